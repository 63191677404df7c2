/*
 * Checks the path that PlayerManager calculates at the release: its points, where obstacles and
 * animals end it, and which hit, damage and kill it predicts. Most tests place boxes or animals on
 * the line and call Shoot, which sends an arrow from the origin along +Z and returns the stored
 * path. The expected values rest on the tuning's gravity, copied in by the constructor, and on
 * steps of 6 units. The last test goes through the shot steps instead, to see how long stored
 * paths are kept.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Field.Archer;
using Runtime.Physics;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;
using HitTypes = Game.Core.CommonDefine.HitTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ArrowPathTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public ArrowPathTests()
    {
        CommonDefine.DamageMultiplierPerfect = 0.1f;
        // Clears what an earlier shot left, so that the arrow count and the hit result start
        // fresh.
        m_run.Players.ClearArrowInfo();
        m_run.Players.m_ArrowGravity = m_run.Tuning.Arrow_gravity;
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Builds a new archer on each call and clones its arrow, so two shots in one test do not share
    /// an arrow.
    /// </summary>
    private ArrowObject NewArrow() => m_run.OwnArcher().GetClonedArrow(null)!;

    /// <summary>The path of an arrow shot from the origin along +Z; the archer's nocked arrow is the first point.</summary>
    private List<Vector3> Shoot(ArrowObject arrow)
    {
        var players = m_run.Players;
        players.CalculateArrowMove(arrow, Vector3.Zero, Vector3.UnitZ);
        // Paths are stored by arrow number, and m_ArrowCount is the number of the arrow just
        // calculated.
        return players.GetArrowMovePath(players.m_ArrowCount)!;
    }

    /// <summary>Where the tip of the step's point lies: the point moved by the front offset along its segment.</summary>
    private static Vector3 Tip(List<Vector3> path, int step, float offset)
    {
        // End of step i: 6 units further each step, with a drop of 0.06 times the square of i x
        // 0.05. Step 9 gives 0.06 x 0.45 x 0.45 = 0.01215 at z = 60. Step -1 stands for the
        // origin.
        Vector3 Line(int i) => new(0, i < 0 ? 0 : -0.06f * (i * 0.05f) * (i * 0.05f), 6f * (i + 1));
        Vector3 from = step == 0 ? Vector3.Zero : Line(step - 1);
        // Index 0 holds the nocked arrow, so a step's point is at step + 1. Points are stored one
        // front offset behind the tip, which is added back here.
        return path[step + 1] + Vector3.Normalize(Line(step) - from) * offset;
    }

    [Fact]
    public void AnUnobstructedShotHasOnePointPerStepAndDropsUnderGravity()
    {
        var arrow = NewArrow();
        var path = Shoot(arrow);
        // The nocked arrow plus 100 steps.
        Assert.Equal(101, path.Count);
        Assert.Equal(m_run.Players.m_MyCharacter!.GetTransformArrow()!.Position, path[0]);

        var tenth = Tip(path, 9, arrow.FrontOffset);
        Assert.Equal(60.0, tenth.Z, 0.001);
        Assert.Equal(-0.01215, tenth.Y, 0.00001);
        var last = Tip(path, 99, arrow.FrontOffset);
        Assert.Equal(600.0, last.Z, 0.01);
        Assert.Equal(-1.47015, last.Y, 0.0001);
        Assert.Equal(0, m_run.Players.m_HitResultValue);
    }

    [Fact]
    public void APathEndsAtTheFirstSegmentThatTouchesATreeAndLeavesNoHitResult()
    {
        // The tree spans z 3.5 to 4.5, inside the first segment from 0 to 6, so only one point
        // follows the nocked arrow.
        FieldRun.Box(CommonDefine.Layer_Tree, "Tree", new Vector3(0, 0, 4), new Vector3(1, 4, 1));
        var arrow = NewArrow();
        var path = Shoot(arrow);
        Assert.Equal(2, path.Count);
        // The end of the segment, not the point where it met the tree.
        Assert.Equal(new Vector3(0, 0, 6f - arrow.FrontOffset), path[1]);
        Assert.Equal(0, m_run.Players.m_HitResultValue);
        Assert.False(m_run.Players.m_isLastShot);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(57)]
    [InlineData(99)]
    public void ATinyObstacleOnTheLineStopsThePathAtItsStepAndOneBesideItDoesNot(int step)
    {
        // Half a unit before the end of the step's segment, at the height of that end. The line is
        // slightly higher there, by about 0.0025 at step 99, which is still within the pebble's
        // half-size of 0.005.
        var onLine = new Vector3(0, -0.06f * (step * 0.05f) * (step * 0.05f), 6f * (step + 1) - 0.5f);
        var pebble = FieldRun.Box(CommonDefine.Layer_Wall, "Rock", onLine, new Vector3(0.01f));
        var path = Shoot(NewArrow());
        Assert.Equal(step + 2, path.Count);

        // Moved by ten times its half-size, the pebble is missed, so the path must be tested as a
        // thin line and not as a wide sweep.
        pebble.Transform.Position = onLine + new Vector3(0.05f, 0, 0);
        Assert.Equal(101, Shoot(NewArrow()).Count);
    }

    [Theory]
    // The body zones are found in the order of the shapes along the line, whatever their creation order.
    [InlineData("Head", 12.4f, "Chest", 12f, (int)HitTypes.Chest)]
    [InlineData("Chest", 12.4f, "Head", 12f, (int)HitTypes.Head)]
    [InlineData("Lung", 12.2f, "Leg", 12f, (int)(HitTypes.Lung | HitTypes.Leg | HitTypes.Chest))]
    public void AnAnimalHitResolvesItsZonesAndEndsAtTheHitPoint(string firstMade, float firstZ, string secondMade, float secondZ, int expected)
    {
        // Shape offsets are relative to the animal at z = 12. The shape at 12 is nearer to the
        // archer than the one at 12.2 or 12.4, although it is made second.
        var animal = FieldRun.Animal(new Vector3(0, 0, 12), 500, 3,
            (firstMade, new Vector3(0, 0, firstZ - 12), new Vector3(1, 1, 0.2f)),
            (secondMade, new Vector3(0, 0, secondZ - 12), new Vector3(1, 1, 0.2f)));
        var arrow = NewArrow();
        var path = Shoot(arrow);
        var players = m_run.Players;

        Assert.Equal(expected, players.m_HitResultValue);
        // The animal's near face at z = 11.9 lies in the second segment, from 6 to 12, hence two
        // points after the nocked arrow.
        Assert.Equal(3, path.Count);
        var hit = players.m_HitInfo!.Value;
        Assert.Equal(11.9f, hit.Point.Z, 3);
        Assert.Same(hit.Collider.Transform, players.m_HitParent);
        Assert.Same(animal, AnimalManager.Instance.FindAnimal(hit.Collider));
        // Unlike at a tree, the path is cut at the hit point itself and not at the end of the
        // segment.
        Assert.Equal(hit.Point.Z - arrow.FrontOffset, path[^1].Z, 3);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void TheKillIsPredictedWithTheRollThatIsKeptForTheFlight(int hp, bool kills)
    {
        FieldRun.Animal(new Vector3(0, 0, 20), hp, 4, ("Chest", Vector3.Zero, new Vector3(1, 1, 1)));
        Shoot(NewArrow());
        var players = m_run.Players;
        Assert.Equal((int)HitTypes.Chest, players.m_HitResultValue);
        // The damage is 100, so 100 hit points are just used up and count as a kill, while 101
        // leave one.
        Assert.Equal(kills, players.IsLastShot);
        Assert.Equal(100, players.m_HitDamage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAKillALaterArrowOfItsRoundStrikesASurvivorWithoutHurtingItAndTheNextRoundHuntsItAgain(bool roundStarts)
    {
        m_run.OwnArcher();
        // The prey stands 5 units beside the line and is killed by a direct OnHit. The survivor
        // stands on the line with 50 hit points, so a damage of 100 would kill it if the round
        // still allowed that.
        var prey = FieldRun.Animal(new Vector3(5, 0, 20), 50, 1, ("Chest", Vector3.Zero, new Vector3(1, 1, 1)));
        var survivor = FieldRun.Animal(new Vector3(0, 0, 20), 50, 2, ("Chest", Vector3.Zero, new Vector3(1, 1, 1)));
        var animals = AnimalManager.Instance;
        var players = m_run.Players;
        animals.OnHit(prey, (int)HitTypes.Chest, false, 100, 20f, prey._position, Vector3.UnitZ);
        Assert.True(prey.IsDie);

        // A later arrow of the kill's round strikes the survivor's hit shape, as any arrow would, but the round has
        // its kill: the strike neither counts as a killing shot nor takes hit points.
        Shoot(NewArrow());
        Assert.Equal((int)HitTypes.Chest, players.m_HitResultValue);
        Assert.Same(survivor, animals.FindAnimal(players.m_HitInfo!.Value.Collider));
        Assert.False(players.IsLastShot);
        animals.OnHit(survivor, players.m_HitResultValue, false, players.m_HitDamage, 20f, survivor._position, Vector3.UnitZ);
        Assert.Equal(50f, survivor.HP);

        // The next round begins (or the server's next hunting round clears the report): the survivor is hunted again.
        if (roundStarts)
            animals.StartRound();
        else
            animals.Clear();
        Shoot(NewArrow());
        Assert.Equal((int)HitTypes.Chest, players.m_HitResultValue);
        Assert.Same(survivor, animals.FindAnimal(players.m_HitInfo!.Value.Collider));
        Assert.True(players.IsLastShot);
    }

    [Fact]
    public void AShapeOnTheAnimalLayerOwnedByNoAnimalIsPassedThrough()
    {
        // A bare box on the animal layer belongs to no Animal, so its layer and tag alone must not
        // stop the arrow.
        FieldRun.Box(CommonDefine.Layer_Animal, "Chest", new Vector3(0, 0, 10), Vector3.One);
        var path = Shoot(NewArrow());
        Assert.Equal(101, path.Count);
        Assert.Equal(0, m_run.Players.m_HitResultValue);
    }

    [Fact]
    public void EachShotKeepsTheLastPathsAndForgetsTheOneTwoBelowTheNewestAtEveryClear()
    {
        m_run.OwnArcher();
        var players = m_run.Players;
        for (int shot = 0; shot < 5; shot++)
        {
            players.SetShotStep(ShotSteps.Ready, true);
            players.SetShotStep(ShotSteps.Shot, true);
            // The return to None is the clear that drops the path two below the newest: key 1
            // after shot 3 and key 2 after shot 4. It is left out after shot 5, so 3, 4 and 5
            // remain.
            if (shot < 4)
                players.SetShotStep(ShotSteps.None, true);
        }
        Assert.Equal(new[] { 3, 4, 5 }, players.m_dicArrowMovePath.Keys.Order());

        // The clear after shot 5 drops key 3. The arrows are kept longer than their paths: all
        // five are still in the list until ClearArrow empties both.
        players.SetShotStep(ShotSteps.None, true);
        Assert.Equal(new[] { 4, 5 }, players.m_dicArrowMovePath.Keys.Order());
        Assert.Equal(5, players.m_listArrows.Count);

        players.ClearArrow();
        Assert.Empty(players.m_dicArrowMovePath);
        Assert.Empty(players.m_listArrows);
    }
}
