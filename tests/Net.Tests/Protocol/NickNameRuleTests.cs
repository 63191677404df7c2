using Vendrel.Shared;

namespace Net.Tests.Protocol;

/// <summary>The characters the shared nickname rule refuses, as the local server and the client's field both apply it.</summary>
public class NickNameRuleTests
{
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
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Marks_that_reorder_or_hide_text_are_refused_and_the_joiners_are_not(string _, string name, bool refused) =>
        Assert.Equal(refused, NickNameRule.HasInvalidCharacter(name));
}
