using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>
/// A clip's event "DoEvent" calls methods by name on a target object: all of the list each time, or in index mode
/// the next one per event. An empty entry in index mode is a deliberate gap: that event calls nothing and the next
/// event goes on with the entry after it.
/// </summary>
public sealed class AnimationEventListener : Behaviour
{
    public bool m_isUseIndex;
    public SceneObject? m_Target;
    public List<string> m_Functions = new();

    /// <summary>The next entry in index mode; back to 0 each time the component is enabled.</summary>
    public int index { get; private set; }

    protected internal override void OnEnable() => index = 0;

    public void DoEvent()
    {
        if (m_Target is null || m_Target.IsDestroyed)
        {
            return;
        }

        if (!m_isUseIndex)
        {
            foreach (string name in m_Functions.ToArray())
            {
                if (!string.IsNullOrEmpty(name))
                {
                    m_Target.SendMessage(name);
                }
            }

            return;
        }

        if (index < 0 || index >= m_Functions.Count)
        {
            return;
        }

        string next = m_Functions[index];
        index++;
        if (!string.IsNullOrEmpty(next))
        {
            m_Target.SendMessage(next);
        }
    }
}
