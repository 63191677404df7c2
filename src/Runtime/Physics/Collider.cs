using System.Numerics;
using Runtime.Maths;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>
/// A solid or trigger volume on an object: a box, sphere, capsule or ground height field, placed by the object's
/// transform (so a collider on a model's node follows the node). Casts find it by its object's layer; its object's
/// tag tells what was hit.
/// </summary>
public sealed class Collider : Behaviour
{
    private ColliderShape _shape = ColliderShape.Box;
    private Vector3 _centre;
    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;
    private HeightField? _heightField;
    private WorldShape _cached;
    private long _cachedAt = -1;
    private int _cachedFieldVersion;

    public ColliderShape Shape
    {
        get => _shape;
        set
        {
            Change(ref _shape, value);
            GroundVersion++;
        }
    }

    /// <summary>Grows whenever any collider's shape kind or height field is set, so the list of grounds knows to rebuild.</summary>
    internal static int GroundVersion { get; private set; }

    /// <summary>Centre in the object's local space (box, sphere, capsule).</summary>
    public Vector3 Centre
    {
        get => _centre;
        set => Change(ref _centre, value);
    }

    /// <summary>Box size in local units.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>Sphere and capsule radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    /// <summary>Capsule length from end to end, caps included.</summary>
    public float Height
    {
        get => _height;
        set => Change(ref _height, value);
    }

    public CapsuleAxis Direction
    {
        get => _direction;
        set => Change(ref _direction, value);
    }

    /// <summary>The ground a <see cref="ColliderShape.HeightField"/> collider stands for, placed at the object's position.</summary>
    public HeightField? HeightField
    {
        get => _heightField;
        set
        {
            Change(ref _heightField, value);
            GroundVersion++;
        }
    }

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Bounciness of contacts, 0 to 1.</summary>
    public float Bounciness { get; set; }

    /// <summary>Friction of contacts, 0 (ice) upwards.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The rigid body that moves this collider: on its object or the nearest ancestor.</summary>
    public RigidBody? AttachedRigidBody => SceneObject.GetComponentInParent<RigidBody>(includeInactive: true);

    /// <summary>The box round the volume in world space.</summary>
    public Bounds Bounds => WorldShape.Bounds;

    // By reference: the trigger step reads the box of every collider each step, and the shape is large to copy.
    internal ref readonly WorldShape WorldShape
    {
        get
        {
            int fieldVersion = _heightField?.Version ?? 0;
            if (_cachedAt != Transform.WorldStamp || fieldVersion != _cachedFieldVersion)
            {
                WorldShape fresh = WorldShape.Of(this);
                if (_cachedAt == -1 || fieldVersion != _cachedFieldVersion || !fresh.SamePlace(_cached))
                {
                    ShapeVersion++;
                }

                _cached = fresh;
                _cachedAt = Transform.WorldStamp;
                _cachedFieldVersion = fieldVersion;
            }

            return ref _cached;
        }
    }

    /// <summary>True when the world volume is not worked out for the transform's present pose.</summary>
    internal bool NeedsPlacing => _cachedAt != Transform.WorldStamp || (_heightField?.Version ?? 0) != _cachedFieldVersion;

    /// <summary>
    /// A box sure to hold the world volume, found from the transform's local poses without placing the volume; false
    /// for a ground, whose box is its own.
    /// </summary>
    internal bool TryBoundUnplaced(out Bounds box)
    {
        float extent = _shape switch
        {
            ColliderShape.Sphere => MathF.Abs(_radius),
            ColliderShape.Capsule => MathF.Abs(_radius) + (MathF.Abs(_height) * 0.5f),
            ColliderShape.Box => (_size * 0.5f).Length(),
            _ => float.NaN,
        };
        if (float.IsNaN(extent))
        {
            box = default;
            return false;
        }

        float reach = Transform.ReachFromRoot(_centre.Length() + extent, out Vector3 root);

        // Widened past the rounding of the placement's own sums.
        reach = (reach * 1.001f) + 0.001f;
        box = new Bounds(root, new Vector3(reach * 2));
        return float.IsFinite(reach);
    }

    /// <summary>Grows when the world volume really changes (not merely when some other transform moved).</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>The physics step's own notes on this collider: the broad phase's stamps and what it last saw.</summary>
    internal TriggerNotes Notes;

    /// <summary>Registration order, the tie-break of hits at equal distance.</summary>
    internal int Order { get; set; }

    /// <summary>Where the ray first meets this volume within <paramref name="maxDistance"/>; a ray that starts inside does not hit.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) =>
        Casts.Cast(this, ray, 0, maxDistance, PhysicsWorld.QueriesHitBackFaces, out hit, out _);

    /// <summary>The point of the volume nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint)
    {
        float distance = Shapes.Closest(WorldShape, worldPoint, out Vector3 surface, out _);
        return distance <= 0 ? worldPoint : surface;
    }

    /// <summary>True when a world point lies inside the volume.</summary>
    public bool Contains(Vector3 worldPoint) => Shapes.Closest(WorldShape, worldPoint, out _, out _) <= 0;

    internal override void OnLive() => World.Current.Physics.Add(this);

    internal override void OnUnlive() => World.Current.Physics.Remove(this);

    private void Change<T>(ref T field, T value)
    {
        field = value;
        _cachedAt = -1;
    }
}
