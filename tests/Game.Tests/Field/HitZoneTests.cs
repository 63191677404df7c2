/*
 * Checks how HitZones turns the shapes struck by an arrow into HitTypes bits, and how it names an
 * obstacle by its tag. Resolve builds the hits from tagged boxes, so a test states only tags and
 * distances.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Archer;
using Runtime.Physics;
using HitTypes = Game.Core.CommonDefine.HitTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class HitZoneTests : IDisposable
{
    /// <summary>
    /// Not read by the tests, but creating it defines the layers that FieldRun.Box looks up by
    /// name.
    /// </summary>
    private readonly FieldRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>Hits in the order a cast might return them: (tag, distance).</summary>
    private static int Resolve(params (string Tag, float Distance)[] hits)
    {
        // The boxes share one place and size, so only tag, distance and array order can affect the
        // result.
        var list = hits.Select(hit => new RaycastHit(
            FieldRun.Box(CommonDefine.Layer_Animal, hit.Tag, Vector3.Zero, Vector3.One), Vector3.Zero, hit.Distance)).ToArray();
        return HitZones.Resolve(list);
    }

    /// <summary>
    /// Lung before Leg gives three bits: Leg is the nearest main shape, and the lung adds its own
    /// bit and Chest. An empty or Untagged shape counts as Chest, while Antler is passed over even
    /// when nearer.
    /// </summary>
    [Theory]
    [InlineData("Chest", "Head", (int)HitTypes.Chest)]
    [InlineData("Head", "Chest", (int)HitTypes.Head)]
    [InlineData("Leg", "Head", (int)HitTypes.Leg)]
    [InlineData("", "Head", (int)HitTypes.Chest)]
    [InlineData("Untagged", "Leg", (int)HitTypes.Chest)]
    [InlineData("Lung", "Leg", (int)(HitTypes.Lung | HitTypes.Chest | HitTypes.Leg))]
    [InlineData("Head", "Brain", (int)(HitTypes.Head | HitTypes.Brain))]
    [InlineData("Heart", "Heart", (int)(HitTypes.Heart | HitTypes.Chest))]
    [InlineData("Antler", "Leg", (int)HitTypes.Leg)]
    public void TheNearestMainShapeWinsAndOrgansAddTheirBits(string nearer, string farther, int expected) =>
        Assert.Equal(expected, Resolve((nearer, 1f), (farther, 2f)));

    /// <summary>
    /// Brain brings Head with it instead of Chest. Antler adds no bits, so the result falls back to
    /// Chest.
    /// </summary>
    [Theory]
    [InlineData("Heart", (int)(HitTypes.Heart | HitTypes.Chest))]
    [InlineData("Brain", (int)(HitTypes.Brain | HitTypes.Head))]
    [InlineData("Lung", (int)(HitTypes.Lung | HitTypes.Chest))]
    [InlineData("Antler", (int)HitTypes.Chest)]
    public void AnOrganAloneGivesItsBitsAndTheChestWithoutHeadOrLeg(string tag, int expected) =>
        Assert.Equal(expected, Resolve((tag, 1f)));

    [Fact]
    public void TheZoneDoesNotDependOnTheOrderTheCastReturnsItsHits()
    {
        // The head lies behind the chest: returned first, it used to win.
        Assert.Equal((int)HitTypes.Chest, Resolve(("Head", 2.5f), ("Chest", 1.5f)));
        // The mirrored case shows that neither tag outranks the other; the smaller distance
        // decides.
        Assert.Equal((int)HitTypes.Head, Resolve(("Chest", 2.5f), ("Head", 1.5f)));
    }

    /// <summary>
    /// The boxes all lie on the wall layer, so the tag alone decides; Rock and an empty tag both
    /// end as Obstacle.
    /// </summary>
    [Theory]
    [InlineData("Ground", (int)HitTypes.Ground)]
    [InlineData("Wall", (int)HitTypes.Wall)]
    [InlineData("Tree", (int)HitTypes.Tree)]
    [InlineData("Rock", (int)HitTypes.Obstacle)]
    [InlineData("", (int)HitTypes.Obstacle)]
    public void AnObstacleIsNamedByItsTag(string tag, int expected) =>
        Assert.Equal(expected, HitZones.ObstacleOf(FieldRun.Box(CommonDefine.Layer_Wall, tag, Vector3.Zero, Vector3.One)));
}
