/*
 * Measures what a frame costs by running a fixed scene for a set number of frames and reporting
 * the spread of the times. The game moves on a fake clock, 1/60 s a frame, while Stopwatch, the
 * backend's statistics and processor counters measure the real cost. The test loads the ground
 * through GroundStage, sets Stroll on the animals, adds Dust and Hud, warms up, then measures. No
 * limit is set on the times: a slow run still passes, and only a failed set-up or a logged fault
 * fails it.
 */
using System.Diagnostics;
using System.Numerics;
using Game.Field.Lobby;
using Runtime.Backends.Raylib;
using Runtime.Maths;
using Runtime.Particles;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// Frame time in the window at 1280x720 on the first stage's ground: 30 animals walking, the trees and rocks of the
/// ground, dust, and a hunting interface on top. The figures go to the test's log (field-frames.log).
/// </summary>
[Collection(WindowCollection.Name)]
public class FieldFrameTimeWindowTests(ITestOutputHelper output)
{
    private const int Animals = 30;
    /// <summary>
    /// One second of game time left out of the figures, so that first-use costs weigh less on them.
    /// </summary>
    private const int WarmUpFrames = 60;
    /// <summary>
    /// Ten seconds of game time; also the divisor for the per-frame averages.
    /// </summary>
    private const int MeasuredFrames = 600;

    [WindowFact]
    public void ThirtyWalkingAnimalsOnTheGroundWithTheInterfaceAreTimedOver600Frames()
    {
        var clock = new FakeClock();
        var backend = RaylibBackend.Open(1280, 720, "Archery Hunt frames");
        using var host = new Host(backend, clock);
        // Subscribed before loading, because only messages logged after this call are collected.
        var faults = GroundStage.CollectFaults();
        // Advances the clock before the frame, so the game sees the same 1/60 s however long the
        // frame really takes. Loading uses it too.
        void Step()
        {
            clock.Advance(1.0 / 60);
            host.Step();
        }

        BasePreset preset = GroundStage.Load(Step);
        List<SceneObject> animals = GroundStage.Animals(Step, Animals);
        Vector3 start = preset.StartPoint!.Position;
        for (int i = 0; i < animals.Count; i++)
        {
            // Rings of walkers over the meadow in front of the shooting point, near and far.
            var centre = start + new Vector3(((i % 6) - 2.5f) * 9f, 0, 14 + ((i / 6) * 9f));
            // Six columns and five rows, 9 apart: animal 0 circles x -22.5, z 14 from the start
            // and animal 29 x 22.5, z 50. Radii of 2.5, 3.5 and 4.5 repeat by column, so
            // neighbouring circles at most touch. The angle offset keeps the walkers out of step.
            animals[i].AddComponent<Stroll>().Around(centre, 2.5f + (i % 3), i * 0.7f);
            GroundStage.Play(animals[i], "walk");
        }

        Dust(start + new Vector3(-2, 0, 10));
        Dust(start + new Vector3(6, 0, 22));
        Hud();
        GroundStage.ShootingView(preset);

        for (int frame = 0; frame < WarmUpFrames; frame++)
            Step();
        var total = new double[MeasuredFrames];
        var game = new double[MeasuredFrames];
        var scene = new double[MeasuredFrames];
        var ui = new double[MeasuredFrames];
        var swap = new double[MeasuredFrames];
        (int meshes, int triangles, int uiDraws) = (0, 0, 0);
        // Processor time over every thread (the software rasteriser's too): the frame's work, less swayed by a busy machine than the wall clock.
        TimeSpan processor = Process.GetCurrentProcess().TotalProcessorTime;
        // Read after the result arrays are made, so they are not counted. Only this thread's
        // allocations are included.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        double mainBefore = MainThreadMilliseconds();
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long before = Stopwatch.GetTimestamp();
            Step();
            total[frame] = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            // Must be read straight after the step, while it still describes that frame.
            RenderStats stats = backend.LastFrame;
            (scene[frame], ui[frame], swap[frame]) = (stats.SceneMilliseconds, stats.InterfaceMilliseconds, stats.SwapMilliseconds);
            // Whatever the backend does not account for is put down to the game: a 10 ms step with
            // 7 ms reported leaves 3 ms.
            game[frame] = total[frame] - stats.TotalMilliseconds;
            (meshes, triangles, uiDraws) = (Math.Max(meshes, stats.MeshDraws), Math.Max(triangles, stats.Triangles), Math.Max(uiDraws, stats.InterfaceDraws));
        }

