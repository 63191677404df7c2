using Game.Core.Singletons;
using Game.Ui.Theme;
using Runtime.Ui.Text;

namespace Game.Ui.Localization;

/// <summary>The font and size rate each language's texts take; labels read it through <see cref="FontSizeLocal"/>.</summary>
public sealed class FontSizeManager : MonoSingleton<FontSizeManager>
{
    /// <summary>One language's font family and the rate its labels' designed sizes are multiplied by.</summary>
    public sealed record FontSizeData(string language, float fontSizeRate, string font);

    /// <summary>The table of the game's languages: CJK glyphs fill their box more and German words run long.</summary>
    public static FontSizeData[] DefaultDatas() =>
    [
        new("English", 1f, Fonts.DefaultFamily),
        new("Japanese", 0.95f, GameIcons.CjkFamily),
        new("German", 0.94f, Fonts.DefaultFamily),
    ];

    public FontSizeData[] fontSizeDatas = DefaultDatas();

    /// <summary>Taken when no entry matches; may be null.</summary>
    public FontSizeData? defaultData = new("", 1f, Fonts.DefaultFamily);

    private readonly Dictionary<string, FontSizeData> m_dicDatas = new(StringComparer.Ordinal);
    private FontSizeData? currData;

    protected override void OnAwake() => Rebuild();

    /// <summary>Reads <see cref="fontSizeDatas"/> again; a language listed twice keeps its first entry.</summary>
    public void Rebuild()
    {
        m_dicDatas.Clear();
        currData = null;
        foreach (var data in fontSizeDatas)
            m_dicDatas.TryAdd(data.language, data);
    }

    /// <summary>The entry of the current language when it has a font, else the default entry.</summary>
    public FontSizeData? GetFontData()
    {
        string language = Runtime.Localization.LocalizationManager.CurrentLanguage;
        if (currData is { font.Length: > 0 } && currData.language == language)
            return currData;
        if (m_dicDatas.TryGetValue(language, out var data) && data.font.Length > 0)
            return currData = data;
        return defaultData;
    }
}
