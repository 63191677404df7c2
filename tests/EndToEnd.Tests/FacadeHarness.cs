/*
 * Joins a client facade to a local server and gives tests the frame loop that drives it.
 * StartAsync brings the server up first, because the constructor initializes the facade with that
 * server's check address. After that ConnectAsync opens the connection, and the pump methods call
 * Update until a condition or a time is reached. The facade's handlers write to a shared log,
 * which tests read as a copy and which failure messages quote.
 */
using System.Diagnostics;
using LocalServer;
using LocalServer.Http;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>A facade over a real client and the local server in-process on loopback; the test thread is the main thread.</summary>
public sealed class FacadeHarness : IAsyncDisposable
{
    public const string TextKey = "EndToEndTestKey1";
    public const string BuildText = "1.01.01.000014";

    private readonly object m_Lock = new();
    private readonly List<string> m_Log = new();
    private int m_PumpThread;
    private volatile bool m_InUpdate;

    private FacadeHarness(LocalGameServer server)
    {
        Server = server;
        Facade = new CNetworkManager(new CNetClient(true, true, ECryptographicKeySize.KS256))
        {
            TextKeyProvider = () => TextKey,
        };
        Facade.ExceptionHandler = e => Record("exception: " + e.Message);
        Facade.JoinServerHandler = () => Record("join");
        Facade.LeaveServerHandler = () => Record("leave");
        // The handlers are attached before this call, so the reason for a refusal is already in
        // the log that the assertion prints.
        Assert.True(Facade.Initialize(server.CheckClientUrl.ToString(), EStoreType.AOS, BuildText), string.Join(",", Log));
    }

    public LocalGameServer Server { get; }
    public CNetworkManager Facade { get; }
    /// <summary>Frames pumped so far; lets a test tell which update something happened in.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>True only while the pump thread is inside the facade's Update.</summary>
    public bool IsInsideUpdate => m_InUpdate && Environment.CurrentManagedThreadId == m_PumpThread;

    public List<string> Log
    {
        get
        {
            lock (m_Lock)
                return m_Log.ToList();
        }
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. A page passed in replaces the default one whole,
    /// its TextKey included.
    /// </summary>
    public static LocalServerOptions Options(VersionCheckPageOptions? page = null) => new()
    {
        Port = 0,
        VersionCheck = page ?? new VersionCheckPageOptions { TextKey = TextKey },
    };

    public static async Task<FacadeHarness> StartAsync(LocalServerOptions? options = null) =>
        new(await LocalGameServer.StartAsync(options ?? Options()));

    public void Record(string entry)
    {
        lock (m_Lock)
            m_Log.Add(entry);
    }

    public void Pump()
    {
        // Taken anew at each pump, because a test may resume on a different thread after an await.
        m_PumpThread = Environment.CurrentManagedThreadId;
        m_InUpdate = true;
        try
        {
            Facade.Update();
        }
        finally
        {
            m_InUpdate = false;
            UpdateCount++;
        }
    }

    public async Task PumpUntilAsync(Func<bool> condition, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            Pump();
            if (condition())
                return;
            await Task.Delay(5);
        }
        // One last pump and check, so a condition met during the final delay still counts.
        Pump();
        Assert.True(condition(), $"not reached in {seconds}s; state {Facade.NetClientState}; log {string.Join(" | ", Log)}");
    }

    public async Task PumpForAsync(double seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            Pump();
            await Task.Delay(5);
        }
    }

    public Task ConnectAsync() => ConnectAsync(Server.Url);

    public async Task ConnectAsync(Uri url)
    {
        Facade.Connect(url);
        await PumpUntilAsync(() => Facade.NetClientState == (int)CNetClient.EState.Connected);
    }

    public async ValueTask DisposeAsync()
    {
        Facade.Close(true);
        await Server.DisposeAsync();
    }
}
