namespace Vendrel.Shared;

/// <summary>A reward given by an event popup.</summary>
public class CEventPopupRewardInfo
{
    public int EventID;
    /// <summary>The value at which it was given.</summary>
    public int EventValue;
    /// <summary>What was given.</summary>
    public List<CRewardInfo>? RewardedInfos;
}
