/*
 * Declares, as plain data, how each animal is put together for conversion: mesh, skeleton,
 * texture, scale, clips and the bones of each body zone. All hands the recipes out one by one,
 * each built by its own method, while Loop and Once shorten the clip entries. Zone bones are given
 * by name and follow the naming of the skeleton the recipe points to, so a change of skeleton
 * means new zone lists. The rabbit is built on the deer's skeleton and so uses the same lower-case
 * bone names.
 */
using ArtConverter.Conversion;

namespace ArtConverter.Catalogue;

/// <summary>The six animals of the hunting grounds, each with idle, walk, run and death clips and its body zones.</summary>
public static class Animals
{
    /// <summary>
    /// Shared by every animal but the rabbit, which sets 0.35 and so comes out at about 78% of the
    /// size this would give it.
    /// </summary>
    public const float Scale = 0.45f;

    /// <summary>
    /// An iterator: a recipe is built only when the caller reaches it, and enumerating again builds
    /// new ones. An animal whose method is not yielded here is left out of the catalogue.
    /// </summary>
    public static IEnumerable<SkinnedRecipe> All()
    {
        yield return Deer();
        yield return Boar();
        yield return Wolf();
        yield return Bear();
        yield return Fox();
        yield return Rabbit();
    }

    /// <summary>
    /// Speed stays at 1 unless given; the rabbit passes 2 to get a run out of rabbit_walk. The
    /// source is a path below quadraped/, so Loop("walk", "deer_walk_01") reads
    /// quadraped/deer_walk_01.
    /// </summary>
    private static ClipCut Loop(string name, string source, float speed = 1) => new(name, "quadraped/" + source, Loop: true, Speed: speed);

    /// <summary>
    /// For clips that play through and stop, used here for the deaths. It takes no speed, so
    /// ClipCut's own default applies.
    /// </summary>
    private static ClipCut Once(string name, string source) => new(name, "quadraped/" + source, Loop: false);

    /// <summary>
    /// The only animal with a prop: the antlers are a separate mesh hung on the antler point and
    /// painted from the same picture as the body. The head bone is listed under both Head and Neck,
    /// so zones may overlap and a bone does not identify a single zone. Legs run front left, front
    /// right, back left, back right, the arm bones being the front legs.
    /// </summary>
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

    /// <summary>
    /// The clip numbers do not follow the source's: idle1 is cut from idle_02 and idle2 from
    /// idle_01. Neck is empty because Boar_Neck is counted in Body, so code reading the zones has
    /// to cope with an animal that has no neck of its own.
    /// </summary>
    private static SkinnedRecipe Boar() => new(
        "boar",
        "animal",
        "skeletal/animal_boar",
        ("boar.xml", "Boar_Armature"),
        new TextureRecipe("skeletal/animal_boar_01.png"),
        Scale,
        [
            Loop("idle1", "animal_boar_idle_02"), Loop("idle2", "animal_boar_idle_01"),
            Loop("walk", "animal_boar_walk_01"), Loop("run", "animal_boar_run_01"), Once("death", "animal_boar_death_01"),
        ],
        Zones: new BodyZones(
            Head: ["Boar_Head", "Boar_Jaw"],
            Body: ["Boar_Body", "Boar_Rear", "Boar_Neck"],
            Neck: [],
            Legs:
            [
                ["Boar_Front_Leg_Left", "Boar_Forearm_Left", "Boar_Front_Foot_Left"],
                ["Boar_Front_Leg_Right", "Boar_Forearm_Right", "Boar_Front_Foot_Right"],
                ["Boar_Hip_Left", "Boar_Back_Leg_Left", "Boar_Back_Foot_Left"],
                ["Boar_Hip_Right", "Boar_Back_Leg_Right", "Boar_Back_Foot_Right"],
            ]));

    /// <summary>
    /// Like the deer it has a second death clip, which the other animals lack, so death2 cannot be
    /// counted on. The trunk's bones carry only generic names in this skeleton, which is why Body
    /// lists Bone and numbered bones.
    /// </summary>
    private static SkinnedRecipe Wolf() => new(
        "wolf",
        "animal",
        "skeletal/wolf",
        ("wolf.xml", "Wolf"),
        new TextureRecipe("skeletal/animal_wolf.png"),
        Scale,
        [
            Loop("idle1", "wolf_idle_01"), Loop("idle2", "wolf_idle_02"),
            Loop("walk", "wolf_walk"), Loop("run", "wolf_run"), Once("death", "wolf_death_01"), Once("death2", "wolf_death_02"),
        ],
        Zones: new BodyZones(
            Head: ["Head", "Jaw1", "Jaw2"],
            Body: ["Bone_001", "Bone_012", "Bone_005", "Bone"],
            Neck: ["Neck1", "Neck2", "Neck3", "Head"],
            Legs:
            [
                ["FrontLeg1_L", "FrontLeg2_L", "FrontLeg3_L", "FrontToe_L"],
                ["FrontLeg1_R", "FrontLeg2_R", "FrontLeg3_R", "FrontToe_R"],
                ["BackLeg1_L", "BackLeg2_L", "BackLeg3_L", "BackToe_L"],
                ["BackLeg1_R", "BackLeg2_R", "BackLeg3_R", "BackToe_R"],
            ]));

