namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>A server clock reading and the local instant it was taken, swapped as one so readers never mix two.</summary>
    private sealed record CTimeBase(DateTime ServerTime, DateTime LocalTime);

    private CTimeBase m_TimeBase = new(DateTime.MinValue, DateTime.MinValue);

    /// <summary>The estimate of the server's clock: the last reading plus the local time since.</summary>
    public DateTime ServerTime
    {
        get
        {
            var timeBase = Volatile.Read(ref m_TimeBase);
            double elapsed = Math.Round((m_Clock.UtcNow - timeBase.LocalTime).TotalMilliseconds, MidpointRounding.AwayFromZero);
            var estimate = timeBase.ServerTime;
            if (elapsed > 0 && elapsed < (DateTime.MaxValue - estimate).TotalMilliseconds)
                estimate = estimate.AddMilliseconds(elapsed);
            return estimate;
        }
    }

    private void _SetServerTimeBase(DateTime serverTime, DateTime localTime) =>
        Volatile.Write(ref m_TimeBase, new CTimeBase(serverTime, localTime));

    private void _ResetLatency()
    {
        m_LatencyStddevMs = 0;
        LastSendPingTime = DateTime.MinValue;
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
        var now = m_Clock.UtcNow;
        double roundTrip = Math.Round((now - pong.PingSentTime).TotalMilliseconds, MidpointRounding.AwayFromZero);
        int latency = (int)Math.Clamp(roundTrip, int.MinValue, int.MaxValue);
        var serverTime = pong.ServerTime;
        double half = latency / 2.0;
        if (half > 0 && half < (DateTime.MaxValue - serverTime).TotalMilliseconds)
            serverTime = serverTime.AddMilliseconds(half);
        m_LatencySample.Regist(latency);
        _SetServerTimeBase(serverTime, now);
    }

    /// <summary>Offline when the last ping went out two intervals or more after the last server reading.</summary>
    private bool _IsPingTimedOut()
    {
        if (LastSendPingTime == DateTime.MinValue || PingIntervalSec <= 0)
            return false;
        var timeBase = Volatile.Read(ref m_TimeBase);
        if (LastSendPingTime < timeBase.LocalTime.AddSeconds(2.0 * PingIntervalSec))
            return false;
        _ReportInformation($"Forced Offline By Ping - LastSendPingTime({Stamp(LastSendPingTime)}) UpdateServerTime({Stamp(timeBase.LocalTime)})");
        return true;
    }
}
