/*
 * Checks that the shipped font files hold the tables and characters that the program's languages
 * and texts need. The tests get parsed fonts through Font, which keeps each one in a static
 * dictionary, and most look for gaps by passing text to Missing, which returns a readable entry
 * per absent character. Coverage is judged from the code points a font lists, not from drawn
 * glyphs.
 */
using System.Text;

namespace Runtime.Tests.Assets;

public class BuiltinFontTests
{
    private const string Regular = "fonts/NotoSans-Regular.ttf";
    private const string Bold = "fonts/NotoSans-Bold.ttf";
    private const string Cjk = "fonts/NotoSansCJKjp-Regular-Subset.otf";
    private const string CjkCharacters = "fonts/NotoSansCJK-Subset-Characters.txt";
    private const string RerunHint = "run tools/FontSubsetter/make_fonts.py again after changing the game's texts";

    /// <summary>
    /// Static because xUnit builds a new instance of the class for each case, so an instance field
    /// would parse the fonts again every time. Cases of one class run one after another, so a plain
    /// dictionary is enough.
    /// </summary>
    private static readonly Dictionary<string, OpenTypeFile> s_fonts = [];

    [Theory]
    [InlineData(Regular, false)]
    [InlineData(Bold, false)]
    [InlineData(Cjk, true)]
    public void EachFontIsATrueTypeOrOpenTypeFileWithOutlinesAndACharacterMap(string path, bool cff)
    {
        OpenTypeFile font = Font(path);

        Assert.Equal(cff, font.HasCffOutlines);
        // Superset takes the required set first, so extra tables are allowed. Table tags are four
        // characters long, hence the trailing space in "CFF ".
        Assert.Superset(new HashSet<string> { "cmap", "head", "hhea", "hmtx", "maxp", "name", cff ? "CFF " : "glyf" }, font.Tables.ToHashSet());
    }

    [Theory]
    [InlineData(Regular)]
    [InlineData(Bold)]
    public void NotoSansCoversLatinGreekAndCyrillic(string path)
    {
        // The second argument of Range is a count, not an end: 0x20 with 0x5F values ends at 0x7E,
        // which leaves out the delete character. U+03A2 is skipped because Unicode assigns no
        // character there.
        int[] alphabet =
        [
            .. Enumerable.Range(0x20, 0x5F),                               // ASCII
            .. Enumerable.Range(0xA1, 0x5F).Where(c => c != 0xAD),         // Latin-1 (no soft hyphen glyph needed)
            .. Enumerable.Range(0x100, 0x80),                              // Latin Extended-A
            .. Enumerable.Range(0x391, 0x39).Where(c => c != 0x3A2),       // Greek
            .. Enumerable.Range(0x400, 0x60),                              // Cyrillic
        ];

        Assert.Empty(alphabet.Where(c => !Font(path).CodePoints.Contains(c)).Select(c => $"U+{c:X4}"));
    }

    [Fact]
    public void TheCjkSubsetHoldsEveryCharacterItWasCutFor()
    {
        string characters = File.ReadAllText(ShippedFiles.Builtin(CjkCharacters)).TrimEnd('\n');

        Assert.True(characters.Length > 500, "the subset's character list is nearly empty");
        Assert.Empty(Missing(characters, Font(Cjk)));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Français")]
    [InlineData("Türkçe")]
    [InlineData("Русский")]
    [InlineData("日本語")]
    [InlineData("简体中文")]
    [InlineData("繁體中文")]
    [InlineData("한국어")]
    public void EveryLanguageNameCanBeWrittenInItsOwnScript(string name)
    {
        // One font must hold the whole name; a name split between the two fonts fails.
        Assert.True(Missing(name, Font(Regular)).Count == 0 || Missing(name, Font(Cjk)).Count == 0, $"no shipped font writes '{name}'");
    }

    [Fact]
    public void EveryCharacterOfTheGamesTextsHasAGlyph()
    {
        var texts = new StringBuilder();
        foreach (string file in Directory.EnumerateFiles(ShippedFiles.Repository("assets/builtin/Localization"), "*", SearchOption.AllDirectories)
                     .Concat(Directory.EnumerateFiles(ShippedFiles.Repository("data/sample"), "*.ref")))
        {
            texts.Append(File.ReadAllText(file));
        }

        // Here the fonts may share the work: a character counts as missing only when both lack it.
        // Intersect works because Missing formats the same character as the same string for either
        // font.
        List<string> missing = Missing(texts.ToString(), Font(Regular)).Intersect(Missing(texts.ToString(), Font(Cjk))).ToList();

        Assert.True(missing.Count == 0, $"no glyph for {string.Join(" ", missing)}: {RerunHint}");
    }

    /// <summary>
    /// Goes by runes, so a surrogate pair is looked up as one code point. Control characters such
    /// as line breaks need no glyph and are skipped.
    /// </summary>
    private static List<string> Missing(string text, OpenTypeFile font) =>
        text.EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune) && !font.CodePoints.Contains(rune.Value))
            .Select(rune => $"'{rune}' U+{rune.Value:X4}")
            .Distinct()
            .ToList();

    private static OpenTypeFile Font(string path)
    {
        if (!s_fonts.TryGetValue(path, out OpenTypeFile? font))
        {
            font = OpenTypeFile.Read(File.ReadAllBytes(ShippedFiles.Builtin(path)));
            s_fonts[path] = font;
        }

        return font;
    }
}
