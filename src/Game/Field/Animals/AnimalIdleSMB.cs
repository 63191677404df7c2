using Runtime.Animation;
using Runtime.Timing;

namespace Game.Field.Animals;

/// <summary>On the idle states: picks the next idle clip, and asks the animal what to do when a clip ends.</summary>
public sealed class AnimalIdleSMB : StateMachineBehaviour
{
    public int m_IdleCount = 2;
    public Animal? m_Target;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetInteger(Animal.Parameter_IdleNum, EngineRandom.Range(0, m_IdleCount));

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
        TargetOf(animator)?.OnStateExit(true, false);

    // One machine may drive many animals, so the animator's own animal is asked first.
    private Animal? TargetOf(Animator animator) => animator.SceneObject.GetComponent<Animal>() ?? m_Target;

    /// <summary>The idle hook of the animator's machine, if it has one.</summary>
    public static AnimalIdleSMB? Find(Animator? animator)
    {
        if (animator?.Controller?.Base is not { } controller)
            return null;
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                foreach (var behaviour in state.Behaviours)
                    if (behaviour is AnimalIdleSMB idle)
                        return idle;
        return null;
    }
}
