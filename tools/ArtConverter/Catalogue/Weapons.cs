using ArtConverter.Conversion;
using ArtConverter.Formats;

namespace ArtConverter.Catalogue;

/// <summary>The bow, drawn by its own clip in step with the archer's shot, and the arrow it shoots.</summary>
public static class Weapons
{
    private static ClipCut Clip(string name, float from = 0, float to = 1, IReadOnlyList<(string, float)>? events = null) =>
        new(name, "mechanical/weap_bow_attack", Loop: false, From: from, To: to, Events: events);

    public static SkinnedRecipe Bow() => new(
        "bow",
        "weapon",
        "props/weapons/bow_greek",
        ("bow.xml", "Bow_Armature"),
        new TextureRecipe("props/spart_sail_a.png"),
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
