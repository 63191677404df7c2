/*
 * Walks the chunks of a PNG held in memory and, on request, turns its image data into plain
 * pixels. Read and Decode both go through ReadChunks, which checks the signature and each
 * checksum, builds the header from IHDR and joins the IDAT bodies until it meets IEND. There
 * CheckImageData compares the inflated size with the header, for 8-bit RGBA only. Decode then
 * inflates the joined data again and undoes the row filters.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Runtime.Tests.Assets;

/// <summary>Checks a PNG file as a decoder would: signature, chunk checksums, header, and image data of the right size.</summary>
internal sealed record PngFile(int Width, int Height, int BitDepth, int ColourType)
{
    /// <summary>
    /// The two constants are the colour type codes as the IHDR chunk stores them, so they compare
    /// directly with ColourType.
    /// </summary>
    public const int Rgb = 2;
    public const int Rgba = 6;

    private static readonly byte[] s_signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static PngFile Read(byte[] bytes) => ReadChunks(bytes).Header;

    /// <summary>The pixels of an 8-bit RGB or RGBA file, rows top down, filters undone: (R, G, B[, A]) per pixel.</summary>
    public static (PngFile Header, byte[] Pixels) Decode(byte[] bytes)
    {
        (PngFile header, byte[] compressed) = ReadChunks(bytes);
        int channels = header.ColourType switch { Rgb => 3, Rgba => 4, _ => 0 };
        if (header.BitDepth != 8 || channels == 0)
            throw new InvalidDataException("only 8-bit RGB and RGBA are decoded");
        using var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        byte[] data = raw.ToArray();
        // The stride counts pixel bytes only, while a row in the inflated data has one filter byte
        // more. At width 4 in RGBA the stride is 16, and the filter byte of row 2 sits at 2 * 17 =
        // 34.
        int stride = header.Width * channels;
        var pixels = new byte[stride * header.Height];
        for (int y = 0; y < header.Height; y++)
        {
            byte filter = data[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The neighbours come from the output, not from the filtered data, so rows must be
                // undone top down and bytes left to right. "Left" is the same channel one pixel
                // back; neighbours outside the image count as 0.
                int left = x >= channels ? pixels[(y * stride) + x - channels] : 0;
                int up = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                int corner = x >= channels && y > 0 ? pixels[((y - 1) * stride) + x - channels] : 0;
                // Each arm is a PNG filter type: Sub, Up, Average and Paeth. The default covers
                // type 0, whose bytes are stored as they are.
                int predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => 0,
                };
                // PNG filters work modulo 256, so only the low eight bits are kept: a stored 250
                // with a prediction of 10 gives 4.
                pixels[(y * stride) + x] = (byte)(data[(y * (stride + 1)) + 1 + x] + predicted);
            }
        }

        return (header, pixels);
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner, with ties going to left, then up. For
    /// left 10, up 20 and corner 15 the estimate is 15, the distances are 5, 5 and 0, and the
    /// result is the corner, 15.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        int p = left + up - corner;
        int pa = Math.Abs(p - left), pb = Math.Abs(p - up), pc = Math.Abs(p - corner);
        return pa <= pb && pa <= pc ? left : pb <= pc ? up : corner;
    }

    private static (PngFile Header, byte[] Compressed) ReadChunks(byte[] bytes)
    {
        if (bytes.Length < s_signature.Length || !bytes.AsSpan(0, s_signature.Length).SequenceEqual(s_signature))
            throw new InvalidDataException("no PNG signature");

        PngFile? header = null;
        using var data = new MemoryStream();
        int at = s_signature.Length;
        // The only normal way out is the IEND chunk; a file that stops before it runs into the
        // length check and throws.
        while (true)
        {
            // Even an empty chunk takes 12 bytes: length, type and checksum, four each.
            if (at + 12 > bytes.Length)
                throw new InvalidDataException("the file ends inside a chunk");
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at)));
            if (length < 0 || at + 12 + length > bytes.Length)
                throw new InvalidDataException("a chunk runs past the end of the file");
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            ReadOnlySpan<byte> typeAndBody = bytes.AsSpan(at + 4, 4 + length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            // The checksum covers the type and the body but not the length field.
            if (Crc32(typeAndBody) != stored)
                throw new InvalidDataException($"chunk '{type}' fails its checksum");
            ReadOnlySpan<byte> body = typeAndBody[4..];
            // Chunks of other types must still pass their checksum and are then skipped.
            switch (type)
            {
                case "IHDR":
                    header = new PngFile(
                        (int)BinaryPrimitives.ReadUInt32BigEndian(body),
                        (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]),
                        body[8],
                        body[9]);
                    break;
                case "IDAT":
                    // The IDAT bodies are pieces of one zlib stream, so they have to be joined in
                    // file order before inflating.
                    data.Write(body);
                    break;
                case "IEND":
                    if (header is null)
                        throw new InvalidDataException("no IHDR chunk");
                    header.CheckImageData(data.ToArray());
                    return (header, data.ToArray());
            }

            at += 12 + length;
        }
    }

    // Every row is one filter byte and its pixels; only 8-bit RGBA is expected of the shipped art.
    private void CheckImageData(byte[] compressed)
    {
        if (BitDepth != 8 || ColourType != Rgba)
            return;
        using var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        // A 4 by 4 image needs (16 + 1) * 4 = 68 bytes. The cast comes before the multiplication
        // by the height, so that product is computed in 64 bits.
        long expected = (long)(Width * 4 + 1) * Height;
        if (raw.Length != expected)
            throw new InvalidDataException($"image data holds {raw.Length} bytes, {expected} expected");
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: lowest bit first, starting from all ones and inverted at the
    /// end. Empty input gives 0, and the ASCII digits "123456789" give 0xCBF43926.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }

        return ~crc;
    }
}
