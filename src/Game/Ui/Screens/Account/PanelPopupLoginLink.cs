/*
 * Lets the player decide between the current account and the one already tied to the platform
 * being linked. InitData has to run before the popup opens, because OnIn draws the other account
 * from the values stored there. From then on the popup is in one of two states, the choices or the
 * confirm step, and the switch button unlocks when the typed text matches the confirm word.
 * Keeping signs out and closes; switching sends the link request, or first asks for the Facebook
 * profile, and closes without waiting for the answer.
 */
using Game.Core.Utilities;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Ui.Screens.Account;

/// <summary>
/// Shown when the platform account being linked already belongs to another player: this account and the other side
/// by side. Keeping this one signs the platform out again; switching needs the localised confirm word typed first,
/// then asks the server to move the device to the other player.
/// </summary>
public sealed partial class PanelPopupLoginLink : UIPopupPanel
{
    /// <summary>
    /// A copy of the other account taken by InitData and kept until the next call; the popup does
    /// not fetch these values itself.
    /// </summary>
    private EPlatformType m_otherPlayerPlatformType;
    private short m_otherPlayerLevel;
    private string m_otherPlayerNickName = string.Empty;
    private int m_otherPlayerMaxUnlockStageID;
    private long m_otherPlayerCoin;
    private long m_otherPlayerCash;
    private int m_otherPlayerTropyCount;
    private long m_otherPlayerLicenseToken;
    private UIPopupPanel? m_prevPanel;
    private string m_otherPlayerChangeConfirmString = string.Empty;

    public EPlatformType PlatformType => m_otherPlayerPlatformType;
    public int OtherPlayerLevel => m_otherPlayerLevel;
    public string OtherPlayerNickName => m_otherPlayerNickName;
    public int OtherPlayerMaxUnlockStageID => m_otherPlayerMaxUnlockStageID;
    public long OtherPlayerCoin => m_otherPlayerCoin;
    private long OtherPlayerCash => m_otherPlayerCash;
    public int OtherPlayerTrophy => m_otherPlayerTropyCount;
    private long OtherPlayerLicenseToken => m_otherPlayerLicenseToken;
    private UIPopupPanel? PrevPanel => m_prevPanel;

    /// <summary>The word to type before the switch; the translation of "Confirm" in the language shown.</summary>
    private string ConfirmWord => m_otherPlayerChangeConfirmString;

    /// <summary>
    /// Only stores the values and draws nothing, so a call made while the popup is open does not
    /// change what the slots show until OnIn runs again.
    /// </summary>
    public void InitData(EPlatformType platformType, int otherPlayerLevel, string? otherPlayerNickName, int otherPlayerMaxUnlockStageID,
        long otherPlayerCoin, long otherPlayerCash, int otherPlayerTropyCount, long licenseToken, UIPopupPanel? prevPanel)
    {
        m_otherPlayerPlatformType = platformType;
        // The level is kept as a short. Clamping first turns 40000 into 32767, where a bare cast
        // would wrap it to -25536.
        m_otherPlayerLevel = (short)Math.Clamp(otherPlayerLevel, short.MinValue, short.MaxValue);
        m_otherPlayerNickName = otherPlayerNickName ?? string.Empty;
        m_otherPlayerMaxUnlockStageID = otherPlayerMaxUnlockStageID;
        m_otherPlayerCoin = otherPlayerCoin;
        m_otherPlayerCash = otherPlayerCash;
        m_otherPlayerTropyCount = otherPlayerTropyCount;
        m_otherPlayerLicenseToken = licenseToken;
        m_prevPanel = prevPanel;
    }

    /// <summary>
    /// Resets the popup on every opening, not just the first, so a word typed or a step reached
    /// last time does not carry over.
    /// </summary>
    protected override void OnIn(bool isFirstCall)
    {
        ShowConfirmStep(false);
        var account = AccountManager.Instance;
        // Facebook wins when both platforms are linked. None means that neither is, which is what
        // selects the guest notice below.
        var owner = FacebookManager.Instance.IsInterlock ? EPlatformType.Facebook
            : GooglePlayGameManager.Instance.IsInterlock ? EPlatformType.GooglePlayGames
            : EPlatformType.None;
        m_ownerPlayerInfo?.Fill(owner, account.Level, account.NickName, account.MaxUnlockStageID, account.Coin, account.Cash, account.Trophy,
            account.LicenceToken);
        m_otherPlayerInfo?.Fill(m_otherPlayerPlatformType, m_otherPlayerLevel, m_otherPlayerNickName, m_otherPlayerMaxUnlockStageID,
            m_otherPlayerCoin, m_otherPlayerCash, m_otherPlayerTropyCount, m_otherPlayerLicenseToken);

        // Read once per opening and used for the hint, the placeholder and the comparison, so the
        // word the player sees is the word that is checked.
        m_otherPlayerChangeConfirmString = LocalizeUtility.Localize("Confirm");
        m_otherPlayerChangeConfirmLabel?.Localized("LoginLink_TypeToConfirm", m_otherPlayerChangeConfirmString);
        if (m_otherPlayerChangeConfirmInput is not null)
        {
            m_otherPlayerChangeConfirmInput.Text = string.Empty;
            m_otherPlayerChangeConfirmInput.Placeholder = m_otherPlayerChangeConfirmString;
        }
        // Locks the switch explicitly instead of relying on the change event of the cleared field,
        // which also covers a popup without an input.
        SetSwitchEnabled(false);
        GameObjectUtility.SafeSetActive(m_objNotiGuestLogin, owner == EPlatformType.None);
        GameObjectUtility.SafeSetActive(m_objNotiOtherPlatfomLogin, owner != EPlatformType.None);
    }

