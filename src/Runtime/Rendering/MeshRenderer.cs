/*
 * Queues one draw per mesh, all under the object's single world matrix, and reports their joint
 * bounds in world space.
 */
using Runtime.Maths;

namespace Runtime.Rendering;

/// <summary>Draws rigid meshes placed by its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public override Bounds Bounds => LocalMeshBounds().Transformed(Transform.LocalToWorld);

    internal override void AddTo(DrawList list, int cameraMask)
    {
        System.Numerics.Matrix4x4 world = Transform.LocalToWorld;
        for (int i = 0; i < Meshes.Length; i++)
        {
            // Palette start -1 with count 0 marks the draw as rigid: it has no bones in the
            // frame's palette.
            list.Meshes.Add(Draw(Meshes[i], i, world, -1, 0, cameraMask));
        }
    }
}
