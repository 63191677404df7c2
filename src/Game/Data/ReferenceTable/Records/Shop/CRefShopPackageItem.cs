namespace VARN.ReferenceTable;

/// <summary>The items inside a package product (the product's ItemID), in file order.</summary>
public sealed class CRefShopPackageItem : IReferenceTable
{
    public int ID { get; private set; }
    public byte ItemType { get; private set; }
    public int ItemID { get; private set; }
    public int ItemAmount { get; private set; }
}
