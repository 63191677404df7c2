namespace Vendrel.Shared;

/// <summary>State of a ranking season.</summary>
public enum ERankingSeasonState : byte
{
    None = 0,
    Initializing = 1,
    Ready = 2,
    Running = 3,
    End = 4,
    Dormancy = 5,
    NewSeason = 6,
}
