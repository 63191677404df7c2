using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>
/// Ties this object's body to a connected body at an anchor, as the joints of a ragdoll do. The anchor points are
/// held together, and the body's turn away from the pose it had when connected is kept within the limits: a twist
/// range about <see cref="Axis"/> and a swing cone of the axis, <see cref="Swing1Limit"/> wide about
/// <see cref="SwingAxis"/> and <see cref="Swing2Limit"/> about the third axis (degrees).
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

    /// <summary>Reads where the anchor lies now in the connected body's frame, and the turn the limits count from.</summary>
    public void CaptureConnectedAnchor()
    {
        Vector3 world = Transform.TransformPoint(Anchor);
        ConnectedAnchor = _connectedBody is null ? world : _connectedBody.Transform.InverseTransformPoint(world);
        RestRotation = _connectedBody is null ? Transform.Rotation : Quaternion.Inverse(_connectedBody.Transform.Rotation) * Transform.Rotation;
    }

    /// <summary>This body's turn relative to the connected body (or the world) when connected: no twist, no swing.</summary>
    public Quaternion RestRotation { get; set; } = Quaternion.Identity;

    internal Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    internal Vector3 WorldConnectedAnchor => _connectedBody is null ? ConnectedAnchor : _connectedBody.Transform.TransformPoint(ConnectedAnchor);

    internal override void OnLive() => World.Current.Physics.AddJoint(this);

    internal override void OnUnlive() => World.Current.Physics.RemoveJoint(this);
}
