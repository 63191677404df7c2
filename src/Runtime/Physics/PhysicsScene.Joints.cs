using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>Joints: anchors held together, twist and swing kept within limits, bodies posed without carrying free children.</summary>
internal sealed partial class PhysicsScene
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float SmallestLimit = 1e-3f;

    // Physics runs on the main thread only; one scratch list serves every pose change.
    private static readonly List<(Vector3 Position, Quaternion Rotation)> s_keptPoses = new();

    /// <summary>Links every free body to the nearest free body above it in the hierarchy.</summary>
    private void LinkFreeBodies()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].FreeChildren.Clear();
        }

        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody body = _bodies[i];
            if (body.IsKinematic || body.Mass <= 0)
            {
                continue;
            }

            for (Transform? above = body.Transform.Parent; above is not null; above = above.Parent)
            {
                if (above.SceneObject.GetComponent<RigidBody>() is { } parent && parent.IsLive)
                {
                    if (!parent.IsKinematic && parent.Mass > 0)
                    {
                        parent.FreeChildren.Add(body);
                    }

                    break;
                }
            }
        }
    }

    /// <summary>
    /// Wakes a resting body jointed to a moving one (a ragdoll rests as a whole) and notes where each jointed body's
    /// centre is before the joints move it; false when no jointed body moves, so the joints have nothing to do.
    /// </summary>
    private bool StartJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            CharacterJoint joint = _joints[i];
            RigidBody? own = joint.SceneObject.GetComponent<RigidBody>();
            RigidBody? other = joint.ConnectedBody;
            if (own is null || other is null || own.IsKinematic || other.IsKinematic || own.Mass <= 0 || other.Mass <= 0)
            {
                continue;
            }

            if (own.IsSleeping != other.IsSleeping)
            {
                (own.IsSleeping ? own : other).WakeUp();
            }
        }

        bool anyMoves = false;
        for (int i = 0; i < _joints.Count; i++)
        {
            anyMoves |= Note(_joints[i].SceneObject.GetComponent<RigidBody>());
            anyMoves |= Note(_joints[i].ConnectedBody);
        }

        return anyMoves;

        static bool Note(RigidBody? body)
        {
            if (body is null || !Moves(body))
            {
                return false;
            }

            body.JointStart = body.WorldCentreOfMass;
            body.InJoint = true;
            return true;
        }
    }

    /// <summary>A body the joints held back loses the speed they held it against, so a body held up does not gather speed.</summary>
    private void EndJoints(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody body = _bodies[i];
            if (!body.InJoint)
            {
                continue;
            }

            body.InJoint = false;
            Vector3 held = (body.WorldCentreOfMass - body.JointStart) / dt;
            float amount = held.Length();
            if (!Moves(body) || amount < 1e-6f)
            {
                continue;
            }

            // Only the speed against the correction is taken away, never speed given: the joints cannot feed a
            // ragdoll energy.
            Vector3 towards = held / amount;
            float against = -Vector3.Dot(body.Velocity, towards);
            if (against > 0)
            {
                body.SetMotion(body.Velocity + (towards * MathF.Min(against, amount)), body.AngularVelocity);
            }
        }
    }

    /// <summary>Places a body's object in the world; the free bodies below it stay where they are.</summary>
    private static void SetPose(RigidBody body, Vector3 position, Quaternion rotation)
    {
        List<RigidBody> children = body.FreeChildren;
        if (children.Count == 0)
        {
            body.Transform.SetPositionAndRotation(position, rotation);
            return;
        }

        int first = s_keptPoses.Count;
        foreach (RigidBody child in children)
        {
            s_keptPoses.Add((child.Transform.Position, child.Transform.Rotation));
        }

        body.Transform.SetPositionAndRotation(position, rotation);
        for (int i = 0; i < children.Count; i++)
        {
            (Vector3 kept, Quaternion turn) = s_keptPoses[first + i];
            children[i].Transform.SetPositionAndRotation(kept, turn);
        }

        s_keptPoses.RemoveRange(first, children.Count);
    }

    /// <summary>Turns a body about a world point.</summary>
    private static void TurnAbout(RigidBody body, Vector3 pivot, Quaternion turn)
    {
        Transform transform = body.Transform;
        SetPose(body, pivot + Vector3.Transform(transform.Position - pivot, turn), Quaternion.Normalize(turn * transform.Rotation));
    }

    private static (RigidBody? Own, RigidBody? Other, float OwnShare, float OtherShare) Shares(CharacterJoint joint)
    {
        RigidBody? own = joint.SceneObject.GetComponent<RigidBody>();
        RigidBody? other = joint.ConnectedBody;
        float ownShare = own is not null && Moves(own) ? 1f / own.Mass : 0f;
        float otherShare = other is not null && Moves(other) ? 1f / other.Mass : 0f;
        float total = ownShare + otherShare;
        return total <= 0 ? (own, other, 0, 0) : (own, other, ownShare / total, otherShare / total);
    }

    private void SolveJoint(CharacterJoint joint)
    {
        (RigidBody? own, RigidBody? other, float ownShare, float otherShare) = Shares(joint);
        if (ownShare + otherShare <= 0)
        {
            return;
        }

        // Pull the two anchor points together, each body by the share of its lightness. The own body swings about
        // the anchor like a rod (turning, not only sliding), loses the speed that would pull it off the anchor, and
        // spins as its swing says, so that its own turning does not pull the anchor away again.
        Vector3 anchor = joint.WorldAnchor;
        Vector3 error = joint.WorldConnectedAnchor - anchor;
        if (own is not null && ownShare > 0)
        {
            Transform transform = own.Transform;
            Vector3 centre = own.WorldCentreOfMass;
            Vector3 pivot = anchor + (error * ownShare);
            Vector3 arm = centre - anchor;
            float length = arm.Length();
            Vector3 toCentre = centre - pivot;
            if (length > 1e-5f && toCentre.LengthSquared() > 1e-10f)
            {
                Vector3 direction = Vector3.Normalize(toCentre);
                Quaternion turn = Maths.Rotations.FromTo(arm, direction);
                Vector3 newCentre = pivot + (direction * length);
                SetPose(own, newCentre + Vector3.Transform(transform.Position - centre, turn), Quaternion.Normalize(turn * transform.Rotation));
                Vector3 velocity = own.Velocity;
                float away = Vector3.Dot(velocity, direction);
                if (away > 0)
                {
                    velocity -= direction * away;
                }

                Vector3 relative = velocity - (other?.Velocity ?? Vector3.Zero);
                Vector3 spin = own.AngularVelocity;
                Vector3 twist = direction * Vector3.Dot(spin, direction);
                own.SetMotion(velocity, twist + (Vector3.Cross(direction, relative) / length));
            }
            else
            {
                SetPose(own, transform.Position + (error * ownShare), transform.Rotation);
            }
        }

        if (other is not null && otherShare > 0)
        {
            SetPose(other, other.Transform.Position - (error * otherShare), other.Transform.Rotation);
        }
    }

    /// <summary>Turns the bodies back into the swing cone and the twist range, and stops the spin that leaves them.</summary>
    private void SolveLimits(CharacterJoint joint)
    {
        (RigidBody? own, RigidBody? other, float ownShare, float otherShare) = Shares(joint);
        if (own is null || ownShare + otherShare <= 0 || joint.Axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        Quaternion connected = other?.Transform.Rotation ?? Quaternion.Identity;
        Quaternion rest = connected * joint.RestRotation;
        Vector3 restAxis = Vector3.Normalize(Vector3.Transform(joint.Axis, rest));
        Vector3 axis = Vector3.Normalize(Vector3.Transform(joint.Axis, own.Transform.Rotation));
        float swing = MathF.Acos(Math.Clamp(Vector3.Dot(restAxis, axis), -1f, 1f));
        Vector3 normal = Vector3.Cross(restAxis, axis);
        if (swing > 1e-4f && normal.LengthSquared() > 1e-12f)
        {
            normal = Vector3.Normalize(normal);
            float limit = SwingLimit(joint, rest, restAxis, normal);
            if (swing > limit)
            {
                float excess = swing - limit;
                Vector3 anchor = joint.WorldAnchor;
                if (ownShare > 0)
                {
                    TurnAbout(own, anchor, Quaternion.CreateFromAxisAngle(normal, -excess * ownShare));
                }

                if (other is not null && otherShare > 0)
                {
                    TurnAbout(other, anchor, Quaternion.CreateFromAxisAngle(normal, excess * otherShare));
                }

                StopLeaving(own, other, ownShare, otherShare, normal, anchor);
            }
        }

        // Twist: the part of the turn from the rest pose about the rest axis (the swing moves that axis onto the
        // current one, so the correction turns about the current axis).
        rest = (other?.Transform.Rotation ?? Quaternion.Identity) * joint.RestRotation;
        restAxis = Vector3.Normalize(Vector3.Transform(joint.Axis, rest));
        axis = Vector3.Normalize(Vector3.Transform(joint.Axis, own.Transform.Rotation));
        Quaternion change = own.Transform.Rotation * Quaternion.Inverse(rest);
        if (change.W < 0)
        {
            change = Quaternion.Negate(change);
        }

        float along = Vector3.Dot(new Vector3(change.X, change.Y, change.Z), restAxis);
        float twist = 2f * MathF.Atan2(along, change.W);
        float low = joint.LowTwistLimit * DegreesToRadians;
        float high = MathF.Max(low, joint.HighTwistLimit * DegreesToRadians);
        float correction = twist < low ? low - twist : twist > high ? high - twist : 0f;
        if (correction != 0f)
        {
            Vector3 anchor = joint.WorldAnchor;
            if (ownShare > 0)
            {
                TurnAbout(own, anchor, Quaternion.CreateFromAxisAngle(axis, correction * ownShare));
            }

            if (other is not null && otherShare > 0)
            {
                TurnAbout(other, anchor, Quaternion.CreateFromAxisAngle(axis, -correction * otherShare));
            }

            Vector3 leaving = correction < 0 ? axis : -axis;
            Vector3 relative = own.AngularVelocity - (other?.AngularVelocity ?? Vector3.Zero);
            float speed = Vector3.Dot(relative, leaving);
            if (speed > 0)
            {
                own.SetMotion(own.Velocity, own.AngularVelocity - (leaving * (speed * ownShare)));
                other?.SetMotion(other.Velocity, other.AngularVelocity + (leaving * (speed * otherShare)));
            }
        }
    }

    /// <summary>The cone's width towards the way the axis swung: an ellipse of the two swing limits.</summary>
    private static float SwingLimit(CharacterJoint joint, Quaternion rest, Vector3 restAxis, Vector3 normal)
    {
        Vector3 first = Vector3.Transform(joint.SwingAxis, rest);
        first -= restAxis * Vector3.Dot(first, restAxis);
        float one = MathF.Max(SmallestLimit, joint.Swing1Limit * DegreesToRadians);
        float two = MathF.Max(SmallestLimit, joint.Swing2Limit * DegreesToRadians);
        if (first.LengthSquared() < 1e-12f)
        {
            return MathF.Min(one, two);
        }

        first = Vector3.Normalize(first);
        Vector3 second = Vector3.Cross(restAxis, first);
        float a = Vector3.Dot(normal, first) / one;
        float b = Vector3.Dot(normal, second) / two;
        return 1f / MathF.Sqrt((a * a) + (b * b) + 1e-12f);
    }

    /// <summary>Takes away the motion that swings the own body further out of its cone about <paramref name="normal"/>.</summary>
    private static void StopLeaving(RigidBody own, RigidBody? other, float ownShare, float otherShare, Vector3 normal, Vector3 anchor)
    {
        Vector3 outward = Vector3.Cross(normal, own.WorldCentreOfMass - anchor);
        Vector3 velocity = own.Velocity;
        if (outward.LengthSquared() > 1e-12f)
        {
            outward = Vector3.Normalize(outward);
            float speed = Vector3.Dot(velocity - (other?.Velocity ?? Vector3.Zero), outward);
            if (speed > 0)
            {
                velocity -= outward * (speed * ownShare);
                other?.SetMotion(other.Velocity + (outward * (speed * otherShare)), other.AngularVelocity);
            }
        }

        Vector3 spin = own.AngularVelocity;
        float turning = Vector3.Dot(spin - (other?.AngularVelocity ?? Vector3.Zero), normal);
        if (turning > 0)
        {
            spin -= normal * (turning * ownShare);
            other?.SetMotion(other.Velocity, other.AngularVelocity + (normal * (turning * otherShare)));
        }

        own.SetMotion(velocity, spin);
    }
}
