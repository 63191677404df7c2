/*
 * Follows the camera from the release of an arrow through its flight to the finish at the animal.
 * CameraRun supplies the manager, the rig, the main and player lenses and the archer, while Marker
 * makes bare transforms that stand for arrow and animal. Order matters in these tests: a release
 * stores the rig's pose, which a later flight may return to, and ArrowFinishViewReady names the
 * animal that the hit approach and the finish aim at. Some results are there straight after the
 * call, others only after stepped frames.
 */
using System.Numerics;
using Game.Field.Cameras;
using Runtime.Maths;
using Runtime.Scene;
using AniShotStep = Game.Field.Cameras.CameraManager.AniShotStep;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ShotCameraTests : IDisposable
{
    private readonly CameraRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new SceneObject(name).Transform;
        marker.Position = position;
        return marker;
    }

    [Theory]
    [InlineData(0, AniShotStep.Fly, "Shot00_fly")]
    [InlineData(0, AniShotStep.End, "Shot00_end")]
    [InlineData(1, AniShotStep.End, "Shot01_end")]
    [InlineData(1, (AniShotStep)7, "")]
    public void ShotClipsAreNamedByTheirTwoDigitNumberAndStep(int index, AniShotStep step, string name) =>
        Assert.Equal(name, CameraManager.GetAniShotName(index, step));

    /// <summary>
    /// With false the shot clip plays in ShotView, with true no clip plays and the state is
    /// ShotDirectView. The first release also lowers the zoom-out offset by 0.3, from 2 to 1.7. The
    /// rig still stands at its stored pose after the second.
    /// </summary>
    [Fact]
    public void AReleaseKeepsTheRigsPoseAndEitherPlaysTheShotClipOrArmsTheHitCamera()
    {
        var cameras = m_run.Cameras;
        m_run.Rig.SetPositionAndRotation(new Vector3(1, 2, 3), Rotations.Euler(0, 40, 0));
        cameras.m_ZoomOutViewOffset.Y = 2f;

        cameras.StartCameraShotView(false);
        Assert.Equal((GameCameraState.ShotView, 0), (cameras.CameraState, cameras.m_AniShotIndex));
        Assert.Equal(new Vector3(1, 2, 3), cameras.m_CamShotPrevPos);
        Assert.Equal(1.7f, cameras.m_ZoomOutViewOffset.Y);
        Assert.True(cameras.IsAnimationPlay());

        cameras.StartCameraShotView(true);
        Assert.Equal((GameCameraState.ShotDirectView, 1), (cameras.CameraState, cameras.m_AniShotIndex));
        Assert.False(cameras.IsAnimationPlay());
        Assert.Equal(new Vector3(1, 2, 3), m_run.Rig.Position);
    }

    /// <summary>
    /// Passing null to NextPlayRound leaves the camera without an archer. Even with true the state
    /// is then ShotView and not ShotDirectView, and the stored position stays zero although the rig
    /// stands at (5, 5, 5).
    /// </summary>
    [Fact]
    public void WithoutAnArcherTheReleaseOnlyEntersTheShotView()
    {
        var cameras = m_run.Cameras;
        cameras.NextPlayRound(null, true);
        m_run.Rig.Position = new Vector3(5, 5, 5);

        cameras.StartCameraShotView(true);

        Assert.Equal(GameCameraState.ShotView, cameras.CameraState);
        Assert.Equal(Vector3.Zero, cameras.m_CamShotPrevPos);
    }

    [Fact]
    public void AChasedKillRidesTheArrowAndAnyOtherShotGoesBackToTheReleasePose()
    {
        var cameras = m_run.Cameras;
        var arrow = Marker("Arrow", new Vector3(0, 1.5f, 4));
        arrow.Rotation = Rotations.Euler(-3, 10, 0);
        var animal = Marker("Animal", new Vector3(0, 0, 40));
        // Set before the release, because StartCameraShotView stores this pose and the unridden
        // flights below are measured against it.
        m_run.Rig.Position = new Vector3(0.4f, 1.8f, -1.8f);
        cameras.StartCameraShotView(true);

        cameras.StartCameraArrowFlyView(arrow, animal, animal.Position, true, true);
        Assert.Equal(GameCameraState.ArrowFly, cameras.CameraState);
        Assert.Equal((arrow, animal), (cameras.m_ArrowFlyTarget, cameras.m_ArrowFinishTarget));
        Assert.Equal(arrow.Position, m_run.Rig.Position);
        Assert.True(cameras.IsAnimationPlay());
        // The arrow is moved by hand and the update called directly, which shows the rig following
        // the arrow without a frame being stepped.
        arrow.Position = new Vector3(0, 1.4f, 12);
        cameras.UpdateArrowFly();
        Assert.Equal(arrow.Position, m_run.Rig.Position);

        // Only true for both flags rides the arrow. With false and true the rig returns to the
        // release pose and the lenses become 60 and 35. With true and false they become 80 and 70.
        cameras.StartCameraArrowFlyView(arrow, animal, animal.Position, false, true);
        Assert.Equal(new Vector3(0.4f, 1.8f, -1.8f), m_run.Rig.Position);
        Assert.Null(cameras.m_ArrowFlyTarget);
        Assert.Equal((60f, 35f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
        cameras.StartCameraArrowFlyView(arrow, animal, animal.Position, true, false);
        Assert.Equal((80f, 70f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
    }

    [Fact]
    public void AHitApproachNoLongerThanAFrameEndsOnItsFirstFrameAtTheTargetPoseAndCallsBackOnce()
    {
        var cameras = m_run.Cameras;
        cameras.SetAniShotIndex();
        var animal = Marker("Animal", new Vector3(0, 0, 30));
        cameras.ArrowFinishViewReady(animal);
        m_run.Rig.Position = new Vector3(0, 1.5f, 26);
        int calls = 0;

        // The duration is one frame, and one frame is taken off the remaining time, so the first
        // step already completes the approach.
        cameras.StartCameraHitInterpolationView(1f / 60, new Vector3(0, 0.6f, 29), () => calls++);
        Assert.True(cameras.IsCameraViewMove);
        m_run.Step();

        Assert.Equal(1, calls);
        Assert.False(cameras.IsCameraViewMove);
        // Halfway between the given point (0, 0.6, 29) and the animal at (0, 0, 30).
        CameraRun.AssertNear(new Vector3(0, 0.3f, 29.5f), m_run.Rig.Position);
        Assert.Equal(0f, m_run.Rig.EulerAnglesWorld.Y, 3);
        // The camera root has taken the position of the end clip's first key, so the approach
        // finishes where that clip begins.
        Assert.Equal(CameraStandInClips.ShotEnd.TransformCurves[0].Position!.Evaluate(0), cameras.m_CameraRoot!.LocalPosition);
        Assert.Equal((40f, 40f), (m_run.Main.FieldOfView, m_run.Player.FieldOfView));
        m_run.Step(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheHitApproachEasesInOnTheGameClockWhileTheMainLensMovesEvenly()
    {
        var cameras = m_run.Cameras;
        cameras.SetAniShotIndex();
        var animal = Marker("Animal", new Vector3(0, 0, 30));
        cameras.ArrowFinishViewReady(animal);
        // Already at the height of the target (0, 0.3, 29.5), so the whole way is 10 units along Z
        // and one coordinate tells the progress.
        m_run.Rig.Position = new Vector3(0, 0.3f, 19.5f);
        m_run.Main.FieldOfView = 60f;

        // One frame of the remaining time is taken off, so this lasts one second.
        cameras.StartCameraHitInterpolationView(1f + 1f / 60, new Vector3(0, 0.6f, 29), null);
        m_run.Step(30);

        Assert.True(cameras.IsCameraViewMove);
        // The main lens tells the linear progress, about halfway; the rig has come the eased share of the way.
        float progress = (60f - m_run.Main.FieldOfView) / 20f;
        Assert.InRange(progress, 0.45f, 0.55f);
        float eased = 1f - MathF.Cos(progress * MathF.PI / 2f);
        Assert.Equal(19.5f + 10f * eased, m_run.Rig.Position.Z, 3);
        Assert.Equal(60f - 20f * eased, m_run.Player.FieldOfView, 3);
        m_run.Step(31);
        Assert.False(cameras.IsCameraViewMove);
    }

    /// <summary>
    /// ArrowFinishViewReady is not called, so there is no animal to approach. The callback must
    /// still come, and within the call itself, or whoever waits for it would wait on. The rig is
    /// left where it was.
    /// </summary>
    [Fact]
    public void WithoutAFinishTargetTheApproachEndsAtOnceAndStillCallsBack()
    {
        var cameras = m_run.Cameras;
        m_run.Rig.Position = new Vector3(2, 2, 2);
        int calls = 0;

        cameras.StartCameraHitInterpolationView(1f, Vector3.Zero, () => calls++);

        Assert.Equal(1, calls);
        Assert.False(cameras.IsCameraViewMove);
        Assert.Equal(new Vector3(2, 2, 2), m_run.Rig.Position);
    }

    [Fact]
    public void TheFinishStandsHalfwayToTheArrowsEndOrThreeFromTheAnimalSeenFromTheOwnArcher()
    {
        var cameras = m_run.Cameras;
        var animal = Marker("Animal", new Vector3(0, 0, 30));
        cameras.ArrowFinishViewReady(animal);
        cameras.SetAniShotIndex();
        m_run.Rig.Position = new Vector3(0, 1, 20);

        // Halfway between the arrow's end (0, 1, 28) and the animal (0, 0, 30) is (0, 0.5, 29).
        cameras.StartCameraArrowFinish(new Vector3(0, 1, 28));
        Assert.Equal(GameCameraState.ArrowFinish, cameras.CameraState);
        CameraRun.AssertNear(new Vector3(0, 0.5f, 29), m_run.Rig.Position);
        Assert.Equal(0f, m_run.Rig.EulerAnglesWorld.Y, 3);
        Assert.True(cameras.IsAnimationPlay());
        Assert.True(m_run.Player.SceneObject.GetComponent<CameraFOVUpdate>()!.Enabled);

        m_run.Archer._position = new Vector3(30, 0, 30);
        // Halfway to (0, 0, 20) would be z 25, five units from the animal. The rig stands at 27
        // instead, three from it on the same side.
        cameras.StartRealTimeLastShot(new Vector3(0, 0, 20), animal);
        CameraRun.AssertNear(new Vector3(0, 0, 27), m_run.Rig.Position);
        // Seen along the ground from the own archer towards the animal: facing -X.
        Assert.Equal(270f, m_run.Rig.EulerAnglesWorld.Y, 2);
        Assert.Equal(m_run.Archer, cameras.m_Target);
        Assert.Null(cameras.m_CameraLookAt!.m_Target);
        Assert.True(cameras.WaitAnimation());
    }

    /// <summary>
    /// With the ground at 0, a rig at -2 is more than 1.5 below it and is lifted to 1.5 above. At
    /// -1 it is within the margin and stays, although it is under the ground, and at 3 it has
    /// nothing to be lifted from.
    /// </summary>
    [Theory]
    [InlineData(-2f, 1.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(3f, 3f)]
    public void TheFinishViewIsLiftedOnlyOutOfGroundMoreThanOneAndAHalfAboveIt(float rigHeight, float after)
    {
        var cameras = m_run.Cameras;
        CameraRun.Ground(0f);
        var animal = Marker("Animal", new Vector3(0, rigHeight, 30));
        cameras.ArrowFinishViewReady(animal);

        // The arrow's end is the animal's own position, so the point halfway between them keeps
        // the row's height.
        cameras.StartCameraArrowFinish(animal.Position);
        Assert.Equal(after, m_run.Rig.Position.Y, 3);

        // The test runs again every frame of the finish.
        m_run.Rig.Position = new Vector3(0, -4, 30);
        m_run.Step();
        Assert.Equal(1.5f, m_run.Rig.Position.Y, 3);
    }

    /// <summary>
    /// No clip plays, yet WaitAnimation holds the turn: still after 2.9 s, no longer after 3.05 s.
    /// </summary>
    [Fact]
    public void AFakeLastShotHoldsTheTurnForItsDelayOfGameTimeWithoutAClip()
    {
        var cameras = m_run.Cameras;

        cameras.StartFakeLastShot(3f);
        Assert.False(cameras.IsAnimationPlay());
        m_run.Run(2.9f);
        Assert.True(cameras.WaitAnimation());
        m_run.Run(0.15f);
        Assert.False(cameras.WaitAnimation());
    }
}
