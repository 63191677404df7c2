namespace VARN.Engine.NetworkCommon;

/// <summary>Server list refresh record shared with the servers; the client neither builds nor reads it.</summary>
public sealed class CServerConnectRefreshInfo
{
    public int ServerGroupType;
    public int ThreshouldUserCnt;
    public List<CConnectInfo> ConnectInfos = new();

    /// <summary>One server address with its build and user count.</summary>
    public sealed class CConnectInfo
    {
        public string? ServerIP;
        public int ServerPort;
        public string? BuildVersion;
        public int UserCnt;
    }
}
