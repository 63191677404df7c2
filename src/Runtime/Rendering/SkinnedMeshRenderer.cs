using System.Numerics;
using Runtime.Maths;
using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>
/// Draws meshes bent by bones: each vertex follows its bones' world poses times their inverse rest poses. The bone
/// palette is computed when the frame is drawn, from wherever animation left the bone nodes.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Transform[] _bones = [];

    public Transform[] Bones
    {
        get => _bones;
        set => _bones = value ?? [];
    }

    /// <summary>The inverse rest pose of each bone, in the model's frame.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>The node the model's frame hangs from (the model's root object).</summary>
    public Transform? RootBone { get; set; }

    /// <summary>The rest-pose box of the meshes grows by this share, so bent limbs stay inside for culling.</summary>
    public float BoundsMargin { get; set; } = 0.25f;

    public override Bounds Bounds
    {
        get
        {
            Bounds local = LocalMeshBounds();
            local.Extents *= 1 + BoundsMargin;
            return local.Transformed((RootBone ?? Transform).LocalToWorld);
        }
    }

    internal override void AddTo(DrawList list, int cameraMask)
    {
        int start = list.BonePalette.Count;
        int count = Math.Min(_bones.Length, BindPoses.Length);
        for (int i = 0; i < count; i++)
        {
            Transform bone = _bones[i];
            list.BonePalette.Add(bone.IsDestroyed ? Matrix4x4.Identity : BindPoses[i] * bone.LocalToWorld);
        }

        for (int i = 0; i < Meshes.Length; i++)
        {
            Mesh mesh = Meshes[i];
            list.Meshes.Add(mesh.IsSkinned && count > 0
                ? Draw(mesh, i, Matrix4x4.Identity, start, count, cameraMask)
                : Draw(mesh, i, Transform.LocalToWorld, -1, 0, cameraMask));
        }
    }
}
