using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// A solo match: one round on the stage's solo spawns. The kill report ends it with its score and coins; a round
/// without a kill (spawn 0) or leaving ends it without; a field still running past its end time is ended by the
/// server's clock as a round without a kill.
/// </summary>
internal static partial class Match
{
    private static void StartSolo(Turn turn, MatchRoom room)
    {
        room.Round = 1;
        room.Spawns = Spawner.Round(turn, room, 1);
        room.Step = MatchStep.Ready;
        turn.Then(new CReadyToStartFieldReq
        {
            GameMode = EGameMode.Solo,
            StageID = room.StageID,
            FieldID = room.FieldID,
            FieldPlayerInfos = new() { OwnFieldPlayer(turn, room.StageID) },
            RandomValues = Spawner.RandomValues(turn),
            SpawnedAnimalInfos = room.Spawns,
            DicTargetAnimalID = new(),
        });
    }

    private static void EndSolo(Turn turn, MatchRoom room, bool isLeft, bool isGiveUp)
    {
        room.Step = MatchStep.Ended;
        turn.Notify(new CNotifyFieldEndInfo
        {
            GameMode = EGameMode.Solo,
            FieldID = room.FieldID,
            SoloFieldResultInfo = new CSoloFieldResultInfo { PID = turn.PID, IsLeft = isLeft, IsGiveUp = isGiveUp, Score = room.Score },
        });
    }

    /// <summary>Ends every solo field whose time ran out (past its end time and the grace) with a round that killed nothing.</summary>
    public static void CheckClocks(LocalGame game)
    {
        var now = game.Core.GameClock.UtcNow;
        var grace = game.Core.Options.SoloFieldGrace;
        foreach (var (pid, room) in game.Matches)
        {
            if (room.Mode != EGameMode.Solo || room.Session is not { } session)
                continue;
            // The player's lock first, as a request takes it: the clock's turn is one of the player's turns.
            lock (game.LockOf(pid))
            lock (room)
            {
                if (room.Step != MatchStep.Field || now < room.EndTime + grace)
                    continue;
                try
                {
                    RunOut(new Turn(game, session, game.Store.Load(pid) ?? throw new InvalidOperationException($"player {pid} is gone")), room);
                }
                catch (Exception e)
                {
                    room.Step = MatchStep.Ended;
                    game.Report(e);
                }
            }
        }
    }

    private static void RunOut(Turn turn, MatchRoom room)
    {
        room.IsRoundReported = true;
        turn.Notify(new CNotifyHuntingRoundEndInfo
        {
            PID = turn.PID,
            HuntRound = room.Round,
            UsedConsumableItemIDs = room.UsedItemIDs.ToList(),
        });
        room.UsedItemIDs.Clear();
        EndSolo(turn, room, isLeft: false, isGiveUp: false);
        turn.Settle();
    }
}
