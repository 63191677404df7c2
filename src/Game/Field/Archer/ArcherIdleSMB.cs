using Runtime.Animation;
using Runtime.Timing;

namespace Game.Field.Archer;

/// <summary>Idle-state hook of the character's animator: each entry picks one of the idle variants at random.</summary>
public sealed class ArcherIdleSMB : StateMachineBehaviour
{
    public const string Parameter_IdleNum = "IdleNum";

    public int m_IdleCount = 2;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetInteger(Parameter_IdleNum, EngineRandom.Range(0, m_IdleCount));
}
