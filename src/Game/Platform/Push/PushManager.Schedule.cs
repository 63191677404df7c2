/*
 * Turns the push rows into device reminders for one call of MakeCallBackPush. Build walks the rows
 * and gets due times on the server clock, from the quest manager for ending campaigns and from
 * DueOf for the other conditions, and keeps those still ahead as seconds from now.
 * MakeCallBackPush then sorts them by time, filters them by the device's local hour and hands the
 * rest to PlayPush. The quest, chest and ranking managers are read as they stand at that moment,
 * so later changes show only after another call.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Rankings;
using Game.Ui.Localization;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Platform.Push;

// The reminders of one pause: one per push row whose event lies ahead, dropped in the night at the day-time level.
public sealed partial class PushManager
{
    /// <summary>Cancels what was scheduled and schedules the reminders of <paramref name="option"/>; none at all with pushes off.</summary>
    public void MakeCallBackPush(EPushConfigLevel option)
    {
        // Clearing comes first, even for PushOff, so repeated calls never pile up reminders and
        // ids can restart at pushid_callback.
        ClearPush();
        if (option == EPushConfigLevel.PushOff)
            return;
        // Set before anything is built, so it is true even when no row yields a reminder.
        m_isMakePush = true;

        var refs = CReferenceManager.Instance;
        var reminders = Build(refs.GetRefPushInfos().Values, DataManager.ServerNow());
        reminders.Sort(ComparePushTime);

        // Without its night rows the table only loses the night filter: the reminders themselves still go out.
        var night = NightHours.Read(key => refs.FindRefPushConfig(key)?.value);
        DateTime localNow = LocalNow();
        foreach (var push in reminders)
        {
            // A reminder due at night is dropped, not postponed. With a night of 22 to 8 and a
            // local time of 21:00, one due in 7200 seconds falls at 23 and is skipped.
            if (option == EPushConfigLevel.NightPushOff && night is { } hours && hours.IsNight(localNow.AddSeconds(push.remainTime).Hour))
                continue;
            PlayPush(push.remainTime, push.title, push.message, push.id);
        }
    }

    private static List<PushInfo> Build(IEnumerable<CRefPushInfo> rows, DateTime serverNow)
    {
        var reminders = new List<PushInfo>();
        int nextId = pushid_callback;
        void Add(CRefPushInfo row, DateTime? due)
        {
            if (due is not { } at)
                return;
            // Rounded down to whole seconds: 90.7 becomes 90, while 0.9 becomes 0 and is dropped
            // below like a past event.
            long seconds = (long)Math.Floor((at - serverNow).TotalSeconds);
            if (seconds <= 0)
                return;
            reminders.Add(new PushInfo(seconds, LocalizeUtility.Localize(row.PushTitleKey), LocalizeUtility.Localize(row.PushMsgKey), nextId++));
        }

        foreach (var row in rows)
        {
            if (row.PushType == 0)
                continue;
            switch ((EPushConditionType)row.PushConditionType)
            {
                case EPushConditionType.EventQuestCampaignEnd:
                    // One row can give several reminders here, one per running campaign, which is
                    // why this kind bypasses DueOf.
                    foreach (var campaign in QuestManager.Instance.GetEventQuests(true))
                    {
                        var left = QuestManager.Instance.GetEventQuestRemainTime(campaign, out bool inWindow);
                        if (inWindow && left > TimeSpan.Zero)
                            Add(row, serverNow + left);
                    }
                    break;
                default:
                    Add(row, DueOf(row, serverNow));
                    break;
            }
        }
        return reminders;
    }

    // When the row's event comes, for the kinds with one reminder at most.
    private static DateTime? DueOf(CRefPushInfo row, DateTime serverNow)
    {
        var chests = ChestManager.Instance.CompeteChestSlots;
        switch ((EPushConditionType)row.PushConditionType)
        {
            case EPushConditionType.VictoryChestOpenable:
                // Takes the first unlocking slot with an open time, in slot order, without
                // comparing times.
                foreach (var slot in chests)
                    if (slot.OpenType == CommonDefine.CompeteChestOpenType.Unlocking && slot.ChestInfo?.OpenTime is { } open)
                        return open;
                return null;
            case EPushConditionType.VictoryChestUnlockable:
                bool locked = chests.Any(static slot => slot.OpenType == CommonDefine.CompeteChestOpenType.Lock);
                // Counted in minutes from now: 30 gives 1800 seconds. Zero disables the row.
                return row.PushConditionValue != 0 && locked ? serverNow.AddMinutes(row.PushConditionValue) : null;
            case EPushConditionType.WinPointRankingSeasonStart:
                return SeasonStart(ERankingType.WinPoint, row.PushConditionValue);
            case EPushConditionType.ChampionshipRankingSeasonStart:
                return SeasonStart(ERankingType.Championship, row.PushConditionValue);
            case EPushConditionType.HutingPassSeasonStart:
                return QuestManager.Instance.NextSeasonStartTime;
            case EPushConditionType.DuelChest:
                return ChestManager.Instance.SupplyChestInfo?.NextRechargingTime;
            case EPushConditionType.Return:
                return row.PushConditionValue != 0 ? serverNow.AddMinutes(row.PushConditionValue) : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The row's minutes shift the start, so a negative value reminds ahead: -10 turns 12:00 into
    /// 11:50. An unset start time gives no reminder.
    /// </summary>
    private static DateTime? SeasonStart(ERankingType type, int minutes) =>
        RankingManager.Instance.GetRankingSeasonInfo(type, 0) is { } season && season.StartTime != default ? season.StartTime.AddMinutes(minutes) : null;
}
