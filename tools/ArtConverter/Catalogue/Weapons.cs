using ArtConverter.Conversion;
using ArtConverter.Formats;

namespace ArtConverter.Catalogue;

/// <summary>The bow, drawn by its own clip in step with the archer's shot, and the arrow it shoots.</summary>
public static class Weapons
{
    private static ClipCut Clip(string name, float from = 0, float to = 1, IReadOnlyList<(string, float)>? events = null) =>
        new(name, "mechanical/weap_bow_attack", Loop: false, From: from, To: to, Events: events);

    public static SkinnedRecipe Bow() => Bow("bow", "props/weapons/bow_greek", "props/spart_sail_a.png");

    /// <summary>
    /// A look of its own for each drawn bow kind of the tables, every one on the source's bow skeleton and draw clip: a
    /// Persian recurve, an Indian longbow and a Han composite bow (the crossbow kind's is <see cref="Crossbow"/>).
    /// </summary>
    public static IEnumerable<SkinnedRecipe> Kinds()
    {
        yield return Bow("bow_recurve", "props/weapons/bow_recurve_pers", "props/spart_sail_a.png");
        yield return Bow("bow_long", "props/weapons/bow_long_indian", "props/spart_sail_a.png");
        yield return Bow("bow_composite", "props/weapons/bow/weap_han_bow_composite", "props/maur_props_1.png");
    }

    /// <summary>
    /// The crossbow kind's: the source's Han crossbow, held level with its stock along the shot and its string spanned.
    /// Its own loading mechanism is nothing the archer's draw could drive, so it is one rigid piece; the nocked arrow
    /// lies in its groove and leaves from the bow's front.
    /// </summary>
    public static RigidWeaponRecipe Crossbow() => new(
        "crossbow",
        "props/weapons/crossbow/weap_han_nu",
        new TextureRecipe("structural/rome_ballista.png"),
        Characters.Scale,
        "Crossbow_Root",
        CrossbowPlacement,
        [
            Clip("attack_ranged", events: [("release", Characters.Release), ("reload", Characters.Reload)]),
            Clip("attack_draw", to: Characters.Release),
            Clip("attack_release", Characters.Release, Characters.Reload, [("release", Characters.Release)]),
            Clip("attack_reload", Characters.Reload),
        ],
        [
            new NodeRecipe("Bone_arrow", "Crossbow_Root", new Rigid(CrossbowNock, System.Numerics.Quaternion.Identity)),
            new NodeRecipe("effect_pos", "Crossbow_Root", new Rigid(CrossbowMuzzle, System.Numerics.Quaternion.Identity)),
        ]);

    // Source units and axes (the output mirrors Z and scales): the crossbow already lies along the shot; it moves so
    // the grip holds the fore-stock between the nut and the prod. The arrow's nock sits at the spanned string's nut
    // on top of the stock; the shot's effect starts at the prod.
    private static readonly Rigid CrossbowPlacement = new(new System.Numerics.Vector3(0, -0.178f, 0.933f), System.Numerics.Quaternion.Identity);
    private static readonly System.Numerics.Vector3 CrossbowNock = new(0, 0.06f, 0.822f);
    private static readonly System.Numerics.Vector3 CrossbowMuzzle = new(0, 0.022f, -0.489f);

    private static SkinnedRecipe Bow(string name, string mesh, string texture) => new(
        name,
        "weapon",
        mesh,
        ("bow.xml", "Bow_Armature"),
        new TextureRecipe(texture),
        Characters.Scale,
        [
            Clip("attack_ranged", events: [("release", Characters.Release), ("reload", Characters.Reload)]),
            Clip("attack_draw", to: Characters.Release),
            Clip("attack_release", Characters.Release, Characters.Reload, [("release", Characters.Release)]),
            Clip("attack_reload", Characters.Reload),
        ],
        Nodes:
        [
            // The nocked arrow rides the string and points out past the grip; the shot leaves from the grip.
            new NodeRecipe("Bone_arrow", "Bow_String", new Rigid(new System.Numerics.Vector3(-0.01f, 0, 0.28f), System.Numerics.Quaternion.Identity)),
            new NodeRecipe("effect_pos", "Bow_Root", new Rigid(new System.Numerics.Vector3(0, -0.01f, 0.01f), System.Numerics.Quaternion.Identity)),
        ]);

    /// <summary>The nock at the origin, the head along +Z.</summary>
    public static StaticRecipe Arrow() => new("arrow", "weapon", "props/weap_arrow_back", new TextureRecipe("props/prop_weap.dds", 128), Characters.Scale, Spin: "rotation03");
}
