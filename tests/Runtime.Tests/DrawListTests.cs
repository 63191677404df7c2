/*
 * Checks what the list of draws built each frame holds, and which camera each draw is for. Tests
 * place objects and cameras, run a frame and read LastDrawList from the run's host. In a draw's
 * CameraMask, bit 0 stands for the first camera and bit 1 for the one with Depth 1. Layers decide
 * what a camera takes in, so Place and Caster both put their objects on a given one.
 */
using System.Numerics;
using Runtime.Assets.Models;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Runtime.Tests;

public class DrawListTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void OnlyWhatACamerasLayersAndViewHoldIsDrawnAndEachDrawSaysWhichCameraSeesIt()
    {
        Model tree = GlbReader.LoadFile(ModelTests.DataFile("tree.glb"));
        SceneObject ahead = Place(tree, new Vector3(0, 0, 20), layer: 0);
        // One tree behind the camera and one at 500, beyond the far clip of 200; both are on a
        // visible layer, so only the view leaves them out.
        Place(tree, new Vector3(0, 0, -20), layer: 0);
        Place(tree, new Vector3(0, 0, 500), layer: 0);
        SceneObject archerLayer = Place(tree, new Vector3(2, 0, 20), layer: 9);
        // The two masks share no layer: main takes all but 9, player only 9. Each visible tree
        // therefore belongs to one camera.
        var main = new SceneObject("main").AddComponent<Camera>();
        (main.FarClip, main.CullingMask) = (200, ~(1 << 9));
        var player = new SceneObject("player").AddComponent<Camera>();
        (player.Depth, player.CullingMask) = (1, 1 << 9);

        _run.Frames();

        List<MeshDraw> draws = _run.Host.LastDrawList.Meshes;
        // Two visible trees give four draws, two for each, with the first camera's ahead of the
        // second's.
        Assert.Equal(4, draws.Count);
        Assert.All(draws.Take(2), draw => Assert.Equal(0b01, draw.CameraMask));
        Assert.All(draws.Skip(2), draw => Assert.Equal(0b10, draw.CameraMask));
        Assert.Equal(new Vector3(0, 0, 20), draws[0].World.Translation);
        Assert.Equal(new Vector3(2, 0, 20), draws[2].World.Translation);
        Assert.True(ahead.IsAlive() && archerLayer.IsAlive());
    }

    [Fact]
    public void ShadowsAndShapesAreDrawnOnlyByTheCamerasWhoseLayersHoldTheirObjects()
    {
        PhysicsQueryTests.Ground(field => field.Fill((x, z) => 0));
        var main = new SceneObject("main").AddComponent<Camera>();
        (main.FarClip, main.CullingMask) = (200, ~((1 << 9) | (1 << 12)));
        var player = new SceneObject("player").AddComponent<Camera>();
        (player.Depth, player.CullingMask) = (1, 1 << 9);
        // Layer 12 is in neither camera's mask, so this caster must leave both lists empty, though
        // it stands on the ground in range.
        Caster(new Vector3(10, 0, 10), layer: 12);

        _run.Frames();
        Assert.Empty(_run.Host.LastDrawList.Shadows);
        Assert.Empty(_run.Host.LastDrawList.Primitives);

        Caster(new Vector3(12, 0, 10), layer: 0);
        Caster(new Vector3(8, 0, 10), layer: 9);
        _run.Frames();

        DrawList list = _run.Host.LastDrawList;
                // The X positions tell the casters apart: 12 is on layer 0 for main, 8 on layer 9
                // for player. The one at 10 is still in the scene and must stay out.
                Assert.Equal([(12f, 0b01), (8f, 0b10)], list.Shadows.Select(shadow => (shadow.Position.X, shadow.CameraMask)));
                Assert.Equal([(12f, 0b01), (8f, 0b10)], list.Primitives.Select(shape => (shape.World.Translation.X, shape.CameraMask)));
    }

    /// <summary>
    /// Puts a shadow and a shape on the same object, so both lists can be held to the same
    /// expectation.
    /// </summary>
    private static void Caster(Vector3 at, int layer)
    {
        var caster = new SceneObject("caster") { Layer = layer };
        caster.Transform.Position = at;
        caster.AddComponent<BlobShadow>();
        caster.AddComponent<PrimitiveRenderer>();
    }

    [Fact]
    public void AnOutlineRimsItsRenderersUntilItIsSwitchedOff()
    {
        SceneObject deer = GlbReader.LoadFile(ModelTests.DataFile("walker.glb")).Instantiate();
        deer.Transform.Position = new Vector3(0, 0, 6);
        new SceneObject("eye").AddComponent<Camera>();
        var outline = deer.AddComponent<Outline>();
        (outline.Colour, outline.Mode) = (Colour.Blue, OutlineMode.OutlineAndSilhouette);

        _run.Frames();
        MeshDraw rimmed = Assert.Single(_run.Host.LastDrawList.Meshes);
        Assert.Equal(Colour.Blue, rimmed.Outline);
        Assert.True(rimmed.Silhouette);

        outline.Enabled = false;
        _run.Frames();
        // No outline is expressed as a colour with zero alpha; the mesh itself is still drawn.
        Assert.Equal(0f, Assert.Single(_run.Host.LastDrawList.Meshes).Outline.A);
    }

    [Fact]
    public void AGroundTooBigForOneDrawIsDrawnInPatchesAndOnlyThePatchesInViewAreDrawn()
    {
        // 257 by 257 heights: more vertices than one draw's 16-bit indices reach.
        var field = new Physics.HeightField(257, 257, 1f);
        field.Fill((x, z) => MathF.Sin(x * 0.05f) + (z * 0.01f));
        // Level 0 is the one checked because it keeps two triangles for each cell, which the count
        // below needs.
        Mesh[] patches = Array.ConvertAll(Terrain.Build(field), patch => patch.LevelMeshes[0]);
        Assert.All(patches, patch => Assert.True(patch.Positions.Length <= ushort.MaxValue));
        // Every vertex lies on the field where the field says, or (the skirt) straight below it, with the texture
        // spread over the whole field; the triangles on the field cover it whole.
        Assert.All(patches.SelectMany(patch => patch.Positions.Zip(patch.Uvs!)), vertex =>
        {
            // Checked from above only, since skirt vertices hang below the field; the small margin
            // allows for rounding.
            Assert.True(vertex.First.Y <= field.SampleHeight(vertex.First.X, vertex.First.Z) + 1e-4f);
            Assert.Equal(new Vector2(vertex.First.X, vertex.First.Z) / 256f, vertex.Second);
        });
        // 256 by 256 cells with two triangles each make 131,072. The skirts are left out of the
        // count, so a gap or an overlap between patches would change it.
        Assert.Equal(256 * 256 * 2, patches.Sum(patch => TerrainDetailTests.SurfaceTriangles(patch, field)));

        var ground = new SceneObject("ground");
        // Moves the 256-unit ground back by half its size, so the eye at the origin is over its
        // middle. The ground there is about 1.4 high, below the eye at 5.
        ground.Transform.Position = new Vector3(-128, 0, -128);
        ground.AddComponent<Terrain>().HeightField = field;
        var eye = new SceneObject("eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 5, 0);
        (eye.FieldOfView, eye.FarClip) = (40, 60);
        _run.Frames();

        List<MeshDraw> drawn = _run.Host.LastDrawList.Meshes;
        // With a 40-degree view that ends at 60 units, something must be drawn, but no more than a
        // quarter of the patches.
        Assert.InRange(drawn.Count, 1, patches.Length / 4);
        Assert.All(drawn, draw => Assert.True(draw.TwoSided && draw.World.Translation == ground.Transform.Position));
        // Bounds are in the ground's own coordinates, so (128, 140) is the world point (0, 12),
        // just ahead of the eye. Taking the height from the patch's centre leaves only X and Z to
        // decide.
        Assert.Contains(drawn, draw => draw.Mesh.Bounds.Contains(new Vector3(128, draw.Mesh.Bounds.Centre.Y, 140)));
    }

    private static SceneObject Place(Model model, Vector3 at, int layer)
    {
        SceneObject instance = model.Instantiate();
        instance.Transform.Position = at;
        // Only the one renderer that GetComponentInChildren finds gets the layer; a model without
        // any gives an empty array and keeps its layers.
        foreach (Renderer renderer in instance.GetComponentInChildren<Renderer>() is { } r ? [r] : Array.Empty<Renderer>())
        {
            renderer.SceneObject.Layer = layer;
        }

        return instance;
    }
}
