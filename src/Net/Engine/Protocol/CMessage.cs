using System.Buffers.Binary;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// The wire message: a 13-byte little-endian header, an int32 body length and the body, one WebSocket frame.
/// The message keeps its whole frame in one array, the body behind the header, so neither building nor parsing
/// copies the body; <see cref="ToArray"/> hands out that array.
/// </summary>
public sealed partial class CMessage : IMessage
{
    /// <summary>Sequence number of a message that is never numbered, acknowledged or resent.</summary>
    public const long UnReSendableSequenceNum = long.MinValue;

    /// <summary>Header plus the body-length field: the length of a frame without body.</summary>
    public const int FrameHeaderSize = CHeader.Size + 4;

    internal CHeader m_Header;
    private byte[]? m_Frame;

    public CMessage()
    {
    }

    /// <summary>A message sent by id alone.</summary>
    public CMessage(int protocolID)
    {
        var id = (EProtocolID)protocolID;
        m_Header.ProtocolID = id;
        m_Header.Option = EOption.NoData;
        m_Header.SequenceNum = CProtocolMethodManager.IsUnReSendableProtocol(id) ? UnReSendableSequenceNum : 0;
    }

    /// <summary>
    /// Parses a received frame, which the message then owns (the caller must not reuse the array); a frame shorter
    /// than its header or whose length field disagrees is refused.
    /// </summary>
    public CMessage(byte[]? data)
        : this(data, 0, data?.Length ?? 0)
    {
    }

    internal CMessage(byte[]? data, int offset, int count)
    {
        if (data is null || count == 0)
            throw new ArgumentException("data is null or empty");
        if (count < FrameHeaderSize)
            throw new CProtocolFormatException($"frame of {count} bytes is shorter than the {FrameHeaderSize}-byte header");
        var frame = data.AsSpan(offset, count);
        m_Header.SequenceNum = BinaryPrimitives.ReadInt64LittleEndian(frame);
        m_Header.ProtocolID = (EProtocolID)BinaryPrimitives.ReadInt32LittleEndian(frame[8..]);
        m_Header.Option = (EOption)frame[12];
        int bodyLength = BinaryPrimitives.ReadInt32LittleEndian(frame[CHeader.Size..]);
        if (bodyLength < 0 || bodyLength != count - FrameHeaderSize)
            throw new CProtocolFormatException($"body length {bodyLength} disagrees with the {count - FrameHeaderSize} bytes of the frame");
        // A frame inside a larger array is taken out, so the message's array is always exactly its frame.
        m_Frame = offset == 0 && count == data.Length ? data : frame.ToArray();
    }

    public long SequenceNum => m_Header.SequenceNum;
    public EProtocolID ProtocolID => m_Header.ProtocolID;
    public EOption Option => m_Header.Option;
    public string ProtocolName => CProtocolMethodManager.FindProtocolName(ProtocolID);
    public int Size => m_Frame?.Length ?? FrameHeaderSize;

    private int BodyLength => Size - FrameHeaderSize;

    public void SetSequenceNum(long sequenceNum)
    {
        if (CProtocolMethodManager.IsUnReSendableProtocol(m_Header.ProtocolID))
        {
            m_Header.SequenceNum = UnReSendableSequenceNum;
            return;
        }
        m_Header.SequenceNum = sequenceNum;
    }

    /// <summary>The frame: the message's own array with the current header written in; callers must not change it.</summary>
    public byte[]? ToArray()
    {
        var frame = m_Frame ??= new byte[FrameHeaderSize];
        BinaryPrimitives.WriteInt64LittleEndian(frame, m_Header.SequenceNum);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(8), (int)m_Header.ProtocolID);
        frame[12] = (byte)m_Header.Option;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(CHeader.Size), BodyLength);
        return frame;
    }
}
