/*
 * Checks that messages arrive once and in order in a plain session, across a dropped connection
 * and under injected faults, and that the client follows the server's clock. The delivery tests
 * send CTestNumbered messages with rising indices and compare the recorded lists with a full
 * range, so a lost, repeated or swapped message fails the comparison. Each test starts its own
 * harness and must connect before it sends.
 */
using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.EndToEnd;

/// <summary>The client against the local server over real loopback WebSocket connections.</summary>
[Collection("Registry")]
public class LoopbackTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_thousand_messages_each_way_arrive_once_and_in_order(bool bulk)
    {
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, EnableBulkSend = bulk });
        await harness.ConnectAsync();
        // By the time the client is Connected the key exchange is done, so the shared key exists;
        // it is 24 bytes long.
        Assert.Equal(24, harness.Client.CryptoSharedKey!.Length);
        for (int i = 0; i < 1000; i++)
        {
            harness.Client.SendProtocol(new CTestNumbered { Index = i });
            // Runs a frame after indices 99, 199 and so on up to 999, ten in all, so messages
            // queue up in batches of a hundred.
            if (i % 100 == 99)
                harness.Client.Update();
        }
        // Waiting for at least 1000 rather than exactly 1000 keeps a duplicate from stalling the
        // wait; the comparisons below then catch it.
        await harness.PumpUntilAsync(() => harness.ServerReceived.Count >= 1000 && harness.Handlers.Received.Count >= 1000);

        Assert.Equal(Enumerable.Range(0, 1000), harness.ServerReceived);
        Assert.Equal(Enumerable.Range(0, 1000), harness.ClientReceived);
        Assert.Empty(harness.Exceptions);
        Assert.Equal(new[] { "join" }, harness.Events);
    }

    [Fact]
    public async Task A_dropped_connection_resumes_the_session_with_nothing_lost_or_handled_twice()
    {
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0 });
        await harness.ConnectAsync();
        var peer = harness.Client.PeerID;
        for (int i = 0; i < 300; i++)
        {
            harness.Client.SendProtocol(new CTestNumbered { Index = i });
            if (i == 150)
            {
                // The frame runs just before the drop, so the connection is cut in the middle of
                // traffic. As 150 is also a multiple of 10, another frame follows directly after
                // the drop, and indices 151 to 299 are sent while the client is offline or
                // resuming.
                harness.Client.Update();
                harness.Server.DropAllConnections();
            }
            if (i % 10 == 0)
                harness.Client.Update();
        }
        await harness.PumpUntilAsync(() => harness.ServerReceived.Count >= 300 && harness.Handlers.Received.Count >= 300);
        // Keeps pumping after the counts are reached, so that a late duplicate has time to arrive
        // and spoil the comparison.
        await harness.PumpForAsync(0.3);

        Assert.Equal(Enumerable.Range(0, 300), harness.ServerReceived);
        Assert.Equal(Enumerable.Range(0, 300), harness.ClientReceived);
        // A resumed session shows offline and then online. A second join, a leave or a changed
        // peer ID would mean that the client had started over.
        Assert.Equal(new[] { "join", "offline", "online" }, harness.Events);
        Assert.Equal(peer, harness.Client.PeerID);
    }

    [Fact]
    public async Task Duplicated_reordered_and_delayed_frames_are_handled_once_in_order()
    {
        var faults = new FaultSwitches { DuplicateFrames = true, ReorderFrames = true, DelayMs = 1 };
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, EnableBulkSend = false, Faults = faults });
        await harness.ConnectAsync();
        for (int i = 0; i < 200; i++)
            harness.Client.SendProtocol(new CTestNumbered { Index = i });
        // Waiting for the echoes is enough for both sides, because the server records an index
        // before it echoes it.
        await harness.PumpUntilAsync(() => harness.Handlers.Received.Count >= 200);
        await harness.PumpForAsync(0.2);

        Assert.Equal(Enumerable.Range(0, 200), harness.ClientReceived);
        Assert.Equal(Enumerable.Range(0, 200), harness.ServerReceived);
    }

    [Fact]
    public async Task Withheld_acknowledgements_bring_resends_that_the_server_handles_once()
    {
        var faults = new FaultSwitches { WithholdAcks = true };
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, EnableBulkSend = false, Faults = faults });
        // With echoes off the server's handler sends nothing back, so the outcome is read from
        // ServerReceived and the client's count of messages still being sent.
        harness.Echo = false;
        await harness.ConnectAsync();
        for (int i = 0; i < 5; i++)
            harness.Client.SendProtocol(new CTestNumbered { Index = i });
        await harness.PumpUntilAsync(() => harness.ServerReceived.Count >= 5);
        // Long enough for the first resends (after 0.5-1.5 s) to reach the server.
        await harness.PumpForAsync(2);
        // The server holds the same FaultSwitches object, so this takes effect in the running
        // session. The sixth message then follows, and the wait ends only when the client has no
        // message left to be acknowledged.
        faults.WithholdAcks = false;
        harness.Client.SendProtocol(new CTestNumbered { Index = 5 });
        await harness.PumpUntilAsync(() => harness.Client.SendingMessageCount == 0 && harness.ServerReceived.Count >= 6, 10);

        // The resent messages reached the server more than once, yet 0 to 5 must each appear a
        // single time.
        Assert.Equal(Enumerable.Range(0, 6), harness.ServerReceived);
    }

    [Fact]
    public async Task Server_time_estimate_follows_the_server_clock()
    {
        // Three hours is far beyond the 250 ms tolerance, so an estimate taken from the client's
        // own clock would fail.
        var serverClock = new OffsetClock(TimeSpan.FromHours(3));
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, PingIntervalSec = 1, Clock = serverClock });
        await harness.ConnectAsync();
        // With a ping each second, 2.5 s leaves room for about two pings to feed the estimate.
        await harness.PumpForAsync(2.5);

        var error = (harness.Client.ServerTime - serverClock.UtcNow).Duration();
        Assert.True(error < TimeSpan.FromMilliseconds(250), $"estimate off by {error}");
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
    }

    /// <summary>
    /// Runs at the speed of the system clock but a fixed offset away from it.
    /// </summary>
    private sealed class OffsetClock : INetClock
    {
        private readonly TimeSpan m_Offset;

        public OffsetClock(TimeSpan offset) => m_Offset = offset;

        public DateTime UtcNow => DateTime.UtcNow + m_Offset;
    }
}
