/*
 * Creates the widget tree of a ranking row and stores the pieces that change later in fields of
 * the slot. T lets a subclass be built on the same tree. No player is filled in here: labels start
 * empty, and SetRankInfo or one of its variants must follow. The order in which entries are added
 * to the line is their order on screen, and OnAwake runs last, when a subclass can rely on the
 * fields set here.
 */
using System.Numerics;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings;

// The row's template: medal cards behind, and a run of rank, picture, level, name with clan, flag, score,
// trophies, reward and emblem from left to right.
public partial class UISlotRankPlayerInfo
{
    /// <summary>A ranking row of the given width, touchable so a recycling list pools it.</summary>
    public static T Build<T>(Transform parent, string name, float width)
        where T : UISlotRankPlayerInfo, new()
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RankingLook.RowHeight));
        // The row's own sprite is clear because the cards behind the line supply the visible
        // background; it is there to catch touches.
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var slot = row.SceneObject.AddComponent<T>();
        slot.m_objMyBg = RankingLook.Card(row.Transform, "MyBg", RankingLook.Mine);
        slot.m_objOtherBg = UiFactory.Group(row.Transform, "OtherBg").SceneObject;
        // The group is taken out of layout once, which is why the four cards inside are added with
        // ignoreLayout off.
        slot.m_objOtherBg.GetComponent<Widget>()!.IgnoreLayout = true;
        var other = slot.m_objOtherBg.Transform;
        slot.m_objOtherBgRank1 = RankingLook.Card(other, "Gold", RankingLook.Gold, ignoreLayout: false);
        slot.m_objOtherBgRank2 = RankingLook.Card(other, "Silver", RankingLook.Silver, ignoreLayout: false);
        slot.m_objOtherBgRank3 = RankingLook.Card(other, "Bronze", RankingLook.Bronze, ignoreLayout: false);
        slot.m_objOtherBgRankNormal = RankingLook.Card(other, "Plain", RankingLook.Plain, ignoreLayout: false);

        Stack line = UiFactory.Row(row.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        // A fixed width of 64 keeps the entries after it at the same place for rank 7 and rank
        // 1250; the longer text shrinks to fit.
        slot.m_labelRank = Fixed(UiFactory.Text(line.Transform, "Rank", "", UiTheme.HeadingSize, RankingLook.Ink, FontWeight.Bold), 64);
        slot.m_labelRank.Overflow = TextOverflow.Shrink;
        slot.m_texProfile = UiFactory.Add<TextureWidget>(line.Transform, "Profile").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankingLook.RowHeight - 14));
        slot.m_texProfile.PreserveAspect = true;
        slot.m_texProfile.Depth = UiTheme.ContentDepth;
        Stack level = UiFactory.Pill(line.Transform, "Level", UiTheme.Header);
        slot.m_labelLevel = UiFactory.Line(level.Transform, "Value", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        level.Widget.Depth = UiTheme.ContentDepth;

        Stack who = UiFactory.Column(line.Transform, "Who", 0);
        who.CrossAlignment = StackAlignment.Start;
        who.MainAlignment = StackAlignment.Centre;
        // The name column takes whatever width the other entries leave, which pushes the entries
        // after it to the far side of the row.
        line.Fill = who.Widget;
        slot.m_labelName = UiFactory.Line(who.Transform, "Name", "", UiTheme.BodySize, RankingLook.Ink, FontWeight.Bold);
        Stack clan = UiFactory.Row(who.Transform, "Clan", UiTheme.GapTight);
        // Sized by its content, which changes when SetClanInfo shows or hides the badge and name.
        clan.FitContent = true;
        clan.Widget.Place(UiAnchor.Left, Vector2.Zero, Vector2.Zero);
        slot.m_texClan = UiFactory.Add<TextureWidget>(clan.Transform, "Badge").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(20));
        slot.m_labelClanName = UiFactory.Line(clan.Transform, "ClanName", "", UiTheme.CaptionSize, RankingLook.InkMuted);

        slot.m_texNation = UiFactory.Add<TextureWidget>(line.Transform, "Nation").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(36, 24));
        slot.m_texNation.PreserveAspect = true;
        slot.m_texNation.Depth = UiTheme.ContentDepth;
        slot.m_labelPoint = UiFactory.Line(line.Transform, "Point", "", UiTheme.BodySize, RankingLook.Ink, FontWeight.Bold);
        slot.m_labelTrophyCount = UiFactory.Line(line.Transform, "Trophy", "", UiTheme.LabelSize, RankingLook.InkMuted);
        slot.m_texReward = UiFactory.Add<TextureWidget>(line.Transform, "Reward").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(44));
        slot.m_texReward.PreserveAspect = true;
        slot.m_texReward.Depth = UiTheme.ContentDepth + 1;
        // Takes touches itself, so a touch on the reward reaches its button and not the row
        // behind.
        slot.m_texReward.BlocksTouches = true;
        var rewardButton = slot.m_texReward.SceneObject.AddComponent<Button>();
        rewardButton.OnClick = slot.OnClickReward;
        slot.m_texDivision = UiFactory.Add<TextureWidget>(line.Transform, "Division").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(44));
        slot.m_texDivision.PreserveAspect = true;
        slot.m_texDivision.Depth = UiTheme.ContentDepth + 1;
        // Created: the league emblem waits for a trophy league row.
        slot.m_texDivision.SceneObject.SetActive(false);
        // Runs after the fields are set; called earlier, an override would find some widgets still
        // null.
        slot.OnAwake();
        return slot;
    }


    /// <summary>
    /// Gives a text entry a set size, 8 less than the row in height, and returns the same label so
    /// that the call can wrap its creation.
    /// </summary>
    private static Label Fixed(Label label, float width)
    {
        label.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(width, RankingLook.RowHeight - 8));
        return label;
    }
}
