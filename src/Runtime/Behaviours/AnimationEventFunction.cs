using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>A clip's event "DoEvent(i)" calls the i-th method name of the list on a target object.</summary>
public sealed class AnimationEventFunction : Behaviour
{
    public SceneObject? m_Target;
    public List<string> m_Functions = new();

    public void DoEvent(int index)
    {
        if (m_Target is null || m_Target.IsDestroyed || index < 0 || index >= m_Functions.Count || string.IsNullOrEmpty(m_Functions[index]))
        {
            return;
        }

        m_Target.SendMessage(m_Functions[index]);
    }
}
