namespace VARN.ReferenceTable;

/// <summary>The bow catalogue.</summary>
public sealed class CRefBow : IReferenceTable
{
    public int BowID { get; private set; }
    public int OrderID { get; private set; }
    public string? Name { get; private set; }
    public string? Desc { get; private set; }
    public int Rarity { get; private set; }
    public int CountryID { get; private set; }
    public byte Type { get; private set; }
    public string? AssetID { get; private set; }
    public string? IconID { get; private set; }
    public int MaxLevel { get; private set; }
    public int Zoom { get; private set; }
    public int MagazineCnt { get; private set; }
    public int LevelGroupID { get; private set; }
    public int RankGroupID { get; private set; }
    public int PartSlotAmount { get; private set; }
    public int DefaultPartsID { get; private set; }
}
