using Game.Core.Singletons;
using Runtime.Timing;
using Runtime.Ui;

namespace Game.Ui.Widgets;

/// <summary>
/// The upgrade mark's beat: while playing the mark swells and settles on real time; stopped, it rests at its
/// first frame (its own size).
/// </summary>
public sealed class UpgradeMarkPulse : MonoBehaviourObject
{
    private const double Period = 0.9;
    private const float Swell = 0.18f;
    private double m_started;

    public bool IsPlaying { get; private set; }

    public void Play(bool play)
    {
        if (play == IsPlaying)
            return;
        IsPlaying = play;
        m_started = Time.RealNow;
        if (!play && SceneObject.GetComponent<Widget>() is { } mark)
            mark.Scale = System.Numerics.Vector2.One;
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || SceneObject.GetComponent<Widget>() is not { } mark)
            return;
        double phase = (Time.RealNow - m_started) / Period;
        float beat = (float)(0.5 - 0.5 * Math.Cos(phase * 2 * Math.PI));
        mark.Scale = new System.Numerics.Vector2(1 + Swell * beat);
    }
}
