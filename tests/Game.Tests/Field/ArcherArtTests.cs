/*
 * Checks how a model's clips, events and grips are fitted to the archer, and what happens when
 * models are delivered after the archer already stands in the field. ArcherModelClips.Find turns a
 * model's clip into one under the field's name, and Apply puts such clips into an override
 * controller. The delivery tests register templates, load them through ResourceManager and hand
 * the result to the archer's loaded callbacks, as a finished load would. The template registry is
 * static, so Dispose takes the probe names out again before ending the run.
 */
using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Field.Archer;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Rendering.Models;
using Runtime.Scene;
using AniState = Game.Field.Archer.ArcherPlayer.AniState;

namespace Game.Tests.Field;

/// <summary>The archer's own models: their clips under the field's names, and a character model that arrives after the built-in one.</summary>
[Collection(GameState.Name)]
public class ArcherArtTests : IDisposable
{
    private const string RealCharacter = "Probe/RealCharacter";
    private const string RealBow = "Probe/RealBow";
    private const string RealArrow = "Probe/RealArrow";
    private readonly FieldRun m_run = new();

    public void Dispose()
    {
        // Runs after each test, including those that registered none of these names, so Remove has
        // to accept a name that is absent.
        Templates.Remove(RealCharacter);
        Templates.Remove(RealBow);
        Templates.Remove(RealArrow);
        m_run.Dispose();
    }

    /// <summary>
    /// Shared by the string node's placement and the draw clip's first key, so the rest pose can be
    /// compared with one exact value.
    /// </summary>
    private static readonly Vector3 s_drawStart = new(0, 0, -0.13f);

    // A character, bow and arrow in one: a grip under a hand bone, and the art's clips with its event names.
    private static Model ArtModel()
    {
        // The second argument is the parent's index in this list, with -1 for the root. The bow
        // root therefore hangs under hand_L and the string directly under archer, which gives the
        // curve path archer/Bow_String.
        var nodes = new List<ModelNode>
        {
            new("archer", -1, Vector3.Zero, Quaternion.Identity, Vector3.One),
            new("hand_L", 0, new Vector3(-0.3f, 1.2f, 0.2f), Quaternion.Identity, Vector3.One),
            new(ArcherPlayer.BOW_ROOT_NAME, 1, Vector3.Zero, Quaternion.Identity, Vector3.One),
            new("Bow_String", 0, s_drawStart, Quaternion.Identity, Vector3.One),
        };
        var release = new AnimationClip("attack_release", 0.6f);
        release.Events.Add(new AnimationEvent(0f, "release"));
        var draw = new AnimationClip("attack_draw", 1.1f);
        draw.TransformCurves.Add(new TransformCurve("archer/Bow_String") { Position = Keys.Vectors([0f, 1.1f], [s_drawStart, new Vector3(0, 0, -0.5f)]) });
        // The walk and run carry no events, so any footfall found later was added by Find. There
        // is deliberately no clip named promotion, which the tests use as the missing case.
        var clips = new[] { new AnimationClip("idle_ready", 2.4f, loop: true), new AnimationClip("walk_ready", 1.6f, loop: true), new AnimationClip("run_ready", 0.7f, loop: true), draw, release, new AnimationClip("idle", 1f) };
        return new Model("archer", nodes, [], [], clips);
    }

