using System.Numerics;
using Runtime.Logging;

namespace Runtime.Scene;

/// <summary>
/// Place of an object: local position, rotation and scale under an optional parent, with ordered children.
/// Axes: +X right, +Y up, +Z forward (a left-handed frame); the window backend converts when it draws.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;

    // World pose, recomputed on demand; a dirty transform always has dirty descendants.
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private bool _worldDirty = true;

    /// <summary>Grows by one whenever any transform of the run moves, so caches of world poses know when to refresh.</summary>
    public static long ChangeCount { get; private set; }

    private static long s_worldStamps;

    /// <summary>
    /// Changes whenever this transform's world pose may have changed (it or an ancestor moved), so a cache of one
    /// transform's world pose refreshes only when that transform moved, not whenever anything in the run did.
    /// </summary>
    internal long WorldStamp { get; private set; }

    public Transform? Parent { get; private set; }

    /// <summary>Moves on whenever any transform changes parent or place among its siblings, so caches of the tree know to rebuild.</summary>
    internal static int StructureVersion { get; private set; }

    /// <summary>The topmost ancestor, or this transform when it has no parent.</summary>
    public Transform Root
    {
        get
        {
            Transform at = this;
            while (at.Parent is not null)
            {
                at = at.Parent;
            }

            return at;
        }
    }

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Normalised(value);
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>The scale of the object in the world, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return _lossyScale;
        }
    }

    /// <summary>Euler angles in degrees (X pitch, Y yaw, Z roll), applied Z, then X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The matrix from local to world space (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Sets local position and rotation at once (one refresh of the world pose instead of two).</summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Normalised(rotation);
        MarkMoved();
    }

    /// <summary>Sets world position and rotation at once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A bound on how far a point within <paramref name="extent"/> of this transform's origin (in its own units) can
    /// lie from the root's position, from the local positions and scales alone: no world pose is worked out.
    /// </summary>
    internal float ReachFromRoot(float extent, out Vector3 rootPosition)
    {
        Transform at = this;
        while (at.Parent is not null)
        {
            extent = (extent * MaxScale(at._localScale)) + at._localPosition.Length();
            at = at.Parent;
        }

        rootPosition = at._localPosition;
        return extent * MaxScale(at._localScale);

        static float MaxScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>A local direction in world space, rotated only (length kept).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>A world direction in local space, rotated only.</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>A local vector in world space with rotation and scale (no translation).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorld);

    /// <summary>Turns by Euler degrees, about the local axes (or the world axes with <paramref name="inWorld"/>).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorld = false)
    {
        Quaternion turn = EulerAngles.ToQuaternion(eulerDegrees);
        if (inWorld)
        {
            Rotation = Quaternion.Concatenate(Rotation, turn);
        }
        else
        {
            LocalRotation = Quaternion.Concatenate(turn, _localRotation);
        }
    }

    /// <summary>Turns by <paramref name="degrees"/> about a world axis through this transform.</summary>
    public void RotateAround(Vector3 axis, float degrees)
    {
        Quaternion turn = Maths.Rotations.AngleAxis(degrees, axis);
        Rotation = Quaternion.Concatenate(Rotation, turn);
    }

    /// <summary>Place among the parent's children; setting it moves the transform within that list.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Parent._children.IndexOf(this);
        set
        {
            if (Parent is null)
            {
                return;
            }

            List<Transform> siblings = Parent._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            StructureVersion++;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Moves under a new parent (null for a root). With <paramref name="keepWorld"/> the world pose stays, else the local values do.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsUnder(this)))
        {
            Log.Error($"{SceneObject.Name} cannot be put under {parent.SceneObject.Name}");
            return;
        }

        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        SceneHandle scene = SceneObject.Scene;

        Parent?._children.Remove(this);
        Parent = parent;
        StructureVersion++;
        MarkMoved();
        if (parent is null)
        {
            SceneObject.OwnScene = scene;
        }
        else
        {
            parent._children.Add(this);
        }

        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        SceneObject.RefreshActiveInHierarchy();
    }

    /// <summary>The descendant at a path of child names separated by "/", or null; an empty path is this transform.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform? at = this;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = at.FindDirectChild(name);
            if (at is null)
            {
                return null;
            }
        }

        return at;
    }

    /// <summary>Turns so that <see cref="Forward"/> points at the target, keeping <paramref name="worldUp"/> (default +Y) up.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        Vector3 direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>A rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        Vector3 f = Vector3.Normalize(forward);
        Vector3 r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // Looking straight along the up axis: any right will do.
            r = Vector3.Cross(Math.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        }

        r = Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            return;
        }

        SceneHandle scene = SceneObject.Scene;
        Parent._children.Remove(this);
        Parent = null;
        StructureVersion++;
        MarkMoved();
        SceneObject.OwnScene = scene;
    }

    private void MarkMoved()
    {
        ChangeCount++;
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        WorldStamp = ++s_worldStamps;
        foreach (Transform child in _children)
        {
            child.MarkWorldDirty();
        }
    }

    private void RefreshWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        // Scale then rotation: the rotation's rows scaled, as the product with a scale matrix gives, without the product.
        Matrix4x4 local = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
        {
            (local.M11, local.M12, local.M13) = (local.M11 * _localScale.X, local.M12 * _localScale.X, local.M13 * _localScale.X);
            (local.M21, local.M22, local.M23) = (local.M21 * _localScale.Y, local.M22 * _localScale.Y, local.M23 * _localScale.Y);
            (local.M31, local.M32, local.M33) = (local.M31 * _localScale.Z, local.M32 * _localScale.Z, local.M33 * _localScale.Z);
        }

        local.Translation = _localPosition;
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _worldRotation = Quaternion.Concatenate(_localRotation, Parent.Rotation);
            _lossyScale = _localScale * Parent.LossyScale;
        }

        _worldDirty = false;
    }

    private Transform? FindDirectChild(string name)
    {
        foreach (Transform child in _children)
        {
            if (child.SceneObject.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    private bool IsUnder(Transform ancestor)
    {
        for (Transform? at = this; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    private static float Divide(float value, float by) => Math.Abs(by) < 1e-12f ? value : value / by;

    private static Quaternion Normalised(Quaternion value)
    {
        float length = value.Length();
        return length < 1e-12f || float.IsNaN(length) ? Quaternion.Identity : Quaternion.Normalize(value);
    }
}
