using Game.Ui;
using Vendrel.Shared;

namespace Game.Server.Requests;

// The blockers a request raises and the common first steps of an acknowledgement.
public sealed partial class QELNetworkManager
{
    /// <summary>Seconds after which a request still waiting for its answer offers the player a way out.</summary>
    public const float RequestTimeoutSeconds = 15f;

    /// <summary>Most lobby and match requests: the blocker at once, its loading icon after a second.</summary>
    private void RaiseBlockerIconLater() => RaiseBlocker(1.0f);

    /// <summary>Perk, licence, pass, trophy, curation and purchase requests: the loading icon at once.</summary>
    private void RaiseBlockerIconAtOnce() => RaiseBlocker(0f);

    /// <summary>Push level, leaving the field, target vote: a bare touch block.</summary>
    private void RaiseTouchBlock()
    {
        UIPopupPanelManager.Instance.OpenTouchDefence(0);
        StartAnswerWatch();
    }

    private void RaiseBlocker(float iconDelay)
    {
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(iconDelay, 0);
        StartAnswerWatch();
    }

    /// <summary>
    /// Lowers the blocker and, for a non-zero code, shows the error notice ("Error_{0}") at level Top.
    /// True when the acknowledgement succeeded and its handler should go on.
    /// </summary>
    public bool Acknowledge(EErrorCode errorCode, Action? onErrorOk = null)
    {
        LowerBlocker();
        return AcknowledgeWithoutBlocker(errorCode, onErrorOk);
    }

    /// <summary>For answers to requests that raised no blocker: the error notice for a non-zero code, the blocker untouched.</summary>
    public bool AcknowledgeWithoutBlocker(EErrorCode errorCode, Action? onErrorOk = null)
    {
        if (errorCode == EErrorCode.SUCCESS)
            return true;
        ShowErrorNotice(errorCode, onErrorOk);
        return false;
    }

    private static void ShowErrorNotice(EErrorCode errorCode, Action? onErrorOk) =>
        UIPopupPanelManager.Instance.SetNoticeError((int)errorCode, NoticeButtonType.Ok, onErrorOk, null, UIPopupLevel.Top);

    /// <summary>Lowers whatever blocker a request raised and stops waiting for its answer.</summary>
    public void LowerBlocker()
    {
        StopAnswerWatch();
        UIPopupPanelManager.Instance.CloseTouchDefence();
    }
}
