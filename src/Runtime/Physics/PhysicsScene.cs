/*
 * Holds the registered colliders in one list and answers ray, sphere and ground queries by walking
 * it from the start. Add stamps a rising Order and appends, so list order is registration order,
 * which casts use to settle ties. Add and Remove both raise ColliderVersion, which the ground
 * cache, the bodies' collider lists and the trigger grid compare with the value they last saw to
 * know when to rebuild. Casts and overlaps filter with Accepts, then leave the geometry to Casts
 * and Shapes.
 */
using System.Numerics;

namespace Runtime.Physics;

/// <summary>The colliders, bodies and joints of one run, and the queries over them.</summary>
internal sealed partial class PhysicsScene
{
    private readonly List<Collider> _colliders = new(256);
    private int _nextOrder;
    private readonly List<Collider> _grounds = new();
    /// <summary>
    /// The versions _grounds was filled at; ColliderVersion starts at 0, so -1 forces a fill on the
    /// first call.
    /// </summary>
    private (int Colliders, int Shapes) _groundsSeen = (-1, -1);

    public int ColliderCount => _colliders.Count;

    /// <summary>Grows when a collider comes or goes, so bodies know to gather their colliders again.</summary>
    public int ColliderVersion { get; private set; }

    public void Add(Collider collider)
    {
        collider.Order = _nextOrder++;
        // The trigger step trusts its notes only when SeenAt is the step before, and steps count
        // from 1, so -1 makes a collider that returns be tested afresh.
        collider.Notes.SeenAt = -1;
        _colliders.Add(collider);
        ColliderVersion++;
    }

    public void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        // Removal shifts later colliders down, so the indices kept in the trigger grid are wrong
        // until this makes it rebuild.
        ColliderVersion++;
    }

    public bool CastFirst(Ray ray, float radius, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
    {
        hit = default;
        bool found = false;
        bool withTriggers = WithTriggers(triggers);
        bool backFaces = PhysicsWorld.QueriesHitBackFaces;
        foreach (Collider collider in _colliders)
        {
            if (!Accepts(collider, layerMask, withTriggers))
            {
                continue;
            }

            // Without the found test nothing could beat the default hit's distance of 0; the
            // strict comparison leaves a tie with the earlier collider.
            if (Casts.Cast(collider, ray, radius, maxDistance, backFaces, out RaycastHit candidate, out _) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    public int CastAll(Ray ray, float radius, float maxDistance, int layerMask, QueryTriggers triggers, RaycastHit[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = 0;
        bool withTriggers = WithTriggers(triggers);
        bool backFaces = PhysicsWorld.QueriesHitBackFaces;
        foreach (Collider collider in _colliders)
        {
            if (!Accepts(collider, layerMask, withTriggers))
            {
                continue;
            }

            if (Casts.Cast(collider, ray, radius, maxDistance, backFaces, out RaycastHit hit, out bool startsInside))
            {
                count = Insert(results, count, hit);
            }
            else if (startsInside)
            {
                // A volume that already holds the start has no surface hit, so it is entered at
                // distance 0 with a normal facing back along the ray; CastFirst drops such
                // volumes.
                count = Insert(results, count, new RaycastHit(collider, collider.ClosestPoint(ray.Origin), 0, -ray.Direction));
            }
        }

        return count;
    }

    public int OverlapSphere(Vector3 centre, float radius, int layerMask, QueryTriggers triggers, Collider[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = 0;
        bool withTriggers = WithTriggers(triggers);
        var probe = new WorldShape { Kind = ColliderShape.Sphere, A = centre, Radius = radius, Bounds = new Maths.Bounds(centre, new Vector3(radius * 2)) };
        foreach (Collider collider in _colliders)
        {
            // Once the buffer is full later colliders are passed over, so it keeps the earliest
            // registered, not the nearest.
            if (count < results.Length && Accepts(collider, layerMask, withTriggers) && Shapes.Overlap(probe, collider.WorldShape))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    public bool SampleGround(Vector3 point, out float height, out Vector3 normal)
    {
        foreach (Collider collider in Grounds())
        {
            if (collider.Shape != ColliderShape.HeightField || collider.HeightField is not { } field)
            {
                continue;
            }

            // Only the position is taken off, so the collider's rotation and scale play no part: a
            // sample of 3 on a collider at Y 10 gives height 13.
            Vector3 local = point - collider.Transform.Position;
            if (field.Contains(local.X, local.Z))
            {
                height = field.SampleHeight(local.X, local.Z) + collider.Transform.Position.Y;
                normal = field.SampleNormal(local.X, local.Z);
                return true;
            }
        }

        height = 0;
        normal = Vector3.UnitY;
        return false;
    }

    // The height-field colliders in registration order: the ground is sampled by every walker every frame, and
    // scanning every collider of the run for the one or two grounds would cost more than the sampling.
    private List<Collider> Grounds()
    {
        if (_groundsSeen != (ColliderVersion, Collider.GroundVersion))
        {
            _groundsSeen = (ColliderVersion, Collider.GroundVersion);
            _grounds.Clear();
            foreach (Collider collider in _colliders)
            {
                if (collider.Shape == ColliderShape.HeightField)
                {
                    _grounds.Add(collider);
                }
            }
        }

        // This is the shared cache itself, cleared and refilled in place, so callers must only
        // read it.
        return _grounds;
    }

    private static bool Accepts(Collider collider, int layerMask, bool withTriggers) =>
        (withTriggers || !collider.IsTrigger) && PhysicsWorld.InMask(collider.SceneObject.Layer, layerMask);

    private static bool WithTriggers(QueryTriggers triggers) =>
        triggers == QueryTriggers.Collide || (triggers == QueryTriggers.UseGlobal && PhysicsWorld.QueriesHitTriggers);

    /// <summary>Insertion by distance, earlier colliders first on ties; a full buffer keeps the nearest hits.</summary>
    private static int Insert(RaycastHit[] results, int count, RaycastHit hit)
    {
        int at = count;
        while (at > 0 && Before(hit, results[at - 1]))
        {
            at--;
        }

        // Reached when the buffer is full and the hit is no nearer than its last entry, or when
        // the buffer has no room at all.
        if (at >= results.Length)
        {
            return count;
        }

        // In a full buffer the shift overwrites the farthest hit: with distances 1, 4, 6 in three
        // slots, a hit at 2 gives 1, 2, 4 and the count stays 3.
        int last = Math.Min(count, results.Length - 1);
        for (int i = last; i > at; i--)
        {
            results[i] = results[i - 1];
        }

        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    private static bool Before(RaycastHit a, RaycastHit b) =>
        a.Distance < b.Distance || (a.Distance == b.Distance && a.Collider.Order < b.Collider.Order);
}
