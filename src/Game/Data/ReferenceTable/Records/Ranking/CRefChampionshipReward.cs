namespace VARN.ReferenceTable;

/// <summary>The rank-range rewards of each championship division, used as RefWinPointReward is.</summary>
public sealed class CRefChampionshipReward : IReferenceTable
{
    public int ID { get; private set; }
    public int RankStart { get; private set; }
    public int RankEnd { get; private set; }
    public byte RewardType { get; private set; }
    public int RewardKey { get; private set; }
    public int RewardAmount { get; private set; }
}
