using System.Numerics;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Backends.Headless;
using Runtime.Maths;
using Runtime.Physics;
using Phase = Game.Core.CommonDefine.Phase;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace EndToEnd.Tests;

/// <summary>
/// A solo hunt against the local server over loopback, aimed as a player aims: a finger dragged on the hunting
/// screen until the crosshair lies on the middle of a standing animal's drawn chest, green, then lifted. The arrow's
/// path meets that animal, near, in the middle distance and far within the bow's range, whether the aim rests on the
/// chest or is still sinking across it at the release.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class ChestShotRoadTests
{
    // How far off the drawn chest's middle, in parts of the view, the crosshair may lie at the release.
    private const float OnChest = 0.002f;

    [Theory]
    [InlineData("animal_redfox", 15f, false)]
    [InlineData("animal_redfox", 0.5f, false)]
    [InlineData("animal_redfox", 0.9f, false)]
    [InlineData("animal_whitetaildeer", 0.5f, false)]
    [InlineData("animal_whitetaildeer", 0.9f, true)]
    [InlineData("animal_redfox", 0.9f, true)]
    public async Task A_release_with_the_crosshair_on_the_drawn_chest_of_a_standing_animal_hits_it(string species, float distance, bool isSinking)
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: Vendrel.Shared.ETutorialStep.Max);
        game.PlayToLobby();
        game.Touch(PrefabManager.Instance.panelMainLobby!.m_btnPlay);
        var aim = PrefabManager.Instance.panelInGame!;
        var animals = AnimalManager.Instance;
        game.StepUntil(() => game.Phase == Phase.InGame && aim.m_isActiveIngame && !CameraManager.Instance.IsCameraViewMove
            && animals.m_listAnimals.Count == RoundManager.Instance.SpawnRecords.Count && animals.m_listAnimals.Count > 0, "the first aimable frame");
        // Up to 1 the distance is a share of the bow's range.
        float range = PlayerManager.Instance.m_MyCharacter!.GetRange();
        float metres = distance <= 1f ? distance * range : distance;
        var prey = StandOneAnimal(species, metres);
        game.Step(30);

        var input = ((HeadlessBackend)game.Host.Backend).Input;
        input.TouchDown(0, new Vector2(640, 300));
        game.StepUntil(() => aim.m_ShotStep == ShotSteps.Ready && !aim.IsTriggerRingRunning, "the full draw");
        Assert.True(RestOnTheChest(game, input, aim, prey), $"the crosshair never rested on the {species}'s chest at {metres:0} m");
        if (isSinking)
            SinkAcrossTheChest(game, input, aim, prey);
        Assert.True(IsGreen(aim), "the crosshair is green over the animal within the bow's range");

        input.TouchUp(0);
        game.Step(1);
        var players = PlayerManager.Instance;
        Assert.True(players.m_isShot);
        Assert.True(players.m_HitResultValue > 0 && ReferenceEquals(animals.FindAnimal(players.m_HitInfo?.Collider), prey),
            $"at {metres:0} m the path met {(players.m_HitInfo is { } hit ? $"{hit.Collider?.SceneObject.Name} at {hit.Distance:0.0} m" : "nothing")}");
    }

    /// <summary>The animal stands broadside on the ground straight ahead of the view, its walk forgotten; the others are sent away.</summary>
    private static Animal StandOneAnimal(string species, float distance)
    {
        var eye = CameraManager.Instance.Transform;
        Vector3 ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
        Vector3 at = eye.Position + (ahead * distance);
        return StandOneAnimal(species, at.X, at.Z);
    }

    /// <summary>The animal stands broadside to the view on the ground at (x, z), its walk forgotten; the others are sent away.</summary>
    internal static Animal StandOneAnimal(string species, float x, float z)
    {
        var animals = AnimalManager.Instance.m_listAnimals;
        var prey = animals.First(animal => animal.m_RefAnimal?.ArtAssetID == species);
        foreach (var other in animals)
            if (!ReferenceEquals(other, prey))
                other.SceneObject.SetActive(false);
        var eye = CameraManager.Instance.Transform;
        var at = new Vector3(x, eye.Position.Y, z);
        Vector3 ahead = Vector3.Normalize((at - eye.Position) with { Y = 0 });
        at.Y = PhysicsWorld.SampleGround(at + (Vector3.UnitY * 50), out float ground, out _) ? ground : at.Y;
        var agent = prey.m_baseAnimal!.m_NavMeshAgent!;
        agent.Warp(at);
        agent.ResetPath();
        prey._position = at;
        prey._rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z) + (MathF.PI / 2));
        prey.m_isIdleMoveStop = true;
        prey.PlayAnimation(AnimalState.Idle);
        return prey;
    }

    /// <summary>Drags the finger, the farther the more the crosshair is off, until it has lain on the drawn chest, the animal under the aim, for a while.</summary>
    internal static bool RestOnTheChest(TitleRoadGame game, ScriptedInput input, PanelInGame aim, Animal prey)
    {
        int steady = 0;
        for (int frame = 0; frame < 1500 && steady < 20; frame++)
        {
            Vector2 error = ChestOffset(prey);
            steady = error.Length() < OnChest && ReferenceEquals(aim.m_AimAnimal, prey) ? steady + 1 : 0;
            float reach = aim.m_moveThreshold * 0.9f;
            input.TouchMove(0, aim.m_rootPoint + Vector2.Clamp(new Vector2(error.X, -error.Y) * 3000f, new Vector2(-reach), new Vector2(reach)));
            game.Step(1);
        }
        return steady >= 20;
    }

    /// <summary>
    /// Raises the aim above the chest, then holds the finger below the anchor so the view keeps sinking, and stops at
    /// the frame the crosshair crosses the chest's middle: the release comes while the view still moves.
    /// </summary>
    private static void SinkAcrossTheChest(TitleRoadGame game, ScriptedInput input, PanelInGame aim, Animal prey)
    {
        for (int frame = 0; frame < 30; frame++)
        {
            input.TouchMove(0, aim.m_rootPoint - new Vector2(0, aim.m_moveThreshold * 0.5f));
            game.Step(1);
        }
        for (int frame = 0; frame < 600; frame++)
        {
            input.TouchMove(0, aim.m_rootPoint + new Vector2(0, aim.m_moveThreshold * 0.3f));
            if (frame > 5 && MathF.Abs(ChestOffset(prey).Y) < OnChest * 1.5f)
                return;
            game.Step(1);
        }
        Assert.Fail("the sinking view never crossed the chest");
    }

    // Where the middle of the drawn chest lies from the view's centre, in parts of the view.
    private static Vector2 ChestOffset(Animal prey)
    {
        var camera = CameraManager.Instance.MainCamera!;
        Vector3 view = camera.WorldToViewportPoint(DrawnBody.Of(prey).ChestSeenFrom(camera, ChestBox(prey)));
        return new Vector2(view.X - 0.5f, view.Y - 0.5f);
    }

    private static Bounds ChestBox(Animal animal) =>
        animal.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest" && shape.Shape == ColliderShape.Box).Bounds;

    internal static bool IsGreen(PanelInGame aim) => aim.m_sprCrosshair is { } mark && mark.Colour.G > 0.9f && mark.Colour.R < 0.1f;
}
