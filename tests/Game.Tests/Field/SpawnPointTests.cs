/*
 * Exercises SpawnInfo: the number read from its object's name, positions within the walk extents,
 * the choice of the next walk zone and the courses placed below it. Tests that draw first load the
 * shared Utility sequence with fixed values, so each outcome is known in advance. Dispose clears
 * that static sequence before the game ends, so that it does not feed later tests.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Animals;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class SpawnPointTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose()
    {
        Utility.ClearRandomValue();
        m_game.Dispose();
    }

    private static SpawnInfo Spawn(string name, Vector3 position, Vector3 walkSize, params IdleWalkBoundInfo?[] zones)
    {
        var point = new SceneObject(name);
        // Kept inactive until the fields are filled, so that start-up work waiting for activation
        // finds the finished values.
        point.SetActive(false);
        point.Transform.Position = position;
        var spawn = point.AddComponent<SpawnInfo>();
        // The far-off centre is deliberate bait: a position built from it would land near 50 and
        // fail the checks.
        spawn.m_WalkBounds = new Bounds(new Vector3(50, 50, 50), walkSize);
        spawn.m_IdleWalkTime = 8f;
        spawn.m_listWalkIdles.AddRange(zones);
        point.SetActive(true);
        return spawn;
    }

    private static IdleWalkBoundInfo Zone(float size) => new(new Bounds(Vector3.Zero, new Vector3(size)), 4f);

    /// <summary>
    /// Only the digits joined to the name count, so the copy number in brackets is left out:
    /// "Spawn12 (3)" gives 12, not 123 or 3. A name without digits gives 1.
    /// </summary>
    [Theory]
    [InlineData("Spawn12 (3)", 12)]
    [InlineData("Spawn7", 7)]
    [InlineData("SpawnA", 1)]
    [InlineData("Spawn", 1)]
    public void TheNumberComesFromTheName(string name, int expected) =>
        Assert.Equal(expected, Spawn(name, Vector3.Zero, Vector3.One).SpawnIndex);

    [Fact]
    public void ARandomSpawnDrawsXThenZWithinTheWalkExtentsAndKeepsTheHeight()
    {
        var spawn = Spawn("Spawn1", new Vector3(10, 2, 20), new Vector3(6, 2, 10));
        Assert.Equal(new Vector3(10, 2, 20), spawn.GetPos(false));

        // Values from 0 to 10000 span minus to plus half the walk size: 10000 on a width of 6 is
        // +3, 0 on a depth of 10 is -5.
        Utility.SetRandValueInfo(new short[] { 10000, 0, 5000 });
        // X from the first value (+3), Z from the second (-5); the zone's centre is not used.
        Assert.Equal(new Vector3(13, 2, 15), spawn.GetPos(true));
        // The third value is untouched, so the height costs no draw.
        Assert.Equal(2, Utility.GetRandomIndex());
    }

    [Fact]
    public void TheNextZoneIsAnotherUsableOneUnlessTenDrawsAllMissIt()
    {
        var a = Zone(4);
        var b = Zone(6);
        var spawn = Spawn("Spawn1", Vector3.Zero, Vector3.One, a, b);
        // The two zeros pick the current zone a and are drawn again; 10000 then picks b.
        Utility.SetRandValueInfo(new short[] { 0, 0, 10000 });
        Assert.Same(b, spawn.GetNextIdleWalkZone(a));

        // With a single value every draw picks a, so the attempts run out and the current zone is
        // kept.
        Utility.SetRandValueInfo(new short[] { 0 });
        Assert.Same(a, spawn.GetNextIdleWalkZone(a));
    }

    [Fact]
    public void ZonesWithoutSizeOrMissingAreNeverChosen()
    {
        var a = Zone(4);
        var spawn = Spawn("Spawn1", Vector3.Zero, Vector3.One, a, null, Zone(0));
        Utility.SetRandValueInfo(new short[] { 5000, 10000, 0 });
        Assert.Same(a, spawn.GetNextIdleWalkZone(null));
        Assert.Equal(0, Utility.GetRandomIndex());

        var single = Spawn("Spawn2", Vector3.Zero, Vector3.One, Zone(0));
        Assert.False(single.ValidCheckIdleWalkZone());
        // With no usable zone the argument comes back as it was given, even a zone from another
        // spawn point, or null as below.
        Assert.Same(a, single.GetNextIdleWalkZone(a));
        Assert.Null(Spawn("Spawn3", Vector3.Zero, Vector3.One).GetNextIdleWalkZone(null));
    }

    [Fact]
    public void TheStartZoneIsTheWalkBoundsWithItsTimeOnlyWhenThereIsAZoneToChangeTo()
    {
        var withZones = Spawn("Spawn1", Vector3.Zero, new Vector3(3, 3, 3), Zone(2)).GetStartIdleWalkZone();
        Assert.Equal((new Vector3(3, 3, 3), 8f), (withZones.size, withZones.IdleWalkTime));
        // Spawn sets the time to 8 here too, yet without a zone to change to it is reported as 0.
        Assert.Equal(0f, Spawn("Spawn2", Vector3.Zero, Vector3.One).GetStartIdleWalkZone().IdleWalkTime);
    }

    [Fact]
    public void TheCoursesOfASpawnPointAreTheOnesPlacedUnderIt()
    {
        var spawn = Spawn("Spawn1", Vector3.Zero, Vector3.One);
        var course = new SceneObject("Course");
        course.Transform.SetParent(spawn.Transform, keepWorld: false);
        var component = course.AddComponent<CourseObject>();
        Assert.Same(component, Assert.Single(spawn.ListMovePath));
    }
}
