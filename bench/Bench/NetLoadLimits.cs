using LocalServer;
using LocalServer.Transport;

namespace Bench;

/// <summary>Caps that let every load client in: they all come from the one loopback address.</summary>
public static class NetLoadLimits
{
    public static ConnectionLimits For(int clients) => new()
    {
        MaxConnections = clients + 16,
        MaxConnectionsPerAddress = clients + 16,
    };
}
