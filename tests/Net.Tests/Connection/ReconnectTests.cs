/*
 * Covers how a client gets through a lost connection: a resume that loses nothing, a new session
 * when the server no longer knows the old one, the deadline after which it closes, and a reconnect
 * forced by the game. DropConnection cuts the link and AcceptConnections decides whether a new one
 * can be opened. The harness then runs simulated time while the client recovers by itself. The
 * order of the recorded events join, offline, online and leave tells a resume from a new session
 * and from a close.
 */
using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

[Collection("Registry")]
public class ReconnectTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void A_connection_dropped_mid_stream_resumes_with_nothing_lost_or_handled_twice(bool bulk, int seed)
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = bulk }, seed);
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        var peer = harness.Client.PeerID;
        for (int burst = 0; burst < 20; burst++)
        {
            // Twenty bursts of ten number the messages 0 to 199 in each direction, so comparing
            // with a plain range reveals a loss, a repeat or a wrong order at once.
            harness.SendNumbered(burst * 10, 10);
            harness.ServerSendsNumbered(burst * 10, 10);
            harness.Step(TimeSpan.FromMilliseconds(30));
            if (burst is 5 or 13)
            {
                // The count is taken before the drop, so that the wait ends on the resume of this
                // outage and not on an earlier "online".
                int online = harness.Events.Count(e => e == "online");
                harness.Network.DropConnection();
                harness.RunUntil(() => harness.Events.Count(e => e == "online") > online, TimeSpan.FromSeconds(5));
            }
        }
        harness.RunUntil(() => harness.ServerReceived.Count >= 200 && harness.Handlers.Received.Count >= 200, TimeSpan.FromSeconds(30));
        // The extra time lets late resent copies arrive, which would otherwise be missed by the
        // checks.
        harness.Run(TimeSpan.FromSeconds(2));

        Assert.Equal(Enumerable.Range(0, 200), harness.ServerReceived);
        Assert.Equal(Enumerable.Range(0, 200), harness.ClientReceivedIndexes);
        Assert.Equal(new[] { "join", "offline", "online", "offline", "online" }, harness.Events);
        // An unchanged peer id shows that the same session was resumed.
        Assert.Equal(peer, harness.Client.PeerID);
        // One connection for the join and one for each of the two drops.
        Assert.Equal(3, harness.Network.Opened);
    }

    [Fact]
    public void Server_switch_that_drops_after_n_messages_is_survived_without_loss()
    {
        var faults = new FaultSwitches();
        // The drop falls inside the stream of 100 messages. Echoing stays on here, so the answers
        // must survive it as well.
        faults.DropAfterReceived(40);
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false, Faults = faults });
        harness.ConnectAndJoin();
        harness.SendNumbered(0, 100);
        harness.RunUntil(() => harness.ServerReceived.Count >= 100 && harness.Handlers.Received.Count >= 100, TimeSpan.FromSeconds(20));

        Assert.Equal(Enumerable.Range(0, 100), harness.ServerReceived);
        Assert.Equal(Enumerable.Range(0, 100), harness.ClientReceivedIndexes);
        Assert.Equal(new[] { "join", "offline", "online" }, harness.Events);
    }

    [Fact]
    public void A_new_session_instead_of_a_resume_restarts_the_receive_order()
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        harness.ServerSendsNumbered(0, 5);
        harness.Run(TimeSpan.FromMilliseconds(500));
        // The client now remembers 5 as the last number handled. If it kept that into the new
        // session, the low numbers of a fresh sequence would look like duplicates and message 100
        // would be dropped.
        Assert.Equal(5, harness.Client.LastHandledRecvSequenceNum);

        // The session has to be forgotten before the drop, or the reconnect could still resume it.
        harness.Server.ForgetSessions();
        harness.Network.DropConnection();
        // A second "join" in place of "online" marks the new session.
        harness.RunUntil(() => harness.Events.Count(e => e == "join") == 2, TimeSpan.FromSeconds(5));
        harness.Session.Send(new CTestNumbered { Index = 100 });
        harness.SendNumbered(200, 1);
        harness.Run(TimeSpan.FromMilliseconds(500));

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 100 }, harness.ClientReceivedIndexes);
        Assert.Equal(new[] { 200 }, harness.ServerReceived);
        Assert.Equal(new[] { "join", "offline", "join" }, harness.Events);
        Assert.Contains(harness.Information, i => i.Contains("New session instead of a resumed one"));
    }

    [Fact]
    public void No_answer_within_the_reconnect_deadline_closes_once()
    {
        var harness = new ClientHarness(new LocalServerOptions { TimeOutReConnectSec = 10 });
        harness.ConnectAndJoin();
        // Refusing connections before the drop makes sure that no reconnect attempt can succeed.
        harness.Network.AcceptConnections = false;
        harness.Network.DropConnection();
        // 9.5 s lies just inside the 10 s deadline, and the further second goes past it.
        harness.Run(TimeSpan.FromSeconds(9.5));
        Assert.Equal(CNetClient.EState.ReConnecting, harness.Client.State);
        harness.Run(TimeSpan.FromSeconds(1));

        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);
        Assert.Equal(new[] { "join", "offline", "leave" }, harness.Events);
    }

    [Fact]
    public void A_second_outage_gets_a_new_deadline()
    {
        var harness = new ClientHarness(new LocalServerOptions { TimeOutReConnectSec = 6 });
        harness.ConnectAndJoin();
        harness.Network.DropConnection();
        harness.RunUntil(() => harness.Events.Contains("online"), TimeSpan.FromSeconds(4));
        // These 3 s connected make the test meaningful: with a deadline counted from the first
        // drop, the 5 s below would reach at least 8 s, past the limit of 6, and the client would
        // already be closed. Counted from the second drop, 5 s is still inside and 6.5 s is past
        // it.
        harness.Run(TimeSpan.FromSeconds(3));
        harness.Network.AcceptConnections = false;
        harness.Network.DropConnection();
        harness.Run(TimeSpan.FromSeconds(5));
        Assert.Equal(CNetClient.EState.ReConnecting, harness.Client.State);
        harness.Run(TimeSpan.FromSeconds(1.5));
        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);
    }

    [Fact]
    public void Forced_reconnect_resumes_without_going_offline()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        harness.Client.ForcedReConnect();
        harness.RunUntil(() => harness.Events.Contains("online"), TimeSpan.FromSeconds(4));
        // Unlike a dropped link, a forced reconnect raises no "offline" event, so the game sees
        // only the resume.
        Assert.Equal(new[] { "join", "online" }, harness.Events);
    }

    [Fact]
    public void Forced_reconnect_outside_connected_does_nothing()
    {
        var harness = new ClientHarness();
        harness.Client.ForcedReConnect();
        // A step of zero time still lets the client act on the request, without any time-out
        // coming into play.
        harness.Step(TimeSpan.Zero);
        Assert.Equal(CNetClient.EState.None, harness.Client.State);
    }
}
