using System.Numerics;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Field.Lobby;
using Game.Match;
using Game.Match.Phases;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Backends.Raylib;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Phase = Game.Core.CommonDefine.Phase;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Window.Tests;

/// <summary>
/// Solo hunts in a window against the local server on the real clock, aimed with the mouse through xdotool as a
/// player drags: a standing animal near, in the middle distance and far; the crosshair dragged onto the middle of
/// its drawn chest, the bow released, and the arrow hits it each time. Saves aim-on-chest.png and aim-hit.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class ChestShotWindowTests
{
    private const string Title = "Archery Hunt chest shot";
    private static readonly Vector2 s_press = new(640, 300);

    // How far off the drawn chest's middle, in parts of the view's height, the crosshair may rest when released.
    private const float OnChest = 0.002f;

    [WindowFact(touches: true, NeedsTurningView = true)]
    public async Task TheCrosshairDraggedOntoTheChestOfAStandingAnimalNearMiddleAndFarLoosesAnArrowThatHitsIt()
    {
        await using var run = await LocalPlayerRun.StartAsync("chestshot", LocalPlayerRun.PastTutorial with { RandomSeed = 7 });
        using var host = new Host(RaylibBackend.Open(1280, 720, Title), new SystemClock());
        GameEntry.Boot();
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.5));
        var pointer = Pointer.Find(Title) ?? throw new InvalidOperationException("the window was not found");
        ReachTheHub(host, pointer);

        foreach (float share in new[] { 15f, 0.5f, 0.9f })
        {
            var prefabs = PrefabManager.Instance;
            Tap(host, pointer, prefabs.panelMainLobby!.m_btnPlay!.Rect);
            var aim = prefabs.panelInGame!;
            HubSteps.StepUntil(host, () => IsAimable(aim), "the first aimable frame");
            // Up to 1 the distance is a share of the bow's range: the far animal is still in range, the crosshair green.
            float metres = share <= 1f ? share * PlayerManager.Instance.m_MyCharacter!.GetRange() : share;
            var prey = StandOneAnimal(metres);
            HubSteps.RunFor(host, TimeSpan.FromSeconds(0.5));

            DragOntoTheChest(host, pointer, aim, prey, metres);
            if (share == 0.5f)
                WindowFrames.Save(host, "aim-on-chest.png");

            // One hit point: the hit ends the hunt, so the next distance starts afresh.
            prey.m_HP = 1;
            pointer.Up();
            var players = PlayerManager.Instance;
            HubSteps.StepUntil(host, () => players.m_isShot, "the release");
            Assert.True(players.m_HitResultValue > 0 && ReferenceEquals(AnimalManager.Instance.FindAnimal(players.m_HitInfo?.Collider), prey),
                $"at {metres:0} m the arrow's path met {(players.m_HitInfo is { } hit ? $"{hit.Collider?.SceneObject.Name} at {hit.Distance:0.0} m" : "nothing")}, not the {prey.m_RefAnimal?.ArtAssetID}");
            HubSteps.StepUntil(host, () => prey.IsDie, "the struck animal to fall");
            if (share == 0.5f)
            {
                HubSteps.RunFor(host, TimeSpan.FromSeconds(0.4));
                WindowFrames.Save(host, "aim-hit.png");
            }

            HubSteps.StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameResult, "the result phase");
            var result = prefabs.panelInGameResult!;
            HubSteps.RunFor(host, TimeSpan.FromSeconds(3.5));
            Tap(host, pointer, result.m_btnClaim!.Rect);
            // What the hub announces after a hunt (a rank rise) is closed as a player would.
            HubSteps.StepUntil(host, HubSteps.CloseAnnouncementsUntilHub, "the lobby");
            HubSteps.RunFor(host, TimeSpan.FromSeconds(1));
        }
        Assert.Empty(run.Faults);
    }

    private static bool IsAimable(PanelInGame aim) =>
        PhaseManager.Instance.GetPhaseBase(Phase.InGame) is PhaseInGame { IsPlayFirstTurn: true }
        && PhaseManager.Instance.CurrentPhase == Phase.InGame
        && aim.m_isActiveIngame && !UIPopupPanelManager.Instance.IsTouchDefenceOn && !CameraManager.Instance.IsCameraViewMove
        && RoundManager.Instance.m_LoadSpawnData && AnimalManager.Instance.m_listAnimals.Count == RoundManager.Instance.SpawnRecords.Count
        && AnimalManager.Instance.m_listAnimals.All(animal => animal._activeInHierarchy);

    /// <summary>
    /// One animal of the hunt stands broadside on the ground straight ahead of the view at the distance; the others
    /// are sent away, so the line to it is the field's own.
    /// </summary>
    private static Animal StandOneAnimal(float distance)
    {
        var animals = AnimalManager.Instance.m_listAnimals;
        var prey = animals.First(animal => !animal.IsDie);
        foreach (var other in animals)
            if (!ReferenceEquals(other, prey))
                other.SceneObject.SetActive(false);
        var eye = CameraManager.Instance.Transform;
        Vector3 ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
        Vector3 at = eye.Position + (ahead * distance);
        at.Y = PhysicsWorld.SampleGround(at + (Vector3.UnitY * 50), out float ground, out _) ? ground : at.Y;
        // Put down there with its walk forgotten: an animal that was walking would slide on along its path.
        var agent = prey.m_baseAnimal!.m_NavMeshAgent!;
        agent.Warp(at);
        agent.ResetPath();
        prey._position = at;
        prey._rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z) + (MathF.PI / 2));
        prey.m_isIdleMoveStop = true;
        prey.PlayAnimation(AnimalState.Idle);
        return prey;
    }

    /// <summary>
    /// Presses on the aim area and drags, the farther the more the crosshair is off, until it has rested on the
    /// middle of the prey's drawn chest for a while, the crosshair green, the bow fully drawn. The mouse stays down.
    /// </summary>
    private static void DragOntoTheChest(Host host, Pointer pointer, PanelInGame aim, Animal prey, float distance)
    {
        Vector2 press = UiScreen.ToScreen(s_press);
        pointer.MoveTo(press.X, press.Y);
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.1));
        pointer.Down();
        HubSteps.StepUntil(host, () => aim.m_ShotStep == ShotSteps.Ready && !aim.IsTriggerRingRunning, "the full draw");

        var cameras = CameraManager.Instance;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(40);
        int steady = 0;
        var error = Vector2.Zero;
        while (steady < 15)
        {
            Assert.True(DateTime.UtcNow < deadline, $"at {distance:0} m the crosshair never rested on the chest: {error} off, aimed at {aim.m_AimAnimal?.SpawnID}, green {IsGreen(aim)}");
            var camera = cameras.MainCamera!;
            Vector3 chest = DrawnBody.Of(prey).ChestSeenFrom(camera, ChestBox(prey));
            Vector3 view = camera.WorldToViewportPoint(chest);
            error = new Vector2(view.X - 0.5f, view.Y - 0.5f);
            steady = error.Length() < OnChest && ReferenceEquals(aim.m_AimAnimal, prey) && IsGreen(aim) ? steady + 1 : 0;
            float reach = aim.m_moveThreshold * 0.9f;
            Vector2 offset = Vector2.Clamp(new Vector2(error.X, -error.Y) * 2500f, new Vector2(-reach), new Vector2(reach));
            Vector2 at = UiScreen.ToScreen(aim.m_rootPoint + offset);
            pointer.MoveTo(at.X, at.Y);
            host.Step();
        }
    }

    private static bool IsGreen(PanelInGame aim) => aim.m_sprCrosshair is { } mark && mark.Colour.G > 0.9f && mark.Colour.R < 0.1f;

    private static Runtime.Maths.Bounds ChestBox(Animal animal) =>
        animal.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest" && shape.Shape == ColliderShape.Box).Bounds;

    private static void ReachTheHub(Host host, Pointer pointer)
    {
        var deadline = DateTime.UtcNow + HubSteps.RealBound;
        while (!(HubSteps.IsLobby() && PrefabManager.Instance.panelMainLobby!.IsMainActive && !LobbyManager.Instance.IsLoadingStage))
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for the hub (phase {PhaseManager.Instance_noneCreate?.CurrentPhase})");
            host.Step();
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            if (terms?.SceneObject.ActiveSelf == true && terms.IsStopAnimation)
            {
                HubSteps.RunFor(host, TimeSpan.FromSeconds(0.5));
                Tap(host, pointer, terms.btnConsentAllstart!.Rect);
            }
        }
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1.5));
    }

    private static void Tap(Host host, Pointer pointer, Runtime.Rendering.ScreenRect rect)
    {
        Vector2 at = UiScreen.ToScreen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        pointer.MoveTo(at.X, at.Y);
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.1));
        pointer.Down();
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.1));
        pointer.Up();
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.15));
    }
}
