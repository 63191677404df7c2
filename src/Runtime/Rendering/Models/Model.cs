using Runtime.Animation;
using Runtime.Maths;

namespace Runtime.Rendering.Models;

/// <summary>
/// A loaded model: its node tree, meshes, materials, skins and clips, in the engine's frame. What game logic needs
/// (node names, clip names and lengths, bounds) is here without a window; <see cref="Instantiate"/> builds scene objects.
/// </summary>
public sealed partial class Model
{
    public Model(string name, IReadOnlyList<ModelNode> nodes, IReadOnlyList<Material> materials, IReadOnlyList<ModelSkin> skins, IReadOnlyList<AnimationClip> clips)
    {
        Name = name;
        Nodes = nodes;
        Materials = materials;
        Skins = skins;
        Clips = clips;
        Bounds = MeasureBounds();
    }

    public string Name { get; }

    /// <summary>The sidecar the model was read with (clip flags, attachment points, hit shapes); none without one.</summary>
    public Assets.Models.ModelSidecar? Sidecar { get; init; }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<ModelNode> Nodes { get; }

    public IReadOnlyList<Material> Materials { get; }

    public IReadOnlyList<ModelSkin> Skins { get; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>The box round every mesh in the rest pose.</summary>
    public Bounds Bounds { get; }

    public IEnumerable<string> NodeNames => Nodes.Select(node => node.Name);

    public AnimationClip? FindClip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);

    public int FindNode(string name)
    {
        for (int i = 0; i < Nodes.Count; i++)
        {
            if (Nodes[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The node's path of names from the model's root (the root itself is "").</summary>
    public string PathOf(int node)
    {
        var names = new List<string>();
        for (int at = node; at >= 0; at = Nodes[at].Parent)
        {
            names.Add(Nodes[at].Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private Bounds MeasureBounds()
    {
        var rest = new System.Numerics.Matrix4x4[Nodes.Count];
        bool any = false;
        Bounds total = default;
        for (int i = 0; i < Nodes.Count; i++)
        {
            ModelNode node = Nodes[i];
            System.Numerics.Matrix4x4 local = System.Numerics.Matrix4x4.CreateScale(node.Scale) * System.Numerics.Matrix4x4.CreateFromQuaternion(node.Rotation)
                * System.Numerics.Matrix4x4.CreateTranslation(node.Position);
            rest[i] = node.Parent >= 0 ? local * rest[node.Parent] : local;
            foreach ((Mesh mesh, _) in node.Parts)
            {
                // A skinned mesh is stored in the model's frame already.
                Bounds placed = node.Skin >= 0 ? mesh.Bounds : mesh.Bounds.Transformed(rest[i]);
                if (any)
                {
                    total.Encapsulate(placed);
                }
                else
                {
                    total = placed;
                    any = true;
                }
            }
        }

        return total;
    }
}
