using Runtime.Audio;
using Runtime.Navigation;
using Runtime.Rendering;

/// <summary>The designer's data on an animal template: its body renderer, detection range, sounds, agent and fallback speeds.</summary>
public sealed class BaseAnimal : MonoBehaviourObject
{
    public SkinnedMeshRenderer? m_Renderer;
    public float m_DetectRange = 10f;
    public float m_DissolveTime = 1f;

    /// <summary>Indexed by the animal sound kind: 0 the hit sound, 1 the death sound.</summary>
    public List<AudioClip?> m_listAnimalSound = new();
    public NavMeshAgent? m_NavMeshAgent;
    public float m_IdleWalkSpeed = 0.9375f;
    public float m_ExcapeHurtSpeed = 0.9375f;
    public float m_ExcapeWalkSpeed = 3f;
    public float m_ExcapeRunSpeed = 4.5f;
    public int MaxColliderTriangles = 500;
}
