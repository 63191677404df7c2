using Game.Core.Singletons;

namespace Game.Platform.SignIn;

/// <summary>
/// The social network's services: login, the player's names, friends, link sharing and profile pictures. There is no
/// social network here: the local stand-in (<see cref="LocalSignInService"/>) answers, unless a test or a platform
/// puts its own handlers in.
/// </summary>
public sealed partial class FacebookManager : Singleton<FacebookManager>
{
    public FacebookManager() => UseLocalService();

    /// <summary>Puts the local stand-in's answers back in place of any handlers put in.</summary>
    public void UseLocalService()
    {
        InitHandler = callback => Local.Answer("social init", SignInOutcome.Success, callback, () => IsInitialized = true);
        LoginHandler = callback =>
        {
            // A login before the service came up fails without a dialog.
            if (!IsInitialized)
            {
                Local.Record("social login (not initialised)");
                callback(false);
                return;
            }
            Local.Answer("social login", Local.SocialOutcome, callback, () => PlatformID = Local.SocialUserId);
        };
        UserDataHandler = callback => Local.Answer("social profile", Local.SocialOutcome, callback, () =>
        {
            FirstName = Local.SocialFirstName;
            LastName = Local.SocialLastName;
        });
        FriendListHandler = callback => Local.Answer("social friends", Local.SocialOutcome, isSuccess =>
            callback(isSuccess ? null : "refused", isSuccess ? LocalSignInService.NoFriends : null));
        ShareLinkHandler = (_, _, _, _) => Local.Record("social share");
    }

    private static LocalSignInService Local => LocalSignInService.Instance;

    /// <summary>Whether automatic event logging and advertiser-id collection are on.</summary>
    public bool IsAllowTargetedAds { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The social user id after a login.</summary>
    public string? PlatformID { get; set; }

    /// <summary>The player's real names: private, never sent as a nickname or shown to other players.</summary>
    public string? FirstName { get; set; }

    public string? LastName { get; set; }

    /// <summary>True once this run settled the link state of the service.</summary>
    public bool IsInterlock { get; set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>Brings the service up and answers whether it came up.</summary>
    public Action<Action<bool>> InitHandler { get; set; } = null!;

    /// <summary>Carries out a login and answers its outcome.</summary>
    public Action<Action<bool>> LoginHandler { get; set; } = null!;

    /// <summary>Fetches the user's names and answers the outcome.</summary>
    public Action<Action<bool>> UserDataHandler { get; set; } = null!;

    /// <summary>Fetches a picture by its graph address and answers (error text or null, texture); without a social network it fails.</summary>
    public Action<string, Action<string?, Runtime.Rendering.Texture?>> GraphPictureHandler { get; set; } =
        static (_, callback) => callback("there is no social network here", null);

    /// <summary>Sends a graph GET of a picture; the answer comes on the main thread.</summary>
    public void GetGraphPicture(string address, Action<string?, Runtime.Rendering.Texture?> callback) => GraphPictureHandler(address, callback);

    public void SetGDPR(bool isAllowTargetedAds) => IsAllowTargetedAds = isAllowTargetedAds;

    /// <summary>Answers at once when the service is up already.</summary>
    public void Init(Action<bool>? callback)
    {
        if (IsInitialized)
        {
            callback?.Invoke(true);
            return;
        }
        InitHandler(isSuccess => callback?.Invoke(isSuccess));
    }

    public void Login(Action<bool> callback) => LoginHandler(isSuccess =>
    {
        IsLoggedIn = isSuccess;
        callback(isSuccess);
    });

    /// <summary>A query while logged out fails at once; a failed query keeps the names read before.</summary>
    public void GetUserDefaultData(Action<bool> callback)
    {
        if (!IsLoggedIn)
        {
            callback(false);
            return;
        }
        UserDataHandler(callback);
    }

    public void LogOut()
    {
        if (IsLoggedIn)
            LocalSignInService.Instance_noneCreate?.Record("social logout");
        IsLoggedIn = false;
    }
}
