using VARN.Engine.NetworkCommon;

namespace Vendrel.Shared;

/// <summary>Credentials and device data the client logs in with.</summary>
public class CLoginInfo
{
    /// <summary>The stored player id; 0 for a new player.</summary>
    public long PID;
    /// <summary>The stored access key; empty for a new player.</summary>
    public string? AccessKey;
    /// <summary>The store build; filled by the facade.</summary>
    public EStoreType StoreType;
    /// <summary>The client build in its detailed text form; filled by the facade.</summary>
    public string? BuildVersion;
    /// <summary>Language code of the device language.</summary>
    public string? LanguageCode;
    /// <summary>Why this connection was made; filled by the facade.</summary>
    public EServerChangeReason ServerChangeReason;
    /// <summary>Cloud-messaging token; empty when none.</summary>
    public string? PushID;
    /// <summary>Games-platform account used to sign in, None when none.</summary>
    public EPlatformType PlatformType;
    /// <summary>That account's user id.</summary>
    public string? PlatformID;
    /// <summary>That account's user name.</summary>
    public string? PlatformNickName;
    /// <summary>The device's name.</summary>
    public string? DeviceName;
    /// <summary>The device's model name.</summary>
    public string? DeviceID;
    /// <summary>The operating system's description.</summary>
    public string? OsVersion;
    /// <summary>The player's age answer; absent when not asked.</summary>
    public bool? IsUnder16;
}
