/*
 * Asks the server whether a platform account already has a player, then either shows that player
 * or requests the link. CheckInterlockedPlatformAck makes that choice, and InterlockPlatformAck
 * finishes it by refreshing the settings popup or by switching to the player who holds the link.
 * NotifyInterlockedPlatformInfos does the separate work at login, comparing the server's links
 * with each service's IsInterlock flag. That flag is the shared state: while it is true the login
 * pass leaves the service alone, and the account switch clears it for the services it signs out.
 */
using Game.Platform;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Account;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// Linking the account to a games-platform or social account, and switching to the player already linked to it.
// Link errors show no notice: the settings popup keeps its buttons as they were.
public sealed partial class QELNetworkManager
{
    public void CheckInterlockedPlatformReq(EPlatformType platformType, string platformID) =>
        CNetworkManager.Instance.SendProtocol(new CCheckInterlockedPlatformReq { PlatformType = platformType, PlatformID = platformID });

    public void InterlockPlatformReq(EPlatformType platformType, string? platformID, string? nickName) =>
        CNetworkManager.Instance.SendProtocol(new CInterlockPlatformReq { PlatformType = platformType, PlatformID = platformID, NickName = nickName });

    public void CheckInterlockedPlatformAck(CCheckInterlockedPlatformAck message)
    {
        LowerBlocker();
        if (message.ErrorCode == EErrorCode.SUCCESS)
        {
            // Success means that a player is already linked to this platform account, so that
            // player is shown and no link request is sent.
            ShowLinkedPlayer(message);
            return;
        }
        // Only the answer that no player holds this platform account leads on to linking; any
        // other error ends here with the blocker already lowered.
        if (message.ErrorCode != EErrorCode.PROFILE_NOT_EXIST_INTERLOCKED_PLATFORM)
            return;
        switch (message.PlatformType)
        {
            case EPlatformType.GooglePlayGames:
                var games = GooglePlayGameManager.Instance;
                LinkWithTouchBlock(EPlatformType.GooglePlayGames, games.PlatformID, games.UserName);
                break;
            case EPlatformType.GameCenter:
                var apple = SignInWithAppleManager.Instance;
                LinkWithTouchBlock(EPlatformType.GameCenter, apple.m_userID, apple.m_nickName);
                break;
            case EPlatformType.Facebook:
                // Raised before the user data is fetched, because the link request can go out only
                // from the callback. LinkWithTouchBlock would raise it too late.
                RaiseTouchBlock();
                var facebook = FacebookManager.Instance;
                facebook.GetUserDefaultData(isSuccess =>
                {
                    if (!isSuccess)
                    {
                        // No request goes out on this path, so no InterlockPlatformAck will come
                        // to lower the blocker.
                        LowerBlocker();
                        return;
                    }
                    InterlockPlatformReq(EPlatformType.Facebook, facebook.PlatformID, null);
                });
                break;
        }
    }

    public void InterlockPlatformAck(CInterlockPlatformAck message)
    {
        LowerBlocker();
        if (message.ErrorCode != EErrorCode.SUCCESS)
            return;
        var account = AccountManager.Instance;
        // The answer names the player who holds the link. If it is the current player, the link
        // was made and only the settings buttons need refreshing.
        if (account.IsMyPidCheck(message.InterlockedPID))
        {
            AdJustManager.Instance.PlatformLogin();
            PrefabManager.Instance.OpenScreen<PanelPopupSetting>()?.SetSocialButton();
            return;
        }

        // The platform account belongs to another player: sign the other services out and switch to that player.
        // An answer without that player's credentials could not log in, so it must not sign anything out either.
        if (message.InterlockedPID <= 0 || string.IsNullOrEmpty(message.InterlockedAccessKey))
            return;
        var facebook = FacebookManager.Instance;
        var games = GooglePlayGameManager.Instance;
        // Leaves the service just used for the link untouched and clears the rest. A Facebook link
        // signs out Google Play Games and resets both other flags; a link through either of those
        // two logs out Facebook alone.
        if (message.PlatformType == EPlatformType.Facebook)
        {
            games.SignOut();
            games.IsInterlock = false;
            SignInWithAppleManager.Instance.IsInterlock = false;
        }
        else if (message.PlatformType is EPlatformType.GameCenter or EPlatformType.GooglePlayGames)
        {
            facebook.LogOut();
            facebook.IsInterlock = false;
        }
        // Comes last, so the flags are already cleared when the next login's link list arrives and
        // those services are compared with the new player's links.
        account.ChangeAccount(message.InterlockedPID, message.InterlockedAccessKey);
    }

