/*
 * Checks nearest-point sampling, path finding and agent movement on a 20 by 20 field. Each test
 * bakes its own mesh and assigns it to the static NavMesh.Data, which the queries and the agent
 * then read, so that assignment has to come first. xUnit builds a new instance for each test case,
 * so each gets its own TestRun, and its 0.05 s frames are what moves the agent.
 */
using System.Numerics;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Scene;

namespace Runtime.Tests;

public class NavigationTests : IDisposable
{
    private static readonly Vector2[] s_field = [new(0, 0), new(20, 0), new(20, 20), new(0, 20)];
    private readonly TestRun _run = new(frameSeconds: 0.05f);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(-5f, 10f, 0f, 10f)]
    [InlineData(10f, 25f, 10f, 20f)]
    [InlineData(10f, 11f, 10f, 12f)]
    [InlineData(5f, 5f, 5f, 5f)]
    public void TheNearestWalkablePointIsOnTheAreaAndOutsideObstacles(float x, float z, float expectedX, float expectedZ)
    {
        // The agent radius widens the cut circle from 1.5 to 2, so a query at (10, 11), one unit
        // from the centre, is pushed out to (10, 12).
        NavMesh.Data = new NavMeshBuilder(cellSize: 0.5f, agentRadius: 0.5f).AddWalkable(s_field).CutCircle(new Vector2(10, 10), 1.5f).Build();

        Assert.True(NavMesh.SamplePosition(new Vector3(x, 3, z), out NavMeshHit hit, float.PositiveInfinity, NavMesh.AllAreas));

        // With no ground given the mesh lies at height 0, whatever the query's Y of 3. The
        // tolerance allows for one 0.5 cell.
        Near.Equal(new Vector3(expectedX, 0, expectedZ), hit.Position, 0.51f);
        // The point is 5 units from the field's edge, beyond the search distance of 2.
        Assert.False(NavMesh.SamplePosition(new Vector3(-5, 0, 10), out _, 2f, NavMesh.AllAreas));
    }

    [Fact]
    public void APathGoesRoundAWallAndEveryLegStaysWalkable()
    {
        Vector2[] wall = [new(9, 0), new(11, 0), new(11, 16), new(9, 16)];
        NavMesh.Data = new NavMeshBuilder(0.5f, 0.5f).AddWalkable(s_field).CutPolygon(wall).Build();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(3, 0, 3), new Vector3(17, 0, 3), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Near.Equal(new Vector3(17, 0, 3), path.Corners[^1]);
        Assert.True(path.Corners.Any(corner => corner.Z > 16), "the path goes round the end of the wall");
        Assert.InRange(path.Corners.Count, 3, 6);
        for (int i = 1; i < path.Corners.Count; i++)
        {
            for (float t = 0; t <= 1; t += 0.02f)
            {
                Vector3 p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], t);
                // Grown by the agent radius, the wall covers x 8.5 to 11.5 up to z 16.5. The box
                // tested is 0.1 smaller, so a leg may graze that outline.
                Assert.False(p.X is > 8.6f and < 11.4f && p.Z < 16.4f, $"leg {i} crosses the wall at {p}");
            }
        }
    }

    [Fact]
    public void AnUnreachableEndGivesAPartialPathToTheNearestReachablePoint()
    {
        NavMesh.Data = new NavMeshBuilder(0.5f, 0).AddWalkable(s_field).AddWalkable([new(30, 0), new(40, 0), new(40, 10), new(30, 10)]).Build();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(5, 0, 5), new Vector3(35, 0, 5), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Near.Equal(new Vector3(20, 0, 5), path.Corners[^1], 0.6f);
        // Here the start itself is 10 units off the mesh, so the call fails and marks the reused
        // path invalid; an unreachable end still returned true.
        Assert.False(NavMesh.CalculatePath(new Vector3(-10, 0, 5), new Vector3(5, 0, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
    }

    [Fact]
    public void AnAgentWalksTheGroundAndArrivesWithinItsStoppingDistance()
    {
        var field = new HeightField(21, 21, 1f);
        field.Fill((x, z) => 0.1f * z);
        NavMesh.Data = new NavMeshBuilder(0.5f, 0.5f).AddWalkable(s_field).OnGround(field, Vector3.Zero).Build();
        var walker = new SceneObject("deer").AddComponent<NavMeshAgent>();
        walker.Speed = 2;
        walker.StoppingDistance = 1.5f;
        Assert.True(walker.Warp(new Vector3(5, 9, 2)));
        Near.Equal(0.2f, walker.Transform.Position.Y);

        Assert.True(walker.SetDestination(new Vector3(5, 0, 12)));
        _run.Frames(10);
        Near.Equal(2f, walker.Velocity.Length(), 0.05f);
        Near.Equal(Vector3.UnitZ, walker.Transform.Forward, 0.01f);
        Near.Equal(0.1f * walker.Transform.Position.Z, walker.Transform.Position.Y);

        walker.IsStopped = true;
        Vector3 held = walker.Transform.Position;
        _run.Frames(10);
        Assert.Equal(held, walker.Transform.Position);
        walker.IsStopped = false;

        // Five seconds at speed 2 is more than the distance left, so the agent must have stopped
        // by itself. The two bounds on RemainingDistance catch both stopping early and
        // overrunning, and the path is kept after arrival.
        _run.Frames(100);
        Assert.True(walker.HasPath);
        Assert.True(walker.RemainingDistance <= walker.StoppingDistance + 1e-3f);
        Assert.True(walker.RemainingDistance > 1.4f);
        Assert.Equal(Vector3.Zero, walker.Velocity);
    }
}
