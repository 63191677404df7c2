using VARN.Engine.NetworkCommon;

namespace VARN.Engine.NetClient;

public sealed partial class CNetworkManager
{
    /// <summary>
    /// Takes the version-check address, the store and the build text (empty: the store's built-in version), and fills
    /// the protocol registry from the game's code. A failure is reported and gives false; what was set stays set.
    /// </summary>
    public bool Initialize(string? resourceServerURL, EStoreType storeType, string? buildVersion)
    {
        try
        {
            if (string.IsNullOrEmpty(resourceServerURL))
                throw new ArgumentException("Invalid resourceServerURL");
            m_ResourceServerURI = new Uri(resourceServerURL, UriKind.Absolute);

            if (string.IsNullOrEmpty(buildVersion))
            {
                buildVersion = storeType switch
                {
                    EStoreType.IOS => global::Version.CIOS.Version,
                    EStoreType.AOS => global::Version.CAOS.Version,
                    _ => throw new ArgumentException("Invalid StoreType - " + storeType),
                };
            }
            StoreType = storeType;
            BuildVersion = (CBuildVersion?)buildVersion;

            if (!CProtocolMethodManager.Initialize(typeof(CNetworkManager).Assembly, out string errorString))
                throw new InvalidOperationException("Failed Initialize ProtocolMethodManager - " + errorString);
            return true;
        }
        catch (Exception e)
        {
            _OnException(e);
            return false;
        }
    }
}
