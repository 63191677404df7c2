namespace Vendrel.Shared;

/// <summary>Social or store platform an account can be linked to.</summary>
public enum EPlatformType : byte
{
    None = 0,
    GooglePlayGames = 1,
    GameCenter = 2,
    Facebook = 3,
}
