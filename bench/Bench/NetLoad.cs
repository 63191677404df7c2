/*
 * Drives the load from this process while the measured server runs in a child process. Run reads
 * the arguments and, for each bulk mode and client count, starts one ServerApart per build, calls
 * RunOnceAsync for the warm-up and the rounds, and prints the medians. The child is the same
 * program entered through Serve: it prints its address for the parent and stops when its input is
 * closed. LoadClient speaks the protocol over a plain socket, with one request outstanding at a
 * time, and records the latencies from which Result is worked out.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using LocalServer;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>
/// A bounded loopback load on the local server: N raw clients authenticate, then each sends its requests one after
/// another (each waits for its echo, and acknowledges what the server numbered), all clients at once. Prints the
/// server's answers per second over the whole run, the latency of one request (median, p99) and the server's own
/// processor time per answer (the server runs in a process of its own, `serve`).
/// `dotnet run -c Release --project bench/Bench -- load [clients...] [--requests N] [--bulk on|off] [--rounds N]
/// [--servers a/Bench.dll,b/Bench.dll]`: with several server builds (each a Bench.dll that has `serve`), their rounds
/// take turns against the same clients, so a noisy machine weighs on each alike.
/// </summary>
public static class NetLoad
{
    /// <summary>
    /// The first argument is the command word, so parsing starts at index 1. A word that is no
    /// known option is taken as a client count: "load 50 200 --rounds 5" runs 50 and then 200
    /// clients, five rounds each, with bulk off and on. Any other word fails in int.Parse.
    /// </summary>
    public static int Run(string[] args)
    {
        var clientCounts = new List<int>();
        int requests = 30;
        int rounds = 3;
        var bulks = new List<bool> { false, true };
        var servers = new List<string>();
        for (int i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--servers":
                    servers.AddRange(args[++i].Split(','));
                    break;
                case "--requests":
                    requests = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--rounds":
                    rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--bulk":
                    bulks = args[++i] == "on" ? [true] : [false];
                    break;
                default:
                    clientCounts.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
                    break;
            }
        }
        if (clientCounts.Count == 0)
            clientCounts.AddRange([50, 200, 500]);

        // With no build named, the running assembly serves as its own server.
        if (servers.Count == 0)
            servers.Add(typeof(NetLoad).Assembly.Location);

        NetBenchHandlers.EnsureRegistered();
        Console.WriteLine("bulk  clients  requests  answers/s  p50 ms  p99 ms  server cpu us/answer (medians of " + rounds + " rounds after a warm-up)");
        foreach (bool bulk in bulks)
        {
            foreach (int clients in clientCounts)
            {
                // One server per build for all the rounds; one round to warm each up (compiling, the thread pool
                // growing), then the median of the rest.
                var running = servers.Select(dll => ServerApart.StartAsync(dll, clients, bulk).GetAwaiter().GetResult()).ToArray();
                // The lists run parallel to running and servers: index s means the same build in
                // all three.
                var results = running.Select(_ => new List<Result>()).ToArray();
                // The warm-up results are dropped.
                foreach (var server in running)
                    RunOnceAsync(server, clients, requests).GetAwaiter().GetResult();
                for (int round = 0; round < rounds; round++)
                {
                    // Servers are the inner loop, so two builds A and B run as A B A B, and a slow
                    // spell on the machine touches both.
                    for (int s = 0; s < running.Length; s++)
                        results[s].Add(RunOnceAsync(running[s], clients, requests).GetAwaiter().GetResult());
                }
                for (int s = 0; s < running.Length; s++)
                {
                    running[s].DisposeAsync().AsTask().GetAwaiter().GetResult();
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-5} {1,8} {2,9} {3,10:0} {4,7:0.00} {5,7:0.00} {6,8:0.0}{7}",
                        bulk ? "on" : "off", clients, requests, Median(results[s].Select(r => r.AnswersPerSecond)),
                        Median(results[s].Select(r => r.P50Ms)), Median(results[s].Select(r => r.P99Ms)),
                        Median(results[s].Select(r => r.CpuMicrosecondsPerAnswer)), servers.Count > 1 ? "  " + servers[s] : ""));
                }
            }
        }
        return 0;
    }

    /// <summary>
    /// Takes the middle value, or the mean of the middle two for an even count: 1, 2, 3, 10 gives
    /// 2.5. It needs at least one value, so the number of rounds must be 1 or more.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// The figures of one round; latencies are in milliseconds.
    /// </summary>
    private sealed record Result(double AnswersPerSecond, double P50Ms, double P99Ms, double CpuMicrosecondsPerAnswer);

    /// <summary>The load's server on its own, for a run whose server is a process apart: prints its address, ends with its input.</summary>
    public static int Serve(string[] args)
    {
        // The words stand in the order ServerApart.StartAsync passes them: "serve", the client
        // count, then "on" or "off". Change both ends together.
        int clients = int.Parse(args[1], CultureInfo.InvariantCulture);
        bool bulk = args[2] == "on";
        NetBenchHandlers.EnsureRegistered();
        var server = StartServerAsync(clients, bulk).GetAwaiter().GetResult();
        // Printed once the server is up, and before anything else, because the parent takes the
        // first line as the address.
        Console.WriteLine(server.Url);
        Console.In.ReadToEnd();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    private static async Task<LocalGameServer> StartServerAsync(int clients, bool bulk)
    {
        var server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            EnableBulkSend = bulk,
            MaxProtocolLengthKb = 64,
            Limits = NetLoadLimits.For(clients),
        });
        // Sends the received echo straight back on the same session, so a request costs the server
        // one message in and one out.
        server.RegisterHandler<NetBenchEcho>(NetBenchProtocol.Echo, (session, echo) => session.Send(echo!));
        return server;
    }

    /// <summary>The server in a child process, so its own processor time can be read apart from the clients'.</summary>
    internal sealed class ServerApart : IAsyncDisposable
    {
        private readonly Process m_Process;

        private ServerApart(Process process, Uri url)
        {
            m_Process = process;
            Url = url;
        }

        public Uri Url { get; }

        public TimeSpan ProcessorTime
        {
            get
            {
                // Process caches its figures; without Refresh the second reading could repeat the
                // first and the difference would be zero.
                m_Process.Refresh();
                return m_Process.TotalProcessorTime;
            }
        }

        public static Task<ServerApart> StartAsync(string serverDll, int clients, bool bulk) =>
            StartAsync(serverDll, "serve", clients.ToString(CultureInfo.InvariantCulture), bulk ? "on" : "off");

        /// <summary>Runs the given build with the given command, which prints the address to connect to.</summary>
        public static async Task<ServerApart> StartAsync(string serverDll, params string[] command)
        {
            // The output carries the address to the parent, and closing the input tells the child
            // to stop, so both are redirected.
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(serverDll);
            foreach (string word in command)
                start.ArgumentList.Add(word);
            var process = Process.Start(start)!;
            // A null line means the child closed its output without printing an address, as when
            // it fails at startup.
            string line = await process.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("the server did not start");
            return new ServerApart(process, new Uri(line));
        }

        public async ValueTask DisposeAsync()
        {
            // Closing the input ends the child's ReadToEnd, after which it shuts down by itself.
            // It is killed if that takes more than ten seconds.
            m_Process.StandardInput.Close();
            if (!m_Process.WaitForExit(10_000))
                m_Process.Kill();
            await Task.CompletedTask;
            m_Process.Dispose();
        }
    }

    /// <summary>
    /// Runs one round with fresh clients. Connecting and authenticating happen before the clock
    /// starts, so the figures cover the requests alone.
    /// </summary>
    private static async Task<Result> RunOnceAsync(ServerApart server, int clients, int requests)
    {
        var peers = new LoadClient[clients];
        for (int i = 0; i < clients; i++)
            peers[i] = await LoadClient.ConnectAsync(server.Url);
        await Task.WhenAll(peers.Select(p => p.AuthenticateAsync()));

        // Holds the clients back until all are ready. Without the asynchronous option, SetResult
        // could run their continuations one after another on this thread before returning.
        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var runs = peers.Select(p => Task.Run(async () =>
        {
            await start.Task;
            await p.RequestAsync(requests);
        })).ToArray();
        // Read before the release and again after the last client is done, so the difference spans
        // the whole run.
        var cpuBefore = server.ProcessorTime;
        var watch = Stopwatch.StartNew();
        start.SetResult();
        var all = Task.WhenAll(runs);
        // The combined task completes when all clients are done, so a single one left waiting for
        // an answer runs into this limit.
        if (await Task.WhenAny(all, Task.Delay(TimeSpan.FromMinutes(2))) != all)
            throw new TimeoutException("the load did not finish within 2 minutes");
        watch.Stop();
        var cpu = server.ProcessorTime - cpuBefore;

        var latencies = peers.SelectMany(p => p.Latencies).Order().ToArray();
        foreach (var peer in peers)
            peer.Dispose();
        // Each latency stands for one answer. With 200 clients and 30 requests there are 6000: in
        // 1.5 s that is 4000 per second, and 0.3 s of processor time comes to 50 us per answer.
        return new Result(latencies.Length / watch.Elapsed.TotalSeconds, Percentile(latencies, 0.50), Percentile(latencies, 0.99),
            cpu.TotalMicroseconds / latencies.Length);
    }

    /// <summary>
    /// Nearest rank on values sorted in ascending order: of 10 values, p 0.50 takes index 4 and p
    /// 0.99 takes index 9. No values give NaN.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>One raw client: the frames of the protocol, none of the library's timers.</summary>
    internal sealed class LoadClient : IDisposable
    {
        private readonly ClientWebSocket m_Socket = new();
        /// <summary>
        /// The receive buffer and the frame stream are reused by each read, so a client must have
        /// just one read running at a time.
        /// </summary>
        private readonly byte[] m_Buffer = new byte[1 << 16];
        private readonly MemoryStream m_Frame = new();

        public List<double> Latencies { get; } = new();

        public static async Task<LoadClient> ConnectAsync(Uri url)
        {
            var client = new LoadClient();
            client.m_Socket.Options.KeepAliveInterval = TimeSpan.Zero;
            await client.m_Socket.ConnectAsync(url, CancellationToken.None);
            return client;
        }

        public async Task AuthenticateAsync()
        {
            await SendAsync(Frame(new C2SSystemProtocolData.CAuthReq
            {
                MyPublicKey = new CCryptographicKey(ECryptographicKeySize.KS256).PublicKey,
                KeySize = ECryptographicKeySize.KS256,
            }, 0));
            // Messages that arrive before the acknowledgement are read and dropped.
            while ((await ReadAsync()).ProtocolID != S2CSystemProtocol.AuthAck)
            {
            }
        }

        public Task RequestAsync(int requests) => RequestAsync(requests, TimeSpan.Zero, CancellationToken.None);

        /// <summary>Requests one after another, each started no sooner than a period after the one before (none: at once).</summary>
        public async Task RequestAsync(int requests, TimeSpan period, CancellationToken stop)
        {
            var watch = new Stopwatch();
            var pace = Stopwatch.StartNew();
            // The first request falls at a random point of the period, so clients with the same
            // period don't all start together. A zero period gives zero.
            var due = TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * period.TotalMilliseconds);
            for (int i = 1; i <= requests && !stop.IsCancellationRequested; i++)
            {
                if (period > TimeSpan.Zero)
                {
                    var wait = due - pace.Elapsed;
                    if (wait > TimeSpan.Zero)
                        await Task.Delay(wait, CancellationToken.None);
                    // The schedule moves by whole periods and not from the last answer: with dues
                    // at 40, 140 and 240 ms, a request that starts late at 170 leaves the next due
                    // at 240.
                    due += period;
                }
                watch.Restart();
                // Sequence numbers start at 1, since Frame takes 0 to mean unnumbered.
                await SendAsync(Frame(new NetBenchEcho { Index = i, Text = "arrow" }, i));
                while (true)
                {
                    var message = await ReadAsync();
                    // The answer may come as the echo itself or in a bulk message, which counts as
                    // the answer without being unpacked. Other messages are skipped and reading
                    // goes on.
                    if (message.ProtocolID == NetBenchProtocol.Echo || message.ProtocolID == BulkProtocol.NotifyMessages)
                    {
                        // Taken before the acknowledgement is sent, so that send is not part of
                        // the latency.
                        Latencies.Add(watch.Elapsed.TotalMilliseconds);
                        await SendAsync(Frame(new C2SSystemProtocolData.CNotifyRecvedProtocolInfos { RecvedSequenceNums = { message.SequenceNum } }, 0));
                        break;
                    }
                }
            }
        }

        /// <summary>
        /// Wraps the data in a message and returns its bytes. Number 0 leaves the sequence number
        /// unset, as for the authentication and the acknowledgements.
        /// </summary>
        private static byte[] Frame(IProtocolData data, long sequenceNum)
        {
            var message = new CMessage();
            message.FromProtocolData(data, null);
            if (sequenceNum != 0)
                message.SetSequenceNum(sequenceNum);
            return message.ToArray()!;
        }

        private Task SendAsync(byte[] frame) => m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);

        /// <summary>
        /// Gathers the parts of one message until its end and parses them. Setting the length to 0
        /// discards the previous message but keeps the stream's memory. A close from the server
        /// becomes an exception, so a waiting client fails at once.
        /// </summary>
        private async Task<CMessage> ReadAsync()
        {
            m_Frame.SetLength(0);
            while (true)
            {
                var result = await m_Socket.ReceiveAsync(m_Buffer, CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                    throw new WebSocketException("the server closed the connection: " + m_Socket.CloseStatusDescription);
                m_Frame.Write(m_Buffer, 0, result.Count);
                if (result.EndOfMessage)
                    return new CMessage(m_Frame.ToArray());
            }
        }

        public void Dispose()
        {
            // Drops the connection without a closing handshake, so ending a round doesn't wait for
            // the server.
            m_Socket.Abort();
            m_Socket.Dispose();
        }
    }
}
