/*
 * Parses the big-endian tables of a font held in memory, far enough to list its tables and the
 * code points it maps to glyphs. Read runs the steps in a fixed order: ReadDirectory fills
 * _tables, and ReadCharacterMap then finds 'cmap' through it. That method picks one subtable and
 * hands it to the reader for format 4 or format 12, which adds to CodePoints. Number reads go
 * through U16 and U32, whose shared Slice turns a position outside the file into an
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Runtime.Tests.Assets;

/// <summary>Reads what a font loader needs to trust a TrueType or OpenType file: its table directory and character map.</summary>
internal sealed class OpenTypeFile
{
    private const uint TrueTypeOutlines = 0x00010000;
    private const uint CffOutlines = 0x4F54544F; // "OTTO"
    private const uint HeadMagic = 0x5F0F3CF5;

    private readonly byte[] _bytes;
    /// <summary>
    /// Offsets count from the start of the file. Tags are compared by ordinal because they are
    /// case-sensitive four-character codes.
    /// </summary>
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new(StringComparer.Ordinal);

    private OpenTypeFile(byte[] bytes)
    {
        _bytes = bytes;
    }

    public IReadOnlyCollection<string> Tables => _tables.Keys;

    public bool HasCffOutlines { get; private set; }

    /// <summary>Every code point the best Unicode subtable of the character map gives a glyph other than .notdef.</summary>
    public HashSet<int> CodePoints { get; } = [];

    public static OpenTypeFile Read(byte[] bytes)
    {
        var font = new OpenTypeFile(bytes);
        font.ReadDirectory();
        font.ReadCharacterMap();
        return font;
    }

    private void ReadDirectory()
    {
        uint version = U32(0);
        if (version != TrueTypeOutlines && version != CffOutlines)
            throw new InvalidDataException($"not a TrueType or OpenType font (version 0x{version:X8})");
        HasCffOutlines = version == CffOutlines;
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header in 16-byte records of tag, checksum, offset
            // and length, so record 2 starts at 44. The checksum at record + 4 is not read.
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(_bytes, record, 4);
            // A value above int.MaxValue throws an OverflowException here instead of turning
            // negative.
            int offset = checked((int)U32(record + 8));
            int length = checked((int)U32(record + 12));
            if (offset < 0 || length < 0 || offset + length > _bytes.Length)
                throw new InvalidDataException($"table '{tag}' lies outside the file");
            // If a tag is listed twice, the later record wins.
            _tables[tag] = (offset, length);
        }

        if (U32(Table("head").Offset + 12) != HeadMagic)
            throw new InvalidDataException("the 'head' table has no magic number");
    }

    /// <summary>
    /// Looks at each encoding record and keeps the best Unicode subtable. Format 12 wins over
    /// format 4 in either order, because format 4 has only 16-bit codes and cannot reach past
    /// U+FFFF. Between two of the same format the later one is kept.
    /// </summary>
    private void ReadCharacterMap()
    {
        int cmap = Table("cmap").Offset;
        int count = U16(cmap + 2);
        int best = -1;
        int bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record);
            int encoding = U16(record + 2);
            // Subtable offsets count from the start of 'cmap', not from the start of the file.
            int subtable = cmap + (int)U32(record + 4);
            int format = U16(subtable);
            // Platform 0 is Unicode; on platform 3 (Windows), encoding 1 is the Basic Multilingual
            // Plane and 10 is full Unicode.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = subtable;
                bestFormat = format;
            }
        }

        if (best < 0)
            throw new InvalidDataException("no Unicode character map of format 4 or 12");
        if (bestFormat == 12)
            ReadFormat12(best);
        else
            ReadFormat4(best);
    }

    private void ReadFormat4(int subtable)
    {
        // The field stores twice the segment count. Four parallel arrays of 16-bit values follow,
        // with two padding bytes after the first: for 3 segments, ends lie at +14, starts at +22,
        // deltas at +28 and range offsets at +34.
        int segments = U16(subtable + 6) / 2;
        int ends = subtable + 14;
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(ends + s * 2);
            int start = U16(starts + s * 2);
            // The delta is signed, so a segment can map to glyph ids lower than its codes.
            int delta = (short)U16(deltas + s * 2);
            int rangeOffset = U16(rangeOffsets + s * 2);
            // The end code is inclusive. 0xFFFF is left out because it only closes the segment
            // list.
            for (int code = start; code <= end && code != 0xFFFF; code++)
            {
                int glyph = code;
                if (rangeOffset != 0)
                {
                    // The offset counts from the offset's own slot into the glyph id array; id 0 stays unmapped.
                    glyph = U16(rangeOffsets + s * 2 + rangeOffset + (code - start) * 2);
                    if (glyph == 0)
                        continue;
                }

                // Glyph ids wrap at 65536, and a result of 0 is .notdef. With start 65 and delta
                // -65, code 65 gives 0 and is left out, while 66 gives glyph 1 and is added.
                if (((glyph + delta) & 0xFFFF) != 0)
                    CodePoints.Add(code);
            }
        }
    }

    private void ReadFormat12(int subtable)
    {
        uint groups = U32(subtable + 12);
        for (uint g = 0; g < groups; g++)
        {
            // Groups of 12 bytes follow a 16-byte header, each with an inclusive first and last
            // code and the glyph of the first code.
            int group = subtable + 16 + (int)g * 12;
            uint start = U32(group);
            uint end = U32(group + 4);
            uint firstGlyph = U32(group + 8);
            for (uint code = start; code <= end; code++)
            {
                // Glyphs count up along the group, so a group that starts at glyph 0 loses only
                // its first code.
                if (firstGlyph + (code - start) != 0)
                    CodePoints.Add((int)code);
            }
        }
    }

    private (int Offset, int Length) Table(string tag) =>
        _tables.TryGetValue(tag, out var table) ? table : throw new InvalidDataException($"no '{tag}' table");

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Slice(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Slice(at, 4));

    private ReadOnlySpan<byte> Slice(int at, int length) =>
        at >= 0 && at + length <= _bytes.Length ? _bytes.AsSpan(at, length) : throw new InvalidDataException($"read past the end at {at}");
}
