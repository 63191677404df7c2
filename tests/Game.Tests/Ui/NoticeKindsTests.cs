/*
 * Exercises the alarm queue and the notice, exit, quit and update popups by advancing frames and
 * tapping Escape as the back key. Popups are opened through the popup manager or directly on their
 * prefab, and their state is then read from that prefab. Quitting is observed through the static
 * Utility.IsApplicationQuit, which is reset before and after each test so that one test's quit
 * cannot pass for another's.
 */
using Game.Core.Utilities;
using Game.Ui;
using Game.Ui.Display;
using Runtime.Input;

namespace Game.Tests.Ui;

/// <summary>The alarm queue, the maintenance countdown, and the exit, quit and update popups with their back-key rules.</summary>
[Collection(GameState.Name)]
public sealed class NoticeKindsTests : IDisposable
{
    private readonly ScreenRun m_run = new();

    public NoticeKindsTests() => Utility.IsApplicationQuit = false;

    public void Dispose()
    {
        Utility.IsApplicationQuit = false;
        m_run.Dispose();
    }

    private static PrefabManager Prefabs => ScreenRun.Prefabs;

    /// <summary>
    /// Converts seconds to frames at 60 a second. Rounding matters because a product just below a
    /// whole number would lose a frame if cast directly.
    /// </summary>
    private void Seconds(double seconds) => m_run.Step((int)Math.Round(seconds * 60));

    /// <summary>
    /// The tap only queues the key; the step that follows lets the popups react to it.
    /// </summary>
    private void Back()
    {
        m_run.Game.Backend.Input.Tap(Key.Escape);
        m_run.Step();
    }

