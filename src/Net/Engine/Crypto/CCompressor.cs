using System.Buffers;
using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace VARN.Engine.NetworkCommon;

/// <summary>LZ4 wrap of a body: uncompressed length, stored length, then an LZ4 block or the bytes unchanged.</summary>
public static class CCompressor
{
    public const int HeaderSize = 8;

    // The wrap is built here, sized for the codec's longest output, and reused by every call of the thread.
    [ThreadStatic]
    private static byte[]? t_Wrap;

    public static byte[] Compress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Wrap(data).ToArray();
    }

    /// <summary>The wrap of <paramref name="data"/>, valid until the thread's next call.</summary>
    public static ReadOnlySpan<byte> Wrap(ReadOnlySpan<byte> data)
    {
        int room = HeaderSize + LZ4Codec.MaximumOutputSize(data.Length);
        var wrap = t_Wrap is { } kept && kept.Length >= room ? kept : t_Wrap = new byte[room];
        int stored = data.Length == 0 ? 0 : LZ4Codec.Encode(data, wrap.AsSpan(HeaderSize), LZ4Level.L00_FAST);
        BinaryPrimitives.WriteUInt32LittleEndian(wrap, (uint)data.Length);
        if (stored <= 0 || stored >= data.Length)
        {
            // The block would not be smaller: the bytes are stored as they are.
            stored = data.Length;
            data.CopyTo(wrap.AsSpan(HeaderSize));
        }
        BinaryPrimitives.WriteUInt32LittleEndian(wrap.AsSpan(4), (uint)stored);
        return wrap.AsSpan(0, HeaderSize + stored);
    }

    public static byte[] Decompress(byte[] data) => Decompress(data, CNetSettings.MaxDecompressedLength);

    /// <summary>Unwraps; a claimed length over <paramref name="maxLength"/> is refused before anything is allocated.</summary>
    public static byte[] Decompress(byte[] data, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(data);
        var stored = Stored(data, maxLength, out uint rawLength);
        if (stored.Length >= rawLength)
            return stored.ToArray();
        var output = new byte[rawLength];
        Decode(stored, output);
        return output;
    }

    /// <summary>
    /// The unwrapped bytes: a slice of the wrap when they are stored as they are, otherwise decoded into a buffer
    /// rented from the shared pool and handed back in <paramref name="rented"/> for the caller to return.
    /// </summary>
    public static ArraySegment<byte> Unwrap(ArraySegment<byte> data, out byte[]? rented)
    {
        rented = null;
        var stored = Stored(data, CNetSettings.MaxDecompressedLength, out uint rawLength);
        if (stored.Length >= rawLength)
            return data.Slice(HeaderSize, stored.Length);
        rented = ArrayPool<byte>.Shared.Rent((int)rawLength);
        var output = new ArraySegment<byte>(rented, 0, (int)rawLength);
        Decode(stored, output);
        return output;
    }

    private static ReadOnlySpan<byte> Stored(ReadOnlySpan<byte> data, int maxLength, out uint rawLength)
    {
        if (data.Length < HeaderSize)
            throw new ArgumentException("LZ4 wrap shorter than its header", nameof(data));
        rawLength = BinaryPrimitives.ReadUInt32LittleEndian(data);
        uint storedLength = BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
        if (storedLength > data.Length - HeaderSize)
            throw new ArgumentException($"LZ4 wrap claims {storedLength} stored bytes, {data.Length - HeaderSize} follow", nameof(data));
        if (storedLength < rawLength && rawLength > (uint)maxLength)
            throw new ArgumentException($"LZ4 wrap claims {rawLength} bytes, over the limit of {maxLength}", nameof(data));
        return data.Slice(HeaderSize, (int)storedLength);
    }

    private static void Decode(ReadOnlySpan<byte> stored, Span<byte> output)
    {
        if (LZ4Codec.Decode(stored, output) != output.Length)
            throw new ArgumentException("LZ4 block does not decode to its claimed length", "data");
    }
}
