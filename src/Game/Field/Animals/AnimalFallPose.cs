using Runtime.Animation;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// A one-body ragdoll cannot fold its legs, so while its body is free the model plays its death clip once on its own
/// skeleton and the body carries that pose wherever the push takes it; the pose is dropped when the body is held again.
/// </summary>
public sealed class AnimalFallPose : Behaviour
{
    public RigidBody? m_Body;
    public LegacyAnimation? m_Animation;
    public string m_ClipName = string.Empty;

    private bool m_isFalling;

    public bool IsFalling => m_isFalling;

    protected override void OnFrame()
    {
        bool free = m_Body is { IsKinematic: false };
        if (free == m_isFalling || m_Animation is null)
            return;
        m_isFalling = free;
        if (free)
            m_Animation.Play(m_ClipName);
        else
            m_Animation.Stop();
    }

    /// <summary>Adds the pose to a ragdoll body when the model has a death clip.</summary>
    public static AnimalFallPose? Attach(SceneObject root, RigidBody body, AnimationClip? death)
    {
        if (death is null)
            return null;
        var animation = root.AddComponent<LegacyAnimation>();
        animation.AddClip(death);
        var pose = root.AddComponent<AnimalFallPose>();
        pose.m_Body = body;
        pose.m_Animation = animation;
        pose.m_ClipName = death.Name;
        return pose;
    }
}
