using Game.Server.Requests;
using Vendrel.Shared;

namespace Game.Quests;

// The weekly campaigns' reset: a weekly campaign whose week has ended is reset once for that week, not at every
// redraw of the lobby's card that asks.
public sealed partial class QuestManager
{
    // Campaign id → the end of the week a reset was asked for.
    private readonly Dictionary<int, DateTime> m_resetSentFor = new();

    /// <summary>Sends the reset of each weekly campaign whose week has ended and was not reset yet; true when any went.</summary>
    public bool CheckNeedResetWeeklyEventQuest()
    {
        m_listTemp.Clear();
        foreach (var (campaignID, data) in m_dicQuestData)
        {
            if (data.refQuestCampaign?.ProgressType != (byte)EEventQuestCampaignProgressType.WeeklyRepeat || data.campaignInfo is null)
                continue;
            var left = GetEventQuestRemainTime(data, out bool startable);
            if (left > TimeSpan.Zero || startable)
                continue;
            if (m_resetSentFor.TryGetValue(campaignID, out var sentFor) && sentFor == data.endTime)
                continue;
            m_resetSentFor[campaignID] = data.endTime;
            m_listTemp.Add(campaignID);
        }
        foreach (int campaignID in m_listTemp)
            QELNetworkManager.Instance.SendResetEventQuestCampaignReq(campaignID);
        return m_listTemp.Count > 0;
    }
}
