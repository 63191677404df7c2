/*
 * Checks the quest manager's view of event campaigns: their time windows, sorted lists, open
 * milestone rewards, the weekly reset and the stored cache of points already seen. Campaign
 * records and quest rows are fed in as the server would send them, in either order, and the
 * results are read back from the shared manager. A replaced server clock fixes the time, and a
 * test moves it through m_now. The cache helpers at the end write and read the setting with the
 * same scrambling as the manager, so stored text can be compared as JSON.
 */
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Quests;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Runtime.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Quests;

/// <summary>Event quest campaigns: windows, the valid list, milestones, the weekly reset and the seen-points cache.</summary>
[Collection(GameState.Name)]
public class EventQuestStateTests : IDisposable
{
    /// <summary>
    /// The times in the tests are offsets from this moment, so the results do not depend on the day
    /// they run.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly RequestRun m_run = new();
    private readonly Func<DateTime> m_serverNow = DataManager.ServerNow;
    private DateTime m_now = s_now;

    public EventQuestStateTests()
    {
        m_run.LoadSample();
        // The function reads the field at each call, so assigning m_now later moves the server's
        // time for the managers.
        DataManager.ServerNow = () => m_now;
        // Both managers are shared instances; they are cleared here and again in Dispose so that
        // campaigns and seasons do not pass from one test to another.
        Quests.Clear();
        RankingManager.Instance.Clear();
    }

    public void Dispose()
    {
        Quests.Clear();
        RankingManager.Instance.Clear();
        DataManager.ServerNow = m_serverNow;
        m_run.Dispose();
    }

    private static QuestManager Quests => QuestManager.Instance;

    // Sample campaigns: 1 runs once, 2 repeats weekly, 3 runs 4320 minutes for each player; rewards expire a day after the end.
    private static CEventQuestCampaignInfo Campaign(int id, DateTime? end, int points = 10, byte tier = 0, int registered = 0) => new()
    {
        CampaignID = id, EndTime = end, EventQuestPoint = points, UnlockTierID = tier, RegistrationTime = s_now.AddDays(registered),
    };

    private static CEventQuestInfo Quest(int campaign, byte slot, int questID, int points) =>
        new() { CampaignID = campaign, Slot = slot, QuestID = questID, EventQuestPoint = points };

    [Theory]
    [InlineData(1, 2.0, -166.5, 2.0, 3.0)] // once: starts with its row, ends with the record
    [InlineData(3, 2.0, -1.0, 2.0, 3.0)] // per player: the last 4320 minutes before its end
    public void AWindowComesFromTheRecordsEnd(int campaign, double endDays, double startDays, double endsDays, double expiresDays)
    {
        Quests.UpdateEventQuestCampaigns(new() { Campaign(campaign, s_now.AddDays(endDays)) });
        var data = Quests.GetEventQuest(campaign)!;

        // Campaign 3 ends on day 2. Its 4320 minutes are 3 days, so it starts on day -1, and its
        // rewards expire a day after the end, on day 3.
        Assert.Equal(s_now.AddDays(endsDays), data.endTime);
        Assert.Equal(s_now.AddDays(expiresDays), data.expireTime);
        if (campaign == 1)
            Assert.Equal(new DateTime(2026, 1, 1), data.startTime);
        else
            Assert.Equal(s_now.AddDays(startDays), data.startTime);
    }

    [Fact]
    public void ACampaignWithoutAnEndTakesItsSeasonsWindowOnceTheSeasonArrives()
    {
        Quests.UpdateEventQuestCampaigns(new() { Campaign(2, null) });
        // Without an end and without a season there is no window, so the campaign is held but not
        // listed as valid.
        Assert.Empty(Quests.GetEventQuests(true));

        // The season is matched by campaign id and started a day ago, so the same record now has a
        // window with six days left.
        RankingManager.Instance.SetQuestCampaignRankingSeasonInfo(new() { EventQuestCampaignID = 2, StartTime = s_now.AddDays(-1), EndTime = s_now.AddDays(6) });
        var left = Quests.GetEventQuestRemainTime(Quests.GetEventQuest(2), out bool startable);

        Assert.Equal(TimeSpan.FromDays(6), left);
        Assert.True(startable);
        Assert.Single(Quests.GetEventQuests(true));
    }

