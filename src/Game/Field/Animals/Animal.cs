/*
 * Holds the data an animal's behaviour runs on, with the small queries and setters around it.
 * PlayAnimation writes m_AnimalState, m_isMove and the avoidance priority; IsExcape, IsDie and the
 * load type then steer OnStateExit when it picks the next action. Renderer, agent, sounds and base
 * speeds are read through m_baseAnimal, and a missing one gives null or a default instead of an
 * exception. Health and state are stored separately, so a change to one does not update the other.
 */
using System.Numerics;
using Game.Core.Curves;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Animation;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using VARN.ReferenceTable;
using Bounds = Runtime.Maths.Bounds;

namespace Game.Field.Animals;

/// <summary>
/// One animal model brought to life: its spawn record, table row, state, speeds, agent and looks; in the field, as
/// a lobby background animal, or as a showcase model.
/// </summary>
public sealed partial class Animal : MonoBehaviourObject
{
    /// <summary>
    /// A number from 1 up is appended, giving "Idle1", "Idle2" and so on. PlayAnimation and
    /// AnimalControllers both build names from this prefix, so a cross-fade finds its state only
    /// while they agree.
    /// </summary>
    public const string State_IdlePrefix = "Idle";
    public const string State_Hit = "Hit";
    public const string State_Detect = "Detect";
    public const string State_Death = "Death";
    public const string State_Death2 = "Death2";
    public const string Trigger_Hit = "Hit";
    public const string Trigger_Detect = "Detect";
    public const string Trigger_Death = "Death";
    public const string Trigger_Death2 = "Death2";
    public const string Trigger_Run = "Run";
    public const string Trigger_Walk = "Walk";
    public const string Trigger_HurtWalk = "HurtWalk";
    /// <summary>
    /// Zero-based, unlike the state names: the value 0 leads to Idle1 and 2 leads to Idle3.
    /// </summary>
    public const string Parameter_IdleNum = "IdleNum";
    public const string Parameter_WalkSpeed = "WalkSpeed";

    /// <summary>
    /// Must list each trigger that AnimalControllers declares. One left out would survive
    /// AniResetTrigger and could still fire its any-state transition later.
    /// </summary>
    internal static readonly string[] s_Triggers =
    {
        Trigger_Hit, Trigger_Detect, Trigger_Death, Trigger_Death2, Trigger_Walk, Trigger_Run, Trigger_HurtWalk,
    };

    public BaseAnimal? m_baseAnimal;
    public Bounds m_WalkBound;
    /// <summary>
    /// Change it through PlayAnimation: a direct write skips the speed, trigger and priority that
    /// go with a state, and also the check that keeps an animal in Death.
    /// </summary>
    public AnimalState m_AnimalState = AnimalState.Idle;
    public Animator? m_Animator;
    public AnimalIdleSMB? m_IdleSMB;
    public Transform? m_Head;
    public short m_SpawnID;
    public bool m_bEventChampionshipAnimal;
    public float m_Weight;
    public byte m_WeightRank;
    public byte m_FurRank;
    public float m_HP = 100f;
    public float m_MaxHP = 100f;
    /// <summary>
    /// Entering Detected clears this flag.
    /// </summary>
    public bool m_isDected;
    public bool m_isLeg;
    public Vector3 m_OriPos;
    public Quaternion m_OriRot = Quaternion.Identity;
    public Vector3 m_OriScale = Vector3.One;
    public int m_CheckLayer = -1;
    public RaycastHit m_HitInfo;
    public List<Material> m_listFurMaterials = new();
    public Material? m_matShadow;
    public Material? m_matXray;
    public bool m_isXray;
    /// <summary>
    /// While true, OnStateExit puts the animal in Idle instead of drawing for a walk. A spawn idle
    /// is tested earlier and walks regardless.
    /// </summary>
    public bool m_isIdleMoveStop;
    public Routine? m_IdleMoveCoroutine;
    public bool m_DeadDirectEnd;
    public Routine? m_DeathUpdateCorutine;
    /// <summary>
    /// Read once, on entering Death, so a switch to Trigger_Death2 has to come before that call.
    /// </summary>
    public string m_Death_Trigger = Trigger_Death;
    public Collider[] m_Colliders = Array.Empty<Collider>();

    /// <summary>The arrow-hit shapes: the colliders under the model on the animal layer.</summary>
    public Collider[] m_MeshColliders = Array.Empty<Collider>();

    public Outline? m_OutLine;
    public List<MeshRenderer> m_listViscera = new();
    public CRefAnimal? m_RefAnimal;
    public AnimalLoadTypes m_AnimalLoadType = AnimalLoadTypes.Ingame;

    /// <summary>A lobby animal's random draws are never the match's: it may still walk once a match has set its sequence.</summary>
    public bool IsMatchAnimal => m_AnimalLoadType != AnimalLoadTypes.Lobby;
    public bool m_isNearPathBeginStart;
    public Dictionary<AnimalRunStep, Transform> m_dicRunStep = new();
    public SpawnInfo? m_SpawnPointInfo;
    public IdleWalkBoundInfo? m_IdleWalkBoundInfo;

