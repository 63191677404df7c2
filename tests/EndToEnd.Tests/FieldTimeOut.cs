using System.Diagnostics;
using Game.Server.Account;
using LocalServer.Game;
using VARN.Engine.NetClient;

namespace EndToEnd.Tests;

/// <summary>
/// A solo field whose time runs out, on the one clock the frames and the server's rules share: frames up to the
/// field's end, then frames until the server ends the field after its grace.
/// </summary>
internal static class FieldTimeOut
{
    private static readonly TimeSpan s_readingBound = TimeSpan.FromSeconds(30);

    /// <summary>Runs the started field of the logged-in player out; the server has ended it on return.</summary>
    public static void Run(TitleRoadGame game)
    {
        var clock = game.ServerClock;
        // The client reads the server's clock as its last pong's reading plus the wall time since, and waits for the
        // field's end (its end plus a margin, on the frames' clock) by that reading: ahead of the frames when they
        // come slower than real time, which would cut its wait short. The server's clock goes there first.
        var ahead = CNetworkManager.Instance.ServerTime - clock.UtcNow;
        if (ahead > TimeSpan.Zero)
            clock.Advance(ahead);
        var room = game.Server.Game.Matches[AccountManager.Instance.PID];
        int frames = (int)Math.Ceiling((room.EndTime - clock.UtcNow).TotalSeconds * 60);
        for (int frame = 0; frame < frames && room.Step == MatchStep.Field; frame++)
            game.Step(1);
        Assert.Equal(MatchStep.Field, room.Step);

        // Behind the frames when they come faster than real time: with the frames held the server's clock stands at
        // the field's end, and the client's reading comes to it by the wall time alone or at the next pong. Only
        // then does the server end the field, at a time the client agrees is up.
        var wall = Stopwatch.StartNew();
        while (CNetworkManager.Instance.ServerTime < room.EndTime)
        {
            Assert.True(wall.Elapsed < s_readingBound, "the client never read the server's clock at the field's end");
            Thread.Sleep(20);
        }

        int grace = (int)Math.Ceiling(game.Server.Core.Options.SoloFieldGrace.TotalSeconds * 60) + 60;
        for (int frame = 0; frame < grace && room.Step == MatchStep.Field; frame++)
            game.Step(1);
        Assert.Equal(MatchStep.Ended, room.Step);
    }
}
