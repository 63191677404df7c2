using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Scene;

namespace Game.Ui.Display;

/// <summary>Hides objects while a target is far (up and down and in depth) and shows them again once it is near; it acts only on crossings.</summary>
public sealed class ActiveObjectFromDistance : MonoBehaviourObject
{
    public Transform? targetTransform;
    public SceneObject?[] m_ActiveObj = [];
    public SceneObject? m_TargetPanel;
    public float m_distance;
    public bool m_isActive;

    protected override void OnCreate()
    {
        if (m_TargetPanel is not null)
            m_distance = 0.75f;
    }

    protected override void OnFrame()
    {
        if (targetTransform is null || m_ActiveObj.Length == 0)
            return;
        Vector3 own = Transform.Position;
        Vector3 target = targetTransform.Position;
        float d = new Vector2(own.Y - target.Y, own.Z - target.Z).Length();
        m_distance = own.Y > target.Y ? 0.7f : 1.0f;
        if (d >= m_distance && !m_isActive)
        {
            Show(false);
            m_isActive = true;
        }
        else if (d < m_distance && m_isActive)
        {
            Show(true);
            m_isActive = false;
        }
    }

    private void Show(bool visible)
    {
        foreach (SceneObject? target in m_ActiveObj)
            GameObjectUtility.SafeSetActive(target, visible);
    }
}
