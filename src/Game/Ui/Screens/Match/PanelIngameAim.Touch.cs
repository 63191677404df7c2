using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Fx;
using Runtime.Input;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Ui.Screens.Match;

// Presses, releases and drags on the aim, turn and trigger areas and the cancel button.
public abstract partial class PanelIngameAim
{
    private void BindTouches()
    {
        Bind(m_objTopViewClickArea);
        Bind(m_objCameraRotClickArea);
        if (m_objTrigger is not null)
        {
            var trigger = EventListener.Get(m_objTrigger.SceneObject);
            trigger.onPress = pressed => OnPressEventTrigger(m_objTrigger, pressed);
            trigger.onDrag = delta => OnDragEventTrigger(m_objTrigger, delta);
        }
        if (m_btnCancel is not null)
        {
            var cancel = EventListener.Get(m_btnCancel.SceneObject);
            cancel.onPress = pressed => OnPressFunction(m_btnCancel.Background, pressed);
            cancel.onDragOver = () => OnDragOverEvent(m_btnCancel.Background);
        }
    }

    private void Bind(Widget? area)
    {
        if (area is null)
            return;
        var listener = EventListener.Get(area.SceneObject);
        listener.onPress = pressed => OnPressFunction(area, pressed);
        listener.onDrag = delta => OnDragEvent(area, delta);
    }

    private static bool IsSingleFinger => Touches.Count < 2;

    private bool Is(Widget? target, Widget? area) => area is not null && ReferenceEquals(target, area);

    private bool IsCancel(Widget? target) => m_btnCancel is not null && ReferenceEquals(target, m_btnCancel.Background);

    /// <summary>Routes a press or release; true when no rule of this screen took it (derived screens handle their own buttons).</summary>
    public virtual bool OnPressFunction(Widget? target, bool isPressed)
    {
        if (!m_isActiveIngame)
        {
            m_isReload = isPressed && Is(target, m_objTopViewClickArea) && IsSingleFinger;
            return false;
        }
        var players = PlayerManager.Instance;
        if (players.IsPlayerRunning())
            return false;
        m_isReload = false;
        var camera = CameraManager.Instance;
        if (isPressed)
        {
            if (camera.IsCameraViewMove || m_ShotStep is ShotSteps.Shot or ShotSteps.ArrowFly || players.IsReloadingPlayer())
            {
                if (Is(target, m_objTopViewClickArea) && IsSingleFinger)
                    m_isReload = true;
                return false;
            }
            if (Is(target, m_objTopViewClickArea))
            {
                if (IsSingleFinger && m_ShotStep == ShotSteps.None)
                    SetShotReady();
                else if (!IsSingleFinger && m_ShotStep == ShotSteps.Ready)
                    SetShotReadyCancel();
            }
            else if (IsCancel(target))
            {
                if (m_ShotStep == ShotSteps.Ready)
                {
                    m_isCancelHover = true;
                    SetShotReadyCancel();
                }
            }
            else if (Is(target, m_objCameraRotClickArea))
            {
                SetCameraRot(true);
            }
            else
            {
                return true;
            }
            return false;
        }

        if (camera.IsCameraViewMove && m_ShotStep == ShotSteps.Ready)
        {
            SetShotReadyCancel();
            return false;
        }
        if (Is(target, m_objTopViewClickArea))
        {
            if (IsSingleFinger)
            {
                m_currPoint = m_rootPoint;
                m_PointMoveTime = 0;
                if (m_ShotStep == ShotSteps.Ready)
                    SetShotPress();
            }
            else if (m_ShotStep == ShotSteps.Ready)
            {
                SetShotReadyCancel();
            }
        }
        else if (Is(target, m_objCameraRotClickArea))
        {
            SetCameraRot(false);
        }
        else if (!IsCancel(target))
        {
            return true;
        }
        return false;
    }

    private void SetShotPress()
    {
        if (m_isCancelHover)
            SetShotReadyCancel();
        else
            EventManager.ExcuteEvent_ShotStep(ShotSteps.Shot, true);
    }

