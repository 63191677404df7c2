using System.Numerics;
using System.Text;
using EndToEnd.Tests;
using Game.Core.Boot;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Xunit.Abstractions;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Window.Tests;

/// <summary>
/// A solo hunt of the sample data against the local server, the mouse moved and pressed through xdotool: an arrow
/// shot into the sky, then, the moment the trigger button comes back for the next shot, the mouse pressed on it and
/// held; the bow draws by itself once the archer may shoot, without a second press. The same again with the press on
/// the field. One clock: the game's stepped one, with the server's rules on it. Logs each press to redraw.log.
/// </summary>
[Collection(WindowCollection.Name)]
public class RedrawWindowTests(ITestOutputHelper output)
{
    private const string Title = "Archery Hunt redraw";
    private static readonly Vector2 s_field = new(640, 300);

    // Game frames a press held through the round's turn-over may wait for the draw: the round's camera settles in
    // about half a second.
    private const int DrawWithin = 240;

    [WindowFact(touches: true, NeedsTurningView = true)]
    public async Task AMouseHeldDownAsTheTriggerComesBackAfterAShotDrawsTheBowWithoutASecondPress()
    {
        var clock = new FakeClock();
        await using var run = await LocalPlayerRun.StartAsync("redraw", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 7,
            GameClock = new SteppedServerClock(clock),
        });
        using var host = new Host(RaylibBackend.Open(1280, 720, Title), clock);
        GameEntry.Boot();
        HubSteps.EnterHub(host, clock);
        var pointer = Pointer.Find(Title) ?? throw new InvalidOperationException("the window was not found");
        WindowFrames.Run(host, clock, 60);
        var log = new StringBuilder();
        var aim = PrefabManager.Instance.panelInGame!;

        SoloHuntSteps.PressPlay(host, clock, pointer);
        HubSteps.StepUntil(host, clock, () => SoloHuntSteps.IsAimable(aim) && AnimalManager.Instance.m_listAnimals.Count > 0, "the first aimable frame");

        var trigger = aim.m_objTrigger!.Rect;
        foreach (var (where, at) in new[] { ("the trigger", trigger.Centre), ("the field", s_field) })
        {
            ShootIntoTheSky(host, clock, pointer, aim);
            // The shot plays out; the step comes back to none with the trigger, before the screen takes shots again.
            Assert.True(Frames(host, clock, 1200, () => aim.m_ShotStep == ShotSteps.None && aim.m_btnTrigger!.ActiveInHierarchy),
                "the trigger came back after the shot");
            bool early = !aim.m_isActiveIngame || CameraManager.Instance.IsCameraViewMove || PlayerManager.Instance.IsReloadingPlayer();
            var to = UiScreen.ToScreen(at);
            pointer.MoveTo(to.X, to.Y);
            pointer.Down();
            double pressed = clock.Now;
            bool drawn = Frames(host, clock, DrawWithin, () => aim.m_ShotStep == ShotSteps.Ready);
            Line(log, FormattableString.Invariant(
                $"pressed on {where} {(early ? "before the screen took shots again" : "once it took shots")}: {(drawn ? $"drawn {clock.Now - pressed:0.00} s later" : "not drawn")}"));
            Assert.True(early, "the press came while the round still turned over");
            Assert.True(drawn, $"a press held on {where} as it came back drew the bow without a second press\n{log}");
            Frames(host, clock, 30, () => !aim.IsTriggerRingRunning);
            CancelTheDraw(host, clock, pointer, aim);
        }
    }

    // From the drawn bow, the mouse pulled up until the view looks into the sky, then let go.
    private static void ShootIntoTheSky(Host host, FakeClock clock, Pointer pointer, PanelInGame aim)
    {
        Assert.True(Frames(host, clock, 600, () => SoloHuntSteps.CanDraw(aim)), "the archer may shoot");
        var from = UiScreen.ToScreen(s_field);
        pointer.MoveTo(from.X, from.Y);
        WindowFrames.Run(host, clock, 1);
        pointer.Down();
        Assert.True(Frames(host, clock, 240, () => aim.m_ShotStep == ShotSteps.Ready && !aim.IsTriggerRingRunning), "the full draw");
        for (int frame = 0; frame < 90; frame++)
        {
            var up = UiScreen.ToScreen(aim.m_rootPoint - new Vector2(0, aim.m_moveThreshold * 0.95f));
            pointer.MoveTo(up.X, up.Y);
            WindowFrames.Run(host, clock, 1);
        }
        pointer.Up();
        Assert.True(Frames(host, clock, 30, () => PlayerManager.Instance.m_isShot), "the arrow left");
    }

    // The drawn bow lowered unshot: the mouse slid onto the cancel button and let go.
    private static void CancelTheDraw(Host host, FakeClock clock, Pointer pointer, PanelInGame aim)
    {
        var rect = aim.m_btnCancel!.Rect;
        var to = UiScreen.ToScreen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        pointer.MoveTo(to.X, to.Y);
        Frames(host, clock, 30, () => aim.m_ShotStep != ShotSteps.Ready);
        pointer.Up();
        WindowFrames.Run(host, clock, 2);
        Assert.Equal(ShotSteps.None, aim.m_ShotStep);
    }

    private void Line(StringBuilder log, string line)
    {
        log.AppendLine(line);
        output.WriteLine(line);
        File.WriteAllText(Screenshots.PathOf("redraw.log"), log.ToString());
    }

    // Up to that many game frames until done; whether it came.
    private static bool Frames(Host host, FakeClock clock, int frames, Func<bool> done)
    {
        for (int i = 0; i < frames && !done(); i++)
            WindowFrames.Run(host, clock, 1);
        return done();
    }
}
