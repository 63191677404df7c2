using System.Numerics;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Ui.Screens.Match;

/// <summary>
/// The overlay that turns touches into aiming and shooting, the base of the solo and compete hunting screens: a press
/// on the aim area draws the bow, a drag aims by turning the camera and the archer, a release shoots, and a second
/// finger, a lift while the camera still zooms or the cancel button cancels. The field hears the same shot steps
/// on the in-match event bus and reads the perfect-aim flag when it fires.
/// </summary>
public abstract partial class PanelIngameAim : UIPopupPanel
{
    /// <summary>The density the design screen stands for when the device tells none (a phone held sideways).</summary>
    public const float DefaultScreenDpi = 240f;

    public float m_moveThreshold = 50f;
    public float m_verticalValue = 10f;
    public float m_horizontalValue = 15f;

    public GameButton? m_btnCancel;
    public SceneObject? m_objAim;
    public Sprite? m_trCrosshair;
    public Sprite? m_sprReload;
    public Sprite? m_sprCrosshair;
    public Sprite? m_sprCrosshairAni;
    public SceneObject? m_objFullCharge;
    public Widget? m_objTopViewClickArea;
    public Widget? m_objCameraRotClickArea;
    public Widget? m_objTrigger;
    public SceneObject? m_btnTrigger;
    public Sprite? m_trTriggerClick;

    public Vector2 m_OriAimScale = Vector2.One;

    /// <summary>A release counts as a perfect shot while this is set; it is set only inside the perfect-aim window.</summary>
    public bool m_isAimBonus;

    public bool m_isReload;
    public bool m_isActiveIngame;
    public bool m_isCameraRotMove;
    public ShotSteps m_ShotStep;
    public Vector2 m_rootPoint;
    public Vector2 m_currPoint;
    public float m_PointMoveTime;
    public bool m_isCancelHover;
    public Animal? m_AimAnimal;

    private Routine? m_perfectAimRoutine;
    private bool m_isFullDraw;
    private bool m_isPerfectAimUsed;
    private Routine? m_cancelHideRoutine;
    private Routine? m_triggerRingRoutine;

    public bool IsAimBonus => m_isAimBonus;
    public float Vertical => m_currPoint.X - m_rootPoint.X;
    public float VerticalClamp01 => m_moveThreshold > 0 ? Vertical / m_moveThreshold : 0f;
    public float Horizontal => m_currPoint.Y - m_rootPoint.Y;
    public float HorizontalClamp01 => m_moveThreshold > 0 ? Horizontal / m_moveThreshold : 0f;

    /// <summary>The trigger ring grows while the camera zooms in; while it does, the aim neither turns nor drifts.</summary>
    public bool IsTriggerRingRunning => m_triggerRingRoutine.Runs();

