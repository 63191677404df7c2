using System.Diagnostics;
using System.Numerics;
using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Field.Lobby;
using Game.Match;
using Game.Match.Phases;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Phase = Game.Core.CommonDefine.Phase;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Window.Tests;

/// <summary>
/// A scripted solo hunt in the window against the local server in-process, on the real clock: from the lobby's play
/// button through the loading face, aiming at an animal with a dragged finger, the kill and its banner, to the result
/// screen and back. Saves loading.png, hunt.png, kill.png and result.png, and logs the time from the press to the
/// first frame that takes aim and the frame times of the hunt.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class SoloMatchWindowTests
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(60);
    private static readonly Vector2 s_aimPress = new(640, 300);

    private readonly List<double> m_frameMs = new();
    private bool m_timing;

    [WindowFact(NeedsTurningView = true)]
    public async Task AScriptedSoloHuntFromThePlayButtonToTheResultIsDrawnTimedAndSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("match", LocalPlayerRun.PastTutorial with { RandomSeed = 7 });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt match"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var loading = prefabs.panelInGameLoading!;
        Tap(host, window, prefabs.panelMainLobby!.m_btnPlay!.Rect);
        var sincePress = Stopwatch.StartNew();
        // The ground is behind the lobby already, so the face may show for a few frames only: the last one it is
        // drawn in fully faded in is kept (each frame it shows is saved over the one before).
        StepUntil(host, () => loading.SceneObject.ActiveSelf, "the loading face");
        bool saved = false;
        var saving = TimeSpan.Zero;
        while (loading.SceneObject.ActiveSelf && sincePress.Elapsed < s_bound)
        {
            Frame(host);
            if (loading.SceneObject.ActiveSelf && (!saved || loading.m_pbLoading!.FinalAlpha > 0.9f))
            {
                long start = Stopwatch.GetTimestamp();
                WindowFrames.Save(host, "loading.png");
                saving += Stopwatch.GetElapsedTime(start);
                saved = true;
            }
        }
        Assert.True(saved, "the loading face was drawn");

        var aim = prefabs.panelInGame!;
        StepUntil(host, () => IsAimable(aim), "the first aimable frame");
        // The screenshots' own time is no part of the game's.
        double aimable = (sincePress.Elapsed - saving).TotalSeconds;
        m_timing = true;

        var prey = AimAtAnAnimal(host, window, aim);
        WindowFrames.Save(host, "hunt.png");

        // The scripted hunter's arrow is sure to kill: the prey is left one hit point.
        prey.m_HP = 1;
        window.FingerUp();
        var profile = prefabs.panelInGameProfile!;
        var players = PlayerManager.Instance;
        StepUntil(host, () => players.m_isShot, "the release");
        var shot = ShotOf(players, prey);
        StepUntil(host, () => profile.IsAniShotResultPlay(), $"the kill banner after {shot}");
        Assert.True(prey.IsDie, "the arrow killed the animal under the crosshair");
        // Taken once the finish view frames the fallen animal, while the banner still shows (its fade starts at 1.5 s).
        var bannerSince = DateTime.UtcNow;
        while (CameraManager.Instance.CameraState != CommonDefine.GameCameraState.ArrowFinish && DateTime.UtcNow - bannerSince < TimeSpan.FromSeconds(1))
            Frame(host);
        RunFor(host, TimeSpan.FromSeconds(0.25));
        WindowFrames.Save(host, "kill.png");

        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameResult, "the result phase");
        m_timing = false;
        var result = prefabs.panelInGameResult!;
        RunFor(host, TimeSpan.FromSeconds(3.5));
        WindowFrames.Save(host, "result.png");
        // The hunted animal itself stands in the showcase whose picture the screen shows.
        Assert.True(AnimalManager.Instance.m_CurrUIAnimal?.SceneObject.ActiveInHierarchy == true, "the showcase shows the hunted animal");
        Assert.Same(LobbyManager.Instance.m_RenderTexture!.Texture, result.m_RenderTexture!.Texture);
        Assert.NotEqual("0", result.m_AnimalInfo!.m_labelPoint!.Text);

        Tap(host, window, result.m_btnClaim!.Rect);
        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.Main, "the lobby after the result");
        // The time to the first aimable frame is logged, never judged: on a machine busy with other work it says
        // nothing about the game.
        Report(aimable);
        Assert.Empty(run.Faults);
    }

    // A new player answers the terms popup: the agree-to-all button is tapped once it has settled, again if a tap fell
    // while the popup still moved in.
    private void ReachTheHub(Host host, ScriptedWindow window)
    {
        var deadline = DateTime.UtcNow + s_bound;
        var shownSince = DateTime.MaxValue;
        while (!(IsLobby() && PrefabManager.Instance.panelMainLobby!.IsMainActive && !LobbyManager.Instance.IsLoadingStage))
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for the hub ({State()})");
            Frame(host);
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            if (terms?.SceneObject.ActiveSelf != true)
            {
                shownSince = DateTime.MaxValue;
                continue;
            }
            if (shownSince == DateTime.MaxValue)
                shownSince = DateTime.UtcNow;
            if (DateTime.UtcNow - shownSince > TimeSpan.FromSeconds(1))
            {
                Tap(host, window, terms.btnConsentAllstart!.Rect);
                shownSince = DateTime.UtcNow;
            }
        }
        RunFor(host, TimeSpan.FromSeconds(1));
    }

    private static string State() =>
        $"phase {PhaseManager.Instance_noneCreate?.CurrentPhase}, title state {(PhaseManager.Instance_noneCreate?.GetPhaseBase(Phase.Title) as PhaseTitle)?.CurrentState}, notice {UIPopupPanelManager.Instance_noneCreate?.OpenNotice?.BodyText}, popups [{string.Join(", ", UIPopupPanelManager.Instance_noneCreate?.OpenPopups.Select(p => p.mainPanel?.GetType().Name) ?? [])}]";

    private static bool IsLobby() => PhaseManager.Instance_noneCreate?.CurrentPhase == Phase.Main;

    // Takes a press on the aim area: the play phase's first shot is set up, the camera has settled and nothing blocks.
    private static bool IsAimable(PanelInGame aim) =>
        PhaseManager.Instance.GetPhaseBase(Phase.InGame) is PhaseInGame { IsPlayFirstTurn: true }
        && PhaseManager.Instance.CurrentPhase == Phase.InGame
        && aim.m_isActiveIngame && !UIPopupPanelManager.Instance.IsTouchDefenceOn && !CameraManager.Instance.IsCameraViewMove;

    // Degrees off the chest's middle the eye's line may rest: well inside the chest of the smallest animal at 30 m.
    private const float ChestTolerance = 0.25f;

    /// <summary>
    /// Draws with a finger on the aim area and drags it as a player would, the farther the more the aim is off, until
    /// the eye's line rests on the chest of the living animal nearest the middle of the view and the bow is fully drawn.
    /// </summary>
    private Animal AimAtAnAnimal(Host host, ScriptedWindow window, PanelInGame aim)
    {
        var animals = AnimalManager.Instance;
        StepUntil(host, () => RoundManager.Instance.m_LoadSpawnData && animals.m_listAnimals.Any(a => a is not null && !a.IsDie),
            "the spawned animals");
        var eye = CameraManager.Instance.Transform;
        window.FingerAt(s_aimPress);
        StepUntil(host, () => aim.m_ShotStep == ShotSteps.Ready, "the draw");

        // Steers for the animal under the crosshair, else the living one nearest the middle of the view.
        var deadline = DateTime.UtcNow + s_bound;
        int steady = 0;
        Animal? prey = null;
        while (steady < 20)
        {
            prey = aim.m_AimAnimal is { IsDie: false } aimed ? aimed
                : animals.m_listAnimals.Where(a => a is not null && !a.IsDie).OrderBy(a => Offset(eye, a!)).First();
            var (yaw, pitch) = Angles(eye, Target(prey!));
            Assert.True(DateTime.UtcNow < deadline, $"the aim did not settle on an animal ({yaw:0.0}, {pitch:0.0} degrees off)");
            float reach = aim.m_moveThreshold * 0.95f;
            var offset = new Vector2(Math.Clamp(yaw * 12f, -reach, reach), Math.Clamp(-pitch * 12f, -reach, reach));
            window.FingerAt(aim.m_rootPoint + offset);
            Frame(host);
            // The crosshair counts an animal within its aim radius as aimed at, but the arrow flies the eye's line:
            // the line itself must rest on the prey's chest.
            var (yawAfter, pitchAfter) = Angles(eye, Target(prey!));
            bool onChest = MathF.Abs(yawAfter) < ChestTolerance && MathF.Abs(pitchAfter) < ChestTolerance;
            steady = ReferenceEquals(aim.m_AimAnimal, prey) && onChest && LineMeets(eye, prey!) && !aim.IsTriggerRingRunning ? steady + 1 : 0;
        }
        return prey!;
    }

    // The angle alone lets a small animal far off slip past the line by a few centimetres: the line must meet its
    // hit shapes as the arrow's thin cast would.
    private static bool LineMeets(Runtime.Scene.Transform eye, Animal prey) =>
        Runtime.Physics.PhysicsWorld.SphereCast(new Runtime.Physics.Ray(eye.Position, Vector3.Normalize(eye.Forward)), 0.01f, out var hit, 300f, CommonDefine.LAYERMASK_ANIMAL)
        && ReferenceEquals(AnimalManager.Instance.FindAnimal(hit.Collider), prey);

    private static float Offset(Runtime.Scene.Transform eye, Animal animal)
    {
        var (yaw, pitch) = Angles(eye, Target(animal));
        return Math.Abs(yaw) + Math.Abs(pitch);
    }

    private static Vector3 Target(Animal animal) =>
        animal.m_MeshColliders.FirstOrDefault(shape => shape.SceneObject.Tag == "Chest")?.Bounds.Centre ?? animal.Transform.Position + Vector3.UnitY;

    // Degrees from the eye's forward to the point: to the right, and up.
    private static (float Yaw, float Pitch) Angles(Runtime.Scene.Transform eye, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - eye.Position);
        Vector3 forward = eye.Forward;
        float yaw = MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z);
        yaw = MathF.IEEERemainder(yaw, MathF.Tau);
        float pitch = MathF.Asin(Math.Clamp(to.Y, -1, 1)) - MathF.Asin(Math.Clamp(forward.Y, -1, 1));
        return (yaw * 180 / MathF.PI, pitch * 180 / MathF.PI);
    }

    private void Tap(Host host, ScriptedWindow window, Runtime.Rendering.ScreenRect rect)
    {
        window.FingerAt(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Frame(host);
        Frame(host);
        window.FingerUp();
        Frame(host);
    }

    private void RunFor(Host host, TimeSpan span)
    {
        var until = DateTime.UtcNow + span;
        while (DateTime.UtcNow < until)
            Frame(host);
    }

    // What the released arrow's path met, for a failure's message.
    private static string ShotOf(PlayerManager players, Animal prey)
    {
        var eye = CameraManager.Instance.Transform.Position;
        string met = players.m_HitInfo is { } hit
            ? $"a hit on {hit.Collider?.SceneObject.Name} ({hit.Collider?.SceneObject.Tag}) at {Vector3.Distance(eye, hit.Point):0.0} m, zone {players.m_HitResultValue}"
            : "a path that met no animal";
        return $"{met}; the prey {prey.SceneObject.Name} {Vector3.Distance(eye, prey.Transform.Position):0.0} m away, {prey.State}";
    }

    private void StepUntil(Host host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what} ({State()})");
            Frame(host);
        }
    }

    // One frame, timed while the hunt runs.
    private void Frame(Host host)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step();
        if (m_timing)
            m_frameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private void Report(double aimable)
    {
        var sorted = m_frameMs.Order().ToArray();
        double median = sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        double worst = sorted.Length == 0 ? 0 : sorted[^1];
        string figures =
            FormattableString.Invariant($"press play to the first aimable frame: {aimable:0.00} s (local server in process, ground already behind the lobby)\n") +
            FormattableString.Invariant($"in-match frame time over {sorted.Length} frames: median {median:0.0} ms ({1000 / Math.Max(median, 0.001):0} fps), worst {worst:0.0} ms\n");
        Console.Write(figures);
        File.WriteAllText(Screenshots.PathOf("match-timing.log"), figures);
    }
}
