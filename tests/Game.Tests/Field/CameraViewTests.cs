/*
 * Checks how the camera rig moves, turns and changes its lenses as a round, a drawn bow, the lobby
 * and the result screen ask for different views. The tests drive one CameraRun, whose constructor
 * has already set the own archer as target and switched the camera on; StartRound and StartTurn
 * take it further, to the zoomed-out view of the archer's turn. A test then calls the camera
 * manager, runs frames of 1/60 s and reads the rig's pose, the two lenses and the state. Moves are
 * sampled about halfway and again just past their end, so both duration and end value are pinned.
 * Expected positions assume the archer stands at the origin facing +Z, unless a test moves it.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Cameras;
using Game.Match;
using Runtime.Maths;
using Runtime.Scene;
using CameraDuplicationZoomIn = Game.Core.CommonDefine.CameraDuplicationZoomIn;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Tests.Field;

/// <summary>
/// The rig, the round manager's planes and the animal manager are reached through statics, so these
/// tests share a collection, which xUnit runs one test at a time.
/// </summary>
[Collection(GameState.Name)]
public class CameraViewTests : IDisposable
{
    /// <summary>
    /// Where the rig rests behind an archer at the origin facing +Z: to the right, above the ground
    /// and behind. It holds just for that pose, since the offset follows the archer.
    /// </summary>
    private static readonly Vector3 ZoomedOut = new(0.4f, 1.8f, -1.8f);

    /// <summary>
    /// xUnit builds a new instance of the class per test, so no test sees the camera state another
    /// left behind.
    /// </summary>
    private readonly CameraRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The spawn point must be on the preset before StartRoundView, because the camera takes its
    /// first pose from it.
    /// </summary>
    private void StartRound()
    {
        var spawn = new SceneObject("SpawnPoint").Transform;
        // Six units behind the archer: with the lobby offset of (0, 1.45, -2.5) the rig starts at
        // z = -8.5, well away from its goal at -1.8, so the move can be seen.
        spawn.Position = new Vector3(0, 0, -6);
        FieldRun.Preset(Vector3.Zero).SpawnPoint = spawn;
        m_run.Cameras.StartRoundView(m_run.Archer);
    }

    /// <summary>The round start, then the own turn as the match phases give it once the camera stands still.</summary>
    private void StartTurn()
    {
        StartRound();
        // 36 frames outlast the half-second move; handing over the turn earlier would catch the
        // camera still travelling.
        m_run.Run(0.6f);
        m_run.Cameras.NextPlayRound(m_run.Archer, true);
        m_run.Cameras.SetActiveCamera(true);
    }

    [Fact]
    public void TheRoundStartMovesFromTheSpawnPointsLobbyViewBehindTheArcherInHalfASecond()
    {
        var cameras = m_run.Cameras;
        StartRound();

        // The state is already the destination view while the rig still stands at the start pose.
        // StartRound survives only as the previous state.
        Assert.Equal((GameCameraState.ZoomOutView, GameCameraState.StartRound), (cameras.CameraState, cameras.PrevCameraState));
        CameraRun.AssertNear(new Vector3(0, 1.45f, -8.5f), m_run.Rig.Position);
        Assert.Equal(65f, m_run.Main.FieldOfView, 3);
        Assert.True(cameras.IsCameraViewMove);
        Assert.True(m_run.Player.SceneObject.ActiveSelf);

        // Halfway through the move the lens should be near 72.5, the middle of 65 and 80.
        m_run.Run(0.25f);
        Assert.True(cameras.IsCameraViewMove);
        Assert.InRange(m_run.Main.FieldOfView, 70f, 75f);

        // 0.26 s rounds up to 16 frames; with the 15 before, 31 frames make 0.517 s, just over the
        // half second.
        m_run.Run(0.26f);
        Assert.False(cameras.IsCameraViewMove);
        CameraRun.AssertNear(ZoomedOut, m_run.Rig.Position);
        Assert.Equal((80f, 70f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
        // The main camera leaves the archer to the player camera again.
        Assert.Equal(0, m_run.Main.CullingMask & Runtime.Scene.Layers.GetMask(CommonDefine.Layer_Player));
    }

    [Fact]
    public void AShotStepNotRaisedAsAnEventIsOnlyStoredAndAReadyTwiceZoomsInOnce()
    {
        var cameras = m_run.Cameras;
        StartTurn();

        // With false the step is kept but the view stays zoomed out; the state changes only for a
        // step raised with true.
        cameras.SetShotStep(ShotSteps.Ready, false);
        Assert.Equal((ShotSteps.Ready, GameCameraState.ZoomOutView), (cameras.m_ShotStep, cameras.CameraState));
        // Puts the stored step back quietly, so the raised Ready below starts from None.
        cameras.SetShotStep(ShotSteps.None, false);

        cameras.SetShotStep(ShotSteps.Ready, true);
        Assert.Equal(GameCameraState.ZoomInView, cameras.CameraState);
        // 21 frames are half of the 0.7 s zoom, so the main lens should be near 70 on its way from
        // 80 to 60.
        m_run.Run(0.35f);
        float halfway = m_run.Main.FieldOfView;
        Assert.InRange(halfway, 68f, 72f);
        // A repeated Ready must not restart the zoom. Started again from the wide lens, the next
        // frame would show a value above halfway instead of below it.
        cameras.SetShotStep(ShotSteps.Ready, true);
        m_run.Step();
        Assert.True(m_run.Main.FieldOfView < halfway);

        // 21 + 1 + 24 frames make about 0.77 s, enough for one zoom of 0.7 s. Had the second Ready
        // begun a new one, the camera would still be moving here.
        m_run.Run(0.4f);
        Assert.False(cameras.IsCameraViewMove);
        Assert.Equal((60f, 35f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
    }

    [Fact]
    public void AZoomInFromAnyViewButTheZoomedOutOneTakesTheNarrowLensAtOnce()
    {
        var cameras = m_run.Cameras;
        // No StartTurn here: the state is still None, so there is no zoomed-out view to ease from.
        // Both lenses jump to 60, whereas the eased zoom brings the player camera to 35.
        cameras.SetShotStep(ShotSteps.Ready, true);

        Assert.Equal(GameCameraState.ZoomInView, cameras.CameraState);
        Assert.False(cameras.IsCameraViewMove);
        Assert.Equal((60f, 60f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
    }

    [Fact]
    public void TheZoomOutAfterAShotTakesTheBowsReloadTimeBackToTheWideLens()
    {
        var cameras = m_run.Cameras;
        StartTurn();
        cameras.SetShotStep(ShotSteps.Ready, true);
        // Lets the 0.7 s zoom-in finish, so the zoom-out starts from a settled 60.
        m_run.Run(0.8f);
        // A round duration that differs from the zoom-in's 0.7 s, so the samples below show that
        // the tuning value sets the pace.
        m_run.Tuning.ZoomOutTIme = 1f;

        cameras.SetShotStep(ShotSteps.None, true);
        // Half of the one second: the lens is near 70 between 60 and 80. The further 0.55 s carry
        // it past the end.
        m_run.Run(0.5f);
        Assert.True(cameras.IsCameraViewMove);
        Assert.InRange(m_run.Main.FieldOfView, 68f, 72f);
        m_run.Run(0.55f);
        Assert.Equal((GameCameraState.ZoomOutView, 80f, 70f), (cameras.CameraState, m_run.Main.FieldOfView, m_run.Player.FieldOfView));
        CameraRun.AssertNear(ZoomedOut, m_run.Rig.Position);
    }

    /// <summary>
    /// Between 30 and 120 the lens falls by one degree per three units: 75 is 45 past the near end,
    /// so 40 - 15 = 25. Nearer than 30 it stays at 40, farther than 120 at 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 40f)]
    [InlineData(30f, 40f)]
    [InlineData(75f, 25f)]
    [InlineData(120f, 10f)]
    [InlineData(200f, 10f)]
    public void TheSecondZoomsLensNarrowsWithTheAimedAnimalsDistance(float distance, float fov) =>
        Assert.Equal(fov, CameraManager.GetDuplicationZoomFov(distance), 3);

    [Fact]
    public void AnAimedAnimalPullsTheSecondZoomInByItsDistanceAndLosingItLetsTheLensOut()
    {
        var cameras = m_run.Cameras;
        AnimalRig.Meadow(120);
        StartTurn();
        cameras.SetShotStep(ShotSteps.Ready, true);
        // The first zoom has to be complete before an animal is aimed at, so the second one starts
        // from the exact pair 60 and 35.
        m_run.Run(0.75f);
        Assert.Equal((60f, 35f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
        // 75 units ahead of the rig, the distance for which GetDuplicationZoomFov gives 25, the
        // lens the main camera ends on below.
        var deer = AnimalRig.Spawn(m_run.Rig.Position + new Vector3(0, -1.8f, 75));

        AnimalRig.Animals.SetAimAnimal(deer);
        // Half of the four-second zoom: the main lens is near 42.5, midway from 60 to 25. The move
        // rate is already past one half, so it can't be read as the share of time gone by.
        m_run.Run(2f);
        Assert.Equal(CameraDuplicationZoomIn.ZoomIn, cameras.m_DuplicationZoomIn);
        Assert.InRange(m_run.Main.FieldOfView, 41.5f, 43.5f);
        Assert.InRange(cameras.DuplicationMoveRate, 0.6f, 0.75f);
        m_run.Run(2.1f);
        Assert.Equal(CameraDuplicationZoomIn.ZoomInComplete, cameras.m_DuplicationZoomIn);
        // The goal comes from a measured distance, not a constant, hence the comparer with a
        // tolerance; the way back ends on fixed lenses and is compared exactly.
        Assert.Equal((25f, 20f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView), new FovComparer());

        // Losing the animal runs the zoom backwards over the same four seconds and ends in
        // ZoomOutComplete, not None, because the bow is still drawn.
        AnimalRig.Animals.ClearAimAnimals(true);
        m_run.Run(4.1f);
        Assert.Equal(CameraDuplicationZoomIn.ZoomOutComplete, cameras.m_DuplicationZoomIn);
        Assert.Equal((60f, 35f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));

        // Leaving the drawn view ends the second zoom.
        cameras.SetShotStep(ShotSteps.None, true);
        // Aiming again would start a second zoom in the drawn view; after the step back to None it
        // has to be ignored.
        AnimalRig.Animals.SetAimAnimal(deer);
        m_run.Step();
        Assert.Equal(CameraDuplicationZoomIn.None, cameras.m_DuplicationZoomIn);
    }

    /// <summary>
    /// Compares a pair of lenses, main then player, to within 0.01 degrees.
    /// </summary>
    private sealed class FovComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Two values that count as equal must share a hash, and nearness can't be hashed, so all
        /// pairs get the same one.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }

    /// <summary>
    /// Positive pitch looks down and stops at 15, upward it stops at 20. A rig at -10 reads as 350,
    /// so 350 - 15 = 335 stops at 340, while from 0 the same limit is written -20. The height fits
    /// 1.7 plus 0.02 per degree down, so 10 gives 1.9 and 15 gives 2; looking up leaves it at 1.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 15f, 2f)]
    [InlineData(0f, 10f, 10f, 1.9f)]
    [InlineData(0f, -25f, -20f, 1.7f)]
    [InlineData(-10f, -15f, 340f, 1.7f)]
    [InlineData(-10f, 5f, 355f, 1.7f)]
    public void TheAimDragsPitchStopsAtTheLimitsAndLookingDownLiftsTheView(float rigPitch, float drag, float pitch, float height)
    {
        var cameras = m_run.Cameras;
        m_run.Rig.Rotation = Rotations.Euler(rigPitch, 0, 0);

        cameras.SetCameraRotation(drag);

        Assert.Equal(pitch, cameras.m_DestEulerX, 3);
        Assert.Equal(height, cameras.m_ZoomOutViewOffset.Y, 3);
    }

    [Fact]
    public void ADragOfNothingForgetsThePitchGoalSoTheNextStartsFromTheRigsPitch()
    {
        var cameras = m_run.Cameras;
        cameras.SetCameraRotation(12f);
        // A zero drag drops the goal of 12. If it were kept, the drag of 2 below would lead to 14
        // instead of the rig's 5 + 2 = 7.
        cameras.SetCameraRotation(0f);
        Assert.Equal(0f, cameras.m_DestEulerX);

        m_run.Rig.Rotation = Rotations.Euler(5, 0, 0);
        cameras.SetCameraRotation(2f);
        Assert.Equal(7f, cameras.m_DestEulerX, 3);
    }

    [Fact]
    public void TheDrawnViewSpringsBehindTheArcherAndTurnsToThePitchGoalAndTheBodysYaw()
    {
        var cameras = m_run.Cameras;
        cameras.SetShotStep(ShotSteps.Ready, true);
        // The camera and the player manager hold a shot step each; both are set to Ready, as for a
        // drawn bow.
        m_run.Field.Players.m_ShotStep = ShotSteps.Ready;
        // The yaw goal comes from the shape parent, the turning part of the body, not from the
        // archer's root.
        m_run.Archer.m_trShapeParent!.LocalRotation = Rotations.Euler(0, 20, 0);
        cameras.SetCameraRotation(8f);

        // One second is enough for the spring and the turn to settle within the tolerances below.
        m_run.Step(60);

        Vector3 angles = m_run.Rig.EulerAnglesWorld;
        Assert.Equal(8f, angles.X, 1);
        Assert.Equal(20f, angles.Y, 1);
        // The position goal is asked from the manager rather than written out, since both the
        // body's yaw and the pitch move it.
        cameras.GetZoomOutViewPose(m_run.Archer, out Vector3 goal, out _);
        CameraRun.AssertNear(goal, m_run.Rig.Position, 0.01f);
    }

    [Fact]
    public void TheZoomedOutViewEasesAfterATurningArcherUnlessToldToSnap()
    {
        var cameras = m_run.Cameras;
        StartTurn();
        m_run.Archer.m_trShapeParent!.LocalRotation = Rotations.Euler(0, 30, 0);

        // A single frame after a jump of 30 degrees: some of the turn is done, but only a small
        // part.
        m_run.Step();
        float eased = m_run.Rig.EulerAnglesWorld.Y;
        Assert.InRange(eased, 0.5f, 5f);

        cameras.IsImmediatelyZoomOutView = true;
        m_run.Step();
        Assert.Equal(30f, m_run.Rig.EulerAnglesWorld.Y, 2);
    }

    [Fact]
    public void AnInactiveCameraNeitherFollowsNorMeasuresAndAfterTheGameEndsTheFirstActiveFrameMeasuresAtOnce()
    {
        var cameras = m_run.Cameras;
        // The same array is filled by the camera, so clearing it in place shows later whether a
        // measurement was made.
        var planes = RoundManager.Instance.m_arrCamPlanes;
        StartTurn();
        cameras.SetActiveCamera(false);
        Array.Clear(planes);
        m_run.Archer.m_trShapeParent!.LocalRotation = Rotations.Euler(0, 30, 0);
        // Ten frames in which an active camera would have turned towards the 30 degrees and
        // refilled the planes.
        m_run.Step(10);
        Assert.Equal(0f, m_run.Rig.EulerAnglesWorld.Y, 3);
        Assert.All(planes, plane => Assert.Equal(default, plane));

        // EndGame drops the target, so the frame that follows has planes to measure but nobody to
        // follow.
        cameras.EndGame();
        Assert.Null(cameras.m_Target);
        cameras.SetActiveCamera(true);
        // One frame must do; a measurement that waited for an interval would leave the planes
        // empty here.
        m_run.Step();
        Assert.Contains(planes, plane => plane != default);
        Assert.Equal(300f, m_run.Main.FarClip);
    }

    [Fact]
    public void TheLobbyViewStandsOffTheAnchorAlongItsTurnAndDrawsEverythingWithoutThePlayerCamera()
    {
        var cameras = m_run.Cameras;
        var anchor = new SceneObject("Anchor").Transform;
        anchor.Position = new Vector3(10, 0, 5);
        anchor.Rotation = Rotations.Euler(0, 90, 0);

        cameras.StartLobbyView(anchor);

        Assert.Equal(GameCameraState.Lobby, cameras.CameraState);
        // The offset (0, 1.45, -2.5) turned by 90 degrees becomes (-2.5, 1.45, 0), which from the
        // anchor at (10, 0, 5) gives this point.
        CameraRun.AssertNear(new Vector3(7.5f, 1.45f, 5), m_run.Rig.Position);
        Assert.Equal(new Vector3(6.5f, 90f, 0f).X, m_run.Rig.EulerAnglesWorld.X, 2);
        Assert.Equal(90f, m_run.Rig.EulerAnglesWorld.Y, 2);
        Assert.Equal((65f, 65f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
        Assert.Equal(~0, m_run.Main.CullingMask);
        Assert.False(m_run.Player.SceneObject.ActiveSelf);

        // The reset keeps the offset unturned and leaves the state alone.
        cameras.SetCameraState(GameCameraState.Result);
        // The state was set to Result first, so a reset that switched to Lobby would be noticed.
        // Unturned, the offset gives z = 5 - 2.5 = 2.5.
        cameras.ResetLobbyView(anchor, true);
        CameraRun.AssertNear(new Vector3(10, 1.45f, 2.5f), m_run.Rig.Position);
        Assert.Equal(GameCameraState.Result, cameras.CameraState);
    }

    [Fact]
    public void TheResultViewWithoutAnOwnArcherLeavesTheCameraAndALaterOneStillWorks()
    {
        var cameras = m_run.Cameras;
        var players = m_run.Field.Players;
        m_run.Rig.Position = new Vector3(3, 3, 3);
        // Without an own archer StartResultView has nothing to frame: it must change neither state
        // nor pose, and must not block the later call.
        players.m_MyCharacter = null;

        cameras.StartResultView();
        Assert.Equal(GameCameraState.None, cameras.CameraState);
        CameraRun.AssertNear(new Vector3(3, 3, 3), m_run.Rig.Position);

        players.m_MyCharacter = m_run.Archer;
        // A place off the origin shows that the result view is built around the archer: z = 1 -
        // 2.5 = -1.5.
        m_run.Archer._position = new Vector3(1, 0, 1);
        cameras.StartResultView();
        Assert.Equal(GameCameraState.Result, cameras.CameraState);
        CameraRun.AssertNear(new Vector3(1, 1.45f, -1.5f), m_run.Rig.Position);
        Assert.Equal(21f, m_run.Rig.EulerAnglesWorld.X, 2);
        Assert.Equal(65f, m_run.Main.FieldOfView);
    }

    [Fact]
    public void EachStateSwitchesTheLayersThePlayerCameraAndTheLensFollower()
    {
        var cameras = m_run.Cameras;
        var follower = m_run.Player.SceneObject.GetComponent<CameraFOVUpdate>()!;
        // Kept to show at the end that the state changes alter the main camera's layers but not
        // the player camera's.
        int playerMask = m_run.Player.CullingMask;

        cameras.SetCameraState(GameCameraState.Lobby);
        Assert.Equal((~0, false), (m_run.Main.CullingMask, m_run.Player.SceneObject.ActiveSelf));

        cameras.SetCameraState(GameCameraState.StartRound);
        Assert.True(m_run.Player.SceneObject.ActiveSelf);
        Assert.NotEqual(~0, m_run.Main.CullingMask);

        cameras.SetCameraState(GameCameraState.ArrowFinish);
        Assert.True(follower.Enabled);
        // A value no state sets, so finding it on the player camera after one frame proves that
        // the follower copied it.
        m_run.Main.FieldOfView = 33f;
        m_run.Step();
        Assert.Equal(33f, m_run.Player.FieldOfView);

        // Started only so that entering ShotView has an animation to stop.
        cameras.AnimationPlay(CameraStandInClips.ShotEnd.Name);
        cameras.SetCameraState(GameCameraState.ShotView);
        Assert.False(follower.Enabled);
        Assert.False(cameras.IsAnimationPlay());
        Assert.Equal(playerMask, m_run.Player.CullingMask);
    }

    [Fact]
    public void TheFarPlaneAndTheLensesReachBothCameras()
    {
        var cameras = m_run.Cameras;
        cameras.ApplyCameraFar(450f);
        Assert.Equal((450f, 450f), (m_run.Main.FarClip, m_run.Player.FarClip));

        // A second lens of zero means the player camera takes the main one's value; any other
        // number here is its own lens.
        cameras.SetCameraFOV(50f, 0f);
        Assert.Equal((50f, 50f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
        cameras.SetCameraFOV(50f, 30f);
        Assert.Equal(30f, m_run.Player.FieldOfView);
    }
}
