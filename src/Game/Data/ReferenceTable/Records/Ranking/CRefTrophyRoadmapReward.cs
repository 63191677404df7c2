/*
 * Places three reward slots at one trophy count, each made of the type, id and amount with the
 * same suffix. SeasonalReset stands once per row, so it covers the slots together and cannot
 * differ between them.
 */
namespace VARN.ReferenceTable;

/// <summary>The rewards placed along the trophy road map.</summary>
public sealed class CRefTrophyRoadmapReward : IReferenceTable
{
    public int TrophyCount { get; private set; }
    public bool SeasonalReset { get; private set; }
    public int ItemType_1 { get; private set; }
    public int ItemID_1 { get; private set; }
    public int ItemAmount_1 { get; private set; }
    public int ItemType_2 { get; private set; }
    public int ItemID_2 { get; private set; }
    public int ItemAmount_2 { get; private set; }
    public int ItemType_3 { get; private set; }
    public int ItemID_3 { get; private set; }
    public int ItemAmount_3 { get; private set; }
}
