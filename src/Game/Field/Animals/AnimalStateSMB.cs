using Runtime.Animation;

namespace Game.Field.Animals;

/// <summary>On the "Hit" and "Detect" states: their end reaches the animal through the animal manager.</summary>
public sealed class AnimalStateSMB : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
        AnimalManager.Instance.OnAnimalStateExit(animator, state);
}
