using Game.Ui.Screens.Lobby;

namespace Game.Tests.Ui.Lobby;

/// <summary>The hub ranking buttons' countdowns: only in the last day, yellow under two hours.</summary>
public class RankCountdownTests
{
    [Theory]
    [InlineData(27 * 60, false, false)] // a day and three hours
    [InlineData(24 * 60, false, false)] // exactly a day
    [InlineData(24 * 60 - 1, true, false)]
    [InlineData(120, true, false)] // two hours: still white
    [InlineData(119, true, true)] // an hour and 59 minutes: yellow
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(-5, false, false)]
    public void TheCountdownShowsInTheLastDayAndTurnsYellowUnderTwoHours(int minutesLeft, bool visible, bool urgent)
    {
        var (shown, colour) = RankCountdown.Look(TimeSpan.FromMinutes(minutesLeft));
        Assert.Equal(visible, shown);
        if (shown)
            Assert.Equal(urgent ? RankCountdown.Urgent : RankCountdown.Calm, colour);
    }
}
