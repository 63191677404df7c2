namespace VARN.ReferenceTable;

/// <summary>The perks that may be drawn for a part (a part's PerkGroupID).</summary>
public sealed class CRefBowPerkGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int PerkID { get; private set; }
}
