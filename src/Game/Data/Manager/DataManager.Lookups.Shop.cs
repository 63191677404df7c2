using Game.Server.Account;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

// Shop products, sections, sale windows, curation resets and daily offers.
public sealed partial class DataManager
{
    /// <summary>Every product of the item kind, in table order; none when there are no products at all.</summary>
    public List<CRefShopProduct>? GetShopProductRef(EItemType itemType)
    {
        var products = Refs.GetRefShopProducts();
        if (products.Count == 0)
            return null;
        var result = new List<CRefShopProduct>();
        foreach (var product in products.Values)
            if (product.ItemType == (byte)itemType)
                result.Add(product);
        return result;
    }

    public CRefShopSection? GetSectionInfo(EShopSectionType section_type)
    {
        foreach (var section in Refs.GetRefShopSections().Values)
            if (section.SectionType == (byte)section_type)
                return section;
        return null;
    }

    /// <summary>Switched on, unlocked by the player's stage, and not past its sale end (a sale yet to start counts).</summary>
    public bool IsValidSection(CRefShopSection? section_info) =>
        section_info is not null
        && section_info.OnOff
        && AccountManager.Instance.MaxUnlockStageID >= section_info.ActiveStageID
        && CheckTimeNow(section_info.SalesStartTime, section_info.SalesEndTime) <= 0;

    /// <summary>The image of the pro pass on sale now; the empty text when none is.</summary>
    public string GetPropassAssetID()
    {
        foreach (var product in Refs.GetRefShopProducts().Values)
            if (product.ItemType == (byte)EItemType.ProPass && CheckTimeNow(product.SalesStartTime, product.SalesEndTime) == 0)
                return product.AssetID ?? "";
        return "";
    }

    /// <summary>The price of the next curation reset with `count` resets left today; never negative.</summary>
    public int GetCurationResetCost(byte count)
    {
        long initial = GetShopConfig<int>("CurationRefreshInitialPrice");
        long increase = GetShopConfig<int>("CurationRefreshIncreasePrice");
        long maxCount = GetShopConfig<int>("CurationRefreshMaxCount");
        long price = initial + (maxCount - count) * increase;
        return (int)Math.Clamp(price, 0, int.MaxValue);
    }

    /// <summary>Fills the list with the daily offer order's group rows of the stage; false when something is missing.</summary>
    public bool GetDailyOfferGroup(List<CRefDailyOfferGroup>? result, int order_id, int stage_id)
    {
        if (result is null)
            return false;
        result.Clear();
        var order = Refs.FindRefDailyOfferOrder(order_id);
        var group = order is null ? null : Refs.FindRefDailyOfferGroup(order.GroupID);
        if (group is null)
            return false;
        foreach (var row in group)
            if (row is not null && row.StageID == stage_id)
                result.Add(row);
        return true;
    }

    /// <summary>-1 before the window, 1 after it, 0 inside it (both ends included), against the server time.</summary>
    public static int CheckTimeNow(DateTime startTime, DateTime endTime)
    {
        DateTime now = ServerNow();
        if (now < startTime)
            return -1;
        if (endTime < now)
            return 1;
        return 0;
    }
}
