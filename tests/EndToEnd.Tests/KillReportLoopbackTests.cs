/*
 * Plays one solo round over loopback, from the join request to the escape of the animals left
 * alive, and checks that the client's kill and the server's round end name the same animal. The
 * test waits for the round's own spawn before it rearranges the herd, so the spawn ids stay those
 * of the round's spawn records. It then aims the camera, walks the shot steps by hand and lets
 * stepped frames carry the arrow, the report and the answer. The managers are singletons, so their
 * state is shared with the game under test.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Phases;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Match.Phases;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Tests.Field;
using Game.Ui;
using Vendrel.Shared;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace EndToEnd.Tests;

[Collection(TitleRoadTests.Collection)]
public class KillReportLoopbackTests
{
    [Fact]
    public async Task OneShotGoesFromTheReleaseToTheKillReportToTheRoundsEnd()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: Vendrel.Shared.ETutorialStep.Max);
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
            // The phase alone is not enough: the remaining time must have been set and the touch
            // block lifted before the field takes a shot.
            game.StepUntil(() => players.m_RemainTime != default && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the field start");
            var phase = (PhaseInGame)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.InGame)!;
            // The round places its own animals once their models are in; a herd of the test's own would be joined by it.
            game.StepUntil(() => phase.IsPlayFirstTurn && round.IsLoadSpawnData, "the first turn and the round's spawn");

            // The round's animals stand in a row across a flat meadow, 30 units in front of the archer.
            AnimalRig.Meadow();
            var herd = animals.m_listAnimals;
            Assert.Equal(round.SpawnRecords.Count, herd.Count);
            for (int i = 0; i < herd.Count; i++)
            {
                // Animals stand 8 apart from X -12, so the first three are at -12, -4 and 4.
                // Dropping each agent's path keeps it from walking off along the old one.
                AnimalRig.Place(herd[i], new Vector3(-12 + i * 8, 0, 30), Vector3.UnitX);
                herd[i].BaseNavMeshAgent!.ResetPath();
            }
            var prey = herd[0];
            // With one point of health left, the outcome does not hang on how much damage the hit
            // does.
            prey.m_HP = 1;
            game.Step(1);

            var archer = players.m_MyCharacter!;
            archer.InitData(null, true);
            var eye = CameraManager.Instance.Transform;
            eye.Position = new Vector3(0, 1.5f, 0);
            // The aim is taken after the move and a frame, at the chest shape's present centre, so
            // it must stay below the placing.
            eye.LookAt(prey.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest").Bounds.Centre);
            // The steps are set in the order a player's shot would take; IsLastShot is checked
            // between the release and the flight.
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
            // Must still be false here, or the wait below would end at once and prove nothing
            // about the deadline.
            Assert.False(animals.CheckAnimalDieOrAllExcape());
            game.StepUntil(() => animals.CheckAnimalDieOrAllExcape(), "the escape deadline");
            Assert.All(animals.m_listAnimals.Where(animal => !animal.IsDie), animal => Assert.True(animal.IsExcape()));
            Assert.Null(game.Notice);
            Assert.Equal(0, game.Server.Core.ErrorCount);
        }
        finally
        {
            // Runs on failure too, so handlers left in the shared event manager do not reach the
            // next test.
            EventManager.Clear();
        }
    }
}
