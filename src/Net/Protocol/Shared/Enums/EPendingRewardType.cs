namespace Vendrel.Shared;

/// <summary>Kind of reward waiting to be handed out.</summary>
public enum EPendingRewardType : byte
{
    None = 0,
    EventChampionshipFirstKillReward = 1,
    TrophyLeagueRankingReward = 2,
}
