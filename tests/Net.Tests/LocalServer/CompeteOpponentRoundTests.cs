using LocalServer;
using LocalServer.Data;
using LocalServer.Game;
using Net.Tests.Support;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>
/// The computer opponents' rounds in a compete field, on the server's clock (a test clock here): each waits out the
/// countdown and a pause of its AI type (4 to 9 s with the sample tables), hunts target A or B for 30 to 45 s (a sixth
/// to a quarter of the 180 s turn time), and scores a kill by the solo rule.
/// </summary>
[Collection("Registry")]
public class CompeteOpponentRoundTests
{
    private static readonly TimeSpan s_Countdown = TimeSpan.FromSeconds(4);

    [Fact]
    public async Task Opponents_start_and_end_their_rounds_on_their_own_clock_and_the_field_waits_for_the_player()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, seed: 4);
        var (pid, targets) = await ToTheFieldAsync(loop, clock);
        var start = clock.UtcNow;
        int fieldFrom = loop.Received.Count;

        // The player's round ends by its report, and only the player's.
        var own = await HuntAsync(loop, pid, targets[0], kill: true);
        Assert.Equal(1, own.HuntRound);
        await loop.PumpForAsync(0.5);
        Assert.Empty(OpponentStarts(loop, fieldFrom));
        Assert.DoesNotContain(loop.Received.Skip(fieldFrom).OfType<CNotifyHuntingRoundEndInfo>(), e => e.PID != pid);

        // No opponent starts before the countdown and its shortest pause; all have by the longest.
        AdvanceTo(clock, start + s_Countdown + TimeSpan.FromSeconds(3.9));
        await loop.PumpForAsync(0.5);
        Assert.Empty(OpponentStarts(loop, fieldFrom));
        AdvanceTo(clock, start + s_Countdown + TimeSpan.FromSeconds(9));
        await loop.PumpUntilAsync(() => OpponentStarts(loop, fieldFrom).Distinct().Count() == 3);
        Assert.Equal(3, OpponentStarts(loop, fieldFrom).Count);

        // None ends before its shortest hunt.
        AdvanceTo(clock, start + s_Countdown + TimeSpan.FromSeconds(4 + 29.9));
        await loop.PumpForAsync(0.5);
        Assert.DoesNotContain(loop.Received.Skip(fieldFrom).OfType<CNotifyHuntingRoundEndInfo>(), e => e.PID != pid);

        // Three rounds each fit in the field; with the player's two rounds still to hunt the field goes on.
        AdvanceTo(clock, start + TimeSpan.FromSeconds(170));
        await loop.PumpUntilAsync(() => OpponentEnds(loop, fieldFrom).Count == 9);
        await loop.PumpForAsync(0.5);
        Assert.Empty(loop.Received.OfType<CNotifyFieldEndInfo>());

        var room = loop.Server.Game.Matches[pid];
        foreach (var opponent in room.Opponents)
        {
            var hunts = opponent.Hunts;
            Assert.Equal(new[] { 1, 2, 3 }, hunts.Select(h => h.Round));
            Assert.InRange(hunts[0].StartAt - start, s_Countdown + TimeSpan.FromSeconds(4), s_Countdown + TimeSpan.FromSeconds(9));
            Assert.All(hunts, h => Assert.InRange(h.EndAt - h.StartAt, TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(45)));
            for (int i = 1; i < hunts.Count; i++)
                Assert.InRange(hunts[i].StartAt - hunts[i - 1].EndAt, TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(9));
            // Its notices alternate start, end, in its rounds' order.
            var own3 = loop.Received.Skip(fieldFrom)
                .Select(m => m switch
                {
                    CNotifyOpponentHuntingRoundStartInfo s when s.OpponentPID == opponent.PID => "start",
                    CNotifyHuntingRoundEndInfo e when e.PID == opponent.PID => "end " + e.HuntRound,
                    _ => null,
                })
                .OfType<string>();
            Assert.Equal(new[] { "start", "end 1", "start", "end 2", "start", "end 3" }, own3);
        }

        // The player's last report ends the field at once.
        await HuntAsync(loop, pid, targets[1], kill: false);
        int lastFrom = loop.Received.Count;
        var ownLast = await HuntAsync(loop, pid, targets[0], kill: true);
        Assert.Equal(3, ownLast.HuntRound);
        var result = (await loop.WaitForAsync<CNotifyFieldEndInfo>(lastFrom)).CompeteFieldResultInfo!;
        Assert.False(result.IsLeft);
        // A place counts each target's best round once.
        Assert.All(room.Opponents, o => Assert.Equal(o.Hunts.GroupBy(h => h.TargetID).Sum(g => g.Max(h => h.Score)),
            result.PlayerRankInfos!.Single(r => r.PID == o.PID).Score));
    }

    /// <summary>
    /// The same seed hunts the same opponent rounds at the same times, whatever the player does; a kill is the chosen
    /// target, A or B, scored by the solo rule with a damage of half to all its hit points.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task A_seed_repeats_the_opponents_rounds_whatever_the_player_does_and_kills_score_by_the_solo_rule(int seed)
    {
        var hunting = await OpponentRoundsAsync(seed, kill: true);
        var missing = await OpponentRoundsAsync(seed, kill: false);

        Assert.Equal(hunting.Rounds, missing.Rounds);
        Assert.Equal(9, hunting.Rounds.Count);
        var tables = hunting.Tables;
        Assert.Equal(9, hunting.Hunts.Count);
        foreach (var (pidOf, hunt) in hunting.Hunts)
        {
            var end = hunting.Ends.Single(e => e.PID == pidOf && e.HuntRound == hunt.Round);
            Assert.Contains(hunt.TargetID, hunting.Targets);
            if (hunt.Kill is not { } kill)
            {
                Assert.Equal((0, (short)0, 0), (end.AnimalID, end.SpawnID, end.Score));
                continue;
            }
            var animal = tables.Animals[hunt.TargetID];
            Assert.Equal((hunt.TargetID, (short)(hunt.Round * 100 + 1)), (kill.AnimalID, kill.SpawnID));
            Assert.Equal((kill.AnimalID, kill.SpawnID), (end.AnimalID, end.SpawnID));
            Assert.InRange(hunt.Damage, (kill.HP + 1) / 2, kill.HP);
            Assert.Equal(HuntScore.Of(tables, animal, kill, hunt.Damage), end.Score);
            Assert.True(end.Score >= animal.Int(14), "a kill scores at least the base score");
        }
    }

    [Fact]
    public async Task At_pace_zero_the_opponents_play_out_their_rounds_at_the_fields_start()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, seed: 8, competeOpponentPace: 0);
        int from = loop.Received.Count;
        var (pid, _) = await ToTheFieldAsync(loop, clock);

        await loop.PumpUntilAsync(() => OpponentEnds(loop, from).Count == 9);
        Assert.Equal(9, OpponentStarts(loop, from).Count);
        Assert.All(loop.Server.Game.Matches[pid].Opponents, o => Assert.All(o.Hunts, h => Assert.Equal(h.StartAt, h.EndAt)));
        Assert.Empty(loop.Received.OfType<CNotifyFieldEndInfo>());
    }

    [Fact]
    public async Task A_compete_field_past_its_time_ends_the_players_running_round_without_a_kill_and_then_the_field()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, seed: 6);
        var (pid, targets) = await ToTheFieldAsync(loop, clock);
        var start = clock.UtcNow;
        await loop.AskAsync<CStartHuntingRoundAck>(new CStartHuntingRoundReq { ChosenTargetAnimalID = targets[1] });
        int from = loop.Received.Count;

        // Countdown and turn time (184 s), then the 2 s grace.
        AdvanceTo(clock, start + TimeSpan.FromSeconds(185.9));
        await loop.PumpForAsync(0.5);
        Assert.Empty(loop.Received.Skip(from).OfType<CNotifyFieldEndInfo>());
        AdvanceTo(clock, start + TimeSpan.FromSeconds(186.1));
        var end = await loop.WaitForAsync<CNotifyFieldEndInfo>(from);

        var messages = loop.Received.Skip(from).ToList();
        var ownEnd = messages.OfType<CNotifyHuntingRoundEndInfo>().Single(e => e.PID == pid);
        Assert.Equal((1, 0, 0), (ownEnd.HuntRound, ownEnd.AnimalID, ownEnd.Score));
        Assert.True(messages.IndexOf(ownEnd) < messages.IndexOf(end));
        Assert.False(end.CompeteFieldResultInfo!.IsLeft);
        Assert.Equal(4, end.CompeteFieldResultInfo.PlayerRankInfos!.Count);
    }

    private sealed record Played(List<string> Rounds, List<CNotifyHuntingRoundEndInfo> Ends, List<(long, OpponentHunt)> Hunts, List<int> Targets, GameTables Tables);

    /// <summary>A whole match: the player hunts its three rounds at the field's start, then the opponents hunt theirs.</summary>
    private static async Task<Played> OpponentRoundsAsync(int seed, bool kill)
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, seed: seed);
        var (pid, targets) = await ToTheFieldAsync(loop, clock);
        var start = clock.UtcNow;
        for (int round = 0; round < 3; round++)
            await HuntAsync(loop, pid, targets[round % 2], kill);
        AdvanceTo(clock, start + TimeSpan.FromSeconds(170));
        await loop.WaitForAsync<CNotifyFieldEndInfo>();

        var room = loop.Server.Game.Matches[pid];
        var hunts = room.Opponents.SelectMany(o => o.Hunts.Select(h => (o.PID, h))).ToList();
        var ends = loop.Received.OfType<CNotifyHuntingRoundEndInfo>().Where(e => e.PID != pid).ToList();
        var rounds = hunts.Select(p => $"{p.PID} {p.h.Round} {p.h.TargetID} {p.h.StartAt - start} {p.h.EndAt - start} {p.h.Kill?.AnimalID} {p.h.Score}").ToList();
        return new Played(rounds, ends, hunts, targets, loop.Server.Game.Tables);
    }

    /// <summary>Joins, lets the room fill and the vote close on the test clock, and starts the field.</summary>
    private static async Task<(long Pid, List<int> Targets)> ToTheFieldAsync(GameLoopback loop, FakeClock clock)
    {
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 1 });
        clock.Advance(TimeSpan.FromSeconds(3));
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
        await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = 1002 });
        clock.Advance(TimeSpan.FromSeconds(3.5));
        await loop.WaitForAsync<CReadyToStartFieldReq>();
        var start = (await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck())).OfType<CNotifyFieldStartInfo>().Single();
        Assert.Equal(2, start.TargetAnimalIDs!.Count);
        return (login.PID, start.TargetAnimalIDs);
    }

    /// <summary>The player's round on a target, reported as a kill of the target or as none; gives its own round end.</summary>
    private static async Task<CNotifyHuntingRoundEndInfo> HuntAsync(GameLoopback loop, long pid, int target, bool kill)
    {
        var (ack, _) = await loop.AskAsync<CStartHuntingRoundAck>(new CStartHuntingRoundReq { ChosenTargetAnimalID = target });
        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        int from = loop.Received.Count;
        loop.Client.SendProtocol(new CNotifyKilledAnimalInfo { SpawnID = kill ? ack.SpawnedAnimalInfos![0].SpawnID : (short)0, KillShotType = EShotType.HeadShot });
        await loop.PumpUntilAsync(() => loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().Any(e => e.PID == pid));
        return loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().First(e => e.PID == pid);
    }

    private static List<long> OpponentStarts(GameLoopback loop, int from) =>
        loop.Received.Skip(from).OfType<CNotifyOpponentHuntingRoundStartInfo>().Select(s => s.OpponentPID).ToList();

    private static List<CNotifyHuntingRoundEndInfo> OpponentEnds(GameLoopback loop, int from) =>
        loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().Where(e => e.PID < 0).ToList();

    private static void AdvanceTo(FakeClock clock, DateTime when)
    {
        if (when > clock.UtcNow)
            clock.Advance(when - clock.UtcNow);
    }
}
