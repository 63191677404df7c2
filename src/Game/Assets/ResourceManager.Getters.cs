using System.Globalization;
using Game.Core;
using Runtime.Rendering;
using VARNAssets;
using AssetCallback = System.Action<bool, string, Game.Assets.AssetEnum, object?>;

namespace Game.Assets;

// One getter per kind of art: bundle art by its short name (with a built-in default), built-in art by path.
public static partial class ResourceManager
{
    public static void GetBow(string? name, AssetCallback? callback, bool get_default_first) =>
        GetBundleAsset(name, "", AssetEnum.Weapon, callback, DefaultBow, get_default_first);

    public static void GetArrow(string? name, AssetCallback? callback, bool get_default_first) =>
        GetBundleAsset(name, "", AssetEnum.Weapon, callback, DefaultArrow, get_default_first);

    /// <summary>A character's model by its art name; the built-in character stands in until it arrives.</summary>
    public static void GetCharacterModel(string? name, AssetCallback? callback, bool get_default_first) =>
        GetBundleAsset(name, "", AssetEnum.Character, callback, DefaultCharacter, get_default_first);

    public static void GetAnimalIcon(string? name, AssetCallback? callback)
    {
        // An event skin's texture bears the name of its event icon: a name known only in another kind's bundle is no
        // icon to load, and the default stands in for it.
        if (!string.IsNullOrEmpty(name) && IsOnlyInOtherBundles(name, "IconAnim_"))
        {
            AssetCallbacks.Invoke(callback, true, name, AssetEnum.AnimalIcon, Load(CommonDefine.DefaultAnimalIcon, true));
            return;
        }
        GetBundleAsset(name, "IconAnim_", AssetEnum.AnimalIcon, callback, CommonDefine.DefaultAnimalIcon, true);
    }

    public static void GetBowIcon(string? name, AssetCallback? callback) =>
        GetBundleAsset(name, "IconBow_", AssetEnum.BowIcon, callback, "DefaultObject/Bow/defaultBowIcon", true);

    public static void GetBowPartsIcon(string? name, AssetCallback? callback) =>
        GetBundleAsset(name, "IconBowParts_", AssetEnum.BowPartsIcon, callback, "DefaultObject/Bow/DefaultBowParts", true);

    public static void GetStageIcon(string? name, AssetCallback? callback) =>
        GetBundleAsset(name, "IconMap_", AssetEnum.MapIcon, callback, "DefaultObject/UI/DefaultStage", true);

    public static void GetOfferImage(string? name, AssetCallback? callback) =>
        GetBundleAsset(name, "Offers_", AssetEnum.Offers, callback, "DefaultObject/UI/DefaultOffer", true);

    public static void GetHuntingPassTexture(string? name, AssetCallback? callback, bool use_small) =>
        GetBundleAsset(name, "EventQuest_", AssetEnum.HuntingPass, callback,
            use_small ? "DefaultObject/UI/DefaultHuntingPassSmall" : "DefaultObject/UI/DefaultMain", true);

    /// <summary>The small banner is the resource of the same name with "Small" after it, reported by the name asked for.</summary>
    public static void GetEventQuestIcon(string? name, AssetCallback? callback, bool use_small)
    {
        string full = FullName(name, "EventQuest_");
        if (use_small && full.Length > 0)
            full = string.Format(CultureInfo.InvariantCulture, "{0}{1}", full, "Small");
        AssetBundleLoad(full, AssetEnum.EventQuestBanner, callback, false, false,
            use_small ? "DefaultObject/UI/DefaultEventQuestSmall" : "DefaultObject/UI/DefaultMain", name, true);
    }

    public static object? GetCharacter(string name) => Load(Join("Character", name), true);

    public static object? GetCharacterAnimator(string name) => Load(Join("Character", name), true);

    public static object? GetCharacterIcon(string name) => Load(Join("Character/Icon", name), true);

    public static object? GetBowAnimator() => Load(BowController, true);

    public static object? GetBowPerkIcon(string name) => Load(Join("UI/Perk", name), true);

    public static Texture? GetEquipCardBackImage(string name) => LoadTexture(Join("UI/Card", name));

    public static Texture? GetTrophyLeagueDivisionIcon(string name) => LoadTexture(Join("UI/Division/DivisionIcon", name));

    public static Texture? GetRankingWinpointDivisionIcon(string name) => LoadTexture(Join("UI/Division/DivisionIcon", name));

    public static Texture? GetRankIcon(string name) => LoadTexture(Join("UI/Rank", name));

    /// <summary>The built-in preset "Preset/&lt;name&gt;/&lt;name&gt;&lt;index&gt;".</summary>
    public static object? GetPreset(string name, int index) =>
        Load(string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}{4}{5}", "Preset", '/', name, '/', name, index), true);

    /// <summary>A country's flag; the default flag for a country whose picture is not shipped.</summary>
    public static Texture? GetFlag(string? flag) =>
        (CommonDefine.IsFlagEnable ? LoadTexture(CommonDefine.FlagPath(flag)) : null) ?? LoadTexture(CommonDefine.DefaultFlagPath);

    public static void GetRewardIcon(string name, AssetCallback? callback) => GetBuiltinIcon(Join("UI/RewardIcon", name), name, callback);

    public static void GetChestIcon(string name, AssetCallback? callback) => GetBuiltinIcon(Join("UI/ChestIcon", name), name, callback);

    /// <summary>Clans carry no marks in this client.</summary>
    public static Texture? GetClanIcon(int markID) => null;

    private static void GetBundleAsset(string? name, string prefix, AssetEnum type, AssetCallback? callback, string defaultID, bool get_default_first) =>
        AssetBundleLoad(FullName(name, prefix), type, callback, false, false, defaultID, name, get_default_first);

    private static bool IsOnlyInOtherBundles(string name, string prefix)
    {
        string found = AssetManager.Instance.FindFullAssetNameFromLookup(name, prefix);
        return found.Length > 0 && !AssetManager.GetBundleFileName(found).Contains(prefix.ToLowerInvariant(), StringComparison.Ordinal);
    }

    private static string FullName(string? name, string prefix) =>
        string.IsNullOrEmpty(name) ? "" : AssetManager.Instance.GetFullAssetNameFromLookup(name, prefix);

    // A built-in icon arrives through the callback: the icon itself, or the default icon flagged as a default.
    private static void GetBuiltinIcon(string path, string name, AssetCallback? callback)
    {
        if (Load(path, true) is { } icon)
            AssetCallbacks.Invoke(callback, false, name, AssetEnum.None, icon);
        else
            AssetCallbacks.Invoke(callback, true, name, AssetEnum.None, LoadTexture(DefaultIcon));
    }

    private static string Join(string folder, string name) => folder + "/" + name;
}
