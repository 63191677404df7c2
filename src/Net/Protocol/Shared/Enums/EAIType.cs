namespace Vendrel.Shared;

/// <summary>Which kind of computer opponent fills a match seat.</summary>
public enum EAIType : byte
{
    None = 0,
    Normal = 1,
    LosingStreak1 = 2,
    LosingStreak2 = 3,
    DailyFirstPlay = 4,
    Tutorial = 255,
}
