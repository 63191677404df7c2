using System.Numerics;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>
/// A look that ignores depth (a locked animal's silhouette) in front of a built-in shape (the showcase's floor) is
/// drawn over it. Saves silhouette-floor.png (the floor alone) and silhouette-over-floor.png (a dark box on it).
/// </summary>
[Collection(WindowCollection.Name)]
public class SilhouetteOverShapeWindowTests
{
    [WindowFact]
    public void A_silhouette_standing_on_a_plane_shape_shows_over_it()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(320, 320, "Archery Hunt silhouette"), clock);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1.5f, -4);
        camera.Transform.LookAt(new Vector3(0, 0.3f, 0));
        var floor = new SceneObject("Floor").AddComponent<PrimitiveRenderer>();
        (floor.Shape, floor.Colour) = (PrimitiveShape.Plane, new Colour(0.2f, 0.5f, 0.2f));

        WindowFrames.Run(host, clock, 3);
        string alone = Screenshots.PathOf("silhouette-floor.png");
        Assert.True(host.Backend.SaveScreenshot(alone));

        var box = new SceneObject("Silhouette").AddComponent<MeshRenderer>();
        box.Meshes = [Box()];
        box.SharedMaterials = [new Material("matShadow", "Silhouette") { Colour = new Colour(0.03f, 0.05f, 0.04f) }];
        box.Transform.Position = new Vector3(0, 0.5f, 0);
        WindowFrames.Run(host, clock, 3);
        string over = Screenshots.PathOf("silhouette-over-floor.png");
        Assert.True(host.Backend.SaveScreenshot(over));

        // The box covers about a tenth of the view, most of it over the floor.
        double? shown = ImageInspector.ShareDiffering(alone, over, tolerance: 24);
        Assert.NotNull(shown);
        Assert.InRange(shown.Value, 0.03, 0.5);
    }

    // A unit box about its middle, faces wound outwards.
    private static Mesh Box()
    {
        var corners = Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f)).ToArray();
        int[] faces =
        [
            0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4,
            2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5,
        ];
        return new Mesh("box", corners, faces);
    }
}
