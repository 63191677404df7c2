using Runtime.Particles;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>
/// A group of particle systems played together, or one at a time in turn: each turn plays the next system of the
/// group, round and round.
/// </summary>
public sealed class MultiParticlSystem : Behaviour
{
    public ParticleSystem[] particle = [];

    /// <summary>The system the next turn plays.</summary>
    public int Count { get; private set; }

    public void Play()
    {
        foreach (ParticleSystem system in Live())
        {
            system.SceneObject.SetActive(true);
            system.Clear();
            system.Play();
        }
    }

    public void Stop()
    {
        foreach (ParticleSystem system in Live())
        {
            system.SceneObject.SetActive(false);
            system.Stop();
        }
    }

    /// <summary>Clears and starts the system whose turn it is, then passes the turn on; the speed is not used.</summary>
    public void TurnPlay(float speed)
    {
        if (particle is not { Length: > 0 })
        {
            return;
        }

        if (Count < 0 || Count >= particle.Length)
        {
            Count = 0;
        }

        ParticleSystem? system = particle[Count];
        Count = (Count + 1) % particle.Length;
        if (system is not null && !system.IsDestroyed)
        {
            system.Clear();
            system.Play();
        }
    }

    private IEnumerable<ParticleSystem> Live() => (particle ?? []).Where(system => system is not null && !system.IsDestroyed);
}
