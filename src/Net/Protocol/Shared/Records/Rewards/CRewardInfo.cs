namespace Vendrel.Shared;

/// <summary>One reward: an item kind, id and amount, with chest or package contents.</summary>
public class CRewardInfo
{
    /// <summary>Kind of reward.</summary>
    public EItemType ItemType;
    /// <summary>The reward's reference id.</summary>
    public int ItemID;
    /// <summary>How many.</summary>
    public int ItemAmount;
    /// <summary>For a chest reward, what the chest contained; absent otherwise.</summary>
    public CChestRewardInfo? ChestRewardInfo;
    /// <summary>For a package, its contents.</summary>
    public List<CRewardInfo>? PackageRewardInfos;
    /// <summary>Additional rewards granted with this one.</summary>
    public List<CRewardInfo>? ExtraRewardInfos;
}
