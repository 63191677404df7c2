/*
 * Checks what happens to an animal from the hit that kills it until its body lies still: hit
 * points, the switch from animation to physics, the fall itself, its sound and the finer physics
 * step held meanwhile. A meadow is laid on a headless field, an animal is spawned and OnHit gives
 * it the damage, the point struck and the arrow's direction. Frames are then run until
 * IsDeadDirectEnd reports the fall as over. Tests that use other art register its templates before
 * spawning, because the animal is built from them at that moment. The physics step and solver
 * counts are static and shared by all bodies.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Fx;
using Game.Fx.SceneSounds;
using Game.Tests.Fx;
using Runtime.Physics;
using Runtime.Timing;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class DeathTests : IDisposable
{
    private readonly FieldRun m_run = new();

    /// <summary>
    /// Runs after the field has been built by the initialiser above; the animals need this ground
    /// to stand and fall on.
    /// </summary>
    public DeathTests() => AnimalRig.Meadow();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The animal has 100 hit points: 250 stops at 0 instead of going to -150, and 99 leaves 1.
    /// Only the survivor enters the Hit state; the killed one stays in IdleWalk and is told apart
    /// by IsDie.
    /// </summary>
    [Theory]
    [InlineData(100, 0f)]
    [InlineData(250, 0f)]
    [InlineData(99, 1f)]
    public void DamageTakesHitPointsDownToZeroAndAKilledAnimalKeepsItsState(int damage, float left)
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));

        deer.OnHit(true, false, damage, deer._position, Vector3.UnitZ);

        Assert.Equal(left, deer.HP);
        Assert.Equal(left <= 0 ? AnimalState.IdleWalk : AnimalState.Hit, deer.State);
        Assert.Equal(left <= 0, deer.IsDie);
    }

    [Fact]
    public void TheKilledAnimalFallsPushedByTheArrowAndComesToRestWithinFiveAndAHalfSeconds()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // One frame lets the animal settle before its position is taken as the reference for the
        // push.
        m_run.Step();
        Vector3 before = deer._position;

        // Struck 1.2 above its feet by an arrow flying along +X, so a push shows as a larger X.
        deer.OnHit(false, false, 100, deer._position + new Vector3(0, 1.2f, 0), Vector3.UnitX);

        // No frame has run since the hit: the hand-over is done inside OnHit. Animator and agent
        // must be off, or they would move the bones and the root against the physics.
        Assert.False(deer.m_Animator!.Enabled);
        Assert.False(deer.BaseNavMeshAgent!.Enabled);
        Assert.All(deer.m_MeshColliders, shape => Assert.False(shape.Enabled));
        Assert.False(deer.m_rigidRoot!.IsKinematic);
        Assert.All(deer.m_listRagdollCollider, capsule => Assert.True(capsule.Enabled));

        double start = Time.Now;
        // The six-second cap ends the loop if the body never rests, so the test fails on the
        // assertion rather than hanging.
        while (!deer.IsDeadDirectEnd && Time.Now - start < 6)
            m_run.Step();

        Assert.True(deer.IsDeadDirectEnd);
        // The lower bound rules out a fall that ends at once; the upper one is five and a half
        // seconds plus a little for the frames.
        Assert.InRange(Time.Now - start, 0.6, 5.61);
        Assert.True(deer._position.X > before.X, "pushed along the arrow");
        Assert.Null(deer.m_DeathUpdateCorutine);
    }

    [Fact]
    public void WithoutHeadBonesTheBodyFallsAsOneAndFoldsIntoItsDeathPoseOnTheGroundNotInIt()
    {
        // Replaces the template of every animal that has art, so whichever row the spawn picks
        // gives this skeleton.
        foreach (var row in VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals().Values)
            if (!string.IsNullOrEmpty(row.ArtAssetID))
                Runtime.Assets.Templates.Register(TemplateAnimalLoader.PathOf(row.ArtAssetID), () => AnimalRig.StoredDeer(withHeadBones: false));
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // One body and no limbs: without head bones no jointed ragdoll is built, and
        // AnimalFallPose does the folding instead.
        Assert.Single(deer.m_dicJointData);
        m_run.Step();
        // The standing height serves as ground level, to compare with where the body comes to
        // rest.
        float ground = deer._position.Y;
        var pose = deer.SceneObject.GetComponent<AnimalFallPose>()!;
        var animation = pose.m_Animation!;

        deer.OnHit(false, false, 100, deer._position + new Vector3(0, 1.2f, 0), Vector3.UnitX);
        m_run.Step();
        Assert.True(pose.IsFalling);
        Assert.Equal("death", animation.PlayingClipName);
        while (!deer.IsDeadDirectEnd)
            m_run.Step();
        // Slightly below is allowed for contact depth, up to half a unit above for the thickness
        // of the lying body.
        Assert.InRange(deer._position.Y, ground - 0.1f, ground + 0.5f);

        // Held again (a body brought back), the animator has the skeleton to itself.
        deer.ActivateRagdoll(false, false, false);
        m_run.Step();
        Assert.False(pose.IsFalling);
        Assert.False(animation.IsPlaying);
    }

    [Theory]
    [InlineData("deer")]
    [InlineData("rabbit")]
    [InlineData("bear")]
    [InlineData("boar")]
    [InlineData("fox")]
    [InlineData("wolf")]
    public void AKilledAnimalFallsAsATorsoWithHeadAndLegsJointedAndRestsAboveTheGroundWithinFiveAndAHalfSeconds(string art)
    {
        // Has to come before the spawn, which builds the animal from the chosen art.
        AnimalRig.UseArt(art);
        var animal = AnimalRig.Spawn(new Vector3(0, 0, 20));
        m_run.Step();
        Vector3 before = animal._position;
        Assert.Equal(6, animal.m_dicJointData.Count);
        // Six bodies but five joints: the torso is the root that the others hang from, so its
        // entry is null.
        Assert.Equal(5, animal.m_dicJointData.Values.Count(joint => joint is not null));
        // A jointed body folds by its own limbs, so the death pose component must not be there to
        // compete with it.
        Assert.Null(animal.SceneObject.GetComponent<AnimalFallPose>());

        // Hitting the torso's centre of mass pushes it along +X with little spin.
        animal.OnHit(false, false, 100, animal.m_rigidRoot!.WorldCentreOfMass, Vector3.UnitX);
        Assert.All(animal.m_dicJointData.Keys, body => Assert.False(body.IsKinematic));
        Assert.Equal(6, animal.m_listRagdollCollider.Count(capsule => capsule.Enabled));

        double start = Time.Now;
        // Starts at infinity so that the first capsule sets it; it then keeps the deepest point of
        // the whole fall, not just of the end.
        float lowest = float.PositiveInfinity;
        while (!animal.IsDeadDirectEnd && Time.Now - start < 6)
        {
            m_run.Step();
            foreach (var capsule in animal.m_listRagdollCollider)
                lowest = MathF.Min(lowest, capsule.Bounds.Min.Y);
        }

        Assert.True(animal.IsDeadDirectEnd, $"still moving after {Time.Now - start:F2} s");
        Assert.InRange(Time.Now - start, 0.6, 5.61);
        // Only the lower bound matters. During the impact 0.08 of sinking is tolerated, at rest no
        // more than 0.04, as the next check demands.
        Assert.InRange(lowest, -0.08f, float.PositiveInfinity);
        Assert.All(animal.m_listRagdollCollider, capsule => Assert.InRange(capsule.Bounds.Min.Y, -0.04f, 1f));
        Assert.True(animal._position.X > before.X, "pushed along the arrow");
        // And it lies where it fell: over the next second no body shifts by more than a few centimetres.
        Vector3[] fallen = animal.m_dicJointData.Keys.Select(body => body.WorldCentreOfMass).ToArray();
        m_run.Step((int)(1f / Time.FixedDelta));
        Vector3[] later = animal.m_dicJointData.Keys.Select(body => body.WorldCentreOfMass).ToArray();
        // Both arrays list the bodies in the same order, since the dictionary isn't changed in
        // between, so the pairs match.
        Assert.All(fallen.Zip(later), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0f, 0.1f));
        // A joint's two anchors, one on the limb and one on the torso, should meet in world space;
        // a gap of 0.05 or more means the solver let them drift apart. OfType skips the torso's
        // null entry.
        foreach (var joint in animal.m_dicJointData.Values.OfType<Animal.JointInfo>().Select(info => info.target))
            Assert.True(Vector3.Distance(joint.Transform.TransformPoint(joint.Anchor), joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor)) < 0.05f, $"{joint.SceneObject.Name} came off the torso");
    }

    [Fact]
    public void AnAnimalKilledInFlightLiesWhereItFellAndNeverEscapes()
    {
        // Lays a route to flee along, so that the animal is truly in flight when it is hit.
        AnimalRig.Course(new Vector3(0, 0, 24), new Vector3(4, 0, 26), new Vector3(8, 0, 28));
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        deer.GameEndExcape();
        m_run.Step(30);
        // Guards the set-up: without it, a deer that had not begun to flee would pass the test for
        // the wrong reason.
        Assert.True(deer.IsExcape());

        deer.OnHit(false, false, 100, deer._position + new Vector3(0, 1.2f, 0), Vector3.UnitX);
        // The hunt ends with the kill: every animal, the dead one too, is sent fleeing.
        AnimalRig.Animals.GameEndExcape(false);
        // Eight seconds outlast the longest fall and leave time for a flight, had the dead animal
        // obeyed the order.
        m_run.Step(60 * 8);

        // Still active means the body was not taken off the field as an escaped animal would be.
        Assert.True(deer._activeInHierarchy);
        Assert.True(deer.IsDeadDirectEnd);
    }

    [Fact]
    public void AnAnimalOfAStoredTemplateIsGivenItsMachineAndRagdollSoItWalksAndFalls()
    {
        // The stored template is registered for each row with art, before the spawn reads it.
        foreach (var row in VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals().Values)
            if (!string.IsNullOrEmpty(row.ArtAssetID))
                Runtime.Assets.Templates.Register(TemplateAnimalLoader.PathOf(row.ArtAssetID), AnimalRig.StoredDeer);
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // Both parts are there right after the spawn. The hit below shows that they are also
        // connected: it turns the agent off and frees the root body.
        Assert.NotNull(deer.m_Animator);
        Assert.NotNull(deer.m_rigidRoot);

        deer.OnHit(false, false, 100, deer._position + new Vector3(0, 1.2f, 0), Vector3.UnitX);
        Assert.False(deer.BaseNavMeshAgent!.Enabled);
        Assert.False(deer.m_rigidRoot!.IsKinematic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFallenBodyThudsWhenItMeetsTheGroundAndNotBefore(bool stored)
    {
        // The flag chooses between the built-in animal and the stored template, which must both
        // end up with the same sound set-up.
        if (stored)
            foreach (var row in VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals().Values)
                if (!string.IsNullOrEmpty(row.ArtAssetID))
                    Runtime.Assets.Templates.Register(TemplateAnimalLoader.PathOf(row.ArtAssetID), AnimalRig.StoredDeer);
        // Created before the spawn, so the probe hears whatever starts from the animal's first
        // moment on.
        using var sounds = new SoundProbe();
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        var thud = deer.SceneObject.GetComponent<CollisionAudio>()!;
        Assert.Equal(CommonDefine.Tag_Ground, thud.checktag);
        Assert.Same(GameSounds.Get(GameSoundTable.BodyFall), thud.audioClip);
        // The check for sameness would also pass if both clips were missing, so the clip is
        // required to exist as well.
        Assert.NotNull(thud.audioClip);

        // Standing and walking on the ground, the body makes no sound.
        m_run.Step(30);
        Assert.DoesNotContain(GameSoundTable.BodyFall, sounds.Started);

        deer.OnHit(false, false, 100, deer._position + new Vector3(0, 1.2f, 0), Vector3.UnitX);
        while (!deer.IsDeadDirectEnd)
            m_run.Step();
        // Looked up only after the fall is over, when the contact must have happened.
        Assert.Contains(GameSoundTable.BodyFall, sounds.Started);
        // One thud: the body lying still begins no new contact.
        Assert.Equal(1, sounds.Started.Count(name => name == GameSoundTable.BodyFall));
    }

    [Fact]
    public void AFallHoldsTheFineStepOnlyWhileItsBodyFallsAndPutsBackWhateverWasSetBefore()
    {
        // Another part of the game set its own step; spawning (the ragdoll's first switch-off) leaves it alone.
        Time.FixedDelta = 0.03f;
        // Together with the step of 0.03 these differ from the usual values, so a fall that put
        // back fixed defaults instead of the saved ones would be caught. VelocityIterations is
        // left at its 1.
        PhysicsWorld.SolverIterations = 4;
        var first = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // Twenty units from the first, so that the two bodies don't touch.
        var second = AnimalRig.Spawn(new Vector3(20, 0, 20), 2);
        Assert.Equal((0.03f, 4), (Time.FixedDelta, PhysicsWorld.SolverIterations));

        // One after the other: the second fall must take hold and restore afresh after the first
        // has let go.
        foreach (var deer in new[] { first, second })
        {
            // The finer values apply as soon as OnHit returns, before the first physics step of
            // the fall.
            deer.OnHit(false, false, 100, deer._position, Vector3.UnitX);
            Assert.Equal((RagdollPhysicsStep.FallStep, RagdollPhysicsStep.FallSolverIterations, RagdollPhysicsStep.FallVelocityIterations),
                (Time.FixedDelta, PhysicsWorld.SolverIterations, PhysicsWorld.VelocityIterations));
            while (!deer.IsDeadDirectEnd)
                m_run.Step();
            Assert.Equal((0.03f, 4, 1), (Time.FixedDelta, PhysicsWorld.SolverIterations, PhysicsWorld.VelocityIterations));
        }
    }

    [Fact]
    public void TheFineStepIsPutBackOnlyWhenTheLastFallingBodyLetsGo()
    {
        // Used on its own, without animals: the objects merely stand for bodies that hold the
        // step.
        var step = new RagdollPhysicsStep();
        object first = new(), second = new();
        step.Hold(first);
        step.Hold(second);
        // The same holder asks twice. This must not make the step save its own fine value as the
        // one to put back.
        step.Hold(first);

        step.Release(first);
        // The second holder still needs the fine step, so one release isn't enough.
        Assert.Equal(RagdollPhysicsStep.FallStep, Time.FixedDelta);
        // A repeated release of the first must not end the second's hold or upset the count; after
        // the last release the earlier 0.02 is back.
        step.Release(first);
        step.Release(second);

        Assert.False(step.IsHeld);
        Assert.Equal(0.02f, Time.FixedDelta);
    }

    [Fact]
    public void AnAnimalDestroyedMidFallLetsGoOfTheFineStep()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // The hit takes hold of the fine step, and the fall is broken off before it could let go
        // by itself.
        deer.OnHit(false, false, 100, deer._position, Vector3.UnitX);

        AnimalRig.Animals.ClearInGame();
        // A frame is run so that the removal has taken effect before the hold is checked.
        m_run.Step();

        // The holder belongs to the animal manager and outlives the animal. A hold left behind
        // would keep the whole game on the fine step.
        Assert.False(AnimalRig.Animals.FallPhysics.IsHeld);
        Assert.Equal(0.02f, Time.FixedDelta);
    }
}
