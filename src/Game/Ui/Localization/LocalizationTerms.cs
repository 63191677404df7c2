/// <summary>The translated terms of the current language, replaced whole when a localisation file is imported.</summary>
public static class LocalizationTerms
{
    private static Dictionary<string, string> s_Terms = new(StringComparer.Ordinal);

    public static string CurrentLanguageCode { get; private set; } = "En";

    public static bool TryGet(string term, out string text) => s_Terms.TryGetValue(term, out text!);

    /// <summary>Takes a new set of terms at once, so a reader never sees half of two languages.</summary>
    public static void Replace(string languageCode, IReadOnlyDictionary<string, string> terms)
    {
        s_Terms = new Dictionary<string, string>(terms, StringComparer.Ordinal);
        CurrentLanguageCode = languageCode;
    }
}
