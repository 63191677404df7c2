/*
 * Drives the animal manager through its two uses outside the field list: the single showcase
 * animal held in m_CurrUIAnimal and the background animals held in m_listLobbyAnimal. The
 * constructor lays a meadow over a FieldRun, and two tests swap m_scriptMainLoader for a held
 * loader, so that they decide when a model arrives. Requests made before that moment must be
 * remembered by the manager, which is what these tests look at. Dispose puts a template loader
 * back before it ends the run.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Match;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ShowcaseAndLobbyAnimalTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public ShowcaseAndLobbyAnimalTests() => AnimalRig.Meadow();

    public void Dispose()
    {
        // The manager is reached through a static property, so a held loader left in place could
        // still be waiting in the next test.
        AnimalRig.Animals.m_scriptMainLoader = new TemplateAnimalLoader();
        m_run.Dispose();
    }

    private static AnimalManager Animals => AnimalRig.Animals;


    [Fact]
    public void AShowcaseAnimalStillLoadingIsAskedForOnceAndItsArrivalAnswersTheLatestRequest()
    {
        var loader = new HeldAnimalLoader();
        Animals.m_scriptMainLoader = loader;
        var row = DataManager.Instance.GetAnimalRef(AnimalRig.DeerID)!;
        var answers = new List<string>();

        Animals.CreateUIAnimal(row, 0, false, false, id => answers.Add("first " + id));
        Animals.CreateUIAnimal(row, 0, true, false, id => answers.Add("latest " + id));
        // Both requests name the same row and slot, so the second one joins the load already
        // waiting and only replaces its callback.
        Assert.Single(loader.Waiting);
        Assert.Empty(answers);

        loader.Deliver(0, AnimalRig.Deer());

        Assert.Equal(new[] { "latest " + AnimalRig.DeerID }, answers);
        var shown = Animals.m_CurrUIAnimal!;
        Assert.Equal(AnimalLoadTypes.UI, shown.m_AnimalLoadType);
        Assert.False(shown.BaseNavMeshAgent!.Enabled);
        // Besides the callback, the requests differ just in their third argument, false and then
        // true, so the look has to follow the later value.
        Assert.Equal("Silhouette", shown.BaseRenderer!.SharedMaterials.Single().ShaderName);
        Assert.Same(LobbyManager.Instance.GetAnimalPos(0), shown.Transform.Parent);
    }

    [Fact]
    public void ALoadedShowcaseAnimalIsShownAgainAtOnceAndTheScreensClearDestroysIt()
    {
        var row = DataManager.Instance.GetAnimalRef(AnimalRig.DeerID)!;
        int answered = 0;
        Animals.CreateUIAnimal(row, 1, true, false, _ => answered++);
        var shown = Animals.m_CurrUIAnimal!;
        // Hidden by hand, so that the second request has to switch it on again; otherwise the
        // check of _activeSelf would prove nothing.
        shown.SceneObject.SetActive(false);

        Animals.CreateUIAnimal(row, 1, false, false, _ => answered++);

        // No frame has been stepped yet, so both callbacks must have run inside their
        // CreateUIAnimal calls.
        Assert.Equal(2, answered);
        Assert.True(shown._activeSelf);
        Animals.ClearLobby(false);
        m_run.Step();
        Assert.True(shown.SceneObject.IsDestroyed);
        Assert.Null(Animals.m_CurrUIAnimal);
    }

    [Fact]
    public void ALobbyAnimalArrivingOrWalkingOnceAMatchHasSetItsSequenceLeavesTheSequenceToTheMatch()
    {
        var loader = new HeldAnimalLoader();
        Animals.m_scriptMainLoader = loader;
        // Two walk zones with no time: every walk changes zone, by a draw.
        var zones = new IdleWalkBoundInfo?[] { new(new Runtime.Maths.Bounds(Vector3.Zero, new Vector3(6, 0, 6)), 0f), new(new Runtime.Maths.Bounds(new Vector3(4, 0, 0), new Vector3(6, 0, 6)), 0f) };
        var point = AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(4, 0, 4), 0f, zones);
        Animals.SpawnLobbyAnimal(point, new CSpawnedAnimalInfo { SpawnID = 1000, AnimalID = AnimalRig.DeerID, HP = 1000 }, null, true);
        // The match's field arrives while the lobby's model still loads.
        Utility.SetRandValueInfo(new short[] { 2500, 5000, 7500, 10000 });

        loader.Deliver(0, AnimalRig.Deer());
        var animal = Assert.Single(Animals.m_listLobbyAnimal);
        animal.OnIdleWalk();
        animal.OnIdleWalk();
        m_run.Step(3);

        // The index tells how many of the four set values were taken. Arrival, two walks and three
        // frames all give the animal occasion to draw, and none of it may show here, or the match
        // would read its sequence from the wrong place.
        Assert.Equal(0, Utility.GetRandomIndex());
        Assert.InRange(animal.m_OriPos.X, -4f, 4f);
    }

    /// <summary>
    /// A minimum above the maximum is not refused: 5 and 3 still place animals, but two of them,
    /// while 3 and 3 place exactly three.
    /// </summary>
    [Theory]
    [InlineData("3", "3", 3)]
    [InlineData("5", "3", 2)]
    public void TheLobbyPlacesTheTablesNumberOfBackgroundAnimals(string min, string max, int expected)
    {
        // Opened inside the run the class already holds, to bring its own config table; the meadow
        // is therefore laid again, and the using ends this run before Dispose ends the outer one.
        using var run = new FieldRun(("RefCommonConfig",
            $"LobbyBackgroundAnimalOnOff;1##LobbyBackgroundAnimalAmountMin;{min}##LobbyBackgroundAnimalAmountMax;{max}"));
        AnimalRig.Meadow();
        var preset = new SceneObject("Preset").AddComponent<BasePreset>();
        preset.SpawnParent = new SceneObject("Spawns").Transform;
        var point = AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(4, 0, 4));
        point.Transform.SetParent(preset.SpawnParent, keepWorld: true);
        RoundManager.Instance.m_CurrPreset = preset;
        RoundManager.Instance.m_LoadComplete = true;
        FieldRun.Account.SetAnimalLureInfos(new List<CAnimalInfo?> { new() { AnimalID = AnimalRig.DeerID, IsAttached = true } });

        // The call takes no arguments: the preset, the load flag and the account's attached animal
        // must all be set beforehand.
        Animals.CreateLobbyAnimal();
        run.Step(2);

        Assert.Equal(expected, Animals.m_listLobbyAnimal.Count);
        Assert.All(Animals.m_listLobbyAnimal, animal => Assert.Equal(AnimalLoadTypes.Lobby, animal.m_AnimalLoadType));
        Assert.Empty(Animals.m_listAnimals);

        Animals.StartExcapeLobbyAnimal();
        Assert.All(Animals.m_listLobbyAnimal, animal => Assert.Equal(AnimalState.ExcapeRun, animal.State));
        Animals.ClearLobbyAnimal();
        Assert.Empty(Animals.m_listLobbyAnimal);
        FieldRun.Account.InitEquipData();
    }
}
