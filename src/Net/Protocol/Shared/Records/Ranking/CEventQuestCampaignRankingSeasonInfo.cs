namespace Vendrel.Shared;

/// <summary>An event quest campaign ranking season.</summary>
public class CEventQuestCampaignRankingSeasonInfo : CRankingSeasonInfo
{
    /// <summary>The campaign ranked.</summary>
    public int EventQuestCampaignID;

    public CEventQuestCampaignRankingSeasonInfo() => RankingType = ERankingType.EventQuestCampaign;
}
