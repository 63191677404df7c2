using System.Numerics;
using Game.Field.Animals;
using Runtime.Maths;
using Runtime.Physics;
using Runtime.Rendering;

namespace Game.Tests.Field;

/// <summary>
/// An animal's body as the field draws it: its skinned mesh bent by the bones where animation left them, so a test
/// can tell where a player sees the body and aim there rather than at the hit shapes.
/// </summary>
public sealed class DrawnBody
{
    private readonly Vector3[] m_triangles;

    private DrawnBody(Vector3[] triangles) => m_triangles = triangles;

    /// <summary>The animal's body mesh in world space now.</summary>
    public static DrawnBody Of(Animal animal)
    {
        var renderer = animal.m_baseAnimal!.m_Renderer!;
        var triangles = new List<Vector3>();
        foreach (var mesh in renderer.Meshes)
        {
            var world = new Vector3[mesh.Positions.Length];
            for (int v = 0; v < world.Length; v++)
                world[v] = Skinned(renderer, mesh, v);
            foreach (int index in mesh.Indices)
                triangles.Add(world[index]);
        }
        return new DrawnBody([.. triangles]);
    }

    private static Vector3 Skinned(SkinnedMeshRenderer renderer, Mesh mesh, int vertex)
    {
        if (!mesh.IsSkinned)
            return Vector3.Transform(mesh.Positions[vertex], renderer.Transform.LocalToWorld);
        Vector3 sum = Vector3.Zero;
        for (int k = 0; k < 4; k++)
        {
            float weight = mesh.BoneWeights![(vertex * 4) + k];
            if (weight <= 0)
                continue;
            int bone = mesh.BoneIndices![(vertex * 4) + k];
            sum += weight * Vector3.Transform(mesh.Positions[vertex], renderer.BindPoses[bone] * renderer.Bones[bone].LocalToWorld);
        }
        return sum;
    }

    /// <summary>The distance along the ray to the nearest drawn triangle; none when it passes the body.</summary>
    public float? Meets(Ray ray)
    {
        float best = float.PositiveInfinity;
        Vector3 o = ray.Origin, d = Vector3.Normalize(ray.Direction);
        for (int i = 0; i + 2 < m_triangles.Length; i += 3)
        {
            Vector3 a = m_triangles[i], e1 = m_triangles[i + 1] - a, e2 = m_triangles[i + 2] - a;
            Vector3 p = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f)
                continue;
            float inverse = 1 / det;
            Vector3 s = o - a;
            float u = Vector3.Dot(s, p) * inverse;
            if (u < 0 || u > 1)
                continue;
            Vector3 q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(d, q) * inverse;
            if (v < 0 || u + v > 1)
                continue;
            float t = Vector3.Dot(e2, q) * inverse;
            if (t > 0 && t < best)
                best = t;
        }
        return best < float.PositiveInfinity ? best : null;
    }

    /// <summary>
    /// The middle of the drawn chest as the camera sees it: on the screen column through the middle of the body's
    /// box, the middle of the drawn body there from its back down to the belly (the box's floor: the legs below are
    /// not the chest).
    /// </summary>
    public Vector3 ChestSeenFrom(Camera camera, Bounds box)
    {
        Vector3 view = camera.WorldToViewportPoint(box.Centre);
        float floor = camera.WorldToViewportPoint(box.Centre with { Y = box.Min.Y }).Y;
        const float step = 0.0002f;
        float? Depth(float y) => Meets(camera.ViewportPointToRay(new Vector2(view.X, y)));
        float top = view.Y, bottom = view.Y;
        if (Depth(view.Y) is null)
            throw new InvalidOperationException("the middle of the body's box is not drawn");
        while (Depth(top + step) is not null)
            top += step;
        while (bottom - step > floor && Depth(bottom - step) is not null)
            bottom -= step;
        float middle = (top + bottom) / 2;
        var ray = camera.ViewportPointToRay(new Vector2(view.X, middle));
        return ray.Origin + (Vector3.Normalize(ray.Direction) * Depth(middle)!.Value);
    }
}
