using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Notices;

/// <summary>
/// The toast-like alarm: one-line messages shown 1.5 s each, one after another. A reset message jumps the queue:
/// shown at once when the alarm is open (the queue is dropped), first when it opens.
/// </summary>
public sealed class PanelPopupAlarm : UIPopupPanel
{
    public const float HIDE_DELAY = 1.5f;

    /// <summary>How far below the screen's top edge the toast's middle sits, and how wide it may grow.</summary>
    private const float ToastDrop = PlayerInfoBar.Height + 30;
    private const float ToastMaxWidth = 760;

    public Label? labelMsg;
    private readonly Queue<string> m_queueMsg = new();
    private string m_resetMsg = string.Empty;

    /// <summary>The message on show now, or null while the alarm is closed.</summary>
    public string? CurrentMessage => m_isIn && _activeSelf ? labelMsg?.Text : null;

    public int QueuedCount => m_queueMsg.Count;

    public static PanelPopupAlarm Build()
    {
        var alarm = UiFactory.Screen<PanelPopupAlarm>();
        alarm.IntroAnimation = UiTheme.ToastIntro;
        alarm.OutroAnimation = UiTheme.ToastOutro;
        // Just under the top bar, as wide as its message (at most the lane): in the margin that popup windows leave
        // above them, so it covers none of their buttons, clear of the hub's cards and the hunt's trigger row.
        var lane = UiFactory.Add<Widget>(alarm.Transform, "Pill").Place(UiAnchor.Top, new Vector2(0, ToastDrop), new Vector2(ToastMaxWidth, 0));
        var row = UiFactory.Pill(lane.Transform, "Box", UiTheme.Surface, UiTheme.PadBanner);
        var pill = (Sprite)row.Widget;
        pill.CornerRadius = 24;
        pill.OutlineWidth = UiTheme.OutlineWidth;
        pill.OutlineColour = UiTheme.OutlineStrong;
        alarm.labelMsg = UiFactory.Line(pill.Transform, "Message", "", UiTheme.BodySize);
        alarm.labelMsg.Overflow = TextOverflow.Shrink;
        FontSizeLocal.Attach(alarm.labelMsg);
        return alarm;
    }

    public void Show(string msg, bool is_reset)
    {
        if (is_reset)
            m_resetMsg = msg;
        else
            m_queueMsg.Enqueue(msg);
        if (!m_isIn)
        {
            UIPopupPanelManager.PlayPopup(this, false, UIPopupLevel.Bottom);
            return;
        }
        if (!is_reset)
            return;
        m_queueMsg.Clear();
        ShowText(m_resetMsg);
        m_resetMsg = string.Empty;
    }

    protected override void OnIn(bool isFirstCall)
    {
        if (m_resetMsg.Length > 0)
            ShowText(m_resetMsg);
        else if (m_queueMsg.TryDequeue(out string? msg))
            ShowText(msg);
    }

    protected override void OnOut(bool isCloseAll)
    {
        CancelCall(nameof(NextStep));
        m_resetMsg = string.Empty;
    }

    private void ShowText(string msg)
    {
        GameObjectUtility.SafeText(labelMsg, msg);
        CancelCall(nameof(NextStep));
        CallLater(nameof(NextStep), HIDE_DELAY);
    }

    // Past the queue's end the alarm closes with its outro; otherwise its intro plays again for the next message.
    private void NextStep()
    {
        if (m_queueMsg.Count == 0)
        {
            Out(false);
            return;
        }
        _gameObject.SetActive(false);
        _gameObject.SetActive(true);
        ShowText(m_queueMsg.Dequeue());
    }
}
