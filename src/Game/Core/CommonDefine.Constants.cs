/*
 * Gives the other parts of this partial class, and the code around them, one spelling for each
 * tag, layer, path and colour. Most entries are compile-time constants, whose values are copied
 * into the assemblies that use them, so those must be rebuilt when a value changes. The layer
 * names feed DefineLayers and Initialize, FlagPath falls back on DefaultFlagPath, and the colours
 * are picked by GetItemRariyColor and RankColour. The colours are built once, when the class is
 * initialised, while resource_url and qna_url stay writable because their values arrive at run
 * time.
 */
using Runtime.Rendering;

namespace Game.Core;

/// <summary>Fixed texts and numbers shared by many subsystems: tags, layers, resource paths, colours.</summary>
public static partial class CommonDefine
{
    /// <summary>
    /// Ends in its own slash, unlike CharacterPath and the other paths further down, so a file name
    /// can follow it directly.
    /// </summary>
    public const string Refs_Path = "Data/";
    public const int applicationFrameLate = 60;
    public const string app_bundleid = "com.glimmerton.ferncrest";
    /// <summary>
    /// Repeats the text of app_bundleid rather than being built from it, so a change of the
    /// identifier has to be made in both constants.
    /// </summary>
    public const string store_url = "market://details?id=com.glimmerton.ferncrest";

    /// <summary>The resource server's version-check page ("/CheckClient.aspx"); a setting, filled in at start.</summary>
    public static string resource_url = "";

    /// <summary>The support mail link; a setting. Its subject format holds three bracketed fields.</summary>
    public static string qna_url = "";
    /// <summary>
    /// The brackets are percent-encoded (%5B is "[", %5D is "]") because the subject travels inside
    /// a link. With A, 1 and 2 as fields, the mail program decodes it to [A][1][2]. string.Format
    /// does not encode the fields, so a value with spaces or "&amp;" must be escaped before it is
    /// put in.
    /// </summary>
    public const string qna_subject_format = "%5B{0}%5D%5B{1}%5D%5B{2}%5D";

    /// <summary>
    /// The four splitters are four different characters, so one text can be cut at several levels
    /// without confusion. That holds as long as no name or value in the data contains one of them.
    /// </summary>
    public const string BONEDATA_OBJ_SPLITTER = ";";
    public const string BONEDATA_NAME_SPLITTER = "#";
    public const string BONEDATA_DATA_SPLITTER = "@";
    public const string BONEDATA_BONE_SPLITTER = ",";
    public const float ToolTipTime = 1.0f;
    public const int StageSelectSlotValue = 100;
    public const float PathMoveUpdateTime = 0.2f;

    /// <summary>
    /// Tags are plain strings, so the spelling here must match the scene data letter for letter,
    /// including the lower-case "bottom". Some texts, such as "Wall" and "Tree", are also layer
    /// names below; the two sets are separate and can change independently.
    /// </summary>
    public const string tag_Untagged = "Untagged";
    public const string tag_bottom = "bottom";
    public const string tag_wall = "Wall";
    public const string tag_Obstacle = "Obstacle";
    public const string tag_TriggerObstacle = "TriggerObstacle";
    public const string tag_Animal = "Animal";
    public const string tag_Head = "Head";
    public const string tag_Leg = "Leg";
    public const string tag_Chest = "Chest";
    public const string tag_Tree = "Tree";
    public const string tag_Arrow = "Arrow";
    public const string Tag_Ground = "Ground";
    public const string tag_Leaf = "Leaf";
    public const string tag_Heart = "Heart";
    public const string tag_Lung = "Lung";
    public const string tag_Brain = "Brain";
    public const string tag_Cloud = "Cloud";

    /// <summary>
    /// DefineLayers gives these names their numbers by their place in s_LayerNames: Layer_Default
    /// is 0, Layer_Water 3 and Layer_Animal 11. A constant added here has no number until it is
    /// listed there too, and inserting it in the middle of that list shifts the numbers after it.
    /// </summary>
    public const string Layer_Water = "Water";
    public const string Layer_WaterFloor = "WaterFloor";
    public const string Layer_Wall = "Wall";
    public const string Layer_GroundObject = "GroundObject";
    public const string Layer_GroundObjectHide = "GroundObjectHide";
    public const string Layer_GUI = "GUI";
    public const string Layer_Default = "Default";
    public const string Layer_Player = "Player";
    public const string Layer_Sun = "Sun";
    public const string Layer_Animal = "Animal";
    public const string Layer_Arrow = "Arrow";
    public const string Layer_MoveArrow = "MoveArrow";
    public const string Layer_Tree = "Tree";
    public const string Layer_Leaf = "Leaf";
    public const string Layer_AnimalTail = "AnimalTail";
    public const string Layer_Camera = "Camera";

