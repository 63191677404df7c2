/*
 * Checks rankings and event quests by playing a client against a local server started in the same
 * process through GameLoopback. A test connects, logs in with PID 0 to get a new player, then asks
 * requests and reads the answers, the notices gathered in loop.Received, or the player's row in
 * the server's store. Search builds the ranking requests, and Records and Score pick the rows out
 * of the answers. Where play would take too long, a test commits points, a level or a score
 * straight to the store. Tests of stored progress start a second server on the same folder and log
 * in with the first login's PID and access key.
 */
using LocalServer;
using LocalServer.Storage;
using Net.Tests.Support;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The local server's rankings and event quests: lists, weekly seasons and their notices, campaigns, milestones and the weekly reset.</summary>
[Collection("Registry")]
public class RankingAndEventQuestTests
{
    // The fake clock starts on Sunday 1 March 2026, in the week that began on Monday 23 February (week 8).
    private static readonly DateTime s_nextMonday = new(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Conditions left out are sent as an empty country and 0, so a caller names just the one its
    /// list type needs: the country for a duel, the animal for an animal list, the campaign for a
    /// campaign list.
    /// </summary>
    private static CSearchRankingRecordReq Search(ERankingType type, string country = "", int animal = 0, int campaign = 0) => new()
    {
        RankingRecordSearchConditionInfo = new() { RankingType = type, CountryCode = country, AnimalID = animal, EventQuestCampaignID = campaign },
    };

    /// <summary>
    /// The answer has one result field per ranking type, and the chain returns the first list that
    /// is not null. It therefore relies on the server leaving the fields of the other types empty.
    /// The trophy league comes last without a null check, so an answer with no list at all throws
    /// here instead of passing as an empty list.
    /// </summary>
    private static IReadOnlyList<CRankingRecordInfo> Records(CRankingRecordSearchResultInfo result) =>
        (IReadOnlyList<CRankingRecordInfo>?)result.WinPointResultInfo?.RankingRecordInfos ?? (IReadOnlyList<CRankingRecordInfo>?)result.ChampionshipResultInfo?.RankingRecordInfos
        ?? (IReadOnlyList<CRankingRecordInfo>?)result.EventChampionshipResultInfo?.RankingRecordInfos ?? (IReadOnlyList<CRankingRecordInfo>?)result.EventQuestCampaignResultInfo?.RankingRecordInfos
        ?? (IReadOnlyList<CRankingRecordInfo>?)result.AnimalResultInfo?.RankingRecordInfos ?? (IReadOnlyList<CRankingRecordInfo>?)result.DuelResultInfo?.RankingRecordInfos
        ?? result.TrophyLeagueResultInfo!.RankingRecordInfos!;

    /// <summary>
    /// The last number is a strict lower bound: a list of exactly 300 rows fails the first case.
    /// The country, animal and campaign are set just in the cases whose list is chosen by them.
    /// </summary>
    [Theory]
    [InlineData(ERankingType.WinPoint, "", 0, 0, 300)]
    [InlineData(ERankingType.Championship, "", 0, 0, 300)]
    [InlineData(ERankingType.EventChampionship, "", 0, 0, 300)]
    [InlineData(ERankingType.EventQuestCampaign, "", 0, 1, 300)]
    [InlineData(ERankingType.Duel, "KR", 0, 0, 100)]
    [InlineData(ERankingType.Animal, "", 1001, 0, 150)]
    public async Task Every_list_has_hundreds_of_rows_best_first_with_the_players_own(ERankingType type, string country, int animal, int campaign, int atLeast)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var (ack, _) = await loop.AskAsync<CSearchRankingRecordAck>(Search(type, country, animal, campaign));
        var records = Records(ack.RankingRecordSearchResultInfo!);

        Assert.True(records.Count > atLeast, $"{records.Count} rows");
        // The player has not played yet, so the own row has to be there even without a score.
        Assert.Single(records, r => r.PID == login.PID);
        // Ranks run from 1 without gaps; only the player's own row may be unranked (no kill of the animal), and last.
        var ranked = records.Where(r => r.Rank > 0).ToList();
        // The ranks are compared in list order with 1, 2, 3 up to the number of ranked rows, which
        // proves at once that none is missing, none is shared and the rows are sorted.
        Assert.Equal(Enumerable.Range(1, ranked.Count), ranked.Select(r => r.Rank));
        // Comparing by reference with the last row means that a second unranked row anywhere in
        // the list would fail.
        Assert.All(records.Where(r => r.Rank <= 0), r => Assert.Same(records[^1], r));
        Assert.All(records.Where(r => r.Rank <= 0), r => Assert.Equal(login.PID, r.PID));
        // Equal scores next to each other pass, as sorting the scores again leaves them the same.
        Assert.Equal(records.Select(r => r.Score).OrderDescending(), records.Select(r => r.Score));
        if (country.Length > 0)
            Assert.All(records, r => Assert.Equal(country, r.RankingProfileInfo!.CountryCode));

        // The same rivals answer the next search.
        var (again, _) = await loop.AskAsync<CSearchRankingRecordAck>(Search(type, country, animal, campaign));
        // Nothing is played between the two searches, so the player's own pair must match as well,
        // and in the same place.
        Assert.Equal(records.Select(r => (r.PID, r.Score)), Records(again.RankingRecordSearchResultInfo!).Select(r => (r.PID, r.Score)));
    }

