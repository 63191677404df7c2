using System.Buffers.Binary;
using System.Text;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Little-endian reader over a received body. Running out of bytes never throws: the value reads as zero and
/// <see cref="IsDataMissing"/> is set, so a shorter body from an older peer still decodes.
/// </summary>
public sealed class CByteReader
{
    private readonly byte[] m_Data;
    private readonly int m_End;
    private int m_Position;

    public CByteReader(byte[] data)
        : this(data, 0, data.Length)
    {
    }

    public CByteReader(byte[] data, int offset, int count)
    {
        m_Data = data;
        m_Position = offset;
        m_End = offset + count;
    }

    public bool IsDataMissing { get; set; }

    public int GetRemainSize() => m_End - m_Position;

    /// <summary>Deepest nesting of records and collections a body may have; guards the stack against hostile input.</summary>
    public const int MaxDepth = 64;

    private int m_Depth;

    public void EnterNested()
    {
        if (++m_Depth > MaxDepth)
            throw new CProtocolFormatException("nesting deeper than " + MaxDepth);
    }

    public void ExitNested() => m_Depth--;

    /// <summary>Refuses a count whose elements cannot all fit in the bytes left, before anything is allocated.</summary>
    public void CheckCount(int count, int minElementSize)
    {
        if ((long)count * Math.Max(1, minElementSize) > GetRemainSize())
            throw new CProtocolFormatException($"collection count {count} exceeds the {GetRemainSize()} bytes left");
    }

    private bool TryTake(int count, out ReadOnlySpan<byte> span)
    {
        if (m_End - m_Position < count)
        {
            span = default;
            IsDataMissing = true;
            return false;
        }
        span = m_Data.AsSpan(m_Position, count);
        m_Position += count;
        return true;
    }

    public byte ReadByte() => TryTake(1, out var s) ? s[0] : (byte)0;
    public bool ReadBoolean() => TryTake(1, out var s) && s[0] != 0;
    public short ReadInt16() => TryTake(2, out var s) ? BinaryPrimitives.ReadInt16LittleEndian(s) : (short)0;
    public ushort ReadUInt16() => TryTake(2, out var s) ? BinaryPrimitives.ReadUInt16LittleEndian(s) : (ushort)0;
    public int ReadInt32() => TryTake(4, out var s) ? BinaryPrimitives.ReadInt32LittleEndian(s) : 0;
    public uint ReadUInt32() => TryTake(4, out var s) ? BinaryPrimitives.ReadUInt32LittleEndian(s) : 0;
    public long ReadInt64() => TryTake(8, out var s) ? BinaryPrimitives.ReadInt64LittleEndian(s) : 0;
    public ulong ReadUInt64() => TryTake(8, out var s) ? BinaryPrimitives.ReadUInt64LittleEndian(s) : 0;
    public float ReadSingle() => TryTake(4, out var s) ? BinaryPrimitives.ReadSingleLittleEndian(s) : 0;
    public double ReadDouble() => TryTake(8, out var s) ? BinaryPrimitives.ReadDoubleLittleEndian(s) : 0;

    public decimal ReadDecimal()
    {
        if (!TryTake(16, out var s))
            return 0;
        Span<int> bits = stackalloc int[4];
        for (int i = 0; i < 4; i++)
            bits[i] = BinaryPrimitives.ReadInt32LittleEndian(s.Slice(i * 4, 4));
        return new decimal(bits);
    }

    /// <summary>The flag byte of a class or nullable value; an unreadable flag counts as absent (1).</summary>
    public byte ReadFlag() => TryTake(1, out var s) ? s[0] : (byte)1;

    /// <summary>A collection count; an unreadable count is 0 without the data-missing mark.</summary>
    public int ReadCount()
    {
        if (m_End - m_Position < 4)
            return 0;
        int count = BinaryPrimitives.ReadInt32LittleEndian(m_Data.AsSpan(m_Position, 4));
        m_Position += 4;
        return count;
    }

    public byte[] ReadBytes(int count)
    {
        var bytes = m_Data.AsSpan(m_Position, count).ToArray();
        m_Position += count;
        return bytes;
    }

    /// <summary>A count of 0 or less is an absent text; a count past the end reads as absent and marks missing data.</summary>
    public string? ReadString()
    {
        int count = ReadInt32();
        if (count <= 0)
            return null;
        if (!TryTake(count, out var s))
        {
            m_Position = m_End;
            return null;
        }
        return Encoding.UTF8.GetString(s);
    }
}
