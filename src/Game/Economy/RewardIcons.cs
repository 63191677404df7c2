using Game.Assets;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;

namespace Game.Economy;

/// <summary>
/// The icon sets of rewards, by the icon id a reward's row names: reward icons (coins, cash, tokens, boosters),
/// chests, animals, bows and bow parts. Each icon id resolves to a picture of the built-in icon set, which stands in
/// where the loaders have only their default; an id the set has no picture for gets the set's own picture.
/// </summary>
public static class RewardIcons
{
    /// <summary>The delivered picture when even the set's own picture is missing.</summary>
    public const string DefaultIcon = "gift";

    public enum IconSet
    {
        Reward,
        Chest,
        Animal,
        Bow,
        BowParts,
    }

    // Icon ids of the tables that name a picture of another name.
    private static readonly Dictionary<string, string> s_byIconID = new(StringComparer.OrdinalIgnoreCase)
    {
        ["IconCoin"] = "coin",
        ["IconCash"] = "cash",
        ["IconLicensePoint"] = "licence",
        ["IconLicenseWinCoin"] = "medal",
        ["IconLicenseDice"] = "sparkles",
        ["IconLicenseWeight"] = "weight",
        ["icon_item_tranquil"] = "slow",
        ["icon_item_calllure"] = "lure",
        ["icon_item_scentmask"] = "booster",
        ["shop_woodenchest"] = "chest_wooden",
        ["shop_silverchest"] = "chest_silver",
        ["shop_hunterchest"] = "chest_hunter",
        ["shop_scentmaskpack"] = "booster",
        ["shop_calllurepack"] = "lure",
        ["shop_infraredpack"] = "infrared",
        ["shop_cashpouch"] = "cash",
        ["shop_cashbag"] = "cash",
        ["shop_cashchest"] = "cash",
        ["shop_coinpouch"] = "coin",
        ["shop_coinbag"] = "coin_bag",
        ["shop_coinchest"] = "coin_bag",
        ["shop_licensetokens"] = "licence",
    };

    // The picture of each set, for icon ids the built-in set has no picture of.
    private static readonly Dictionary<IconSet, string> s_setIcon = new()
    {
        [IconSet.Reward] = "booster",
        [IconSet.Chest] = "chest_closed",
        [IconSet.Animal] = "paw",
        [IconSet.Bow] = "bow",
        [IconSet.BowParts] = "upgrade",
    };

    // Prefixes the tables put before a picture's own name ("icon_animal_elk" is the picture "animal_elk").
    private const string EventSuffix = "_event";

    private static readonly string[] s_prefixes = { "icon_item_", "icon_chest_", "icon_parts_", "icon_", "Icon" };

    /// <summary>The set's loader kind, as the asset requests report it.</summary>
    public static AssetEnum KindOf(IconSet set) => set switch
    {
        IconSet.Animal => AssetEnum.AnimalIcon,
        IconSet.Bow => AssetEnum.BowIcon,
        IconSet.BowParts => AssetEnum.BowPartsIcon,
        _ => AssetEnum.None,
    };

    /// <summary>The built-in picture of an icon id, and whether it is only the set's stand-in.</summary>
    public static (string Icon, bool IsDefault) Resolve(IconSet set, string iconID)
    {
        if (s_byIconID.TryGetValue(iconID, out string? mapped) && SpriteCatalog.IsRegistered(mapped))
            return (mapped, false);
        if (SpriteCatalog.IsRegistered(iconID))
            return (iconID, false);
        foreach (string prefix in s_prefixes)
        {
            if (iconID.Length > prefix.Length && iconID.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            {
                string bare = iconID[prefix.Length..];
                if (SpriteCatalog.IsRegistered(bare))
                    return (bare, false);
            }
        }
        // An event skin's icon ("animal_elk_event") without a picture of its own shows its animal's.
        if (iconID.Length > EventSuffix.Length && iconID.EndsWith(EventSuffix, StringComparison.OrdinalIgnoreCase))
            return Resolve(set, iconID[..^EventSuffix.Length]);
        string own = s_setIcon[set];
        return (SpriteCatalog.IsRegistered(own) ? own : DefaultIcon, true);
    }

}
