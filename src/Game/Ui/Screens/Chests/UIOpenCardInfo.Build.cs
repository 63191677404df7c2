/*
 * Builds the card's widget tree in code and stores in the component's fields the widgets that the
 * drawing code fills later. Build puts the component on the card's own scene object, wires both
 * buttons to it and returns it with empty texts, so SetOpenCardInfo has to run before the card
 * shows a reward. The scale multiplies the card, picture, text and gauge sizes, while the theme's
 * gaps, padding and corner radii stay as they are.
 */
using System.Numerics;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Chests;

// A card's look: a framed card whose column holds the rarity, the picture, the name, the amount and the level gauge.
public sealed partial class UIOpenCardInfo
{
    public static UIOpenCardInfo Build(Transform parent, string name, float scale = 1f)
    {
        var size = new Vector2(CardWidth, CardHeight) * scale;
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.OutlineStrong.WithAlpha(0.8f);
        card.Depth = UiTheme.ContentDepth;
        var info = card.SceneObject.AddComponent<UIOpenCardInfo>();

        // The rarity band behind the column, tinted by the rarity.
        var band = UiFactory.Add<Sprite>(card.Transform, "RarityBand").StretchWidth(0, 30 * scale, 0, 3, 3);
        band.IgnoreLayout = true;
        band.CornerRadius = UiTheme.RadiusS;
        // Only a starting colour: DrawBow and DrawLure retint the band through SetBowRarity and
        // SetAnimalRarity, and other kinds hide it.
        band.Colour = UiTheme.Header;
        band.Depth = UiTheme.ContentDepth + 1;
        info.m_sprRarity = band;

        var column = UiFactory.Column(card.Transform, "Column", UiTheme.GapTight, UiTheme.PadCard);
        info.m_labelRarity = UiFactory.Line(column.Transform, "Rarity", "", UiTheme.CaptionSize * scale, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelRarity.Depth = UiTheme.ContentDepth + 2;
        var picture = UiFactory.Add<TextureWidget>(column.Transform, "Picture").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(84 * scale));
        picture.PreserveAspect = true;
        picture.Depth = UiTheme.ContentDepth + 2;
        info.m_texItem = picture;
        info.m_labelItemName = UiFactory.Line(column.Transform, "Name", "", UiTheme.CaptionSize * scale, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelItemAmount = UiFactory.Line(column.Transform, "Amount", "", UiTheme.LabelSize * scale, UiTheme.Accent, FontWeight.Bold);

        var level = UiFactory.Row(column.Transform, "Level", UiTheme.GapTight);
        level.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.X - 2 * UiTheme.SpaceM, 22 * scale));
        // Hiding this row takes the number and the gauge with it, but the level-up mark and button
        // hang on the card itself, so HideGauge has to hide those on their own.
        info.m_objLevel = level.SceneObject;
        info.m_labelLevel = UiFactory.Line(level.Transform, "Number", "", UiTheme.CaptionSize * scale, UiTheme.Accent, FontWeight.Bold);
        var gauge = UiFactory.Bar(level.Transform, "Gauge", UiTheme.Experience, 18 * scale);
        // The gauge gets the row's width less 30 for the level number: at scale 1 the card is 150
        // wide, so the gauge is 120 less the two side spaces.
        gauge.Size = new Vector2(size.X - 2 * UiTheme.SpaceM - 30 * scale, 18 * scale);
        level.Fill = gauge;
        info.m_pbLevelGauge = gauge;
        info.m_labelLevelCount = UiFactory.Text(gauge.Transform, "Count", "", (UiTheme.CaptionSize - 3) * scale, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelLevelCount.Depth = UiTheme.ContentDepth + 3;
        info.m_labelLevelCount.Overflow = TextOverflow.Shrink;
        // The overlay lies over the gauge at depth +2 and the count at +3, so the numbers stay on
        // top when the gauge is full.
        var full = UiFactory.Fill(gauge.Transform, "Full", UiTheme.Accent.WithAlpha(0.35f), 9 * scale);
        full.Depth = UiTheme.ContentDepth + 2;
        info.m_objFullGauge = full.SceneObject;

        var levelUp = UiFactory.Icon(card.Transform, "LevelUpMark", GameIcons.Upgrade, 30 * scale).Place(UiAnchor.TopRight, new Vector2(-4, 34 * scale), new Vector2(30 * scale));
        levelUp.IgnoreLayout = true;
        levelUp.Depth = UiTheme.ContentDepth + 4;
        info.m_objLevelUp = levelUp.SceneObject;
        info.m_btnLevelUp = UiFactory.RoundButton(card.Transform, "LevelUp", GameIcons.Upgrade, 34 * scale, ButtonStyle.Primary);
        info.m_btnLevelUp.Background.Place(UiAnchor.BottomRight, new Vector2(8, 8), new Vector2(34 * scale));
        info.m_btnLevelUp.Background.IgnoreLayout = true;
        // This button goes straight to the level-up popup, whereas a tap on the card passes
        // OnCardClick first, which may hand it to OnTapThrough instead.
        info.m_btnLevelUp.OnClick = info.OnClick;
        info.m_btnLevelUp.SceneObject.SetActive(false);

        var badge = UiFactory.Badge(card.Transform, "New", 26 * scale);
        badge.Count.Text = "!";
        badge.Dot.IgnoreLayout = true;
        info.m_objNew = badge.Dot.SceneObject;
        info.m_objNew.SetActive(false);

        var touch = card.SceneObject.AddComponent<Button>();
        touch.Look = null;
        touch.OnClick = info.OnCardClick;
        return info;
    }
}
