namespace Vendrel.Shared;

/// <summary>Which card curation shop a curation belongs to.</summary>
public enum ECardCurationType : byte
{
    None = 0,
    AnimalCard = 1,
    BowCard = 2,
}
