using System.Diagnostics;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>Runs a real client's frame loop on real time, with a bound, for the loopback tests.</summary>
public static class ClientPump
{
    /// <summary>Pumps until the condition holds; fails after the limit with the description of what was seen.</summary>
    public static async Task UntilAsync(CNetClient client, Func<bool> condition, double seconds, Func<string> describe)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            client.Update();
            if (condition())
                return;
            await Task.Delay(5);
        }
        client.Update();
        Assert.True(condition(), $"not reached in {seconds}s; state {client.State}; {describe()}");
    }

    /// <summary>Pumps for a while, for checks that something did not happen.</summary>
    public static async Task ForAsync(CNetClient client, double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            client.Update();
            await Task.Delay(5);
        }
        client.Update();
    }
}
