/*
 * Checks the built-in term table as a whole: its languages, its wording, its placeholders and its
 * coverage of the keys found in the source tree. The table is imported once into a static field
 * and only read afterwards. Most tests gather the offending terms into a list and expect it to be
 * empty, so a failure names them.
 */
using System.Text.RegularExpressions;
using Game.Ui.Localization;
using Runtime.Assets;
using Runtime.Localization;

namespace Game.Tests.Ui;

/// <summary>The built-in term table: every language is complete, and every term the code names has a text.</summary>
public class BuiltinTermsTests
{
    /// <summary>
    /// If the import fails, the static initializer throws and none of the tests in this class can
    /// run.
    /// </summary>
    private static readonly LanguageSource s_Source = Load();

    private static LanguageSource Load()
    {
        var source = new LanguageSource();
        // ImportCsv returns its error as text, so an empty string means success.
        Assert.Equal("", source.ImportCsv("", BuiltinResources.LoadText(LocalizationTerms.BuiltinTermsPath)!));
        return source;
    }

    [Fact]
    public void EnglishACjkLanguageAndAnotherAreOfferedAndEachHasACulture()
    {
        // The order matters as well as the names: other tests here use 0, 1 and 2 as the indexes
        // of English, Japanese and German.
        Assert.Equal(["English", "Japanese", "German"], s_Source.Languages.Select(l => l.Name));
        Assert.Equal(["en-US", "ja-JP", "de-DE"], s_Source.Languages.Select(l => l.Culture.Name));
    }

    [Theory]
    // The game calls its four-hunter match "compete" (対戦, Wettkampf) in every text a player reads.
    [InlineData(0, "Duel")]
    [InlineData(1, "デュエル")]
    [InlineData(2, "Duell")]
    public void NoTextCallsACompeteMatchADuel(int language, string word)
    {
        var duels = s_Source.TermKeys.Where(term => s_Source.GetText(term, language).Contains(word, StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Empty(duels);
    }

    [Fact]
    public void JapaneseTextsAreJapaneseExceptNamesUnitsAndMarks()
    {
        // Latin letters stay only where Japanese players read them so: the title, language names, units, the
        // level mark, OK and the target letters.
        string[] kept = ["English", "German", "Button_OK", "InGameResultKg", "Title_Name", "Equip_Level", "SquadRanking_HeadA",
            "SquadRanking_HeadB", "AnimalBookMeter", "ShopCuration_Level"];
        // Matches only texts made wholly of Latin letters, spaces and a few marks. "Start now!"
        // would be reported, while a text with a digit, a brace or one Japanese character is not.
        var latin = new Regex(@"^[A-Za-z][A-Za-z !?'.-]*$");
        var english = s_Source.TermKeys.Where(term => latin.IsMatch(s_Source.GetText(term, 1)) && !kept.Contains(term)).ToList();
        Assert.Empty(english);
    }

    [Fact]
    public void EveryTermHasATextInEveryLanguage()
    {
        var missing = (from term in s_Source.TermKeys
                       from index in Enumerable.Range(0, s_Source.Languages.Count)
                       where s_Source.GetText(term, index).Length == 0
                       select $"{term} ({s_Source.Languages[index].Name})").ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryTranslationTakesTheSameArgumentsAsTheEnglishText()
    {
        var placeholder = new Regex(@"\{(\d+)");
        // Reduces a text to its sorted, distinct argument numbers, so word order, repeats and
        // formats do not count: "{1} of {0:#,0}, {1}" gives "0,1".
        string Arguments(string text) => string.Join(",", placeholder.Matches(text).Select(m => m.Groups[1].Value).Distinct().Order());

        var wrong = (from term in s_Source.TermKeys
                     let english = Arguments(s_Source.GetText(term, 0))
                     from index in Enumerable.Range(1, s_Source.Languages.Count - 1)
                     where Arguments(s_Source.GetText(term, index)) != english
                     select $"{term} ({s_Source.Languages[index].Name})").ToList();

        Assert.Empty(wrong);
    }

    [Fact]
    public void EveryTermTheCodeNamesHasAText()
    {
        // Finds keys written as a plain literal right after the opening bracket. An interpolated
        // key is not seen, and a key joined from parts yields only its first literal, which then
        // has to be a term itself.
        var named = new Regex(@"Localize(?:Format)?\(\s*""([^""]+)""");
        var terms = Directory.EnumerateFiles(Path.Combine(Game.Tests.Data.SampleTables.RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => named.Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Distinct()
            .ToList();

        // A wrong folder or a pattern that no longer matches would otherwise pass with nothing
        // checked.
        Assert.NotEmpty(terms);
        var missing = terms.Where(term => !s_Source.HasTerm(term)).ToList();
        Assert.True(missing.Count == 0, "no built-in text for " + string.Join(", ", missing));
    }
}
