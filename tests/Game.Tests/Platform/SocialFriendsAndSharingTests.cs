/*
 * Checks the friend list, the link sharing and the tracking flag of the social manager. LoggedIn
 * brings up a fresh manager, Answer replaces its friend query with a fixed reply and counts the
 * calls, and Listen turns what the caller hears into text. Comparing the heard texts with the
 * query count shows when a list came from memory and when it was asked for again. One test leaves
 * the local service's own reply in place.
 */
using Game.Platform.SignIn;

namespace Game.Tests.Platform;

/// <summary>The social network's friend list, link sharing and tracking flag: once per run, only when logged in, the local stand-in with no friends.</summary>
[Collection(GameState.Name)]
public sealed class SocialFriendsAndSharingTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly List<string> m_heard = new();
    private int m_queries;

    public void Dispose() => m_game.Dispose();

    private static LocalSignInService Local => LocalSignInService.Instance;

    /// <summary>
    /// Passing false stops after Init, which gives a manager whose service is up but which has no
    /// user.
    /// </summary>
    private FacebookManager LoggedIn(bool login = true)
    {
        Local.SocialOutcome = SignInOutcome.Success;
        // The manager remembers the list it has read, so a shared instance would carry one test's
        // friends into the next.
        var social = new FacebookManager();
        social.Init(null);
        m_game.Step(2);
        if (login)
        {
            social.Login(_ => { });
            m_game.Step(2);
        }
        return social;
    }

    private void Answer(FacebookManager social, string? error, string? body) =>
        social.FriendListHandler = callback =>
        {
            m_queries++;
            callback(error, body);
        };

    /// <summary>
    /// The word "none" stands for a null list, while an empty list leaves nothing after the space;
    /// a refusal and a list without friends therefore read differently.
    /// </summary>
    private void Listen(bool isSuccess, List<string>? ids) => m_heard.Add($"{isSuccess} {(ids is null ? "none" : string.Join(",", ids))}");

    [Fact]
    public void TheFriendsAreReadOnceAndNamedByFirstNameAndInitial()
    {
        var social = LoggedIn();
        Answer(social, null, """
            {"data": [{"id": "11", "first_name": "Robin", "last_name": "Fletcher"},
                      {"id": "12", "first_name": "Ada", "last_name": ""},
                      {"first_name": "Nobody"}]}
            """);

        social.GetFriendList(Listen);
        social.GetFriendList(Listen);

        // The third entry has no id and is left out. The second call hears the same list without
        // another query.
        Assert.Equal(["True 11,12", "True 11,12"], m_heard);
        Assert.Equal(1, m_queries);
        Assert.True(social.isRecivedFriendList);
        // The name is the first name, a space, the last name's initial and a dot. An empty last
        // name has no initial, so only the dot remains.
        Assert.Equal(new Dictionary<string, string> { ["11"] = "Robin F.", ["12"] = "Ada ." }, social.friendNames);
    }

    /// <summary>
    /// The cases are an error beside a readable body, an empty body, text that is not JSON, and
    /// JSON whose data is not a list.
    /// </summary>
    [Theory]
    [InlineData("refused", "{\"data\": []}")]
    [InlineData(null, "")]
    [InlineData(null, "not an answer")]
    [InlineData(null, "{\"data\": 5}")]
    public void AFailedOrUnreadableAnswerReportsNoListAndTheNextCallAsksAgain(string? error, string body)
    {
        var social = LoggedIn();
        Answer(social, error, body);

        social.GetFriendList(Listen);
        social.GetFriendList(Listen);

        Assert.Equal(["False none", "False none"], m_heard);
        Assert.Equal(2, m_queries);
        Assert.False(social.isRecivedFriendList);
    }

    [Fact]
    public void LoggedOutTheListIsRefusedWithoutAQuery()
    {
        var social = LoggedIn(login: false);
        Answer(social, null, "{\"data\": []}");

        social.GetFriendList(Listen);

        Assert.Equal(["False none"], m_heard);
        Assert.Equal(0, m_queries);
    }

    [Fact]
    public void TheLocalStandInHasNoFriendsAndOnlyNotesAShare()
    {
        var social = LoggedIn();

        social.GetFriendList(Listen);
        // The local service answers in a later frame, so nothing has been heard yet.
        Assert.Empty(m_heard);
        m_game.Step(2);
        social.ShareLink("https://example.invalid/hunt", "title", "description", "https://example.invalid/photo.png");
        social.SetAdvertiserTrackingEnabled(true);

        Assert.Equal(["True "], m_heard);
        Assert.Contains("social friends", Local.Calls);
        Assert.Contains("social share", Local.Calls);
        Assert.True(social.IsAdvertiserTrackingEnabled);
    }
}
