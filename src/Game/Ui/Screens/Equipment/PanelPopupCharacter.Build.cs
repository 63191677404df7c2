/*
 * Builds the widget tree of the character screen once, hidden, and stores the widgets the rest of
 * the class fills in. Two PanelCharacterInfo lists decide what belongs to the character state and
 * what to the costume state; the preview card and the skill tooltip are in neither list. Build
 * creates the cards, registers both lists, hides the costume one and calls Bind once the widgets
 * exist. The static helpers make the pieces both states use: the buy button with its sale strip,
 * the not-for-sale box and the worn mark.
 */
using System.Numerics;
using Game.Data.Manager;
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

// The screen's widgets under the top bar: the character list on the left, the preview in the middle and the
// selected character's texts, skill and buttons on the right; the costume state puts the character's name on the
// left, arrows on the preview and the costume's texts and buttons on the right.
public sealed partial class PanelPopupCharacter
{
    /// <summary>
    /// Both states place their cards by these same columns, so the list and the costume's character
    /// card cover the same left area, and the two info cards the same right area. Just one state's
    /// cards may therefore be visible at a time.
    /// </summary>
    private static readonly EquipColumns Layout = new(0, 330f, 380f);
    /// <summary>
    /// Number of row objects made for the list, whatever the number of characters.
    /// UpdateCharacterSlot fills a row again for the character it has to show.
    /// </summary>
    private const int PooledRows = 7;

    // The preview's size on the virtual screen, which picks the part of the showcase picture it shows.
    private Vector2 m_previewSize;

    public static PanelPopupCharacter Build()
    {
        var screen = EquipColumns.Screen<PanelPopupCharacter>();
        var root = screen.Transform;
        // Both lists exist before any card is built because BuildPreview adds the arrows to the
        // costume list while it makes them.
        var characters = new PanelCharacterInfo { State = StateType.Character };
        var costumes = new PanelCharacterInfo { State = StateType.Costume };
        characters.ListObjects.Add(screen.BuildList(root).SceneObject);
        screen.BuildPreview(root, costumes);
        characters.ListObjects.Add(screen.BuildCharacterInfo(root).SceneObject);
        costumes.ListObjects.Add(screen.BuildCostumeCharacter(root).SceneObject);
        costumes.ListObjects.Add(screen.BuildCostumeInfo(root).SceneObject);
        // Hangs from the root and joins neither list, so its visibility is left to its own tooltip
        // component.
        screen.BuildSkillToolTip(root);
        screen.m_listStateInfos.Add(characters);
        screen.m_listStateInfos.Add(costumes);
        // The costume cards lie over the character cards, so they start hidden and the screen
        // begins in its character state.
        costumes.SetVisible(false);
        // Comes after the builders, as the widget fields are null until those have run.
        screen.Bind();
        screen.SetActive(false);
        return screen;
    }

    private Sprite BuildList(Transform root)
    {
        // The list is inset by SpaceS on each side, which is why the rows below are two SpaceS
        // narrower than the card. Change the inset and the row width together.
        var card = Layout.Card(root, "Characters", Layout.Margin, Layout.LeftWidth);
        (m_wrapCharacter, var content) = WrapListView.Build(card.Transform, "List", new Insets(UiTheme.SpaceS),
            ScrollMovement.Vertical, (int)UISlotCharacterInfo.Height);
        for (int i = 0; i < PooledRows; i++)
            UISlotCharacterInfo.Build(content, "Row" + i, Layout.LeftWidth - 2 * UiTheme.SpaceS);
        return card;
    }

