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
    /// pair, or a mark that reorders or hides text (see <see cref="IsHidingMark"/>).
    /// </summary>
    public static bool HasInvalidCharacter(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsControl(c) || c == '\uFFFD' || IsHidingMark(c))
                return true;
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                i++;
                continue;
            }
            if (char.IsSurrogate(c))
                return true;
        }
        return false;
    }

    // Marks that turn the text after them around or show nothing, so a name could pass for another: the direction
    // marks, embeddings, overrides and isolates, the zero width space, the word joiner and the byte order mark. The
    // zero width joiner and non-joiner stay: emoji sequences and some scripts need them.
    private static bool IsHidingMark(char c) => c is '\u200B' or '\u200E' or '\u200F' or '\u2060' or '\uFEFF'
        or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
