using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Little-endian reader over a received body. Running out of bytes never throws: the value reads as zero and
/// <see cref="IsDataMissing"/> is set, so a shorter body from an older peer still decodes.
/// </summary>
public sealed class CByteReader
{
    private byte[] m_Data;
    private int m_End;
    private int m_Position;
    private int m_Depth;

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

    /// <summary>Starts over on other bytes, so one reader serves every body of a thread.</summary>
    internal void Reset(byte[] data, int offset, int count)
    {
        m_Data = data;
        m_Position = offset;
        m_End = offset + count;
        m_Depth = 0;
        IsDataMissing = false;
    }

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

    /// <summary>The address of the next <paramref name="count"/> bytes, taken; false (and missing data) when fewer are left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryTake(int count, out int at)
    {
        at = m_Position;
        if (m_End - at < count)
        {
            IsDataMissing = true;
            return false;
        }
        m_Position = at + count;
        return true;
    }

    /// <summary>
    /// Takes a run of fixed-width values at once and gives where it starts in <see cref="Data"/>, or -1 (nothing
    /// taken, nothing marked) when fewer bytes are left; compiled readers then read the values one by one instead.
    /// </summary>
    internal int TakeRun(int count)
    {
        int at = m_Position;
        if (m_End - at < count)
            return -1;
        m_Position = at + count;
        return at;
    }

    internal byte[] Data => m_Data;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static T Get<T>(byte[] data, int offset) where T : unmanaged =>
        Unsafe.ReadUnaligned<T>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(data), offset));

    // Gets from a run taken with TakeRun; one per fixed width, named as the Read methods are.
    internal static byte GetByte(byte[] data, int offset) => Get<byte>(data, offset);
    internal static sbyte GetSByte(byte[] data, int offset) => Get<sbyte>(data, offset);
    internal static bool GetBoolean(byte[] data, int offset) => Get<byte>(data, offset) != 0;
    internal static char GetChar(byte[] data, int offset) => (char)GetUInt16(data, offset);
    internal static short GetInt16(byte[] data, int offset) => CEndian.Little(Get<short>(data, offset));
    internal static ushort GetUInt16(byte[] data, int offset) => CEndian.Little(Get<ushort>(data, offset));
    internal static int GetInt32(byte[] data, int offset) => CEndian.Little(Get<int>(data, offset));
    internal static uint GetUInt32(byte[] data, int offset) => CEndian.Little(Get<uint>(data, offset));
    internal static long GetInt64(byte[] data, int offset) => CEndian.Little(Get<long>(data, offset));
    internal static ulong GetUInt64(byte[] data, int offset) => CEndian.Little(Get<ulong>(data, offset));
    internal static float GetSingle(byte[] data, int offset) => BitConverter.Int32BitsToSingle(GetInt32(data, offset));
    internal static double GetDouble(byte[] data, int offset) => BitConverter.Int64BitsToDouble(GetInt64(data, offset));
    internal static DateTime GetDateTime(byte[] data, int offset) => ToDate(GetInt64(data, offset));

    public byte ReadByte() => TryTake(1, out int at) ? m_Data[at] : (byte)0;
    public sbyte ReadSByte() => (sbyte)ReadByte();
    public char ReadChar() => (char)ReadUInt16();
    public bool ReadBoolean() => TryTake(1, out int at) && m_Data[at] != 0;
    public short ReadInt16() => TryTake(2, out int at) ? GetInt16(m_Data, at) : (short)0;
    public ushort ReadUInt16() => TryTake(2, out int at) ? GetUInt16(m_Data, at) : (ushort)0;
    public int ReadInt32() => TryTake(4, out int at) ? GetInt32(m_Data, at) : 0;
    public uint ReadUInt32() => TryTake(4, out int at) ? GetUInt32(m_Data, at) : 0;
    public long ReadInt64() => TryTake(8, out int at) ? GetInt64(m_Data, at) : 0;
    public ulong ReadUInt64() => TryTake(8, out int at) ? GetUInt64(m_Data, at) : 0;
    public float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());
    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadInt64());

    public decimal ReadDecimal()
    {
        if (!TryTake(16, out int at))
            return 0;
        Span<int> bits = stackalloc int[4];
        for (int i = 0; i < 4; i++)
            bits[i] = BinaryPrimitives.ReadInt32LittleEndian(m_Data.AsSpan(at + i * 4, 4));
        return new decimal(bits);
    }

    /// <summary>Ticks since 0001-01-01 of unspecified kind; ticks no date can hold are refused.</summary>
    public DateTime ReadDateTime() => ToDate(ReadInt64());

    private static DateTime ToDate(long ticks)
    {
        if ((ulong)ticks > (ulong)DateTime.MaxValue.Ticks)
            throw new CProtocolFormatException("date ticks out of range: " + ticks.ToString(CultureInfo.InvariantCulture));
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    /// <summary>The flag byte of a class or nullable value; an unreadable flag counts as absent (1).</summary>
    public byte ReadFlag() => TryTake(1, out int at) ? m_Data[at] : (byte)1;

    /// <summary>A collection count; an unreadable count is 0 without the data-missing mark.</summary>
    public int ReadCount()
    {
        int at = m_Position;
        if (m_End - at < 4)
            return 0;
        m_Position = at + 4;
        return GetInt32(m_Data, at);
    }

    /// <summary>An array's count: a negative one is refused, and so is one whose elements cannot fit.</summary>
    public int ReadArrayCount(int minElementSize)
    {
        int count = ReadCount();
        if (count < 0)
            throw new CProtocolFormatException("negative array length " + count);
        CheckCount(count, minElementSize);
        return count;
    }

    /// <summary>A list's or dictionary's count: 0 or less is an empty one; one whose elements cannot fit is refused.</summary>
    public int ReadListCount(int minElementSize)
    {
        int count = ReadCount();
        if (count <= 0)
            return 0;
        CheckCount(count, minElementSize);
        return count;
    }

    public byte[] ReadBytes(int count)
    {
        var bytes = m_Data.AsSpan(m_Position, count).ToArray();
        m_Position += count;
        return bytes;
    }

    /// <summary>A byte array as its int32 count and its bytes.</summary>
    public byte[] ReadByteArray() => ReadBytes(ReadArrayCount(1));

    /// <summary>A count of 0 or less is an absent text; a count past the end reads as absent and marks missing data.</summary>
    public string? ReadString()
    {
        int count = ReadInt32();
        if (count <= 0)
            return null;
        if (!TryTake(count, out int at))
        {
            m_Position = m_End;
            return null;
        }
        return Encoding.UTF8.GetString(m_Data, at, count);
    }
}
