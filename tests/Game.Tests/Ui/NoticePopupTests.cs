/*
 * Drives the shared notice popup through a headless screen run and checks what the player would
 * see and which callback would run. Each test asks the popup manager for a notice, then clicks a
 * button or taps the back key, and reads the result from the notice object or from the list of
 * recorded callbacks. One notice object serves the requests in turn, so a second request waits
 * until the first closes and a frame is stepped. Callbacks are recorded in the order they run,
 * which lets a test check both which ran and when.
 */
using Game.Ui;
using Game.Ui.Screens.Notices;
using Runtime.Input;

namespace Game.Tests.Ui;

/// <summary>The common notice: its texts, buttons, clicks and back key per button set, and notices waiting their turn.</summary>
[Collection(GameState.Name)]
public sealed class NoticePopupTests : IDisposable
{
    private readonly ScreenRun m_run = new();
    /// <summary>
    /// Callback names in the order they ran. An empty list means that a notice closed without
    /// running either callback.
    /// </summary>
    private readonly List<string> m_calls = new();

    public void Dispose() => m_run.Dispose();

    private PanelPopupCommon Notice => ScreenRun.Prefabs.panelPopupCommon!;

    /// <summary>
    /// Both callbacks are passed whatever the button set, so a test can tell a callback that was
    /// skipped from one that was not given. The prefix in name separates the callbacks of two
    /// notices in one test.
    /// </summary>
    private void Show(NoticeType type, NoticeButtonType buttons, string name = "") =>
        m_run.Popups.SetNoticePopup(type, buttons, () => m_calls.Add(name + "ok"), () => m_calls.Add(name + "cancel"), UIPopupLevel.Top);

    /// <summary>
    /// The tap is just queued input; the step after it runs the frame in which the screens see the
    /// key.
    /// </summary>
    private void Back()
    {
        m_run.Game.Backend.Input.Tap(Key.Escape);
        m_run.Step();
    }