    [Fact]
    public void TheModelsClipsPlayUnderTheFieldsNamesWithTheArtsEventsAsTheReceiversMethods()
    {
        var model = ArtModel();
        var shoot = ArcherModelClips.Find(model, ArcherControllers.ShootClip)!;
        // The length of 0.6 shows that the field's shoot clip was taken from attack_release, and
        // its release event now bears the name of the receiver's method.
        Assert.Equal((ArcherControllers.ShootClip, 0.6f), (shoot.Name, shoot.Length));
        Assert.Equal([new AnimationEvent(0f, nameof(PlayerAnimationEvent.OnEventShot))], shoot.Events);
        // A repeated lookup must return the same object, because other tests here compare clips by
        // reference with what a controller holds.
        Assert.Same(shoot, ArcherModelClips.Find(model, ArcherControllers.ShootClip));

        // The walk and the run tell of each footfall, which the art does not mark; the model's own clips are left as they were.
        const string step = nameof(PlayerAnimationEvent.OnEventWalkStart);
        // Footfalls fall at the start and at half the length: 1.6 / 2 = 0.8 for the walk, 0.7 / 2
        // = 0.35 for the run.
        Assert.Equal([new AnimationEvent(0f, step), new AnimationEvent(0.8f, step)], ArcherModelClips.Find(model, "walk_ready")!.Events);
        Assert.Equal([new AnimationEvent(0f, step), new AnimationEvent(0.35f, step)], ArcherModelClips.Find(model, "run_ready")!.Events);
        Assert.Empty(model.FindClip("walk_ready")!.Events);

        // The bow at rest holds the draw's first pose.
        var rest = ArcherModelClips.Find(model, ArcherControllers.BowRestClip)!;
        Assert.True(rest.Loop);
        var held = Assert.Single(rest.TransformCurves);
        // At 0.4 s the 1.1 s draw is already on its way to z -0.5, so still reading the start
        // value shows that the rest clip holds one pose.
        Assert.Equal(("archer/Bow_String", s_drawStart), (held.Path, held.Position!.Evaluate(0.4f)));

        Assert.Null(ArcherModelClips.Find(model, "promotion"));
    }

    [Fact]
    public void AnOverrideTakesTheModelsClipsAndAStandInKeepsTheBaseOnes()
    {
        var machine = ArcherControllers.Character("Probe", ArcherStandInClips.Character);
        var placed = ArtModel().Instantiate();
        var controller = new AnimatorOverrideController(machine);
        ArcherModelClips.Apply(controller, placed);
        Assert.Same(ArcherModelClips.Find(ArcherModelClips.ModelOf(placed)!, "attack_draw"), controller["attack_draw"]);
        // A null entry means no override is set, so the machine's base clip stays in use for that
        // name.
        Assert.Null(controller["promotion"]);

        var standIn = new AnimatorOverrideController(machine);
        ArcherModelClips.Apply(standIn, ArcherStandIns.Character());
        Assert.All(machine.AnimationClips, clip => Assert.Null(standIn[clip.Name]));
    }

