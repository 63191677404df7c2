/*
 * Drives a freshly built title panel through start-up states and checks its texts, download bar,
 * start prompt, sound and start flag. xUnit constructs the class anew for each test case, so the
 * constructor supplies a new panel and Dispose ends the run that steps it. A test calls PlayState
 * or SetTitleProgress, lets time pass through Seconds where timing matters, then reads the panel's
 * properties. Language and audio sink are static, so the tests that change them set them again in
 * a finally block.
 */
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Screens.Notices;
using Runtime.Audio;
using State = Game.Core.Phases.PhaseTitle.State;

namespace Game.Tests.Ui;

/// <summary>The title screen: loading texts per start-up state with running dots, the download bar, and the start flag.</summary>
[Collection(GameState.Name)]
public class TitleScreenTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    private readonly PanelTitle m_title;

    public TitleScreenTests()
    {
        m_title = PanelTitle.Build();
        // The panel starts inactive, which leaves it to Play to bring it up.
        m_title.SetActive(false);
        UIPopupPanelManager.Play(m_title, UIPopupLevel.Bottom);
    }

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Trims the localized text's own trailing dots, ellipsis and spaces, because the label appends
    /// running dots itself and the tests compare against the bare words plus a known number of
    /// dots.
    /// </summary>
    private static string Words(string term) => LocalizeUtility.Localize(term).TrimEnd('.', '\u2026', ' ');

    /// <summary>
    /// Converts seconds to whole frames at 60 per second, so 0.25 becomes 15 steps.
    /// </summary>
    private void Seconds(double seconds) => m_run.Step((int)Math.Round(seconds * 60));

    [Theory]
    [InlineData(State.TitleIntro, "TitleLoadingStep1")]
    [InlineData(State.None, "TitleLoadingStep1")]
    [InlineData(State.RecommendUpdateApp, "TitleLoadingStep2")]
    [InlineData(State.GameServerLogin, "TitleLoadingStep3")]
    [InlineData(State.CheckAssetLoadState, "TitleLoadingStep4")]
    [InlineData(State.ResouceServerCheck, "TitleLoadingStep2")]
    [InlineData(State.FacebookInit, "TitleLoadingStep2")]
    public void EachStateShowsItsTextAndOthersKeepTheLast(State state, string term)
    {
        // Puts the second text up first, so a state without a text of its own, such as
        // FacebookInit, is expected to leave TitleLoadingStep2 standing.
        m_title.PlayState(State.RecommendUpdateApp);
        m_title.PlayState(state);
        Assert.Equal(state, m_title.CurrentState);
        Assert.Equal(Words(term), m_title.TipText);
        Assert.Equal(Words(term) + ".", m_title.LoadingLabelText);
    }

    [Fact]
    public void TheDotsRunOneTwoThreeAndPickUpANewText()
    {
        m_title.PlayState(State.TitleIntro);
        string first = Words("TitleLoadingStep1");
        var seen = new List<string> { m_title.LoadingLabelText };
        // Read half-way between two writes.
        Seconds(0.25);
        // With the quarter second above, the reads fall at 0.75, 1.25 and 1.75 seconds and find
        // two dots, three dots, then one again.
        for (int i = 0; i < 3; i++)
        {
            Seconds(0.5);
            seen.Add(m_title.LoadingLabelText);
        }
        Assert.Equal(new[] { first + ".", first + "..", first + "...", first + "." }, seen);

        m_title.PlayState(State.FacebookInit);
        // FacebookInit neither changes the words nor restarts the dots: the cycle simply goes on
        // from one dot to two.
        Seconds(0.5);
        Assert.Equal(first + "..", m_title.LoadingLabelText);
        m_title.PlayState(State.GameServerLogin);
        // No frame passes here, so a state with its own text must write it at once and begin again
        // at one dot.
        Assert.Equal(Words("TitleLoadingStep3") + ".", m_title.LoadingLabelText);
    }

    [Fact]
    public void TheFirstReportShowsTheBarEmptyAndAFullOneHidesIt()
    {
        Assert.False(m_title.IsProgressVisible);
        m_title.SetTitleProgress(0.7f);
        Assert.True(m_title.IsProgressVisible);
        // The first report only brings the bar up: its 0.7 is not shown, and the next report is
        // the first whose value counts, even though 0.4 is lower.
        Assert.Equal(0f, m_title.Progress);
        m_title.SetTitleProgress(0.4f);
        Assert.Equal(0.4f, m_title.Progress);
        m_title.SetTitleProgress(1f);
        Assert.False(m_title.IsProgressVisible);
    }

    [Fact]
    public void CompleteRaisesTheStartFlagASecondLaterOrAtOnceOnATouch()
    {
        m_title.PlayState(State.CheckAssetLoadState);
        m_title.PlayState(State.Complete);
        Assert.True(m_title.IsStartPromptVisible);
        // Stops at 54 frames, just short of the one second delay; the next 12 frames carry it
        // past.
        Seconds(0.9);
        Assert.False(m_title.isStart);
        Seconds(0.2);
        Assert.True(m_title.isStart);

        // Shown again: the flag and the prompt are gone until the next Complete, where a touch starts at once.
        m_title.OutNow(false);
        UIPopupPanelManager.Play(m_title, UIPopupLevel.Bottom);
        Assert.False(m_title.isStart || m_title.IsStartPromptVisible);
        m_title.PlayState(State.Complete);
        // No time is stepped after the press, so the flag has to come from the touch and not from
        // the delay.
        RequestLayerGame.Press(m_title.m_btnTouchStart);
        Assert.True(m_title.isStart);
    }

    [Fact]
    public void TheTitleSoundPlaysOnceWhenTheEmblemLands()
    {
        var sink = new NullAudioSink();
        AudioOutput.Sink = sink;
        try
        {
            // Replays the panel after the recording sink is in place, so the intro's timing starts
            // again from zero and its sounds reach this sink.
            m_title.OutNow(false);
            UIPopupPanelManager.Play(m_title, UIPopupLevel.Bottom);
            Seconds(PanelTitle.TitleSoundAt - 0.1);
            Assert.DoesNotContain(sink.Calls, call => call.StartsWith("play ", StringComparison.Ordinal));
            Seconds(1);
            // The second stepped here ends 0.9 seconds after TitleSoundAt, and Assert.Single fails
            // on a missing sound as well as on a repeated one.
            Assert.Single(sink.Calls, call => call.Contains(" bow/release_02 ", StringComparison.Ordinal));
        }
        finally
        {
            AudioOutput.Sink = new NullAudioSink();
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void AToastAtTheTitleLeavesTheStartPromptClear(string language)
    {
        Runtime.Localization.LocalizationManager.CurrentLanguage = language;
        try
        {
            m_title.PlayState(State.Complete);
            Seconds(0.5);
            m_run.Popups.SetAlarm(LocalizeUtility.Localize("Settings_Push_OnDayTime"), false);
            // Brings the total to 0.9 seconds after Complete, before the start flag would rise,
            // while the toast is up together with the prompt.
            Seconds(0.4);
            // Forces a layout so the rectangles compared below match the current texts, whose
            // lengths differ by language.
            Runtime.Ui.UiScreen.LayOutNow();

            var alarm = Runtime.Scene.SceneObject.FindObjectOfType<PanelPopupAlarm>()!;
            Assert.Equal(LocalizeUtility.Localize("Settings_Push_OnDayTime"), alarm.CurrentMessage);
            var toast = alarm.labelMsg!.ParentWidget!.Rect;
            Assert.False(toast.Overlaps(m_title.m_btnTouchStart!.Background.Rect), $"the toast {toast} lies on the prompt");
            var faults = TextAudit.Faults(Runtime.Ui.UiScreen.Size, m_title.SceneObject, alarm.SceneObject);
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }
        finally
        {
            Runtime.Localization.LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
