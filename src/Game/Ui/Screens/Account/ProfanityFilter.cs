using System.Globalization;
using System.Text;

/// <summary>
/// The word lists a nickname is checked against (the shipped "Profanity/words.txt", one word a line, "#" starts a
/// note). A text holds a listed word when, case, blanks and separators aside, the word appears in it anywhere.
/// </summary>
public sealed class ProfanityFilter
{
    public const string WordsPath = "Profanity/words.txt";

    private static ProfanityFilter? s_shipped;
    private readonly List<string> m_words;

    public ProfanityFilter(IEnumerable<string> words) =>
        m_words = words.Select(Fold).Where(static word => word.Length > 0).Distinct(StringComparer.Ordinal).ToList();

    /// <summary>The shipped lists, read once; none (a warning in the log) when the file is missing.</summary>
    public static ProfanityFilter Shipped => s_shipped ??= Load(Runtime.Assets.BuiltinResources.LoadText(WordsPath));

    public int Count => m_words.Count;

    public static ProfanityFilter Load(string? text)
    {
        if (text is null)
            Runtime.Logging.Log.Warning($"the word list {WordsPath} is missing: nicknames are checked for length only");
        var words = (text ?? "").Split('\n').Select(static line => line.Trim()).Where(static line => line.Length > 0 && line[0] != '#');
        return new ProfanityFilter(words);
    }

    /// <summary>True when the text holds a listed word.</summary>
    public bool HasBadWord(string? text)
    {
        string folded = Fold(text);
        return folded.Length > 0 && m_words.Exists(word => folded.Contains(word, StringComparison.Ordinal));
    }

    // Lower case, compatibility forms folded, "ß" as "ss", and only letters and digits kept, so "S h.i-t" reads as "shit".
    private static string Fold(string? text)
    {
        string normal = (text ?? "").Normalize(NormalizationForm.FormKC).ToLower(CultureInfo.InvariantCulture).Replace("ß", "ss", StringComparison.Ordinal);
        var kept = new StringBuilder(normal.Length);
        foreach (char c in normal)
            if (char.IsLetterOrDigit(c))
                kept.Append(c);
        return kept.ToString();
    }
}
