/*
 * Builds an animal lure card in code and stores its widgets in the fields that the other half of
 * the class fills with data. Build makes the card sprite, puts the slot component and the card's
 * button on it, then stacks the content in a column, with BuildClassRow and BuildLevelRow adding
 * the two composite rows. Overlay and Letter make the corner marks, which stay out of the column
 * and draw above it. The corner marks, the challenge marks and the level-up button start hidden
 * and wait for the data setters.
 */
using System.Numerics;
using Game.Ui.Screens.Equipment;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

// The card's widgets: a column of the picture, the name, the rarity with the challenge marks, the level with the
// level-up button, the card gauge and the score; the vote's and the field's marks sit in the picture band's corners,
// beside the picture and above the name, so they never hide either.
public sealed partial class UIAnimalLureSelectSlot
{
    private const float CornerInset = 8;
    private const float CornerMarkSize = 44;
    private const float LetterSize = 52;
    private const float LockSize = 40;
    private const float ChallengeIconSize = 24;
    private const float UpgradeButtonSize = 36;

    /// <summary>
    /// The size drives the proportions: a card 300 high gets a rarity band of 150 and a picture of
    /// 108. The card comes back without an animal, so m_ItemID is 0 and clicks do nothing until
    /// SetAnimalInfo has run.
    /// </summary>
    public static UIAnimalLureSelectSlot Build(Transform parent, string name, Vector2 size, bool withScore)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.ContentDepth;
        var slot = card.SceneObject.AddComponent<UIAnimalLureSelectSlot>();
        var button = card.SceneObject.AddComponent<Button>();
        button.Look = UiTheme.Look(ButtonStyle.Neutral);
        button.OnClick = slot.OnClick;
        slot.m_collider = button;

        var back = UiFactory.Add<Sprite>(card.Transform, "Rarity").StretchWidth(0, size.Y * 0.5f, 0, 0, 0);
        back.CornerRadius = UiTheme.RadiusM;
        back.Alpha = 0.45f;
        back.Depth = UiTheme.ContentDepth;
        // The band is a child of the card like the column's items, so without this the stack would
        // give it a place of its own and push the picture down.
        back.IgnoreLayout = true;
        slot.m_texBackRarity = back;

        var column = UiFactory.Flow(card, StackAxis.Vertical, UiTheme.GapTight, UiTheme.PadCard);
        column.CrossAlignment = StackAlignment.Centre;
        float picture = size.Y * 0.36f;
        slot.m_texAnimal = UiFactory.Icon(card.Transform, "Animal", GameIcons.Lure, picture);
        slot.m_labelName = UiFactory.Line(card.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.m_labelName.Overflow = TextOverflow.Shrink;
        slot.m_labelName.MinFontSize = UiTheme.CaptionSize;
        slot.BuildClassRow(card.Transform);
        slot.BuildLevelRow(card.Transform);
        slot.m_GaugeLevel = UiFactory.Bar(card.Transform, "Gauge", UiTheme.Experience, 10);
        // The column centres its children, so the bar gets its width here: the card's, less SpaceL
        // on each side.
        slot.m_GaugeLevel.Size = new Vector2(size.X - 2 * UiTheme.SpaceL, 10);
        // Enough cards: the check on the gauge's full end, as on the lobby's lure card.
        slot.m_objGaugeFull = EquipPieces.Mark(slot.m_GaugeLevel.Transform, "Full", GameIcons.Check, UiTheme.Coin, UiAnchor.Right, new Vector2(-1, 0), 16);
        // Without the score line m_labelScore stays null, and SetScore passes that null on to
        // SafeText.
        if (withScore)
            slot.m_labelScore = UiFactory.Line(card.Transform, "Score", "0", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);

        // Left of the picture: voted (the vote) or winning (the field); right of it: A or B, and the lock below.
        slot.m_objSelect = Overlay(card.Transform, "Voted", GameIcons.Check, UiAnchor.TopLeft, new Vector2(CornerInset), CornerMarkSize, UiTheme.Experience);
        // Has the same corner and size as the voted mark, so showing both would put one over the
        // other.
        slot.m_objWinning = Overlay(card.Transform, "Winning", "crown", UiAnchor.TopLeft, new Vector2(CornerInset), CornerMarkSize, UiTheme.Coin);
        slot.m_objSelectA = Letter(card.Transform, "TargetA", "A", UiTheme.Accent);
        slot.m_objSelectB = Letter(card.Transform, "TargetB", "B", UiTheme.Cash);
        // Centres the lock under the letter. The inset is 8 + (52 - 40) / 2 = 14, so the lock's
        // middle lies 14 + 20 = 34 from the card's right edge, as the letter's does at 8 + 26.
        float lockX = -(CornerInset + (LetterSize - LockSize) / 2);
        slot.m_objLock = Overlay(card.Transform, "Lock", GameIcons.Lock, UiAnchor.TopRight, new Vector2(lockX, CornerInset + LetterSize + UiTheme.SpaceXS), LockSize, UiTheme.SurfaceSunken);
        foreach (var mark in new[] { slot.m_objLock, slot.m_objSelect, slot.m_objWinning, slot.m_objSelectA, slot.m_objSelectB })
            mark.SetActive(false);
        return slot;
    }

