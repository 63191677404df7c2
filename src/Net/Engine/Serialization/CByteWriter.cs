using System.Buffers.Binary;
using System.Text;

namespace VARN.Engine.NetworkCommon;

/// <summary>Growable little-endian byte buffer the serialiser writes into; reused per thread.</summary>
public sealed class CByteWriter
{
    private byte[] m_Buffer;
    private int m_Length;

    public CByteWriter(int capacity = 256) => m_Buffer = new byte[Math.Max(16, capacity)];

    public int Length => m_Length;

    public void Clear() => m_Length = 0;

    public byte[] ToArray() => m_Buffer.AsSpan(0, m_Length).ToArray();

    public ReadOnlySpan<byte> WrittenSpan => m_Buffer.AsSpan(0, m_Length);

    private Span<byte> Take(int count)
    {
        if (m_Length + count > m_Buffer.Length)
            Array.Resize(ref m_Buffer, Math.Max(m_Buffer.Length * 2, m_Length + count));
        var span = m_Buffer.AsSpan(m_Length, count);
        m_Length += count;
        return span;
    }

    public void WriteByte(byte value) => Take(1)[0] = value;
    public void WriteBoolean(bool value) => Take(1)[0] = value ? (byte)1 : (byte)0;
    public void WriteInt16(short value) => BinaryPrimitives.WriteInt16LittleEndian(Take(2), value);
    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);
    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);
    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);
    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);
    public void WriteUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), value);
    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);
    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    public void WriteDecimal(decimal value)
    {
        Span<int> bits = stackalloc int[4];
        decimal.GetBits(value, bits);
        foreach (int part in bits)
            WriteInt32(part);
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>Absent and empty texts are both a count of 0.</summary>
    public void WriteString(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            WriteInt32(0);
            return;
        }
        int count = Encoding.UTF8.GetByteCount(value);
        WriteInt32(count);
        Encoding.UTF8.GetBytes(value, Take(count));
    }
}
