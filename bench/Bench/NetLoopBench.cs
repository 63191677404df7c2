/*
 * Times batches of 1000 echo messages through a CNetClient and a LocalGameServer, next to the same
 * payload through a bare WebSocket echo. Setup starts both servers, connects the client and builds
 * the raw frames once; each benchmark then sends its batch and spins until a running count of
 * echoes has grown by that much. The counts carry on from one invocation to the next, so each
 * target is worked out from the current count.
 */
using BenchmarkDotNet.Attributes;
using LocalServer;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>
/// Messages through the whole loop (client, loopback WebSocket, local server, and back to the client's handler),
/// beside a bare WebSocket echo of the same frames.
/// </summary>
[MemoryDiagnoser]
public class NetLoopBench
{
    private const int Batch = 1000;

    private LocalGameServer m_Server = null!;
    private CNetClient m_Client = null!;
    private NetBareEcho m_Echo = null!;
    private byte[][] m_EchoFrames = null!;
    private readonly NetBenchHandlers m_Handlers = new();

    [Params(false, true)]
    public bool Bulk;

    [GlobalSetup]
    public void Setup()
    {
        // Comes before the receive handler is set up, as that handler looks its method up by
        // protocol ID and expects to find one.
        NetBenchHandlers.EnsureRegistered();
        m_Server = LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, EnableBulkSend = Bulk, MaxProtocolLengthKb = 64 }).GetAwaiter().GetResult();
        m_Server.RegisterHandler<NetBenchEcho>(NetBenchProtocol.Echo, (session, echo) => session.Send(echo!));
        m_Client = new CNetClient(true, true, ECryptographicKeySize.KS256);
        m_Client.RecvMessageHandler = message =>
            CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)!.Invoke(m_Handlers, message, m_Client.CryptoSharedKey);
        m_Client.Connect(m_Server.Url);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Connecting makes progress while this thread keeps calling Update, so the wait has to
        // pump; it gives up after ten seconds.
        while (m_Client.State != CNetClient.EState.Connected && DateTime.UtcNow < deadline)
        {
            m_Client.Update();
            Thread.Sleep(1);
        }
        m_Echo = NetBareEcho.StartAsync().GetAwaiter().GetResult();
        m_EchoFrames = Enumerable.Range(0, Batch).Select(i =>
        {
            var message = new CMessage();
            // Index counts from 0 and the sequence number from 1, so the last frame carries 999
            // and 1000.
            message.FromProtocolData(new NetBenchEcho { Index = i, Text = "arrow" }, null);
            message.SetSequenceNum(i + 1);
            return message.ToArray()!;
        }).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Client.Close(true);
        m_Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Echo.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void RoundTrip()
    {
        // Read before the first send, so no echo of this batch is missed: with 3000 echoes so far
        // the target is 4000.
        int target = m_Handlers.Echoes + Batch;
        for (int i = 0; i < Batch; i++)
            m_Client.SendProtocol(new NetBenchEcho { Index = i, Text = "arrow" });
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (Volatile.Read(ref m_Handlers.Echoes) < target && DateTime.UtcNow < deadline)
        {
            m_Client.Update();
            Thread.SpinWait(200);
        }
    }

    /// <summary>The same frames sent and echoed with no protocol around them.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Batch)]
    public void BareWebSocketEcho()
    {
        int target = m_Echo.Received + Batch;
        foreach (var frame in m_EchoFrames)
            m_Echo.Send(frame);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (m_Echo.Received < target && DateTime.UtcNow < deadline)
            Thread.SpinWait(200);
    }
}
