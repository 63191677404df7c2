// The pass, quest and event screens until that subsystem builds them.

public sealed class PanelPopupEvent : PendingScreen;

/// <summary>An event quest campaign's ranking result to announce.</summary>
public sealed class PanelPopupEventQuestRankingResult : PendingDisplayScreen
{
    public Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo? Result { get; private set; }

    public void SetData(Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo? result) => Result = result;
}
