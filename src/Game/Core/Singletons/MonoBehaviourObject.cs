using System.Numerics;
using Runtime.Animation;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Core.Singletons;

/// <summary>
/// Base of the game's scene components: caches its object and sibling parts on first read, and routes
/// activation through one virtual <see cref="SetActive"/> so screens, effects and phases can hook show and hide.
/// </summary>
public abstract class MonoBehaviourObject : Behaviour
{
    private SceneObject? m_gameObject;
    private Transform? m_transform;
    private RigidBody? m_rigidbody;
    private Collider? m_collider;
    private LegacyAnimation? m_animtaion;

    public virtual void SetActive(bool state) => _gameObject.SetActive(state);

    public SceneObject _gameObject => m_gameObject.IsAlive() ? m_gameObject! : m_gameObject = SceneObject;
    public Transform _transform => m_transform.IsAlive() ? m_transform! : m_transform = Transform;
    public RigidBody? _rigidbody => m_rigidbody.IsAlive() ? m_rigidbody : m_rigidbody = SceneObject.GetComponent<RigidBody>();
    public Collider? _collider => m_collider.IsAlive() ? m_collider : m_collider = SceneObject.GetComponent<Collider>();
    public LegacyAnimation? _animation => m_animtaion.IsAlive() ? m_animtaion : m_animtaion = SceneObject.GetComponent<LegacyAnimation>();

    public bool _activeSelf => _gameObject.ActiveSelf;
    public bool _activeInHierarchy => _gameObject.ActiveInHierarchy;

    public Vector3 _position { get => _transform.Position; set => _transform.Position = value; }
    public Vector3 _localPosition { get => _transform.LocalPosition; set => _transform.LocalPosition = value; }
    public Quaternion _rotation { get => _transform.Rotation; set => _transform.Rotation = value; }
    public Quaternion _locarRotation { get => _transform.LocalRotation; set => _transform.LocalRotation = value; }
    public Vector3 _localScale { get => _transform.LocalScale; set => _transform.LocalScale = value; }
}
