/*
 * Builds one settings row and shows at most one of the faces laid over its button. Build creates
 * the row without faces; AddDecoration then adds them, and the order of those calls fixes the
 * index that Show takes. The row neither reads nor stores the setting itself: its owner handles
 * the button's click and calls Show or ShowOn with the new state.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Account;

/// <summary>One line of the settings: an icon, what it sets, and a button whose decorations show the state.</summary>
public sealed class SettingSwitch
{
    public const float Height = 60f;
    private const float ButtonWidth = 196f;

    private readonly List<SceneObject> m_decorations = new();

    private SettingSwitch(GameButton button) => Button = button;

    public GameButton Button { get; }

    /// <summary>The decoration shown, by its index; -1 for none.</summary>
    public int Shown { get; private set; } = -1;

    public static SettingSwitch Build(Transform column, string name, string icon, string term)
    {
        var line = UiFactory.Add<Sprite>(column, name).StretchWidth(0, Height);
        line.Colour = UiTheme.SurfaceSunken;
        line.CornerRadius = UiTheme.RadiusM;
        line.Depth = UiTheme.ContentDepth;
        var row = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        UiFactory.Icon(line.Transform, "Icon", icon, 36).Depth = UiTheme.ContentDepth + 1;
        var caption = UiFactory.Line(line.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextPrimary).Localized(term);
        caption.Alignment = Runtime.Rendering.TextAnchor.Left;
        caption.Depth = UiTheme.ContentDepth + 1;
        row.Fill = caption;
        var size = new Vector2(ButtonWidth, Height - 12);
        var button = UiFactory.Button(line.Transform, "Button", "", ButtonStyle.Neutral, size);
        button.Background.Depth = UiTheme.ContentDepth + 1;
        button.CaptionLabel.Depth = UiTheme.ContentDepth + 2;
        return new SettingSwitch(button);
    }

    /// <summary>Adds a decoration: a coloured face with its caption, over the button.</summary>
    public SceneObject AddDecoration(string name, string term, Runtime.Rendering.Colour colour)
    {
        var face = UiFactory.Fill(Button.Transform, name, colour, UiTheme.RadiusM);
        // Depths rise in steps: button background +1, face +2, face caption +3, which keeps the
        // text above its face.
        face.Depth = UiTheme.ContentDepth + 2;
        var text = UiFactory.Text(face.Transform, "Caption", "", UiTheme.LabelSize, colour == UiTheme.Accent ? UiTheme.TextOnPrimary : UiTheme.TextPrimary,
            Runtime.Ui.Text.FontWeight.Bold).Stretch(UiTheme.SpaceS, 0, UiTheme.SpaceS, 0).Localized(term);
        text.Overflow = TextOverflow.Shrink;
        text.Depth = UiTheme.ContentDepth + 3;
        // A new face starts hidden, even if its index equals Shown, until the next Show.
        face.SceneObject.SetActive(false);
        m_decorations.Add(face.SceneObject);
        return face.SceneObject;
    }

    /// <summary>
    /// Each face is set on every call, so an index without a face, such as -1, hides them all. With
    /// three faces, Show(1) leaves only the second active.
    /// </summary>
    public void Show(int index)
    {
        Shown = index;
        for (int i = 0; i < m_decorations.Count; i++)
            m_decorations[i].SetActive(i == index);
    }

    /// <summary>
    /// Relies on the "on" face being added first and the "off" face second.
    /// </summary>
    public void ShowOn(bool isOn) => Show(isOn ? 0 : 1);
}
