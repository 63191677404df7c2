/*
 * Shows a maintenance window whose countdown decides what OK does. SetRemainSecond has to run
 * before the panel opens, because OnIn reads the stored time and link to set the quit flag, lay
 * out the buttons and start CountDown. That routine rewrites the time label about once a second;
 * at the end it clears the flag and swaps the body text, and from then on OK no longer quits.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Notices;

/// <summary>
/// The server maintenance notice: a live countdown of the time left. While it counts, OK quits the game; once it is
/// over, OK starts the game again from the title. Visit opens the maintenance page. The back key leaves it open.
/// </summary>
public sealed class PanelPopupNotice : UIPopupPanel
{
    private Label? m_NoticeTitle;
    private Label? m_NoticeContent1;
    private Label? m_NoticeContent2;
    private Label? m_NoticeTime;
    public GameButton? m_btnOk;
    public GameButton? m_btnVisit;
    private bool m_isAppQuit = true;
    /// <summary>
    /// Keeps the starting length in seconds while the count runs, and drops to 0 only when
    /// CountDown ends.
    /// </summary>
    public int m_RemainTime;
    private string m_visitLink = string.Empty;

    private bool m_isBound;

    public int RemainSecond => m_RemainTime;

    public bool IsAppQuit => m_isAppQuit;

    public string TimeText => m_NoticeTime is not null && m_NoticeTime.SceneObject.ActiveSelf ? m_NoticeTime.Text : "";

    public string BodyText => m_NoticeContent1?.Text ?? "";

    public static PanelPopupNotice Build()
    {
        var screen = UiFactory.Popup<PanelPopupNotice>();
        var window = UiFactory.Window(screen.Transform, new Vector2(700, 440), "");
        screen.m_NoticeTitle = window.Title.Localized("Maintenance_Title");
        var body = window.Body.Transform;
        screen.m_NoticeContent1 = UiFactory.Text(body, "Content1", "", UiTheme.BodySize).StretchWidth(0, 72).Localized("Maintenance_Body01");
        screen.m_NoticeTime = UiFactory.Text(body, "Time", "", UiTheme.HeadingSize + 6, UiTheme.Accent, Runtime.Ui.Text.FontWeight.Bold)
            .StretchWidth(0, 56, 84);
        FontSizeLocal.Attach(screen.m_NoticeTime);
        screen.m_NoticeContent2 = UiFactory.Text(body, "Content2", "", UiTheme.BodySize, UiTheme.TextMuted).StretchWidth(0, 64, 150)
            .Localized("Maintenance_Body02");
        foreach (var label in new[] { screen.m_NoticeContent1, screen.m_NoticeContent2 })
            label.Overflow = TextOverflow.Shrink;
        screen.m_btnVisit = UiFactory.Button(body, "Visit", "", ButtonStyle.Neutral).Localized("Button_Visit");
        screen.m_btnOk = UiFactory.Button(body, "Ok", "", ButtonStyle.Primary).Localized("Button_OK");
        return screen;
    }

    /// <summary>Keeps the maintenance time left and the page; the countdown starts when the notice opens.</summary>
    public void SetRemainSecond(int remainsecond, string? visitLink)
    {
        // A negative time is stored as 0, so the notice opens as already over.
        m_RemainTime = Math.Max(0, remainsecond);
        m_visitLink = visitLink ?? string.Empty;
    }

    protected override void OnIn(bool isFirstCall)
    {
        if (!m_isBound && m_btnOk is not null && m_btnVisit is not null)
        {
            m_isBound = true;
            m_btnOk.OnClick = OnClickOk;
            m_btnVisit.OnClick = OnClickVisit;
        }
        // With 0 seconds left OK does not quit, the time label stays hidden, and CountDown goes
        // straight to its ending.
        m_isAppQuit = m_RemainTime > 0;
        // Texts and visibility are set again at each opening, since a finished countdown leaves
        // the third body text in place and the second label hidden.
        m_NoticeTitle?.Localized("Maintenance_Title");
        m_NoticeContent1?.Localized("Maintenance_Body01");
        m_NoticeContent2?.Localized("Maintenance_Body02");
        GameObjectUtility.SafeSetActive(m_NoticeContent1, true);
        GameObjectUtility.SafeSetActive(m_NoticeContent2, true);
        GameObjectUtility.SafeSetActive(m_NoticeTime, m_isAppQuit);
        LayOutButtons();
        // Ends a count left from an earlier opening, so two routines never write the same label.
        StopAllRoutines();
        StartRoutine(CountDown());
    }

    /// <summary>The back key leaves the notice open: the game cannot go on during maintenance.</summary>
    public override void OnBackButton()
    {
    }

    // Counted on the real clock, so a paused or slowed game does not stretch the wait.
    private IEnumerator CountDown()
    {
        // The end is fixed once and each pass measures against it, so late wake-ups do not add up.
        double end = Time.RealNow + m_RemainTime;
        while (true)
        {
            double left = end - Time.RealNow;
            if (left <= 0)
                break;
            // Rounded up, so 59.2 seconds left reads as 1 minute 0 seconds, and 0.3 still shows 1
            // second instead of 0.
            GameObjectUtility.SafeText(m_NoticeTime, MaintenanceCountdown.Text(TimeSpan.FromSeconds(Math.Ceiling(left))));
            yield return new WaitRealSeconds(1f);
        }
        m_RemainTime = 0;
        m_isAppQuit = false;
        m_NoticeContent1?.Localized("Maintenance_Body03");
        GameObjectUtility.SafeSetActive(m_NoticeContent2, false);
        GameObjectUtility.SafeSetActive(m_NoticeTime, false);
    }

    private void OnClickOk()
    {
        if (m_isAppQuit)
            Utility.OnAppQuit();
        QELNetworkManager.Instance.OnDisconnectOk();
    }

    private void OnClickVisit() => ApplicationUtil.OpenURL(m_visitLink);

    private void LayOutButtons()
    {
        if (m_btnOk is null || m_btnVisit is null)
            return;
        // An empty link hides Visit, and the same flag tells the placement whether one or two
        // buttons show.
        bool visit = m_visitLink.Length > 0;
        m_btnVisit.SceneObject.SetActive(visit);
        UiFactory.PlaceAtBottom(m_btnVisit, m_btnOk, visit);
    }
}
