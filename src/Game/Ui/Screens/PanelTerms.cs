using System.Numerics;

/// <summary>The terms screen of the tutorial.</summary>
public sealed class PanelTerms : UIPopupPanel
{
    public static PanelTerms Build()
    {
        var screen = ScreenBuilder.Screen<PanelTerms>();
        ScreenBuilder.Text(screen, "Title", "Terms of Service", new Vector2(ScreenBuilder.Width / 2f, ScreenBuilder.Height * 0.3f), 40f);
        return screen;
    }
}
