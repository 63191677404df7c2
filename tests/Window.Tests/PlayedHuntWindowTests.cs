using System.Globalization;
using System.Numerics;
using System.Text;
using EndToEnd.Tests;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match.Phases;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Backends.Raylib;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Xunit.Abstractions;
using Phase = Game.Core.CommonDefine.Phase;
using HitTypes = Game.Core.CommonDefine.HitTypes;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Window.Tests;

/// <summary>
/// Seeded solo hunts of the sample data played as a player plays them, with the mouse through xdotool: the animals
/// where the server spawned them, the hunt's own time, nothing staged. The server's seed gives the animals and the
/// shared sequence their places; the engine's generator (their facing, their walks) is seeded for each hunt, so every
/// run plays the same five hunts. The player sees where each animal is drawn
/// and the crosshair's colour, and moves only the pointer: a press on the field draws, the pointer's offset from the
/// aim's anchor turns the view, and a release with the crosshair green on a drawn chest shoots. One clock: the game's
/// stepped one, with the local server on it, so the field's end comes after the game time it asks. Logs each hunt
/// and each release, green on a chest or not, hit or not, to hunt-played.log; saves hunt-played.png at the first kill
/// (or, without one, the first hit).
/// </summary>
[Collection(WindowCollection.Name)]
public class PlayedHuntWindowTests(ITestOutputHelper output)
{
    private const string Title = "Archery Hunt played";
    private const int Hunts = 5;
    private const int HitsAtLeast = 3;
    private const int HuntSeed = 7;
    private static readonly Vector2 s_press = new(640, 300);

    // Pointer offset per degree off the target: the view closes on it in about a quarter of a second, whatever the
    // leash, since each pixel of offset turns it by a tenth of its gain per threshold.
    private const float PixelsPerDegree = 40f;

    // Frames the crosshair must rest green on the chest before the release, and how a target out of reach is told.
    private const int SteadyFrames = 6;
    private const int StuckFrames = 90;
    private const int GiveUpFrames = 600;

    // The longest a hunt may take in game time: the sample field's 60 s, the walk-in and the end banner, with room to spare.
    private const double HuntBound = 120;

    [WindowFact(touches: true, NeedsTurningView = true)]
    public async Task FiveSeededSoloHuntsPlayedWithTheMouseThroughTheAimHitInAtLeastThree()
    {
        var clock = new FakeClock();
        EngineRandom.Seed(HuntSeed);
        await using var run = await LocalPlayerRun.StartAsync("played", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 7,
            GameClock = new SteppedServerClock(clock),
        });
        using var host = new Host(RaylibBackend.Open(1280, 720, Title), clock);
        GameEntry.Boot();
        HubSteps.EnterHub(host, clock);
        var pointer = Pointer.Find(Title) ?? throw new InvalidOperationException("the window was not found");
        WindowFrames.Run(host, clock, 60);

