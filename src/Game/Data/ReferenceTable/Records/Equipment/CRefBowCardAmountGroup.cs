namespace VARN.ReferenceTable;

/// <summary>How many bow cards of each rarity a chest of a stage variation gives.</summary>
public sealed class CRefBowCardAmountGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Rarity { get; private set; }
    public int MinAmount { get; private set; }
    public int MaxAmount { get; private set; }
    public int MaxBundleCount { get; private set; }
}
