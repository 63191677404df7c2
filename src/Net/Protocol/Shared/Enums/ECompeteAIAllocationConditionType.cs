namespace Vendrel.Shared;

/// <summary>Condition under which the server seats computer opponents in a compete match.</summary>
public enum ECompeteAIAllocationConditionType : byte
{
    None = 0,
    DailyUnderTrophyLeague = 1,
    RecentAverageRank = 2,
    UnderTrophyLeagueDemotionSection = 3,
    CompeteProductPurchased = 4,
    HigherUserLevel = 5,
    Tutorial = 6,
    WaitingRoomTimeOut = 7,
}
