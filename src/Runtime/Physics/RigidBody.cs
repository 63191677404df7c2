using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>
/// A body moved by the physics step: velocity, spin, gravity and drag, pushed out of solid colliders it touches.
/// A kinematic body is moved only by code and pushes without being pushed.
/// </summary>
public sealed class RigidBody : Behaviour
{
    private readonly List<Collider> _colliders = new(2);
    private int _collidersVersion = -1;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Metres per second squared, pulling along -Y (the same value as <see cref="PhysicsWorld.Gravity"/>).</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Gravity;
        set => PhysicsWorld.Gravity = value;
    }

    public float Mass { get; set; } = 1f;

    /// <summary>Slows the motion: the velocity loses this share per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by code, never by the physics step.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>
    /// The point, in this object's space, the body turns about and gravity pulls at. A body on a bone whose origin
    /// is its joint sets it to the middle of the limb so the limb swings about the joint.
    /// </summary>
    public Vector3 CentreOfMass { get; set; }

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 WorldCentreOfMass => Transform.TransformPoint(CentreOfMass);

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            WakeUp();
        }
    }

    /// <summary>Spin in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>True while the body rests; it wakes when pushed or moved by code.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Adds an instant change of momentum (an impulse) to the velocity.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Mass > 0)
        {
            Velocity += impulse / Mass;
        }
    }

    /// <summary>An impulse at a world point: it moves the body and, off its centre, also spins it.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (Mass <= 0)
        {
            return;
        }

        AddImpulse(impulse);
        AngularVelocity += Vector3.Cross(worldPoint - WorldCentreOfMass, impulse) / Inertia;
    }

    /// <summary>A force applied for the next physics step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Timing.Time.FixedDelta);

    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        RestTime = 0;
    }

    /// <summary>Moment of inertia taken as a solid sphere round its colliders.</summary>
    internal float Inertia
    {
        get
        {
            float radius = 0.1f;
            foreach (Collider collider in Colliders)
            {
                radius = MathF.Max(radius, collider.Bounds.Extents.Length());
            }

            return MathF.Max(1e-4f, 0.4f * Mass * radius * radius);
        }
    }

    internal float RestTime { get; set; }

    /// <summary>Where the centre was before this step's joints moved it.</summary>
    internal Vector3 JointStart { get; set; }

    internal bool InJoint { get; set; }

    /// <summary>
    /// The free bodies next below this one in the hierarchy, gathered each step: they keep their place in the world
    /// when this body moves, so each body alone poses its object (a ragdoll's bone is not also carried by its parent).
    /// </summary>
    internal List<RigidBody> FreeChildren { get; } = new(4);

    /// <summary>The live solid colliders this body moves.</summary>
    internal List<Collider> Colliders
    {
        get
        {
            PhysicsScene scene = World.Current.Physics;
            if (_collidersVersion != scene.ColliderVersion)
            {
                _collidersVersion = scene.ColliderVersion;
                _colliders.Clear();
                scene.GatherColliders(this, _colliders);
            }

            return _colliders;
        }
    }

    internal void SetMotion(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal override void OnLive() => World.Current.Physics.AddBody(this);

    internal override void OnUnlive() => World.Current.Physics.RemoveBody(this);
}
