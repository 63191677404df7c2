/// <summary>The translated terms of the current language, replaced whole when a localisation file is imported.</summary>
public static class LocalizationTerms
{
    private static Dictionary<string, string> s_Terms = new(StringComparer.Ordinal);

    private static bool s_initialised;

    public static string CurrentLanguageCode { get; private set; } = "En";

    /// <summary>Loads the built-in English terms the first time; a later import replaces them.</summary>
    public static void EnsureInitialized()
    {
        if (s_initialised)
            return;
        s_initialised = true;
        var text = Runtime.Assets.BuiltinResources.LoadText(BuiltinTermsPath);
        if (text is not null)
            Replace("En", LocalizationCsv.Parse(text, "En"));
    }

    public const string BuiltinTermsPath = "Localization/builtin.csv";

    public static bool TryGet(string term, out string text) => s_Terms.TryGetValue(term, out text!);

    /// <summary>Lays imported terms over the current ones (the imported text wins), swapped in at once.</summary>
    public static void Merge(IReadOnlyDictionary<string, string> terms)
    {
        var merged = new Dictionary<string, string>(s_Terms, StringComparer.Ordinal);
        foreach (var (term, text) in terms)
            merged[term] = text;
        s_Terms = merged;
    }

    /// <summary>Takes a new set of terms at once, so a reader never sees half of two languages.</summary>
    public static void Replace(string languageCode, IReadOnlyDictionary<string, string> terms)
    {
        s_Terms = new Dictionary<string, string>(terms, StringComparer.Ordinal);
        CurrentLanguageCode = languageCode;
        // Chinese, Japanese and Korean texts take their own font.
        Runtime.Ui.Text.Fonts.Language = languageCode;
    }
}
