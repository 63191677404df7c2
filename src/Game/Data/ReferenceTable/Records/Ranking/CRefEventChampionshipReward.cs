namespace VARN.ReferenceTable;

/// <summary>The rank ranges of the event championship's ranking rewards.</summary>
public sealed class CRefEventChampionshipReward : IReferenceTable
{
    public int RankStart { get; private set; }
    public int RankEnd { get; private set; }
    public byte RewardGroup { get; private set; }
}
