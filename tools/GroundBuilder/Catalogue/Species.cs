namespace GroundBuilder.Catalogue;

/// <summary>
/// An animal of the tables (RefAnimal.ArtAssetID "animal_&lt;name&gt;") and the shipped model that draws it: its own, or
/// the nearest kin's at another size, with the species' own body texture; speeds for when the tables have none.
/// </summary>
public sealed record SpeciesRecipe(string Name, string Model, string Material, float Scale, float DetectRange, float WalkSpeed, float RunSpeed)
{
    public string AssetName => "animal_" + Name;

    public string BodyTexture => AssetName + "_body";

    public string EventSkin => AssetName + "_event";
}

public static class Species
{
    public static IReadOnlyList<SpeciesRecipe> All() =>
    [
        new("whitetaildeer", "deer", "animal_deer_02", 1f, 12f, 0.94f, 4.5f),
        new("elk", "deer", "animal_deer_02", 1.3f, 14f, 0.9f, 4.2f),
        new("bighornsheep", "deer", "animal_deer_02", 0.85f, 12f, 0.9f, 4f),
        new("plainszebra", "deer", "animal_deer_02", 1.15f, 14f, 0.94f, 4.6f),
        new("redfox", "fox", "animal_fox_red", 1f, 10f, 1f, 5f),
        new("wildboar", "boar", "animal_boar_01", 1f, 9f, 0.8f, 3.8f),
        new("blackrhino", "boar", "animal_boar_01", 1.9f, 8f, 0.7f, 3.4f),
        new("grizzlybear", "bear", "animal_bear_brown", 1f, 10f, 0.8f, 3.6f),
        new("capebuffalo", "bear", "animal_bear_brown", 1.15f, 10f, 0.75f, 3.4f),
        new("lion", "wolf", "animal_wolf", 1.3f, 13f, 0.9f, 4.8f),
    ];
}
