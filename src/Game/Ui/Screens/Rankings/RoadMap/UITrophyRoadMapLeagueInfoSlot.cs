/*
 * Shows a league as a stop on the road map, with the league's data on the card and the player's
 * progress on the track. Build lays out the card once on the frame from BuildStop, and SetRefData
 * then fills it and can be called again for another league. The stop's count is the league's
 * starting trophies. Nothing here is claimed: RefreshItemInfo is not overridden, so a later
 * RefreshSlot only moves the bar and leaves the card as SetRefData filled it.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings.Trophy;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>A league's stop: its emblem and name, its trophy range, its reward growth and its season reward.</summary>
public sealed class UITrophyRoadMapLeagueInfoSlot : UIBaseTrophyRoadMapSlot
{
    public const float SlotHeight = 156f;

    public SceneObject? m_objSeasonBest;
    public Label? m_labelDivisionName;
    public LeagueEmblem? m_texDivisionIcon;
    public Label? m_labelBeforeCount;
    public Label? m_labelAfterCount;
    /// <summary>
    /// Holds the dash together with the upper count, so hiding it leaves only the starting count.
    /// </summary>
    public SceneObject? m_objAfterCount;
    public Label? m_labelCardRewardRate;
    public Label? m_labelCoinRewardRate;
    public GameButton? m_btnRewardViewInfo;
    public UIBaseTrophyRewardItem? m_RewardItemInfo;
    /// <summary>
    /// The untranslated term, kept because the label is given an empty string when the league has
    /// no name, while this stays null.
    /// </summary>
    private string? m_leagueNameTerm;

    public int LeagueID { get; private set; }

    public static UITrophyRoadMapLeagueInfoSlot Build(Transform parent, string name, float width)
    {
        var slot = BuildStop<UITrophyRoadMapLeagueInfoSlot>(parent, name, width, SlotHeight);
        var card = slot.m_Card!;
        card.Colour = UiTheme.SurfaceRaised;
        card.OutlineColour = UiTheme.OutlineStrong.WithAlpha(0.6f);
        Stack row = UiFactory.Row(card.Transform, "Row", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        slot.m_texDivisionIcon = LeagueEmblem.Build(row.Transform, "Emblem", 100);

        Stack info = UiFactory.Column(row.Transform, "Info", UiTheme.GapTight);
        info.CrossAlignment = StackAlignment.Start;
        info.MainAlignment = StackAlignment.Centre;
        row.Fill = info.Widget;
        slot.m_labelDivisionName = UiFactory.Line(info.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        Stack range = UiFactory.Row(info.Transform, "Range", UiTheme.GapTight);
        UiFactory.Icon(range.Transform, "Icon", GameIcons.Trophy, 20);
        slot.m_labelBeforeCount = UiFactory.Line(range.Transform, "From", "", UiTheme.LabelSize, UiTheme.TextPrimary);
        Stack after = UiFactory.Row(range.Transform, "To", UiTheme.GapTight);
        slot.m_objAfterCount = after.Widget.SceneObject;
        UiFactory.Line(after.Transform, "Dash", "-", UiTheme.LabelSize, UiTheme.TextMuted);
        slot.m_labelAfterCount = UiFactory.Line(after.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary);
        Stack rates = UiFactory.Row(info.Transform, "Rates", UiTheme.GapItems);
        UiFactory.Line(rates.Transform, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("PanelPopupTrophyLeagueRoadMap_Growth");
        slot.m_labelCardRewardRate = Rate(rates.Transform, "Cards", GameIcons.Chest);
        slot.m_labelCoinRewardRate = Rate(rates.Transform, "Coins", GameIcons.Coin);

        Stack season = UiFactory.Column(row.Transform, "Season", UiTheme.GapTight);
        season.CrossAlignment = StackAlignment.Centre;
        season.MainAlignment = StackAlignment.Centre;
        var best = UiFactory.Pill(season.Transform, "SeasonBest", UiTheme.Accent);
        UiFactory.Line(best.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextOnPrimary, FontWeight.Bold).Localized("PanelPopupTrophyLeagueRoadMap_SeasonBest");
        slot.m_objSeasonBest = best.SceneObject;
        Stack rewardRow = UiFactory.Row(season.Transform, "Reward", UiTheme.GapItems);
        // The clear box also drops the padding, so the entries sit directly on the card.
        slot.m_RewardItemInfo = UIBaseTrophyRewardItem.Build<UIBaseTrophyRewardItem>(rewardRow.Transform, "Items", Runtime.Rendering.Colour.Clear, 64);
        slot.m_btnRewardViewInfo = UiFactory.RoundButton(rewardRow.Transform, "RewardInfo", GameIcons.Gift, 44, ButtonStyle.Secondary);
        slot.m_btnRewardViewInfo.OnClick = () => UIPopupPanelManager.Instance.PlayPopupRankingTrophyRewardInfo(false);
        UiFactory.Line(season.Transform, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("PanelPopupTrophyLeagueRoadMap_SeasonReward");
        // Must be set here, since the enum's zero value would mark the stop as a reward stop.
        slot.m_SlotType = RoadMapSlotType.TrophyLeagueInfo;
        return slot;
    }

    private static Label Rate(Transform parent, string name, string icon)
    {
        Stack pill = UiFactory.Pill(parent, name, UiTheme.SurfaceSunken, new Insets(UiTheme.SpaceS, 2), UiTheme.GapTight);
        UiFactory.Icon(pill.Transform, "Icon", icon, 18);
        return UiFactory.Line(pill.Transform, "Value", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
    }

    /// <summary>
    /// prev and next are the counts of the neighbouring stops and shape the bar, while nextLeague
    /// only gives the end of the league's range; the two need not agree, as a reward stop can lie
    /// between two leagues.
    /// </summary>
    public void SetRefData(CRefTrophyLeague? league, CRefTrophyLeague? nextLeague, bool isBestSeason, int curr, int best, int prev, int next)
    {
        // Without a league the slot keeps whatever it showed before, its count and bar included.
        if (league is null)
            return;
        LeagueID = league.LeagueID;
        GameObjectUtility.SafeSetActive(m_objSeasonBest, isBestSeason);
        m_leagueNameTerm = league.LeagueName;
        if (m_labelDivisionName is not null)
            m_labelDivisionName.Localized(league.LeagueName ?? string.Empty);
        m_texDivisionIcon?.Show(league);
        GameObjectUtility.SafeText(m_labelBeforeCount, league.LeagueStartTrophy.ToString(UIUtility.CultureInfo));
        // The top league has no upper end, so its range is the starting count alone.
        GameObjectUtility.SafeSetActive(m_objAfterCount, nextLeague is not null);
        // The range ends one below the next league's start: leagues starting at 1000 and 2000 show
        // 1000 - 1999.
        if (nextLeague is not null)
            GameObjectUtility.SafeText(m_labelAfterCount, (nextLeague.LeagueStartTrophy - 1).ToString(UIUtility.CultureInfo));
        // The growth is stored in hundredths of a percent, so 1500 is shown as 15%.
        GameObjectUtility.SafeText(m_labelCardRewardRate, string.Format(UIUtility.CultureInfo, "{0}%", league.RewardGrowthRewardPack / 100));
        GameObjectUtility.SafeText(m_labelCoinRewardRate, string.Format(UIUtility.CultureInfo, "{0}%", league.RewardGrowthCoin / 100));
        // The count and neighbours go in first, because SetProgressBar measures against them;
        // swapped, the bar would use the values of the previous fill.
        SetTrophyCount(league.LeagueStartTrophy, prev, next);
        SetProgressBar(curr, best);
        if (m_RewardItemInfo is null)
            return;
        // The season reward is only displayed, so it is passed as not a choice. This overload
        // empties the row first and skips columns of type 0.
        if (CReferenceManager.Instance.FindRefTrophyLeagueSeasonReward(league.LeagueID) is { } reward)
            m_RewardItemInfo.SetRewardInfo(false, (EItemType)reward.ItemType_1, reward.ItemID_1, reward.ItemAmount_1,
                (EItemType)reward.ItemType_2, reward.ItemID_2, reward.ItemAmount_2, (EItemType)reward.ItemType_3, reward.ItemID_3, reward.ItemAmount_3);
        else
            m_RewardItemInfo.EmptyReward();
    }

    public string? LeagueNameTerm => m_leagueNameTerm;
}
