namespace VARN.Engine.NetworkCommon;

/// <summary>The library's own client-to-server messages.</summary>
public static class C2SSystemProtocolData
{
    /// <summary>Authentication request: the client's public key and, on a reconnection, the session to resume.</summary>
    [ProtocolData(100)]
    public sealed class CAuthReq : CProtocolData<CAuthReq>
    {
        public EPeerID PrevPeerID;
        public string? PrevSessionID;
        public byte[]? MyPublicKey;
        public ECryptographicKeySize KeySize;
    }

    /// <summary>Sequence numbers of the server's messages received since the last list.</summary>
    [ProtocolData(101)]
    public sealed class CNotifyRecvedProtocolInfos : CProtocolData<CNotifyRecvedProtocolInfos>
    {
        public List<long> RecvedSequenceNums = new();
    }

    /// <summary>Ping with the latency figures of the last pongs.</summary>
    [ProtocolData(102)]
    public sealed class CNotifyPingInfo : CProtocolData<CNotifyPingInfo>
    {
        public int LastLatencyMs;
        public int AvgLatencyMs;
        public int LatencyStddevMs;
        public DateTime PingSendTime;
    }
}
