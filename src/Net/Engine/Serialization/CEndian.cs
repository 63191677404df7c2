/*
 * Converts integers between the machine's byte order and little-endian, doing nothing where the
 * two already agree. Reversal undoes itself, so the same call serves for writing and for reading.
 */
using System.Buffers.Binary;

namespace VARN.Engine.NetworkCommon;

/// <summary>Values as the wire holds them (little-endian), whatever the machine's own order.</summary>
internal static class CEndian
{
    /// <summary>
    /// On a big-endian machine 0x0102 becomes 0x0201. The argument's type picks the overload and so
    /// the number of bytes swapped.
    /// </summary>
    public static short Little(short value) => BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    public static ushort Little(ushort value) => BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    public static int Little(int value) => BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    public static uint Little(uint value) => BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    public static long Little(long value) => BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    public static ulong Little(ulong value) => BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
}
