/*
 * Checks what releasing an arrow sets in motion: the arrow's start, the predicted hit and its
 * damage, animal speed, time scale, sounds and the shot camera. Release forces PlayerManager
 * through Ready and then Shot, and the tests read the outcome at once without stepping a frame.
 * That outcome depends on state set beforehand: game mode, tutorial step, time left in the turn,
 * tuning and the hunting screen's aim flag. Tests that release twice pass through ShotSteps.None
 * in between.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Ui;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;
using CamType = Game.Field.Archer.PlayerManager.ShotCamMovingType;
using HitTypes = Game.Core.CommonDefine.HitTypes;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ReleaseTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public ReleaseTests()
    {
        // Fixed to a known value so that the perfect-aim damage can be worked out exactly.
        CommonDefine.DamageMultiplierPerfect = 0.1f;
        // Well inside the turn, so the shot camera is drawn.
        m_run.Players.m_RemainTime = DateTime.UtcNow.AddSeconds(30);
        RoundManager.Instance.m_CurrGameMode = EGameMode.Solo;
    }

    public void Dispose() => m_run.Dispose();

    private List<SoundTypes> Sounds() => m_run.Sounds.InGame;

    private PlayerManager Release()
    {
        var players = m_run.Players;
        players.SetShotStep(ShotSteps.Ready, true);
        players.SetShotStep(ShotSteps.Shot, true);
        return players;
    }

    [Fact]
    public void TheArrowLeavesFromTheCameraAlongItsAimOnTheFlyingArrowsLayer()
    {
        var camera = CameraManager.Instance.Transform;
        camera.Position = new Vector3(1, 2, 3);
        // The target is 10 units further along Z at the same X and Y, so the camera's forward is
        // exactly +Z.
        camera.LookAt(new Vector3(1, 2, 13));
        m_run.OwnArcher();
        var players = Release();

        var arrow = players.m_CurrArrow!;
        // Right after the release the arrow is placed but still inactive.
        Assert.False(arrow._activeSelf);
        Assert.Equal(camera.Position, arrow._position);
        // A forward vector of length 1 whose Z is 1 has no room for X or Y, so checking Z alone is
        // enough.
        Assert.Equal(Vector3.UnitZ.Z, players.m_ShotForward.Z, 5);
        Assert.Equal(CommonDefine.Layer_MoveArrow, Layers.LayerToName(arrow.SceneObject.Layer));
        // The true argument takes in inactive objects, which is needed because the arrow itself is
        // still off.
        Assert.All(arrow.SceneObject.GetComponentsInChildren<Runtime.Rendering.PrimitiveRenderer>(true),
            part => Assert.Equal(arrow.SceneObject.Layer, part.SceneObject.Layer));
        Assert.Contains(arrow, players.m_listArrows);
        Assert.True(players.m_isShot);
        Assert.Equal(CommonDefine.GameCameraState.ShotView, CameraManager.Instance.CameraState);
    }

    [Fact]
    public void APredictedKillSlowsNothingButStopsTheAnimalsAndHidesTheWarning()
    {
        // With 50 health a chest hit kills, as the base damage alone is 100. The tests that need a
        // survivor use 500.
        var prey = FieldRun.Animal(new Vector3(0, 0, 20), 50, 1, ("Chest", Vector3.Zero, Vector3.One));
        var bystander = FieldRun.Animal(new Vector3(30, 0, 20), 50, 2, ("Chest", Vector3.Zero, Vector3.One));
        var warning = PrefabManager.Instance.panelInGame!;
        // Switched on first, otherwise finding it hidden after the release would prove nothing.
        warning.m_objWarningAnimation!.SetActive(true);
        // Before the championship step the chase camera always follows.
        FieldRun.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        CameraManager.Instance.NextPlayRound(m_run.OwnArcher(), true);
        var players = Release();

        Assert.True(players.IsLastShot);
        // Both animals stop, although only the first stands in the arrow's path.
        Assert.Equal((0f, 0f), (prey.m_SlowSpeed, bystander.m_SlowSpeed));
        Assert.False(warning.m_objWarningAnimation.ActiveSelf, "the warning is hidden");
        Assert.Equal(CamType.ChaseAndSlowHitCam, players.m_ShotCamMovingType);
        Assert.Equal(CommonDefine.GameCameraState.ShotDirectView, CameraManager.Instance.CameraState);
        Assert.Equal(1f, Time.Scale);
        // The chase camera follows the arrow, so the flying sound does not play.
        Assert.Equal(new[] { SoundTypes.BowReady, SoundTypes.BowShot }, Sounds());
    }

    [Fact]
    public void AHitThatDoesNotKillStopsTheAnimalsAndAMissOnlySlowsThem()
    {
        // Values other than 0 and 1, so that slowed can be told apart from stopped and from normal
        // speed.
        m_run.Tuning.NormalShotAnimalSlowSpeed = 0.4f;
        m_run.Tuning.NormalShotTimeScale = 0.8f;
        var prey = FieldRun.Animal(new Vector3(0, 0, 20), 500, 1, ("Chest", Vector3.Zero, Vector3.One));
        CameraManager.Instance.NextPlayRound(m_run.OwnArcher(), true);
        var players = Release();
        Assert.Equal((int)HitTypes.Chest, players.m_HitResultValue);
        Assert.False(players.IsLastShot);
        Assert.Equal(CommonDefine.GameCameraState.ShotView, CameraManager.Instance.CameraState);
        Assert.Equal(0f, prey.m_SlowSpeed);
        Assert.Equal(0.8f, Time.Scale);
        Assert.Equal(new[] { SoundTypes.BowReady, SoundTypes.BowShot, SoundTypes.FlyArrow }, Sounds());

        // Going back to None restores both the animals' speed and the time scale to 1.
        players.SetShotStep(ShotSteps.None, true);
        Assert.Equal((1f, 1f), (prey.m_SlowSpeed, Time.Scale));
        // Moves the prey 20 units aside, out of the arrow's line, so the second release is a miss
        // and the animal is slowed to 0.4 instead of being stopped.
        prey._position = new Vector3(20, 0, 20);
        Release();
        Assert.Equal(0.4f, prey.m_SlowSpeed);
    }

    [Fact]
    public void APerfectAimIsTakenFromTheHuntingScreenAndShowsItsEffect()
    {
        FieldRun.Animal(new Vector3(0, 0, 20), 500, 1, ("Heart", Vector3.Zero, Vector3.One));
        m_run.OwnArcher();
        // Released inside the hunting screen's perfect-aim window.
        PrefabManager.Instance.panelInGame!.m_isAimBonus = true;
        var players = Release();
        Assert.True(players.m_isPerfect);
        Assert.True(players.m_CurrArrow!.m_objEffect!.ActiveSelf);
        // 100 + 100 x (1.5 heart + 0.1 perfect)
        Assert.Equal(260, players.m_HitDamage);

        players.SetShotStep(ShotSteps.None, true);
        // The second release must work the flag out afresh. Without the bonus the damage is 100 +
        // 100 x 1.5 = 250.
        PrefabManager.Instance.panelInGame!.m_isAimBonus = false;
        Release();
        Assert.False(players.m_isPerfect);
        Assert.Equal(250, players.m_HitDamage);
    }

    /// <summary>
    /// The second and third rows differ only in the tutorial step: with 2 s left the tutorial still
    /// chases, while a finished tutorial gives no following camera. The last row shows the same
    /// cut-off at 3 s in a compete match.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Solo, 30, CommonDefine.ClientTutorialStep.None, CamType.ChaseAndSlowHitCam)]
    [InlineData(EGameMode.Solo, 2, CommonDefine.ClientTutorialStep.None, CamType.ChaseAndSlowHitCam)]
    [InlineData(EGameMode.Solo, 2, CommonDefine.ClientTutorialStep.Max, CamType.None)]
    [InlineData(EGameMode.Compete, 3, CommonDefine.ClientTutorialStep.Max, CamType.None)]
    public void TheTutorialAlwaysChasesAndTheLastSecondsOfATurnNeverFollow(EGameMode mode, int secondsLeft,
        CommonDefine.ClientTutorialStep step, CamType expected)
    {
        FieldRun.Account.SetTutorialStep(step, false);
        RoundManager.Instance.m_CurrGameMode = mode;
        var players = m_run.Players;
        players.m_RemainTime = DateTime.UtcNow.AddSeconds(secondsLeft);
        // The choice can be a random draw, so one matching result could be luck; it is repeated to
        // show that the rule holds.
        for (int i = 0; i < 20; i++)
        {
            players.SetShotCamMovingType();
            Assert.Equal(expected, players.m_ShotCamMovingType);
        }
    }

    [Fact]
    public void ACompeteMatchNeverChasesAndASoloMatchUsesAllThreeCameras()
    {
        var players = m_run.Players;
        var seen = new HashSet<CamType>();
        RoundManager.Instance.m_CurrGameMode = EGameMode.Compete;
        // With 200 draws a camera that can be chosen is almost certain to turn up. The 30 s set in
        // the constructor keep the last-seconds rule out of the way.
        for (int i = 0; i < 200; i++)
        {
            players.SetShotCamMovingType();
            seen.Add(players.m_ShotCamMovingType);
        }
        Assert.DoesNotContain(CamType.ChaseAndSlowHitCam, seen);

        // Emptied so that cameras seen in the compete draws cannot count towards the three
        // expected in solo.
        seen.Clear();
        RoundManager.Instance.m_CurrGameMode = EGameMode.Solo;
        for (int i = 0; i < 200; i++)
        {
            players.SetShotCamMovingType();
            seen.Add(players.m_ShotCamMovingType);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void TheCameraChoiceNeverDrawsFromTheSharedSequence()
    {
        // Loads a known shared number sequence, whose index moves on as numbers are drawn. An
        // index still at 0 after the camera choice shows that none was used up, so the numbers
        // left for other readers stay in step.
        Utility.SetRandValueInfo(new short[] { 100, 200, 300 });
        m_run.Players.SetShotCamMovingType();
        Assert.Equal(0, Utility.GetRandomIndex());
    }
}
