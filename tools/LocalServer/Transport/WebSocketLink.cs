using System.Net.WebSockets;
using System.Threading.Channels;
using VARN.Engine.NetworkCommon;

namespace LocalServer;

/// <summary>
/// A server-side WebSocket: a receive loop feeding the peer whole frames within the limits, and a send loop that
/// applies the fault switches. A client that lets too much pile up unread is dropped.
/// </summary>
internal sealed class WebSocketLink : IServerLink
{
    private readonly WebSocket m_Socket;
    private readonly FaultSwitches m_Faults;
    private readonly ConnectionLimits m_Limits;
    private readonly CFrameBudget m_Budget;
    // Read by the send loop, and by the receive loop at the end of a batch; whichever holds the send lock reads.
    private readonly Channel<byte[]> m_Outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = false });
    private readonly SemaphoreSlim m_SendLock = new(1, 1);
    private readonly CancellationTokenSource m_Cancel = new();
    private long m_QueuedBytes;
    private volatile string? m_CloseReason;
    private CFrameReader? m_Reader;

    public WebSocketLink(WebSocket socket, FaultSwitches faults, ConnectionLimits limits, CFrameBudget budget)
    {
        m_Socket = socket;
        m_Faults = faults;
        m_Limits = limits;
        m_Budget = budget;
    }

    public void SendFrame(byte[] frame)
    {
        if (Interlocked.Add(ref m_QueuedBytes, frame.Length) > m_Limits.MaxOutgoingBytes)
        {
            // It reads too slowly, or not at all: drop it rather than hold its backlog; a resume sends what it missed.
            Close();
            return;
        }
        if (!m_Outgoing.Writer.TryWrite(frame))
            Interlocked.Add(ref m_QueuedBytes, -frame.Length);
    }

    public void Close()
    {
        m_Outgoing.Writer.TryComplete();
        m_Cancel.Cancel();
        m_Socket.Abort();
    }

    public (int Started, bool Reading) LargeFrames => m_Reader is { } reader ? (reader.LargeFramesStarted, reader.IsReadingLargeFrame) : (0, false);

    public void AbandonLargeFrame() => m_Reader?.AbandonLargeFrame();

    public void Close(string reason)
    {
        m_CloseReason = reason;
        if (m_Outgoing.Writer.TryComplete())
            m_Cancel.CancelAfter(TimeSpan.FromSeconds(2));
    }

    /// <summary>Runs until the client goes away or the link is closed.</summary>
    public async Task RunAsync(ServerPeer peer, CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, m_Cancel.Token);
        var sending = Task.Run(() => SendLoopAsync(linked.Token));
        try
        {
            var reader = new CFrameReader(m_Socket, m_Limits.MaxFrameBytes, m_Budget);
            m_Reader = reader;
            // After our closing handshake the loop reads on until the client answers it (or the deadline passes).
            while (m_Socket.State is WebSocketState.Open or WebSocketState.CloseSent)
            {
                var reading = reader.ReadAsync(linked.Token);
                // Nothing more is waiting to be read: the frames so far are one batch, answered together, and the
                // answers leave from here at once rather than waiting for the send loop to be scheduled.
                if (!reading.IsCompleted)
                {
                    peer.EndBatch();
                    await SendWaitingAsync(linked.Token);
                }
                var read = await reading;
                if (read.Kind == CFrameRead.EKind.Frame)
                    peer.OnFrame(read.Frame!);
                else if (read.Kind == CFrameRead.EKind.Malformed)
                    peer.OnMalformedFrame(read.Reason);
                else if (read.Kind == CFrameRead.EKind.TooLarge)
                    peer.Refuse(read.Reason);
                else
                    break;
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
                await m_SendLock.WaitAsync(token);
                try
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
                        Interlocked.Add(ref m_QueuedBytes, -frame.Length);
                    }
                }
                finally
                {
                    m_SendLock.Release();
                }
            }
            if (m_CloseReason is { } reason)
            {
                // After any send the receive loop may still be making.
                await m_SendLock.WaitAsync(token);
                await SayWhyAndGoAsync(reason, token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>
    /// Sends what is waiting now, on the caller's turn, unless the send loop is at it or a test switch reorders or
    /// delays frames (those stay with the send loop). Errors are left for the send loop to meet.
    /// </summary>
    private async ValueTask SendWaitingAsync(CancellationToken token)
    {
        if (m_Faults.ReorderFrames || m_Faults.DelayMs > 0 || !m_SendLock.Wait(0))
            return;
        try
        {
            while (m_Outgoing.Reader.TryRead(out var frame))
            {
                await SendOneAsync(frame, token);
                Interlocked.Add(ref m_QueuedBytes, -frame.Length);
            }
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException)
        {
            // The connection is going; the receive loop hears of it next.
        }
        finally
        {
            m_SendLock.Release();
        }
    }

    /// <summary>
    /// The closing handshake with the reason. The receive loop then waits for the client's answer, or for the
    /// deadline set by <see cref="Close(string)"/>: dropping at once could reset the connection before the client reads why.
    /// </summary>
    private async Task SayWhyAndGoAsync(string reason, CancellationToken token)
    {
        // The description is at most 123 bytes on the wire.
        string said = reason.Length > 120 ? reason[..120] : reason;
        await m_Socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, said, token);
    }

    private async Task SendOneAsync(byte[] frame, CancellationToken token)
    {
        await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, token);
        if (m_Faults.DuplicateFrames)
            await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, token);
    }
}
