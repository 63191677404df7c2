namespace VARN.Engine.NetworkCommon;

/// <summary>What a transport reports; the transport passes itself so stale connections can be told apart.</summary>
public interface INetTransportListener
{
    void OnOpened(INetTransport transport);
    void OnClosed(INetTransport transport);
    void OnData(INetTransport transport, byte[] frame);
    void OnError(INetTransport transport, Exception exception);
}
