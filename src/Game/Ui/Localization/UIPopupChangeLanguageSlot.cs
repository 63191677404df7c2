using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Localization;

/// <summary>One language of the language list: its name in its own script and a marker when it is the chosen one.</summary>
public sealed class UIPopupChangeLanguageSlot : MonoBehaviourObject
{
    /// <summary>The template the list makes its slots from.</summary>
    public const string TemplatePath = "UI/UIPopupChangeLanguageSlot";

    public static readonly Vector2 Size = new(472, 68);

    private Label? m_labelLanguage;
    public SceneObject? m_objOn;
    public SceneObject? m_objOff;
    private bool m_isSelect;
    private string m_Language = string.Empty;
    private Action<UIPopupChangeLanguageSlot>? m_Callback;

    /// <summary>The language's key (its name in the term table).</summary>
    public string Language => m_Language;

    public bool IsSelect => m_isSelect;

    public string ShownName => m_labelLanguage?.Text ?? "";

    public static SceneObject Build()
    {
        var slot = UiFactory.Add<Sprite>(null, "LanguageSlot").Place(UiAnchor.Centre, Vector2.Zero, Size);
        slot.Colour = UiTheme.SurfaceSunken;
        slot.CornerRadius = UiTheme.RadiusM;
        slot.Depth = UiTheme.ContentDepth;
        var on = UiFactory.SelectedMark(slot.Transform);
        var check = UiFactory.Icon(on.Transform, "Check", GameIcons.Check, 32).Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceM, 0), new Vector2(32));
        check.Colour = UiTheme.Accent;
        var off = UiFactory.Add<Widget>(slot.Transform, "Off").Stretch();
        var label = UiFactory.Text(slot.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, Runtime.Ui.Text.FontWeight.Bold)
            .Stretch(UiTheme.SpaceL, 0, UiTheme.SpaceXL + UiTheme.SpaceM, 0);
        label.Depth = UiTheme.ContentDepth + 1;
        label.Overflow = TextOverflow.Shrink;
        var component = slot.SceneObject.AddComponent<UIPopupChangeLanguageSlot>();
        component.m_labelLanguage = label;
        component.m_objOn = on.SceneObject;
        component.m_objOff = off.SceneObject;
        GameObjectUtility.SafeSetClickEvent(slot, component.OnClickSlot);
        return slot.SceneObject;
    }

    public void SetLanguage(string shownName, string language, bool isSelect, Action<UIPopupChangeLanguageSlot>? callback)
    {
        GameObjectUtility.SafeText(m_labelLanguage, shownName);
        m_Language = language ?? string.Empty;
        m_Callback = callback;
        SetSelect(isSelect);
    }

    public void SetSelect(bool isSelect)
    {
        m_isSelect = isSelect;
        GameObjectUtility.SafeSetActive(m_objOn, isSelect);
        GameObjectUtility.SafeSetActive(m_objOff, !isSelect);
    }

    /// <summary>A click on a slot that is not the chosen one picks it; clicking the chosen slot does nothing.</summary>
    public void OnClickSlot()
    {
        if (m_objOff is not null && m_objOff.ActiveSelf)
            m_Callback?.Invoke(this);
    }
}
