namespace VARN.ReferenceTable;

/// <summary>The rewards of a first-purchase event, shown in ascending OrderID order.</summary>
public sealed class CRefFirstPurchaseEventRewardGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int OrderID { get; private set; }
    public byte ItemType { get; private set; }
    public int ItemID { get; private set; }
    public int ItemAmount { get; private set; }
}
