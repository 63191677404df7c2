/*
 * Checks which hit sounds AudioManager starts for a shot's start and hit points, and what happens
 * when its 3D sources run out. SoundProbe gives the kinds separate clips, so Playing can find the
 * source of a kind by its clip. Playing lists close before long, and the test builds its
 * expectation in the same order because the lists are compared in sequence.
 */
using System.Numerics;
using Game.Fx;
using Runtime.Audio;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Tests.Fx;

[Collection(GameState.Name)]
public class HitSoundTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly SoundProbe m_sounds = new();

    public void Dispose()
    {
        m_sounds.Dispose();
        m_game.Dispose();
    }

    /// <summary>Each started hit sound: its kind, near and far distances, and volume.</summary>
    private static List<(SoundTypes Type, float Min, float Max, float Volume)> Playing(Vector3 at)
    {
        var audio = AudioManager.Instance;
        var result = new List<(SoundTypes, float, float, float)>();
        foreach (var type in new[] { SoundTypes.HitCloseRange, SoundTypes.HitLongRange })
        {
            audio.FindAudioSource(SoundProbe.Clip(type), out var src);
            if (src is { IsPlaying: true })
            {
                Assert.Equal(at, src.Transform.Position);
                // Rounding to three decimals lets the blended volume be compared exactly despite
                // float error.
                result.Add((type, src.MinDistance, src.MaxDistance, (float)Math.Round(src.Volume, 3)));
            }
        }
        return result;
    }

    /// <summary>
    /// Up to 10 units only the close sound plays, and from 50 on only the long one. At 30, midway
    /// between, both play: the close one at full volume and the long one at 0.5. A chase keeps the
    /// close sound alone even at 120.
    /// </summary>
    [Theory]
    [InlineData(5f, false, true, false, 0f)]
    [InlineData(10f, false, true, false, 0f)]
    [InlineData(30f, false, true, true, 0.5f)]
    [InlineData(50f, false, false, true, 1f)]
    [InlineData(120f, false, false, true, 1f)]
    [InlineData(120f, true, true, false, 0f)]
    public void TheShotDistanceChoosesAndBlendsTheCloseAndLongHitSounds(float distance, bool chase, bool close, bool far, float farVolume)
    {
        var start = new Vector3(0, 1, 0);
        var hit = new Vector3(0, 1, distance);
        AudioManager.Instance.PlayAnimalHitSound(start, hit, chase);

        var expected = new List<(SoundTypes, float, float, float)>();
        if (close)
            expected.Add((SoundTypes.HitCloseRange, 10f, 50f, 1f));
        if (far)
            expected.Add((SoundTypes.HitLongRange, 1f, 250f, farVolume));
        Assert.Equal(expected, Playing(hit));
    }

    [Fact]
    public void ThreeDSoundsAreDroppedWhenTheTenSourcesAreBusy()
    {
        var audio = AudioManager.Instance;
        // No frame is stepped in this test, so the clip cannot end and free a source before the
        // last call.
        var clip = new AudioClip("impact", 5);
        for (int i = 0; i < AudioManager.SameTimePlay3DEffectCount; i++)
            Assert.NotNull(audio.PlayAudioClip3D(clip, new Vector3(i, 0, 0), 1, 250, 1, 1, false));
        Assert.Null(audio.PlayAudioClip3D(clip, Vector3.Zero, 1, 250, 1, 1, false));
    }
}
