/*
 * Turns DDS bytes into an RgbaImage with four bytes per texel, red first. Read checks the header
 * and picks one of two routes: DecodeBlocks hands each 4 by 4 block to the decoder of its format
 * and places the 16 texels it gets back, while DecodeUncompressed pulls each channel out by its
 * bit mask. Both routes demand enough bytes for the full-size picture and ignore what follows it,
 * such as smaller mipmaps. Nothing is kept between calls, and the name serves only the error
 * messages.
 */
using System.Buffers.Binary;

namespace ArtConverter.Formats;

/// <summary>Decodes the top level of a DDS texture: DXT1, DXT3, DXT5 or uncompressed 24/32-bit colour.</summary>
public static class DdsReader
{
    private const int HeaderSize = 128;
    private const uint FourCcFlag = 0x4;

    public static RgbaImage Read(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < HeaderSize || !data[..4].SequenceEqual("DDS "u8))
        {
            throw new InvalidDataException($"{name}: not a DDS file");
        }

        // The fields are unsigned, so a value above int.MaxValue turns negative in the cast and
        // fails the check below. The 8192 cap also keeps the later size products inside an int:
        // 8192 * 8192 * 4 is 268,435,456.
        int height = (int)BinaryPrimitives.ReadUInt32LittleEndian(data[12..]);
        int width = (int)BinaryPrimitives.ReadUInt32LittleEndian(data[16..]);
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
        {
            throw new InvalidDataException($"{name}: size {width} by {height}");
        }

        // The pixel format block. Offsets into it count from its own start, so the four-character
        // code at 8 is byte 84 of the data.
        ReadOnlySpan<byte> format = data.Slice(76, 32);
        uint flags = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
        ReadOnlySpan<byte> body = data[HeaderSize..];
        if ((flags & FourCcFlag) != 0)
        {
            string fourCc = System.Text.Encoding.ASCII.GetString(format.Slice(8, 4));
            return fourCc switch
            {
                "DXT1" => DecodeBlocks(body, width, height, 8, name, DecodeDxt1),
                "DXT3" => DecodeBlocks(body, width, height, 16, name, DecodeDxt3),
                "DXT5" => DecodeBlocks(body, width, height, 16, name, DecodeDxt5),
                _ => throw new InvalidDataException($"{name}: compression {fourCc} is not supported"),
            };
        }

        int bits = (int)BinaryPrimitives.ReadUInt32LittleEndian(format[12..]);
        // Red, green, blue, alpha: the same order as the output bytes, so the mask's index is also
        // the channel's index.
        var masks = new uint[4];
        for (int i = 0; i < 4; i++)
        {
            masks[i] = BinaryPrimitives.ReadUInt32LittleEndian(format[(16 + (4 * i))..]);
        }

