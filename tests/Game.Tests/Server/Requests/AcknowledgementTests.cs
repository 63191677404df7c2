/*
 * Checks what follows a request: the touch blocker goes up on sending, and the answer lowers it,
 * moves the tutorial, changes a setting or shows a notice. Answers go through the client's receive
 * path, so the handlers run as they do in play. Other tests step the game frame by frame to check
 * the loading icon's delay, the request timeout, and which popups the blocker covers. The game is
 * built anew for each test, and popups, phase and tutorial step are read from its shared managers.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Platform.Push;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Theme;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class AcknowledgementTests : IDisposable
{
    private readonly RequestLayerGame m_game = new();

    public void Dispose() => m_game.Dispose();

    // Each request, sent, then answered with the given code through the real receive path.
    private void SendAndAnswer(string request, EErrorCode code)
    {
        var requests = m_game.Requests;
        // Each branch checks the blocker between sending and answering; checked only at the end, a
        // blocker that never went up would look the same as one correctly lowered.
        switch (request)
        {
            case "first character":
                requests.SendChooseDefaultCharacterReq(3);
                Assert.True(m_game.Popups.IsTouchDefenceOn);
                m_game.Client.Receive(new CChooseDefaultCharacterAck { ErrorCode = code, CharacterID = 3 });
                break;
            case "lure equip":
                requests.SendAttachAnimalReq(12);
                Assert.True(m_game.Popups.IsTouchDefenceOn);
                m_game.Client.Receive(new CAttachAnimalAck { ErrorCode = code, AnimalID = 12 });
                break;
            // Handles "push setting", and any misspelt name would land here too.
            default:
                requests.ChangePushConfigReq(EPushConfigLevel.PushOff);
                Assert.True(m_game.Popups.IsTouchDefenceOn);
                m_game.Client.Receive(new CChangePushConfigAck { ErrorCode = code, PushConfigLevel = EPushConfigLevel.PushOff });
                break;
        }
    }

    /// <summary>
    /// The request, whether its refusal shows the error notice, and the tutorial step after it: the first character
    /// choice moves on silently as a success does (the hub then completes the championship step, none running), a
    /// lure equipped in the tutorial completes its step before the notice, the push setting changes nothing.
    /// </summary>
    public static TheoryData<string, bool, Step> Refusals => new()
    {
        { "first character", false, Step.Championship },
        { "lure equip", true, Step.LureChange },
        { "push setting", true, Step.SoloMode },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedRequestLowersTheBlockerAndOnlyTheTutorialsRequestsMoveItsStep(string request, bool isNotice, Step after)
    {
        // Starts at a step that none of the expected tutorial moves ends on, so staying at
        // SoloMode means that nothing happened.
        AccountManager.Instance.SetTutorialStep(Step.SoloMode, false);
        // The request asks for PushOff, so starting at PushOn shows that a refusal leaves the
        // setting alone.
        PushManager.Instance.CurrentPushConfigLevel = EPushConfigLevel.PushOn;

        SendAndAnswer(request, EErrorCode.COMMON_NOT_ENOUGH_CASH);

        Assert.False(m_game.Popups.IsTouchDefenceOn);
        Assert.Equal(after, AccountManager.Instance.TutorialStep);
        Assert.Equal(EPushConfigLevel.PushOn, PushManager.Instance.CurrentPushConfigLevel);
        Assert.Null(m_game.Popups.CurrentAlarm);
        // A completed step is reported to the server, so a report must have been sent exactly in
        // the cases where the step moved.
        Assert.Equal(after != Step.SoloMode, m_game.Client.Sent.OfType<Vendrel.Protocol.C2GSProtocolData.CNotifyCompletedTutorialInfo>().Any());
        var notice = m_game.Notice;
        // The first character's refusal is silent, so there is no notice to examine or close.
        if (!isNotice)
        {
            Assert.Null(notice);
            return;
        }
        Assert.NotNull(notice);
        Assert.Equal(NoticeType.ErrorCode, notice!.NoticeType);
        Assert.Equal("You do not have enough cash.", notice.BodyText);
        Assert.Equal(UIPopupLevel.Top, notice.PopupLevel);

        // Pressing OK must close the notice, leaving none behind.
        RequestLayerGame.Press(notice.OkButton);
        Assert.Null(m_game.Notice);
    }

    [Fact]
    public void SuccessfulAnswersMoveTheTutorialAndKeepThePushLevel()
    {
        AccountManager.Instance.SetTutorialStep(Step.SoloMode, false);
        SendAndAnswer("first character", EErrorCode.SUCCESS);
        // The choice completes its step; the hub then finds no championship running and completes that step too.
        Assert.Equal(Step.Championship, AccountManager.Instance.TutorialStep);
        Assert.Equal(CommonDefine.Phase.Main, PhaseManager.Instance.CurrentPhase);

        // Sent after the character choice on purpose: the step moves on from Championship to
        // LureChange, and the reports below follow that order.
        SendAndAnswer("lure equip", EErrorCode.SUCCESS);
        Assert.Equal(Step.LureChange, AccountManager.Instance.TutorialStep);

        SendAndAnswer("push setting", EErrorCode.SUCCESS);
        Assert.Equal(EPushConfigLevel.PushOff, PushManager.Instance.CurrentPushConfigLevel);
        Assert.Equal("Notifications are off.", m_game.Popups.CurrentAlarm);

        Assert.False(m_game.Popups.IsTouchDefenceOn);
        Assert.Null(m_game.Notice);
        // Three steps are reported for two tutorial requests, because the character choice
        // accounts for the first two. The push setting adds none.
        var reported = m_game.Client.Sent.OfType<Vendrel.Protocol.C2GSProtocolData.CNotifyCompletedTutorialInfo>()
            .Select(m => (int)m.TutorialStep);
        Assert.Equal(new[] { (int)Step.CharacterChoice, (int)Step.Championship, (int)Step.LureChange }, reported);
    }

    [Fact]
    public void AnAnswerWithinASecondNeverShowsTheLoadingIcon()
    {
        m_game.Requests.SendAttachAnimalReq(12);
        // At 60 frames a second, 50 frames stay under the one-second delay.
        m_game.Game.Step(50);
        Assert.False(m_game.Popups.IsLoadingIconOn);

        m_game.Client.Receive(new CAttachAnimalAck { AnimalID = 12 });
        // Runs well past the moment the icon was due, so the answer must have cancelled the
        // pending icon and not merely come before it.
        m_game.Game.Step(120);

        Assert.False(m_game.Popups.IsLoadingIconOn);
        Assert.False(m_game.Popups.IsTouchDefenceOn);
    }

    [Fact]
    public void TheLoadingIconShowsAfterItsDelayAndAtOnceWhenAsked()
    {
        var popups = m_game.Popups;
        popups.SetInputDefenceLoadingIcon(1.0f, 0);
        // The delay of one second is 60 frames: after 58 the icon is still hidden, and after 62 it
        // shows. The margin of two frames absorbs rounding.
        m_game.Game.Step(58);
        Assert.False(popups.IsLoadingIconOn);
        m_game.Game.Step(4);
        Assert.True(popups.IsLoadingIconOn);

        popups.CloseTouchDefence();
        popups.SetInputDefenceLoadingIcon(0f, 0);
        // Even with no delay the icon waits for a frame to run instead of appearing inside the
        // call.
        Assert.False(popups.IsLoadingIconOn);
        // Raised between frames: the frame about to run counts as the one it was raised in.
        m_game.Game.Step(2);
        Assert.True(popups.IsLoadingIconOn);
        popups.CloseTouchDefence();
        Assert.False(popups.IsLoadingIconOn);
        Assert.False(popups.IsTouchDefenceOn);
    }

    [Fact]
    public void ARequestLeftUnansweredOffersAWayBackToTheTitle()
    {
        // Starts away from the title, so the phase check at the end proves that the button moved
        // there.
        PhaseManager.Instance.MovePhaseMain();
        m_game.Requests.ChangePushConfigReq(EPushConfigLevel.PushOn);
        // Stops half a second before the timeout; the next 60 frames end half a second after it.
        m_game.Game.Step((int)(QELNetworkManager.RequestTimeoutSeconds * 60) - 30);
        Assert.Null(m_game.Notice);

        m_game.Game.Step(60);

        var notice = m_game.Notice;
        Assert.NotNull(notice);
        Assert.Equal(NoticeType.NetworkUnStable, notice!.NoticeType);
        // The timeout itself lowers the blocker, although no answer ever came.
        Assert.False(m_game.Popups.IsTouchDefenceOn);
        RequestLayerGame.Press(notice.OkButton);
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void TheBlockerCatchesTouchesMeantForBottomPopupsButNotForANoticeAboveIt()
    {
        var update = PrefabManager.Instance.panelPopupUpdate!;
        int later = 0;
        update.Init(false, "", () => later++);
        UIPopupPanelManager.PlayPopup(update, false, UIPopupLevel.Bottom);
        m_game.Game.Step(30);
        // Read after the popup has run for 30 frames, as the button's rectangle is taken as it
        // stands at that moment. The same point is tapped again at the end.
        var close = Centre(update.CloseButton!);

        m_game.Popups.OpenTouchDefence(0);
        Tap(close);
        // The tap hit the button's position but the blocker above the bottom popup took it.
        Assert.Equal(0, later);

        var notice = PrefabManager.Instance.panelPopupCommon!;
        int clicks = 0;
        // The blocker stays up while this notice opens at the top level, so the click must reach
        // it over the blocker.
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.GameQuit, NoticeButtonType.Ok, () => clicks++, null, UIPopupLevel.Top);
        m_game.Game.Step(30);
        Tap(Centre(notice.OkButton!));
        Assert.Equal(1, clicks);
        Assert.Null(m_game.Notice);

        m_game.Popups.CloseTouchDefence();
        // With the blocker gone, the same tap now works. The count is 1, so neither the blocked
        // tap nor the one on the notice reached this button.
        Tap(close);
        Assert.Equal(1, later);
    }

    private static System.Numerics.Vector2 Centre(GameButton button) =>
        new(button.Rect.X + button.Rect.Width / 2, button.Rect.Y + button.Rect.Height / 2);

    /// <summary>
    /// Touch and release fall in separate frames, so the game sees a full press; both within one
    /// step could go unnoticed.
    /// </summary>
    private void Tap(System.Numerics.Vector2 at)
    {
        m_game.Game.Backend.Input.TouchDown(0, at);
        m_game.Game.Step();
        m_game.Game.Backend.Input.TouchUp(0);
        m_game.Game.Step();
    }
}
