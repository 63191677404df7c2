namespace Vendrel.Shared;

/// <summary>Zone of a rank within a win-point league.</summary>
public enum EWinPointLeagueRankZone : byte
{
    None = 0,
    Promotion = 1,
    Stay = 2,
    Demotion = 3,
}
