/*
 * Checks the rules behind a solo match: the score formula directly on the reference tables, the
 * rest through a local server. Where time matters a FakeClock is handed to the server, so a day or
 * a turn passes by advancing it, while the pump calls let the server react. HuntAsync plays one
 * whole match for the tests that look at the daily coins.
 */
using LocalServer;
using LocalServer.Data;
using LocalServer.Game;
using LocalServer.Storage;
using Net.Tests.Support;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The local server's solo rules: what a kill scores and pays, the spawns' weights and furs, and a field that runs out.</summary>
[Collection("Registry")]
public class SoloRuleTests
{
    /// <summary>
    /// Static and lazy, because xUnit makes a new instance of the class for each case: the tables
    /// are read once, when a score case first needs them.
    /// </summary>
    private static readonly Lazy<GameTables> s_Tables = new(() => GameTablesReader.Read(new RefFolder(new LocalServerOptions().ReferenceFolder)));

    // Wild boar 1003: base score 1500, weight ratio 2000 and fur ratio 1500 per ten thousand, lightest weight 60 kg
    // (its group's last row in the file).
    [Theory]
    [InlineData(12000, 1, 200, 100, 1521)]
    [InlineData(6000, 4, 200, 500, 1541)]
    [InlineData(24000, 10, 140, 90, 1520)]
    [InlineData(12000, 1, 200, -50, 1501)]
    public void A_kill_scores_base_weight_fur_and_a_fifth_of_the_damage_up_to_the_animals_hit_points(int weight, byte fur, int hp, int damage, int score)
    {
        // With 60 kg written as 6000, the third case works out as 24000 / 6000 × 0.2 + 10 × 0.15 =
        // 2.3, so 2 points, plus 90 / 5 = 18 on the base of 1500, which gives 1520. In the second
        // case the damage of 500 is cut to the 200 hit points and adds 40. The negative damage of
        // the last case counts as zero and takes nothing away.
        var spawn = new CSpawnedAnimalInfo { AnimalID = 1003, Weight = weight, FurRank = fur, HP = hp };

        Assert.Equal(score, HuntScore.Of(s_Tables.Value, s_Tables.Value.Animals[1003], spawn, damage));
    }

    [Fact]
    public async Task Spawns_take_a_weight_of_their_rank_a_fur_rank_and_hit_points_that_grow_with_both()
    {
        // The fixed seed makes the random spawns the same on each run, so a failure can be
        // repeated.
        await using var loop = await GameLoopback.StartAsync(null, seed: 7);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        var tables = loop.Server.Game.Tables;
        for (int match = 0; match < 5; match++)
        {
            // Each join replaces the match before it, so five sets of spawns are drawn without
            // playing any of them.
            await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
            // The search starts at the last message received. That skips the ready requests of
            // earlier matches but still finds one that arrived together with the acknowledgement.
            var ready = await loop.WaitForAsync<CReadyToStartFieldReq>(loop.Received.Count - 1);
            foreach (var spawn in ready.SpawnedAnimalInfos!)
            {
                var animal = tables.Animals[spawn.AnimalID];
                // Column 21 of the animal names its weight group, and column 1 of the group's rows
                // holds the rank. Single fails if a rank is missing or listed twice.
                var rank = tables.WeightGroups[animal.Int(21)].Single(r => r.Int(1) == spawn.WeightRank);
                Assert.InRange(spawn.Weight, rank.Int(3), rank.Int(4));
                Assert.InRange(spawn.FurRank, (byte)1, (byte)10);
                Assert.True(spawn.HP >= animal.Int(18), $"hit points {spawn.HP} below the base {animal.Int(18)}");
            }
        }
    }

