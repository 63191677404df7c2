/// <summary>The usual source of UI text, by term key.</summary>
public static class LocalizeUtility
{
    /// <summary>The translation in the current language; the term itself when it has none, "" for an empty term.</summary>
    public static string Localize(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return string.Empty;
        return LocalizationTerms.TryGet(term, out string text) ? text : term;
    }
}
