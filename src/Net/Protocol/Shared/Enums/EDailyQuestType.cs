namespace Vendrel.Shared;

/// <summary>What a daily quest counts.</summary>
public enum EDailyQuestType : byte
{
    None = 0,
    Kill = 1,
    Score = 2,
    General = 3,
}
