using Game.Core;
using Game.Core.Versioning;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace Game.Net;

/// <summary>The start-up calls of the facade with this client's own version: the store build and its data versions.</summary>
public static class ClientNetworkSetup
{
    /// <summary>Prepares the facade with the version-check page (by default the resource_url setting) and this build's text.</summary>
    public static bool Initialize(CNetworkManager facade, string? resourceServerURL = null) =>
        facade.Initialize(resourceServerURL ?? CommonDefine.resource_url, EStoreType.AOS, ClientVersion.BuildVersionDetailString);

    /// <summary>Asks which server and files to use, sending the reference-table version in use; the server picks the group.</summary>
    public static void CheckResourceServer(CNetworkManager facade) =>
        facade.CheckResourceServer(ClientVersion.CurrResVersion, EServerGroupType.None);
}
