using System.Numerics;
using Game.Assets.Scripts;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Field.Lobby;
using Runtime.Animation.IK;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Tests.Field;

/// <summary>
/// The leg IK an animal template carries: the soles of a showcase animal on the showcase floor whatever its pose
/// sinks, the field's animals without it, and a stored template's leg IK read from its data.
/// </summary>
[Collection(GameState.Name)]
public sealed class ShowcaseLegIKTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public ShowcaseLegIKTests()
    {
        // The field's ground lies at the origin, as the lobby's does over its showcase.
        AnimalRig.Meadow();
        if (LobbyManager.Instance_noneCreate is { } bare)
            SceneObject.DestroyImmediate(bare.SceneObject);
        LobbyStage.Build(new SceneObject("LobbyCamera").AddComponent<Camera>());
    }

    public void Dispose()
    {
        LobbyManager.Instance.ClearLobby(true);
        m_run.Dispose();
    }

    private static float Floor => LobbyStage.ShowcaseOrigin.Y;

    [Theory]
    [InlineData("deer")]
    [InlineData("fox")]
    [InlineData("boar")]
    [InlineData("bear")]
    [InlineData("wolf")]
    public void AShowcaseAnimalSunkIntoItsFloorStandsOnItWithEverySole(string art)
    {
        AnimalRig.UseArt(art);
        var animals = AnimalManager.Instance;
        animals.CreateUIAnimal(DataManager.Instance.GetAnimalRef(AnimalRig.DeerID), (int)LobbyAnimalInfo.LobbyAnimalType.AnimalBook, false, false, null);
        var shown = animals.m_CurrUIAnimal!;
        var ik = shown.m_scriptIK!;
        Assert.Equal(
            new[] { AnimalRunStep.Foreleg_Left, AnimalRunStep.Foreleg_Right, AnimalRunStep.Hindleg_Left, AnimalRunStep.Hindleg_Right },
            ik.listIKData.Select(leg => leg.target).Order());

        // Its body lowered a hand's breadth: the animation alone would put every foot under the floor.
        shown._localPosition = new Vector3(0f, -0.1f, 0f);
        m_run.Step(3);

        var soles = ik.listIKData.Select(leg => leg.transEndPoint!.Position.Y - Floor).ToList();
        Assert.All(soles, sole => Assert.InRange(sole, -0.01f, 0.1f));
        Assert.InRange(soles.Min(), -0.01f, 0.01f);
    }

    [Fact]
    public void AFieldAnimalDropsItsLegIKWithItsRagdollSetUp()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));

        Assert.Null(deer.m_scriptIK);
        var ik = deer.SceneObject.GetComponent<AnimalIK>()!;
        Assert.False(ik.Enabled || ik.m_isEnabled);
        Assert.All(ik.listIKData, leg => Assert.False(leg.scriptIK!.Enabled));
    }

    [Fact]
    public void AStoredTemplatesLegIKTakesItsChainsSolverAndPutsItsSunkenFootOnTheGround()
    {
        GameComponentTypes.Ensure();
        // A hip 1.8 above the ground with two bones of one below it: the foot sinks 0.2 into the meadow.
        var model = Runtime.Assets.ObjectDescription.Parse("""
            {"name": "Model", "position": [0, 0, 10],
             "components": [{"type": "Animator"},
                            {"type": "AnimalIK", "data": {"targetAnim": "0",
                              "listIKData": {"0": {"target": "Hindleg_Left", "scriptIK": "0/0", "transEndPoint": "0/0/0/0"}}}}],
             "children": [{"name": "Hip", "position": [0, 1.8, 0],
                           "components": [{"type": "FabrikChain", "data": {"Joints": {"0": "0/0", "1": "0/0/0", "2": "0/0/0/0"}}}],
                           "children": [{"name": "Knee", "position": [0, -1, 0], "children": [{"name": "Foot", "position": [0, -1, 0]}]}]}]}
            """)!.Build();
        var ik = model.GetComponent<AnimalIK>()!;
        var leg = Assert.Single(ik.listIKData);
        var chain = model.Transform.GetChild(0).SceneObject.GetComponent<FabrikChain>()!;
        Assert.Same(chain, leg.scriptIK);
        Assert.Same(chain.Solver, leg.ikSolver);
        Assert.Equal(3, chain.Joints.Count);

        m_run.Step(2);
        Assert.Equal(0f, leg.transEndPoint!.Position.Y, 2);
    }
}
