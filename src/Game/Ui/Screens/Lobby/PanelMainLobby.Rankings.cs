/*
 * Builds a column of three ranking buttons and redraws them from what RankingManager holds.
 * BuildRankButtons has to run first: it creates the widgets and attaches them to the two
 * LobbyRankButton objects, through which the later methods reach them. RefreshRankSeasonInfo then
 * decides for each ranking between the open button, the off button and nothing, and on entry goes
 * on to RefreshRankInfo for the rank and badge. A badge depends on the score kept in Settings, and
 * a press reports that score as seen through RefreshRankCount. The target championship has no such
 * object; it keeps its own timer and works out its visibility separately.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Storage;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Lobby;

// The hub's ranking buttons: the championship and the compete mode's win points with the player's rank, a
// countdown in the season's last day and a badge for a score not yet seen, and the target championship while it
// runs or a reward waits.
public sealed partial class PanelMainLobby
{
    /// <summary>
    /// These strings are the names under which the values are stored. Changing a score key makes
    /// the next read fall back to 0, so a score the player has already seen would raise the badge
    /// again.
    /// </summary>
    public const string ChampionshipSeasonNumKey = "PlayerPrefsChampionshipSeasonNum";
    public const string ChampionshipScoreKey = "PlayerPrefsChampionshipScore";
    public const string WinpointSeasonNumKey = "PlayerPrefsWinpointSeasonNum";
    public const string WinpointScoreKey = "PlayerPrefsWinpointScore";
    /// <summary>
    /// The slot, the open button and the off button all take this size, so swapping one button for
    /// the other doesn't move the rest of the column.
    /// </summary>
    private const float RankButtonWidth = 220f;
    private const float RankButtonHeight = 62f;

    /// <summary>
    /// Each object is tied to one ranking type and its own pair of keys. RefreshRankInfo reads the
    /// same score keys directly, so the keys here and there have to stay matched.
    /// </summary>
    private readonly LobbyRankButton m_championshipRank = new(ERankingType.Championship, ChampionshipSeasonNumKey, ChampionshipScoreKey);
    private readonly LobbyRankButton m_winpointRank = new(ERankingType.WinPoint, WinpointSeasonNumKey, WinpointScoreKey);

    public Runtime.Ui.Layout.Stack? m_gridRankBtns;
    public SceneObject? m_objChampionship;
    public SceneObject? m_objWinpoint;
    public Label? m_labelWinpointTitle;
    public GameButton? btnTargetChampionship;
    public SceneObject? objTargetChampionshipTime;
    public Label? labelTargetChampionshipTime;

    /// <summary>
    /// Belongs to the target championship's countdown alone; the other two countdowns are started
    /// and stopped through their LobbyRankButton.
    /// </summary>
    private Routine? m_targetChampionshipTimer;

    /// <summary>
    /// These properties read through to the rank objects, so they have nothing to give until
    /// BuildRankButtons has called Attach.
    /// </summary>
    public GameButton? m_btnChampionship => m_championshipRank.Button;
    public GameButton? m_btnChampionshipOff => m_championshipRank.Off;
    public SceneObject? m_objChampionshipCount => m_championshipRank.Count;
    public Label? m_labelChampionshipRank => m_championshipRank.Rank;
    public SceneObject? m_objChampionshipTime => m_championshipRank.TimeRoot;
    public Label? m_labelChampionshipTime => m_championshipRank.Time;
    public GameButton? m_btnWinpoint => m_winpointRank.Button;
    public GameButton? m_btnWinpointOff => m_winpointRank.Off;
    public SceneObject? m_objWinpointCount => m_winpointRank.Count;
    public Label? m_labelWinpointRank => m_winpointRank.Rank;
    public SceneObject? m_objWinpointTime => m_winpointRank.TimeRoot;
    public Label? m_labelWinpointTime => m_winpointRank.Time;
    /// <summary>
    /// Set by RefreshRankInfo when the player has no championship record or a score of 0, and
    /// cleared once a score is found.
    /// </summary>
    public bool IsChampionshipScoreZero => m_championshipRank.IsScoreZero;

    private void BuildRankButtons(Transform hub)
    {
        m_gridRankBtns = UiFactory.Column(hub, "RankButtons", UiTheme.GapItems);
        // The negative x moves the column left from the right edge. The height leaves room for
        // three buttons of 62 with a gap for each.
        m_gridRankBtns.Widget.Place(UiAnchor.TopRight, new Vector2(-(UiTheme.SpaceL + 60 + UiTheme.SpaceM), UiTheme.SpaceM), new Vector2(RankButtonWidth, 3 * (RankButtonHeight + UiTheme.GapItems)));
        m_gridRankBtns.MainAlignment = StackAlignment.Start;

        // The slot is the common parent of the open and the off button. RefreshSeasonButton finds
        // it again as the button's parent, so both must stay its direct children.
        var championship = UiFactory.Add<Widget>(m_gridRankBtns.Transform, "Championship").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankButtonWidth, RankButtonHeight));
        m_objChampionship = championship.SceneObject;
        var championshipButton = RankButton(championship.Transform, "Button", GameIcons.Trophy, "Lobby_Championship", out var championshipRank,
            out var championshipTime, out var championshipTimeLabel, out _);
        m_championshipRank.Attach(championshipButton, OffButton(championship.Transform, GameIcons.Trophy, "Lobby_Championship"),
            UiFactory.Badge(championshipButton.Transform, "Count", 22).Dot.SceneObject, championshipRank, championshipTime, championshipTimeLabel);

        var winpoint = UiFactory.Add<Widget>(m_gridRankBtns.Transform, "Winpoint").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankButtonWidth, RankButtonHeight));
        // This group lies beside the two buttons in the slot, not around them, so switching
        // m_objWinpoint leaves the buttons' own state alone.
        m_objWinpoint = UiFactory.Group(winpoint.Transform, "Block").SceneObject;
        var winpointButton = RankButton(winpoint.Transform, "Button", GameIcons.Compete, "MainWinpoint", out var winpointRank, out var winpointTime,
            out var winpointTimeLabel, out var title);
        m_labelWinpointTitle = title;
        m_winpointRank.Attach(winpointButton, OffButton(winpoint.Transform, GameIcons.Compete, "MainWinpoint"),
            UiFactory.Badge(winpointButton.Transform, "Count", 22).Dot.SceneObject, winpointRank, winpointTime, winpointTimeLabel);

        // Has no off button: RefreshTargetChampionship shows or hides the whole slot. The time
        // widgets go straight into the fields that the countdown uses.
        var target = UiFactory.Add<Widget>(m_gridRankBtns.Transform, "TargetChampionship").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankButtonWidth, RankButtonHeight));
        btnTargetChampionship = RankButton(target.Transform, "Button", GameIcons.Deer, "Lobby_TargetChampionship", out var targetRank, out objTargetChampionshipTime,
            out labelTargetChampionshipTime, out _);
        targetRank.SceneObject.SetActive(false);

        // Both counts come from the Attach calls above, so these lines can't move before them.
        m_objChampionshipCount!.SetActive(false);
        m_objWinpointCount!.SetActive(false);
        championshipButton.OnClick = OnClickChampionship;
        m_btnChampionshipOff!.OnClick = OnClickChampionship;
        // The score is marked as seen before the board opens, whatever its value; the championship
        // handler makes an exception for a zero score.
        winpointButton.OnClick = () =>
        {
            RefreshRankCount(ERankingType.WinPoint);
            UIPopupPanelManager.Instance.PlayPopupRankingWinpoint();
        };
        btnTargetChampionship.OnClick = () =>
        {
            UIPopupPanelManager.Instance.PlayPopupRankingTargetChampionship();
            // The ended seasons' results show over the board.
            DisplayPopupManager.Instance.CheckDisplayingPopup(DisplayPopupManager.CheckPosition.Home, DisplayPopupManager.CheckPositionSub.TargetChampisonship, null);
        };
        // Stays hidden until RefreshTargetChampionship finds a running season or a waiting reward.
        target.SceneObject.SetActive(false);
    }

    private void OnClickChampionship()
    {
        // With no score yet the badge stands for that and not for news, so a press must not mark
        // anything as seen.
        if (!m_championshipRank.IsScoreZero)
            RefreshRankCount(ERankingType.Championship);
        // At these two steps the tutorial is hidden before the board opens.
        if (m_TutorialStep is CommonDefine.ClientTutorialStep.Championship or CommonDefine.ClientTutorialStep.Championship2)
            UIPopupPanelManager.Instance.HideTutorial();
        UIPopupPanelManager.Instance.PlayPopupRankingChampionship();
    }

    /// <summary>
    /// Lays out an icon, a column with the title above the time, and the rank inside an empty
    /// button. The button's own caption is switched off because the title label replaces it. Time
    /// and rank start hidden, and the refresh methods show them when there is something to tell.
    /// </summary>
    private static GameButton RankButton(Transform parent, string name, string icon, string term, out Label rank, out SceneObject timeRoot, out Label time, out Label title)
    {
        var button = UiFactory.Button(parent, name, "", ButtonStyle.Neutral, new Vector2(RankButtonWidth, RankButtonHeight));
        button.CaptionLabel.SceneObject.SetActive(false);
        Runtime.Ui.Layout.Stack line = UiFactory.Row(button.Transform, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceS, 2));
        UiFactory.Icon(line.Transform, "Icon", icon, 34);
        Runtime.Ui.Layout.Stack text = UiFactory.Column(line.Transform, "Text", 0);
        text.CrossAlignment = StackAlignment.Start;
        text.MainAlignment = StackAlignment.Centre;
        line.Fill = text.Widget;
        title = UiFactory.Line(text.Transform, "Title", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold).Localized(term);
        Runtime.Ui.Layout.Stack timeRow = UiFactory.Row(text.Transform, "Time", UiTheme.GapTight);
        UiFactory.Icon(timeRow.Transform, "Icon", GameIcons.Timer, 16);
        time = UiFactory.Line(timeRow.Transform, "Value", "", UiTheme.CaptionSize - 1, RankCountdown.Calm);
        // Handing out the whole row lets the timer icon and the value appear and disappear
        // together.
        timeRoot = timeRow.Widget.SceneObject;
        timeRoot.SetActive(false);
        rank = UiFactory.Line(line.Transform, "Rank", "", UiTheme.BodySize, UiTheme.Coin, FontWeight.Bold);
        rank.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Shown in place of the open button between seasons, with the same icon and term but disabled
    /// and in the sunken colour.
    /// </summary>
    private static GameButton OffButton(Transform parent, string icon, string term)
    {
        var off = UiFactory.Button(parent, "Off", "", ButtonStyle.Neutral, new Vector2(RankButtonWidth, RankButtonHeight), icon).Localized(term);
        off.IsEnabled = false;
        off.Background.Colour = UiTheme.SurfaceSunken;
        off.SceneObject.SetActive(false);
        return off;
    }

    /// <summary>
    /// A result of 0 is taken to mean that now lies between the start and the end; any other result
    /// counts as outside the season.
    /// </summary>
    private static bool InWindow(CRankingSeasonInfo season) =>
        UIUtility.CheckTimeNow(season.StartTime, season.EndTime) == 0;

    // The season and ranking widgets: redrawn from the ranking cache whenever a season arrives while the hub shows.
    public void RefreshRankSeasonInfo(bool isOnIn)
    {
        // The championship is passed as unlocked in every case, while win points depend on
        // IsUnlockDuel. Passing isOnIn as true also clears and refills rank and badge; false
        // leaves them as they are while the season runs.
        GameObjectUtility.SafeSetActive(m_objChampionship, true);
        RefreshSeasonButton(m_championshipRank, true, isOnIn);
        GameObjectUtility.SafeSetActive(m_objWinpoint, false);
        RefreshSeasonButton(m_winpointRank, AccountManager.Instance.IsUnlockDuel(), isOnIn);
        RefreshAnimalLureChallangeInfo(true, false);
        RefreshTargetChampionship();
    }

    // One ranking's button: open with its countdown while its season runs, the off button in its place otherwise,
    // neither while its mode is locked. The column closes up over a block with no button showing.
    private void RefreshSeasonButton(LobbyRankButton rank, bool isUnlocked, bool isOnIn)
    {
        // Clears what an earlier visit left behind before the season is checked. RefreshRankInfo
        // further down puts rank and badge back if the season is open.
        if (isOnIn)
        {
            GameObjectUtility.SafeSetActive(rank.Count, false);
            GameObjectUtility.SafeSetActive(rank.Rank?.SceneObject, false);
            rank.StopCountdown(this);
        }
        var ranking = RankingManager.Instance;
        // Switched on for any unlocked mode first; the last branch switches it off again when no
        // season is open.
        GameObjectUtility.SafeSetActive(rank.Button?.SceneObject, isUnlocked);
        if (!isUnlocked)
        {
            GameObjectUtility.SafeSetActive(rank.Off?.SceneObject, false);
            rank.StopCountdown(this);
        }
        else if (ranking.IsRunningRankingSeason(rank.Type) && ranking.GetRankingSeasonInfo(rank.Type) is { } season && InWindow(season))
        {
            // Getting here takes both the manager's running state and the clock check, so a cached
            // season whose end has passed falls through to the off button.
            GameObjectUtility.SafeSetActive(rank.Off?.SceneObject, false);
            if (rank.Count is not null)
                rank.NoteSeason(season.SeasonNum);
            rank.StartCountdown(this, season.EndTime);
            // Needed only on entry, since that is when the rank and badge were cleared above.
            if (isOnIn)
                RefreshRankInfo(rank.Type);
        }
        else
        {
            GameObjectUtility.SafeSetActive(rank.Button?.SceneObject, false);
            GameObjectUtility.SafeSetActive(rank.Off?.SceneObject, true);
            GameObjectUtility.SafeSetActive(rank.Count, false);
            rank.StopCountdown(this);
        }
        // The test reads each button's own flag, not whether it is visible on screen, so a slot
        // that was hidden can come back once one of its buttons is switched on.
        var block = rank.Button?.SceneObject.Transform.Parent?.SceneObject;
        GameObjectUtility.SafeSetActive(block, rank.Button?.SceneObject.ActiveSelf == true || rank.Off?.SceneObject.ActiveSelf == true);
    }

    /// <summary>
    /// Hides the time row as well as ending the routine, so the last value written doesn't stay on
    /// the button.
    /// </summary>
    private void StopCountdown(ref Routine? timer, SceneObject? root)
    {
        UtilCoroutine.ClearCoroutine(ref timer, this);
        GameObjectUtility.SafeSetActive(root, false);
    }

    /// <summary>
    /// Hides badge and rank first and shows them again only if the player's own record calls for
    /// it, so missing data leaves neither on screen. The stored score is only read here, never
    /// written, which means a new score raises the badge on every refresh until it is marked as
    /// seen.
    /// </summary>
    public void RefreshRankInfo(ERankingType type)
    {
        var ranking = RankingManager.Instance;
        var account = AccountManager.Instance;
        switch (type)
        {
            case ERankingType.TrophyLeague:
                RefreshTrophyLeagueRankInfo();
                break;
            case ERankingType.WinPoint:
            {
                GameObjectUtility.SafeSetActive(m_objWinpointCount, false);
                GameObjectUtility.SafeSetActive(m_labelWinpointRank?.SceneObject, false);
                var result = ranking.GetWinPointRankingInfo();
                if (result?.RankingRecordInfos is { Count: > 0 } records && !ranking.IsDormancyRanking(ERankingType.WinPoint))
                {
                    var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
                    if (mine is null)
                        return;
                    // A badge needs a score strictly above the stored one: with 1200 stored, 1350
                    // raises it and 1200 doesn't. With nothing stored the comparison is against 0.
                    if (Settings.GetInt(WinpointScoreKey, 0) < mine.Score)
                    {
                        m_winpointRank.Score = mine.Score;
                        GameObjectUtility.SafeSetActive(m_objWinpointCount, true);
                    }
                    // A rank of 0 or below counts as unranked: the label stays hidden and the
                    // title falls back to the plain text below.
                    if (mine.Rank > 0)
                    {
                        GameObjectUtility.SafeSetActive(m_labelWinpointRank?.SceneObject, true);
                        GameObjectUtility.SafeText(m_labelWinpointRank, UIUtility.GetNumberChange(mine.Rank));
                        GameObjectUtility.SafeText(m_labelWinpointTitle,
                            Utility.SafeStringFormat("{0}: {1}", LocalizeUtility.Localize("MainWinpoint"), UIUtility.GetNumberChange(mine.Score)));
                        return;
                    }
                }
                // Reached without records, in dormancy or without a rank; it removes a score that
                // an earlier refresh put in the title.
                GameObjectUtility.SafeText(m_labelWinpointTitle, LocalizeUtility.Localize("MainWinpoint"));
                break;
            }
            case ERankingType.Championship:
            {
                GameObjectUtility.SafeSetActive(m_objChampionshipCount, false);
                GameObjectUtility.SafeSetActive(m_labelChampionshipRank?.SceneObject, false);
                // An empty list ends the work here, so the lure card isn't refreshed either; in
                // dormancy it still is.
                if (ranking.GetChampionshipRankingInfo()?.RankingRecordInfos is not { Count: > 0 } records)
                    return;
                if (!ranking.IsDormancyRanking(ERankingType.Championship))
                {
                    var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
                    // A missing record and a score of 0 both fail this pattern and share the
                    // branch below.
                    if (mine is { Score: not 0 })
                    {
                        if (mine.Rank > 0)
                        {
                            GameObjectUtility.SafeSetActive(m_labelChampionshipRank?.SceneObject, true);
                            GameObjectUtility.SafeText(m_labelChampionshipRank, UIUtility.GetNumberChange(mine.Rank));
                        }
                        m_championshipRank.IsScoreZero = false;
                        if (Settings.GetInt(ChampionshipScoreKey, 0) < mine.Score)
                        {
                            m_championshipRank.Score = mine.Score;
                            GameObjectUtility.SafeSetActive(m_objChampionshipCount, true);
                        }
                    }
                    else
                    {
                        // Here the badge means that the player has no score this season.
                        // OnClickChampionship checks this flag, so pressing the button doesn't
                        // mark it as seen.
                        m_championshipRank.IsScoreZero = true;
                        GameObjectUtility.SafeSetActive(m_objChampionshipCount, true);
                        m_championshipRank.Score = 0;
                    }
                }
                RefreshAnimalLureChallangeInfo(true, false);
                break;
            }
        }
    }

    /// <summary>The button was pressed: the score it announced is seen.</summary>
    public void RefreshRankCount(ERankingType type)
    {
        // Only these two rankings keep a seen score; any other type is ignored.
        switch (type)
        {
            case ERankingType.WinPoint:
                m_winpointRank.MarkSeen();
                break;
            case ERankingType.Championship:
                m_championshipRank.MarkSeen();
                break;
        }
    }

    /// <summary>
    /// Shows the slot with a countdown before the season's end, without one while a reward waits in
    /// the period after it, and not at all otherwise.
    /// </summary>
    public void RefreshTargetChampionship()
    {
        var target = btnTargetChampionship?.SceneObject.Transform.Parent?.SceneObject;
        var ranking = RankingManager.Instance;
        // The pattern also fails on null, so a missing season hides the slot and stops the timer.
        if (ranking.GetRankingSeasonInfo(ERankingType.EventChampionship) is not CEventChampionshipRankingSeasonInfo info)
        {
            GameObjectUtility.SafeSetActive(target, false);
            StopCountdown(ref m_targetChampionshipTimer, objTargetChampionshipTime);
            return;
        }
        // Without a target animal, or with one that has no reference row, the button and its
        // countdown stay as they are. Only the first entry is looked at, here and in the reward
        // check.
        if (info.DicTargetAnimalInfo is not { Count: > 0 } animals || DataManager.Instance.GetAnimalRef(animals.First().Value.AnimalID) is null)
            return;
        DateTime now = DataManager.ServerNow();
        if (info.EndTime > now)
        {
            GameObjectUtility.SafeSetActive(target, true);
            UtilCoroutine.PlayCoroutine(ref m_targetChampionshipTimer, RankCountdown.Run(objTargetChampionshipTime, labelTargetChampionshipTime, info.EndTime), this);
            return;
        }
        // The reward period is counted from the season's end, and its last moment still belongs to
        // it: with 60 minutes and an end at 12:00, rewards are checked up to 13:00.
        int minutes = DataManager.Instance.GetRankingConfig<int>("EventChampionship_RewardPeriodLength_Minute");
        bool show = false;
        if (now <= info.EndTime.AddMinutes(minutes))
        {
            var account = AccountManager.Instance;
            int animal = animals.First().Value.AnimalID;
            // A reward waits when the player scored and no entry for this animal is recorded as
            // rewarded. A missing dictionary counts as no entry.
            if (ranking.GetMyRankingInfo(ERankingType.EventChampionship) is CEventChampionshipRankingRecordInfo { Score: > 0 } mine
                && mine.DicFirstKillRewardedItemInfo?.ContainsKey(animal) != true)
                show = true;
            // The second reason to show looks at earlier seasons for the player's own record at a
            // rewarded rank. If the last rewarded rank is 100, rank 100 counts and 101 doesn't; a
            // value of 0 or less skips the search.
            int last = DataManager.Instance.GetTargetChampionshipLastRankForRewards();
            if (last > 0 && ranking.GetEventChampionshipPrevRankingInfo().Any(r =>
                    r.PrevSeasonRankingRecordInfos?.Any(p => p is not null && account.IsMyPidCheck(p.PID) && p.Rank <= last) == true))
                show = true;
        }
        // After the reward period show is still false, so the slot closes. The countdown stops
        // either way because the season's end has passed.
        GameObjectUtility.SafeSetActive(target, show);
        StopCountdown(ref m_targetChampionshipTimer, objTargetChampionshipTime);
    }
}
