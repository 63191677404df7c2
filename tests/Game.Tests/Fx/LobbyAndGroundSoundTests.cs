/*
 * Moves PhaseManager and RoundManager through lobby visits and matches, then asks AudioManager and
 * the scene's audio sources what is heard. The constructor boots the game and runs four frames, so
 * the tests start from a booted game. SoundProbe replaces only the tables indexed by kind; the
 * birdsong, music and ambience here are looked up by name in GameSounds. The tests on positional
 * sound build a small scene with Ground and hand it to RoundManager.SceneLoaded themselves.
 */
using System.Numerics;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Fx;
using Game.Fx.SceneSounds;
using Game.Match;
using Game.Server.Account;
using Runtime.Audio;
using Runtime.Scene;
using Phase = Game.Core.CommonDefine.Phase;

namespace Game.Tests.Fx;

/// <summary>The lobby's birdsong through its visits and matches, and the ground's own positional sound.</summary>
[Collection(GameState.Name)]
public class LobbyAndGroundSoundTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly SoundProbe m_sounds = new(60f);

    public LobbyAndGroundSoundTests()
    {
        GameEntry.Boot();
        m_game.Step(4);
    }

    public void Dispose()
    {
        m_sounds.Dispose();
        m_game.Dispose();
    }

    private static AudioManager Audio => AudioManager.Instance;
    private static PhaseManager Phases => PhaseManager.Instance;
    private static AudioClip Birds => GameSounds.Get(GameSoundTable.LobbyAmbience)!;

    /// <summary>
    /// IsPlaying only tells whether the clip is heard at all. Counting the sources also catches the
    /// birdsong playing twice.
    /// </summary>
    private int BirdsongSources() => SceneObject.FindObjectsOfType<AudioSource>().Count(source => source.IsPlaying && source.Clip == Birds);

    [Theory]
    [InlineData(Phase.InGameReady, Phase.InGame, Phase.InGameResult)]
    [InlineData(Phase.InGameDuelReady, Phase.InGameDuel, Phase.InGameDuelResult)]
    public void TheLobbysBirdsongPlaysOnEachVisitAndLeavesTheMatchToItsGround(Phase ready, Phase play, Phase result)
    {
        // The second visit catches state that the first lobby and match left behind, such as
        // birdsong that fails to return or is doubled.
        for (int visit = 1; visit <= 2; visit++)
        {
            Phases.ChangePhase(Phase.Main, true, true, true);
            m_game.Step(2);
            Assert.True(Audio.IsPlaying(Birds, AudioType.AMB), $"visit {visit}: no birdsong in the lobby");
            Assert.Equal(1, BirdsongSources());
            // The birdsong has to run as ambience, since the BGM type carries the lobby's music.
            Assert.False(Audio.IsPlaying(Birds, AudioType.BGM));

            Phases.ChangePhase(ready, true, true, false);
            m_game.Step(2);
            Assert.False(Audio.IsPlaying(Birds, AudioType.AMB), $"visit {visit}: the birdsong went on into the match");
            // The round's start brings the day ambience, which has the same AMB type as the
            // birdsong. The source count below therefore checks that the birdsong is really gone
            // and not just covered.
            RoundManager.Instance.StartRound();
            Phases.ChangePhase(play, false, true, true);
            m_game.Step(60);
            Assert.True(Audio.IsPlaying(GameSounds.Get(GameSoundTable.DayAmbience), AudioType.AMB));
            Assert.Equal(0, BirdsongSources());

            AccountManager.Instance.EndGame();
            Phases.ChangePhase(result, true, false, true);
            m_game.Step(60);
        }
    }

    [Fact]
    public void TheBirdsongStopsOnlyItselfAndLeavesTheLobbysMusicPlaying()
    {
        Phases.ChangePhase(Phase.Main, true, true, true);
        m_game.Step(2);
        var music = GameSounds.Get(GameSoundTable.TitleMusic);
        Assert.True(Audio.IsPlaying(music, AudioType.BGM));

        // The birdsong is tied to this component's object, so destroying the object has to end the
        // sound within a frame.
        var birds = SceneObject.FindObjectOfType<BGAPlayer>()!;
        SceneObject.Destroy(birds.SceneObject);
        m_game.Step();
        Assert.False(Audio.IsPlaying(Birds, AudioType.AMB));
        // Stopping must reach only the player's own clip: the title music keeps its place as BGM.
        Assert.True(Audio.IsPlaying(music, AudioType.BGM));
    }

    [Fact]
    public void ALobbyEnteredTwiceInOneFrameStillSoundsItsBirdsong()
    {
        // A give-up and the field's end arriving together each send the hunt back to the lobby.
        Phases.ChangePhase(Phase.InGame, false, true, true);
        m_game.Step();
        Phases.ChangePhase(Phase.Main, true, true, true);
        Phases.ChangePhase(Phase.Main, true, true, true);
        m_game.Step(3);
        // Exactly one source rules out both failures: the second entry silencing the first one's
        // birdsong, and the two entries playing it twice.
        Assert.Equal(1, BirdsongSources());
    }

    [Fact]
    public void TheBirdsongGoesOnWhenTheLobbysGroundChanges()
    {
        Phases.ChangePhase(Phase.Main, true, true, true);
        m_game.Step(2);
        // Only the ground is unloaded here, without a phase change. After 90 frames, a second and
        // a half, the birdsong must still be heard.
        RoundManager.Instance.UnLoadRound();
        m_game.Step(90);
        Assert.True(Audio.IsPlaying(Birds, AudioType.AMB));
    }

    [Fact]
    public void AMatchLeftWithoutItsEndLeavesOnlyTheBirdsongInTheLobby()
    {
        Phases.ChangePhase(Phase.InGameReady, true, true, false);
        RoundManager.Instance.StartRound();
        Phases.ChangePhase(Phase.InGame, false, true, true);
        m_game.Step(60);
        var day = GameSounds.Get(GameSoundTable.DayAmbience);
        Assert.True(Audio.IsPlaying(day, AudioType.AMB));

        // Neither EndGame nor the result phase came before this, so entering the lobby must itself
        // end the day ambience.
        Phases.ChangePhase(Phase.Main, true, true, true);
        m_game.Step(60);
        Assert.False(Audio.IsPlaying(day, AudioType.AMB));
        Assert.True(Audio.IsPlaying(Birds, AudioType.AMB));
    }

    /// <summary>
    /// Registers a builder under the given map name, loads it additively and steps one frame before
    /// looking the scene up. The "Trees" object exists in either case; without trees it is merely
    /// empty. A scene that did not load throws here, so the failure does not surface later as a
    /// missing sound.
    /// </summary>
    private SceneHandle Ground(string name, bool withTrees)
    {
        Scenes.Register(name, _ =>
        {
            new SceneObject("Environment");
            var trees = new SceneObject("Trees");
            if (!withTrees)
                return;
            var fir = new SceneObject("fir_tall (1)");
            fir.Transform.SetParent(trees.Transform, keepWorld: false);
            // Set after parenting, as a world position; the owl's expected place is derived from
            // it. The second tree is there so that the test also shows which one is chosen.
            fir.Transform.Position = new Vector3(12f, 1f, 30f);
            new SceneObject("fir (2)").Transform.SetParent(trees.Transform, keepWorld: false);
        });
        Scenes.Load(name, LoadMode.Additive);
        m_game.Step();
        return Scenes.Find(name) ?? throw new InvalidOperationException(name + " did not load");
    }

    [Fact]
    public void AForestsOwlCallsFromItsTreeOnlyWhileAMatchIsOn()
    {
        Phases.ChangePhase(Phase.Main, true, true, true);
        var scene = Ground("map_boreal_forest", withTrees: true);
        var round = RoundManager.Instance;
        Assert.True(round.SceneLoaded(scene));
        // The lobby shows the ground once it is loaded, whatever an earlier screen left hidden.
        round.SetVisbleRoundObject(true);

        var call = Assert.Single(SceneObject.FindObjectsOfType<AudioObject3D>());
        var source = call.m_3DAudioSource!;
        Assert.Equal("fir_tall (1)", call.Transform.Parent!.SceneObject.Name);
        // The tree stands at (12, 1, 30), so the call sits five units above it.
        Assert.Equal(new Vector3(12f, 6f, 30f), call.Transform.Position);
        Assert.Same(GameSounds.Get("ambience/owl"), source.Clip);
        // A spatial blend of 1 makes the sound fully positional.
        Assert.Equal((1f, true), (source.SpatialBlend, source.Loop));

        // The lobby stands on the same ground and keeps it quiet.
        m_game.Step(30);
        Assert.False(source.IsPlaying);

        Phases.ChangePhase(Phase.InGameReady, true, true, false);
        m_game.Step(2);
        // The call already starts in the ready phase, before the match itself is on.
        Assert.True(source.IsPlaying);
        Phases.ChangePhase(Phase.InGame, false, true, true);
        m_game.Step(60);
        Assert.True(source.IsPlaying);

        Phases.ChangePhase(Phase.InGameResult, true, false, true);
        // 35 frames, a little over half a second, are allowed for the call to fall silent.
        m_game.Step(35);
        Assert.False(source.IsPlaying);

        // The call goes with its ground.
        round.UnLoadRound();
        m_game.Step(4);
        Assert.Empty(SceneObject.FindObjectsOfType<AudioObject3D>());
    }

    [Theory]
    [InlineData("map_savanna_plains", true)]
    [InlineData("map_boreal_forest", false)]
    public void AGroundWithoutAPlaceForItsSoundCarriesNone(string name, bool withTrees)
    {
        // The first case has trees but another map name, the second has the forest's name but no
        // trees. Both still load as a ground, yet get no positional sound.
        var scene = Ground(name, withTrees);
        Assert.True(RoundManager.Instance.SceneLoaded(scene));
        Assert.Empty(SceneObject.FindObjectsOfType<AudioObject3D>());
    }
}