    /// <summary>
    /// Idle clips are numbered without gaps even where the source is not: idle3 comes from
    /// bear_idle_04. The legs list the right side before the left, unlike the deer, boar, wolf and
    /// fox, so a leg's index tells front from back but not left from right. Each leg has five bones
    /// here, so the length of a leg list is not fixed either.
    /// </summary>
    private static SkinnedRecipe Bear() => new(
        "bear",
        "animal",
        "skeletal/bear",
        ("ursidae_armature.xml", "Ursidae_Armature"),
        new TextureRecipe("skeletal/animal_bear_brown.png"),
        Scale,
        [
            Loop("idle1", "bear_idle_01"), Loop("idle2", "bear_idle_02"), Loop("idle3", "bear_idle_04"),
            Loop("walk", "bear_walk"), Loop("run", "bear_run"), Once("death", "bear_death_01"),
        ],
        Zones: new BodyZones(
            Head: ["Ursidae_Head", "Ursidae_Jaw_01", "Ursidae_Jaw_02", "Ursidae_Head_Bottom"],
            Body:
            [
                "Ursidae_Spine_2", "Ursidae_Pelvis", "Ursidae_Spine", "Ursidae_Spine_1", "Ursidae_Spine_3",
                "Ursidae_Belly_1", "Ursidae_Belly_2", "Ursidae_Belly_3",
                "Ursidae_Spine_1_R", "Ursidae_Spine_2_R", "Ursidae_Spine_1_L", "Ursidae_Spine_2_L",
            ],
            Neck: ["Ursidae_Neck", "Ursidae_Head"],
            Legs:
            [
                ["Ursidae_Upperarm_R", "Ursidae_Arm_R", "Ursidae_Forearm_R", "Ursidae_Paw_R", "Ursidae_Claw_R"],
                ["Ursidae_Upperarm_L", "Ursidae_Arm_L", "Ursidae_Forearm_L", "Ursidae_Paw_L", "Ursidae_Claw_L"],
                ["Ursidae_Leg_R", "Ursidae_Foreleg_R", "Ursidae_Shin_R", "Ursidae_Ankle_R", "Ursidae_Toe_R"],
                ["Ursidae_Leg_L", "Ursidae_Foreleg_L", "Ursidae_Shin_L", "Ursidae_Ankle_L", "Ursidae_Toe_L"],
            ]));

    /// <summary>
    /// The second idle is the feeding clip, so the fox grazes the ground as one of its idles.
    /// Fox_head belongs to both Head and Neck, as the head bone does for the deer, wolf and bear.
    /// </summary>
    private static SkinnedRecipe Fox() => new(
        "fox",
        "animal",
        "skeletal/fox",
        ("fox_armature.xml", "fox_armature"),
        new TextureRecipe("skeletal/animal_fox_red.png"),
        Scale,
        [
            Loop("idle1", "fox_idle"), Loop("idle2", "fox_feeding"),
            Loop("walk", "fox_walk"), Loop("run", "fox_run"), Once("death", "fox_death"),
        ],
        Zones: new BodyZones(
            Head: ["Fox_head", "Fox_head2", "Fox_jaw1", "Fox_jaw2"],
            Body: ["Fox_spine2", "Fox_pelvis", "Fox_spine1", "Fox_belly"],
            Neck: ["Fox_Neck1", "Fox_Neck2", "Fox_head"],
            Legs:
            [
                ["Fox_FrontLeg1_L", "Fox_FrontLeg2_L", "Fox_FrontLeg3_L", "Fox_FrontToe_L"],
                ["Fox_FrontLeg1_R", "Fox_FrontLeg2_R", "Fox_FrontLeg3_R", "Fox_FrontToe_R"],
                ["Fox_BackLeg1_L", "Fox_BackLeg2_L", "Fox_BackLeg3_L", "Fox_BackToe_L"],
                ["Fox_Fox_BackLeg1_R", "Fox_BackLeg2_R", "Fox_BackLeg3_R", "Fox_BackToe_R"],
            ]));

    // The rabbit has no run of its own: its walk, played twice as fast, is the run.
    private static SkinnedRecipe Rabbit() => new(
        "rabbit",
        "animal",
        "skeletal/rabbit_01",
        ("deer.xml", "Deer"),
        new TextureRecipe("skeletal/animal_rabbit_01.png"),
        0.35f,
        [
            Loop("idle1", "rabbit_idle_01"), Loop("idle2", "rabbit_idle_02"), Loop("idle3", "rabbit_idle_03"),
            Loop("walk", "rabbit_walk"), Loop("run", "rabbit_walk", speed: 2), Once("death", "rabbit_death"),
        ],
        Zones: new BodyZones(
            Head: ["head", "l_ear", "r_ear"],
            Body: ["spine", "spine1", "neck", "tail", "pelvis"],
            Neck: [],
            Legs:
            [
                ["l_upperarm", "l_forearm", "l_hand"],
                ["r_upperarm", "r_forearm", "r_hand"],
                ["l_thigh", "l_calf", "l_foot", "l_toe"],
                ["r_thigh", "r_calf", "r_foot", "r_toe"],
            ]));
}
