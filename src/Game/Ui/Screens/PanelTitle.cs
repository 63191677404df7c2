using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;

/// <summary>The title screen: the game's name over the hunting ground, with the loading line below.</summary>
public sealed class PanelTitle : UIPopupPanel
{
    private Label? m_status;

    public static PanelTitle Build()
    {
        var screen = ScreenBuilder.Screen<PanelTitle>();
        float w = ScreenBuilder.Width, h = ScreenBuilder.Height;
        ScreenBuilder.Fill(screen, "Banner", new ScreenRect(0, h * 0.18f, w, h * 0.22f), new Colour(0.05f, 0.12f, 0.08f, 0.72f));
        ScreenBuilder.Text(screen, "Title", "Archery Hunt", new Vector2(w / 2, h * 0.26f), 72f);
        ScreenBuilder.Text(screen, "Subtitle", "Draw. Aim. Release.", new Vector2(w / 2, h * 0.35f), 28f);
        screen.m_status = ScreenBuilder.Text(screen, "Status", "", new Vector2(w / 2, h * 0.88f), 24f);
        return screen;
    }

    /// <summary>The line under the title that says what is loading.</summary>
    public string StatusText
    {
        get => m_status?.Text ?? "";
        set
        {
            if (m_status is not null)
                m_status.Text = value;
        }
    }
}
