using Game.Core.Singletons;
using Runtime.Audio;
using Runtime.Navigation;
using Runtime.Rendering;

namespace Game.Field.Animals;

/// <summary>The designer's values of an animal template: its range, sounds, agent, renderer and the speeds used when it has no table row.</summary>
public sealed class BaseAnimal : MonoBehaviourObject
{
    public const float DefaultDetectRange = 10f;
    public const float DefaultIdleWalkSpeed = 0.9375f;
    public const float DefaultExcapeHurtSpeed = 0.9375f;
    public const float DefaultExcapeWalkSpeed = 3f;
    public const float DefaultExcapeRunSpeed = 4.5f;

    /// <summary>The body: fur, outline and visibility bounds.</summary>
    public SkinnedMeshRenderer? m_Renderer;

    public float m_DetectRange = DefaultDetectRange;
    public float m_DissolveTime = 1f;

    /// <summary>By <see cref="AnimalSoundTypes"/>: the hit sound, then the death sound.</summary>
    public List<AudioClip?> m_listAnimalSound = new();

    public NavMeshAgent? m_NavMeshAgent;
    public float m_IdleWalkSpeed = DefaultIdleWalkSpeed;
    public float m_ExcapeHurtSpeed = DefaultExcapeHurtSpeed;
    public float m_ExcapeWalkSpeed = DefaultExcapeWalkSpeed;
    public float m_ExcapeRunSpeed = DefaultExcapeRunSpeed;

    /// <summary>The torso's contact relay of the ragdoll.</summary>
    public BaseAnimalTorsoCollsionEnter? scriptCollision;

    public int MaxColliderTriangles = 500;
}
