using System.Numerics;
using Game.Assets;
using Game.Assets.Loaders;
using Game.Core;
using Game.Field.Lobby;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using VARNAssets;

namespace Window.Tests;

/// <summary>The first stage's hunting ground as a match loads it (the built-in bundle copies), its preset, and copies of its animals.</summary>
internal static class GroundStage
{
    public static readonly string[] Species = ["animal_whitetaildeer", "animal_elk", "animal_wildboar", "animal_redfox", "animal_grizzlybear", "animal_lion"];

    /// <summary>Loads a ground and one of its presets; <paramref name="step"/> runs one frame while they load.</summary>
    public static BasePreset Load(Action step, string map = "map_boreal_forest", int preset = 1)
    {
        CommonDefine.DefineLayers();
        ResourceManager.Clear();
        var assets = AssetManager.Instance;
        string builtinList = Path.Combine(BuiltinResources.FilesFolder, AssetDefines.GetOSType().ToString(), "1.av");
        assets.LoadAssetList(true, File.ReadAllBytes(builtinList));
        assets.LoadLookupTable();

        var loader = new loaderMap();
        loader.LoadAsync(map, false, null);
        StepUntil(step, () => loader.IsLoadComplete() && loader.IsDressed());
        SceneObject? template = null;
        string name = map + "Preset^" + map + "Preset" + preset.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ResourceManager.LoadVolatileAssetBundle(name, AssetEnum.Preset, 1, (isDefault, _, _, obj) => template ??= isDefault ? null : obj as SceneObject, true);
        StepUntil(step, () => template is not null);
        return Templates.Instantiate(template)!.GetComponent<BasePreset>()!;
    }

    /// <summary>Copies of the animals, the species taken in turn, each with its textures in.</summary>
    public static List<SceneObject> Animals(Action step, int count)
    {
        var animals = new loaderAnimal();
        var copies = new List<SceneObject>();
        // Each request carries its own argument: requests of one species with the same argument are one request.
        for (int i = 0; i < count; i++)
            animals.GetAnimal((_, _, _, animal, _) => copies.Add(animal!), 0, Species[i % Species.Length], i, "");
        StepUntil(step, () => copies.Count == count && animals.IsTextureLoadComplete());
        return copies;
    }

    /// <summary>Plays the named clip (else the first) on the animal, looping as its name says.</summary>
    public static void Play(SceneObject animal, string clipName)
    {
        Model model = animal.GetComponent<ModelPlacement>()!.Model!;
        var player = animal.AddComponent<LegacyAnimation>();
        AnimationClip clip = model.FindClip(clipName) ?? model.Clips[0];
        player.AddClip(clip);
        player.Play(clip.Name);
    }

    /// <summary>The ground's height under a point, from the physics world's ground.</summary>
    public static float GroundHeight(Vector3 at) =>
        Runtime.Physics.PhysicsWorld.SampleGround(at + (Vector3.UnitY * 50), out float ground, out _) ? ground : at.Y;

    /// <summary>A camera over the archer's shoulder at the shooting point, looking out over the meadow.</summary>
    public static Camera ShootingView(BasePreset preset)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        Vector3 eye = preset.StartPoint!.Position + new Vector3(0.8f, 2.4f, -3f);
        camera.Transform.Position = eye;
        camera.Transform.LookAt(eye + new Vector3(-0.12f, -0.07f, 1));
        (camera.FieldOfView, camera.FarClip, camera.ClearsToSky) = (40, 300, true);
        return camera;
    }

    /// <summary>Frames until the condition holds, within the given real seconds.</summary>
    public static void StepUntil(Action step, Func<bool> done, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < deadline)
            step();
        Assert.True(done(), "timed out setting the field up");
    }

    /// <summary>Every error and exception the log reports from now on.</summary>
    public static List<string> CollectFaults()
    {
        var faults = new List<string>();
        Runtime.Logging.Log.MessageReceived += (message, _, kind) =>
        {
            if (kind is Runtime.Logging.LogKind.Exception or Runtime.Logging.LogKind.Error)
                faults.Add(message);
        };
        return faults;
    }
}
