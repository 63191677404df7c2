/*
 * Packs a small asset bundle in memory and checks that names written in its stored data turn into
 * the right assets once loaded. Bundle joins a deer model from the repository with generated
 * heights, a texture, a material, a template and a scene, and each test that needs a bundle opens
 * its own. Ground makes the height bytes, both for the bundle and for the tests that read the
 * height format directly. The scene test depends on its order: register the scenes, load one, run
 * frames, and only then look at objects and the walkable area.
 */
using System.Numerics;
using Runtime.Assets;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Runtime.Tests.Assets;

/// <summary>Stored scenes and templates that use the assets of their bundle: models, height fields, materials, the walkable area.</summary>
public class StoredSceneTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    private static byte[] Ground()
    {
        // 33 samples leave 32 gaps of 2 units, so the field is 64 units wide.
        var field = new HeightField(33, 33, 2f);
        // Here x is a distance and not a column: at x = 10 the ground is 0.5 high, and at the far
        // edge, x = 64, it is 3.2. The tests below rely on both.
        field.Fill((x, z) => 0.05f * x);
        return HeightFieldFile.Write(field);
    }

    private static AssetBundle Bundle()
    {
        string deer = ShippedFiles.Repository("assets/models/animals/deer");
        // Entries refer to each other by name alone: "elk" uses "deer", "field" uses "hills" and
        // "ground", and "ground" uses "grass". Renaming one means changing the JSON that mentions
        // it.
        byte[] bytes = new BundleWriter("field_test")
            .Add("deer", AssetKind.Model, File.ReadAllBytes(deer + ".glb"), ".glb")
            .Add("deer", AssetKind.Text, File.ReadAllBytes(deer + ".json"), ".json")
            .Add("grass", AssetKind.Texture, AssetFixtures.Png(8, 8), ".png")
            .Add("ground", AssetKind.Material, AssetFixtures.Utf8("""{"texture": "grass", "textureScale": "(24, 24)", "colour": "RGB(0.5, 1, 0.5)"}"""), ".json")
            .Add("hills", AssetKind.Bytes, Ground(), ".heights")
            .Add("elk", AssetKind.Template, AssetFixtures.Utf8("""
                {"name": "elk", "components": [{"type": "ModelPlacement", "data": {"OwnMaterials": true, "Colour": "RGB(0.8, 0.6, 0.4)", "HitShapeLayer": "Animal", "Model": "deer"}}]}
                """), ".json")
            .Add("field", AssetKind.Scene, AssetFixtures.Utf8("""
                {"objects": [
                  {"name": "Ground", "tag": "Ground", "components": [
                    {"type": "Collider", "data": {"Shape": "HeightField", "HeightField": "hills"}},
                    {"type": "Terrain", "data": {"HeightField": "hills", "SharedMaterials": {"0": "ground"}}},
                    {"type": "NavMeshSurface", "data": {"CellSize": 1.0, "Size": "(2, 2)"}}]},
                  {"name": "Rock", "position": [20, 0, 20], "components": [{"type": "NavMeshObstacle", "data": {"Radius": 3.0}}]},
                  {"name": "Sun", "rotation": [50, 0, 0], "components": [{"type": "Light", "data": {"Intensity": 1.2}}]}]}
                """), ".json")
            .ToBytes();
        return AssetBundle.Open(bytes, out _)!;
    }

    [Fact]
    public void ATemplatePlacesItsModelWithOwnTintedMaterialsAndHitShapes()
    {
        // The template stores its hit shape layer as the name "Animal", so the name gets its
        // number before the template is loaded. The shapes are checked against this 8.
        Layers.Define(8, "Animal");
        var bundle = Bundle();
        var elk = bundle.LoadAsset<SceneObject>("elk")!;
        var placement = elk.GetComponent<ModelPlacement>()!;
        Assert.NotNull(placement.Instance);
        // Same object, not merely an equal one: the template and a direct load must share one
        // model.
        Assert.Same(bundle.LoadAsset<Model>("deer"), placement.Model);
        var body = Hierarchy.ComponentsUnder<SkinnedMeshRenderer>(elk).Single();
        Material own = body.SharedMaterials[0];
        // OwnMaterials must give the placement a material apart from the model's, or the tint
        // would show on every other user of the model. The 0.6 is the green of the stored Colour.
        Assert.NotSame(placement.Model!.Materials[0], own);
        Assert.Equal(0.6f, own.Colour.G, 3);
        var shapes = Hierarchy.ComponentsUnder<Collider>(elk).ToList();
        Assert.Contains(shapes, c => c.SceneObject.Tag == "Heart");
        Assert.All(shapes, c => Assert.Equal(8, c.SceneObject.Layer));

        var copy = Templates.Instantiate(elk)!;
        // A copy keeps the template's tinted material instead of making another, and its collider
        // count shows that the hit shapes were not built a second time on top of the copied ones.
        Assert.Same(own, Hierarchy.ComponentsUnder<SkinnedMeshRenderer>(copy).Single().SharedMaterials[0]);
        Assert.Equal(shapes.Count, Hierarchy.ComponentsUnder<Collider>(copy).Count());
    }

    [Fact]
    public void AStoredSceneStandsOnItsHeightFieldWithItsMaterialAndWalkableArea()
    {
        var bundle = Bundle();
        bundle.RegisterScenes();
        Scenes.Load("field", LoadMode.Additive);
        _run.Frames(2);
        var ground = SceneObject.Find("Ground")!;
        var terrain = ground.GetComponent<Terrain>()!;
        // Both components name "hills" and must receive one shared field, so that what is drawn
        // and what is collided with cannot differ.
        Assert.Same(ground.GetComponent<Collider>()!.HeightField, terrain.HeightField);
        Assert.Equal(64f, terrain.HeightField!.Width);
        Material material = terrain.SharedMaterials[0];
        Assert.Equal(("ground", new Vector2(24, 24), 8), (material.Name, material.TextureScale, material.Texture!.Width));
        Assert.Equal(1.2f, SceneObject.Find("Sun")!.GetComponent<Light>()!.Intensity);

        Assert.NotNull(NavMesh.Data);
        // The point is at height 0 while the ground there is 0.05 * 10 = 0.5, just within the
        // reach of 0.5. The position found must lie on the ground.
        Assert.True(NavMesh.SamplePosition(new Vector3(10, 0, 10), out var hit, 0.5f, NavMesh.AllAreas));
        Assert.Equal(0.5f, hit.Position.Y, 1);
        Assert.False(NavMesh.SamplePosition(new Vector3(20, 0, 20), out _, 0.5f, NavMesh.AllAreas));
        // The ground here is only 0.025 high, so height does not rule the point out. A reach of
        // 0.4 from x = 0.5 ends at 0.9, so the walkable area has to begin farther in from the
        // edge.
        Assert.False(NavMesh.SamplePosition(new Vector3(0.5f, 0, 30), out _, 0.4f, NavMesh.AllAreas));

        Scenes.Unload("field");
        _run.Frames(2);
        // The walkable area belongs to the scene's surface and must go when the scene does.
        Assert.Null(NavMesh.Data);
    }

    [Fact]
    public void ANameInAStoredListIsTheObjectOfThatNameBeforeItsRawData()
    {
        var bundle = Bundle();
        // The model and its sidecar text share the name "deer"; the heights are raw bytes alone.
        Assert.IsType<Model>(bundle.FindAsset("deer", typeof(object)));
        Assert.IsType<Material>(bundle.FindAsset("ground", typeof(object)));
        Assert.IsType<BinaryAsset>(bundle.FindAsset("hills", typeof(object)));
        // An unknown name gives null and does not throw.
        Assert.Null(bundle.FindAsset("nothing", typeof(object)));
    }

    [Theory]
    [InlineData("not a height field")]
    [InlineData("cut short")]
    [InlineData("a million columns")]
    [InlineData("a height that is no number")]
    public void ADamagedHeightFieldIsRefused(string damage)
    {
        byte[] bytes = Ground();
        switch (damage)
        {
            case "not a height field":
                bytes[0] = (byte)'X';
                break;
            case "cut short":
                // The last twelve bytes go, so the heights end before the 33 by 33 that the start
                // of the data still promises.
                bytes = bytes[..^12];
                break;
            case "a million columns":
                // Claims 1,048,576 columns while the heights that follow are still those of a 33
                // by 33 field.
                BitConverter.GetBytes(1 << 20).CopyTo(bytes, 4);
                break;
            default:
                BitConverter.GetBytes(float.NaN).CopyTo(bytes, 40);
                break;
        }

        // Throws accepts this exact exception type only, so an index or end-of-stream error
        // escaping from the reader would fail the case.
        Assert.Throws<InvalidDataException>(() => HeightFieldFile.Read(bytes));
    }

    [Fact]
    public void AHeightFieldReadsBackAsWritten()
    {
        HeightField read = HeightFieldFile.Read(Ground());
        Assert.Equal((33, 33, 2f), (read.Columns, read.Rows, read.CellSize));
        // Column 32 lies at 32 * 2 = 64 units, and 0.05 * 64 = 3.2. The row plays no part in the
        // slope.
        Assert.Equal(3.2f, read[32, 5], 4);
    }
}
