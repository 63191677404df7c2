using VARN.Engine.NetworkCommon;

namespace Game.Tests.Server.Requests;

/// <summary>A game-server client that records what the game sends and lets a test raise the client's events.</summary>
public sealed class FakeNetClient : INetClient
{
    public static readonly byte[] SharedKey = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();

    public List<IProtocolData> Sent { get; } = new();
    public List<EProtocolID> SentIds { get; } = new();
    public List<Uri> Connects { get; } = new();
    public int Closes { get; private set; }

    public EPeerID PeerID => default;
    public string SessionID => "";
    public string RemoteIP => "127.0.0.1";
    public int RemotePort => 0;
    public CNetClient.EState State { get; set; }
    public int LastLatencyMs => 0;
    public int AvgLatencyMs => 0;
    public int LatencyStddevMs => 0;
    public int PingIntervalSec => 0;
    public bool EnablePingTimer => false;
    public DateTime LastSendPingTime => default;
    public DateTime ServerTime { get; set; } = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public bool EnableBulkSend => false;
    public int MaxProtocolLength => 0;
    public byte[]? CryptoSharedKey => SharedKey;
    public string CountryCode { get; set; } = "";
    public Action? JoinServerHandler { get; set; }
    public Action? LeaveServerHandler { get; set; }
    public Action? RejectServerHandler { get; set; }
    public Action<IMessage>? RecvMessageHandler { get; set; }
    public Action? OfflineServerHandler { get; set; }
    public Action? OnlineServerHandler { get; set; }
    public Action<Exception>? ExceptionHandler { get; set; }
    public Action<string>? InformationHandler { get; set; }
    public Action<string>? DebugHandler { get; set; }

    public void Connect(Uri uri)
    {
        Connects.Add(uri);
        State = CNetClient.EState.FirstConnecting;
    }

    /// <summary>Like the real client, closing a live connection reports its loss inside the call.</summary>
    public void Close(bool isImmediately)
    {
        Closes++;
        if (State == CNetClient.EState.None)
            return;
        State = CNetClient.EState.None;
        LeaveServerHandler?.Invoke();
    }

    private readonly Queue<IProtocolData> m_arrived = new();

    /// <summary>Delivers what arrived since the last update, as the real client's update does.</summary>
    public void Update()
    {
        while (m_arrived.TryDequeue(out var message))
            Receive(message);
    }

    /// <summary>A server message that arrives on the socket now and is handled in the next update.</summary>
    public void Arrive(IProtocolData message) => m_arrived.Enqueue(message);

    public void ForcedReConnect()
    {
    }

    public void SendPing()
    {
    }

    public void NotifyRecvedProtocolInfos()
    {
    }

    public void SendProtocol(IProtocolData? protocolData)
    {
        if (protocolData is not null)
            Sent.Add(protocolData);
    }

    public void SendProtocol(EProtocolID protocolID) => SentIds.Add(protocolID);

    /// <summary>The key exchange finished.</summary>
    public void Join()
    {
        State = CNetClient.EState.Connected;
        JoinServerHandler?.Invoke();
    }

    /// <summary>The connection is gone for good, without the game asking.</summary>
    public void Drop()
    {
        State = CNetClient.EState.None;
        LeaveServerHandler?.Invoke();
    }

    public void Reject()
    {
        RejectServerHandler?.Invoke();
        Drop();
    }

    /// <summary>A server message through the real path: encoded, then dispatched by the facade's registry.</summary>
    public void Receive(IProtocolData message)
    {
        var wire = new CMessage();
        wire.FromProtocolData(message, SharedKey);
        RecvMessageHandler?.Invoke(wire);
    }
}
