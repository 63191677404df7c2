using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>Queries over the live colliders of the run.</summary>
public static class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/> (bit per layer).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        hit = default;
        bool found = false;
        foreach (Collider collider in World.Current.Colliders)
        {
            int layer = collider.SceneObject.Layer;
            if ((layer is < 0 or > 31) || (layerMask & (1 << layer)) == 0 || (collider.IsTrigger && !includeTriggers))
            {
                continue;
            }

            if (collider.Raycast(ray, maxDistance, out RaycastHit candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }
}
