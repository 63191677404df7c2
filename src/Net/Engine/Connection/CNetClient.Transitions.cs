namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    private int m_ReConnectAttempts;
    private volatile string? m_CloseReason;

    /// <summary>
    /// One line per state change, with its cause, for the run log: connecting, authenticating, offline, reconnecting,
    /// rejected. Key exchange, resume and close say more where they happen. Never a key or a session id.
    /// </summary>
    private void _ReportTransition(EState state, string cause)
    {
        string? line = state switch
        {
            EState.FirstConnecting => $"connecting to {RemoteIP}:{RemotePort}",
            EState.FirstConnect => m_PreviousState == EState.ReConnecting
                ? $"{cause}; resuming the session of peer {(int)PeerID}"
                : $"{cause}; exchanging keys",
            EState.Offline => "offline: " + cause,
            EState.ReConnecting => $"reconnecting: {cause}",
            EState.Rejected => "rejected by the server",
            _ => null,
        };
        if (line is not null)
            _ReportInformation(line);
    }
}