    [Fact]
    public void ACharacterModelArrivingMidAimTakesTheBowToItsGripAndKeepsTheAimingState()
    {
        var model = ArtModel();
        Templates.Register(RealCharacter, () =>
        {
            var root = model.Instantiate("RealCharacter");
            root.Layer = Layers.NameToLayer(CommonDefine.Layer_Player);
            root.AddComponent<Animator>();
            return root;
        });
        var archer = m_run.OwnArcher();
        // Both are kept before the delivery, since m_objShape is about to be replaced while the
        // bow must survive as the same object.
        var standIn = archer.m_objShape!;
        var bow = archer.m_objBow!;
        archer.PlayAnimation(AniState.ShotReady);
        m_run.Step(20);
        // Taken after 20 steps in ShotReady, to be compared with the new model's animator, which
        // would otherwise begin in its own starting state.
        int aiming = archer.m_Animator!.CurrentStateHash;

        // A delivery for another character is not this archer's.
        var real = ResourceManager.Load(RealCharacter, true);
        archer.OnCharacterAssetLoaded(false, "someone_else", AssetEnum.Character, real);
        Assert.Same(standIn, archer.m_objShape);

        archer.OnCharacterAssetLoaded(false, archer.m_CharacterAssetID, AssetEnum.Character, real);
        // One frame passes before the old shape is checked, leaving room for a destruction that
        // completes with the frame.
        m_run.Step();
        Assert.True(standIn.IsDestroyed);
        var shape = archer.m_objShape!;
        Assert.Equal("RealCharacter", shape.Name);
        Assert.Same(archer.m_trShapeParent, shape.Transform.Parent);
        Assert.Same(archer.GetPartRoot(ArcherPlayer.PartsRootType.Bow), bow.Transform.Parent);
        // Climbs from the bow to its root node and on to that node's parent, which ArtModel names
        // hand_L; this proves the bow hangs in the new model's hand.
        Assert.Equal("hand_L", bow.Transform.Parent!.Parent!.SceneObject.Name);
        Assert.All(shape.GetComponent<ModelInstance>()!.Nodes, node => Assert.Equal(shape.Layer, node.SceneObject.Layer));

        var animator = archer.m_Animator!;
        Assert.Same(shape.GetComponent<Animator>(), animator);
        // The attack step has to be carried over along with the state, because the new shape comes
        // with an Animator of its own.
        Assert.Equal(1, animator.GetInteger(ArcherPlayer.Parameter_AttackStep));
        Assert.Equal(aiming, animator.CurrentStateHash);
        Assert.Same(ArcherModelClips.Find(model, "attack_draw"), archer.m_OverrideController!["attack_draw"]);
        Assert.NotNull(shape.GetComponent<PlayerAnimationEvent>());

        // Once the archer is cleared, a late delivery builds nothing on it.
        string asked = archer.m_CharacterAssetID;
        archer.ClearCharacter(true);
        archer.OnCharacterAssetLoaded(false, asked, AssetEnum.Character, real);
        Assert.Null(archer.m_objShape);
    }

    // A model placed on a template of the given layer, as the weapon bundle ships them.
    private static object? Template(string name, string layer, params string[] nodes)
    {
        // Each node's parent is the one before it (i - 1), so the names form a chain: the first is
        // the root and the second its child.
        var model = new Model(name, nodes.Select((node, i) => new ModelNode(node, i - 1, Vector3.Zero, Quaternion.Identity, Vector3.One)).ToList(), [], [], []);
        Templates.Register(name, () =>
        {
            var root = model.Instantiate(name);
            // The layer is given to the root after the nodes exist; the tests then check that each
            // node of the placed model has it too.
            root.Layer = Layers.NameToLayer(layer);
            return root;
        });
        return ResourceManager.Load(name, true);
    }

    [Fact]
    public void TheBowAndTheNockedArrowAreWhollyOnTheLayersThePlayerCameraDraws()
    {
        var archer = m_run.OwnArcher();
        var bow = Template(RealBow, CommonDefine.Layer_Player, "bow", ArcherPlayer.ARROW_ROOT_NAME);
        var arrow = Template(RealArrow, CommonDefine.Layer_Arrow, "arrow", "tip");
        // The bow is delivered first, so the arrow root under which the nocked arrow is expected
        // already exists.
        archer.OnAssetLoaded(false, archer.m_BowAssetID, AssetEnum.Weapon, bow);
        archer.OnArrowAssetLoaded(false, archer.m_ArrowAssetID, AssetEnum.Weapon, arrow);
        m_run.Step();

        Assert.Equal(RealBow, archer.m_objBow!.Name);
        Assert.All(archer.m_objBow.GetComponent<ModelInstance>()!.Nodes, node => Assert.Equal(CommonDefine.Layer_Player, Layers.LayerToName(node.SceneObject.Layer)));
        var nocked = archer.GetTransformArrow()!;
        Assert.Equal(RealArrow, nocked.SceneObject.Name);
        Assert.Equal(ArcherPlayer.ARROW_ROOT_NAME, nocked.Parent!.SceneObject.Name);
        // The arrow hangs inside the bow's hierarchy yet must keep its own layer; taking on the
        // bow's would fail here.
        Assert.All(nocked.SceneObject.GetComponent<ModelInstance>()!.Nodes, node => Assert.Equal(CommonDefine.Layer_Arrow, Layers.LayerToName(node.SceneObject.Layer)));
    }
}
