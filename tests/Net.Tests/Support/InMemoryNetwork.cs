using LocalServer;
using LocalServer.Sessions;
using LocalServer.Transport;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>
/// A deterministic network between one client and the server core: frames wait in a queue until the test
/// delivers them, and a seeded injector duplicates, delays, reorders or cuts them on the way.
/// </summary>
public sealed class InMemoryNetwork : INetTransportFactory
{
    private readonly FakeClock m_Clock;
    private readonly GameServerCore m_Server;
    private readonly Random m_Random;
    private readonly List<Flight> m_InFlight = new();
    private double m_Order;

    public InMemoryNetwork(FakeClock clock, GameServerCore server, int seed)
    {
        m_Clock = clock;
        m_Server = server;
        m_Random = new Random(seed);
    }

    public FaultPlan ToClient { get; set; } = FaultPlan.None;
    public FaultPlan ToServer { get; set; } = FaultPlan.None;

    /// <summary>When false, opening fails as if the server were down.</summary>
    public bool AcceptConnections { get; set; } = true;

    public Connection? Current { get; private set; }
    public int Opened { get; private set; }
    public int FramesToServer { get; private set; }
    public int FramesToClient { get; private set; }

    /// <summary>Everything the client sent, as it left the client (before faults).</summary>
    public List<byte[]> SentByClient { get; } = new();

    /// <summary>Everything the server sent, as it left the server (before faults).</summary>
    public List<byte[]> SentByServer { get; } = new();

    public INetTransport Create(Uri uri, INetTransportListener listener) => new Connection(this, listener);

    /// <summary>The server drops the current connection.</summary>
    public void DropConnection() => Current?.Close();

    /// <summary>Hands over every frame whose time has come, including answers they cause.</summary>
    public void Deliver()
    {
        for (int guard = 0; guard < 100000; guard++)
        {
            Flight? next;
            lock (m_InFlight)
            {
                next = m_InFlight.Where(f => f.At <= m_Clock.Elapsed).OrderBy(f => f.At).ThenBy(f => f.Order).FirstOrDefault();
                if (next is not null)
                    m_InFlight.Remove(next);
            }
            if (next is null)
                return;
            if (next.Connection.IsClosed)
                continue;
            if (next.ToServer)
            {
                next.Connection.Peer!.OnFrame(next.Frame);
                // As a socket does: the batch ends when no further frame for the server is waiting.
                if (!IsDueToServer(next.Connection))
                    next.Connection.Peer.EndBatch();
            }
            else
                next.Connection.Listener.OnData(next.Connection, next.Frame);
        }
    }

    private bool IsDueToServer(Connection connection)
    {
        lock (m_InFlight)
            return m_InFlight.Any(f => f.ToServer && f.Connection == connection && f.At <= m_Clock.Elapsed);
    }

    /// <summary>Delivers a raw frame to the client as if the server had sent it (bad-input tests).</summary>
    public void InjectToClient(byte[] frame) => Current?.Listener.OnData(Current, frame);

    private void Enqueue(Connection connection, byte[] frame, bool toServer)
    {
        var plan = toServer ? ToServer : ToClient;
        if (toServer)
        {
            FramesToServer++;
            SentByClient.Add(frame);
        }
        else
        {
            FramesToClient++;
            SentByServer.Add(frame);
        }
        lock (m_InFlight)
        {
            var at = m_Clock.Elapsed;
            if (m_Random.NextDouble() < plan.Cut)
                frame = frame.AsSpan(0, frame.Length / 2).ToArray();
            if (m_Random.NextDouble() < plan.Delay)
                at += TimeSpan.FromMilliseconds(m_Random.Next(1, (int)plan.MaxDelay.TotalMilliseconds + 1));
            double order = ++m_Order;
            if (m_Random.NextDouble() < plan.Reorder)
                order -= 1.5;
            m_InFlight.Add(new Flight(connection, frame, toServer, at, order));
            if (m_Random.NextDouble() < plan.Duplicate)
                m_InFlight.Add(new Flight(connection, frame, toServer, at, ++m_Order));
        }
    }

    private sealed record Flight(Connection Connection, byte[] Frame, bool ToServer, TimeSpan At, double Order);

    /// <summary>Both ends of one in-memory connection.</summary>
    public sealed class Connection : INetTransport, IServerLink
    {
        private readonly InMemoryNetwork m_Network;

        public Connection(InMemoryNetwork network, INetTransportListener listener)
        {
            m_Network = network;
            Listener = listener;
        }

        public INetTransportListener Listener { get; }
        public ServerPeer? Peer { get; private set; }
        public bool IsClosed { get; private set; }

        public void Open()
        {
            if (!m_Network.AcceptConnections)
            {
                IsClosed = true;
                Listener.OnClosed(this);
                return;
            }
            m_Network.Opened++;
            m_Network.Current = this;
            Peer = m_Network.m_Server.Accept(this);
            Listener.OnOpened(this);
        }

        public void Send(byte[] frame)
        {
            if (IsClosed || Peer is null)
                throw new InvalidOperationException("the connection is closed");
            m_Network.Enqueue(this, frame, toServer: true);
        }

        public void SendFrame(byte[] frame)
        {
            if (!IsClosed)
                m_Network.Enqueue(this, frame, toServer: false);
        }

        /// <summary>Server side: drops the connection; both ends hear of it.</summary>
        public void Close()
        {
            if (IsClosed)
                return;
            IsClosed = true;
            Peer?.OnClosed();
            Listener.OnClosed(this);
        }

        /// <summary>Client side: the client let go of the connection.</summary>
        public void Dispose()
        {
            if (IsClosed)
                return;
            IsClosed = true;
            Peer?.OnClosed();
        }
    }
}
