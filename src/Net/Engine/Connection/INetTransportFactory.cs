namespace VARN.Engine.NetworkCommon;

/// <summary>Makes the transport for a server address.</summary>
public interface INetTransportFactory
{
    INetTransport Create(Uri uri, INetTransportListener listener);
}
