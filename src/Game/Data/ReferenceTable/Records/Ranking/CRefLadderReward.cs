/*
 * Gives the ranks from StartRank to EndRank three reward slots side by side in one row. The suffix
 * binds the columns of a slot: ItemType_2, ItemID_2 and ItemAmount_2 describe a single reward and
 * must be read together.
 */
namespace VARN.ReferenceTable;

/// <summary>The rank-range rewards of the trophy league ranking.</summary>
public sealed class CRefLadderReward : IReferenceTable
{
    public int StartRank { get; private set; }
    public int EndRank { get; private set; }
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
