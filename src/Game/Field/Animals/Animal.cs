using Runtime.Physics;
using Runtime.Scene;

/// <summary>One animal of the field: its spawn record's id and hit points, its hit shapes and its slow-motion factor.</summary>
public sealed class Animal : MonoBehaviourObject
{
    public short m_SpawnID;
    public float m_HP = 100f;
    public float m_MaxHP = 100f;
    public bool m_DeadDirectEnd;
    public bool m_isPause;
    public float m_SlowSpeed = 1f;

    /// <summary>Every collider under the model.</summary>
    public Collider[] m_Colliders = Array.Empty<Collider>();

    /// <summary>The arrow-hit shapes: the colliders under the model on the animal layer.</summary>
    public Collider[] m_MeshColliders = Array.Empty<Collider>();

    public short SpawnID => m_SpawnID;
    public float HP => m_HP;
    public float MaxHP => m_MaxHP;
    public bool IsDie => m_HP <= 0;
    public bool IsPause => m_isPause;
    public float RateHP => m_HP / m_MaxHP;

    /// <summary>Takes the colliders under the model; run once the model is complete.</summary>
    public void InitColliders()
    {
        m_Colliders = _gameObject.GetComponentsInChildren<Collider>(true);
        int animalLayer = Layers.NameToLayer(CommonDefine.Layer_Animal);
        m_MeshColliders = Array.FindAll(m_Colliders, collider => collider.SceneObject.Layer == animalLayer);
    }

    public void SetHPInfo(int hp)
    {
        m_HP = hp;
        m_MaxHP = hp;
        m_DeadDirectEnd = false;
    }

    /// <summary>The slow-motion factor of a shot; 0 or less freezes the animal in place.</summary>
    public void SetSlow(float slow)
    {
        m_SlowSpeed = slow;
        m_isPause = slow <= 0;
    }

    public bool IsContains(Collider? collider) => collider is not null && Array.IndexOf(m_MeshColliders, collider) >= 0;
}