    [Fact]
    public void AKindShowsItsTermsAndAMessageShowsUnderTheErrorTitle()
    {
        Show(NoticeType.NetworkUnStable, NoticeButtonType.Ok);
        Assert.Equal(("Connection lost", "The connection to the server was lost.", "OK"),
            (Notice.TitleText, Notice.BodyText, Notice.OkButton!.Caption));

        // Asked for while the first notice is still open, so it has to wait. The click closes the
        // first, and the stepped frame puts the error into the same notice object.
        m_run.Popups.SetNoticeError(10, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
        Notice.OkButton.Click();
        m_run.Step();

        Assert.Equal(("Error", "You do not have enough coins.", 10), (Notice.TitleText, Notice.BodyText, Notice.ErrorCode));
    }

    [Fact]
    public void AnErrorWithoutATextShowsItsTerm()
    {
        // No text exists for this code, so the body falls back to the term name built from it,
        // "Error_" plus 424242.
        m_run.Popups.SetNoticeError(424242, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);

        Assert.Equal("Error_424242", Notice.BodyText);
    }

    [Theory]
    [InlineData(NoticeButtonType.Ok, "CenterOk")]
    [InlineData(NoticeButtonType.OkClose, "CenterOk")]
    [InlineData(NoticeButtonType.CancelOk, "LeftCancel RightOk")]
    [InlineData(NoticeButtonType.CenterCancel, "CenterCancel")]
    public void EachButtonSetShowsItsButtons(NoticeButtonType buttons, string shown)
    {
        Show(NoticeType.GameQuit, buttons);

        // Both sides are sorted by name, so neither the order of this array nor the order of names
        // in a test row matters. The close button is included to prove that OkClose shows no extra
        // button.
        var names = new[] { Notice.m_btnClose, Notice.m_CenterOkBtn, Notice.m_RightOkBtn, Notice.m_LeftCancel, Notice.m_CenterCancelBtn }
            .Where(b => b!.SceneObject.ActiveSelf).Select(b => b!.SceneObject.Name).Order();
        Assert.Equal(shown.Split(' ').Order(), names);
    }

    [Fact]
    public void TheBuySetKeepsTheButtonsOfTheNoticeBefore()
    {
        // The two-button set goes first to put both side buttons in a known active state. The buy
        // set changes no button, so they must still be active afterwards.
        Show(NoticeType.GameQuit, NoticeButtonType.CancelOk);
        Back();
        Show(NoticeType.CostCaughtShort, NoticeButtonType.CenterBuy);

        Assert.True(Notice.m_LeftCancel!.SceneObject.ActiveSelf);
        Assert.True(Notice.m_RightOkBtn!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(NoticeButtonType.Ok, true, "ok")]
    [InlineData(NoticeButtonType.CancelOk, true, "ok")]
    [InlineData(NoticeButtonType.CancelOk, false, "cancel")]
    [InlineData(NoticeButtonType.CenterCancel, false, "cancel")]
    public void AClickTakesItsCallbackAndClosesTheNotice(NoticeButtonType buttons, bool ok, string expected)
    {
        Show(NoticeType.GameQuit, buttons);

        (ok ? Notice.OkButton : Notice.CancelButton)!.Click();

        // No frame is stepped after the click: the callback and the closing must both have
        // happened inside it.
        Assert.Equal(expected, string.Concat(m_calls));
        Assert.Null(m_run.Popups.OpenNotice);
    }

    /// <summary>
    /// The back key is not the same as a click on cancel. For CenterCancel a click records
    /// "cancel", while the back key closes the notice and records nothing.
    /// </summary>
    [Theory]
    [InlineData(NoticeButtonType.Ok, "ok")]
    [InlineData(NoticeButtonType.CancelOk, "cancel")]
    [InlineData(NoticeButtonType.OkClose, "")]
    [InlineData(NoticeButtonType.CenterCancel, "")]
    public void TheBackKeyRunsTheCallbackOfItsSetAndCloses(NoticeButtonType buttons, string expected)
    {
        Show(NoticeType.GameQuit, buttons);
        m_run.Step();

        Back();

        Assert.Equal(expected, string.Concat(m_calls));
        Assert.Null(m_run.Popups.OpenNotice);
    }

    [Fact]
    public void ANoticeAskedForWhileOneShowsWaitsAndKeepsItsCallbacks()
    {
        Action secondOk = () => m_calls.Add("second-ok"), secondCancel = () => m_calls.Add("second-cancel");
        Show(NoticeType.NetworkUnStable, NoticeButtonType.Ok, "first-");
        // The same kind, button set and delegates are asked for twice while the first notice
        // shows, and the pending count below is 1, not 2. The delegates are held in variables
        // because calling Show twice would create new ones each time.
        m_run.Popups.SetNoticePopup(NoticeType.PatchFail, NoticeButtonType.CancelOk, secondOk, secondCancel, UIPopupLevel.Top);
        m_run.Popups.SetNoticePopup(NoticeType.PatchFail, NoticeButtonType.CancelOk, secondOk, secondCancel, UIPopupLevel.Top);
        Assert.Equal(NoticeType.NetworkUnStable, Notice.NoticeType);
        Assert.Equal(1, m_run.Popups.PendingNoticeCount);

        Notice.OkButton!.Click();
        m_run.Step();
        Assert.Equal(NoticeType.PatchFail, Notice.NoticeType);
        Notice.CancelButton!.Click();
        m_run.Step();

        Assert.Equal(["first-ok", "second-cancel"], m_calls);
        Assert.Null(m_run.Popups.OpenNotice);
    }

    [Fact]
    public void ACallbackThatAsksForANewNoticeGetsItShown()
    {
        // The callback asks for error 11 while its own notice is being closed by the click. The
        // request must survive that closing and be the open notice one frame later.
        m_run.Popups.SetNoticePopup(NoticeType.GameQuit, NoticeButtonType.Ok,
            () => m_run.Popups.SetNoticeError(11, NoticeButtonType.Ok, null, null, UIPopupLevel.Top), null, UIPopupLevel.Top);

        Notice.OkButton!.Click();
        m_run.Step();

        Assert.Equal(11, m_run.Popups.OpenNotice?.ErrorCode);
    }
}
