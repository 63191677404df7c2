using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui;

/// <summary>The input blocker: a full-screen touch catcher, a loading icon and a dark backdrop, each shown on its own.</summary>
public sealed class UserTouchDefence : Behaviour
{
    public const string TemplatePath = "UI/UserTouchDefence";

    public SceneObject? m_goCollider;
    public SceneObject? m_loadingIcon;
    public SceneObject? m_blackBack;
    public bool m_isVisible;

    /// <summary>True while touches are caught.</summary>
    public bool IsColliderOn => GameObjectUtility.IsSafeActvie(m_goCollider);

    public void Init()
    {
        SetCollider(false);
        SetLoadingIcon(false);
        SetBlackBack(false);
    }

    public void SetCollider(bool isOn) => GameObjectUtility.SafeSetActive(m_goCollider, isOn);

    public void SetLoadingIcon(bool isOn)
    {
        m_isVisible = isOn;
        GameObjectUtility.SafeSetActive(m_loadingIcon, isOn);
    }

    public void SetBlackBack(bool isOn) => GameObjectUtility.SafeSetActive(m_blackBack, isOn);

    /// <summary>The blocker's template: the parts over the whole screen, the icon a spinner on a small dark card in the middle.</summary>
    public static SceneObject Build()
    {
        var root = UiFactory.Child(null, nameof(UserTouchDefence));
        root.AddComponent<Panel>();
        var defence = root.AddComponent<UserTouchDefence>();
        var collider = UiFactory.Group(root.Transform, "Collider");
        collider.BlocksTouches = true;
        defence.m_goCollider = collider.SceneObject;
        defence.m_blackBack = UiFactory.Fill(root.Transform, "BlackBack", UiTheme.Backdrop).SceneObject;
        var card = UiFactory.Add<Sprite>(root.Transform, "LoadingIcon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(120, 120));
        card.Colour = UiTheme.Surface.WithAlpha(0.85f);
        card.CornerRadius = UiTheme.RadiusL;
        card.Depth = 1;
        var spinner = UiFactory.Add<Spinner>(card.Transform, "Spinner").Stretch(26, 26, 26, 26);
        spinner.Colour = UiTheme.Accent;
        spinner.Depth = 2;
        defence.m_loadingIcon = card.SceneObject;
        return root;
    }
}
