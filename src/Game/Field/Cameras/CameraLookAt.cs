using Game.Core.Singletons;
using Runtime.Scene;

namespace Game.Field.Cameras;

/// <summary>Turns its object towards a target, late in every frame, while switched on.</summary>
public sealed class CameraLookAt : MonoBehaviourObject
{
    public bool m_isLookAt;
    public Transform? m_Target;

    protected override void OnLateFrame()
    {
        if (m_isLookAt && m_Target.IsAlive())
            _transform.LookAt(m_Target!.Position);
    }

    public void Clear()
    {
        m_Target = null;
        m_isLookAt = false;
    }

    public void SetLookAt(bool isLookAt) => m_isLookAt = isLookAt;

    public void SetTarget(Transform? target) => m_Target = target;
}
