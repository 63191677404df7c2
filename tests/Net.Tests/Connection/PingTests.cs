/*
 * Checks the ping cycle, the server time estimate built from it and the sampling window for
 * latencies. The client tests set the ping interval through the server options and let the harness
 * clock run, so minutes of pinging need no real waiting. Results are read from the client's
 * properties, the recorded events and information lines, and the frames the client sent. The last
 * two tests use CSampling directly, without a client.
 */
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
        // Only the way to the client is delayed, by at most 300 ms. Half the round trip then
        // misses the real travel time by at most about 150 ms, which the 200 ms bound below covers
        // with room for the 10 ms steps.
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

        // Pings leave at the connection and then after 10 and 20 s. At the third, two intervals
        // have passed without a pong, so the client drops at about 20 s; the upper bound leaves
        // room for the 100 ms steps.
        Assert.InRange((harness.Clock.UtcNow - joined).TotalSeconds, 19.9, 20.3);
        Assert.Contains(harness.Information, i => i.Contains("Forced Offline By Ping - LastSendPingTime("));
    }

    /// <summary>
    /// Both directions matter: a clock set back could hide a time-out or give a negative round
    /// trip, and one set forward could cause a false time-out.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(2)]
    public void Setting_the_wall_clock_moves_no_round_trip_no_estimate_and_no_ping_time_out(int hours)
    {
        var step = TimeSpan.FromHours(hours);
        var harness = new ClientHarness(new LocalServerOptions { PingIntervalSec = 10 });
        harness.ConnectAndJoin();
        harness.Run(TimeSpan.FromSeconds(5));

        // Between two pongs the estimate runs on with the monotonic clock.
        var before = harness.Client.ServerTime;
        harness.Clock.SetWallClock(step);
        harness.Run(TimeSpan.FromSeconds(4));
        Assert.InRange((harness.Client.ServerTime - before).TotalSeconds, 3.9, 4.1);

        // A ping goes out, the wall clock is set again while it travels, then its pong arrives.
        harness.Clock.Advance(TimeSpan.FromSeconds(1.05));
        harness.Clock.SetWallClock(step);
        harness.Step(TimeSpan.FromMilliseconds(20));
        // The pong is handled at most 1.07 s after the ping, so 1100 ms is enough; a round trip
        // measured on the wall clock would be off by two hours or negative.
        Assert.InRange(harness.Client.LastLatencyMs, 0, 1100);
        // The comparison uses the remote clock, because the local wall clock has just been set to
        // something else.
        Assert.True((harness.Client.ServerTime - harness.Clock.Remote.UtcNow).Duration() < TimeSpan.FromMilliseconds(200));

        // Sixty seconds cover several more ping intervals, so a time-out that depended on the wall
        // clock would show up.
        harness.Run(TimeSpan.FromSeconds(60), stepMs: 100);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        Assert.DoesNotContain("offline", harness.Events);
        Assert.DoesNotContain(harness.Information, i => i.StartsWith("Forced Offline", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_any_server_reading_the_estimate_is_the_local_clock()
    {
        var harness = new ClientHarness(new LocalServerOptions());
        harness.Run(TimeSpan.FromSeconds(3));

        // Exact equality works because the harness clock stands still between the two reads.
        Assert.Equal(harness.Clock.UtcNow, harness.Client.ServerTime);
    }

    [Fact]
    public void A_ping_interval_of_zero_uses_the_default_instead_of_pinging_without_pause()
    {
        var harness = new ClientHarness(new LocalServerOptions { PingIntervalSec = 0 });
        harness.ConnectAndJoin();
        // 25 s ends between the third ping at 20 s and the next at 30 s, which keeps the count
        // below clear of a boundary.
        harness.Run(TimeSpan.FromSeconds(25));

        Assert.Equal(CNetSettings.DefaultPingIntervalSec, harness.Client.PingIntervalSec);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        int pings = harness.Network.SentByClient.Count(f => new CMessage(f).ProtocolID == C2SSystemProtocol.NotifyPingInfo);
        // At the connection, then at 10 and 20 s.
        Assert.Equal(3, pings);
        Assert.DoesNotContain("offline", harness.Events);
    }

    /// <summary>
    /// 100, 100, 100, 400 have mean 175 and deviation 129.9. 400 lies 225 away and is left out, so
    /// the average is 100, but the deviation returned is that of the whole window, cut to 129. 10
    /// and 20 lie exactly one deviation from 15 and both stay. An empty window gives zeros.
    /// </summary>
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
        // The 101st sample pushes out the first, leaving 2 to 101.
        for (int i = 1; i <= 101; i++)
            window.Regist(i);
        Assert.Equal(100, window.Count);
        Assert.Equal(2, window.FirstValue);
        Assert.Equal(101, window.LastValue);
    }
}
