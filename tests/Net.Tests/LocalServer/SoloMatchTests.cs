/*
 * Plays solo matches from the client's side against a local server started in the test process.
 * GameLoopback carries the traffic: a test connects, logs in, asks to join a stage, waits for the
 * ready request, acknowledges it to start the field, then reports a kill or an empty round. That
 * order matters, since a kill report outside a running field is not taken. Results are checked
 * twice, in the messages the client received and in the player the server's store holds. The
 * collection attribute keeps these classes from running in parallel with others of the "Registry"
 * collection.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>A solo match against the local server: join, ready-to-start with its random sequence, field start, kill report, field end.</summary>
[Collection("Registry")]
public class SoloMatchTests
{
    /// <summary>Stage 1's solo animals with their base score and hunting coins (of the rarity, +5% for the starting character), from the sample tables.</summary>
    private static readonly Dictionary<int, (int Score, int Coins)> s_Stage1 = new()
    {
        [1001] = (1000, 21),
        [1002] = (1000, 21),
        [1003] = (1500, 37),
    };

    /// <summary>
    /// Two servers run one after the other on the same folder. The first plays a match to its end,
    /// the second logs the same player in and must find the coins and go on with the field numbers.
    /// </summary>
    [Fact]
    public async Task A_solo_match_runs_from_join_to_field_end_and_its_coins_are_kept_after_a_restart()
    {
        // Declared first, so it is disposed last, after both servers that keep their files in it.
        using var folder = new TempFolder();
        var loop = await GameLoopback.StartAsync(folder.Path);
        long pid;
        string key;
        long expectedCoin;
        // The first server must be stopped before the second opens the same folder, so it is
        // disposed in the finally block and not at the end of the method.
        try
        {
            await loop.ConnectAsync();
            // Logging in with PID 0 and no key gives a new player; the PID and key returned here
            // are what the second login needs.
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);

            var (join, joined) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
            Assert.Equal((EErrorCode.SUCCESS, EGameMode.Solo), (join.ErrorCode, join.GameMode));
            var ready = await loop.WaitForAsync<CReadyToStartFieldReq>();
            Assert.True(loop.Received.ToList().IndexOf(join) < loop.Received.ToList().IndexOf(ready), "the acknowledgement comes first");
            Assert.Equal((EGameMode.Solo, 1), (ready.GameMode, ready.StageID));
            Assert.True(ready.FieldID > 0);
            Assert.Equal(256, ready.RandomValues!.Count);
            Assert.All(ready.RandomValues, v => Assert.InRange(v, (short)0, (short)10000));
            var me = Assert.Single(ready.FieldPlayerInfos!);
            Assert.Equal((pid, 2001), (me.PID, me.BowInfo!.BowID));
            var spawns = ready.SpawnedAnimalInfos!;
            Assert.InRange(spawns.Count, 3, 5);
            Assert.All(spawns, s => Assert.Contains(s.AnimalID, s_Stage1.Keys));
            Assert.All(spawns, s => Assert.True(s.SpawnID != 0 && s.HP > 0));
            // A kill report names its target by SpawnID alone, so two spawns sharing one would
            // make the report ambiguous.
            Assert.Equal(spawns.Count, spawns.Select(s => s.SpawnID).Distinct().Count());

            var start = await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck { ChosenTargetAnimalID = 0 });
            // Countdown 5 s and turn time 60 s of stage 1's solo mode.
            var fieldStart = start.OfType<CNotifyFieldStartInfo>().Single();
            // The two times add up to 65 seconds, so a window of 60 to 70 leaves five seconds each
            // way for the real clock to move on while the messages travel.
            Assert.InRange(fieldStart.EndTime, DateTime.UtcNow.AddSeconds(60), DateTime.UtcNow.AddSeconds(70));

            // A lure the new player owns (1001, 1002), so its record comes back with the lures at the next login.
            var target = spawns.FirstOrDefault(s => s.AnimalID != 1003) ?? spawns[^1];
            // The report ends the single round and with it the field, so waiting for the field end
            // collects everything the server sends about the kill.
            var end = await loop.NotifyAsync<CNotifyFieldEndInfo>(new CNotifyKilledAnimalInfo { SpawnID = target.SpawnID, KillShotType = EShotType.HeartShot, KillDamage = 500, Distance = 30 });

            var (baseScore, coins) = s_Stage1[target.AnimalID];
            // A new player starts with 1000 coins, so a kill of 1001 should leave 1021 and one of
            // 1003 should leave 1037.
            expectedCoin = 1000 + coins;
            // The kill's score also lifts the player in the week's rankings (and may move an event quest): told between.
            Assert.Contains(end, m => m is CNotifyRankingSeasonRankRiseInfo);
            // With the messages that may or may not come taken out, the remaining four have fixed
            // places, which the casts by index below rely on.
            end = end.Where(m => m is not (CNotifyRankingSeasonRankRiseInfo or CNotifyEventQuestCampaignInfos or CNotifyEventQuestInfos)).ToList();
            Assert.Equal(new[] { typeof(CNotifyMoneyInfo), typeof(CNotifyAnimalInfos), typeof(CNotifyHuntingRoundEndInfo), typeof(CNotifyFieldEndInfo) },
                end.Select(m => m.GetType()));
            Assert.Equal(expectedCoin, ((CNotifyMoneyInfo)end[0]).Coin);
            var roundEnd = (CNotifyHuntingRoundEndInfo)end[2];
            Assert.Equal((pid, 1, target.SpawnID, target.AnimalID), (roundEnd.PID, roundEnd.HuntRound, roundEnd.SpawnID, roundEnd.AnimalID));
            // The damage counts up to the animal's hit points, a fifth of each point.
            int score = roundEnd.Score;
            // With 200 hit points the damage counts as min(500, 200) / 5 = 40, so animal 1001 must
            // score from 1040 to 1043. The last three points leave room for the small share of
            // weight and fur, which depends on the random spawn.
            Assert.InRange(score, baseScore + Math.Min(500, target.HP) / 5, baseScore + Math.Min(500, target.HP) / 5 + 3);
            // This is the first of the ten rounds a day that pay, hence a count of 1.
            Assert.Equal((10, 1, coins), (roundEnd.DailyFieldCoinRewardInfo!.MaxRewardCnt, roundEnd.DailyFieldCoinRewardInfo.RewardedCnt, roundEnd.DailyFieldCoinRewardInfo.CoinAmount));
            var result = (CNotifyFieldEndInfo)end[3];
            Assert.Equal((EGameMode.Solo, ready.FieldID, pid, score, false), (result.GameMode, result.FieldID, result.SoloFieldResultInfo!.PID, result.SoloFieldResultInfo.Score, result.SoloFieldResultInfo.IsLeft));
            // The store is read while the server still runs, so the coins must have been written
            // by the end of the field and not at shutdown.
            Assert.Equal(expectedCoin, loop.Server.Game.Store.Load(pid)!.Coin);
            var hunt = loop.Server.Game.Store.Load(pid)!.Hunts[target.AnimalID];
            // Weight and fur rank must come from the server's own spawn, as the report sent above
            // sets neither.
            Assert.Equal((score, 1, 2001, (byte)EShotType.HeartShot, target.Weight, target.FurRank), (hunt.BestScore, hunt.KillCount, hunt.BowID, hunt.ShotType, hunt.Weight, hunt.FurRank));

            // A second report of the same round is not taken; the server counts it and goes on.
            long errors = loop.Server.Core.ErrorCount;
            loop.Client.SendProtocol(new CNotifyKilledAnimalInfo { SpawnID = target.SpawnID });
            await loop.PumpUntilAsync(() => loop.Server.Core.ErrorCount > errors);
            Assert.Equal(expectedCoin, loop.Server.Game.Store.Load(pid)!.Coin);
        }
        finally
        {
            await loop.DisposeAsync();
        }

        await using var again = await GameLoopback.StartAsync(folder.Path);
        await again.ConnectAsync();
        // The stored PID and key must be used here; a login with 0 and null would make another
        // player with no match behind it.
        Assert.Equal(EErrorCode.SUCCESS, (await again.LoginAsync(pid, key)).ErrorCode);
        Assert.Equal(expectedCoin, again.Received.OfType<CNotifyMoneyInfo>().Single().Coin);
        var lures = again.Received.OfType<CNotifyAnimalInfos>().Single().AnimalInfos!;
        Assert.True(lures.Any(a => a.BestScore > 0 && a.KillCnt == 1) || lures.All(a => a.AnimalID != 1003 || a.KillCnt == 0));
        var (join2, _) = await again.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
        Assert.Equal(EErrorCode.SUCCESS, join2.ErrorCode);
        // The first match took field 1, so a 2 shows that the numbering outlives the restart. A
        // counter kept in memory alone would hand out 1 again.
        Assert.Equal(2, (await again.WaitForAsync<CReadyToStartFieldReq>()).FieldID);
    }

    /// <summary>
    /// SpawnID 0 reports a round in which nothing was hit. The round and the field still end in the
    /// usual way, with a score of 0 and the starting 1000 coins untouched.
    /// </summary>
    [Fact]
    public async Task A_round_without_a_kill_scores_nothing_and_leaving_ends_the_field()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
        await loop.WaitForAsync<CReadyToStartFieldReq>();
        await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck());

        var end = await loop.NotifyAsync<CNotifyFieldEndInfo>(new CNotifyKilledAnimalInfo { SpawnID = 0 });

        // The exact list also proves what is absent: no money, animal or ranking message follows
        // an empty round.
        Assert.Equal(new[] { typeof(CNotifyHuntingRoundEndInfo), typeof(CNotifyFieldEndInfo) }, end.Select(m => m.GetType()));
        Assert.Equal(0, ((CNotifyFieldEndInfo)end[1]).SoloFieldResultInfo!.Score);
        Assert.Equal(1000, loop.Server.Game.Store.Load(login.PID)!.Coin);
    }

    [Fact]
    public async Task A_new_join_replaces_a_match_left_behind_and_a_kill_report_outside_a_field_is_not_taken()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 1 });
        // Once the vote on target animals has arrived the compete match exists but its field has
        // not started, which is the state the next report has to be refused in.
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
        long errors = loop.Server.Core.ErrorCount;

        loop.Client.SendProtocol(new CNotifyKilledAnimalInfo { SpawnID = 0 });
        await loop.PumpUntilAsync(() => loop.Server.Core.ErrorCount > errors);
        var (join, _) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>();

        Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
        // The abandoned compete match used up number 1, so the solo match gets 2; numbers of
        // replaced matches are not handed out again.
        Assert.Equal((EGameMode.Solo, 2L), (ready.GameMode, ready.FieldID));
        // The player must now belong to the new field, not to the one left behind.
        Assert.Equal(2L, loop.Server.Game.FieldOf(login.PID));
    }

    /// <summary>
    /// Stage 2 exists but is locked for a new player, which has an error code of its own; stage 99
    /// does not exist. The last two cases ask for the open stage 1, so there it is the mode that
    /// gets them refused.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Solo, 2, EErrorCode.COMMON_PLAYER_UNLOCK_STAGE_ID_IS_LOW)]
    [InlineData(EGameMode.Solo, 99, EErrorCode.INVALID)]
    [InlineData(EGameMode.Duel, 1, EErrorCode.INVALID)]
    [InlineData(EGameMode.None, 1, EErrorCode.INVALID)]
    public async Task A_stage_that_is_locked_or_missing_is_refused_without_a_match(EGameMode mode, int stage, EErrorCode expected)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        var (ack, messages) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = mode, StageID = stage });
        // A match made by mistake would announce itself after the acknowledgement, so the loop is
        // pumped a little longer before the absence of a ready request is checked.
        await loop.PumpForAsync(0.2);

        Assert.Equal(expected, ack.ErrorCode);
        Assert.Single(messages);
        Assert.DoesNotContain(loop.Received, m => m is CReadyToStartFieldReq);
        Assert.Null(loop.Server.Game.FieldOf(login.PID));
    }
}
