/*
 * Runs the win point board from opening to closing. OnIn shows the loading notice and asks
 * RankingManager for the ranking; the answer comes back to OnRecvRankData, which ends in
 * SetPlayerData, SetNotMyData or SetNextStartSeason, and these choose the visible state through
 * Show. The division and zone ranges are stored in fields before the list is reset, because
 * UpdateRankPlayer reads them for each row it fills. OnOut marks the board as closed and stops
 * both countdowns.
 */
using Game.Core.Utilities;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Winpoint;

/// <summary>
/// The win point board: the player's league with its promotion and demotion zone rows and the own row pinned at the
/// list edge, or the notice of why there is no list (no league, entry closed, season at rest).
/// </summary>
public sealed partial class PanelPopupRankingWinpoint : UIPopupPanel
{

    /// <summary>
    /// −1 stands for no zone, here and in WinpointZones.
    /// </summary>
    private int m_PromotionRange = -1;
    private int m_DemotionRange = -1;
    private int m_DivisionID;
    /// <summary>
    /// True between OnIn and OnOut; OnRecvRankData uses it to drop an answer that comes too late.
    /// </summary>
    private bool m_isShown;
    private Routine? m_seasonTimer;
    private Routine? m_nextSeasonTimer;

    public enum BoardState { Loading, List, Join, EntryClosed, NextSeason }

    public BoardState State { get; private set; } = BoardState.Loading;
    public int PromotionRange => m_PromotionRange;
    public int DemotionRange => m_DemotionRange;
    public int DivisionID => m_DivisionID;
    /// <summary>
    /// Player rows plus zone rows; written only by SetPlayerData, so it describes the board only
    /// while State is List.
    /// </summary>
    public int RowCount { get; private set; }
    public int MyPosition => m_list?.Fixed.TargetIndex ?? -1;

    protected override void OnIn(bool isFirstCall)
    {
        m_isShown = true;
        SendSearchRankingInfo();
    }

    private void SendSearchRankingInfo()
    {
        m_list?.Fixed.Clear();
        Show(BoardState.Loading);
        // The time and the rewards button stay hidden until an answer with records arrives; the
        // paths without records leave them so.
        GameObjectUtility.SafeSetActive(m_objTime, false);
        GameObjectUtility.SafeSetActive(m_btnRankRewards?.SceneObject, false);
        RankingManager.Instance.SendSearchRankingInfo(ERankingType.WinPoint, OnRecvRankData);
    }

    private void Show(BoardState state)
    {
        State = state;
        GameObjectUtility.SafeSetActive(m_objLoading, state == BoardState.Loading);
        GameObjectUtility.SafeSetActive(m_objRankPlayers, state == BoardState.List);
        GameObjectUtility.SafeSetActive(m_objJoinRankingNoti, state == BoardState.Join);
        GameObjectUtility.SafeSetActive(m_objEntryClosed, state == BoardState.EntryClosed);
        GameObjectUtility.SafeSetActive(m_objNextSeasonStart, state == BoardState.NextSeason);
    }

