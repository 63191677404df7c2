using System.Collections;
using System.Numerics;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Runtime.Input;
using Runtime.Rendering;
using Runtime.Timing;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Ui.Screens.Match;

// Every frame: the aim turning the camera and the archer, the drift of a held draw, the trigger ring, the perfect-aim
// window and the aim test that colours the crosshair.
public abstract partial class PanelIngameAim
{
    private static readonly Colour InRange = new(0, 1, 0, 1);
    private static readonly Colour OutOfRange = new(1, 0, 0, 1);

    public override void OnUpdate()
    {
        if (m_ShotStep == ShotSteps.Ready && Touches.Count > 1)
            SetShotReadyCancel();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!_activeSelf)
            return;
        var camera = CameraManager.Instance;
        switch (m_ShotStep)
        {
            case ShotSteps.Ready:
                if (camera.IsCameraViewMove && Touches.Count == 0)
                {
                    SetShotReadyCancel();
                    break;
                }
                if (!m_triggerRingRoutine.Runs())
                    Aim(camera);
                CheckAnimalInAim();
                break;
            case ShotSteps.None when m_isActiveIngame && !camera.IsCameraViewMove:
                ValidReload();
                if (m_isCameraRotMove && m_moveThreshold > 0)
                    EventManager.ExcuteEvent_RotationPlayer(Vertical / m_moveThreshold * TimeHelper.CheckDeltaTime * m_verticalValue, true);
                break;
        }
        OnLateUpdate();
    }

    // The offset turns each axis by at most its gain per second; the second zoom slows it by its rate. Screen y grows
    // downwards, so a finger moving up looks up, and the drift (a negative speed) lets the aim sink.
    private void Aim(CameraManager camera)
    {
        var tuning = TempInfoManager.Instance;
        if (m_PointMoveTime > 0 && TimeHelper.time > m_PointMoveTime)
            SetDragPoint(new Vector2(0, -tuning.ShotReadyAimAutoSpeed * TimeHelper.updateDeltaTime), true);
        if (m_moveThreshold <= 0)
            return;
        float k = camera.DuplicationMoveRate > 0 ? tuning.DuplicationCamRotationSpeedMax * camera.DuplicationMoveRate : 1f;
        float dt = TimeHelper.CheckDeltaTime;
        EventManager.ExcuteEvent_CameraRotation(k * Horizontal / m_moveThreshold * dt * m_horizontalValue);
        EventManager.ExcuteEvent_RotationPlayer(k * Vertical / m_moveThreshold * dt * m_verticalValue, false);
    }

    /// <summary>
    /// The animal under the aim; the crosshair is green within the bow's range, red beyond, white without an archer
    /// or while the arrow's line to the animal is blocked (the animal stays aimed at: ring, bonus and card go on).
    /// </summary>
    public virtual bool CheckAnimalInAim()
    {
        var animals = AnimalManager.Instance;
        animals.CheckAnimalAim(Vector3.Zero, out Animal? animal);
        m_AimAnimal = animal;
        if (animal is null)
        {
            SetVisibleAimAni(false);
            return false;
        }
        var archer = PlayerManager.Instance.m_MyCharacter;
        if (archer is null || animals.IsAimLineBlocked)
            SetColorCrosshair(Colour.White);
        else
            SetColorCrosshair(Vector3.Distance(archer.Transform.Position, animal.Transform.Position) <= archer.GetRange() ? InRange : OutOfRange);
        SetVisibleAimAni(true);
        return true;
    }

    // Grows the trigger ring while the camera zooms in with the draw; then the full-charge mark and the perfect-aim window.
    private IEnumerator TriggerRing()
    {
        InitPoint();
        GameObjectUtility.SafeSetActive(m_objFullCharge, false);
        var camera = CameraManager.Instance;
        if (m_trTriggerClick is not null)
        {
            float speed = 1f / Math.Max(0.01f, TempInfoManager.Instance.ZoomInMainCamTime);
            float t = 0;
            while (camera.IsCameraViewMove)
            {
                m_trTriggerClick.Scale = new Vector2(Math.Min(t, 1f));
                t += TimeHelper.CheckDeltaTime * speed;
                yield return null;
            }
            m_trTriggerClick.Scale = Vector2.One;
        }
        else
        {
            while (camera.IsCameraViewMove)
                yield return null;
        }
        m_triggerRingRoutine = null;
        SetVisibleTrigger(false);
        GameObjectUtility.SafeSetActive(m_objFullCharge, true);
        m_isFullDraw = true;
    }

    /// <summary>
    /// The perfect-aim window of a full draw: the ring shrinks from its own size to the target size and reddens over
    /// the aim time; while it is near the target (and for the bow's accuracy time after) a release is perfect, then
    /// the window closes. A release outside it is an ordinary shot.
    /// </summary>
    private IEnumerator PerfectAim()
    {
        var tuning = TempInfoManager.Instance;
        var target = new Vector2(tuning.AimNewDestScale, tuning.AimNewDestScale);
        GameObjectUtility.SafeSetActive(m_sprCrosshairAni, true);
        float t = 0;
        float length = Math.Max(0.01f, tuning.AimZoomInTime);
        while (t < 1f)
        {
            var scale = Vector2.Lerp(m_OriAimScale, target, t);
            SetAimScale(scale);
            SetAimAniColor(new Colour(1, 1 - t, 1 - t, 1));
            m_isAimBonus = Math.Abs(scale.X - target.X) <= tuning.AimScaleGapCheck;
            yield return null;
            t += TimeHelper.CheckDeltaTime / length;
        }
        SetAimScale(target);
        m_isAimBonus = true;
        yield return new WaitSeconds(tuning.AimBonusWaitingTime);
        m_isAimBonus = false;
        m_perfectAimRoutine = null;
    }
}
