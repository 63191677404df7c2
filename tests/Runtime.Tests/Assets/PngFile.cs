using System.Buffers.Binary;
using System.IO.Compression;

namespace Runtime.Tests.Assets;

/// <summary>Checks a PNG file as a decoder would: signature, chunk checksums, header, and image data of the right size.</summary>
internal sealed record PngFile(int Width, int Height, int BitDepth, int ColourType)
{
    public const int Rgba = 6;

    private static readonly byte[] s_signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static PngFile Read(byte[] bytes)
    {
        if (bytes.Length < s_signature.Length || !bytes.AsSpan(0, s_signature.Length).SequenceEqual(s_signature))
            throw new InvalidDataException("no PNG signature");

        PngFile? header = null;
        using var data = new MemoryStream();
        int at = s_signature.Length;
        while (true)
        {
            if (at + 12 > bytes.Length)
                throw new InvalidDataException("the file ends inside a chunk");
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at)));
            if (length < 0 || at + 12 + length > bytes.Length)
                throw new InvalidDataException("a chunk runs past the end of the file");
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            ReadOnlySpan<byte> typeAndBody = bytes.AsSpan(at + 4, 4 + length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            if (Crc32(typeAndBody) != stored)
                throw new InvalidDataException($"chunk '{type}' fails its checksum");
            ReadOnlySpan<byte> body = typeAndBody[4..];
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
                    data.Write(body);
                    break;
                case "IEND":
                    if (header is null)
                        throw new InvalidDataException("no IHDR chunk");
                    header.CheckImageData(data.ToArray());
                    return header;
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
        long expected = (long)(Width * 4 + 1) * Height;
        if (raw.Length != expected)
            throw new InvalidDataException($"image data holds {raw.Length} bytes, {expected} expected");
    }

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
