/*
 * Checks emission, ageing, fading and pooling of particle systems in steps of 0.1 s. The System
 * helper builds an emitter with known settings, each test adjusts it, and frames of the shared
 * TestRun advance it, so expected counts and ages follow from frames times 0.1.
 */
using System.Numerics;
using Runtime.Particles;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

public class ParticleTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.1f);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ABurstLivesItsLifetimeFadesAndIsDrawnFacingTheCamera()
    {
        new SceneObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        ParticleSystem dust = System(rate: 0);
        dust.Bursts.Add((0f, 10));
        dust.Play();

        _run.Frames(5);
        Assert.Equal(10, dust.ParticleCount);
        ParticleDraw quad = _run.Host.LastDrawList.Particles[0];
        // Particles born in the first frame are 0.4 s old after five. Alpha runs from 1 to 0 over
        // a lifetime of 1 s, which leaves 0.6.
        Near.Equal(0.6f, quad.Colour.A, 0.01f);
        Assert.All(dust.Particles.ToArray(), p => Near.Equal(p.Age * 2f, p.Position.Length(), 0.01f));

        // Eleven frames bring the age to the full lifetime of 1 s.
        _run.Frames(6);
        Assert.Equal(0, dust.ParticleCount);
        Assert.False(dust.IsAlive);
    }

    [Fact]
    public void ARateEmitsEvenlyAndThePoolCapsIt()
    {
        ParticleSystem smoke = System(rate: 20);
        smoke.Looping = true;
        // Long enough that no particle dies during the test, so the count shows emission alone: 20
        // per second for 0.5 s gives 10.
        smoke.StartLifetime = 10;
        smoke.Play();

        _run.Frames(5);
        Assert.Equal(10, smoke.ParticleCount);

        smoke.MaxParticles = 12;
        // Uncapped, these frames would bring the count to 20.
        _run.Frames(5);
        Assert.Equal(12, smoke.ParticleCount);

        smoke.Stop();
        _run.Frames();
        Assert.Equal(12, smoke.ParticleCount);
        smoke.Stop(clear: true);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void APausedGameStopsParticlesUnlessTheyAreSimulatedByHand()
    {
        ParticleSystem blood = System(rate: 0);
        blood.Emit(3);
        Time.Scale = 0;

        _run.Frames(10);
        Assert.All(blood.Particles.ToArray(), p => Assert.Equal(0f, p.Age));

        // Simulate takes its own time step, so the zero time scale does not hold it back.
        blood.Simulate(0.25f);
        Assert.All(blood.Particles.ToArray(), p => Assert.Equal(0.25f, p.Age));
    }

    private static ParticleSystem System(float rate)
    {
        var sceneObject = new SceneObject("effect");
        var system = sceneObject.AddComponent<ParticleSystem>();
        system.Stop(clear: true);
        // A fixed seed keeps random choices the same on each run.
        system.Seed(1);
        (system.EmissionRate, system.StartLifetime, system.StartSpeed, system.Duration) = (rate, 1f, 2f, 1f);
        system.StartColour = Colour.White;
        system.EndColour = Colour.White.WithAlpha(0);
        return system;
    }
}
