namespace VARN.ReferenceTable;

/// <summary>The rewards of one event championship rank range, shown in file order.</summary>
public sealed class CRefEventChampionshipRewardGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public byte RewardType { get; private set; }
    public int RewardKey { get; private set; }
    public int RewardAmount { get; private set; }
}
