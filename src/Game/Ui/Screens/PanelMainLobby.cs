using System.Numerics;

/// <summary>The lobby home screen.</summary>
public sealed class PanelMainLobby : UIPopupPanel
{
    public static PanelMainLobby Build()
    {
        var screen = ScreenBuilder.Screen<PanelMainLobby>();
        ScreenBuilder.Text(screen, "Title", "Lobby", new Vector2(ScreenBuilder.Width / 2f, ScreenBuilder.Height * 0.3f), 48f);
        return screen;
    }

    /// <summary>How often the tutorial routine was (re)started for the next hint.</summary>
    public int TutorialStarts { get; private set; }

    /// <summary>(Re)starts the tutorial routine, which shows the next hint for the current step.</summary>
    public void SetTutorial() => TutorialStarts++;
}
