/*
 * Checks the season countdown in two layers: Text, which turns seconds into a caption, and Run,
 * the coroutine that writes it to a label. The tests drive the coroutine by hand with MoveNext, so
 * no time has to pass.
 */
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui.Rankings;

/// <summary>The ranking screens' season countdown: its text, with and without a caption term, and where it stops.</summary>
[Collection(GameState.Name)]
public class SeasonCountdownTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The 5430 seconds are 1 h 30 min 30 s, and the odd seconds are dropped once hours show.
    /// Negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(45, null, "45s")]
    [InlineData(5430, null, "1h 30m")]
    [InlineData(5430, "Common_TimeEndsIn", "Ends in 1h 30m")]
    [InlineData(0, "Common_TimeEndsIn", "Ends in 0s")]
    [InlineData(-20, null, "0s")]
    public void TheTextShowsTheTimeLeftInItsCaption(double seconds, string? term, string expected) =>
        Assert.Equal(expected, SeasonCountdown.Text(seconds, term));

    [Fact]
    public void ARunningSeasonShowsItsTimeAndWaitsHalfASecond()
    {
        var label = new SceneObject("Time").AddComponent<Label>();
        // The extra 30 seconds are slack: time passing between this call and the check does not
        // turn 1h 30m into 1h 29m.
        var run = SeasonCountdown.Run(label, UIUtility.ServerNow.AddMinutes(90).AddSeconds(30), "Common_TimeEndsIn");
        Assert.True(run.MoveNext());
        Assert.Equal(SeasonCountdown.Step, Assert.IsType<WaitSeconds>(run.Current).Seconds);
        Assert.Equal("Ends in 1h 30m", label.Text);
    }

    [Fact]
    public void AnEndedSeasonShowsZeroAtOnceAndStops()
    {
        var label = new SceneObject("Time").AddComponent<Label>();
        label.Text = "stale";
        var run = SeasonCountdown.Run(label, UIUtility.ServerNow.AddSeconds(-5));
        Assert.False(run.MoveNext());
        Assert.Equal("0s", label.Text);
        // A missing label ends the run at once, even with an hour left.
        Assert.False(SeasonCountdown.Run(null, UIUtility.ServerNow.AddHours(1)).MoveNext());
    }
}
