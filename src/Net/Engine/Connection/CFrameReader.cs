using System.Buffers.Binary;
using System.Net.WebSockets;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Reads WebSocket messages as frames. The frame's own length field is read first, so a frame is checked against the
/// limits before its body is buffered, and the body is received straight into one array of its exact length.
/// </summary>
public sealed class CFrameReader
{
    private readonly WebSocket m_Socket;
    private readonly int m_MaxFrameLength;
    private readonly CFrameBudget? m_Budget;
    private readonly byte[] m_Header = new byte[CMessage.FrameHeaderSize];
    private byte[]? m_Scrap;
    private readonly byte[] m_First = new byte[FirstReceiveBytes];

    /// <summary>What one receive takes before the length field is known; a frame this long or shorter is read at once.</summary>
    public const int FirstReceiveBytes = 2048;
    private int m_Reserved;
    private int m_LargeFrames;

    public CFrameReader(WebSocket socket, int maxFrameLength, CFrameBudget? budget = null)
    {
        m_Socket = socket;
        m_MaxFrameLength = maxFrameLength;
        m_Budget = budget;
    }

    public async ValueTask<CFrameRead> ReadAsync(CancellationToken token)
    {
        // Most frames are small: one receive into a small kept buffer takes the whole message, its length field is
        // checked there and the frame copied out at its exact length. Only a message longer than the buffer is read
        // header first, so nothing long is buffered before its length is known.
        var first = await m_Socket.ReceiveAsync(m_First.AsMemory(), token).ConfigureAwait(false);
        if (first.MessageType == WebSocketMessageType.Close)
            return CFrameRead.Closed(m_Socket.CloseStatusDescription ?? "");
        if (first.EndOfMessage && first.MessageType == WebSocketMessageType.Binary)
            return WholeFromFirst(first.Count);
        int got = Math.Min(first.Count, m_Header.Length);
        m_First.AsSpan(0, got).CopyTo(m_Header);
        if (first.Count > m_Header.Length || first.MessageType != WebSocketMessageType.Binary)
            return await ReadPastFirstAsync(first, token).ConfigureAwait(false);
        var result = first;
        while (got < m_Header.Length && !result.EndOfMessage)
        {
            result = await m_Socket.ReceiveAsync(m_Header.AsMemory(got), token).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close)
                return CFrameRead.Closed(m_Socket.CloseStatusDescription ?? "");
            got += result.Count;
        }

