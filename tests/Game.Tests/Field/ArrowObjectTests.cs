/*
 * Checks the arrow object by itself: its tip offset, its aim effect, the surface effects and
 * sounds it sets off, and how it rides on an animal it has hit. FlyingArrow creates the default
 * arrow ready for flight. Tests then either hand colliders straight to ShowHitEffect or activate
 * the arrow and move it through boxes frame by frame, and count the effects shown by the shared
 * EffectManager.
 */
using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Field.Archer;
using Game.Fx;
using Runtime.Scene;
using EffectTypes = Game.Core.CommonDefine.EffectTypes;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ArrowObjectTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private static ArrowObject FlyingArrow()
    {
        var arrow = Runtime.Assets.Templates.Instantiate(ResourceManager.Load(ResourceManager.DefaultArrow, true) as Runtime.Scene.SceneObject)!.GetComponent<ArrowObject>()!;
        // Prepares the arrow for flight but does not activate it, so tests that need it to update
        // call SetActive(true) themselves.
        arrow.InitMoveArrow();
        return arrow;
    }

    private static int Shown(EffectTypes type) => FieldRun.Shown(type);

    [Fact]
    public void TheTipMarkerSitsOneUnitAheadAndThePathPivotIsOneUnitBehindTheTip()
    {
        var arrow = FlyingArrow();
        Assert.Equal(1f, arrow.FrontOffset);
        Assert.Equal(new Vector3(0, 0, 1), arrow.m_Front!.Position);
        // One unit back along the flight direction: (5, 0, 5) minus (1, 0, 0) is (4, 0, 5).
        Assert.Equal(new Vector3(4, 0, 5), arrow.GetCalculateOffsetPos(new Vector3(5, 0, 5), Vector3.UnitX));
        Assert.False(arrow.m_objEffect!.ActiveSelf);
        Assert.False(arrow.IsOutLine);
    }

    [Fact]
    public void ThePerfectAimEffectIsASoftShimmerOfFadingDotsAndNoSolidShape()
    {
        var arrow = FlyingArrow();
        arrow.ShowEffect(true);
        // Half a second gives the particle system time to emit before the dots are counted.
        m_run.Step(30);

        var effect = arrow.m_objEffect!;
        // Passing true includes inactive children, so a solid shape that is merely switched off
        // would be found as well.
        Assert.Empty(effect.GetComponentsInChildren<Runtime.Rendering.PrimitiveRenderer>(true));
        Assert.Empty(effect.GetComponentsInChildren<Runtime.Rendering.MeshRenderer>(true));
        var particles = Assert.Single(effect.GetComponentsInChildren<Runtime.Particles.ParticleSystem>(true));
        Assert.True(particles.Additive);
        Assert.True(particles.StartSize <= 0.05f, $"dots of {particles.StartSize} m");
        Assert.Equal(0f, particles.EndColour.A);
        Assert.True(particles.ParticleCount > 0, "the shimmer shows while the effect is on");
    }

    [Fact]
    public void LeavesShowAnEffectEachAndTheGroundEndsItOnce()
    {
        var arrow = FlyingArrow();
        // The boxes' places do not matter here, because each contact is reported by a direct call.
        var leaf = FieldRun.Box(CommonDefine.Layer_Leaf, "Leaf", Vector3.Zero, Vector3.One);
        var ground = FieldRun.Box(CommonDefine.Layer_GroundObject, "Ground", Vector3.Zero, Vector3.One);
        arrow.ShowHitEffect(leaf);
        arrow.ShowHitEffect(leaf);
        // The first ground contact closes the flight: the second one and the wall after it show
        // nothing, hence one ground effect, no stone effect and a single landing sound.
        arrow.ShowHitEffect(ground);
        arrow.ShowHitEffect(ground);
        arrow.ShowHitEffect(FieldRun.Box(CommonDefine.Layer_Wall, "Wall", Vector3.Zero, Vector3.One));

        Assert.Equal((2, 1, 0), (Shown(EffectTypes.LeafHit), Shown(EffectTypes.GroundHit), Shown(EffectTypes.StonHit)));
        Assert.Equal(new[] { SoundTypes.BowHitLand }, m_run.Sounds.InGame);
    }

    [Fact]
    public void FlyingThroughTwoLeavesIntoTheGroundTouchesEachOnce()
    {
        var arrow = FlyingArrow();
        arrow.SetActive(true);
        arrow._position = new Vector3(0, 5, 0);
        FieldRun.Box(CommonDefine.Layer_Leaf, "Leaf", new Vector3(0, 5, 3), new Vector3(2, 2, 0.2f));
        FieldRun.Box(CommonDefine.Layer_Leaf, "Leaf", new Vector3(0, 5, 6), new Vector3(2, 2, 0.2f));
        FieldRun.Box(CommonDefine.Layer_GroundObject, "Ground", new Vector3(0, 5, 10), new Vector3(4, 4, 2));
        // Forty steps of 0.25 carry the arrow from z 0 to 10, past leaves at 3 and 6 and into the
        // ground, whose near face is at 9. The leaves are 0.2 deep, less than one step, so an
        // arrow that only tested its current point could skip them.
        for (int i = 0; i < 40; i++)
        {
            arrow._position += new Vector3(0, 0, 0.25f);
            m_run.Step();
        }
        Assert.Equal((2, 1), (Shown(EffectTypes.LeafHit), Shown(EffectTypes.GroundHit)));
        Assert.Equal(new[] { SoundTypes.BowHitLand }, m_run.Sounds.InGame);
    }

    [Fact]
    public void ATreeShowsItsLeavesAboveTheArrow()
    {
        var arrow = FlyingArrow();
        arrow._position = new Vector3(1, 1, 1);
        arrow.ShowHitEffect(FieldRun.Box(CommonDefine.Layer_Tree, "Tree", Vector3.Zero, Vector3.One));
        Assert.Equal((1, 1), (Shown(EffectTypes.TreeHit), Shown(EffectTypes.LeafHit)));
        Assert.Equal(new Vector3(1, 1, 1), EffectManager.Instance.GetInstances(EffectTypes.TreeHit)[0]!._position);
        // The leaves appear two units above the arrow, at y = 3 for an arrow at y = 1.
        Assert.Equal(new Vector3(1, 3, 1), EffectManager.Instance.GetInstances(EffectTypes.LeafHit)[0]!._position);
    }

    [Fact]
    public void AnArrowStuckInAnAnimalKeepsItsPlaceOnTheBodyAndPlaysNoSurface()
    {
        var animal = FieldRun.Animal(new Vector3(0, 0, 10), 100, 1, ("Chest", Vector3.Zero, Vector3.One));
        var body = animal.m_MeshColliders[0].Transform;
        var arrow = FlyingArrow();
        arrow.SetActive(true);
        arrow._position = new Vector3(0, 0, 9.4f);
        // Taking an animal's shape as parent is what sets m_isAnimalHit. The arrow remembers its
        // place relative to the body from then on.
        arrow.SetParent(body);
        Assert.True(arrow.m_isAnimalHit);

        // The animal moves by 5 in x and the arrow's local position is disturbed. The next frame
        // must restore the remembered offset of -0.6 in z, giving (5, 0, 9.4).
        animal._position = new Vector3(5, 0, 10);
        arrow._localPosition = new Vector3(3, 3, 3);
        m_run.Step();
        Assert.Equal(new Vector3(5, 0, 9.4f), arrow._position);

        // A stuck arrow still touches things as the body falls, so contacts after an animal hit
        // must show no effect of any type.
        arrow.ShowHitEffect(FieldRun.Box(CommonDefine.Layer_GroundObject, "Ground", Vector3.Zero, Vector3.One));
        Assert.All(Enum.GetValues<EffectTypes>(), type => Assert.Equal(0, Shown(type)));
    }

    [Fact]
    public void DeactivatingInMidSpinLeavesTheRestPose()
    {
        var arrow = FlyingArrow();
        arrow.SetActive(true);
        m_run.Step(5);
        Assert.Equal(ArrowObject.ANICLIP_ROTATION, arrow._animation!.PlayingClipName);

        // Stopping alone would freeze the arrow at the angle it had reached, so the clip must also
        // be back at time 0.
        arrow.SetActive(false);
        Assert.False(arrow._animation.IsPlaying);
        Assert.Equal(0f, arrow._animation.SampledTime);
    }
}
