namespace Vendrel.Shared;

/// <summary>Outcome of a match for one player.</summary>
public enum EFieldResultType : byte
{
    None = 0,
    Win = 1,
    Lose = 2,
    Draw = 3,
}
