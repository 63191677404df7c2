/*
 * Keeps a copy of a joint's axes and limits so that they can be restored. InitRagdoll stores one
 * per jointed body through Of, and ActivateRagdoll calls Apply after the bodies are freed and
 * before the push.
 */
using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Animals;

public sealed partial class Animal
{
    /// <summary>One ragdoll joint's settings, taken at set-up and written back whenever the ragdoll goes limp.</summary>
    public sealed class JointInfo
    {
        public required CharacterJoint target;
        public Vector3 axis;
        public Vector3 swingAxis;
        public float lowTwistLimit;
        public float highTwistLimit;
        public float swing1Limit;
        public float swing2Limit;

        public static JointInfo Of(CharacterJoint joint) => new()
        {
            target = joint,
            axis = joint.Axis,
            swingAxis = joint.SwingAxis,
            lowTwistLimit = joint.LowTwistLimit,
            highTwistLimit = joint.HighTwistLimit,
            swing1Limit = joint.Swing1Limit,
            swing2Limit = joint.Swing2Limit,
        };

        /// <summary>
        /// Skips a joint that has been destroyed. A setting added to this class must be copied in
        /// Of and written here too, or it won't be restored.
        /// </summary>
        public void Apply()
        {
            if (!target.IsAlive())
                return;
            target.Axis = axis;
            target.SwingAxis = swingAxis;
            target.LowTwistLimit = lowTwistLimit;
            target.HighTwistLimit = highTwistLimit;
            target.Swing1Limit = swing1Limit;
            target.Swing2Limit = swing2Limit;
        }
    }
}
