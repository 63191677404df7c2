namespace Vendrel.Shared;

/// <summary>State of a hunting pass season.</summary>
public enum EHuntingPassSeasonState : byte
{
    None = 0,
    Initialize = 1,
    Ready = 2,
    Running = 3,
    Dormancy = 4,
    NewSeason = 5,
}
