/*
 * Drives the popup that appears when a platform account already belongs to another player. Open
 * plays the way there: sign in, open the settings, and give the server's answer that carries the
 * other player's data. The tests then press the popup's buttons and check the texts, the confirm
 * word, the request that is sent and which platform is signed out. Language, culture and the
 * platform services are process-wide, so Dispose puts them back.
 */
using Game.Platform.SignIn;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Account;
using Runtime.Localization;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Account;

/// <summary>The account link popup opened by the server's answer: the two accounts, keeping this one, and the typed confirm word before a switch.</summary>
[Collection(GameState.Name)]
public class AccountLinkPopupTests : IDisposable
{
    private readonly RequestRun m_run = new();

    /// <summary>
    /// The order matters for the first two lines: the UI culture is read from the localization
    /// manager, so the language has to be English again before it is copied.
    /// </summary>
    public void Dispose()
    {
        LocalizationManager.CurrentLanguage = "English";
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        GooglePlayGameManager.Instance.UseLocalService();
        m_run.Dispose();
    }

    // The settings are open, the games platform signed in, and the server says another player has that account.
    private PanelPopupLoginLink Open(EPlatformType type = EPlatformType.GooglePlayGames)
    {
        // The handler answers at once, so the sign-in is finished without waiting for a real
        // service.
        GooglePlayGameManager.Instance.SignInHandler = static callback => callback(true);
        // This is the identity a later switch must send; it differs from the nickname in the
        // server's answer, so the two cannot be confused.
        GooglePlayGameManager.Instance.SetUser("g-5", "Ranger");
        UIPopupPanelManager.Instance.PlayPopupSetting();
        // Lets the settings finish opening before the answer arrives, since the popup is shown
        // over them.
        m_run.Step(2);
        // A player record in a successful answer is what makes the link popup open; the numbers
        // are large enough to need digit grouping.
        m_run.Answer(new CCheckInterlockedPlatformAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            PlatformType = type,
            InterlockedPlatformPlayerInfo = new CInterlockedPlatformPlayerInfo
            {
                PlatformType = type, PlayerLevel = 17, NickName = "Second Hunter", Trophy = 12345, MaxUnlockStageID = 999,
                Coin = 1234567, Cash = 890, LicenseToken = 42,
            },
        });
        m_run.Step(2);
        var link = PrefabManager.Instance.panelPopupLoginLink!;
        // Fails here, and not later in some test, if the answer did not open the popup.
        Assert.True(link._activeSelf);
        return link;
    }

    /// <summary>
    /// Sets the field's text as a whole, replacing what was typed before.
    /// </summary>
    private static void Type(PanelPopupLoginLink link, string text) => link.m_otherPlayerChangeConfirmInput!.Text = text;

    /// <summary>
    /// The enabled and disabled looks are two separate buttons. Both are checked, so showing the
    /// two together, or neither, counts as not enabled.
    /// </summary>
    private static bool SwitchEnabled(PanelPopupLoginLink link) =>
        link.m_btnEnableChangeOtherPlayer!.SceneObject.ActiveSelf && !link.m_btnDisableChangeOtherPlayer!.SceneObject.ActiveSelf;

    /// <summary>
    /// The first view, before any press: the other account is filled in from the answer, and the
    /// confirm step is still hidden.
    /// </summary>
    [Fact]
    public void TheOtherAccountIsShownWithGroupedNumbersAndThisOneAsAGuest()
    {
        var link = Open();
        var other = link.m_otherPlayerInfo!;
        Assert.Equal(("Lv.17", "Second Hunter", "12,345", "1,234,567", "890", "42"),
            (other.level!.Text, other.nickName!.Text, other.trophyCount!.Text, other.coinCount!.Text, other.cashCount!.Text, other.licenseToken!.Text));
        Assert.Equal(EPlatformType.GooglePlayGames, other.ShownPlatform);
        // The local player has no linked platform, so its side shows None and the guest notice
        // instead of the notice for another platform.
        Assert.Equal(EPlatformType.None, link.m_ownerPlayerInfo!.ShownPlatform);
        Assert.True(link.m_objNotiGuestLogin!.ActiveSelf);
        Assert.False(link.m_objNotiOtherPlatfomLogin!.ActiveSelf);
        Assert.False(link.IsConfirmStepShown);
        Assert.False(SwitchEnabled(link));
    }

    /// <summary>
    /// Each row gives an accepted word and a longer text that begins with it. The rows mix upper
    /// and lower case, a word without case and one with an umlaut, so the comparison must ignore
    /// case but still demand the whole word.
    /// </summary>
    [Theory]
    [InlineData("English", "CONFIRM", "confirm!")]
    [InlineData("English", "Confirm", "confirmed")]
    [InlineData("Japanese", "確認", "確認する")]
    [InlineData("German", "BESTÄTIGEN", "bestätigen.")]
    public void TheSwitchWaitsForTheConfirmWordOfTheLanguageShown(string language, string word, string tooLong)
    {
        // Set before the popup opens, so its label is written in the language under test.
        LocalizationManager.CurrentLanguage = language;
        var link = Open();
        RequestLayerGame.Press(link.m_btnOtherPlayerSelect);
        Assert.True(link.IsConfirmStepShown);
        Assert.Contains(LocalizeUtility.Localize("Confirm"), link.m_otherPlayerChangeConfirmLabel!.Text);

        // One character short, such as "CONFIR" or "確", must not be enough.
        Type(link, word[..^1]);
        Assert.False(SwitchEnabled(link));
        Type(link, word);
        Assert.True(SwitchEnabled(link));
        // The longer text starts with the right word, so a check for a mere prefix would wrongly
        // let it through.
        Type(link, tooLong);
        Assert.False(SwitchEnabled(link));

        // The field still holds the longer text, so the word is typed again to bring the enabled
        // button back.
        Type(link, word);
        RequestLayerGame.Press(link.m_btnEnableChangeOtherPlayer);
        var sent = m_run.Sent<CInterlockPlatformReq>()!;
        // The request carries the signed-in platform identity, not the other player's nickname
        // "Second Hunter" shown in the popup.
        Assert.Equal((EPlatformType.GooglePlayGames, "g-5", "Ranger"), (sent.PlatformType, sent.PlatformID, sent.NickName));
        Assert.False(link._activeSelf);
        // InterlockPlatformReq raises no blocker by itself, as its row in RequestSendTests shows,
        // yet touches must be blocked here while the answer is awaited.
        Assert.True(m_run.Popups.IsTouchDefenceOn);
    }

    /// <summary>
    /// Both platforms are signed in beforehand, so each row also shows that the platform not being
    /// checked stays signed in.
    /// </summary>
    [Theory]
    [InlineData(EPlatformType.GooglePlayGames, 1, false)]
    [InlineData(EPlatformType.Facebook, 0, true)]
    public void KeepingThisAccountSignsTheCheckedPlatformOutAndTheSettingsReturn(EPlatformType type, int gamesSignOuts, bool socialLoggedOut)
    {
        var facebook = FacebookManager.Instance;
        facebook.LoginHandler = static callback => callback(true);
        facebook.Login(_ => { });
        var link = Open(type);
        // The counter lives in a singleton and may already be above zero, so only the difference
        // is compared.
        int before = GooglePlayGameManager.Instance.SignOuts;

        RequestLayerGame.Press(link.m_btnOwnerPlayerSelect);
        m_run.Step(2);
        Assert.Equal(gamesSignOuts, GooglePlayGameManager.Instance.SignOuts - before);
        Assert.Equal(!socialLoggedOut, facebook.IsLoggedIn);
        Assert.False(link._activeSelf);
        Assert.True(PrefabManager.Instance.panelPopupSetting!._activeSelf);
        // Keeping the present account needs no link request.
        Assert.Null(m_run.Sent<CInterlockPlatformReq>());
        // Dispose puts back only the games service, so the login handler set above is removed
        // here.
        facebook.UseLocalService();
    }

    /// <summary>
    /// The popup object is used again for a second showing, so what the first one left behind must
    /// be cleared: the confirm step was open and the word typed when the player went back.
    /// </summary>
    [Fact]
    public void AShowingHidesTheConfirmStepAgainAndEmptiesTheField()
    {
        var link = Open();
        RequestLayerGame.Press(link.m_btnOtherPlayerSelect);
        Type(link, "confirm");
        link.OnBackButton();
        link = Open();
        Assert.False(link.IsConfirmStepShown);
        Assert.Equal("", link.m_otherPlayerChangeConfirmInput!.Text);
    }
}
