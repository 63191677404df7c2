/*
 * Turns model and texture recipes into files under an assets folder, driven from the command line.
 * Main opens the source package, pulls models one at a time from Models and hands each to Save,
 * then has SaveTextures write the ground and animal images. Both passes read the same open package
 * and obey the same optional name filter. The saving methods return the bytes they wrote, which
 * Main adds up for its report.
 */
using ArtConverter.Catalogue;
using ArtConverter.Conversion;
using ArtConverter.Formats;

namespace ArtConverter;

/// <summary>Converts the built-in models from the source game data into assets/models; run by hand, never by the build.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: ArtConverter <public.zip> <assets-folder> [model-name ...]");
            return 2;
        }

        try
        {
            using var package = new SourcePackage([args[0]]);
            // Names are compared exactly, case included. An empty set means no filter, so every
            // recipe is converted.
            var only = args.Skip(2).ToHashSet(StringComparer.Ordinal);
            long total = 0;
            // Models is an iterator, so each model is built, saved and released to the loop before
            // the next one is built. A fault midway leaves the files already saved in place.
            foreach (OutputModel model in Models(package, only))
            {
                total += Save(model, args[1]);
            }

            Console.WriteLine($"{total / 1024} KiB of models");
            long textures = SaveTextures(package, args[1], only);
            Console.WriteLine($"{textures / 1024} KiB of textures");
            return 0;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("ArtConverter: " + fault.Message);
            return 1;
        }
    }

    private static IEnumerable<OutputModel> Models(SourcePackage package, HashSet<string> only)
    {
        foreach (SkinnedRecipe recipe in Animals.All().Concat(Characters.All()).Append(Weapons.Bow()).Concat(Weapons.Kinds()).Where(r => only.Count == 0 || only.Contains(r.Name)))
        {
            yield return ModelBuilder.Skinned(package, recipe);
        }

        // The crossbow is built by RigidWeapon instead of Skinned, so it has to be filtered apart
        // from the chain above.
        if (only.Count == 0 || only.Contains(Weapons.Crossbow().Name))
        {
            yield return ModelBuilder.RigidWeapon(package, Weapons.Crossbow());
        }

        foreach (StaticRecipe recipe in Scenery.All().Prepend(Weapons.Arrow()).Where(r => only.Count == 0 || only.Contains(r.Name)))
        {
            yield return ModelBuilder.Static(package, recipe);
        }
    }

    // Grounds under textures/ground, species bodies and event skins under textures/animals.
    private static long SaveTextures(SourcePackage package, string assets, HashSet<string> only)
    {
        // Sizes are limited before the colour mask is applied; an animal's look comes last, over
        // the masked image.
        long total = 0;
        foreach (GroundTextureRecipe ground in Textures.Grounds().Where(r => only.Count == 0 || only.Contains(r.Name)))
            total += SavePng(Path.Combine(assets, "textures", "ground"), ground.Name, package.TerrainTexture(ground.Source).LimitSize(ground.MaxSide).ApplyColourMask(null));
        foreach (AnimalTextureRecipe animal in Textures.Animals().Where(r => only.Count == 0 || only.Contains(r.Name)))
            total += SavePng(Path.Combine(assets, "textures", "animals"), animal.Name, animal.Look.Apply(package.Texture(animal.Source).LimitSize(animal.MaxSide).ApplyColourMask(null)));
        return total;
    }

    private static long SavePng(string folder, string name, RgbaImage image)
    {
        Directory.CreateDirectory(folder);
        byte[] png = PngWriter.Encode(image);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png);
        Console.WriteLine($"{Path.GetFileName(folder)}/{name}.png: {image.Width}x{image.Height}, {png.Length / 1024} KiB");
        return png.Length;
    }

    private static long Save(OutputModel model, string assets)
    {
        // The plural folder comes from the kind's text: a kind printed as "weapon" goes to
        // models/weapons.
        string folder = Path.Combine(assets, "models", model.Kind + "s");
        Directory.CreateDirectory(folder);
        byte[] glb = GlbWriter.Write(model);
        File.WriteAllBytes(Path.Combine(folder, model.Name + ".glb"), glb);
        File.WriteAllText(Path.Combine(folder, model.Name + ".json"), model.Sidecar().ToJson());
        Console.WriteLine($"{model.Kind}s/{model.Name}.glb: {glb.Length / 1024} KiB, {model.Clips.Count} clips, {model.Shapes.Count} shapes");
        // The sidecar's size is left out, so the reported total covers the .glb files alone.
        return glb.Length;
    }
}
