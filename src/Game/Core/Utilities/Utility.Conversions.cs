/*
 * Converts between floats and scaled integers, text and bytes or hex, and dates and epoch seconds.
 * The scaled pairs must use the same factor both ways: 100 for FloatToShort, FloatToInt and their
 * readers, 10 for the Point1 forms, 10000 for the Int4 forms. Apart from the shared epoch the
 * methods keep no state.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Game.Core.Utilities;

/// <summary>Scaled-integer, text and time conversions. Every rounding is to nearest, halves to even.</summary>
public static partial class Utility
{
    private static readonly DateTime s_Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Halves go to the even neighbour: 0.125 becomes 12.5, rounds to 12 and gives 0.12.
    /// </summary>
    public static float FloatToPoint2(float f) => MathF.Round(f * 100) / 100;
    public static Vector3 VectorToPoint2(Vector3 v) => new(FloatToPoint2(v.X), FloatToPoint2(v.Y), FloatToPoint2(v.Z));
    public static float FloatToNoPoint(float f) => MathF.Round(f);
    public static Vector3 VectorToNoPoint(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
    /// <summary>
    /// Cuts toward zero instead of rounding, so 1.29 gives 1.2 and -1.29 gives -1.2.
    /// </summary>
    public static float FloatToPoint1Truncate(float f) => MathF.Truncate(f * 10) / 10;
    public static short FloatToShortPoint1(float f) => (short)MathF.Round(f * 10);
    /// <summary>
    /// The scaled value must fit a short, which limits the input to about -327.68 to 327.67.
    /// </summary>
    public static short FloatToShort(float f) => (short)MathF.Round(f * 100);
    public static float ShortToFloat(short s) => s / 100f;
    public static float ShortToFloatPoint1(short s) => s / 10f;
    public static float ShortToFloatNoPoint(short s) => s;
    public static short FloatToShotNoPoint(float f) => (short)MathF.Truncate(f);
    public static float IntToFloat(int n) => n / 100f;
    public static int FloatToInt(float f) => (int)MathF.Round(f * 100);
    public static float IntToFloat4(int n) => n / 10000f;
    public static int FloatToInt4(float f) => (int)MathF.Round(f * 10000);

    /// <summary>One byte per UTF-16 code unit; a unit of 256 or more is an error.</summary>
    public static byte[] ToByteArray(string text)
    {
        var bytes = new byte[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            // Checked before the cast, which would otherwise drop the high byte and yield a
            // different character.
            if (text[i] > 0xFF)
                throw new ArgumentException($"character at {i} does not fit in a byte", nameof(text));
            bytes[i] = (byte)text[i];
        }
        return bytes;
    }

    public static string ToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string ToHexString(int value) => value.ToString("x", CultureInfo.InvariantCulture);
    public static string ToHexString(uint value) => value.ToString("x", CultureInfo.InvariantCulture);

    /// <summary>
    /// The prefix is stripped because HexNumber parsing rejects it; "0xFF" gives 255, and
    /// "FFFFFFFF" gives -1 as a signed value.
    /// </summary>
    public static int ToInt(string hex) =>
        int.Parse(hex.Replace("0x", "", StringComparison.Ordinal), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public static uint ToUInt(string hex) =>
        uint.Parse(hex.Replace("0x", "", StringComparison.Ordinal), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public static DateTime ToDateTime(double seconds) => s_Epoch.AddSeconds(seconds);
    public static DateTime ToDateTime(long seconds) => s_Epoch.AddSeconds(seconds);

    /// <summary>Whole seconds from the epoch to the time taken as UTC.</summary>
    public static long ToUtcTime(DateTime time)
    {
        // ToUniversalTime treats an unspecified kind as local time, so only times marked Utc pass
        // unshifted.
        var utc = time.Kind == DateTimeKind.Utc ? time : time.ToUniversalTime();
        // Floor keeps times before the epoch in order: half a second before it gives -1, where a
        // plain cast would give 0.
        return (long)Math.Floor((utc - s_Epoch).TotalSeconds);
    }

    public static long CurrentUtcTime() => ToUtcTime(DateTime.UtcNow);

    /// <summary>
    /// Counts from the local clock, so the number changes at local midnight.
    /// </summary>
    public static int DayCount() => (int)(DateTime.Now - new DateTime(1970, 1, 1)).TotalDays;
}
