/*
 * Builds a PNG in memory from an RgbaImage. Encode packs the pixels into tight rows, Compress
 * tries the five PNG row filters on each row and deflates the best result, and WriteChunk frames
 * each part with its length and checksum. The chunks must come out as IHDR, IDAT, IEND. The only
 * shared state is the checksum table, built once and then just read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ArtConverter.Formats;

/// <summary>Writes 8-bit PNG, RGB when every texel is opaque and RGBA otherwise, choosing a row filter per row to keep files small.</summary>
public static class PngWriter
{
    private static readonly uint[] s_crcTable = BuildCrcTable();

    public static byte[] Encode(RgbaImage image)
    {
        bool alpha = !image.IsOpaque;
        int channels = alpha ? 4 : 3;
        int stride = image.Width * channels;
        var raw = new byte[image.Height * stride];
        // Copies three or four bytes of each texel, so an opaque image leaves its alpha bytes
        // behind.
        for (int i = 0, o = 0; i < image.Pixels.Length; i += 4)
        {
            for (int c = 0; c < channels; c++)
            {
                raw[o++] = image.Pixels[i + c];
            }
        }

        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        // Eight bits per channel, then colour type 6 for RGBA or 2 for RGB. The last three bytes
        // stay 0: deflate, the standard filters, no interlacing.
        header[8] = 8;
        header[9] = (byte)(alpha ? 6 : 2);
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(raw, stride, channels, image.Height));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Compress(byte[] raw, int stride, int channels, int height)
    {
        using var compressed = new MemoryStream();
        // The inner block closes the zlib stream before the bytes are taken, since its final data
        // is only written on closing.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var filtered = new byte[stride + 1];
            var best = new byte[stride + 1];
            for (int y = 0; y < height; y++)
            {
                long bestScore = long.MaxValue;
                for (byte filter = 0; filter < 5; filter++)
                {
                    long score = Filter(raw, y, stride, channels, filter, filtered);
                    // Filter 0 beats the starting score, so a row never keeps the previous row's
                    // bytes; on a tie the lower filter wins. Swapping the two buffers saves the
                    // winner without a copy and frees the other for the next try.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        (best, filtered) = (filtered, best);
                    }
                }

                zlib.Write(best);
            }
        }

        return compressed.ToArray();
    }

    // The usual heuristic: the filter whose output, read as signed bytes, sums smallest in magnitude.
    private static long Filter(byte[] raw, int y, int stride, int channels, byte filter, byte[] row)
    {
        row[0] = filter;
        long score = 0;
        int start = y * stride;
        for (int x = 0; x < stride; x++)
        {
            // Neighbours are the same channel to the left, above and above left, taken from the
            // unfiltered bytes because a decoder predicts from restored ones. Beyond the edge they
            // count as 0.
            int a = x >= channels ? raw[start + x - channels] : 0;
            int b = y > 0 ? raw[start + x - stride] : 0;
            int c = x >= channels && y > 0 ? raw[start + x - stride - channels] : 0;
            int predictor = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The difference wraps modulo 256: 3 - 5 is stored as 254, which scores as -2, so 2.
            // The int cast matters, as Math.Abs on an sbyte of -128 throws.
            byte value = (byte)(raw[start + x] - predictor);
            row[x + 1] = value;
            score += Math.Abs((int)(sbyte)value);
        }

        return score;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b, as decoders expect.
    /// For 50, 80 and 60 the estimate is 70; b and c are both 10 away, so the result is 80.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. Chaining the two calls equals one
        // run over the joined bytes; the all-ones start and the final inversion belong here, not
        // in Crc.
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        // Each entry is one byte value pushed through eight shift steps of the reflected CRC-32
        // polynomial. For 128, seven shifts leave 1, and the eighth gives 0xEDB88320.
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
