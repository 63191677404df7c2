using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Match;
using Runtime.Assets;
using Runtime.Assets.Models;
using Runtime.Maths;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Tests.Field;

/// <summary>
/// Animals of the shipped art on a flat walkable meadow: the deer model dressed as an animal template for every
/// art name of the sample animals, spawn points with walk zones, escape courses in a preset, spawns through the
/// animal manager.
/// </summary>
public static class AnimalRig
{
    public const int DeerID = 1001;
    public const float MeadowHalf = 80f;

    private static readonly Dictionary<string, (Model Model, ModelSidecar? Sidecar)> s_models = new();

    private static (Model Model, ModelSidecar? Sidecar) Art(string name)
    {
        lock (s_models)
        {
            if (!s_models.TryGetValue(name, out var art))
            {
                string path = Repository(Path.Combine("assets", "models", "animals", name + ".glb"));
                var sidecar = ModelSidecar.Parse(File.ReadAllText(Path.ChangeExtension(path, ".json")));
                s_models[name] = art = (GlbReader.LoadFile(path), sidecar);
            }
            return art;
        }
    }

    public static AnimalManager Animals => AnimalManager.Instance;

    /// <summary>A flat ground at height 0, tagged and layered as the arrows and the animals expect it, and walkable across.</summary>
    public static void Meadow(float half = MeadowHalf)
    {
        int cells = (int)(half * 2) + 1;
        var field = new HeightField(cells, cells, 1f);
        var ground = new SceneObject("Ground") { Tag = "Ground", Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        ground.Transform.Position = new Vector3(-half, 0, -half);
        var collider = ground.AddComponent<Collider>();
        (collider.Shape, collider.HeightField) = (ColliderShape.HeightField, field);
        NavMesh.Data = new NavMeshBuilder(0.5f, 0.3f)
            .AddWalkable([new(-half, -half), new(half, -half), new(half, half), new(-half, half)])
            .OnGround(field, ground.Transform.Position)
            .Build();
        foreach (var row in VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals().Values)
            if (!string.IsNullOrEmpty(row.ArtAssetID))
                Templates.Register(TemplateAnimalLoader.PathOf(row.ArtAssetID), Deer);
    }

    public static SceneObject Deer() => AnimalTemplate.Build(Art("deer").Model, Art("deer").Sidecar, "deer");

    /// <summary>Makes every sample animal's template the converted model of that name.</summary>
    public static void UseArt(string name)
    {
        foreach (var row in VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals().Values)
            if (!string.IsNullOrEmpty(row.ArtAssetID))
                Templates.Register(TemplateAnimalLoader.PathOf(row.ArtAssetID), () => AnimalTemplate.Build(Art(name).Model, Art(name).Sidecar, name));
    }

    /// <summary>The deer as a stored template carries it: the placed model, its agent and data, no machine and no ragdoll.</summary>
    public static SceneObject StoredDeer() => StoredDeer(withHeadBones: true);

    /// <summary>The stored deer, its head bones renamed away when asked: a skeleton a jointed ragdoll cannot hang on.</summary>
    public static SceneObject StoredDeer(bool withHeadBones)
    {
        var root = new SceneObject("deer");
        root.SetActive(false);
        var placement = root.AddComponent<ModelPlacement>();
        placement.Model = Art("deer").Model;
        var data = root.AddComponent<BaseAnimal>();
        data.m_NavMeshAgent = root.AddComponent<NavMeshAgent>();
        root.SetActive(true);
        if (!withHeadBones)
            foreach (var bone in root.GetComponentInChildren<ModelInstance>(true)!.Nodes)
                bone.SceneObject.Name = bone.SceneObject.Name.Replace("head", "skull", StringComparison.OrdinalIgnoreCase);
        data.m_Renderer = root.GetComponentInChildren<Runtime.Rendering.SkinnedMeshRenderer>(true);
        return root;
    }

    /// <summary>A spawn point whose start zone spans the given extents about its position (the zone centre an offset of zero).</summary>
    public static SpawnInfo SpawnPoint(Vector3 at, Vector3 extents, float zoneTime = 0f, params IdleWalkBoundInfo?[] zones)
    {
        var point = new SceneObject("Spawn1").AddComponent<SpawnInfo>();
        point.Transform.Position = at;
        point.m_WalkBounds = new Bounds(Vector3.Zero, extents * 2);
        point.m_IdleWalkTime = zoneTime;
        point.m_listWalkIdles.AddRange(zones);
        return point;
    }

    /// <summary>Spawns one record at the point, placed exactly there; the new field animal.</summary>
    public static Animal Spawn(SpawnInfo point, short spawnID = 1, int hp = 100, int animalID = DeerID)
    {
        int before = Animals.m_listAnimals.Count;
        Animals.SpawnAnimal(point, new CSpawnedAnimalInfo { SpawnID = spawnID, AnimalID = animalID, HP = hp }, null, false);
        Assert.Equal(before + 1, Animals.m_listAnimals.Count);
        return Animals.m_listAnimals[^1];
    }

    public static Animal Spawn(Vector3 at, short spawnID = 1, int hp = 100) => Spawn(SpawnPoint(at, new Vector3(3, 0, 3)), spawnID, hp);

    /// <summary>An escape course of straight segments through the points, in a preset the round manager reads.</summary>
    public static CourseObject Course(params Vector3[] points)
    {
        var round = RoundManager.Instance;
        var preset = round.m_CurrPreset ??= new SceneObject("Preset").AddComponent<BasePreset>();
        preset.CourseParent ??= new SceneObject("Courses").Transform;
        var course = new SceneObject("Course").AddComponent<CourseObject>();
        course.Transform.SetParent(preset.CourseParent, keepWorld: false);
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("P" + i).Transform;
            point.SetParent(course.Transform, keepWorld: false);
            point.Position = points[i];
            course.m_listCoursePos.Add(point);
        }
        course.InitCourse();
        round.SetCoruse();
        return course;
    }

    /// <summary>Forces the animal's next steps: it stands exactly at a place and faces along a direction.</summary>
    public static void Place(Animal animal, Vector3 at, Vector3 facing)
    {
        animal.BaseNavMeshAgent!.Warp(at);
        animal._rotation = Transform.LookRotation(facing, Vector3.UnitY);
    }

    private static string Repository(string relativePath)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "ArcheryHunt.slnx")))
                return Path.Combine(folder.FullName, relativePath);
        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
