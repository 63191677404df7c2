using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace VARN.Engine.NetworkCommon;

/// <summary>Growable little-endian byte buffer the serialiser writes into; reused per thread.</summary>
public sealed class CByteWriter
{
    // Texts up to this many characters are encoded in one pass into room for their longest form.
    private const int OnePassTextLength = 16 * 1024;

    private byte[] m_Buffer;
    private int m_Length;

    public CByteWriter(int capacity = 256) => m_Buffer = new byte[Math.Max(16, capacity)];

    public int Length => m_Length;

    public void Clear() => m_Length = 0;

    public byte[] ToArray() => m_Buffer.AsSpan(0, m_Length).ToArray();

    public ReadOnlySpan<byte> WrittenSpan => m_Buffer.AsSpan(0, m_Length);

    /// <summary>The bytes written so far, for callers that wrap or frame them in place.</summary>
    internal byte[] Buffer => m_Buffer;

    /// <summary>Leaves room for bytes patched in later (a frame header).</summary>
    internal void Skip(int count) => Reserve(count);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref byte Reserve(int count)
    {
        int at = m_Length;
        if (count > m_Buffer.Length - at)
            Grow(count);
        m_Length = at + count;
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_Buffer), at);
    }

    /// <summary>
    /// Takes room for a whole item at its largest (its texts at three bytes a character) in one check and gives
    /// where it starts; compiled writers then put its values and texts and <see cref="CloseItem"/> where it ended.
    /// </summary>
    internal int OpenItem(int room)
    {
        int at = m_Length;
        if (room > m_Buffer.Length - at)
            Grow(room);
        return at;
    }

    internal void CloseItem(int end) => m_Length = end;

    /// <summary>The most bytes <see cref="PutText"/> writes for a text, its count included.</summary>
    internal static int TextRoom(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return 4;
        return value.Length <= OnePassTextLength ? 4 + (value.Length * 3) : 4 + Encoding.UTF8.GetByteCount(value);
    }

    /// <summary>A text as <see cref="WriteString"/> writes it, into room already taken; gives where it ended.</summary>
    internal static int PutText(byte[] buffer, int offset, string? value)
    {
        int count = string.IsNullOrEmpty(value) ? 0 : Encoding.UTF8.GetBytes(value, buffer.AsSpan(offset + 4));
        PutInt32(buffer, offset, count);
        return offset + 4 + count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ref byte At(byte[] buffer, int offset) =>
        ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), offset);

    // Puts into room already taken with OpenItem; one per fixed width, named as the Write methods are.
    internal static void PutByte(byte[] buffer, int offset, byte value) => At(buffer, offset) = value;
    internal static void PutSByte(byte[] buffer, int offset, sbyte value) => At(buffer, offset) = (byte)value;
    internal static void PutBoolean(byte[] buffer, int offset, bool value) => At(buffer, offset) = value ? (byte)1 : (byte)0;
    internal static void PutChar(byte[] buffer, int offset, char value) => PutUInt16(buffer, offset, value);
    internal static void PutInt16(byte[] buffer, int offset, short value) => Unsafe.WriteUnaligned(ref At(buffer, offset), CEndian.Little(value));
    internal static void PutUInt16(byte[] buffer, int offset, ushort value) => Unsafe.WriteUnaligned(ref At(buffer, offset), CEndian.Little(value));
    internal static void PutInt32(byte[] buffer, int offset, int value) => Unsafe.WriteUnaligned(ref At(buffer, offset), CEndian.Little(value));
    internal static void PutUInt32(byte[] buffer, int offset, uint value) => Unsafe.WriteUnaligned(ref At(buffer, offset), CEndian.Little(value));
    internal static void PutInt64(byte[] buffer, int offset, long value) => Unsafe.WriteUnaligned(ref At(buffer, offset), CEndian.Little(value));
    internal static void PutUInt64(byte[] buffer, int offset, ulong value) => Unsafe.WriteUnaligned(ref At(buffer, offset), CEndian.Little(value));
    internal static void PutSingle(byte[] buffer, int offset, float value) => PutInt32(buffer, offset, BitConverter.SingleToInt32Bits(value));
    internal static void PutDouble(byte[] buffer, int offset, double value) => PutInt64(buffer, offset, BitConverter.DoubleToInt64Bits(value));
    internal static void PutDateTime(byte[] buffer, int offset, DateTime value) => PutInt64(buffer, offset, value.Ticks);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(int count) =>
        Array.Resize(ref m_Buffer, (int)Math.Min(Array.MaxLength, Math.Max(m_Buffer.Length * 2L, (long)m_Length + count)));

    public void WriteByte(byte value) => Reserve(1) = value;
    public void WriteSByte(sbyte value) => Reserve(1) = (byte)value;
    public void WriteBoolean(bool value) => Reserve(1) = value ? (byte)1 : (byte)0;
    public void WriteChar(char value) => WriteUInt16(value);
    public void WriteInt16(short value) => Unsafe.WriteUnaligned(ref Reserve(2), CEndian.Little(value));
    public void WriteUInt16(ushort value) => Unsafe.WriteUnaligned(ref Reserve(2), CEndian.Little(value));
    public void WriteInt32(int value) => Unsafe.WriteUnaligned(ref Reserve(4), CEndian.Little(value));
    public void WriteUInt32(uint value) => Unsafe.WriteUnaligned(ref Reserve(4), CEndian.Little(value));
    public void WriteInt64(long value) => Unsafe.WriteUnaligned(ref Reserve(8), CEndian.Little(value));
    public void WriteUInt64(ulong value) => Unsafe.WriteUnaligned(ref Reserve(8), CEndian.Little(value));
    public void WriteSingle(float value) => WriteInt32(BitConverter.SingleToInt32Bits(value));
    public void WriteDouble(double value) => WriteInt64(BitConverter.DoubleToInt64Bits(value));

    /// <summary>Ticks since 0001-01-01; the time-zone kind does not travel.</summary>
    public void WriteDateTime(DateTime value) => WriteInt64(value.Ticks);

    public void WriteDecimal(decimal value)
    {
        Span<int> bits = stackalloc int[4];
        decimal.GetBits(value, bits);
        foreach (int part in bits)
            WriteInt32(part);
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) =>
        bytes.CopyTo(MemoryMarshal.CreateSpan(ref Reserve(bytes.Length), bytes.Length));

    /// <summary>A byte array as its int32 count and its bytes; an absent one is a count of 0.</summary>
    public void WriteByteArray(byte[]? value)
    {
        WriteInt32(value?.Length ?? 0);
        if (value is not null)
            WriteBytes(value);
    }

    /// <summary>Absent and empty texts are both a count of 0.</summary>
    public void WriteString(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            WriteInt32(0);
            return;
        }
        int count;
        if (value.Length <= OnePassTextLength)
        {
            // Encoded once into room for its longest form: a UTF-16 unit never takes more than three bytes.
            int at = m_Length;
            int room = 4 + value.Length * 3;
            if (room > m_Buffer.Length - at)
                Grow(room);
            var buffer = m_Buffer;
            count = Encoding.UTF8.GetBytes(value, buffer.AsSpan(at + 4));
            PutInt32(buffer, at, count);
            m_Length = at + 4 + count;
            return;
        }
        // A long text would reserve three bytes per character: count it first instead.
        count = Encoding.UTF8.GetByteCount(value);
        WriteInt32(count);
        Encoding.UTF8.GetBytes(value, MemoryMarshal.CreateSpan(ref Reserve(count), count));
    }
}
