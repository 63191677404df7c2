namespace Vendrel.Shared;

/// <summary>The game account found for a platform account, shown before the player switches to it.</summary>
public class CInterlockedPlatformPlayerInfo
{
    /// <summary>The service asked about.</summary>
    public EPlatformType PlatformType;
    /// <summary>User id at that service.</summary>
    public string? PlatformID;
    /// <summary>The linked game account's level, and its other values below, shown before the player switches accounts.</summary>
    public short PlayerLevel;
    public string? NickName;
    public int Trophy;
    public int MaxUnlockStageID;
    public long Coin;
    public long Cash;
    public long LicenseToken;
}
