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

    /// <summary>The translation used as a format of the arguments in the UI culture; "" for an empty or untranslated term or a format that fails.</summary>
    public static string LocalizeFormat(string? term, params object?[] args)
    {
        if (string.IsNullOrEmpty(term) || !LocalizationTerms.TryGet(term, out string format) || format.Length == 0)
            return string.Empty;
        return Utility.SafeStringFormatCulture(format, args);
    }
}