    private void OnRecvRankData()
    {
        // The answer may come after OnOut has cleared the timers; going on would start a countdown
        // on a closed board.
        if (!m_isShown)
            return;
        var ranking = RankingManager.Instance;
        // A missing season info, or one of another type, ends in the join notice.
        if (ranking.GetRankingSeasonInfo(ERankingType.WinPoint) is not CWinPointRankingSeasonInfo season)
        {
            SetNotMyData(false);
            return;
        }
        bool dormant = ranking.IsDormancyRanking(ERankingType.WinPoint);
        var result = ranking.GetWinPointRankingInfo();
        if (result?.RankingRecordInfos is not { } records)
        {
            // Without records the season decides: at rest gives the next start, not running gives
            // entry closed, and running gives the join notice.
            if (dormant)
                SetNextStartSeason(season.NextSeasonStartTime);
            else
                SetNotMyData(!ranking.IsRunningRankingSeason(ERankingType.WinPoint));
            return;
        }

        GameObjectUtility.SafeSetActive(m_btnRankRewards?.SceneObject, true);
        m_DivisionID = result.DivisionID;
        GameObjectUtility.SafeSetActive(m_objTime, true);
        // Started before the state is chosen, so the season's end also counts down above a notice.
        UtilCoroutine.PlayCoroutine(ref m_seasonTimer, SeasonCountdown.Run(m_labelTime, season.EndTime), this);
        int offset = 0;
        if (CReferenceManager.Instance.FindRefWinPointDivision(m_DivisionID) is { } division)
        {
            // Range turns 0 or less into −1. A raw 0 would make RowAt take list position 0 for the
            // promotion row.
            m_PromotionRange = WinpointZones.Range(division.PromotionRange);
            m_DemotionRange = WinpointZones.Range(division.DemotionRange);
            offset = division.EndLeagueCreationOffsetMinute;
        }
        else
        {
            // An unknown division must not keep the ranges of an earlier answer; with both at −1
            // the list is plain player rows.
            m_PromotionRange = -1;
            m_DemotionRange = -1;
        }
        // Past this point only SetNextStartSeason can leave a countdown to the next season
        // running.
        UtilCoroutine.ClearCoroutine(ref m_nextSeasonTimer, this);
        if (dormant)
        {
            SetNextStartSeason(season.NextSeasonStartTime);
            return;
        }
        var account = AccountManager.Instance;
        // Entries can be null and are skipped. With 30 records, promotion 5 and demotion 25 the
        // list has 32 rows; an own rank of 10 stands at position 10, and rank 25 at position 26,
        // past both zone rows.
        var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
        if (mine is not null)
        {
            // The own row stands below the zone rows above it, so its position is not simply rank − 1.
            SetPlayerData(WinpointZones.RowCount(records.Count, m_PromotionRange, m_DemotionRange),
                WinpointZones.IndexOfRank(mine.Rank, m_PromotionRange, m_DemotionRange), m_DivisionID, mine);
            return;
        }
        // Entry ends the division's offset in minutes before the season does: with an end at 12:00
        // and an offset of 60, the moment checked is 11:00. A negative result shows entry closed,
        // otherwise join.
        SetNotMyData(UIUtility.CheckTimeNow(season.EndTime.AddMinutes(-offset)) < 0);
    }

    private void SetPlayerData(int count, int position, int division, CRankingRecordInfo mine)
    {
        Show(BoardState.List);
        RowCount = count;
        if (m_list is null)
            return;
        // A rank of 0 would give position −1, so the position is held at 0 or more, for the scroll
        // target and the pinned row alike.
        m_list.Wrap.ResetContents(count, Math.Max(0, position), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        m_list.Fixed.Activate(Math.Max(0, position));
        m_SlotMy?.SetRankWinpointInfo(division, mine);
    }

    private void SetNotMyData(bool isEntryClosed)
    {
        m_list?.Fixed.Clear();
        Show(isEntryClosed ? BoardState.EntryClosed : BoardState.Join);
    }

    private void SetNextStartSeason(DateTime? time)
    {
        Show(BoardState.NextSeason);
        // Without a start time the notice stays but its time line is hidden, and no countdown
        // starts.
        GameObjectUtility.SafeSetActive(m_labelNextSeasonStartTime?.SceneObject, time is not null);
        if (time is { } start)
            UtilCoroutine.PlayCoroutine(ref m_nextSeasonTimer, SeasonCountdown.Run(m_labelNextSeasonStartTime, start), this);
    }

    private void UpdateRankPlayer(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotRankingWinpoint>() is { } slot)
            slot.UpdateData(realIndex, m_DivisionID, m_PromotionRange, m_DemotionRange);
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        m_isShown = false;
        m_list?.Fixed.Clear();
        m_list?.Scroll.ResetPosition();
        UtilCoroutine.ClearCoroutine(ref m_seasonTimer, this);
        UtilCoroutine.ClearCoroutine(ref m_nextSeasonTimer, this);
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }
}
