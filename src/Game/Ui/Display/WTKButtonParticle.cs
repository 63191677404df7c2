/*
 * Hooks its scene object's click on start, turns each click into a due time, and compares that
 * time with the clock every frame until the particles play.
 */
using Game.Core.Singletons;
using Game.Core.Timing;
using Runtime.Particles;
using Runtime.Ui;

namespace Game.Ui.Display;

/// <summary>Plays its particles a while after its button is clicked; a later click reschedules them.</summary>
public sealed class WTKButtonParticle : MonoBehaviourObject
{
    public ParticleSystem?[] particles = [];
    public float delayTime;
    /// <summary>
    /// Due time on the TimeHelper.time clock, where 0 means nothing is pending: a click at 10 with
    /// a delay of 0.5 stores 10.5.
    /// </summary>
    public double m_fPlayTime;

    protected override void OnStart()
    {
        var listener = EventListener.Get(SceneObject);
        listener.onClick += Play;
    }

    public void Play() => m_fPlayTime = TimeHelper.time + delayTime;

    protected override void OnFrame()
    {
        if (m_fPlayTime > 0 && TimeHelper.time >= m_fPlayTime)
        {
            PlayParticles();
            m_fPlayTime = 0;
        }
    }

    public void PlayParticles()
    {
        foreach (ParticleSystem? system in particles)
            system?.Play();
    }
}