    // The rarity's pill, with the championship and event quest marks beside it when the animal has them.
    private void BuildClassRow(Transform card)
    {
        var row = UiFactory.Add<Widget>(card, "ClassRow").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        UiFactory.Flow(row, StackAxis.Horizontal, UiTheme.GapItems).FitContent = true;
        var classPill = UiFactory.Pill(row.Transform, "Class", UiTheme.Header, UiTheme.PadPill);
        m_sprClassBg = classPill.SceneObject.GetComponent<Sprite>();
        m_labelClass = UiFactory.Line(classPill.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        var marks = UiFactory.Add<Widget>(row.Transform, "Challenge").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        m_gridChallangeInfo = UiFactory.Flow(marks, StackAxis.Horizontal, UiTheme.GapTight);
        m_gridChallangeInfo.FitContent = true;
        m_objChampionshipIcon = UiFactory.Icon(marks.Transform, "Championship", GameIcons.Trophy, ChallengeIconSize).SceneObject;
        m_objEventQuestIcon = UiFactory.Icon(marks.Transform, "EventQuest", "quest", ChallengeIconSize).SceneObject;
        // Hidden as a block until RefreshChallangeInfo finds a mark to show, so an ordinary
        // animal's rarity pill stands alone in the row.
        marks.SceneObject.SetActive(false);
    }

    // The level and the cards towards the next one; the level-up button (its icon the level-up mark) at the end.
    private void BuildLevelRow(Transform card)
    {
        var row = UiFactory.Add<Widget>(card, "LevelRow").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        UiFactory.Flow(row, StackAxis.Horizontal, UiTheme.GapItems).FitContent = true;
        m_labelLevel = UiFactory.Line(row.Transform, "Level", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold);
        m_labelLevelCount = UiFactory.Line(row.Transform, "Cards", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        m_btnUpgrade = UiFactory.RoundButton(row.Transform, "Upgrade", GameIcons.Upgrade, UpgradeButtonSize, ButtonStyle.Primary);
        m_btnUpgrade.OnClick = OnClickUpgrade;
        // The icon belongs to the button, so it is seen only while both are active; SetAnimalInfo
        // switches the two together.
        m_objLevelUp = m_btnUpgrade.Icon?.SceneObject;
        m_btnUpgrade.SceneObject.SetActive(false);
        // An empty, zero-sized widget that SetAnimalInfo activates in place of the button while no
        // level-up is possible.
        m_objNotUpgrade = UiFactory.Add<Widget>(row.Transform, "NoLevelUp").Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero).SceneObject;
    }

    /// <summary>
    /// A round mark with an icon: a radius of half the size makes the disc a circle, and the icon
    /// takes 62% of it, about 27 of 44. The depths put the disc above the card's content and the
    /// icon above the disc.
    /// </summary>
    private static SceneObject Overlay(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Colour colour)
    {
        var disc = UiFactory.Add<Sprite>(parent, name).Place(anchor, position, new Vector2(size));
        disc.Colour = colour;
        disc.CornerRadius = size / 2;
        disc.Depth = UiTheme.ContentDepth + 4;
        disc.IgnoreLayout = true;
        UiFactory.Icon(disc.Transform, "Icon", icon, size * 0.62f).Depth = UiTheme.ContentDepth + 5;
        return disc.SceneObject;
    }

    /// <summary>
    /// Both letters take the same top-right place, so they rely on SetTargetAorB showing at most
    /// one of them.
    /// </summary>
    private static SceneObject Letter(Transform parent, string name, string letter, Colour colour)
    {
        var badge = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.TopRight, new Vector2(-CornerInset, CornerInset), new Vector2(LetterSize));
        badge.Colour = colour;
        badge.CornerRadius = LetterSize / 2;
        badge.OutlineWidth = 3;
        badge.OutlineColour = UiTheme.TextPrimary;
        badge.Depth = UiTheme.ContentDepth + 4;
        badge.IgnoreLayout = true;
        UiFactory.Text(badge.Transform, "Letter", letter, UiTheme.TitleSize, UiTheme.TextOnPrimary, FontWeight.Bold).Depth = UiTheme.ContentDepth + 5;
        return badge.SceneObject;
    }
}
