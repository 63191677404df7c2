/*
 * Wires a CNetClient to a GameServerCore through an InMemoryNetwork and records what happens on
 * both ends, so that tests can drive a whole connection without real time passing. The constructor
 * builds options, server, network and client in that order, since the later ones take the earlier
 * ones. Tests usually call ConnectAndJoin, send numbered messages, and then advance with Step, Run
 * or RunUntil. Client callbacks fill Events, Exceptions, Information and Handlers, and the server
 * handler fills ServerReceived.
 */
using LocalServer;
using LocalServer.Sessions;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>A client, the server core and the in-memory network between them, all on one fake time line.</summary>
public sealed class ClientHarness
{
    public static readonly Uri Address = new("ws://127.0.0.1:1/ws");

    public ClientHarness(LocalServerOptions? options = null, int seed = 1, bool timers = true,
        ECryptographicKeySize keySize = ECryptographicKeySize.KS256, long? maxWaitingRecvBytes = null)
    {
        TestRegistry.Ensure();
        var given = options ?? new LocalServerOptions();
        // The caller's options are copied so that the port and clock can be replaced; values given
        // for those two are ignored. A setting added to LocalServerOptions has to be copied here
        // too, or tests that set it will run with its default.
        Options = new LocalServerOptions
        {
            Port = 0,
            Clock = Clock.Remote,
            PingIntervalSec = given.PingIntervalSec,
            TimeOutReConnectSec = given.TimeOutReConnectSec,
            EnableBulkSend = given.EnableBulkSend,
            MaxProtocolLengthKb = given.MaxProtocolLengthKb,
            ReSendCnt = given.ReSendCnt,
            CountryCode = given.CountryCode,
            Faults = given.Faults,
            Limits = given.Limits,
        };
        Server = new GameServerCore(Options);
        Network = new InMemoryNetwork(Clock, Server, seed);
        Client = new CNetClient(timers, timers, keySize, new CNetClientOptions
        {
            Clock = Clock, Timers = Clock, Transports = Network, MaxWaitingRecvBytes = maxWaitingRecvBytes ?? CNetSettings.MaxWaitingRecvBytes,
        });
        Client.JoinServerHandler = () => Events.Add("join");
        Client.LeaveServerHandler = () => Events.Add("leave");
        Client.RejectServerHandler = () => Events.Add("reject");
        Client.OfflineServerHandler = () => Events.Add("offline");
        Client.OnlineServerHandler = () => Events.Add("online");
        // Adding under a lock keeps the list intact if exceptions are reported from several
        // threads.
        Client.ExceptionHandler = e => { lock (Exceptions) Exceptions.Add(e); };
        Client.InformationHandler = text => Information.Add(text);
        // The shared key is read for each message, so a key agreed after construction is used.
        Client.RecvMessageHandler = message =>
            CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)!.Invoke(Handlers, message, Client.CryptoSharedKey);
        Server.RegisterHandler<CTestNumbered>(TestProtocol.Numbered, (session, data) =>
        {
            // Recorded before the echo check, so arrivals are visible even when a test turns
            // echoing off.
            ServerReceived.Add(data!.Index);
            if (EchoNumbered)
                session.Send(new CTestEcho { Index = data.Index, Text = data.Text });
        });
        // The reply raises Value by one, which lets a test tell it from its own request.
        Server.RegisterHandler<CTestSecret>(TestProtocol.Secret, (session, data) => session.Send(new CTestSecret { Secret = data!.Secret, Value = data.Value + 1 }));
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the clock already exists when
    /// options, server and client receive it.
    /// </summary>
    public FakeClock Clock { get; } = new();
    public LocalServerOptions Options { get; }
    public GameServerCore Server { get; }
    public InMemoryNetwork Network { get; }
    public CNetClient Client { get; }
    public TestClientHandlers Handlers { get; } = new();
    public List<string> Events { get; } = new();
    public List<Exception> Exceptions { get; } = new();
    public List<string> Information { get; } = new();
    public List<int> ServerReceived { get; } = new();
    public bool EchoNumbered { get; set; } = true;

    /// <summary>
    /// Single throws unless exactly one session exists, so this is usable only after a client has
    /// joined and while no second session is present.
    /// </summary>
    public ServerSession Session => Server.Sessions.Single();

    /// <summary>
    /// Keeps the arrival order. Other message types appear as -1, so they still take a place in the
    /// sequence. The query is lazy and reflects Received at the time it is enumerated.
    /// </summary>
    public IEnumerable<int> ClientReceivedIndexes =>
        Handlers.Received.Select(d => d switch { CTestEcho e => e.Index, CTestNumbered n => n.Index, _ => -1 });

    /// <summary>One frame: time moves, frames arrive, the server resends, the client updates.</summary>
    public void Step(TimeSpan by)
    {
        // The order matters: time moves first so that waiting frames can fall due, and Deliver
        // runs again after the server tick and after the client update to pass on what those two
        // have just sent.
        Clock.Advance(by);
        Network.Deliver();
        Server.Tick();
        Network.Deliver();
        Client.Update();
        Network.Deliver();
    }

    /// <summary>
    /// Time moves in whole steps, so the total is rounded up: 120 ms at 50 ms a step runs three
    /// steps, 150 ms. The step must be above zero or the loop would not end.
    /// </summary>
    public void Run(TimeSpan total, int stepMs = 50)
    {
        for (var elapsed = TimeSpan.Zero; elapsed < total; elapsed += TimeSpan.FromMilliseconds(stepMs))
            Step(TimeSpan.FromMilliseconds(stepMs));
    }

    /// <summary>Steps until the condition holds; fails after the given simulated time.</summary>
    public void RunUntil(Func<bool> condition, TimeSpan limit, int stepMs = 50)
    {
        // The condition is tested before each step, so no time passes if it already holds. A limit
        // of 2 seconds at 50 ms gives 40 steps, and the assertion after the loop checks the result
        // of the last one.
        for (var elapsed = TimeSpan.Zero; elapsed < limit; elapsed += TimeSpan.FromMilliseconds(stepMs))
        {
            if (condition())
                return;
            Step(TimeSpan.FromMilliseconds(stepMs));
        }
        Assert.True(condition(), $"not reached within {limit}; state {Client.State}; events {string.Join(",", Events)}; " +
            $"exceptions {string.Join(" | ", Exceptions.Select(e => e.Message))}");
    }

    public void ConnectAndJoin()
    {
        Client.Connect(Address);
        // Connecting needs frames in both directions, so time has to be stepped here; Connect
        // alone does not finish the join.
        RunUntil(() => Client.State == CNetClient.EState.Connected, TimeSpan.FromSeconds(2));
    }

    /// <summary>Sends from the client like the game does: one message per call, on the main thread.</summary>
    public void SendNumbered(int from, int count)
    {
        // Indexes run from the first up to from + count - 1: (5, 3) sends 5, 6 and 7. The clock
        // does not move, so a test must step afterwards to see them arrive.
        for (int i = from; i < from + count; i++)
            Client.SendProtocol(new CTestNumbered { Index = i, Text = "n" + i });
    }

    public void ServerSendsNumbered(int from, int count)
    {
        // The texts start with "s" where the client's start with "n", which shows the sender in a
        // failed comparison.
        for (int i = from; i < from + count; i++)
            Session.Send(new CTestNumbered { Index = i, Text = "s" + i });
    }
}
