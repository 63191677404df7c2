using System.Collections;
using Runtime.Timing;

namespace Game.Ui.Components;

/// <summary>
/// Moments of a screen's intro at which the screen runs one of its steps (a count-up, a badge's sound), played on
/// real time beside the clip. A skip runs none of the steps still to come.
/// </summary>
public sealed class ClipEventTrack
{
    private readonly List<(float Time, Action Step)> m_events = new();

    public ClipEventTrack At(float seconds, Action step)
    {
        m_events.Add((seconds, step));
        m_events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The moment of the first step; 0 without steps.</summary>
    public float FirstTime => m_events.Count > 0 ? m_events[0].Time : 0f;

    /// <summary>A routine running each step at its moment; <paramref name="isSkipped"/> ends it early.</summary>
    public IEnumerator Play(Func<bool> isSkipped)
    {
        double start = Time.RealNow;
        foreach (var (at, step) in m_events)
        {
            while (Time.RealNow - start < at)
            {
                if (isSkipped())
                    yield break;
                yield return null;
            }
            if (isSkipped())
                yield break;
            step();
        }
    }
}
