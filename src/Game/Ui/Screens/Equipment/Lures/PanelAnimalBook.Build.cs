/*
 * Creates the animal book's widget tree in code and returns one hidden screen. Build makes the
 * bare screen, then runs the four build steps, which store the widgets that change later in the
 * panel's fields. Bind follows them, because it reads those fields and collects the pooled slots.
 * No animal data is read here: labels start empty or with a localisation key, and opening the
 * panel fills the rest. Positions come from the shared column layout, so the strip's height also
 * decides where the cards below it start.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment.Lures;

// The book's widgets: the stage strip under the top bar; below it the stage's animals on the left, the selected
// animal's texts, turning model and lure stats in the middle, and its best record with the buttons on the right.
public sealed partial class PanelAnimalBook
{
    /// <summary>
    /// StripHeight is a constant, so it can be read here although it is declared below; as a static
    /// field it would still be zero when this initialiser runs.
    /// </summary>
    private static readonly EquipColumns Layout = new(StripHeight, 270f, 370f);
    private const float StripHeight = PanelAnimalBookStageSlot.Height + 2 * UiTheme.SpaceXS;
    private const float TextsHeight = 118f;
    private const float LureInfoHeight = 48f;
    /// <summary>
    /// Slots in the pool, not stages in the game: the list reuses these widgets for the whole stage
    /// count, so the pool has to cover the rows in view at once.
    /// </summary>
    private const int PooledStages = 6;
    private const int PooledAnimals = 5;

    /// <summary>
    /// The model picture's size inside its frame, set by BuildShowcase. OnIn uses its proportions
    /// to choose which part of the lobby's render texture to show.
    /// </summary>
    private Vector2 m_viewSize;

    public static PanelAnimalBook Build()
    {
        var screen = EquipColumns.Screen<PanelAnimalBook>();
        var root = screen.Transform;
        screen.BuildStageStrip(root);
        screen.BuildAnimalList(root);
        screen.BuildShowcase(root);
        screen.BuildRecord(root);
        // Must follow the build steps: Bind skips a widget whose field is still null, which would
        // leave that button or list without its handler.
        screen.Bind();
        screen.SetActive(false);
        return screen;
    }

    private void BuildStageStrip(Transform root)
    {
        var strip = UiFactory.Add<Widget>(root, "Stages").Place(UiAnchor.TopLeft, new Vector2(Layout.Margin, Layout.Top), new Vector2(1280 - 2 * Layout.Margin, StripHeight));
        // The last argument is the length of one cell along the scroll direction: the slot's width
        // here, its height in the vertical animal list. It has to match the slot's real size or
        // the rows drift apart or overlap.
        var (wrap, content) = WrapListView.Build(strip.Transform, "List", new Insets(UiTheme.SpaceXS), ScrollMovement.Horizontal, (int)PanelAnimalBookStageSlot.Width);
        m_wrapStageList = wrap;
        for (int i = 0; i < PooledStages; i++)
            PanelAnimalBookStageSlot.Build(content, "Stage" + i, this);
    }

    private void BuildAnimalList(Transform root)
    {
        var card = Layout.Card(root, "Animals", Layout.Margin, Layout.LeftWidth);
        var (wrap, content) = WrapListView.Build(card.Transform, "List", new Insets(UiTheme.SpaceXS), ScrollMovement.Vertical, (int)PanelAnimalBookAnimalInfoSlot.Height);
        m_wrapAnimalList = wrap;
        for (int i = 0; i < PooledAnimals; i++)
            PanelAnimalBookAnimalInfoSlot.Build(content, "Animal" + i, this);
    }

    private void BuildShowcase(Transform root)
    {
        var card = Layout.Card(root, "Showcase", Layout.MiddleLeft, Layout.MiddleWidth);
        var texts = UiFactory.Column(card.Transform, "Texts", UiTheme.GapTight);
        texts.Widget.StretchWidth(0, TextsHeight, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceM);
        m_labelGrade = EquipPieces.Left(texts.Transform, "Rarity", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        m_labelName = EquipPieces.Left(texts.Transform, "Name", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelName.ShadowColour = UiTheme.Shadow;
        m_labelDesc = UiFactory.Text(texts.Transform, "Desc", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAnchor.TopLeft);
        m_labelDesc.Overflow = TextOverflow.Wrap;
        texts.Fill = m_labelDesc;

        // The model takes what is left between the texts and the lure stats. The three gaps lie
        // between texts and frame, between frame and stats, and under the stats.
        float viewHeight = Layout.ContentHeight - TextsHeight - LureInfoHeight - 3 * UiTheme.SpaceS;
        var frame = UiFactory.Add<Sprite>(card.Transform, "Model").Place(UiAnchor.Top, new Vector2(0, TextsHeight + UiTheme.SpaceS), new Vector2(Layout.MiddleWidth - 2 * UiTheme.SpaceS, viewHeight));
        frame.Colour = UiTheme.SurfaceSunken;
        frame.CornerRadius = UiTheme.RadiusM;
        frame.Depth = UiTheme.ContentDepth;
        // One step above the frame but one below the rendered picture, so this dark layer tints
        // the backdrop of a locked animal and not the model itself.
        var locked = UiFactory.Fill(frame.Transform, "NotHaveBack", UiTheme.Shadow.WithAlpha(0.35f), UiTheme.RadiusM);
        locked.Depth = UiTheme.ContentDepth + 1;
        m_objNotHaveAnimalBack = locked.SceneObject;
        m_RenderTexture = UiFactory.Add<TextureWidget>(frame.Transform, "Render").Stretch(4, 4, 4, 4);
        m_RenderTexture.Depth = UiTheme.ContentDepth + 2;
        // Bind attaches the press and drag handlers to this widget, so touches have to land on it.
        m_RenderTexture.BlocksTouches = true;
        // The 8 is the picture's inset of 4 on both sides; change it together with the Stretch
        // call above, or the model is shown with the wrong proportions.
        m_viewSize = new Vector2(Layout.MiddleWidth - 2 * UiTheme.SpaceS - 8, viewHeight - 8);
        var loading = UiFactory.Icon(frame.Transform, "Loading", "hourglass", 48);
        loading.Depth = UiTheme.ContentDepth + 3;
        m_objLoading = loading.SceneObject;
        var hint = UiFactory.Pill(frame.Transform, "Hint", UiTheme.Shadow.WithAlpha(0.55f));
        hint.Widget.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceS), Vector2.Zero);
        // Over the rendered animal, which fills the frame once it draws.
        hint.Widget.Depth = UiTheme.ContentDepth + 4;
        UiFactory.Line(hint.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Localized("AnimalBook_DragHint").Depth = UiTheme.ContentDepth + 5;

        var stats = UiFactory.Add<Widget>(card.Transform, "LureStats").Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceS), new Vector2(Layout.MiddleWidth - 2 * UiTheme.SpaceS, LureInfoHeight));
        m_LureInfo = UILureInfo.Build(stats.Transform, Layout.MiddleWidth - 2 * UiTheme.SpaceS);
    }

    private void BuildRecord(Transform root)
    {
        var card = Layout.Card(root, "Record", Layout.RightLeft, Layout.RightWidth);
        // Height of the button block: two buttons, the experience row of 40, the two gaps between
        // these three, and the padding above and below. The record panel ends where this block
        // begins, and the tooltip is placed from it too, so a new row in the column must be added
        // to this sum.
        const float buttons = 2 * UiTheme.ButtonHeight + 40 + 2 * UiTheme.GapItems + 2 * UiTheme.SpaceS;
        var panel = UiFactory.Add<Widget>(card.Transform, "Panel").Stretch(0, 0, 0, buttons);
        m_PointInfo = PanelAnimalBookPointInfo.Build(panel.Transform, Layout.RightWidth);

        var column = UiFactory.Column(card.Transform, "Buttons", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        column.Widget.StretchWidth(1, buttons);
        var exp = UiFactory.Row(column.Transform, "Exp", UiTheme.GapItems);
        exp.Widget.StretchWidth(0, 40);
        exp.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(exp.Transform, "Icon", "experience", 30);
        // Has to stay a direct child of the experience row: FillDetails hides the label's parent
        // to take the icon away together with the number.
        m_labelLevelUpExp = UiFactory.Line(exp.Transform, "Value", "", UiTheme.HeadingSize, UiTheme.Experience, FontWeight.Bold);
        m_btnEquip = UiFactory.Button(column.Transform, "Equip", "", ButtonStyle.Neutral, UiTheme.ButtonSize, GameIcons.Check).Localized("Equip_Attach");
        // A holder of fixed height for the level-up button and the plate that replaces it. Both
        // are centred in it, and it stays in the column when neither is shown, so the equip button
        // does not move.
        var upgradeSpot = UiFactory.Add<Widget>(column.Transform, "LevelUpSpot").StretchWidth(0, UiTheme.ButtonHeight);
        m_btnLevelUpgrade = UiFactory.Button(upgradeSpot.Transform, "LevelUp", "", ButtonStyle.Primary, UiTheme.ButtonSize, GameIcons.Upgrade).Localized("AnimalBook_LevelUp");
        m_btnLevelUpgrade.Background.Place(UiAnchor.Centre, Vector2.Zero, UiTheme.ButtonSize);
        var noUpgrade = UiFactory.Add<Sprite>(upgradeSpot.Transform, "NoLevelUp").Place(UiAnchor.Centre, Vector2.Zero, UiTheme.ButtonSize);
        noUpgrade.Colour = UiTheme.SurfaceSunken;
        noUpgrade.CornerRadius = UiTheme.RadiusM;
        noUpgrade.Depth = UiTheme.ContentDepth;
        noUpgrade.BlocksTouches = true;
        UiFactory.Text(noUpgrade.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Equip_NeedCards").Overflow = TextOverflow.Shrink;
        m_objNoLevelUpgrade = noUpgrade.SceneObject;
        // It takes the level-up button's place only when cards are missing.
        m_objNoLevelUpgrade.SetActive(false);
        GameObjectUtility.SafeSetClickEvent(noUpgrade.SceneObject, OnClickNoLevelUp);

        // Child of the root and not of the card, at a window depth, so that it lies over the
        // record panel. Its offset puts it directly above the button block.
        var tip = UiFactory.Add<Sprite>(root, "NoUpgradeToolTip").Place(UiAnchor.BottomRight, new Vector2(-Layout.Margin, -(buttons + Layout.Margin)), new Vector2(Layout.RightWidth, 56));
        // Opaque: the stats it lies over do not read through beside its words.
        tip.Colour = UiTheme.Band.WithAlpha(1f);
        tip.CornerRadius = UiTheme.RadiusM;
        tip.Depth = UiTheme.WindowDepth + 4;
        tip.AllowOverlap = true;
        m_NoUpgradeToolTip = tip.SceneObject.AddComponent<UIToolTipButton>();
        m_NoUpgradeToolTip.m_TargerLabel = UiFactory.Text(tip.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceM, 4, UiTheme.SpaceM, 4);
        m_NoUpgradeToolTip.m_TargerLabel.Overflow = TextOverflow.Shrink;
        m_NoUpgradeToolTip.m_TargerLabel.Depth = UiTheme.WindowDepth + 5;
        // Comes last, when the tooltip already has its label.
        m_NoUpgradeToolTip.Init();
    }
}
