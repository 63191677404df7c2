using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>One physics step: move the bodies, hold the joints, push bodies out of what they touch, report contacts.</summary>
internal sealed partial class PhysicsScene
{
    private const float SleepSpeedSquared = 0.01f;
    private const float SleepAfterSeconds = 0.3f;
    // Within this of a surface a body still touches it (contact bookkeeping: a resting body keeps its contact).
    private const float TouchSlop = 0.01f;

    // Within this of a surface a point is not pushed but still rubs, so friction holds a resting body.
    private const float FrictionSlop = 0.002f;

    private readonly List<RigidBody> _bodies = new();
    private readonly List<CharacterJoint> _joints = new();
    private HashSet<(Collider, Collider)> _touching = new();
    private HashSet<(Collider, Collider)> _touchingBefore = new();

    public void AddBody(RigidBody body)
    {
        _bodies.Add(body);
        _bodiesVersion++;
    }

    public void RemoveBody(RigidBody body)
    {
        _bodies.Remove(body);
        _bodiesVersion++;
    }

    public void AddJoint(CharacterJoint joint) => _joints.Add(joint);

    public void RemoveJoint(CharacterJoint joint) => _joints.Remove(joint);

    /// <summary>The live solid colliders whose nearest body is <paramref name="body"/>.</summary>
    public void GatherColliders(RigidBody body, List<Collider> into)
    {
        foreach (Collider collider in _colliders)
        {
            if (!collider.IsTrigger && ReferenceEquals(collider.AttachedRigidBody, body))
            {
                into.Add(collider);
            }
        }
    }

    public void Step(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        LinkFreeBodies();
        for (int i = 0; i < _bodies.Count; i++)
        {
            Integrate(_bodies[i], dt);
        }

        // Joints whose bodies all follow their animation (a living animal's ragdoll) have nothing to solve.
        bool jointsMove = StartJoints();
        int rounds = Math.Max(1, PhysicsWorld.SolverIterations);
        for (int round = 0; round < rounds && jointsMove; round++)
        {
            for (int i = 0; i < _joints.Count; i++)
            {
                SolveJoint(_joints[i]);
                SolveLimits(_joints[i]);
            }
        }

        EndJoints(dt);

        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _touching.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody body = _bodies[i];
            if (Moves(body))
            {
                Collide(body);
            }
        }

        for (int i = 0; i < _bodies.Count; i++)
        {
            UpdateSleep(_bodies[i], dt);
        }

