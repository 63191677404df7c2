using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Match;
using Runtime.Assets;
using Runtime.Assets.Models;
using Runtime.Backends.Headless;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Runtime.Timing;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Bench;

/// <summary>
/// One headless frame of the hunting field with 30 animals of the shipped deer spawned through the animal manager:
/// twenty in their idle life (standing, picking walk targets, turning, walking) and ten fleeing along a long escape
/// course, seen by the main camera. The goal is under a millisecond and nothing allocated.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FieldFrameBenchmarks
{
    private const int Idlers = 20;
    private const int Runners = 10;
    private const float Half = 60f;

    private FakeClock _clock = null!;
    private Host _host = null!;
    private AnimalManager _animals = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
        CommonDefine.DefineLayers();
        CommonDefine.Initialize();
        FieldTemplates.RegisterAll();
        EngineRandom.Seed(11);
        var loaded = CReferenceManager.Instance.LoadTables(DataTables.Sample());
        if (!loaded.IsSuccess)
            throw new InvalidOperationException(loaded.ToString());

        Meadow();
        string art = Path.Combine(DataTables.RepositoryRoot(), "assets", "models", "animals", "deer.glb");
        Model deer = GlbReader.LoadFile(art);
        var sidecar = ModelSidecar.Parse(File.ReadAllText(Path.ChangeExtension(art, ".json")));
        var row = CReferenceManager.Instance.FindRefAnimal(1001)!;
        Templates.Register(TemplateAnimalLoader.PathOf(row.ArtAssetID!), () => AnimalTemplate.Build(deer, sidecar));
        RoundManager.Instance.m_LoadSpawnData = true;
        Course();
        // The archer's view over the meadow, so each frame also builds the culled draw list.
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 3, -Half);
        camera.Transform.LookAt(Vector3.Zero);

        _animals = AnimalManager.Instance;
        for (int i = 0; i < Idlers + Runners; i++)
        {
            var point = new SceneObject("Spawn" + i).AddComponent<SpawnInfo>();
            point.Transform.Position = new Vector3(-45 + (i % 10) * 10, 0, -30 + (i / 10) * 25);
            point.m_WalkBounds = new Runtime.Maths.Bounds(Vector3.Zero, new Vector3(8, 0, 8));
            // Two zones with a stay of a few seconds each, so the animals also stand between their walks.
            point.m_IdleWalkTime = 6f;
            point.m_listWalkIdles.Add(new IdleWalkBoundInfo(new Runtime.Maths.Bounds(new Vector3(3, 0, 0), new Vector3(6, 0, 6)), 6f));
            point.m_listWalkIdles.Add(new IdleWalkBoundInfo(new Runtime.Maths.Bounds(new Vector3(-3, 0, 2), new Vector3(6, 0, 6)), 6f));
            _animals.SpawnAnimal(point, new CSpawnedAnimalInfo { SpawnID = (short)(i + 1), AnimalID = row.AnimalID, HP = 100 }, null, true);
        }
        for (int i = Idlers; i < Idlers + Runners; i++)
            _animals.m_listAnimals[i].GameEndExcape();

        // Start every behaviour, grow every list and pool (the walks, paths and animator states of a minute), then
        // measure steady frames.
        for (int i = 0; i < 3600; i++)
            Frame();
        if (_animals.m_listAnimals.Count(animal => animal.IsExcape() && animal._activeSelf) < Runners)
            throw new InvalidOperationException("a runner got away during the warm-up: the benchmark would measure fewer animals");
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public int Frame()
    {
        _clock.Advance(1.0 / 60);
        _host.Step();
        return _animals.m_listAnimals.Count;
    }

    private static void Meadow()
    {
        int cells = (int)(Half * 2) + 1;
        var field = new HeightField(cells, cells, 1f);
        field.Fill((x, z) => MathF.Sin(x * 0.08f) * MathF.Cos(z * 0.06f) * 0.8f);
        var ground = new SceneObject("Ground") { Tag = "Ground", Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        ground.Transform.Position = new Vector3(-Half, 0, -Half);
        var collider = ground.AddComponent<Collider>();
        (collider.Shape, collider.HeightField) = (ColliderShape.HeightField, field);
        NavMesh.Data = new NavMeshBuilder(0.5f, 0.3f)
            .AddWalkable([new(-Half, -Half), new(Half, -Half), new(Half, Half), new(-Half, Half)])
            .OnGround(field, ground.Transform.Position)
            .Build();
    }

    // A course that circles the meadow many times, so the runners flee for the whole measurement.
    private static void Course()
    {
        var preset = new SceneObject("Preset").AddComponent<BasePreset>();
        preset.CourseParent = new SceneObject("Courses").Transform;
        RoundManager.Instance.m_CurrPreset = preset;
        var course = new SceneObject("Course").AddComponent<CourseObject>();
        course.Transform.SetParent(preset.CourseParent, keepWorld: false);
        const int points = 400;
        for (int i = 0; i < points; i++)
        {
            float angle = i * MathF.Tau / 16;
            var point = new SceneObject("P" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)).Transform;
            point.SetParent(course.Transform, keepWorld: false);
            point.Position = new Vector3(MathF.Cos(angle) * 40, 0, MathF.Sin(angle) * 40);
            course.m_listCoursePos.Add(point);
        }
        // Every runner joins the course at its first point, whose loops would otherwise offer a late segment.
        course.m_listFixCourseZone.Add(new Runtime.Maths.Bounds(Vector3.Zero, new Vector3(Half * 4, 10, Half * 4)));
        course.InitCourse();
        RoundManager.Instance.SetCoruse();
    }
}
