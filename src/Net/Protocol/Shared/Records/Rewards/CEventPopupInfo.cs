namespace Vendrel.Shared;

/// <summary>A live event popup with its progress and rewards given.</summary>
public class CEventPopupInfo
{
    /// <summary>Event popup reference id.</summary>
    public int EventID;
    /// <summary>The event's progress value.</summary>
    public int EventValue;
    /// <summary>Rewards already given for it.</summary>
    public List<CEventPopupRewardInfo>? EventRewardInfos;
}
