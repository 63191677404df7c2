/*
 * Reads the lines collected in harness.Information after driving a client through connection
 * losses and deadlines. The first test walks one client through a resumed session, a lost session
 * and a close, then checks the order of the steps and the absence of secrets. The second lets one
 * of two deadlines pass and looks for the matching reason. Both advance the harness with RunUntil,
 * whose time span bounds the wait.
 */
using LocalServer;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>The information lines a run log gets: each step of a connection with its cause, and never a key or session id.</summary>
[Collection("Registry")]
public class ConnectionLogTests
{
    [Fact]
    public void A_connection_that_resumes_then_loses_its_session_and_closes_tells_each_step_and_why()
    {
        var harness = new ClientHarness(new LocalServerOptions { TimeOutReConnectSec = 30 });
        harness.ConnectAndJoin();
        // The id and key are taken now because the second join replaces them on the client.
        string firstSession = harness.Client.SessionID;
        byte[] firstKey = harness.Client.CryptoSharedKey!;
        harness.Network.DropConnection();
        harness.RunUntil(() => harness.Events.Contains("online"), TimeSpan.FromSeconds(5));
        // Forgetting the sessions before the second drop makes the server unable to resume, so the
        // client has to join anew. That is why the next wait counts a second \"join\", whereas the
        // resumed connection was recognised by \"online\".
        harness.Server.ForgetSessions();
        harness.Network.DropConnection();
        harness.RunUntil(() => harness.Events.Count(e => e == "join") == 2, TimeSpan.FromSeconds(5));
        harness.Client.Close(isImmediately: true);

        string log = string.Join("\n", harness.Information);
        string[] steps =
        {
            "connecting to 127.0.0.1:1",
            "connected to 127.0.0.1:1; exchanging keys",
            "key exchange done: new session as peer",
            "offline: the connection was lost",
            "reconnecting: the connection was lost",
            "reconnect attempt 1 to 127.0.0.1:1",
            "resuming the session of peer",
            "session resumed as peer",
            "New session instead of a resumed one",
            "connection closed: closed by the game",
        };
        int at = 0;
        foreach (string step in steps)
        {
            int found = log.IndexOf(step, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{step}' missing or out of order in:\n{log}");
            // The next search starts where this match starts, not after it. Steps must therefore
            // appear in the listed order, but two of them may be found in the same line.
            at = found;
        }
        // The key is searched for as hexadecimal and as Base64, the usual ways of printing bytes.
        // Ignoring case catches lower-case hexadecimal as well.
        foreach (string secret in new[] { firstSession, harness.Client.SessionID, Convert.ToHexString(firstKey), Convert.ToBase64String(firstKey) })
            Assert.DoesNotContain(secret, log, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(false, "connection closed: no authentication answer within")]
    [InlineData(true, "connection closed: not reconnected within 1 s")]
    public void A_connection_given_up_says_which_deadline_passed(bool afterJoin, string expected)
    {
        var harness = new ClientHarness(new LocalServerOptions { TimeOutReConnectSec = 1 });
        if (afterJoin)
        {
            harness.ConnectAndJoin();
            // New connections are refused before the drop; in the other order a reconnect could
            // succeed and the 1 s deadline would never pass.
            harness.Network.AcceptConnections = false;
            harness.Network.DropConnection();
        }
        else
        {
            // The authentication request is lost on its way, so the client connects but waits for
            // an answer that cannot come.
            harness.Network.ToServer = new FaultPlan { Cut = 1 };
            harness.Client.Connect(ClientHarness.Address);
        }
        harness.RunUntil(() => harness.Client.State == CNetClient.EState.Closed, TimeSpan.FromSeconds(20));

        Assert.Contains(harness.Information, line => line.Contains(expected, StringComparison.Ordinal));
    }
}
