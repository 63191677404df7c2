using System.Numerics;
using Runtime.Scene;

namespace Runtime.Rendering.Models;

public sealed partial class Model
{
    /// <summary>
    /// Builds the model as scene objects: one object per node under a new root, renderers on the nodes with meshes
    /// (skinned ones bound to their bone objects) and a <see cref="ModelInstance"/> on the root. Clips are left to
    /// the caller (an animator or a clip player on the root finds the nodes by the clips' paths).
    /// </summary>
    public SceneObject Instantiate(string? name = null) => InstantiateInto(new SceneObject(name ?? Name));

    /// <summary>The same, with <paramref name="root"/> standing for the model's root: its nodes go under it.</summary>
    public SceneObject InstantiateInto(SceneObject root)
    {
        var objects = new SceneObject[Nodes.Count];
        for (int i = 0; i < Nodes.Count; i++)
        {
            ModelNode node = Nodes[i];
            var sceneObject = new SceneObject(node.Name);
            sceneObject.Transform.SetParent(node.Parent >= 0 ? objects[node.Parent].Transform : root.Transform, keepWorld: false);
            sceneObject.Transform.SetLocalPose(node.Position, node.Rotation);
            sceneObject.Transform.LocalScale = node.Scale;
            objects[i] = sceneObject;
        }

        for (int i = 0; i < Nodes.Count; i++)
        {
            ModelNode node = Nodes[i];
            if (node.Parts.Count == 0)
            {
                continue;
            }

            Material[] materials = node.Parts.Select(part => Materials[part.Material]).ToArray();
            Mesh[] meshes = node.Parts.Select(part => part.Mesh).ToArray();
            if (node.Skin >= 0)
            {
                ModelSkin skin = Skins[node.Skin];
                var skinned = objects[i].AddComponent<SkinnedMeshRenderer>();
                skinned.Meshes = meshes;
                skinned.SharedMaterials = materials;
                skinned.Bones = skin.Joints.Select(joint => objects[joint].Transform).ToArray();
                skinned.BindPoses = (Matrix4x4[])skin.InverseBindMatrices.Clone();
                skinned.RootBone = root.Transform;
            }
            else
            {
                var rigid = objects[i].AddComponent<MeshRenderer>();
                rigid.Meshes = meshes;
                rigid.SharedMaterials = materials;
            }
        }

        var instance = root.AddComponent<ModelInstance>();
        instance.Asset = this;
        instance.Nodes = objects.Select(o => o.Transform).ToArray();
        return root;
    }
}
