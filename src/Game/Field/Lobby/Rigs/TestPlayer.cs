/*
 * Turns the movement keys into animator values and a direction relative to the camera's view. The
 * frame step stores that direction in m_inputVec and flags movement, and the late frame sets the
 * walk values from the rigid body's actual speed. The class does not move the body itself.
 */
using System.Numerics;
using Runtime.Animation;
using Keys = Runtime.Input.Keys;
using Runtime.Input;
using Runtime.Physics;
using Runtime.Rendering;
using Game.Core.Singletons;
using Game.Core.Utilities;

namespace Game.Field.Lobby.Rigs;

/// <summary>A keyboard test character: walks along the main camera's flattened view with the arrow or WASD keys.</summary>
public sealed class TestPlayer : MonoBehaviourObject
{
    private const float WalkValueScale = 0.125f;
    private const float SleepThreshold = 0.005f;

    public Animator? m_Animator;
    public Vector3 m_inputVec;

    protected override void OnFrame()
    {
        float horizontal = Axis(Key.Left, Key.A, Key.Right, Key.D);
        float vertical = Axis(Key.Down, Key.S, Key.Up, Key.W);
        Vector3 forward = Vector3.UnitZ;
        Vector3 right = Vector3.UnitX;
        if (Camera.Main is { } camera)
        {
            Vector3 flat = camera.Transform.Forward with { Y = 0f };
            // A camera looking straight up or down leaves no flat direction, and normalising it
            // would give NaN, so the world axes stay in use.
            if (flat.LengthSquared() > 1e-8f)
            {
                forward = Vector3.Normalize(flat);
                // A quarter turn about the upright: forward (0, 0, 1) gives right (1, 0, 0).
                right = new Vector3(forward.Z, 0f, -forward.X);
            }
        }
        // Not normalised, so two keys at once give a length of about 1.41.
        m_inputVec = horizontal * right + vertical * forward;
        bool moving = horizontal != 0f || vertical != 0f;
        AniUtility.SafeSetFloat(m_Animator, "WalkDirection", MathF.Sign(horizontal));
        AniUtility.SafeSetBool(m_Animator, "IsMoving", moving);
        if (moving)
            AniUtility.SafeSetBool(m_Animator, "IsWalkValue", true);
    }

    protected override void OnLateFrame()
    {
        float speed = _rigidbody is RigidBody body ? body.Velocity.Length() : 0f;
        // A speed of 2 gives 0.25, and 8 or more gives 1; without a body it is 0.
        float walk = Math.Clamp(speed * WalkValueScale, 0f, 1f);
        AniUtility.SafeSetFloat(m_Animator, "WalkValue", walk);
        AniUtility.SafeSetBool(m_Animator, "IsWalkValue", walk > SleepThreshold);
    }

    // A raw axis: -1, 0 or 1 from either key of each side.
    private static float Axis(Key negative, Key negativeAlt, Key positive, Key positiveAlt) =>
        (Keys.IsDown(positive) || Keys.IsDown(positiveAlt) ? 1f : 0f) - (Keys.IsDown(negative) || Keys.IsDown(negativeAlt) ? 1f : 0f);
}
