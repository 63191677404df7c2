using Runtime.Animation;

namespace Game.Field.Animals;

/// <summary>
/// An animal's state machine over clips named as the animal art names them (idle1..idleN, walk, run, death,
/// death2). The idle states pick their successor at random and tell the animal when they end; the alert and hit
/// states, which the art has no clips for, hold an idle clip once.
/// </summary>
public static class AnimalControllers
{
    public const string LayerName = "Base";
    public const string State_Walk = "Walk";
    public const string State_Run = "Run";
    public const string State_HurtWalk = "HurtWalk";

    private const int MaxIdleClips = 16;
    private const float TriggerFade = 0.15f;
    private const float IdleFade = 0.2f;
    private const float HurtWalkSpeed = 0.7f;

    /// <summary>The number of idle clips the lookup holds (idle1, idle2, ...), at least one state even without any.</summary>
    public static int CountIdleClips(Func<string, AnimationClip?> clip)
    {
        int count = 0;
        while (count < MaxIdleClips && clip("idle" + (count + 1)) is not null)
            count++;
        return count;
    }

    /// <summary>A machine of its own for one animal; a clip the lookup lacks leaves its state still.</summary>
    public static AnimatorController Animal(string name, Func<string, AnimationClip?> clip)
    {
        var controller = new AnimatorController(name)
            .WithParameter(global::Game.Field.Animals.Animal.Parameter_IdleNum, AnimatorParameterType.Int)
            .WithParameter(global::Game.Field.Animals.Animal.Parameter_WalkSpeed, AnimatorParameterType.Float, 1f);
        foreach (string trigger in new[]
                 {
                     global::Game.Field.Animals.Animal.Trigger_Hit, global::Game.Field.Animals.Animal.Trigger_Detect, global::Game.Field.Animals.Animal.Trigger_Death, global::Game.Field.Animals.Animal.Trigger_Death2,
                     global::Game.Field.Animals.Animal.Trigger_Run, global::Game.Field.Animals.Animal.Trigger_Walk, global::Game.Field.Animals.Animal.Trigger_HurtWalk,
                 })
            controller.WithParameter(trigger, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer(LayerName);

        int idleCount = Math.Max(1, CountIdleClips(clip));
        var idleHook = new AnimalIdleSMB { m_IdleCount = idleCount };
        for (int n = 1; n <= idleCount; n++)
        {
            var idle = layer.AddState(IdleName(n), clip("idle" + n));
            idle.Behaviours.Add(idleHook);
            for (int next = 0; next < idleCount; next++)
                idle.To(IdleName(next + 1), hasExitTime: true, duration: IdleFade)
                    .When(global::Game.Field.Animals.Animal.Parameter_IdleNum, ConditionMode.Equals, next);
        }
        layer.DefaultState = IdleName(1);

        var still = clip("idle" + idleCount) ?? clip("idle1");
        var stateHook = new AnimalStateSMB();
        foreach (string held in new[] { global::Game.Field.Animals.Animal.State_Hit, global::Game.Field.Animals.Animal.State_Detect })
        {
            var state = layer.AddState(held, still);
            state.Behaviours.Add(stateHook);
            state.To(IdleName(1), hasExitTime: true, duration: IdleFade);
        }

        layer.AddState(State_Walk, clip("walk"));
        layer.AddState(State_Run, clip("run") ?? clip("walk"));
        layer.AddState(State_HurtWalk, clip("walk")).Speed = HurtWalkSpeed;
        layer.AddState(global::Game.Field.Animals.Animal.State_Death, clip("death"));
        layer.AddState(global::Game.Field.Animals.Animal.State_Death2, clip("death2") ?? clip("death"));

        layer.FromAnyState(State_Walk, TriggerFade).When(global::Game.Field.Animals.Animal.Trigger_Walk);
        layer.FromAnyState(State_Run, TriggerFade).When(global::Game.Field.Animals.Animal.Trigger_Run);
        layer.FromAnyState(State_HurtWalk, TriggerFade).When(global::Game.Field.Animals.Animal.Trigger_HurtWalk);
        layer.FromAnyState(global::Game.Field.Animals.Animal.State_Hit, TriggerFade).When(global::Game.Field.Animals.Animal.Trigger_Hit);
        layer.FromAnyState(global::Game.Field.Animals.Animal.State_Detect, TriggerFade).When(global::Game.Field.Animals.Animal.Trigger_Detect);
        layer.FromAnyState(global::Game.Field.Animals.Animal.State_Death, TriggerFade).When(global::Game.Field.Animals.Animal.Trigger_Death);
        layer.FromAnyState(global::Game.Field.Animals.Animal.State_Death2, TriggerFade).When(global::Game.Field.Animals.Animal.Trigger_Death2);
        return controller;
    }

    public static string IdleName(int number) => global::Game.Field.Animals.Animal.State_IdlePrefix + number;
}
