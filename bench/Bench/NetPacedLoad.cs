/*
 * Measures echo latency under a steady load from many CNetClient instances against a
 * LocalGameServer in the same process, and prints message count, p50 and p99 for each bulk
 * setting. Run parses the arguments and calls RunOnce per setting. RunOnce connects the clients,
 * has a few pump threads update them and send what is due, and gathers the latencies once those
 * threads have ended. The measuring flag opens and closes the sending window, while the stop token
 * ends the pumping itself.
 */
using System.Diagnostics;
using System.Globalization;
using LocalServer;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>
/// Real clients at a steady pace: N library clients each send R small echo messages a second for D seconds; the
/// latency is from the send call to the echo's handler, the clients pumped by a few threads as a game's frame loop
/// would. `dotnet run -c Release --project bench/Bench -- pace [clients] [--rate R] [--seconds D] [--bulk on|off]`
/// </summary>
public static class NetPacedLoad
{
    public static int Run(string[] args)
    {
        int clients = 500;
        int rate = 20;
        double seconds = 5;
        var bulks = new List<bool> { false, true };
        // Starts at 1 because args[0] is the mode word. An option takes the argument after it, and
        // a bare number is the client count.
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
                case "--bulk":
                    // Every value but "on" means off; without the option both settings are run.
                    bulks = args[++i] == "on" ? [true] : [false];
                    break;
                default:
                    clients = int.Parse(args[i], CultureInfo.InvariantCulture);
                    break;
            }
        }

        NetBenchHandlers.EnsureRegistered();
        Console.WriteLine($"bulk  clients  rate/s  messages  p50 ms  p99 ms");
        foreach (bool bulk in bulks)
        {
            var (count, p50, p99) = RunOnce(clients, rate, seconds, bulk);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-5} {1,8} {2,7} {3,9} {4,7:0.00} {5,7:0.00}",
                bulk ? "on" : "off", clients, rate, count, p50, p99));
        }
        return 0;
    }

    private static (int Count, double P50, double P99) RunOnce(int clients, int rate, double seconds, bool bulk)
    {
        var server = LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            EnableBulkSend = bulk,
            MaxProtocolLengthKb = 64,
            Limits = NetLoadLimits.For(clients),
        }).GetAwaiter().GetResult();
        server.RegisterHandler<NetBenchEcho>(NetBenchProtocol.Echo, (session, echo) => session.Send(echo!));
        var clock = Stopwatch.StartNew();
        var peers = Enumerable.Range(0, clients).Select(_ => new PacedClient(clock)).ToArray();
        foreach (var peer in peers)
            peer.Client.Connect(server.Url);

        // A quarter of the processors, held between 1 and 4: 8 processors give 2 pumps, 32 give 4.
        int pumps = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var stop = new CancellationTokenSource();
        bool measuring = false;
        double period = 1000.0 / rate;
        var threads = Enumerable.Range(0, pumps).Select(p => new Thread(() =>
        {
            // Clients are dealt out by index modulo the pump count, so each has one thread that
            // updates it and sends for it. With 500 clients and 4 pumps each thread has 125.
            var mine = peers.Where((_, i) => i % pumps == p).ToArray();
            while (!stop.IsCancellationRequested)
            {
                foreach (var peer in mine)
                {
                    peer.Client.Update();
                    // Update runs at all times, since connecting and late echoes need it too; only
                    // sending is tied to the window and to a connected client.
                    if (Volatile.Read(ref measuring) && peer.Client.State == CNetClient.EState.Connected)
                        peer.SendWhenDue(period);
                }
                Thread.Yield();
            }
        }) { IsBackground = true }).ToArray();
        foreach (var thread in threads)
            thread.Start();

        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (peers.Any(p => p.Client.State != CNetClient.EState.Connected) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        // Sending opens for all clients together, once they are connected or the 30 seconds are
        // up, so connection work stays out of the latencies.
        Volatile.Write(ref measuring, true);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        Volatile.Write(ref measuring, false);
        // The pumps run on for 200 ms after sending stops, so echoes still under way can be
        // counted.
        Thread.Sleep(200);
        stop.Cancel();
        // The latency lists have no lock, so the pump threads must have ended before the lists are
        // merged.
        foreach (var thread in threads)
            thread.Join();

        var latencies = peers.SelectMany(p => p.Latencies).Order().ToArray();
        foreach (var peer in peers)
            peer.Client.Close(true);
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return (latencies.Length, At(latencies, 0.5), At(latencies, 0.99));
    }

    /// <summary>
    /// Nearest-rank percentile of an ascending array: for 5 values and p = 0.5, the ceiling of 2.5
    /// is 3, which gives index 2. An empty array gives NaN.
    /// </summary>
    private static double At(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>One library client with its echo handler and the send times of its messages.</summary>
    private sealed class PacedClient
    {
        private readonly Stopwatch m_Clock;
        private readonly Dictionary<int, double> m_Sent = new();
        private int m_Next;
        private double m_NextDue;

        public PacedClient(Stopwatch clock)
        {
            m_Clock = clock;
            Client = new CNetClient(true, true, ECryptographicKeySize.KS256);
            Client.RecvMessageHandler = message =>
            {
                if (message.ProtocolID == NetBenchProtocol.Echo && message.ToProtocolData(Client.CryptoSharedKey) is NetBenchEcho echo)
                    Received(echo.Index);
            };
        }

        public CNetClient Client { get; }
        public List<double> Latencies { get; } = new();

        public void SendWhenDue(double periodMs)
        {
            double now = m_Clock.Elapsed.TotalMilliseconds;
            // Zero stands for "not scheduled yet". The first send falls at a random point within
            // one period, so the clients don't all send at the same moment.
            if (m_NextDue == 0)
                m_NextDue = now + Random.Shared.NextDouble() * periodMs;
            if (now < m_NextDue)
                return;
            // Moves on from the due time and not from now, so a late call doesn't lower the rate:
            // due at 100 with a 50 ms period and called at 130, the next is due at 150.
            m_NextDue += periodMs;
            int index = ++m_Next;
            // Stored before the send, so the echo finds its entry however soon it comes.
            m_Sent[index] = m_Clock.Elapsed.TotalMilliseconds;
            Client.SendProtocol(new NetBenchEcho { Index = index, Text = "arrow" });
        }

        public void Received(int index)
        {
            // Removing the entry means an index counts once; an unknown or repeated one adds no
            // latency.
            if (m_Sent.Remove(index, out double sent))
                Latencies.Add(m_Clock.Elapsed.TotalMilliseconds - sent);
        }

    }
}
