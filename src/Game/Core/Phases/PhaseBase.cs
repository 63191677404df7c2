using Game.Core.Singletons;

namespace Game.Core.Phases;

/// <summary>Base of the app's phases: initialised once, then entered and left any number of times.</summary>
public abstract class PhaseBase : MonoBehaviourObject
{
    protected bool m_isEnter;
    protected int m_phaseCount;

    public bool IsEnter => m_isEnter;
    public int PhaseCount => m_phaseCount;

    protected abstract void OnInit();
    protected abstract void OnEnter();
    protected abstract void OnLeave();

    /// <summary>Whether the device back key may act in this phase.</summary>
    public virtual bool IsBackButton() => true;

    public void Init() => OnInit();

    public void Enter()
    {
        m_isEnter = true;
        m_phaseCount++;
        OnEnter();
    }

    public void Leave()
    {
        OnLeave();
        m_isEnter = false;
    }
}
