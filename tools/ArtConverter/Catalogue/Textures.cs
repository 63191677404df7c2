using ArtConverter.Conversion;

namespace ArtConverter.Catalogue;

/// <summary>A ground texture of a hunting ground, tiled across its height field.</summary>
public sealed record GroundTextureRecipe(string Name, string Source, int MaxSide = 256);

/// <summary>
/// A body texture of a species that arrives on its own (the species' look on its model, or an event skin): a skin
/// texture of the source, graded.
/// </summary>
public sealed record AnimalTextureRecipe(string Name, string Source, Recolour Look, int MaxSide = 256);

/// <summary>The textures that travel apart from the models: grounds, and the body of every species with its event skin.</summary>
public static class Textures
{
    public static IEnumerable<GroundTextureRecipe> Grounds() =>
    [
        new("ground_boreal", "new_alpine_grass_mossy.dds"),
        new("ground_rocky", "alpine_grass_rocky.dds"),
        new("ground_savanna", "new_savanna_grass_b.dds"),
    ];

    /// <summary>Species of the tables and the model texture each is drawn from; kin of a model take a grade of its texture.</summary>
    public static IEnumerable<(string Species, string Source, Recolour Body, Recolour Event)> Species() =>
    [
        ("whitetaildeer", "skeletal/animal_deer_02.png", Recolour.None, new Recolour(1.15f, 1.12f, 1.05f, 0.15f)),
        ("elk", "skeletal/animal_deer_02.png", new Recolour(0.78f, 0.62f, 0.48f, 0.9f), new Recolour(1.1f, 1.05f, 0.95f, 0.2f)),
        ("bighornsheep", "skeletal/animal_deer_02.png", new Recolour(0.98f, 0.92f, 0.8f, 0.45f), new Recolour(1.15f, 1.15f, 1.15f, 0f)),
        ("plainszebra", "skeletal/animal_deer_02.png", new Recolour(1.25f, 1.25f, 1.25f, 0f), new Recolour(1.1f, 0.95f, 0.75f, 0.6f)),
        ("redfox", "skeletal/animal_fox_red.png", Recolour.None, new Recolour(1.2f, 1.2f, 1.2f, 0f)),
        ("wildboar", "skeletal/animal_boar_01.png", Recolour.None, new Recolour(1.2f, 1f, 0.7f, 0.5f)),
        ("blackrhino", "skeletal/animal_boar_01.png", new Recolour(0.66f, 0.66f, 0.7f, 0f), new Recolour(1.05f, 1.05f, 1.1f, 0f)),
        ("grizzlybear", "skeletal/animal_bear_brown.png", Recolour.None, new Recolour(1.25f, 1.25f, 1.25f, 0f)),
        ("capebuffalo", "skeletal/animal_bear_brown.png", new Recolour(0.5f, 0.46f, 0.44f, 0.5f), new Recolour(1.15f, 1.05f, 0.9f, 0.3f)),
        ("lion", "skeletal/animal_wolf.png", new Recolour(1.25f, 0.98f, 0.62f, 0.55f), new Recolour(1.2f, 1.2f, 1.2f, 0f)),
    ];

    /// <summary>Each species' body ("animal_elk_body") and event skin ("animal_elk_event", half the size).</summary>
    public static IEnumerable<AnimalTextureRecipe> Animals()
    {
        foreach (var (species, source, body, skin) in Species())
        {
            yield return new AnimalTextureRecipe($"animal_{species}_body", source, body);
            yield return new AnimalTextureRecipe($"animal_{species}_event", source, skin, 128);
        }
    }
}
