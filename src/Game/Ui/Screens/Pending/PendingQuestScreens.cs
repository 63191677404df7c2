// The pass, quest and event screens until that subsystem builds them.

/// <summary>An event quest campaign's ranking result to announce.</summary>
public sealed class PanelPopupEventQuestRankingResult : PendingDisplayScreen
{
    public Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo? Result { get; private set; }

    public void SetData(Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo? result) => Result = result;
}

/// <summary>The hunting pass screen.</summary>
public sealed class PanelPopupQuest : PendingScreen
{
    public IReadOnlyList<byte>? NewTiers { get; private set; }
    public int Redraws { get; private set; }

    public void RefreshHuntingPass(bool isServer, IReadOnlyList<byte>? tiers)
    {
        NewTiers = tiers;
        Redraws++;
    }
}
