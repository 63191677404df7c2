using Game.Data.Manager;
using Game.Rankings;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Quests;

public sealed partial class QuestManager
{
    /// <summary>One event quest campaign: its record, quests by slot, received milestone tiers, seen points and window.</summary>
    public sealed class EventQuestData
    {
        public CEventQuestCampaignInfo? campaignInfo;
        public CRefEventQuestCampaign? refQuestCampaign;
        public readonly SortedDictionary<byte, CEventQuestInfo> dicQuests = new();
        public readonly SortedDictionary<byte, List<CRewardInfo>?> dicReceived = new();
        public readonly Dictionary<int, int> dicCompletedQuests = new();
        public DateTime startTime = DateTime.MinValue;
        public DateTime endTime = DateTime.MinValue;
        public DateTime expireTime = DateTime.MinValue;

        public int CampaignID => campaignInfo?.CampaignID ?? 0;

        /// <summary>Copies a newer record into the one held, so screens holding the entry see the new values.</summary>
        public void Update(CEventQuestCampaignInfo data)
        {
            if (campaignInfo is { } held)
            {
                held.CampaignID = data.CampaignID;
                held.EventQuestPoint = data.EventQuestPoint;
                held.UnlockTierID = data.UnlockTierID;
                held.RegistrationTime = data.RegistrationTime;
                held.EndTime = data.EndTime;
            }
            else
            {
                campaignInfo = data;
            }
            refQuestCampaign = CReferenceManager.Instance.FindRefEventQuestCampaign(data.CampaignID);
            CalcTimeValues();
        }

        /// <summary>The window from the record's end (and the row's start or duration), else from the campaign's ranking season.</summary>
        public void CalcTimeValues()
        {
            if (campaignInfo is not { } info || refQuestCampaign is not { } row)
                return;
            DateTime now = DataManager.ServerNow();
            // A window that still holds is kept, unless the server moved the end (a weekly campaign after its reset).
            if (startTime <= now && now <= expireTime && (info.EndTime is not { } moved || moved == endTime))
                return;
            int expiry = DataManager.Instance.GetQuestConfig<int>("EventQuestRewardExpiryMinute");
            if (info.EndTime is { } end)
            {
                endTime = end;
                expireTime = end.AddMinutes(expiry);
                startTime = row.ProgressType == (byte)EEventQuestCampaignProgressType.OnceByPlayerLevel
                    ? end.AddMinutes(-row.DurationMinute) : row.StartTime;
            }
            else if (RankingManager.Instance.GetRankingSeasonInfo(ERankingType.EventQuestCampaign, info.CampaignID) is { } season)
            {
                startTime = season.StartTime;
                endTime = season.EndTime;
                expireTime = endTime.AddMinutes(expiry);
            }
        }

        public void UpdateReceived(CEventMilestoneTierInfo data) => dicReceived[data.TierID] = data.RewardedInfos;

        public bool IsValid(DateTime now) => startTime <= now && now < endTime;

        public bool IsAbleGetReward(DateTime now) => startTime <= now && now < expireTime;

        // A window never worked out (no record or row yet) is not over: it may still open.
        public bool IsRewardWindowOver(DateTime now) => expireTime > DateTime.MinValue && now >= expireTime;

        public bool HaveRankings() => refQuestCampaign?.ProgressType != (byte)EEventQuestCampaignProgressType.OnceByPlayerLevel;

        public void InitCompletedQuest()
        {
            if (dicCompletedQuests.Count > 0)
                return;
            foreach (var quest in dicQuests.Values)
                dicCompletedQuests[quest.QuestID] = 0;
        }

        public bool IsExistQuestID(int questID)
        {
            foreach (var quest in dicQuests.Values)
                if (quest.QuestID == questID)
                    return true;
            return false;
        }

        /// <summary>Quests whose points rose since the player last looked; quests never seen do not count.</summary>
        public int GetNewCompletedQuestCount()
        {
            int count = 0;
            foreach (var quest in dicQuests.Values)
                if (dicCompletedQuests.TryGetValue(quest.QuestID, out int seen) && seen < quest.EventQuestPoint)
                    count++;
            return count;
        }

        /// <summary>Marks every quest's points as seen; a campaign not started yet is left alone.</summary>
        public void UpdateClearedCount()
        {
            if (campaignInfo is not { EventQuestPoint: not 0 })
                return;
            foreach (var quest in dicQuests.Values)
                dicCompletedQuests[quest.QuestID] = quest.EventQuestPoint;
        }

        public void Clear()
        {
            campaignInfo = null;
            refQuestCampaign = null;
            dicQuests.Clear();
            dicReceived.Clear();
            dicCompletedQuests.Clear();
            startTime = endTime = expireTime = DateTime.MinValue;
        }
    }
}
