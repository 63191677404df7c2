namespace VARN.ReferenceTable;

/// <summary>A row of the RefPartsLevelGroup table, held for the server-side rules.</summary>
public sealed class CRefPartsLevelGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Level { get; private set; }
    public int PartsAmount { get; private set; }
    public byte CostType { get; private set; }
    public int CostAmount { get; private set; }
    public int PerkSlotAmount { get; private set; }
}