    /// <summary>Whether a typed text unlocks the switch: the confirm word, letter case aside.</summary>
    public static bool IsConfirmed(string? typed, string word) =>
        word.Length > 0 && string.Equals((typed ?? "").ToLower(System.Globalization.CultureInfo.CurrentCulture), word.ToLower(System.Globalization.CultureInfo.CurrentCulture),
            StringComparison.Ordinal);

    /// <summary>
    /// Runs on each edit, so the button locks again as soon as the text stops matching. With the
    /// word "Confirm", "confirm" unlocks it, while "Confir" or a trailing space does not.
    /// </summary>
    private void OnConfirmTextChanged(string text) => SetSwitchEnabled(IsConfirmed(text, m_otherPlayerChangeConfirmString));

    private void SetSwitchEnabled(bool enabled)
    {
        GameObjectUtility.SafeSetActive(m_btnEnableChangeOtherPlayer, enabled);
        GameObjectUtility.SafeSetActive(m_btnDisableChangeOtherPlayer, !enabled);
    }

    private void ShowConfirmStep(bool shown)
    {
        foreach (var item in m_listEnableObjectWhenSelectOtherPlayer)
            item.SetActive(shown);
        foreach (var item in m_listDisableObjectWhenSelectOtherPlayer)
            item.SetActive(!shown);
    }

    /// <summary>
    /// Sends nothing yet: it only replaces the choices with the confirm step, and the close button
    /// still keeps this account.
    /// </summary>
    private void OnClickOther() => ShowConfirmStep(true);

    /// <summary>Keeping this account (or closing) signs the platform that was checked out again.</summary>
    private void OnClickKeep()
    {
        // The platform tested is the one passed to InitData, not the one this account is linked
        // to. Values other than these two go straight on to closing.
        if (m_otherPlayerPlatformType == EPlatformType.GooglePlayGames)
            GooglePlayGameManager.Instance.SignOut();
        else if (m_otherPlayerPlatformType == EPlatformType.Facebook)
            FacebookManager.Instance.LogOut();
        OnBackButton();
    }

    private void OnClickSwitch()
    {
        // Checks the field again at the moment of the click, so the request does not depend on
        // which button form is visible. A missing input counts as empty text and stops here.
        if (!IsConfirmed(m_otherPlayerChangeConfirmInput?.Text, m_otherPlayerChangeConfirmString))
            return;
        var requests = QELNetworkManager.Instance;
        switch (m_otherPlayerPlatformType)
        {
            case EPlatformType.GooglePlayGames:
                UIPopupPanelManager.Instance.OpenTouchDefence(0);
                requests.InterlockPlatformReq(EPlatformType.GooglePlayGames, GooglePlayGameManager.Instance.PlatformID, GooglePlayGameManager.Instance.UserName);
                break;
            // The identity for GameCenter comes from the Sign in with Apple manager, so its user
            // ID and nickname are sent under this platform type.
            case EPlatformType.GameCenter:
                UIPopupPanelManager.Instance.OpenTouchDefence(0);
                requests.InterlockPlatformReq(EPlatformType.GameCenter, SignInWithAppleManager.Instance.m_userID, SignInWithAppleManager.Instance.m_nickName);
                break;
            case EPlatformType.Facebook:
                UIPopupPanelManager.Instance.OpenTouchDefence(0);
                var facebook = FacebookManager.Instance;
                // The request needs the profile first, so it is sent from the callback. That may
                // run after the popup has closed, which is why it uses the captured locals and
                // none of the popup's fields.
                facebook.GetUserDefaultData(isSuccess =>
                {
                    if (!isSuccess)
                    {
                        // No request follows a failed profile query, so the blocker has to be
                        // lowered here.
                        requests.LowerBlocker();
                        return;
                    }
                    // The profile's real name stays private: no nickname is sent for the social account.
                    requests.InterlockPlatformReq(EPlatformType.Facebook, facebook.PlatformID, null);
                });
                break;
        }
        // Reached for every platform value once the word is confirmed; one without a case above
        // closes the popup and sends nothing.
        OnBackButton();
    }

    /// <summary>Closes at once and shows the screen it was opened over again.</summary>
    public override void OnBackButton()
    {
        // This popup goes first, then the earlier panel is played again. The panel may be null or
        // may have been destroyed in the meantime, and in both cases closing is all that happens.
        OutNow(false);
        if (m_prevPanel is not null && m_prevPanel.IsAlive())
            UIPopupPanelManager.PlayPopup(m_prevPanel, false, UIPopupLevel.Bottom);
    }
}
