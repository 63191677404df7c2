using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;

// The input blocker: a full-screen touch catcher that lies under the Sky popups, so a connection-loss notice stays
// pressable, with a dark backdrop and a loading icon that may appear later. Its timers run on real time: a slowed
// shot must not stretch the wait before the icon.
public sealed partial class UIPopupPanelManager
{
    private const int DefenceDepth = 3900;
    private TouchArea? m_defenceArea;
    private Image? m_defenceBackdrop;
    private Label? m_loadingIcon;
    private double m_iconDueAt = -1;
    private int m_iconNotBeforeFrame;
    private double m_autoCloseAt = -1;
    private Action? m_defenceCloseCallback;

    /// <summary>True while the touch blocker is up.</summary>
    public bool IsTouchDefenceOn => m_defenceArea is not null && m_defenceArea.SceneObject.ActiveSelf;

    /// <summary>True while the blocker's loading icon shows.</summary>
    public bool IsLoadingIconOn => m_loadingIcon is not null && m_loadingIcon.SceneObject.ActiveSelf;

    /// <summary>Raises the blocker as OpenTouchDefence does and shows its loading icon after AutoVisibleIcon seconds (0: next frame).</summary>
    public void SetInputDefenceLoadingIcon(float AutoVisibleIcon, float fAutoDelayTime)
    {
        OpenTouchDefence(fAutoDelayTime);
        m_iconDueAt = Time.RealNow + Math.Max(AutoVisibleIcon, 0f);
        m_iconNotBeforeFrame = Time.FrameCount + 1;
    }

    /// <summary>Raises the blocker without icon; above 0 it lowers itself after that many seconds.</summary>
    public void OpenTouchDefence(float fAutoDelayTime)
    {
        EnsureDefence();
        m_defenceArea!.SceneObject.SetActive(true);
        if (fAutoDelayTime > 0)
        {
            m_autoCloseAt = Time.RealNow + fAutoDelayTime;
        }
        else
        {
            m_autoCloseAt = -1;
            m_defenceCloseCallback = null;
        }
    }

    /// <summary>Raises a self-lowering blocker that runs onClose when it lowers itself.</summary>
    public void OpenTouchDefence(float fAutoDelayTime, Action? onClose)
    {
        OpenTouchDefence(fAutoDelayTime);
        if (fAutoDelayTime > 0)
            m_defenceCloseCallback = onClose;
    }

    /// <summary>Lowers the blocker and cancels its pending icon and automatic lowering; safe when it is down.</summary>
    public void CloseTouchDefence()
    {
        m_defenceCloseCallback = null;
        m_autoCloseAt = -1;
        m_iconDueAt = -1;
        m_defenceArea?.SceneObject.SetActive(false);
        m_loadingIcon?.SceneObject.SetActive(false);
        m_defenceBackdrop?.SceneObject.SetActive(false);
    }

    private void UpdateTouchDefence()
    {
        if (m_iconDueAt >= 0 && Time.RealNow >= m_iconDueAt && Time.FrameCount >= m_iconNotBeforeFrame)
        {
            m_iconDueAt = -1;
            m_defenceBackdrop?.SceneObject.SetActive(true);
            m_loadingIcon?.SceneObject.SetActive(true);
        }
        if (m_autoCloseAt >= 0 && Time.RealNow >= m_autoCloseAt)
        {
            var onClose = m_defenceCloseCallback;
            CloseTouchDefence();
            Utility.SafeInvoke(onClose);
        }
    }

    private void EnsureDefence()
    {
        if (m_defenceArea.IsAlive())
            return;
        var root = new SceneObject("TouchDefence");
        root.Transform.SetParent(Transform, keepWorld: false);
        m_defenceArea = root.AddComponent<TouchArea>();
        m_defenceArea.Rect = new ScreenRect(0, 0, ScreenBuilder.Width, ScreenBuilder.Height);
        m_defenceArea.Depth = DefenceDepth;
        // A listener of its own swallows the touches it catches.
        EventListener.Get(root);

        var backdrop = new SceneObject("Backdrop");
        backdrop.Transform.SetParent(root.Transform, keepWorld: false);
        m_defenceBackdrop = backdrop.AddComponent<Image>();
        m_defenceBackdrop.Rect = m_defenceArea.Rect;
        m_defenceBackdrop.Tint = new Colour(0, 0, 0, 0.35f);
        m_defenceBackdrop.Depth = DefenceDepth;

        var icon = new SceneObject("LoadingIcon");
        icon.Transform.SetParent(root.Transform, keepWorld: false);
        m_loadingIcon = icon.AddComponent<Label>();
        m_loadingIcon.Text = "Loading...";
        m_loadingIcon.FontSize = 30f;
        m_loadingIcon.Anchor = TextAnchor.Centre;
        m_loadingIcon.Position = new System.Numerics.Vector2(ScreenBuilder.Width / 2f, ScreenBuilder.Height / 2f);
        m_loadingIcon.Depth = DefenceDepth + 1;
        backdrop.SetActive(false);
        icon.SetActive(false);
    }
}
