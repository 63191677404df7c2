using LocalServer;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>The first ping of a session: it measures the round trip and sets the server time as soon as the connection is up.</summary>
[Collection("Registry")]
public class FirstPingTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    public void The_first_ping_goes_as_soon_as_the_connection_is_connected_not_an_interval_later(int intervalSec)
    {
        var harness = new ClientHarness(new LocalServerOptions { PingIntervalSec = intervalSec });
        harness.ConnectAndJoin();
        harness.Run(TimeSpan.FromMilliseconds(200));

        int pings = harness.Network.SentByClient.Count(f => new CMessage(f).ProtocolID == C2SSystemProtocol.NotifyPingInfo);
        Assert.Equal(1, pings);
        Assert.True(harness.Client.LastSendPingTime > DateTime.MinValue);
    }
}
