/*
 * Builds one row of the live ranking and returns its component with the widget fields set. Build
 * lays the backgrounds on the row itself and the columns on a stretched child that carries the
 * stack, so the badge and the emoji bubble can hang past the row's right end, outside the columns'
 * layout. Cell, Score and Mark make the column parts, BuildCondition and Badge the condition
 * pills. InitPlayerInfo closes the build by putting the finished widgets into the empty state.
 */
using System.Numerics;
using Game.Core;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

// A ranking row's widgets, left to right on one stack: the rank with its change mark, the photo, the name, the
// scores on A and B and the total; beyond the row's right end the condition badge, and past it the emoji bubble.
public sealed partial class UISquadInGamePlayerInfo
{
    /// <summary>Width of each score column, shared by the rows and the panel's column heads.</summary>
    public const float ScoreWidth = 64f;
    public const float RankWidth = 40f;

    /// <summary>Room beyond the row's right end for the widest condition badge.</summary>
    public const float BadgeRoom = 130f;

    /// <summary>
    /// The height sets the photo and the bubble too: a row 60 high has a photo of 50 and a bubble
    /// of 60. The given name doesn't last, since InitPlayerInfo calls SetRank, which renames the
    /// object to the rank, here 0.
    /// </summary>
    public static UISquadInGamePlayerInfo Build(Transform parent, string name, Vector2 size)
    {
        var row = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Top, Vector2.Zero, size);
        var info = row.SceneObject.AddComponent<UISquadInGamePlayerInfo>();
        // The pitch from one row to the next, which RankPosition multiplies by rank - 1: with rows
        // of 60 and a gap of 4, rank 3 stands at 128. SetPlayerInfo replaces it with its own
        // height.
        info.m_SlotHeight = size.Y + UiTheme.GapTight;

        var opponent = UiFactory.Fill(row.Transform, "Opponent", UiTheme.Band, UiTheme.RadiusS);
        info.m_objOpponent = opponent.SceneObject;
        // Covers the same area as the opponent background; SetPlayerInfo activates one of the two,
        // depending on whose row it is.
        var mine = UiFactory.Fill(row.Transform, "My", UiTheme.Header.WithAlpha(0.85f), UiTheme.RadiusS);
        mine.OutlineWidth = UiTheme.OutlineWidth;
        mine.OutlineColour = UiTheme.OutlineStrong;
        info.m_objMy = mine.SceneObject;
        opponent.IgnoreLayout = mine.IgnoreLayout = true;

        var line = UiFactory.Add<Widget>(row.Transform, "Line").Stretch();
        var stack = UiFactory.Flow(line, StackAxis.Horizontal, UiTheme.GapItems, new Insets(UiTheme.SpaceS, 0));
        var rank = Cell(line.Transform, "Rank", RankWidth, size.Y);
        info.m_labelRank.Add(UiFactory.Text(rank.Transform, "Value", "-", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold));
        info.m_labelRankUp = Mark(rank.Transform, "RankUp", UiTheme.Experience, UiAnchor.TopRight);
        info.m_labelRankDown = Mark(rank.Transform, "RankDown", UiTheme.Danger, UiAnchor.BottomRight);

