using System.Buffers.Binary;

namespace Runtime.Assets;

/// <summary>Reads the length of a WAV or OGG Vorbis sound from its headers without decoding it.</summary>
public static class SoundHeader
{
    /// <summary>The length in seconds; 0 when the data is neither format or its headers are damaged.</summary>
    public static float ReadLengthSeconds(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return WavLength(data);
        if (data.Length >= 4 && data[..4].SequenceEqual("OggS"u8))
            return OggLength(data);
        return 0f;
    }

    private static float WavLength(ReadOnlySpan<byte> data)
    {
        uint byteRate = 0;
        int offset = 12;
        while (offset + 8 <= data.Length)
        {
            ReadOnlySpan<byte> id = data.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            if (id.SequenceEqual("fmt "u8) && size >= 16 && offset + 24 <= data.Length)
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 16, 4));
            else if (id.SequenceEqual("data"u8))
                return byteRate == 0 ? 0f : (float)(Math.Min(size, (uint)(data.Length - offset - 8)) / (double)byteRate);
            long next = offset + 8L + size + (size & 1);
            if (next > int.MaxValue)
                break;
            offset = (int)next;
        }

        return 0f;
    }

    // The identification header gives the sample rate; the last page's granule position is the sample count.
    private static float OggLength(ReadOnlySpan<byte> data)
    {
        if (data.Length < 27)
            return 0f;
        int ident = 27 + data[26];
        if (data.Length < ident + 16 || data[ident] != 1 || !data.Slice(ident + 1, 6).SequenceEqual("vorbis"u8))
            return 0f;
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(ident + 12, 4));
        int last = data.LastIndexOf("OggS"u8);
        if (rate == 0 || last < 0 || last + 14 > data.Length)
            return 0f;
        long samples = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(last + 6, 8));
        return samples <= 0 ? 0f : (float)(samples / (double)rate);
    }
}
