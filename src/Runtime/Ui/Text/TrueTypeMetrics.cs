/*
 * Reads the metric tables once, then answers each lookup straight from the font bytes. TryRead
 * runs Read, which walks the table directory, lets PickCmap choose a character map, and builds an
 * instance only if the checks on the metrics and that map pass. Callers then turn a code point
 * into a glyph with GlyphIndex and pass it to AdvanceWidth. The instance keeps the caller's array
 * and offsets into it, not a copy, so the bytes must stay unchanged while it is in use.
 */
using System.Buffers.Binary;

namespace Runtime.Ui.Text;

/// <summary>
/// The horizontal metrics of a TrueType or OpenType font read from its own tables (head, hhea, hmtx, cmap), so text
/// is measured the same way with or without a window. Nothing about glyph shapes is read.
/// </summary>
internal sealed class TrueTypeMetrics
{
    private readonly byte[] _data;
    /// <summary>
    /// Absolute position of the chosen subtable, not of the cmap table that holds it.
    /// </summary>
    private readonly int _cmap;
    /// <summary>
    /// Either 12 or 4, the two formats PickCmap accepts.
    /// </summary>
    private readonly int _cmapFormat;
    private readonly int _hmtx;
    /// <summary>
    /// At least 1, because Read rejects 0; AdvanceWidth relies on that when it clamps to the last
    /// record.
    /// </summary>
    private readonly int _metricCount;

    private TrueTypeMetrics(byte[] data, int unitsPerEm, int ascender, int descender, int lineGap, int hmtx, int metricCount, int cmap, int cmapFormat)
    {
        _data = data;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _hmtx = hmtx;
        _metricCount = metricCount;
        _cmap = cmap;
        _cmapFormat = cmapFormat;
    }

    /// <summary>
    /// Never 0. A width in pixels is units * pixel size / UnitsPerEm: 1024 units of 2048 at 20
    /// pixels give 10.
    /// </summary>
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Reads the tables; null when the data is not a font this reader understands.</summary>
    public static TrueTypeMetrics? TryRead(byte[] data)
    {
        // Slicing or reading beyond the array throws one of the two caught exceptions, so Read
        // needs no bounds check before each field and a truncated font ends as null.
        try
        {
            return Read(data);
        }
        catch (Exception fault) when (fault is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The font's glyph for a code point, 0 (the missing glyph) when it has none.</summary>
    public int GlyphIndex(int codepoint) => _cmapFormat == 12 ? LookUpFormat12(codepoint) : LookUpFormat4(codepoint);

    /// <summary>How far the pen moves after the glyph, in font units.</summary>
    public int AdvanceWidth(int glyph)
    {
        // Glyphs past the last record share its advance, as in monospaced fonts. With 3 records,
        // glyph 10 uses index 2, which is 8 bytes into hmtx.
        int index = Math.Min(glyph, _metricCount - 1);
        return U16(_hmtx + index * 4);
    }

    private static TrueTypeMetrics? Read(byte[] data)
    {
        int font = 0;
        if (data.Length < 12)
        {
            return null;
        }

        if (Tag(data, 0) == "ttcf")
        {
            // A collection: the first face.
            font = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(font + 4));
        int head = 0, hhea = 0, hmtx = 0, cmap = 0;
        for (int i = 0; i < tables; i++)
        {
            int record = font + 12 + i * 16;
            // Table offsets count from the start of the file even inside a collection, so font is
            // not added here.
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            switch (Tag(data, record))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }

        // 0 can stand for "not found" because the file's own header occupies that position.
        if (head == 0 || hhea == 0 || hmtx == 0 || cmap == 0)
        {
            return null;
        }

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
        short ascender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        short descender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        short lineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hhea + 34));
        (int subtable, int format) = PickCmap(data, cmap);
        // These checks let the lookups run later without the exception guard of TryRead, and keep
        // the em size and line height usable as divisors.
        if (subtable == 0 || metricCount == 0 || unitsPerEm == 0 || ascender - descender <= 0
            || hmtx + metricCount * 4 > data.Length || !CmapFits(data, subtable, format))
        {
            return null;
        }

        return new TrueTypeMetrics(data, unitsPerEm, ascender, descender, lineGap, hmtx, metricCount, subtable, format);
    }