        var photo = UiFactory.Add<TextureWidget>(line.Transform, "Photo").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.Y - 10));
        photo.PreserveAspect = true;
        photo.Depth = UiTheme.ContentDepth + 1;
        info.m_texPlayer = photo;

        info.m_labelName = UiFactory.Line(line.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelName.Alignment = TextAnchor.Left;
        // The name takes the width that the fixed columns leave.
        stack.Fill = info.m_labelName;
        info.m_labelScoreA = Score(line.Transform, "ScoreA", size.Y, UiTheme.LabelSize);
        info.m_labelScoreB = Score(line.Transform, "ScoreB", size.Y, UiTheme.LabelSize);
        info.m_labelScoreTotal = Score(line.Transform, "ScoreTotal", size.Y, UiTheme.BodySize);
        // InitLabelColor and SetLabelColor recolour A and B but not the total, so this colour
        // stays.
        info.m_labelScoreTotal.Colour = UiTheme.Coin;

        info.BuildCondition(row.Transform, size);
        // The bubble's right edge lies BadgeRoom plus its own size past the row, so it starts
        // where the badge's room ends: for a row of 60, from 130 to 190.
        info.m_objEmoji = UIEmojiSlot.BuildBubble(row.Transform, UiAnchor.Right, new Vector2(BadgeRoom + size.Y, 0), size.Y);
        info.m_objEmoji.SceneObject.GetComponent<Sprite>()!.IgnoreLayout = true;
        // Comes last because it writes through the fields set above; it also hides the condition
        // pills, which BuildCondition doesn't do itself.
        info.InitPlayerInfo();
        return info;
    }

    // One pill per condition over the right end of the row; exactly one shows at a time.
    private void BuildCondition(Transform row, Vector2 size)
    {
        // Starts SpaceS past the row's right end and is that much narrower than BadgeRoom, so it
        // ends where the bubble begins.
        var root = UiFactory.Add<Widget>(row, "Condition").Place(UiAnchor.Right, UiAnchor.Left, new Vector2(UiTheme.SpaceS, 0), new Vector2(BadgeRoom - UiTheme.SpaceS, size.Y));
        root.IgnoreLayout = true;
        m_objUserCondition = root.SceneObject;
        // The pills share one place, so SetUserCondition keeps at most one active; with no
        // condition it hides the root as well.
        m_objHunting = Badge(root.Transform, "Hunting", "Squad_ConditionHunting", UiTheme.Accent);
        m_objSuccess = Badge(root.Transform, "Success", "Squad_ConditionSuccess", UiTheme.Experience);
        m_objMiss = Badge(root.Transform, "Miss", "Squad_ConditionMiss", UiTheme.Danger);
        m_objNoTargetAnimail = Badge(root.Transform, "NoTargetAnimal", "SquadRanking_NoTargetAnimal", UiTheme.SurfaceRaised);
        m_objScoreTie = Badge(root.Transform, "ScoreTie", "SquadRanking_ScoreTie", UiTheme.Cash);
    }

    private static SceneObject Badge(Transform parent, string name, string term, Colour colour)
    {
        var pill = UiFactory.Pill(parent, name, colour, new Insets(UiTheme.SpaceS, 2));
        pill.Widget.Place(UiAnchor.Left, UiAnchor.Left, Vector2.Zero, Vector2.Zero);
        pill.Widget.Depth = UiTheme.ContentDepth + 5;
        // Hunting and ScoreTie, on Accent and Cash, get TextOnPrimary; the other three pills use
        // TextPrimary.
        var text = UiFactory.Line(pill.Widget.Transform, "Text", "", UiTheme.CaptionSize, colour == UiTheme.Cash || colour == UiTheme.Accent ? UiTheme.TextOnPrimary : UiTheme.TextPrimary, FontWeight.Bold)
            .Localized(term);
        text.Depth = UiTheme.ContentDepth + 6;
        return pill.SceneObject;
    }

    /// <summary>
    /// The stack lays out this fixed-size cell, not the text in it, so a longer number can't shift
    /// the columns.
    /// </summary>
    private static Widget Cell(Transform parent, string name, float width, float height) =>
        UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(width, height));

    /// <summary>
    /// A score too long for the 64 wide cell shrinks instead of running into its neighbour.
    /// </summary>
    private static Label Score(Transform parent, string name, float height, float fontSize)
    {
        var cell = Cell(parent, name + "Cell", ScoreWidth, height);
        var label = UiFactory.Text(cell.Transform, name, "0", fontSize, CommonDefine.ColorDraw, FontWeight.Bold);
        label.Overflow = TextOverflow.Shrink;
        return label;
    }

    /// <summary>
    /// Starts empty and hidden; RankChange writes the number of places moved and shows it, so going
    /// from rank 5 to 2 puts 3 on the RankUp mark.
    /// </summary>
    private static Label Mark(Transform parent, string name, Colour colour, Vector2 anchor)
    {
        var label = UiFactory.Text(parent, name, "", UiTheme.CaptionSize, colour, FontWeight.Bold).Place(anchor, Vector2.Zero, new Vector2(18, 20));
        label.Depth = UiTheme.ContentDepth + 2;
        label.SceneObject.SetActive(false);
        return label;
    }
}
