using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Fx;
using Game.Match;
using Runtime.Scene;

namespace Game.Field.Archer;

// The run-in at the start of a match, from the spawn point to the shooting spot.
public sealed partial class ArcherPlayer
{
    private const string RunState = "run";

    /// <summary>The longest wait, in game seconds, for the animator to reach its run state before running anyway.</summary>
    public const float RunStateTimeout = 1f;

    private const float ArrivedShare = 0.6f;
    private const float ArrivalTolerance = 0.01f;

    public bool IsRunning() => m_IntroMoveCoroutine is not null;

    private void StartIntroMove() => UtilCoroutine.PlayCoroutine(ref m_IntroMoveCoroutine, IntroMove(), this);

    private IEnumerator IntroMove()
    {
        AniUtility.SafeSetBool(m_Animator, Parameter_Arrived, false);
        Vector3 start = _position;
        Vector3 target = RoundManager.Instance.GetStartTransform(false)?.Position ?? Vector3.Zero;
        yield return null;

        // A model whose animator never reaches "run" must not hold the match at the spawn point.
        double giveUpAt = TimeHelper.time + RunStateTimeout;
        while (!IsBaseLayerState(RunState) && TimeHelper.time < giveUpAt)
            yield return null;

        AudioManager.Instance.PlaySound(CommonDefine.SoundTypes.PlayerStartIntro, false, 1f);
        float moveTime = TempInfoManager.Instance.IntroMoveTime;
        if (navAgent.IsAlive() && StartAgentRun(start, target, moveTime))
        {
            // The agent halts at its stopping distance give or take rounding, so a hair beyond it counts as there.
            while (navAgent!.RemainingDistance > navAgent.StoppingDistance + ArrivalTolerance)
                yield return null;
            AniUtility.SafeSetBool(m_Animator, Parameter_Arrived, true);
            SetNavAgentEnabled(false);
            FinishIntroMove();
            yield break;
        }
        if (moveTime > 0f)
        {
            bool arrived = false;
            float elapsed = 0f;
            while (true)
            {
                elapsed += TimeHelper.updateDeltaTime;
                float share = MathF.Min(1f, elapsed / moveTime);
                _position = Vector3.Lerp(start, target, share);
                if (!arrived && share > ArrivedShare)
                {
                    arrived = true;
                    AniUtility.SafeSetBool(m_Animator, Parameter_Arrived, true);
                }
                if (elapsed >= moveTime)
                    break;
                yield return null;
            }
        }
        _position = target;
        FinishIntroMove();
    }

    /// <summary>
    /// Sends the agent to the shooting spot at the pace that covers the way in the run-in's time. An agent off any
    /// walkable area finds no way; the run-in then moves without it rather than waiting for an arrival that never comes.
    /// </summary>
    private bool StartAgentRun(Vector3 start, Vector3 target, float moveTime)
    {
        SetNavAgentEnabled(true);
        navAgent!.Warp(start);
        if (!navAgent.SetDestination(target))
        {
            SetNavAgentEnabled(false);
            return false;
        }
        if (moveTime > 0f)
            navAgent.Speed = Vector3.Distance(start, target) / moveTime;
        return true;
    }

    private void FinishIntroMove()
    {
        m_IntroMoveCoroutine = null;
        m_AniState = AniState.Idle;
        RoundManager.Instance.SetShowPressUI();
    }
}
