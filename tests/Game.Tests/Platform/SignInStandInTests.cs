/*
 * Runs the social, games and platform sign-ins against one local service whose outcome is chosen
 * beforehand. Start sets the outcome, begins the login and hands back the list of reports with a
 * way to read the kept id; the test then steps frames and compares both. The managers are shared
 * instances, so the constructor and Dispose clear the ids they keep. The later tests cover the
 * answers given at once and a platform login that waits for a separate identity task.
 */
using Game.Platform.SignIn;

namespace Game.Tests.Platform;

/// <summary>The local sign-in stand-ins: each answers success, a closed dialog or a failure on the main thread, in a later frame.</summary>
[Collection(GameState.Name)]
public class SignInStandInTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    /// <summary>
    /// The test's own thread steps the game, so its id is the one a report has to carry.
    /// </summary>
    private readonly int m_mainThread = Environment.CurrentManagedThreadId;

    public SignInStandInTests()
    {
        FacebookManager.Instance.UseLocalService();
        GooglePlayGameManager.Instance.UseLocalService();
        // A user kept from an earlier test would make the games sign-in answer at once instead of
        // in a later frame.
        GooglePlayGameManager.Instance.SetUser(null, null);
        FacebookManager.Instance.PlatformID = null;
    }

    public void Dispose()
    {
        var apple = SignInWithAppleManager.Instance;
        apple.UseLocalService();
        (apple.m_userID, apple.m_nickName) = (null, null);
        m_game.Dispose();
    }

    private static LocalSignInService Local => LocalSignInService.Instance;

    // Starts one service's sign-in and returns what reports it gave and the id it kept.
    private (List<(bool Result, int Thread)> Reports, Func<string?> Id) Start(string service, SignInOutcome outcome)
    {
        var reports = new List<(bool, int)>();
        // The thread id is read inside the callback, so it names the thread that delivered the
        // report and not the one that started the login.
        void Report(bool result) => reports.Add((result, Environment.CurrentManagedThreadId));
        switch (service)
        {
            case "social":
                Local.SocialOutcome = outcome;
                FacebookManager.Instance.Init(null);
                // The social service needs this frame after Init to come up; a login before that
                // fails straight away.
                m_game.Step();
                FacebookManager.Instance.Login(Report);
                // The id is returned as a function because it is not known yet; the caller reads
                // it after stepping the frames in which the answer arrives.
                return (reports, static () => FacebookManager.Instance.PlatformID);
            case "games":
                Local.GamesOutcome = outcome;
                GooglePlayGameManager.Instance.SignIn(Report);
                return (reports, static () => GooglePlayGameManager.Instance.PlatformID);
            default:
                Local.AppleOutcome = outcome;
                SignInWithAppleManager.Instance.Login(Report);
                return (reports, static () => SignInWithAppleManager.Instance.m_userID);
        }
    }

    [Theory]
    [InlineData("social", SignInOutcome.Success, "local-social-1001")]
    [InlineData("social", SignInOutcome.Cancelled, null)]
    [InlineData("social", SignInOutcome.Failed, null)]
    [InlineData("games", SignInOutcome.Success, "local-games-1001")]
    [InlineData("games", SignInOutcome.Cancelled, null)]
    [InlineData("games", SignInOutcome.Failed, null)]
    [InlineData("apple", SignInOutcome.Success, "local-apple-1001")]
    [InlineData("apple", SignInOutcome.Cancelled, null)]
    [InlineData("apple", SignInOutcome.Failed, null)]
    public void EachStandInAnswersOnceInALaterFrameOnTheMainThread(string service, SignInOutcome outcome, string? id)
    {
        var (reports, keptId) = Start(service, outcome);
        Assert.Empty(reports);

        m_game.Step(3);
        // Comparing the whole list also proves the count: a missing or a second report fails as
        // well as a wrong thread.
        Assert.Equal(new[] { (outcome == SignInOutcome.Success, m_mainThread) }, reports);
        Assert.Equal(id, keptId());
        // On success the searched text is empty and matches any call, so only the service's prefix
        // counts. The other outcomes must also be named, as in "(cancelled)" or "(failed)".
        Assert.Contains(Local.Calls, call => call.StartsWith(service, StringComparison.Ordinal) && call.Contains(outcome == SignInOutcome.Success ? "" : "(" + outcome.ToString().ToLowerInvariant() + ")", StringComparison.Ordinal));
    }

    [Fact]
    public void ASocialLoginBeforeTheServiceCameUpFailsWithoutADialog()
    {
        // A new manager is used because the shared one may already have been initialised by
        // another test.
        var facebook = new FacebookManager();
        bool? result = null;
        facebook.Login(isSuccess => result = isSuccess);
        // The result starts as null, which also fails this assertion, so the callback must have
        // run before Login returned; no frame is stepped.
        Assert.False(result);
    }

    [Fact]
    public void AGamesSignInWhileSignedInAnswersAtOnce()
    {
        Start("games", SignInOutcome.Success);
        m_game.Step();
        bool? again = null;
        GooglePlayGameManager.Instance.SignIn(isSuccess => again = isSuccess);
        // As no frame passes after the second call, a true here can only come from an answer given
        // inside SignIn.
        Assert.True(again);
    }

    public static TheoryData<string, bool> IdentityEndings() => new()
    {
        { "succeeds", true },
        { "faults", false },
        { "is cancelled", false },
    };

    [Theory]
    [MemberData(nameof(IdentityEndings))]
    public void ThePlatformSignInReportsOnlyWhenTheIdentityServiceEndsAndOnTheMainThread(string ending, bool signedIn)
    {
        // The test decides when and on which thread this task ends. Created without options, it
        // lets continuations run on the thread that completes it, which is the case to be guarded.
        var identity = new TaskCompletionSource();
        SignInWithAppleManager.Instance.IdentitySignInHandler = _ => identity.Task;
        var (reports, keptId) = Start("apple", SignInOutcome.Success);

        m_game.Step(3);
        // Three frames are enough for the local service's success, so the silence is due to the
        // identity task still being open. The id is not kept early either.
        Assert.Empty(reports);
        Assert.Null(keptId());

        // The identity service ends on a worker thread; its result waits there for the next frame.
        var worker = new Thread(() =>
        {
            if (ending == "succeeds")
                identity.SetResult();
            else if (ending == "faults")
                identity.SetException(new InvalidOperationException("identity service refused"));
            else
                identity.SetCanceled();
        });
        worker.Start();
        worker.Join();
        // The task has ended and the worker is gone, yet the report must not have been made on
        // that thread.
        Assert.Empty(reports);

        m_game.Step();
        Assert.Equal(new[] { (signedIn, m_mainThread) }, reports);
        // A success from the local service does not count on its own: if the identity task faults
        // or is cancelled, the id stays null.
        Assert.Equal(signedIn ? "local-apple-1001" : null, keptId());
        Assert.Equal(signedIn, SignInWithAppleManager.Instance.IsLogin);
    }
}
