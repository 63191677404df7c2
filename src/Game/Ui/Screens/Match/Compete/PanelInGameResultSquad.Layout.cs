/*
 * Builds the compete result screen and fills the fields through which its contents are updated.
 * Build creates the screen, its backdrop and title, then calls BuildRanking and BuildRewards on
 * that instance, adds the exit and emoji buttons, and returns the screen switched off. The reward
 * tiles come from shared helpers: Tile gives a background and a centred row, while Glow and
 * Tooltip hang hidden extras on the tile itself, outside that row. Drawing order rests on depths
 * counted from UiTheme.ContentDepth: tile and glow at the base, chest and league pictures one
 * above, tooltips eight above and their words nine.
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

// The compete result's widgets: the title band with the place's title; the places on the left; on the right the
// rewards, one tile each (chest, coins with the double-coin video, tokens, trophies with the league), each tile's
// contents on a stack; the emoji button bottom left, the exit bottom right.
public sealed partial class PanelInGameResultSquad
{
    /// <summary>
    /// A row takes 500 of the ranking card's 550 width, which leaves 50 for the column's side
    /// insets; widen the card along with the rows.
    /// </summary>
    private static readonly Vector2 s_RowSize = new(500, 74);
    /// <summary>
    /// Four tiles of 92 take 368 of the rewards card's 470 height, leaving 102 for three gaps and
    /// the insets, so a fifth tile would not fit at this size.
    /// </summary>
    private static readonly Vector2 s_TileSize = new(540, 92);

    // A tip stands over the neighbouring tiles, their pictures included.
    private const int TooltipDepth = UiTheme.ContentDepth + 8;

    public static PanelInGameResultSquad Build()
    {
        var screen = UiFactory.Screen<PanelInGameResultSquad>();
        var root = screen.Transform;
        // The backdrop takes the touches that miss the buttons, so they do not reach what lies
        // behind the result.
        var backdrop = UiFactory.Fill(root, "Backdrop", UiTheme.Background.WithAlpha(0.82f));
        backdrop.BlocksTouches = true;

        var header = UiFactory.Add<Sprite>(root, "Header").StretchWidth(0, 96);
        header.Colour = UiTheme.Band;
        screen.m_labelTitleRank = UiFactory.Text(header.Transform, "Title", "", UiTheme.TitleSize + 6, UiTheme.Accent, FontWeight.Bold);
        screen.m_labelTitleRank.ShadowColour = UiTheme.Shadow;

        screen.BuildRanking(root);
        screen.BuildRewards(root);

        screen.m_btnExit = UiFactory.Button(root, "Exit", "", ButtonStyle.Primary, new Vector2(280, 72), GameIcons.Check).Localized("SquadResult_Exit");
        // The size is passed both to the button and to its placement, so change the two together.
        screen.m_btnExit.Background.Place(UiAnchor.BottomRight, new Vector2(-60, -20), new Vector2(280, 72));
        screen.m_btnExit.OnClick = screen.OnClickExit;
        screen.m_btnEmoji = UIBtnEmoji.Build(root, UiAnchor.BottomLeft, new Vector2(60, -20), UIBtnEmoji.ListSide.Right);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Fills m_listResultInfos with one row per squad player; the list's order is the order of the
    /// rows from the top down.
    /// </summary>
    private void BuildRanking(Transform root)
    {
        var card = UiFactory.Card(root, "Ranking", UiAnchor.Left, new Vector2(60, 0), new Vector2(550, 470));
        var column = UiFactory.Column(card.Transform, "Rows", UiTheme.GapGroups, new Insets(UiTheme.SpaceL, UiTheme.SpaceL));
        column.Widget.Stretch();
        column.CrossAlignment = StackAlignment.Centre;
        var caption = UiFactory.Line(column.Widget.Transform, "Caption", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("SquadResult_Ranking");
        caption.ShadowColour = UiTheme.Shadow;
        for (int i = 0; i < CommonDefine.SquadPlayerCount; i++)
            m_listResultInfos.Add(UISquadResultInfo.Build(column.Widget.Transform, "Row" + i, s_RowSize));
    }

    /// <summary>
    /// Builds the four reward tiles from the top down. Each tile's row is kept in a field or holds
    /// the labels to update, and its glow and tooltip are children of the tile, so hiding a row
    /// does not hide them.
    /// </summary>
    private void BuildRewards(Transform root)
    {
        var card = UiFactory.Card(root, "Rewards", UiAnchor.Right, new Vector2(-60, 0), new Vector2(580, 470));
        var column = UiFactory.Column(card.Transform, "Tiles", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceM));
        column.Widget.Stretch();
        column.CrossAlignment = StackAlignment.Centre;

        var chest = Tile(column.Widget.Transform, "Chest", out var chestRow);
        m_texRewardChest = UiFactory.Add<TextureWidget>(chestRow.Widget.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(70));
        m_texRewardChest.PreserveAspect = true;
        // One above the tile's own depth, so the picture is drawn over the background.
        m_texRewardChest.Depth = UiTheme.ContentDepth + 1;
        m_labelRewardChest = UiFactory.Line(chestRow.Widget.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        // The field holds the row and not the tile: switching it off leaves the background
        // standing for the no-chest face.
        m_objRewardChest = chestRow.SceneObject;
        // This is a sibling of the chest row, stretched over the same tile, so the two would
        // overlap if both were on. It must not be put inside the row, or hiding the row would hide
        // it too.
        var none = UiFactory.Row(chest.Transform, "None", UiTheme.GapItems);
        none.Widget.Stretch();
        none.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(none.Widget.Transform, "Icon", GameIcons.Chest, 44).Alpha = 0.5f;
        UiFactory.Line(none.Widget.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("SquadResult_NoChest");
        m_objRewardChestNone = none.SceneObject;
        // Shown in the chest's place only when the round gave none.
        m_objRewardChestNone.SetActive(false);

        var coins = Tile(column.Widget.Transform, "Coins", out var coinRow);
        UiFactory.Icon(coinRow.Widget.Transform, "Icon", GameIcons.Coin, 48);
        m_labelRewardDailyCoin = UiFactory.Line(coinRow.Widget.Transform, "Amount", "0", UiTheme.TitleSize, UiTheme.Coin, FontWeight.Bold);
        m_objFXRewardDailyCoin = Glow(coins.Transform, UiTheme.Coin);
        m_btnRewardDoubleCoin = UiFactory.Button(coinRow.Widget.Transform, "DoubleCoin", "", ButtonStyle.Secondary, new Vector2(190, 56), "video");
        // The button creates its own caption, and the field points to that same label, so text
        // written to it shows on the button.
        m_labelRewardDoubleCoin = m_btnRewardDoubleCoin.CaptionLabel;
        m_labelRewardDoubleCoin.FontSize = UiTheme.CaptionSize;
        m_btnRewardDoubleCoin.OnClick = OnClickDoubleCoin;
        m_btnDailyCoinInfo = InfoButton(coinRow.Widget.Transform, "DailyCoinInfo", SetDailyCoinTooltip);
        m_objRewardDailyCoin = coinRow.SceneObject;
        // Both lines of this tooltip start empty and are kept in fields because their text is set
        // at run time; the token and league tooltips have one fixed, localized line.
        m_TooltipDailyCoinInfo = Tooltip(coins.Transform, "DailyCoinTooltip", out var dailyColumn);
        m_labelDailyCoin = TooltipLine(dailyColumn, "Text", UiTheme.TextPrimary);
        m_labelDailyCoinTime = TooltipLine(dailyColumn, "Time", UiTheme.Accent, FontWeight.Bold);

        var tokens = Tile(column.Widget.Transform, "Tokens", out var tokenRow);
        UiFactory.Icon(tokenRow.Widget.Transform, "Icon", GameIcons.Pass, 48);
        UiFactory.Line(tokenRow.Widget.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("SquadResult_HuntingToken");
        m_labelHuntingTokenPoint = UiFactory.Line(tokenRow.Widget.Transform, "Amount", "0", UiTheme.TitleSize, UiTheme.Experience, FontWeight.Bold);
        m_objFXHuntingToken = Glow(tokens.Transform, UiTheme.Experience);
        // The lambda reads the tooltip field when tapped. The tooltip is only created two lines
        // below, so passing the field's value here would hand over null.
        m_btnHuntingTokenInfo = InfoButton(tokenRow.Widget.Transform, "TokenInfo", () => ShowTooltip(m_ToolTipHuntingTokenInfo));
        m_objHuntingToken = tokenRow.SceneObject;
        m_ToolTipHuntingTokenInfo = Tooltip(tokens.Transform, "TokenTooltip", out var tokenColumn);
        TooltipLine(tokenColumn, "Text", UiTheme.TextPrimary).Localized("SquadResult_HuntingTokenInfo");

        var trophies = Tile(column.Widget.Transform, "Trophies", out var trophyRow);
        UiFactory.Icon(trophyRow.Widget.Transform, "Icon", GameIcons.Trophy, 48);
        m_labelRewardTrophy = UiFactory.Line(trophyRow.Widget.Transform, "Trophy", "0", UiTheme.TitleSize, CommonDefine.ColorDraw, FontWeight.Bold);
        m_objFXTrophy = Glow(trophies.Transform, CommonDefine.ColorWin);
        m_texDivision = UiFactory.Add<TextureWidget>(trophyRow.Widget.Transform, "Division").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(56));
        m_texDivision.PreserveAspect = true;
        m_texDivision.Depth = UiTheme.ContentDepth + 1;
        m_labelDivisionName = UiFactory.Line(trophyRow.Widget.Transform, "DivisionName", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        // As with the tokens, the field is read at the tap because the tooltip is assigned just
        // after.
        m_btnDivisionInfo = InfoButton(trophyRow.Widget.Transform, "DivisionInfo", () => ShowTooltip(m_TooltipDivisionInfo));
        m_TooltipDivisionInfo = Tooltip(trophies.Transform, "DivisionTooltip", out var divisionColumn);
        TooltipLine(divisionColumn, "Text", UiTheme.TextPrimary).Localized("SquadResult_DivisionInfo");
    }

    // A reward tile: its background, and a centred row for its contents.
    private static Sprite Tile(Transform parent, string name, out Stack row)
    {
        var tile = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, s_TileSize);
        tile.Colour = UiTheme.SurfaceRaised;
        tile.CornerRadius = UiTheme.RadiusM;
        tile.Depth = UiTheme.ContentDepth;
        row = UiFactory.Row(tile.Transform, "Row", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, 0));
        row.Widget.Stretch();
        row.MainAlignment = StackAlignment.Centre;
        return tile;
    }

    /// <summary>
    /// A faint wash of the given colour, 14% opaque, over the whole tile. It ignores layout so that
    /// it takes no room, shares the tile's depth to stay under the pictures, and starts off; the
    /// caller keeps the returned object to switch it on.
    /// </summary>
    private static SceneObject Glow(Transform tile, Colour colour)
    {
        var glow = UiFactory.Fill(tile, "Glow", colour.WithAlpha(0.14f), UiTheme.RadiusM);
        glow.IgnoreLayout = true;
        glow.Depth = UiTheme.ContentDepth;
        glow.SceneObject.SetActive(false);
        return glow.SceneObject;
    }

    private static GameButton InfoButton(Transform parent, string name, Action onClick)
    {
        var button = UiFactory.Button(parent, name, "", ButtonStyle.Neutral, new Vector2(44), "info");
        // Half of the 44 side, which makes the square button a circle; change both together.
        button.Background.CornerRadius = 22;
        // The 30 icon leaves 7 on each side of the 44 button. The icon can be null, in which case
        // there is nothing to place.
        button.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(30));
        button.OnClick = onClick;
        return button;
    }

    // A tooltip above its tile, drawn over the neighbouring tiles.
    private static SceneObject Tooltip(Transform tile, string name, out Stack column)
    {
        // The tip's lower edge is tied to the tile's upper edge. It is a child of the tile, so it
        // moves with it, and ignoring layout keeps it out of any arrangement of the tile's
        // contents.
        var tip = UiFactory.Add<Sprite>(tile, name).Place(UiAnchor.Top, UiAnchor.Bottom, new Vector2(0, 6), new Vector2(480, 84));
        tip.IgnoreLayout = true;
        tip.Colour = UiTheme.Surface;
        tip.CornerRadius = UiTheme.RadiusM;
        tip.OutlineWidth = UiTheme.OutlineWidth;
        tip.OutlineColour = UiTheme.OutlineStrong;
        tip.Depth = TooltipDepth;
        tip.AllowOverlap = true;
        // Handed back so that the caller can add lines with TooltipLine; the tip itself is built
        // without text.
        column = UiFactory.Column(tip.Transform, "Column", UiTheme.GapTight, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        column.Widget.Stretch();
        column.MainAlignment = StackAlignment.Centre;
        tip.SceneObject.SetActive(false);
        return tip.SceneObject;
    }

    // A line of a tooltip, over its bubble and so over the neighbouring tiles' pictures and words.
    private static Label TooltipLine(Stack column, string name, Colour colour, FontWeight weight = FontWeight.Regular)
    {
        // The text starts empty, so the caller either localizes the returned label or keeps it to
        // fill later.
        var line = UiFactory.Line(column.Widget.Transform, name, "", UiTheme.LabelSize, colour, weight);
        line.Depth = TooltipDepth + 1;
        return line;
    }
}
