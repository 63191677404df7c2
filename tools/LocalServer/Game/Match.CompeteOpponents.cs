using LocalServer.Data;
using LocalServer.Sessions;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The computer opponents' hunting rounds, each on its own clock from the field's start: it waits out the
/// countdown, then before each of its three rounds pauses for its AI type's hunt interval, chooses target A or B
/// and hunts for a sixth to a quarter of the field's turn time (so its rounds fit in the field), killing by its
/// AI type's success rate. A kill is the chosen target, drawn as a spawn is, scored by the solo rule with a kill
/// damage of half to all its hit points. Every time is scaled by <see cref="LocalServerOptions.CompeteOpponentPace"/>.
/// </summary>
internal static partial class Match
{
    private const int DefaultHuntIntervalMinMS = 4000;
    private const int DefaultHuntIntervalMaxMS = 9000;
    private const int DefaultKillRatePer10000 = 7000;

    /// <summary>Draws each opponent's AI type and sets its first round after the countdown and a pause.</summary>
    private static void StartOpponents(Turn turn, MatchRoom room, RefRow mode)
    {
        var types = turn.Tables.AITypes.OrderBy(r => r.Int(0)).ToList();
        double pace = Pace(turn.Game);
        foreach (var opponent in room.Opponents)
        {
            opponent.Draws ??= new Random(turn.Next(0, int.MaxValue));
            opponent.AIType = types.Count > 0 ? types[opponent.Draws.Next(0, types.Count)] : null;
            opponent.NextRoundAt = turn.Now + Paced(TimeSpan.FromMilliseconds(mode.Int(3)), pace) + Pause(opponent, pace);
        }
    }

    /// <summary>Plays every opponent's round start and end that fell due by now, in the order of their times.</summary>
    private static void RunOpponents(LocalGame game, ServerSession session, MatchRoom room, DateTime now)
    {
        while (room.Opponents.Where(o => NextOpponentEventAt(room, o) <= now).MinBy(o => NextOpponentEventAt(room, o)) is { } opponent)
        {
            if (opponent.Hunt is { } hunt)
                EndOpponentRound(game, session, opponent, hunt);
            else
                StartOpponentRound(game, session, room, opponent);
        }
    }

    /// <summary>Its running round's end, else its next round's start; none once its rounds are hunted or the field is over.</summary>
    private static DateTime NextOpponentEventAt(MatchRoom room, MatchOpponent opponent) =>
        opponent.Hunt?.EndAt ?? (opponent.Round < CompeteRounds && opponent.NextRoundAt < room.EndTime ? opponent.NextRoundAt : DateTime.MaxValue);

    private static void StartOpponentRound(LocalGame game, ServerSession session, MatchRoom room, MatchOpponent opponent)
    {
        var draws = opponent.Draws ?? throw new InvalidOperationException($"opponent {opponent.PID} has no draws");
        var tables = game.Tables;
        opponent.Round++;
        int target = room.Targets.Count > 0 ? room.Targets[draws.Next(0, room.Targets.Count)] : 0;
        int turnTime = Math.Max(0, tables.Modes[(room.StageID, (int)EGameMode.Compete)].Int(5));
        var length = Paced(TimeSpan.FromMilliseconds(draws.Next(turnTime / 6, turnTime / 4 + 1)), Pace(game));
        var endAt = opponent.NextRoundAt + length;
        // A round still running at the field's end ends with it.
        if (endAt > room.EndTime)
            endAt = room.EndTime;
        bool kills = draws.Next(0, 10000) < (opponent.AIType?.Int(4) ?? DefaultKillRatePer10000);
        CSpawnedAnimalInfo? kill = null;
        int damage = 0, score = 0;
        if (kills && tables.Animals.TryGetValue(target, out var animal))
        {
            kill = Spawner.ForOpponent(tables, draws.Next, (short)(opponent.Round * 100 + 1), animal);
            damage = draws.Next((kill.HP + 1) / 2, kill.HP + 1);
            score = HuntScore.Of(tables, animal, kill, damage);
        }
        opponent.Hunt = new OpponentHunt(opponent.Round, target, opponent.NextRoundAt, endAt, kill, damage, score);
        game.Send(session, new CNotifyOpponentHuntingRoundStartInfo { OpponentPID = opponent.PID });
    }

    private static void EndOpponentRound(LocalGame game, ServerSession session, MatchOpponent opponent, OpponentHunt hunt)
    {
        opponent.Hunt = null;
        opponent.Hunts.Add(hunt);
        opponent.Score += hunt.Score;
        opponent.NextRoundAt = hunt.EndAt + Pause(opponent, Pace(game));
        game.Send(session, new CNotifyHuntingRoundEndInfo
        {
            PID = opponent.PID,
            HuntRound = hunt.Round,
            SpawnID = hunt.Kill?.SpawnID ?? 0,
            AnimalID = hunt.Kill?.AnimalID ?? 0,
            Score = hunt.Score,
            UsedConsumableItemIDs = new(),
        });
    }

    /// <summary>The field is over once the player and every opponent have hunted all their rounds.</summary>
    private static bool IsCompeteOver(MatchRoom room) =>
        room.Round >= CompeteRounds && room.IsRoundReported && room.Opponents.All(o => o.Round >= CompeteRounds && o.Hunt is null);

    /// <summary>
    /// The compete field on the clock: the opponents' rounds fall due; the field ends once all four have hunted their
    /// rounds, or when its time ran out (past the grace), the player's running round then ending without a kill.
    /// </summary>
    private static void RunField(LocalGame game, ServerSession session, long pid, MatchRoom room, DateTime now)
    {
        RunOpponents(game, session, room, now);
        if (now < room.EndTime + game.Core.Options.SoloFieldGrace && !IsCompeteOver(room))
            return;
        var turn = TurnOf(game, session, pid);
        if (!room.IsRoundReported)
        {
            room.IsRoundReported = true;
            turn.Notify(new CNotifyHuntingRoundEndInfo { PID = pid, HuntRound = room.Round, UsedConsumableItemIDs = room.UsedItemIDs.ToList() });
            room.UsedItemIDs.Clear();
        }
        EndCompete(turn, room, isLeft: false, isGiveUp: false);
        turn.Settle();
    }

    /// <summary>A drawn pause between rounds from the AI type's hunt interval (ms).</summary>
    private static TimeSpan Pause(MatchOpponent opponent, double pace)
    {
        int low = opponent.AIType?.Int(2) ?? DefaultHuntIntervalMinMS, high = opponent.AIType?.Int(3) ?? DefaultHuntIntervalMaxMS;
        int ms = opponent.Draws!.Next(Math.Max(0, Math.Min(low, high)), Math.Max(0, Math.Max(low, high)) + 1);
        return Paced(TimeSpan.FromMilliseconds(ms), pace);
    }

    private static double Pace(LocalGame game) => game.Core.Options.CompeteOpponentPace is var pace && pace > 0 ? pace : 0;

    private static TimeSpan Paced(TimeSpan time, double pace) => TimeSpan.FromTicks((long)(time.Ticks * pace));
}
