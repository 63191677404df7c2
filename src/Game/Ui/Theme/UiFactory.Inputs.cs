/*
 * Builds a text field from two nested widgets, a frame sprite filling the parent and a TextInput
 * stretched inside it, then hands both to UICustomInput with a pair of outline colours.
 */
using System.Numerics;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Theme;

public static partial class UiFactory
{
    /// <summary>A framed one-line text field filling its parent, in the theme's colours; the frame lights up while it has focus.</summary>
    public static UICustomInput Input(Transform parent, string name, string placeholder, int maxLength = 0)
    {
        Sprite frame = Fill(parent, name, UiTheme.SurfaceSunken, UiTheme.RadiusS);
        frame.OutlineWidth = UiTheme.OutlineWidth;
        frame.OutlineColour = UiTheme.Outline;
        frame.Depth = UiTheme.ContentDepth;
        TextInput field = Add<TextInput>(frame.Transform, "Field").Stretch();
        // One step above the frame, so the text is drawn over its fill.
        field.Depth = UiTheme.ContentDepth + 1;
        field.Placeholder = placeholder;
        field.MaxLength = maxLength;
        field.FontSize = UiTheme.BodySize + 4;
        field.Padding = UiTheme.SpaceM;
        field.TextColour = UiTheme.TextPrimary;
        field.PlaceholderColour = UiTheme.TextMuted.WithAlpha(0.7f);
        field.CaretColour = UiTheme.Accent;
        field.SelectionColour = UiTheme.Accent.WithAlpha(0.4f);
        // The first colour repeats the outline set above, so the frame looks the same at rest; the
        // stronger one marks focus.
        return UICustomInput.Attach(field, frame, UiTheme.Outline, UiTheme.OutlineStrong);
    }
}
