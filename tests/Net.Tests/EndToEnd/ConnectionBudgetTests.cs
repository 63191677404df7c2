using System.Net;
using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.EndToEnd;

/// <summary>Who gets a place on the loopback server: connections that never authenticate, and many clients from the one loopback address.</summary>
[Collection("Registry")]
public class ConnectionBudgetTests
{
    // Four addresses at their per-address cap would take every place of the server.
    private static ConnectionLimits FourAddressesFill() => new() { MaxConnections = 64, MaxConnectionsPerAddress = 16 };

    public static TheoryData<string, ConnectionLimits, int[]> Floods() => new()
    {
        { "from four other addresses", FourAddressesFill(), new[] { 2, 3, 4, 5 } },
        { "from the client's own address, at its cap", FourAddressesFill(), new[] { 1 } },
        { "from its own and three others, filling both caps", FourAddressesFill(), new[] { 1, 2, 3, 4 } },
        { "from its own address under the default caps", new ConnectionLimits(), new[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task A_flood_of_connections_that_never_authenticate_leaves_room_for_a_client_that_does(string _, ConnectionLimits limits, int[] addresses)
    {
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0, Limits = limits });
        var flood = new List<HostilePeer>();
        using var stop = new CancellationTokenSource();
        var flooding = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                foreach (int address in addresses)
                {
                    try
                    {
                        var peer = await HostilePeer.ConnectFromAsync(harness.Server.Url, IPAddress.Parse("127.0.0." + address));
                        lock (flood)
                            flood.Add(peer);
                    }
                    catch (Exception e) when (e is System.Net.WebSockets.WebSocketException or HttpRequestException)
                    {
                        // Refused while that address is at its cap.
                    }
                }
            }
        });
        try
        {
            await harness.PumpUntilAsync(() => { lock (flood) return flood.Count >= 2 * limits.MaxConnections; });

            await harness.ConnectAsync();
            for (int i = 0; i < 20; i++)
                harness.Client.SendProtocol(new CTestNumbered { Index = i });
            await harness.PumpUntilAsync(() => harness.ClientReceived.Count >= 20);

            Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
            Assert.InRange(harness.Server.Connections.OpenCount, 1, limits.MaxConnections);
        }
        finally
        {
            stop.Cancel();
            await flooding;
            foreach (var peer in flood)
                await peer.DisposeAsync();
        }
    }

    [Fact]
    public async Task More_clients_than_the_old_per_address_cap_all_get_in_from_the_one_loopback_address()
    {
        await using var harness = await LoopbackHarness.StartAsync(new LocalServerOptions { Port = 0 });
        var peers = new List<HostilePeer>();
        try
        {
            for (int i = 0; i < 100; i++)
            {
                var peer = await HostilePeer.ConnectAsync(harness.Server.Url);
                peers.Add(peer);
                await peer.SendAsync(HostilePeer.AuthRequest());
                var answer = (S2CSystemProtocolData.CAuthAck)(await peer.ReadFrameAsync()).ToProtocolData(null)!;
                Assert.Equal(ESystemErrorCode.SUCCESS, answer.ErrorCode);
            }

            Assert.Equal(100, harness.Server.Connections.OpenCount);
            await harness.ConnectAsync();
            Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        }
        finally
        {
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }
}
