using System.Numerics;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Runtime.Assets.Models;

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
        Place(tree, new Vector3(0, 0, -20), layer: 0);
        Place(tree, new Vector3(0, 0, 500), layer: 0);
        SceneObject archerLayer = Place(tree, new Vector3(2, 0, 20), layer: 9);
        var main = new SceneObject("main").AddComponent<Camera>();
        (main.FarClip, main.CullingMask) = (200, ~(1 << 9));
        var player = new SceneObject("player").AddComponent<Camera>();
        (player.Depth, player.CullingMask) = (1, 1 << 9);

        _run.Frames();

        List<MeshDraw> draws = _run.Host.LastDrawList.Meshes;
        Assert.Equal(4, draws.Count);
        Assert.All(draws.Take(2), draw => Assert.Equal(0b01, draw.CameraMask));
        Assert.All(draws.Skip(2), draw => Assert.Equal(0b10, draw.CameraMask));
        Assert.Equal(new Vector3(0, 0, 20), draws[0].World.Translation);
        Assert.Equal(new Vector3(2, 0, 20), draws[2].World.Translation);
        Assert.True(ahead.IsAlive() && archerLayer.IsAlive());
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
        Assert.Equal(0f, Assert.Single(_run.Host.LastDrawList.Meshes).Outline.A);
    }

    private static SceneObject Place(Model model, Vector3 at, int layer)
    {
        SceneObject instance = model.Instantiate();
        instance.Transform.Position = at;
        foreach (Renderer renderer in instance.GetComponentInChildren<Renderer>() is { } r ? [r] : Array.Empty<Renderer>())
        {
            renderer.SceneObject.Layer = layer;
        }

        return instance;
    }
}
