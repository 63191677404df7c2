/*
 * Each public method passes its own array to one shared loop that starts the systems in it, so the
 * five groups keep no common state and can be started in any order.
 */
using Runtime.Particles;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>Clip events "Play1" to "Play5" start one of five groups of particle systems.</summary>
public sealed class AnimationEventParticle : Behaviour
{
    public ParticleSystem[]? particle1;
    public ParticleSystem[]? particle2;
    public ParticleSystem[]? particle3;
    public ParticleSystem[]? particle4;
    public ParticleSystem[]? particle5;

    public void Play1() => Play(particle1);

    public void Play2() => Play(particle2);

    public void Play3() => Play(particle3);

    public void Play4() => Play(particle4);

    public void Play5() => Play(particle5);

    private static void Play(ParticleSystem[]? group)
    {
        // A group left null is read as empty, so its event does nothing.
        foreach (ParticleSystem? system in group ?? [])
        {
            // Skips an empty slot or a destroyed system, and the rest of the group still starts.
            if (system is not null && !system.IsDestroyed)
            {
                system.Play();
            }
        }
    }
}
