/// <summary>The compete hunting screen.</summary>
public sealed class PanelInGameSquad : PanelIngameAim
{
    public bool IsWarningShown { get; private set; }

    public static PanelInGameSquad Build() => ScreenBuilder.Screen<PanelInGameSquad>();

    public void ShowWarning() => IsWarningShown = true;

    /// <summary>Hides the time-out warning.</summary>
    public void HideWarning() => IsWarningShown = false;
}
