namespace Runtime.Localization;

/// <summary>A set of languages and the terms translated into them, filled from CSV text.</summary>
public sealed partial class LanguageSource
{
    private readonly List<LanguageInfo> m_languages = new();
    private Dictionary<string, string[]> m_terms = new(StringComparer.Ordinal);

    public LanguageSource(string name = "")
    {
        Name = name ?? string.Empty;
    }

    /// <summary>What the source is for, for logs ("built-in", a file name).</summary>
    public string Name { get; }

    /// <summary>Languages in column order.</summary>
    public IReadOnlyList<LanguageInfo> Languages => m_languages;

    public int TermCount => m_terms.Count;

    public IEnumerable<string> TermKeys => m_terms.Keys;

    public bool HasTerm(string term) => m_terms.ContainsKey(term);

    /// <summary>The column of a language by its exact name, or -1.</summary>
    public int GetLanguageIndex(string languageName)
    {
        for (int i = 0; i < m_languages.Count; i++)
        {
            if (string.Equals(m_languages[i].Name, languageName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The term's text in a language. A term the language leaves empty falls back to the first language that has a
    /// text, so a file translated in part still shows words. False when the source has no such term.
    /// </summary>
    public bool TryGetTranslation(string term, string languageName, out string text)
    {
        text = string.Empty;
        if (!m_terms.TryGetValue(term, out string[]? texts))
        {
            return false;
        }

        int index = GetLanguageIndex(languageName);
        if (index >= 0 && index < texts.Length && texts[index].Length > 0)
        {
            text = texts[index];
            return true;
        }

        foreach (string fallback in texts)
        {
            if (fallback.Length > 0)
            {
                text = fallback;
                break;
            }
        }

        return true;
    }

    /// <summary>The text of a term in the language of the given column; empty when either is missing.</summary>
    public string GetText(string term, int languageIndex) =>
        m_terms.TryGetValue(term, out string[]? texts) && languageIndex >= 0 && languageIndex < texts.Length ? texts[languageIndex] : string.Empty;

    public void Clear()
    {
        m_languages.Clear();
        m_terms = new Dictionary<string, string[]>(StringComparer.Ordinal);
    }
}