    /// <summary>Game time of the next change of walk zone; -1 just changed, 0 not started.</summary>
    public float m_NextIdleWalkTime;

    public Dictionary<SkinnedMeshRenderer, Material[]> m_dicRednererMat = new();
    public float m_CurrLobbyScale = 1f;
    public float m_CurrIdleWalkSpeed = BaseAnimal.DefaultIdleWalkSpeed;
    public float m_CurrExcapeRunSpeed = BaseAnimal.DefaultExcapeRunSpeed;
    public float m_CurrExcapeWalkSpeed = BaseAnimal.DefaultExcapeWalkSpeed;
    public float m_CurrExcapeHurtSpeed = BaseAnimal.DefaultExcapeHurtSpeed;
    public float m_HPInjuredPercent = 0.5f;

    /// <summary>Where the animal is on its current course segment, from 0 to 1.</summary>
    public float m_CurrTime;

    /// <summary>
    /// PlayAnimation sets it true for the walk and the three flight states, and false for Idle,
    /// Hit, Detected and Death.
    /// </summary>
    public bool m_isMove;
    public Vector3 m_PausePos;
    public bool m_isPause;
    public float m_SlowSpeed = 1f;
    public Vector3 m_DestPos;
    public Vector3 m_RotatePos;
    public float m_PrevAngle;
    public int m_NavMeshArea = -1;
    public float m_NavMeshStopDis = 1f;
    public ObstacleAvoidance m_AvoidType = ObstacleAvoidance.HighQuality;
    /// <summary>
    /// The base value. PlayAnimation hands the agent 10 less in Idle, Hit and Detected, so 50
    /// becomes 40, and leaves this field alone so the reduction never accumulates.
    /// </summary>
    public int m_AvoidancePriority = 50;
    public bool m_isRotation;
    public NavMeshHit m_NavMeshHit;
    public NavMeshPath? m_NavMeshPath;
    public int m_NearCoruse = -1;
    public int m_CoruseIndex = -1;
    public Bezier3? m_CurrBezier;
    public Routine? m_DelayMoveCoroutine;
    public AnimalIK? m_scriptIK;
    public List<Collider> m_listRagdollCollider = new();
    public Dictionary<RigidBody, JointInfo?> m_dicJointData = new();
    public RigidBody? m_rigidRoot;

    public BaseAnimal? BaseAnimalInfo { get => m_baseAnimal; set => m_baseAnimal = value; }
    public SkinnedMeshRenderer? BaseRenderer => m_baseAnimal?.m_Renderer;
    public NavMeshAgent? BaseNavMeshAgent => m_baseAnimal?.m_NavMeshAgent;
    public List<Runtime.Audio.AudioClip?>? ListAnimalSound => m_baseAnimal?.m_listAnimalSound;
    public BaseAnimalTorsoCollsionEnter? scriptCollision => m_baseAnimal?.scriptCollision;
    /// <summary>
    /// The default applies only without a base animal; a base value of 0 is used as it is. The
    /// speeds below follow the same rule.
    /// </summary>
    public float DetectRange => m_baseAnimal?.m_DetectRange ?? BaseAnimal.DefaultDetectRange;
    public float IdleWalkSpeed => m_baseAnimal?.m_IdleWalkSpeed ?? BaseAnimal.DefaultIdleWalkSpeed;
    public float ExcapeHurtSpeed => m_baseAnimal?.m_ExcapeHurtSpeed ?? BaseAnimal.DefaultExcapeHurtSpeed;
    public float ExcapeWalkSpeed => m_baseAnimal?.m_ExcapeWalkSpeed ?? BaseAnimal.DefaultExcapeWalkSpeed;
    public float ExcapeRunSpeed => m_baseAnimal?.m_ExcapeRunSpeed ?? BaseAnimal.DefaultExcapeRunSpeed;

    public CRefAnimal? RefAnimal => m_RefAnimal;
    public short SpawnID => m_SpawnID;
    public bool IsEventChampionshipAnimal => m_bEventChampionshipAnimal;
    public byte FurRank => m_FurRank;
    public float HP => m_HP;
    public float MaxHP => m_MaxHP;
    public AnimalState State => m_AnimalState;
    public bool IsDeadDirectEnd => m_DeadDirectEnd;
    public bool IsMove { get => m_isMove; set => m_isMove = value; }
    public bool IsPause => m_isPause;

    /// <summary>
    /// Empty without a table row or when the chosen name is null; a missing event name does not
    /// fall back to the ordinary one.
    /// </summary>
    public string AnimalName => m_RefAnimal is null ? string.Empty
        : (m_bEventChampionshipAnimal ? m_RefAnimal.Name_Event : m_RefAnimal.Name) ?? string.Empty;

