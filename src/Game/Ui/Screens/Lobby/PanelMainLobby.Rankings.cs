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
    public const string ChampionshipSeasonNumKey = "PlayerPrefsChampionshipSeasonNum";
    public const string ChampionshipScoreKey = "PlayerPrefsChampionshipScore";
    public const string WinpointSeasonNumKey = "PlayerPrefsWinpointSeasonNum";
    public const string WinpointScoreKey = "PlayerPrefsWinpointScore";
    private const float RankButtonWidth = 220f;
    private const float RankButtonHeight = 62f;

    public Runtime.Ui.Layout.Stack? m_gridRankBtns;
    public SceneObject? m_objChampionship;
    public GameButton? m_btnChampionship, m_btnChampionshipOff;
    public SceneObject? m_objChampionshipCount;
    public Label? m_labelChampionshipRank;
    public SceneObject? m_objChampionshipTime;
    public Label? m_labelChampionshipTime;
    public SceneObject? m_objWinpoint;
    public GameButton? m_btnWinpoint, m_btnWinpointOff;
    public SceneObject? m_objWinpointCount;
    public Label? m_labelWinpointTitle, m_labelWinpointRank;
    public SceneObject? m_objWinpointTime;
    public Label? m_labelWinpointTime;
    public GameButton? btnTargetChampionship;
    public SceneObject? objTargetChampionshipTime;
    public Label? labelTargetChampionshipTime;

    private bool m_isChampionshipScoreZero = true;
    private int m_ChampionshipNum, m_ChampionshipScore;
    private int m_WinpoinNum, m_WinpoinScore;
    private Routine? m_championshipTimer, m_winpointTimer, m_targetChampionshipTimer;

    public bool IsChampionshipScoreZero => m_isChampionshipScoreZero;

    private void BuildRankButtons(Transform hub)
    {
        m_gridRankBtns = UiFactory.Column(hub, "RankButtons", UiTheme.GapItems);
        m_gridRankBtns.Widget.Place(UiAnchor.TopRight, new Vector2(-(UiTheme.SpaceL + 60 + UiTheme.SpaceM), UiTheme.SpaceM), new Vector2(RankButtonWidth, 3 * (RankButtonHeight + UiTheme.GapItems)));
        m_gridRankBtns.MainAlignment = StackAlignment.Start;

        var championship = UiFactory.Add<Widget>(m_gridRankBtns.Transform, "Championship").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankButtonWidth, RankButtonHeight));
        m_objChampionship = championship.SceneObject;
        m_btnChampionship = RankButton(championship.Transform, "Button", GameIcons.Trophy, "Lobby_Championship", out m_labelChampionshipRank, out m_objChampionshipTime,
            out m_labelChampionshipTime, out _);
        m_objChampionshipCount = UiFactory.Badge(m_btnChampionship.Transform, "Count", 22).Dot.SceneObject;
        m_btnChampionshipOff = OffButton(championship.Transform, GameIcons.Trophy, "Lobby_Championship");

        var winpoint = UiFactory.Add<Widget>(m_gridRankBtns.Transform, "Winpoint").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankButtonWidth, RankButtonHeight));
        m_objWinpoint = UiFactory.Group(winpoint.Transform, "Block").SceneObject;
        m_btnWinpoint = RankButton(winpoint.Transform, "Button", GameIcons.Compete, "MainWinpoint", out m_labelWinpointRank, out m_objWinpointTime,
            out m_labelWinpointTime, out var title);
        m_labelWinpointTitle = title;
        m_objWinpointCount = UiFactory.Badge(m_btnWinpoint.Transform, "Count", 22).Dot.SceneObject;
        m_btnWinpointOff = OffButton(winpoint.Transform, GameIcons.Compete, "MainWinpoint");

        var target = UiFactory.Add<Widget>(m_gridRankBtns.Transform, "TargetChampionship").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankButtonWidth, RankButtonHeight));
        btnTargetChampionship = RankButton(target.Transform, "Button", GameIcons.Deer, "Lobby_TargetChampionship", out var targetRank, out objTargetChampionshipTime,
            out labelTargetChampionshipTime, out _);
        targetRank.SceneObject.SetActive(false);

        m_objChampionshipCount.SetActive(false);
        m_objWinpointCount.SetActive(false);
        m_btnChampionship.OnClick = OnClickChampionship;
        m_btnChampionshipOff.OnClick = OnClickChampionship;
        m_btnWinpoint.OnClick = () =>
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
        target.SceneObject.SetActive(false);
    }

    private void OnClickChampionship()
    {
        if (!m_isChampionshipScoreZero)
            RefreshRankCount(ERankingType.Championship);
        if (m_TutorialStep is CommonDefine.ClientTutorialStep.Championship or CommonDefine.ClientTutorialStep.Championship2)
            UIPopupPanelManager.Instance.HideTutorial();
        UIPopupPanelManager.Instance.PlayPopupRankingChampionship();
    }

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
        timeRoot = timeRow.Widget.SceneObject;
        timeRoot.SetActive(false);
        rank = UiFactory.Line(line.Transform, "Rank", "", UiTheme.BodySize, UiTheme.Coin, FontWeight.Bold);
        rank.SceneObject.SetActive(false);
        return button;
    }

    private static GameButton OffButton(Transform parent, string icon, string term)
    {
        var off = UiFactory.Button(parent, "Off", "", ButtonStyle.Neutral, new Vector2(RankButtonWidth, RankButtonHeight), icon).Localized(term);
        off.IsEnabled = false;
        off.Background.Colour = UiTheme.SurfaceSunken;
        off.SceneObject.SetActive(false);
        return off;
    }

    private static bool InWindow(CRankingSeasonInfo season) =>
        UIUtility.CheckTimeNow(season.StartTime, season.EndTime) == 0;

    // The season and ranking widgets: redrawn from the ranking cache whenever a season arrives while the hub shows.
    public void RefreshRankSeasonInfo(bool isOnIn)
    {
        if (isOnIn)
        {
            GameObjectUtility.SafeSetActive(m_objChampionshipCount, false);
            GameObjectUtility.SafeSetActive(m_objWinpointCount, false);
            GameObjectUtility.SafeSetActive(m_labelChampionshipRank?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_labelWinpointRank?.SceneObject, false);
            StopCountdown(ref m_championshipTimer, m_objChampionshipTime);
            StopCountdown(ref m_winpointTimer, m_objWinpointTime);
        }
        var ranking = RankingManager.Instance;
        GameObjectUtility.SafeSetActive(m_objChampionship, true);
        GameObjectUtility.SafeSetActive(m_btnChampionship?.SceneObject, true);
        if (ranking.IsRunningRankingSeason(ERankingType.Championship) && ranking.GetRankingSeasonInfo(ERankingType.Championship) is { } championship
            && InWindow(championship))
        {
            GameObjectUtility.SafeSetActive(m_btnChampionshipOff?.SceneObject, false);
            if (m_objChampionshipCount is not null)
            {
                m_ChampionshipNum = Settings.GetInt(ChampionshipSeasonNumKey, 0);
                if (m_ChampionshipNum != championship.SeasonNum)
                {
                    m_isChampionshipScoreZero = true;
                    m_ChampionshipNum = championship.SeasonNum;
                    Settings.SetInt(ChampionshipSeasonNumKey, m_ChampionshipNum);
                    Settings.SetInt(ChampionshipScoreKey, 0);
                }
            }
            UtilCoroutine.PlayCoroutine(ref m_championshipTimer, RankCountdown.Run(m_objChampionshipTime, m_labelChampionshipTime, championship.EndTime), this);
            if (isOnIn)
                RefreshRankInfo(ERankingType.Championship);
        }
        else
        {
            // The off button stands in the button's place.
            GameObjectUtility.SafeSetActive(m_btnChampionship?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_btnChampionshipOff?.SceneObject, true);
            GameObjectUtility.SafeSetActive(m_objChampionshipCount, false);
            StopCountdown(ref m_championshipTimer, m_objChampionshipTime);
        }

        GameObjectUtility.SafeSetActive(m_objWinpoint, false);
        if (!AccountManager.Instance.IsUnlockDuel())
        {
            GameObjectUtility.SafeSetActive(m_btnWinpoint?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_btnWinpointOff?.SceneObject, false);
            StopCountdown(ref m_winpointTimer, m_objWinpointTime);
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_btnWinpoint?.SceneObject, true);
            if (ranking.IsRunningRankingSeason(ERankingType.WinPoint) && ranking.GetRankingSeasonInfo(ERankingType.WinPoint) is { } winpoint && InWindow(winpoint))
            {
                GameObjectUtility.SafeSetActive(m_btnWinpointOff?.SceneObject, false);
                if (m_objWinpointCount is not null)
                {
                    m_WinpoinNum = Settings.GetInt(WinpointSeasonNumKey, 0);
                    if (m_WinpoinNum != winpoint.SeasonNum)
                    {
                        m_WinpoinNum = winpoint.SeasonNum;
                        Settings.SetInt(WinpointSeasonNumKey, m_WinpoinNum);
                        Settings.SetInt(WinpointScoreKey, 0);
                    }
                }
                UtilCoroutine.PlayCoroutine(ref m_winpointTimer, RankCountdown.Run(m_objWinpointTime, m_labelWinpointTime, winpoint.EndTime), this);
                if (isOnIn)
                    RefreshRankInfo(ERankingType.WinPoint);
            }
            else
            {
                GameObjectUtility.SafeSetActive(m_btnWinpointOff?.SceneObject, true);
                GameObjectUtility.SafeSetActive(m_btnWinpoint?.SceneObject, false);
                GameObjectUtility.SafeSetActive(m_objWinpointCount, false);
                StopCountdown(ref m_winpointTimer, m_objWinpointTime);
            }
        }
        // The column closes up over a block with no button showing.
        var winpointBlock = m_btnWinpoint?.SceneObject.Transform.Parent?.SceneObject;
        GameObjectUtility.SafeSetActive(winpointBlock, m_btnWinpoint?.SceneObject.ActiveSelf == true || m_btnWinpointOff?.SceneObject.ActiveSelf == true);
        RefreshAnimalLureChallangeInfo(true, false);
        RefreshTargetChampionship();
    }

    private void StopCountdown(ref Routine? timer, SceneObject? root)
    {
        UtilCoroutine.ClearCoroutine(ref timer, this);
        GameObjectUtility.SafeSetActive(root, false);
    }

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
                    if (Settings.GetInt(WinpointScoreKey, 0) < mine.Score)
                    {
                        m_WinpoinScore = mine.Score;
                        GameObjectUtility.SafeSetActive(m_objWinpointCount, true);
                    }
                    if (mine.Rank > 0)
                    {
                        GameObjectUtility.SafeSetActive(m_labelWinpointRank?.SceneObject, true);
                        GameObjectUtility.SafeText(m_labelWinpointRank, UIUtility.GetNumberChange(mine.Rank));
                        GameObjectUtility.SafeText(m_labelWinpointTitle,
                            Utility.SafeStringFormat("{0}: {1}", LocalizeUtility.Localize("MainWinpoint"), UIUtility.GetNumberChange(mine.Score)));
                        return;
                    }
                }
                GameObjectUtility.SafeText(m_labelWinpointTitle, LocalizeUtility.Localize("MainWinpoint"));
                break;
            }
            case ERankingType.Championship:
            {
                GameObjectUtility.SafeSetActive(m_objChampionshipCount, false);
                GameObjectUtility.SafeSetActive(m_labelChampionshipRank?.SceneObject, false);
                if (ranking.GetChampionshipRankingInfo()?.RankingRecordInfos is not { Count: > 0 } records)
                    return;
                if (!ranking.IsDormancyRanking(ERankingType.Championship))
                {
                    var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
                    if (mine is { Score: not 0 })
                    {
                        if (mine.Rank > 0)
                        {
                            GameObjectUtility.SafeSetActive(m_labelChampionshipRank?.SceneObject, true);
                            GameObjectUtility.SafeText(m_labelChampionshipRank, UIUtility.GetNumberChange(mine.Rank));
                        }
                        m_isChampionshipScoreZero = false;
                        if (Settings.GetInt(ChampionshipScoreKey, 0) < mine.Score)
                        {
                            m_ChampionshipScore = mine.Score;
                            GameObjectUtility.SafeSetActive(m_objChampionshipCount, true);
                        }
                    }
                    else
                    {
                        m_isChampionshipScoreZero = true;
                        GameObjectUtility.SafeSetActive(m_objChampionshipCount, true);
                        m_ChampionshipScore = 0;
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
        switch (type)
        {
            case ERankingType.WinPoint:
                GameObjectUtility.SafeSetActive(m_objWinpointCount, false);
                if (m_WinpoinScore > 0)
                    Settings.SetInt(WinpointScoreKey, m_WinpoinScore);
                break;
            case ERankingType.Championship:
                GameObjectUtility.SafeSetActive(m_objChampionshipCount, false);
                if (m_ChampionshipScore > 0)
                    Settings.SetInt(ChampionshipScoreKey, m_ChampionshipScore);
                break;
        }
    }

    public void RefreshTargetChampionship()
    {
        var target = btnTargetChampionship?.SceneObject.Transform.Parent?.SceneObject;
        var ranking = RankingManager.Instance;
        if (ranking.GetRankingSeasonInfo(ERankingType.EventChampionship) is not CEventChampionshipRankingSeasonInfo info)
        {
            GameObjectUtility.SafeSetActive(target, false);
            StopCountdown(ref m_targetChampionshipTimer, objTargetChampionshipTime);
            return;
        }
        if (info.DicTargetAnimalInfo is not { Count: > 0 } animals || DataManager.Instance.GetAnimalRef(animals.First().Value.AnimalID) is null)
            return;
        DateTime now = DataManager.ServerNow();
        if (info.EndTime > now)
        {
            GameObjectUtility.SafeSetActive(target, true);
            UtilCoroutine.PlayCoroutine(ref m_targetChampionshipTimer, RankCountdown.Run(objTargetChampionshipTime, labelTargetChampionshipTime, info.EndTime), this);
            return;
        }
        int minutes = DataManager.Instance.GetRankingConfig<int>("EventChampionship_RewardPeriodLength_Minute");
        bool show = false;
        if (now <= info.EndTime.AddMinutes(minutes))
        {
            var account = AccountManager.Instance;
            int animal = animals.First().Value.AnimalID;
            if (ranking.GetMyRankingInfo(ERankingType.EventChampionship) is CEventChampionshipRankingRecordInfo { Score: > 0 } mine
                && mine.DicFirstKillRewardedItemInfo?.ContainsKey(animal) != true)
                show = true;
            int last = DataManager.Instance.GetTargetChampionshipLastRankForRewards();
            if (last > 0 && ranking.GetEventChampionshipPrevRankingInfo().Any(r =>
                    r.PrevSeasonRankingRecordInfos?.Any(p => p is not null && account.IsMyPidCheck(p.PID) && p.Rank <= last) == true))
                show = true;
        }
        GameObjectUtility.SafeSetActive(target, show);
        StopCountdown(ref m_targetChampionshipTimer, objTargetChampionshipTime);
    }
}
