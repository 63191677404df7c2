using System.Numerics;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Ui;
using LocalServer;
using LocalServer.Storage;
using Runtime.Backends.Headless;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace EndToEnd.Tests;

/// <summary>
/// A solo hunt on the rocky ridge from its second start point, against the local server over loopback. A rise 51 m
/// out hides the chest of an animal at the far corner of the third spawn's walk, 70 m away, though its back and head
/// show above it. With a bow that reaches that far, aimed at that chest, the animal is aimed at (its perfect-aim ring
/// shows) but the crosshair stays white and the arrow stops in the rise; in the open the crosshair turns green and the arrow hits.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class CrestShotRoadTests
{
    // The client's own generator deals one of the ridge's two presets; a launch that deals the first is tried again.
    private const int MostLaunches = 12;

    // A bow that reaches 92 m: the far spot is within its range, so the crosshair would turn green there.
    private const int LongBowID = 2004;

    [Theory]
    [InlineData("animal_bighornsheep", 25f, 63f, false)]
    [InlineData("animal_grizzlybear", 2f, 32f, true)]
    public async Task The_crosshair_turns_green_only_over_a_chest_the_arrow_reaches(string species, float x, float z, bool isReachable)
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        var game = await first.SeedAndRelaunchAsync(change => change.Level(5, 0, 2)
            .Item(new OwnedItem(OwnedItemKind.Animal, 1001, Level: 1, Amount: 10, IsAttached: false, StageID: 1))
            .Item(new OwnedItem(OwnedItemKind.Animal, 1006, Level: 1, Amount: 10, IsAttached: true, StageID: 2))
            .Item(new OwnedItem(OwnedItemKind.Bow, 2001, Level: 1, Amount: 0, IsAttached: false))
            .Item(new OwnedItem(OwnedItemKind.Bow, LongBowID, Level: 5, Amount: 0, IsAttached: true)));
        try
        {
            for (int launch = 1; !HuntsFromTheSecondStart(game); launch++)
            {
                Assert.True(launch < MostLaunches, "the ridge's second preset never came");
                game = await game.RelaunchAsync();
                game.PlayToLobby();
            }
            ShootAtTheChest(game, species, x, z, isReachable);
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    private static bool HuntsFromTheSecondStart(TitleRoadGame game)
    {
        var lobby = PrefabManager.Instance.panelMainLobby!;
        game.StepUntil(() =>
        {
            if (PrefabManager.Instance.panelPopupReview is { IsStopAnimation: true } review)
                TitleRoadGame.Press(review.NotNowButton);
            return lobby.IsMainActive && !UIPopupPanelManager.Instance.IsOpenPanelPopup;
        }, "the lobby");
        game.Step(10);
        game.Touch(lobby.m_btnPlay);
        var aim = PrefabManager.Instance.panelInGame!;
        var animals = AnimalManager.Instance;
        game.StepUntil(() => game.Phase == Phase.InGame && aim.m_isActiveIngame && !CameraManager.Instance.IsCameraViewMove
            && animals.m_listAnimals.Count == RoundManager.Instance.SpawnRecords.Count && animals.m_listAnimals.Count > 0, "the first aimable frame");
        return RoundManager.Instance.m_CurrPreset?.SceneObject.Name == "map_rocky_ridgePreset2";
    }

    private static void ShootAtTheChest(TitleRoadGame game, string species, float x, float z, bool isReachable)
    {
        var aim = PrefabManager.Instance.panelInGame!;
        var animals = AnimalManager.Instance;
        var prey = ChestShotRoadTests.StandOneAnimal(species, x, z);
        game.Step(30);

        var input = ((HeadlessBackend)game.Host.Backend).Input;
        input.TouchDown(0, new Vector2(640, 300));
        game.StepUntil(() => aim.m_ShotStep == ShotSteps.Ready && !aim.IsTriggerRingRunning, "the full draw");
        // Behind the rise the animal is aimed at all the same: only the crosshair's colour tells the line is blocked.
        Assert.True(ChestShotRoadTests.RestOnTheChest(game, input, aim, prey), $"the crosshair never rested on the {species}'s chest with the animal aimed at");
        Assert.Same(prey, AnimalManager.Instance.AimAnimal);
        Assert.True(aim.m_sprCrosshairAni?.SceneObject.ActiveSelf == true, "the perfect-aim ring shows over the aimed animal");
        Vector3 eye = CameraManager.Instance.Transform.Position;
        float distance = Vector3.Distance(eye, prey._position);
        float range = PlayerManager.Instance.m_MyCharacter!.GetRange();
        Assert.True(distance < range, $"the animal stands {distance:0.0} m away, past the bow's {range:0.0} m");
        Assert.True(isReachable == ChestShotRoadTests.IsGreen(aim), $"the crosshair is {aim.m_sprCrosshair?.Colour} over a chest the arrow {(isReachable ? "reaches" : "cannot reach")}");

        input.TouchUp(0);
        game.Step(1);
        var players = PlayerManager.Instance;
        Assert.True(players.m_isShot);
        bool isHit = players.m_HitResultValue > 0 && ReferenceEquals(animals.FindAnimal(players.m_HitInfo?.Collider), prey);
        Assert.Equal(isReachable, isHit);
        if (!isReachable)
        {
            float stop = Vector3.Distance(eye, players.GetArrowMovePath(players.m_ArrowCount)![^1]);
            Assert.True(stop < distance - 10f, $"the arrow stopped at {stop:0.0} m of the animal's {distance:0.0} m");
        }
    }
}
