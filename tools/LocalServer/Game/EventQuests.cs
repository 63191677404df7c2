/*
 * Runs quest campaigns for a player, from joining to rewards. Join starts a run through StartRun,
 * which stores the campaign's end, week and points in turn.Campaigns and its quests in
 * turn.EventQuests. OnKill then moves those quests and adds points to the run and to its ranking
 * score. Unlocked derives the open tiers from the points each time, so no tier is stored; only
 * claims are, under a key holding the run's week. That week lets a reset run claim its tiers again
 * without old claims being deleted.
 */
using LocalServer.Data;
using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Event quest campaigns: a campaign whose dates hold and whose level range takes the player is joined at login.
/// A run ends with the campaign (once), at the next Monday (weekly) or its minutes after joining (per player).
/// Kill and score quests progress from reported kills; cleared quests give their points, which unlock the
/// milestone tiers; a tier is claimed once per run while the run's reward window holds; a weekly campaign whose
/// week has ended is reset on request.
/// </summary>
internal static class EventQuests
{
    /// <summary>
    /// A quest's stored type is compared with these to choose the table its row comes from and the
    /// columns OnKill reads.
    /// </summary>
    private const byte KillQuest = 1, ScoreQuest = 2;

    public static void Register(LocalGame game)
    {
        game.Serve<CRewardEventMilestoneTierReq>(C2GSProtocol.RewardEventMilestoneTierReq, OnClaimMilestone);
        game.Serve<CResetEventQuestCampaignReq>(C2GSProtocol.ResetEventQuestCampaignReq, OnReset);
    }

    private static bool IsWeekly(RefRow campaign) => campaign.Int(6) == (int)EEventQuestCampaignProgressType.WeeklyRepeat;

    private static bool IsPerPlayer(RefRow campaign) => campaign.Int(6) == (int)EEventQuestCampaignProgressType.OnceByPlayerLevel;

    /// <summary>
    /// The start is not stored, so it is worked out again by campaign type. A per-player run of
    /// 1440 minutes that ends on Tuesday at 10:00 began on Monday at 10:00. Other campaigns use
    /// their own start date, or the run's end when that date reads as null.
    /// </summary>
    public static DateTime RunStart(RefRow campaign, StoredCampaign run) =>
        IsWeekly(campaign) ? RankingSeasons.WeekStart(run.Week)
        : IsPerPlayer(campaign) ? run.EndTime.AddMinutes(-campaign.Int(10))
        : Sales.Time(campaign.Text(7)) ?? run.EndTime;

    /// <summary>
    /// Minutes after a run's end during which tiers can still be claimed; with the default of 0,
    /// claiming stops at the end itself.
    /// </summary>
    private static int ExpiryMinutes(Turn turn) => turn.Tables.ConfigInt("EventQuestRewardExpiryMinute", 0);

    /// <summary>Joins the campaigns open to the player now; every joined one's notices, for the login.</summary>
    public static IEnumerable<IProtocolData> Join(Turn turn)
    {
        // This is an iterator, so nothing is joined until the caller enumerates the result.
        foreach (var campaign in turn.Tables.Campaigns.Values.OrderBy(c => c.Int(0)))
        {
            int id = campaign.Int(0);
            // A campaign stays in this list after its run has ended, so a one-time campaign is not
            // started twice and a weekly one waits for OnReset.
            if (turn.Campaigns.ContainsKey(id))
                continue;
            // Both level bounds are inclusive, while the end date is exclusive. A date that reads
            // as null makes its comparison false, so the campaign stays closed.
            bool open = Sales.Time(campaign.Text(7)) <= turn.Now && turn.Now < Sales.Time(campaign.Text(8))
                && campaign.Int(4) <= turn.Level && turn.Level <= campaign.Int(5);
            if (open)
                StartRun(turn, campaign, RankingSeasons.Week(turn.Now));
        }
        if (turn.Campaigns.Count == 0)
            yield break;
        yield return Campaigns(turn, turn.Campaigns.Keys);
        foreach (int id in turn.Campaigns.Keys.Order())
        {
            yield return Quests(turn, id);
            yield return Milestones(turn, id);
            // Campaigns run per player get no ranking notice.
            if (turn.Tables.Campaigns.TryGetValue(id, out var campaign) && !IsPerPlayer(campaign))
                yield return RankingSeasons.Campaign(campaign, turn.Campaigns[id]);
        }
    }

