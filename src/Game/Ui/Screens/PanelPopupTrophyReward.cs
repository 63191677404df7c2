/// <summary>The trophy league's season reward popup.</summary>
public sealed class PanelPopupTrophyReward : PanelPopupDisplay
{
    /// <summary>True once the popup moved to its previous-season step.</summary>
    public bool IsPrevSeasonStep { get; private set; }

    public static PanelPopupTrophyReward Build() => PendingScreen.Build<PanelPopupTrophyReward>();

    public void OnRewardAck() => IsPrevSeasonStep = true;

    public void OnRewardAckError() => OutNow(false);

    protected override void OnIn(bool isFirst) => IsPrevSeasonStep = false;
}
