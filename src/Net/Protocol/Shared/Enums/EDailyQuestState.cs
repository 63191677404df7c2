namespace Vendrel.Shared;

/// <summary>Progress of a daily quest.</summary>
public enum EDailyQuestState : byte
{
    None = 0,
    Progress = 1,
    Complete = 2,
    Rewarded = 3,
}
