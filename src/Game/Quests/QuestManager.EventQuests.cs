using Vendrel.Shared;

// What the server tells of the event quests. The quest screens come with their subsystem; here the campaigns,
// their quests by slot and their milestone tiers are kept as they came.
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

    /// <summary>True when any event quest campaign is known.</summary>
    public bool IsActiveEventQuest() => m_campaigns.Count > 0;

    /// <summary>
    /// (campaign id, tier) for every milestone tier from 1 to the campaign's unlocked tier not received yet; with
    /// <paramref name="check_valid"/> only campaigns that have not ended by the server's time.
    /// </summary>
    public List<(int CampaignID, byte Tier)> CheckEventQuestPointRewards(bool check_valid)
    {
        var rewards = new List<(int, byte)>();
        DateTime now = DataManager.ServerNow();
        foreach (var (id, campaign) in m_campaigns.OrderBy(pair => pair.Key))
        {
            if (campaign.Info is not { } info || (check_valid && info.EndTime is { } end && end <= now))
                continue;
            for (int tier = 1; tier <= info.UnlockTierID; tier++)
                if (!campaign.MilestoneTiers.ContainsKey((byte)tier))
                    rewards.Add((id, (byte)tier));
        }
        return rewards;
    }

    /// <summary>Forgets every campaign.</summary>
    public void ClearEvents() => m_campaigns.Clear();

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
