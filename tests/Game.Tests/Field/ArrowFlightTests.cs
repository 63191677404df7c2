/*
 * Plays whole shots from release to the end of the turn and checks what the flight does to
 * animals, camera, sounds and the kill report. A test turns the camera with Aim, then calls
 * Release, which fixes the path, the damage and the predicted kill, and then Fly, which steps
 * frames until the shot may end. The players, rounds, cameras and animals are shared singletons,
 * so the constructor sets them up for each test and Dispose undoes the spawn flag.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Ui;
using Runtime.Timing;
using Vendrel.Shared;
using CamType = Game.Field.Archer.PlayerManager.ShotCamMovingType;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ArrowFlightTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public ArrowFlightTests()
    {
        AnimalRig.Meadow(120);
        AnimalRig.Course(new Vector3(0, 0, 60), new Vector3(60, 0, 60));
        RoundManager.Instance.m_CurrGameMode = EGameMode.Solo;
        RoundManager.Instance.m_LoadSpawnData = true;
        // Thirty seconds keep the turn out of its late phase, in which no camera follows the
        // arrow. Tests of that phase lower the value.
        m_run.Players.m_RemainTime = DateTime.UtcNow.AddSeconds(30);
        m_run.OwnArcher();
        // Shots start from the camera's view, so its place and the target together decide the
        // arrow's line.
        CameraManager.Instance.Transform.Position = new Vector3(0, 1.5f, 0);
    }

    public void Dispose()
    {
        // RoundManager is a singleton, so a flag left on would carry over into the next test.
        RoundManager.Instance.m_LoadSpawnData = false;
        m_run.Dispose();
    }

    private PlayerManager Players => m_run.Players;

    /// <summary>
    /// Read from the current bounds, so it must be called after the animal has been placed. First
    /// throws if the animal has no shape tagged "Chest".
    /// </summary>
    private static Vector3 ChestOf(Animal animal) =>
        animal.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest").Bounds.Centre;

    /// <summary>
    /// Only turns the camera. It has to come before Release, because the path is calculated there
    /// and a later turn would not change it.
    /// </summary>
    private static void Aim(Vector3 at) => CameraManager.Instance.Transform.LookAt(at);

    private void Release()
    {
        // Ready must precede Shot. After this pair the path, m_HitDamage and IsLastShot can be
        // read, while the arrow itself has not flown yet.
        Players.SetShotStep(ShotSteps.Ready, true);
        Players.SetShotStep(ShotSteps.Shot, true);
    }

    /// <summary>Frees the arrow and steps until the flight slot is empty; the game seconds it took.</summary>
    private double Fly(int maxFrames = 60 * 20, List<GameCameraState>? cameraStates = null)
    {
        double start = Time.Now;
        Players.SetShotStep(ShotSteps.ArrowFly, true);
        for (int i = 0; i < maxFrames && !Players.IsShotEndCheck(); i++)
        {
            m_run.Step();
            // A state is added only when it differs from the last one recorded, so the list shows
            // the order of changes and not one entry per frame.
            if (cameraStates is not null && (cameraStates.Count == 0 || cameraStates[^1] != CameraManager.Instance.CameraState))
                cameraStates.Add(CameraManager.Instance.CameraState);
        }
        // Fails when the loop ran into maxFrames, so a shot that never ends cannot pass as a
        // finished one.
        Assert.True(Players.IsShotEndCheck());
        return Time.Now - start;
    }

    private Animal StandingDeer(Vector3 at, int hp)
    {
        var deer = AnimalRig.Spawn(at, hp: hp);
        AnimalRig.Place(deer, at, -Vector3.UnitX);
        // Without a path and with the idle animation the deer stays where the shot is aimed. The
        // frame that follows lets the placement take effect before the caller measures the chest.
        deer.BaseNavMeshAgent!.ResetPath();
        deer.PlayAnimation(AnimalState.Idle);
        m_run.Step();
        return deer;
    }

    [Theory]
    [InlineData(CommonDefine.ClientTutorialStep.None, 30, 1f)]
    [InlineData(CommonDefine.ClientTutorialStep.Max, 2, 2.5f)]
    public void AKillingShotReplaysItsPathInTheChasedTimeOrTwoAndAHalfTimesFaster(CommonDefine.ClientTutorialStep step, int secondsLeft, float speed)
    {
        // Before the championship step the chase camera always follows; late in a turn no camera does.
        FieldRun.Account.SetTutorialStep(step, false);
        Players.m_RemainTime = DateTime.UtcNow.AddSeconds(secondsLeft);
        var deer = StandingDeer(new Vector3(0, 0, 30), 50);
        Aim(ChestOf(deer));
        Release();
        // The kill is already predicted at the release, and that prediction is what the replay
        // speed depends on.
        Assert.True(Players.IsLastShot);
        int points = Players.GetArrowMovePath(Players.m_ArrowCount)!.Count;

        double start = Time.Now;
        Players.SetShotStep(ShotSteps.ArrowFly, true);
        // Stops at the first hit sound of either range, and after five game seconds at the latest.
        while (m_run.Sounds.Count(SoundTypes.HitCloseRange) + m_run.Sounds.Count(SoundTypes.HitLongRange) == 0 && Time.Now - start < 5)
            m_run.Step();

        // Each point stands for 0.05 s, less half a step. Six points would take 0.275 s at speed 1
        // and 0.11 s at 2.5. The tolerance is one and a half frames.
        Assert.Equal((points * 0.05 - 0.025) / speed, Time.Now - start, 1.5 / 60);
    }

    [Fact]
    public void AChasedKillSinksInIsReportedAndEndsTheHunt()
    {
        FieldRun.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        var deer = StandingDeer(new Vector3(0, 0, 30), 50);
        // A second animal, out of the arrow's line, shows that the kill makes the rest of the herd
        // run.
        var other = AnimalRig.Spawn(new Vector3(20, 0, 30), 2);
        var cameras = CameraManager.Instance;
        cameras.NextPlayRound(Players.m_MyCharacter, true);
        Aim(ChestOf(deer));
        Release();
        // Damage and end point are taken before the flight, so the report and the camera are
        // compared with what the release decided.
        int damage = Players.m_HitDamage;
        Vector3 final = Players.GetArrowMovePath(Players.m_ArrowCount)![^1];
        Assert.Equal(GameCameraState.ShotDirectView, cameras.CameraState);

        var states = new List<GameCameraState>();
        Fly(cameraStates: states);

        Assert.True(deer.IsDie);
        var report = Players.m_AnimalKillInfo!;
        Assert.Equal((deer.SpawnID, damage), (report.SpawnID, report.KillDamage));
        // Zero decimals: the distance is rounded to whole units before it is compared.
        Assert.Equal(30f, report.Distance, 0);
        // The camera rode the arrow, then framed the animal where the arrow ended.
        Assert.Equal(new[] { GameCameraState.ArrowFly, GameCameraState.ArrowFinish }, states);
        Assert.Equal((deer._transform, final), (cameras.m_ArrowFinishTarget, cameras.m_ArrowLastPos));
        Assert.True(Players.m_CurrArrow!.IsOutLine);
        // The arrow becomes a child of the chest shape, so it goes along when the body moves.
        Assert.Same(deer.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest").Transform, Players.m_CurrArrow.Transform.Parent);
        Assert.Equal(AnimalState.ExcapeRun, other.State);
        Assert.True(AnimalRig.Animals.ExcapeEndTime > 0);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(1, FieldRun.Shown(CommonDefine.EffectTypes.DecalHitBlood));
        Assert.Equal(1, FieldRun.Shown(CommonDefine.EffectTypes.AnimalHitRed));
    }

    [Fact]
    public void AWideBowsKillIsReportedWithTheRollOfTheReleaseAndTheFlightDrawsNoMore()
    {
        // No zone bonus and no perfect bonus: the damage is the bow's roll itself.
        m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(min: 50, max: 250, heart: 0f, lung: 0f, head: 0f)));
        CommonDefine.DamageMultiplierPerfect = 0f;
        FieldRun.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        var deer = StandingDeer(new Vector3(0, 0, 30), 100);
        Aim(ChestOf(deer));
        // Each value rolls a different damage: 50 + 0.35 x 200 = 120 at the release; a second roll would take 230.
        Utility.SetRandValueInfo(new short[] { 3500, 9000, 1000, 6000 });

        Release();
        // The index counts the values drawn. It is 1 after the release and must still be 1 after
        // the flight, which shows that the flight reuses the stored damage.
        Assert.Equal((120, 1), (Players.m_HitDamage, Utility.GetRandomIndex()));
        Assert.True(Players.IsLastShot);
        Fly();

        Assert.True(deer.IsDie);
        Assert.Equal((deer.SpawnID, 120), (Players.m_AnimalKillInfo!.SpawnID, Players.m_AnimalKillInfo.KillDamage));
        Assert.Equal(1, Utility.GetRandomIndex());
    }

    [Fact]
    public void AMissThatAnAnimalWalksIntoStopsAtTheAnimalAndAFarKillIsSeenAsItHappens()
    {
        FieldRun.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        var deer = StandingDeer(new Vector3(30, 0, 30), 50);
        Vector3 chest = ChestOf(deer);
        // The line runs along x = 0 while the deer stands at x = 30, so the release records a miss
        // and the kill must be found during the flight.
        Aim(chest with { X = 0 });
        Release();
        Assert.Equal(0, Players.m_HitResultValue);

        // The animal steps into the arrow's line after the release.
        AnimalRig.Place(deer, new Vector3(0, 0, 30), -Vector3.UnitX);
        m_run.Step();
        Fly();

        Assert.True(deer.IsDie);
        Assert.True(Players.IsLastShot);
        // The kill is framed as it happens, from the archer's side.
        Assert.Equal((GameCameraState.ArrowFinish, 1), (CameraManager.Instance.CameraState, CameraManager.Instance.m_AniShotIndex));
        Assert.Equal(deer._transform, CameraManager.Instance.m_ArrowFinishTarget);
        Assert.Equal(deer.SpawnID, Players.m_AnimalKillInfo!.SpawnID);
        Assert.True(Players.m_CurrArrow!.IsOutLine);
    }

    [Fact]
    public void AShotThatHitsNothingEndsHiddenAndTheAnimalsNearItsLineNoticeIt()
    {
        var deer = StandingDeer(new Vector3(3, 0, 25), 500);
        // The arrow passes z = 25 nearly nine units up, far above the deer but close enough to its
        // line for it to take notice.
        Aim(new Vector3(0, 60, 200));
        Release();

        Fly();

        Assert.False(Players.m_CurrArrow!._activeSelf);
        Assert.Equal(AnimalState.Detected, deer.State);
        Assert.Null(Players.m_AnimalKillInfo);
    }

    [Fact]
    public void AMissEndsItsTurnOnlyAfterTheArrowLandedAndTheReloadPause()
    {
        Aim(new Vector3(0, 0, 12));
        Release();
        Players.SetShotStep(ShotSteps.ArrowFly, true);
        Assert.False(Players.IsShotEndCheck());

        int landed = 0;
        // An arrow without a parent is still in the air, since landing attaches it to what it hit.
        // The turn must not be able to end in any of these frames.
        for (int i = 0; i < 120 && Players.m_CurrArrow!.Transform.Parent is null; i++, landed++)
        {
            m_run.Step();
            Assert.False(Players.IsShotEndCheck());
        }
        Assert.Equal("Ground", Players.m_CurrArrow!.Transform.Parent!.SceneObject.Tag);

        // The reload pause (0.5 s) after landing, then the turn may end.
        m_run.Step(28);
        Assert.False(Players.IsShotEndCheck());
        m_run.Step(4);
        Assert.True(Players.IsShotEndCheck());
    }

    [Fact]
    public void AnObstaclePlaysTheGenericHitSoundAndTheGroundLeavesItToTheArrow()
    {
        FieldRun.Box(CommonDefine.Layer_Wall, "Rock", new Vector3(0, 1.5f, 15), new Vector3(4, 4, 1));
        Aim(new Vector3(0, 1.5f, 15));
        Release();
        Fly();
        Assert.Equal(1, m_run.Sounds.Count(SoundTypes.ComHit));

        // The step returns to None before the second shot. The new line comes down at z = 8, in
        // front of the rock at 15, so it meets only the ground.
        Players.SetShotStep(ShotSteps.None, true);
        Aim(new Vector3(8, 0, 8));
        Release();
        Fly();
        Assert.Equal(1, m_run.Sounds.Count(SoundTypes.ComHit));
        Assert.Equal(1, m_run.Sounds.Count(SoundTypes.BowHitLand));
    }

    [Fact]
    public void AHitThatDoesNotKillStandsTheAnimalAndAlarmsTheHerd()
    {
        var deer = StandingDeer(new Vector3(0, 0, 30), 5000);
        Aim(ChestOf(deer));
        Release();
        int damage = Players.m_HitDamage;

        Fly();

        Assert.Equal(5000f - damage, deer.HP);
        Assert.Equal(AnimalState.Detected, deer.State);
        Assert.Null(Players.m_AnimalKillInfo);
        // Only the start of the call is compared. The comma after the ID keeps 1 from matching 12.
        Assert.Contains(UIPopupPanelManager.Instance.ScreenRefreshes, shown => shown.StartsWith($"SetDamage({deer.SpawnID},", StringComparison.Ordinal));
    }
}
