/*
 * Pins two parts of the nickname rule: which characters make a name invalid, and which
 * blank-looking ones are cut from its ends. Both tests call NickNameRule directly and need no
 * server.
 */
using Vendrel.Shared;

namespace Net.Tests.Protocol;

/// <summary>The characters the shared nickname rule refuses, as the local server and the client's field both apply it.</summary>
public class NickNameRuleTests
{
    /// <summary>
    /// The columns are a label, the name and whether it is refused. Invisible characters are
    /// written as escapes so that they can be seen and told apart here. Those above U+FFFF take two
    /// chars in a string, so a test of single chars cannot judge them: U+1D172 is D834 DD72 and
    /// allowed, U+1D173 is D834 DD73 and refused, and only the second half differs.
    /// </summary>
    public static TheoryData<string, string, bool> Names() => new()
    {
        { "a plain name", "Robin", false },
        { "letters of other scripts and an emoji", "Élodie🏹ロビン", false },
        // Joiners stay: emoji sequences and some scripts are written with them.
        { "zero width joiner in an emoji sequence", "Rob👩\u200D👧", false },
        { "zero width non-joiner", "می\u200Cخواهم", false },
        { "right-to-left override", "Rob\u202Eniboh", true },
        { "left-to-right override", "Rob\u202Din", true },
        { "left-to-right embedding", "Rob\u202Ain", true },
        { "right-to-left embedding", "Rob\u202Bin", true },
        { "pop directional formatting", "Rob\u202Cin", true },
        { "left-to-right mark", "Rob\u200Ein", true },
        { "right-to-left mark", "Rob\u200Fin", true },
        { "left-to-right isolate", "Rob\u2066in", true },
        { "right-to-left isolate", "Rob\u2067in", true },
        { "first strong isolate", "Rob\u2068in", true },
        { "pop directional isolate", "Rob\u2069in", true },
        { "zero width space", "Rob\u200Bin", true },
        { "word joiner", "Rob\u2060in", true },
        { "byte order mark", "\uFEFFRobin", true },
        { "a mark at the very end", "Robin\u202E", true },
        { "arabic letter mark", "Rob\u061Cin", true },
        { "line separator", "Rob\u2028in", true },
        { "paragraph separator", "Rob\u2029in", true },
        { "soft hyphen", "Rob\u00ADin", true },
        { "combining grapheme joiner", "Rob\u034Fin", true },
        { "mongolian vowel separator", "Rob\u180Ein", true },
        { "function application", "Rob\u2061in", true },
        { "invisible plus", "Rob\u2064in", true },
        { "inhibit symmetric swapping", "Rob\u206Ain", true },
        { "nominal digit shapes", "Rob\u206Fin", true },
        { "interlinear annotation anchor", "Rob\uFFF9in", true },
        { "interlinear annotation terminator", "Rob\uFFFBin", true },
        { "the tag block's first place", "Rob\U000E0000in", true },
        { "language tag", "Rob\U000E0001in", true },
        { "tag letter", "Rob\U000E0041in", true },
        { "cancel tag", "Rob\U000E007Fin", true },
        { "musical begin beam", "Rob\U0001D173in", true },
        { "musical end phrase", "Rob\U0001D17Ain", true },
        // Astral letters and symbols are whole characters, not halves of a pair.
        { "a letter beyond the basic plane", "Rob\U0001D400in", false },
        { "musical symbol beside the format marks", "Rob\U0001D172in", false },
    };

    /// <summary>
    /// The first argument is only the label that identifies the case in the test report, hence the
    /// discarded name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Marks_that_reorder_or_hide_text_are_refused_and_the_joiners_are_not(string _, string name, bool refused) =>
        Assert.Equal(refused, NickNameRule.HasInvalidCharacter(name));

    [Theory]
    [InlineData("  Robin  ", "Robin")]
    [InlineData("\u3164\u3164\u3164", "")]
    [InlineData("\uFFA0\uFFA0\uFFA0", "")]
    [InlineData("\u2800\u2800\u2800", "")]
    [InlineData("\u115F\u1160 \u3164", "")]
    [InlineData("\u3164Rob in\u2800", "Rob in")]
    [InlineData("Rob\u3164in", "Rob\u3164in")]
    public void Fillers_that_show_as_nothing_are_trimmed_as_spaces_are(string name, string trimmed) =>
        Assert.Equal(trimmed, NickNameRule.TrimBlanks(name));
}
