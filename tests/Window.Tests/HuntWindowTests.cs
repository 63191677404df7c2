using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Server.Requests;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using Xunit.Abstractions;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Window.Tests;

/// <summary>
/// The first playable hunt in a window: the archer at the first stage's shooting point with 30 animals about; the
/// frame time over 600 frames, then a scripted shot aimed by dragging, released, flown and ending in a kill.
/// </summary>
[Collection(WindowCollection.Name)]
public class HuntWindowTests(ITestOutputHelper output)
{
    private const string Title = "Archery Hunt field";
    private const int Herd = 30;
    private const int TimedFrames = 600;
    private static readonly Vector2 PressAt = new(900, 430);

    [WindowFact(touches: true)]
    public void AScriptedHuntAimsByDragReleasesAndKillsAndSavesAimFlightBlurAndFinish()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, Title), clock);
        var faults = GroundStage.CollectFaults();
        HuntStage.Build(host, clock, Herd);
        TimeFrames(host, clock);

        var deer = PickTarget();
        var pointer = Pointer.Find(Title);
        Assert.NotNull(pointer);
        new SceneObject("Aim").AddComponent<AimDrag>();
        var cameras = HuntStage.Cameras;

        pointer!.MoveTo(PressAt.X, PressAt.Y);
        pointer.Down();
        WindowFrames.Run(host, clock, 2);
        Assert.Equal(GameCameraState.ZoomInView, cameras.CameraState);
        AimAt(host, clock, pointer, deer);
        Assert.NotNull(HuntStage.Animals.AimAnimal);
        WindowFrames.Save(host, "aim.png");

        pointer.Up();
        GroundStage.StepUntil(() => WindowFrames.Run(host, clock, 1), () => cameras.CameraState == GameCameraState.ArrowFly, 20);
        WindowFrames.Run(host, clock, 3);
        Assert.Equal(GameCameraState.ArrowFly, cameras.CameraState);
        WindowFrames.Save(host, "flight.png");
        // The ride with the arrow is seen through the radial blur, which lets go once the hunt has ended.
        Assert.True(Runtime.Rendering.Passes.RenderPipeline.RadialBlur.IsAsked);
        Assert.True(host.LastDrawList.Lighting.BlurStrength > 0);
        WindowFrames.Save(host, "blur.png");

        GroundStage.StepUntil(() => WindowFrames.Run(host, clock, 1), () => cameras.CameraState == GameCameraState.ArrowFinish, 20);
        // The server's answer to the kill report lowers the request blocker; this hunt is played without a server.
        QELNetworkManager.Instance.LowerBlocker();
        // Long enough for the struck animal to have gone down.
        WindowFrames.Run(host, clock, 90);
        WindowFrames.Save(host, "finish.png");
        // Whatever the arrow struck is down, reported, and framed by the finish view.
        var kill = HuntStage.Players.m_AnimalKillInfo;
        Assert.NotNull(kill);
        var struck = HuntStage.Animals.m_listAnimals.Single(animal => animal.SpawnID == kill!.SpawnID);
        Assert.True(struck.IsDie && struck._activeInHierarchy);
        Assert.Same(struck._transform, cameras.m_ArrowFinishTarget);
        Assert.Empty(faults);
    }

    /// <summary>
    /// The frame time with the herd about, the archer waiting in the zoomed-out view: median and worst, logged; then
    /// the same frames with the cameras drawing nothing, which tells the game's own share from the drawing's.
    /// </summary>
    private void TimeFrames(Host host, FakeClock clock)
    {
        WindowFrames.Run(host, clock, 60);
        (double[] drawn, string drawnParts) = Measure(host, clock, TimedFrames);
        string counts = ((RaylibBackend)host.Backend).LastFrame.Counts();
        var cameras = HuntStage.Cameras;
        (int main, int player) = (cameras.m_Camera!.CullingMask, cameras.m_PlayerCamera!.CullingMask);
        (cameras.m_Camera.CullingMask, cameras.m_PlayerCamera.CullingMask) = (0, 0);
        (double[] bare, string bareParts) = Measure(host, clock, TimedFrames / 5);
        (cameras.m_Camera.CullingMask, cameras.m_PlayerCamera.CullingMask) = (main, player);

        int alive = HuntStage.Animals.m_listAnimals.Count(animal => animal.IsAlive() && animal._activeInHierarchy);
        string line = string.Create(CultureInfo.InvariantCulture,
            $"hunt 1280x720, {alive} animals: {drawn[drawn.Length / 2]:0.00} ms median, {drawn[drawn.Length * 95 / 100]:0.00} ms p95, {drawn[^1]:0.00} ms worst, over {drawn.Length} frames ({drawnParts}); " +
            $"with nothing drawn {bare[bare.Length / 2]:0.00} ms median, {bare[^1]:0.00} ms worst, over {bare.Length} frames ({bareParts}); last frame: {counts}");
        output.WriteLine(line);
        File.WriteAllText(Screenshots.PathOf("hunt.log"), line + "\n");
    }

    /// <summary>The frames' times, sorted, and the medians of their parts: the game's own, the 3D scene, the interface, the swap.</summary>
    private static (double[] Total, string Parts) Measure(Host host, FakeClock clock, int frames)
    {
        var backend = (RaylibBackend)host.Backend;
        var times = new double[frames];
        var (game, scene, ui, swap) = (new double[frames], new double[frames], new double[frames], new double[frames]);
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            WindowFrames.Run(host, clock, 1);
            times[i] = watch.Elapsed.TotalMilliseconds;
            RenderStats stats = backend.LastFrame;
            (game[i], scene[i], ui[i], swap[i]) = (times[i] - stats.TotalMilliseconds, stats.SceneMilliseconds, stats.InterfaceMilliseconds, stats.SwapMilliseconds);
        }
        Array.Sort(times);
        string parts = string.Create(CultureInfo.InvariantCulture,
            $"medians: game {Median(game):0.00}, scene {Median(scene):0.00}, interface {Median(ui):0.00}, swap {Median(swap):0.00} ms");
        return (times, parts);
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    /// <summary>The deer nearest the line of the archer's view, 15 to 60 units out: the one the player goes for.</summary>
    private static Animal PickTarget()
    {
        var archer = HuntStage.Players.m_MyCharacter!;
        Vector3 forward = Vector3.Normalize(archer.GetCharacterForward() with { Y = 0 });
        return HuntStage.Animals.m_listAnimals
            .Where(animal => animal.AnimalID == 1001 && Vector3.Distance(animal._position, archer._position) is > 15f and < 60f)
            .OrderBy(animal => Vector3.Cross(forward, Vector3.Normalize((animal._position - archer._position) with { Y = 0 })).Length())
            .First();
    }

    /// <summary>Drags the finger until the view's centre rests on the deer's chest, as a player steadies the aim.</summary>
    private static void AimAt(Host host, FakeClock clock, Pointer pointer, Animal deer)
    {
        var cameras = HuntStage.Cameras;
        var camera = cameras.MainCamera!;
        int steady = 0;
        var error = Vector2.Zero;
        for (int frame = 0; frame < 900 && steady < 20; frame++)
        {
            Vector3 view = camera.WorldToViewportPoint(Chest(deer));
            error = new Vector2(view.X - 0.5f, view.Y - 0.5f);
            // Steady on the mark, and the lens has gone in on it (or had its time).
            bool zoomed = cameras.m_DuplicationZoomIn == CommonDefine.CameraDuplicationZoomIn.ZoomInComplete || frame > 420;
            steady = error.Length() < 0.004f && zoomed ? steady + 1 : 0;
            Vector2 offset = Vector2.Clamp(new Vector2(error.X, -error.Y) * 900f, new Vector2(-55), new Vector2(55));
            pointer.MoveTo(PressAt.X + offset.X, PressAt.Y + offset.Y);
            WindowFrames.Run(host, clock, 1);
        }
        Assert.True(steady >= 20, $"the aim never settled on the deer: {error} off, second zoom {cameras.m_DuplicationZoomIn}, deer {deer.State}");
    }

    private static Vector3 Chest(Animal deer) =>
        deer.m_MeshColliders.FirstOrDefault(shape => shape.SceneObject.Tag == "Chest")?.Bounds.Centre ?? deer._position + Vector3.UnitY;
}
