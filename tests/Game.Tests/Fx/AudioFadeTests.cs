/*
 * Checks AudioManager's fades of music, ambience and single sounds by stepping the fake clock and
 * reading a source's volume midway and just after the end. The midway range of 0.4 to 0.6 leaves
 * room for frame rounding. Music and ambience fades also hold a running state that makes a further
 * request be ignored, so several tests check that stopping the sound releases it.
 */
using Game.Core;
using Game.Core.Timing;
using Game.Fx;
using Runtime.Audio;

namespace Game.Tests.Fx;

[Collection(GameState.Name)]
public class AudioFadeTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly SoundProbe m_sounds = new(60f);

    public void Dispose()
    {
        m_sounds.Dispose();
        m_game.Dispose();
    }

    private static AudioManager Audio => AudioManager.Instance;

    // Frames of 1/60 s on the fake clock.
    private void Seconds(double seconds) => m_game.Step((int)Math.Round(seconds * 60));

    [Fact]
    public void MusicFadesOutOverASecondAndASecondFadeIsIgnored()
    {
        var music = Audio.PlayBGMClip(new AudioClip("music", 60), true, 1f)!;
        Audio.StopFadeBGM();
        Seconds(0.5);
        Assert.InRange(music.Volume, 0.4f, 0.6f);
        // Asked again at 0.5 s. Had this restarted the fade, the music would still be playing at
        // 1.1 s.
        Audio.StopFadeBGM();
        Seconds(0.6);
        Assert.False(music.IsPlaying);
        Assert.False(Audio.IsBGMFading);
    }

    [Fact]
    public void AfterStopBGMANewFadeOutStartsAndLeavesMusicStartedLater()
    {
        Audio.PlayBGMClip(new AudioClip("old", 60), true, 1f);
        Audio.StopFadeBGM();
        // Stopping in mid-fade must also end the fading state, or the next StopFadeBGM would be
        // ignored.
        Audio.StopBGM();
        Assert.False(Audio.IsBGMFading);

        var old = Audio.PlayBGMClip(new AudioClip("old", 60), true, 1f)!;
        Audio.StopFadeBGM();
        Assert.True(Audio.IsBGMFading);
        // Started while the old music is fading: the fade must keep to the source it began with,
        // so this one stays at full volume.
        var next = Audio.PlayBGMClip(new AudioClip("next", 60), true, 1f)!;
        Seconds(1.2);
        Assert.False(old.IsPlaying);
        Assert.True(next.IsPlaying);
        Assert.Equal(1f, next.Volume);
    }

    [Fact]
    public void AmbienceFadesInToItsRecordedVolumeAlsoWhileTheGameIsPaused()
    {
        var wind = new AudioClip("wind", 60);
        // Paused before the fade begins, so the fade can only advance if it does not depend on
        // game time.
        TimeHelper.Pause();
        Audio.PlayFadeAMB(wind, true, 2f);
        Assert.True(Audio.IsPlaying(wind, AudioType.AMB));
        Seconds(1);
        Assert.InRange(Audio.GetVolume(wind), 0.4f, 0.6f);
        // 1 s and 1.1 s make 2.1 s, just past the 2 s fade.
        Seconds(1.1);
        Assert.Equal(1f, Audio.GetVolume(wind));

        Audio.StopFadeAMB(0.5f);
        Seconds(0.6);
        Assert.False(Audio.IsPlaying(wind, AudioType.AMB));
    }

    [Fact]
    public void StopAllDuringAFadeInLetsTheNextFadeInStart()
    {
        var day = new AudioClip("day", 60);
        Audio.PlayFadeAMB(day, true, 1f);
        // Dropped because the first fade-in is still running; the probe shows that its clip never
        // started.
        Audio.PlayFadeAMB(new AudioClip("ignored", 60), true, 1f);
        Assert.Equal(new[] { "day" }, m_sounds.Started);

        // Must release the running fade as well as the sources, or the next fade-in would be
        // dropped like the one above.
        Audio.StopAllAudioClip();
        Assert.False(Audio.IsPlaying(day, AudioType.AMB));
        Audio.PlayFadeAMB(day, true, 1f);
        Seconds(1.1);
        Assert.Equal(1f, Audio.GetVolume(day));
    }

    [Fact]
    public void ResumeFadeBringsPausedMusicBackAtItsChannelVolume()
    {
        var music = Audio.PlayBGMClip(new AudioClip("music", 60), true, 0.5f)!;
        Audio.PauseBGM();
        Assert.True(music.IsPaused);
        Audio.ResumeFadeBGM();
        Assert.True(music.IsPlaying);
        // Resuming starts from silence and climbs to the requested 0.5, not to full volume.
        Assert.Equal(0f, music.Volume);
        Seconds(1.1);
        Assert.Equal(0.5f, music.Volume);
    }

    [Fact]
    public void APerClipFadeOutEndsWithTheSourceStopped()
    {
        // Looped, so the stop at the end has to come from the fade and not from the clip running
        // out.
        var coins = Audio.PlaySound(CommonDefine.UISoundType.ResultCountCoin, true)!;
        Audio.FadeOutSound(CommonDefine.UISoundType.ResultCountCoin);
        Seconds(0.5);
        Assert.InRange(coins.Volume, 0.4f, 0.6f);
        Seconds(0.6);
        Assert.False(coins.IsPlaying);
    }
}
