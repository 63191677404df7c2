namespace VARN.ReferenceTable;

/// <summary>Title and text of the entries of the reward box (the inbox of gifts), by gift type.</summary>
public sealed class CRefRewardBox : IReferenceTable
{
    public int RewardType { get; private set; }
    public int RewardDurationMinute { get; private set; }
    public string? RewardTitleKey { get; private set; }
    public string? RewardDescKey { get; private set; }
}
