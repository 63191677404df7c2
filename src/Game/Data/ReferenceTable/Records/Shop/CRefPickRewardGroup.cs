/*
 * Offers three rewards in one row, like CRefTrophyRoadmapPickReward, but keyed by GroupID instead
 * of ID. The item types are ints here, while CRefTrophyLeagueSeasonReward stores them as bytes, so
 * copying them there needs a cast.
 */
namespace VARN.ReferenceTable;

/// <summary>A row of the RefPickRewardGroup table, held for the server-side rules.</summary>
public sealed class CRefPickRewardGroup : IReferenceTable
{
    public int GroupID { get; private set; }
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
