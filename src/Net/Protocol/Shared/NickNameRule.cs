using System.Globalization;
using System.Text;

namespace Vendrel.Shared;

/// <summary>The nickname rules the client and the server both apply: the price of a change and the characters a name may not hold.</summary>
public static class NickNameRule
{
    /// <summary>
    /// The first change is free; each later one costs the start price plus the increment per change before it, never
    /// more than the maximum where there is one (0: none).
    /// </summary>
    public static int Cost(int changeCount, int start, int increment, int max)
    {
        if (changeCount <= 0)
            return 0;
        long cost = start + (long)increment * (changeCount - 1);
        if (max > 0)
            cost = Math.Min(cost, max);
        return (int)Math.Clamp(cost, 0, int.MaxValue);
    }

    /// <summary>
    /// True when the name holds a character no name may: a control character (NUL, CR, LF, the escape that starts a
    /// terminal sequence, ...), the replacement character that bytes of broken UTF-8 arrive as, half of a surrogate
    /// pair, or a mark that reorders, hides or breaks text (see <see cref="IsHidingMark"/>).
    /// </summary>
    public static bool HasInvalidCharacter(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        // Half of a surrogate pair comes out of the enumeration as the replacement character.
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune == Rune.ReplacementChar || IsHidingMark(rune))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The name without the blanks at either end: white space, and the characters that show as nothing (the Hangul
    /// fillers, the blank braille pattern), so a name of them is as short as a name of spaces.
    /// </summary>
    public static string TrimBlanks(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return string.Empty;
        int start = 0, end = name.Length;
        while (start < end && Rune.DecodeFromUtf16(name.AsSpan(start), out var first, out int taken) == System.Buffers.OperationStatus.Done && IsBlank(first))
            start += taken;
        while (end > start && Rune.DecodeLastFromUtf16(name.AsSpan(start, end - start), out var last, out int taken) == System.Buffers.OperationStatus.Done && IsBlank(last))
            end -= taken;
        return name[start..end];
    }

    /// <summary>True for a character that shows as a blank: white space or one of the fillers that draw nothing.</summary>
    public static bool IsBlank(Rune rune) => Rune.IsWhiteSpace(rune) || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;

    // Format characters and line or paragraph separators turn the text after them around, hide it or break it, so a
    // name could pass for another: the direction marks, embeddings, overrides and isolates, the zero width space, the
    // word joiner and the invisible operators, the soft hyphen, the byte order mark, the tag characters, ... The zero
    // width joiner and non-joiner stay: emoji sequences and some scripts need them. The combining grapheme joiner
    // (a mark by category) hides too, and the tag block's unassigned places go with their neighbours.
    private static bool IsHidingMark(Rune rune) => rune.Value switch
    {
        0x200C or 0x200D => false,
        0x034F => true,
        >= 0xE0000 and <= 0xE007F => true,
        _ => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator,
    };
}