    public const string DefaultProfilePath = "DefaultObject/UI/DefaultProfile";
    public const string DefaultFlagPath = "DefaultObject/UI/DefaultFlag";
    public const string CharacterPath = "Character";
    public const string CharacterIconPath = "Character/Icon";
    public const string BowControllerPath = "Character/Bow/BowController";
    public const string StageIconPath = "UI/StageIcon";
    public const string ArrowEffectPath = "Character/Bow/ArrowEffect";
    public const string ArrowTrailPath = "Character/Bow/ArrowTrail";
    public const string BowPerkIconPath = "UI/Perk";
    public const string CardBackgroundPath = "UI/Card";
    /// <summary>
    /// Holds the same path as Ranking_WinpointDivisionIconPath, but as a separate constant; moving
    /// the division icons means changing both.
    /// </summary>
    public const string TrophyLeagueDivisionIconPath = "UI/Division/DivisionIcon";
    public const string Ranking_WinpointDivisionIconPath = "UI/Division/DivisionIcon";
    public const string Ranking_RankIconPath = "UI/Rank";
    public const string HeadIcon = "Icon";
    public const string RewardPath = "UI/RewardIcon";
    public const string ChestPath = "UI/ChestIcon";
    public const string SmallIcon = "Small";
    public const string LicenceIcon = "IconLicensePoint";
    public const string HuntingTokenIcon = "IconHuntingPoint";
    public const string DefaultMainImage = "DefaultObject/UI/DefaultMain";
    public const string DefaultHuntingPassButton = "DefaultObject/UI/DefaultHuntingPassSmall";
    public const string DefaultEventQuestButton = "DefaultObject/UI/DefaultEventQuestSmall";
    public const string DefaultIcon = "DefaultObject/UI/DefaultIcon";
    public const string DefaultAnimalIcon = "DefaultObject/UI/DefaultAnimal";
    public const string DefaultStageIcon = "DefaultObject/UI/DefaultStage";
    public const string DefaultOffer = "DefaultObject/UI/DefaultOffer";
    /// <summary>
    /// The letter case varies within this group ("defaultBow" but "DefaultBowParts"), so copy the
    /// names exactly when adding or moving an asset.
    /// </summary>
    public const string DefaultBow = "DefaultObject/Bow/defaultBow";
    public const string DefaultArrow = "DefaultObject/Bow/defaultArrow";
    public const string DefaultBowIcon = "DefaultObject/Bow/defaultBowIcon";
    public const string DefaultBowPartsIcon = "DefaultObject/Bow/DefaultBowParts";
    public const string PresetPath = "Preset";
    public const string PresetTail = "Preset";
    public const string ChestIcon_Front1 = "_Front1";
    public const string ChestIcon_Front2 = "_Front2";
    public const string ChestIcon_Back = "_Back";
    public const string ChestIcon_Lock = "_Lock";

    /// <summary>
    /// Channels are fractions from 0 to 1. The language does not fix the order in which static
    /// fields from different files of a partial class are initialised, so these initialisers call
    /// Rgb and read no other static field.
    /// </summary>
    public static readonly Colour ColorWin = Rgb(0f, 1f, 0.08235294f);
    public static readonly Colour ColorLose = Rgb(0.8980392f, 0.36078432f, 0.36078432f);
    public static readonly Colour ColorDraw = Rgb(1f, 1f, 1f);
    /// <summary>
    /// GetItemRariyColor chooses among these five. Number 4 gives ColorMythical for a lure but
    /// ColorLegendary for other items, and a number without its own case, such as 0 or 9, gives
    /// ColorCommon.
    /// </summary>
    public static readonly Colour ColorMythical = Rgb(0.9411765f, 0.29411766f, 0.29411766f);
    public static readonly Colour ColorLegendary = Rgb(0.9254902f, 0.5921569f, 0.20784314f);
    public static readonly Colour ColorEpic = Rgb(0.7019608f, 0.27058825f, 0.972549f);
    public static readonly Colour ColorRare = Rgb(0.1254902f, 0.6666667f, 0.83137256f);
    public static readonly Colour ColorCommon = Rgb(0.23137255f, 0.7176471f, 0.37254903f);
    public static readonly Colour ColorMyRank = Rgb(0.05882f, 0.16078f, 0.17647f);
    public static readonly Colour ColorRank1 = Rgb(0.811765f, 0.290196f, 0f);
    public static readonly Colour ColorRank2 = Rgb(0.007843f, 0.4588235f, 0.67843f);
    public static readonly Colour ColorRank3 = Rgb(0.584314f, 0.247059f, 0.070588f);
    public static readonly Colour ColorRankNormal = Rgb(0.262745f, 0.37647f, 0.5294118f);
    public static readonly Colour COLOR_LICENCE_VALUE_UP = Rgb(0.25098f, 1f, 1f);
    public static readonly Colour COLOR_LICENCE_VALUE_DOWN = Rgb(0.7215686f, 0.1764706f, 0.2f);
    public static readonly Colour COLOR_LICENCE_VALUE_NORMAL = Rgb(0.9490197f, 0.9490197f, 0.3333333f);

    /// <summary>
    /// Fixes alpha at 1, so every colour built here is fully opaque.
    /// </summary>
    private static Colour Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
