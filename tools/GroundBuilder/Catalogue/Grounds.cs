/*
 * Holds the fixed data of the three hunting grounds, with no logic of its own. The generator walks
 * the list and turns each recipe into a height field, scene, lightmap, material and presets. The
 * map name becomes part of folder and file names, and each scatter's model name must match a JSON
 * file under the plant or rock models. The seed drives both the hills and the scatter, so changing
 * it reshapes the whole ground.
 */
using Runtime.Rendering;

namespace GroundBuilder.Catalogue;

/// <summary>The hunting grounds of the sample stages (RefStage: MapAssetName and PresetMaxCount).</summary>
public static class Grounds
{
    /// <summary>
    /// Builds a fresh list on each call. The first entry is special: the generator gives the
    /// tutorial spawn point to that map alone, so reordering the grounds moves the tutorial. The
    /// order of the plants matters too, since they share one random sequence: raising the count of
    /// fir_tall moves the entries listed after it. Counts are upper limits, as spots in the lobby
    /// view use up the count without a plant.
    /// </summary>
    public static IReadOnlyList<GroundRecipe> All() =>
    [
        new("map_boreal_forest", 11, Relief: 2.2f, Ridge: 9f, "ground_boreal", new Colour(0.95f, 1f, 0.92f),
            [
                new("fir_tall", 95, 0.9f, 1.35f, ScatterKind.Tree),
                new("fir", 70, 0.8f, 1.2f, ScatterKind.Tree),
                new("birch", 26, 0.85f, 1.15f, ScatterKind.Tree),
                new("bush", 70, 0.8f, 1.5f, ScatterKind.Decor),
                new("ferns", 140, 0.8f, 1.6f, ScatterKind.Decor),
                new("rock_mossy", 14, 0.7f, 1.4f, ScatterKind.Rock),
            ],
            SkyTop: new Colour(0.36f, 0.52f, 0.72f), SkyHorizon: new Colour(0.74f, 0.8f, 0.82f), Fog: new Colour(0.7f, 0.76f, 0.78f),
            FogDensity: 0.0085f, Ambient: new Colour(0.42f, 0.46f, 0.5f), Sun: new Colour(1f, 0.94f, 0.82f), SunPitch: 42, SunYaw: -30,
            Music: "day", Ambience: "birds", Presets: 3),
        new("map_rocky_ridge", 23, Relief: 4.5f, Ridge: 16f, "ground_rocky", new Colour(1f, 0.98f, 0.94f),
            [
                new("fir", 30, 0.8f, 1.15f, ScatterKind.Tree),
                new("fir_tall", 16, 0.85f, 1.2f, ScatterKind.Tree),
                new("rock_grey", 30, 0.9f, 2.2f, ScatterKind.Rock),
                new("rock_grey_tall", 18, 0.8f, 1.8f, ScatterKind.Rock),
                new("rock_mossy_wide", 12, 0.8f, 1.6f, ScatterKind.Rock),
                new("bush_small", 30, 0.8f, 1.3f, ScatterKind.Decor),
            ],
            SkyTop: new Colour(0.32f, 0.5f, 0.78f), SkyHorizon: new Colour(0.76f, 0.82f, 0.9f), Fog: new Colour(0.74f, 0.8f, 0.88f),
            FogDensity: 0.007f, Ambient: new Colour(0.44f, 0.46f, 0.52f), Sun: new Colour(1f, 0.97f, 0.9f), SunPitch: 50, SunYaw: 25,
            Music: "day", Ambience: "wind", Presets: 2),
        new("map_savanna_plains", 37, Relief: 1.2f, Ridge: 6f, "ground_savanna", new Colour(1f, 0.96f, 0.86f),
            [
                new("birch_small", 14, 0.9f, 1.3f, ScatterKind.Tree),
                new("bush", 45, 0.9f, 1.8f, ScatterKind.Decor),
                new("bush_small", 40, 0.8f, 1.5f, ScatterKind.Decor),
                new("rock_grey", 10, 0.6f, 1.3f, ScatterKind.Rock),
            ],
            SkyTop: new Colour(0.3f, 0.52f, 0.84f), SkyHorizon: new Colour(0.86f, 0.82f, 0.72f), Fog: new Colour(0.86f, 0.8f, 0.68f),
            FogDensity: 0.0065f, Ambient: new Colour(0.48f, 0.46f, 0.42f), Sun: new Colour(1f, 0.9f, 0.74f), SunPitch: 36, SunYaw: 60,
            Music: "day", Ambience: "day", Presets: 3),
    ];
}
