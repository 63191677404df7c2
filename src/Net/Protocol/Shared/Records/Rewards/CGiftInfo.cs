namespace Vendrel.Shared;

/// <summary>A gift waiting in the gift box.</summary>
public class CGiftInfo
{
    public long GiftID;
    /// <summary>Why the gift was given.</summary>
    public EGiftType GiftType;
    /// <summary>What the gift holds.</summary>
    public List<CRewardInfo>? RewardInfos;
    /// <summary>Text carried with the gift; ranking reward gifts put a value after a colon.</summary>
    public string? Comment;
    /// <summary>When the gift expires; absent: never.</summary>
    public DateTime? ExpirationTime;
}
