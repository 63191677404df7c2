using Runtime.Timing;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>
/// The local server's game rules on the game's own stepped clock, read as a date: a field's end, the opponents'
/// rounds and the chest timers pass with the client's frames, so a busy machine, whose frames come slower, slows
/// both sides alike and no wait of the game runs out before the server's step. The connections keep the wall
/// clock, as the sockets do. A test may move it on past what frames reach (a chest's hours).
/// </summary>
public sealed class SteppedServerClock : INetClock
{
    // Whole seconds, so the dates the server stores and tells read as the server's own would.
    private readonly long m_startTicks = DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond;
    private long m_movedTicks;
    private long m_heldTicks = -1;

    public SteppedServerClock(FakeClock game) => Game = game;

    /// <summary>The game's frame clock this one follows.</summary>
    public FakeClock Game { get; }

    public DateTime UtcNow
    {
        get
        {
            long held = Interlocked.Read(ref m_heldTicks);
            return new((held >= 0 ? held : FramesTicks) + Interlocked.Read(ref m_movedTicks), DateTimeKind.Utc);
        }
    }

    private long FramesTicks => m_startTicks + (long)(Game.Now * TimeSpan.TicksPerSecond);

    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        Interlocked.Add(ref m_movedTicks, by.Ticks);
    }

    /// <summary>Stops following the frames: the server's clock stands where it is, as a server that fell behind.</summary>
    public void Hold() => Interlocked.CompareExchange(ref m_heldTicks, FramesTicks, -1);
}
