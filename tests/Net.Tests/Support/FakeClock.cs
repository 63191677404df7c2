using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>
/// A clock and timer source that move only when the test says so; due timers fire in time order. The wall clock can
/// also be set on its own, as a player or the system may, while the monotonic one and the timers go on.
/// </summary>
public sealed class FakeClock : INetClock, INetTimerFactory
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly List<FakeTimer> m_Timers = new();
    private TimeSpan m_WallSet;

    public TimeSpan Elapsed { get; private set; }

    public DateTime UtcNow => Start + Elapsed + m_WallSet;

    /// <summary>Sets the wall clock by <paramref name="by"/> (back when negative); nothing else moves.</summary>
    public void SetWallClock(TimeSpan by) => m_WallSet += by;

    /// <summary>Another machine's clock on the same time line, whose wall clock nobody sets: the server's.</summary>
    public INetClock Remote => m_Remote ??= new RemoteClock(this);

    private INetClock? m_Remote;

    private sealed class RemoteClock(FakeClock clock) : INetClock
    {
        public DateTime UtcNow => Start + clock.Elapsed;

        public TimeSpan Elapsed => clock.Elapsed;
    }

    public IDisposable StartTimer(Action tick, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FakeTimer(this, tick, Elapsed + dueTime, period);
        lock (m_Timers)
            m_Timers.Add(timer);
        return timer;
    }

    public int ActiveTimers
    {
        get
        {
            lock (m_Timers)
                return m_Timers.Count;
        }
    }

    /// <summary>Moves time forward, firing each due timer at its own instant.</summary>
    public void Advance(TimeSpan by)
    {
        var target = Elapsed + by;
        while (true)
        {
            FakeTimer? next;
            lock (m_Timers)
                next = m_Timers.Where(t => t.Due <= target).OrderBy(t => t.Due).FirstOrDefault();
            if (next is null)
                break;
            if (next.Due > Elapsed)
                Elapsed = next.Due;
            next.Fire();
        }
        Elapsed = target;
    }

    private void Remove(FakeTimer timer)
    {
        lock (m_Timers)
            m_Timers.Remove(timer);
    }

    private sealed class FakeTimer : IDisposable
    {
        private readonly FakeClock m_Clock;
        private readonly Action m_Tick;
        private readonly TimeSpan m_Period;

        public FakeTimer(FakeClock clock, Action tick, TimeSpan due, TimeSpan period)
        {
            m_Clock = clock;
            m_Tick = tick;
            Due = due;
            m_Period = period;
        }

        public TimeSpan Due { get; private set; }

        public void Fire()
        {
            if (m_Period > TimeSpan.Zero)
                Due += m_Period;
            else
                m_Clock.Remove(this);
            m_Tick();
        }

        public void Dispose() => m_Clock.Remove(this);
    }
}
