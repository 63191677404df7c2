namespace Vendrel.Shared;

/// <summary>What a stack quest accumulates.</summary>
public enum EStackQuestGoalType : byte
{
    None = 0,
    StarRating = 1,
    Score = 2,
}
