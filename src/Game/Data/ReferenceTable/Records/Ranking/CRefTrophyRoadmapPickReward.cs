namespace VARN.ReferenceTable;

/// <summary>The three rewards offered at a choice step of the road map.</summary>
public sealed class CRefTrophyRoadmapPickReward : IReferenceTable
{
    public int ID { get; private set; }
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
