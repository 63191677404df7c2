using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;

// The common notice popup and the short toast line.
public sealed partial class UIPopupPanelManager
{
    /// <summary>Seconds a toast stays on screen.</summary>
    public const float AlarmSeconds = 2f;

    /// <summary>The toast lies over every popup level.</summary>
    private const int AlarmDepth = 4 * LevelDepth - m_cstDepth;

    private readonly Queue<string> m_alarms = new();
    private Label? m_alarmLabel;
    private double m_alarmEndsAt = -1;

    /// <summary>The common notice popup while it shows, else null.</summary>
    public PanelPopupNotice? OpenNotice => PrefabManager.Instance.OpenScreen<PanelPopupNotice>();

    /// <summary>The toast showing now, or null.</summary>
    public string? CurrentAlarm => m_alarmLabel.IsAlive() && m_alarmLabel!.SceneObject.Transform.Parent!.SceneObject.ActiveSelf ? m_alarmLabel.Text : null;

    /// <summary>The error notice: the text of "Error_{0}" with the code (the term itself when untranslated).</summary>
    public void SetNoticeError(int errorcode, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowNotice(NoticeType.ErrorCode, errorcode, NoticeTexts.Error(errorcode), btnType, okCallback, cancelCallback, level);

    /// <summary>The notice of a kind, with its own title and text, and the given buttons and actions.</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowNotice(type, 0, NoticeTexts.Text(type), btnType, okCallback, cancelCallback, level);

    /// <summary>The notice of a kind with its own title and the given message instead of the kind's text.</summary>
    public void SetNoticePopup(string msg, NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowNotice(type, 0, msg, btnType, okCallback, cancelCallback, level);

    /// <summary>A resource error notice: "Error_{0}" with the code, as the error notice but of its own kind.</summary>
    public void SetNoticeResourceError(int errorcode, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        ShowNotice(NoticeType.ResourceErrorCode, errorcode, NoticeTexts.Error(errorcode), btnType, okCallback, cancelCallback, level);

    /// <summary>Shows a message in the toast line, behind any toast already showing.</summary>
    public void SetAlarm(string msg, bool isReset)
    {
        if (string.IsNullOrEmpty(msg))
            return;
        if (isReset)
            m_alarms.Clear();
        m_alarms.Enqueue(msg);
        if (CurrentAlarm is null)
            ShowNextAlarm();
    }

    // An open notice is refilled in place: it keeps its place in the stack and its earlier actions are dropped.
    private void ShowNotice(NoticeType type, int errorCode, string text, NoticeButtonType btnType, Action? okCallback,
        Action? cancelCallback, UIPopupLevel level)
    {
        var notice = PrefabManager.Instance.panelPopupNotice;
        if (notice is null)
            return;
        if (!notice.SceneObject.ActiveSelf)
            PlayPopup(notice, true, level);
        notice.SetNotice(type, errorCode, NoticeTexts.Title(type), text, btnType, okCallback, cancelCallback);
    }

    private void UpdateAlarm()
    {
        if (m_alarmEndsAt >= 0 && Time.RealNow >= m_alarmEndsAt)
        {
            m_alarmEndsAt = -1;
            m_alarmLabel?.Transform.Parent?.SceneObject.SetActive(false);
            ShowNextAlarm();
        }
    }

    private void ShowNextAlarm()
    {
        if (!m_alarms.TryDequeue(out string? msg))
            return;
        if (!m_alarmLabel.IsAlive())
            m_alarmLabel = BuildAlarm();
        m_alarmLabel!.Text = msg;
        var toast = m_alarmLabel.Transform.Parent!.SceneObject;
        toast.SetActive(true);
        if (toast.GetComponent<Panel>() is { } panel)
            Tween.Run(panel, TweenProperty.Alpha, new Vector4(0, 0, 0, 0), new Vector4(1, 0, 0, 0), 0.15f);
        m_alarmEndsAt = Time.RealNow + AlarmSeconds;
    }

    private Label BuildAlarm()
    {
        var toast = UiFactory.Child(PrefabManager.Instance.UI2DCamera ?? Transform, "Alarm");
        var panel = toast.AddComponent<Panel>().Place(UiAnchor.Bottom, new Vector2(0, -120), new Vector2(760, 64));
        panel.Depth = AlarmDepth;
        var pill = UiFactory.Fill(toast.Transform, "Pill", UiTheme.Surface, 32);
        pill.OutlineWidth = UiTheme.OutlineWidth;
        pill.OutlineColour = UiTheme.OutlineStrong;
        var label = UiFactory.Text(toast.Transform, "Text", "", UiTheme.BodySize).Stretch(UiTheme.SpaceL, 0, UiTheme.SpaceL, 0);
        label.Overflow = TextOverflow.Shrink;
        return label;
    }
}
