using System.Globalization;
using System.Numerics;

namespace VARN.ReferenceTable;

/// <summary>Converts one table cell to its column type under the invariant culture, reporting why a cell does not convert.</summary>
internal static class CRefCell
{
    private static readonly CultureInfo s_Culture = CultureInfo.InvariantCulture;
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>Where the cell starting at <paramref name="at"/> ends: the next ";" before <paramref name="end"/>, or the end.</summary>
    public static int CellEnd(string text, int at, int end)
    {
        int found = text.AsSpan(at, end - at).IndexOf(';');
        return found < 0 ? end : at + found;
    }

    // The cell text[start..start+length) converted to each column type, for the compiled row parsers: the reason
    // when it does not convert (the value then stays at its default), none when it does.
    public static string? Parse(string text, int start, int length, out int value) => ParseInt(text.AsSpan(start, length), out value, out string? reason) ? null : reason;
    public static string? Parse(string text, int start, int length, out short value) => ParseShort(text.AsSpan(start, length), out value, out string? reason) ? null : reason;
    public static string? Parse(string text, int start, int length, out byte value) => ParseByte(text.AsSpan(start, length), out value, out string? reason) ? null : reason;
    public static string? Parse(string text, int start, int length, out bool value) => ParseBool(text.AsSpan(start, length), out value, out string? reason) ? null : reason;
    public static string? Parse(string text, int start, int length, out float value) => ParseFloat(text.AsSpan(start, length), out value, out string? reason) ? null : reason;
    public static string? Parse(string text, int start, int length, out DateTime value) => ParseDateTime(text.AsSpan(start, length), out value, out string? reason) ? null : reason;

    public static string? Parse(string text, int start, int length, out string? value)
    {
        value = text.Substring(start, length);
        return null;
    }

    public static bool ParseInt(ReadOnlySpan<char> cell, out int value, out string? reason)
    {
        reason = int.TryParse(cell, IntegerStyle, s_Culture, out value) ? null : IntegerFailure(cell, "int");
        return reason is null;
    }

    public static bool ParseShort(ReadOnlySpan<char> cell, out short value, out string? reason)
    {
        reason = short.TryParse(cell, IntegerStyle, s_Culture, out value) ? null : IntegerFailure(cell, "short");
        return reason is null;
    }

    public static bool ParseByte(ReadOnlySpan<char> cell, out byte value, out string? reason)
    {
        reason = byte.TryParse(cell, IntegerStyle, s_Culture, out value) ? null : IntegerFailure(cell, "byte");
        return reason is null;
    }

    public static bool ParseBool(ReadOnlySpan<char> cell, out bool value, out string? reason)
    {
        bool ok = ParseInt(cell, out int number, out reason);
        value = ok && number != 0;
        return ok;
    }

    public static bool ParseFloat(ReadOnlySpan<char> cell, out float value, out string? reason)
    {
        reason = float.TryParse(cell, FloatStyle, s_Culture, out value) ? null : "'" + Shown(cell) + "' is not a decimal number";
        return reason is null;
    }

    public static bool ParseDateTime(ReadOnlySpan<char> cell, out DateTime value, out string? reason)
    {
        // RoundtripKind keeps a written "Z" as it is instead of moving the time to the local zone.
        reason = DateTime.TryParse(cell, s_Culture, DateTimeStyles.RoundtripKind, out value) ? null : "'" + Shown(cell) + "' is not a date and time";
        return reason is null;
    }

    private static string IntegerFailure(ReadOnlySpan<char> cell, string typeName)
        => BigInteger.TryParse(cell, IntegerStyle, s_Culture, out _)
            ? "'" + Shown(cell) + "' is outside the range of " + typeName
            : "'" + Shown(cell) + "' is not a whole number";

    private static string Shown(ReadOnlySpan<char> cell)
        => cell.Length <= 40 ? cell.ToString() : string.Concat(cell[..40], "...");
}
