using System.Numerics;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Runtime.Timing;
using VARNAssets;

namespace Window.Tests;

/// <summary>The first stage's hunting ground as a match loads it (from the built-in bundle copies), with its animals at their spawn points.</summary>
[Collection(WindowCollection.Name)]
public class HuntingGroundWindowTests
{
    private static readonly string[] s_species = ["animal_whitetaildeer", "animal_elk", "animal_wildboar", "animal_redfox", "animal_grizzlybear", "animal_lion"];

    [WindowFact]
    public void TheFirstStagesGroundDrawsWithItsTreesRocksAndAnimalsAndSavesGround()
    {
        using var host = new Host(RaylibBackend.Open(1280, 720, "Archery Hunt ground"), new SystemClock());
        var faults = HuntStage.CollectFaults();
        CommonDefine.DefineLayers();
        var preset = HuntStage.LoadGround(host.Step, "map_boreal_forest", 1);
        var animals = new loaderAnimal();
        var copies = new List<SceneObject>();
        foreach (string species in s_species)
            animals.GetAnimal((_, _, _, animal, _) => copies.Add(animal!), 0, species, -1, "");
        HuntStage.StepUntil(host.Step, () => copies.Count == s_species.Length && animals.IsTextureLoadComplete(), 30);

        var spawns = preset.SpawnParent!.SceneObject.GetComponentsInChildren<SpawnInfo>(false);
        for (int i = 0; i < copies.Count; i++)
            Place(copies[i], spawns[i % spawns.Length], i);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // Over the archer's shoulder at the shooting point, looking out over the meadow.
        Vector3 eye = preset.StartPoint!.Position + new Vector3(0.8f, 2.4f, -3f);
        camera.Transform.Position = eye;
        camera.Transform.LookAt(eye + new Vector3(-0.12f, -0.07f, 1));
        (camera.FieldOfView, camera.FarClip, camera.ClearsToSky) = (40, 300, true);
        for (int frame = 0; frame < 90; frame++)
            host.Step();

        string screenshot = Screenshots.PathOf("ground.png");
        Assert.True(host.Backend.SaveScreenshot(screenshot), "the screenshot could not be saved");
        var picture = ImageInspector.Inspect(screenshot, stopAt: 1500);
        Assert.NotNull(picture);
        Assert.True(picture.Value.DistinctColours > 1000, $"the frame holds only {picture.Value.DistinctColours} colours");
        Assert.Empty(faults);
    }

    // On the ground at its spawn point, a little into its walk zone, turned across the view and playing an idle.
    private static void Place(SceneObject animal, SpawnInfo spawn, int index)
    {
        Vector3 offset = index < spawnOffsets.Length ? spawnOffsets[index] : Vector3.Zero;
        Vector3 at = spawn.GetPos(false) + offset;
        at.Y = PhysicsGround(at);
        animal.Transform.Position = at;
        animal.Transform.LocalRotation = Runtime.Maths.Rotations.AngleAxis(60 + (index * 47), Vector3.UnitY);
        var model = animal.GetComponent<ModelPlacement>()!.Model!;
        var player = animal.AddComponent<LegacyAnimation>();
        var clip = model.FindClip(index % 2 == 0 ? "idle1" : "walk") ?? model.Clips[0];
        player.AddClip(clip);
        player.Play(clip.Name);
    }

    private static readonly Vector3[] spawnOffsets = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), new(3, 0, 2), new(-3, 0, 1), new(2, 0, -2)];

    private static float PhysicsGround(Vector3 at) =>
        Runtime.Physics.PhysicsWorld.SampleGround(at + (Vector3.UnitY * 50), out float ground, out _) ? ground : at.Y;
}
