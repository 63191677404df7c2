/*
 * Checks how AudioManager shares a fixed number of sources per channel, and how switches and stop
 * calls act on what plays there. A full channel answers null and leaves its playing sounds alone,
 * so the returned source tells whether a request was served. The volume asked for is remembered
 * apart from the source's current volume, which lets a channel be silenced and brought back. Tests
 * step the game to let sounds run out or loops go on.
 */
using Game.Core;
using Game.Core.Preferences;
using Game.Fx;
using Runtime.Audio;
using Runtime.Storage;
using SoundOptionType = Game.Core.CommonDefine.SoundOptionType;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Tests.Fx;

[Collection(GameState.Name)]
public class AudioPoolTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly SoundProbe m_sounds = new();

    public void Dispose()
    {
        m_sounds.Dispose();
        m_game.Dispose();
    }

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>
    /// The default of five seconds outlasts the few frames stepped here, so a source stays busy
    /// unless a test stops it.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 5f) => new(name, seconds);

    [Theory]
    [InlineData(AudioType.Effect, AudioManager.sameTimePlayEffectCount)]
    [InlineData(AudioType.Voice, AudioManager.sameTimePlayVoiceCount)]
    [InlineData(AudioType.BGM, AudioManager.sameTimePlayBGMCount)]
    [InlineData(AudioType.AMB, AudioManager.sameTimePlayAMBCount)]
    public void ABusyPoolDropsTheNewSoundAndLeavesThePlayingOnes(AudioType channel, int size)
    {
        // One clip more than the pool holds; the last is the one that must be dropped.
        var clips = Enumerable.Range(0, size + 1).Select(i => Clip("c" + i)).ToList();
        var sources = clips.Select(clip => Audio.PlayAudioClip(clip, channel)).ToList();

        Assert.All(sources.Take(size), source => Assert.NotNull(source));
        // Distinct shows that each sound got its own source, and that none was taken over by a
        // later one.
        Assert.Equal(size, sources.Take(size).Distinct().Count());
        Assert.Null(sources[size]);
        Assert.All(clips.Take(size), clip => Assert.True(Audio.IsPlaying(clip, channel)));
        Assert.False(Audio.IsPlaying(clips[size], channel));
    }

    [Fact]
    public void AFinishedSourceIsFreeAgain()
    {
        // 0.05 s is three frames of 1/60 s, so the six stepped below are enough to end it.
        var shortOne = Clip("short", 0.05f);
        for (int i = 0; i < AudioManager.sameTimePlayEffectCount; i++)
            Audio.PlayAudioClip(shortOne, AudioType.Effect);
        // Asked before any frame passes, to prove that the pool really is full.
        Assert.Null(Audio.PlayAudioClip(Clip("late"), AudioType.Effect));
        m_game.Step(6);
        Assert.NotNull(Audio.PlayAudioClip(Clip("late"), AudioType.Effect));
    }

    [Fact]
    public void WithEffectSoundOffOnlyMusicAndAmbiencePlay()
    {
        SettingManager.Instance.SetAudioOnOff(SoundOptionType.SoundEffect, false);
        Assert.Null(Audio.PlaySound(SoundTypes.BowShot, false, 1f));
        Assert.Null(Audio.PlaySound(CommonDefine.UISoundType.RankUp, false));
        Assert.Null(Audio.PlayAudioClip(Clip("voice"), AudioType.Voice));
        Assert.Null(Audio.PlaySound3D(SoundTypes.BowHitLand, default, 1, 250, 1, 1, false));
        Assert.NotNull(Audio.PlayBGMClip(Clip("music"), true, 1f));
        Assert.NotNull(Audio.PlayAMBClip(Clip("wind"), true, 1f));
        // The fallback given is 1, so reading 0 proves that the switch was saved.
        Assert.Equal(0, Settings.GetInt(SettingManager.EffectSoundKey, 1));
    }

    [Fact]
    public void MusicStartedWhileOffIsSilentAndComesBackAtItsRequestedVolume()
    {
        var music = Clip("music");
        SettingManager.Instance.SetAudioOnOff(SoundOptionType.SoundBGM, false);
        var source = Audio.PlayBGMClip(music, true, 0.7f)!;
        // Unlike an effect, music still gets its source while switched off; it runs at 0 and the
        // requested 0.7 is kept for later.
        Assert.Equal(0f, source.Volume);
        SettingManager.Instance.SetAudioOnOff(SoundOptionType.SoundBGM, true);
        Assert.Equal(0.7f, source.Volume, 3);
    }

    [Fact]
    public void ALoopGoesOnThroughTheEffectSwitchAndReturnsAtItsRequestedVolume()
    {
        var loop = Audio.PlaySound(SoundTypes.BowReadyHold, true, 0.6f)!;
        Audio.EffectOnOff(false);
        // A second and a half in silence: the loop must keep running, since nothing would start it
        // again when effects return.
        m_game.Step(90);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0f, loop.Volume);
        Audio.EffectOnOff(true);
        Assert.Equal(0.6f, loop.Volume, 3);
    }

    [Fact]
    public void ALiveVolumeChangeIsUndoneByTheNextChannelSwitch()
    {
        var music = Clip("music");
        Audio.PlayBGMClip(music, true, 0.8f);
        // Changes the source's volume but not the remembered 0.8, so switching the channel off and
        // on brings 0.8 back.
        Audio.SetVolume(AudioType.BGM, music, 0.5f);
        Assert.Equal(0.5f, Audio.GetVolume(music), 3);
        Audio.BGMOnOff(false);
        Audio.BGMOnOff(true);
        Assert.Equal(0.8f, Audio.GetVolume(music), 3);
    }

    [Fact]
    public void NoneAsAChannelPlaysOnTheMusicPoolAtTheMusicVolume()
    {
        var clip = Clip("none");
        // Music is switched off first, so that the volume of 0 below shows which channel's setting
        // was applied.
        Audio.BGMOnOff(false);
        var source = Audio.PlayAudioClip(clip, AudioType.None)!;
        Assert.True(Audio.IsPlaying(clip, AudioType.BGM));
        Assert.Equal(0f, source.Volume);
        Assert.Equal(clip, Audio.FindPlayingBGMClip());
    }

    [Fact]
    public void ALoopPlayingBehindAnEndedCopyOfItsClipIsFoundAndStopped()
    {
        // The first effect source keeps the clip of its ended sound; the loop of the same clip plays on the next.
        var blip = SoundProbe.Clip(SoundTypes.BowReadyHold);
        var once = Audio.PlayAudioClip(blip, AudioType.Effect)!;
        var loop = Audio.PlaySound(SoundTypes.BowReadyHold, true, 1f)!;
        var other = Audio.PlayAudioClip(Clip("other"), AudioType.Effect);
        // Stopped only after the loop has started; earlier, the loop could have taken this source
        // and no ended copy would stand before it.
        once.Stop();

        // A search that gave up at the first source holding the clip would find the ended copy and
        // answer false.
        Assert.True(Audio.IsPlaying(blip, AudioType.Effect));
        Audio.StopPlaySound(SoundTypes.BowReadyHold);
        Assert.False(loop.IsPlaying);
        // Shares the channel but not the clip, so stopping by sound type must spare it.
        Assert.True(other!.IsPlaying);
    }

    [Fact]
    public void StoppingByChannel()
    {
        var hit = Audio.PlaySound3D(SoundTypes.BowHitTree, new System.Numerics.Vector3(3, 0, 9), 1, 250, 1, 1, false)!;
        var effect = Audio.PlaySound(SoundTypes.BowShot, false, 1f)!;
        var music = Audio.PlayBGMClip(Clip("music"), true, 1f)!;

        // For stopping, None matches no channel, although PlayAudioClip sends None to the music
        // pool.
        Audio.StopAudioClip(AudioType.None);
        Assert.True(hit.IsPlaying && effect.IsPlaying && music.IsPlaying);

        Audio.StopAudioClip(AudioType.Effect);
        Assert.False(hit.IsPlaying || effect.IsPlaying);
        // A stopped 3D source goes back to the parking position, so it does not stay where the
        // last hit was.
        Assert.Equal(AudioManager.ParkingPosition, hit.Transform.Position);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheStepsLoopUntilStoppedAndStopWithTheirClips()
    {
        Audio.StartCharacterWalkSound();
        m_game.Step(130);
        // 130 frames are a little over two seconds, and a second start in that time shows that the
        // steps repeat.
        Assert.True(m_sounds.Started.Count(name => name.StartsWith("step:", StringComparison.Ordinal)) >= 2);
        Audio.StopCharacterWalkSound();
        // Counted after the stop, so a step started in the same stretch of frames afterwards would
        // show as a difference.
        int steps = m_sounds.Started.Count;
        m_game.Step(130);
        Assert.Equal(steps, m_sounds.Started.Count);
        Assert.DoesNotContain(Audio.m_listCharWalkClip, clip => Audio.IsPlaying(clip, AudioType.Effect));
    }
}
