namespace VARN.ReferenceTable;

/// <summary>The items of a daily offer, per stage.</summary>
public sealed class CRefDailyOfferGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int StageID { get; private set; }
    public byte ItemType { get; private set; }
    public int ItemID { get; private set; }
    public int ItemAmount { get; private set; }
}
