namespace VARN.ReferenceTable;

/// <summary>The first-kill reward of one target animal of the event championship.</summary>
public sealed class CRefEventChampionship : IReferenceTable
{
    public int AnimalID_Event { get; private set; }
    public int AssetChange_Probability { get; private set; }
    public int AssetChange_Limit { get; private set; }
    public byte RewardType_FirstKill { get; private set; }
    public int RewardKey_FirstKill { get; private set; }
    public int RewardAmount_FirstKill { get; private set; }
}