        var log = new HuntLog(output);
        var picture = new HitPicture();
        int hits = 0;
        for (int hunt = 1; hunt <= Hunts; hunt++)
        {
            var player = new Player(host, clock, pointer, log, picture);
            bool hit = player.Hunt(hunt);
            hits += hit ? 1 : 0;
            BackToTheHub(host, clock, pointer);
        }
        log.Line($"{hits} of {Hunts} hunts hit");
        Assert.True(hits >= HitsAtLeast, log.Text);
        Assert.True(picture.IsSaved, "a hit was saved");
        Assert.Empty(run.Faults);
    }

    /// <summary>One hunt's player: draws when the archer may shoot, steers for an animal, releases green on its chest.</summary>
    private sealed class Player(Host host, FakeClock clock, Pointer pointer, HuntLog log, HitPicture picture)
    {
        private readonly Dictionary<Animal, int> m_givenUp = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<Animal, float> m_beyondRange = new(ReferenceEqualityComparer.Instance);
        private double m_start;
        private int m_frame;
        private Vector2 m_at = new(-1);

        private static PanelInGame Aim => PrefabManager.Instance.panelInGame!;

        /// <summary>Plays from the play button to the hunt's end; true when an arrow struck an animal.</summary>
        public bool Hunt(int number)
        {
            var aim = Aim;
            SoloHuntSteps.PressPlay(host, clock, pointer);
            UntilPlaced(number, aim);
            double start = m_start = clock.Now;
            var players = PlayerManager.Instance;
            log.Line($"hunt {number}: the bow reaches {players.m_MyCharacter?.GetRange():0} m; {Animals().Count()} animals (distance, degrees right of the view, where it was set down): {string.Join(", ", Animals().Select(PlacedAt))}");
            bool hit = false;
            int releases = 0;
            while (IsHunting())
            {
                Assert.True(clock.Now - start < HuntBound, $"hunt {number} did not end in {HuntBound} s of game time");
                if (!SoloHuntSteps.CanDraw(aim) || Target() is null)
                {
                    Frame();
                    continue;
                }
                // Draw, then aim and release; a draw the game cancels is tried again.
                Move(UiScreen.ToScreen(s_press));
                Frame();
                pointer.Down();
                if (!Until(() => (aim.m_ShotStep == ShotSteps.Ready && !aim.IsTriggerRingRunning) || !IsHunting(), 240))
                {
                    pointer.Up();
                    continue;
                }
                if (!IsHunting())
                    break;
                var (prey, green) = AimAndRest(aim);
                if (prey is null && IsHunting() && aim.m_ShotStep == ShotSteps.Ready)
                {
                    LowerTheBow(aim);
                    continue;
                }
                pointer.Up();
                if (!Until(() => players.m_isShot || aim.m_ShotStep == ShotSteps.None || !IsHunting(), 30) || !players.m_isShot)
                    continue;
                releases++;
                var struck = AnimalManager.Instance.FindAnimal(players.m_HitInfo?.Collider);
                bool isHit = players.m_HitResultValue > 0 && struck is not null;
                hit |= isHit;
                double at = clock.Now - start;
                log.Line($"  release {releases} at {at:0.0} s{(green && prey is not null ? $", green on the chest of {Describe(prey)}" : ", not green on a chest")}: {(isHit ? $"hit {struck!.m_RefAnimal?.ArtAssetID} ({Zones(players.m_HitResultValue)})" : $"miss ({(HitTypes)players.m_HitResultValue})")}");
                if (isHit && !picture.HasKill)
                    SaveTheHit(picture, struck!);
                // The shot plays out (the arrow's flight, the kill camera) before the next draw.
                Until(() => aim.m_ShotStep == ShotSteps.None || !IsHunting(), 1200);
            }
            log.Line($"  {(hit ? "hit" : "no hit")} after {releases} releases; the field ended at {clock.Now - start:0.0} s");
            return hit;
        }

        // How many draws the lobby, the loads and the server's answers take from the engine's generator before the
        // field's animals are placed follows the wall clock; so until they are, every frame starts it from the hunt's
        // seed, and from the placing on each draw follows the stepped frames.
        private void UntilPlaced(int number, PanelInGame aim)
        {
            var round = Game.Match.RoundManager.Instance;
            HubSteps.StepUntil(host, clock, () =>
            {
                EngineRandom.Seed(HuntSeed + number);
                return SoloHuntSteps.IsAimable(aim) && round.m_LoadSpawnData && AnimalManager.Instance.m_listAnimals.Count == round.SpawnRecords.Count && Animals().Any();
            }, "the first aimable frame with the animals placed");
        }

        /// <summary>
        /// Steers the held draw for the chosen animal until the crosshair has rested green on its drawn chest; gives up
        /// an animal the view stops closing on (the archer's turn is at its limit) or whose crosshair is red (out of
        /// the bow's range). Returns the prey and whether the release comes green on its chest.
        /// </summary>
        private (Animal? Prey, bool Green) AimAndRest(PanelInGame aim)
        {
            int steady = 0;
            int stuck = 0;
            float best = float.PositiveInfinity;
            Animal? prey = null;
            while (IsHunting() && aim.m_ShotStep == ShotSteps.Ready)
            {
                var next = Target();
                if (!ReferenceEquals(next, prey))
                {
                    (prey, steady, stuck, best) = (next, 0, 0, float.PositiveInfinity);
                }
                if (prey is null)
                    return (null, false);
                var eye = CameraManager.Instance.Transform;
                var box = ChestBox(prey);
                var (yaw, pitch) = Angles(eye, box.Centre);
                // Near the chest the drawn body is what the player lines up on.
                bool near = MathF.Abs(yaw) + MathF.Abs(pitch) < 1.5f;
                if (near && DrawnChest(prey, box) is { } drawn)
                    (yaw, pitch) = Angles(eye, drawn);
                float distance = Vector3.Distance(eye.Position, box.Centre);
                float tolerance = 0.3f * MathF.Atan(box.Extents.Y / distance) * 180f / MathF.PI;
                bool onChest = near && MathF.Abs(yaw) < tolerance && MathF.Abs(pitch) < tolerance;
                bool green = IsGreen(aim);
                steady = onChest && green ? steady + 1 : 0;
                if (steady >= SteadyFrames)
                    return (prey, true);
                if (ReferenceEquals(aim.m_AimAnimal, prey) && IsRed(aim))
                {
                    m_beyondRange[prey] = distance;
                    GiveUp(prey, "the crosshair red over it", "until it comes nearer");
                    continue;
                }
                float error = MathF.Abs(yaw) + MathF.Abs(pitch);
                if (error < best - 0.2f)
                    (best, stuck) = (error, 0);
                else if (++stuck > StuckFrames)
                {
                    GiveUp(prey, FormattableString.Invariant($"the view stopped closing on it {yaw:0.0}° and {pitch:0.0}° off"), $"for {GiveUpFrames / 60} s");
                    continue;
                }
                float reach = aim.m_moveThreshold * 0.95f;
                var offset = Vector2.Clamp(new Vector2(yaw, -pitch) * PixelsPerDegree, new Vector2(-reach), new Vector2(reach));
                Move(UiScreen.ToScreen(aim.m_rootPoint + offset));
                Frame();
            }
            return (prey, false);
        }

        // The struck animal down (kept), or else, an arrow that did not kill, the shot played out (kept only until a
        // kill is seen).
        private void SaveTheHit(HitPicture picture, Animal struck)
        {
            Until(() => struck.IsDie || Aim.m_ShotStep == ShotSteps.None || !IsHunting(), 600);
            bool kill = struck.IsDie;
            if (kill)
                Until(() => false, 45);
            else if (picture.IsSaved)
                return;
            WindowFrames.Save(host, "hunt-played.png");
            (picture.IsSaved, picture.HasKill) = (true, kill);
        }

        private static string Zones(int result) =>
            string.Join(" and ", Enum.GetValues<HitTypes>().Where(zone => zone > 0 && (result & (int)zone) != 0).Select(zone => zone.ToString().ToLowerInvariant()));

        // Nothing to aim at: the pointer slides onto the cancel button and lets go, so the bow comes down unshot and
        // the animals, no longer aimed at, walk on.
        private void LowerTheBow(PanelInGame aim)
        {
            var rect = aim.m_btnCancel!.Rect;
            Vector2 from = UiScreen.ToScreen(aim.m_rootPoint);
            Vector2 to = UiScreen.ToScreen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
            for (int i = 1; i <= 10 && aim.m_ShotStep == ShotSteps.Ready; i++)
            {
                Move(Vector2.Lerp(from, to, i / 10f));
                Frame();
            }
            Until(() => aim.m_ShotStep != ShotSteps.Ready, 30);
            pointer.Up();
            Frame();
            log.Line($"    lowered the bow at {clock.Now - m_start:0.0} s: nothing within reach");
        }

        // For a while: it may walk into reach.
        private void GiveUp(Animal prey, string why, string until)
        {
            m_givenUp[prey] = m_frame + GiveUpFrames;
            log.Line($"    gave up {Describe(prey)} {until}: {why}");
        }

        // The living animal on the field nearest the middle of the view, of those not given up.
        private Animal? Target()
        {
            var eye = CameraManager.Instance.Transform;
            return Animals()
                .Where(a => !(m_givenUp.TryGetValue(a, out int until) && until > m_frame))
                // One shown beyond the bow's range is tried again once it has come nearer.
                .Where(a => !(m_beyondRange.TryGetValue(a, out float seen) && Vector3.Distance(eye.Position, ChestBox(a).Centre) > seen - 2f))
                .OrderBy(a =>
                {
                    var (yaw, pitch) = Angles(eye, ChestBox(a).Centre);
                    return MathF.Abs(yaw) + MathF.Abs(pitch);
                })
                .FirstOrDefault();
        }

        private static IEnumerable<Animal> Animals() =>
            AnimalManager.Instance.m_listAnimals.Where(a => a is not null && !a.IsDie && a._activeInHierarchy && a.m_MeshColliders.Any(IsChestBox));

        private static string PlacedAt(Animal animal) =>
            FormattableString.Invariant($"{Describe(animal)} at ({animal.m_OriPos.X:0.0}, {animal.m_OriPos.Z:0.0})");

        private static string Describe(Animal animal)
        {
            var eye = CameraManager.Instance.Transform;
            var (yaw, pitch) = Angles(eye, ChestBox(animal).Centre);
            return FormattableString.Invariant($"{animal.m_RefAnimal?.ArtAssetID} {Vector3.Distance(eye.Position, animal._position):0} m {yaw:0}°");
        }

        private bool Until(Func<bool> done, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                if (done())
                    return true;
                Frame();
            }
            return done();
        }

        private void Move(Vector2 at)
        {
            if (Vector2.Distance(at, m_at) < 0.5f)
                return;
            m_at = at;
            pointer.MoveTo(at.X, at.Y);
        }

        private void Frame()
        {
            m_frame++;
            WindowFrames.Run(host, clock, 1);
        }
    }

    /// <summary>Whether hunt-played.png holds a hit, and whether that hit killed.</summary>
    private sealed class HitPicture
    {
        public bool IsSaved;
        public bool HasKill;
    }

    /// <summary>The hunts' lines, written as they come to the test's output and to hunt-played.log.</summary>
    private sealed class HuntLog(ITestOutputHelper output)
    {
        private readonly StringBuilder m_text = new();
        private readonly string m_path = Screenshots.PathOf("hunt-played.log");

        public string Text => m_text.ToString();

        public void Line(FormattableString line)
        {
            string text = line.ToString(CultureInfo.InvariantCulture);
            m_text.AppendLine(text);
            output.WriteLine(text);
            File.WriteAllText(m_path, m_text.ToString());
        }
    }

    private static bool IsHunting() => PhaseManager.Instance.CurrentPhase == Phase.InGame && !PlayerManager.Instance.m_isServerGameEnd;

    /// <summary>The result screen's claim, or the banner's own way back; what the hub announces is closed.</summary>
    private static void BackToTheHub(Host host, FakeClock clock, Pointer pointer)
    {
        var prefabs = PrefabManager.Instance;
        HubSteps.StepUntil(host, clock, () => PhaseManager.Instance.CurrentPhase is Phase.InGameResult or Phase.Main, "the hunt's end");
        if (PhaseManager.Instance.CurrentPhase == Phase.InGameResult)
        {
            WindowFrames.Run(host, clock, 210);
            SoloHuntSteps.Tap(host, clock, pointer, prefabs.panelInGameResult!.m_btnClaim!.Rect);
        }
        HubSteps.StepUntil(host, clock, HubSteps.CloseAnnouncementsUntilHub, "the hub after the hunt");
        WindowFrames.Run(host, clock, 60);
    }

    // The middle of the chest as drawn from the view; none when the box's middle shows no body (seen end on).
    private static Vector3? DrawnChest(Animal animal, Runtime.Maths.Bounds box)
    {
        try
        {
            return DrawnBody.Of(animal).ChestSeenFrom(CameraManager.Instance.MainCamera!, box);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsGreen(PanelInGame aim) => aim.m_sprCrosshair is { } mark && mark.Colour.G > 0.9f && mark.Colour.R < 0.1f;

    private static bool IsRed(PanelInGame aim) => aim.m_sprCrosshair is { } mark && mark.Colour.R > 0.9f && mark.Colour.G < 0.1f;

    private static bool IsChestBox(Collider shape) => shape.SceneObject.Tag == "Chest" && shape.Shape == ColliderShape.Box;

    private static Runtime.Maths.Bounds ChestBox(Animal animal) => animal.m_MeshColliders.First(IsChestBox).Bounds;

    // Degrees from the eye's forward to the point: to the right, and up.
    private static (float Yaw, float Pitch) Angles(Runtime.Scene.Transform eye, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - eye.Position);
        Vector3 forward = eye.Forward;
        float yaw = MathF.IEEERemainder(MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z), MathF.Tau);
        float pitch = MathF.Asin(Math.Clamp(to.Y, -1, 1)) - MathF.Asin(Math.Clamp(forward.Y, -1, 1));
        return (yaw * 180 / MathF.PI, pitch * 180 / MathF.PI);
    }
}
