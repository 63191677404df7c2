/*
 * Works out a sound's play time from container fields alone, with one independent parser for each
 * format. Each checks the signature first, then divides a total by a rate: samples by sample rate
 * for OGG, data bytes by byte rate for WAV. A false result comes with 0 seconds.
 */
using System.Buffers.Binary;

namespace Runtime.Audio;

/// <summary>Sound lengths from file headers, without decoding: OGG Vorbis (last page's sample count over the rate) and PCM WAV.</summary>
internal static class SoundHeaders
{
    public static bool TryOggLength(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0;

        // First page, first packet: 0x01 "vorbis", version (4), channels (1), rate (4).
        if (data.Length < 58 || !data[..4].SequenceEqual("OggS"u8))
        {
            return false;
        }

        // Byte 26 counts the segment table entries after the 27-byte page header; with one entry
        // the packet starts at 28 and its rate at 40.
        int headerEnd = 27 + data[26];
        if (data.Length < headerEnd + 16 || data[headerEnd] != 1 || !data.Slice(headerEnd + 1, 6).SequenceEqual("vorbis"u8))
        {
            return false;
        }

        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(headerEnd + 12, 4));
        if (rate == 0)
        {
            return false;
        }

        // Searching backwards finds the last page first; starting 27 bytes from the end keeps the
        // granule read in bounds. 96000 samples at 48000 give 2 seconds.
        for (int at = data.Length - 27; at >= 0; at--)
        {
            if (data[at] == (byte)'O' && data.Slice(at, 4).SequenceEqual("OggS"u8))
            {
                long granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8));
                seconds = granule > 0 ? granule / (float)rate : 0;
                return true;
            }
        }

        return false;
    }

    public static bool TryWavLength(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0;
        if (data.Length < 44 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return false;
        }

        int byteRate = 0;
        for (int at = 12; at + 8 <= data.Length;)
        {
            ReadOnlySpan<byte> id = data.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at + 4, 4));
            // A negative size would move the walk backwards.
            if (size < 0)
            {
                return false;
            }

            if (id.SequenceEqual("fmt "u8) && at + 20 <= data.Length)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The format chunk must precede the data chunk.
                if (byteRate <= 0)
                {
                    return false;
                }

                seconds = size / (float)byteRate;
                return true;
            }

            // Chunks are padded to even length: size 5 advances 14 bytes.
            at += 8 + size + (size & 1);
        }

        return false;
    }
}