    private void BuildPreview(Transform root, PanelCharacterInfo costumes)
    {
        // The card itself serves both states. Of its children, the two arrows alone are handed to
        // the costume list.
        var card = Layout.Card(root, "Preview", Layout.MiddleLeft, Layout.MiddleWidth);
        card.Colour = UiTheme.SurfaceSunken;
        m_texCharacterRender = UiFactory.Add<TextureWidget>(card.Transform, "Render").Stretch(6, 6, 6, 6);
        m_texCharacterRender.Depth = UiTheme.ContentDepth;
        // Lets the picture receive touches itself, which the drag that the hint below describes
        // depends on.
        m_texCharacterRender.BlocksTouches = true;
        // The 12 is the 6 units of inset on both sides of the picture set by Stretch above. If the
        // two disagree, the size no longer matches the area the picture is drawn in.
        m_previewSize = new Vector2(Layout.MiddleWidth - 12, Layout.ContentHeight - 12);
        var hint = UiFactory.Pill(card.Transform, "Hint", UiTheme.Shadow.WithAlpha(0.55f));
        hint.Widget.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceM), Vector2.Zero);
        UiFactory.Line(hint.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Localized("PanelPopupCharacter_DragHint");

        const float arrow = 64f;
        m_btnCostimeLeft = UiFactory.RoundButton(card.Transform, "CostumeLeft", GameIcons.Back, arrow);
        m_btnCostimeLeft.Background.Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(arrow));
        // Uses the same Back icon as the left arrow, turned by 180 degrees below so that it points
        // right.
        m_btnCostumeRight = UiFactory.RoundButton(card.Transform, "CostumeRight", GameIcons.Back, arrow);
        m_btnCostumeRight.Background.Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceM, 0), new Vector2(arrow));
        if (m_btnCostumeRight.Icon is { } pointer)
            pointer.Rotation = 180;
        foreach (var button in new[] { m_btnCostimeLeft, m_btnCostumeRight })
        {
            // The arrows lie on top of the picture, which sits at ContentDepth, so they need a
            // greater depth, and each icon goes one step above its own background.
            button.Background.Depth = UiTheme.ContentDepth + 2;
            button.Background.AllowOverlap = true;
            if (button.Icon is { } icon)
                icon.Depth = UiTheme.ContentDepth + 3;
            // Registered as costume objects, so the arrows show and hide with the costume cards
            // although they sit on the shared preview.
            costumes.ListObjects.Add(button.SceneObject);
        }
    }

    private Sprite BuildCharacterInfo(Transform root)
    {
        var card = Layout.Card(root, "CharacterInfo", Layout.RightLeft, Layout.RightWidth);
        // Height kept for the button column: two buttons, 40 units more, three gaps and the
        // padding above and below. The texts stop at this height and the column takes it, so both
        // must use the same value or they overlap.
        var buttonsHeight = 2 * UiTheme.ButtonHeight + 40 + 3 * UiTheme.GapItems + 2 * UiTheme.SpaceS;
        var texts = UiFactory.Column(card.Transform, "Texts", UiTheme.GapTight, UiTheme.PadCard);
        texts.Widget.Stretch(0, 0, 0, buttonsHeight);
        m_labelRarity = EquipPieces.Left(texts.Transform, "Rarity", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        m_labelName = EquipPieces.Left(texts.Transform, "Name", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        // Names vary in length with the language, so a long one shrinks to fit instead of running
        // out of the card.
        m_labelName.Overflow = TextOverflow.Shrink;
        m_labelName.ShadowColour = UiTheme.Shadow;
        m_labelDesc = UiFactory.Text(texts.Transform, "Desc", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAnchor.TopLeft);
        m_labelDesc.Overflow = TextOverflow.Wrap;
        // The description takes the height the other texts leave, which keeps the skill row at the
        // bottom of the column however short the description is.
        texts.Fill = m_labelDesc;

        var skill = UiFactory.Row(texts.Transform, "Skill", UiTheme.GapItems);
        skill.Widget.StretchWidth(0, 48);
        // A plain holder, not a stack, so the skill text and the no-skill text share one place.
        // RefreshCharacterInfo shows one of them and hides the other.
        var skillTexts = UiFactory.Add<Widget>(skill.Transform, "Texts").StretchWidth(0, 48);
        skill.Fill = skillTexts;
        m_labelCharacterDesc = UiFactory.Text(skillTexts.Transform, "SkillText", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold, alignment: TextAnchor.Left);
        m_labelCharacterDesc.Overflow = TextOverflow.Shrink;
        var noSkill = UiFactory.Text(skillTexts.Transform, "NoSkill", "", UiTheme.LabelSize, UiTheme.TextMuted, alignment: TextAnchor.Left).Localized("PanelPopupCharacter_NoSkill");
        m_objCharacterNoSkill = noSkill.SceneObject;
        m_btnCharacterInfo = UiFactory.RoundButton(skill.Transform, "SkillInfo", GameIcons.Plus, 44);

        m_GridButtons = UiFactory.Column(card.Transform, "Buttons", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        m_GridButtons.Widget.StretchWidth(1, buttonsHeight);
        // Packs the buttons against the bottom edge, so they stay there when some are hidden and
        // the column gets shorter.
        m_GridButtons.MainAlignment = StackAlignment.End;
        m_btnChangeCoustum = UiFactory.Button(m_GridButtons.Transform, "Costumes", "", ButtonStyle.Secondary, UiTheme.ButtonSize, GameIcons.Character).Localized("PanelPopupCharacter_Costumes");
        // The group isn't needed here: the character's not-for-sale box is a sibling of the group
        // in the button column, and RefreshCharacterInfo switches the two separately. The costume
        // button puts its box inside the group instead.
        m_btnCharacterBuy = BuyButton(m_GridButtons.Transform, "CharacterBuy", out _);
        m_objCharacterBuyNot = NotForSale(m_GridButtons.Transform, "CharacterBuyNot").SceneObject;
        m_btnCharacterEquip = UiFactory.Button(m_GridButtons.Transform, "Equip", "", ButtonStyle.Primary, UiTheme.ButtonSize, GameIcons.Check).Localized("PanelPopupCharacter_Equip");
        m_btnCharacterEquipped = Equipped(m_GridButtons.Transform, "Equipped");
        var none = UiFactory.Line(m_GridButtons.Transform, "NoHave", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("PanelPopupCharacter_NoHave");
        m_objNoHaveCharacter = none.SceneObject;
        return card;
    }

    private Sprite BuildCostumeCharacter(Transform root)
    {
        // Takes the place of the character list in the costume state, with the same left edge and
        // width.
        var card = Layout.Card(root, "CostumeCharacter", Layout.Margin, Layout.LeftWidth);
        var texts = UiFactory.Column(card.Transform, "Texts", UiTheme.GapItems, UiTheme.PadCard);
        texts.Widget.Stretch();
        EquipPieces.Left(texts.Transform, "Caption", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("PanelPopupCharacter_Costumes");
        m_labelCostumeCharacter = EquipPieces.Left(texts.Transform, "Character", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelCostumeCharacter.Overflow = TextOverflow.Shrink;
        m_labelCostumePosition = EquipPieces.Left(texts.Transform, "Position", UiTheme.HeadingSize, UiTheme.TextPrimary);
        var hint = UiFactory.Text(texts.Transform, "Hint", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAnchor.TopLeft).Localized("PanelPopupCharacter_CostumeHint");
        hint.Overflow = TextOverflow.Wrap;
        // The hint fills the rest of the card below the name and position.
        texts.Fill = hint;
        return card;
    }

    private Sprite BuildCostumeInfo(Transform root)
    {
        var card = Layout.Card(root, "CostumeInfo", Layout.RightLeft, Layout.RightWidth);
        // The same sum as in BuildCharacterInfo, which keeps the line between texts and buttons at
        // the same height in both states. Change both together.
        var buttonsHeight = 2 * UiTheme.ButtonHeight + 40 + 3 * UiTheme.GapItems + 2 * UiTheme.SpaceS;
        var texts = UiFactory.Column(card.Transform, "Texts", UiTheme.GapTight, UiTheme.PadCard);
        texts.Widget.Stretch(0, 0, 0, buttonsHeight);
        m_labelCostumeRarity = EquipPieces.Left(texts.Transform, "Rarity", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        m_labelCostumeName = EquipPieces.Left(texts.Transform, "Name", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelCostumeName.Overflow = TextOverflow.Shrink;
        m_labelCostumeName.ShadowColour = UiTheme.Shadow;

        var buttons = UiFactory.Column(card.Transform, "Buttons", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        buttons.Widget.StretchWidth(1, buttonsHeight);
        buttons.MainAlignment = StackAlignment.End;
        m_btnCostumeBuy = BuyButton(buttons.Transform, "CostumeBuy", out var group);
        // The box goes into the button's own group and is handed to the UIBuyButton, so showing
        // the group is enough and the component picks between price and box.
        m_btnCostumeBuy.m_objBuyNot = NotForSale(group.Transform, "BuyNot").SceneObject;
        m_btnCostumeEquip = UiFactory.Button(buttons.Transform, "Equip", "", ButtonStyle.Primary, UiTheme.ButtonSize, GameIcons.Check).Localized("PanelPopupCharacter_Equip");
        m_btnCostumeEquipped = Equipped(buttons.Transform, "Equipped");
        return card;
    }

    /// <summary>
    /// A buy button in a group of its own: the discount strip (percent off and the full price) over the price button.
    /// </summary>
    private static UIBuyButton BuyButton(Transform parent, string name, out Stack group)
    {
        // The button must stay a direct child of this column: BuyGroup finds the group again as
        // the parent of the button, and showing or hiding it moves the sale strip along with the
        // price.
        group = UiFactory.Column(parent, name, UiTheme.GapTight);
        // Sizes the group by what it holds, so it takes less height while the sale strip is
        // hidden.
        group.FitContent = true;
        var sale = UiFactory.Pill(group.Transform, "Sale", UiTheme.Danger);
        var percent = UiFactory.Line(sale.Transform, "Percent", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        var full = UiFactory.Line(sale.Transform, "FullPrice", "", UiTheme.LabelSize, UiTheme.TextPrimary.WithAlpha(0.8f));

        var button = UiFactory.Button(group.Transform, "Buy", "", ButtonStyle.Primary, UiTheme.ButtonSize);
        // Icon, cost and free text sit in one centred row. The button's own caption would lie over
        // them, so it is switched off below.
        var row = UiFactory.Row(button.Transform, "Price", UiTheme.GapItems);
        row.MainAlignment = StackAlignment.Centre;
        var icon = UiFactory.Icon(row.Transform, "CostIcon", GameIcons.Coin, UiTheme.ButtonHeight - 2 * UiTheme.SpaceM);
        var amount = UiFactory.Line(row.Transform, "Cost", "", UiTheme.HeadingSize, UiTheme.CaptionColour(ButtonStyle.Primary), FontWeight.Bold);
        var free = UiFactory.Line(row.Transform, "Free", "", UiTheme.HeadingSize, UiTheme.CaptionColour(ButtonStyle.Primary), FontWeight.Bold);
        free.SceneObject.SetActive(false);
        button.CaptionLabel.SceneObject.SetActive(false);
        // Sits on the button object itself, so its Transform.Parent is the group built above.
        var buy = button.SceneObject.AddComponent<UIBuyButton>();
        // The windows are read on the clock the sale test of the screen reads.
        buy.Now = static () => DataManager.ServerNow();
        buy.SetParts(icon, amount, free);
        buy.m_objBuy = button.SceneObject;
        buy.m_objSale = sale.SceneObject;
        buy.m_labelSalePer = percent;
        buy.m_labelSaleOriCost = full;
        // Starts hidden; the strip is handed to the UIBuyButton through m_objSale for the time a
        // discount applies.
        sale.SceneObject.SetActive(false);
        return buy;
    }

    private static Sprite NotForSale(Transform parent, string name)
    {
        // As large as a button, so the layout keeps its height when the box stands in for the
        // price button.
        var box = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, UiTheme.ButtonSize);
        box.Colour = UiTheme.SurfaceSunken;
        box.CornerRadius = UiTheme.RadiusM;
        box.Depth = UiTheme.ContentDepth;
        UiFactory.Text(box.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("PanelPopupCharacter_NotForSale").Overflow = TextOverflow.Shrink;
        // Hidden until a refresh finds that the selected item can't be bought.
        box.SceneObject.SetActive(false);
        return box;
    }

    // The worn mark: a quiet button that does nothing when pressed.
    private static GameButton Equipped(Transform parent, string name)
    {
        var button = UiFactory.Button(parent, name, "", ButtonStyle.Neutral, UiTheme.ButtonSize, GameIcons.Check).Localized("PanelPopupCharacter_Equipped");
        // Hidden at first; a refresh shows it for an owned, completed item that is attached, in
        // the place of the equip button.
        button.SceneObject.SetActive(false);
        return button;
    }

    private void BuildSkillToolTip(Transform root)
    {
        // Over the description, clear of the skill line and its button; the bow-mastery lines stay empty and take no room.
        var tip = UiFactory.Add<Sprite>(root, "SkillToolTip").Place(UiAnchor.TopLeft, new Vector2(Layout.RightLeft - 40, Layout.ContentTop + 190), new Vector2(Layout.RightWidth + 20, 140));
        // Full opacity, so the description underneath doesn't show through the tooltip's lines.
        tip.Colour = UiTheme.Band.WithAlpha(1f);
        tip.CornerRadius = UiTheme.RadiusM;
        tip.OutlineWidth = UiTheme.OutlineWidth;
        tip.OutlineColour = UiTheme.OutlineStrong;
        // Above the cards' own content. The title and the skill lines are raised to one step more
        // further down, or the tooltip's background would cover them.
        tip.Depth = UiTheme.WindowDepth + 6;
        tip.AllowOverlap = true;
        tip.BlocksTouches = true;
        // Both components sit on the same object: this one controls how long the tooltip shows,
        // and the UICharacterSkillInfo added below fills its lines.
        m_ToolTipCharacter = tip.SceneObject.AddComponent<UIToolTipAnimation>();
        // Time the tooltip stays up before it hides itself again.
        m_ToolTipCharacter.m_ActiveTime = 3f;
        var column = UiFactory.Column(tip.Transform, "Lines", UiTheme.GapTight, UiTheme.PadCard);
        column.Widget.Stretch();
        m_ToolTipCharacter.m_labelTitle = EquipPieces.Left(column.Transform, "Title", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_ToolTipCharacter.m_labelTitle.Localized("PanelPopupCharacter_SkillTitle");
        m_CharacterSkillInfo = tip.SceneObject.AddComponent<UICharacterSkillInfo>();
        m_CharacterSkillInfo.m_labelHuntCoinAmountIncrease = SkillLine(column.Transform, "HuntCoinAmount");
        m_CharacterSkillInfo.m_labelHuntCoinRewardCntIncrease = SkillLine(column.Transform, "HuntCoinRewardCnt");
        m_CharacterSkillInfo.m_labelPlayerExpIncreaseWhenLureLevelUp = SkillLine(column.Transform, "PlayerExp");
        m_CharacterSkillInfo.m_labelBowMasteryExpIncreaseWhenBowLevelUp = SkillLine(column.Transform, "BowLevelUp");
        m_CharacterSkillInfo.m_labelBowMasteryExpIncreaseWhenBowRankUp = SkillLine(column.Transform, "BowRankUp");
        // Sets the depth on each line by hand to stay above the tooltip's background; a line added
        // to the tooltip has to be added to this array as well.
        foreach (var label in new[] { m_CharacterSkillInfo.m_labelHuntCoinAmountIncrease, m_CharacterSkillInfo.m_labelHuntCoinRewardCntIncrease, m_CharacterSkillInfo.m_labelPlayerExpIncreaseWhenLureLevelUp, m_CharacterSkillInfo.m_labelBowMasteryExpIncreaseWhenBowLevelUp, m_CharacterSkillInfo.m_labelBowMasteryExpIncreaseWhenBowRankUp })
            label.Depth = UiTheme.WindowDepth + 7;
        m_ToolTipCharacter.m_labelTitle.Depth = UiTheme.WindowDepth + 7;
        m_CharacterSkillInfo.m_labelBowMasteryExpIncreaseWhenBowLevelUp.SceneObject.SetActive(false);
        m_CharacterSkillInfo.m_labelBowMasteryExpIncreaseWhenBowRankUp.SceneObject.SetActive(false);
        // Hidden until the skill button is pressed; OnClickFunctionCharacter then fills the lines
        // and switches it on.
        tip.SceneObject.SetActive(false);
    }

    private static Label SkillLine(Transform parent, string name) => EquipPieces.Left(parent, name, UiTheme.LabelSize, UiTheme.TextPrimary);
}