    public int AnimalRarity => m_RefAnimal?.Rarity ?? 1;
    public int AnimalID => m_RefAnimal?.AnimalID ?? 0;

    /// <summary>Kilograms; the server sends hundredths.</summary>
    public float Weight => m_Weight / 100f;

    /// <summary>
    /// A fraction, not a percentage: 25 of 100 gives 0.25. It needs a maximum above 0.
    /// </summary>
    public float RateHP => m_HP / m_MaxHP;
    public bool IsIdleState => m_AnimalState is AnimalState.Idle or AnimalState.IdleWalk;
    /// <summary>
    /// Judged by health alone, so it can be true before Death is entered; OnStateExit relies on it
    /// to start nothing new for such an animal.
    /// </summary>
    public bool IsDie => m_HP <= 0;
    public bool IsDetect => m_AnimalState == AnimalState.Detected;
    public bool IsRun => m_AnimalState == AnimalState.ExcapeRun;
    public Vector3 HeadPos => TransformHead.Position;
    /// <summary>
    /// Falls back to the animal's own transform when the head is not alive, so HeadPos needs no
    /// check by its callers.
    /// </summary>
    public Transform TransformHead => m_Head.IsAlive() ? m_Head! : _transform;

    /// <summary>
    /// True only for a collider in the hit shapes; one found just in m_Colliders gives false, as
    /// does null.
    /// </summary>
    public bool IsContains(Collider? collider) => collider is not null && Array.IndexOf(m_MeshColliders, collider) >= 0;

    /// <summary>
    /// OnStateExit returns early on this, so a finished walk or idle clip cannot replace a flight
    /// with idling.
    /// </summary>
    public bool IsExcape() => m_AnimalState is AnimalState.ExcapeRun or AnimalState.ExcapeWalk or AnimalState.ExcapeHurtWalk;

    public void SetHPInfo(int hp)
    {
        // Current and maximum health start equal, so RateHP begins at 1 for a positive value. The
        // state is untouched: an animal already in Death stays there.
        m_HP = hp;
        m_MaxHP = hp;
        m_DeadDirectEnd = false;
    }

    public void SetWeight(float weight, byte weightRank)
    {
        // In hundredths of a kilogram: 12345 reads as 123.45 through Weight.
        m_Weight = weight;
        m_WeightRank = weightRank;
    }

    public void SetFur(byte furRank) => m_FurRank = furRank;

    public void SetOriPos(Vector3 position, Quaternion rotation)
    {
        m_OriPos = position;
        m_OriRot = rotation;
    }

    /// <summary>Replaces the walk area unless the bounds have no size at all.</summary>
    public void SetIdleBound(Bounds bounds)
    {
        // Only an exact zero on all three axes is refused; flat bounds with extents (5, 0, 5) are
        // accepted.
        if (bounds.Extents != Vector3.Zero)
            m_WalkBound = bounds;
    }

    public void SetAnimatorSpeed(float speed)
    {
        if (m_Animator.IsAlive())
            m_Animator!.Speed = speed;
    }

    public void AniResetTrigger()
    {
        // A trigger still waiting could pull the animal out of Idle or Death through an any-state
        // transition. On death PlayAnimation runs this before setting the death trigger, since the
        // reverse order would erase it.
        foreach (string trigger in s_Triggers)
            AniUtility.SafeResetTrigger(m_Animator, trigger);
    }

    /// <summary>Switches every collider (or only the hit shapes) on or off.</summary>
    public void SetEnableColliders(bool isEnable, bool isAll)
    {
        // Asking for all colliders while m_Colliders is empty still switches the hit shapes.
        var colliders = isAll && m_Colliders.Length > 0 ? m_Colliders : m_MeshColliders;
        foreach (var collider in colliders)
            if (collider.IsAlive())
                collider.Enabled = isEnable;
    }

    public void SetNavMeshObstacleAvoidance(ObstacleAvoidance kind)
    {
        if (BaseNavMeshAgent is { } agent)
            agent.ObstacleAvoidanceType = kind;
    }

    public void SetNavAvoidancePriority(int priority)
    {
        if (BaseNavMeshAgent is { } agent)
            agent.AvoidancePriority = priority;
    }

    /// <summary>The death and flight-start routines stop; entering Hit or Detected does this.</summary>
    public void ClearCoroutine()
    {
        // Runs before the Hit or Detected trigger is set, so a pending flight start cannot move
        // the animal during its reaction. m_IdleMoveCoroutine is not touched here.
        UtilCoroutine.ClearCoroutine(ref m_DeathUpdateCorutine, this);
        UtilCoroutine.ClearCoroutine(ref m_DelayMoveCoroutine, this);
    }

    /// <summary>
    /// Gives up this animal's entry in the fall physics; when the manager reference is null,
    /// nothing is done.
    /// </summary>
    protected override void OnDestroy() => AnimalManager.Instance_noneCreate?.FallPhysics.Release(this);
}
