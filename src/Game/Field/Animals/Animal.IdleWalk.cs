/*
 * Picks where an idle animal walks next, and cuts a walk short when the player aims. OnIdleWalk
 * switches the state, SetIdelWalk chooses a reachable point, and UpdateMove then follows it frame
 * by frame through m_DestPos and the turning state. The scratch path carries the chosen route from
 * the search to the agent, so nothing may recalculate it in between. IdleMoveStop ends a walk
 * through the same OnStateExit as an arrival.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Timing;
using Game.Core.Utilities;
using Runtime.Timing;

namespace Game.Field.Animals;

// The idle walk: a random point inside the walk zone, within reach, on a complete path; zones change on a timer.
public sealed partial class Animal
{
    private const int WalkAttempts = 10;
    private const float WalkRangeWithoutZoneMin = 1f;
    private const float WalkRangeWithoutZoneMax = 2f;

    /// <summary>Starts a walk to a new point, unless dead.</summary>
    public void OnIdleWalk()
    {
        if (m_AnimalState == AnimalState.Death)
            return;
        PlayAnimation(AnimalState.IdleWalk);
        SetIdelWalk();
    }

    private void SetIdelWalk()
    {
        UpdateWalkZone();
        Vector3 extents = m_WalkBound.Extents;
        // Only extents of exactly zero on all three axes count as no zone. An X extent of 8 gives
        // limits 4 and 8; without a zone they are 1 and 2 around m_OriPos.
        bool hasZone = extents != Vector3.Zero;
        float minX = hasZone ? extents.X / 2 : WalkRangeWithoutZoneMin;
        float maxX = hasZone ? extents.X : WalkRangeWithoutZoneMax;
        float minZ = hasZone ? extents.Z / 2 : WalkRangeWithoutZoneMin;
        float maxZ = hasZone ? extents.Z : WalkRangeWithoutZoneMax;
        Vector3 centre = hasZone ? m_OriPos + m_WalkBound.Centre : m_OriPos;

        // A leftover m_PrevAngle would be compared with the new walk's first angle, and
        // SetRotationPath could report arrival at once.
        ResetRotation();
        m_CurrTime = 0f;
        if (BaseNavMeshAgent is null)
            return;

        float reach = TempInfoManager.Instance.IdleMoveDistanceMax;
        bool found = false;
        for (int attempt = 0; attempt < WalkAttempts && !found; attempt++)
        {
            float x = Utility.GetRandomDonut(minX, maxX, true);
            float z = Utility.GetRandomDonut(minZ, maxZ, true);
            var target = new Vector3(centre.X + x, 0f, centre.Z + z);
            Vector3 from = _position with { Y = 0 };
            Vector3 offset = target - from;
            // Too far a point is pulled back along the same line: with reach 5, an offset of (6,
            // 0, 8) has length 10 and becomes (3, 0, 4).
            if (offset.Length() > reach)
                target = from + Vector3.Normalize(offset) * reach;
            if (IsAgentReady && TryNavMeshPoint(target, float.PositiveInfinity, out var point) && CalculateCompletePath(point))
            {
                m_DestPos = point;
                found = true;
            }
        }
        if (!found)
        {
            OnIdleWalkFailed();
            return;
        }
        // TurnStepping means the scratch path now leads to an intermediate point; on other results
        // it still holds the complete path to m_DestPos.
        if (SetRotationPath() != TurnStepping)
            SetAgentPath();
    }

    // The zone timer runs only for an animal with a spawn point and a zone.
    private void UpdateWalkZone()
    {
        if (m_SpawnPointInfo is null || m_IdleWalkBoundInfo is null)
            return;
        float now = (float)TimeHelper.time;
        // m_NextIdleWalkTime has three states: negative is idle, 0 is ready, positive is a
        // deadline. With IdleWalkTime 30, one walk turns -1 into 0, the next at time 100 sets 130,
        // and the first walk from 130 on changes zone.
        if (m_IdleWalkBoundInfo.IdleWalkTime <= 0f || (m_NextIdleWalkTime > 0f && now >= m_NextIdleWalkTime))
        {
            m_NextIdleWalkTime = -1f;
            m_IdleWalkBoundInfo = m_SpawnPointInfo.GetNextIdleWalkZone(m_IdleWalkBoundInfo, IsMatchAnimal) ?? m_IdleWalkBoundInfo;
            SetIdleBound(m_IdleWalkBoundInfo.IdlwWalkBounds);
        }
        else if (m_NextIdleWalkTime == 0f)
        {
            m_NextIdleWalkTime = now + m_IdleWalkBoundInfo.IdleWalkTime;
        }
        else if (m_NextIdleWalkTime < 0f)
        {
            m_NextIdleWalkTime = 0f;
        }
    }

    /// <summary>The player aims at the animal: its walk ends after a while and it stands while aimed at.</summary>
    public void SetIdleMoveStop(bool stop)
    {
        m_isIdleMoveStop = stop;
        if (m_AnimalState == AnimalState.IdleWalk)
            UtilCoroutine.PlayCoroutine(ref m_IdleMoveCoroutine, IdleMoveStop(), this);
        else
            UtilCoroutine.ClearCoroutine(ref m_IdleMoveCoroutine, this);
    }

    private IEnumerator IdleMoveStop()
    {
        yield return new WaitSeconds(TempInfoManager.Instance.IdleMoveStopTime);
        // The state may have changed during the wait; then only the handle is cleared.
        if (m_AnimalState != AnimalState.IdleWalk)
        {
            m_IdleMoveCoroutine = null;
            yield break;
        }
        while (!AnimalManager.Instance.CheckFirstIDleIgnoreTime())
            yield return null;
        BaseNavMeshAgent?.ResetPath();
        m_IdleMoveCoroutine = null;
        OnStateExit(false, false);
    }
}
