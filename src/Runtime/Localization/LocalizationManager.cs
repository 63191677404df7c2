using System.Globalization;
using Runtime.Logging;
using Runtime.Storage;

namespace Runtime.Localization;

/// <summary>
/// The term store: sources searched in order, the current language (remembered in the settings store) and its
/// culture. A term no source has reads as its own key. Main thread only, like everything that draws text.
/// </summary>
public static partial class LocalizationManager
{
    /// <summary>The settings key of the language the player chose.</summary>
    public const string LanguageSettingKey = "Localization.Language";

    private static readonly List<LanguageSource> s_sources = new();
    private static string? s_current;

    /// <summary>The device's language code ("en", "ja"), used when the player has not chosen a language yet.</summary>
    public static string SystemLanguageCode { get; set; } = CultureInfo.CurrentUICulture.Name;

    public static IReadOnlyList<LanguageSource> Sources => s_sources;

    public static void AddSource(LanguageSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!s_sources.Contains(source))
        {
            s_sources.Add(source);
        }
    }

    /// <summary>Makes sure the current language is still one the sources offer (an import may have dropped it).</summary>
    public static void UpdateSources()
    {
        if (s_current is not null && FindLanguage(s_current) is null)
        {
            s_current = null;
        }
    }

    /// <summary>The current language's name; empty while no source has a language.</summary>
    public static string CurrentLanguage
    {
        get => Current?.Name ?? string.Empty;
        set => SetCurrentLanguage(value);
    }

    public static string CurrentLanguageCode => Current?.Code ?? string.Empty;

    /// <summary>The specific culture of the current language; invariant when it has no usable code.</summary>
    public static CultureInfo CurrentCulture => Current?.Culture ?? CultureInfo.InvariantCulture;

    /// <summary>The languages of every source, in source and column order; disabled ones only when asked.</summary>
    public static List<string> GetAllLanguages(bool skipDisabled = true)
    {
        var names = new List<string>();
        foreach (LanguageSource source in s_sources)
        {
            foreach (LanguageInfo language in source.Languages)
            {
                if ((language.Enabled || !skipDisabled) && !names.Contains(language.Name))
                {
                    names.Add(language.Name);
                }
            }
        }

        return names;
    }

    public static bool HasLanguage(string name) => FindLanguage(name) is not null;

    /// <summary>The term's text in the current language; the key itself when no source has the term.</summary>
    public static string GetTranslation(string term) => TryGetTranslation(term, out string text) ? text : term ?? string.Empty;

    /// <summary>The term's text in the current language from the first source that has the term.</summary>
    public static bool TryGetTranslation(string term, out string text)
    {
        text = string.Empty;
        if (string.IsNullOrEmpty(term))
        {
            return false;
        }

        string language = CurrentLanguage;
        foreach (LanguageSource source in s_sources)
        {
            if (source.TryGetTranslation(term, language, out text))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drops every source, the chosen language and every listener (tests, logout of the whole app).</summary>
    public static void Reset()
    {
        s_sources.Clear();
        s_current = null;
        s_listeners.Clear();
        SystemLanguageCode = CultureInfo.CurrentUICulture.Name;
    }

    private static LanguageInfo? Current
    {
        get
        {
            if (s_current is null)
            {
                s_current = PickStartLanguage()?.Name;
            }

            return s_current is null ? null : FindLanguage(s_current);
        }
    }

    private static void SetCurrentLanguage(string? name)
    {
        if (string.IsNullOrEmpty(name) || FindLanguage(name) is null)
        {
            Log.Warning($"the language '{name}' is not one of the term sources' languages");
            return;
        }

        if (string.Equals(CurrentLanguage, name, StringComparison.Ordinal))
        {
            return;
        }

        s_current = name;
        Settings.SetString(LanguageSettingKey, name);
        Settings.Save();
        LocalizeAll();
    }

    // The saved choice, else the device's language (by full code, then by its language part), else the first offered.
    private static LanguageInfo? PickStartLanguage()
    {
        string saved = Settings.GetString(LanguageSettingKey);
        if (saved.Length > 0 && FindLanguage(saved) is { Enabled: true } chosen)
        {
            return chosen;
        }

        string system = SystemLanguageCode ?? string.Empty;
        string systemLanguage = system.Split('-')[0];
        LanguageInfo? first = null, sameLanguage = null;
        foreach (LanguageSource source in s_sources)
        {
            foreach (LanguageInfo language in source.Languages)
            {
                if (!language.Enabled)
                {
                    continue;
                }

                first ??= language;
                if (language.Code.Length == 0)
                {
                    continue;
                }

                if (string.Equals(language.Code, system, StringComparison.OrdinalIgnoreCase))
                {
                    return language;
                }

                if (sameLanguage is null && string.Equals(language.Code.Split('-')[0], systemLanguage, StringComparison.OrdinalIgnoreCase))
                {
                    sameLanguage = language;
                }
            }
        }

        return sameLanguage ?? first;
    }

    private static LanguageInfo? FindLanguage(string name)
    {
        foreach (LanguageSource source in s_sources)
        {
            int index = source.GetLanguageIndex(name);
            if (index >= 0)
            {
                return source.Languages[index];
            }
        }

        return null;
    }
}
