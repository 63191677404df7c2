using LocalServer;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>What a connection leaves behind when the game closes it, or when the server replaces its session, stays behind.</summary>
[Collection("Registry")]
public class LeftoverMessageTests
{
    /// <summary>
    /// Frames that reach the socket after the last pump and before the game lets go of the connection (the server's
    /// resend after a resume, or fresh messages) are never handed to the game: not at the next frame, whose close
    /// resets the receive order so a resent copy would look new, and not on the next connection.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Messages_that_arrive_as_the_game_closes_the_connection_never_reach_the_game(bool resentCopies, bool immediately)
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        harness.ServerSendsNumbered(0, 2);
        harness.Run(TimeSpan.FromMilliseconds(100));
        Assert.Equal(new[] { 0, 1 }, harness.ClientReceivedIndexes);

        long first = resentCopies ? 1 : 3;
        harness.Network.InjectToClient(HandshakeTests.Frame(new CTestNumbered { Index = 10 }, sequenceNum: first));
        harness.Network.InjectToClient(HandshakeTests.Frame(new CTestNumbered { Index = 11 }, sequenceNum: first + 1));
        harness.Client.Close(immediately);
        harness.Run(TimeSpan.FromMilliseconds(200));
        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);

        harness.ConnectAndJoin();
        harness.Server.Sessions.Single(s => s.IsConnected).Send(new CTestNumbered { Index = 100 });
        harness.Run(TimeSpan.FromMilliseconds(200));

        Assert.Equal(new[] { 0, 1, 100 }, harness.ClientReceivedIndexes);
    }

    /// <summary>
    /// Requests the game made while the connection was lost belong to the old session (its key, its login): when
    /// the server starts a new session instead of resuming, none of them goes out on it.
    /// </summary>
    [Fact]
    public void Requests_made_during_an_outage_are_not_sent_on_the_session_that_replaces_the_lost_one()
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        harness.SendNumbered(0, 1);
        harness.Run(TimeSpan.FromMilliseconds(300));

        harness.Server.ForgetSessions();
        harness.Network.DropConnection();
        harness.RunUntil(() => harness.Client.State == CNetClient.EState.ReConnecting, TimeSpan.FromMilliseconds(200));
        harness.SendNumbered(7, 2);
        harness.RunUntil(() => harness.Events.Count(e => e == "join") == 2, TimeSpan.FromSeconds(5));
        harness.SendNumbered(200, 1);
        harness.Run(TimeSpan.FromMilliseconds(500));

        Assert.Equal(new[] { 0, 200 }, harness.ServerReceived);
        Assert.Equal(1, harness.Client.LatestSendingSequenceNum);
        Assert.Equal(0, harness.Server.ErrorCount);
        Assert.Contains(harness.Information, i => i.Contains("New session instead of a resumed one - 2 messages of the old session dropped"));
    }
}
