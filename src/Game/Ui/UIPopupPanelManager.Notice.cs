using Game.Core.Utilities;
using Game.Ui.Screens.Notices;

namespace Game.Ui;

// The notice popups' entry points: the common notice, errors, the alarm line and the exit and leave questions.
public sealed partial class UIPopupPanelManager
{
    // Notices asked for while one shows wait their turn instead of replacing it, so no caller's callbacks are lost;
    // one exactly like the notice on show or one already waiting (same texts, buttons and callbacks) is not repeated.
    private readonly Queue<NoticeRequest> m_pendingNotices = new();
    private NoticeRequest? m_shownNotice;

    private sealed record NoticeRequest(UIPopupLevel Level, NoticeType Type, NoticeButtonType Buttons, Action? Ok, Action? Cancel,
        string? Message, string? Title = null, string? Button = null, int ErrorCode = 0);

    /// <summary>The common notice while it shows, else null.</summary>
    public PanelPopupCommon? OpenNotice => PrefabManager.Instance.OpenScreen<PanelPopupCommon>();

    /// <summary>The maintenance notice while it shows, else null.</summary>
    public PanelPopupNotice? OpenMaintenance => PrefabManager.Instance.OpenScreen<PanelPopupNotice>();

    /// <summary>Notices waiting for the open one to be answered.</summary>
    public int PendingNoticeCount => m_pendingNotices.Count;

    /// <summary>The alarm's message on show now, or null.</summary>
    public string? CurrentAlarm => PrefabManager.Instance.OpenScreen<PanelPopupAlarm>()?.CurrentMessage;

    /// <summary>The common notice with the kind's title, message and button terms.</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowNotice(new NoticeRequest(level, type, btnType, okCallback, cancelCallback, null));

    /// <summary>The common notice with a message of the caller's (under the error title, with "OK").</summary>
    public void SetNoticePopup(string msg, NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowNotice(new NoticeRequest(level, type, btnType, okCallback, cancelCallback, msg));

    /// <summary>The common notice with the caller's message, title and button texts.</summary>
    public void SetNoticePopup(string msg, string title, NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback,
        string button, UIPopupLevel level) =>
        ShowNotice(new NoticeRequest(level, type, btnType, okCallback, cancelCallback, msg, title, button));

    /// <summary>A game error code: the text of "Error_{0}", or that term itself when it has no text.</summary>
    public void SetNoticeError(int errorcode, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowError(NoticeType.ErrorCode, errorcode, btnType, okCallback, cancelCallback, level);

    /// <summary>A version-check or download error code, shown as <see cref="SetNoticeError"/> but of its own kind.</summary>
    public void SetNoticeResourceError(int errorcode, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowError(NoticeType.ResourceErrorCode, errorcode, btnType, okCallback, cancelCallback, level);

    /// <summary>A one-line message in the alarm, after those already waiting (or at once, dropping them, with <paramref name="isReset"/>).</summary>
    public void SetAlarm(string msg, bool isReset)
    {
        if (!string.IsNullOrEmpty(msg))
            PrefabManager.Instance.panelPopupAlarm?.Show(msg, isReset);
    }

    /// <summary>Asks whether to quit the game.</summary>
    public void PlayPopupExit() => PlayExit(static exit => exit.SetGameExit());

    /// <summary>Asks whether to leave the match.</summary>
    public void PlayPopupGameLeave() => PlayExit(static exit => exit.SetGameLeave());

    /// <summary>The text an error code shows: its translation asked of the term store, else the term itself.</summary>
    public static string ErrorText(int errorcode)
    {
        string term = Utility.SafeStringFormat(NoticeTerms.ErrorFormat, errorcode);
        return Runtime.Localization.LocalizationManager.TryGetTranslation(term, out string text) && text.Length > 0 ? text : term;
    }

    private void ShowError(NoticeType type, int errorcode, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowNotice(new NoticeRequest(level, type, btnType, okCallback, cancelCallback, ErrorText(errorcode), ErrorCode: errorcode));

    private static void PlayExit(Action<PanelPopupExit> set)
    {
        var exit = PrefabManager.Instance.panelPopupExit;
        if (exit is null)
            return;
        set(exit);
        PlayPopup(exit, false, UIPopupLevel.Sky);
    }

    private void ShowNotice(NoticeRequest request)
    {
        var notice = PrefabManager.Instance.panelPopupCommon;
        if (notice is null)
            return;
        if (notice._activeSelf)
        {
            if (request != m_shownNotice && !m_pendingNotices.Contains(request))
                m_pendingNotices.Enqueue(request);
            return;
        }
        m_shownNotice = request;
        PlayPopup(notice, true, request.Level);
        if (request.Title is null)
            notice.SetNoticePopup(request.Type, request.Buttons, request.Ok, request.Cancel, request.Message);
        else
            notice.SetNoticePopup(request.Type, request.Buttons, request.Ok, request.Cancel, request.Message, request.Title, request.Button);
        notice.ErrorCode = request.ErrorCode;
    }

    /// <summary>Shows the next waiting notice once the common notice is closed (run each late frame).</summary>
    private void ShowPendingNotice()
    {
        if (m_pendingNotices.Count == 0 || PrefabManager.Instance.panelPopupCommon is not { } notice || notice._activeSelf)
            return;
        ShowNotice(m_pendingNotices.Dequeue());
    }
}
