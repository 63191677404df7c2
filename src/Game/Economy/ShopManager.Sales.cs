using System.Globalization;
using Game.Core;
using Game.Data.Manager;

namespace Game.Economy;

// Sale, sticker and store-list windows.
public sealed partial class ShopManager
{
    /// <summary>Always on sale, or inside its window with both ends included; never for other policies or unreadable dates.</summary>
    public bool ValidSale(CommonDefine.SalePolicy policy, string? start_time, string? end_time) => policy switch
    {
        CommonDefine.SalePolicy.Always => true,
        CommonDefine.SalePolicy.SpecificPeriod => InWindow(start_time, end_time),
        _ => false,
    };

    public bool ValidSticker(CommonDefine.StickerPolicy policy, int type, string? start_time, string? end_time) => type != 0 && policy switch
    {
        CommonDefine.StickerPolicy.Always => true,
        CommonDefine.StickerPolicy.SpecificPeriod => InWindow(start_time, end_time),
        _ => false,
    };

    /// <summary>True when a comma-separated piece is this build's store type; unreadable pieces are skipped.</summary>
    public bool ValidStoreType(string? storetype)
    {
        if (string.IsNullOrEmpty(storetype))
            return false;
        foreach (string piece in storetype.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int type) && type == (int)CommonDefine.StoreType)
                return true;
        return false;
    }

    private static bool InWindow(string? start, string? end)
    {
        if (!TryTime(start, out var from) || !TryTime(end, out var to))
            return false;
        var now = DataManager.ServerNow();
        return from <= now && now <= to;
    }

    private static bool TryTime(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time);
}
