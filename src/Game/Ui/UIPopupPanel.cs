using System.Numerics;
using Game.Core.Singletons;
using Runtime.Ui;
using Runtime.Ui.Animation;

namespace Game.Ui;

/// <summary>
/// Base of every screen, bar and popup: one long-lived instance shown (<see cref="In"/>), closed with its outro
/// (<see cref="Out(bool)"/>) or at once (<see cref="OutNow"/>), losing and regaining focus, and re-based in depth by
/// the panel manager. Screens fill in the virtual hooks.
/// </summary>
public abstract partial class UIPopupPanel : MonoBehaviourObject
{
    /// <summary>Played each time the panel's object becomes active; may be empty.</summary>
    public UiClip? IntroAnimation;

    /// <summary>Played by <see cref="Out(bool)"/>; may be empty.</summary>
    public UiClip? OutroAnimation;

    /// <summary>The panel closes by itself as soon as its intro has played (toast-like panels).</summary>
    public bool isAutomaticallyOut;

    /// <summary>When another popup takes the focus, the panel is parked at <see cref="hidePosition"/> until focused again.</summary>
    public bool isLostFocusHide;

    public Vector3 hidePosition = new(-100000, 0, 0);

    /// <summary>The depth band; the manager overwrites it every time the panel is shown.</summary>
    public UIPopupLevel PopupLevel;

    protected bool m_isIn;
    protected bool m_isFirstOut;
    protected bool m_isOut;
    protected bool m_isCameraCheck;
    protected bool m_isIn3DCamera;
    protected bool m_isFocus;
    protected bool m_isHide;
    protected Vector3 m_lastHidePosition;

    public bool IsIn => m_isIn;

    public bool IsFirstOut => m_isFirstOut;

    public bool IsFocus => m_isFocus;

    /// <summary>True while the intro or the outro plays.</summary>
    public bool IsInOrOutAnimationPlaying =>
        (IntroAnimation?.IsPlaying(Transform) ?? false) || (OutroAnimation?.IsPlaying(Transform) ?? false);

    /// <summary>Shown, not animating and not closing.</summary>
    public bool IsStopAnimation => _activeSelf && !IsInOrOutAnimationPlaying && !m_isOut;

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
            UIPopupPanelManager.Instance_noneCreate?.SetUnVisiblePopup(this);
    }

    /// <summary>Called once per frame while the panel is active.</summary>
    public virtual void OnUpdate()
    {
    }

    protected virtual void OnIn(bool isFirstCall)
    {
    }

    protected virtual void OnOut(bool isCloseAll)
    {
    }

    public virtual void OnFocus()
    {
    }

    public virtual void OnLostFocus()
    {
    }

    public virtual void OnBackButton()
    {
    }

    /// <summary>Shows the panel; <c>OnIn</c> hears whether it was not already shown.</summary>
    public void In()
    {
        StartPanel();
        m_isOut = isAutomaticallyOut;
        OnIn(!m_isIn);
        m_isIn = true;
        m_isFocus = true;
    }

    /// <summary>Shows the panel again without touching its closing or focus state.</summary>
    public void BackIn()
    {
        StartPanel();
        OnIn(!m_isIn);
        m_isIn = true;
    }

    public void Out(bool isCloseAll) => Out(false, isCloseAll);

    /// <summary>Starts closing with the outro; the per-frame step deactivates the panel when it ends.</summary>
    public void Out(bool isFirstOut, bool isCloseAll)
    {
        if (!_activeSelf)
            return;
        // Closing ends the intro; without an outro the panel goes at the next frame.
        IntroAnimation?.Stop(Transform);
        PlayAnimation(OutroAnimation);
        m_isIn = false;
        m_isOut = true;
        m_isFirstOut = isFirstOut;
        OnOut(isCloseAll);
    }

    /// <summary>Closes at once, without the outro; nothing when the panel is not showing.</summary>
    public void OutNow(bool isCloseAll)
    {
        if (!_activeSelf)
            return;
        m_isIn = false;
        m_isOut = true;
        OnOut(isCloseAll);
        m_isFirstOut = false;
        m_isOut = false;
        SetActive(false);
    }

    public void BackOut() => BackOut(false);

    public void BackOut(bool isFirstOut)
    {
        if (!_activeSelf)
            return;
        m_isIn = false;
        m_isOut = true;
        m_isFirstOut = isFirstOut;
    }

    public void StartPanel()
    {
        SetActive(true);
        if (m_isHide)
            RestoreHide();
    }

    public void StopPanel()
    {
        m_isFirstOut = false;
        m_isOut = false;
        SetActive(false);
    }

    public void Focus()
    {
        RestoreHide();
        OnFocus();
        m_isFocus = true;
    }

    public void LostFocus()
    {
        Hide();
        OnLostFocus();
        m_isFocus = false;
    }

    /// <summary>Parks the panel out of sight (when it hides on lost focus), remembering where it was.</summary>
    public void Hide()
    {
        if (m_isHide || !isLostFocusHide || MainPanel is not { } panel)
            return;
        m_lastHidePosition = new Vector3(panel.Position, 0);
        panel.Position = new Vector2(hidePosition.X, hidePosition.Y);
        m_isHide = true;
    }

    public void RestoreHide()
    {
        if (!m_isHide || !isLostFocusHide || MainPanel is not { } panel)
            return;
        panel.Position = new Vector2(m_lastHidePosition.X, m_lastHidePosition.Y);
        m_isHide = false;
    }

    /// <summary>Plays a clip on the panel's widgets; nothing without a main panel or a clip.</summary>
    public void PlayAnimation(UiClip? clip)
    {
        if (MainPanel is null || clip is null)
            return;
        IntroAnimation?.Stop(Transform);
        OutroAnimation?.Stop(Transform);
        clip.Play(Transform);
    }

    /// <summary>Poses the panel at the end of its intro.</summary>
    public void InitAnimation() => InitAnimation(IntroAnimation, -1);

    /// <summary>Poses the panel at a moment of a clip; a negative time is the clip's end.</summary>
    public void InitAnimation(UiClip? clip, float time)
    {
        if (MainPanel is null || clip is null)
            return;
        clip.Stop(Transform);
        clip.Pose(Transform, time);
    }

    /// <summary>Whether the panel lives in a 3D view (under a perspective camera) rather than on the interface.</summary>
    public bool IsIn3DCamera
    {
        get
        {
            CameraCheck();
            return m_isIn3DCamera;
        }
    }

    protected override void OnEnable()
    {
        // The intro plays each time the object becomes active.
        if (IntroAnimation is not null && MainPanel is not null)
            PlayAnimation(IntroAnimation);
    }

    protected override void OnFrame()
    {
        if (m_isOut && !IsInOrOutAnimationPlaying)
        {
            m_isFirstOut = false;
            m_isOut = false;
            SetActive(false);
            if (!_activeSelf)
                return;
        }
        OnUpdate();
    }

    // The interface itself is the orthographic view; only a camera above the panel puts it in a 3D view.
    private void CameraCheck()
    {
        if (m_isCameraCheck)
            return;
        m_isCameraCheck = true;
        m_isIn3DCamera = SceneObject.GetComponentInParent<Runtime.Rendering.Camera>(includeInactive: true) is not null;
    }
}
