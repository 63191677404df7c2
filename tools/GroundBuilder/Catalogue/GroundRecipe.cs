using Runtime.Rendering;

namespace GroundBuilder.Catalogue;

/// <summary>A kind of plant or rock scattered over a ground: its model, how many, its size range and what it stands for.</summary>
public sealed record Scatter(string Model, int Count, float MinScale, float MaxScale, ScatterKind Kind);

public enum ScatterKind
{
    /// <summary>A trunk: an arrow stops at it (tag "Tree") and animals walk round it.</summary>
    Tree,

    /// <summary>A rock: an arrow stops at it (tag "Wall") and animals walk round it.</summary>
    Rock,

    /// <summary>Undergrowth: looks only.</summary>
    Decor,
}

/// <summary>
/// One hunting ground: its map asset name (the stage's), its relief, its ground texture, what grows on it, its sky,
/// fog and sun, its music and ambience, and how many presets it has (the stage's preset count).
/// </summary>
public sealed record GroundRecipe(
    string Map,
    int Seed,
    float Relief,
    float Ridge,
    string GroundTexture,
    Colour GroundTint,
    IReadOnlyList<Scatter> Plants,
    Colour SkyTop,
    Colour SkyHorizon,
    Colour Fog,
    float FogDensity,
    Colour Ambient,
    Colour Sun,
    float SunPitch,
    float SunYaw,
    string Music,
    string Ambience,
    int Presets);
