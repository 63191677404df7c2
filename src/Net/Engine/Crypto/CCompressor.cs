using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace VARN.Engine.NetworkCommon;

/// <summary>LZ4 wrap of a body: uncompressed length, stored length, then an LZ4 block or the bytes unchanged.</summary>
public static class CCompressor
{
    public const int HeaderSize = 8;

    public static byte[] Compress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var output = new byte[HeaderSize + data.Length];
        int stored = data.Length == 0 ? 0 : LZ4Codec.Encode(data, output.AsSpan(HeaderSize, data.Length), LZ4Level.L00_FAST);
        BinaryPrimitives.WriteUInt32LittleEndian(output, (uint)data.Length);
        if (stored > 0 && stored < data.Length)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(4), (uint)stored);
            return output.AsSpan(0, HeaderSize + stored).ToArray();
        }
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(4), (uint)data.Length);
        data.CopyTo(output, HeaderSize);
        return output;
    }

    public static byte[] Decompress(byte[] data) => Decompress(data, CNetSettings.MaxDecompressedLength);

    /// <summary>Unwraps; a claimed length over <paramref name="maxLength"/> is refused before anything is allocated.</summary>
    public static byte[] Decompress(byte[] data, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < HeaderSize)
            throw new ArgumentException("LZ4 wrap shorter than its header", nameof(data));
        uint rawLength = BinaryPrimitives.ReadUInt32LittleEndian(data);
        uint storedLength = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(4));
        if (storedLength > data.Length - HeaderSize)
            throw new ArgumentException($"LZ4 wrap claims {storedLength} stored bytes, {data.Length - HeaderSize} follow", nameof(data));
        var stored = data.AsSpan(HeaderSize, (int)storedLength);
        if (storedLength >= rawLength)
            return stored.ToArray();
        if (rawLength > (uint)maxLength)
            throw new ArgumentException($"LZ4 wrap claims {rawLength} bytes, over the limit of {maxLength}", nameof(data));
        var output = new byte[rawLength];
        int decoded = LZ4Codec.Decode(stored, output);
        if (decoded != rawLength)
            throw new ArgumentException("LZ4 block does not decode to its claimed length", nameof(data));
        return output;
    }
}
