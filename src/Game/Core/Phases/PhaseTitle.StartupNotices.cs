using Game.Ui;

namespace Game.Core.Phases;

/// <summary>The intro waits while the player reads what was repaired at start.</summary>
public sealed partial class PhaseTitle
{
    private bool m_isStartupNoticeOpen;

    private void UpdateIntro()
    {
        if (!m_isStartupNoticeOpen)
            NextState();
    }

    private void ShowNextStartupNotice()
    {
        m_isStartupNoticeOpen = StartupNotices.TryTake(out string message);
        if (m_isStartupNoticeOpen)
            UIPopupPanelManager.Instance.SetNoticePopup(message, NoticeType.None, NoticeButtonType.Ok, ShowNextStartupNotice, null, UIPopupLevel.Top);
    }
}
