namespace LocalServer.Transport;

/// <summary>Switches that make the server misbehave on purpose, for tests. All off by default; safe to flip from any thread.</summary>
public sealed class FaultSwitches
{
    private int m_DropAfterReceived;

    /// <summary>Acknowledgement lists are not sent.</summary>
    public volatile bool WithholdAcks;

    /// <summary>Each acknowledgement list is sent twice.</summary>
    public volatile bool RepeatAcks;

    /// <summary>Pings get no pong.</summary>
    public volatile bool WithholdPongs;

    /// <summary>Every outgoing frame is sent twice.</summary>
    public volatile bool DuplicateFrames;

    /// <summary>Outgoing frames leave in swapped pairs.</summary>
    public volatile bool ReorderFrames;

    /// <summary>Each outgoing frame waits this long first.</summary>
    public volatile int DelayMs;

    /// <summary>A resume request is answered with a new session, as if the server had restarted.</summary>
    public volatile bool ForgetSessions;

    /// <summary>An authentication request closes its connection unanswered, as a connection closed to make room is.</summary>
    public volatile bool CloseBeforeAuthentication;

    /// <summary>Drops the connection once this many more game messages have arrived (0: off).</summary>
    public void DropAfterReceived(int count) => Volatile.Write(ref m_DropAfterReceived, count);

    /// <summary>Counts one received game message; true when the connection is to be dropped now.</summary>
    internal bool CountReceivedAndCheckDrop()
    {
        while (true)
        {
            int left = Volatile.Read(ref m_DropAfterReceived);
            if (left <= 0)
                return false;
            if (Interlocked.CompareExchange(ref m_DropAfterReceived, left - 1, left) == left)
                return left == 1;
        }
    }
}
