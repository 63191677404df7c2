using System.Net;
using System.Net.WebSockets;
using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.EndToEnd;

/// <summary>
/// Hostile peers against the local server over loopback: each limit holds, the peer that breaks it is closed, and a
/// good client on the same server is still served.
/// </summary>
[Collection("Registry")]
public class HostilePeerTests
{
    private static async Task<LoopbackHarness> ServeAsync(ConnectionLimits limits, INetClock? clock = null)
    {
        var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, Limits = limits, Clock = clock ?? CSystemClock.Instance });
        await harness.ConnectAsync();
        return harness;
    }

    /// <summary>The good client's messages still go both ways.</summary>
    private static async Task AssertServedAsync(LoopbackHarness harness, int from)
    {
        for (int i = from; i < from + 20; i++)
            harness.Client.SendProtocol(new CTestNumbered { Index = i });
        await harness.PumpUntilAsync(() => harness.ClientReceived.Count(n => n >= from) >= 20);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
    }

    [Fact]
    public async Task Messages_beyond_the_hold_window_close_the_peer_unacknowledged()
    {
        await using var harness = await ServeAsync(new ConnectionLimits { HoldWindow = new CHoldWindow(MaxMessages: 64, MaxBytes: 1 << 20) });
        await AssertServedAsync(harness, 0);
        await using var hostile = await HostilePeer.ConnectAsync(harness.Server.Url);
        await hostile.SendAsync(HostilePeer.AuthRequest());
        // Numbered from 2, so none is ever in turn: each one is held until the window is full.
        for (long number = 2; number <= 500; number++)
        {
            try
            {
                await hostile.SendAsync(HostilePeer.Numbered(number));
            }
            catch (WebSocketException)
            {
                break;
            }
        }
        var seen = await hostile.ReadUntilClosedAsync();

        var acknowledged = seen.Where(m => m.ProtocolID == S2CSystemProtocol.NotifyRecvedProtocolInfos)
            .SelectMany(m => ((S2CSystemProtocolData.CNotifyRecvedProtocolInfos)m.ToProtocolData(null)!).RecvedSequenceNums).ToList();
        Assert.Equal(Enumerable.Range(2, 64 - 1).Select(n => (long)n), acknowledged);
        Assert.Contains(seen, m => m.ProtocolID == S2CSystemProtocol.NotifyReject);
        Assert.Equal("hold window exceeded", hostile.CloseReason);
        Assert.All(harness.Server.Core.Sessions, s => Assert.True(s.HandledCount <= 20));
        await AssertServedAsync(harness, 100);
    }

    public static TheoryData<string, int, int, int> UnfinishedFrames() => new()
    {
        // name, connections, body each claims (and sends half of), most of them the server may keep reading
        { "a frame over the per-connection limit", 20, 31 * 1024 * 1024, 0 },
        { "frames under it that together pass the total", 12, 200 * 1024, 5 },
    };

    [Theory]
    [MemberData(nameof(UnfinishedFrames))]
    public async Task Unfinished_large_frames_are_refused_before_they_are_buffered(string _, int connections, int claimed, int mostKept)
    {
        var limits = new ConnectionLimits { MaxFrameBytes = 256 * 1024, SmallFrameBytes = 16 * 1024, MaxBufferedBytes = 1024 * 1024 };
        await using var harness = await ServeAsync(limits);
        var peers = new List<HostilePeer>();
        int refused = 0;
        try
        {
            for (int i = 0; i < connections; i++)
            {
                var peer = await HostilePeer.ConnectAsync(harness.Server.Url);
                peers.Add(peer);
                try
                {
                    await peer.SendAsync(HostilePeer.HeaderClaiming(claimed), endOfMessage: false);
                    await peer.SendAsync(new byte[Math.Min(claimed / 2, 64 * 1024)], endOfMessage: false);
                }
                catch (WebSocketException)
                {
                }
            }
            var closes = peers.Select(async peer =>
            {
                try
                {
                    await peer.ReadUntilClosedAsync(seconds: 1);
                    Interlocked.Increment(ref refused);
                }
                catch (TimeoutException)
                {
                    // Still being read: it fits the budget.
                }
            });
            await Task.WhenAll(closes);

            Assert.True(connections - refused <= mostKept, $"{connections - refused} unfinished frames kept open");
            Assert.InRange(harness.Server.FrameBudget.PeakBytes, 0, limits.MaxBufferedBytes);
            await AssertServedAsync(harness, 0);
        }
        finally
        {
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }

    [Fact]
    public async Task Connections_past_the_cap_are_refused_and_a_place_frees_when_one_closes()
    {
        // Unauthenticated peers may take every place here, so the cap itself is what turns the next one away.
        await using var harness = await ServeAsync(new ConnectionLimits { MaxConnections = 4, MaxUnauthenticatedConnections = 4 });
        var peers = new List<HostilePeer>();
        for (int i = 0; i < 3; i++)
            peers.Add(await HostilePeer.ConnectAsync(harness.Server.Url));

        await Assert.ThrowsAsync<WebSocketException>(() => HostilePeer.ConnectAsync(harness.Server.Url));
        await AssertServedAsync(harness, 0);

        await peers[0].DisposeAsync();
        await harness.PumpUntilAsync(() => harness.Server.Connections.OpenCount == 3);
        peers[0] = await HostilePeer.ConnectAsync(harness.Server.Url);
        foreach (var peer in peers)
            await peer.DisposeAsync();
    }

    [Fact]
    public async Task Connections_that_never_authenticate_are_closed_at_the_deadline()
    {
        var clock = new FakeClock();
        await using var harness = await ServeAsync(new ConnectionLimits { AuthenticationDeadline = TimeSpan.FromSeconds(5) }, clock);
        var peers = new List<HostilePeer>();
        for (int i = 0; i < 50; i++)
            peers.Add(await HostilePeer.ConnectAsync(harness.Server.Url));
        await harness.PumpUntilAsync(() => harness.Server.Core.UnauthenticatedCount == 50);

        clock.Advance(TimeSpan.FromSeconds(4));
        await harness.PumpForAsync(0.5);
        Assert.Equal(50, harness.Server.Core.UnauthenticatedCount);
        clock.Advance(TimeSpan.FromSeconds(2));
        foreach (var peer in peers)
        {
            await peer.ReadUntilClosedAsync();
            Assert.StartsWith("not authenticated within 5 s", peer.CloseReason);
            await peer.DisposeAsync();
        }

        Assert.Equal(0, harness.Server.Core.UnauthenticatedCount);
        await AssertServedAsync(harness, 0);
    }

    [Fact]
    public async Task Past_the_budget_connections_wait_while_the_server_has_room_and_only_those_past_the_answer_deadline_are_closed()
    {
        var clock = new FakeClock();
        await using var harness = await ServeAsync(new ConnectionLimits { MaxUnauthenticatedConnections = 4, AnswerDeadline = TimeSpan.FromSeconds(2) }, clock);
        var peers = new List<HostilePeer>();
        for (int i = 0; i < 10; i++)
            peers.Add(await HostilePeer.ConnectAsync(harness.Server.Url));
        await harness.PumpUntilAsync(() => harness.Server.Core.UnauthenticatedCount == 10);
        clock.Advance(TimeSpan.FromSeconds(1));
        await harness.PumpForAsync(0.5);
        Assert.Equal(10, harness.Server.Core.UnauthenticatedCount);

        // Two newcomers since are within the deadline: they stay, and the oldest of the others make up the budget.
        for (int i = 0; i < 2; i++)
            peers.Add(await HostilePeer.ConnectAsync(harness.Server.Url));
        clock.Advance(TimeSpan.FromSeconds(1.5));
        await harness.PumpUntilAsync(() => harness.Server.Core.UnauthenticatedCount == 4);
        for (int i = 0; i < peers.Count; i++)
        {
            if (i < 8)
            {
                await peers[i].ReadUntilClosedAsync();
                Assert.Equal("not authenticated within 2 s while 4 others waited", peers[i].CloseReason);
            }
            else
            {
                Assert.Equal(WebSocketState.Open, peers[i].State);
            }
        }
        foreach (var peer in peers)
            await peer.DisposeAsync();
        await AssertServedAsync(harness, 0);
    }

    [Fact]
    public async Task A_second_authentication_on_one_connection_closes_it_and_leaves_one_session()
    {
        await using var harness = await ServeAsync(new ConnectionLimits());
        int before = harness.Server.Core.Sessions.Count;
        await using var hostile = await HostilePeer.ConnectAsync(harness.Server.Url);
        for (int i = 0; i < 50; i++)
        {
            try
            {
                await hostile.SendAsync(HostilePeer.AuthRequest());
            }
            catch (WebSocketException)
            {
                break;
            }
        }
        await hostile.ReadUntilClosedAsync();
        await hostile.DisposeAsync();
        await harness.PumpUntilAsync(() => harness.Server.Core.Sessions.Count(s => s.IsConnected) == 1);

        Assert.Equal(before + 1, harness.Server.Core.Sessions.Count);
        Assert.Equal("a second authentication on one connection", hostile.CloseReason);
        await AssertServedAsync(harness, 0);
    }

    public static TheoryData<string, bool> GarbageRuns() => new()
    {
        { "before authenticating", false },
        { "after authenticating", true },
    };

    [Theory]
    [MemberData(nameof(GarbageRuns))]
    public async Task A_run_of_garbage_frames_closes_the_connection(string _, bool authenticate)
    {
        await using var harness = await ServeAsync(new ConnectionLimits { MaxMalformedFramesInARow = 8 });
        await using var hostile = await HostilePeer.ConnectAsync(harness.Server.Url);
        if (authenticate)
            await hostile.SendAsync(HostilePeer.AuthRequest());
        var random = new Random(7);
        for (int i = 0; i < 100; i++)
        {
            // Shorter than a header: a longer one could claim a body past the frame limit, which ends the connection sooner.
            var garbage = new byte[random.Next(1, CMessage.FrameHeaderSize)];
            random.NextBytes(garbage);
            try
            {
                await hostile.SendAsync(garbage);
            }
            catch (WebSocketException)
            {
                break;
            }
        }
        await hostile.ReadUntilClosedAsync();

        Assert.Equal("8 unreadable frames in a row", hostile.CloseReason);
        await AssertServedAsync(harness, 0);
    }

    [Fact]
    public async Task A_few_bad_frames_between_good_ones_are_dropped_and_the_connection_stays()
    {
        await using var harness = await ServeAsync(new ConnectionLimits { MaxMalformedFramesInARow = 3 });
        await using var hostile = await HostilePeer.ConnectAsync(harness.Server.Url);
        await hostile.SendAsync(HostilePeer.AuthRequest());
        for (long number = 1; number <= 10; number++)
        {
            await hostile.SendAsync(new byte[] { 1, 2, 3 });
            await hostile.SendAsync(new byte[] { 4, 5 });
            await hostile.SendAsync(HostilePeer.Numbered(number));
        }
        await harness.PumpUntilAsync(() => harness.ServerReceived.Count(n => n >= 1) >= 10);

        Assert.Equal(WebSocketState.Open, hostile.State);
    }

    [Fact]
    public async Task A_client_that_never_reads_is_dropped_once_its_backlog_passes_the_limit()
    {
        await using var harness = await ServeAsync(new ConnectionLimits { MaxOutgoingBytes = 256 * 1024 });
        harness.Server.RegisterHandler<CTestBulky>(TestProtocol.Bulky, (session, data) =>
        {
            for (int i = 0; i < 64; i++)
                session.Send(new CTestEcho { Index = i, Text = new string('a', 64 * 1024) });
        });
        await using var hostile = await HostilePeer.ConnectAsync(harness.Server.Url);
        await hostile.SendAsync(HostilePeer.AuthRequest());
        await harness.PumpUntilAsync(() => harness.Server.Core.Sessions.Count == 2);
        // 100 requests, each answered with 4 MB the peer never reads.
        for (long number = 1; number <= 100; number++)
        {
            try
            {
                await hostile.SendAsync(Connection.HandshakeTests.Frame(new CTestBulky { Payload = new byte[8] }, number));
            }
            catch (WebSocketException)
            {
                break;
            }
        }

        await harness.PumpUntilAsync(() => harness.Server.Connections.OpenCount == 1, seconds: 30);
        Assert.False(harness.Server.Core.Sessions.Single(s => s.PeerID != harness.Client.PeerID).IsConnected);
        await AssertServedAsync(harness, 0);
    }
    [Fact]
    public async Task An_authenticated_connection_silent_past_the_reconnect_deadline_is_closed_and_its_session_resumes()
    {
        var clock = new FakeClock();
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, Clock = clock, TimeOutReConnectSec = 30 });
        await harness.ConnectAsync();
        var silent = await HostilePeer.ConnectAsync(harness.Server.Url);
        await silent.SendAsync(HostilePeer.AuthRequest());
        await harness.PumpUntilAsync(() => harness.Server.Core.Sessions.Count == 2);
        var session = harness.Server.Core.Sessions.Single(s => s.PeerID != harness.Client.PeerID);

        clock.Advance(TimeSpan.FromSeconds(20));
        await AssertServedAsync(harness, 0);
        await harness.PumpForAsync(0.5);
        Assert.True(session.IsConnected);
        clock.Advance(TimeSpan.FromSeconds(11));
        var seen = await silent.ReadUntilClosedAsync();

        Assert.Equal("nothing heard for 30 s", silent.CloseReason);
        Assert.DoesNotContain(seen, m => m.ProtocolID == S2CSystemProtocol.NotifyReject);
        await AssertServedAsync(harness, 100);

        // Only cut off, not refused: the same session resumes on a new connection.
        await using var back = await HostilePeer.ConnectAsync(harness.Server.Url);
        await back.SendAsync(HostilePeer.ResumeRequest(session.PeerID, session.SessionID));
        var answer = (S2CSystemProtocolData.CAuthAck)(await back.ReadFrameAsync()).ToProtocolData(null)!;
        Assert.True(answer.IsReConnect);
        Assert.Equal(session.PeerID, answer.PeerID);
        await silent.DisposeAsync();
    }

    [Fact]
    public async Task Connections_past_the_limit_of_one_address_are_refused_while_other_addresses_are_served()
    {
        await using var harness = await ServeAsync(new ConnectionLimits { MaxConnections = 100, MaxConnectionsPerAddress = 5 });
        var other = IPAddress.Parse("127.0.0.2");
        var peers = new List<HostilePeer>();
        try
        {
            // Clients that answer: silent ones would give their places up to a newcomer of their address.
            for (int i = 0; i < 5; i++)
            {
                var peer = await HostilePeer.ConnectFromAsync(harness.Server.Url, other);
                peers.Add(peer);
                await peer.SendAsync(HostilePeer.AuthRequest());
                await peer.ReadFrameAsync();
            }

            await Assert.ThrowsAsync<WebSocketException>(() => HostilePeer.ConnectFromAsync(harness.Server.Url, other));
            Assert.Equal(5, harness.Server.Connections.OpenFrom(other));
            await AssertServedAsync(harness, 0);
            peers.Add(await HostilePeer.ConnectAsync(harness.Server.Url));

            await peers[0].DisposeAsync();
            await harness.PumpUntilAsync(() => harness.Server.Connections.OpenFrom(other) == 4);
            peers[0] = await HostilePeer.ConnectFromAsync(harness.Server.Url, other);
        }
        finally
        {
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }

    [Fact]
    public async Task Large_frames_whose_body_stalls_are_closed_at_the_deadline_and_their_share_freed()
    {
        var clock = new FakeClock();
        var limits = new ConnectionLimits
        {
            MaxFrameBytes = 256 * 1024, SmallFrameBytes = 16 * 1024, MaxBufferedBytes = 1024 * 1024, LargeFrameDeadline = TimeSpan.FromSeconds(5),
        };
        await using var harness = await ServeAsync(limits, clock);
        var peers = new List<HostilePeer>();
        try
        {
            for (int i = 0; i < 4; i++)
            {
                var peer = await HostilePeer.ConnectAsync(harness.Server.Url);
                peers.Add(peer);
                await peer.SendAsync(HostilePeer.HeaderClaiming(240 * 1024), endOfMessage: false);
                await peer.SendAsync(new byte[64 * 1024], endOfMessage: false);
            }
            await harness.PumpUntilAsync(() => harness.Server.FrameBudget.ReservedBytes >= 4 * 240 * 1024);
            // The ticks see the frames being read, then the deadline passes.
            await harness.PumpForAsync(0.5);
            clock.Advance(TimeSpan.FromSeconds(6));
            foreach (var peer in peers)
            {
                await peer.ReadUntilClosedAsync();
                Assert.Equal("a large frame not whole within 5 s", peer.CloseReason);
            }

            Assert.Equal(0, harness.Server.FrameBudget.ReservedBytes);
            // A large frame from a good client gets its share again.
            harness.Client.SendProtocol(new CTestNumbered { Index = 7, Text = new string('x', 200 * 1024) });
            await harness.PumpUntilAsync(() => harness.ClientReceived.Contains(7));
            await AssertServedAsync(harness, 10);
        }
        finally
        {
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_numbered_frame_carrying_a_system_message_is_refused_in_its_turn_and_holds_nothing_back()
    {
        await using var harness = await ServeAsync(new ConnectionLimits());
        await using var hostile = await HostilePeer.ConnectAsync(harness.Server.Url);
        await hostile.SendAsync(HostilePeer.AuthRequest());
        long errors = harness.Server.Core.ErrorCount;
        await hostile.SendAsync(HostilePeer.NumberedAs(new C2SSystemProtocolData.CNotifyPingInfo(), 1));
        for (long number = 2; number <= 10; number++)
            await hostile.SendAsync(HostilePeer.Numbered(number));

        await harness.PumpUntilAsync(() => Enumerable.Range(2, 9).All(harness.ServerReceived.Contains));
        Assert.True(harness.Server.Core.ErrorCount > errors);
        Assert.Equal(WebSocketState.Open, hostile.State);
        await AssertServedAsync(harness, 100);
    }
    [Theory]
    [InlineData(10)]
    [InlineData(-10)]
    [InlineData(3000)]
    public async Task A_whole_small_frame_whose_length_field_is_wrong_is_dropped_and_the_next_ones_are_read(int wrongBy)
    {
        await using var harness = await ServeAsync(new ConnectionLimits { MaxMalformedFramesInARow = 3 });
        await using var hostile = await HostilePeer.ConnectAsync(harness.Server.Url);
        await hostile.SendAsync(HostilePeer.AuthRequest());
        var lying = HostilePeer.Numbered(1);
        int body = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(lying.AsSpan(CMessage.CHeader.Size));
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(lying.AsSpan(CMessage.CHeader.Size), body + wrongBy);
        long errors = harness.Server.Core.ErrorCount;

        await hostile.SendAsync(lying);
        for (long number = 1; number <= 5; number++)
            await hostile.SendAsync(HostilePeer.Numbered(number));

        await harness.PumpUntilAsync(() => Enumerable.Range(1, 5).All(harness.ServerReceived.Contains));
        Assert.Equal(errors + 1, harness.Server.Core.ErrorCount);
        Assert.Equal(WebSocketState.Open, hostile.State);
    }
}
