using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>
/// Ties this object's body to a connected body at an anchor, as the joints of a ragdoll do. The anchor points are
/// held together; the twist and swing limits are kept as settings.
/// </summary>
public sealed class CharacterJoint : Behaviour
{
    private RigidBody? _connectedBody;

    /// <summary>The body this one hangs from; none ties it to its place in the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            CaptureConnectedAnchor();
        }
    }

    /// <summary>The joint's point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The same point in the connected body's local space (or the world), taken when the body is connected.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public Vector3 SwingAxis { get; set; } = Vector3.UnitY;

    public float LowTwistLimit { get; set; } = -20f;

    public float HighTwistLimit { get; set; } = 70f;

    public float Swing1Limit { get; set; } = 40f;

    public float Swing2Limit { get; set; } = 40f;

    public bool EnableProjection { get; set; }

    /// <summary>Reads where the anchor lies now in the connected body's frame.</summary>
    public void CaptureConnectedAnchor()
    {
        Vector3 world = Transform.TransformPoint(Anchor);
        ConnectedAnchor = _connectedBody is null ? world : _connectedBody.Transform.InverseTransformPoint(world);
    }

    internal Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    internal Vector3 WorldConnectedAnchor => _connectedBody is null ? ConnectedAnchor : _connectedBody.Transform.TransformPoint(ConnectedAnchor);

    internal override void OnLive() => World.Current.Physics.AddJoint(this);

    internal override void OnUnlive() => World.Current.Physics.RemoveJoint(this);
}
