/*
 * Checks the sound set a headless game starts with: the sizes and contents of the clip tables, the
 * music per phase, the day ambience of a round and the answer for an unknown name. xUnit builds a
 * new instance per test, so the HeadlessGame in the field is fresh before a test and disposed
 * after it. The managers and the audio output are reached through statics, which is why the class
 * belongs to the GameState collection.
 */
using Game.Core;
using Game.Fx;
using Game.Match;
using Runtime.Audio;

namespace Game.Tests.Fx;

[Collection(GameState.Name)]
public class BuiltinSoundTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheClipTablesHoldTheShippedSoundsDecodedWithoutADevice()
    {
        var audio = AudioManager.Instance;
        // The lists are read by casting a kind to an index, so a silent kind must keep its slot as
        // null instead of being left out.
        Assert.Equal((int)CommonDefine.SoundTypes.Max, audio.m_listInGameAudioClip.Count);
        Assert.Equal((int)CommonDefine.UISoundType.Max, audio.m_listUIAudioClip.Count);
        // OfType skips the null slots, so the count below covers the filled slots of both tables
        // together.
        var shipped = audio.m_listInGameAudioClip.Concat(audio.m_listUIAudioClip).OfType<AudioClip>().ToList();
        Assert.Equal(32, shipped.Count);
        Assert.All(shipped, clip => Assert.True(clip.LengthSeconds > 0.01f && clip.Encoded is { Length: > 0 }, clip.Name));
        Assert.NotEmpty(audio.m_listCharWalkClip);
        Assert.All(audio.m_listCharWalkClip, clip => Assert.True(clip is { LengthSeconds: > 0.1f, Encoded.Length: > 0 }));
        // Kinds without a fitting sound in the set stay silent.
        Assert.All(new[] { CommonDefine.SoundTypes.BowReadyHold, CommonDefine.SoundTypes.BowReload, CommonDefine.SoundTypes.PlayerStartIntro },
            type => Assert.Null(audio.m_listInGameAudioClip[(int)type]));
    }

    [Fact]
    public void EveryPhaseWithMusicAndTheGroundHaveTheirSounds()
    {
        var music = GameSoundTable.PhaseMusic();
        Assert.Equal(new[] { CommonDefine.Phase.Title, CommonDefine.Phase.TutorialTerms, CommonDefine.Phase.Main }, music.Select(info => info.phase));
        Assert.All(music, info => Assert.True(info.bgmAudioClip is { LengthSeconds: > 10 }));

        var sink = new NullAudioSink();
        AudioOutput.Sink = sink;
        try
        {
            RoundManager.Instance.StartRound();
            Assert.True(AudioManager.Instance.IsPlaying(GameSounds.Get(GameSoundTable.DayAmbience), AudioType.AMB));
            // The spaces around the name and the ending pin down the whole clip name and that it
            // was started as a loop.
            Assert.Contains(sink.Calls, call => call.Contains(" ambience/day ", StringComparison.Ordinal) && call.EndsWith(" loop", StringComparison.Ordinal));
        }
        finally
        {
            AudioOutput.Sink = new NullAudioSink();
        }
    }

    [Fact]
    public void AnUnknownSoundIsNone() => Assert.Null(GameSounds.Get("nowhere/nothing"));
}
