/*
 * Joins one in-process server and one client and records what each side sees, so that tests can
 * compare whole sequences. StartAsync prepares the test protocols, starts the server and lets the
 * constructor wire up the handlers; ConnectAsync then brings the client to Connected, and the pump
 * methods run its frame loop. The server's handler notes each CTestNumbered index and, while Echo
 * is on, sends it back as a CTestEcho. The recorded lists share one lock and are handed out as
 * copies.
 */
using System.Diagnostics;
using LocalServer;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.EndToEnd;

/// <summary>A real client and the local server in-process over loopback WebSocket; the test thread is the main thread.</summary>
public sealed class LoopbackHarness : IAsyncDisposable
{
    /// <summary>
    /// Guards the three lists below, which the callbacks fill while a test polls them.
    /// </summary>
    private readonly object m_Lock = new();
    private readonly List<int> m_ServerReceived = new();
    private readonly List<string> m_Events = new();
    private readonly List<Exception> m_Exceptions = new();

    private LoopbackHarness(LocalGameServer server)
    {
        Server = server;
        Client = new CNetClient(true, true, ECryptographicKeySize.KS256);
        Client.JoinServerHandler = () => AddEvent("join");
        Client.LeaveServerHandler = () => AddEvent("leave");
        Client.OfflineServerHandler = () => AddEvent("offline");
        Client.OnlineServerHandler = () => AddEvent("online");
        Client.ExceptionHandler = e => { lock (m_Lock) m_Exceptions.Add(e); };
        // Dispatches by protocol ID to the matching method on Handlers, passing the client's
        // current shared key. The ID has to be a registered one.
        Client.RecvMessageHandler = message =>
            CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)!.Invoke(Handlers, message, Client.CryptoSharedKey);
        server.RegisterHandler<CTestNumbered>(TestProtocol.Numbered, (session, data) =>
        {
            // The index is stored before the echo goes out, so once a test has an echo,
            // ServerReceived already holds that index.
            lock (m_Lock)
                m_ServerReceived.Add(data!.Index);
            if (Echo)
                session.Send(new CTestEcho { Index = data.Index });
        });
    }

    public LocalGameServer Server { get; }
    public CNetClient Client { get; }
    public TestClientHandlers Handlers { get; } = new();
    /// <summary>
    /// Volatile because the test sets it while the server's handler reads it.
    /// </summary>
    public volatile bool Echo = true;

    public List<int> ServerReceived
    {
        get
        {
            lock (m_Lock)
                return m_ServerReceived.ToList();
        }
    }

    public List<string> Events
    {
        get
        {
            lock (m_Lock)
                return m_Events.ToList();
        }
    }

    public List<Exception> Exceptions
    {
        get
        {
            lock (m_Lock)
                return m_Exceptions.ToList();
        }
    }

    /// <summary>
    /// A message of another type becomes -1 instead of being dropped, so it breaks a comparison
    /// with the expected sequence.
    /// </summary>
    public List<int> ClientReceived => Handlers.Received.Select(d => d switch { CTestEcho e => e.Index, CTestNumbered n => n.Index, _ => -1 }).ToList();

    public static async Task<LoopbackHarness> StartAsync(LocalServerOptions options)
    {
        TestRegistry.Ensure();
        var server = await LocalGameServer.StartAsync(options);
        return new LoopbackHarness(server);
    }

    /// <summary>Runs the client's frame loop until the condition holds, or fails after the limit.</summary>
    public Task PumpUntilAsync(Func<bool> condition, double seconds = 15) =>
        ClientPump.UntilAsync(Client, condition, seconds, () => $"events {string.Join(",", Events)}; " +
            $"exceptions {string.Join(" | ", Exceptions.Select(e => e.Message))}");

    /// <summary>Runs the client's frame loop for a while, for checks that something did not happen.</summary>
    public Task PumpForAsync(double seconds) => ClientPump.ForAsync(Client, seconds);

    /// <summary>
    /// Connect only starts the attempt; pumping carries it to Connected, or the wait fails after
    /// the default 15 seconds.
    /// </summary>
    public async Task ConnectAsync()
    {
        Client.Connect(Server.Url);
        await PumpUntilAsync(() => Client.State == CNetClient.EState.Connected);
    }

    public async ValueTask DisposeAsync()
    {
        // The client closes first, while its server is still there.
        Client.Close(true);
        await Server.DisposeAsync();
    }

    private void AddEvent(string name)
    {
        lock (m_Lock)
            m_Events.Add(name);
    }
}
