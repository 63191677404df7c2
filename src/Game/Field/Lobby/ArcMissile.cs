/*
 * Flies an object along parabolas worked out from elapsed time, frame by frame, without physics
 * forces. InitializeMoveParams turns the target, m_MaxHeight and m_MoveTime into a list of arcs,
 * and StartFlight solves the first from the object's present position. OnFrame follows that arc
 * and drops it when its time is up; NextBounce then looks for ground for the next one, and EndMove
 * closes the move when no arc is left or no ground fits. The head of m_listBounces is the arc in
 * flight, and an empty list means there is nothing to move.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Fx;
using Runtime.Audio;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Lobby;

/// <summary>
/// Moves its object along an arc to a destination on real time, optionally bouncing on in ever smaller arcs along
/// the ground, and calls back at the top of the first arc and at the end of the move.
/// </summary>
public sealed class ArcMissile : MonoBehaviourObject
{
    private const string Tag_Bottom = "bottom";
    private const float BounceShrink = 0.3f;
    private const float BounceTimeShare = 0.5f;
    /// <summary>
    /// The ground probe starts at this world height, not relative to the object, so with its length
    /// it covers heights from 10 down to -90.
    /// </summary>
    private const float BounceProbeHeight = 10f;
    private const float BounceProbeLength = 100f;

    /// <summary>One arc of the move: its top height above the higher end, its time and its horizontal length.</summary>
    public sealed class BounceInfo
    {
        public float m_MaxHeight = 10f;
        public float m_MoveTime = 1f;
        /// <summary>
        /// Read only for bounces, to place their landing point; the first arc flies to
        /// m_Destination and its length just seeds the shrinking.
        /// </summary>
        public float m_Distance;
    }

    public bool m_isActive = true;
    public float m_MaxHeight = 5f;
    public float m_MoveTime = 1f;
    public Vector3 m_Destination;
    public Vector3 m_Direction;
    public Vector3 m_StartPos;
    public Vector3 m_ArcSpeed;
    /// <summary>
    /// Factor of t squared in ArcPosition, thus half the downward acceleration; solved anew for
    /// each arc.
    /// </summary>
    public float m_Gravity;
    public float m_StartTime;
    public Vector3 m_PrevPos;
    public bool m_isMidSpot;
    public SceneObject? m_SendObject;
    public Action<SceneObject>? m_OnMidSpot;
    public Action<SceneObject>? m_OnEndMove;
    public bool m_isEndMoveDestory;
    public List<BounceInfo> m_listBounces = new();
    public Vector3 m_BounceDir;
    public float m_ObjHeight;
    public Collider? m_Collider;
    public bool m_isInitRot;
    public bool m_isRot;
    public bool m_isBottomCheck;
    public AudioClip? m_BounceClip;
    public bool m_isBounceSoundOnce;

    public Vector3 StartPos => m_StartPos;
    public Vector3 Direction => m_Direction;

    /// <summary>
    /// Set m_MaxHeight and m_MoveTime before this call, since the arcs are built from them here.
    /// m_isActive is left as it is, so an object whose last move has ended also needs
    /// SetMoveActive(true).
    /// </summary>
    public void InitializeMoveParams(SceneObject? sendObject, Action<SceneObject>? OnMidSpot, Action<SceneObject>? OnEndMove, bool isBounce,
        bool isInitRot, bool isRot, bool isBottomCheck, Vector3 targetPos, float Objheight, bool endDestory)
    {
        m_Collider = _gameObject.GetComponent<Collider>() ?? _gameObject.GetComponentInChildren<Collider>(true);
        (m_SendObject, m_OnMidSpot, m_OnEndMove) = (sendObject, OnMidSpot, OnEndMove);
        (m_isInitRot, m_isRot, m_isBottomCheck, m_isEndMoveDestory) = (isInitRot, isRot, isBottomCheck, endDestory);
        m_ObjHeight = Objheight;
        m_isMidSpot = false;
        if (isInitRot)
            _locarRotation = Quaternion.Identity;
        m_Destination = targetPos + Vector3.UnitY * Objheight;
        Vector3 flat = (m_Destination - _position) with { Y = 0f };
        float distance = flat.Length();
        // A target straight above or below has no horizontal direction; zero avoids a division by
        // zero and makes the bounces stay on the spot.
        m_BounceDir = distance > 0f ? flat / distance : Vector3.Zero;
        m_listBounces.Clear();
        m_listBounces.Add(new BounceInfo { m_MaxHeight = m_MaxHeight, m_MoveTime = m_MoveTime, m_Distance = distance });
        if (isBounce)
        {
            // Adds arcs until one is lower than 1. A height of 5 over a distance of 10 gives
            // bounces of 1.5 over 3 and 0.45 over 0.9; a first height below 1 gives none. Each
            // bounce lasts half of the first arc's time, as the time does not shrink further.
            for (var last = m_listBounces[0]; last.m_MaxHeight >= 1f; last = m_listBounces[^1])
            {
                m_listBounces.Add(new BounceInfo
                {
                    m_MaxHeight = last.m_MaxHeight * BounceShrink,
                    m_MoveTime = m_MoveTime * BounceTimeShare,
                    m_Distance = last.m_Distance * BounceShrink,
                });
            }
        }
        StartFlight();
    }

    /// <summary>Starts the first listed arc from where the object is now.</summary>
    private void StartFlight()
    {
        m_StartPos = m_PrevPos = _position;
        m_StartTime = (float)Time.RealNow;
        if (m_listBounces.Count == 0)
            return;
        var arc = m_listBounces[0];
        // Keeps the divisions below finite when the move time is zero.
        float time = MathF.Max(arc.m_MoveTime, 1e-4f);
        Vector3 span = m_Destination - m_StartPos;
        // The speeds are solved so that at the full time the gravity terms cancel and exactly the
        // span remains. On level ground, height 5 and time 1 give gravity 10 and upward speed 10:
        // the object is 2.5 up after 0.5 seconds and back at 0 after 1.
        m_Gravity = (arc.m_MaxHeight + MathF.Abs(span.Y)) * 2f / (time * time);
        m_ArcSpeed = new Vector3(span.X / time, m_Gravity * time + span.Y / time, span.Z / time);
    }

    /// <summary>Where the arc puts the object <paramref name="t"/> seconds after its start.</summary>
    public Vector3 ArcPosition(float t) => m_StartPos + m_ArcSpeed * t - new Vector3(0f, m_Gravity * t * t, 0f);

    protected override void OnFrame()
    {
        if (!m_isActive || m_listBounces.Count == 0)
            return;
        float t = (float)Time.RealNow - m_StartTime;
        if (t < m_listBounces[0].m_MoveTime)
        {
            Vector3 at = ArcPosition(t);
            _position = at;
            Vector3 moved = at - m_PrevPos;
            // A zero step cannot be normalised, so the last direction is kept.
            if (moved.LengthSquared() > 0f)
                m_Direction = Vector3.Normalize(moved);
            if (m_isRot && moved.LengthSquared() > 0f)
                _transform.LookAt(at + m_Direction);
            // The first frame that no longer rises counts as the top. The flag stays set through
            // the bounces, so the callback runs once per InitializeMoveParams.
            if (!m_isMidSpot && at.Y <= m_PrevPos.Y)
            {
                m_isMidSpot = true;
                m_OnMidSpot?.Invoke(m_SendObject ?? _gameObject);
            }
            m_PrevPos = at;
            return;
        }

        m_listBounces.RemoveAt(0);
        if (m_listBounces.Count > 0)
            NextBounce();
        else
            EndMove();
    }

    private void NextBounce()
    {
        if (m_BounceClip is not null)
        {
            AudioManager.Instance.PlayAudioClip(m_BounceClip, AudioType.Effect);
            if (m_isBounceSoundOnce)
                m_BounceClip = null;
        }
        // The last frame rarely falls on the exact end of the arc, so the object is snapped there
        // before the next arc starts.
        _position = m_Destination;
        Vector3 start = m_Destination;
        m_Destination = start + m_BounceDir * m_listBounces[0].m_Distance;

        // The object's own collider must not be the ground it lands on.
        bool wasEnabled = m_Collider.IsAlive() && m_Collider!.Enabled;
        if (m_Collider.IsAlive())
            m_Collider!.Enabled = false;
        var probe = new Ray(new Vector3(m_Destination.X, BounceProbeHeight, m_Destination.Z), -Vector3.UnitY);
        // Ground counts only if it is no higher than the spot just left. With start.Y 1.5 and an
        // object height of 0.5, a hit at up to 1.0 is accepted; a higher hit, a miss or the bottom
        // tag ends the move.
        bool landed = PhysicsWorld.Raycast(probe, out RaycastHit hit, BounceProbeLength)
            && start.Y - hit.Point.Y >= m_ObjHeight && hit.Collider.SceneObject.Tag != Tag_Bottom;
        if (m_Collider.IsAlive())
            m_Collider!.Enabled = wasEnabled;

        if (landed)
        {
            m_Destination.Y = hit.Point.Y + m_ObjHeight;
            StartFlight();
        }
        else
        {
            EndMove();
        }
    }

    private void EndMove()
    {
        if (m_isInitRot)
            _locarRotation = Quaternion.Identity;
        _position = m_Destination;
        m_listBounces.Clear();
        var onEnd = m_OnEndMove;
        // Cleared before the call, so that one move reports its end once. The callback runs while
        // the object is still shown, at its destination.
        m_OnEndMove = null;
        onEnd?.Invoke(m_SendObject ?? _gameObject);
        if (m_isBottomCheck)
            SetActive(false);
        if (m_isEndMoveDestory)
            SceneObject.Destroy(this);
        else
            m_isActive = false;
    }

    /// <summary>
    /// Hiding forgets the callbacks, the sent object and the bounce sound, so they must be set
    /// again before the next move.
    /// </summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
            return;
        m_PrevPos = Vector3.Zero;
        m_Destination = Vector3.Zero;
        m_BounceClip = null;
        m_OnMidSpot = null;
        m_OnEndMove = null;
        m_SendObject = null;
        _locarRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Stopping freezes the object in place, but starting again does not resume the old curve: the
    /// current arc is solved anew from the present position with its full time.
    /// </summary>
    public void SetMoveActive(bool isActive)
    {
        m_isActive = isActive;
        if (isActive)
            StartFlight();
    }

    public void SetBounceSound(AudioClip? clip, bool isOnce) => (m_BounceClip, m_isBounceSoundOnce) = (clip, isOnce);

    /// <summary>
    /// Replaces the sent object for the top callback too. InitializeMoveParams overwrites both
    /// values, so call this after it.
    /// </summary>
    public void OnEndMove(Action<SceneObject>? callback, SceneObject? sendObject) => (m_OnEndMove, m_SendObject) = (callback, sendObject);
}
