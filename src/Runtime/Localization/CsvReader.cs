/*
 * Turns CSV text into rows in one pass over the characters, keeping no state between calls. Two
 * flags steer the loop: one is set inside quotes, where only a quote is special, the other once
 * the current field has begun. A separator closes a field, a line break closes the row too, and
 * the end of the text closes what is still open.
 */
using System.Text;

namespace Runtime.Localization;

/// <summary>
/// Splits CSV text into rows of fields. A field may be quoted with double quotes, and then holds separators, line
/// breaks and doubled quotes (each standing for one quote). Line breaks are "\n" or "\r\n"; a byte-order mark is dropped.
/// </summary>
public static class CsvReader
{
    public static List<List<string>> ReadRows(string text, char separator = ',')
    {
        ArgumentNullException.ThrowIfNull(text);
        if (separator is '"' or '\r' or '\n')
        {
            throw new ArgumentException("the separator cannot be a quote or a line break", nameof(separator));
        }

        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        bool fieldStarted = false;
        int start = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c != '"')
                {
                    field.Append(c);
                }
                else if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else
                {
                    quoted = false;
                }

                continue;
            }

            // Only a quote at the very start of a field opens quoting. Later ones are plain text,
            // so ab"c keeps its quote, while "a"b reads as ab.
            if (c == '"' && !fieldStarted)
            {
                quoted = true;
                fieldStarted = true;
            }
            else if (c == separator)
            {
                row.Add(field.ToString());
                field.Clear();
                fieldStarted = false;
            }
            else if (c == '\n' || (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n'))
            {
                if (c == '\r')
                {
                    i++;
                }

                // A blank line still yields a row with one empty field, so row[0] exists in each
                // row, which ImportCsv relies on.
                row.Add(field.ToString());
                field.Clear();
                fieldStarted = false;
                rows.Add(row);
                row = new List<string>();
            }
            else
            {
                field.Append(c);
                fieldStarted = true;
            }
        }

        // Neither holds after a final line break, so no extra row appears; "a," still gets its
        // empty second field.
        if (fieldStarted || row.Count > 0)
        {
            row.Add(field.ToString());
            rows.Add(row);
        }

        return rows;
    }
}
