namespace VARN.Engine.NetworkCommon;

/// <summary>The library's own server-to-client messages.</summary>
public static class S2CSystemProtocolData
{
    /// <summary>Authentication answer: the session, the server's public key and the connection settings.</summary>
    [ProtocolData(200)]
    public sealed class CAuthAck : CProtocolData<CAuthAck>
    {
        public ESystemErrorCode ErrorCode;
        public bool IsReConnect;
        public string? SessionID;
        public EPeerID PeerID;
        public byte[]? OpponentPublicKey;
        public int TimeOutReConnectSec;
        public int PingIntervalSec;
        public bool IsUtcServerTime;
        public bool EnableBulkSend;
        public byte MaxProtocolLength;
        public DateTime ServerTime;
        public int ReSendCnt;
        public string? CountryCode;
    }

    /// <summary>Sequence numbers of the client's messages the server received.</summary>
    [ProtocolData(201)]
    public sealed class CNotifyRecvedProtocolInfos : CProtocolData<CNotifyRecvedProtocolInfos>
    {
        public List<long> RecvedSequenceNums = new();
    }

    /// <summary>Answer to a ping: the server's clock and the ping's own send time.</summary>
    [ProtocolData(202)]
    public sealed class CNotifyPongInfo : CProtocolData<CNotifyPongInfo>
    {
        public DateTime ServerTime;
        public DateTime PingSentTime;
    }
}
