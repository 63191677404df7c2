/*
 * Follows an animal turning towards m_DestPos. SetRotationPath compares its heading with the
 * destination and answers with a code: stepping through a near point in m_RotatePos, heading close
 * enough, or arrived. It keeps the last error in m_PrevAngle, so one call affects the next. Each
 * test starts with a deer at the origin facing +Z and sets the state and the destination before it
 * calls.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Animals;
using Runtime.Maths;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class TurningTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly Animal m_deer;

    public TurningTests()
    {
        AnimalRig.Meadow();
        m_deer = AnimalRig.Spawn(new Vector3(0, 0, 0));
        AnimalRig.Place(m_deer, Vector3.Zero, Vector3.UnitZ);
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Height is dropped, so uneven ground cannot tilt the angle. The result grows towards +X and
    /// runs up to 360, so a left turn reads just below 360.
    /// </summary>
    private float AngleOfTurnPoint() => Utility.CalculateAngle(Vector3.UnitZ, m_deer.m_RotatePos with { Y = 0 });

    [Theory]
    [InlineData(AnimalState.IdleWalk, 5f)]
    [InlineData(AnimalState.ExcapeRun, 10f)]
    public void ADestinationOffTheHeadingIsApproachedThroughAPointAFewDegreesOver(AnimalState state, float step)
    {
        m_deer.PlayAnimation(state);
        m_deer.m_DestPos = new Vector3(20, 0, 0);

        Assert.Equal(Animal.TurnStepping, m_deer.SetRotationPath());

        Assert.True(m_deer.m_isRotation);
        Assert.Equal(step, AngleOfTurnPoint(), 0);
        // A tenth beyond the stopping distance, so the agent does not count the turn point as
        // already reached.
        float reach = m_deer.BaseNavMeshAgent!.StoppingDistance * 1.1f;
        Assert.Equal(reach, m_deer.m_RotatePos.Length(), 0);
        // From +Z to a destination on +X the full error is 90 degrees, and it is stored for the
        // next call.
        Assert.Equal(90f, m_deer.m_PrevAngle, 1);
    }

    [Fact]
    public void ADestinationToTheLeftTurnsTheOtherWay()
    {
        m_deer.PlayAnimation(AnimalState.IdleWalk);
        m_deer.m_DestPos = new Vector3(-20, 0, 0);

        Assert.Equal(Animal.TurnStepping, m_deer.SetRotationPath());

        // Five degrees to the left is 360 - 5.
        Assert.Equal(355f, AngleOfTurnPoint(), 0);
    }

    [Theory]
    [InlineData(4.9f, Animal.TurnHeadingClose)]
    [InlineData(-4.9f, Animal.TurnHeadingClose)]
    [InlineData(30f, Animal.TurnStepping)]
    public void WithinTheAngleCheckTheRealDestinationIsTaken(float degrees, int expected)
    {
        m_deer.PlayAnimation(AnimalState.IdleWalk);
        m_deer.m_DestPos = Vector3.Transform(new Vector3(0, 0, 20), Rotations.AngleAxis(degrees, Vector3.UnitY));

        Assert.Equal(expected, m_deer.SetRotationPath());
    }

    [Fact]
    public void AnErrorThatGrowsAgainOrADestinationWithinReachEndsTheTurning()
    {
        m_deer.PlayAnimation(AnimalState.IdleWalk);
        m_deer.m_DestPos = new Vector3(20, 0, 0);
        // The real error is 90, more than the stored 60, so the turn is taken as past its best and
        // ended.
        m_deer.m_PrevAngle = 60f;
        Assert.Equal(Animal.TurnArrived, m_deer.SetRotationPath());

        // The stored error is reset, so that the short distance of 0.5 alone decides the second
        // case.
        m_deer.m_PrevAngle = 0f;
        m_deer.m_DestPos = new Vector3(0.5f, 0, 0);
        Assert.Equal(Animal.TurnArrived, m_deer.SetRotationPath());
    }

    [Fact]
    public void AWalkingAnimalTurnsInStepsUntilItHeadsForItsDestination()
    {
        m_deer.PlayAnimation(AnimalState.IdleWalk);
        m_deer.m_DestPos = new Vector3(20, 0, 0);
        m_deer.SetRotationPath();
        var agent = m_deer.BaseNavMeshAgent!;

        int steps = 0;
        // The frame limit ends the loop if the turn never does, and the check after it then fails.
        for (int frame = 0; frame < 600 && m_deer.m_isRotation; frame++)
        {
            Vector3 before = m_deer.m_RotatePos;
            m_run.Step();
            steps += before != m_deer.m_RotatePos ? 1 : 0;
        }

        Assert.False(m_deer.m_isRotation);
        // A right angle in steps of 5 degrees needs about 18 points; the wide range leaves room
        // for how the agent moves.
        Assert.InRange(steps, 5, 40);
        Assert.Equal(new Vector3(20, 0, 0).X, agent.Destination.X, 0);
    }
}
