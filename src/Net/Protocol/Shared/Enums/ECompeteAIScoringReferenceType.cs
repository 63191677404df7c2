namespace Vendrel.Shared;

/// <summary>Which score a computer opponent of a compete match aims at.</summary>
public enum ECompeteAIScoringReferenceType : byte
{
    None = 0,
    Min = 1,
    Avg = 2,
    Max = 3,
}
