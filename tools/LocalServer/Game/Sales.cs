using System.Globalization;
using LocalServer.Data;

namespace LocalServer.Game;

/// <summary>Sale and discount windows of characters and costumes: policy 2 always, 3 between its two times (UTC).</summary>
internal static class Sales
{
    public static bool IsOpen(RefRow row, int policyColumn, int startColumn, DateTime now) => row.Int(policyColumn) switch
    {
        2 => true,
        3 => Time(row.Text(startColumn)) is { } start && Time(row.Text(startColumn + 1)) is { } end && start <= now && now <= end,
        _ => false,
    };

    /// <summary>The price after the discount when its window is open, rounded half away from zero.</summary>
    public static long Price(RefRow row, int costColumn, int discountPolicyColumn, DateTime now)
    {
        long price = row.Int(costColumn);
        if (!IsOpen(row, discountPolicyColumn, discountPolicyColumn + 2, now))
            return price;
        int rate = row.Int(discountPolicyColumn + 1);
        return (long)Math.Round((100 - rate) / 100.0 * price, MidpointRounding.AwayFromZero);
    }

    public static DateTime? Time(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time) ? time : null;
}
