/*
 * Draws the same twelve objects twice, first sharing materials and then with materials of their
 * own, and compares both the renderer's draw counts and the two pictures. Nothing moves between
 * the two runs, so a difference in the pictures comes from the way of drawing. The counts prove
 * that the two ways were really taken; without them the pictures could match simply because both
 * runs drew alike.
 */
using System.Numerics;
using Runtime.Assets.Models;
using Runtime.Backends.Raylib;
using Runtime.Maths;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>Copies of one mesh in one material are drawn together, and look exactly as when drawn one by one.</summary>
[Collection(WindowCollection.Name)]
public class InstancedDrawWindowTests
{
    private const int Copies = 6;

    [WindowFact]
    public void CopiesOfOneMeshGoOutInOneDrawAndLookAsWhenDrawnOneByOne()
    {
        var clock = new FakeClock();
        var backend = RaylibBackend.Open(640, 360, "Archery Hunt copies");
        using var host = new Host(backend, clock);
        var faults = GroundStage.CollectFaults();
        Model fir = GlbReader.LoadFile(Scene3D.Art("plants/fir.glb"));
        Model rock = GlbReader.LoadFile(Scene3D.Art("rocks/rock_mossy.glb"));
        var placed = new List<SceneObject>();
        for (int i = 0; i < Copies; i++)
        {
            // Turned and scaled each its own way, near and far: every copy has its own matrix.
            foreach (Model model in new[] { fir, rock })
            {
                SceneObject copy = model.Instantiate();
                // Across, the firs run from -8.75 to 8.75 in steps of 3.5, with each rock 1.5
                // further right and half a unit up; depth runs from 12 to 22.
                copy.Transform.Position = new Vector3((i - 2.5f) * 3.5f + (model == rock ? 1.5f : 0), model == rock ? 0.5f : 0, 12 + (i * 2));
                copy.Transform.LocalRotation = Rotations.AngleAxis(i * 53, Vector3.UnitY);
                copy.Transform.LocalScale = new Vector3(0.8f + (i * 0.1f));
                placed.Add(copy);
            }
        }

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2.5f, 0);
        camera.Transform.LookAt(new Vector3(0, 2.5f, 15));
        (camera.FieldOfView, camera.ClearsToSky) = (60, true);
        // The list alternates fir and rock, so its first two entries are one of each, and their
        // renderers give the number of draws expected however many copies stand about.
        int parts = placed.Take(2).Sum(copy => copy.GetComponentsInChildren<Renderer>().Length);

        WindowFrames.Run(host, clock, 3);
        Assert.Equal(parts, backend.LastFrame.MeshDraws);
        // Equal to the mesh draws above, so not one mesh went out singly.
        Assert.Equal(parts, backend.LastFrame.InstancedDraws);
        Assert.Equal(1, backend.LastFrame.SkyDraws);
        WindowFrames.Save(host, "copies-together.png");

        // Own materials make every copy a draw of its own.
        foreach (Renderer renderer in placed.SelectMany(copy => copy.GetComponentsInChildren<Renderer>()))
        {
            // The read is done for its side effect: it gives the renderer its own materials.
            // Dropping it would leave them shared, and the counts below would fail.
            _ = renderer.Materials;
        }

        WindowFrames.Run(host, clock, 3);
        // With 3 parts, for example, the 3 shared draws become 18.
        Assert.Equal(parts * Copies, backend.LastFrame.MeshDraws);
        Assert.Equal(0, backend.LastFrame.InstancedDraws);
        WindowFrames.Save(host, "copies-one-by-one.png");

        double? differing = ImageInspector.ShareDiffering(Screenshots.PathOf("copies-together.png"), Screenshots.PathOf("copies-one-by-one.png"), tolerance: 6);
        Assert.NotNull(differing);
        // A share of 0.002 allows about 460 of the 230,400 pixels in a 640 by 360 frame.
        Assert.True(differing < 0.002, $"{differing:P2} of the pixels differ");
        Assert.Empty(faults);
    }
}
