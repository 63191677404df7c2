namespace Runtime.Localization;

// CSV import. The layout: a header row "Key,<language>,<language>...", each language written "Name [code]"
// ("English [en]"), "Name" alone when it has no code, and with a leading "$" when it is not offered to players;
// then one row per term: its key, then its text in each language column. Empty header cells mark ignored columns.
public sealed partial class LanguageSource
{
    /// <summary>
    /// Takes the terms of CSV text. With a category, keys are stored as "category/key". Returns an empty text when the
    /// import went through, else why nothing was taken (the source is then unchanged).
    /// </summary>
    public string ImportCsv(string category, string csv, CsvUpdateMode mode = CsvUpdateMode.Replace, char separator = ',')
    {
        ArgumentNullException.ThrowIfNull(csv);
        List<List<string>> rows = CsvReader.ReadRows(csv, separator);
        if (rows.Count == 0)
        {
            return "the text has no header row";
        }

        var columns = ReadHeader(rows[0], out string? fault);
        if (fault is not null)
        {
            return fault;
        }

        if (mode == CsvUpdateMode.Replace)
        {
            Clear();
        }

        // Where each file column lands in this source.
        var targets = new int[columns.Count];
        for (int c = 0; c < columns.Count; c++)
        {
            targets[c] = columns[c] is { } language ? AddLanguage(language) : -1;
        }

        var terms = new Dictionary<string, string[]>(m_terms, StringComparer.Ordinal);
        string prefix = string.IsNullOrEmpty(category) ? string.Empty : category + "/";
        for (int r = 1; r < rows.Count; r++)
        {
            List<string> row = rows[r];
            string key = row[0].Trim();
            if (key.Length == 0)
            {
                continue;
            }

            key = prefix + key;
            bool known = terms.TryGetValue(key, out string[]? old);
            if (known && mode == CsvUpdateMode.AddNewOnly)
            {
                continue;
            }

            var texts = new string[m_languages.Count];
            for (int i = 0; i < texts.Length; i++)
            {
                texts[i] = old is not null && i < old.Length ? old[i] : string.Empty;
            }

            for (int c = 1; c < columns.Count; c++)
            {
                string cell = c < row.Count ? row[c] : string.Empty;
                if (targets[c] >= 0 && (cell.Length > 0 || mode == CsvUpdateMode.Replace))
                {
                    texts[targets[c]] = cell;
                }
            }

            terms[key] = texts;
        }

        // Swapped in whole, so a reader never sees half of an import.
        m_terms = terms;
        return string.Empty;
    }

    private int AddLanguage(LanguageInfo language)
    {
        int index = GetLanguageIndex(language.Name);
        if (index >= 0)
        {
            return index;
        }

        m_languages.Add(language);
        return m_languages.Count - 1;
    }

    private static List<LanguageInfo?> ReadHeader(List<string> header, out string? fault)
    {
        fault = null;
        var columns = new List<LanguageInfo?> { null };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int c = 1; c < header.Count; c++)
        {
            LanguageInfo? language = ParseLanguage(header[c]);
            if (language is not null && !seen.Add(language.Name))
            {
                fault = $"the language {language.Name} has two columns";
                return columns;
            }

            columns.Add(language);
        }

        if (seen.Count == 0)
        {
            fault = "the header names no language";
        }

        return columns;
    }

    /// <summary>Reads "Name [code]", "Name" or "$Name [code]"; null for an empty cell.</summary>
    internal static LanguageInfo? ParseLanguage(string cell)
    {
        string text = cell.Trim();
        bool enabled = true;
        if (text.StartsWith('$'))
        {
            enabled = false;
            text = text[1..].TrimStart();
        }

        string code = string.Empty;
        int open = text.LastIndexOf('[');
        if (open >= 0 && text.EndsWith(']'))
        {
            code = text[(open + 1)..^1].Trim();
            text = text[..open].TrimEnd();
        }

        return text.Length == 0 ? null : new LanguageInfo(text, code, enabled);
    }
}
