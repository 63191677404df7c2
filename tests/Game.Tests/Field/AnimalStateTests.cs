/*
 * Puts one deer, spawned on the rig's flat meadow, through its state machine and checks what each
 * state sets and what follows when a state ends. xUnit builds a new instance for each case, so
 * each gets its own run, ground and deer. The meadow has to come before the spawn, because it
 * registers the deer template and builds the navigation mesh. Most tests write the starting state,
 * zone timer and walk chance straight into fields, call PlayAnimation, OnIdleWalk or OnStateExit,
 * then read the state, agent and animator.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Runtime.Navigation;
using Runtime.Timing;

namespace Game.Tests.Field;

/// <summary>
/// The rig writes static state (NavMesh.Data, the template registry, the manager instances), and
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection(GameState.Name)]
public class AnimalStateTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly Animal m_deer;

    public AnimalStateTests()
    {
        AnimalRig.Meadow();
        m_deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
    }

    public void Dispose() => m_run.Dispose();

    private NavMeshAgent Agent => m_deer.BaseNavMeshAgent!;

    [Fact]
    public void ASpawnedAnimalTakesItsRowsSpeedsStandsOnTheWalkableGroundAndWalksAtOnce()
    {
        // The sample deer: idle walk 1.2, running 9, hurt 5, walking flight 3 (ten-thousandths in the table).
        Assert.Equal((1.2f, 9f, 5f, 3f), (m_deer.m_CurrIdleWalkSpeed, m_deer.m_CurrExcapeRunSpeed, m_deer.m_CurrExcapeHurtSpeed, m_deer.m_CurrExcapeWalkSpeed));
        Assert.Equal(AnimalState.IdleWalk, m_deer.State);
        Assert.True(m_deer.IsMove);
        Assert.True(Agent.HasPath);
        // No step has run since the spawn, so the remembered origin must equal the current
        // position exactly.
        Assert.Equal(m_deer._position, m_deer.m_OriPos);
        // Assert.All passes on an empty collection, so the layer check below needs this line to
        // mean anything.
        Assert.NotEmpty(m_deer.m_MeshColliders);
        Assert.All(m_deer.m_MeshColliders, shape => Assert.Equal(CommonDefine.Layer_Animal, Runtime.Scene.Layers.LayerToName(shape.SceneObject.Layer)));
        Assert.NotNull(m_deer.m_Head);
        Assert.Equal(4, m_deer.m_IdleSMB!.m_IdleCount);
    }

    /// <summary>
    /// The priority column is an offset from m_AvoidancePriority: -10 for the standing states, 0
    /// for the moving ones. A null trigger leaves the trigger unchecked.
    /// </summary>
    [Theory]
    [InlineData(AnimalState.Idle, 1.2f, false, -10, null)]
    [InlineData(AnimalState.IdleWalk, 1.2f, true, 0, Animal.Trigger_Walk)]
    [InlineData(AnimalState.Hit, 0f, false, -10, Animal.Trigger_Hit)]
    [InlineData(AnimalState.Detected, 0f, false, -10, Animal.Trigger_Detect)]
    [InlineData(AnimalState.ExcapeRun, 9f, true, 0, Animal.Trigger_Run)]
    [InlineData(AnimalState.ExcapeWalk, 3f, true, 0, Animal.Trigger_Walk)]
    [InlineData(AnimalState.ExcapeHurtWalk, 5f, true, 0, Animal.Trigger_HurtWalk)]
    public void EachStateSetsItsSpeedMotionTriggerAndAvoidancePriority(AnimalState state, float speed, bool isMove, int priority, string? trigger)
    {
        m_run.Tuning.IdleMovePercent = 0;
        m_deer.m_NextIdleWalkTime = 100f;
        // The spawn left the deer walking with its own triggers. Going to Idle and clearing them
        // means a trigger found later was set by the call under test.
        m_deer.PlayAnimation(AnimalState.Idle);
        m_deer.AniResetTrigger();
        // Raised beforehand so the last assertion can show that Detected lowers the flag while the
        // other states leave it up.
        m_deer.m_isDected = true;

        m_deer.PlayAnimation(state);

        Assert.Equal(state, m_deer.State);
        Assert.Equal(speed, Agent.Speed, 4);
        // A faster animal counts as arrived farther from its goal.
        Assert.Equal(MathF.Max(m_deer.m_NavMeshStopDis, speed), Agent.StoppingDistance, 4);
        Assert.Equal(isMove, m_deer.IsMove);
        Assert.Equal(m_deer.m_AvoidancePriority + priority, Agent.AvoidancePriority);
        if (trigger is not null)
            Assert.True(m_deer.m_Animator!.IsTriggerSet(trigger));
        Assert.Equal(state != AnimalState.Detected, m_deer.m_isDected);
    }

    [Fact]
    public void NothingLeavesDeath()
    {
        m_deer.PlayAnimation(AnimalState.Death);
        Assert.False(Agent.Enabled);
        Assert.True(m_deer.m_Animator!.IsTriggerSet(Animal.Trigger_Death));

        // Both ways out are tried, a direct state change and the idle walk, while the agent is
        // already disabled.
        m_deer.PlayAnimation(AnimalState.ExcapeRun);
        m_deer.OnIdleWalk();

        Assert.Equal(AnimalState.Death, m_deer.State);
    }

    /// <summary>
    /// The first and fifth rows differ only in the animator flag: an idle clip ending leaves a walk
    /// going, while the walk's own end makes the deer stand. Spawn idle walks even at a chance of
    /// 0.
    /// </summary>
    public static TheoryData<string, AnimalState, bool, bool, AnimalState> ExitRule => new()
    {
        // case, state before, from the animator, spawn idle, state after
        { "an idle clip ends during a walk", AnimalState.IdleWalk, true, false, AnimalState.IdleWalk },
        { "alerted", AnimalState.Detected, false, false, AnimalState.Detected },
        { "fleeing", AnimalState.ExcapeRun, false, false, AnimalState.ExcapeRun },
        { "spawn idle", AnimalState.Idle, false, true, AnimalState.IdleWalk },
        { "no walk by chance: a walk ends standing", AnimalState.IdleWalk, false, false, AnimalState.Idle },
        { "no walk by chance: standing stays", AnimalState.Idle, true, false, AnimalState.Idle },
    };

    [Theory]
    [MemberData(nameof(ExitRule))]
    public void TheStateExitRuleDecidesWhatAStandingOrWalkingAnimalDoesNext(string _, AnimalState before, bool isAnimator, bool isSpawnIdle, AnimalState after)
    {
        m_run.Tuning.IdleMovePercent = 0;
        m_deer.m_NextIdleWalkTime = 5f;
        // Written to the field rather than through PlayAnimation, so the rule alone decides the
        // outcome; the agent and triggers stay as the spawn left them.
        m_deer.m_AnimalState = before;

        m_deer.OnStateExit(isAnimator, isSpawnIdle);

        Assert.Equal(after, m_deer.State);
    }

    [Fact]
    public void ADeadAnimalIgnoresTheRuleAndAShowcaseAnimalOnlyStands()
    {
        m_deer.m_HP = 0;
        m_deer.OnStateExit(false, true);
        Assert.Equal(AnimalState.IdleWalk, m_deer.State);

        // Health is restored so that the load type decides. The same spawn idle flag that starts a
        // walk for a field animal now ends in Idle.
        m_deer.m_HP = 10;
        m_deer.m_AnimalLoadType = AnimalLoadTypes.UI;
        m_deer.OnStateExit(false, true);
        Assert.Equal(AnimalState.Idle, m_deer.State);
    }

    [Fact]
    public void AJustChangedZoneAlwaysWalksUnlessThePlayerAimsAtTheAnimal()
    {
        m_run.Tuning.IdleMovePercent = 0;
        m_deer.m_AnimalState = AnimalState.Idle;
        // A negative timer marks the zone as just changed, which outweighs the walk chance of 0.
        // The second half sets state and timer again, so the aiming flag is the one difference.
        m_deer.m_NextIdleWalkTime = -1f;
        m_deer.OnStateExit(true, false);
        Assert.Equal(AnimalState.IdleWalk, m_deer.State);

        m_deer.m_AnimalState = AnimalState.Idle;
        m_deer.m_NextIdleWalkTime = -1f;
        m_deer.m_isIdleMoveStop = true;
        m_deer.OnStateExit(true, false);
        Assert.Equal(AnimalState.Idle, m_deer.State);
    }

    [Fact]
    public void WithAnEvenChanceAboutHalfTheIdleClipEndsStartAWalk()
    {
        m_run.Tuning.IdleMovePercent = 50;
        int walks = 0;
        for (int i = 0; i < 400; i++)
        {
            // Without this reset the first walk would stay a walk on later rounds, as in the first
            // row of ExitRule, and be counted each time. The timer is renewed so the zone rule
            // does not force a walk.
            m_deer.m_AnimalState = AnimalState.Idle;
            m_deer.m_NextIdleWalkTime = 100f;
            m_deer.OnStateExit(true, false);
            walks += m_deer.State == AnimalState.IdleWalk ? 1 : 0;
        }
        // For 400 even, independent draws the mean is 200 and the standard deviation 10, so the
        // bounds lie four deviations out and a chance failure is very rare.
        Assert.InRange(walks, 160, 240);
    }

    [Fact]
    public void AWalkWhoseTargetsAllFailRetriesOnceInAFrameAndThenStands()
    {
        // Without a walkable area no target works; the zone's rule would otherwise walk again at once, forever.
        NavMesh.Data = null;
        m_deer.m_NextIdleWalkTime = -1f;

        m_deer.OnIdleWalk();
        Assert.Equal(AnimalState.Idle, m_deer.State);

        // Moves to a new frame, so the second attempt, this time through the exit rule, does not
        // lean on the retry already used in the first.
        m_run.Step();
        m_deer.m_NextIdleWalkTime = -1f;
        m_deer.OnStateExit(false, false);
        Assert.Equal(AnimalState.Idle, m_deer.State);
    }

    [Fact]
    public void TheIdleHookPicksTheNextClipAndItsEndAsksTheRule()
    {
        m_run.Tuning.IdleMovePercent = 100;
        m_deer.m_NextIdleWalkTime = 100f;
        m_deer.PlayAnimation(AnimalState.Idle);
        Assert.False(m_deer.IsMove);

        // The deer's idle clips last 0.6 s; when one ends the rule starts a walk.
        m_run.Step(45);

        Assert.Equal(AnimalState.IdleWalk, m_deer.State);
        // Both ends count, giving four clip numbers to match the m_IdleCount of 4 that the spawn
        // test expects.
        Assert.InRange(m_deer.m_Animator!.GetInteger(Animal.Parameter_IdleNum), 0, 3);
    }
}
