namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>
    /// A server clock reading and the local instant it was taken (UTC for the log, monotonic for the arithmetic),
    /// swapped as one so readers never mix two.
    /// </summary>
    private sealed record CTimeBase(DateTime ServerTime, DateTime LocalTime, TimeSpan LocalElapsed);

    private CTimeBase m_TimeBase = new(DateTime.MinValue, DateTime.MinValue, TimeSpan.Zero);

    /// <summary>The estimate of the server's clock: the last reading plus the monotonic time since; the local clock before any reading.</summary>
    public DateTime ServerTime
    {
        get
        {
            var timeBase = Volatile.Read(ref m_TimeBase);
            if (timeBase.ServerTime == DateTime.MinValue)
                return m_Clock.UtcNow;
            double elapsed = Math.Round((m_Clock.Elapsed - timeBase.LocalElapsed).TotalMilliseconds, MidpointRounding.AwayFromZero);
            var estimate = timeBase.ServerTime;
            if (elapsed > 0 && elapsed < (DateTime.MaxValue - estimate).TotalMilliseconds)
                estimate = estimate.AddMilliseconds(elapsed);
            return estimate;
        }
    }

    private void _SetServerTimeBase(DateTime serverTime) =>
        Volatile.Write(ref m_TimeBase, new CTimeBase(serverTime, m_Clock.UtcNow, m_Clock.Elapsed));

    // The last few pings sent: the UTC stamp each carried and the monotonic reading it went out at. A pong echoes
    // the stamp, so its round trip is measured on the monotonic clock even when the wall clock was set meanwhile.
    private const int PingsRemembered = 4;
    private readonly (long StampTicks, TimeSpan SentElapsed)[] m_SentPings = new (long, TimeSpan)[PingsRemembered];
    private int m_SentPingNext;
    private readonly object m_SentPingLock = new();
    private TimeSpan m_LastSendPingElapsed;

    private void _RememberPing(DateTime stamp, TimeSpan sentElapsed)
    {
        lock (m_SentPingLock)
        {
            m_SentPings[m_SentPingNext] = (stamp.Ticks, sentElapsed);
            m_SentPingNext = (m_SentPingNext + 1) % PingsRemembered;
        }
    }

    /// <summary>The round trip of the ping stamped <paramref name="stamp"/>; a stamp not sent here falls back to the wall clock.</summary>
    private TimeSpan _RoundTrip(DateTime stamp, DateTime utcNow, TimeSpan elapsedNow)
    {
        lock (m_SentPingLock)
        {
            foreach (var (stampTicks, sentElapsed) in m_SentPings)
            {
                if (stampTicks == stamp.Ticks && stampTicks != 0)
                    return elapsedNow - sentElapsed;
            }
        }
        return utcNow - stamp;
    }

    private void _ResetLatency()
    {
        m_LatencyStddevMs = 0;
        LastSendPingTime = DateTime.MinValue;
        m_LastSendPingElapsed = TimeSpan.Zero;
        lock (m_SentPingLock)
        {
            Array.Clear(m_SentPings);
            m_SentPingNext = 0;
        }
        m_LatencySample.Clear();
    }

    // 1 when a tick of the ping timer came before the connection counted as connected; entering Connected pays it.
    private int m_PingOwed;

    private void _OnPingTick()
    {
        try
        {
            if (m_State != EState.Connected && m_WebSocket is not null)
            {
                // The timer's first tick comes with the authentication answer, before the state is applied.
                Interlocked.Exchange(ref m_PingOwed, 1);
                if (m_State != EState.Connected)
                    return;
            }
            Interlocked.Exchange(ref m_PingOwed, 0);
            SendPing();
        }
        catch (Exception e)
        {
            _ReportException(e);
        }
    }

    /// <summary>On entering <see cref="EState.Connected"/>: the ping the timer's first tick could not send goes now.</summary>
    private void _SendOwedPing()
    {
        if (Interlocked.Exchange(ref m_PingOwed, 0) == 1)
            SendPing();
    }

    public void SendPing()
    {
        if (m_WebSocket is null || m_State != EState.Connected)
            return;
        LastSendPingTime = m_Clock.UtcNow;
        m_LastSendPingElapsed = m_Clock.Elapsed;
        _RememberPing(LastSendPingTime, m_LastSendPingElapsed);
        int average = m_LatencySample.GetValue(out int stddev);
        m_LatencyStddevMs = stddev;
        SendProtocol(new C2SSystemProtocolData.CNotifyPingInfo
        {
            LastLatencyMs = m_LatencySample.LastValue,
            AvgLatencyMs = average,
            LatencyStddevMs = stddev,
            PingSendTime = LastSendPingTime,
        });
    }

    /// <summary>Socket thread: the round trip joins the window; the server's time plus half of it becomes the base.</summary>
    [ProtocolMethod(202)]
    private void _OnNotifyPong(S2CSystemProtocolData.CNotifyPongInfo? pong)
    {
        if (pong is null)
            throw new InvalidOperationException("pong without body");
        double roundTrip = Math.Round(_RoundTrip(pong.PingSentTime, m_Clock.UtcNow, m_Clock.Elapsed).TotalMilliseconds, MidpointRounding.AwayFromZero);
        int latency = (int)Math.Clamp(roundTrip, int.MinValue, int.MaxValue);
        var serverTime = pong.ServerTime;
        double half = latency / 2.0;
        if (half > 0 && half < (DateTime.MaxValue - serverTime).TotalMilliseconds)
            serverTime = serverTime.AddMilliseconds(half);
        m_LatencySample.Regist(latency);
        _SetServerTimeBase(serverTime);
    }

    /// <summary>Offline when the last ping went out two intervals or more after the last server reading (monotonic).</summary>
    private bool _IsPingTimedOut()
    {
        if (LastSendPingTime == DateTime.MinValue || PingIntervalSec <= 0)
            return false;
        var timeBase = Volatile.Read(ref m_TimeBase);
        if (m_LastSendPingElapsed < timeBase.LocalElapsed + TimeSpan.FromSeconds(2.0 * PingIntervalSec))
            return false;
        _ReportInformation($"Forced Offline By Ping - LastSendPingTime({Stamp(LastSendPingTime)}) UpdateServerTime({Stamp(timeBase.LocalTime)})");
        return true;
    }
}
