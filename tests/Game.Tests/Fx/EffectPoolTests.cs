/*
 * Runs EffectManager's pool of effect instances frame by frame: growth and reuse, parenting,
 * lifetimes during a pause, clip volume, preloading and clearing. Effects are shown through the
 * manager, time moves only through HeadlessGame.Step, and results are read from the effect, the
 * pool or the sound calls that SoundProbe records. The game is created before the probe, because
 * fields initialise in order, and Dispose takes them down in reverse.
 */
using System.Numerics;
using Game.Core.Preferences;
using Game.Core.Timing;
using Game.Fx;
using Runtime.Audio;
using Runtime.Scene;
using EffectTypes = Game.Core.CommonDefine.EffectTypes;

namespace Game.Tests.Fx;

[Collection(GameState.Name)]
public class EffectPoolTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly SoundProbe m_sounds = new();

    public void Dispose()
    {
        // The pause is static and some tests end while paused, so without this reset the next test
        // would start with its time standing still.
        TimeHelper.Reset();
        m_sounds.Dispose();
        m_game.Dispose();
    }

    private static EffectManager Effects => EffectManager.Instance;

    private static EffectLifeTime Show(EffectTypes type = EffectTypes.GroundHit) => Effects.ShowEffect(type, new Vector3(1, 2, 3))!;

    [Fact]
    public void ABusyKindGrowsAndHiddenInstancesAreReusedInCreationOrder()
    {
        var first = new[] { Show(), Show(), Show() };
        Assert.Equal(3, first.Distinct().Count());
        Assert.All(first, effect => Assert.True(effect._activeSelf));

        foreach (var effect in first)
            Effects.DisableEffect(effect);
        var again = new[] { Show(), Show(), Show() };
        // The comparison is ordered: the instance created first must come back first. The count of
        // three below shows that reuse added no fourth.
        Assert.Equal(first, again);
        Assert.Equal(3, Effects.GetInstances(EffectTypes.GroundHit).Count);
    }

    [Fact]
    public void AHiddenEffectWaitsUnderTheManagerWithoutOffsets()
    {
        var parent = new SceneObject("Animal").Transform;
        parent.Position = new Vector3(5, 0, 5);
        var effect = Effects.ShowEffect(EffectTypes.AnimalHit, parent, new Vector3(0, 1, 0), new Vector3(2), new Vector3(0, 90, 0))!;
        Assert.Same(parent, effect._transform.Parent);
        // The parent at (5, 0, 5) has no rotation or scale, so the offset (0, 1, 0) simply adds up
        // to (5, 1, 5).
        Assert.Equal(new Vector3(5, 1, 5), effect._position);

        effect.SetActive(false);
        Assert.Same(Effects._transform, effect._transform.Parent);
        // The offset, the doubled scale and the quarter turn given above must all be gone, or the
        // next showing of this pooled instance would inherit them.
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (effect._localPosition, effect._localScale, effect._locarRotation));
    }

    [Fact]
    public void DuringAPauseTheParticlesMoveOnRealTimeAndTheLifetimeEndsInRealSeconds()
    {
        var effect = Show(EffectTypes.LeafHit);
        effect.m_LifeTime = 2f;
        TimeHelper.Pause();
        m_game.Step(2);
        var particles = effect.ParticleSystems.Single();
        Assert.True(effect.IsUntimeScalePlay);
        float age = particles.Particles[0].Age;
        m_game.Step(30);
        // Thirty frames of 1/60 s are half a second, so the particles must age by about 0.5
        // although the game is paused.
        Assert.InRange(particles.Particles[0].Age - age, 0.45f, 0.55f);

        // Armed on its first frame: two real seconds after that it hides.
        m_game.Step(85);
        // By now 2 + 30 + 85 = 117 frames have run, 1.95 s, just short of the lifetime. Five more
        // make 122 frames, or 2.03 s, which is past two seconds counted from the first frame.
        Assert.True(effect._activeSelf);
        m_game.Step(5);
        Assert.False(effect._activeSelf);
    }

    [Fact]
    public void AShowingPlaysItsClipsOnceOnTheNextFrameAtItsVolumeAndTheNextAtFull()
    {
        var clip = new AudioClip("chips", 1);
        var effect = Effects.ShowEffect(EffectTypes.TreeHit, 0.3f, Vector3.Zero)!;
        // The clip can still be set after the showing because sounds start on the next frame, not
        // inside ShowEffect. The empty list below proves it.
        effect.m_AudioClip = [clip];
        Assert.Empty(m_sounds.Started);
        m_game.Step();
        m_game.Step(5);
        // Six frames have run, so a clip started on more than one frame would appear here
        // repeatedly.
        Assert.Equal(new[] { "chips" }, m_sounds.Started);
        Assert.Contains("play", m_sounds.Sink.Calls.Single(call => call.Contains("chips volume 0.30", StringComparison.Ordinal)));

        effect.SetActive(false);
        // This showing gives no volume. The clip was set only on the hidden instance, so hearing
        // it again means that instance was reused, and it must not keep the earlier 0.3.
        Effects.ShowEffect(EffectTypes.TreeHit, Vector3.Zero);
        m_game.Step();
        Assert.Contains(m_sounds.Sink.Calls, call => call.Contains("chips volume 1.00", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePreloadMakesOneSilentHiddenInstanceOfEveryKindOnce()
    {
        Effects.PreLoadEffect();
        var kinds = Enumerable.Range(0, (int)EffectTypes.Max).Select(i => (EffectTypes)i).ToList();
        // Straight after the call the instances still count as shown. They are hidden only in the
        // frames that follow, so the checks below come after two steps.
        Assert.All(kinds, kind => Assert.True(Effects.IsShowEffect(kind)));
        Assert.Equal(AudioManager.ParkingPosition, Effects.GetInstances(EffectTypes.Shoot)[0]!._position);
        m_game.Step(2);
        Assert.All(kinds, kind => Assert.Single(Effects.GetInstances(kind)));
        Assert.All(kinds, kind => Assert.False(Effects.IsShowEffect(kind)));

        // A second preload must find the pool filled: one instance per kind remains, and neither
        // run has started a sound.
        Effects.PreLoadEffect();
        m_game.Step(2);
        Assert.All(kinds, kind => Assert.Single(Effects.GetInstances(kind)));
        Assert.Empty(m_sounds.Started);
    }

    [Fact]
    public void ClearDuringThePreloadStopsItAndDestroysEveryInstance()
    {
        Effects.PreLoadEffect();
        var shot = Effects.GetInstances(EffectTypes.Shoot)[0]!;
        Effects.Clear();
        // The frames give a preload that was still running the chance to add instances, which the
        // empty list below would then reveal.
        m_game.Step(2);
        Assert.False(shot.IsAlive());
        Assert.Empty(Effects.GetInstances(EffectTypes.Shoot));
        Assert.NotSame(shot, Show(EffectTypes.Shoot));
    }

    [Fact]
    public void AnEffectDestroyedWithItsParentIsSkipped()
    {
        var animal = new SceneObject("Animal");
        var dead = Effects.ShowEffect(EffectTypes.AnimalHitRed, animal.Transform)!;
        // Destroying the parent takes the effect with it while the pool may still refer to it.
        // Neither the query nor the next showing may treat it as usable.
        SceneObject.Destroy(animal);
        m_game.Step();
        Assert.False(Effects.IsShowEffect(EffectTypes.AnimalHitRed));
        Assert.NotSame(dead, Effects.ShowEffect(EffectTypes.AnimalHitRed, Vector3.Zero));
    }

    [Theory]
    [InlineData(true, "DecalRed")]
    [InlineData(false, "DecalWhite")]
    public void TheBloodMarkFollowsTheBloodOption(bool blood, string material)
    {
        SettingManager.Instance.SetBloodEffect(blood);
        var mark = (DecalEffect)Effects.ShowEffect(EffectTypes.DecalHitBlood, new SceneObject("Animal").Transform, Vector3.Zero, Vector3.One, Vector3.Zero)!;
        Assert.Equal(material, mark.renderer!.SharedMaterial!.Name);

        // It grows in on real time, also while the game stands still.
        TimeHelper.Pause();
        var disc = mark.renderer.Transform;
        // The disc must start below 0.3 of its size and reach exactly full size within 30 frames,
        // half a second of real time.
        Assert.True(disc.LocalScale.X < 0.3f);
        m_game.Step(30);
        Assert.Equal(Vector3.One, disc.LocalScale);
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(1.5f, 1.5f)]
    public void TheParticleSizeNeverFallsBelowAHalf(float size, float scale)
    {
        var effect = Show();
        // A size of 0.2 is raised to 0.5, while 1.5 is above the floor and becomes the scale
        // unchanged.
        effect.SetParticleSize(size);
        Assert.Equal(new Vector3(scale), effect._localScale);
    }
}
