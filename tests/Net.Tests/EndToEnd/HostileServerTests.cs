/*
 * Drives the client against loopback servers that are full, send a stray message or only watch the
 * close. The tests with a LoopbackHarness end by checking that a client reaches Connected or is
 * served, so a server left broken by the misbehaviour would show. The two full-server tests build
 * a client of their own beside the harness's client and give it a FakeClock for both time and
 * timers, so its waits pass only when the test advances that clock. Nothing moves in a client by
 * itself: each wait runs its frame loop through the harness or ClientPump.
 */
using System.Net.WebSockets;
using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.EndToEnd;

/// <summary>
/// The client against servers that misbehave over loopback: a full server, a stray authentication answer, and one
/// that watches how the client ends the connection. The client carries on (or says why it cannot) and is served
/// once the server behaves.
/// </summary>
[Collection("Registry")]
public class HostileServerTests
{
    private static async Task<LoopbackHarness> ServeAsync(ConnectionLimits? limits = null)
    {
        // Port 0 lets the system pick a free port, so tests don't collide. Without limits of its
        // own, a test gets the defaults of ConnectionLimits.
        var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, Limits = limits ?? new ConnectionLimits() });
        return harness;
    }

    /// <summary>
    /// Sends ten numbered messages and waits for their echoes. Only indices at or above from are
    /// counted, so a second call in one test must start above the first: after 0 to 9, a call with
    /// 100 isn't satisfied by the old echoes.
    /// </summary>
    private static async Task AssertServedAsync(LoopbackHarness harness, int from)
    {
        for (int i = from; i < from + 10; i++)
            harness.Client.SendProtocol(new CTestNumbered { Index = i });
        await harness.PumpUntilAsync(() => harness.ClientReceived.Count(n => n >= from) >= 10);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
    }

    [Fact]
    public async Task A_stray_authentication_answer_in_the_middle_of_a_session_is_logged_and_ignored()
    {
        await using var harness = await ServeAsync();
        var information = new List<string>();
        harness.Client.InformationHandler = text =>
        {
            // The handler and the polling condition below share this list, so both take the lock
            // before touching it.
            lock (information)
                information.Add(text);
        };
        await harness.ConnectAsync();
        await AssertServedAsync(harness, 0);
        var session = Assert.Single(harness.Server.Core.Sessions);

        // The handshake is already over here. The answer claims SUCCESS and carries a peer ID of
        // 999, so a client that accepted it would show that number in the PeerID check at the end.
        session.SendSystem(new S2CSystemProtocolData.CAuthAck
        {
            ErrorCode = ESystemErrorCode.SUCCESS,
            PeerID = (EPeerID)999,
            SessionID = "stray",
            OpponentPublicKey = new CCryptographicKey(ECryptographicKeySize.KS256).PublicKey,
            TimeOutReConnectSec = 30,
        });
        await harness.PumpUntilAsync(() =>
        {
            lock (information)
                return information.Any(i => i.Contains("authentication answer came outside the handshake", StringComparison.Ordinal));
        });

        // Echoes must still flow after the stray answer, which they could not do if it had
        // replaced the keys or the session.
        await AssertServedAsync(harness, 100);
        Assert.NotEqual((EPeerID)999, harness.Client.PeerID);
        Assert.DoesNotContain("leave", harness.Events);
    }

    [Fact]
    public async Task A_full_server_is_tried_again_with_a_growing_wait_and_the_client_gets_in_once_a_place_is_free()
    {
        await using var harness = await ServeAsync(new ConnectionLimits { MaxConnections = 1 });
        var clock = new FakeClock();
        // One FakeClock serves as both Clock and Timers, so the current time and the due timers
        // move together when the test advances it.
        var client = new CNetClient(false, true, ECryptographicKeySize.KS256, new CNetClientOptions { Clock = clock, Timers = clock });
        var information = new List<string>();
        client.InformationHandler = text =>
        {
            lock (information)
                information.Add(text);
        };
        bool Said(string text)
        {
            lock (information)
                return information.Count(i => i.Contains(text, StringComparison.Ordinal)) > 0;
        }

        // The holder has to connect before the client does: it takes the only place, which makes
        // the server full for the client's first try.
        var holder = await HostilePeer.ConnectAsync(harness.Server.Url);
        client.Connect(harness.Server.Url);
        await ClientPump.UntilAsync(client, () => Said("trying again in 2 s"), 10, () => string.Join(" | ", information));
        // Waiting for a place is still part of the first connection, so the state has not fallen
        // to Closed.
        Assert.Equal(CNetClient.EState.FirstConnecting, client.State);

        // Still full at the first try: the next wait doubles.
        clock.Advance(TimeSpan.FromSeconds(2));
        await ClientPump.UntilAsync(client, () => Said("trying again in 4 s"), 10, () => string.Join(" | ", information));

        // The place must be seen free before the clock moves on. Otherwise the try that is due
        // after 4 s could meet a full server again and the wait would grow once more.
        await holder.DisposeAsync();
        await ClientPump.UntilAsync(client, () => harness.Server.Connections.OpenCount == 0, 10, () => "the held place was not freed");
        // Advancing by exactly the announced 4 s makes the next try due.
        clock.Advance(TimeSpan.FromSeconds(4));
        await ClientPump.UntilAsync(client, () => client.State == CNetClient.EState.Connected, 10, () => string.Join(" | ", information));
        Assert.False(client.GaveUpOnBusyServer);
        client.Close(true);
    }

    [Fact]
    public async Task A_server_that_stays_full_is_given_up_on_and_the_client_says_so()
    {
        await using var harness = await ServeAsync(new ConnectionLimits { MaxConnections = 1 });
        var clock = new FakeClock();
        var client = new CNetClient(false, true, ECryptographicKeySize.KS256, new CNetClientOptions { Clock = clock, Timers = clock });
        bool left = false;
        client.LeaveServerHandler = () => left = true;
        // The inner scope keeps the only place taken for the whole loop and frees it at the
        // closing brace.
        await using (var holder = await HostilePeer.ConnectAsync(harness.Server.Url))
        {
            client.Connect(harness.Server.Url);
            // Each round gives the real network 0.05 s of pumping and then moves the fake clock by
            // one second. At most 61 rounds run, about 3 s of real time, and the loop stops early
            // once the leave handler has fired.
            for (int wait = 0; wait <= 60 && !left; wait++)
            {
                await ClientPump.ForAsync(client, 0.05);
                clock.Advance(TimeSpan.FromSeconds(1));
            }
        }

        // Tells a client that gave up from a loop that merely ran out of rounds.
        Assert.True(left);
        Assert.True(client.GaveUpOnBusyServer);
        Assert.Equal(CNetClient.EState.Closed, client.State);

        // The place is free again: the next connection is served.
        await ClientPump.UntilAsync(client, () => harness.Server.Connections.OpenCount == 0, 10, () => "the held place was not freed");
        // This is the harness's own client, connecting for the first time; the client that gave up
        // stays closed.
        await harness.ConnectAsync();
        await AssertServedAsync(harness, 0);
    }

    [Fact]
    public async Task The_game_closing_the_connection_sends_a_normal_closure_with_its_reason_and_waits_for_the_answer()
    {
        await using var server = await ObservingServer.StartAsync();
        var client = new CNetClient(false, false, ECryptographicKeySize.KS256);
        client.Connect(server.Url);
        // The test closes from FirstConnect and does not wait for Connected as the other tests do.
        await ClientPump.UntilAsync(client, () => client.State == CNetClient.EState.FirstConnect, 10, () => "not connected");

        client.Close(true);
        var (status, reason) = await server.Ended.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(WebSocketCloseStatus.NormalClosure, status);
        Assert.Equal("closed by the game", reason);
        // Nobody pumps the client after Close, so WhenClosed has to complete without further
        // Update calls from the test.
        await client.WhenClosed.WaitAsync(TimeSpan.FromSeconds(5));
    }
}
