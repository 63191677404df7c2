using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Text;

namespace Game.Ui.Theme;

/// <summary>
/// The game's icons (every picture of the built-in "icons" folder, by its file name) and fonts, registered once
/// with the toolkit. The names here are those the screens use; any other icon of the folder works by its name too.
/// </summary>
public static class GameIcons
{
    public const string Coin = "coin";
    public const string Cash = "cash";
    public const string Bow = "bow";
    public const string Deer = "animal_whitetaildeer";
    public const string Trophy = "trophy";
    public const string League = "league";
    public const string Settings = "settings";
    public const string Mail = "mail";
    public const string Home = "home";
    public const string Shop = "shop";
    public const string Equipment = "bow";
    public const string Licence = "licence";
    public const string Clan = "clan";
    public const string Profile = "profile";
    public const string Character = "friends";
    public const string Compete = "target";

    public const string Pass = "pass";
    public const string Lure = "lure";
    public const string Chest = "chest_closed";
    public const string ChestOpen = "chest_open";
    public const string Upgrade = "upgrade";
    public const string Gift = "gift";
    public const string Calendar = "calendar";
    public const string Lock = "lock";
    public const string Timer = "timer";
    public const string Booster = "booster";
    public const string Reroll = "refresh";

    /// <summary>The built-in icon for an asset id: the id itself, or the id without its "icon_" prefix; null when there is none.</summary>
    public static string? ForAsset(string? assetID)
    {
        if (string.IsNullOrEmpty(assetID))
            return null;
        if (SpriteCatalog.IsRegistered(assetID))
            return assetID;
        const string prefix = "icon_";
        return assetID.StartsWith(prefix, StringComparison.Ordinal) && SpriteCatalog.IsRegistered(assetID[prefix.Length..]) ? assetID[prefix.Length..] : null;
    }

    /// <summary>White icons, drawn in a tint of the theme.</summary>
    public const string Back = "back";
    public const string Check = "check";
    public const string Plus = "plus";
    public const string Close = "close";

    /// <summary>The family texts in Chinese, Japanese and Korean use.</summary>
    public const string CjkFamily = "SansCJK";

    /// <summary>Registers the icons and the font families.</summary>
    public static void Register()
    {
        SpriteCatalog.RegisterFolder("icons", atlas: true);
        // The hunters' portraits, by the tables' character icon names.
        SpriteCatalog.RegisterFolder("portraits", atlas: true);
        // The price buttons name their currency icons by the game's own sprite names.
        SpriteCatalog.Register(UIUtility.GetCostIconName(Vendrel.Shared.ECostType.Coin), "icons/coin.png");
        SpriteCatalog.Register(UIUtility.GetCostIconName(Vendrel.Shared.ECostType.Cash), "icons/cash.png");
        RegisterFonts();
    }

    /// <summary>The font families with their per-language choice (DejaVu where Noto is missing).</summary>
    public static void RegisterFonts()
    {
        Fonts.Register(Fonts.DefaultFamily, FontWeight.Regular, "fonts/NotoSans-Regular.ttf", "fonts/DejaVuSans.ttf");
        Fonts.Register(Fonts.DefaultFamily, FontWeight.Bold, "fonts/NotoSans-Bold.ttf", "fonts/DejaVuSans.ttf");
        Fonts.Register(CjkFamily, FontWeight.Regular, "fonts/NotoSansCJKjp-Regular-Subset.otf");
        foreach (string language in new[] { "ja", "zh", "ko" })
            Fonts.MapLanguage(language, CjkFamily);
        Fonts.SetFallback(Fonts.DefaultFamily, CjkFamily);
    }
}
