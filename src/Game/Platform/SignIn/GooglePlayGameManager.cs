using Game.Core.Singletons;

namespace Game.Platform.SignIn;

/// <summary>
/// The games platform's sign-in. There is no games platform here: the local stand-in (<see cref="LocalSignInService"/>)
/// answers, unless a test or a platform puts its own handler in.
/// </summary>
public sealed class GooglePlayGameManager : Singleton<GooglePlayGameManager>
{
    public GooglePlayGameManager() => UseLocalService();

    /// <summary>Puts the local stand-in's answers back in place of a handler put in.</summary>
    public void UseLocalService() =>
        SignInHandler = callback => LocalSignInService.Instance.Answer("games sign-in", LocalSignInService.Instance.GamesOutcome, callback,
            () => SetUser(LocalSignInService.Instance.GamesUserId, LocalSignInService.Instance.GamesUserName));

    public string? PlatformID { get; private set; }
    public string? UserName { get; private set; }

    /// <summary>Carries out a sign-in and answers its outcome. A new platform put in has no one signed in yet.</summary>
    public Action<Action<bool>> SignInHandler
    {
        get => m_signInHandler;
        set
        {
            m_signInHandler = value;
            IsSignedIn = false;
        }
    }

    private Action<Action<bool>> m_signInHandler = null!;

    public bool IsSignedIn { get; private set; }

    /// <summary>Signs the local user in unless signed in already, which answers true at once.</summary>
    public void SignIn(Action<bool> callback)
    {
        if (IsSignedIn)
        {
            callback(true);
            return;
        }
        SignInHandler(isSuccess =>
        {
            IsSignedIn = isSuccess;
            callback(isSuccess);
        });
    }

    public bool IsSignIn() => IsSignedIn;

    /// <summary>Sets up the games-platform client; there is none here, so it returns at once.</summary>
    public void Init()
    {
    }

    /// <summary>True once this run settled the link state of the service.</summary>
    public bool IsInterlock { get; set; }

    public int SignOuts { get; private set; }

    public void SignOut()
    {
        SignOuts++;
        IsSignedIn = false;
        LocalSignInService.Instance_noneCreate?.Record("games sign-out");
    }

    /// <summary>Records the signed-in user, as the platform reports it.</summary>
    public void SetUser(string? platformId, string? userName)
    {
        PlatformID = platformId;
        UserName = userName;
    }
}
