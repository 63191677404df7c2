using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Runtime.Backends.Raylib;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using Xunit.Abstractions;
using GameCameraState = CommonDefine.GameCameraState;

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
    public void AScriptedHuntAimsByDragReleasesAndKillsAndSavesAimFlightAndFinish()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, Title), clock);
        var faults = new List<string>();
        Runtime.Logging.Log.MessageReceived += (message, _, kind) =>
        {
            if (kind is Runtime.Logging.LogKind.Exception or Runtime.Logging.LogKind.Error)
                faults.Add(message);
        };
        HuntStage.Build(host, clock, Herd);
        TimeFrames(host, clock);

        var deer = PlaceTarget();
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
        HuntStage.StepUntil(host, clock, () => cameras.CameraState == GameCameraState.ArrowFly, 20);
        WindowFrames.Run(host, clock, 12);
        Assert.Equal(GameCameraState.ArrowFly, cameras.CameraState);
        WindowFrames.Save(host, "flight.png");

        HuntStage.StepUntil(host, clock, () => cameras.CameraState == GameCameraState.ArrowFinish, 20);
        var watchList = HuntStage.Animals.m_listAnimals.Where(a => a.IsDie).ToList();
        foreach (var a in watchList) output.WriteLine($"DEBUG at finish {a.SpawnID} active {a._activeInHierarchy} state {a.State} move {a.IsMove} agent {a.BaseNavMeshAgent?.Enabled}");
        for (int f = 0; f < 45; f++)
        {
            WindowFrames.Run(host, clock, 1);
            foreach (var a in watchList) if (!a._activeInHierarchy) { output.WriteLine($"DEBUG frame {f} {a.SpawnID} gone, state {a.State} move {a.IsMove}"); }
            watchList.RemoveAll(a => !a._activeInHierarchy);
        }
        WindowFrames.Save(host, "finish.png");
        var cam = cameras.MainCamera!;
        output.WriteLine($"DEBUG target {deer.SpawnID} at {deer._position} die {deer.IsDie}; kill {HuntStage.Players.m_AnimalKillInfo?.SpawnID}; hit {HuntStage.Players.m_HitResultValue}; finish {cameras.m_ArrowFinishTarget?.Position} last {cameras.m_ArrowLastPos}; rig {cameras._position}; cam {cam.Transform.Position} fwd {cam.Transform.Forward} fov {cam.FieldOfView} root {cameras.m_CameraRoot!.LocalPosition}; anim {cameras.IsAnimationPlay()}");
        foreach (var a in HuntStage.Animals.m_listAnimals.Where(a => a.IsDie)) { output.WriteLine($"DEBUG dead {a.SpawnID} {a._position} body {a.BaseRenderer?.Bounds.Centre} active {a._activeInHierarchy} renderer {a.BaseRenderer?.IsActiveAndEnabled} layer {a.BaseRenderer?.SceneObject.Layer}"); foreach (var b in a.SceneObject.GetComponentsInChildren<Runtime.Physics.RigidBody>(true)) output.WriteLine($"DEBUG   body {b.SceneObject.Name} {b.Transform.Position} kin {b.IsKinematic}"); }
        Assert.True(deer.IsDie);
        Assert.Empty(faults);
    }

    /// <summary>The frame time with the herd about, the archer waiting in the zoomed-out view: median and worst, logged.</summary>
    private void TimeFrames(Host host, FakeClock clock)
    {
        WindowFrames.Run(host, clock, 60);
        var times = new double[TimedFrames];
        var watch = new Stopwatch();
        for (int i = 0; i < TimedFrames; i++)
        {
            watch.Restart();
            WindowFrames.Run(host, clock, 1);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        int alive = HuntStage.Animals.m_listAnimals.Count(animal => animal.IsAlive() && animal._activeInHierarchy);
        string line = string.Create(CultureInfo.InvariantCulture,
            $"hunt 1280x720, {alive} animals: {times[TimedFrames / 2]:0.00} ms median, {times[^1]:0.00} ms worst, over {TimedFrames} frames");
        output.WriteLine(line);
        File.WriteAllText(Screenshots.PathOf("hunt.log"), line + "\n");
        output.WriteLine("DEBUG states " + string.Join(",", HuntStage.Animals.m_listAnimals.GroupBy(a => a.State + (a._activeInHierarchy ? "" : "-gone")).Select(g => g.Key + "=" + g.Count())));
    }

    /// <summary>The first deer stands 42 units straight ahead of the archer, side on, between the herds, so the shot has a clear mark.</summary>
    private static Animal PlaceTarget()
    {
        var archer = HuntStage.Players.m_MyCharacter!;
        var deer = HuntStage.Animals.m_listAnimals.First(animal => animal.AnimalID == 1001);
        Vector3 forward = Vector3.Normalize(archer.GetCharacterForward() with { Y = 0 });
        Vector3 at = archer._position + forward * 42f;
        if (PhysicsWorld.SampleGround(at + Vector3.UnitY * 50, out float ground, out _))
            at.Y = ground;
        deer.BaseNavMeshAgent!.Warp(at);
        deer._rotation = Transform.LookRotation(new Vector3(forward.Z, 0, -forward.X), Vector3.UnitY);
        deer.SetIdleMoveStop(true);
        return deer;
    }

    /// <summary>Drags the finger until the view's centre rests on the deer's chest, as a player steadies the aim.</summary>
    private static void AimAt(Host host, FakeClock clock, Pointer pointer, Animal deer)
    {
        var camera = HuntStage.Cameras.MainCamera!;
        int steady = 0;
        for (int frame = 0; frame < 900 && steady < 20; frame++)
        {
            Vector3 mark = Chest(deer);
            Vector3 view = camera.WorldToViewportPoint(mark);
            var error = new Vector2(view.X - 0.5f, view.Y - 0.5f);
            steady = error.Length() < 0.004f && HuntStage.Cameras.m_DuplicationZoomIn == CommonDefine.CameraDuplicationZoomIn.ZoomInComplete ? steady + 1 : 0;
            Vector2 offset = Vector2.Clamp(new Vector2(error.X, -error.Y) * 900f, new Vector2(-55), new Vector2(55));
            pointer.MoveTo(PressAt.X + offset.X, PressAt.Y + offset.Y);
            WindowFrames.Run(host, clock, 1);
        }
        Assert.True(steady >= 20, "the aim never settled on the deer");
    }

    private static Vector3 Chest(Animal deer) =>
        deer.m_MeshColliders.FirstOrDefault(shape => shape.SceneObject.Tag == "Chest")?.Bounds.Centre ?? deer._position + Vector3.UnitY;
}
