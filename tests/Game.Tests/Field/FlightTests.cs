/*
 * Follows fleeing animals along their escape courses, from the call that starts the flight to the
 * frame in which they vanish. Each test lays courses through AnimalRig, spawns an animal, sends it
 * off and then reads its state, segment index and position on the curve. RunAway does the frame
 * stepping for the tests that need the whole path; the others look at the state right after the
 * start or after one frame.
 */
using System.Numerics;
using Game.Field.Animals;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class FlightTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the headless game exists by the time
    /// the meadow is built in it.
    /// </summary>
    private readonly FieldRun m_run = new();

    public FlightTests() => AnimalRig.Meadow(120);

    public void Dispose() => m_run.Dispose();

    /// <summary>Steps until the animal has got away; the segment positions it took, each once, in order.</summary>
    private List<(int Segment, float Time)> RunAway(Animal deer, int maxFrames = 60 * 60)
    {
        // Compares only with the last entry, so a position held over many frames is listed once.
        // The frame in which the animal vanishes adds nothing, because the loop ends before
        // reading it. At the frame limit the list is returned with the animal still active.
        var seen = new List<(int, float)>();
        for (int i = 0; i < maxFrames && deer._activeSelf; i++)
        {
            // Rounding removes the float error of repeated 0.2 steps, so the values can be
            // compared exactly with 0.6f and the like.
            var now = (deer.m_CoruseIndex, MathF.Round(deer.m_CurrTime, 2));
            if (seen.Count == 0 || seen[^1] != now)
                seen.Add(now);
            m_run.Step();
        }
        return seen;
    }

    [Fact]
    public void WithOneSegmentTheAnimalRunsItsPointsAndVanishesOnTheNextArrival()
    {
        AnimalRig.Course(new Vector3(0, 0, 30), new Vector3(0, 0, 90));
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 30));
        // Slow enough that every point is arrived at.
        deer.m_CurrExcapeRunSpeed = 2f;

        deer.OnDetectionStateExit(AnimalState.Detected, true);
        Assert.Equal(AnimalState.ExcapeRun, deer.State);
        var taken = RunAway(deer);

        // Tells a real escape from a run that merely reached the frame limit.
        Assert.False(deer._activeSelf);
        // The arrival at the end (t 1) moves on to 1.2, where the course has no next segment: gone in that frame.
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f }, taken.Select(step => step.Time));
        Assert.Null(deer.m_CurrBezier);
        Assert.False(deer.IsMove);
        // The course ends at Z 90, so this shows that the body travelled with the curve position.
        Assert.True(deer._position.Z > 80f);
    }

    [Fact]
    public void TheAnimalGoesOnToTheNextSegmentOfItsCourseFromWhereTheLastEnded()
    {
        // Three points make two segments, numbered 0 and 1; the second turns off along X at Z 50.
        AnimalRig.Course(new Vector3(0, 0, 30), new Vector3(0, 0, 50), new Vector3(30, 0, 50));
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 30));
        deer.m_CurrExcapeRunSpeed = 3f;
        deer.GameEndExcape();

        var taken = RunAway(deer);

        Assert.Contains((1, 0.2f), taken);
        Assert.Equal(1, taken[^1].Segment);
        Assert.True(deer._position.X > 20f);
    }

    [Fact]
    public void AnAnimalInAFixedZoneTakesThatCourseFromItsStart()
    {
        // This course begins 2 units from the deer and the fixed one about 78 away, so choosing by
        // distance would give index 0. The zone around the spawn point has to override that.
        var near = AnimalRig.Course(new Vector3(0, 0, 22), new Vector3(0, 0, 60));
        var fixedCourse = AnimalRig.Course(new Vector3(50, 0, 80), new Vector3(90, 0, 80));
        fixedCourse.m_listFixCourseZone.Add(new Runtime.Maths.Bounds(new Vector3(0, 0, 20), new Vector3(10, 10, 10)));
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));

        deer.GameEndExcape();

        Assert.Equal(1, deer.m_NearCoruse);
        Assert.True(deer.m_isNearPathBeginStart);
        Assert.Equal(0f, deer.m_CurrTime);
        Assert.NotSame(near.ListCourse![0], deer.m_CurrBezier);
    }

    [Fact]
    public void AnAnimalWithNoCourseRunsOffAtItsNextArrival()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // With its path cleared the agent has nowhere left to go, so the single step below already
        // counts as an arrival.
        deer.BaseNavMeshAgent!.ResetPath();

        deer.GameEndExcape();
        m_run.Step();

        Assert.Equal(AnimalState.ExcapeRun, deer.State);
        Assert.False(deer._activeSelf);
    }

    [Fact]
    public void AtTheEndOfTheHuntEveryAnimalNotYetFleeingFleesAtOnce()
    {
        AnimalRig.Course(new Vector3(0, 0, 30), new Vector3(0, 0, 90));
        var walker = AnimalRig.Spawn(new Vector3(0, 0, 20));
        var runner = AnimalRig.Spawn(new Vector3(10, 0, 20), 2);
        runner.GameEndExcape();
        // Marks a place in mid-flight; starting the flight afresh would lose it.
        runner.m_CurrTime = 0.6f;

        AnimalRig.Animals.GameEndExcape(false);

        Assert.Equal((AnimalState.ExcapeRun, AnimalState.ExcapeRun), (walker.State, runner.State));
        Assert.Equal(0.6f, runner.m_CurrTime);
    }

    [Fact]
    public void ALobbyAnimalSentOffRunsFasterAndCannotBeHit()
    {
        AnimalRig.Course(new Vector3(0, 0, 30), new Vector3(0, 0, 90));
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));

        deer.GameStartExcape(3f);

        Assert.Equal(27f, deer.BaseNavMeshAgent!.Speed, 3);
        Assert.Equal(3f, deer.m_Animator!.Speed);
        Assert.All(deer.m_Colliders, collider => Assert.False(collider.Enabled));
        Assert.Equal(AnimalState.ExcapeRun, deer.State);
    }
}
