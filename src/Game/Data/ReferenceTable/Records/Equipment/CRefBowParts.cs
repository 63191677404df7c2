namespace VARN.ReferenceTable;

/// <summary>The parts that can be fitted to a bow, one per part slot type.</summary>
public sealed class CRefBowParts : IReferenceTable
{
    public int ID { get; private set; }
    public string? Name { get; private set; }
    public string? IconID { get; private set; }
    public int Type { get; private set; }
    public int BowID { get; private set; }
    public int MaxLevel { get; private set; }
    public int MaxPerkSlot { get; private set; }
    public int LevelGroupID { get; private set; }
    public int PerkGroupID { get; private set; }
}
