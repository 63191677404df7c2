using System.Net.WebSockets;
using System.Threading.Channels;

namespace LocalServer;

/// <summary>A server-side WebSocket: a receive loop feeding the peer, and a send loop that applies the fault switches.</summary>
internal sealed class WebSocketLink : IServerLink
{
    private const int MaxFrameLength = 32 * 1024 * 1024;

    private readonly WebSocket m_Socket;
    private readonly FaultSwitches m_Faults;
    private readonly Channel<byte[]> m_Outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource m_Cancel = new();

    public WebSocketLink(WebSocket socket, FaultSwitches faults)
    {
        m_Socket = socket;
        m_Faults = faults;
    }

    public void SendFrame(byte[] frame) => m_Outgoing.Writer.TryWrite(frame);

    public void Close()
    {
        m_Outgoing.Writer.TryComplete();
        m_Cancel.Cancel();
        m_Socket.Abort();
    }

    /// <summary>Runs until the client goes away or the link is closed.</summary>
    public async Task RunAsync(ServerPeer peer, CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, m_Cancel.Token);
        var sending = Task.Run(() => SendLoopAsync(linked.Token));
        try
        {
            var buffer = new byte[64 * 1024];
            using var frame = new MemoryStream();
            while (m_Socket.State == WebSocketState.Open)
            {
                var receiving = m_Socket.ReceiveAsync(buffer, linked.Token);
                // Nothing more is waiting to be read: the frames so far are one batch, answered together.
                if (!receiving.IsCompleted)
                    peer.EndBatch();
                var result = await receiving;
                if (result.MessageType == WebSocketMessageType.Close)
                    break;
                if (frame.Length + result.Count > MaxFrameLength)
                    break;
                frame.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                var data = frame.ToArray();
                frame.SetLength(0);
                if (result.MessageType == WebSocketMessageType.Binary)
                    peer.OnFrame(data);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
            // The client or a test switch dropped the connection.
        }
        finally
        {
            peer.OnClosed();
            Close();
            try
            {
                await sending;
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    private async Task SendLoopAsync(CancellationToken token)
    {
        var batch = new List<byte[]>();
        try
        {
            while (await m_Outgoing.Reader.WaitToReadAsync(token))
            {
                batch.Clear();
                while (m_Outgoing.Reader.TryRead(out var frame))
                    batch.Add(frame);
                // Reordering swaps neighbours among the frames that are ready, so a lone frame never stalls.
                if (m_Faults.ReorderFrames)
                {
                    for (int i = 0; i + 1 < batch.Count; i += 2)
                        (batch[i], batch[i + 1]) = (batch[i + 1], batch[i]);
                }
                foreach (var frame in batch)
                {
                    if (m_Faults.DelayMs > 0)
                        await Task.Delay(m_Faults.DelayMs, token);
                    await SendOneAsync(frame, token);
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
    }

    private async Task SendOneAsync(byte[] frame, CancellationToken token)
    {
        await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, token);
        if (m_Faults.DuplicateFrames)
            await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, token);
    }
}
