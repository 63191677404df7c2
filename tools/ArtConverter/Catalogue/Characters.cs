using ArtConverter.Conversion;

namespace ArtConverter.Catalogue;

/// <summary>
/// The hunters: each a body, head and quiver on the biped skeleton, with the clips a shooter needs and the points that
/// hold the bow (a model of its own) and the arrow. The archer is Jack's; Amara wears the source's female archer.
/// </summary>
public static class Characters
{
    public const float Scale = 0.45f;

    // The source's player-colour mask, tinted a hunter's green; the hair mask a dark brown.
    private static readonly (byte, byte, byte) s_tunic = (72, 100, 54);
    private static readonly (byte, byte, byte) s_hair = (66, 46, 30);

    // Amara's mask a savanna ochre.
    private static readonly (byte, byte, byte) s_amaraTunic = (150, 104, 48);

    // When the arrow leaves the string and when the hand reaches back for the next one, as fractions of the shot clip.
    public const float Release = 0.45f;
    public const float Reload = 0.72f;

    public static IEnumerable<SkinnedRecipe> All()
    {
        yield return Archer();
        yield return Amara();
    }

    private static IReadOnlyList<ClipCut> ShooterClips() =>
    [
        Clip("idle_ready", "archer/idle_ready", loop: true),
        Clip("idle_relax", "archer/idle_relax_01", loop: true),
        Clip("walk_ready", "archer/walk_ready", loop: true),
        Clip("run_ready", "archer/run_ready", loop: true),
        Clip("attack_ranged", "archer/attack_ranged", loop: false, events: [("release", Release), ("reload", Reload)]),
        Clip("attack_draw", "archer/attack_ranged", loop: false, to: Release),
        Clip("attack_release", "archer/attack_ranged", loop: false, from: Release, to: Reload, events: [("release", Release)]),
        Clip("attack_reload", "archer/attack_ranged", loop: false, from: Reload),
        Clip("promotion", "promotion", loop: false),
    ];

    private static IReadOnlyList<AttachmentRecipe> ShooterPoints() =>
        [new AttachmentRecipe("Dummy_grip", "weapon_bow"), new AttachmentRecipe("arrow_nock", "projectile"), new AttachmentRecipe("head", "head")];

    /// <summary>Amara: the source's female archer (short tunic, her own head), with the archer's quiver and clips.</summary>
    public static SkinnedRecipe Amara() => new(
        "amara",
        "character",
        "skeletal/new/f_tunic_short",
        ("biped.xml", "Biped"),
        new TextureRecipe("skeletal/maur/female_02_01.png", Tint: s_amaraTunic),
        Scale,
        ShooterClips(),
        Props:
        [
            new PropRecipe("props/new/head_female_c", new TextureRecipe("props/head/maur_fem_b.png", 128), "head"),
            new PropRecipe("props/quiver_greek_back", new TextureRecipe("props/quiver_greek_b.png", 128), "back"),
            new PropRecipe("props/quiver_greek_back_arrows", new TextureRecipe("props/prop_weap.dds", 128), "back"),
        ],
        Attachments: ShooterPoints(),
        SplitSkin: true);

    private static ClipCut Clip(string name, string source, bool loop, float from = 0, float to = 1, IReadOnlyList<(string, float)>? events = null) =>
        new(name, "biped/infantry/" + source, loop, From: from, To: to, Events: events);

    public static SkinnedRecipe Archer() => new(
        "archer",
        "character",
        "skeletal/new/m_armor_pants",
        ("biped.xml", "Biped"),
        new TextureRecipe("skeletal/gaul/tunic_sleeveless_01_03.png", Tint: s_tunic),
        Scale,
        ShooterClips(),
        Props:
        [
            // hele_b, not the 64-pixel hele_a whose face is painted with highlights near white: it read pale above tanned arms.
            new PropRecipe("props/new/dude_head", new TextureRecipe("props/head/hele_b.dds", 128, Tint: s_hair), "head"),
            new PropRecipe("props/quiver_greek_back", new TextureRecipe("props/quiver_greek_b.png", 128), "back"),
            new PropRecipe("props/quiver_greek_back_arrows", new TextureRecipe("props/prop_weap.dds", 128), "back"),
        ],
        Attachments: ShooterPoints(),
        // The bare arms share the tunic's picture; a material of their own keeps costume tints off the skin.
        SplitSkin: true);
}
