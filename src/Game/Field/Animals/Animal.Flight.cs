using System.Collections;
using System.Numerics;
using Game.Core.Curves;
using Game.Core.Utilities;
using Game.Match;
using Runtime.Timing;

namespace Game.Field.Animals;

// The flight: the nearest escape course is chosen once; each segment is run through its points at t = 0.2 steps,
// and after the last segment the animal is gone.
public sealed partial class Animal
{
    private const float CourseStep = 0.2f;
    private const float SegmentEndTime = 1f;
    private const float NextSegmentTime = 1.2f;

    // The points at which the nearest entry of a segment is looked for.
    private static readonly float[] s_EntryTimes = { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };

    /// <summary>(Re)starts the flight after a delay of game time.</summary>
    public void SpawnMovePath(float delay, bool isAnimator, bool isReset) =>
        UtilCoroutine.PlayCoroutine(ref m_DelayMoveCoroutine, DelayMove(delay, isReset), this);

    private IEnumerator DelayMove(float delay, bool isReset)
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        while (m_isPause)
            yield return null;
        if (m_AnimalState == AnimalState.Death)
        {
            m_DelayMoveCoroutine = null;
            yield break;
        }
        if (m_NearCoruse < 0)
        {
            m_CurrBezier = RoundManager.Instance.GetNearCoruseBezier(_position, out m_NearCoruse, out m_CoruseIndex,
                out m_isNearPathBeginStart, m_AnimalLoadType == AnimalLoadTypes.Ingame);
            m_CurrTime = 0f;
        }
        PlayAnimation(AnimalState.ExcapeRun);
        ResetRotation();
        if (BaseNavMeshAgent is not null && m_CurrBezier is { } segment && m_CurrTime <= 0f)
        {
            if (m_isNearPathBeginStart || isReset)
            {
                m_CurrTime = 0f;
                m_DestPos = GetNavMeshPoint(segment.m_vStart);
            }
            else
            {
                EnterSegmentNearest(segment);
            }
            SetNextMovePath();
        }
        m_DelayMoveCoroutine = null;
    }

    // Joins the segment at the nearest of its six points, measured flat; the first wins a tie.
    private void EnterSegmentNearest(Bezier3 segment)
    {
        Vector3 flat = _position with { Y = 0 };
        float best = float.PositiveInfinity;
        foreach (float t in s_EntryTimes)
        {
            Vector3 point = segment.GetVec3(t);
            float distance = Vector3.Distance(flat, point with { Y = 0 });
            if (distance < best)
            {
                best = distance;
                m_CurrTime = t;
                m_DestPos = point with { Y = 0 };
            }
        }
    }

    /// <summary>Plans the leg to the destination: a turning step first, then the path, or straight at it without one.</summary>
    private void SetNextMovePath()
    {
        ResetRotation();
        if (!IsAgentReady)
            return;
        Vector3 point = GetNavMeshPoint(m_DestPos);
        if (CalculateCompletePath(point))
        {
            m_DestPos = point;
            if (SetRotationPath() != TurnStepping)
                SetAgentPath();
            return;
        }
        if (SetRotationPath() != TurnStepping)
            SetNavDestination(m_DestPos);
    }

    private void NextMoveUpdate(bool isRotation)
    {
        if (m_CurrBezier is not { } segment)
        {
            Escape();
            return;
        }
        if (isRotation)
        {
            m_DestPos = GetNavMeshPoint(segment.GetVec3(m_CurrTime));
            SetNavDestination(m_DestPos);
            if (UpdatePath())
            {
                m_CurrTime += CourseStep;
                if (m_CurrTime >= SegmentEndTime)
                    SetNextDestPosition();
            }
        }
        else
        {
            m_CurrTime += CourseStep;
            if (m_CurrTime >= SegmentEndTime)
                SetNextDestPosition();
            else
                m_DestPos = GetNavMeshPoint(segment.GetVec3(m_CurrTime));
        }
        if (m_CurrBezier is not null)
            SetNextMovePath();
    }

    // The segment's end is walked to at t = 1; one arrival later the next segment of the course begins.
    private void SetNextDestPosition()
    {
        if (m_CurrTime >= NextSegmentTime - 0.0001f)
        {
            m_CoruseIndex++;
            var next = RoundManager.Instance.GetNextCoruseBezier(m_NearCoruse, m_CoruseIndex);
            if (next is null)
            {
                m_CurrBezier = null;
                Escape();
                return;
            }
            m_DestPos = GetNavMeshPoint(next.m_vStart);
            m_CurrBezier = next;
            m_CurrTime = 0f;
            return;
        }
        m_DestPos = GetNavMeshPoint(m_CurrBezier!.m_vEnd);
        m_CurrTime = SegmentEndTime;
    }

    // The end of the course: the animal has got away.
    private void Escape()
    {
        m_isMove = false;
        _gameObject.SetActive(false);
    }

    /// <summary>Forgets the chosen course.</summary>
    public void ClearBezier()
    {
        m_NearCoruse = -1;
        m_CoruseIndex = -1;
        m_CurrBezier = null;
    }

    /// <summary>The hunt is over: every animal that is not already fleeing flees now.</summary>
    public void GameEndExcape()
    {
        if (!IsExcape())
            OnDetectionStateExit(AnimalState.Detected, true);
    }

    /// <summary>A lobby animal leaves as the match starts: faster, untouchable, at once.</summary>
    public void GameStartExcape(float speed)
    {
        m_CurrExcapeRunSpeed *= speed;
        SetAnimatorSpeed(speed);
        SetEnableColliders(false, true);
        OnDetectionStateExit(AnimalState.Detected, true);
    }
}
