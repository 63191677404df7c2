namespace VARN.Engine.NetworkCommon;

/// <summary>Makes WebSocket transports (ws:// and wss:// with the platform's certificate check).</summary>
public sealed class CWebSocketTransportFactory : INetTransportFactory
{
    public static readonly CWebSocketTransportFactory Instance = new();

    public INetTransport Create(Uri uri, INetTransportListener listener) => new CWebSocketTransport(uri, listener);
}
