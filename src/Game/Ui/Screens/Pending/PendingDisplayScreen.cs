/// <summary>A queued lobby popup whose contents come with its own subsystem: the titled stand-in window of <see cref="PendingScreen"/>.</summary>
public abstract class PendingDisplayScreen : PanelPopupDisplay
{
    public override void OnBackButton() => OutNow(false);
}
