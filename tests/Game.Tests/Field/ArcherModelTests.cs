/*
 * Checks how the archer's character, bow and arrow models are built from a loadout, how its
 * animators are wired, and how the run-in carries it to the shooting spot. Each test builds an
 * archer with FieldRun.OwnArcher, drives it through calls such as IngameEquipLoad, PlayAnimation
 * or PlayInGameStart, and advances the game by m_run.Step where frames matter. Resources,
 * templates, navigation data and presets are static state, so the class joins the GameState
 * collection, whose classes xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Field;
using Game.Field.Archer;
using Game.Ui;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Scene;
using AniState = Game.Field.Archer.ArcherPlayer.AniState;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ArcherModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's run.
    /// </summary>
    private readonly FieldRun m_run = new();

    private const string RealBow = "Weapon/bow_hunterrecurve";

    public void Dispose()
    {
        // The template registry is static and outlives the instance. This runs after every test,
        // including those that never registered the bow.
        Templates.Remove(RealBow);
        m_run.Dispose();
    }

    [Fact]
    public void ALoadoutWithoutAnAttachedCharacterBuildsNoModelUntilOneIsEquipped()
    {
        // With character 0 there is no body to hang a bow on, so the bow in the loadout builds
        // nothing either and the state stays None.
        var archer = m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(), character: 0));
        Assert.Null(archer.m_objShape);
        Assert.Null(archer.m_objBow);
        Assert.Equal(AniState.None, archer.m_AniState);

        archer.IngameEquipLoad(FieldRun.Loadout(FieldRun.Bow()));
        Assert.NotNull(archer.m_objShape);
        Assert.Same(archer.m_trShapeParent, archer.m_trShape!.Parent);
        Assert.Same(archer.GetPartRoot(ArcherPlayer.PartsRootType.Bow), archer.m_objBow!.Transform.Parent);
        Assert.Equal(ArcherPlayer.ARROW_ROOT_NAME, archer.m_objArrow!.Transform.Parent!.SceneObject.Name);
        Assert.True(archer.m_objArrow.ActiveSelf);
    }

    [Fact]
    public void LoadingTheSameBowAgainRequestsNothingAndAnotherBowReplacesItAndItsArrow()
    {
        var archer = m_run.OwnArcher();
        // The references are kept because Assert.Same compares identity: a bow rebuilt from the
        // same asset would look equal but fail here.
        var bow = archer.m_objBow;
        var arrow = archer.m_objArrow;
        archer.IngameEquipLoad(FieldRun.Loadout(FieldRun.Bow()));
        Assert.Same(bow, archer.m_objBow);
        Assert.Same(arrow, archer.m_objArrow);

        // The arrow's asset follows from the bow's, here the bow's ID with "_arrow" added, so
        // changing the bow must also destroy the old arrow.
        archer.IngameEquipLoad(FieldRun.Loadout(FieldRun.Bow(2002)));
        Assert.True(bow!.IsDestroyed);
        Assert.True(arrow!.IsDestroyed);
        Assert.Equal("bow_timberlongbow", archer.m_BowAssetID);
        Assert.Equal("bow_timberlongbow_arrow", archer.m_ArrowAssetID);
    }

    [Fact]
    public void TheRealBowAfterTheDefaultLeavesOneBowWithItsOwnEffectPointAndANewAnimator()
    {
        Templates.Register(RealBow, () =>
        {
            // The changed name is what tells this bow from the default one under the grip further
            // down.
            var real = ArcherStandIns.Bow();
            real.Name = "RealBow";
            return real;
        });
        var archer = m_run.OwnArcher();
        var grip = archer.GetPartRoot(ArcherPlayer.PartsRootType.Bow)!;
        // The real bow comes after the built-in default, as the resource facade delivers it from its bundle.
        archer.OnAssetLoaded(false, archer.m_BowAssetID, AssetEnum.Weapon, ResourceManager.Load(RealBow, true));

        // Destroyed children are filtered out, so the count covers live bows whether or not a
        // replaced one still hangs under the grip.
        var bows = Enumerable.Range(0, grip.ChildCount).Select(i => grip.GetChild(i).SceneObject).Where(o => !o.IsDestroyed).ToList();
        Assert.Equal("RealBow", Assert.Single(bows).Name);
        Assert.Same(archer.m_objBow, bows[0]);
        // The effect point and the animator are cached on the archer. Both must be looked up again
        // on the new bow, or they would go on pointing into the destroyed one.
        Assert.Same(archer.m_objBow, archer.m_trBowEffectPos!.Parent!.SceneObject);
        Assert.Same(archer.m_objBow!.GetComponent<Animator>(), archer.m_BowAnimator);
        Assert.Equal(0.03f, archer.m_ShootEventTime);
    }

    [Fact]
    public void TheReleaseFollowsTheFirstEventOfTheBowsShootClip()
    {
        // The event lies at 0.12 s in a clip of 0.5 s, so a release time taken from the clip's
        // length could not pass.
        var shoot = new AnimationClip(ArcherControllers.ShootClip, 0.5f);
        shoot.Events.Add(new AnimationEvent(0.12f, "OnEventShot"));
        // The controller has to be replaced before OwnArcher, because the archer reads the shoot
        // clip's event while its bow is set up.
        ResourceManager.RegisterBuiltin(ResourceManager.BowController, ArcherControllers.Bow("Test", null, null, shoot));
        try
        {
            Assert.Equal(0.12f, m_run.OwnArcher().m_ShootEventTime);
        }
        finally
        {
            // Runs even when the assertion fails: the replaced controller sits in a static
            // registry that later tests read.
            FieldTemplates.RegisterAll();
        }
    }

    [Fact]
    public void IdleFromTheLobbyPlaysAtOnceButFromAWalkOnlySetsTheParameters()
    {
        var archer = m_run.OwnArcher();
        var animator = archer.m_Animator!;
        archer.PlayAnimation(AniState.LobbyIdle);
        Assert.Equal(Animator.StringToHash("PlayerLayer.LobbyIdle"), animator.CurrentStateHash);
        // No frame is stepped between the call and the check, so the state must change inside
        // PlayAnimation itself.
        archer.PlayAnimation(AniState.Idle);
        Assert.Equal(ArcherPlayer.HashID_State_Idle, animator.CurrentStateHash);

        archer.PlayAnimation(AniState.MoveLeft);
        m_run.Step(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("WalkLeft"));
        // From a walk the call only sets the walk direction and attack step to 0. The machine is
        // still in WalkLeft straight afterwards and reaches Idle by its own transition during the
        // next 20 frames.
        archer.PlayAnimation(AniState.Idle);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("WalkLeft"));
        Assert.Equal((0, 0), (animator.GetInteger(ArcherPlayer.Parameter_WalkDirection), animator.GetInteger(ArcherPlayer.Parameter_AttackStep)));
        Assert.Equal(0, archer.m_BowAnimator!.GetInteger(ArcherPlayer.Parameter_AttackStep));
        m_run.Step(20);
        Assert.Equal(ArcherPlayer.HashID_State_Idle, animator.CurrentStateHash);
    }

    [Fact]
    public void TheArchersMachinesComeFromItsCharactersControllerAndTheBuiltInBowController()
    {
        var archer = m_run.OwnArcher();
        Assert.Same(archer.m_OverrideController, archer.m_Animator!.Controller);
        // The list holds one pair per clip of the controller, and each null value means that no
        // clip has been replaced yet.
        Assert.Equal(archer.m_OverrideController!.AnimationClips.Count, archer.m_OverrideAnimationClips.Count);
        Assert.All(archer.m_OverrideAnimationClips, pair => Assert.Null(pair.Value));
        Assert.Same(archer.m_BowOverrideController, archer.m_BowAnimator!.Controller);
        Assert.Equal(0, archer.m_Animator.GetLayerIndex(ArcherPlayer.PlayerLayerName));
    }

    [Fact]
    public void TheRunInReachesTheShootingSpotEvenWhenTheAnimatorNeverRuns()
    {
        FieldRun.Preset(new Vector3(0, 0, 10));
        var aim = PrefabManager.Instance.panelInGame!;
        // Hidden first, so that the last assertion proves the run-in itself showed the trigger.
        aim.m_btnTrigger!.SetActive(false);
        // With no travel time, what keeps the archer running below is the wait for the animator.
        m_run.Tuning.IntroMoveTime = 0f;
        var archer = m_run.OwnArcher();
        // A model whose machine has no "run" state.
        archer.m_Animator!.Controller = null;

        archer.PlayInGameStart();
        Assert.True(archer.IsRunning());
        Assert.True(archer.m_Animator!.GetBool(ArcherPlayer.Parameter_IsIntroStep));
        // The time-out must fall between 30 and 70 frames: the archer still runs after the first
        // 30 and has stopped after 40 more.
        m_run.Step(30);
        Assert.True(archer.IsRunning());

        // The animator never enters "run": the wait gives up after its time-out.
        m_run.Step(40);
        Assert.False(archer.IsRunning());
        Assert.Equal(new Vector3(0, 0, 10), archer._position);
        Assert.Equal(AniState.Idle, archer.m_AniState);
        Assert.True(aim.m_btnTrigger.ActiveSelf, "the run-in's end shows the trigger");
    }

    [Fact]
    public void TheRunInMovesOverItsTimeOnceTheAnimatorRuns()
    {
        FieldRun.Preset(new Vector3(0, 0, 10));
        m_run.Tuning.IntroMoveTime = 1f;
        var archer = m_run.OwnArcher();
        archer.PlayInGameStart();
        var animator = archer.m_Animator!;
        // Two frames in, "run" is only the next state, because the machine is still fading into
        // it.
        m_run.Step(2);
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("run"));
        // Stops on the frame where "run" becomes the current state, with a cap of 30 frames. The
        // archer must not have moved by then, since the travel starts only after the fade.
        for (int i = 0; i < 30 && !animator.GetCurrentAnimatorStateInfo(0).IsName("run"); i++)
            m_run.Step();
        Assert.Equal(Vector3.Zero, archer._position);

        // Half of the run-in's second later the archer is half way.
        m_run.Step(30);
        Assert.InRange(archer._position.Z, 4.5f, 5.5f);
        Assert.False(animator.GetBool(ArcherPlayer.Parameter_Arrived));
        // Arrived is raised before the archer stands on the spot: it is false after 30 frames of
        // the one-second move and true after 40, so the animator can start to slow down during the
        // last stretch.
        m_run.Step(10);
        Assert.True(animator.GetBool(ArcherPlayer.Parameter_Arrived));
        m_run.Step(30);
        Assert.Equal(new Vector3(0, 0, 10), archer._position);
        Assert.False(archer.IsRunning());
        Assert.Contains(CommonDefine.SoundTypes.PlayerStartIntro, m_run.Sounds.InGame);
    }

    [Fact]
    public void OnAWalkableGroundTheAgentRunsTheArcherInAndIsSwitchedOffAtTheSpot()
    {
        // The walkable rectangle spans z from -10 to 20 and so holds both the start at 0 and the
        // spot at 10. With this data the agent moves the archer instead of the timed move.
        Runtime.Navigation.NavMesh.Data = new Runtime.Navigation.NavMeshBuilder(0.5f, 0.3f)
            .AddWalkable([new(-10, -10), new(10, -10), new(10, 20), new(-10, 20)]).Build();
        FieldRun.Preset(new Vector3(0, 0, 10));
        m_run.Tuning.IntroMoveTime = 2f;
        var archer = m_run.OwnArcher();
        Assert.False(archer.navAgent!.Enabled);

        archer.PlayInGameStart();
        m_run.Step(30);
        Assert.True(archer.navAgent.Enabled);
        // The speed is the distance over the intro time: 10 units in 2 s give 5.
        Assert.Equal(5f, archer.navAgent.Speed, 3);
        for (int i = 0; i < 300 && archer.IsRunning(); i++)
            m_run.Step();
        Assert.False(archer.IsRunning());
        Assert.False(archer.navAgent.Enabled);
        // The agent may stop a little short, so the spot is checked within 0.2 units and not
        // exactly as in the timed run-in.
        Assert.InRange(Vector3.Distance(archer._position, new Vector3(0, 0, 10)), 0f, 0.2f);
        Assert.True(archer.m_Animator!.GetBool(ArcherPlayer.Parameter_Arrived));
    }

    [Fact]
    public void ClearingAllEmptiesTheLoadoutAndDestroysTheModels()
    {
        var archer = m_run.OwnArcher();
        // Held locally so that the destroyed model can still be examined after the clear.
        var shape = archer.m_objShape!;
        archer.ClearCharacter(true);
        Assert.True(shape.IsDestroyed);
        Assert.Empty(archer.Equipments);
        Assert.Null(archer.m_objBow);
        Assert.Null(archer.GetEquippedBowItem());
        Assert.Equal(string.Empty, archer.m_BowAssetID);
    }

    [Fact]
    public void TheLoadoutIsTheArchersOwnCopy()
    {
        var loadout = FieldRun.Loadout(FieldRun.Bow());
        var archer = m_run.OwnArcher(loadout);
        // Emptying the caller's list must not reach the archer. The check on the character below
        // goes one level deeper: the items are copies too, not only the lists that hold them.
        loadout[EquipTypes.Bow].Clear();
        Assert.NotNull(archer.GetEquippedBowItem());
        Assert.NotSame(loadout[EquipTypes.Character][0], archer.GetEquippedCharacter());
        Assert.Equal(5001, archer.GetEquippedCharacterID());
    }
}
