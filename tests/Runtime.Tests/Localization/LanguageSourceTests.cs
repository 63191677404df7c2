/*
 * Checks how LanguageSource turns CSV text into languages and terms, and how it looks translations
 * up. Most tests import the shared Terms table into a fresh source, some then import a second text
 * over it, and they read the result through the lookup methods. ImportCsv reports problems through
 * its return value: an empty string means success, other text gives the reason.
 */
using Runtime.Localization;

namespace Runtime.Tests.Localization;

public class LanguageSourceTests
{
    /// <summary>
    /// The dollar sign marks Korean as not offered, Notes has no code, and the last row stops after
    /// Japanese, so its Korean cell is missing and not merely empty.
    /// </summary>
    private const string Terms = "Key,English [en],Japanese [ja],$Korean [ko],Notes\n" +
                                 "Button_OK,OK,ＯＫ,확인,the usual button\n" +
                                 "Only_English,Hello,,,\n" +
                                 "\"Quoted, key\",\"Hi, there\",やあ\n";

    [Fact]
    public void TheHeaderNamesLanguagesWithCodesAndWhetherTheyAreOffered()
    {
        var source = new LanguageSource();

        Assert.Equal("", source.ImportCsv("", Terms));

        Assert.Equal(["English [en]", "Japanese [ja]", "Korean [ko]", "Notes"], source.Languages.Select(l => l.ToString()));
        Assert.Equal([true, true, false, true], source.Languages.Select(l => l.Enabled));
        Assert.Equal(3, source.TermCount);
    }

    /// <summary>
    /// The fallback goes by column order: the quoted key has no Korean text, so the English one is
    /// returned. A language that is not offered, such as Korean, can still be looked up by name.
    /// </summary>
    [Theory]
    [InlineData("Button_OK", "Japanese", "ＯＫ")]
    [InlineData("Button_OK", "Korean", "확인")]
    [InlineData("Only_English", "Japanese", "Hello")]
    [InlineData("Quoted, key", "Japanese", "やあ")]
    [InlineData("Quoted, key", "Korean", "Hi, there")]
    public void AnEmptyCellFallsBackToTheFirstLanguageWithAText(string term, string language, string expected)
    {
        var source = new LanguageSource();
        source.ImportCsv("", Terms);

        Assert.True(source.TryGetTranslation(term, language, out string text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void ACategoryPrefixesTheKeys()
    {
        var source = new LanguageSource();
        source.ImportCsv("Shop", Terms);

        Assert.True(source.HasTerm("Shop/Button_OK"));
        Assert.False(source.HasTerm("Button_OK"));
    }

    /// <summary>
    /// The new row has a Japanese text and an empty English cell. Replace drops the old table, so
    /// English becomes empty; Merge overwrites only with non-empty cells, so OK stays; AddNewOnly
    /// leaves the existing term untouched.
    /// </summary>
    [Theory]
    [InlineData(CsvUpdateMode.Replace, "", "新しい", false)]
    [InlineData(CsvUpdateMode.Merge, "OK", "新しい", true)]
    [InlineData(CsvUpdateMode.AddNewOnly, "OK", "ＯＫ", true)]
    public void UpdateModesDecideWhatHappensToTermsAlreadyThere(CsvUpdateMode mode, string english, string japanese, bool keepsOtherTerms)
    {
        var source = new LanguageSource();
        source.ImportCsv("", Terms);

        // The language columns are swapped compared with Terms, so an import that matched them by
        // position instead of by name would put the text under English.
        Assert.Equal("", source.ImportCsv("", "Key,Japanese [ja],English [en]\nButton_OK,新しい,", mode));

        Assert.Equal(english, source.GetText("Button_OK", source.GetLanguageIndex("English")));
        Assert.Equal(japanese, source.GetText("Button_OK", source.GetLanguageIndex("Japanese")));
        Assert.Equal(keepsOtherTerms, source.HasTerm("Only_English"));
    }

    [Theory]
    [InlineData("", "no header row")]
    [InlineData("Key", "names no language")]
    [InlineData("Key,,\nx,a,b", "names no language")]
    [InlineData("Key,English [en],English [en-GB]\nx,a,b", "two columns")]
    public void ABrokenHeaderTakesNothingAndSaysWhy(string csv, string reason)
    {
        var source = new LanguageSource();
        source.ImportCsv("", Terms);

        Assert.Contains(reason, source.ImportCsv("", csv));

        // The earlier import must survive whole: a header error is found before any term or
        // language is changed.
        Assert.Equal(3, source.TermCount);
        Assert.Equal(4, source.Languages.Count);
    }

    [Fact]
    public void ShortRowsAndBlankKeysAreTolerated()
    {
        var source = new LanguageSource();

        // The row with a blank key is skipped, and the spaces round padded are trimmed from the
        // key, which leaves two terms. The row with a key alone still counts as a term, and its
        // lookup succeeds with an empty text.
        source.ImportCsv("", "Key,English [en],German [de]\nshort\n,orphan,text\n  padded  ,yes,ja\n");

        Assert.True(source.TryGetTranslation("short", "German", out string shortText));
        Assert.Equal("", shortText);
        Assert.Equal(2, source.TermCount);
        Assert.Equal("ja", source.GetText("padded", 1));
    }
}
