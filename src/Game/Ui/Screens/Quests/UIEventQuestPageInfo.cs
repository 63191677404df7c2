/*
 * Builds a round page dot from a sunken base and an accent layer above it, and switches that layer
 * to mark the current page. The owner calls SetPageInfo first and then SetOnOff for the page
 * shown, because SetPageInfo always leaves the dot unlit.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests;

/// <summary>One page dot under the lobby's event quest card: lit for the page shown.</summary>
public sealed class UIEventQuestPageInfo : MonoBehaviourObject
{
    public const float Size = 12f;

    public SceneObject? m_objOn;
    public int m_PageIndex;

    /// <summary>
    /// Read from the lit layer itself, so no separate flag can disagree with what is drawn.
    /// </summary>
    public bool IsOn => GameObjectUtility.IsSafeActvie(m_objOn);

    public static UIEventQuestPageInfo Build(Transform parent, string name)
    {
        Sprite dot = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(Size));
        dot.Colour = UiTheme.SurfaceSunken;
        // Half the size, 6 of 12, turns the square sprite into a circle.
        dot.CornerRadius = Size / 2;
        dot.OutlineWidth = 1;
        dot.OutlineColour = UiTheme.Outline;
        dot.Depth = UiTheme.ContentDepth;
        var page = dot.SceneObject.AddComponent<UIEventQuestPageInfo>();
        var on = UiFactory.Fill(dot.Transform, "On", UiTheme.Accent, Size / 2);
        // One step above the base, which would otherwise compete with it for the same depth.
        on.Depth = UiTheme.ContentDepth + 1;
        page.m_objOn = on.SceneObject;
        on.SceneObject.SetActive(false);
        return page;
    }

    /// <summary>Gives the dot its page and shows it, switched off.</summary>
    public void SetPageInfo(int index)
    {
        m_PageIndex = index;
        SetActive(true);
        SetOnOff(false);
    }

    public void SetOnOff(bool isOn) => GameObjectUtility.SafeSetActive(m_objOn, isOn);
}