    /// <summary>At login: silently signs in to the linked services whose link state this run has not settled.</summary>
    public void NotifyInterlockedPlatformInfos(CNotifyInterlockedPlatformInfos message)
    {
        // A missing list counts as no links, which signs out the unsettled services below instead
        // of skipping them.
        var links = message.InterlockedPlatformInfos ?? new List<CInterlockedPlatformInfo>();
        CInterlockedPlatformInfo? Linked(EPlatformType type) => links.Find(info => info is not null && info.PlatformType == type);

        var facebook = FacebookManager.Instance;
        // A flag that is already true ends the matter for this service: neither the login nor the
        // logout below runs.
        if (!facebook.IsInterlock)
        {
            if (Linked(EPlatformType.Facebook) is { } entry)
            {
                facebook.Login(isSuccess =>
                {
                    // The device may be signed in to a different Facebook account than the one
                    // linked to this player; such a session is dropped. A failed login changes
                    // nothing here.
                    if (isSuccess && facebook.PlatformID != entry.PlatformID)
                        facebook.LogOut();
                });
                // Set without waiting for the login to answer: it records that the server holds a
                // link, not that the sign-in worked.
                facebook.IsInterlock = true;
            }
            else
            {
                // The player has no Facebook link, so a session left on the device must not pass
                // for one.
                facebook.LogOut();
                facebook.IsInterlock = false;
            }
        }

        var games = GooglePlayGameManager.Instance;
        // Follows the same rules as Facebook above, including the logout when the ids differ.
        if (!games.IsInterlock)
        {
            if (Linked(EPlatformType.GooglePlayGames) is { } entry)
            {
                games.SignIn(isSuccess =>
                {
                    if (isSuccess && games.PlatformID != entry.PlatformID)
                        games.SignOut();
                });
                games.IsInterlock = true;
            }
            else
            {
                games.SignOut();
                games.IsInterlock = false;
            }
        }

        var apple = SignInWithAppleManager.Instance;
        // Only the flag is taken from the server here; no sign-in or sign-out is started for this
        // service.
        if (!apple.IsInterlock)
            apple.IsInterlock = Linked(EPlatformType.GameCenter) is not null;
    }

    private void ShowLinkedPlayer(CCheckInterlockedPlatformAck message)
    {
        // Checked before the popups are closed, so an unsupported platform type leaves the screen
        // as it is.
        if (message.PlatformType is not (EPlatformType.GooglePlayGames or EPlatformType.GameCenter or EPlatformType.Facebook))
            return;
        var popups = UIPopupPanelManager.Instance;
        // The screen to return to is the one current before everything closes.
        var previous = popups.CurrentPopup;
        popups.ClosePopup(true);
        var link = PrefabManager.Instance.panelPopupLoginLink;
        if (link is null)
            return;
        var other = message.InterlockedPlatformPlayerInfo;
        // Without player info the popup still opens, with no name and zero for every number.
        link.InitData(message.PlatformType, other?.PlayerLevel ?? 0, other?.NickName, other?.MaxUnlockStageID ?? 0,
            other?.Coin ?? 0, other?.Cash ?? 0, other?.Trophy ?? 0, other?.LicenseToken ?? 0, previous);
        UIPopupPanelManager.PlayPopup(link, false, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// The block raised here stays until InterlockPlatformAck lowers it, whatever the result.
    /// </summary>
    private void LinkWithTouchBlock(EPlatformType type, string? platformID, string? nickName)
    {
        RaiseTouchBlock();
        InterlockPlatformReq(type, platformID, nickName);
    }
}
