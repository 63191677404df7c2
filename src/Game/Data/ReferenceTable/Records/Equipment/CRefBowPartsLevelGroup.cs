namespace VARN.ReferenceTable;

/// <summary>One row per target level of a part.</summary>
public sealed class CRefBowPartsLevelGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Level { get; private set; }
    public int CardAmount { get; private set; }
    public byte CostType { get; private set; }
    public int CostAmount { get; private set; }
    public int PerkSlotAmount { get; private set; }
}
