using System.Numerics;
using Game.Core;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Cameras;
using Game.Fx;
using Game.Match;
using Game.Ui;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Field.Archer;

// The release: a flying arrow is cloned and placed at the camera, the whole path is computed and resolved, and the
// time scale, the animals' speed and the sounds are set for the flight.
public sealed partial class PlayerManager
{
    public bool m_isShot;
    public bool m_isArrowFly;
    public int m_ArrowCount;
    public List<ArrowObject> m_listArrows = new();
    public ArrowObject? m_CurrArrow;
    public Vector3 m_ShotForward;
    public int m_LayerMask = -1;
    public int m_AnimalLayer;
    public RaycastHit? m_HitInfo;
    public Transform? m_HitParent;
    public int m_HitResultValue;
    public bool m_isLastShot;
    public float m_ArrowGravity;
    public bool m_isPerfect;

    /// <summary>
    /// The damage rolled for the path's animal hit. The kill is predicted with it, so the flight applies and
    /// reports this same roll instead of drawing a new one.
    /// </summary>
    public int m_HitDamage;

    // What the path passes through: arrows, archers, leaves and the default layer.
    private static readonly string[] s_PathIgnoredLayers =
    {
        CommonDefine.Layer_Arrow, CommonDefine.Layer_Player, CommonDefine.Layer_Leaf, CommonDefine.Layer_MoveArrow, CommonDefine.Layer_Default,
    };

    /// <summary>The layers an arrow's path meets.</summary>
    public static int PathLayerMask => ~Layers.GetMask(s_PathIgnoredLayers);

    public bool IsLastShot => m_isLastShot;

    public void SetShotInfo(ArcherPlayer? _player)
    {
        ClearArrowInfo();
        if (_player is null)
            return;
        var arrow = _player.GetClonedArrow(OnArrowChanged);
        if (arrow is null)
            return;
        arrow.SetActive(false);
        m_isPerfect = RoundManager.Instance.GetAimScreen()?.m_isAimBonus ?? false;
        ChangeLayer(arrow._transform, Layers.NameToLayer(CommonDefine.Layer_MoveArrow), true);
        arrow.ShowEffect(m_isPerfect);
        m_isShot = true;
        m_listArrows.Add(arrow);
        m_CurrArrow = arrow;

        var camera = CameraManager.Instance.Transform;
        arrow._position = camera.Position;
        m_ShotForward = Vector3.Normalize(camera.Forward);
        m_isLastShot = false;
        m_ArrowGravity = TempInfoManager.Instance.Arrow_gravity;
        arrow._rotation = _player.GetTransformArrow()?.Rotation ?? _player._rotation;
        CalculateArrowMove(arrow, arrow._position, m_ShotForward);

        SetShotCamMovingType();
        bool isChase = m_ShotCamMovingType == ShotCamMovingType.ChaseAndSlowHitCam;
        CameraManager.Instance.StartCameraShotView(m_isLastShot && isChase);
        PlayReleaseEffects(isChase);
        _player.PlayAnimationShot();
    }

    private void PlayReleaseEffects(bool isChase)
    {
        var tuning = TempInfoManager.Instance;
        var audio = AudioManager.Instance;
        var animals = AnimalManager.Instance;
        if (m_isLastShot)
        {
            TimeHelper.SlowTime(isChase ? 1f : tuning.NormalShotTimeScale, 0f, 1f);
            audio.PlaySound(SoundTypes.BowShot, false, 1f);
            if (m_ShotCamMovingType == ShotCamMovingType.None)
                audio.PlaySound(SoundTypes.FlyArrow, false, 1f);
            animals.SetSlowAnimals(0f);
            UIPopupPanelManager.Instance.HideWarning();
            return;
        }
        TimeHelper.SlowTime(tuning.NormalShotTimeScale, 0f, 1f);
        animals.SetSlowAnimals(m_HitResultValue > 0 ? 0f : tuning.NormalShotAnimalSlowSpeed);
        audio.PlaySound(SoundTypes.BowShot, false, 1f);
        audio.PlaySound(SoundTypes.FlyArrow, false, 1f);
    }

    /// <summary>A real arrow arriving after the default one takes the current arrow's place and pose.</summary>
    public void OnArrowChanged(ArrowObject arrow)
    {
        if (m_CurrArrow is null)
            return;
        Vector3 position = m_CurrArrow._position;
        Quaternion rotation = m_CurrArrow._rotation;
        m_listArrows.Remove(m_CurrArrow);
        SceneObject.Destroy(m_CurrArrow.SceneObject);
        m_CurrArrow = arrow;
        ChangeLayer(arrow._transform, Layers.NameToLayer(CommonDefine.Layer_MoveArrow), true);
        arrow.ShowEffect(m_isPerfect);
        m_listArrows.Add(arrow);
        arrow._position = position;
        arrow._rotation = rotation;
    }

    public static void ChangeLayer(Transform trans, int layer, bool isChild)
    {
        trans.SceneObject.Layer = layer;
        if (!isChild)
            return;
        for (int i = 0; i < trans.ChildCount; i++)
            ChangeLayer(trans.GetChild(i), layer, true);
    }

    /// <summary>Forgets the shot: the hit, the current arrow, the flight, and the path two below the newest.</summary>
    public void ClearArrowInfo()
    {
        InitHitInfos();
        m_CurrArrow = null;
        m_isShot = false;
        m_isArrowFly = false;
        m_isPerfect = false;
        m_ShotForward = Vector3.Zero;
        UtilCoroutine.ClearCoroutine(ref m_ArrowMoveCoroutine, this);
        m_AnimalLayer = Layers.NameToLayer(CommonDefine.Layer_Animal);
        m_LayerMask = PathLayerMask;
        ForgetPath(m_ArrowCount - 2);
    }

    public void InitHitInfos()
    {
        m_HitResultValue = 0;
        m_HitInfo = null;
        m_HitParent = null;
        m_isLastShot = false;
        m_HitDamage = 0;
    }

    /// <summary>Destroys every shot arrow and forgets every path.</summary>
    public void ClearArrow()
    {
        ClearArrowInfo();
        foreach (var arrow in m_listArrows)
            if (arrow.IsAlive())
                SceneObject.Destroy(arrow.SceneObject);
        m_listArrows.Clear();
        ForgetAllPaths();
    }
}
