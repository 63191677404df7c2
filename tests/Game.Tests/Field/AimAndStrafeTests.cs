/*
 * Drives the player's archer through turns, strafes and draw poses and reads back its targets,
 * pose and animation state. Each test gets its own FieldRun, takes the archer from it, gives an
 * input and then steps frames so the movement can catch up with its target. Tests that strafe
 * against limits or ground call FieldRun.Preset before asking for the archer. Inputs of zero act
 * as the release that ends a turn or a strafe.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Archer;
using AniState = Game.Field.Archer.ArcherPlayer.AniState;

namespace Game.Tests.Field;

/// <summary>
/// xUnit runs the tests of one collection one after another, which is needed here because the field
/// is set up through static helpers and shared managers.
/// </summary>
[Collection(GameState.Name)]
public class AimAndStrafeTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void TurningRightStopsAtThirtyAndTurningLeftIsHeldAsThreeHundredThirty()
    {
        var archer = m_run.OwnArcher();
        // Ten inputs of 5 ask for 50 degrees in all, so a target of 30 shows the limit at work and
        // not just the sum.
        for (int i = 0; i < 10; i++)
        {
            archer.YRotatePlayer(5f, true);
            m_run.Step(6);
        }
        Assert.Equal(30f, archer.DestEulerY);
        Assert.Equal(30f, archer.GetCharacterEulerY(), 0.5f);
        Assert.Equal(AniState.MoveRight, archer.m_AniState);

        archer.YRotatePlayer(0f, true);
        Assert.Equal(AniState.Idle, archer.m_AniState);
        // Going from 30 to -30 takes twelve inputs of -5; the other eighteen must not push the
        // target past the left limit.
        for (int i = 0; i < 30; i++)
        {
            archer.YRotatePlayer(-5f, false);
            m_run.Step(6);
        }
        Assert.Equal(-30f, archer.DestEulerY);
        Assert.True(archer.IsRotateEnd());

        // A new turn takes its target from the root's yaw, read as 0..360: the left limit is held as 330.
        archer.YRotatePlayer(0f, false);
        archer.YRotatePlayer(-5f, false);
        Assert.Equal(330f, archer.DestEulerY);
    }

    [Fact]
    public void AZeroTurnStopsWhereTheArcherIsAndKeepsTheDrawPose()
    {
        var archer = m_run.OwnArcher();
        archer.YRotatePlayer(20f, false);
        m_run.Step(3);
        float turned = archer.GetCharacterEulerY();
        archer.PlayAnimation(AniState.ShotReady);

        // The zero turn drops what is left of the 20 degree turn: ten more frames leave the yaw
        // unchanged. The archer would otherwise go idle, but a draw pose already playing is kept.
        archer.YRotatePlayer(0f, true);
        m_run.Step(10);
        Assert.Equal(turned, archer.GetCharacterEulerY(), 3);
        Assert.Equal((0f, AniState.ShotReady), (archer.DestEulerY, archer.m_AniState));
    }

    [Fact]
    public void TheBowTiltFollowsTheCameraPitchOnlyWhileDrawing()
    {
        var archer = m_run.OwnArcher();
        var players = m_run.Players;
        players.XRotatePlayer(10f, 20f);
        Assert.Equal(0f, archer.m_Animator!.GetFloat(ArcherPlayer.Parameter_AimValue));

        players.SetShotStep(CommonDefine.ShotSteps.Ready, true);
        // A pitch of 350 is read as -10, and -10 over the range of 20 gives -0.5. The earlier
        // pitch of 10 left the parameter at 0 because no shot was being drawn.
        players.XRotatePlayer(350f, 20f);
        Assert.Equal(-0.5f, archer.m_Animator.GetFloat(ArcherPlayer.Parameter_AimValue));
    }

    [Fact]
    public void AStrafeStepIsAtMostThreeUnitsAndFollowsTheGround()
    {
        FieldRun.Preset(Vector3.Zero, 20f);
        // The box is 1 high and centred at -0.25, so its top is at 0.25, the height the archer
        // must end up on.
        FieldRun.Box(CommonDefine.Layer_GroundObject, "Ground", new Vector3(0, -0.25f, 0), new Vector3(40, 1, 40));
        var archer = m_run.OwnArcher();
        archer.MovePlayer(new Vector2(8f, 0));
        Assert.Equal(new Vector3(3, 0, 0), archer.m_DestPos);
        Assert.Equal(AniState.MoveRight, archer.m_AniState);

        // 600 frames leave ample time to arrive, so X is checked against the capped target of 3
        // and not the input of 8.
        m_run.Step(600);
        Assert.Equal(3f, archer._position.X, 2);
        Assert.Equal(0.25f, archer._position.Y, 3);

        archer.MovePlayer(Vector2.Zero);
        Assert.Equal((Vector3.Zero, AniState.Idle), (archer.m_DestPos, archer.m_AniState));
    }

    [Fact]
    public void AStepOutOfTheBandStopsTheStrafeUntilTheInputIsReleased()
    {
        // A band of 4 reaches 2 to each side of the centre, so the strafe to 3 has to end just
        // short of 2.
        FieldRun.Preset(Vector3.Zero, 4f);
        var archer = m_run.OwnArcher();
        archer.MovePlayer(new Vector2(3f, 0));
        m_run.Step(120);
        float stoppedAt = archer._position.X;
        Assert.InRange(stoppedAt, 1.9f, 2f);

        // Still pressing: the ended strafe keeps its slot and does not start again.
        archer.MovePlayer(new Vector2(-3f, 0));
        m_run.Step(30);
        Assert.Equal(stoppedAt, archer._position.X);

        // Only the zero input frees the strafe; the same -3 that was ignored above then moves the
        // archer back.
        archer.MovePlayer(Vector2.Zero);
        archer.MovePlayer(new Vector2(-3f, 0));
        m_run.Step(30);
        Assert.True(archer._position.X < stoppedAt);
    }

    [Fact]
    public void WithNoBandTheArcherWalksOnTheSpot()
    {
        FieldRun.Preset(Vector3.Zero, 0f);
        var archer = m_run.OwnArcher();
        // The input still picks the walking animation and its direction, though the position may
        // not change at all.
        archer.MovePlayer(new Vector2(-2f, 0));
        m_run.Step(30);
        Assert.Equal(Vector3.Zero, archer._position);
        Assert.Equal(AniState.MoveLeft, archer.m_AniState);
    }

    [Fact]
    public void TheWalkAnimationOfATurnWaitsForTheShotStepToBeNone()
    {
        var archer = m_run.OwnArcher();
        var players = m_run.Players;
        // While a shot is being readied the turn's walk request is dropped, so the draw pose
        // survives. After the step returns to None, the sign of the value picks the side.
        players.SetShotStep(CommonDefine.ShotSteps.Ready, true);
        players.MoveAnimationPlayer(1f);
        Assert.Equal(AniState.ShotReady, archer.m_AniState);

        players.SetShotStep(CommonDefine.ShotSteps.None, false);
        players.MoveAnimationPlayer(-1f);
        Assert.Equal(AniState.MoveLeft, archer.m_AniState);
    }
}