        ReportNewContacts();
        StepTriggers();
    }

    private static bool Moves(RigidBody body) => !body.IsKinematic && !body.IsSleeping && body.Mass > 0;

    private static void Integrate(RigidBody body, float dt)
    {
        if (!Moves(body))
        {
            return;
        }

        Vector3 velocity = body.Velocity;
        if (body.UseGravity)
        {
            velocity += PhysicsWorld.Gravity * dt;
        }

        velocity *= 1f / (1f + (body.Drag * dt));
        Vector3 spin = body.AngularVelocity * (1f / (1f + (body.AngularDrag * dt)));
        body.SetMotion(velocity, spin);
        Transform transform = body.Transform;
        float angle = spin.Length() * dt;
        Vector3 centre = body.WorldCentreOfMass;
        Quaternion turn = angle > 1e-7f ? Quaternion.CreateFromAxisAngle(spin / spin.Length(), angle) : Quaternion.Identity;

        // The body turns about its centre of mass, which moves with the velocity.
        SetPose(body, centre + (velocity * dt) + Vector3.Transform(transform.Position - centre, turn), Quaternion.Normalize(turn * transform.Rotation));
    }

    private void Collide(RigidBody body)
    {
        List<Collider> own = body.Colliders;
        for (int c = 0; c < own.Count; c++)
        {
            Collider mine = own[c];
            WorldShape shape = mine.WorldShape;
            SceneObject root = mine.Transform.Root.SceneObject;
            for (int i = 0; i < _colliders.Count; i++)
            {
                Collider other = _colliders[i];
                if (other.IsTrigger || ReferenceEquals(other, mine) || !Near(shape.Bounds, other.WorldShape.Bounds)
                    || ReferenceEquals(other.Transform.Root.SceneObject, root) || ReferenceEquals(other.AttachedRigidBody, body))
                {
                    continue;
                }

                if (Push(body, mine, shape, other))
                {
                    _touching.Add((mine, other));
                    shape = mine.WorldShape;
                }
            }
        }
    }

    // Boxes widened by the slop, so a body resting on flat ground (whose box has no height) still meets it.
    private static bool Near(Maths.Bounds mine, Maths.Bounds other)
    {
        mine.Expand(TouchSlop * 2);
        return mine.Intersects(other);
    }

    /// <summary>Resolves the contact points of one body collider against another collider; true when they touch.</summary>
    private static bool Push(RigidBody body, Collider mine, WorldShape shape, Collider other)
    {
        Span<Vector4> points = stackalloc Vector4[9];
        int count = ContactPoints(shape, points);
        WorldShape target = other.WorldShape;
        bool touched = false;
        Vector3 start = body.Transform.Position;
        for (int i = 0; i < count; i++)
        {
            // The points ride along with the pushes of the points before them, so a resting capsule is not lifted
            // once per point.
            var centre = new Vector3(points[i].X, points[i].Y, points[i].Z) + (body.Transform.Position - start);
            float radius = points[i].W;
            float distance = Shapes.Closest(target, centre, out Vector3 surface, out Vector3 normal) - radius;
            if (distance >= FrictionSlop)
            {
                // A body resting on another comes out of it by the whole overlap each step: within a hair it still touches.
                touched |= distance < TouchSlop;
                continue;
            }

            // A point resting just on the surface is not pushed but still rubs: friction stops a resting body sliding.
            touched = true;
            Resolve(body, surface, normal, MathF.Max(0, -distance), MathF.Max(mine.Bounciness, other.Bounciness), MathF.Sqrt(mine.Friction * other.Friction), count);
        }

        return touched;
    }

    private static int ContactPoints(in WorldShape shape, Span<Vector4> points)
    {
        switch (shape.Kind)
        {
            case ColliderShape.Sphere:
                points[0] = new Vector4(shape.A, shape.Radius);
                return 1;
            case ColliderShape.Capsule:
                points[0] = new Vector4(shape.A, shape.Radius);
                points[1] = new Vector4(shape.B, shape.Radius);
                points[2] = new Vector4((shape.A + shape.B) * 0.5f, shape.Radius);
                return 3;
            case ColliderShape.Box:
                for (int corner = 0; corner < 8; corner++)
                {
                    var local = new Vector3((corner & 1) == 0 ? -shape.Half.X : shape.Half.X, (corner & 2) == 0 ? -shape.Half.Y : shape.Half.Y, (corner & 4) == 0 ? -shape.Half.Z : shape.Half.Z);
                    points[corner] = new Vector4(shape.FromBoxSpace(local), 0);
                }

                points[8] = new Vector4(shape.A, MathF.Min(shape.Half.X, MathF.Min(shape.Half.Y, shape.Half.Z)));
                return 9;
            default:
                return 0;
        }
    }

    private static void Resolve(RigidBody body, Vector3 point, Vector3 normal, float depth, float bounce, float friction, int points)
    {
        Transform transform = body.Transform;
        if (depth > 0)
        {
            SetPose(body, transform.Position + (normal * depth * 0.8f), transform.Rotation);
        }

        float inverseMass = 1f / body.Mass;
        float inverseInertia = 1f / body.Inertia;
        Vector3 arm = point - body.WorldCentreOfMass;
        Vector3 velocity = body.Velocity;
        Vector3 spin = body.AngularVelocity;
        Vector3 atPoint = velocity + Vector3.Cross(spin, arm);
        float along = Vector3.Dot(atPoint, normal);
        if (along > 0)
        {
            return;
        }

        Vector3 armCrossNormal = Vector3.Cross(arm, normal);
        float j = -(1 + bounce) * along / (inverseMass + (inverseInertia * armCrossNormal.LengthSquared()));
        velocity += normal * (j * inverseMass);
        spin += Vector3.Cross(arm, normal * j) * inverseInertia;

        // A resting body bears at least its share of its weight here, whatever the joints left of its fall speed.
        float weight = body.Mass * MathF.Max(0, -Vector3.Dot(PhysicsWorld.Gravity, normal)) * Timing.Time.FixedDelta / Math.Max(1, points);
        j = MathF.Max(j, weight);

        Vector3 slide = atPoint - (normal * along);
        float slideSpeed = slide.Length();
        if (slideSpeed > 1e-5f)
        {
            Vector3 tangent = slide / slideSpeed;
            float jt = slideSpeed / (inverseMass + (inverseInertia * Vector3.Cross(arm, tangent).LengthSquared()));
            jt = MathF.Min(jt, friction * j);
            velocity -= tangent * (jt * inverseMass);
            spin -= Vector3.Cross(arm, tangent * jt) * inverseInertia;
        }

        body.SetMotion(velocity, spin);
    }

    private static void UpdateSleep(RigidBody body, float dt)
    {
        if (!Moves(body))
        {
            return;
        }

        if (body.Velocity.LengthSquared() + body.AngularVelocity.LengthSquared() < SleepSpeedSquared)
        {
            body.RestTime += dt;
            if (body.RestTime >= SleepAfterSeconds)
            {
                body.Sleep();
            }
        }
        else
        {
            body.RestTime = 0;
        }
    }

    private void ReportNewContacts()
    {
        foreach ((Collider mine, Collider other) in _touching)
        {
            if (_touchingBefore.Contains((mine, other)))
            {
                continue;
            }

            RigidBody? body = mine.AttachedRigidBody;
            Vector3 velocity = body?.Velocity ?? Vector3.Zero;
            Vector3 point = other.ClosestPoint(mine.Bounds.Centre);
            Vector3 normal = Vector3.Normalize(mine.Bounds.Centre - point + new Vector3(0, 1e-6f, 0));
            Events.Collision(mine, new Collision(mine, other, point, normal, velocity));
            Events.Collision(other, new Collision(other, mine, point, -normal, -velocity));
        }
    }
}
