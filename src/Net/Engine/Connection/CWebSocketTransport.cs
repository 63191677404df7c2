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
    private int m_ClosedReported;

    public CWebSocketTransport(Uri uri, INetTransportListener listener)
    {
        m_Uri = uri;
        m_Listener = listener;
        m_Socket.Options.KeepAliveInterval = TimeSpan.Zero;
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

    private async Task RunAsync()
    {
        try
        {
            await m_Socket.ConnectAsync(m_Uri, m_Cancel.Token).ConfigureAwait(false);
            m_Listener.OnOpened(this);
            _ = Task.Run(SendLoopAsync);
            await ReceiveLoopAsync().ConfigureAwait(false);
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
        var buffer = new byte[64 * 1024];
        using var frame = new MemoryStream();
        while (m_Socket.State == WebSocketState.Open)
        {
            var result = await m_Socket.ReceiveAsync(buffer, m_Cancel.Token).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close)
                return;
            if (frame.Length + result.Count > CNetSettings.MaxFrameLength)
                throw new CProtocolFormatException("frame longer than " + CNetSettings.MaxFrameLength);
            frame.Write(buffer, 0, result.Count);
            if (!result.EndOfMessage)
                continue;
            var data = frame.ToArray();
            frame.SetLength(0);
            if (result.MessageType == WebSocketMessageType.Binary)
                m_Listener.OnData(this, data);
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
        m_Outgoing.Writer.TryComplete();
        if (Interlocked.Exchange(ref m_ClosedReported, 1) == 0)
            m_Listener.OnClosed(this);
    }
}
