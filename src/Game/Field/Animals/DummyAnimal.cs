using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Animation;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Animals;

/// <summary>A model that follows another animal and plays the animal's states by the same triggers; templates may carry it.</summary>
public sealed class DummyAnimal : MonoBehaviourObject
{
    public Animator? m_Animator;
    public Transform? m_TargetAnimal;
    public short m_SpawnID;
    /// <summary>
    /// Gathered once at creation, so IsContains does not recognise a collider added to the model
    /// later.
    /// </summary>
    public Collider[] m_Colliders = [];

    public short SpawnID => m_SpawnID;

    protected override void OnCreate()
    {
        m_Animator = _gameObject.GetComponentInChildren<Animator>(true);
        m_Colliders = _gameObject.GetComponentsInChildren<Collider>(true);
    }

    public void SetTargetAnimal(short spawnID, Transform? target, Transform? parent)
    {
        m_SpawnID = spawnID;
        m_TargetAnimal = target;
        _transform.SetParent(parent, keepWorld: true);
    }

    /// <summary>
    /// Position and rotation are overwritten in world space each late frame, so the parent does not
    /// steer the model; scale is not copied. Once the target is gone, the model stays at its last
    /// pose.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (m_TargetAnimal.IsAlive())
            _transform.SetPositionAndRotation(m_TargetAnimal!.Position, m_TargetAnimal.Rotation);
    }

    /// <summary>
    /// A state without a case leaves the animator as it is.
    /// </summary>
    public void PlayAnimation(AnimalState state)
    {
        switch (state)
        {
            case AnimalState.Idle:
                // Idle is played directly by state name, so triggers still pending are cleared
                // first; a leftover one could pull the animator straight out of idle.
                AniResetTrigger();
                AniUtility.SafePlay(m_Animator, Utility.SafeStringFormat("{0}{1}", Animal.State_IdlePrefix, EngineRandom.Range(1, 3)));
                break;
            case AnimalState.IdleWalk:
            case AnimalState.ExcapeWalk:
                AniUtility.SafeSetFloat(m_Animator, Animal.Parameter_WalkSpeed, 1f);
                AniUtility.SafeSetTrigger(m_Animator, Animal.Trigger_Walk);
                break;
            case AnimalState.Hit:
                AniUtility.SafeSetTrigger(m_Animator, Animal.Trigger_Hit);
                break;
            case AnimalState.Detected:
                AniUtility.SafeSetTrigger(m_Animator, Animal.Trigger_Detect);
                break;
            case AnimalState.ExcapeRun:
                AniUtility.SafeSetTrigger(m_Animator, Animal.Trigger_Run);
                break;
            case AnimalState.ExcapeHurtWalk:
                AniUtility.SafeSetFloat(m_Animator, Animal.Parameter_WalkSpeed, 1f);
                AniUtility.SafeSetTrigger(m_Animator, Animal.Trigger_HurtWalk);
                break;
        }
    }

    public void AniResetTrigger()
    {
        foreach (string trigger in Animal.s_Triggers)
            AniUtility.SafeResetTrigger(m_Animator, trigger);
    }

    /// <summary>
    /// Scales the whole animator, unlike the walk-speed parameter that PlayAnimation sets to 1.
    /// </summary>
    public void SetAnimatorSpeed(float speed)
    {
        if (m_Animator.IsAlive())
            m_Animator!.Speed = speed;
    }

    public bool IsContains(Collider? collider) => collider is not null && Array.IndexOf(m_Colliders, collider) >= 0;

    // The animal's step-dust hooks, which a shared clip may call; a follower raises no dust.
    public void ShowEffectForelegLeft()
    {
    }

    public void ShowEffectForelegRight()
    {
    }

    public void ShowEffectHindlegLeft()
    {
    }

    public void ShowEffectHindlegRight()
    {
    }
}
