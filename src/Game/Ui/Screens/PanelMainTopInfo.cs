using Runtime.Rendering;

/// <summary>The lobby's top information bar.</summary>
public sealed class PanelMainTopInfo : UIPopupPanel
{
    public static PanelMainTopInfo Build()
    {
        var screen = ScreenBuilder.Screen<PanelMainTopInfo>();
        ScreenBuilder.Fill(screen, "Bar", new ScreenRect(0, 0, ScreenBuilder.Width, 60), new Colour(0.1f, 0.1f, 0.1f, 0.8f));
        return screen;
    }
}
