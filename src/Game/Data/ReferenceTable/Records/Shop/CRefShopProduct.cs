/*
 * Carries one product as plain values that other code can read but not set, since the setters are
 * private. ChestManager.OpenShopChestInfoPopup takes the row, tests ItemType and uses ItemID to
 * look up the chest whose contents it shows.
 */
namespace VARN.ReferenceTable;

/// <summary>Everything the shop sells.</summary>
public sealed class CRefShopProduct : IReferenceTable
{
    public int ID { get; private set; }
    public string? Name { get; private set; }
    public string? DescKey { get; private set; }
    public string? AssetID { get; private set; }
    public int SectionID { get; private set; }
    public byte ViewOrder { get; private set; }
    public byte SalesType { get; private set; }
    public DateTime SalesStartTime { get; private set; }
    public DateTime SalesEndTime { get; private set; }
    public byte StoreType { get; private set; }
    public byte CostType { get; private set; }
    public int CostAmount { get; private set; }
    public string? IAPID { get; private set; }
    public int PurchaseableCount { get; private set; }
    /// <summary>
    /// Cast to EItemType by the chest popup, which returns without showing anything unless the
    /// result is EItemType.Chest.
    /// </summary>
    public byte ItemType { get; private set; }
    /// <summary>
    /// Its meaning depends on ItemType: for a chest it is the chest ID passed to GetChestRef, for a
    /// package it selects the CRefShopPackageItem rows.
    /// </summary>
    public int ItemID { get; private set; }
    public int ItemAmount { get; private set; }
    public string? DiscountRate { get; private set; }
    public string? BuildVersionMinIOS { get; private set; }
    public string? BuildVersionMaxIOS { get; private set; }
    public string? BuildVersionMinGoogle { get; private set; }
    public string? BuildVersionMaxGoogle { get; private set; }
    public byte OfferType { get; private set; }
    public string? OfferType1Desc { get; private set; }
}
