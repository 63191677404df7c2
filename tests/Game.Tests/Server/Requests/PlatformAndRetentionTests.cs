/*
 * Covers linking platform accounts, the minute-by-minute retention ping and the push setting. The
 * link tests feed in the answer to a platform check, then look at the link request, popup or
 * account switch that follows. Sign-in results come from handlers set on the platform managers,
 * which are singletons, so the constructor and Dispose put them back to failing handlers around
 * each test. The retention tests move time by stepping frames, at 60 frames to the second.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Platform;
using Game.Platform.SignIn;
using Game.Ui;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class PlatformAndRetentionTests : IDisposable
{
    private readonly RequestRun m_run = new();
    /// <summary>
    /// Taken before a test changes the static maximum, so Dispose can restore it for the tests that
    /// run later.
    /// </summary>
    private readonly byte m_retentionMax = CommonDefine.MaxMinuteOfNRUMinuteRetention;

    public PlatformAndRetentionTests()
    {
        // A test that ran earlier may have left a login or link flag on these singletons, and each
        // test needs to start with no service linked.
        var facebook = FacebookManager.Instance;
        facebook.LogOut();
        facebook.IsInterlock = false;
        facebook.LoginHandler = static callback => callback(false);
        facebook.UserDataHandler = static callback => callback(false);
        GooglePlayGameManager.Instance.IsInterlock = false;
        GooglePlayGameManager.Instance.SignInHandler = static callback => callback(false);
        SignInWithAppleManager.Instance.IsInterlock = false;
    }

    public void Dispose()
    {
        CommonDefine.MaxMinuteOfNRUMinuteRetention = m_retentionMax;
        FacebookManager.Instance.LoginHandler = static callback => callback(false);
        FacebookManager.Instance.UserDataHandler = static callback => callback(false);
        GooglePlayGameManager.Instance.SignInHandler = static callback => callback(false);
        m_run.Dispose();
    }

    /// <summary>
    /// The answer that leads to a link: the check found no player tied to this platform account.
    /// </summary>
    private static CCheckInterlockedPlatformAck NotLinked(EPlatformType type) =>
        new() { ErrorCode = EErrorCode.PROFILE_NOT_EXIST_INTERLOCKED_PLATFORM, PlatformType = type };

    [Fact]
    public void AFacebookLinkWaitsForTheUsersNamesAndAFailedFetchSendsNothing()
    {
        var facebook = FacebookManager.Instance;
        Action<bool>? answerNames = null;
        facebook.LoginHandler = static callback => callback(true);
        // Holds the callback instead of calling it, so the test can look at the state while the
        // names are still being fetched.
        facebook.UserDataHandler = callback => answerNames = callback;
        facebook.Login(_ => { });
        facebook.PlatformID = "fb-77";
        facebook.FirstName = "Robin";

        m_run.Requests.CheckInterlockedPlatformReq(EPlatformType.Facebook, "fb-77");
        m_run.Answer(NotLinked(EPlatformType.Facebook));
        Assert.Null(m_run.Sent<CInterlockPlatformReq>());
        // Touches stay blocked during the fetch, although no link request has gone out yet.
        Assert.True(m_run.Popups.IsTouchDefenceOn);

        answerNames!(true);
        var link = m_run.Sent<CInterlockPlatformReq>()!;
        // The profile's real name is private: it never goes to the server as the player's public nickname.
        Assert.Equal((EPlatformType.Facebook, "fb-77", (string?)null), (link.PlatformType, link.PlatformID, link.NickName));

        m_run.Answer(new CInterlockPlatformAck { PlatformType = EPlatformType.Facebook });
        // From here the names fetch fails, so the second unlinked answer must add no link request:
        // the count stays at 1 and the touch block is lifted.
        facebook.UserDataHandler = static callback => callback(false);
        m_run.Answer(NotLinked(EPlatformType.Facebook));
        Assert.Equal(1, m_run.SentCount<CInterlockPlatformReq>());
        Assert.False(m_run.Popups.IsTouchDefenceOn);
        Assert.Null(m_run.Notice);
    }

    [Fact]
    public void AnAccountNoOneHasLinkedIsLinkedToThisPlayerAndOtherCodesDoNothing()
    {
        GooglePlayGameManager.Instance.SetUser("g-5", "Robin");

        // An error other than the missing link must not be read as permission to link the account.
        m_run.Answer(new CCheckInterlockedPlatformAck { ErrorCode = EErrorCode.COMMON_NOT_ENOUGH_CASH, PlatformType = EPlatformType.GooglePlayGames });
        Assert.Null(m_run.Sent<CInterlockPlatformReq>());

        m_run.Answer(NotLinked(EPlatformType.GooglePlayGames));
        var link = m_run.Sent<CInterlockPlatformReq>()!;
        Assert.Equal((EPlatformType.GooglePlayGames, "g-5", "Robin"), (link.PlatformType, link.PlatformID, link.NickName));
        Assert.True(m_run.Popups.IsTouchDefenceOn);
        Assert.Null(m_run.Notice);
    }

    [Fact]
    public void AnAccountLinkedToAnotherPlayerOffersTheSwitch()
    {
        // No error code is set, so the check succeeded: the account belongs to someone, whose
        // figures fill the popup for the player to compare.
        m_run.Answer(new CCheckInterlockedPlatformAck
        {
            PlatformType = EPlatformType.GooglePlayGames,
            InterlockedPlatformPlayerInfo = new() { PlayerLevel = 12, NickName = "Other", Coin = 4000, Trophy = 700, MaxUnlockStageID = 3 },
        });

        var popup = PrefabManager.Instance.panelPopupLoginLink!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal((12, "Other", 4000L, 700, 3), (popup.OtherPlayerLevel, popup.OtherPlayerNickName, popup.OtherPlayerCoin, popup.OtherPlayerTrophy, popup.OtherPlayerMaxUnlockStageID));
    }

    [Fact]
    public void ALinkToTheOwnPlayerKeepsTheAccountAndOneToAnotherSwitchesToIt()
    {
        var account = m_run.Account;
        // The PID is the player's own, so the account stays as it is, and the platform login event
        // is tracked.
        m_run.Answer(new CInterlockPlatformAck { PlatformType = EPlatformType.GooglePlayGames, InterlockedPID = RequestRun.OwnPID, InterlockedAccessKey = "key" });
        Assert.Equal(RequestRun.OwnPID, account.PID);
        Assert.Contains(((LocalAttributionService)AdJustManager.Instance.Service).Tracked, e => e.Token == PlatformSettings.Current.PlatformLoginEventToken);

        FacebookManager.Instance.IsInterlock = true;
        // Another player's PID without an access key must not switch the account, and the Facebook
        // link set just before has to survive it.
        m_run.Answer(new CInterlockPlatformAck { PlatformType = EPlatformType.GooglePlayGames, InterlockedPID = 5678 });
        Assert.Equal(RequestRun.OwnPID, account.PID);
        Assert.True(FacebookManager.Instance.IsInterlock);

        // With both a foreign PID and its key the switch happens: the account takes them over, the
        // old player's Facebook link is dropped and the game returns to the title.
        m_run.Answer(new CInterlockPlatformAck { PlatformType = EPlatformType.GooglePlayGames, InterlockedPID = 5678, InterlockedAccessKey = "other-key" });

        Assert.Equal(5678, account.PID);
        Assert.Equal("other-key", account.AccessKey);
        Assert.False(FacebookManager.Instance.IsInterlock);
        Assert.True(m_run.Requests.IsChangeServer);
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void TheLoginListOfLinksSettlesOnlyServicesNotSettledThisRun()
    {
        int signIns = 0;
        // Counts the sign-ins, since the same list is delivered twice and the second must not
        // start another.
        GooglePlayGameManager.Instance.SignInHandler = callback => { signIns++; callback(true); };
        var links = new CNotifyInterlockedPlatformInfos
        {
            InterlockedPlatformInfos = new() { new() { PlatformType = EPlatformType.GooglePlayGames, PlatformID = "g-5" }, new() { PlatformType = EPlatformType.GameCenter } },
        };

        m_run.Answer(links);
        m_run.Answer(links);

        Assert.Equal(1, signIns);
        Assert.True(GooglePlayGameManager.Instance.IsInterlock);
        // The list's second entry is of type GameCenter, and it is the Apple manager's flag that
        // it sets.
        Assert.True(SignInWithAppleManager.Instance.IsInterlock);
        Assert.False(FacebookManager.Instance.IsInterlock);
    }

    [Fact]
    public void TheRetentionPingReportsEachMinuteUpToTheMaximumOnce()
    {
        CommonDefine.MaxMinuteOfNRUMinuteRetention = 3;
        int Pings() => m_run.SentCount(C2GSProtocol.NotifyCheckNRUInfo);

        // One minute of three is already checked, which leaves two pings to send.
        m_run.Answer(new CNotifyNRUCheckedInfo { CheckedCnt = 1 });
        m_run.Step(60 * 30);
        // A repeated notification must not restart the minute: 30 seconds before it and 31 after
        // make 61, enough for the first ping, whereas a fresh start would have reached only 31.
        m_run.Answer(new CNotifyNRUCheckedInfo { CheckedCnt = 1 });
        Assert.Equal(0, Pings());

        m_run.Step(60 * 31);
        Assert.Equal(1, Pings());
        // At 121 seconds the second ping brings the count from 1 to 3, the maximum, and the check
        // stops itself.
        m_run.Step(60 * 60);
        Assert.Equal(2, Pings());
        Assert.False(m_run.Requests.IsNRUCheckRunning);
        m_run.Step(60 * 120);
        Assert.Equal(2, Pings());
    }

    /// <summary>
    /// Covers a count that reaches a maximum of 3, and a maximum of 0, which a count of 0 already
    /// meets.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void ARetentionNotificationAtTheMaximumStopsThePing(byte maximum)
    {
        CommonDefine.MaxMinuteOfNRUMinuteRetention = 3;
        m_run.Answer(new CNotifyNRUCheckedInfo { CheckedCnt = 0 });
        Assert.True(m_run.Requests.IsNRUCheckRunning);

        CommonDefine.MaxMinuteOfNRUMinuteRetention = maximum;
        m_run.Answer(new CNotifyNRUCheckedInfo { CheckedCnt = maximum });
        // Seventy seconds is past the first minute, so a ping left running would show up in the
        // count.
        m_run.Step(60 * 70);

        Assert.False(m_run.Requests.IsNRUCheckRunning);
        Assert.Equal(0, m_run.SentCount(C2GSProtocol.NotifyCheckNRUInfo));
    }

    [Fact]
    public void AnAcceptedPushLevelShowsOnTheOpenSettingsPopup()
    {
        var settings = PrefabManager.Instance.panelPopupSetting!;
        // The popup has to be open before the answer arrives, as the test checks that the answer
        // updates a popup already on screen.
        UIPopupPanelManager.PlayPopup(settings, false, UIPopupLevel.Bottom);

        m_run.Requests.ChangePushConfigReq(EPushConfigLevel.NightPushOff);
        m_run.Answer(new CChangePushConfigAck { PushConfigLevel = EPushConfigLevel.NightPushOff });

        Assert.Equal(EPushConfigLevel.NightPushOff, settings.PushLevel);
        Assert.Equal("Notifications are on, except at night.", m_run.Popups.CurrentAlarm);
    }
}
