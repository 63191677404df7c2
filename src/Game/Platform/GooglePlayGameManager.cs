/// <summary>The games platform's sign-in. There is no games platform here, so a sign-in answers at once that it failed.</summary>
public sealed class GooglePlayGameManager : Singleton<GooglePlayGameManager>
{
    public string? PlatformID { get; private set; }
    public string? UserName { get; private set; }

    /// <summary>Carries out a sign-in and answers its outcome; a platform (or a test) puts its own here.</summary>
    public Action<Action<bool>> SignInHandler { get; set; } = static callback => callback(false);

    public void SignIn(Action<bool> callback) => SignInHandler(callback);

    /// <summary>Sets up the games-platform client; there is none here, so it returns at once.</summary>
    public void Init()
    {
    }

    /// <summary>True once this run settled the link state of the service.</summary>
    public bool IsInterlock { get; set; }

    public int SignOuts { get; private set; }

    public void SignOut() => SignOuts++;

    /// <summary>Records the signed-in user, as the platform reports it.</summary>
    public void SetUser(string? platformId, string? userName)
    {
        PlatformID = platformId;
        UserName = userName;
    }
}
