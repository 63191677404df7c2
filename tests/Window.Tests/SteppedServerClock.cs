using Runtime.Timing;
using VARN.Engine.NetworkCommon;

namespace Window.Tests;

/// <summary>
/// The local server's clock on the game's stepped clock: the server's field end comes after as much game time as it
/// asks, however slowly a busy machine draws the frames.
/// </summary>
internal sealed class SteppedServerClock(FakeClock clock) : INetClock
{
    private readonly DateTime m_start = DateTime.UtcNow;

    public DateTime UtcNow => m_start.AddSeconds(clock.Now);
}