    /// <summary>A drag on the aim area aims while drawing; on the turn area it turns the archer.</summary>
    public virtual void OnDragEvent(Widget? target, Vector2 delta)
    {
        if (!m_isActiveIngame)
            return;
        if (Is(target, m_objTopViewClickArea))
        {
            if (m_ShotStep == ShotSteps.Ready)
                SetDragPoint(delta, false);
        }
        else if (Is(target, m_objCameraRotClickArea))
        {
            SetDragPoint(delta, true);
        }
    }

    /// <summary>
    /// The trigger is a second aim area: while the screen takes no shots (the round between shots) a press on it is
    /// kept as the redraw wish, as one on the aim area is, so the bow draws once the archer may shoot.
    /// </summary>
    public void OnPressEventTrigger(Widget? target, bool isPressed)
    {
        if (!Is(target, m_objTrigger))
            return;
        if (m_isActiveIngame)
            ResetTriggerRing();
        OnPressFunction(m_objTopViewClickArea, isPressed);
    }

    public void OnDragEventTrigger(Widget? target, Vector2 delta)
    {
        if (m_isActiveIngame && m_ShotStep == ShotSteps.Ready && Is(target, m_objTrigger))
            OnDragEvent(m_objTopViewClickArea, delta);
    }

    /// <summary>The drawing finger slid onto the cancel button.</summary>
    public void OnDragOverEvent(Widget? target)
    {
        if (!IsCancel(target))
            return;
        m_isCancelHover = true;
        SetShotReadyCancel();
    }

    /// <summary>The finger moves; the anchor trails it on a leash of the threshold, so the offset never exceeds it.</summary>
    public void SetDragPoint(Vector2 delta, bool isAuto)
    {
        m_currPoint += delta;
        Vector2 offset = m_rootPoint - m_currPoint;
        if (offset.Length() > m_moveThreshold)
            m_rootPoint = m_currPoint + Vector2.Normalize(offset) * m_moveThreshold;
        if (!isAuto)
            m_PointMoveTime = (float)TimeHelper.time + TempInfoManager.Instance.ShotReadyHoldTime;
    }

    /// <summary>Starts a draw: the drift time, the redraw wish, the Ready step and the trigger ring.</summary>
    public virtual void SetShotReady()
    {
        SetPointMoveTime();
        m_isReload = true;
        m_isAimBonus = false;
        m_isFullDraw = false;
        m_isPerfectAimUsed = false;
        EventManager.ExcuteEvent_ShotStep(ShotSteps.Ready, true);
        UtilCoroutine.PlayCoroutine(ref m_triggerRingRoutine, TriggerRing(), this);
    }

    /// <summary>Cancels a draw with the cancel sound.</summary>
    public virtual void SetShotReadyCancel()
    {
        m_currPoint = m_rootPoint;
        m_isReload = false;
        SetVisibleCancel(false, true);
        AudioManager.Instance.PlaySound(CommonDefine.SoundTypes.BowShotCancel, false, 1f);
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
    }

    /// <summary>The aim drifts by itself from this game time on, unless a drag comes first.</summary>
    public virtual void SetPointMoveTime() =>
        m_PointMoveTime = (float)TimeHelper.time + TempInfoManager.Instance.ShotReadyHoldTime + CameraManager.Instance.GetAimLength() + 0.5f;

    /// <summary>A finger held down while the archer reloaded or the arrow flew draws as soon as the archer is ready.</summary>
    public virtual void ValidReload()
    {
        if (PlayerManager.Instance.m_isServerGameEnd)
        {
            m_isReload = false;
            return;
        }
        if (m_isReload && m_ShotStep == ShotSteps.None && !PlayerManager.Instance.IsReloadingPlayer())
            SetShotReady();
    }

    /// <summary>The turn area held or released.</summary>
    public virtual void SetCameraRot(bool isPressed)
    {
        if (isPressed)
            InitPoint();
        m_isCameraRotMove = isPressed;
        CameraManager.Instance.IsImmediatelyZoomOutView = isPressed;
        if (m_ShotStep == ShotSteps.None)
            EventManager.ExcuteEvent_MoveAnimationPlayer(0);
    }

    /// <summary>Both points at the last touch.</summary>
    public void InitPoint()
    {
        Vector2 at = Touches.Count > 0 ? UiScreen.FromScreen(Touches.Get(0).Position) : m_currPoint;
        m_rootPoint = m_currPoint = at;
    }
}
