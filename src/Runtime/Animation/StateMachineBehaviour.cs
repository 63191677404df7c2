namespace Runtime.Animation;

/// <summary>Code placed on an animator state, told when the state is entered and when it is left (a clip that ended and moved on).</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
    }
}
