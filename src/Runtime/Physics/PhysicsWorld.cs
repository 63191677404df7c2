using System.Numerics;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>
/// Queries over the live colliders and the settings of the one physics simulation of the run. Casts that return
/// several hits sort them by distance (ties in the order the colliders came alive); casts that return one hit ignore
/// volumes that already hold the start.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Metres per second squared, pulling along -Y.</summary>
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether queries see triggers unless they say otherwise.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether rays also meet surfaces from behind (the ground from below).</summary>
    public static bool QueriesHitBackFaces { get; set; }

    /// <summary>Rounds of joint and contact solving per physics step.</summary>
    public static int SolverIterations { get; set; } = 6;

    /// <summary>Rounds of velocity solving per physics step.</summary>
    public static int VelocityIterations { get; set; } = 1;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/> (bit per layer).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Scene.CastFirst(ray, 0, maxDistance, layerMask, triggers, out hit);

    /// <summary>Every collider the ray meets, nearest first, written into <paramref name="results"/>; returns how many (at most its length).</summary>
    public static int RaycastAll(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Scene.CastAll(ray, 0, maxDistance, layerMask, triggers, results);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Collect(ray, 0, maxDistance, layerMask, triggers);

    /// <summary>The first collider a sphere of <paramref name="radius"/> swept along the ray touches.</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Scene.CastFirst(ray, Radius(radius), maxDistance, layerMask, triggers, out hit);

    /// <summary>Every collider the swept sphere touches, nearest first (those it starts in at distance 0); returns how many.</summary>
    public static int SphereCastAll(Ray ray, float radius, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Scene.CastAll(ray, Radius(radius), maxDistance, layerMask, triggers, results);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Collect(ray, Radius(radius), maxDistance, layerMask, triggers);

    /// <summary>The colliders that overlap a sphere, in the order they came alive; returns how many.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Scene.OverlapSphere(centre, Radius(radius), layerMask, triggers, results);

    /// <summary>The height and normal of the ground (the first height-field collider under the point), without a cast.</summary>
    public static bool SampleGround(Vector3 point, out float height, out Vector3 normal) => Scene.SampleGround(point, out height, out normal);

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool InMask(int layer, int mask) => layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;

    internal static void ResetSettings()
    {
        Gravity = new Vector3(0, -9.81f, 0);
        QueriesHitTriggers = true;
        QueriesHitBackFaces = false;
        SolverIterations = 6;
        VelocityIterations = 1;
    }

    private static PhysicsScene Scene => World.Current.Physics;

    private static float Radius(float radius) => radius > 0 && float.IsFinite(radius) ? radius : 0f;

    private static RaycastHit[] Collect(Ray ray, float radius, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        var buffer = new RaycastHit[Math.Max(1, Scene.ColliderCount)];
        int count = Scene.CastAll(ray, radius, maxDistance, layerMask, triggers, buffer);
        Array.Resize(ref buffer, count);
        return buffer;
    }
}