    /// <summary>A Unicode subtable: the full-range format 12 when there is one, else the basic-plane format 4.</summary>
    private static (int Offset, int Format) PickCmap(byte[] data, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(cmap + 2));
        int best = 0, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record + 2));
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }

            // Unlike table offsets, this one is relative to the start of the cmap table.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            int format = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));
            // Format 12 replaces anything found so far, while format 4 never displaces it. With
            // neither, the offset stays 0 and Read gives up.
            if (format == 12 || (format == 4 && bestFormat != 12))
            {
                best = offset;
                bestFormat = format;
            }
        }

        return (best, bestFormat);
    }

    /// <summary>True when the subtable's arrays lie inside the file, so lookups never read past its end.</summary>
    private static bool CmapFits(byte[] data, int subtable, int format)
    {
        if (format == 12)
        {
            // Held as a long so that a huge group count times 12 cannot overflow and slip past the
            // check.
            long groups = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(subtable + 12));
            return subtable + 16 + groups * 12 <= data.Length;
        }

        // The file stores twice the segment count. The 16 bytes are the 14-byte header plus 2 of
        // padding, and each segment has four 2-byte values. The glyph array behind them is not
        // counted; U16 covers it.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(subtable + 6)) / 2;
        return subtable + 16 + segments * 8 <= data.Length;
    }

    /// <summary>
    /// Binary search over segments sorted by end code; a code point that falls in a gap between
    /// segments gives 0.
    /// </summary>
    private int LookUpFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        int segments = U16(_cmap + 6) / 2;
        int ends = _cmap + 14;
        // The extra 2 skips the padding between the end codes and the start codes.
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        int low = 0, high = segments - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            int end = U16(ends + mid * 2);
            if (end < codepoint)
            {
                low = mid + 1;
                continue;
            }

            int start = U16(starts + mid * 2);
            if (start > codepoint)
            {
                high = mid - 1;
                continue;
            }

            int delta = (short)U16(deltas + mid * 2);
            int rangeOffsetAt = rangeOffsets + mid * 2;
            int rangeOffset = U16(rangeOffsetAt);
            if (rangeOffset == 0)
            {
                // The sum wraps at 65536: code point 65 with delta -29 gives glyph 36.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts from its own entry's position. With offset 20 and a code
            // point 5 past the start, the glyph lies 30 bytes after that entry.
            int glyph = U16(rangeOffsetAt + rangeOffset + (codepoint - start) * 2);
            // A stored 0 means no glyph, so the delta must not be added to it.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private int LookUpFormat12(int codepoint)
    {
        // The cast cannot lose anything, since CmapFits has already limited the count to what the
        // file can hold.
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(_cmap + 12));
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            int group = _cmap + 16 + mid * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(group));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(group + 4));
            if ((uint)codepoint < start)
            {
                high = mid - 1;
            }
            else if ((uint)codepoint > end)
            {
                low = mid + 1;
            }
            else
            {
                // Glyphs run in step with code points: a group starting at 0x1F600 with glyph 500
                // maps 0x1F603 to 503.
                return (int)(BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(group + 8)) + ((uint)codepoint - start));
            }
        }

        return 0;
    }

    /// <summary>
    /// Reads 0 past the end of the data, which LookUpFormat4 treats as a missing glyph.
    /// </summary>
    private int U16(int offset) => offset + 2 <= _data.Length ? BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(offset)) : 0;

    private static string Tag(byte[] data, int offset) => System.Text.Encoding.ASCII.GetString(data, offset, 4);
}
