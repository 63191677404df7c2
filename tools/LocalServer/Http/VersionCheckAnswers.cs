using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Http;

/// <summary>Builds the page's answer to one request from its options; knows nothing of HTTP.</summary>
public static class VersionCheckAnswers
{
    public static CResultResourceServer For(CResourceRequestInfo request, VersionCheckPageOptions options,
        string ownGameServerUrl, string ownBaseUrl)
    {
        var group = (EServerGroupType)request.ForcedServerGroupType;
        var answer = new CResultResourceServer
        {
            ErrorCode = options.ErrorCode,
            ServerGroupType = group is > EServerGroupType.None and < EServerGroupType.Max ? group : options.ServerGroupType,
            ResourceVersion = options.ResourceVersion,
            MarketURL = options.ForcedUpdate ? options.StorePageUrl : "",
            IsRecommendUpdate = options.RecommendUpdate,
            RefsFileName = options.RefsFileName,
            BaseAssetURL = options.BaseAssetUrl ?? ownBaseUrl,
            AvFileName = options.AvFileName,
            // The client fetches the localisation file before it knows the download base, so it gets a whole address.
            LocalFileName = string.IsNullOrEmpty(options.LocalFileName) || Uri.IsWellFormedUriString(options.LocalFileName, UriKind.Absolute)
                ? options.LocalFileName
                : (options.BaseAssetUrl ?? ownBaseUrl) + options.LocalFileName,
            ServerURL = options.GameServerUrl ?? ownGameServerUrl,
            MaintenanceURL = options.MaintenanceUrl,
            RemainMaintenanceSec = Math.Max(0, options.RemainMaintenanceSec),
        };
        if (answer.RemainMaintenanceSec > 0 && answer.ErrorCode == EResourceErrorCode.SUCCESS)
            answer.ErrorCode = EResourceErrorCode.MAINTENANCE_TIME;
        if (answer.ErrorCode is not (EResourceErrorCode.SUCCESS or EResourceErrorCode.MAINTENANCE_TIME))
        {
            // A refusal names nothing to connect to or download.
            answer.ServerURL = "";
            answer.BaseAssetURL = "";
        }
        return answer;
    }
}
