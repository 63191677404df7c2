using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

[Collection("Registry")]
public class PingTests
{
    [Fact]
    public void Server_time_estimate_tracks_the_server_clock_with_half_the_round_trip()
    {
        var harness = new ClientHarness(new LocalServerOptions { PingIntervalSec = 2 });
        harness.Network.ToClient = new FaultPlan { Delay = 1, MaxDelay = TimeSpan.FromMilliseconds(300) };
        harness.ConnectAndJoin();
        harness.Run(TimeSpan.FromSeconds(20), stepMs: 10);

        var error = (harness.Client.ServerTime - harness.Clock.UtcNow).Duration();
        Assert.True(error <= TimeSpan.FromMilliseconds(200), $"estimate off by {error}");
        Assert.True(harness.Client.LastLatencyMs > 0);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
    }

    [Fact]
    public void No_pong_for_two_intervals_takes_the_client_offline_after_the_third_ping()
    {
        var faults = new FaultSwitches { WithholdPongs = true };
        var harness = new ClientHarness(new LocalServerOptions { PingIntervalSec = 10, Faults = faults });
        harness.ConnectAndJoin();
        var joined = harness.Clock.UtcNow;
        harness.RunUntil(() => harness.Events.Contains("offline"), TimeSpan.FromSeconds(40), stepMs: 100);

        Assert.InRange((harness.Clock.UtcNow - joined).TotalSeconds, 19.9, 20.3);
        Assert.Contains(harness.Information, i => i.Contains("Forced Offline By Ping - LastSendPingTime("));
    }

    [Fact]
    public void A_ping_interval_of_zero_uses_the_default_instead_of_pinging_without_pause()
    {
        var harness = new ClientHarness(new LocalServerOptions { PingIntervalSec = 0 });
        harness.ConnectAndJoin();
        harness.Run(TimeSpan.FromSeconds(25));

        Assert.Equal(CNetSettings.DefaultPingIntervalSec, harness.Client.PingIntervalSec);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        int pings = harness.Network.SentByClient.Count(f => new CMessage(f).ProtocolID == C2SSystemProtocol.NotifyPingInfo);
        // At the connection, then at 10 and 20 s.
        Assert.Equal(3, pings);
        Assert.DoesNotContain("offline", harness.Events);
    }

    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 100, 100, 100, 400 }, 100, 129)]
    [InlineData(new[] { 10, 20 }, 15, 5)]
    public void Latency_window_trims_samples_beyond_one_deviation(int[] samples, int average, int stddev)
    {
        var window = new CSampling();
        foreach (int sample in samples)
            window.Regist(sample);
        Assert.Equal(average, window.GetValue(out int deviation));
        Assert.Equal(stddev, deviation);
    }

    [Fact]
    public void Latency_window_drops_its_oldest_past_capacity()
    {
        var window = new CSampling();
        for (int i = 1; i <= 101; i++)
            window.Regist(i);
        Assert.Equal(100, window.Count);
        Assert.Equal(2, window.FirstValue);
        Assert.Equal(101, window.LastValue);
    }
}
