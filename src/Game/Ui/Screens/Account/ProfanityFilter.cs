using System.Globalization;
using System.Text;

namespace Game.Ui.Screens.Account;

/// <summary>
/// The word lists a nickname is checked against (the shipped "Profanity/words.txt", one word a line, "#" starts a
/// note). Each blank-separated word of the name is read on its own, case, marks inside it ("sh.it") and look-alike
/// digits ("sh1t") aside, and holds a listed word when that word appears in it anywhere. Words are not joined
/// across a blank, so "Miss Lutz" passes, except a run of single letters, which is read as one word, so
/// "s h i t" does not.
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
        foreach (string word in Words(text))
        {
            if (m_words.Exists(listed => word.Contains(listed, StringComparison.Ordinal)))
                return true;
        }
        return false;
    }

    // The name's folded words; single letters in a row are glued to the word after them ("s h i t", "S h.i-t").
    private static IEnumerable<string> Words(string? text)
    {
        var glued = new StringBuilder();
        foreach (string part in (text ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            string word = Fold(part);
            if (word.Length == 0)
                continue;
            glued.Append(word);
            if (word.Length > 1)
            {
                yield return glued.ToString();
                glued.Clear();
            }
        }
        if (glued.Length > 0)
            yield return glued.ToString();
    }

    // Lower case, compatibility forms folded, "ß" as "ss", digits and signs that stand for letters read as those
    // letters, and only letters and digits kept, so "Sh.1t" reads as "shit".
    private static string Fold(string? text)
    {
        string normal = (text ?? "").Normalize(NormalizationForm.FormKC).ToLower(CultureInfo.InvariantCulture).Replace("ß", "ss", StringComparison.Ordinal);
        var kept = new StringBuilder(normal.Length);
        foreach (char c in normal)
        {
            char read = c switch { '0' => 'o', '1' or '!' or '|' => 'i', '3' => 'e', '4' or '@' => 'a', '5' or '$' => 's', '7' => 't', _ => c };
            if (char.IsLetterOrDigit(read))
                kept.Append(read);
        }
        return kept.ToString();
    }
}
