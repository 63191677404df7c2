namespace VARN.Engine.NetworkCommon;

/// <summary>The network facade's view of the client.</summary>
public interface INetClient
{
    EPeerID PeerID { get; }
    string SessionID { get; }
    string RemoteIP { get; }
    int RemotePort { get; }
    CNetClient.EState State { get; }

    /// <summary>True when the last connection ended because the server stayed full through every try.</summary>
    bool GaveUpOnBusyServer => false;
    int LastLatencyMs { get; }
    int AvgLatencyMs { get; }
    int LatencyStddevMs { get; }
    int PingIntervalSec { get; }
    bool EnablePingTimer { get; }
    DateTime LastSendPingTime { get; }
    DateTime ServerTime { get; }
    bool EnableBulkSend { get; }
    int MaxProtocolLength { get; }
    byte[]? CryptoSharedKey { get; }
    string CountryCode { get; }
    Action? JoinServerHandler { get; set; }
    Action? LeaveServerHandler { get; set; }
    Action? RejectServerHandler { get; set; }
    Action<IMessage>? RecvMessageHandler { get; set; }
    Action? OfflineServerHandler { get; set; }
    Action? OnlineServerHandler { get; set; }
    Action<Exception>? ExceptionHandler { get; set; }
    Action<string>? InformationHandler { get; set; }
    Action<string>? DebugHandler { get; set; }
    void Connect(Uri uri);
    void Update();
    void ForcedReConnect();
    void Close(bool isImmediately);

    /// <summary>Completes once the closing handshake of the game's own close is done or given up.</summary>
    Task WhenClosed => Task.CompletedTask;
    void SendPing();
    void NotifyRecvedProtocolInfos();
    void SendProtocol(IProtocolData? protocolData);
    void SendProtocol(EProtocolID protocolID);
}
