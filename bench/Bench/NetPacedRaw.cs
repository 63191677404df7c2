/*
 * Compares request latency across server processes: a bare echo first, then, for each listed
 * Bench.dll, a server with bulk sending off and one with it on. Run starts them all and gives each
 * target one round in turn, so a slow spell on the machine is spread over them instead of hitting
 * one. RunOnceAsync connects new clients for each round, runs their paced requests side by side
 * and returns the sorted latencies. Percentiles are taken per round and medians over the rounds.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>
/// The server's own latency at a steady pace: N raw clients (no library pump, no timers of their own) each send R
/// small echo requests a second for D seconds and wait for each answer, against a bare Kestrel WebSocket echo and
/// against the local server with bulk sending off and on, each server a process of its own, their rounds taking turns.
/// `dotnet run -c Release --project bench/Bench -- pace-raw [clients] [--rate R] [--seconds D] [--rounds N]
/// [--servers a/Bench.dll,b/Bench.dll]`
/// </summary>
public static class NetPacedRaw
{
    public static int Run(string[] args)
    {
        int clients = 500;
        int rate = 20;
        double seconds = 5;
        int rounds = 3;
        var servers = new List<string>();
        for (int i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rate":
                    rate = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--seconds":
                    seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--rounds":
                    rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--servers":
                    // Repeated options add to the list; this assembly serves only when the list
                    // stays empty.
                    servers.AddRange(args[++i].Split(','));
                    break;
                default:
                    clients = int.Parse(args[i], CultureInfo.InvariantCulture);
                    break;
            }
        }
        string self = typeof(NetPacedRaw).Assembly.Location;
        if (servers.Count == 0)
            servers.Add(self);

        NetBenchHandlers.EnsureRegistered();
        // The bare echo has to stay first, because the ratio column divides by the median of
        // p50[0].
        var targets = new List<(string Name, NetLoad.ServerApart Server, bool Echo)>
        {
            ("bare echo", NetLoad.ServerApart.StartAsync(self, "serve-echo").GetAwaiter().GetResult(), true),
        };
        foreach (string dll in servers)
        {
            foreach (bool bulk in new[] { false, true })
            {
                // The path is shown only when several servers are compared, and "on " is padded to
                // the width of "off" to keep the names aligned.
                string name = "bulk " + (bulk ? "on " : "off") + (servers.Count > 1 ? "  " + dll : "");
                targets.Add((name, NetLoad.ServerApart.StartAsync(dll, clients, bulk).GetAwaiter().GetResult(), false));
            }
        }

        var period = TimeSpan.FromSeconds(1.0 / rate);
        // Rounded up, so a fraction still gives a request: 5 s at 20 a second is 100 requests 50
        // ms apart, and 2.5 s at 1 a second is 3.
        int requests = (int)Math.Ceiling(seconds * rate);
        var p50 = targets.Select(_ => new List<double>()).ToArray();
        var p99 = targets.Select(_ => new List<double>()).ToArray();
        // A warm-up round for each, then the rounds taking turns.
        for (int round = -1; round < rounds; round++)
        {
            for (int t = 0; t < targets.Count; t++)
            {
                // The warm-up round sends only as many requests as fit in one second, and its
                // latencies are dropped below.
                var latencies = RunOnceAsync(targets[t].Server.Url, targets[t].Echo, clients, round < 0 ? rate : requests, period)
                    .GetAwaiter().GetResult();
                if (round < 0)
                    continue;
                p50[t].Add(Percentile(latencies, 0.50));
                p99[t].Add(Percentile(latencies, 0.99));
            }
        }
        foreach (var target in targets)
            target.Server.DisposeAsync().AsTask().GetAwaiter().GetResult();

        double echo50 = Median(p50[0]);
        Console.WriteLine($"{clients} raw clients, {rate} requests a second each, {seconds:0.#} s; medians of {rounds} rounds after a warm-up");
        Console.WriteLine("server                p50 ms  p99 ms  p50 / echo p50");
        for (int t = 0; t < targets.Count; t++)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-20} {1,7:0.00} {2,7:0.00} {3,8:0.0}x",
                targets[t].Name, Median(p50[t]), Median(p99[t]), Median(p50[t]) / echo50));
        }
        return 0;
    }

    /// <summary>
    /// All clients are connected, and the load clients authenticated, before the first request, so
    /// no handshake is timed. The latency lists are read only after every request task has
    /// finished, as they have no lock.
    /// </summary>
    private static async Task<double[]> RunOnceAsync(Uri url, bool echo, int clients, int requests, TimeSpan period)
    {
        if (echo)
        {
            var peers = new EchoClient[clients];
            for (int i = 0; i < clients; i++)
                peers[i] = await EchoClient.ConnectAsync(url);
            // Task.Run starts each client on the thread pool, so one client's first steps don't
            // hold up the start of the next.
            await Task.WhenAll(peers.Select(p => Task.Run(() => p.RequestAsync(requests, period))));
            var all = peers.SelectMany(p => p.Latencies).Order().ToArray();
            foreach (var peer in peers)
                peer.Dispose();
            return all;
        }
        else
        {
            var peers = new NetLoad.LoadClient[clients];
            for (int i = 0; i < clients; i++)
                peers[i] = await NetLoad.LoadClient.ConnectAsync(url);
            await Task.WhenAll(peers.Select(p => p.AuthenticateAsync()));
            await Task.WhenAll(peers.Select(p => Task.Run(() => p.RequestAsync(requests, period, CancellationToken.None))));
            var all = peers.SelectMany(p => p.Latencies).Order().ToArray();
            foreach (var peer in peers)
                peer.Dispose();
            return all;
        }
    }

    /// <summary>
    /// Sorts a copy, so the caller's list keeps its order. An even count takes the mean of the
    /// middle two: 1, 2, 4, 9 gives 3. At least one value is needed.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Nearest rank, with the input sorted ascending: for 10 values and p = 0.99, the ceiling of
    /// 9.9 is 10, so index 9, the largest. NaN when there are no values.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>A raw client of the bare echo: the same request frame, its echo read back whole.</summary>
    private sealed class EchoClient : IDisposable
    {
        /// <summary>
        /// Built once and only read afterwards, so all clients can share it and no request pays for
        /// making a frame.
        /// </summary>
        private static readonly byte[] s_Request = RequestFrame();
        private readonly ClientWebSocket m_Socket = new();
        private readonly byte[] m_Buffer = new byte[1 << 16];

        public List<double> Latencies { get; } = new();

        public static async Task<EchoClient> ConnectAsync(Uri url)
        {
            var client = new EchoClient();
            // Zero turns the socket's keep-alive off, so no timer of the client adds work or
            // traffic during the measurement.
            client.m_Socket.Options.KeepAliveInterval = TimeSpan.Zero;
            await client.m_Socket.ConnectAsync(url, CancellationToken.None);
            return client;
        }

        public async Task RequestAsync(int requests, TimeSpan period)
        {
            var watch = new Stopwatch();
            var pace = Stopwatch.StartNew();
            // A random start within the first period keeps the clients from sending in step.
            var due = TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * period.TotalMilliseconds);
            for (int i = 0; i < requests; i++)
            {
                var wait = due - pace.Elapsed;
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait);
                // Counted from the last due time, so the schedule doesn't drift. If an answer
                // takes 70 ms at a 50 ms period, the next wait is negative and the request goes
                // out at once.
                due += period;
                // Restarted after the delay, so the latency holds only the send and the answer,
                // not the pacing.
                watch.Restart();
                await m_Socket.SendAsync(s_Request, WebSocketMessageType.Binary, true, CancellationToken.None);
                // An answer may come in several pieces, so reading goes on to the end of the
                // message. Only one request is open at a time, so no matching is needed, and the
                // buffer may be overwritten as its content isn't used.
                while (!(await m_Socket.ReceiveAsync(m_Buffer, CancellationToken.None)).EndOfMessage)
                {
                }
                Latencies.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        private static byte[] RequestFrame()
        {
            var message = new CMessage();
            message.FromProtocolData(new NetBenchEcho { Index = 1, Text = "arrow" }, null);
            message.SetSequenceNum(1);
            return message.ToArray()!;
        }

        public void Dispose()
        {
            // Abort drops the connection without a closing handshake, so clearing away many
            // clients doesn't wait on the server.
            m_Socket.Abort();
            m_Socket.Dispose();
        }
    }
}
