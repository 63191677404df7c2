/*
 * Draws the Scene3D scene in a real window, reports its frame times and checks the saved picture,
 * then steps on with radial blur. Fault collection starts before the scene is built and is checked
 * last, so it covers building, drawing and blur alike. The timings are only reported; no limit is
 * asserted.
 */
using System.Diagnostics;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Xunit.Abstractions;

namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class Scene3DWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void TheTestSceneDrawsLitGroundTreesWalkersAndDustAndSavesScene3d()
    {
        string screenshot = Screenshots.PathOf("scene3d.png");
        using var host = new Host(RaylibBackend.Open(1280, 720, "Archery Hunt scene"), new SystemClock());
        var faults = GroundStage.CollectFaults();
        Runtime.Rendering.Camera camera = Scene3D.Build();

        var frames = new List<double>();
        var watch = new Stopwatch();
        for (int frame = 0; frame < 240; frame++)
        {
            watch.Restart();
            host.Step();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }

        // Drops the first 60 frames as warm-up and sorts the other 180, so index 171 below is the
        // 95th percentile.
        double[] steady = frames.Skip(60).Order().ToArray();
        string line = FormattableString.Invariant($"scene3d 1280x720: {steady.Average():0.00} ms a frame on average, {steady[(int)(steady.Length * 0.95)]:0.00} ms at the 95th percentile, over {steady.Length} frames");
        output.WriteLine(line);
        Console.WriteLine(line);
        // Written beside the picture as scene3d.log.
        File.WriteAllText(Path.ChangeExtension(screenshot, ".log"), line + "\n");

        Assert.True(host.Backend.SaveScreenshot(screenshot), "the screenshot could not be saved");
        var picture = ImageInspector.Inspect(screenshot, stopAt: 1000);
        Assert.NotNull(picture);
        Assert.Equal((1280, 720), (picture.Value.Width, picture.Value.Height));
        // A blank or barely drawn frame would hold few colours.
        Assert.True(picture.Value.DistinctColours > 500, $"the frame holds only {picture.Value.DistinctColours} colours");

        // The radial blur pass over the same view (a slow-motion look): it draws and breaks nothing.
        camera.PostProcessing = true;
        // Asked for only after the screenshot, so the saved picture and the timings are without
        // blur.
        Runtime.Rendering.Passes.RenderPipeline.RadialBlur.Ask(camera);
        for (int frame = 0; frame < 10; frame++)
        {
            host.Step();
        }

        Assert.Empty(faults);
    }
}
