namespace Vendrel.Shared;

/// <summary>Game mode of a match.</summary>
public enum EGameMode : byte
{
    None = 0,
    Solo = 1,
    Duel = 2,
    Compete = 3,
}
