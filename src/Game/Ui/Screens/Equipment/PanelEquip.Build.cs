/*
 * Creates the widget tree of the equipment screen and fills the fields that the rest of the class
 * works with. Build runs one builder per card and sorts the returned objects into two
 * PanelEquipInfo lists, one per tab, so that changing tab comes down to showing one list and
 * hiding the other. The left and middle cards exist once per tab in the same places, while the
 * stat card is shared and only its button column changes. Binding comes last, once the builders
 * have set their fields, and the finished screen is handed back inactive.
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

namespace Game.Ui.Screens.Equipment;

// The screen's widgets: the two tabs under the top bar; the bow list on the left, the preview with the bow's texts
// and parts in the middle and the stat panel with the buttons on the right; the parts tab swaps the left and middle.
public sealed partial class PanelEquip
{
    /// <summary>
    /// TabHeight can be used here although it is declared below, because it is a constant. As a
    /// static readonly field it would still be 0 when this initialiser runs.
    /// </summary>
    private static readonly EquipColumns Layout = new(TabHeight, 330f, 370f);
    private const float TabHeight = 52f;
    private const int PooledRows = 6;
    /// <summary>
    /// Sizes both part arrays, scriptBowParts on the bow tab and scriptParts on the parts tab, so
    /// the two stay equally long.
    /// </summary>
    private const int PartSlots = 3;
    private const int PerkSlots = 3;

    // The preview's size on the virtual screen, which picks the part of the showcase picture it shows.
    private Vector2 m_previewSize;

    /// <summary>
    /// The builders have to run before Bind. The caller gets an inactive screen and has to activate
    /// it to show it.
    /// </summary>
    public static PanelEquip Build()
    {
        var screen = EquipColumns.Screen<PanelEquip>();
        var root = screen.Transform;
        screen.BuildTabs(root);
        var bowTab = new PanelEquipInfo { EquipState = EquipStateType.Bow };
        var partsTab = new PanelEquipInfo { EquipState = EquipStateType.BowPerk };
        bowTab.ListObjects.Add(screen.BuildBowList(root).SceneObject);
        bowTab.ListObjects.Add(screen.BuildPreview(root).SceneObject);
        partsTab.ListObjects.Add(screen.BuildPartsList(root).SceneObject);
        partsTab.ListObjects.Add(screen.BuildPerks(root).SceneObject);
        // The stat card itself goes into neither list, so it stays visible on both tabs; only the
        // two button columns are handed back to be swapped.
        var (bowButtons, partButtons) = screen.BuildStats(root);
        bowTab.ListObjects.Add(bowButtons.SceneObject);
        partsTab.ListObjects.Add(partButtons.SceneObject);
        // The infos are added in the order of the tab cells: bows at index 0, parts at index 1.
        screen.m_listEquipStateInfos.Add(bowTab);
        screen.m_listEquipStateInfos.Add(partsTab);
        // Both tabs' cards stand at the same positions, so one set has to be hidden from the start
        // or they would overlap.
        partsTab.SetVisible(false);
        screen.Bind();
        screen.SetActive(false);
        return screen;
    }

    private void BuildTabs(Transform root)
    {
        // Two cells of 200 at a step of 210: the first covers 0 to 200 and the second 210 to 410,
        // within a width of 420. A third tab needs a wider container as well as another entry.
        var tabs = UiFactory.Add<Widget>(root, "Tabs").Place(UiAnchor.TopLeft, new Vector2(Layout.Margin, Layout.Top), new Vector2(2 * 210, TabHeight));
        m_ToggleController = tabs.SceneObject.AddComponent<UIObjectToggleController>();
        (string Name, string Icon, string Term)[] entries = [("Bows", GameIcons.Bow, "Equip_TabBow"), ("Parts", GameIcons.Upgrade, "Equip_TabParts")];
        for (int i = 0; i < entries.Length; i++)
        {
            var cell = UiFactory.Add<Sprite>(tabs.Transform, entries[i].Name).Place(UiAnchor.Left, new Vector2(i * 210, 0), new Vector2(200, TabHeight));
            cell.Colour = UiTheme.SurfaceRaised;
            cell.CornerRadius = UiTheme.RadiusM;
            cell.Depth = UiTheme.ContentDepth;
            var on = UiFactory.SelectedMark(cell.Transform);
            var row = UiFactory.Row(cell.Transform, "Line", UiTheme.GapItems);
            row.MainAlignment = StackAlignment.Centre;
            UiFactory.Icon(row.Transform, "Icon", entries[i].Icon, 30);
            UiFactory.Line(row.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).Localized(entries[i].Term);
            var toggle = cell.SceneObject.AddComponent<UIObjectToggle>();
            // The index is the entry's position, so reordering the entries changes which number
            // stands for which tab.
            toggle.m_ToggleIndex = i;
            toggle.m_listOnObjects.Add(on.SceneObject);
            // Each cell is put in its off state before it joins the controller, so no tab looks
            // selected at this point.
            toggle.OnToggle(false);
            m_ToggleController.AddToggle(toggle);
        }
        // Binding waits until the loop has added both toggles.
        m_ToggleController.Bind();
    }

    private Sprite BuildBowList(Transform root)
    {
        var card = Layout.Card(root, "BowList", Layout.Margin, Layout.LeftWidth);
        m_CountrySlotInfo = UICountrySlotInfo.Build(card.Transform, Layout.LeftWidth - 2 * UiTheme.SpaceS);
        m_CountrySlotInfo.SceneObject.GetComponent<Widget>()!.Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceS), new Vector2(Layout.LeftWidth - 2 * UiTheme.SpaceS, 64));
        (m_wrapBow, var content) = WrapListView.Build(card.Transform, "List", new Insets(UiTheme.SpaceS, 64 + 2 * UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS),
            ScrollMovement.Vertical, (int)UIBowInfo.Height);
        // A fixed set of rows is created under the list's content, whatever the number of bows.
        // Each row receives this screen so that it can refer back to it.
        for (int i = 0; i < PooledRows; i++)
            UISlotBowInfo.Build(content, "Row" + i, Layout.LeftWidth - 2 * UiTheme.SpaceS, this);
        return card;
    }

    /// <summary>
    /// Stacks three bands in the middle card: the bow's texts at the top, the rendered bow below
    /// them and the part slots at the bottom.
    /// </summary>
    private Sprite BuildPreview(Transform root)
    {
        var card = Layout.Card(root, "Bow", Layout.MiddleLeft, Layout.MiddleWidth);
        var texts = UiFactory.Column(card.Transform, "Texts", UiTheme.GapTight);
        texts.Widget.StretchWidth(0, 112, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceM);
        m_labelRarity = EquipPieces.Left(texts.Transform, "Rarity", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        m_labelName = EquipPieces.Left(texts.Transform, "Name", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelName.ShadowColour = UiTheme.Shadow;
        m_labelDesc = UiFactory.Text(texts.Transform, "Desc", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAnchor.TopLeft);
        m_labelDesc.Overflow = TextOverflow.Wrap;
        // The description takes what rarity and name leave of the 112 high column, and wraps
        // within it.
        texts.Fill = m_labelDesc;

        const float partsHeight = 132f;
        // The preview gets the height left by the texts, the parts and three gaps: above the
        // texts, between preview and parts, and below the parts. With a content height of 600 and
        // a SpaceS of 8 that would be 600 - 112 - 132 - 24 = 332.
        float previewHeight = Layout.ContentHeight - 112 - partsHeight - 3 * UiTheme.SpaceS;
        var frame = UiFactory.Add<Sprite>(card.Transform, "Preview").Place(UiAnchor.Top, new Vector2(0, 112 + UiTheme.SpaceS), new Vector2(Layout.MiddleWidth - 2 * UiTheme.SpaceS, previewHeight));
        frame.Colour = UiTheme.SurfaceSunken;
        frame.CornerRadius = UiTheme.RadiusM;
        frame.Depth = UiTheme.ContentDepth;
        m_texBowRender = UiFactory.Add<TextureWidget>(frame.Transform, "Render").Stretch(4, 4, 4, 4);
        m_texBowRender.Depth = UiTheme.ContentDepth + 1;
        m_texBowRender.BlocksTouches = true;
        // This is the frame's size less 8 each way, for the inset of 4 on every side given to the
        // render widget above. The two have to change together.
        m_previewSize = new Vector2(Layout.MiddleWidth - 2 * UiTheme.SpaceS - 8, previewHeight - 8);
        var hint = UiFactory.Pill(frame.Transform, "Hint", UiTheme.Shadow.WithAlpha(0.55f));
        hint.Widget.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceS), Vector2.Zero);
        // Over the rendered bow, which fills the frame once it draws.
        hint.Widget.Depth = UiTheme.ContentDepth + 2;
        UiFactory.Line(hint.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Localized("Equip_DragHint").Depth = UiTheme.ContentDepth + 3;

        var parts = UiFactory.Row(card.Transform, "Parts", UiTheme.GapGroups);
        parts.Widget.StretchWidth(1, partsHeight, -UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS);
        parts.MainAlignment = StackAlignment.Centre;
        // ToArray makes the slots here, once. Select alone is lazy and would build a new set of
        // widgets each time the sequence was walked.
        scriptBowParts = Enumerable.Range(0, PartSlots).Select(i => UIObjectBowParts.Build(parts.Transform, "Part" + i, new Vector2(120, partsHeight))).ToArray();
        return card;
    }

    /// <summary>
    /// Fills the right card with the stat panel and, below it, two button columns in the same
    /// place, one for each tab. The caller must put them in different tab lists so that only one
    /// shows.
    /// </summary>
    private (Widget BowButtons, Widget PartButtons) BuildStats(Transform root)
    {
        var card = Layout.Card(root, "Stats", Layout.RightLeft, Layout.RightWidth);
        // Room for two buttons, one gap between them and a SpaceS of padding at top and bottom.
        // With a button height of 60 and a SpaceS of 8 that would be 120 + 8 + 16 = 144. The stat
        // panel stops this far above the card's bottom, and the tooltip uses the same height to
        // sit above the buttons.
        const float buttons = 2 * UiTheme.ButtonHeight + UiTheme.SpaceS + 2 * UiTheme.SpaceS;
        var panel = UiFactory.Add<Widget>(card.Transform, "Panel").Stretch(0, 0, 0, buttons);
        m_BowDetailInfo = UIBowDetailInfo.Build(panel.Transform);

        var bowButtons = UiFactory.Column(card.Transform, "BowButtons", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        bowButtons.Widget.StretchWidth(1, buttons);
        m_btnEquip = UiFactory.Button(bowButtons.Transform, "Equip", "", ButtonStyle.Neutral, UiTheme.ButtonSize, GameIcons.Check).Localized("Equip_Attach");
        scriptBtnUpgrade = EquipPieces.CostButton(bowButtons.Transform, "Upgrade", UiTheme.ButtonSize);
        var noUpgrade = UiFactory.Add<Sprite>(bowButtons.Transform, "NoUpgrade").Place(UiAnchor.Top, Vector2.Zero, UiTheme.ButtonSize);
        noUpgrade.Colour = UiTheme.SurfaceSunken;
        noUpgrade.CornerRadius = UiTheme.RadiusM;
        noUpgrade.Depth = UiTheme.ContentDepth;
        // The plate is a plain sprite and not a button, so it is set to take touches and gets its
        // click handler separately below.
        noUpgrade.BlocksTouches = true;
        UiFactory.Text(noUpgrade.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Equip_NeedCards").Overflow = TextOverflow.Shrink;
        m_objNoUpgrade = noUpgrade.SceneObject;
        // It takes the upgrade button's place only when cards are missing; both at once overflow the column.
        m_objNoUpgrade.SetActive(false);
        // A tap on the plate also ends in OnClickUpgradeButton, called with default and 0.
        GameObjectUtility.SafeSetClickEvent(noUpgrade.SceneObject, () => OnClickUpgradeButton(default, 0));

        // The tooltip hangs on the screen root, not on the stat card, and its window depth lifts
        // it over the card's content.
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
        // Init is called only after the target label has been assigned and set up.
        m_NoUpgradeToolTip.Init();

        var partButtons = UiFactory.Column(card.Transform, "PartButtons", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        partButtons.Widget.StretchWidth(1, buttons);
        UiFactory.Line(partButtons.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Equip_PartLevelUp");
        scriptBtnBowUpgrade = EquipPieces.CostButton(partButtons.Transform, "PartUpgrade", UiTheme.ButtonSize);
        var partNo = UiFactory.Add<Sprite>(partButtons.Transform, "NoUpgrade").Place(UiAnchor.Top, Vector2.Zero, UiTheme.ButtonSize);
        partNo.Colour = UiTheme.SurfaceSunken;
        partNo.CornerRadius = UiTheme.RadiusM;
        partNo.Depth = UiTheme.ContentDepth;
        // Unlike the plate on the bow tab, this label has no localised term and starts empty, so
        // its message has to be written from code.
        labelBowNoUpgrade = UiFactory.Text(partNo.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        labelBowNoUpgrade.Overflow = TextOverflow.Shrink;
        objBowNoUpgrade = partNo.SceneObject;
        return (bowButtons.Widget, partButtons.Widget);
    }

    /// <summary>
    /// Left card of the parts tab, in the place of the bow list: the target bow's rarity and name,
    /// its part slots in a row, and the selected part enlarged below.
    /// </summary>
    private Sprite BuildPartsList(Transform root)
    {
        var card = Layout.Card(root, "PartSlots", Layout.Margin, Layout.LeftWidth);
        var column = UiFactory.Column(card.Transform, "Content", UiTheme.GapItems, UiTheme.PadCard);
        labelTargetBowRarity = EquipPieces.Left(column.Transform, "Rarity", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        labelTargetBowName = EquipPieces.Left(column.Transform, "Name", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        var slots = UiFactory.Row(column.Transform, "Slots", UiTheme.GapItems);
        slots.Widget.StretchWidth(0, 128);
        slots.MainAlignment = StackAlignment.Centre;
        scriptParts = Enumerable.Range(0, PartSlots).Select(i => UIObjectBowParts.Build(slots.Transform, "Part" + i, new Vector2(96, 128))).ToArray();
        // This holder is the column's filling element and takes the spare height. The enlarged
        // part is placed at its centre with a fixed size of 200 by 230, so it keeps its
        // proportions when the holder stretches.
        var big = UiFactory.Add<Widget>(column.Transform, "Selected").StretchWidth(0, 230);
        column.Fill = big;
        scriptSelected = UIObjectBowParts.Build(big.Transform, "Part", new Vector2(200, 230));
        scriptSelected.SceneObject.GetComponent<Widget>()!.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(200, 230));
        return card;
    }

    private Sprite BuildPerks(Transform root)
    {
        var card = Layout.Card(root, "Perks", Layout.MiddleLeft, Layout.MiddleWidth);
        var column = UiFactory.Column(card.Transform, "Content", UiTheme.GapItems, new Insets(UiTheme.SpaceM));
        labelSelectedPartsName = EquipPieces.Left(column.Transform, "PartName", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        UiFactory.Line(column.Transform, "PerksCaption", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Equip_Perks");
        // Each perk row is as wide as the card less the column's SpaceM inset on both sides.
        // ToArray builds the rows at once here too.
        scriptBowPerks = Enumerable.Range(0, PerkSlots)
            .Select(i => UIObjectBowPerk.Build<UIObjectBowPerk>(column.Transform, "Perk" + i, Layout.MiddleWidth - 2 * UiTheme.SpaceM)).ToArray();
        // An empty widget that takes the spare height, which pushes the button row to the bottom
        // of the card.
        var gap = UiFactory.Add<Widget>(column.Transform, "Gap").StretchWidth(0, 1);
        column.Fill = gap;
        var buttons = UiFactory.Row(column.Transform, "Buttons", UiTheme.GapGroups);
        buttons.Widget.StretchWidth(0, UiTheme.ButtonHeight);
        buttons.MainAlignment = StackAlignment.Centre;
        btnShowAllPerks = UiFactory.Button(buttons.Transform, "AllPerks", "", ButtonStyle.Neutral, UiTheme.ButtonSize).Localized("Equip_AllPerks");
        btnShowAllPerks.OnClick = OnClickShowAllPerks;
        btnDrawBowPerk = UiFactory.Button(buttons.Transform, "DrawPerk", "", ButtonStyle.Primary, UiTheme.ButtonSize, GameIcons.Reroll).Localized("Equip_DrawPerk");
        btnDrawBowPerk.OnClick = OnClickDrawBowPerk;
        // Has the draw button's size and sits in the same row, so it can stand in that button's
        // place when the part is not owned. It is left active here; objBowNoDraw is the handle for
        // switching it.
        var noDraw = UiFactory.Add<Sprite>(buttons.Transform, "NoDraw").Place(UiAnchor.Left, Vector2.Zero, UiTheme.ButtonSize);
        noDraw.Colour = UiTheme.SurfaceSunken;
        noDraw.CornerRadius = UiTheme.RadiusM;
        noDraw.Depth = UiTheme.ContentDepth;
        UiFactory.Text(noDraw.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Equip_PartNotOwned").Overflow = TextOverflow.Shrink;
        objBowNoDraw = noDraw.SceneObject;
        return card;
    }
}