    [Fact]
    public async Task A_solo_join_without_a_stage_hunts_on_the_stage_of_the_chosen_lure()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);

        // StageID 0 stands for no stage given; the server has to settle on one itself, which for a
        // new player is stage 1.
        var (join, _) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 0 });
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>();

        Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
        Assert.Equal(1, ready.StageID);
    }

    [Fact]
    public async Task Only_the_first_rounds_of_a_day_pay_coins_and_the_next_day_pays_again()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // Whole days since the Unix epoch, cut down: noon on 2 January 1970 is 1.5 days and gives
        // 1. It is taken from the fake clock because the stored day must match the server's day.
        int today = (int)(clock.UtcNow - DateTime.UnixEpoch).TotalDays;
        // Storing ten paid rounds for today uses up the allowance without playing ten matches.
        loop.Server.Game.Store.Commit(new PlayerChange(login.PID).SoloCoins(new StoredSoloCoins(today, 10)));

        var spent = await HuntAsync(loop);
        // An unpaid round is not counted, so the number stays at 10 and does not go to 11.
        Assert.Equal((10, 10, 0), (spent.MaxRewardCnt, spent.RewardedCnt, spent.CoinAmount));
        Assert.Equal(1000, loop.Server.Game.Store.Load(login.PID)!.Coin);

        // A full day moves the day number on by exactly one, so the stored ten no longer apply and
        // the count begins again at 1.
        clock.Advance(TimeSpan.FromDays(1));
        var paid = await HuntAsync(loop);
        Assert.Equal((10, 1), (paid.MaxRewardCnt, paid.RewardedCnt));
        Assert.True(paid.CoinAmount > 0);
        Assert.Equal(1000 + paid.CoinAmount, loop.Server.Game.Store.Load(login.PID)!.Coin);
    }

    [Fact]
    public async Task A_field_past_its_end_time_is_ended_by_the_server_as_a_round_without_a_kill()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>();
        var start = (await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck())).OfType<CNotifyFieldStartInfo>().Single();
        // Marks the end of what has arrived so far, so the checks below see just what the passing
        // of time brings.
        int from = loop.Received.Count;

        // Reaching the end time exactly must not end the field yet; two seconds later it must. The
        // server's allowance for a late report lies between the two.
        clock.Advance(start.EndTime - clock.UtcNow);
        await loop.PumpForAsync(0.5);
        Assert.DoesNotContain(loop.Received.Skip(from), m => m is CNotifyFieldEndInfo);

        clock.Advance(TimeSpan.FromSeconds(2));
        var end = await loop.WaitForAsync<CNotifyFieldEndInfo>(from);
        var roundEnd = loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().Single();
        // Running out looks the same as a reported miss: spawn 0 and score 0, and the player does
        // not count as having left.
        Assert.Equal((login.PID, (short)0, 0), (roundEnd.PID, roundEnd.SpawnID, roundEnd.Score));
        Assert.Equal((ready.FieldID, false, 0), (end.FieldID, end.SoloFieldResultInfo!.IsLeft, end.SoloFieldResultInfo.Score));

        long errors = loop.Server.Core.ErrorCount;
        // The spawn is real and the damage valid, so what gets this report refused is that the
        // field has ended.
        loop.Client.SendProtocol(new CNotifyKilledAnimalInfo { SpawnID = ready.SpawnedAnimalInfos![0].SpawnID, KillDamage = 300 });
        await loop.PumpUntilAsync(() => loop.Server.Core.ErrorCount > errors);
        Assert.Equal(1000, loop.Server.Game.Store.Load(login.PID)!.Coin);
    }

    /// <summary>
    /// Plays one match on stage 1 for a player already logged in, killing the first spawn, and
    /// returns the coin reward told at the end of the round. It can be called repeatedly on one
    /// loop.
    /// </summary>
    private static async Task<CDailyFieldCoinRewardInfo> HuntAsync(GameLoopback loop)
    {
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Solo, StageID = 1 });
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>(loop.Received.Count - 1);
        await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck());
        var end = await loop.NotifyAsync<CNotifyFieldEndInfo>(new CNotifyKilledAnimalInfo
        {
            SpawnID = ready.SpawnedAnimalInfos![0].SpawnID, KillShotType = EShotType.HeadShot, KillDamage = 100, Distance = 20,
        });
        return end.OfType<CNotifyHuntingRoundEndInfo>().Single().DailyFieldCoinRewardInfo!;
    }
}
