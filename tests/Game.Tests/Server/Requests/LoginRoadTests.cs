/*
 * Follows a connection from SendConnect through terms, login, server hand-off and loss, and checks
 * which losses the player hears about. The tests play the server through the fake client: Join
 * opens the connection, Receive delivers an answer, and Drop or Reject ends it. Requests react by
 * sending logins, opening the terms popup or raising a notice, and the tests read these back from
 * Client.Sent, PrefabManager and m_game.Notice. A new player must agree to the terms before a
 * login goes out, so most tests do that right after Join. Account, phase and popup managers are
 * shared singletons, hence the GameState collection.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Platform;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class LoginRoadTests : IDisposable
{
    private static readonly Uri s_Server = new("ws://127.0.0.1:1/");
    private readonly RequestLayerGame m_game = new();

    public void Dispose() => m_game.Dispose();

    private FakeNetClient Client => m_game.Client;

    /// <summary>
    /// Null until a login has been sent, which lets a test show that the terms hold it back. After
    /// a hand-off it gives the login of the newest connection.
    /// </summary>
    private CLoginReq? LastLogin => Client.Sent.OfType<CLoginReq>().LastOrDefault();

    /// <summary>
    /// Checks the connection-lost notice and then presses its OK, so it changes state: afterwards
    /// the phase is Title and the account is logged out. Call it as the last step of a test.
    /// </summary>
    private void AssertConnectionNoticeLogsOut()
    {
        var notice = m_game.Notice;
        Assert.NotNull(notice);
        Assert.Equal(NoticeType.NetworkUnStable, notice!.NoticeType);
        Assert.Equal(UIPopupLevel.Sky, notice.PopupLevel);
        Assert.Equal(NoticeButtonType.Ok, notice.ButtonType);
        // The cancel button exists on the notice but is inactive, so OK is the one way out.
        Assert.False(notice.CancelButton!.SceneObject.ActiveSelf);

        RequestLayerGame.Press(notice.OkButton);

        Assert.Null(m_game.Notice);
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
        Assert.False(AccountManager.Instance.IsLoggedIn);
    }

    [Fact]
    public void ANewPlayerAcceptsTheTermsThenLogsInWithEmptyCredentials()
    {
        m_game.Requests.SendConnect(s_Server);
        Client.Join();

        var terms = PrefabManager.Instance.panelPopupPlayTerms!;
        Assert.True(terms.SceneObject.ActiveSelf, $"pid {AccountManager.Instance.PID} enable {GDPRManager.Instance.IsEnable()} logins {Client.Sent.Count}");
        Assert.Equal(PanelPopupPlayTerms.PopupType.Rest, terms.Type);
        // No login may leave before the terms are agreed to, or the server would see a player who
        // has not consented.
        Assert.Null(LastLogin);

        RequestLayerGame.AgreeToTerms(terms);

        var login = LastLogin!.LoginInfo!;
        Assert.Equal(0, login.PID);
        Assert.Equal("", login.AccessKey);
        Assert.Equal("En", login.LanguageCode);
        Assert.Equal(EServerChangeReason.None, login.ServerChangeReason);
        Assert.False(terms.SceneObject.ActiveSelf);
        Assert.False(m_game.Popups.IsTouchDefenceOn);
    }

    [Fact]
    public void ASuccessfulLoginStoresThePlayerAndAReturningPlayerSkipsTheTerms()
    {
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(PrefabManager.Instance.panelPopupPlayTerms!);
        Client.Receive(new CLoginAck { PID = 4242, AccessKey = "key-4242", CountryCode = "NZ" });
        Assert.Equal(4242, AccountManager.Instance.PID);
        Assert.Null(m_game.Notice);

        // The drop raises a notice whose OK logs the player out, yet the stored PID and key must
        // outlive that logout for the second login to use them.
        Client.Drop();
        RequestLayerGame.Press(m_game.Notice!.OkButton);
        // Without this, LastLogin could return the first login and the checks below would not show
        // that a second one was sent.
        Client.Sent.Clear();
        m_game.Requests.SendConnect(s_Server);
        Client.Join();

        Assert.False(PrefabManager.Instance.panelPopupPlayTerms!.SceneObject.ActiveSelf);
        Assert.Equal(4242, LastLogin!.LoginInfo!.PID);
        Assert.Equal("key-4242", LastLogin.LoginInfo.AccessKey);
    }

    [Theory]
    [InlineData(EErrorCode.COMMON_GDPR_NOT_AGREED, PanelPopupPlayTerms.PopupType.GDPR)]
    [InlineData(EErrorCode.COMMON_GDPR_NEED_TO_CHECK_OVER_16_AGE, PanelPopupPlayTerms.PopupType.Reconfirm)]
    public void ConsentAnswersShowTheTermsAgainAndKeepTheConnection(EErrorCode code, PanelPopupPlayTerms.PopupType kind)
    {
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(PrefabManager.Instance.panelPopupPlayTerms!);
        // Taken before the server's answer, when one login has gone out. The GDPR case must then
        // end at 2 and the Reconfirm case stay at 1.
        int logins = Client.Sent.OfType<CLoginReq>().Count();

        // These two error codes are questions to the player, so they reopen the terms popup with a
        // matching type and raise no error notice.
        Client.Receive(new CLoginAck { ErrorCode = code });

        var terms = PrefabManager.Instance.panelPopupPlayTerms!;
        Assert.True(terms.SceneObject.ActiveSelf);
        Assert.Equal(kind, terms.Type);
        Assert.Null(m_game.Notice);
        RequestLayerGame.AgreeToTerms(terms);
        // Consent again logs in again; the age question again starts over from the title.
        Assert.Equal(kind == PanelPopupPlayTerms.PopupType.GDPR ? logins + 1 : logins, Client.Sent.OfType<CLoginReq>().Count());
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
    }

    /// <summary>
    /// The three rows are a refused version, a success without a PID and a success without a key.
    /// The last two count as failures too, because an account needs both values.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.COMMON_NOT_ALLOW_PRE_VERSION_ON_MACHINE, 0, "key")]
    [InlineData(EErrorCode.SUCCESS, 0, "key")]
    [InlineData(EErrorCode.SUCCESS, 77, null)]
    public void ALoginErrorOrAnAnswerWithoutCredentialsShowsANoticeThatLogsOut(EErrorCode code, long pid, string? key)
    {
        // Leaves Title first, so that finding Title at the end proves the notice's OK moved the
        // phase.
        PhaseManager.Instance.MovePhaseMain();
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(PrefabManager.Instance.panelPopupPlayTerms!);

        Client.Receive(new CLoginAck { ErrorCode = code, PID = pid, AccessKey = key });

        var notice = m_game.Notice;
        Assert.NotNull(notice);
        Assert.Equal(NoticeType.ErrorCode, notice!.NoticeType);
        Assert.Equal(code == EErrorCode.SUCCESS ? "The server could not handle that request." : "This version of the game is no longer supported. Please update the game.", notice.BodyText);
        // In the row with PID 77 and no key the PID must not be stored either: credentials are
        // taken together or not at all.
        Assert.Equal(0, AccountManager.Instance.PID);
        RequestLayerGame.Press(notice.OkButton);
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void ADroppedConnectionDuringLoginShowsTheNoticeWhoseOkReturnsToTitle()
    {
        PhaseManager.Instance.MovePhaseMain();
        // Switches the input block on before connecting, so the check after the drop shows that a
        // loss lifts it. Otherwise the player could not press OK.
        m_game.Popups.SetInputDefenceLoadingIcon(1f, 0);
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(PrefabManager.Instance.panelPopupPlayTerms!);

        Client.Drop();

        Assert.False(m_game.Popups.IsTouchDefenceOn);
        AssertConnectionNoticeLogsOut();
    }

    [Fact]
    public void ARejectionShowsTheNoticeEvenWhileTheClientIsChangingServer()
    {
        // This flag announces an expected loss during a server change. A rejected connection is
        // not that loss, so the notice must still appear.
        m_game.Requests.IsChangeServer = true;
        Client.Reject();

        // One frame has to be drawn before LastDrawList holds the notice.
        m_game.Game.Step();
        // Draw order: what comes later in the list lies on top.
        var drawn = m_game.Game.Host.LastDrawList.Ui.Commands.ToArray()
            .Select((command, order) => (command, order))
            .Where(entry => entry.command.Kind == Runtime.Ui.Drawing.UiDrawKind.Text)
            .Select(entry => (Text: entry.command.RunText, Order: entry.order))
            .ToList();
        // Single makes the test fail if the text is missing and also if it is drawn twice.
        var text = drawn.Single(d => d.Text == "The connection to the server was lost.");
        var ok = drawn.Single(d => d.Text == "OK");
        // The screen title behind may be absent, as Assert.All passes on an empty list. Where it
        // is drawn it must come earlier than the notice text, or it would cover it.
        Assert.All(drawn.Where(d => d.Text == "ARCHERY HUNT"), title => Assert.True(title.Order < text.Order));
        Assert.True(ok.Order > text.Order);
        Assert.DoesNotContain(drawn, d => d.Text == "Cancel");
        AssertConnectionNoticeLogsOut();
    }

    [Fact]
    public void ReconnectingWhileConnectedSwallowsExactlyOneLoss()
    {
        m_game.Requests.SendConnect(s_Server);
        Client.Join();

        // Connecting while a connection is open closes the old one. That close is expected, so it
        // raises no notice and uses up the IsChangeServer flag.
        m_game.Requests.SendConnect(new Uri("ws://127.0.0.1:2/"));

        Assert.Equal(1, Client.Closes);
        Assert.Null(m_game.Notice);
        Assert.False(m_game.Requests.IsChangeServer);
        Client.Join();
        // The flag is already down, so this second loss is a real one and must be shown.
        Client.Drop();
        AssertConnectionNoticeLogsOut();
    }

    [Fact]
    public void AHandOffToAMatchServerIsSilentButItsFailureIsNot()
    {
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(PrefabManager.Instance.panelPopupPlayTerms!);
        Client.Receive(new CLoginAck { PID = 9, AccessKey = "k" });

        // A ChangeServerURL in the join answer makes the client connect to that address by itself,
        // and the loss of the old connection stays silent.
        Client.Receive(new CJoinStageAck { GameMode = EGameMode.Compete, ChangeServerURL = "ws://127.0.0.1:3/" });
        Assert.Null(m_game.Notice);
        Assert.Equal(new Uri("ws://127.0.0.1:3/"), Client.Connects[^1]);

        // The match server is never reached: the player must not be left waiting.
        Client.Drop();
        AssertConnectionNoticeLogsOut();
    }

    [Fact]
    public void AHandOffLogsInAgainWithItsReason()
    {
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(PrefabManager.Instance.panelPopupPlayTerms!);
        Client.Receive(new CLoginAck { PID = 9, AccessKey = "k" });
        // Sent after a finished login, so the Join that follows belongs to the match server.
        Client.Receive(new CJoinStageAck { GameMode = EGameMode.Duel, ChangeServerURL = "ws://127.0.0.1:3/" });

        Client.Join();

        // The terms are not answered a second time: the login goes out on Join with the stored PID
        // and a reason other than None.
        Assert.Equal(EServerChangeReason.GlobalMatching, LastLogin!.LoginInfo!.ServerChangeReason);
        Assert.Equal(9, LastLogin.LoginInfo.PID);
        // Once the match server has accepted the login the hand-off is over, and a drop is
        // reported like any other.
        Client.Receive(new CLoginAck { PID = 9, AccessKey = "k" });
        Client.Drop();
        AssertConnectionNoticeLogsOut();
    }

    [Fact]
    public void ClosingOnTheWayOutRaisesNoNotice()
    {
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        DestroyRequestLayer();
        Assert.Equal(1, Client.Closes);
        Assert.Null(m_game.Notice);
    }

    /// <summary>
    /// DestroyImmediate tears the object down during the call, so the caller can check the close on
    /// its next line without stepping a frame.
    /// </summary>
    private void DestroyRequestLayer()
    {
        Runtime.Scene.SceneObject.DestroyImmediate(m_game.Requests.SceneObject);
    }
}
