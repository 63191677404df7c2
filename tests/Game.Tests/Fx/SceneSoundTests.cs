/*
 * Tests the components that tie a sound to a scene object: on a collision, for as long as a scene
 * lives, on an animation event, and during a match. The objects are built by hand and their event
 * methods called directly where there is one, so no physics or animation has to run. Only the
 * field sound test boots the game, because that sound follows the phases of PhaseManager.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Fx;
using Game.Fx.SceneSounds;
using Runtime.Audio;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Tests.Fx;

[Collection(GameState.Name)]
public class SceneSoundTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly SoundProbe m_sounds = new(60f);

    public void Dispose()
    {
        m_sounds.Dispose();
        m_game.Dispose();
    }

    private static AudioManager Audio => AudioManager.Instance;

    [Theory]
    [InlineData("ball", true)]
    [InlineData("Ground", false)]
    [InlineData("", false)]
    public void ACollisionSoundPlaysOnlyForTheTaggedCollider(string tag, bool plays)
    {
        var clip = new AudioClip("bounce", 1f);
        var sound = new SceneObject("pin").AddComponent<CollisionAudio>();
        sound.audioClip = clip;
        var own = sound.SceneObject.AddComponent<Collider>();
        // The tag belongs to the other collider, the one that is hit. The component's own object
        // stays untagged.
        var other = new SceneObject("other") { Tag = tag }.AddComponent<Collider>();

        sound.OnCollisionEnter(new Collision(own, other, Vector3.Zero, Vector3.UnitY, Vector3.Zero));
        Assert.Equal(plays, Audio.IsPlaying(clip, AudioType.Effect));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void SceneMusicStartsWithItsSceneAndStopsWithItUnlessTheAppQuits(bool quitting, bool playsAfter)
    {
        var music = new AudioClip("scene music", 60f);
        var player = new SceneObject("music").AddComponent<BGAPlayer>();
        (player.bgaAudioClip, player.isLoop, player.isStopWheneSceneOut) = (music, true, true);
        // The clip and flags are set before this first frame because the music has to be playing,
        // with them applied, by its end.
        m_game.Step();
        Assert.True(Audio.IsPlaying(music, AudioType.BGM));

        // Quitting has to come before the destruction: the player then leaves the music alone,
        // whereas a plain destruction stops it.
        if (quitting)
            m_game.Host.Quit();
        SceneObject.Destroy(player.SceneObject);
        m_game.Step();
        Assert.Equal(playsAfter, Audio.IsPlaying(music, AudioType.BGM));
    }

    [Fact]
    public void AnAnimationEventRestartsItsSound()
    {
        var clip = new AudioClip("creak", 5f);
        var restarter = new SceneObject("door").AddComponent<AnimationAudioObject>();
        restarter.m_PlayAudio = clip;
        restarter.PlayAudio();
        // Half a second into a five-second clip the sound is still running, so two recorded starts
        // show that the second event restarts it instead of being ignored.
        m_game.Step(30);
        restarter.PlayAudio();
        Assert.Equal(2, m_sounds.Started.Count(name => name == "creak"));
        Assert.True(Audio.IsPlaying(clip, AudioType.Effect));
    }

    [Fact]
    public void AFieldSoundWaitsForTheMatchAndStopsWhenItsResultsCome()
    {
        GameEntry.Boot();
        m_game.Step(4);
        var manager = PhaseManager.Instance;
        var source = new SceneObject("river").AddComponent<AudioSource>();
        source.Clip = new AudioClip("river", 60f);
        source.Loop = true;
        var sound = source.SceneObject.AddComponent<AudioObject3D>();
        sound.m_3DAudioSource = source;
        m_game.Step(10);
        // The source loops and has its clip, yet ten frames outside a match leave it silent: the
        // component decides when it starts.
        Assert.False(source.IsPlaying);

        manager.ChangePhase(CommonDefine.Phase.InGameReady, false, false, false);
        m_game.Step(2);
        Assert.True(source.IsPlaying);
        // The source takes its volume from the manager's effect volume, not from a value of its
        // own.
        Assert.Equal(Audio.EffectVolume, source.Volume);

        manager.ChangePhase(CommonDefine.Phase.InGameResult, false, false, false);
        m_game.Step(35);
        Assert.False(source.IsPlaying);
    }
}
