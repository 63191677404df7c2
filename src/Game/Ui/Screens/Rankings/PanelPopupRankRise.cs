using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Fx;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// A weekly ranking's rank rise: the own row, still at its previous rank, passes the player now just below it. Shown
/// by the lobby queue; it takes its notice when shown, so the rise is told once. A notice of a season no longer
/// running stays stored; an incomplete one is taken and dropped.
/// </summary>
public abstract class PanelPopupRankRise : PanelPopupDisplay
{
    private const float SwapSeconds = 0.6f;
    private const float Width = 720f;

    private Vector2 m_OriMyPos, m_OriOtherPos;
    private int m_MyRank;
    private CNotifyRankingSeasonRankRiseInfo? m_RankupInfo;
    private Routine? m_endTimer;
    private Routine? m_swap;
    private bool m_waitForOk;

    public Label? labelTitle { get; private set; }
    private Label? m_labelEndTime;
    public GameButton? m_btnOk { get; private set; }
    public UISlotRankPlayerInfo? m_SlotMy { get; private set; }
    public UISlotRankPlayerInfo? m_SlotOther { get; private set; }
    public int MyRank => m_MyRank;

    protected abstract ERankingType RankingType { get; }

    /// <summary>The records of this kind that the notice carries (the player and the one passed).</summary>
    protected abstract IEnumerable<CRankingRecordInfo>? Records(CNotifyRankingSeasonRankRiseInfo notice);

    /// <summary>Lines of a kind's own under the season's end time.</summary>
    protected virtual void BuildHeader(Transform body) { }

    /// <summary>Called as the rows are filled.</summary>
    protected virtual void OnRowsFilled() { }

    /// <summary>Whether a notice whose list is there but empty still shows (without rows) rather than closing.</summary>
    protected virtual bool ShowsEmptyList => false;

    /// <summary>Called once the notice is taken, before the season's countdown starts.</summary>
    protected virtual void OnNoticeTaken() { }