        return DecodeUncompressed(body, width, height, bits, masks, name);
    }

    private delegate void BlockDecoder(ReadOnlySpan<byte> block, Span<byte> texels);

    private static RgbaImage DecodeBlocks(ReadOnlySpan<byte> body, int width, int height, int blockSize, string name, BlockDecoder decode)
    {
        // Rounds up because a partly used block at the right or bottom edge is still stored whole:
        // a width of 5 takes (5 + 3) / 4 = 2 blocks.
        int blocksWide = (width + 3) / 4, blocksHigh = (height + 3) / 4;
        if (body.Length < blocksWide * blocksHigh * blockSize)
        {
            throw new InvalidDataException($"{name}: the top level is cut short");
        }

        var pixels = new byte[width * height * 4];
        // One buffer serves all blocks, so a decoder must write all 64 bytes or texels of the
        // previous block would show through.
        Span<byte> texels = stackalloc byte[64];
        for (int by = 0; by < blocksHigh; by++)
        {
            for (int bx = 0; bx < blocksWide; bx++)
            {
                decode(body.Slice(((by * blocksWide) + bx) * blockSize, blockSize), texels);
                for (int i = 0; i < 16; i++)
                {
                    int x = (bx * 4) + (i % 4), y = (by * 4) + (i / 4);
                    // Drops the padding of edge blocks: at width 5 the second block gives only its
                    // first column, x = 4.
                    if (x < width && y < height)
                    {
                        texels.Slice(i * 4, 4).CopyTo(pixels.AsSpan(((y * width) + x) * 4));
                    }
                }
            }
        }

        return new RgbaImage(width, height, pixels);
    }

    private static void DecodeDxt1(ReadOnlySpan<byte> block, Span<byte> texels) => DecodeColour(block, texels, allowTransparent: true);

    private static void DecodeDxt3(ReadOnlySpan<byte> block, Span<byte> texels)
    {
        // The colour half sits in the last 8 bytes and must be decoded first, since DecodeColour
        // writes alpha 255 into each texel and would wipe out the values set below.
        DecodeColour(block[8..], texels, allowTransparent: false);
        for (int i = 0; i < 16; i++)
        {
            // Two texels share a byte, the low nibble first. Multiplying by 17 stretches 0 to 15
            // exactly over 0 to 255.
            int nibble = (block[i / 2] >> (4 * (i % 2))) & 0xF;
            texels[(i * 4) + 3] = (byte)(nibble * 17);
        }
    }

    private static void DecodeDxt5(ReadOnlySpan<byte> block, Span<byte> texels)
    {
        DecodeColour(block[8..], texels, allowTransparent: false);
        Span<byte> alphas = stackalloc byte[8];
        alphas[0] = block[0];
        alphas[1] = block[1];
        // The order of the two end values selects the ramp. With 200 and 60 there are six steps
        // between them, from (6 * 200 + 60) / 7 = 180 down to (200 + 6 * 60) / 7 = 80. When the
        // first is not larger there are four steps, and the last two entries are fixed at 0 and
        // 255.
        for (int i = 2; i < 8; i++)
        {
            alphas[i] = block[0] > block[1]
                ? (byte)((((8 - i) * block[0]) + ((i - 1) * block[1])) / 7)
                : i < 6 ? (byte)((((6 - i) * block[0]) + ((i - 1) * block[1])) / 5) : (byte)(i == 6 ? 0 : 255);
        }

        // Gathers the six index bytes into one 48-bit number, because a 3-bit index can straddle
        // two bytes. Texel 0 takes the lowest bits.
        ulong bits = 0;
        for (int i = 0; i < 6; i++)
        {
            bits |= (ulong)block[2 + i] << (8 * i);
        }

        for (int i = 0; i < 16; i++)
        {
            texels[(i * 4) + 3] = alphas[(int)((bits >> (3 * i)) & 7)];
        }
    }

    private static void DecodeColour(ReadOnlySpan<byte> block, Span<byte> texels, bool allowTransparent)
    {
        ushort c0 = BinaryPrimitives.ReadUInt16LittleEndian(block);
        ushort c1 = BinaryPrimitives.ReadUInt16LittleEndian(block[2..]);
        Span<byte> palette = stackalloc byte[16];
        Expand(c0, palette[..4]);
        Expand(c1, palette.Slice(4, 4));
        for (int c = 0; c < 3; c++)
        {
            // Comparing the packed 16-bit values selects the mode. Four-colour mode adds two
            // blends at one and two thirds: ends of 255 and 0 give 170 and 85. Otherwise, in DXT1
            // only, the third entry is the average and the fourth is black with alpha 0.
            if (c0 > c1 || !allowTransparent)
            {
                palette[8 + c] = (byte)(((2 * palette[c]) + palette[4 + c] + 1) / 3);
                palette[12 + c] = (byte)((palette[c] + (2 * palette[4 + c]) + 1) / 3);
            }
            else
            {
                palette[8 + c] = (byte)((palette[c] + palette[4 + c]) / 2);
                palette[12 + c] = 0;
            }
        }

        palette[11] = 255;
        palette[15] = (byte)(c0 > c1 || !allowTransparent ? 255 : 0);
        uint indices = BinaryPrimitives.ReadUInt32LittleEndian(block[4..]);
        for (int i = 0; i < 16; i++)
        {
            palette.Slice((int)((indices >> (2 * i)) & 3) * 4, 4).CopyTo(texels[(i * 4)..]);
        }
    }

    private static void Expand(ushort colour, Span<byte> rgba)
    {
        // Unpacks 5, 6 and 5 bits and repeats the top bits at the bottom, so that full scale
        // reaches 255: 31 becomes 248 | 7 = 255, and 16 becomes 128 | 4 = 132.
        int r = (colour >> 11) & 31, g = (colour >> 5) & 63, b = colour & 31;
        rgba[0] = (byte)((r << 3) | (r >> 2));
        rgba[1] = (byte)((g << 2) | (g >> 4));
        rgba[2] = (byte)((b << 3) | (b >> 2));
        rgba[3] = 255;
    }

    private static RgbaImage DecodeUncompressed(ReadOnlySpan<byte> body, int width, int height, int bits, uint[] masks, string name)
    {
        if (bits is not (24 or 32))
        {
            throw new InvalidDataException($"{name}: {bits}-bit colour is not supported");
        }

        int stride = bits / 8;
        if (body.Length < width * height * stride)
        {
            throw new InvalidDataException($"{name}: the top level is cut short");
        }

        var pixels = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            // Both sizes are read as little-endian numbers, so the masks apply alike. Texels are
            // taken back to back, with no padding between rows.
            uint value = stride == 4 ? BinaryPrimitives.ReadUInt32LittleEndian(body[(i * 4)..]) : (uint)(body[i * 3] | (body[(i * 3) + 1] << 8) | (body[(i * 3) + 2] << 16));
            for (int c = 0; c < 4; c++)
            {
                // A zero mask means the channel is absent and reads as 255, which makes a picture
                // without alpha opaque and keeps Channel from dividing by zero.
                pixels[(i * 4) + c] = masks[c] == 0 ? (byte)255 : Channel(value, masks[c]);
            }
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>
    /// Scales a masked field to 0 to 255, rounding down. The mask must not be zero. For mask 0xF800
    /// the shift is 11 and the maximum 31, so a field of 16 gives 16 * 255 / 31 = 131.
    /// </summary>
    private static byte Channel(uint value, uint mask)
    {
        int shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        uint max = mask >> shift;
        return (byte)((((value & mask) >> shift) * 255) / max);
    }
}
