using System.Diagnostics;
using Game.Match;
using Runtime.Backends.Raylib;
using Runtime.Timing;
using Xunit.Abstractions;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// Frame time in the window at 1280x720 on the hub over the 3D lobby, as a new player past the tutorial lands on it
/// against the local server. The figures go to the test's log (lobby-frames.log), in the field frame test's form.
/// </summary>
[Collection(WindowCollection.Name)]
public class LobbyFrameTimeWindowTests(ITestOutputHelper output)
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    [WindowFact]
    public async Task TheHubOverTheLobbyIsTimedOver600Frames()
    {
        await using var run = await LocalPlayerRun.StartAsync("lobby-frames");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt lobby frames", clock);
        var backend = (RaylibBackend)host.Backend;
        WindowFrames.Run(host, clock, WarmUpFrames);

        var total = new double[MeasuredFrames];
        var game = new double[MeasuredFrames];
        var scene = new double[MeasuredFrames];
        var ui = new double[MeasuredFrames];
        var swap = new double[MeasuredFrames];
        (int meshes, int triangles, int uiDraws) = (0, 0, 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long before = Stopwatch.GetTimestamp();
            WindowFrames.Run(host, clock, 1);
            total[frame] = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            RenderStats stats = backend.LastFrame;
            (scene[frame], ui[frame], swap[frame]) = (stats.SceneMilliseconds, stats.InterfaceMilliseconds, stats.SwapMilliseconds);
            game[frame] = total[frame] - stats.TotalMilliseconds;
            (meshes, triangles, uiDraws) = (Math.Max(meshes, stats.MeshDraws), Math.Max(triangles, stats.Triangles), Math.Max(uiDraws, stats.InterfaceDraws));
        }

        string counts = backend.LastFrame.Counts();
        // The lobby stands at the spawn point of the preset the client drew at random; the floor's lobby is drawn there too.
        System.Numerics.Vector3 spawn = RoundManager.Instance.GetStartTransform(true)?.Position ?? System.Numerics.Vector3.Zero;

        long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / MeasuredFrames;
        string line = FormattableString.Invariant(
            $"lobby 1280x720: median {Percentile(total, 0.5):0.00} ms, p95 {Percentile(total, 0.95):0.00} ms, worst {total.Max():0.00} ms a frame over {MeasuredFrames} frames; medians: game {Percentile(game, 0.5):0.00}, scene {Percentile(scene, 0.5):0.00}, interface {Percentile(ui, 0.5):0.00}, swap {Percentile(swap, 0.5):0.00} ms; {bytes} bytes allocated a frame; up to {meshes} mesh draws and {triangles} triangles a frame, the interface in {uiDraws} draws; spawn point {spawn.X:0.###},{spawn.Y:0.###},{spawn.Z:0.###}; last frame: {counts}");
        output.WriteLine(line);
        Console.WriteLine(line);
        File.WriteAllText(Screenshots.PathOf("lobby-frames.log"), line + "\n");

        WindowFrames.Save(host, "lobby-frames.png");
        Assert.True(IsLobby(), "the hub was left while it was timed");
        Assert.Empty(run.Faults);
    }

    private static double Percentile(double[] values, double fraction)
    {
        double[] sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];
    }
}