    [Fact]
    public void TheValidListHoldsTheRunningCampaignsNewestFirstAndQuestsWithoutARecordLast()
    {
        // Quests arrive here before any campaign record. The manager makes an entry for campaign 9
        // that holds the quest but has no record of its own.
        Quests.UpdateEventQuestInfos(9, new() { Quest(9, 1, 901, 0) });
        Quests.UpdateEventQuestCampaigns(new()
        {
            Campaign(1, s_now.AddDays(1), registered: -5),
            Campaign(3, s_now.AddDays(1), registered: -1),
            Campaign(2, s_now.AddDays(-1), registered: 0),
        });

        // Campaign 3 was registered a day ago and campaign 1 five days ago, so 3 comes first.
        // Campaign 2 ended yesterday and is left out.
        Assert.Equal(new[] { 3, 1 }, Quests.GetEventQuests(true).Select(d => d.CampaignID));
        // The full list is sorted the same way and includes the ended campaign 2. The entry
        // without a record shows the id 0 and comes last, though it is still found under 9.
        Assert.Equal(new[] { 2, 3, 1, 0 }, Quests.GetEventQuests(false).Select(d => d.CampaignID));
        Assert.Single(Quests.GetEventQuest(9)!.dicQuests);
    }

    [Fact]
    public void ASecondRecordUpdatesTheHeldOneInPlace()
    {
        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1), points: 10) });
        var held = Quests.GetEventQuest(1)!.campaignInfo;

        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1), points: 40, tier: 2) });

        // A screen holding the earlier reference sees the new points only because the record is
        // updated and not replaced.
        Assert.Same(held, Quests.GetEventQuest(1)!.campaignInfo);
        Assert.Equal(40, held!.EventQuestPoint);
    }

    [Theory]
    [InlineData(true, new byte[] { 1, 3 })]
    [InlineData(false, new byte[] { 1, 3, 1 })]
    public void UnclaimedMilestonesAreListedWhileTheirRewardsCanBeTaken(bool checkValid, byte[] tiers)
    {
        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1), tier: 3), Campaign(3, s_now.AddDays(-3), tier: 1) });
        // Marks milestone 2 of campaign 1 as claimed, which leaves 1 and 3 of its three unlocked
        // ones.
        Quests.UpdateEventMilestone(1, new() { new() { CampaignID = 1, TierID = 2, RewardedInfos = new() } });

        // Campaign 3 ended three days ago and its rewards expired two days ago, so its milestone 1
        // appears only when validity is not checked.
        Assert.Equal(tiers, Quests.CheckEventQuestPointRewards(checkValid).Select(p => p.Tier));
    }

    [Fact]
    public void AWeeklyCampaignPastItsWeekIsResetOnceHoweverOftenTheLobbyAsks()
    {
        // Both campaigns ended an hour ago, but campaign 1 runs once; only the weekly campaign 2
        // may lead to a reset request.
        Quests.UpdateEventQuestCampaigns(new() { Campaign(2, s_now.AddHours(-1)), Campaign(1, s_now.AddHours(-1)) });

        Assert.True(Quests.CheckNeedResetWeeklyEventQuest());
        // The held record still shows the past week here, so the manager has to remember that it
        // has already asked, or repeated checks would send a request each.
        Assert.False(Quests.CheckNeedResetWeeklyEventQuest());
        Assert.False(Quests.CheckNeedResetWeeklyEventQuest());
        Assert.Equal(1, m_run.SentCount<CResetEventQuestCampaignReq>());
        Assert.Equal(2, m_run.Sent<CResetEventQuestCampaignReq>()!.CampaignID);

        // The reset brings the next week; when that one ends too, it is reset again.
        Quests.UpdateEventQuestCampaigns(new() { Campaign(2, s_now.AddDays(7)) });
        Assert.False(Quests.CheckNeedResetWeeklyEventQuest());
        // One minute past the new end makes the campaign due again; the earlier request must not
        // block this one.
        m_now = s_now.AddDays(7).AddMinutes(1);
        Assert.True(Quests.CheckNeedResetWeeklyEventQuest());
        Assert.Equal(2, m_run.SentCount<CResetEventQuestCampaignReq>());
    }

    [Fact]
    public void TheSeenCacheWaitsForCampaignsAndIsReadOnceTheyExist()
    {
        StoreCache("""{"1":{"101":30}}""");
        Quests.LoadEventQuestProcessStatus();
        // Loading with no campaigns has nowhere to put the seen points. The flag stays false so
        // that a later load still reads the cache.
        Assert.False(Quests.IsProgressStatusLoaded);

        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1)) });
        Quests.UpdateEventQuestInfos(1, new() { Quest(1, 1, 101, 50), Quest(1, 2, 102, 10) });
        Quests.LoadEventQuestProcessStatus();

        Assert.True(Quests.IsProgressStatusLoaded);
        // The seen value is the 30 from the cache and not the quest's present 50 points.
        Assert.Equal(30, Quests.GetEventQuest(1)!.dicCompletedQuests[101]);
        Assert.Equal(1, Quests.GetEventQuest(1)!.GetNewCompletedQuestCount());
    }

    [Fact]
    public void ASaveKeepsWhatTheStoredCacheHeldForCampaignsNotReadYet()
    {
        StoreCache("""{"1":{"101":30},"7":{"701":5}}""");
        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1)) });
        Quests.UpdateEventQuestInfos(1, new() { Quest(1, 1, 101, 50) });

        // The detail screen saves before the bottom menu ever loaded the cache.
        Quests.GetEventQuest(1)!.UpdateClearedCount();
        Quests.SaveEventQuestProcessStatus();

        // Campaign 1 is replaced with the value from memory, while campaign 7 is unknown to the
        // manager and is carried over from the stored text. Writing only what is in memory would
        // lose its 5 points.
        Assert.Equal("""{"1":{"101":50},"7":{"701":5}}""", ReadCache());
    }

    /// <summary>
    /// The cases are text that is not JSON, a quest id that is not a number, and JSON of the wrong
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"1":{"x":3}}""")]
    [InlineData("""[1,2,3]""")]
    public void AMalformedCacheIsTakenAsEmpty(string text)
    {
        StoreCache(text);
        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1)) });
        Quests.UpdateEventQuestInfos(1, new() { Quest(1, 1, 101, 50) });

        // Must not throw on the damaged text; the quest then counts as seen at 0, so its 50 points
        // make it newly completed.
        Quests.LoadEventQuestProcessStatus();

        Assert.Equal(0, Quests.GetEventQuest(1)!.dicCompletedQuests[101]);
        Assert.Equal(1, Quests.GetEventQuest(1)!.GetNewCompletedQuestCount());
    }

    [Fact]
    public void TheCacheIsStoredScrambledNotAsPlainText()
    {
        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1)) });
        Quests.UpdateEventQuestInfos(1, new() { Quest(1, 1, 101, 50) });
        // First launch on this device: no cache, so every quest starts as seen at 0.
        Quests.LoadEventQuestProcessStatus();
        Quests.SaveEventQuestProcessStatus();

        // The quest id would appear in plain JSON, so its absence shows that the setting is
        // scrambled; the next line proves that it can still be read back.
        Assert.DoesNotContain("101", Settings.GetString(QuestManager.EventQuestCacheKey));
        Assert.Equal("""{"1":{"101":0}}""", ReadCache());
    }

    [Theory]
    [InlineData(EEventQuestType.Kill, 10001, 0, 1001, true)] // stage 1's deer
    [InlineData(EEventQuestType.Kill, 10001, 0, 1002, false)]
    [InlineData(EEventQuestType.Kill, 10002, 0, 1003, true)] // rare or epic anywhere
    [InlineData(EEventQuestType.Kill, 10002, 3, 1003, false)] // its three clears are done
    [InlineData(EEventQuestType.General, 30003, 0, 1003, true)] // a rare animal of stage 1 or 2
    [InlineData(EEventQuestType.General, 30003, 0, 1001, false)]
    [InlineData(EEventQuestType.General, 30003, 0, 1008, false)]
    [InlineData(EEventQuestType.General, 30001, 0, 1001, false)] // a condition that names no rarity
    public void AnAnimalIsATargetWhenARunningQuestTakesIt(EEventQuestType type, int questID, int cleared, int animalID, bool target)
    {
        Quests.UpdateEventQuestCampaigns(new() { Campaign(1, s_now.AddDays(1)) });
        Quests.UpdateEventQuestInfos(1, new() { new() { CampaignID = 1, Slot = 1, QuestID = questID, QuestType = type, ClearedCnt = cleared } });

        Assert.Equal(target, Quests.IsEventQuestTarget(animalID));

        // The campaign ended a day before this time, so even an animal that matched above is no
        // longer a target.
        m_now = s_now.AddDays(2);
        Assert.False(Quests.IsEventQuestTarget(animalID));
    }

    /// <summary>
    /// Scrambles with the manager's own code, since plain JSON in the setting would not be read as
    /// a valid cache.
    /// </summary>
    private static void StoreCache(string json) =>
        Settings.SetString(QuestManager.EventQuestCacheKey, Utility.XorScramble(json, QuestManager.EVENTQUEST_CODE));

    /// <summary>
    /// The same call that scrambles also restores the text, because applying an XOR twice with the
    /// same code cancels it.
    /// </summary>
    private static string ReadCache() =>
        Utility.XorScramble(Settings.GetString(QuestManager.EventQuestCacheKey), QuestManager.EVENTQUEST_CODE);
}
