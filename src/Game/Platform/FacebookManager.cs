/// <summary>The social network's services. There is no social network here: a test or a platform puts its answers in.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    /// <summary>Whether automatic event logging and advertiser-id collection are on.</summary>
    public bool IsAllowTargetedAds { get; private set; }

    /// <summary>The social user id after a login.</summary>
    public string? PlatformID { get; set; }

    public string? FirstName { get; set; }

    /// <summary>True once this run settled the link state of the service.</summary>
    public bool IsInterlock { get; set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>Carries out a login and answers its outcome; without a social network it fails.</summary>
    public Action<Action<bool>> LoginHandler { get; set; } = static callback => callback(false);

    /// <summary>Fetches the user's names and answers the outcome; without a social network it fails.</summary>
    public Action<Action<bool>> UserDataHandler { get; set; } = static callback => callback(false);

    /// <summary>Fetches a picture by its graph address and answers (error text or null, texture); without a social network it fails.</summary>
    public Action<string, Action<string?, Runtime.Rendering.Texture?>> GraphPictureHandler { get; set; } =
        static (_, callback) => callback("there is no social network here", null);

    /// <summary>Sends a graph GET of a picture; the answer comes on the main thread.</summary>
    public void GetGraphPicture(string address, Action<string?, Runtime.Rendering.Texture?> callback) => GraphPictureHandler(address, callback);

    public void SetGDPR(bool isAllowTargetedAds) => IsAllowTargetedAds = isAllowTargetedAds;

    /// <summary>Answers whether the social service came up: with no social network here it never does.</summary>
    public void Init(Action<bool>? callback) => callback?.Invoke(false);

    public void Login(Action<bool> callback) => LoginHandler(isSuccess =>
    {
        IsLoggedIn = isSuccess;
        callback(isSuccess);
    });

    public void GetUserDefaultData(Action<bool> callback)
    {
        if (!IsLoggedIn)
        {
            callback(false);
            return;
        }
        UserDataHandler(callback);
    }

    public void LogOut() => IsLoggedIn = false;
}
