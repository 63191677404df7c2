namespace Vendrel.Shared;

/// <summary>Whose stats a computer opponent of a compete match copies.</summary>
public enum ECompeteAIStatusReferenceType : byte
{
    None = 0,
    PlayerTrophyLeague = 1,
    Player = 2,
}
