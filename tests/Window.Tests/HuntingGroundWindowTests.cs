/*
 * Loads the hunting ground twice, each time in a window of its own on the system clock, and judges
 * the result by a saved screenshot. One test spreads animals over the preset's spawn points and
 * looks from the shooting view; the other sets up its own camera to look down at the lightmapped
 * terrain. Both pass only if the picture holds more than 1000 distinct colours, which a blank or
 * flat frame would not, and if the fault list stays empty.
 */
using System.Numerics;
using Game.Field.Animals;
using Game.Field.Lobby;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>The first stage's hunting ground as a match loads it (from the built-in bundle copies), with its animals at their spawn points.</summary>
[Collection(WindowCollection.Name)]
public class HuntingGroundWindowTests
{
    /// <summary>
    /// Shifts from the spawn point in world units, picked by index modulo six, so animal 7 takes
    /// entry 1. Height stays 0 here because Place overwrites it.
    /// </summary>
    private static readonly Vector3[] s_spawnOffsets = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), new(3, 0, 2), new(-3, 0, 1), new(2, 0, -2)];

    [WindowFact]
    public void TheFirstStagesGroundDrawsWithItsTreesRocksAndAnimalsAndSavesGround()
    {
        using var host = new Host(RaylibBackend.Open(1280, 720, "Archery Hunt ground"), new SystemClock());
        // Collecting starts before the load, so faults raised while loading count in the final
        // check too.
        var faults = GroundStage.CollectFaults();
        BasePreset preset = GroundStage.Load(host.Step);
        List<SceneObject> copies = GroundStage.Animals(host.Step, GroundStage.Species.Length);

        var spawns = preset.SpawnParent!.SceneObject.GetComponentsInChildren<SpawnInfo>(false);
        // Spawn points are reused in turn when there are more animals than points; a preset with
        // none would fail here on the modulo.
        for (int i = 0; i < copies.Count; i++)
            Place(copies[i], spawns[i % spawns.Length], i);
        GroundStage.ShootingView(preset);
        for (int frame = 0; frame < 90; frame++)
            host.Step();

        string screenshot = Screenshots.PathOf("ground.png");
        Assert.True(host.Backend.SaveScreenshot(screenshot), "the screenshot could not be saved");
        // The count may stop at 1500, which is still above the 1000 asked for below.
        var picture = ImageInspector.Inspect(screenshot, stopAt: 1500);
        Assert.NotNull(picture);
        Assert.True(picture.Value.DistinctColours > 1000, $"the frame holds only {picture.Value.DistinctColours} colours");
        Assert.Empty(faults);
    }

    [WindowFact]
    public void TheGroundWearsItsBakedShadowsAndSavesGroundLightmap()
    {
        using var host = new Host(RaylibBackend.Open(1280, 720, "Archery Hunt ground lightmap"), new SystemClock());
        var faults = GroundStage.CollectFaults();
        GroundStage.Load(host.Step);
        var ground = SceneObject.FindObjectOfType<Runtime.Rendering.Terrain>()!;
        // Checked on its own because the colour count further down could pass on a ground without
        // baked shadows.
        Assert.NotNull(ground.Lightmap);

        // From above the trees east of the shooting spot, looking down at the shadows they lay on the ground.
        var camera = new SceneObject("Main Camera").AddComponent<Runtime.Rendering.Camera>();
        camera.Transform.Position = new Vector3(-2, 16, -6);
        camera.Transform.LookAt(new Vector3(22, 0, 16));
        (camera.FieldOfView, camera.FarClip, camera.ClearsToSky) = (55, 300, true);
        for (int frame = 0; frame < 60; frame++)
            host.Step();

        string screenshot = Screenshots.PathOf("ground-lightmap.png");
        Assert.True(host.Backend.SaveScreenshot(screenshot), "the screenshot could not be saved");
        Assert.True(ImageInspector.Inspect(screenshot, stopAt: 1500)!.Value.DistinctColours > 1000, "the frame is nearly flat");
        Assert.Empty(faults);
    }

    // On the ground at its spawn point, a little into its walk zone, turned across the view and playing an idle.
    private static void Place(SceneObject animal, SpawnInfo spawn, int index)
    {
        // The shift comes before the height lookup, so the height is that of the final spot and
        // the animal does not float or sink on a slope.
        Vector3 at = spawn.GetPos(false) + s_spawnOffsets[index % s_spawnOffsets.Length];
        at.Y = GroundStage.GroundHeight(at);
        animal.Transform.Position = at;
        // Headings step by 47 degrees from 60: 60, 107, 154 and so on, so neighbours do not face
        // the same way.
        animal.Transform.LocalRotation = Runtime.Maths.Rotations.AngleAxis(60 + (index * 47), Vector3.UnitY);
        GroundStage.Play(animal, index % 2 == 0 ? "idle1" : "walk");
    }
}
