using VARN.Engine.NetworkCommon;

namespace Net.Tests.Support;

/// <summary>A clock and timer source that move only when the test says so; due timers fire in time order.</summary>
public sealed class FakeClock : INetClock, INetTimerFactory
{
    private readonly List<FakeTimer> m_Timers = new();

    public DateTime UtcNow { get; private set; } = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public IDisposable StartTimer(Action tick, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FakeTimer(this, tick, UtcNow + dueTime, period);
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
        var target = UtcNow + by;
        while (true)
        {
            FakeTimer? next;
            lock (m_Timers)
                next = m_Timers.Where(t => t.Due <= target).OrderBy(t => t.Due).FirstOrDefault();
            if (next is null)
                break;
            if (next.Due > UtcNow)
                UtcNow = next.Due;
            next.Fire();
        }
        UtcNow = target;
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

        public FakeTimer(FakeClock clock, Action tick, DateTime due, TimeSpan period)
        {
            m_Clock = clock;
            m_Tick = tick;
            Due = due;
            m_Period = period;
        }

        public DateTime Due { get; private set; }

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
