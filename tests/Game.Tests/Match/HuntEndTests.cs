/*
 * Checks the rules in HuntEnd for a hunt's last moments as plain functions, with no game running:
 * which banner term ends the hunt, when the time warning is due, and how long before the end it
 * may come.
 */
using Game.Match;

namespace Game.Tests.Match;

/// <summary>A hunt without a kill: the warning comes while there is time to shoot, and the banner names the real cause.</summary>
public sealed class HuntEndTests
{
    /// <summary>
    /// A kill decides first, then the escape of all animals, even with 0 seconds left. Time up
    /// still holds at 0.4 seconds, while 25 seconds left without a kill reads as the target having
    /// run away.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, "Result_TimeUp")]
    [InlineData(false, false, 0.4f, "Result_TimeUp")]
    [InlineData(false, true, 0f, "Result_TargetRanAway")]
    [InlineData(false, true, 25f, "Result_TargetRanAway")]
    [InlineData(false, false, 25f, "Result_TargetRanAway")]
    [InlineData(true, false, 0f, "Result_FlawlessHunt")]
    public void TheBannerNamesWhatEndedTheHunt(bool animalDead, bool allEscaped, float remaining, string term)
    {
        Assert.Equal(term, HuntEnd.BannerTerm(animalDead, allEscaped, remaining));
    }

    /// <summary>
    /// The lead itself counts, so 10 seconds left with a lead of 10 warns, but 0 left does not. A
    /// kill or an earlier warning silences it.
    /// </summary>
    [Theory]
    [InlineData(30f, 10f, false, false, false)]
    [InlineData(10f, 10f, false, false, true)]
    [InlineData(3f, 10f, false, false, true)]
    [InlineData(0f, 10f, false, false, false)]
    [InlineData(3f, 10f, true, false, false)]
    [InlineData(3f, 10f, false, true, false)]
    public void TheTimeWarningComesWithinItsLeadWhileTimeIsLeft(float remaining, float lead, bool killed, bool warned, bool warn)
    {
        Assert.Equal(warn, HuntEnd.ShouldWarnTimeUp(remaining, lead, killed, warned));
    }

    [Theory]
    [InlineData(0f, HuntEnd.DefaultWarningLead)]
    [InlineData(15f, 15f)]
    public void TheLeadIsTheModesTimeOutOrTheDefault(float timeOut, float lead)
    {
        Assert.Equal(lead, HuntEnd.WarningLead(timeOut));
    }
}
