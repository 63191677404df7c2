/*
 * Checks the English texts a player sees for error codes and title steps. The built-in table is
 * imported once into a dictionary from term to text, and the tests look their keys up there. The
 * error codes come from the enums themselves, so a new code without a text fails on its own.
 */
using Game.Core.Phases;
using Game.Ui.Localization;
using Runtime.Assets;
using Runtime.Localization;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Game.Tests.Ui;

/// <summary>Every code a server can answer with and every title step reads as words from the built-in table, never as its key.</summary>
public class BuiltinTextTests
{
    private static readonly Dictionary<string, string> s_Terms = English();

    private static Dictionary<string, string> English()
    {
        var source = new LanguageSource();
        Assert.Equal("", source.ImportCsv("", BuiltinResources.LoadText(LocalizationTerms.BuiltinTermsPath)!));
        return source.TermKeys.ToDictionary(term => term, term => source.GetText(term, source.GetLanguageIndex("English")));
    }

    /// <summary>
    /// Joins both enums and the title's own no-answer code. Zero is left out, and a number found in
    /// more than one source is tested once, since the key "Error_" plus the number is the same for
    /// each.
    /// </summary>
    public static TheoryData<int> ErrorCodes()
    {
        var codes = new TheoryData<int>();
        foreach (int code in Enum.GetValues<EErrorCode>().Select(c => (int)c)
                     .Concat(Enum.GetValues<EResourceErrorCode>().Select(c => (int)c))
                     .Append(PhaseTitle.NoAnswerErrorCode)
                     .Where(c => c != 0)
                     .Distinct())
            codes.Add(code);
        return codes;
    }

    [Theory]
    [MemberData(nameof(ErrorCodes))]
    public void Every_error_code_has_a_sentence(int code)
    {
        Assert.True(s_Terms.TryGetValue("Error_" + code, out string? text), $"no built-in text for Error_{code}");
        // The text must begin with a capital from A to Z and end with a full stop, exclamation or
        // question mark. A dot in the pattern does not match a line break, so the sentence also
        // has to stay on one line.
        Assert.Matches("^[A-Z].*[.!?]$", text);
    }

    [Theory]
    [InlineData("TitleLoadingStep1")]
    [InlineData("TitleLoadingStep2")]
    [InlineData("TitleLoadingStep3")]
    [InlineData("TitleLoadingStep4")]
    public void Every_title_step_has_a_sentence(string term)
    {
        Assert.True(s_Terms.TryGetValue(term, out string? text), $"no built-in text for {term}");
        // Catches a table entry that merely repeats its key.
        Assert.DoesNotContain("TitleLoadingStep", text);
    }

    [Fact]
    public void A_text_with_a_comma_stays_whole()
    {
        // This format holds a comma of its own; an import that split there would leave only
        // "{0:#".
        Assert.Equal("{0:#,0}", s_Terms["Number"]);
    }
}
