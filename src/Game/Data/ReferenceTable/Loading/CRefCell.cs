using System.Globalization;
using System.Numerics;

namespace VARN.ReferenceTable;

/// <summary>Converts one table cell to its column type under the invariant culture, reporting why a cell does not convert.</summary>
internal static class CRefCell
{
    /// <summary>A converter of one cell; on failure it gives the reason and leaves the value at its default.</summary>
    internal delegate bool Parser<T>(ReadOnlySpan<char> cell, out T value, out string? reason);

    private static readonly CultureInfo s_Culture = CultureInfo.InvariantCulture;
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static Parser<T> For<T>() => (Parser<T>)For(typeof(T));

    private static Delegate For(Type type)
    {
        if (type == typeof(int)) return (Parser<int>)ParseInt;
        if (type == typeof(short)) return (Parser<short>)ParseShort;
        if (type == typeof(byte)) return (Parser<byte>)ParseByte;
        if (type == typeof(bool)) return (Parser<bool>)ParseBool;
        if (type == typeof(float)) return (Parser<float>)ParseFloat;
        if (type == typeof(string)) return (Parser<string?>)ParseString;
        if (type == typeof(DateTime)) return (Parser<DateTime>)ParseDateTime;
        throw new NotSupportedException("no reference column has the type " + type.Name);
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

    public static bool ParseString(ReadOnlySpan<char> cell, out string? value, out string? reason)
    {
        value = cell.ToString();
        reason = null;
        return true;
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
