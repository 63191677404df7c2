/*
 * Writes and reads the benchmark record by hand, field by field at a running offset, with no
 * reflection or field table. Write and Read must go through the fields in the same order and
 * widths, since the bytes carry no names or tags. Numbers are little-endian, and texts and the
 * item list have a four-byte count in front. Serialize wraps Write with a reused buffer.
 */
using System.Buffers.Binary;
using System.Text;

namespace Bench;

/// <summary>Straight span code for the benchmark record, writing the same bytes as the library: the floor to compare with.</summary>
internal static class NetBenchSpanCodec
{
    /// <summary>
    /// One scratch buffer per thread, made on first use, so parallel calls don't overwrite each
    /// other. A record from Make takes 1475 of its 65536 bytes.
    /// </summary>
    [ThreadStatic]
    private static byte[]? t_Buffer;

    public static byte[] Serialize(NetBenchRecord record)
    {
        var buffer = t_Buffer ??= new byte[64 * 1024];
        int length = Write(record, buffer);
        // Copied out because the next call on this thread reuses the buffer.
        return buffer.AsSpan(0, length).ToArray();
    }

    /// <summary>
    /// Returns the number of bytes written. A span too short for the record makes the writes throw.
    /// </summary>
    public static int Write(NetBenchRecord record, Span<byte> span)
    {
        int at = 0;
        span[at++] = 0;
        BinaryPrimitives.WriteInt64LittleEndian(span[at..], record.PlayerID);
        at += 8;
        at += WriteText(span[at..], record.Nickname);
        BinaryPrimitives.WriteInt64LittleEndian(span[at..], record.Stamp.Ticks);
        at += 8;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], record.Level);
        at += 4;
        var items = record.Items;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], items.Count);
        at += 4;
        foreach (var item in items)
        {
            span[at++] = 0;
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], item.ItemID);
            at += 4;
            BinaryPrimitives.WriteInt64LittleEndian(span[at..], item.Amount);
            at += 8;
            at += WriteText(span[at..], item.Name);
            span[at++] = item.IsNew ? (byte)1 : (byte)0;
            span[at++] = item.Kind;
            BinaryPrimitives.WriteSingleLittleEndian(span[at..], item.Weight);
            at += 4;
        }
        return at;
    }

    public static NetBenchRecord Read(ReadOnlySpan<byte> span)
    {
        // Skips the leading byte that Write puts before the record; the at++ in the loop does so
        // for each item.
        int at = 1;
        var record = new NetBenchRecord { PlayerID = BinaryPrimitives.ReadInt64LittleEndian(span[at..]) };
        at += 8;
        record.Nickname = ReadText(span, ref at);
        // Ticks alone were stored, so the date comes back with an unspecified Kind.
        record.Stamp = new DateTime(BinaryPrimitives.ReadInt64LittleEndian(span[at..]));
        at += 8;
        record.Level = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        at += 4;
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        at += 4;
        var items = new List<NetBenchItem>(count);
        for (int i = 0; i < count; i++)
        {
            at++;
            var item = new NetBenchItem { ItemID = BinaryPrimitives.ReadInt32LittleEndian(span[at..]) };
            at += 4;
            item.Amount = BinaryPrimitives.ReadInt64LittleEndian(span[at..]);
            at += 8;
            item.Name = ReadText(span, ref at);
            item.IsNew = span[at++] != 0;
            item.Kind = span[at++];
            item.Weight = BinaryPrimitives.ReadSingleLittleEndian(span[at..]);
            at += 4;
            items.Add(item);
        }
        record.Items = items;
        return record;
    }

    /// <summary>
    /// Encodes the text behind the four-byte slot first and then fills in the count, which saves
    /// measuring it beforehand. "Hunter" returns 10: 4 for the count and 6 for the letters.
    /// </summary>
    private static int WriteText(Span<byte> span, string? text)
    {
        int count = string.IsNullOrEmpty(text) ? 0 : Encoding.UTF8.GetBytes(text, span[4..]);
        BinaryPrimitives.WriteInt32LittleEndian(span, count);
        return 4 + count;
    }

    /// <summary>
    /// Moves the offset past the count and the text. Null and empty are both written as count 0, so
    /// both come back as null.
    /// </summary>
    private static string? ReadText(ReadOnlySpan<byte> span, ref int at)
    {
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
        at += 4;
        if (count <= 0)
            return null;
        string text = Encoding.UTF8.GetString(span.Slice(at, count));
        at += count;
        return text;
    }
}
