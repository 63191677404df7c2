/*
 * Keeps the state that loading, strafing, the run-in and the shot cycle share, and answers which
 * items of the loadout are worn. OnCreate readies the ground mask and switches the agent off; Init
 * stores identity and loadout but builds nothing, so a Load call has to follow before a model
 * shows. Load reads the worn items through the lookups here and requests their models, which
 * arrive by callback. Model and animator references can therefore be null or destroyed at many
 * moments, and users test them first.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Server.Items;
using Runtime.Animation;
using Runtime.Navigation;
using Runtime.Scene;
using Runtime.Timing;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Field.Archer;

/// <summary>
/// One archer of the lobby or a match: who it is and what it carries, the visible model built from that loadout,
/// its animation states, and its side of aiming, strafing and the shot cycle.
/// </summary>
public sealed partial class ArcherPlayer : MonoBehaviourObject
{
    public enum AniState
    {
        None = 0, Idle = 1, MoveRight = 2, MoveLeft = 3, ShotReady = 4, Shot = 5, Reload = 6, LobbyIdle = 7,
        InGameReady = 8, BackTurn = 9, ReadyIdle = 10, ResultPose = 11,
    }

    public enum PartsRootType { Bow = 0, Max = 1 }

    /// <summary>
    /// Node names looked up in the loaded models: the grip is searched in the character model and
    /// carries the bow, while the arrow seat and the effect point are searched in the bow model.
    /// </summary>
    public const string BOW_ROOT_NAME = "Dummy_grip";
    public const string ARROW_ROOT_NAME = "Bone_arrow";
    public const string BOW_EFFECT_ROOT_NAME = "effect_pos";

    public const string Parameter_WalkDirection = "WalkDirection";
    public const string Parameter_AttackStep = "AttackStep";
    public const string Parameter_ReloadTrigger = "ReloadTrigger";
    public const string Parameter_InGameReady = "InGameReady";
    public const string Parameter_Arrived = "Arrived";
    public const string Parameter_IsIntroStep = "IsIntroStep";
    public const string Parameter_AimValue = "AimValue";
    public const string Parameter_ReadyIdle = "ReadyIdle";
    public const string Parameter_ResultPose = "ResultPose";

    public static readonly int HashID_State_BackTurn = Animator.StringToHash("PlayerLayer.BackTurn");
    public static readonly int HashID_State_LobbyIdle = Animator.StringToHash("PlayerLayer.LobbyIdle");
    public static readonly int HashID_State_Idle = Animator.StringToHash("PlayerLayer.Idle");

    /// <summary>
    /// Vector3.Zero stands for no destination: ClearMove writes it and MoveRoutine then stays put.
    /// </summary>
    public Vector3 m_DestPos;
    /// <summary>
    /// MoveRoutine leaves this set when it stops at the band's edge, so MovePlayer starts no new
    /// strafe until ClearMove has run.
    /// </summary>
    private Routine? m_MoveCoroutine;
    private Routine? m_RotateCoroutine;
    public float m_DestEulerY;
    public int m_CheckLayer = -1;
    public Runtime.Physics.RaycastHit m_HitInfo;
    /// <summary>
    /// Taken from the worn bow's MagazineCnt when the loadout is loaded; 1 until then.
    /// </summary>
    public int m_ReloadMax = 1;
    /// <summary>
    /// Arrows left, one fewer per release. With a maximum of 3, three releases without a natural
    /// end between them leave 0, and the next natural end plays the reload and sets 3 again.
    /// </summary>
    public int m_CurrReload = 1;
    /// <summary>
    /// Can be out of date when read directly, since the IsReloading getter is what clears it once
    /// the animator has left the reload state.
    /// </summary>
    public bool m_isReloading;

    /// <summary>From the template: moves the run-in when present, disabled at other times.</summary>
    public NavMeshAgent? navAgent;
    public Animator? m_Animator;
    public Animator? m_BowAnimator;
    public AniState m_AniState;
    private Routine? m_ReadyHoldCoroutine;
    /// <summary>
    /// Non-null means the run-in is under way; FinishIntroMove must null it or IsRunning stays
    /// true.
    /// </summary>
    private Routine? m_IntroMoveCoroutine;
    /// <summary>
    /// Seconds of real time between the release and the ArrowFly step, unaffected by slow motion.
    /// </summary>
    public float m_ShootEventTime = 0.03f;

    public long m_PID;
    public string m_Name = string.Empty;
    public string m_FacebookID = string.Empty;
    public string m_CountryCode = string.Empty;
    public int m_Level;
    public int m_Trophy;
    public int m_Slot;
    public CommonDefine.AITypes m_AIType;
    public Dictionary<EquipTypes, List<BaseEquipment>> m_Equipments = new();

    /// <summary>The turning root (yaw) and parent of the character model; set by the template.</summary>
    public Transform? m_trShapeParent;
    public SceneObject? m_objShape;
    public Transform? m_trShape;

    public Dictionary<PartsRootType, Transform> m_dicPartRoots = new();
    /// <summary>
    /// The items the visible model was last built from, as opposed to the loadout in m_Equipments.
    /// LoadBowShape compares item ids here and skips a bow already linked.
    /// </summary>
    public Dictionary<EquipTypes, BaseEquipment> m_dicLinkEquipment = new();
    public SceneObject? m_objBow;
    public Transform? m_trBowEffectPos;
    public SceneObject? m_objArrow;
    /// <summary>
    /// The bow and arrow names asked for last; a delivery under another name is dropped, so a late
    /// model cannot replace a newer choice.
    /// </summary>
    public string m_BowAssetID = string.Empty;
    public string m_ArrowAssetID = string.Empty;
    /// <summary>
    /// Remembered apart from the model, so a bow that arrives later takes on the visibility set
    /// before it.
    /// </summary>
    public bool m_isVisibleBow;
    public Action<ArrowObject>? m_callbackArrow;

    public long PID => m_PID;
    public string PlayerName => m_Name;
    public int Level => m_Level;
    public int Trophy => m_Trophy;
    public string FacebookID => m_FacebookID;
    public string CountryCode => m_CountryCode;
    public CommonDefine.AITypes AIType => m_AIType;
    public Dictionary<EquipTypes, List<BaseEquipment>> Equipments => m_Equipments;
    public int SlotNumber { get => m_Slot; set => m_Slot = value; }
    public bool IsAI => m_AIType is CommonDefine.AITypes.Tutorial or CommonDefine.AITypes.UserData;

    protected override void OnCreate()
    {
        m_CheckLayer = Layers.GetMask(CommonDefine.Layer_GroundObject, CommonDefine.Layer_GroundObjectHide, CommonDefine.Layer_Default);
        navAgent = _gameObject.GetComponent<NavMeshAgent>();
        SetNavAgentEnabled(false);
    }

    private void SetNavAgentEnabled(bool isEnabled)
    {
        if (navAgent.IsAlive())
            navAgent!.Enabled = isEnabled;
    }

    /// <summary>
    /// A null loadout leaves the present one in place.
    /// </summary>
    public void Init(int slot, long pid, string name, int level, int trophy, string? facebookid, string? strCountryCode,
        Dictionary<EquipTypes, List<BaseEquipment>>? equipments, CommonDefine.AITypes aitype)
    {
        m_Slot = slot;
        m_PID = pid;
        m_Name = name ?? string.Empty;
        m_Level = level;
        m_Trophy = trophy;
        m_FacebookID = facebookid ?? string.Empty;
        m_CountryCode = strCountryCode ?? string.Empty;
        m_AIType = aitype;
        if (equipments is not null)
            BaseEquipment.CopyEquipInfos(equipments, m_Equipments);
    }

    /// <summary>The name shown for an archer registered without one: its player id.</summary>
    public static string NameOrId(string? name, long pid) =>
        string.IsNullOrEmpty(name) ? pid.ToString(CultureInfo.InvariantCulture) : name;

    public List<BaseEquipment>? GetEquipItem(EquipTypes type) => m_Equipments.GetValueOrDefault(type);

    public CharacterEquipment? GetEquippedCharacter() => FirstAttached(EquipTypes.Character) as CharacterEquipment;

    public int GetEquippedCharacterID() => GetEquippedCharacter()?.ItemID ?? 0;

    /// <summary>The worn costume of the worn character; 0 for none.</summary>
    public int GetEquippedCostumeID()
    {
        // With character 3 worn, an attached costume made for character 2 is passed over and one
        // made for 3 is returned.
        int characterID = GetEquippedCharacterID();
        var costumes = GetEquipItem(EquipTypes.Costume);
        return costumes?.Find(item => item is CostumeEquipment { IsAttach: true } c && c.CompatibleCharacterID == characterID)?.ItemID ?? 0;
    }

    public BowEquipment? GetEquippedBowItem() => FirstAttached(EquipTypes.Bow) as BowEquipment;

    /// <summary>The first consumable of that effect, switched on or not.</summary>
    public ConsumEquipment? GetEquippedConsumItem(Vendrel.Shared.EConsumableItemEffectType type)
    {
        var items = GetEquipItem(EquipTypes.ConsumItem);
        if (items is null)
            return null;
        // IsAttach is deliberately not tested here, unlike in FirstAttached; list order decides
        // between two of the same effect.
        foreach (var item in items)
            if (item is ConsumEquipment consumable && consumable.EffectType == type)
                return consumable;
        return null;
    }

    /// <summary>
    /// Callers cast the result, so a first attached item of another class gives them null without a
    /// further search.
    /// </summary>
    private BaseEquipment? FirstAttached(EquipTypes type)
    {
        var items = GetEquipItem(type);
        if (items is null)
            return null;
        foreach (var item in items)
            if (item is { IsAttach: true })
                return item;
        return null;
    }
}
