namespace VARN.ReferenceTable;

/// <summary>The milestone tiers of a campaign (its EventQuestPointReward).</summary>
public sealed class CRefEventQuestPointReward : IReferenceTable
{
    public int GroupID { get; private set; }
    public byte TierID { get; private set; }
    public int EventQuestPointRequired { get; private set; }
    public int RewardGroupID { get; private set; }
}
