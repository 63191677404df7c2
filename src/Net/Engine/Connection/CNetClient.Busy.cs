namespace VARN.Engine.NetworkCommon;

// A first connection the server turned away as full (503) is tried again with a doubling wait; after the last try
// the connection closes and the game can tell the player the server is full.
public sealed partial class CNetClient
{
    private bool m_ServerBusy;
    private int m_BusyRetries;
    // Monotonic ticks of the next try, 0 for none: set on the socket thread, read by the update.
    private long m_NextBusyRetryTicks;

    /// <summary>True when the last connection closed because the server stayed full through every try.</summary>
    public bool GaveUpOnBusyServer { get; private set; }

    private void _ResetBusyRetries()
    {
        Volatile.Write(ref m_ServerBusy, false);
        m_BusyRetries = 0;
        Interlocked.Exchange(ref m_NextBusyRetryTicks, 0);
        GaveUpOnBusyServer = false;
    }

    private bool _TakeServerBusy() => Interlocked.Exchange(ref m_ServerBusy, false);

    /// <summary>The next try after a 503, or the close when the tries are spent.</summary>
    private void _ScheduleBusyRetry()
    {
        if (m_BusyRetries >= CNetSettings.MaxBusyRetries)
        {
            GaveUpOnBusyServer = true;
            _RequestState(EState.Closing, $"the server is full: turned away {m_BusyRetries + 1} times");
            return;
        }
        var wait = TimeSpan.FromSeconds(CNetSettings.BusyRetryFirstWaitSec * (1 << m_BusyRetries));
        Interlocked.Exchange(ref m_NextBusyRetryTicks, (m_Clock.Elapsed + wait).Ticks);
        _ReportInformation($"the server is full; trying again in {wait.TotalSeconds:0} s");
    }

    private void _RetryBusyServerWhenDue(TimeSpan now)
    {
        long due = Interlocked.Read(ref m_NextBusyRetryTicks);
        if (due == 0 || now.Ticks < due || m_Uri is null)
            return;
        Interlocked.Exchange(ref m_NextBusyRetryTicks, 0);
        m_BusyRetries++;
        _PrepareWebSocket(m_Uri);
        _ReportInformation($"connect attempt {m_BusyRetries + 1} to {RemoteIP}:{RemotePort}");
        m_WebSocket!.Open();
    }
}
