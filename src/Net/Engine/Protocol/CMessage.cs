using System.Buffers.Binary;

namespace VARN.Engine.NetworkCommon;

/// <summary>The wire message: a 13-byte little-endian header, an int32 body length and the body, one WebSocket frame.</summary>
public sealed partial class CMessage : IMessage
{
    /// <summary>Sequence number of a message that is never numbered, acknowledged or resent.</summary>
    public const long UnReSendableSequenceNum = long.MinValue;

    /// <summary>Header plus the body-length field: the length of a frame without body.</summary>
    public const int FrameHeaderSize = CHeader.Size + 4;

    internal CHeader? m_Header;
    internal byte[]? m_Data;

    public CMessage() => m_Header = new CHeader();

    /// <summary>A message sent by id alone.</summary>
    public CMessage(int protocolID)
    {
        var id = (EProtocolID)protocolID;
        m_Header = new CHeader
        {
            ProtocolID = id,
            Option = EOption.NoData,
            SequenceNum = CProtocolMethodManager.IsUnReSendableProtocol(id) ? UnReSendableSequenceNum : 0,
        };
    }

    /// <summary>Parses a received frame; a frame shorter than its header or whose length field disagrees is refused.</summary>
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
        m_Header = new CHeader
        {
            SequenceNum = BinaryPrimitives.ReadInt64LittleEndian(frame),
            ProtocolID = (EProtocolID)BinaryPrimitives.ReadInt32LittleEndian(frame[8..]),
            Option = (EOption)frame[12],
        };
        int bodyLength = BinaryPrimitives.ReadInt32LittleEndian(frame[CHeader.Size..]);
        if (bodyLength < 0 || bodyLength != count - FrameHeaderSize)
            throw new CProtocolFormatException($"body length {bodyLength} disagrees with the {count - FrameHeaderSize} bytes of the frame");
        if (bodyLength > 0)
            m_Data = frame[FrameHeaderSize..].ToArray();
    }

    public long SequenceNum => m_Header?.SequenceNum ?? UnReSendableSequenceNum;
    public EProtocolID ProtocolID => m_Header?.ProtocolID ?? EProtocolID.None;
    public EOption Option => m_Header?.Option ?? EOption.None;
    public string ProtocolName => CProtocolMethodManager.FindProtocolName(ProtocolID);
    public int Size => (m_Data?.Length ?? 0) + FrameHeaderSize;
    internal byte[]? Body => m_Data;

    public void SetSequenceNum(long sequenceNum)
    {
        m_Header ??= new CHeader();
        if (CProtocolMethodManager.IsUnReSendableProtocol(m_Header.ProtocolID))
        {
            m_Header.SequenceNum = UnReSendableSequenceNum;
            return;
        }
        m_Header.SequenceNum = sequenceNum;
    }

    public byte[]? ToArray()
    {
        if (m_Header is null)
            return null;
        int bodyLength = m_Data?.Length ?? 0;
        var frame = new byte[FrameHeaderSize + bodyLength];
        BinaryPrimitives.WriteInt64LittleEndian(frame, m_Header.SequenceNum);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(8), (int)m_Header.ProtocolID);
        frame[12] = (byte)m_Header.Option;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(CHeader.Size), bodyLength);
        m_Data?.CopyTo(frame, FrameHeaderSize);
        return frame;
    }
}
