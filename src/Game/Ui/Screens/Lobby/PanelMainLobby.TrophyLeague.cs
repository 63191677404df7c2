/*
 * Shows the player's trophy league standing on the hub and animates its change after a match.
 * BuildTrophyLeague creates the widgets and hands them to nullable fields, which the later methods
 * check before use. From then on RefreshTrophyLeagueRankInfo drives the display: it reads the
 * ranking, lets ShowRoadMap choose the layout, and once the panel is initialised passes the result
 * to SetDirectingTrophy, which either writes the new values or counts up to them. The count starts
 * from the m_Prev values, so these must be set before that refresh. Routine handles are kept in
 * fields so that a later refresh can stop what an earlier one started.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Phases;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Ui.Screens.Lobby;

// The hub's trophy league widget: the league, the trophies (counting up after a compete match), the bar towards
// the next road-map step with that step's reward and claim badge, and the season's end once the road map is done.
public sealed partial class PanelMainLobby
{
    private const float TrophyWidgetWidth = 230f;
    private const float TrophyWidgetHeight = 104f;
    /// <summary>
    /// Seconds between two rewrites of the season countdown; below one second, so the displayed
    /// second does not lag noticeably behind the server time.
    /// </summary>
    private const float SeasonEndStep = 0.3f;

    public GameButton? m_btnRoadMap;
    public SceneObject? m_objNoneRoadMap, m_objNoramlRoadMap;
    public Label? m_labelRoadMapTrophy;
    public Label? m_labelRoadMapDivisionName;
    public Sprite? m_texRoadMapDivision;
    /// <summary>
    /// Overlays for textures from the resources, lying on the icons above; the reward one stays
    /// null when its button has no icon.
    /// </summary>
    private TextureWidget? m_picRoadMapDivision, m_picRoadMapReward;
    public ProgressBar? m_pbRoadMap;
    public Label? m_labelRoadMapCompleteNoti;
    public GameButton? m_btnRoadMapReward;
    public Sprite? m_texRoadMapReward;
    public SceneObject? m_objRoadMapRewardAble;
    public SceneObject? m_objFXTrophyCount, m_objFXBestTropy;

    private Routine? m_seasonEndRoutine, m_trophyCountRoutine, m_bestTrophyRoutine;
    /// <summary>
    /// Values the next count-up starts from, with -1 for none. They are given up once shown, so
    /// that a later refresh does not replay the same rise.
    /// </summary>
    private int m_PrevTrophy = -1, m_PrevBestTrophy = -1;
    /// <summary>
    /// The count a language change writes again. During a count-up it already holds the end value,
    /// not the number on screen.
    /// </summary>
    private int m_shownTrophy;
    /// <summary>
    /// The localization term rather than the translated text, so the name can be translated again;
    /// null while no league name is shown.
    /// </summary>
    private string? m_leagueNameTerm;
    /// <summary>
    /// Name of the reward icon last asked for, which OnRoadMapRewardIcon compares to drop late
    /// answers; null while the reward is a league emblem.
    /// </summary>
    private string? m_roadMapRewardAsset;

    public int PrevTrophy => m_PrevTrophy;
    public int PrevBestTrophy => m_PrevBestTrophy;

    private void BuildTrophyLeague(Transform hub)
    {
        // The widget's offset from the right edge, negated when it is placed: a larger
        // RankButtonWidth pushes the widget further left.
        float right = UiTheme.SpaceL + 60 + UiTheme.SpaceM + RankButtonWidth + UiTheme.GapItems;
        var size = new Vector2(TrophyWidgetWidth, TrophyWidgetHeight);
        m_btnRoadMap = UiFactory.Button(hub, "TrophyLeague", "", ButtonStyle.Neutral, size);
        m_btnRoadMap.Background.Place(UiAnchor.TopRight, new Vector2(-right, UiTheme.SpaceM), size);
        m_btnRoadMap.CaptionLabel.SceneObject.SetActive(false);
        m_btnRoadMap.OnClick = () => UIPopupPanelManager.Instance.PlayPopupTrophyRoadMap();
        var face = m_btnRoadMap.Transform;

        // The inset of 56 keeps the column clear of the 46 wide reward button on the right edge.
        Runtime.Ui.Layout.Stack body = UiFactory.Column(face, "Body", UiTheme.GapTight, new Insets(UiTheme.SpaceS, UiTheme.SpaceS, 56, UiTheme.SpaceS));
        body.CrossAlignment = StackAlignment.Start;
        body.MainAlignment = StackAlignment.Centre;

        Runtime.Ui.Layout.Stack normal = UiFactory.Row(body.Transform, "League", UiTheme.GapTight);
        // This row and the NoLeague row below share one place in the column; ShowRoadMap keeps one
        // of them active at a time.
        m_objNoramlRoadMap = normal.Widget.SceneObject;
        m_texRoadMapDivision = UiFactory.Icon(normal.Transform, "Emblem", GameIcons.League, 26);
        m_picRoadMapDivision = Picture(m_texRoadMapDivision);
        m_labelRoadMapDivisionName = UiFactory.Line(normal.Transform, "Name", "", UiTheme.CaptionSize, UiTheme.Accent, FontWeight.Bold);
        Runtime.Ui.Layout.Stack none = UiFactory.Row(body.Transform, "NoLeague", UiTheme.GapTight);
        m_objNoneRoadMap = none.Widget.SceneObject;
        UiFactory.Icon(none.Transform, "Emblem", GameIcons.League, 26);
        UiFactory.Line(none.Transform, "Title", "", UiTheme.CaptionSize, UiTheme.TextMuted, FontWeight.Bold).Localized("TrophyWidget_Title");

        Runtime.Ui.Layout.Stack count = UiFactory.Row(body.Transform, "Trophy", UiTheme.GapTight);
        UiFactory.Icon(count.Transform, "Icon", GameIcons.Trophy, 22);
        m_labelRoadMapTrophy = UiFactory.Line(count.Transform, "Count", "0", UiTheme.LabelSize, UiTheme.Coin, FontWeight.Bold);
        m_objFXTrophyCount = UiFactory.Icon(count.Transform, "Rise", GameIcons.Upgrade, 18).SceneObject;
        m_objFXTrophyCount.SetActive(false);

        m_pbRoadMap = UiFactory.Bar(body.Transform, "Progress", UiTheme.Coin, 12);
        // Repeats the column's insets: 230 - 56 leaves 174, less SpaceS. Change the widget width,
        // the inset and this line together.
        m_pbRoadMap.Size = new Vector2(TrophyWidgetWidth - UiTheme.SpaceS - 56, 12);
        var glow = UiFactory.Fill(m_pbRoadMap.Transform, "Glow", UiTheme.TextPrimary.WithAlpha(0.3f), 6);
        glow.Depth = UiTheme.ContentDepth + 2;
        m_objFXBestTropy = glow.SceneObject;
        m_objFXBestTropy.SetActive(false);
        m_labelRoadMapCompleteNoti = UiFactory.Line(body.Transform, "SeasonEnd", "", UiTheme.CaptionSize - 2, RankCountdown.Calm);
        m_labelRoadMapCompleteNoti.SceneObject.SetActive(false);

        m_btnRoadMapReward = UiFactory.RoundButton(face, "Reward", GameIcons.Gift, 46, ButtonStyle.Secondary);
        m_btnRoadMapReward.Background.Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceS, 0), new Vector2(46));
        // Opens the same road map popup as the widget itself; pressing the reward claims nothing
        // here.
        m_btnRoadMapReward.OnClick = () => UIPopupPanelManager.Instance.PlayPopupTrophyRoadMap();
        m_texRoadMapReward = m_btnRoadMapReward.Icon;
        m_picRoadMapReward = m_texRoadMapReward is null ? null : Picture(m_texRoadMapReward);
        var able = UiFactory.Badge(m_btnRoadMapReward.Transform, "RewardAble", 20);
        able.Count.Text = "!";
        m_objRoadMapRewardAble = able.Dot.SceneObject;
    }

    public void SetVisibleTrophyRoadMap(bool isVisible)
    {
        // Hiding only switches the root off and keeps the values. A refresh that finds a league
        // switches it on again, so hide after refreshing, not before.
        GameObjectUtility.SafeSetActive(m_btnRoadMap?.SceneObject, isVisible);
        if (isVisible)
            RefreshTrophyLeagueRankInfo();
    }

    // After a compete match the widget counts from the trophies the match started with.
    private void SetPrevTrophy()
    {
        bool afterCompete = PhaseManager.Instance.IsLastPhaseInGameDuel(false, true);
        // In the other case -1 also discards a start value left over from earlier.
        m_PrevTrophy = afterCompete ? AccountManager.Instance.PrevTrophy : -1;
        m_PrevBestTrophy = afterCompete ? AccountManager.Instance.PrevBestTrophy : -1;
    }

    public void InitPrevTrophy() => m_PrevTrophy = -1;

    public void InitPrevBestTrophy() => m_PrevBestTrophy = -1;

    /// <summary>Sets the pre-match values the next refresh counts from (a compete match's start).</summary>
    public void SetPrevTrophy(int trophy, int bestTrophy)
    {
        m_PrevTrophy = trophy;
        m_PrevBestTrophy = bestTrophy;
    }

    public void RefreshTrophyLeagueRankInfo()
    {
        var ranking = RankingManager.Instance;
        var result = ranking.GetTrophyLeagueRankingInfo();
        // The search result comes first, then the last update info, then 0, which ShowRoadMap
        // treats as having no league. The fallback serves the layout only: SetDirectingTrophy gets
        // the result itself, and without one it shows 0 trophies even if the update info names a
        // league.
        int league = result?.LeagueID ?? ranking.UpdateTrophyLeagueInfo?.TrophyLeagueID ?? 0;
        int best = result?.BestTrophy ?? ranking.UpdateTrophyLeagueInfo?.BestTrophy ?? 0;
        ShowRoadMap(league, best);
        // Before initialisation the count and the bar are left alone, and the start values wait
        // for a later refresh.
        if (m_isInit)
            SetDirectingTrophy(result);
    }

    /// <summary>The bar and the count of a trophy league result, without animation; 0 and 0 without one.</summary>
    public void SetTrophyCount(CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo? info)
    {
        // The bar follows the best trophies and the label the current ones. With 480 trophies and
        // a best of 520 the label is given 480 while the bar is measured at 520.
        if (m_pbRoadMap is not null)
            m_pbRoadMap.Value = DataManager.Instance.GetRoadMapProgressValue(info?.BestTrophy ?? 0);
        ShowTrophy(info?.Trophy ?? 0);
    }

    private void ShowRoadMap(int league, int best)
    {
        // Stopped first, because a countdown from an earlier refresh must not run on when the
        // layout below changes to one without it.
        UtilCoroutine.ClearCoroutine(ref m_seasonEndRoutine, this);
        // No league: the bar stays, but name, emblem, reward and season end are hidden, and the
        // road map is not asked for an entry.
        if (league <= 0)
        {
            GameObjectUtility.SafeSetActive(m_objNoneRoadMap, true);
            GameObjectUtility.SafeSetActive(m_objNoramlRoadMap, false);
            GameObjectUtility.SafeSetActive(m_objRoadMapRewardAble, false);
            GameObjectUtility.SafeSetActive(m_texRoadMapDivision?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_labelRoadMapDivisionName?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_btnRoadMapReward?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_labelRoadMapCompleteNoti?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_pbRoadMap?.SceneObject, true);
            m_leagueNameTerm = null;
            return;
        }
        GameObjectUtility.SafeSetActive(m_btnRoadMap?.SceneObject, true);
        GameObjectUtility.SafeSetActive(m_objNoneRoadMap, false);
        GameObjectUtility.SafeSetActive(m_objNoramlRoadMap, true);
        // A league ID without a data row hides just the emblem and the name; the road map part
        // below still runs.
        if (DataManager.Instance.GetTrophyLeague(league) is { } row)
        {
            SetEmblem(m_texRoadMapDivision, m_picRoadMapDivision, row.LeagueEmblemAssetID);
            m_leagueNameTerm = row.LeagueName ?? string.Empty;
            GameObjectUtility.SafeText(m_labelRoadMapDivisionName, LocalizeUtility.Localize(m_leagueNameTerm));
            GameObjectUtility.SafeSetActive(m_texRoadMapDivision?.SceneObject, true);
            GameObjectUtility.SafeSetActive(m_labelRoadMapDivisionName?.SceneObject, true);
        }
        else
        {
            m_leagueNameTerm = null;
            GameObjectUtility.SafeSetActive(m_texRoadMapDivision?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_labelRoadMapDivisionName?.SceneObject, false);
        }

        // An entry is the step to show beside the bar. Null means no step is left, and the season
        // countdown takes the place of the bar and the reward.
        var entry = RankingManager.Instance.GetTrophyRoadMapRewardAbleInfo(best, league, out bool isRewardAble);
        if (entry is not null)
        {
            GameObjectUtility.SafeSetActive(m_btnRoadMapReward?.SceneObject, true);
            GameObjectUtility.SafeSetActive(m_labelRoadMapCompleteNoti?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_pbRoadMap?.SceneObject, true);
            SetRoadMapReward(entry);
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_btnRoadMapReward?.SceneObject, false);
            GameObjectUtility.SafeSetActive(m_pbRoadMap?.SceneObject, false);
            // The routine switches the label on itself, once it has found a season. While the
            // panel is inactive it is not started, and the countdown waits for a later refresh.
            if (m_labelRoadMapCompleteNoti is not null && SceneObject.ActiveInHierarchy)
                UtilCoroutine.PlayCoroutine(ref m_seasonEndRoutine, SeasonEndRoutine(), this);
        }
        // The badge is a child of the reward button, so without an entry it stays out of sight
        // whatever isRewardAble says.
        GameObjectUtility.SafeSetActive(m_objRoadMapRewardAble, isRewardAble);
    }

    // A loaded picture lies over its icon, in the icon's place.
    private static TextureWidget Picture(Sprite icon)
    {
        var picture = UiFactory.Add<TextureWidget>(icon.Transform, "Picture").Stretch();
        picture.PreserveAspect = true;
        picture.Depth = icon.Depth + 1;
        // Hidden until ShowPicture has a texture for it, so the icon below is seen until then.
        picture.SceneObject.SetActive(false);
        return picture;
    }

    private static void ShowPicture(Sprite? icon, TextureWidget? picture, Texture? texture, string? fallback)
    {
        if (icon is null)
            return;
        if (picture is not null)
        {
            picture.Texture = texture;
            picture.SceneObject.SetActive(texture is not null);
        }
        // The icon is made transparent, not inactive: the picture is its child and would vanish
        // with it. The fallback branch sets white again to undo this.
        if (texture is not null)
            icon.Colour = Colour.Clear;
        else if (fallback is not null)
        {
            icon.SpriteName = fallback;
            icon.Colour = Colour.White;
        }
    }

    // A league emblem from the resources, or the built-in league icon where the resources have none.
    private static void SetEmblem(Sprite? icon, TextureWidget? picture, string? asset)
    {
        var texture = string.IsNullOrEmpty(asset) ? null : ResourceManager.GetTrophyLeagueDivisionIcon(asset);
        // The order is the resource texture, then a built-in icon matching the asset name, then
        // the general league icon.
        ShowPicture(icon, picture, texture, GameIcons.ForAsset(asset) ?? GameIcons.League);
    }

    private void SetRoadMapReward(RoadMapData entry)
    {
        if (entry.IsTrophyLeagueInfo)
        {
            // Clearing the name makes a reward icon still on its way fail the comparison in
            // OnRoadMapRewardIcon, so it cannot cover the emblem.
            m_roadMapRewardAsset = null;
            SetEmblem(m_texRoadMapReward, m_picRoadMapReward, entry.TrophyLeague?.LeagueEmblemAssetID);
            return;
        }
        if (entry.RoadMapReward is not { } reward)
            return;
        var rewards = RewardManager.Instance;
        var pairs = TrophyWidgetRules.RewardPairs(reward, VARN.ReferenceTable.CReferenceManager.Instance.FindRefTrophyRoadmapPickReward);
        if (TrophyWidgetRules.RewardIcon(pairs, (type, id) => rewards.GetRewardAssetID(type, id)) is not { } icon)
            return;
        // Set before the request, since the callback compares against it and would drop an answer
        // that came during the call.
        m_roadMapRewardAsset = icon.Asset;
        rewards.GetRewardIcon(icon.Type, icon.Asset, OnRoadMapRewardIcon);
    }

    private void OnRoadMapRewardIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // If icon "a" was requested and a later refresh asked for "b", the answer for "a" no
        // longer matches and is ignored.
        if (m_texRoadMapReward is null || name != m_roadMapRewardAsset)
            return;
        // An answer that is not a texture falls back to a built-in icon of that name; if there is
        // none, the icon stays as it was.
        if (asset is Texture texture)
            ShowPicture(m_texRoadMapReward, m_picRoadMapReward, texture, null);
        else if (GameIcons.ForAsset(name) is { } builtIn)
            ShowPicture(m_texRoadMapReward, m_picRoadMapReward, null, builtIn);
    }

    private IEnumerator SeasonEndRoutine()
    {
        if (m_labelRoadMapCompleteNoti is not { } label)
            yield break;
        // The type test also fails on null, so without season data the routine ends before the
        // label is switched on.
        if (RankingManager.Instance.GetRankingSeasonInfo(ERankingType.TrophyLeague) is not CTrophyLeagueRankingSeasonInfo season)
            yield break;
        label.SceneObject.SetActive(true);
        while (true)
        {
            // Worked out afresh from the server time on each pass, so late frames add no drift.
            var left = season.EndTime - DataManager.ServerNow();
            label.Text = TrophyWidgetRules.SeasonEndText(LocalizeUtility.Localize("TrophyLeagueSeasonEndInfo"), left);
            label.Colour = TrophyWidgetRules.SeasonEndColour(left);
            // Tested after the text is written, so the final text stays. With 0.2 s left the
            // routine waits 0.3 s, writes the text for about -0.1 s and ends.
            if (left.TotalSeconds <= 0)
                yield break;
            yield return new WaitSeconds(SeasonEndStep);
        }
    }

    private void SetDirectingTrophy(CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo? result)
    {
        // Both animations are stopped before anything is written, or they would overwrite the new
        // values on their next frame.
        UtilCoroutine.ClearCoroutine(ref m_trophyCountRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_bestTrophyRoutine, this);
        if (result is null)
        {
            SetTrophyCount(null);
            return;
        }
        // The label and the bar are decided separately, so one can animate while the other is set
        // at once. An inactive panel gets the end value directly and uses up the start value.
        if (!TrophyWidgetRules.CountsUp(m_PrevTrophy, result.Trophy) || !SceneObject.ActiveInHierarchy)
        {
            ShowTrophy(result.Trophy);
            GameObjectUtility.SafeSetActive(m_objFXTrophyCount, false);
            m_PrevTrophy = -1;
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_objFXTrophyCount, true);
            // Recorded up front, because the animation writes the label without going through
            // ShowTrophy.
            m_shownTrophy = result.Trophy;
            // The start value is dropped in the completion callback. A count from 100 to 130 that
            // a refresh interrupts therefore begins at 100 again.
            UtilCoroutine.PlayCoroutine(ref m_trophyCountRoutine, UIUtility.LabelAnim(m_labelRoadMapTrophy, 0f, TrophyWidgetRules.BarSeconds, m_PrevTrophy,
                result.Trophy, true, () =>
                {
                    InitPrevTrophy();
                    GameObjectUtility.SafeSetActive(m_objFXTrophyCount, false);
                }), this);
        }
        if (!TrophyWidgetRules.CountsUp(m_PrevBestTrophy, result.BestTrophy) || m_pbRoadMap is null || !SceneObject.ActiveInHierarchy)
        {
            if (m_pbRoadMap is not null)
                m_pbRoadMap.Value = DataManager.Instance.GetRoadMapProgressValue(result.BestTrophy);
            GameObjectUtility.SafeSetActive(m_objFXBestTropy, false);
            m_PrevBestTrophy = -1;
        }
        else
            UtilCoroutine.PlayCoroutine(ref m_bestTrophyRoutine, BestTrophyRoutine(m_PrevBestTrophy, result.BestTrophy), this);
    }

    private IEnumerator BestTrophyRoutine(int from, int to)
    {
        if (m_pbRoadMap is not { } bar)
            yield break;
        GameObjectUtility.SafeSetActive(m_objFXBestTropy, true);
        // Turns both trophy values into bar positions; when they are equal there is nothing to
        // move and the loop is skipped.
        DataManager.Instance.GetRoadMapProgressValue(from, to, out float start, out float dest);
        if (start != dest)
        {
            float t = 0f;
            bar.Value = start;
            // The fraction passed to BarAt never exceeds 1. If each frame takes 0.4 of BarSeconds,
            // it is 0, 0.4 and 0.8; at 1.2 the loop ends, and the line after it puts the bar
            // exactly on dest.
            while (t <= TrophyWidgetRules.BarSeconds)
            {
                bar.Value = TrophyWidgetRules.BarAt(start, dest, t / TrophyWidgetRules.BarSeconds);
                yield return null;
                t += TimeHelper.CheckDeltaTime;
            }
        }
        bar.Value = dest;
        GameObjectUtility.SafeSetActive(m_objFXBestTropy, false);
        // Reached only when the routine runs to its end, so an interrupted rise keeps its start
        // value for the next refresh.
        InitPrevBestTrophy();
    }

    private void ShowTrophy(int trophy)
    {
        m_shownTrophy = trophy;
        GameObjectUtility.SafeText(m_labelRoadMapTrophy, UIUtility.GetNumberChange(trophy));
    }

    // The league name and the count follow the language; a count-up running keeps its own text.
    private void RelabelTrophyLeague()
    {
        if (m_leagueNameTerm is not null)
            GameObjectUtility.SafeText(m_labelRoadMapDivisionName, LocalizeUtility.Localize(m_leagueNameTerm));
        // True for a missing routine as well as a finished one. Writing during a count-up would
        // make the label jump to the end value for a moment.
        if (m_trophyCountRoutine is not { IsDone: false })
            ShowTrophy(m_shownTrophy);
        // The loop translates its text on every pass; restarting it shows the new language without
        // waiting out the current step. A countdown that has not started or has ended is not
        // started here.
        if (m_seasonEndRoutine is { IsDone: false })
            UtilCoroutine.PlayCoroutine(ref m_seasonEndRoutine, SeasonEndRoutine(), this);
    }
}
