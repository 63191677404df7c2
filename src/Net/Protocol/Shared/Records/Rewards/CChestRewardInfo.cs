namespace Vendrel.Shared;

/// <summary>What an opened chest contained.</summary>
public class CChestRewardInfo
{
    /// <summary>Chest reference id.</summary>
    public int ChestID;
    /// <summary>Kind of chest.</summary>
    public EChestType ChestType;
    /// <summary>Its contents.</summary>
    public List<CRewardInfo>? RewardInfos;
}
