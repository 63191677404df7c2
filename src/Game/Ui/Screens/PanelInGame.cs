/// <summary>The solo hunting screen.</summary>
public sealed class PanelInGame : PanelIngameAim
{
    public bool IsWarningShown { get; private set; }

    public static PanelInGame Build() => ScreenBuilder.Screen<PanelInGame>();

    public void ShowWarning() => IsWarningShown = true;

    /// <summary>Hides the time-out warning.</summary>
    public void HideWarning() => IsWarningShown = false;
}