        string counts = backend.LastFrame.Counts();

        // Summed over all threads, so it can exceed the frame's wall-clock time.
        double work = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / MeasuredFrames;
        // The kernel counts in 10 ms ticks, so over 600 frames this average moves in steps of
        // about 0.017 ms.
        double main = (MainThreadMilliseconds() - mainBefore) / MeasuredFrames;
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / MeasuredFrames;
        string line = FormattableString.Invariant(
            $"field 1280x720, {Animals} animals: median {Median(total):0.00} ms, p95 {Percentile(total, 0.95):0.00} ms, worst {total.Max():0.00} ms a frame over {MeasuredFrames} frames; medians: game {Median(game):0.00}, scene {Median(scene):0.00}, interface {Median(ui):0.00}, swap {Median(swap):0.00} ms; processor time {work:0.0} ms a frame over all threads, {main:0.0} ms on the main thread; {bytes} bytes allocated a frame; up to {meshes} mesh draws and {triangles} triangles a frame, the interface in {uiDraws} draws; last frame: {counts}");
        output.WriteLine(line);
        Console.WriteLine(line);
        File.WriteAllText(Screenshots.PathOf("field-frames.log"), line + "\n");

        // Saved after the figures are taken, so the cost of the picture is not in them.
        WindowFrames.Save(host, "field-frames.png");
        Assert.Empty(faults);
    }

    // The calling thread's processor time in milliseconds, from the kernel's account of it (zero where there is none).
    private static double MainThreadMilliseconds()
    {
        const string stat = "/proc/thread-self/stat";
        if (!File.Exists(stat))
            return 0;
        // The thread name stands in brackets and may itself hold spaces or brackets, so the split
        // takes what follows the last one. Index 0 is then field 3, which puts fields 14 and 15 at
        // 11 and 12.
        string[] fields = File.ReadAllText(stat).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // After the name: state is field 3, user time 14 and system time 15, in clock ticks of 10 ms.
        return (long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) * 10.0;
    }

    private static double Median(double[] values) => Percentile(values, 0.5);

    /// <summary>
    /// Picks a measured value without interpolating: of 600 values, 0.95 gives index 570 and the
    /// median index 300. The minimum keeps a fraction of 1 inside the array; an empty array throws.
    /// </summary>
    private static double Percentile(double[] values, double fraction)
    {
        // Sorts a copy, leaving the caller's values in frame order.
        double[] sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))];
    }

    private static void Dust(Vector3 at)
    {
        var dust = new SceneObject("Dust").AddComponent<ParticleSystem>();
        // Takes the height from the ground under the point, so only x and z of the argument set
        // the place.
        dust.Transform.Position = at with { Y = GroundStage.GroundHeight(at) + 0.2f };
        dust.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        (dust.Looping, dust.EmissionRate, dust.StartLifetime, dust.StartSpeed, dust.StartSize, dust.EndSizeScale, dust.ConeAngle) =
            (true, 40, 1.6f, 1.2f, 0.35f, 2.5f, 35);
        dust.StartColour = new Colour(0.8f, 0.72f, 0.58f, 0.7f);
        // The same colour with no opacity, so the dust fades without changing hue.
        dust.EndColour = new Colour(0.8f, 0.72f, 0.58f, 0);
        // A fixed seed keeps the dust alike from run to run.
        dust.Seed(4);
    }

    /// <summary>A hunting screen's furniture: the round and the clock on a top bar, the quiver, the draw gauge, the sight.</summary>
    private static void Hud()
    {
        Panel screen = new SceneObject("Hud").AddComponent<Panel>();
        Widget bar = Add<Sprite>(screen.Transform, "Top bar", s => (s.CornerRadius, s.Colour) = (12, new Colour(0.08f, 0.1f, 0.12f, 0.7f)))
            .Place(UiAnchor.Top, UiAnchor.Top, new Vector2(0, 12), new Vector2(520, 64));
        Add<Label>(bar.Transform, "Round", l => (l.Text, l.FontSize) = ("Round 1/3", 26)).Place(UiAnchor.Left, UiAnchor.Left, new Vector2(20, 0), new Vector2(160, 40));
        Add<Label>(bar.Transform, "Clock", l => (l.Text, l.FontSize) = ("01:29", 34)).Place(UiAnchor.Centre, UiAnchor.Centre, Vector2.Zero, new Vector2(140, 48));
        Add<Label>(bar.Transform, "Score", l => (l.Text, l.FontSize) = ("Score 1,250", 26)).Place(UiAnchor.Right, UiAnchor.Right, new Vector2(-20, 0), new Vector2(180, 40));
        for (int i = 0; i < 5; i++)
        {
            // Arrows 22 wide at a spacing of 30 leave gaps of 8, from x 24 to 144.
            Add<Sprite>(screen.Transform, "Arrow" + i, s => (s.CornerRadius, s.Colour, s.OutlineWidth, s.OutlineColour) = (6, new Colour(0.9f, 0.75f, 0.3f), 2, Colour.White))
                .Place(UiAnchor.BottomLeft, UiAnchor.BottomLeft, new Vector2(24 + (i * 30), -24), new Vector2(22, 70));
        }

        Add<ProgressBar>(screen.Transform, "Draw", p => (p.Value, p.CornerRadius, p.Inset, p.FillColour) = (0.65f, 10, 3, new Colour(1f, 0.8f, 0.2f)))
            .Place(UiAnchor.Bottom, UiAnchor.Bottom, new Vector2(0, -30), new Vector2(420, 24));
        Add<Sprite>(screen.Transform, "Sight", s => (s.CornerRadius, s.Colour, s.OutlineWidth, s.OutlineColour) = (20, Colour.Clear, 3, Colour.White))
            .Place(UiAnchor.Centre, UiAnchor.Centre, Vector2.Zero, new Vector2(40, 40));
        Add<Label>(screen.Transform, "Hint", l => (l.Text, l.FontSize) = ("Drag to aim, release to shoot", 22)).Place(UiAnchor.Bottom, UiAnchor.Bottom, new Vector2(0, -64), new Vector2(600, 32));
    }

    /// <summary>
    /// Makes a named child and applies the settings; callers place it afterwards. Setting the
    /// parent before adding the widget means it is created already under its panel.
    /// </summary>
    private static T Add<T>(Transform parent, string name, Action<T> set) where T : Widget, new()
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent, keepWorld: false);
        T widget = node.AddComponent<T>();
        set(widget);
        return widget;
    }

    /// <summary>Walks its animal round a circle on the ground.</summary>
    private sealed class Stroll : Behaviour
    {
        private const float Speed = 1.3f;
        private Vector3 _centre;
        private float _radius;
        private float _angle;

        /// <summary>
        /// Must be called before the first frame: with the radius still 0, the division in OnFrame
        /// gives no finite angle.
        /// </summary>
        public void Around(Vector3 centre, float radius, float angle) => (_centre, _radius, _angle) = (centre, radius, angle);

        protected override void OnFrame()
        {
            // Dividing by the radius keeps the pace along the ground equal: a lap takes about 12 s
            // at radius 2.5 and 22 s at 4.5.
            _angle += Speed / _radius * Time.Delta;
            var at = _centre + new Vector3(MathF.Cos(_angle) * _radius, 0, MathF.Sin(_angle) * _radius);
            at.Y = GroundStage.GroundHeight(at);
            Transform.Position = at;
            // The direction of travel, at right angles to the radius. At angle 0 it is +Z and the
            // turn is 0; a quarter circle on it is -X and the turn is -90 degrees.
            var heading = new Vector3(-MathF.Sin(_angle), 0, MathF.Cos(_angle));
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
        }
    }
}