    [Fact]
    public void TwoAlarmsShowOneAfterTheOtherThenTheAlarmCloses()
    {
        m_run.Popups.SetAlarm("first", false);
        m_run.Popups.SetAlarm("second", false);
        m_run.Step();
        Assert.Equal("first", m_run.Popups.CurrentAlarm);

        // The two checks bracket the change: "first" still shows after 1.4 seconds and has gone by
        // 1.6. Two more seconds then outlast "second", and with nothing queued the panel closes.
        Seconds(1.4);
        Assert.Equal("first", m_run.Popups.CurrentAlarm);
        Seconds(0.2);
        Assert.Equal("second", m_run.Popups.CurrentAlarm);
        Seconds(1.5);
        Seconds(0.5);

        Assert.Null(m_run.Popups.CurrentAlarm);
        Assert.False(Prefabs.panelPopupAlarm!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Alerts from AlertManager join the same queue as alarms, so one appears only when the current
    /// message has had its time.
    /// </summary>
    [Fact]
    public void AnAlertWaitsBehindTheAlarmShowing()
    {
        m_run.Popups.SetAlarm("first", false);
        AlertManager.ShowAlert("alert");
        m_run.Step();
        Seconds(1.6);

        Assert.Equal("alert", m_run.Popups.CurrentAlarm);
    }

    [Fact]
    public void AResetAlarmGoesFirstOrDropsTheQueueWhenTheAlarmIsOpen()
    {
        var alarm = Prefabs.panelPopupAlarm!;
        m_run.Popups.SetAlarm("shown", false);
        m_run.Popups.SetAlarm("later", false);
        // The first message is shown at once and never counts as queued, so only "later" is
        // waiting.
        Assert.Equal(1, alarm.QueuedCount);

        // With the panel open, a reset alarm replaces the message immediately, without a step, and
        // discards what was waiting.
        m_run.Popups.SetAlarm("now", true);

        Assert.Equal("now", m_run.Popups.CurrentAlarm);
        Assert.Equal(0, alarm.QueuedCount);
    }

    [Fact]
    public void AResetAlarmWhileClosedShowsBeforeOlderMessages()
    {
        var alarm = Prefabs.panelPopupAlarm!;
        alarm.Show("first", false);
        alarm.Show("older", false);
        // Closes the panel while "older" is still queued. A reset alarm now goes ahead of the
        // queue instead of emptying it, so "older" follows after 1.55 seconds, or 93 frames.
        alarm.OutNow(false);
        alarm.Show("fresh", true);
        m_run.Step();

        Assert.Equal("fresh", m_run.Popups.CurrentAlarm);
        Seconds(1.55);
        Assert.Equal("older", m_run.Popups.CurrentAlarm);
    }

    [Fact]
    public void TheMaintenanceCountdownKeepsItsDaysThenLetsTheGameStartAgain()
    {
        var notice = Prefabs.panelPopupNotice!;
        // 25 hours is 90,000 seconds, which must read as 1 day and 1 hour, not as 25 hours.
        notice.SetRemainSecond(25 * 3600, "https://status.invalid/");
        UIPopupPanelManager.PlayPopup(notice, false, UIPopupLevel.Sky);
        Assert.Equal("1d 1h 0m 0s", notice.TimeText);

        // The back key must not dismiss the notice while maintenance lasts.
        Back();
        Assert.True(notice.SceneObject.ActiveSelf);
        notice.m_btnVisit!.Click();
        Assert.Equal("https://status.invalid/", m_run.Game.Backend.OpenedUrls.Single().ToString());

        // Moves the clock past the whole countdown in one jump; the step after it lets the notice
        // read the new time and switch to its closing text.
        m_run.Game.Clock.Advance(25 * 3600);
        m_run.Step();
        Assert.False(notice.IsAppQuit);
        Assert.Equal("", notice.TimeText);
        Assert.Equal("The maintenance is over. Press OK to start again.", notice.BodyText);
    }

    /// <summary>
    /// Starting at zero must lead to the same end state as a countdown that has run out: the
    /// closing text, and an OK button that leaves the quit flag unset.
    /// </summary>
    [Fact]
    public void AMaintenanceWithNoTimeLeftSaysItIsOverAndItsOkDoesNotQuit()
    {
        var notice = Prefabs.panelPopupNotice!;
        notice.SetRemainSecond(0, "");
        UIPopupPanelManager.PlayPopup(notice, false, UIPopupLevel.Sky);
        m_run.Step();

        Assert.Equal("The maintenance is over. Press OK to start again.", notice.BodyText);
        Assert.False(notice.m_btnVisit!.SceneObject.ActiveSelf);
        notice.m_btnOk!.Click();
        Assert.False(Utility.IsApplicationQuit);
    }

    /// <summary>
    /// Both questions use the same popup and differ only in text. Back counts as a refusal: it
    /// closes the popup without setting the quit flag.
    /// </summary>
    [Theory]
    [InlineData(true, "Do you want to quit the game?")]
    [InlineData(false, "Do you want to leave the match? It will count as a loss.")]
    public void TheExitPopupAsksAndTheBackKeyClosesIt(bool exit, string info)
    {
        if (exit)
            m_run.Popups.PlayPopupExit();
        else
            m_run.Popups.PlayPopupGameLeave();
        var popup = Prefabs.panelPopupExit!;
        Assert.Equal((info, UIPopupLevel.Sky), (popup.InfoText, popup.PopupLevel));

        Back();

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(Utility.IsApplicationQuit);
    }

    [Fact]
    public void YesOnTheExitPopupQuits()
    {
        m_run.Popups.PlayPopupExit();

        Prefabs.panelPopupExit!.m_btnYes!.Click();

        Assert.True(Utility.IsApplicationQuit);
    }

    /// <summary>
    /// A forced update hides its close button and ignores Back, so the callback count stays 0. A
    /// recommended one closes on Back and runs the callback exactly once.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 1)]
    public void TheBackKeyClosesARecommendedUpdateButNeverAForcedOne(bool forced, bool staysOpen, int closed)
    {
        var update = Prefabs.panelPopupUpdate!;
        int calls = 0;
        update.Init(forced, "https://store.invalid/", () => calls++);
        UIPopupPanelManager.PlayPopup(update, false, UIPopupLevel.Bottom);
        m_run.Step();
        Assert.Equal(!forced, update.CloseButton!.SceneObject.ActiveSelf);

        Back();

        Assert.Equal(staysOpen, update.SceneObject.ActiveSelf);
        Assert.Equal(closed, calls);
    }

    [Fact]
    public void TheQuitConfirmationClosesOnBackAndQuitsOnOk()
    {
        var quit = Prefabs.panelPopupQuit!;
        UIPopupPanelManager.PlayPopup(quit, false, UIPopupLevel.Top);
        m_run.Step();
        Back();
        Assert.False(quit.SceneObject.ActiveSelf);

        // The same prefab is played again after Back closed it, so closing must leave it fit to
        // reopen.
        UIPopupPanelManager.PlayPopup(quit, false, UIPopupLevel.Top);
        quit.btnOK!.Click();
        Assert.True(Utility.IsApplicationQuit);
    }
}
