using System.Text;

/// <summary>
/// Reads a localisation table: a header row "Key,&lt;language code&gt;,...", then one row per term. Fields may be
/// quoted with double quotes (a doubled quote inside stands for one), so texts can hold commas and line breaks.
/// </summary>
public static class LocalizationCsv
{
    /// <summary>The terms of one language column; the first language column when that code is absent.</summary>
    public static Dictionary<string, string> Parse(string text, string languageCode)
    {
        var rows = ReadRows(text);
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        if (rows.Count == 0)
            return terms;
        var header = rows[0];
        int column = header.FindIndex(name => string.Equals(name.Trim(), languageCode, StringComparison.OrdinalIgnoreCase));
        if (column < 1)
            column = 1;
        for (int r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            if (row.Count <= column || row[0].Length == 0)
                continue;
            terms[row[0]] = row[column];
        }
        return terms;
    }

    private static List<List<string>> ReadRows(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else field.Append(c);
                continue;
            }
            switch (c)
            {
                case '"': quoted = true; break;
                case ',': row.Add(field.ToString()); field.Clear(); break;
                case '\r': break;
                case '\n': row.Add(field.ToString()); field.Clear(); rows.Add(row); row = new List<string>(); break;
                default: field.Append(c); break;
            }
        }
        if (field.Length > 0 || row.Count > 0)
        {
            row.Add(field.ToString());
            rows.Add(row);
        }
        return rows;
    }
}
