using LocalServer.Downloads;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Http;

/// <summary>
/// What the local client-check page answers. Settable while the server runs, so a test can change the answer
/// between checks; empty addresses are filled with the server's own endpoints.
/// </summary>
public sealed class VersionCheckPageOptions
{
    /// <summary>The 16-character text key; null is the machine's shared setting.</summary>
    public string? TextKey { get; set; }

    public EResourceErrorCode ErrorCode { get; set; } = EResourceErrorCode.SUCCESS;
    public EServerGroupType ServerGroupType { get; set; } = EServerGroupType.Dev;
    /// <summary>The served reference archive's version (the packed sample is version 1).</summary>
    public int ResourceVersion { get; set; } = 1;

    /// <summary>The game server to name; null is this server's own WebSocket endpoint.</summary>
    public string? GameServerUrl { get; set; }
    /// <summary>The download base; null is this server's own address.</summary>
    public string? BaseAssetUrl { get; set; }
    public string RefsFileName { get; set; } = "1.refs";
    public string AvFileName { get; set; } = "1.av";
    public string LocalFileName { get; set; } = DownloadEndpoint.LocalisationFile;

    public string StorePageUrl { get; set; } = "https://store.invalid/archery-hunt";
    /// <summary>Names the store page, which makes the client update before anything else.</summary>
    public bool ForcedUpdate { get; set; }
    public bool RecommendUpdate { get; set; }

    /// <summary>Above 0: the service is in maintenance for that many seconds (answered as MAINTENANCE_TIME).</summary>
    public int RemainMaintenanceSec { get; set; }
    public string MaintenanceUrl { get; set; } = "";

    /// <summary>Sent instead of the encrypted answer, as it is (tests of broken answers).</summary>
    public string? RawAnswer { get; set; }
    /// <summary>Answers with this HTTP status and no body instead (tests).</summary>
    public int? FailStatusCode { get; set; }
    /// <summary>Told every request the page could read: the raw form body and what it says (tests).</summary>
    public Action<string, VARN.Engine.NetClient.CResourceRequestInfo>? RequestObserver { get; set; }
    /// <summary>Waits this long before answering (tests of a slow server).</summary>
    public TimeSpan AnswerDelay { get; set; }
}
