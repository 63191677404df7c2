/*
 * Fills the shared notice with the maintenance text and keeps its remaining time current.
 * SetRemainSecond stores the seconds and the link, then goes through SetNotice like other notices.
 * OnIn starts CountDown, which lowers m_remainSecond and has MaintenanceBody rebuild the text from
 * it. The seconds must therefore be stored before the popup opens, or no countdown starts.
 */
using System.Collections;
using Runtime.Timing;

/// <summary>The maintenance form of the notice: a countdown of the time left, OK quits, the other button visits the page.</summary>
public sealed partial class PanelPopupNotice
{
    private int m_remainSecond;
    private string m_visitLink = "";
    private Routine? m_countdown;

    public int RemainSecond => m_remainSecond;

    /// <summary>Stores the maintenance time left and the page; opening the popup then shows the countdown.</summary>
    public void SetRemainSecond(int remainsecond, string visitLink)
    {
        // A negative time becomes 0, which OnIn treats as nothing to count.
        m_remainSecond = Math.Max(0, remainsecond);
        m_visitLink = visitLink ?? "";
        SetNotice(NoticeType.None, 0, LocalizeUtility.Localize("Maintenance_Title"), MaintenanceBody(),
            string.IsNullOrEmpty(m_visitLink) ? NoticeButtonType.Ok : NoticeButtonType.CancelOk,
            Utility.OnAppQuit, () => ApplicationUtil.OpenURL(m_visitLink));
        // Must follow SetNotice, whose LayOutButtons writes the ordinary Cancel caption over this
        // one.
        if (CancelButton is not null)
            CancelButton.Caption = NoticeTexts.Button("Common_Visit", "Visit");
    }

    protected override void OnIn(bool isFirst)
    {
        if (m_remainSecond > 0)
            UtilCoroutine.PlayCoroutine(ref m_countdown, CountDown(), this);
    }

    private IEnumerator CountDown()
    {
        // Ends once 0 has been written to the text; the popup stays open.
        while (m_remainSecond > 0)
        {
            yield return new WaitRealSeconds(1f);
            m_remainSecond--;
            if (m_text is not null)
                m_text.Text = MaintenanceBody();
        }
    }

    private string MaintenanceBody()
    {
        // 3725 seconds gives 1, 2, 5; 125 gives 2, 5; 59 gives 59. TotalHours keeps days in the
        // hours, so 90000 seconds shows 25 hours, not 1.
        var left = TimeSpan.FromSeconds(m_remainSecond);
        string time = left.TotalHours >= 1
            ? Utility.SafeStringFormatCulture(LocalizeUtility.Localize("Common_TimeHMS"), (int)left.TotalHours, left.Minutes, left.Seconds)
            : left.TotalMinutes >= 1
                ? Utility.SafeStringFormatCulture(LocalizeUtility.Localize("Common_TimeMS"), left.Minutes, left.Seconds)
                : Utility.SafeStringFormatCulture(LocalizeUtility.Localize("Common_TimeS"), left.Seconds);
        return LocalizeUtility.Localize("Maintenance_Body01") + "\n" + time + "\n" + LocalizeUtility.Localize("Maintenance_Body02");
    }
}
