using Game.Match;
using Vendrel.Shared;

namespace Game.Tests.Match;

/// <summary>The compete finish banner names what ended the field.</summary>
public sealed class CompeteFinishTests
{
    [Theory]
    // The clock ran out (or as good as: the clocks differ by a little).
    [InlineData(true, 0f, false, "Squad_Finish")]
    [InlineData(false, 0f, false, "Squad_Finish")]
    [InlineData(false, 0.5f, false, "Squad_Finish")]
    // The server ended the field with time left: every hunter has hunted its rounds.
    [InlineData(false, 34f, false, "Squad_FinishAllHunted")]
    // Giving up ends it whatever the clock shows.
    [InlineData(false, 34f, true, "Squad_FinishGaveUp")]
    [InlineData(false, 0f, true, "Squad_FinishGaveUp")]
    public void The_banner_says_whether_the_time_ran_out_every_round_was_hunted_or_the_player_gave_up(bool isTimeOut, float remaining, bool gaveUp, string term)
    {
        var result = new CCompeteFieldResultInfo { IsLeft = gaveUp, IsGiveUp = gaveUp };
        Assert.Equal(term, CompeteFinish.BannerTerm(isTimeOut, remaining, result));
    }
}
