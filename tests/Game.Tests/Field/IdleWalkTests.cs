/*
 * Checks how an idle animal picks walk targets around its spawn position, walks to them, swaps its
 * walk zone when the time is up, and stops once it has been aimed at for long enough. The
 * constructor lays out AnimalRig.Meadow after the field initialiser has built the FieldRun that
 * holds the tuning and steps the game. A test spawns a deer, then either calls OnIdleWalk to force
 * a new decision or steps frames, 60 to the second, so that the deer acts by itself.
 */
using System.Numerics;
using Game.Core.Timing;
using Game.Field.Animals;
using Runtime.Maths;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class IdleWalkTests : IDisposable
{
    private static readonly Vector3 s_spawn = new(0, 0, 20);
    private readonly FieldRun m_run = new();

    public IdleWalkTests() => AnimalRig.Meadow();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Drops the height, so a difference in Y between target and animal cannot affect a measured
    /// distance.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Theory]
    [InlineData(4f, 6f, 2f, 4f, 3f, 6f)]
    [InlineData(0f, 0f, 1f, 2f, 1f, 2f)]
    public void WalkTargetsLieInTheZonesRingAroundTheSpawnPosition(float extentX, float extentZ, float minX, float maxX, float minZ, float maxZ)
    {
        // Lifts the walk reach well above the zone, otherwise far targets would be pulled in and
        // fall short of the ring. An extent of 4 gives offsets from 2 to 4 on that axis, while a
        // zero extent still gives 1 to 2.
        m_run.Tuning.IdleMoveDistanceMax = 100f;
        var deer = AnimalRig.Spawn(AnimalRig.SpawnPoint(s_spawn, new Vector3(extentX, 0, extentZ)));
        for (int i = 0; i < 40; i++)
        {
            // The spawn has already chosen the first target, so the check comes before the next
            // OnIdleWalk.
            Vector3 offset = deer.m_DestPos - deer.m_OriPos;
            Assert.InRange(MathF.Abs(offset.X), minX - 0.01f, maxX + 0.01f);
            Assert.InRange(MathF.Abs(offset.Z), minZ - 0.01f, maxZ + 0.01f);
            deer.OnIdleWalk();
        }
    }

    [Fact]
    public void AFarTargetIsPulledBackToTheWalkReach()
    {
        // Targets 4 to 8 units off; the reach is 2.5 from where the animal stands.
        var deer = AnimalRig.Spawn(AnimalRig.SpawnPoint(s_spawn, new Vector3(8, 0, 0)));
        for (int i = 0; i < 20; i++)
        {
            // Offsets here are at least 4 on X and 1 on Z, so a target starts more than 4.1 units
            // off and is cut to 2.5. No frame is stepped, so the animal stays put between
            // decisions.
            Assert.Equal(2.5f, Vector2.Distance(Flat(deer.m_DestPos), Flat(deer._position)), 2);
            deer.OnIdleWalk();
        }
    }

    [Fact]
    public void TheAnimalWalksToItsTargetAndDecidesAgainOnArrival()
    {
        // With no chance of another move, the decision on arrival is to stay, and the deer can be
        // checked at its target.
        m_run.Tuning.IdleMovePercent = 0;
        var deer = AnimalRig.Spawn(AnimalRig.SpawnPoint(s_spawn, new Vector3(3, 0, 3)));
        // Puts the zone change far beyond the six seconds stepped below.
        deer.m_NextIdleWalkTime = 100f;
        Vector3 target = deer.m_DestPos;
        Vector3 start = deer._position;

        m_run.Step(60 * 6);

        Assert.Equal(AnimalState.Idle, deer.State);
        Assert.True(Vector2.Distance(Flat(deer._position), Flat(target)) <= deer.BaseNavMeshAgent!.StoppingDistance + 0.5f);
        // Rules out a pass by a deer that never left its start.
        Assert.True(Vector2.Distance(Flat(deer._position), Flat(start)) > 0.5f);
    }

    [Fact]
    public void TheWalkZoneChangesWhenItsTimeIsUp()
    {
        m_run.Tuning.IdleMovePercent = 0;
        var other = new IdleWalkBoundInfo(new Bounds(new Vector3(10, 0, 0), new Vector3(2, 0, 2)), 5f);
        var point = AnimalRig.SpawnPoint(s_spawn, new Vector3(3, 0, 3), 5f, other);
        var deer = AnimalRig.Spawn(point);
        // The spawn started the zone's clock: -1, then 0 at the first walk.
        Assert.Equal(0f, deer.m_NextIdleWalkTime);
        deer.OnIdleWalk();
        float changeAt = deer.m_NextIdleWalkTime;
        Assert.Equal((float)TimeHelper.time + 5f, changeAt, 3);

        // 330 frames are 5.5 s, just past the zone's 5 s. The swap itself happens in the next
        // OnIdleWalk, which also sets the clock back to -1.
        m_run.Step(60 * 5 + 30);
        Assert.Equal(AnimalState.Idle, deer.State);
        deer.OnIdleWalk();

        Assert.Same(other, deer.m_IdleWalkBoundInfo);
        Assert.Equal(other.IdlwWalkBounds, deer.m_WalkBound);
        Assert.Equal(-1f, deer.m_NextIdleWalkTime);
    }

    [Fact]
    public void AnAimedAtAnimalStopsWalkingAfterTheStopTimeAndTheFirstIdleGrace()
    {
        var deer = AnimalRig.Spawn(AnimalRig.SpawnPoint(s_spawn, new Vector3(30, 0, 30)));
        // The zone puts targets at least 15 units off on both axes. The longer reach keeps them
        // far away, so the deer is still walking at 4 s and does not turn idle merely by arriving.
        m_run.Tuning.IdleMoveDistanceMax = 40f;
        deer.OnIdleWalk();
        AnimalRig.Animals.SetAimAnimal(deer);
        Assert.Same(deer, AnimalRig.Animals.AimAnimal);

        // 2 s of stop time, then the grace of 3 s that starts when first asked.
        m_run.Step(60 * 4);
        Assert.Equal(AnimalState.IdleWalk, deer.State);
        // 240 + 70 frames are about 5.2 s, just past the 2 + 3 s limit.
        m_run.Step(60 + 10);

        Assert.Equal(AnimalState.Idle, deer.State);
        Assert.False(deer.BaseNavMeshAgent!.HasPath);
    }
}
