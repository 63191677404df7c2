using System.Collections.Concurrent;
using Game.Core.Singletons;
using Game.Core.Utilities;

namespace Game.Platform.SignIn;

/// <summary>
/// The identity services of this build. There is no social network, games platform or platform sign-in here, so this
/// stand-in plays their part: it records what it is asked (never an id or a name) and answers with the outcome set for
/// the service, always from the frame loop on the main thread, as the services' own callbacks would be marshalled.
/// Answers posted from another thread wait here for the next frame too.
/// </summary>
public sealed class LocalSignInService : MonoSingleton<LocalSignInService>
{
    private readonly ConcurrentQueue<Action> m_answers = new();
    private readonly List<string> m_calls = new();

    /// <summary>What the services were asked, oldest first ("social login", "games sign-in", "apple login", ...).</summary>
    public IReadOnlyList<string> Calls => m_calls;

    public SignInOutcome SocialOutcome { get; set; } = SignInOutcome.Success;
    public SignInOutcome GamesOutcome { get; set; } = SignInOutcome.Success;
    public SignInOutcome AppleOutcome { get; set; } = SignInOutcome.Success;

    /// <summary>The games account the local platform signs in as; the local server keeps a second player linked to it.</summary>
    public const string LocalGamesUserId = "local-games-1001";

    /// <summary>The local accounts the services sign in as.</summary>
    public string SocialUserId { get; set; } = "local-social-1001";
    public string SocialFirstName { get; set; } = "Robin";
    public string SocialLastName { get; set; } = "Fletcher";
    public string GamesUserId { get; set; } = LocalGamesUserId;
    public string GamesUserName { get; set; } = "Ranger";
    public string AppleUserId { get; set; } = "local-apple-1001";
    public string AppleNickName { get; set; } = "Archer";

    /// <summary>The friend list the local social account answers with: none.</summary>
    public const string NoFriends = """{"data": []}""";

    /// <summary>Records a call and answers it next frame: the success step first (it keeps the identity), then the callback.</summary>
    public void Answer(string call, SignInOutcome outcome, Action<bool>? callback, Action? onSuccess = null)
    {
        m_calls.Add(outcome == SignInOutcome.Success ? call : call + " (" + outcome.ToString().ToLowerInvariant() + ")");
        Post(() =>
        {
            if (outcome == SignInOutcome.Success)
                onSuccess?.Invoke();
            callback?.Invoke(outcome == SignInOutcome.Success);
        });
    }

    public void Record(string call) => m_calls.Add(call);

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame; safe from any thread.</summary>
    public void Post(Action action) => m_answers.Enqueue(action);

    protected override void OnFrame()
    {
        // Only what was waiting when the frame began: an answer that posts another waits for the next frame.
        for (int count = m_answers.Count; count > 0 && m_answers.TryDequeue(out var answer); count--)
            Utility.SafeInvoke(answer);
    }
}
