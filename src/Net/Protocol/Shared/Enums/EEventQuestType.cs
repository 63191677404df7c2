namespace Vendrel.Shared;

/// <summary>What an event quest counts.</summary>
public enum EEventQuestType : byte
{
    None = 0,
    Kill = 1,
    Score = 2,
    General = 3,
    HighScore = 4,
    Stack = 5,
}
