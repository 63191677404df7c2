/*
 * Puts a small ground scene beside the main scene and takes RoundManager through its life:
 * SceneLoaded hands the ground over, SetVisbleRoundObject shows and hides it, UnLoadRound removes
 * it. The tests look at the cloud layer, the active scene and which objects outlive the ground.
 * HeadlessGame steps the frames that drifting, loading and unloading need.
 */
using System.Numerics;
using Game.Assets.Scripts;
using Game.Core;
using Game.Core.Phases;
using Game.Field.Lobby;
using Game.Match;
using Runtime.Assets;
using Runtime.Scene;

namespace Game.Tests.Match;

/// <summary>A stored ground's cloud layer shows and hides with the ground, and what is made while the ground shows goes with it.</summary>
[Collection(GameState.Name)]
public sealed class GroundSceneryTests : IDisposable
{
    private const string GroundName = "cloudy_ground";
    private readonly HeadlessGame m_game = new();

    public GroundSceneryTests()
    {
        CommonDefine.DefineLayers();
        GameComponentTypes.Ensure();
        Scenes.Register(SplashPanel.MainSceneName, _ => new SceneObject("MainObject"));
        // The description names CloudController as text, so the component types are set up before
        // this scene is built.
        Scenes.Register(GroundName, _ => ObjectDescription.Parse("""
            {"name": "Environment", "children": [
              {"name": "Sky", "components": [{"type": "CloudController", "data": {"m_MoveSpeed": 3.0}}],
               "children": [{"name": "Cloud", "tag": "Cloud", "position": [4, 30, 0]}]}]}
            """)!.Build());
        Scenes.Load(SplashPanel.MainSceneName);
        // Additive loading keeps the main scene, which has to be there to become active again when
        // the ground is hidden.
        Scenes.Load(GroundName, LoadMode.Additive);
        m_game.Step();
    }

    public void Dispose() => m_game.Dispose();

    private static RoundManager Rounds => RoundManager.Instance;

    [Fact]
    public void TheGroundsCloudLayerFollowsTheGroundBackToWhereItsCloudsStartedAndGoesWithIt()
    {
        Assert.True(Rounds.SceneLoaded(Scenes.Find(GroundName)));
        var sky = SceneObject.Find("Environment/Sky")!.GetComponent<CloudController>();
        Assert.Same(sky, Rounds.m_CloudController);
        var cloud = SceneObject.Find("Environment/Sky/Cloud")!.Transform;

        Rounds.SetVisbleRoundObject(true);
        m_game.Step(10);
        // The cloud starts at X = 4 and drifts towards smaller X. The check takes the direction
        // alone, not the distance.
        Assert.True(cloud.Position.X < 4f, "the clouds drift while the ground shows");

        Rounds.SetVisbleRoundObject(false);
        Assert.False(sky!.SceneObject.ActiveSelf);
        // Hiding puts the cloud back exactly where it was built, so drift does not add up from one
        // showing to the next.
        Assert.Equal(new Vector3(4, 30, 0), cloud.Position);
        Rounds.SetVisbleRoundObject(true);
        Assert.True(sky.SceneObject.ActiveInHierarchy);

        Rounds.UnLoadRound();
        // The controller is let go at once, while the scene itself is given four frames to unload.
        Assert.Null(Rounds.m_CloudController);
        m_game.Step(4);
        Assert.False(Scenes.IsLoaded(GroundName));
    }

    [Fact]
    public void WhileTheGroundShowsNewObjectsGoWithItAndWhileItIsHiddenIntoTheMainScene()
    {
        Assert.True(Rounds.SceneLoaded(Scenes.Find(GroundName)));

        Rounds.SetVisbleRoundObject(true);
        Assert.Equal(GroundName, Scenes.Active.Name);
        // No scene is named here: a new object joins whichever scene is active, and showing or
        // hiding the ground switches that.
        var onTheGround = new SceneObject("ArrowInTheGround");
        Rounds.SetVisbleRoundObject(false);
        Assert.Equal(SplashPanel.MainSceneName, Scenes.Active.Name);
        var inTheMain = new SceneObject("MadeWhileHidden");

        Rounds.UnLoadRound();
        m_game.Step(4);
        Assert.False(onTheGround.IsAlive());
        Assert.True(inTheMain.IsAlive());
        Assert.Equal(SplashPanel.MainSceneName, Scenes.Active.Name);
    }
}
