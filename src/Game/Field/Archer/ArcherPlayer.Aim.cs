/*
 * Turns the archer by easing m_trShapeParent toward a yaw target, and passes the bow's tilt to the
 * animator. Input reaches YRotatePlayer or SetAutoFindAnimal, which move m_DestEulerY through
 * ArcherYaw.Step and make sure one coroutine runs; that coroutine alone writes the rotation. The
 * target only has meaning while the coroutine runs, so a new turn first seeds it from the root's
 * current yaw.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Timing;
using Game.Core.Utilities;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Field.Archer;

// Aiming: the bow's tilt and the archer's turn within its yaw limits. The turning root eases toward the yaw target
// each frame; the target is clamped, never the rotation.
public sealed partial class ArcherPlayer
{
    /// <summary>
    /// The share of the remaining turn covered per second: a 0.02 s frame covers 0.2 of it, and a
    /// frame of 0.1 s or longer lands on the target.
    /// </summary>
    private const float YawEaseRate = 10f;

    public float DestEulerY => m_DestEulerY;

    /// <summary>The bow's tilt, -1 fully down to 1 fully up.</summary>
    public void XRotatePlayer(float _value) => AniUtility.SafeSetFloat(m_Animator, Parameter_AimValue, _value);

    public void YRotatePlayer(float _value, bool isAnimation)
    {
        if (_value == 0f)
        {
            ClearRotate();
            // Idle would set AttackStep to 0 and drop the bow, so a drawn or loosing archer only
            // stops turning.
            if (isAnimation && m_AniState is not (AniState.ShotReady or AniState.Shot))
                PlayAnimation(AniState.Idle);
            return;
        }
        if (!m_trShapeParent.IsAlive())
            return;
        // While a turn runs, new input adds to the pending target instead of the yaw reached so
        // far.
        if (m_RotateCoroutine is null)
            m_DestEulerY = RootYaw();
        SetDestEulerY(_value);
        if (isAnimation)
            MoveAnimationPlayer(_value);
        StartRotate();
    }

    /// <summary>Turns toward an animal the radar picked, without the walk animation.</summary>
    public void SetAutoFindAnimal(float _value)
    {
        // Seeds from the current yaw even in mid-turn, so whatever was left of an earlier turn is
        // discarded.
        m_DestEulerY = RootYaw();
        SetDestEulerY(_value);
        StartRotate();
    }

    /// <summary>
    /// Only moves the target; nothing turns unless the coroutine is running.
    /// </summary>
    public void SetDestEulerY(float _value)
    {
        var tuning = TempInfoManager.Instance;
        m_DestEulerY = ArcherYaw.Step(m_DestEulerY, _value, tuning.RotateCharacter_Min, tuning.RotateCharacter_Max);
    }

    public bool IsRotateEnd()
    {
        // Without a root there is nothing left to turn, so the turn counts as ended.
        if (!m_trShapeParent.IsAlive())
            return true;
        var tuning = TempInfoManager.Instance;
        // Tests the yaw reached, not the target, so this turns true only once the easing has got
        // there.
        return ArcherYaw.IsAtLimit(RootYaw(), tuning.RotateCharacter_Min, tuning.RotateCharacter_Max);
    }

    /// <summary>Stops turning where the archer is; the next turn starts from its current yaw.</summary>
    public void ClearRotate()
    {
        UtilCoroutine.ClearCoroutine(ref m_RotateCoroutine, this);
        m_DestEulerY = 0f;
    }

    private void StartRotate()
    {
        // A running coroutine picks up the new target by itself; a second one would ease the root
        // twice per frame.
        if (m_RotateCoroutine is null)
            UtilCoroutine.PlayCoroutine(ref m_RotateCoroutine, RotateRoutine(), this);
    }

    private IEnumerator RotateRoutine()
    {
        // NaN differs from every number, so the first pass always builds the target; later passes
        // rebuild it only when the yaw changes.
        float builtFor = float.NaN;
        Quaternion target = Quaternion.Identity;
        while (true)
        {
            if (m_DestEulerY != builtFor)
            {
                builtFor = m_DestEulerY;
                target = Rotations.AngleAxis(m_DestEulerY, Vector3.UnitY);
            }
            if (m_trShapeParent.IsAlive() && m_trShapeParent!.LocalRotation != target)
            {
                float t = MathF.Min(1f, YawEaseRate * TimeHelper.CheckDeltaTime);
                m_trShapeParent.LocalRotation = Rotations.Nlerp(m_trShapeParent.LocalRotation, target, t);
            }
            yield return null;
        }
    }

    /// <summary>The turning root's own yaw, 0..360.</summary>
    private float RootYaw() => m_trShapeParent.IsAlive() ? m_trShapeParent!.LocalEulerAngles.Y : 0f;

    public Vector3 GetCharacterRigth() => m_trShapeParent.IsAlive() ? m_trShapeParent!.Right : Vector3.UnitX;

    public Vector3 GetCharacterForward() => m_trShapeParent.IsAlive() ? m_trShapeParent!.Forward : Vector3.UnitZ;

    public Vector3 GetCharacterEuler() => m_trShapeParent.IsAlive() ? m_trShapeParent!.EulerAnglesWorld : Vector3.Zero;

    /// <summary>
    /// This is the local yaw that the limits are checked against; GetCharacterRotY uses the world
    /// yaw, which differs when a parent is turned.
    /// </summary>
    public float GetCharacterEulerY() => RootYaw();

    public Quaternion GetCharacterRot() => m_trShapeParent.IsAlive() ? m_trShapeParent!.Rotation : Quaternion.Identity;

    public Quaternion GetCharacterRotY() => m_trShapeParent.IsAlive()
        ? Rotations.AngleAxis(m_trShapeParent!.EulerAnglesWorld.Y, Vector3.UnitY)
        : Quaternion.Identity;

    public Vector3 GetBodyCenter() => m_Animator.IsAlive() ? m_Animator!.Transform.Position : _position;

    public Transform? GetPartRoot(PartsRootType type) => m_dicPartRoots.GetValueOrDefault(type);
}