    protected static T BuildRise<T>(string titleTerm)
        where T : PanelPopupRankRise, new()
    {
        var screen = UiFactory.Popup<T>();
        var window = UiFactory.Window(screen.Transform, new Vector2(Width + 2 * UiTheme.SpaceL, 420), "");
        screen.labelTitle = window.Title;
        // A kind whose title comes from its season's configuration writes it when shown.
        if (titleTerm.Length > 0)
            window.Title.Localized(titleTerm);
        var body = window.Body.Transform;
        screen.m_labelEndTime = UiFactory.Text(body, "EndTime", "", UiTheme.LabelSize, UiTheme.TextMuted).StretchWidth(0, 30);
        screen.BuildHeader(body);
        var rows = UiFactory.Add<Widget>(body, "Rows").Place(UiAnchor.Centre, new Vector2(0, -10), new Vector2(Width, 2 * RankingLook.RowHeight + UiTheme.SpaceS));
        screen.m_SlotMy = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(rows.Transform, "My", Width);
        screen.m_SlotOther = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(rows.Transform, "Other", Width);
        // The own row starts below, at its previous rank, and rises above the other.
        screen.m_SlotOther.SceneObject.GetComponent<Widget>()!.Position = Vector2.Zero;
        screen.m_SlotMy.SceneObject.GetComponent<Widget>()!.Position = new Vector2(0, RankingLook.RowHeight + UiTheme.SpaceS);
        screen.m_OriMyPos = screen.m_SlotMy.SceneObject.GetComponent<Widget>()!.Position;
        screen.m_OriOtherPos = screen.m_SlotOther.SceneObject.GetComponent<Widget>()!.Position;
        screen.m_btnOk = UiFactory.Button(body, "OK", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnOk.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnOk.OnClick = () => screen.OutNow(false);
        return screen;
    }

    protected override void OnIn(bool isFirstCall)
    {
        var ranking = RankingManager.Instance;
        if (!ranking.IsRunningRankingSeason(RankingType) || !ranking.IsRankingSeasonRankUpInfo(RankingType))
        {
            OutNow(false);
            return;
        }
        m_RankupInfo = ranking.GetRankingSeasonRankUpInfo(RankingType);
        var records = m_RankupInfo is null ? null : Records(m_RankupInfo)?.ToList();
        if (records is null || (records.Count == 0 && !ShowsEmptyList))
        {
            OutNow(false);
            return;
        }
        records.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        var account = AccountManager.Instance;
        int own = records.FindIndex(r => r is not null && account.IsMyPidCheck(r.PID));
        if (own >= 0 && own == records.Count - 1)
        {
            OutNow(false);
            return;
        }
        OnNoticeTaken();
        if (ranking.GetRankingSeasonInfo(RankingType) is { } season)
        {
            GameObjectUtility.SafeSetActive(m_labelEndTime?.SceneObject, true);
            UtilCoroutine.PlayCoroutine(ref m_endTimer, SeasonCountdown.Run(m_labelEndTime, season.EndTime, "Common_TimeEndsIn"), this);
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_labelEndTime?.SceneObject, false);
        }
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.RankUp, false);
        SetPlayerInfo(records);
        GameObjectUtility.SafeSetActive(m_btnOk?.SceneObject, false);
        m_waitForOk = true;
        UtilCoroutine.PlayCoroutine(ref m_swap, Swap(), this);
    }

    private void SetPlayerInfo(List<CRankingRecordInfo> records)
    {
        Place(m_SlotMy, m_OriMyPos, false);
        Place(m_SlotOther, m_OriOtherPos, false);
        int prevRank = m_RankupInfo?.PrevRank ?? 0;
        OnRowsFilled();
        var account = AccountManager.Instance;
        var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
        if (mine is null)
            return;
        m_MyRank = mine.Rank;
        var other = records.FirstOrDefault(r => r is not null && r.Rank == m_MyRank + 1);
        GameObjectUtility.SafeSetActive(m_SlotMy?.SceneObject, true);
        m_SlotMy?.SetRankPlayerInfo(mine);
        m_SlotMy?.SetRank(prevRank, true);
        GameObjectUtility.SafeSetActive(m_SlotOther?.SceneObject, true);
        if (other is not null)
            m_SlotOther?.SetRankPlayerInfo(other);
        m_SlotOther?.SetRank(m_MyRank, false);
    }

    private static void Place(UISlotRankPlayerInfo? slot, Vector2 position, bool active)
    {
        if (slot?.SceneObject.GetComponent<Widget>() is not { } widget)
            return;
        widget.Position = position;
        slot.SceneObject.SetActive(active);
    }

    public override void OnUpdate()
    {
        if (m_waitForOk && !IsInOrOutAnimationPlaying)
        {
            m_waitForOk = false;
            GameObjectUtility.SafeSetActive(m_btnOk?.SceneObject, true);
        }
    }

    // The two rows trade places on real time, so a paused game does not hold the popup.
    private IEnumerator Swap()
    {
        while (IsInOrOutAnimationPlaying)
            yield return null;
        var my = m_SlotMy?.SceneObject.GetComponent<Widget>();
        var other = m_SlotOther?.SceneObject.GetComponent<Widget>();
        for (float t = 0; t < SwapSeconds && my is not null && other is not null; t += Time.UnscaledDelta)
        {
            float k = Math.Clamp(t / SwapSeconds, 0f, 1f);
            my.Position = Vector2.Lerp(m_OriMyPos, m_OriOtherPos, k);
            other.Position = Vector2.Lerp(m_OriOtherPos, m_OriMyPos, k);
            yield return null;
        }
        if (my is not null && other is not null)
        {
            my.Position = m_OriOtherPos;
            other.Position = m_OriMyPos;
        }
        OnMoveComplete();
    }

    /// <summary>The rows' swap has ended: each shows its new rank.</summary>
    public void OnMoveComplete()
    {
        m_SlotMy?.SetRank(m_MyRank, true);
        m_SlotOther?.SetRank(m_MyRank + 1, false);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        UtilCoroutine.ClearCoroutine(ref m_endTimer, this);
        UtilCoroutine.ClearCoroutine(ref m_swap, this);
        m_waitForOk = false;
        m_RankupInfo = null;
    }
}
