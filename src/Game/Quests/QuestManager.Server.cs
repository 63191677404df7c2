using Vendrel.Protocol;
using Vendrel.Shared;

// What the server tells the pass and the event quests. The pass and quest screens come with their subsystem;
// here the campaigns, their quests by slot and their milestone tiers are kept as they came.
public sealed partial class QuestManager
{
    /// <summary>One event quest campaign as the server last described it.</summary>
    public sealed class EventQuestCampaign
    {
        public CEventQuestCampaignInfo? Info;
        public readonly Dictionary<byte, CEventQuestInfo> QuestsBySlot = new();
        public readonly Dictionary<byte, CEventMilestoneTierInfo> MilestoneTiers = new();
    }

    private readonly Dictionary<int, EventQuestCampaign> m_campaigns = new();

    public IReadOnlyDictionary<int, EventQuestCampaign> EventQuestCampaigns => m_campaigns;

    /// <summary>Replaces the managing record of the tiers held; nothing before the tiers arrive.</summary>
    public void SetHuntingPassManagingInfo(CHuntingPassManagingInfo? info)
    {
        if (m_huntingPassTiers is not null)
            m_huntingPassTiers.HuntingPassManagingInfo = info;
    }

    public void UpdateEventQuestCampaigns(List<CEventQuestCampaignInfo>? list)
    {
        if (list is null)
            return;
        foreach (var info in list)
            if (info is not null)
                Campaign(info.CampaignID).Info = info;
    }

    public void UpdateEventQuestInfos(int campaignID, List<CEventQuestInfo>? list)
    {
        var campaign = Campaign(campaignID);
        if (list is null)
            return;
        foreach (var quest in list)
            if (quest is not null)
                campaign.QuestsBySlot[quest.Slot] = quest;
    }

    public void UpdateEventMilestone(int campaignID, List<CEventMilestoneTierInfo>? list)
    {
        var campaign = Campaign(campaignID);
        if (list is null)
            return;
        foreach (var tier in list)
            if (tier is not null)
                campaign.MilestoneTiers[tier.TierID] = tier;
    }

    /// <summary>Does nothing.</summary>
    public void CheckEventQuestTimeValues(CEventQuestCampaignRankingSeasonInfo? info)
    {
    }

    private EventQuestCampaign Campaign(int campaignID)
    {
        if (!m_campaigns.TryGetValue(campaignID, out var campaign))
        {
            campaign = new EventQuestCampaign();
            m_campaigns[campaignID] = campaign;
        }
        return campaign;
    }
}
