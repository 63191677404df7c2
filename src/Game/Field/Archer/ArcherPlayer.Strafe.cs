using System.Collections;
using System.Numerics;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Match;
using Runtime.Physics;

namespace Game.Field.Archer;

// Side steps within the preset's band around the shooting spot, following the ground's height. A step that would
// leave the band ends the strafe where it is, until the move input is released and given again.
public sealed partial class ArcherPlayer
{
    private const float StrafeStepMax = 3f;
    private const float GroundProbeHeight = 100f;

    public void MoveAnimationPlayer(float _delta)
    {
        if (m_AniState is AniState.ShotReady or AniState.Shot)
            return;
        PlayAnimation(_delta > 0 ? AniState.MoveRight : _delta < 0 ? AniState.MoveLeft : AniState.Idle);
    }

    public void MovePlayer(Vector2 _delta)
    {
        float x = _delta.X;
        if (x == 0f)
        {
            ClearMove();
            PlayAnimation(AniState.Idle);
            return;
        }
        m_DestPos = _position + _transform.Right * (x > 0 ? MathF.Min(StrafeStepMax, x) : MathF.Max(-StrafeStepMax, x));
        PlayAnimation(x > 0 ? AniState.MoveRight : AniState.MoveLeft);
        if (m_MoveCoroutine is null)
            UtilCoroutine.PlayCoroutine(ref m_MoveCoroutine, MoveRoutine(), this);
    }

    public void ClearMove()
    {
        UtilCoroutine.ClearCoroutine(ref m_MoveCoroutine, this);
        m_DestPos = Vector3.Zero;
    }

    private IEnumerator MoveRoutine()
    {
        var round = RoundManager.Instance;
        Vector3 startSpot = round.GetStartPos() with { Y = 0 };
        float halfWidth = round.GetMoveAbleX() / 2f;
        if (halfWidth == 0f)
            yield break;
        while (true)
        {
            Vector3 p = _position with { Y = 0 };
            Vector3 target = m_DestPos with { Y = 0 };
            if (m_DestPos != Vector3.Zero && p != target)
            {
                Vector3 q = Vector3.Lerp(p, target, TimeHelper.CheckDeltaTime);
                if (Vector3.Distance(startSpot, q) > halfWidth)
                    yield break;
                q.Y = GroundHeightAt(q, _position.Y);
                _position = q;
            }
            yield return null;
        }
    }

    /// <summary>The ground's height under a point, probed from high above; <paramref name="fallback"/> over no ground.</summary>
    private float GroundHeightAt(Vector3 point, float fallback)
    {
        var down = new Ray(point with { Y = point.Y + GroundProbeHeight }, -Vector3.UnitY);
        if (PhysicsWorld.Raycast(down, out m_HitInfo, float.PositiveInfinity, m_CheckLayer))
            return m_HitInfo.Point.Y;
        return fallback;
    }
}
