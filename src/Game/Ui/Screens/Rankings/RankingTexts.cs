using System.Globalization;
using Game.Assets;
using Runtime.Rendering;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The numbers and flags ranking rows show, each made once per value: a long list rebinds rows on every scrolled
/// frame, and binding a row seen before allocates nothing. The texts follow the interface's culture.
/// </summary>
public static class RankingTexts
{
    private const int MaxCached = 1 << 20;
    private static readonly Dictionary<int, string> s_grouped = new();
    private static readonly Dictionary<int, string> s_times = new();
    private static readonly Dictionary<string, Texture?> s_flags = new();
    private static CultureInfo? s_culture;

    /// <summary>The number with group separators ("n0").</summary>
    public static string Grouped(int value) => Cached(s_grouped, value, static v => UIUtility.GetNumberChange(v));

    /// <summary>"x" and the grouped number.</summary>
    public static string Times(int value) => Cached(s_times, value, static v => string.Format(UIUtility.CultureInfo, "x{0}", UIUtility.GetNumberChange(v)));

    public static Texture? Flag(string? countryCode)
    {
        string key = countryCode ?? string.Empty;
        if (!s_flags.TryGetValue(key, out var flag))
            s_flags[key] = flag = ResourceManager.GetFlag(countryCode);
        return flag;
    }

    private static string Cached(Dictionary<int, string> cache, int value, Func<int, string> make)
    {
        var culture = UIUtility.CultureInfo;
        if (!ReferenceEquals(culture, s_culture))
        {
            s_culture = culture;
            s_grouped.Clear();
            s_times.Clear();
        }
        if (cache.TryGetValue(value, out string? text))
            return text;
        text = make(value);
        if (cache.Count < MaxCached)
            cache[value] = text;
        return text;
    }
}
