/*
 * Runs the login sequence against a fake network client and checks what the consent popup and the
 * games platform contribute to the login request. A test usually loads RefCommonConfig rows or a
 * sign-in handler first, since these must be in place before SendConnect and Client.Join start the
 * sequence. It then answers the terms popup and reads the CLoginReq messages gathered in
 * Client.Sent. Config rows, sign-in handler and templates live in shared singletons, so Dispose
 * resets them, and the GameState collection keeps xUnit from running these tests in parallel with
 * others in it.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Platform;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens;
using Runtime.Assets;
using Runtime.Scene;
using VARN.ReferenceTable;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class LoginConsentAndPlatformTests : IDisposable
{
    private static readonly Uri s_Server = new("ws://127.0.0.1:1/");
    private readonly RequestLayerGame m_game = new();

    public void Dispose()
    {
        SetCommonConfig("");
        // Answers at once with a failure, so a silent or successful handler left by one test
        // cannot delay or alter the login of the next.
        GooglePlayGameManager.Instance.SignInHandler = static callback => callback(false);
        // Registers the real screens again, because one test puts a bare object in place of the
        // terms popup.
        ScreenTemplates.RegisterAll();
        m_game.Dispose();
    }

    private static void SetCommonConfig(string rows)
    {
        // Rows are "key;value" text. Checking the load here makes a malformed row fail during
        // setup instead of later as a puzzling login result.
        var result = CReferenceManager.Instance.LoadTables(new[] { KeyValuePair.Create("RefCommonConfig", rows) });
        Assert.True(result.IsSuccess, result.ToString());
    }

    private FakeNetClient Client => m_game.Client;

    /// <summary>
    /// Counts across reconnects, since Sent is not cleared here: a second login on a new connection
    /// makes this 2.
    /// </summary>
    private int Logins => Client.Sent.OfType<CLoginReq>().Count();

    private PanelPopupPlayTerms Terms => PrefabManager.Instance.panelPopupPlayTerms!;

    [Fact]
    public void AReturningPlayerInANewConsentCountryIsAskedOnceThenGoesStraightThrough()
    {
        SetCommonConfig("GDPRCountryCodes;ALL");
        // A stored account marks a returning player. The terms popup that follows is therefore due
        // to the consent rule, not to the player being new.
        AccountManager.Instance.Save(31, "key-31");

        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        Assert.True(Terms.SceneObject.ActiveSelf);
        Assert.Equal(PanelPopupPlayTerms.PopupType.GDPR, Terms.Type);
        RequestLayerGame.AgreeToTerms(Terms);
        Assert.Equal(1, Logins);
        Assert.False(Client.Sent.OfType<CLoginReq>().Last().LoginInfo!.IsUnder16);
        // The consent country counts as known once this answer has been handled, which is why the
        // second connect below goes straight to its login.
        Client.Receive(new CLoginAck { PID = 31, AccessKey = "key-31" });
        Assert.True(GDPRManager.Instance.IsPrevGDPRContry());

        m_game.Requests.SendConnect(s_Server);
        Client.Join();

        Assert.False(Terms.SceneObject.ActiveSelf);
        Assert.Equal(2, Logins);
    }

    // Agreeing to all answers the age box as ticked.
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void TheAgeAnswerOfTheConsentPopupRidesOnTheLogin(bool consentAll, bool ageTicked, bool under16)
    {
        SetCommonConfig("GDPRCountryCodes;ALL");
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        // The age box has to be pressed before consent is given, because giving consent sends the
        // login that carries the answer.
        if (ageTicked)
            RequestLayerGame.Press(Terms.btnConfirm16);
        if (consentAll)
            RequestLayerGame.Press(Terms.btnConsentAllstart);
        else
            RequestLayerGame.AgreeToTerms(Terms);
        // With consentAll true and ageTicked false the box is never pressed, yet IsUnder16 is
        // true. Single also fails the test if consent sent two logins.
        Assert.Equal(under16, Client.Sent.OfType<CLoginReq>().Single().LoginInfo!.IsUnder16);
    }

    [Fact]
    public void AGamesPlatformThatNeverAnswersDoesNotHoldTheLoginBack()
    {
        SetCommonConfig("GPG_AutoLoginFirstSession_Switch;1");
        // Drops the callback without calling it, so only the timeout can release the login.
        GooglePlayGameManager.Instance.SignInHandler = static _ => { };
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(Terms);
        // Step counts frames at 60 a second. This stops 30 frames, half a second, before the
        // timeout, and the 60 frames further down end half a second after it.
        m_game.Game.Step((int)(QELNetworkManager.PlatformSignInTimeoutSeconds * 60) - 30);
        Assert.Equal(0, Logins);

        m_game.Game.Step(60);

        var login = Client.Sent.OfType<CLoginReq>().Single().LoginInfo!;
        Assert.Equal(EPlatformType.None, login.PlatformType);
        Assert.Null(login.PlatformID);
    }

    [Fact]
    public void AGamesPlatformSignInIsCarriedByTheFirstLoginOnly()
    {
        SetCommonConfig("GPG_AutoLoginFirstSession_Switch;1");
        int signIns = 0;
        GooglePlayGameManager.Instance.SignInHandler = callback =>
        {
            signIns++;
            // The user is set before the callback reports success, because the login sent on that
            // report reads the ID and nickname.
            GooglePlayGameManager.Instance.SetUser("g-77", "Archer");
            callback(true);
        };
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        RequestLayerGame.AgreeToTerms(Terms);

        var login = Client.Sent.OfType<CLoginReq>().Single().LoginInfo!;
        Assert.Equal(EPlatformType.GooglePlayGames, login.PlatformType);
        Assert.Equal("g-77", login.PlatformID);
        Assert.Equal("Archer", login.PlatformNickName);
        // Runs a second past the timeout to show that it does not send another login once the
        // platform has answered.
        m_game.Game.Step((int)(QELNetworkManager.PlatformSignInTimeoutSeconds * 60) + 60);
        Assert.Equal(1, Logins);

        // After a completed login the next connect sends its login without calling the handler
        // again, so signIns stays 1 while Logins becomes 2.
        Client.Receive(new CLoginAck { PID = 5, AccessKey = "k" });
        m_game.Requests.SendConnect(s_Server);
        Client.Join();
        Assert.Equal(1, signIns);
        Assert.Equal(2, Logins);
    }

    [Fact]
    public void WithoutTheTermsPopupTheRoadEndsInANoticeInsteadOfAWait()
    {
        // The replacement object has no popup component, so the terms cannot be shown and the
        // login has nothing to wait on.
        Templates.Register("UI/" + nameof(PanelPopupPlayTerms), () => new SceneObject("NotAPopup"));
        m_game.Requests.SendConnect(s_Server);
        Client.Join();

        var notice = m_game.Notice;
        Assert.NotNull(notice);
        Assert.Equal(NoticeType.NetworkUnStable, notice!.NoticeType);
        RequestLayerGame.Press(notice.OkButton);
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
    }
}
