using Runtime.Rendering;

/// <summary>The lobby's bottom menu bar.</summary>
public sealed class PanelMainBottomMenu : UIPopupPanel
{
    public static PanelMainBottomMenu Build()
    {
        var screen = ScreenBuilder.Screen<PanelMainBottomMenu>();
        float w = ScreenBuilder.Width, h = ScreenBuilder.Height;
        ScreenBuilder.Fill(screen, "Bar", new ScreenRect(0, h - 90, w, 90), new Colour(0.1f, 0.1f, 0.1f, 0.8f));
        return screen;
    }
}
