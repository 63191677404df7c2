namespace Runtime.Ui.Text;

/// <summary>
/// The font families of the interface by name and weight, each a list of built-in files of which the first present
/// one is used, with a per-language choice of family (Chinese, Japanese and Korean need their own) and a fallback
/// family for characters a face lacks. Labels ask for a family; the language decides the face.
/// </summary>
public static class Fonts
{
    /// <summary>The family labels use unless they ask for another.</summary>
    public const string DefaultFamily = "Sans";

    private static readonly Dictionary<(string Family, FontWeight Weight), string[]> s_files = new();
    private static readonly Dictionary<string, FontFace> s_loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> s_languageFamilies = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, string> s_fallbackFamilies = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Family, FontWeight Weight), FontFace> s_resolved = new();
    private static string s_language = string.Empty;

    static Fonts() => Register(DefaultFamily, FontWeight.Regular, "fonts/DejaVuSans.ttf");

    /// <summary>Moves on whenever the language or the families change; labels lay their text out again.</summary>
    public static int Version { get; private set; }

    /// <summary>The language code of the texts shown ("en", "ja", "zh-TW" ...); only its main part picks a family.</summary>
    public static string Language
    {
        get => s_language;
        set
        {
            value ??= string.Empty;
            if (value != s_language)
            {
                s_language = value;
                Changed();
            }
        }
    }

    /// <summary>Names the files of a family's weight, best first; the first that exists in the built-in folder is used.</summary>
    public static void Register(string family, FontWeight weight, params string[] files)
    {
        s_files[(family, weight)] = files;
        Changed();
    }

    /// <summary>Texts in this language use another family in place of the default one.</summary>
    public static void MapLanguage(string language, string family)
    {
        s_languageFamilies[language] = family;
        Changed();
    }

    /// <summary>Characters a face of <paramref name="family"/> lacks are drawn with the same weight of <paramref name="fallback"/>.</summary>
    public static void SetFallback(string family, string fallback)
    {
        s_fallbackFamilies[family] = fallback;
        Changed();
    }

    /// <summary>The face for a family and weight in the current language: a missing weight takes the regular one, a missing family the default one.</summary>
    public static FontFace Resolve(string? family, FontWeight weight)
    {
        family = string.IsNullOrEmpty(family) ? DefaultFamily : family;
        if (s_resolved.TryGetValue((family, weight), out FontFace? face))
        {
            return face;
        }

        string chosen = family == DefaultFamily && LanguageFamily() is { } byLanguage ? byLanguage : family;
        face = Find(chosen, weight) ?? Find(chosen, FontWeight.Regular) ?? Find(DefaultFamily, weight) ?? Find(DefaultFamily, FontWeight.Regular)
            ?? FontFace.StandIn(family);
        if (face.Fallback is null && s_fallbackFamilies.TryGetValue(chosen, out string? fallbackFamily) && fallbackFamily != chosen)
        {
            FontFace? fallback = Find(fallbackFamily, weight) ?? Find(fallbackFamily, FontWeight.Regular);
            if (!ReferenceEquals(fallback, face))
            {
                face.Fallback = fallback;
            }
        }

        s_resolved[(family, weight)] = face;
        return face;
    }

    /// <summary>Every face loaded so far (the backend bakes their atlases).</summary>
    public static IEnumerable<FontFace> LoadedFaces => s_loaded.Values;

    /// <summary>Back to the default language; families stay. A new run starts here.</summary>
    public static void ResetLanguage() => Language = string.Empty;

    private static string? LanguageFamily()
    {
        if (s_language.Length == 0)
        {
            return null;
        }

        if (s_languageFamilies.TryGetValue(s_language, out string? exact))
        {
            return exact;
        }

        int dash = s_language.IndexOfAny(['-', '_']);
        return dash > 0 && s_languageFamilies.TryGetValue(s_language[..dash], out string? main) ? main : null;
    }

    private static FontFace? Find(string family, FontWeight weight)
    {
        if (!s_files.TryGetValue((family, weight), out string[]? files))
        {
            return null;
        }

        foreach (string file in files)
        {
            if (s_loaded.TryGetValue(file, out FontFace? loaded))
            {
                return loaded;
            }

            if (Assets.BuiltinResources.Resolve(file) is not null)
            {
                FontFace face = FontFace.Load(file);
                s_loaded[file] = face;
                return face;
            }
        }

        return null;
    }

    private static void Changed()
    {
        s_resolved.Clear();
        foreach (FontFace face in s_loaded.Values)
        {
            face.Fallback = null;
        }

        Version++;
    }
}