    /// <summary>Sets the leash radius and the turn gains from the screen's density (dots per centimetre), then binds the touches.</summary>
    protected void InitAim(float dpi)
    {
        if (m_trCrosshair is not null)
            m_OriAimScale = m_trCrosshair.Scale;
        float density = dpi > 0 ? dpi : DefaultScreenDpi;
        m_moveThreshold = MathF.Round(density / 2.54f, MidpointRounding.AwayFromZero);
        m_verticalValue = m_horizontalValue = MathF.Round(m_moveThreshold * 0.1f, MidpointRounding.AwayFromZero);
        BindTouches();
        OnAwake();
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>The shot-step listener: a repeated step is ignored, a new one stored and handled.</summary>
    public virtual void SetShotStep(ShotSteps step, bool isEvent)
    {
        if (step == m_ShotStep)
            return;
        m_ShotStep = step;
        switch (step)
        {
            case ShotSteps.None:
                SetShotStepNone(isEvent);
                break;
            case ShotSteps.Ready:
                SetShotStepReady();
                break;
            case ShotSteps.Shot:
                SetShotStepShot();
                break;
            case ShotSteps.ArrowFly:
                SetShotStepArrowFly();
                break;
        }
    }

    /// <summary>Only stores the step.</summary>
    public void SetShotStep(ShotSteps step) => m_ShotStep = step;

    public virtual void SetShotStepNone(bool isEvent)
    {
        m_currPoint = m_rootPoint;
        m_PointMoveTime = 0;
        m_isAimBonus = false;
        SetCameraRot(false);
        GameObjectUtility.SafeSetActive(m_objCameraRotClickArea, true);
        SetVisibleCancel(false, false);
        GameObjectUtility.SafeSetActive(m_btnTrigger, true);
        if (isEvent)
            SetVisibleAim(false);
        else
            SetColorCrosshair(Colour.White);
    }

    public virtual void SetShotStepReady()
    {
        SetCameraRot(false);
        GameObjectUtility.SafeSetActive(m_objCameraRotClickArea, false);
        SetColorCrosshair(Colour.White);
        SetVisibleAim(true);
        SetVisibleCancel(true, false);
    }

    public virtual void SetShotStepShot()
    {
        SetVisibleAim(false);
        SetVisibleCancel(false, false);
    }

    public virtual void SetShotStepArrowFly()
    {
    }

    /// <summary>Touches drive the shot cycle only while this is set.</summary>
    public virtual void SetActiveInGame(bool isActive) => m_isActiveIngame = isActive;

    public void SetReload(bool isReload) => m_isReload = isReload;

    public bool GetReload() => m_isReload;

    /// <summary>Shows the trigger button once the archer stands at the shooting spot.</summary>
    public virtual void ShowUI(bool isFirst) => GameObjectUtility.SafeSetActive(m_btnTrigger, true);

    public void SetVisibleCameraRot(bool visible)
    {
        SetCameraRot(false);
        GameObjectUtility.SafeSetActive(m_objCameraRotClickArea, visible);
    }

    public virtual void SetVisibleCancel(bool visible, bool animated)
    {
        m_isCancelHover = false;
        UtilCoroutine.ClearCoroutine(ref m_cancelHideRoutine, this);
        if (m_btnCancel is null)
            return;
        if (visible)
        {
            m_btnCancel.SceneObject.SetActive(true);
            return;
        }
        if (animated && m_btnCancel.SceneObject.ActiveSelf && CancelHideClip is { } clip && SceneObject.ActiveInHierarchy)
        {
            clip.Play(m_btnCancel.Transform);
            UtilCoroutine.PlayCoroutine(ref m_cancelHideRoutine, HideCancelAfter(clip), this);
            return;
        }
        m_btnCancel.SceneObject.SetActive(false);
    }

    /// <summary>The cancel button's hide animation; may be absent.</summary>
    public Runtime.Ui.Animation.UiClip? CancelHideClip;

    private System.Collections.IEnumerator HideCancelAfter(Runtime.Ui.Animation.UiClip clip)
    {
        while (m_btnCancel is not null && clip.IsPlaying(m_btnCancel.Transform))
            yield return null;
        m_btnCancel?.SceneObject.SetActive(false);
        m_cancelHideRoutine = null;
    }

    public void SetVisibleTrigger(bool visible)
    {
        GameObjectUtility.SafeSetActive(m_btnTrigger, visible);
        ResetTriggerRing();
        if (visible)
            GameObjectUtility.SafeSetActive(m_objFullCharge, false);
    }

    public void SetVisibleAim(bool visible)
    {
        GameObjectUtility.SafeSetActive(m_objAim, visible);
        if (!visible)
            SetVisibleAimAni(false);
    }

    /// <summary>
    /// Showing starts the perfect-aim window once per full draw while an animal is under the aim; hiding stops it and
    /// puts the ring back, so a window lost by aiming away is gone for that draw.
    /// </summary>
    public void SetVisibleAimAni(bool visible)
    {
        if (visible)
        {
            if (m_isFullDraw && !m_perfectAimRoutine.Runs() && !m_isPerfectAimUsed && m_ShotStep == ShotSteps.Ready)
            {
                m_isPerfectAimUsed = true;
                UtilCoroutine.PlayCoroutine(ref m_perfectAimRoutine, PerfectAim(), this);
            }
            return;
        }
        m_isAimBonus = false;
        UtilCoroutine.ClearCoroutine(ref m_perfectAimRoutine, this);
        SetAimScale(m_OriAimScale);
        SetColorCrosshair(Colour.White);
        GameObjectUtility.SafeSetActive(m_sprCrosshairAni, false);
    }

    public void SetAimScale(Vector2 scale)
    {
        if (m_trCrosshair is not null)
            m_trCrosshair.Scale = scale;
    }

    public void SetAimAniColor(Colour colour) => TintRing(colour);

    public void SetColorCrosshair(Colour colour)
    {
        foreach (var sprite in new[] { m_sprReload, m_sprCrosshair })
            if (sprite is not null)
                sprite.Colour = colour;
        TintRing(colour);
    }

    // The shrinking ring is a hollow circle: its outline takes the tint, so it never covers the animal it rings.
    private void TintRing(Colour colour)
    {
        if (m_sprCrosshairAni is null)
            return;
        m_sprCrosshairAni.Colour = Colour.Clear;
        m_sprCrosshairAni.OutlineColour = colour.WithAlpha(colour.A * 0.9f);
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_AimAnimal = null;
        m_isReload = false;
        SetVisibleAim(false);
        SetActiveInGame(false);
        SetVisibleCancel(false, false);
        SetShotStep(ShotSteps.None);
        GameObjectUtility.SafeSetActive(m_btnTrigger, false);
        ResetTriggerRing();
        EventManager.SetEvent_ShotStep(SetShotStep, true);
    }

    protected override void OnOut(bool isCloseAll)
    {
        m_AimAnimal = null;
        EventManager.SetEvent_ShotStep(SetShotStep, false);
    }

    private void ResetTriggerRing()
    {
        UtilCoroutine.ClearCoroutine(ref m_triggerRingRoutine, this);
        if (m_trTriggerClick is not null)
            m_trTriggerClick.Scale = Vector2.Zero;
    }
}
