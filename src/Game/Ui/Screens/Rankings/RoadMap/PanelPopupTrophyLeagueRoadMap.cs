/*
 * Runs the trophy road map from opening to closing. OnIn shows the loading text and asks for the
 * player's ranking; the reply, OnRecvRoadMap, stores the trophy counts, starts the countdown, and
 * then makes the stops, refreshes them and scrolls, in that order because each step uses what the
 * one before it set. Stops are kept and reused between openings, so a stop in the list may be
 * inactive. The two routine handles are null when nothing runs, and OnOut reads the countdown's
 * handle to decide whether to ask for the ranking again.
 */
using System.Collections;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Ui.Localization;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>
/// The trophy road map: every league start and road-map reward as a stop of one climbing track, filled by the
/// current and the season-best trophies, with pins at both, shortcuts back to the current stop when it is scrolled
/// away, the season's countdown and its tooltip. A reward stop the season best reached is claimed in its popup.
/// </summary>
public sealed partial class PanelPopupTrophyLeagueRoadMap : UIPopupPanel
{
    /// <summary>
    /// Seconds between label updates, so the shown time trails the real one by about this much at
    /// most.
    /// </summary>
    public const float CountdownStep = 0.3f;

    /// <summary>
    /// Copied from the ranking reply and zeroed by OnOut. A reply without a result leaves them
    /// untouched, so after a normal close they read 0.
    /// </summary>
    private int m_CurrLeagueID, m_CurrTrophy, m_BestLeagueID, m_BestTrophy;
    /// <summary>
    /// The active stop holding the current trophies, found by RefreshStops. While it is null there
    /// is no scroll target and UpdateShortCut does nothing.
    /// </summary>
    private UIBaseTrophyRoadMapSlot? m_CurrSlot;
    /// <summary>
    /// Stops made or adopted so far, including those hidden because their entry is gone; code that
    /// walks it checks _activeSelf.
    /// </summary>
    private readonly List<UIBaseTrophyRoadMapSlot> m_listRoadMapSlots = new();
    /// <summary>
    /// Each routine sets its own handle to null on every way out, which is what IsCountdownRunning
    /// and IsScrolling report.
    /// </summary>
    private Routine? m_countdownRoutine, m_scrollRoutine;
    /// <summary>
    /// Summed height of the stops in use, without GroundHeight, which is added where the scroll
    /// range is worked out.
    /// </summary>
    private float m_MaxHeightRoadMap;

    public int CurrLeagueID => m_CurrLeagueID;
    public int CurrTrophy => m_CurrTrophy;
    public int BestLeagueID => m_BestLeagueID;
    public int BestTrophy => m_BestTrophy;
    public UIBaseTrophyRoadMapSlot? CurrSlot => m_CurrSlot;
    public IReadOnlyList<UIBaseTrophyRoadMapSlot> Slots => m_listRoadMapSlots;
    public bool IsLoading => m_objLoading?.ActiveSelf ?? false;
    public bool IsCountdownRunning => m_countdownRoutine is not null;
    public bool IsScrolling => m_scrollRoutine is not null;

    /// <summary>The last (trophy, isReward) a claim's acknowledgement refreshed.</summary>
    public (int Trophy, bool IsReward) LastSlot { get; private set; }

    public UITrophyRoadMapLeagueRewardSlot? RewardSlot(int trophy) =>
        m_listRoadMapSlots.OfType<UITrophyRoadMapLeagueRewardSlot>().FirstOrDefault(s => s.Trophy == trophy && s._activeSelf);

    /// <summary>
    /// The pins are hidden first because they may still sit where the last opening left them;
    /// SetPin shows them again once the reply has been handled.
    /// </summary>
    protected override void OnIn(bool isFirstCall)
    {
        SetLoading(true);
        GameObjectUtility.SafeSetActive(m_objCurrPinPoint?.SceneObject, false);
        GameObjectUtility.SafeSetActive(m_objBestPinPoint?.SceneObject, false);
        DisplayPopupManager.Instance.CheckDisplayingPopup(DisplayPopupManager.CheckPosition.Home, DisplayPopupManager.CheckPositionSub.TrophyLeagueRoadMap, null);
        RankingManager.Instance.SendSearchRankingInfo(ERankingType.TrophyLeague, OnRecvRoadMap);
    }

