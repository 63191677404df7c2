namespace Vendrel.Shared;

/// <summary>How computer opponents are seated in a compete match.</summary>
public enum ECompeteAIAllocationType : byte
{
    None = 0,
    SingleMark = 1,
    TripleTeam = 2,
}
