using System.Buffers.Binary;

namespace Runtime.Rendering;

/// <summary>Reads the size of a JPEG image from its frame header without decoding it.</summary>
public static class JpegHeader
{
    public static bool TryReadSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (data.Length < 4 || data[0] != 0xFF || data[1] != 0xD8)
        {
            return false;
        }

        // Walk the marker segments up to the first start-of-frame; every segment carries its own length.
        int at = 2;
        while (at + 4 <= data.Length)
        {
            if (data[at] != 0xFF)
            {
                return false;
            }

            byte marker = data[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }

            int length = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 2, 2));
            if (length < 2)
            {
                return false;
            }

            bool isFrame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (isFrame)
            {
                // Length (2), precision (1), height (2), width (2).
                if (at + 9 > data.Length)
                {
                    return false;
                }

                height = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 7, 2));
                return width > 0 && height > 0;
            }

            if (marker is 0xD9 or 0xDA)
            {
                return false;
            }

            at += 2 + length;
        }

        return false;
    }
}
