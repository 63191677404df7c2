using System.Diagnostics;
using Runtime.Timing;

namespace EndToEnd.Tests;

/// <summary>
/// The one wait of the end-to-end tests: frames on the game's stepped clock, which the server's game rules keep too,
/// until a condition holds. It fails only once its bound has passed on both clocks: on the game's, so a busy
/// machine, whose frames come slower, makes the wait longer but never red; and on the wall clock, which the sockets
/// keep, so a fast machine's frames do not outrun them.
/// </summary>
internal static class FrameWait
{
    public static readonly TimeSpan DefaultBound = TimeSpan.FromSeconds(20);

    public static void Until(Func<bool> condition, FakeClock gameClock, Action stepFrame, Func<string> failure, TimeSpan? bound = null)
    {
        var limit = bound ?? DefaultBound;
        double start = gameClock.Now;
        var wall = Stopwatch.StartNew();
        while (!condition())
        {
            double game = gameClock.Now - start;
            if (game >= limit.TotalSeconds && wall.Elapsed >= limit)
                Assert.Fail($"{failure()}, after {game:0.0} s of game clock and {wall.Elapsed.TotalSeconds:0.0} s of wall clock");
            stepFrame();
            // The sockets' and the server's threads get a turn between frames.
            Thread.Sleep(2);
        }
    }
}
