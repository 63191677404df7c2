using Game.Core.Utilities;
using Runtime.Timing;

namespace Game.Field.Animals;

// Entering a state, and the rule that decides what a standing or walking animal does next.
public sealed partial class Animal
{
    private const float IdleCrossFade = 0.2f;
    private const int LowerPriority = 10;

    // "Idle1", "Idle2", ... made once, so entering Idle allocates nothing.
    private static readonly string[] s_IdleStates = Enumerable.Range(0, 17).Select(n => State_IdlePrefix + n).ToArray();

    // The frame of the last walk whose every target failed; a second such failure in one frame stands the animal.
    private int m_failedWalkFrame = -1;

    /// <summary>Enters a state: its speed, its animator trigger and its avoidance priority. Nothing leaves Death.</summary>
    public void PlayAnimation(AnimalState state)
    {
        if (m_AnimalState == AnimalState.Death)
            return;
        var previous = m_AnimalState;
        m_AnimalState = state;
        SetNavMeshSpeed(state, m_SlowSpeed);
        int priority = m_AvoidancePriority;
        switch (state)
        {
            case AnimalState.Idle:
                m_isMove = false;
                AniResetTrigger();
                priority -= LowerPriority;
                break;
            case AnimalState.IdleWalk:
                m_isMove = true;
                if (previous != AnimalState.IdleWalk)
                    SetWalkTrigger(Trigger_Walk);
                break;
            case AnimalState.Hit:
                ClearCoroutine();
                m_isMove = false;
                AniUtility.SafeSetTrigger(m_Animator, Trigger_Hit);
                priority -= LowerPriority;
                break;
            case AnimalState.Detected:
                ClearCoroutine();
                m_isMove = false;
                m_isDected = false;
                AniUtility.SafeSetTrigger(m_Animator, Trigger_Detect);
                priority -= LowerPriority;
                break;
            case AnimalState.ExcapeRun:
                m_isMove = true;
                AniUtility.SafeSetTrigger(m_Animator, Trigger_Run);
                break;
            case AnimalState.ExcapeWalk:
                m_isMove = true;
                SetWalkTrigger(Trigger_Walk);
                break;
            case AnimalState.ExcapeHurtWalk:
                m_isMove = true;
                SetWalkTrigger(Trigger_HurtWalk);
                break;
            case AnimalState.Death:
                AniResetTrigger();
                if (BaseNavMeshAgent is { } agent)
                    agent.Enabled = false;
                m_isMove = false;
                AniUtility.SafeSetTrigger(m_Animator, m_Death_Trigger);
                break;
        }
        SetNavAvoidancePriority(priority);
        // Last: cutting a running idle fade ends an idle state, whose hook may apply the exit rule at once.
        if (state == AnimalState.Idle)
            AniUtility.SafeCrossFade(m_Animator, IdleStateName(EngineRandom.Range(1, IdleCount + 1)), IdleCrossFade);
    }

    private int IdleCount => Math.Max(1, m_IdleSMB?.m_IdleCount ?? 1);

    private static string IdleStateName(int number) =>
        number < s_IdleStates.Length ? s_IdleStates[number] : State_IdlePrefix + number;

    private void SetWalkTrigger(string trigger)
    {
        AniUtility.SafeSetFloat(m_Animator, Parameter_WalkSpeed, 1f);
        AniUtility.SafeSetTrigger(m_Animator, trigger);
    }

    /// <summary>
    /// What a standing or walking animal does next: called when an idle clip ends (<paramref name="isAnimator"/>),
    /// and when a walk arrived, found no target, was stopped by the aim, or a tutorial alert ended.
    /// </summary>
    public void OnStateExit(bool isAnimator, bool isSpawnIdle)
    {
        if (isAnimator && m_AnimalState != AnimalState.Idle && !isSpawnIdle)
            return;
        if (m_AnimalLoadType == AnimalLoadTypes.UI)
        {
            PlayAnimation(AnimalState.Idle);
            return;
        }
        if (IsExcape() || m_AnimalState == AnimalState.Detected || IsDie)
            return;
        if (isSpawnIdle)
        {
            OnIdleWalk();
            return;
        }
        if (m_isIdleMoveStop)
        {
            PlayAnimation(AnimalState.Idle);
            return;
        }
        // A zone just changed (or the animal just spawned): always walk.
        if (m_NextIdleWalkTime < 0f || EngineRandom.Range(0, 100) < TempInfoManager.Instance.IdleMovePercent)
        {
            OnIdleWalk();
            return;
        }
        if (m_AnimalState != AnimalState.Idle)
            PlayAnimation(AnimalState.Idle);
    }

    /// <summary>
    /// Every walk target failed. The rule may start another walk at once; only one such retry is allowed per
    /// frame, after which the animal stands until its idle clip ends.
    /// </summary>
    private void OnIdleWalkFailed()
    {
        int frame = Time.FrameCount;
        if (m_failedWalkFrame == frame)
        {
            PlayAnimation(AnimalState.Idle);
            return;
        }
        m_failedWalkFrame = frame;
        OnStateExit(false, false);
    }
}
