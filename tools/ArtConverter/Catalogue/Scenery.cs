/*
 * Yields the recipes for the outdoor props that have no rig, each pairing a mesh with a texture
 * and a scale. Control runs through a single lazy iterator: nothing is built until a caller
 * enumerates it, and no state is kept between runs. Plants get their texture from a helper that
 * marks it as cut out, while rocks build an opaque one in place.
 */
using ArtConverter.Conversion;

namespace ArtConverter.Catalogue;

/// <summary>The forest of the hunting grounds: firs, birches, bushes and ferns (leaves cut out by their alpha) and rocks.</summary>
public static class Scenery
{
    // Trees a little larger than the animals' scale: the source's trees are small beside its people.
    private const float TreeScale = 0.55f;
    /// <summary>
    /// Bushes, ferns and rocks use this; trees come out about 1.22 times larger for the same source
    /// size (0.55 / 0.45).
    /// </summary>
    private const float Scale = 0.45f;

    /// <summary>
    /// Cutout matters downstream: GlbWriter gives such a texture an alpha-masked, double-sided
    /// material. Without it the empty parts of a leaf card would be drawn solid.
    /// </summary>
    private static TextureRecipe Leaves(string source) => new(source, Cutout: true);

    public static IEnumerable<StaticRecipe> All()
    {
        yield return new StaticRecipe("fir_tall", "plant", "gaia/fir_tree_tall_1", Leaves("gaia/tree_fir_tall_1.png"), TreeScale);
        yield return new StaticRecipe("fir", "plant", "gaia/fir_tree_tall_5", Leaves("gaia/tree_fir_tall_2.png"), TreeScale);
        yield return new StaticRecipe("birch", "plant", "gaia/euro_birch_01", Leaves("gaia/birch_tree_02.png"), TreeScale);
        // Uses the same picture as the larger birch; only the mesh differs.
        yield return new StaticRecipe("birch_small", "plant", "gaia/euro_birch_03", Leaves("gaia/birch_tree_02.png"), TreeScale);
        yield return new StaticRecipe("bush", "plant", "gaia/bush_me_1", Leaves("gaia/bush_tempe_a.dds"), Scale);
        yield return new StaticRecipe("bush_small", "plant", "gaia/bush_sm_1", Leaves("gaia/bush_tempe_b.dds"), Scale);
        yield return new StaticRecipe("ferns", "plant", "gaia/ferns_sm_a", Leaves("gaia/ferns_a.png"), Scale);
        yield return new StaticRecipe("rock_mossy", "rock", "gaia/wrld_rock_highland1", new TextureRecipe("gaia/wrld_rock_highlands_moss.dds", 128), Scale);
        yield return new StaticRecipe("rock_mossy_wide", "rock", "gaia/wrld_rock_highland_c", new TextureRecipe("gaia/wrld_rock_highlands_moss.dds", 128), Scale);
        yield return new StaticRecipe("rock_grey", "rock", "gaia/wrld_rock_1", new TextureRecipe("gaia/wrld_rock_1.dds", 128), Scale);
        yield return new StaticRecipe("rock_grey_tall", "rock", "gaia/wrld_rock_3", new TextureRecipe("gaia/wrld_rock_1.dds", 128), Scale);
    }
}
