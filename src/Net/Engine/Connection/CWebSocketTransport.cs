using System.Net;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// A client WebSocket with its own receive loop and send loop; every frame is one binary WebSocket message.
/// The socket's automatic ping is off: the library pings for itself.
/// </summary>
public sealed class CWebSocketTransport : INetTransport
{
    private readonly Uri m_Uri;
    private readonly INetTransportListener m_Listener;
    private readonly ClientWebSocket m_Socket = new();
    private readonly CancellationTokenSource m_Cancel = new();
    private readonly Channel<byte[]> m_Outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly TaskCompletionSource m_Ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int m_ClosedReported;
    private int m_CloseStarted;

    public CWebSocketTransport(Uri uri, INetTransportListener listener)
    {
        m_Uri = uri;
        m_Listener = listener;
        m_Socket.Options.KeepAliveInterval = TimeSpan.Zero;
        // So a refusal before the upgrade can be told apart: a full server (503) is worth another try.
        m_Socket.Options.CollectHttpResponseDetails = true;
    }

    public void Open() => _ = Task.Run(RunAsync);

    public void Send(byte[] frame)
    {
        if (!m_Outgoing.Writer.TryWrite(frame))
            throw new InvalidOperationException("the connection is closed");
    }

    public void Dispose()
    {
        m_Outgoing.Writer.TryComplete();
        m_Cancel.Cancel();
        m_Socket.Abort();
        m_Socket.Dispose();
    }

    /// <summary>Sends a closing handshake that names the broken limit, off the caller's thread, then lets go.</summary>
    public void Close(string reason)
    {
        m_Outgoing.Writer.TryComplete();
        _ = Task.Run(() => CloseAsync(WebSocketCloseStatus.PolicyViolation, reason));
    }

    /// <summary>The game leaves: a normal closing handshake, off the caller's thread, then lets go.</summary>
    public Task<bool> CloseNormally(string reason)
    {
        m_Outgoing.Writer.TryComplete();
        return Task.Run(() => CloseAsync(WebSocketCloseStatus.NormalClosure, reason));
    }

    /// <summary>True when the peer answered the handshake within the wait.</summary>
    private async Task<bool> CloseAsync(WebSocketCloseStatus status, string reason)
    {
        bool answered = false;
        try
        {
            // The description is at most 123 bytes on the wire.
            string said = reason.Length > 120 ? reason[..120] : reason;
            Interlocked.Exchange(ref m_CloseStarted, 1);
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await m_Socket.CloseOutputAsync(status, said, limit.Token).ConfigureAwait(false);
            // Letting go at once could reset the connection before the server reads why; wait for its answer a little.
            await Task.WhenAny(m_Ended.Task, Task.Delay(TimeSpan.FromSeconds(1))).ConfigureAwait(false);
            answered = m_Socket.State == WebSocketState.Closed;
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
        {
            // The peer is gone already: letting go is all that is left.
        }
        Dispose();
        return answered;
    }

    private async Task RunAsync()
    {
        try
        {
            await m_Socket.ConnectAsync(m_Uri, m_Cancel.Token).ConfigureAwait(false);
            m_Listener.OnOpened(this);
            _ = Task.Run(SendLoopAsync);
            await ReceiveLoopAsync().ConfigureAwait(false);
        }
        catch (WebSocketException e) when (!m_Cancel.IsCancellationRequested && m_Socket.HttpStatusCode == HttpStatusCode.ServiceUnavailable)
        {
            m_Listener.OnError(this, new CServerBusyException("the server is full (503)", e));
        }
        catch (Exception e) when (!m_Cancel.IsCancellationRequested)
        {
            m_Listener.OnError(this, e);
        }
        catch
        {
            // Disposed on purpose: nothing to report.
        }
        ReportClosed();
    }

    private async Task ReceiveLoopAsync()
    {
        var reader = new CFrameReader(m_Socket, CNetSettings.MaxFrameLength);
        while (m_Socket.State is WebSocketState.Open or WebSocketState.CloseSent)
        {
            var read = await reader.ReadAsync(m_Cancel.Token).ConfigureAwait(false);
            switch (read.Kind)
            {
                case CFrameRead.EKind.Frame:
                    m_Listener.OnData(this, read.Frame!);
                    break;
                case CFrameRead.EKind.Closed:
                    // The server's answer to our own close, or a normal closure, is no fault; only a close it gives a reason for is.
                    if (read.Reason.Length > 0 && Volatile.Read(ref m_CloseStarted) == 0 && m_Socket.CloseStatus != WebSocketCloseStatus.NormalClosure)
                        m_Listener.OnError(this, new CProtocolFormatException("the server closed the connection: " + read.Reason));
                    return;
                case CFrameRead.EKind.Malformed:
                    m_Listener.OnError(this, new CProtocolFormatException("dropped " + read.Reason));
                    break;
                default:
                    throw new CProtocolFormatException(read.Reason);
            }
        }
    }

    private async Task SendLoopAsync()
    {
        try
        {
            await foreach (var frame in m_Outgoing.Reader.ReadAllAsync(m_Cancel.Token).ConfigureAwait(false))
                await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, m_Cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (!m_Cancel.IsCancellationRequested)
        {
            m_Listener.OnError(this, e);
            m_Socket.Abort();
        }
        catch
        {
            // Disposed on purpose.
        }
    }

    private void ReportClosed()
    {
        m_Ended.TrySetResult();
        m_Outgoing.Writer.TryComplete();
        if (Interlocked.Exchange(ref m_ClosedReported, 1) == 0)
            m_Listener.OnClosed(this);
    }
}
