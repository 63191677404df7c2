using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runtime.Backends.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Bench;

/// <summary>
/// A ground of 257 by 257 heights: building its patches at every level of detail (once, when the ground loads), and
/// one frame that culls the patches and picks each one's level (every frame; it should allocate nothing).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TerrainBenchmarks
{
    private HeightField _field = null!;
    private FakeClock _clock = null!;
    private Host _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _field = new HeightField(257, 257, 1.25f);
        _field.Fill((x, z) => (MathF.Sin(x * 0.05f) * 4) + (MathF.Cos(z * 0.07f) * 3));
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(-160, 0, -40);
        ground.AddComponent<Terrain>().HeightField = _field;
        var eye = new SceneObject("Camera").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 3, 0);
        (eye.FieldOfView, eye.FarClip) = (40, 300);
        for (int i = 0; i < 3; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public TerrainPatch[] BuildAllLevels() => Terrain.Build(_field);

    [Benchmark]
    public void FrameOverTheGround() => Step();

    private void Step()
    {
        _clock.Advance(1.0 / 60);
        _host.Step();
    }
}