    // A new run: its end, and its quests from the campaign's quest group with nothing done.
    private static void StartRun(Turn turn, RefRow campaign, int week)
    {
        int id = campaign.Int(0);
        // A weekly run ends where the next week starts, even when joined midweek. The week is
        // stored for the other types too, because ranking and claim keys use it.
        DateTime end = IsWeekly(campaign) ? RankingSeasons.WeekStart(week + 1)
            : IsPerPlayer(campaign) ? turn.Now.AddMinutes(campaign.Int(10))
            : Sales.Time(campaign.Text(8)) ?? turn.Now;
        turn.Campaigns[id] = new StoredCampaign(id, end, week, 0);
        // Quests are keyed by campaign and slot, so starting again overwrites the previous run's
        // progress, clears and points.
        foreach (var quest in turn.Tables.CampaignQuests[campaign.Int(11)])
            turn.EventQuests[(id, (byte)quest.Int(1))] = new StoredEventQuest(id, (byte)quest.Int(1), quest.Int(3), (byte)quest.Int(2), 0, 0, 0);
    }

    /// <summary>A kill moves the running campaigns' matching kill and score quests; changed campaigns are sent again.</summary>
    public static void OnKill(Turn turn, RefRow animal, int stageID, EGameMode mode, int score)
    {
        var changed = new SortedSet<int>();
        // The loop replaces entries of the dictionary it reads, so it walks a copy.
        foreach (var (key, quest) in turn.EventQuests.ToList())
        {
            // The run is read again for each quest because an earlier quest of the same kill may
            // have raised its points. With 10 points and two quests clearing for 5 each, the run
            // goes to 15 and then 20; a copy read once would end at 15.
            if (!turn.Campaigns.TryGetValue(quest.CampaignID, out var run) || run.EndTime <= turn.Now)
                continue;
            RefRow? row = quest.QuestType switch
            {
                KillQuest => turn.Tables.KillQuests.GetValueOrDefault(quest.QuestID),
                ScoreQuest => turn.Tables.ScoreQuests.GetValueOrDefault(quest.QuestID),
                _ => null,
            };
            if (row is null || !Matches(row, animal, stageID, mode))
                continue;
            bool isScore = quest.QuestType == ScoreQuest;
            // The score is only a threshold: a kill that reaches it moves the quest by 1, however
            // high it is.
            if (isScore && score < row.Int(7))
                continue;
            // Score rows have the threshold as an extra column 7, so goal, points and limit sit
            // one column later than in kill rows. A goal below 1 counts as 1, and a limit of 0
            // means the quest can be cleared without end.
            int goal = Math.Max(1, row.Int(isScore ? 9 : 8)), points = row.Int(isScore ? 14 : 13), limit = row.Int(isScore ? 15 : 14);
            if (limit > 0 && quest.ClearedCnt >= limit)
                continue;
            var moved = quest with { Progress = StoredCount.Add(quest.Progress, 1, "quest progress") };
            if (moved.Progress >= goal)
            {
                // Progress starts over at each clear. With a goal of 3, the third kill takes
                // progress from 2 back to 0, adds one clear and gives the points.
                moved = moved with { Progress = 0, ClearedCnt = StoredCount.Add(quest.ClearedCnt, 1, "quest clears"), Points = StoredCount.Add(quest.Points, points, "quest points") };
                turn.Campaigns[quest.CampaignID] = run with { Points = StoredCount.Add(run.Points, points, "campaign points") };
                AddCampaignScore(turn, run, points);
            }
            turn.EventQuests[key] = moved;
            // A campaign is sent again for any quest that moved, not just for a cleared one.
            changed.Add(quest.CampaignID);
        }
        if (changed.Count == 0)
            return;
        turn.Notify(Campaigns(turn, changed));
        foreach (int id in changed)
            turn.Notify(Quests(turn, id));
    }

