namespace VARN.ReferenceTable;

/// <summary>The rewards of one rank range, in file order.</summary>
public sealed class CRefEventQuestRankingRewardGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public byte RewardType { get; private set; }
    public int RewardKey { get; private set; }
    public int RewardAmount { get; private set; }
}
