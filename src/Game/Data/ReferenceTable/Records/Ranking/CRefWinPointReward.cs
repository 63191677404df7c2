namespace VARN.ReferenceTable;

/// <summary>The rank-range rewards of each win-point division (the group key is the division id).</summary>
public sealed class CRefWinPointReward : IReferenceTable
{
    public int ID { get; private set; }
    public int RankStart { get; private set; }
    public int RankEnd { get; private set; }
    public byte RewardType { get; private set; }
    public int RewardKey { get; private set; }
    public int RewardAmount { get; private set; }
}
