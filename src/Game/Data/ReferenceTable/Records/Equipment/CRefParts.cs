/*
 * Has the same properties as CRefBowParts, in the same order, and adds DrawGroupID2 at the end.
 * The two types share only the interface, so a column added to one does not appear in the other.
 */
namespace VARN.ReferenceTable;

/// <summary>A row of the RefParts table, held for the server-side rules.</summary>
public sealed class CRefParts : IReferenceTable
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
    public int DrawGroupID2 { get; private set; }
}