    /// <summary>
    /// Swaps the loading text for the track and bar. The tooltip, shortcuts and lines are hidden in
    /// both cases: RefreshStops and UpdateShortCut bring back the lines and shortcuts when there is
    /// something to show.
    /// </summary>
    private void SetLoading(bool isLoading)
    {
        GameObjectUtility.SafeSetActive(m_objLoading, isLoading);
        GameObjectUtility.SafeSetActive(m_objRoadMap, !isLoading);
        GameObjectUtility.SafeSetActive(m_objBottom, !isLoading);
        GameObjectUtility.SafeSetActive(m_objTooltipAni?.SceneObject, false);
        GameObjectUtility.SafeSetActive(m_btnShortCutUp?.SceneObject, false);
        GameObjectUtility.SafeSetActive(m_btnShortCutDown?.SceneObject, false);
        GameObjectUtility.SafeSetActive(m_sprBackLine, false);
        GameObjectUtility.SafeSetActive(m_sprBottomLine, false);
    }

    private void OnRecvRoadMap()
    {
        // The reply can arrive after the popup was closed; it must not start routines then.
        if (!_activeSelf)
            return;
        SetLoading(false);
        if (RankingManager.Instance.GetTrophyLeagueRankingInfo() is { } result)
        {
            m_CurrLeagueID = result.LeagueID;
            m_CurrTrophy = result.Trophy;
            m_BestLeagueID = result.BestLeagueID;
            m_BestTrophy = result.BestTrophy;
            if (m_objBottom is not null)
            {
                m_objBottom.SetActive(true);
                UtilCoroutine.PlayCoroutine(ref m_countdownRoutine, Countdown(), this);
            }
        }
        else
        {
            // SetLoading(false) has just shown the bar, so it is hidden again here when there is
            // no result to count down for.
            UtilCoroutine.ClearCoroutine(ref m_countdownRoutine, this);
            GameObjectUtility.SafeSetActive(m_objBottom, false);
        }
        m_btnShortCutUp?.SetCount(m_CurrTrophy);
        m_btnShortCutDown?.SetCount(m_CurrTrophy);
        MakeStops();
        RefreshStops();
        m_scvRoadMap?.ResetPosition();
        // Starting from the bottom makes the track climb from its lowest stop to the current one.
        UtilCoroutine.PlayCoroutine(ref m_scrollRoutine, ScrollToCurrent(true), this);
    }

