/*
 * Marks which ranking a season or rank-rise message concerns, through its RankingType field.
 */
namespace Vendrel.Shared;

/// <summary>Kind of ranking.</summary>
public enum ERankingType : byte
{
    None = 0,
    Duel = 1,
    Animal = 2,
    Championship = 3,
    WinPoint = 4,
    EventChampionship = 5,
    EventQuestCampaign = 6,
    TrophyLeague = 7,
}
