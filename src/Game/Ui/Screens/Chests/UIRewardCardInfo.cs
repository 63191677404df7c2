/*
 * Builds and fills one small card of a chest's card list. Build makes the widgets and fixes the
 * card's rarity or total look; SetRewardCardInfo then writes the amount range and shows or hides
 * the bonus line. The isCheckRarity overloads tell whether the card belongs to an animal or bow
 * rarity. Both the colours and these matches go by the numbers of CardRarity, so renumbering it
 * changes them.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>One row of a chest's card list: a card rarity with its amount range and its division bonus.</summary>
public sealed class UIRewardCardInfo : MonoBehaviourObject
{
    /// <summary>The rarities a row stands for; bow rarities meet them by number, bow Legendary (4) at Legendary (5).</summary>
    public enum CardRarity { Common = 1, Rare = 2, Epic = 3, Mythical = 4, Legendary = 5 }

    public CardRarity m_CardRarity = CardRarity.Common;
    public Label? m_labelCount;
    public SceneObject? m_objBonus;
    public Label? m_labelBonusCount;
    public Label? m_labelRarity;

    public const float Width = 128f;
    public const float Height = 92f;

    public string CountText => m_labelCount?.Text ?? "";
    /// <summary>
    /// Null stands for a hidden bonus line, since SetRewardCardInfo leaves the old text in the
    /// label when it hides it.
    /// </summary>
    public string? BonusText => m_objBonus is { ActiveSelf: true } ? m_labelBonusCount?.Text : null;

    /// <summary>A small card: the rarity's name in its colour, the amount and the bonus line.</summary>
    public static UIRewardCardInfo Build(Transform parent, string name, CardRarity rarity, bool total)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(Width, Height));
        card.Colour = UiTheme.SurfaceSunken;
        card.CornerRadius = UiTheme.RadiusS;
        card.OutlineWidth = UiTheme.OutlineWidth;
        // A total card takes neutral theme colours instead of a rarity's, yet it keeps the rarity
        // it was given in m_CardRarity, so isCheckRarity answers for it as well.
        card.OutlineColour = total ? UiTheme.OutlineStrong : CommonDefine.GetItemRariyColor((int)rarity, true).WithAlpha(0.8f);
        card.Depth = UiTheme.ContentDepth;
        var info = card.SceneObject.AddComponent<UIRewardCardInfo>();
        info.m_CardRarity = rarity;
        var column = UiFactory.Column(card.Transform, "Lines", 0, new Insets(UiTheme.SpaceXS, UiTheme.SpaceXS));
        info.m_labelRarity = UiFactory.Line(column.Transform, "Rarity", "", UiTheme.CaptionSize - 2, total ? UiTheme.TextMuted : CommonDefine.GetItemRariyColor((int)rarity, true),
            FontWeight.Bold);
        // The enum member's name serves as the text key, "Epic" for example, so renaming a member
        // also changes the key looked up.
        info.m_labelRarity.Localized(total ? "ChestInfo_CardsTotal" : rarity.ToString());
        info.m_labelCount = UiFactory.Line(column.Transform, "Count", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelCount.Overflow = TextOverflow.Shrink;
        info.m_labelBonusCount = UiFactory.Line(column.Transform, "Bonus", "", UiTheme.CaptionSize - 2, UiTheme.Experience, FontWeight.Bold);
        info.m_labelBonusCount.Overflow = TextOverflow.Shrink;
        info.m_objBonus = info.m_labelBonusCount.SceneObject;
        info.m_objBonus.SetActive(false);
        return info;
    }

    /// <summary>"x3~8" or "x5", and the bonus line only when a bonus is given.</summary>
    public void SetRewardCardInfo(int min, int max, int bonusMin, int bonusMax)
    {
        GameObjectUtility.SafeText(m_labelCount, min != max
            ? string.Format(UIUtility.CultureInfo, "x{0}~{1}", UIUtility.GetNumberChange(min), UIUtility.GetNumberChange(max))
            : string.Format(UIUtility.CultureInfo, "x{0}", UIUtility.GetNumberChange(min)));
        // Bonuses 0 and 0 hide the line, 2 and 2 use the one-number text, and 0 and 2 count as a
        // range with both numbers passed on.
        bool bonus = bonusMin != 0 || bonusMax != 0;
        GameObjectUtility.SafeSetActive(m_objBonus, bonus);
        if (bonus)
            GameObjectUtility.SafeText(m_labelBonusCount, bonusMin == bonusMax
                ? LocalizeUtility.LocalizeFormat("Bonus_AddNum", bonusMin)
                : LocalizeUtility.LocalizeFormat("Bonus_AddNum2", bonusMin, bonusMax));
    }

    public bool isCheckRarity(EAnimalRarity rarity) => (int)m_CardRarity == (int)rarity;

    /// <summary>
    /// Bow numbers 1 to 3 match the card of the same number and 4 matches Legendary, so a Mythical
    /// card meets no bow rarity; 0 or 5 match nothing.
    /// </summary>
    public bool isCheckRarity(EBowRarity rarity) => (int)rarity switch
    {
        1 or 2 or 3 => (int)m_CardRarity == (int)rarity,
        4 => m_CardRarity == CardRarity.Legendary,
        _ => false,
    };
}
