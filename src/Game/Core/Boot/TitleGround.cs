using System.Collections;
using System.Numerics;
using Game.Assets.Loaders;
using Game.Assets.Scripts;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Behaviours;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using VARNAssets;

namespace Game.Core.Boot;

/// <summary>
/// The ground behind the title and the lobby: the first stage's built ground from the built-in bundle copies (its
/// sky, fog, sun, textured terrain, and the trees, rocks and undergrowth in view of the shooting spot) with a deer
/// idling on the meadow. It shows before any download, so it reads the shipped copies directly, and it carries no
/// colliders or walkable area, so it never stands in a match's way.
/// </summary>
public static partial class TitleGround
{
    public const string MapBundle = "map_boreal_forest";
    public const string GroundTextureBundle = "maptex_grounds";
    public const string AnimalBundle = "model_animals";
    public const string AnimalModel = "deer";

    // What the cameras of the title and the lobby see: ahead of the shooting spot out to the fog, in a wedge as
    // wide as their views (with a crown's width to spare); what lies outside is never drawn here.
    private const float CameraZ = -9f;
    private const float WedgeSlope = 1.2f;
    private const float Spare = 4f;
    private const float Reach = 70f;

    private static readonly Vector3 s_deerSpot = new(4.5f, 0f, 16f);
    private const float DeerYaw = -62f;

    private static readonly HashSet<string> s_fieldOnly = new(StringComparer.Ordinal) { "Collider", "NavMeshSurface", "NavMeshObstacle" };
    private static readonly HashSet<string> s_placed = new(StringComparer.Ordinal) { "Trees", "Rocks", "Undergrowth" };
    private const string LoaderObject = "MapData";

    /// <summary>
    /// Fills <paramref name="root"/> with the ground: the shipped files are read and decoded beside the title, so its
    /// first frames and requests are not held up, then the parts go in a frame each. <paramref name="missing"/> runs
    /// when the built-in copy of the ground cannot be read.
    /// </summary>
    public static IEnumerator Build(SceneObject root, Action missing)
    {
        yield return null;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var assets = AssetManager.Instance;
        string? map = assets.BuiltinCopyPath(MapBundle);
        string? animals = assets.BuiltinCopyPath(AnimalBundle);
        string? textures = assets.BuiltinCopyPath(GroundTextureBundle);
        var reading = Task.Run(() => Read(map, animals));
        while (!reading.IsCompleted)
            yield return null;
        if (reading.Exception is { } fault)
            Runtime.Logging.Log.Warning($"the title's ground could not be read: {fault.GetBaseException().Message}");
        if (reading.Status != TaskStatus.RanToCompletion || reading.Result is not { } ground)
        {
            missing();
            yield break;
        }

        try
        {
            foreach (var part in ground.Parts)
            {
                yield return null;
                if (!root.IsAlive())
                    yield break;
                part.Build(ground.Map).Transform.SetParent(root.Transform, keepWorld: true);
            }

            if (ground.Loader is { } loader)
                DressGround(ground.Map, loader, textures);
            if (ground.Deer is { } deer)
                AddDeer(root, deer, GroundAt(root, s_deerSpot));
        }
        finally
        {
            ground.Map.Unload(false);
        }

        Runtime.Logging.Log.Info(FormattableString.Invariant($"title: the ground is built in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms"));
    }

    // The ground's own texture, which its loader data names and the ground-texture bundle holds.
    private static void DressGround(AssetBundle map, ObjectDescription loader, string? texturesPath)
    {
        var data = loader.Build(map);
        try
        {
            var etc = data.GetComponent<AssetBundleEtcData>();
            var material = etc?.objAttached.OfType<Material>().FirstOrDefault();
            var textures = LoaderData.BaseTextures(LoaderData.Read(etc?.ScriptData, MapBundle));
            if (material is null || textures.Count == 0 || AssetManager.OpenBuiltinCopy(texturesPath) is not { } copy)
                return;
            material.Texture = copy.LoadAsset<Texture>(textures[0].Texture) ?? material.Texture;
            copy.Unload(false);
        }
        finally
        {
            SceneObject.DestroyImmediate(data);
        }
    }

    // The placements in view, without what only the field needs.
    private static ObjectDescription InView(ObjectDescription group)
    {
        var kept = Strip(group);
        kept.Children = kept.Children?.Where(child => child.Position is { Length: >= 3 } p && InView(p[0], p[2])).ToList();
        return kept;
    }

    private static bool InView(float x, float z) =>
        z > CameraZ && MathF.Abs(x) < (WedgeSlope * (z - CameraZ)) + Spare && MathF.Sqrt((x * x) + (z * z)) < Reach;

    // The same object less its colliders and walkable-area parts, and less children that held nothing else.
    private static ObjectDescription Strip(ObjectDescription description) => new()
    {
        Name = description.Name,
        Active = description.Active,
        Tag = description.Tag,
        Layer = description.Layer,
        LayerName = description.LayerName,
        Position = description.Position,
        Rotation = description.Rotation,
        Scale = description.Scale,
        Components = description.Components?.Where(component => !s_fieldOnly.Contains(component.Type)).ToList(),
        Children = description.Children?.Select(Strip).Where(child => child.Components is { Count: > 0 } || child.Children is { Count: > 0 }).ToList(),
    };

    private static Vector3 GroundAt(SceneObject root, Vector3 at)
    {
        foreach (var terrain in root.GetComponentsInChildren<Terrain>(true))
        {
            if (terrain.HeightField is { } field)
            {
                Vector3 local = at - terrain.Transform.Position;
                if (field.Contains(local.X, local.Z))
                    return at with { Y = terrain.Transform.Position.Y + field.SampleHeight(local.X, local.Z) };
            }
        }

        return at;
    }

    // One real animal on the meadow, going through its idles.
    private static void AddDeer(SceneObject root, Model model, Vector3 at)
    {
        var deer = model.Instantiate("TitleDeer");
        // Dressed asleep: its queue of idles starts when it wakes, and again whenever it shows again.
        deer.SetActive(false);
        deer.Transform.SetParent(root.Transform, keepWorld: false);
        deer.Transform.Position = at;
        deer.Transform.LocalRotation = Runtime.Maths.Rotations.AngleAxis(DeerYaw, Vector3.UnitY);
        var player = deer.AddComponent<LegacyAnimation>();
        var idles = model.Clips.Where(clip => clip.Name.StartsWith("idle", StringComparison.Ordinal)).ToList();
        foreach (var clip in idles)
            player.AddClip(clip);
        deer.AddComponent<AnimationQueue>().animations = idles.Select(clip => clip.Name).ToArray();
        deer.AddComponent<BlobShadow>().Radius = 0.7f;
        deer.SetActive(true);
    }
}
