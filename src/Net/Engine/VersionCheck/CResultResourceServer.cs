namespace VARN.Engine.NetworkCommon;

/// <summary>The resource server's answer to a version check; its field names are the JSON member names.</summary>
public sealed class CResultResourceServer
{
    public EResourceErrorCode ErrorCode;
    public EServerGroupType ServerGroupType;
    public int ResourceVersion;
    /// <summary>Non-empty: an update is forced and this is the store page.</summary>
    public string? MarketURL;
    public bool IsRecommendUpdate;
    public string? RefsFileName;
    public string? BaseAssetURL;
    public string? AvFileName;
    public string? LocalFileName;
    /// <summary>The game server to connect to (ws or wss).</summary>
    public string? ServerURL;
    public string? MaintenanceURL;
    /// <summary>Above 0: the service is in maintenance for this many more seconds.</summary>
    public int RemainMaintenanceSec;
}