    [Fact]
    public async Task The_login_tells_the_weeks_seasons_and_the_campaigns_joined()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);

        // The login's notices are already in Received when LoginAsync returns, so they are read
        // without a further wait.
        var weekly = loop.Received.OfType<CNotifyRankingSeasonInfo>().First();
        // The season is the running week, from Monday 23 February to Monday 2 March, and its end
        // is the very moment the next one begins.
        Assert.Equal((8, s_nextMonday.AddDays(-7), s_nextMonday, ERankingSeasonState.Running),
            (weekly.WinPointRankingSeasonInfo!.SeasonNum, weekly.WinPointRankingSeasonInfo.StartTime, weekly.WinPointRankingSeasonInfo.EndTime, weekly.WinPointRankingSeasonInfo.State));
        Assert.NotNull(weekly.ChampionshipRankingSeasonInfo);
        Assert.NotNull(weekly.EventChampionshipRankingSeasonInfo);
        Assert.NotNull(weekly.TrophyLeagueRankingSeasonInfo);
        var campaigns = loop.Received.OfType<CNotifyEventQuestCampaignInfos>().Single().EventQuestCampaignInfos!;
        // Campaign 2 needs level 3; campaign 3 runs 4320 minutes from joining.
        Assert.Equal(new[] { 1, 3 }, campaigns.Select(c => c.CampaignID));
        // Index 1 is campaign 3 because the assertion before it fixed the order. 4320 minutes are
        // three days, counted from the login, as the clock has not been moved since.
        Assert.Equal(clock.UtcNow.AddMinutes(4320), campaigns[1].EndTime);
        var quests = loop.Received.OfType<CNotifyEventQuestInfos>().First(q => q.CampaignID == 1).EventQuestInfos!;
        Assert.Equal(new[] { 10001, 20001, 30001, 40001, 50001 }, quests.Select(q => q.QuestID));
    }

    [Fact]
    public async Task The_championship_gives_the_players_own_points_of_each_target_animal_and_keeps_them()
    {
        using var folder = new TempFolder();
        var login = default(CLoginAck);
        // Points gained per animal ID. The loop below stops after the first kill that scored, so
        // this holds one entry at most.
        var killed = new Dictionary<int, int>();
        await using (var loop = await GameLoopback.StartAsync(folder.Path, seed: 3))
        {
            await loop.ConnectAsync();
            login = await loop.LoginAsync(0, null);
            // Which animals spawn differs from match to match, so up to 12 matches are played
            // until a target animal has given points.
            for (int match = 0; match < 12 && killed.Count == 0; match++)
            {
                await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
                // Count - 1 is the index of the newest message received so far. Earlier rounds of
                // this loop had a ready request of their own, which must not be taken for this
                // match's.
                var ready = await loop.WaitForAsync<CReadyToStartFieldReq>(loop.Received.Count - 1);
                await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck());
                // With neither target animal on the field the first animal is killed instead. That
                // still ends the match, so the next round can join a stage again, but it is not
                // entered in killed.
                var prey = ready.SpawnedAnimalInfos!.FirstOrDefault(s => s.AnimalID is 1001 or 1002) ?? ready.SpawnedAnimalInfos![0];
                // The score is read before and after the kill, since the difference is what this
                // one kill gave: 0 before and 80 after would be entered as 80.
                int before = Score(await loop.AskAsync<CSearchRankingRecordAck>(Search(ERankingType.Championship)), login.PID);
                // Waiting for the field's end makes sure the server has handled the kill before
                // the score is asked again.
                await loop.NotifyAsync<CNotifyFieldEndInfo>(new CNotifyKilledAnimalInfo { SpawnID = prey.SpawnID, KillDamage = 50 });
                int after = Score(await loop.AskAsync<CSearchRankingRecordAck>(Search(ERankingType.Championship)), login.PID);
                if (prey.AnimalID is 1001 or 1002 && after > before)
                    killed[prey.AnimalID] = after - before;
            }
            // Without this, 12 matches with no scoring kill would leave the final comparison
            // checking nothing but zeros.
            Assert.NotEmpty(killed);
        }

        // The first server was disposed at the end of the block above, so what this one knows of
        // the player comes from the folder. Logging in with PID 0 here would make a new player and
        // lose the comparison.
        await using var again = await GameLoopback.StartAsync(folder.Path);
        await again.ConnectAsync();
        await again.LoginAsync(login.PID, login.AccessKey);
        var (ack, _) = await again.AskAsync<CSearchRankingRecordAck>(Search(ERankingType.Championship));
        var result = ack.RankingRecordSearchResultInfo!.ChampionshipResultInfo!;
        var own = result.RankingRecordInfos!.Single(r => r.PID == login.PID);
        // Each target animal needs its own entry, also one the player has never killed.
        Assert.Equal(result.TargetAnimalIDs!.Order(), own.DicAnimalScore!.Keys.Order());
        foreach (int target in result.TargetAnimalIDs!)
            Assert.Equal(killed.GetValueOrDefault(target), own.DicAnimalScore[target]);
    }

    /// <summary>
    /// Single throws when the player's row is missing or doubled. The first call comes before any
    /// kill, so this depends on the list holding the player even without points.
    /// </summary>
    private static int Score((CSearchRankingRecordAck Ack, List<VARN.Engine.NetworkCommon.IProtocolData> Messages) answer, long pid) =>
        answer.Ack.RankingRecordSearchResultInfo!.ChampionshipResultInfo!.RankingRecordInfos!.Single(r => r.PID == pid).Score;

    [Fact]
    public async Task Kills_move_the_campaigns_kill_quest_and_the_progress_is_stored()
    {
        using var folder = new TempFolder();
        var login = default(CLoginAck);
        int deerKills = 0;
        await using (var loop = await GameLoopback.StartAsync(folder.Path, seed: 3))
        {
            await loop.ConnectAsync();
            login = await loop.LoginAsync(0, null);
            // Stops at six deer, one more than a clear needs, so that a normal run leaves both a
            // clear and a remainder to check.
            for (int match = 0; match < 12 && deerKills < 6; match++)
            {
                await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
                var ready = await loop.WaitForAsync<CReadyToStartFieldReq>(loop.Received.Count - 1);
                await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck());
                var deer = ready.SpawnedAnimalInfos!.FirstOrDefault(s => s.AnimalID == 1001) ?? ready.SpawnedAnimalInfos![0];
                await loop.NotifyAsync<CNotifyFieldEndInfo>(new CNotifyKilledAnimalInfo { SpawnID = deer.SpawnID, KillDamage = 50 });
                if (deer.AnimalID == 1001)
                    deerKills++;
            }
            // Fewer than five deer would leave the quest uncleared, and the test would then fail
            // further down for a less obvious reason.
            Assert.True(deerKills >= 5, $"only {deerKills} deer came");
        }

        // Quest 10001: five deer on stage 1 clear it for 20 points.
        await using var again = await GameLoopback.StartAsync(folder.Path);
        await again.ConnectAsync();
        await again.LoginAsync(login.PID, login.AccessKey);
        var quest = again.Received.OfType<CNotifyEventQuestInfos>().First(q => q.CampaignID == 1).EventQuestInfos!.Single(q => q.QuestID == 10001);
        // Whole division gives the clears and the remainder the progress towards the next one: six
        // deer make 1 clear, progress 1 and 20 points; five make 1, 0 and 20.
        Assert.Equal((deerKills / 5, deerKills % 5, deerKills / 5 * 20), (quest.ClearedCnt, quest.ProgressValue, quest.EventQuestPoint));
        var campaign = again.Received.OfType<CNotifyEventQuestCampaignInfos>().Single().EventQuestCampaignInfos!.Single(c => c.CampaignID == 1);
        // A lower bound, because the campaign has other quests whose points may count towards the
        // same sum.
        Assert.True(campaign.EventQuestPoint >= 20);
    }

    [Fact]
    public async Task A_milestone_tier_is_claimed_once_when_its_points_are_reached()
    {
        await using var loop = await GameLoopback.StartAsync(null, new FakeClock());
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // The login has already joined the player to campaign 1, so its run can be loaded, changed
        // and written back with the other values kept.
        var run = loop.Server.Game.Store.Load(login.PID)!.Campaigns[1];
        loop.Server.Game.Store.Commit(new PlayerChange(login.PID).Campaign(run with { Points = 60 }));

        // The order of the three claims matters: the second is refused because the first was paid.
        // The 60 points reach tier 1 but not tier 2, which is why the third is locked.
        var (claimed, messages) = await loop.AskAsync<CRewardEventMilestoneTierAck>(new CRewardEventMilestoneTierReq { CampaignID = 1, TierID = 1 });
        var (twice, _) = await loop.AskAsync<CRewardEventMilestoneTierAck>(new CRewardEventMilestoneTierReq { CampaignID = 1, TierID = 1 });
        var (locked, _) = await loop.AskAsync<CRewardEventMilestoneTierAck>(new CRewardEventMilestoneTierReq { CampaignID = 1, TierID = 2 });

        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.QUEST_ALREADY_REWARDED_EVENT_MILESTONE_TIER, EErrorCode.QUEST_LOCKED_EVENT_MILESTONE_TIER),
            (claimed.ErrorCode, twice.ErrorCode, locked.ErrorCode));
        // Tier 1 of group 1 pays 500 coins.
        var tier = Assert.Single(messages.OfType<CNotifyEventMilestoneTierInfos>().Single().EventMilestoneTierInfos!);
        Assert.Equal((1, 500), (tier.TierID, tier.RewardedInfos!.Single().ItemAmount));
        // The 1000 coins of a new player plus 500, so the refused second claim paid nothing.
        Assert.Equal(1500, loop.Server.Game.Store.Load(login.PID)!.Coin);
    }

    [Fact]
    public async Task A_weekly_campaign_is_reset_once_its_week_has_ended()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // Campaign 2 opens at level 3 and is joined at login, so the level is raised first and the
        // player then logs in again.
        loop.Server.Game.Store.Commit(new PlayerChange(login.PID).Level(3, 0, 1));
        await loop.ConnectAsync();
        await loop.LoginAsync(login.PID, login.AccessKey);
        var run = loop.Server.Game.Store.Load(login.PID)!.Campaigns[2];
        // This campaign ends with the week, whatever day it was joined, here one day after the
        // login.
        Assert.Equal(s_nextMonday, run.EndTime);
        // Points other than 0 give the reset something to clear.
        loop.Server.Game.Store.Commit(new PlayerChange(login.PID).Campaign(run with { Points = 60 }));

        var (early, _) = await loop.AskAsync<CResetEventQuestCampaignAck>(new CResetEventQuestCampaignReq { CampaignID = 2 });
        // One day on from Sunday is Monday 2 March, at or after the campaign's end, whatever the
        // hour the clock began at.
        clock.Advance(TimeSpan.FromDays(1));
        // Asked between the week's end and the reset: a claim on an ended run is refused until the
        // player resets it.
        var (claim, _) = await loop.AskAsync<CRewardEventMilestoneTierAck>(new CRewardEventMilestoneTierReq { CampaignID = 2, TierID = 1 });
        var (reset, messages) = await loop.AskAsync<CResetEventQuestCampaignAck>(new CResetEventQuestCampaignReq { CampaignID = 2 });
        // The reset has begun a run that ends a week later, so a second reset is as early as the
        // first one was.
        var (again, _) = await loop.AskAsync<CResetEventQuestCampaignAck>(new CResetEventQuestCampaignReq { CampaignID = 2 });

        Assert.Equal((EErrorCode.QUEST_IS_NOT_RESETTABLE_EVENT_QUEST_CAMPAIGN, EErrorCode.QUEST_NEED_TO_RESET_EVENT_QUEST_CAMPAIGN,
            EErrorCode.SUCCESS, EErrorCode.QUEST_IS_NOT_RESETTABLE_EVENT_QUEST_CAMPAIGN), (early.ErrorCode, claim.ErrorCode, reset.ErrorCode, again.ErrorCode));
        var fresh = messages.OfType<CNotifyEventQuestCampaignInfos>().Single().EventQuestCampaignInfos!.Single();
        Assert.Equal((s_nextMonday.AddDays(7), (byte)0, 0), (fresh.EndTime, fresh.UnlockTierID, fresh.EventQuestPoint));
        Assert.All(messages.OfType<CNotifyEventQuestInfos>().Single().EventQuestInfos!, q => Assert.Equal(0, q.ClearedCnt));
    }

    [Fact]
    public async Task A_finished_week_the_player_scored_in_is_told_once_with_its_final_list()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // Season 7 is the week before the running season 8. The score is written after the first
        // login, so the next login is the first that can tell of it.
        loop.Server.Game.Store.Commit(new PlayerChange(login.PID).RankingScore(new RankingScoreKey((int)ERankingType.WinPoint, 0, 7), 4000));

        await loop.ConnectAsync();
        await loop.LoginAsync(login.PID, login.AccessKey);
        // Taken out of Received before the third login, because the last assertion needs Received
        // to hold that login's messages alone.
        var told = loop.Received.OfType<CNotifyRankingPrevSeasonResultInfo>().Single().RankingPrevSeasonResultInfo!;
        await loop.ConnectAsync();
        await loop.LoginAsync(login.PID, login.AccessKey);

        Assert.Equal(ERankingType.WinPoint, told.RankingType);
        var final = told.WinPointResultInfo!.PrevSeasonRankingRecordInfos!;
        Assert.Equal(4000, final.Single(r => r.PID == login.PID).Score);
        Assert.Equal(Enumerable.Range(1, 10), final.Take(10).Select(r => r.Rank));
        Assert.Empty(loop.Received.OfType<CNotifyRankingPrevSeasonResultInfo>());
    }

    [Fact]
    public async Task A_kill_that_lifts_the_player_in_the_weeks_win_points_is_told_as_a_rank_rise()
    {
        await using var loop = await GameLoopback.StartAsync(null, new FakeClock(), seed: 5);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>(loop.Received.Count - 1);
        await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck());

        var messages = await loop.NotifyAsync<CNotifyFieldEndInfo>(new CNotifyKilledAnimalInfo { SpawnID = ready.SpawnedAnimalInfos![0].SpawnID, KillDamage = 100 });

        // One kill may lift the player in several rankings, so the notice is picked by its type.
        var rise = messages.OfType<CNotifyRankingSeasonRankRiseInfo>().First(r => r.RankingType == ERankingType.WinPoint);
        // No previous rank, as the player had no win points this week before the kill.
        Assert.Null(rise.PrevRank);
        Assert.Equal(login.PID, rise.WinPointRankingRecordInfos![0].PID);
        var (ack, _) = await loop.AskAsync<CSearchRankingRecordAck>(Search(ERankingType.WinPoint));
        var own = ack.RankingRecordSearchResultInfo!.WinPointResultInfo!.RankingRecordInfos!.Single(r => r.PID == login.PID);
        // The notice must agree with a search made right after it, in rank as well as in score.
        Assert.Equal((rise.WinPointRankingRecordInfos[0].Rank, rise.WinPointRankingRecordInfos[0].Score), (own.Rank, own.Score));
    }
}
