using System.Numerics;
using Vendrel.Shared;
using ShotSteps = CommonDefine.ShotSteps;

[Collection(TitleRoadTests.Collection)]
public class KillReportLoopbackTests
{
    [Fact(Skip = "Open fault: after the kill the rest of the herd sometimes stays idle instead of fleeing")]
    public async Task OneShotGoesFromTheReleaseToTheKillReportToTheRoundsEnd()
    {
        await using var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        var animals = AnimalManager.Instance;
        var account = AccountManager.Instance;
        round.m_CurrGameMode = EGameMode.Solo;
        try
        {
            QELNetworkManager.Instance.SendJoinStageReq(EGameMode.Solo, 1);
            game.StepUntil(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.InGame, "the field phase");
            game.StepUntil(() => players.m_RemainTime != default && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the field start");
            var phase = (PhaseInGame)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.InGame)!;
            game.StepUntil(() => phase.IsPlayFirstTurn, "the first turn");

            // The round's spawns stand in a row across the meadow, 30 units in front of the archer.
            AnimalRig.Meadow();
            var spawns = round.PreloadAnimals!;
            for (int i = 0; i < spawns.Count; i++)
                animals.SpawnAnimal(AnimalRig.SpawnPoint(new Vector3(-12 + i * 8, 0, 30), Vector3.Zero), spawns[i], null, false);
            round.m_LoadSpawnData = true;
            Assert.Equal(spawns.Count, animals.m_listAnimals.Count);
            var prey = animals.m_listAnimals[0];
            prey.m_HP = 1;
            AnimalRig.Place(prey, prey._position, Vector3.UnitX);
            prey.BaseNavMeshAgent!.ResetPath();
            game.Step(1);

            var archer = players.m_MyCharacter!;
            archer.InitData(null, true);
            var eye = CameraManager.Instance.Transform;
            eye.Position = new Vector3(0, 1.5f, 0);
            eye.LookAt(prey.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest").Bounds.Centre);
            players.SetShotStep(ShotSteps.Ready, true);
            players.SetShotStep(ShotSteps.Shot, true);
            Assert.True(players.IsLastShot);
            players.SetShotStep(ShotSteps.ArrowFly, true);

            game.StepUntil(() => players.IsShotEndCheck(), "the end of the flight");
            Assert.True(prey.IsDie);
            Assert.Equal(prey.SpawnID, players.m_AnimalKillInfo!.SpawnID);
            game.StepUntil(() => round.PacketGameEnd is not null, "the round and field end");
            var roundEnd = round.RoundEnds[account.PID];
            Assert.Equal((prey.SpawnID, prey.AnimalID), (roundEnd.SpawnID, roundEnd.AnimalID));
            Assert.True(roundEnd.Score > 0);

            // The turn ends, and the round is over once the fleeing animals' time is up.
            players.SetShotStep(ShotSteps.None, true);
            Assert.False(animals.CheckAnimalDieOrAllExcape());
            game.StepUntil(() => animals.CheckAnimalDieOrAllExcape(), "the escape deadline");
            Assert.All(animals.m_listAnimals.Where(animal => !animal.IsDie), animal => Assert.True(animal.IsExcape()));
            Assert.Null(game.Notice);
            Assert.Equal(0, game.Server.Core.ErrorCount);
        }
        finally
        {
            EventManager.Clear();
        }
    }
}
