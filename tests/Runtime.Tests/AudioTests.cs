/*
 * Checks how long sounds last, how they fade and pan, and what they send to the output, using a
 * sink that records calls. The sink sits in the static AudioOutput.Sink, so the constructor swaps
 * it in and Dispose puts the earlier one back. Each frame of the run is 0.1 seconds, which lets
 * the tests count a sound's length in frames.
 */
using System.Numerics;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

public class AudioTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.1f);
    private readonly NullAudioSink _sink = new();
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so this keeps the sink that
    /// was in place once the run was set up.
    /// </summary>
    private readonly IAudioSink _before = AudioOutput.Sink;

    public AudioTests() => AudioOutput.Sink = _sink;

    public void Dispose()
    {
        AudioOutput.Sink = _before;
        _run.Dispose();
    }

    [Fact]
    public void ASoundPlaysItsLengthOnTheRealClockAndIsRecorded()
    {
        var source = new SceneObject("bow").AddComponent<AudioSource>();
        source.Clip = new AudioClip("bow_shot", 0.5f);
        source.Volume = 0.5f;
        // Game time stands still, so the sound can only end if it runs on the real clock.
        Time.Scale = 0;

        source.Play();
        // Four frames are 0.4 of the 0.5 seconds; two more make 0.6 and pass the end.
        _run.Frames(4);
        Assert.True(source.IsPlaying);
        _run.Frames(2);

        Assert.False(source.IsPlaying);
        Assert.Equal([$"play {source.Voice} bow_shot volume 0.50 pitch 1.00 pan 0.00 once", $"stop {source.Voice}"], _sink.Calls);
    }

    /// <summary>
    /// Logarithmic volume is near / distance: 1 / 10 = 0.1, full inside the near distance, and held
    /// at 10 / 50 = 0.2 beyond the far one. Linear volume is (far - distance) / (far - near): (50 -
    /// 30) / 40 = 0.5, and 0 beyond the far distance.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 1f, 250f, 10f, 0.1f)]
    [InlineData(AudioRolloff.Logarithmic, 1f, 250f, 0.5f, 1f)]
    [InlineData(AudioRolloff.Logarithmic, 10f, 50f, 100f, 0.2f)]
    [InlineData(AudioRolloff.Linear, 10f, 50f, 30f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 10f, 50f, 60f, 0f)]
    public void A3DSoundFadesBetweenItsNearAndFarDistances(AudioRolloff rolloff, float near, float far, float distance, float expected)
    {
        new SceneObject("camera").AddComponent<AudioListener>();
        var source = new SceneObject("impact").AddComponent<AudioSource>();
        // Straight ahead of the listener, so distance changes the volume while the pan stays 0.
        source.Transform.Position = new Vector3(0, 0, distance);
        (source.Clip, source.SpatialBlend, source.MinDistance, source.MaxDistance, source.Rolloff) = (new AudioClip("hit", 3), 1f, near, far, rolloff);

        source.Play();

        Near.Equal(expected, source.EffectiveVolume);
        Near.Equal(0f, source.Pan);
    }

    [Fact]
    public void A3DSoundPansToTheSideItIsOnAndFollowsTheListener()
    {
        var listener = new SceneObject("camera").AddComponent<AudioListener>();
        var source = new SceneObject("deer").AddComponent<AudioSource>();
        source.Transform.Position = new Vector3(5, 0, 0);
        (source.Clip, source.SpatialBlend, source.Loop) = (new AudioClip("call", 1), 1f, true);
        source.Play();
        Near.Equal(1f, source.Pan);

        // Half a turn about the vertical axis puts a source on the right to the left, without
        // moving it.
        listener.Transform.LocalRotation = Maths.Rotations.AngleAxis(180, Vector3.UnitY);
        _run.Frames();

        Near.Equal(-1f, source.Pan);
        // The 0.20 is 1 / 5, the logarithmic fade for a near distance of 1 at 5 units.
        Assert.Contains($"set {source.Voice} volume 0.20 pitch 1.00 pan -1.00", _sink.Calls);
    }

    [Fact]
    public void PitchPauseAndLoopChangeHowLongASoundLasts()
    {
        // At pitch 2 the one-second clip lasts 0.5 seconds, so it is over within six frames.
        var source = new SceneObject("loop").AddComponent<AudioSource>();
        (source.Clip, source.Pitch) = (new AudioClip("hold", 1f), 2f);
        source.Play();
        _run.Frames(6);
        Assert.False(source.IsPlaying);

        source.Pitch = 1;
        source.Play();
        // 0.3 seconds play, the twenty paused frames do not count, and six more frames make 0.9,
        // still short of the end. The last two reach 1.1.
        _run.Frames(3);
        source.Pause();
        _run.Frames(20);
        Assert.True(source.IsPaused);
        source.UnPause();
        _run.Frames(6);
        Assert.True(source.IsPlaying);
        _run.Frames(2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        _run.Frames(30);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AClipsLengthIsReadFromAWavHeaderAndGarbageIsRefused()
    {
        // 4000 samples at 8000 a second last 0.5 seconds.
        byte[] wav = Wav(sampleRate: 8000, samples: 4000);

        AudioClip clip = AudioClip.FromEncoded(wav, "click")!;

        Near.Equal(0.5f, clip.LengthSeconds);
        Assert.Null(AudioClip.FromEncoded([1, 2, 3], "broken"));
        // Begins with the four letters that open an Ogg stream, so looking at the start alone
        // would not be enough to refuse it.
        Assert.Null(AudioClip.FromEncoded("OggS and nothing else at all, which is not a vorbis stream."u8.ToArray(), "broken"));
    }

    /// <summary>
    /// Writes a 44-byte header for 16-bit mono PCM, then silence. BinaryWriter puts numbers in
    /// little-endian order, as RIFF needs, and writes the u8 spans without the length prefix a
    /// string would get.
    /// </summary>
    private static byte[] Wav(int sampleRate, int samples)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the first eight bytes: 36 more of header, plus two bytes per
        // sample.
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        writer.Write(new byte[samples * 2]);
        return stream.ToArray();
    }
}