    /// <summary>
    /// Matches the road map's entries to stops, reusing one of the same kind and trophy count
    /// before building another, then hides leftovers, orders the track and sets its height. With an
    /// empty list it returns early and the existing stops stay as they are.
    /// </summary>
    private void MakeStops()
    {
        var list = DataManager.Instance.GetRoadMapList();
        if (m_tableRoadMap is null || m_baseTopLeagueInfo is null || list.Count == 0)
            return;
        bool seasonReward = DataManager.Instance.GetTrophyLeagueConfig<int>("TrophyLeagueSeasonRewardReference") == 1;
        var table = m_tableRoadMap.Transform;
        var made = new List<UIBaseTrophyRoadMapSlot>();
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            // Neighbouring counts, with 0 standing for no neighbour. For entries at 100, 200 and
            // 300 the first gets 0 and 200, the middle one 100 and 300, the last 200 and 0.
            int prev = i > 0 ? list[i - 1].Trophy : 0;
            int next = i + 1 < list.Count ? list[i + 1].Trophy : 0;
            if (entry.TrophyLeague is { } league)
            {
                var stop = Find<UITrophyRoadMapLeagueInfoSlot>(entry.Trophy, made);
                // Only a last entry that is a league takes the prebuilt stop. On later openings
                // Find returns it from the list, so it is not moved again.
                if (stop is null && i == list.Count - 1)
                {
                    stop = m_baseTopLeagueInfo;
                    stop.Transform.SetParent(table, keepWorld: false);
                }
                stop ??= UITrophyRoadMapLeagueInfoSlot.Build(table, "League", m_slotWidth);
                Keep(stop, made);
                // A reused stop may have been hidden by an earlier pass.
                stop.SetActive(true);
                stop.SetRefData(league, DataManager.Instance.GetNextTrophyLeague(league.LeagueStartTrophy),
                    seasonReward && league.LeagueID == m_BestLeagueID, m_CurrTrophy, m_BestTrophy, prev, next);
            }
            else if (entry.RoadMapReward is { } reward)
            {
                // The search is by kind as well as count, so a league and a reward at the same
                // count each get a stop of their own.
                var stop = Find<UITrophyRoadMapLeagueRewardSlot>(entry.Trophy, made) ?? UITrophyRoadMapLeagueRewardSlot.Build(table, "Reward", m_slotWidth);
                // Assigned rather than added, so a reused stop still opens the claim popup once
                // per tap.
                stop.OnClaim = OpenClaim;
                Keep(stop, made);
                stop.SetActive(true);
                stop.SetRefData(reward, m_CurrTrophy, m_BestTrophy, prev, next);
            }
        }
        // Stops no longer on the road map (the tables changed) leave the track.
        foreach (var stop in m_listRoadMapSlots)
            if (!made.Contains(stop))
                stop.SetActive(false);
        // The track climbs: the highest count on top, ordered by the stops' sort names.
        var order = made.OrderByDescending(s => s.SceneObject.Name, StringComparer.Ordinal).ThenBy(s => s.SlotType).ToList();
        // Index 0 is the top of the track. TopOf falls back on these indices before the first
        // layout, so they must follow the order on screen.
        for (int i = 0; i < order.Count; i++)
            order[i].Transform.SiblingIndex = i;
        // Heights of 150, 100 and 100 give 350 here and a content height of 378 with the ground's
        // 28.
        m_MaxHeightRoadMap = order.Sum(s => s.Height);
        if (m_scvRoadMap?.Content is { } content)
            content.Size = new System.Numerics.Vector2(content.Size.X, m_MaxHeightRoadMap + GroundHeight);
    }

    /// <summary>
    /// A stop already taken in this pass is skipped, so two entries with the same kind and count
    /// don't share one. Null means a stop has to be built.
    /// </summary>
    private T? Find<T>(int trophy, List<UIBaseTrophyRoadMapSlot> made)
        where T : UIBaseTrophyRoadMapSlot =>
        m_listRoadMapSlots.OfType<T>().FirstOrDefault(s => s.Trophy == trophy && !made.Contains(s));

    /// <summary>
    /// Adds the stop to the lasting list once and to this pass's list; whatever is missing from the
    /// latter is hidden at the end of the pass.
    /// </summary>
    private void Keep(UIBaseTrophyRoadMapSlot stop, List<UIBaseTrophyRoadMapSlot> made)
    {
        if (!m_listRoadMapSlots.Contains(stop))
            m_listRoadMapSlots.Add(stop);
        made.Add(stop);
    }

    /// <summary>
    /// Fills the active stops from the trophy counts and takes from them the current stop and both
    /// pins' targets. It runs after MakeStops, since only then are the right stops active.
    /// </summary>
    private void RefreshStops()
    {
        // Cleared first, so a stop from an earlier refresh is not kept when none is current now.
        m_CurrSlot = null;
        foreach (var stop in m_listRoadMapSlots)
        {
            if (!stop._activeSelf)
                continue;
            stop.RefreshSlot(m_CurrTrophy, m_BestTrophy);
            if (stop.IsCurrTrophy)
            {
                m_CurrSlot = stop;
                SetPin(m_objCurrPinPoint, stop.GetCurrTrophyThumb, m_CurrTrophy);
            }
            // Not an else: one stop can hold both the current and the best count, and then both
            // pins point into it.
            if (stop.IsBestTrophy)
                SetPin(m_objBestPinPoint, stop.GetBestTrophyThumb, m_BestTrophy);
        }
        bool any = m_listRoadMapSlots.Any(s => s._activeSelf);
        GameObjectUtility.SafeSetActive(m_sprBackLine, any);
        GameObjectUtility.SafeSetActive(m_sprBottomLine, any);
        if (m_sprBottomLine is not null)
            m_sprBottomLine.Colour = m_CurrTrophy > 0 ? m_CompleteColor : m_BaseColor;
    }

    /// <summary>
    /// Points a pin at a stop's thumb and writes its count, or hides it when there is no thumb or
    /// the count is zero or less.
    /// </summary>
    private static void SetPin(UITrophyRoadMapPin? pin, Runtime.Ui.Widget? thumb, int trophy)
    {
        if (pin is null)
            return;
        if (thumb is null || trophy <= 0)
        {
            pin.SetActive(false);
            return;
        }
        pin.SetActive(true);
        pin.SetCount(trophy);
        pin.SetTarget(thumb);
    }

    /// <summary>After a claim's acknowledgement: the stop shows what it gave (or, without the record yet, unlocked again).</summary>
    public void RefreshSlot(int trophy, bool isReward)
    {
        LastSlot = (trophy, isReward);
        // The reward stop comes first because a league stop may have the same count; any other
        // active stop there is the fallback, and with none nothing is refreshed.
        var stop = (UIBaseTrophyRoadMapSlot?)RewardSlot(trophy) ?? m_listRoadMapSlots.FirstOrDefault(s => s.Trophy == trophy && s._activeSelf);
        stop?.RefreshItemInfo(m_BestTrophy, RankingManager.Instance.GetTrophyRoadMapRewardedInfo(trophy), isReward);
    }

    private void OpenClaim(UITrophyRoadMapLeagueRewardSlot stop)
    {
        if (PrefabManager.Instance.panelPopupTrophyRoadMapReward is not { } popup)
            return;
        // The popup gets its reward before it is played, so it opens with the right content.
        popup.SetRewardItemInfo(stop.Trophy, stop.CurrRewardItemInfo);
        UIPopupPanelManager.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// True jumps to the lowest stop before springing to the current one; false springs from
    /// wherever the track stands, as the shortcuts do.
    /// </summary>
    public void MoveShotCut(bool isForce) => UtilCoroutine.PlayCoroutine(ref m_scrollRoutine, ScrollToCurrent(isForce), this);

    private void OnClickShortCut() => UtilCoroutine.PlayCoroutine(ref m_scrollRoutine, ScrollToCurrent(false), this);

    /// <summary>
    /// Writes the remaining season time until it runs out. Without a season it hides the timer and
    /// ends at once.
    /// </summary>
    private IEnumerator Countdown()
    {
        if (RankingManager.Instance.GetRankingSeasonInfo(ERankingType.TrophyLeague) is not CTrophyLeagueRankingSeasonInfo season)
        {
            GameObjectUtility.SafeSetActive(m_objSeasonEnd, false);
            // OnOut sees a null handle after this exit too, and so asks for the ranking again.
            m_countdownRoutine = null;
            yield break;
        }
        GameObjectUtility.SafeSetActive(m_objSeasonEnd, true);
        if (m_labelSeasonEndTime is null)
        {
            m_countdownRoutine = null;
            yield break;
        }
        string caption = LocalizeUtility.Localize("TrophyLeagueSeasonEndInfo");
        while (true)
        {
            // Taken afresh from the server time on each round, not counted down, so uneven waits
            // don't add up to an error.
            var remaining = season.EndTime - UIUtility.ServerNow;
            // Checked before the text is written, so a zero or negative time is not shown; the
            // caption alone remains after the loop.
            if (remaining <= TimeSpan.Zero)
                break;
            m_labelSeasonEndTime.Text = string.Format(UIUtility.CultureInfo, "{0} {1}", caption, UIUtility.GetTimeString(remaining, true));
            yield return new WaitSeconds(CountdownStep);
        }
        m_labelSeasonEndTime.Text = caption;
        m_countdownRoutine = null;
    }

    /// <summary>The season tooltip's text: the season's length and the first league whose trophies a season's end scales down.</summary>
    public static string SeasonTooltip()
    {
        // SeasonLength returns a text key and an optional number, which is formatted in only when
        // present.
        var (term, argument) = RoadMapRules.SeasonLength(DataManager.Instance.GetTrophyLeagueConfig<int>("TrophyLeagueSeasonLengthMinute"));
        string length = argument is int value ? LocalizeUtility.LocalizeFormat(term, value) : LocalizeUtility.Localize(term);
        var league = RoadMapRules.FirstScalingLeague(VARN.ReferenceTable.CReferenceManager.Instance.GetRefTrophyLeagues().Values);
        // With no scaling league the tooltip is still built, with an empty name in it.
        string name = league is null ? string.Empty : LocalizeUtility.Localize(league.LeagueName);
        return LocalizeUtility.LocalizeFormat("TrophyLeagueSeasonEndTooltip", length, name);
    }

    private void OnClickTooltip()
    {
        if (m_objTooltipAni is null)
            return;
        // The text is made on each tap and set before the tooltip is shown.
        m_objTooltipAni.SetToolTipMsg(SeasonTooltip(), string.Empty);
        m_objTooltipAni.SetActive(true);
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        // With the current trophies at 0 UpdateShortCut returns at once, so the position reset
        // below can't bring a pin or shortcut back.
        m_CurrLeagueID = m_CurrTrophy = m_BestLeagueID = m_BestTrophy = 0;
        UtilCoroutine.ClearCoroutine(ref m_scrollRoutine, this);
        m_scvRoadMap?.ResetPosition();
        // A countdown that reached the season's end leaves the lobby's data stale: it is asked for again.
        if (m_countdownRoutine is null)
            RankingManager.Instance.SendSearchRankingInfo(ERankingType.TrophyLeague);
        // Must follow the null check above: clearing the handle first would make a running
        // countdown look finished.
        UtilCoroutine.ClearCoroutine(ref m_countdownRoutine, this);
    }
}
