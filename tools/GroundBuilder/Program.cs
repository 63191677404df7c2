/*
 * Generates the asset files for each ground and animal in the catalogues, under the folder given
 * on the command line. For a ground, the relief and preset plans are made first and shared by the
 * scene, lightmap, height file and presets, so heights and clearings agree between them. For an
 * animal, the model is loaded just to find where its skinned body sits, and that path goes into
 * the template.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ArtConverter.Formats;
using GroundBuilder.Baking;
using GroundBuilder.Building;
using GroundBuilder.Catalogue;
using Runtime.Assets;
using Runtime.Assets.Components;
using Runtime.Assets.Models;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace GroundBuilder;

/// <summary>
/// Writes the hunting grounds (scene, height field, ground material, baked lightmap, presets) and the animal templates into
/// assets/, from the catalogues here and the shipped models; run by hand, never by the build. The same catalogue
/// gives the same files.
/// </summary>
public static class Program
{
    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

    public static int Main(string[] args)
    {
        // Asks for an existing models folder inside the target, so a mistyped path ends with code
        // 2 before anything is written.
        if (args.Length != 1 || !Directory.Exists(Path.Combine(args[0], "models")))
        {
            Console.Error.WriteLine("usage: GroundBuilder <assets-folder>");
            return 2;
        }

        string assets = args[0];
        using var host = new Host(new HeadlessBackend(), new FakeClock());
        foreach (GroundRecipe ground in Grounds.All())
            WriteGround(assets, ground);
        foreach (SpeciesRecipe species in Species.All())
            WriteAnimal(assets, species);
        return 0;
    }

    private static void WriteGround(string assets, GroundRecipe recipe)
    {
        var relief = new Relief(recipe);
        // Only the first ground in the catalogue gets the tutorial spawn point, and it gets one in
        // each of its presets.
        var presets = Layout.For(recipe.Presets, withTutorial: recipe.Map == Grounds.All()[0].Map);
        string folder = Folder(assets, "grounds", recipe.Map);
        var shades = new List<Shade>();
        // Must run before the bake below: building the scene is what fills the shades list.
        Write(Path.Combine(folder, recipe.Map + ".scene.json"), MapScene.Build(recipe, relief, new Clearings(presets), name => Sidecar(assets, name), shades));
        File.WriteAllBytes(Path.Combine(folder, MapScene.LightmapName(recipe) + ".png"), PngWriter.Encode(GroundLightmap.Bake(relief, shades, MapScene.TowardSun(recipe))));
        File.WriteAllBytes(Path.Combine(folder, MapScene.GroundHeights + ".heights"), HeightFieldFile.Write(relief.Field));
        Write(Path.Combine(folder, MapScene.GroundMaterial + ".material.json"), MapScene.Material(recipe));
        string presetFolder = Folder(assets, "grounds", recipe.Map + "preset");
        foreach (PresetPlan plan in presets)
        {
            // Gives names such as map_boreal_forestPreset1, in the folder map_boreal_forestpreset.
            string name = recipe.Map + "Preset" + plan.Number;
            Write(Path.Combine(presetFolder, name + ".preset.json"), Presets.Build(name, plan, relief));
        }

        Console.WriteLine($"{recipe.Map}: {presets.Count} presets");
    }

    private static void WriteAnimal(string assets, SpeciesRecipe species)
    {
        string model = Path.Combine(assets, "models", "animals", species.Model + ".glb");
        SceneObject root = GlbReader.LoadFile(model).Instantiate();
        // Single throws unless the model has exactly one skinned renderer, so a model with none or
        // several stops the run.
        var body = Hierarchy.ComponentsUnder<SkinnedMeshRenderer>(root).Single();
        // Taken while the object still hangs in its hierarchy; the string outlives the destroyed
        // root.
        string path = ObjectPaths.Of([root], body.SceneObject)!;
        SceneObject.DestroyImmediate(root);
        Write(Path.Combine(Folder(assets, "animals", species.AssetName), species.AssetName + ".template.json"), AnimalTemplates.Build(species, path));
        Console.WriteLine($"{species.AssetName}: {species.Model} at {species.Scale}");
    }

    private static ModelSidecar Sidecar(string assets, string model)
    {
        // Plants are searched first, so a name present in both folders resolves to the plant.
        foreach (string kind in new[] { "plants", "rocks" })
        {
            string file = Path.Combine(assets, "models", kind, model + ".json");
            if (File.Exists(file))
                return ModelSidecar.Parse(File.ReadAllText(file));
        }

        throw new FileNotFoundException("no plant or rock model named " + model);
    }

    private static string Folder(string assets, string kind, string name)
    {
        // Creating a folder that already exists does nothing, so repeated runs work.
        string folder = Path.Combine(assets, kind, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Replaces an existing file whole and ends it with a line feed.
    /// </summary>
    private static void Write(string path, JsonNode json) => File.WriteAllText(path, json.ToJsonString(s_json) + "\n");
}
