/*
 * Takes a client through its login against an in-process server: a new player's first login, a
 * server lost before the login, and a close the client asks for. The tests connect and step frames
 * until the terms popup shows, where the connection is up and the login still waits for the
 * player. From there they press start, drop the connection or close it, and look at the account,
 * the notice and the phase.
 */
using VARN.Engine.NetClient;

/// <summary>
/// The account, the managers and the storage defaults are shared by the whole process, so these
/// tests must not run beside other collections.
/// </summary>
[CollectionDefinition(LoginTests.Collection, DisableParallelization = true)]
public sealed class LoginTestsCollection
{
}

[Collection(Collection)]
public class LoginTests
{
    public const string Collection = "login over loopback";

    [Fact]
    public async Task ANewPlayerAcceptsTheTermsAndIsGivenAnIdThatTheNextLoginUses()
    {
        await using var game = await LoginLoopbackGame.StartAsync();
        game.Requests.SendConnect(game.Server.Url);
        game.StepUntil(() => game.Terms.SceneObject.ActiveSelf, "the terms popup");

        LoginLoopbackGame.Press(game.Terms.StartButton);
        // An id of 0 means that no login has been answered yet.
        game.StepUntil(() => AccountManager.Instance.PID != 0, "the login answer");

        long pid = AccountManager.Instance.PID;
        Assert.Null(game.Notice);
        Assert.False(string.IsNullOrEmpty(AccountManager.Instance.AccessKey));

        // A reconnect the client asks for itself is silent, and a known player goes straight to the login.
        int frames = 0;
        game.Requests.SendConnect(game.Server.Url);
        // The count holds the wait for 30 frames, since the state could still read Connected from
        // the first connection right after the request.
        game.StepUntil(() => ++frames > 30 && CNetworkManager.Instance.NetClientState == (int)VARN.Engine.NetworkCommon.CNetClient.EState.Connected, "the second connection");
        game.Step(30);
        Assert.Null(game.Notice);
        Assert.False(game.Terms.SceneObject.ActiveSelf);
        Assert.Equal(pid, AccountManager.Instance.PID);
    }

    [Fact]
    public async Task LosingTheServerDuringLoginShowsTheNoticeWhoseOkReturnsToTitle()
    {
        // With the default of 30 seconds the client would still be reconnecting when StepUntil
        // gives up after 15.
        await using var game = await LoginLoopbackGame.StartAsync(reconnectSeconds: 1);
        // Leaves the title first, so that finding the title phase at the end proves that OK led
        // back to it.
        PhaseManager.Instance.MovePhaseMain();
        game.Requests.SendConnect(game.Server.Url);
        game.StepUntil(() => game.Terms.SceneObject.ActiveSelf, "the terms popup");

        // The server goes away before the player starts; reconnecting gives up after a second.
        game.Server.Faults.ForgetSessions = true;
        // The sessions are forgotten before the drop, so the reconnecting client finds none to
        // resume.
        game.Server.DropAllConnections();
        game.StepUntil(() => game.Notice is not null, "the connection notice");

        var notice = game.Notice!;
        Assert.Equal(NoticeType.NetworkUnStable, notice.NoticeType);
        Assert.Equal(UIPopupLevel.Sky, notice.Level);
        LoginLoopbackGame.Press(notice.OkButton);
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task ClosingTheClientRaisesNoNotice()
    {
        await using var game = await LoginLoopbackGame.StartAsync();
        game.Requests.SendConnect(game.Server.Url);
        game.StepUntil(() => game.Terms.SceneObject.ActiveSelf, "the terms popup");

        game.Requests.CloseConnection();
        // Sixty frames are one second of game time, in which a late notice would show.
        game.Step(60);

        Assert.Null(game.Notice);
        Assert.Equal((int)VARN.Engine.NetworkCommon.CNetClient.EState.Closed, CNetworkManager.Instance.NetClientState);
        Assert.False(game.Requests.IsChangeServer);
    }
}