    // The campaign's ranking counts the run's points.
    private static void AddCampaignScore(Turn turn, StoredCampaign run, int points)
    {
        // The week is part of the key, so each week of a repeating campaign has its own score.
        var key = new RankingScoreKey((int)ERankingType.EventQuestCampaign, run.CampaignID, run.Week);
        turn.RankingScores[key] = StoredCount.Add(turn.RankingScores.GetValueOrDefault(key), points, "ranking score");
    }

    // Mode 0 takes every mode; "0" or an empty list takes every stage, rarity and animal.
    private static bool Matches(RefRow row, RefRow animal, int stageID, EGameMode mode) =>
        (row.Int(3) == 0 || row.Int(3) == (int)mode)
        && Takes(row.Text(4), stageID) && Takes(row.Text(5), animal.Int(10)) && Takes(row.Text(6), animal.Int(0));

    private static bool Takes(string list, int value)
    {
        // Zeros are dropped before matching, so "0,5" takes only 5, not everything. Entries are
        // compared as text: "07" would not match 7.
        var parts = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(p => p != "0").ToList();
        return parts.Count == 0 || parts.Contains(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The tiers the run's points have unlocked, and the points gathered past the last of them.</summary>
    public static (byte Tier, int Toward) Unlocked(Turn turn, int campaignID)
    {
        // The campaign must already be joined. Each tier's column 2 is the price of that tier
        // alone, not a running total: with tiers costing 10, 20 and 30, 35 points unlock tier 2
        // and leave 5 towards the next. With no tiers, the result is 0 and all the points.
        var run = turn.Campaigns[campaignID];
        int left = run.Points;
        byte tier = 0;
        foreach (var row in Tiers(turn, campaignID))
        {
            if (left < row.Int(2))
                break;
            left -= row.Int(2);
            tier = (byte)row.Int(1);
        }
        return (tier, left);
    }

    /// <summary>
    /// Ascending order is required, since Unlocked spends the points tier by tier and stops at the
    /// first it cannot afford.
    /// </summary>
    private static IEnumerable<RefRow> Tiers(Turn turn, int campaignID) =>
        turn.Tables.Campaigns.TryGetValue(campaignID, out var campaign) ? turn.Tables.MilestoneTiers[campaign.Int(12)].OrderBy(r => r.Int(1)) : [];

    /// <summary>
    /// Week 2900, campaign 12 and tier 3 give 290000012003. Keys stay distinct while campaign IDs
    /// are below 100000; a byte tier always fits its three digits. The cast to long comes first
    /// because the product would overflow an int.
    /// </summary>
    private static long ClaimKey(StoredCampaign run, byte tier) => ((long)run.Week * 100_000 + run.CampaignID) * 1000 + tier;

    private static CNotifyEventQuestCampaignInfos Campaigns(Turn turn, IEnumerable<int> ids) => new()
    {
        EventQuestCampaignInfos = ids.Order().Select(id =>
        {
            // The client gets the points left over after the last unlocked tier, not the run's
            // total.
            var (tier, toward) = Unlocked(turn, id);
            return new CEventQuestCampaignInfo
            {
                CampaignID = id,
                UnlockTierID = tier,
                EventQuestPoint = toward,
                RegistrationTime = Sales.Time(turn.Tables.Campaigns[id].Text(7)) ?? turn.Now,
                EndTime = turn.Campaigns[id].EndTime,
            };
        }).ToList(),
    };

    private static CNotifyEventQuestInfos Quests(Turn turn, int id) => new()
    {
        CampaignID = id,
        EventQuestInfos = turn.EventQuests.Values.Where(q => q.CampaignID == id).OrderBy(q => q.Slot).Select(q => new CEventQuestInfo
        {
            CampaignID = id, Slot = q.Slot, QuestID = q.QuestID, QuestType = (EEventQuestType)q.QuestType,
            ProgressValue = q.Progress, ClearedCnt = q.ClearedCnt, EventQuestPoint = q.Points,
        }).ToList(),
    };

    private static CNotifyEventMilestoneTierInfos Milestones(Turn turn, int id)
    {
        var run = turn.Campaigns[id];
        // Lists only tiers claimed in the run's own week, so the list is empty right after a
        // reset.
        return new CNotifyEventMilestoneTierInfos
        {
            CampaignID = id,
            EventMilestoneTierInfos = Tiers(turn, id).Where(t => turn.Claims.Contains((ClaimKind.Milestone, ClaimKey(run, (byte)t.Int(1)))))
                .Select(t => new CEventMilestoneTierInfo { CampaignID = id, TierID = (byte)t.Int(1), RewardedInfos = TierRewards(turn, t) }).ToList(),
        };
    }

    /// <summary>
    /// Used both for paying a claim and for reporting it, so the two agree.
    /// </summary>
    private static List<CRewardInfo> TierRewards(Turn turn, RefRow tier) =>
        turn.Tables.MilestoneRewards[tier.Int(3)].Select(r => new CRewardInfo { ItemType = (EItemType)r.Int(1), ItemID = r.Int(2), ItemAmount = r.Int(3) }).ToList();

    private static void OnClaimMilestone(Turn turn, CRewardEventMilestoneTierReq request)
    {
        var run = turn.Campaigns.GetValueOrDefault(request.CampaignID);
        var tier = run is null ? null : Tiers(turn, run.CampaignID).FirstOrDefault(t => t.Int(1) == request.TierID);
        bool weekly = run is not null && IsWeekly(turn.Tables.Campaigns[run.CampaignID]);
        // An ended weekly run is sent to reset before the expiry is looked at, so the extra
        // minutes help only the other types. If such a run ends at 12:00 with 60 minutes of
        // expiry, a claim at 12:59 passes and one at 13:00 is refused. Tiers may be claimed in any
        // order once unlocked.
        var code = run is null || tier is null ? EErrorCode.INVALID
            : weekly && run.EndTime <= turn.Now ? EErrorCode.QUEST_NEED_TO_RESET_EVENT_QUEST_CAMPAIGN
            : turn.Now >= run.EndTime.AddMinutes(ExpiryMinutes(turn)) ? EErrorCode.QUEST_IS_NOT_EVENT_MILESTONE_REWARD_PERIOD
            : Unlocked(turn, run.CampaignID).Tier < request.TierID ? EErrorCode.QUEST_LOCKED_EVENT_MILESTONE_TIER
            : turn.Claims.Contains((ClaimKind.Milestone, ClaimKey(run, request.TierID))) ? EErrorCode.QUEST_ALREADY_REWARDED_EVENT_MILESTONE_TIER
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            foreach (var reward in TierRewards(turn, tier!))
                Rewards.Give(turn, reward.ItemType, reward.ItemID, reward.ItemAmount);
            // The claim is added before the notice is built, because Milestones reads the claims
            // to list this tier.
            turn.Claims.Add((ClaimKind.Milestone, ClaimKey(run!, request.TierID)));
            turn.Notify(Milestones(turn, run!.CampaignID));
        }
        turn.Answer(new CRewardEventMilestoneTierAck { ErrorCode = code, CampaignID = request.CampaignID, TierID = request.TierID }, code);
    }

    /// <summary>A weekly campaign whose week has ended starts the current week afresh: quests, points and tiers from nothing.</summary>
    private static void OnReset(Turn turn, CResetEventQuestCampaignReq request)
    {
        var run = turn.Campaigns.GetValueOrDefault(request.CampaignID);
        var campaign = run is null ? null : turn.Tables.Campaigns.GetValueOrDefault(run.CampaignID);
        var code = campaign is null || !IsWeekly(campaign) || run!.EndTime > turn.Now
            ? EErrorCode.QUEST_IS_NOT_RESETTABLE_EVENT_QUEST_CAMPAIGN : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            // The new run takes the current week, so weeks missed in between are skipped rather
            // than played through.
            StartRun(turn, campaign!, RankingSeasons.Week(turn.Now));
            turn.Notify(Campaigns(turn, new[] { run!.CampaignID }));
            turn.Notify(Quests(turn, run.CampaignID));
            turn.Notify(Milestones(turn, run.CampaignID));
            // The run is read again here because StartRun replaced it; the local variable still
            // holds the ended week.
            turn.Notify(RankingSeasons.Campaign(campaign!, turn.Campaigns[run.CampaignID]));
        }
        turn.Answer(new CResetEventQuestCampaignAck { ErrorCode = code, CampaignID = request.CampaignID }, code);
    }
}