        if (result.MessageType != WebSocketMessageType.Binary)
            return await SkipAsync(result, "a text message", token).ConfigureAwait(false);
        if (got < m_Header.Length)
            return CFrameRead.Malformed($"a message of {got} bytes, shorter than the {m_Header.Length}-byte header");
        int bodyLength = BinaryPrimitives.ReadInt32LittleEndian(m_Header.AsSpan(CMessage.CHeader.Size));
        if (bodyLength < 0)
            return await SkipAsync(result, $"a frame claiming a body of {bodyLength} bytes", token).ConfigureAwait(false);
        long length = (long)m_Header.Length + bodyLength;
        if (length > m_MaxFrameLength)
            return CFrameRead.TooLarge($"a frame of {length} bytes, over the limit of {m_MaxFrameLength}");
        if (m_Budget is not null && !m_Budget.TryReserve((int)length))
            return CFrameRead.TooLarge($"a frame of {length} bytes while frames being read already take the server's {m_Budget.MaxBytes} bytes");
        if (m_Budget is not null && length > m_Budget.SmallFrameBytes)
        {
            Interlocked.Increment(ref m_LargeFrames);
            Volatile.Write(ref m_Reserved, (int)length);
        }
        try
        {
            return await ReadBodyAsync((int)length, result, token).ConfigureAwait(false);
        }
        finally
        {
            AbandonLargeFrame();
        }
    }

    /// <summary>How many frames that take a share of the budget were started; with <see cref="IsReadingLargeFrame"/>, tells a stall from a stream.</summary>
    public int LargeFramesStarted => Volatile.Read(ref m_LargeFrames);

    /// <summary>True while the body of a frame that took a share of the budget is being read.</summary>
    public bool IsReadingLargeFrame => Volatile.Read(ref m_Reserved) > 0;

    /// <summary>Gives the share of the frame being read back to the budget now (its connection is being closed); safe to call twice.</summary>
    public void AbandonLargeFrame()
    {
        int reserved = Interlocked.Exchange(ref m_Reserved, 0);
        if (reserved > 0)
            m_Budget?.Release(reserved);
    }

    private CFrameRead WholeFromFirst(int count)
    {
        if (count < m_Header.Length)
            return CFrameRead.Malformed($"a message of {count} bytes, shorter than the {m_Header.Length}-byte header");
        int bodyLength = BinaryPrimitives.ReadInt32LittleEndian(m_First.AsSpan(CMessage.CHeader.Size));
        if (bodyLength < 0)
            return CFrameRead.Malformed($"a frame claiming a body of {bodyLength} bytes");
        long length = (long)m_Header.Length + bodyLength;
        if (length > m_MaxFrameLength)
            return CFrameRead.TooLarge($"a frame of {length} bytes, over the limit of {m_MaxFrameLength}");
        if (length != count)
            return CFrameRead.Malformed(length > count
                ? $"a frame of {count} bytes, shorter than its length field of {length}"
                : $"a frame longer than its length field of {length} bytes");
        return CFrameRead.Whole(m_First.AsSpan(0, count).ToArray());
    }

    /// <summary>
    /// A message longer than the first receive: its header is checked, then the rest goes into one array of the
    /// frame's length, starting with what the first receive already holds.
    /// </summary>
    private async ValueTask<CFrameRead> ReadPastFirstAsync(ValueWebSocketReceiveResult first, CancellationToken token)
    {
        if (first.MessageType != WebSocketMessageType.Binary)
            return await SkipAsync(first, "a text message", token).ConfigureAwait(false);
        int bodyLength = BinaryPrimitives.ReadInt32LittleEndian(m_Header.AsSpan(CMessage.CHeader.Size));
        if (bodyLength < 0)
            return await SkipAsync(first, $"a frame claiming a body of {bodyLength} bytes", token).ConfigureAwait(false);
        long length = (long)m_Header.Length + bodyLength;
        if (length > m_MaxFrameLength)
            return CFrameRead.TooLarge($"a frame of {length} bytes, over the limit of {m_MaxFrameLength}");
        if (length < first.Count)
            return await SkipAsync(first, $"a frame longer than its length field of {length} bytes", token).ConfigureAwait(false);
        if (m_Budget is not null && !m_Budget.TryReserve((int)length))
            return CFrameRead.TooLarge($"a frame of {length} bytes while frames being read already take the server's {m_Budget.MaxBytes} bytes");
        if (m_Budget is not null && length > m_Budget.SmallFrameBytes)
        {
            Interlocked.Increment(ref m_LargeFrames);
            Volatile.Write(ref m_Reserved, (int)length);
        }
        try
        {
            var frame = GC.AllocateUninitializedArray<byte>((int)length);
            m_First.AsSpan(0, first.Count).CopyTo(frame);
            return await ReadRestAsync(frame, first.Count, first, token).ConfigureAwait(false);
        }
        finally
        {
            AbandonLargeFrame();
        }
    }

    private async ValueTask<CFrameRead> ReadBodyAsync(int length, ValueWebSocketReceiveResult result, CancellationToken token)
    {
        var frame = GC.AllocateUninitializedArray<byte>(length);
        m_Header.CopyTo(frame, 0);
        return await ReadRestAsync(frame, m_Header.Length, result, token).ConfigureAwait(false);
    }

    private async ValueTask<CFrameRead> ReadRestAsync(byte[] frame, int filled, ValueWebSocketReceiveResult result, CancellationToken token)
    {
        int length = frame.Length;
        while (!result.EndOfMessage)
        {
            if (filled == length)
                return await SkipAsync(result, $"a frame longer than its length field of {length} bytes", token).ConfigureAwait(false);
            result = await m_Socket.ReceiveAsync(frame.AsMemory(filled), token).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close)
                return CFrameRead.Closed(m_Socket.CloseStatusDescription ?? "");
            filled += result.Count;
        }
        return filled == length
            ? CFrameRead.Whole(frame)
            : CFrameRead.Malformed($"a frame of {filled} bytes, shorter than its length field of {length}");
    }

    /// <summary>Reads the rest of a refused message into a small scrap buffer, up to the frame limit.</summary>
    private async ValueTask<CFrameRead> SkipAsync(ValueWebSocketReceiveResult result, string what, CancellationToken token)
    {
        m_Scrap ??= new byte[4096];
        long skipped = 0;
        while (!result.EndOfMessage)
        {
            if (skipped > m_MaxFrameLength)
                return CFrameRead.TooLarge(what + " longer than the limit of " + m_MaxFrameLength);
            result = await m_Socket.ReceiveAsync(m_Scrap.AsMemory(), token).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close)
                return CFrameRead.Closed(m_Socket.CloseStatusDescription ?? "");
            skipped += result.Count;
        }
        return CFrameRead.Malformed(what);
    }
}
