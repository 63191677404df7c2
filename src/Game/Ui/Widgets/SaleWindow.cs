using System.Globalization;
using Game.Core;

namespace Game.Ui.Widgets;

/// <summary>Whether a sale or discount policy lets a product be bought at a time; the window's ends are the server's time texts.</summary>
public static class SaleWindow
{
    public static bool IsValid(CommonDefine.SalePolicy policy, string? start, string? end, DateTime now) => policy switch
    {
        CommonDefine.SalePolicy.Always => true,
        CommonDefine.SalePolicy.SpecificPeriod => TryParse(start, out DateTime from) && TryParse(end, out DateTime to) && from <= now && now <= to,
        _ => false,
    };

    // An unreadable time closes the window rather than opening it for ever.
    private static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time);
}
