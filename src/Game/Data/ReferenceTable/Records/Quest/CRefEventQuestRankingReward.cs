namespace VARN.ReferenceTable;

/// <summary>The rank ranges of a campaign's ranking rewards (its EventQuestRankingReward), in file order.</summary>
public sealed class CRefEventQuestRankingReward : IReferenceTable
{
    public int GroupID { get; private set; }
    public int RankStart { get; private set; }
    public int RankEnd { get; private set; }
    public int RewardGroupID { get; private set; }
}
