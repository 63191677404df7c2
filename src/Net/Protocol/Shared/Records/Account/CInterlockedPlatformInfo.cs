namespace Vendrel.Shared;

/// <summary>A games-platform or social account linked to this game account.</summary>
public class CInterlockedPlatformInfo
{
    /// <summary>Linked service.</summary>
    public EPlatformType PlatformType;
    /// <summary>User id at that service.</summary>
    public string? PlatformID;
}
