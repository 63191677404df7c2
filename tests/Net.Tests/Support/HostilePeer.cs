using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>A raw WebSocket peer that speaks the frames but none of the rules: it sends what a test tells it and reads only when told.</summary>
public sealed class HostilePeer : IAsyncDisposable
{
    private readonly ClientWebSocket m_Socket = new();
    private int m_Disposed;

    private HostilePeer() => m_Socket.Options.KeepAliveInterval = TimeSpan.Zero;

    public WebSocketState State => m_Socket.State;

    /// <summary>Why the server closed the connection, when it said so.</summary>
    public string? CloseReason => m_Socket.CloseStatusDescription;

    public static async Task<HostilePeer> ConnectAsync(Uri server)
    {
        var peer = new HostilePeer();
        await peer.m_Socket.ConnectAsync(server, CancellationToken.None);
        return peer;
    }

    /// <summary>Connects from another loopback address (127.0.0.2, ...), as another machine would.</summary>
    public static async Task<HostilePeer> ConnectFromAsync(Uri server, IPAddress from)
    {
        var peer = new HostilePeer();
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, token) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, token);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        using var invoker = new HttpMessageInvoker(handler);
        await peer.m_Socket.ConnectAsync(server, invoker, CancellationToken.None);
        return peer;
    }

    /// <summary>An authentication request that asks to resume the session given.</summary>
    public static byte[] ResumeRequest(EPeerID peerID, string sessionID) => HandshakeFrame(new C2SSystemProtocolData.CAuthReq
    {
        PrevPeerID = peerID,
        PrevSessionID = sessionID,
        MyPublicKey = new CCryptographicKey(ECryptographicKeySize.KS256).PublicKey,
        KeySize = ECryptographicKeySize.KS256,
    });

    /// <summary>Any frame numbered as a game message, whatever it carries (the library never numbers a system message).</summary>
    public static byte[] NumberedAs(IProtocolData data, long number)
    {
        var frame = HandshakeFrame(data);
        BinaryPrimitives.WriteInt64LittleEndian(frame, number);
        return frame;
    }

    /// <summary>Reads the next whole frame; fails after the limit.</summary>
    public async Task<CMessage> ReadFrameAsync(double seconds = 10)
    {
        var buffer = new byte[1 << 16];
        using var frame = new MemoryStream();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        while (true)
        {
            var result = await m_Socket.ReceiveAsync(buffer, limit.Token);
            if (result.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("closed by the server: " + m_Socket.CloseStatusDescription);
            frame.Write(buffer, 0, result.Count);
            if (result.EndOfMessage)
                return new CMessage(frame.ToArray());
        }
    }

    /// <summary>A well-formed authentication request for a new session.</summary>
    public static byte[] AuthRequest() => HandshakeFrame(new C2SSystemProtocolData.CAuthReq
    {
        MyPublicKey = new CCryptographicKey(ECryptographicKeySize.KS256).PublicKey,
        KeySize = ECryptographicKeySize.KS256,
    });

    public static byte[] Numbered(long number) =>
        HandshakeFrame(new CTestNumbered { Index = (int)number, Text = "hostile" }, number);

    /// <summary>The start of a frame whose header claims <paramref name="claimedBody"/> bytes of body.</summary>
    public static byte[] HeaderClaiming(int claimedBody)
    {
        var header = new byte[CMessage.FrameHeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), (int)TestProtocol.Numbered);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(CMessage.CHeader.Size), claimedBody);
        return header;
    }

    public Task SendAsync(byte[] frame) => SendAsync(frame, endOfMessage: true);

    public async Task SendAsync(byte[] bytes, bool endOfMessage) =>
        await m_Socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage, CancellationToken.None);

    /// <summary>Reads frames until the server closes the connection, or fails after the limit; returns what came before.</summary>
    public async Task<List<CMessage>> ReadUntilClosedAsync(double seconds = 10)
    {
        var frames = new List<CMessage>();
        var buffer = new byte[1 << 16];
        using var frame = new MemoryStream();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            while (true)
            {
                var result = await m_Socket.ReceiveAsync(buffer, limit.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                    return frames;
                frame.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                frames.Add(new CMessage(frame.ToArray()));
                frame.SetLength(0);
            }
        }
        catch (WebSocketException)
        {
            // Dropped without a closing handshake: closed all the same.
            return frames;
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"the server kept the connection open for {seconds} s");
        }
    }

    public ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref m_Disposed, 1) == 0)
        {
            m_Socket.Abort();
            m_Socket.Dispose();
        }
        return ValueTask.CompletedTask;
    }

    private static byte[] HandshakeFrame(IProtocolData data, long sequenceNum = 0) =>
        Connection.HandshakeTests.Frame(data, sequenceNum);
}
