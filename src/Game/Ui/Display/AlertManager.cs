namespace Game.Ui.Display;

/// <summary>A short message on the game's own toast, queued behind any already showing.</summary>
public static class AlertManager
{
    public static void ShowAlert(string text) => UIPopupPanelManager.Instance.SetAlarm(text, false);
}
