using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runtime.Assets.Models;
using Runtime.Backends.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Runtime.Timing;

namespace Bench;

/// <summary>
/// A ground of 257 by 257 heights: building its patches at every level of detail (once, when the ground loads), and
/// one frame that culls the patches and picks each one's level (every frame; it should allocate nothing). Folding a
/// model's repeated corners runs when the model loads.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TerrainBenchmarks
{
    private HeightField _field = null!;
    private FakeClock _clock = null!;
    private Host _host = null!;
    private Mesh _unshared = null!;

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

        Mesh tree = GlbReader.LoadFile(Path.Combine(AppContext.BaseDirectory, "Data", "tree.glb")).Nodes.SelectMany(node => node.Parts).First().Mesh;
        // Every triangle with corners of its own, as files without an index list store them.
        int[] corners = tree.Indices;
        _unshared = new Mesh("unshared", Array.ConvertAll(corners, i => tree.Positions[i]), Enumerable.Range(0, corners.Length).ToArray())
        {
            Normals = tree.Normals is { } normals ? Array.ConvertAll(corners, i => normals[i]) : null,
            Uvs = tree.Uvs is { } uvs ? Array.ConvertAll(corners, i => uvs[i]) : null,
        };
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public TerrainPatch[] BuildAllLevels() => Terrain.Build(_field);

    [Benchmark]
    public void FrameOverTheGround() => Step();

    [Benchmark]
    public Mesh WeldUnsharedCorners() => MeshWelding.Weld(_unshared);

    private void Step()
    {
        _clock.Advance(1.0 / 60);
        _host.Step();
    }
}
