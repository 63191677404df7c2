using ArtConverter.Conversion;

namespace ArtConverter.Catalogue;

/// <summary>The six animals of the hunting grounds, each with idle, walk, run and death clips and its body zones.</summary>
public static class Animals
{
    public const float Scale = 0.45f;

    public static IEnumerable<SkinnedRecipe> All()
    {
        yield return Deer();
    }

    private static ClipCut Loop(string name, string source, float speed = 1) => new(name, "quadraped/" + source, Loop: true, Speed: speed);

    private static ClipCut Once(string name, string source) => new(name, "quadraped/" + source, Loop: false);

    private static SkinnedRecipe Deer() => new(
        "deer",
        "animal",
        "skeletal/deer_mesh",
        ("deer.xml", "Deer"),
        new TextureRecipe("skeletal/animal_deer_02.png"),
        Scale,
        [
            Loop("idle1", "deer_idle_01"), Loop("idle2", "deer_idle_02"), Loop("idle3", "deer_idle_03"), Loop("idle4", "deer_idle_04"),
            Loop("walk", "deer_walk_01"), Loop("run", "deer_run_01"), Once("death", "deer_death_01"), Once("death2", "deer_death_02"),
        ],
        Props: [new PropRecipe("props/deer_antlers", new TextureRecipe("skeletal/animal_deer_02.png"), "antler")],
        Zones: new BodyZones(
            Head: ["head"],
            Body: ["pelvis", "spine", "spine1"],
            Neck: ["neck", "neck1", "head"],
            Legs:
            [
                ["l_upperarm", "l_forearm", "l_hand", "l_finger"],
                ["r_upperarm", "r_forearm", "r_hand", "r_finger"],
                ["l_thigh", "l_calf", "l_foot", "l_toe"],
                ["r_thigh", "r_calf", "r_foot", "r_toe"],
            ]));
}
