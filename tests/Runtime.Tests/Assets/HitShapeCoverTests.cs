using System.Numerics;
using Runtime.Assets.Models;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Runtime.Tests.Assets;

/// <summary>
/// A shipped animal's hit shapes hold the body a player sees: most of the skin its chest and neck bones carry lies
/// inside them, so a shot at the drawn body meets the shapes and is not lost through a thin one.
/// </summary>
public class HitShapeCoverTests : IDisposable
{
    // Fur and the odd outlying vertex may lie outside; a shape that leaves more bare misses shots at the drawn body.
    private const float HeldShare = 0.75f;
    private const float Margin = 0.01f;

    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    public static TheoryData<string> Animals() => ["deer", "boar", "wolf", "bear", "fox", "rabbit"];

    [Theory]
    [MemberData(nameof(Animals))]
    public void The_skin_of_an_animals_chest_and_neck_bones_lies_inside_its_hit_shapes(string name)
    {
        string path = ShippedFiles.Repository(Path.Combine("assets", "models", "animals", name));
        ModelSidecar sidecar = ModelSidecar.Parse(File.ReadAllText(path + ".json"));
        Layers.Define(8, "Animal");
        SceneObject animal = GlbReader.LoadFile(path + ".glb").Instantiate();
        List<Collider> shapes = ModelHitShapes.Attach(animal.GetComponent<ModelInstance>()!, sidecar, layer: 8);
        var chestBones = sidecar.Shapes.Where(shape => shape.Tag == "Chest").Select(shape => shape.Bone).ToHashSet();

        var held = new Dictionary<string, (int Skin, int Held)>();
        foreach ((string bone, Vector3 at) in Skin(animal.GetComponentsInChildren<SkinnedMeshRenderer>(true).First()))
        {
            if (!chestBones.Contains(bone))
                continue;
            bool inside = shapes.Any(shape => Vector3.Distance(shape.ClosestPoint(at), at) <= Margin);
            var (skin, count) = held.GetValueOrDefault(bone);
            held[bone] = (skin + 1, count + (inside ? 1 : 0));
        }

        Assert.NotEmpty(held);
        Assert.All(held, pair => Assert.True(pair.Value.Held >= HeldShare * pair.Value.Skin,
            $"{name}: the shapes hold {pair.Value.Held} of the {pair.Value.Skin} skin vertices {pair.Key} carries"));
    }

    /// <summary>Each vertex of the body in the rest pose, with the bone that weighs most on it.</summary>
    private static IEnumerable<(string Bone, Vector3 At)> Skin(SkinnedMeshRenderer body)
    {
        foreach (Mesh mesh in body.Meshes)
        {
            for (int v = 0; v < mesh.Positions.Length; v++)
            {
                Vector3 at = Vector3.Zero;
                (float Weight, int Bone) heaviest = (-1, 0);
                for (int k = 0; k < 4; k++)
                {
                    float weight = mesh.BoneWeights![(v * 4) + k];
                    int bone = mesh.BoneIndices![(v * 4) + k];
                    if (weight <= 0)
                        continue;
                    at += weight * Vector3.Transform(mesh.Positions[v], body.BindPoses[bone] * body.Bones[bone].LocalToWorld);
                    if (weight > heaviest.Weight)
                        heaviest = (weight, bone);
                }
                yield return (body.Bones[heaviest.Bone].SceneObject.Name, at);
            }
        }
    }
}
