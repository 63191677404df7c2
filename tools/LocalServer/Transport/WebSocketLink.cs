using System.Collections.Concurrent;
using System.Net.WebSockets;
using LocalServer.Sessions;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Transport;

/// <summary>
/// A server-side WebSocket: a receive loop feeding the peer whole frames within the limits, and a send loop that
/// applies the fault switches. While the receive loop handles a batch, what is sent waits, and leaves from the receive
/// loop itself as the batch ends; only frames sent outside a batch (resends, pongs, other sessions' news) wake the
/// send loop. A client that lets too much pile up unread is dropped.
/// </summary>
internal sealed class WebSocketLink : IServerLink
{
    private readonly WebSocket m_Socket;
    private readonly FaultSwitches m_Faults;
    private readonly ConnectionLimits m_Limits;
    private readonly CFrameBudget m_Budget;
    private readonly ConcurrentQueue<byte[]> m_Outgoing = new();
    // Rung for frames sent outside a batch; whichever loop holds the send lock takes the queue.
    private readonly SemaphoreSlim m_Doorbell = new(0);
    private readonly SemaphoreSlim m_SendLock = new(1, 1);
    private readonly CancellationTokenSource m_Cancel = new();
    private const long BatchHoldBytes = 64 * 1024;
    private long m_QueuedBytes;
    private volatile bool m_InBatch;
    private volatile bool m_Completed;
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
        if (m_Completed)
            return;
        if (Interlocked.Add(ref m_QueuedBytes, frame.Length) > m_Limits.MaxOutgoingBytes)
        {
            // It reads too slowly, or not at all: drop it rather than hold its backlog; a resume sends what it missed.
            Close();
            return;
        }
        m_Outgoing.Enqueue(frame);
        // A long batch (a client that floods) does not keep its answers: past a little the send loop takes them.
        if (!m_InBatch || Interlocked.Read(ref m_QueuedBytes) > BatchHoldBytes)
            m_Doorbell.Release();
    }

    public void Close()
    {
        Complete();
        m_Cancel.Cancel();
        m_Socket.Abort();
    }

    public (int Started, bool Reading) LargeFrames => m_Reader is { } reader ? (reader.LargeFramesStarted, reader.IsReadingLargeFrame) : (0, false);

    public void AbandonLargeFrame() => m_Reader?.AbandonLargeFrame();

    public void Close(string reason)
    {
        m_CloseReason = reason;
        if (Complete())
            m_Cancel.CancelAfter(TimeSpan.FromSeconds(2));
    }

    // No more frames are taken; the send loop sends what is queued, then ends. True the first time.
    private bool Complete()
    {
        if (m_Completed)
            return false;
        m_Completed = true;
        m_Doorbell.Release();
        return true;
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
                    m_InBatch = false;
                    await SendWaitingAsync(linked.Token);
                }
                var read = await reading;
                m_InBatch = true;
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
            m_InBatch = false;
            peer.OnClosed();
            await AnswerClosingAsync();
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
            while (true)
            {
                await m_Doorbell.WaitAsync(token);
                await m_SendLock.WaitAsync(token);
                try
                {
                    batch.Clear();
                    while (m_Outgoing.TryDequeue(out var frame))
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
                    if (m_Completed && m_Outgoing.IsEmpty)
                    {
                        if (m_CloseReason is { } reason)
                            await SayWhyAndGoAsync(reason, token);
                        return;
                    }
                }
                finally
                {
                    m_SendLock.Release();
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>
    /// Sends what the batch left waiting, on the receive loop's turn, unless the send loop is at it or a test switch
    /// reorders or delays frames (those always go through the send loop, which is rung instead).
    /// </summary>
    private async ValueTask SendWaitingAsync(CancellationToken token)
    {
        if (m_Outgoing.IsEmpty)
            return;
        if (m_Faults.ReorderFrames || m_Faults.DelayMs > 0 || !m_SendLock.Wait(0))
        {
            m_Doorbell.Release();
            return;
        }
        try
        {
            while (m_Outgoing.TryDequeue(out var frame))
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
        // Sent by another thread after the queue was emptied, while this loop still held the lock.
        if (!m_Outgoing.IsEmpty)
            m_Doorbell.Release();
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

    /// <summary>A client that said goodbye (the game quit) gets its closing handshake answered before the drop.</summary>
    private async Task AnswerClosingAsync()
    {
        if (m_Socket.State != WebSocketState.CloseReceived)
            return;
        try
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await m_Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Gone already: the drop follows.
        }
    }

    private async Task SendOneAsync(byte[] frame, CancellationToken token)
    {
        await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, token);
        if (m_Faults.DuplicateFrames)
            await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, token);
    }
}
