using Game.Core.Utilities;
using Game.Server.Account;
using Runtime.Logging;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Ui;

// The input blocker: a full-screen touch catcher above the Bottom popups and below every other level, so a notice
// shown above Bottom stays usable while it is up. Its timers run on real time: a slowed shot must not stretch the
// wait before the icon. A blocker nobody lowers is lowered after a safety time-out, with the connection notice.
public sealed partial class UIPopupPanelManager
{
    /// <summary>The blocker's depth: above up to 49 Bottom popups, below Middle, Top and Sky.</summary>
    public const int TouchDefenceDepth = 50000;

    /// <summary>Seconds a blocker raised without its own time-out may stay up before it is lowered for the player.</summary>
    public const float DefenceSafetySeconds = 30f;

    private UserTouchDefence? m_UserTouchDefence;
    private InvokeCloseTouchDefenceDelegate? m_pInvokeCloseTouchDefenceDelegate;
    private double m_iconDueAt = -1;
    private int m_iconNotBeforeFrame;
    private double m_autoCloseAt = -1;
    private double m_safetyAt = -1;

    /// <summary>True when the blocker exists and catches touches.</summary>
    public static bool IsActiveInputDefence => Instance_noneCreate?.m_UserTouchDefence is { } defence && defence.IsAlive() && defence.IsColliderOn;

    /// <summary>True while the touch blocker is up.</summary>
    public bool IsTouchDefenceOn => IsActiveInputDefence;

    /// <summary>True while the blocker's loading icon shows.</summary>
    public bool IsLoadingIconOn => m_UserTouchDefence.IsAlive() && GameObjectUtility.IsSafeActvie(m_UserTouchDefence!.m_loadingIcon);

    /// <summary>True while the blocker's dark backdrop shows.</summary>
    public bool IsBlackBackOn => m_UserTouchDefence.IsAlive() && GameObjectUtility.IsSafeActvie(m_UserTouchDefence!.m_blackBack);

    /// <summary>The callback run when the blocker lowers itself after its delay.</summary>
    public void SetInvokeTouchDefenceDelegate(InvokeCloseTouchDefenceDelegate? callback) => m_pInvokeCloseTouchDefenceDelegate = callback;

    /// <summary>Raises the blocker; above 0 it lowers itself after that many seconds (running the stored callback).</summary>
    public void OpenTouchDefence(float fAutoDelayTime)
    {
        EnsureDefence();
        m_UserTouchDefence?.SetCollider(true);
        if (fAutoDelayTime > 0)
        {
            m_autoCloseAt = Time.RealNow + fAutoDelayTime;
            m_safetyAt = -1;
        }
        else
        {
            m_pInvokeCloseTouchDefenceDelegate = null;
            m_safetyAt = m_autoCloseAt < 0 ? Time.RealNow + DefenceSafetySeconds : -1;
        }
    }

    /// <summary>Raises a self-lowering blocker that runs <paramref name="onClose"/> when it lowers itself.</summary>
    public void OpenTouchDefence(float fAutoDelayTime, Action? onClose)
    {
        OpenTouchDefence(fAutoDelayTime);
        if (fAutoDelayTime > 0)
            m_pInvokeCloseTouchDefenceDelegate = onClose is null ? null : () => onClose();
    }

    /// <summary>Raises the blocker and shows its loading icon after <paramref name="AutoVisibleIcon"/> seconds (0: from the next frame).</summary>
    public void SetInputDefenceLoadingIcon(float AutoVisibleIcon, float fAutoDelayTime)
    {
        OpenTouchDefence(fAutoDelayTime);
        m_iconDueAt = Time.RealNow + Math.Max(AutoVisibleIcon, 0f);
        m_iconNotBeforeFrame = Time.FrameCount + 1;
    }

    /// <summary>Raises the blocker with the dark backdrop instead of the icon.</summary>
    public void SetInputDefenceBlackBack(float fAutoDelayTime)
    {
        OpenTouchDefence(fAutoDelayTime);
        m_iconDueAt = -1;
        m_UserTouchDefence?.SetLoadingIcon(false);
        m_UserTouchDefence?.SetBlackBack(true);
    }

    /// <summary>Lowers the blocker and cancels its pending icon and self-lowering; safe when it is down.</summary>
    public void CloseTouchDefence()
    {
        m_pInvokeCloseTouchDefenceDelegate = null;
        m_autoCloseAt = -1;
        m_iconDueAt = -1;
        m_safetyAt = -1;
        if (!m_UserTouchDefence.IsAlive())
            return;
        m_UserTouchDefence!.SetCollider(false);
        m_UserTouchDefence.SetLoadingIcon(false);
        m_UserTouchDefence.SetBlackBack(false);
    }

    private void UpdateTouchDefence()
    {
        double now = Time.RealNow;
        if (m_iconDueAt >= 0 && now >= m_iconDueAt && Time.FrameCount >= m_iconNotBeforeFrame)
        {
            m_iconDueAt = -1;
            m_UserTouchDefence?.SetLoadingIcon(true);
            m_UserTouchDefence?.SetBlackBack(false);
        }
        if (m_autoCloseAt >= 0 && now >= m_autoCloseAt)
        {
            var onClose = m_pInvokeCloseTouchDefenceDelegate;
            onClose?.Invoke();
            CloseTouchDefence();
        }
        if (m_safetyAt >= 0 && now >= m_safetyAt)
        {
            Log.Warning($"the input blocker was still up after {DefenceSafetySeconds} s; lowering it");
            CloseTouchDefence();
            SetNoticePopup(NoticeType.NetworkUnStable, NoticeButtonType.Ok, () => AccountManager.Instance.Logout(), null, UIPopupLevel.Sky);
        }
    }

    /// <summary>Builds the blocker from its template at its fixed depth, with every part hidden.</summary>
    private void MakePopupParents()
    {
        m_currentPopup = null;
        EnsureDefence();
    }

    private void EnsureDefence()
    {
        if (m_UserTouchDefence.IsAlive())
            return;
        var instance = Utility.InstantiatePanel(UserTouchDefence.TemplatePath, PrefabManager.Instance.UI2DCamera ?? Transform, System.Numerics.Vector3.Zero);
        m_UserTouchDefence = instance?.GetComponent<UserTouchDefence>();
        if (m_UserTouchDefence is null)
            return;
        instance!.SetActive(true);
        m_UserTouchDefence.Init();
        if (instance.GetComponent<Runtime.Ui.Panel>() is { } panel)
            panel.Depth = TouchDefenceDepth;
    }
}
