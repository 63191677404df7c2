/*
 * Turns a dictionary of typed values into line-based text and back, keeping no state and touching
 * no file. Write emits a header and one escaped line per entry; Read splits the text on line
 * breaks and tabs, then unescapes and parses each part by its kind. Escape and TryUnescape must
 * stay exact inverses, because raw tabs and line breaks are what Read splits on.
 */
using System.Globalization;
using System.Text;

namespace Runtime.Storage;

/// <summary>
/// The settings text file: one entry a line, "kind key value" separated by tabs, kind i (int), f (float) or s (text).
/// Backslash, tab and line breaks in keys and texts are escaped. Numbers are invariant-culture text.
/// A line that cannot be read is skipped, so its key falls back to the caller's default.
/// </summary>
internal static class SettingsFileFormat
{
    /// <summary>
    /// Read skips this like any other line starting with '#'; the version in it is not checked.
    /// </summary>
    public const string Header = "# archery-hunt settings v1";

    public static string Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        // Ordinal order makes equal contents give identical text, whatever order the dictionary
        // yields.
        foreach ((string key, StoredValue value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            text.Append(value.Kind).Append('\t').Append(Escape(key)).Append('\t');
            switch (value.Kind)
            {
                case StoredValue.IntKind:
                    text.Append(value.Int.ToString(CultureInfo.InvariantCulture));
                    break;
                case StoredValue.FloatKind:
                    text.Append(value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    text.Append(Escape(value.Text));
                    break;
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    public static Dictionary<string, StoredValue> Read(string content) => Read(content, out _);

    /// <summary>As <see cref="Read(string)"/>, counting the lines that could not be read.</summary>
    public static Dictionary<string, StoredValue> Read(string content, out int unreadableLines)
    {
        unreadableLines = 0;
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (string rawLine in content.Split('\n'))
        {
            // Accepts CRLF line ends; a carriage return inside a value is stored escaped, so
            // trimming loses none of it.
            string line = rawLine.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            string[] parts = line.Split('\t');
            // An empty text still gives three parts: "s", tab, "name", tab splits into "s", "name"
            // and "".
            if (parts.Length != 3 || parts[0].Length != 1 || !TryUnescape(parts[1], out string key) || key.Length == 0)
            {
                unreadableLines++;
                continue;
            }

            // A known kind whose value fails to parse also ends as null: "2.5" or an overflowing
            // number under the int kind, or NaN or infinity under the float kind.
            StoredValue? value = parts[0][0] switch
            {
                StoredValue.IntKind when int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) => StoredValue.OfInt(i),
                StoredValue.FloatKind when float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) => StoredValue.OfFloat(f),
                StoredValue.TextKind when TryUnescape(parts[2], out string s) => StoredValue.OfText(s),
                _ => null,
            };
            if (value is not null)
            {
                // When a key occurs twice, the last readable line wins.
                values[key] = value.Value;
            }
            else
            {
                unreadableLines++;
            }
        }

        return values;
    }

    private static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny("\\\t\n\r") < 0)
        {
            return text;
        }

        // Backslashes are doubled first; done later, the one added for a tab would be doubled too,
        // and the tab would read back as a backslash and a "t".
        return text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\t", "\\t", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads left to right in one pass, so an escaped backslash followed by "t" stays those two
    /// characters and does not become a tab. An unknown escape fails the whole text.
    /// </summary>
    private static bool TryUnescape(string text, out string result)
    {
        if (!text.Contains('\\', StringComparison.Ordinal))
        {
            result = text;
            return true;
        }

        var builder = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }

            // Steps onto the character after the backslash; a text ending in a lone backslash is
            // refused.
            if (++i >= text.Length)
            {
                result = string.Empty;
                return false;
            }

            switch (text[i])
            {
                case '\\': builder.Append('\\'); break;
                case 't': builder.Append('\t'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                default:
                    result = string.Empty;
                    return false;
            }
        }

        result = builder.ToString();
        return true;
    }
}
