/*
 * Checks what TitleBackdrop puts behind the title, and when that ground hides. Two tests build the
 * backdrop directly through RaiseGround and look at the objects under it, once with the shipped
 * bundle and once with the bundle skipped. The other two boot the whole game and watch ActiveSelf
 * while phases change or RoundManager shows, hides and unloads a stage. Visibility is read a few
 * frames after the change that causes it, so the Step calls between are part of the check.
 */
using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Match;
using Runtime.Animation;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using VARNAssets;

namespace Game.Tests.Core;

/// <summary>The ground behind the title and the lobby, raised from the shipped copy of the first stage's ground.</summary>
[Collection(GameState.Name)]
public class TitleGroundTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose()
    {
        // The skip entry sits on a shared manager, so it is taken out here even when a test fails
        // halfway; otherwise later tests could get the meadow instead of the real ground.
        AssetManager.Instance.m_listSkipAssets.Remove(TitleGround.MapBundle);
        m_game.Dispose();
    }

    // The shipped files are read beside the frames, so frames go on until the ground or its stand-in is in.
    private SceneObject RaiseGround()
    {
        CommonDefine.DefineLayers();
        TitleBackdrop.Build();
        m_game.Step();
        var ground = SceneObject.Find("TitleGround")!;
        // The limit is wall-clock time, not a frame count, because file reading does not keep pace
        // with the stepped frames. On timeout the ground is returned as it is, and the caller's
        // assertions report what is missing.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (ground.Transform.Find("TitleDeer") is null && ground.Transform.Find("Meadow") is null && DateTime.UtcNow < deadline)
            m_game.Step();
        return ground;
    }

    [Fact]
    public void TheStagesGroundStandsTexturedUnderItsSkyWithTreesAndAnIdlingDeerAndNothingAMatchWouldHit()
    {
        var ground = RaiseGround();
        var terrain = Assert.Single(ground.GetComponentsInChildren<Terrain>(true));
        Assert.Equal("ground_boreal", terrain.SharedMaterials[0].Texture!.Name);
        Assert.True(RenderSettings.Fog);
        Assert.Single(ground.GetComponentsInChildren<Light>(true));
        var placed = ground.GetComponentsInChildren<ModelPlacement>(true);
        // A placement whose Model is null makes the comparison null == true, which is false, so it
        // is left out of the count.
        Assert.InRange(placed.Count(p => p.Model?.Name.StartsWith("fir", StringComparison.Ordinal) == true), 5, 60);
        Assert.Contains(placed, p => p.Model?.Name.StartsWith("rock", StringComparison.Ordinal) == true);

        var deer = ground.Transform.Find("TitleDeer")!.SceneObject;
        Assert.Equal(TitleGround.AnimalModel, deer.GetComponent<ModelInstance>()!.Asset!.Name);
        var idle = deer.GetComponent<LegacyAnimation>()!;
        Assert.True(idle.IsPlaying);
        Assert.True(idle.IsPlayingClip("idle1"));
        // Its idles are a queue on the deer, played again from the first each time it shows again.
        var queue = deer.GetComponent<Runtime.Behaviours.AnimationQueue>()!;
        Assert.Equal(["idle1", "idle2", "idle3", "idle4"], queue.animations);
        // Stopped first, so that idle1 playing after the off and on can only come from the
        // reactivation.
        idle.Stop();
        deer.SetActive(false);
        deer.SetActive(true);
        Assert.True(idle.IsPlayingClip("idle1"));
        // It stands on the terrain, not under or over it.
        Assert.InRange(terrain.HeightField!.Above(deer.Transform.Position - terrain.Transform.Position), -0.01f, 0.01f);

        // Passing true includes inactive children, so a collider that is merely switched off would
        // fail the test too.
        Assert.Empty(ground.GetComponentsInChildren<Collider>(true));
        Assert.Empty(ground.GetComponentsInChildren<NavMeshSurface>(true));
        Assert.Empty(ground.GetComponentsInChildren<NavMeshObstacle>(true));
    }

    [Fact]
    public void WithoutItsShippedCopyAPlainMeadowStandsInItsPlace()
    {
        // Must come before RaiseGround, since building the backdrop starts the load that consults
        // this list.
        AssetManager.Instance.m_listSkipAssets.Add(TitleGround.MapBundle);
        var ground = RaiseGround();
        Assert.NotNull(ground.Transform.Find("Meadow"));
        Assert.Empty(ground.GetComponentsInChildren<Terrain>(true));
    }

    [Fact]
    public void TheGroundStepsAsideForAMatchAndComesBackAfter()
    {
        GameEntry.Boot();
        // Forty frames are enough for the boot to reach the Title phase, which the assertion below
        // confirms before any phase is changed.
        m_game.Step(40);
        var ground = SceneObject.Find("TitleGround")!;
        var phases = PhaseManager.Instance;
        Assert.Equal(CommonDefine.Phase.Title, phases.CurrentPhase);
        Assert.True(ground.ActiveSelf);

        phases.ChangePhase(CommonDefine.Phase.InGame, false, true, true);
        m_game.Step(2);
        Assert.False(ground.ActiveSelf);
        phases.ChangePhase(CommonDefine.Phase.Main, false, true, true);
        m_game.Step(2);
        // The phase is now Main, not the Title it started from, so the ground belongs to both.
        Assert.True(ground.ActiveSelf);
    }

    [Fact]
    public void TheGroundStepsAsideOnceAStagesOwnGroundIsShownAndComesBackWhenThatGoes()
    {
        GameEntry.Boot();
        m_game.Step(40);
        var ground = SceneObject.Find("TitleGround")!;
        Assert.True(ground.ActiveSelf);

        // A made-up scene with one object takes the place of a real stage; its name is what
        // Scenes.Load and Scenes.Find look up.
        Scenes.Register("stage_ground", _ => new SceneObject("StageTerrain"));
        // Loaded additively, so the title's ground stays in existence and can be hidden and shown
        // again.
        Scenes.Load("stage_ground", LoadMode.Additive);
        m_game.Step();
        var rounds = RoundManager.Instance;
        // Loading the scene is not enough: RoundManager has to be handed it, and true means it
        // took the scene as the round's ground.
        Assert.True(rounds.SceneLoaded(Scenes.Find("stage_ground")));
        m_game.Step(2);
        Assert.False(ground.ActiveSelf);

        // Hidden while the lobby waits for its ground, the stage's ground leaves the title's to fill the view.
        rounds.SetVisbleRoundObject(false);
        m_game.Step(2);
        Assert.True(ground.ActiveSelf);
        rounds.SetVisbleRoundObject(true);
        m_game.Step(2);
        Assert.False(ground.ActiveSelf);

        // Unloading the round removes the scene's objects as well, and the title's ground returns
        // without a phase change.
        rounds.UnLoadRound();
        m_game.Step(4);
        Assert.Null(SceneObject.Find("StageTerrain"));
        Assert.True(ground.ActiveSelf);
    }
}
