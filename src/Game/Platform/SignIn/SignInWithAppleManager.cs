using Game.Core.Singletons;

namespace Game.Platform.SignIn;

/// <summary>
/// The platform's own sign-in, backed by an identity service: the sign-in dialog answers with a token and a nonce,
/// the identity service signs in with them, and only when that ends well does the player count as signed in. There
/// is no such service here: the local stand-in (<see cref="LocalSignInService"/>) answers both steps.
/// </summary>
public sealed class SignInWithAppleManager : Singleton<SignInWithAppleManager>
{
    private Action<bool>? _onEndLogin;

    public SignInWithAppleManager() => UseLocalService();

    /// <summary>Puts the local stand-in's answers back in place of any handlers put in.</summary>
    public void UseLocalService()
    {
        DialogHandler = answer =>
        {
            var local = LocalSignInService.Instance;
            local.Answer("apple login", local.AppleOutcome, null);
            local.Post(() => answer(local.AppleOutcome == SignInOutcome.Success
                ? new AppleSignInAnswer("local-identity-token", Guid.NewGuid().ToString("N"), local.AppleUserId, local.AppleNickName)
                : null));
        };
        IdentitySignInHandler = static _ => Task.CompletedTask;
    }

    public string? m_userID;
    public string? m_nickName;

    /// <summary>True once this run settled the link state of the service.</summary>
    public bool IsInterlock { get; set; }

    public string? UserID { get => m_userID; set => m_userID = value; }
    public string? NickName { get => m_nickName; set => m_nickName = value; }

    public bool IsSupport => true;
    public bool IsLogin => IsSupport && !string.IsNullOrEmpty(m_userID);

    /// <summary>The sign-in dialog: answers the credential, or nothing when the player closed it or it failed.</summary>
    public Action<Action<AppleSignInAnswer?>> DialogHandler { get; set; } = null!;

    /// <summary>The identity service's sign-in with a dialog's credential; the task may end on any thread.</summary>
    public Func<AppleSignInAnswer, Task> IdentitySignInHandler { get; set; } = null!;

    /// <summary>Reports once: true only after the identity service's sign-in ended well, and always on the main thread.</summary>
    public void Login(Action<bool> onEndLogin)
    {
        _onEndLogin = onEndLogin;
        DialogHandler(OnDialogAnswer);
    }

    private void OnDialogAnswer(AppleSignInAnswer? answer)
    {
        if (answer is null || string.IsNullOrEmpty(answer.IdentityToken) || string.IsNullOrEmpty(answer.Nonce))
        {
            Report(false);
            return;
        }

        // Captured here, on the main thread: the continuation may run on a worker and only hands its result back.
        var local = LocalSignInService.Instance;
        Task task;
        try
        {
            task = IdentitySignInHandler(answer);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Report(false);
            return;
        }
        task.ContinueWith(done => local.Post(() =>
        {
            bool isSuccess = done.IsCompletedSuccessfully;
            if (isSuccess)
            {
                m_userID = answer.UserId;
                m_nickName = answer.DisplayName;
            }
            Report(isSuccess);
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void Report(bool isSuccess)
    {
        var callback = _onEndLogin;
        _onEndLogin = null;
        callback?.Invoke(isSuccess);
    }
}

/// <summary>What the sign-in dialog hands back: the identity token and nonce for the identity service, and the user.</summary>
public sealed record AppleSignInAnswer(string? IdentityToken, string? Nonce, string? UserId, string? DisplayName)
{
    // The token and the nonce are credentials: a record printed into a log shows neither.
    public override string ToString() => "apple sign-in answer";
}
