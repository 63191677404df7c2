using Vendrel.Shared;

// The ranking, league and championship screens until that subsystem builds them.


public sealed class PanelPopupTargetChampionShip : PendingScreen;

/// <summary>An event championship rank rise to announce; it takes its notice when closed, so the rise is told once.</summary>
public sealed class PanelPopupTargetChampionShipRankup : PendingDisplayScreen
{
    protected override void OnOut(bool isCloseAll) => RankingManager.Instance.GetRankingSeasonRankUpInfo(Vendrel.Shared.ERankingType.EventChampionship);
}

/// <summary>An event championship's result to announce.</summary>
public sealed class PanelPopupTargetChampionShipResult : PendingDisplayScreen
{
    public Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo? Result { get; private set; }

    public void SetData(Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo? result) => Result = result;
}
