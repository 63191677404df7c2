using Runtime.Animation;
using Runtime.Timing;

/// <summary>Idle-state hook of the character's animator: each entry picks one of the idle variants at random.</summary>
public sealed class ArcherIdleSMB
{
    public const string Parameter_IdleNum = "IdleNum";

    public int m_IdleCount = 2;

    public void OnStateEnter(Animator animator) => animator.SetInteger(Parameter_IdleNum, EngineRandom.Range(0, m_IdleCount));
}
