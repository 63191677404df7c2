using Game.Data.Manager;
using Game.Ui;
using Vendrel.Shared;

namespace Game.Quests;

// Event quest campaigns as the server's three notifications describe them, the valid list, windows and milestones.
public sealed partial class QuestManager
{
    private readonly Dictionary<int, EventQuestData> m_dicQuestData = new();
    private readonly List<EventQuestData> m_listEventQuests = new();
    private readonly List<EventQuestData> m_listValidEventQuests = new();
    private readonly List<int> m_listTemp = new();

    /// <summary>True when any event quest campaign is known, whatever its window.</summary>
    public bool IsActiveEventQuest() => m_dicQuestData.Count > 0;

    public EventQuestData? GetEventQuest(int campaignID) => m_dicQuestData.TryGetValue(campaignID, out var data) ? data : null;

    /// <summary>The campaigns (only those whose window holds now, when asked), newest registration first. The list is shared and refilled by the next call.</summary>
    public List<EventQuestData> GetEventQuests(bool check_valid)
    {
        m_listValidEventQuests.Clear();
        DateTime now = DataManager.ServerNow();
        foreach (var data in m_listEventQuests)
            if (!check_valid || data.IsValid(now))
                m_listValidEventQuests.Add(data);
        m_listValidEventQuests.Sort(static (a, b) =>
        {
            if (a.campaignInfo is null || b.campaignInfo is null)
                return a.campaignInfo is null ? (b.campaignInfo is null ? 0 : 1) : -1;
            return b.campaignInfo.RegistrationTime.CompareTo(a.campaignInfo.RegistrationTime);
        });
        return m_listValidEventQuests;
    }

    public bool IsAbleGetReward(int campaignID) => GetEventQuest(campaignID) is { } data && data.IsAbleGetReward(DataManager.ServerNow());

    /// <summary>True once the campaign's reward window is known and has closed.</summary>
    public bool IsRewardWindowOver(int campaignID) => GetEventQuest(campaignID) is { } data && data.IsRewardWindowOver(DataManager.ServerNow());

    /// <summary>Time left in the campaign's window (zero once past), and whether now lies inside it.</summary>
    public TimeSpan GetEventQuestRemainTime(EventQuestData? data, out bool is_startable)
    {
        is_startable = false;
        if (data?.refQuestCampaign is null)
            return TimeSpan.Zero;
        data.CalcTimeValues();
        DateTime now = DataManager.ServerNow();
        var left = data.endTime - now;
        is_startable = data.startTime <= now && now <= data.endTime;
        return left.TotalSeconds > 0 ? left : TimeSpan.Zero;
    }

    /// <summary>(campaign, tier) for every unlocked milestone tier not received; with <paramref name="check_valid"/> only while its reward window holds.</summary>
    public List<(int CampaignID, byte Tier)> CheckEventQuestPointRewards(bool check_valid)
    {
        var rewards = new List<(int, byte)>();
        DateTime now = DataManager.ServerNow();
        foreach (var data in m_listEventQuests)
        {
            if (data.campaignInfo is not { } info)
                continue;
            // Counted in an int, so a top tier of 255 ends the walk instead of wrapping round.
            for (int tier = 1; tier <= info.UnlockTierID; tier++)
            {
                if (data.dicReceived.ContainsKey((byte)tier) || (check_valid && !data.IsAbleGetReward(now)))
                    continue;
                rewards.Add((info.CampaignID, (byte)tier));
            }
        }
        return rewards;
    }

    public void UpdateEventQuestCampaigns(List<CEventQuestCampaignInfo>? list)
    {
        if (list is null)
            return;
        foreach (var info in list)
            if (info is not null)
                Entry(info.CampaignID).Update(info);
        UIPopupPanelManager.Instance.RefreshEventQuestCampaigns();
    }

    public void UpdateEventQuestInfos(int campaignID, List<CEventQuestInfo>? list)
    {
        var data = Entry(campaignID);
        foreach (var quest in list ?? [])
            if (quest is not null)
                data.dicQuests[quest.Slot] = quest;
        UIPopupPanelManager.Instance.RefreshEventQuestCampaigns();
    }

    public void UpdateEventMilestone(int campaignID, List<CEventMilestoneTierInfo>? list)
    {
        var data = Entry(campaignID);
        foreach (var tier in list ?? [])
            if (tier is not null)
                data.UpdateReceived(tier);
    }

    /// <summary>Windows are computed when asked for, so a campaign's season notice changes nothing here.</summary>
    public void CheckEventQuestTimeValues(CEventQuestCampaignRankingSeasonInfo? info)
    {
    }

    /// <summary>Logout: every campaign goes and the seen cache will be read again at the next login.</summary>
    public void ClearEvents()
    {
        foreach (var data in m_listEventQuests)
            data.Clear();
        m_dicQuestData.Clear();
        m_listEventQuests.Clear();
        m_listValidEventQuests.Clear();
        m_resetSentFor.Clear();
        m_isProgressStatusLoaded = false;
    }

    private EventQuestData Entry(int campaignID)
    {
        if (!m_dicQuestData.TryGetValue(campaignID, out var data))
        {
            data = new EventQuestData();
            m_dicQuestData[campaignID] = data;
            m_listEventQuests.Add(data);
        }
        return data;
    }
}
