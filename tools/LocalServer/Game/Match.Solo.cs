using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer;

/// <summary>A solo match: one round on the stage's solo spawns; the kill report ends it with its score and coins.</summary>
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
            FieldPlayerInfos = new() { OwnFieldPlayer(turn) },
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
}
