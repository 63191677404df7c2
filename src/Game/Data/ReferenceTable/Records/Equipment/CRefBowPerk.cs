/*
 * Describes a perk with an ability range from MinAbility to MaxAbility. The icon property is
 * spelled IconId, not IconID as in CRefBowParts, which matters to any case-sensitive name match.
 */
namespace VARN.ReferenceTable;

/// <summary>The perks that a bow part can carry.</summary>
public sealed class CRefBowPerk : IReferenceTable
{
    public int ID { get; private set; }
    public string? Name { get; private set; }
    public string? Desc { get; private set; }
    public int Type { get; private set; }
    public int MinAbility { get; private set; }
    public int MaxAbility { get; private set; }
    public int LevelGroupID { get; private set; }
    public string? IconId { get; private set; }
}
