using Runtime.Ui;
using Runtime.Ui.Text;

/// <summary>The names of the game's icons and fonts, registered once with the toolkit from the built-in art.</summary>
public static class GameIcons
{
    public const string Coin = "coin";
    public const string Cash = "cash";
    public const string Token = "token";
    public const string Chest = "chest";
    public const string Bow = "bow";
    public const string Arrow = "arrow";
    public const string Deer = "deer";
    public const string Trophy = "trophy";
    public const string Settings = "settings";
    public const string Sound = "sound";
    public const string Lock = "lock";
    public const string Mail = "mail";
    public const string Gift = "gift";
    public const string Clock = "clock";
    public const string Star = "star";
    public const string Home = "home";
    public const string Shop = "shop";
    public const string Equipment = "equipment";
    public const string Licence = "licence";
    public const string Clan = "clan";
    public const string Profile = "profile";
    public const string Character = "character";
    public const string Back = "back";
    public const string Play = "play";
    public const string Compete = "compete";
    public const string Warning = "warning";
    public const string Plus = "plus";

    private static readonly string[] s_all =
    [
        Coin, Cash, Token, Chest, Bow, Arrow, Deer, Trophy, Settings, Sound, Lock, Mail, Gift, Clock, Star, Home, Shop,
        Equipment, Licence, Clan, Profile, Character, Back, Play, Compete, Warning, Plus,
    ];

    /// <summary>The family texts in Chinese, Japanese and Korean use.</summary>
    public const string CjkFamily = "SansCJK";

    /// <summary>Registers every icon file ("icons/name.png") and the font families with their per-language choice.</summary>
    public static void Register()
    {
        foreach (string icon in s_all)
            SpriteCatalog.Register(icon, "icons/" + icon + ".png");
        Fonts.Register(Fonts.DefaultFamily, FontWeight.Regular, "fonts/NotoSans-Regular.ttf", "fonts/DejaVuSans.ttf");
        Fonts.Register(Fonts.DefaultFamily, FontWeight.Bold, "fonts/NotoSans-Bold.ttf", "fonts/DejaVuSans-Bold.ttf", "fonts/DejaVuSans.ttf");
        Fonts.Register(CjkFamily, FontWeight.Regular, "fonts/NotoSansCJK-Regular.otf", "fonts/NotoSansCJK-Regular.ttf");
        foreach (string language in new[] { "ja", "zh", "ko" })
            Fonts.MapLanguage(language, CjkFamily);
        Fonts.SetFallback(Fonts.DefaultFamily, CjkFamily);
    }
}
