/*
 * Builds and fills one row of a lure level-up list: an icon and caption picked by effect type, the
 * current value, and a coloured increase beside it. Build makes the widgets and stores the type,
 * and that type decides how later calls behave. The numeric SetUpgradeInfo formats by type, while
 * the text one serves ready-made fur rank strings; both end in Show, which writes the two labels
 * and switches the increase on or off. ValueText and UpgradeText read back what the labels hold.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Equipment;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Effect = Game.Core.CommonDefine.AnimalLureEffectTypes;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>One effect row of a lure level-up: what the lure gives now and, beside it, what the next level adds.</summary>
public sealed class UIAnimalLureUpgradeInfo : MonoBehaviourObject
{
    public Effect m_EffectType;
    public Label? m_labelValue;
    public Label? m_labelUpgradeValue;

    public Effect EffectType => m_EffectType;

    /// <summary>
    /// The last arm catches Effect.Exp and also any value not listed, so an unknown type still gets
    /// an icon and a caption.
    /// </summary>
    private static (string Icon, string Term) Look(Effect type) => type switch
    {
        Effect.Weight => ("weight", "LureUpgrade_Weight"),
        Effect.Chance => ("sparkles", "LureUpgrade_Chance"),
        Effect.FurRank => ("paw", "LureUpgrade_FurRank"),
        _ => ("experience", "LureUpgrade_Exp"),
    };

    public static UIAnimalLureUpgradeInfo Build(Transform parent, Effect type, float height = 44)
    {
        var band = UiFactory.Add<Sprite>(parent, type.ToString()).StretchWidth(0, height);
        band.Colour = UiTheme.SurfaceRaised;
        band.CornerRadius = UiTheme.RadiusS;
        band.Depth = UiTheme.ContentDepth + 1;
        var row = UiFactory.Flow(band, StackAxis.Horizontal, UiTheme.GapItems, new Insets(UiTheme.SpaceS, 0));
        row.CrossAlignment = StackAlignment.Centre;
        var info = band.SceneObject.AddComponent<UIAnimalLureUpgradeInfo>();
        info.m_EffectType = type;
        var (icon, term) = Look(type);
        // The icon is 14 smaller than the row, so the default height of 44 gives an icon of 30.
        // Its depth is one above the band's, which keeps it in front of the band's colour.
        UiFactory.Icon(band.Transform, "Icon", icon, height - 14).Depth = UiTheme.ContentDepth + 2;
        var caption = EquipPieces.Left(band.Transform, "Caption", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        caption.Overflow = TextOverflow.Shrink;
        // The caption is the row's filling element and shrinks its text, so a long translation
        // gives way instead of pushing the two values out.
        row.Fill = caption;
        caption.Depth = UiTheme.ContentDepth + 2;
        info.m_labelValue = UiFactory.Line(band.Transform, "Value", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelUpgradeValue = UiFactory.Line(band.Transform, "Add", "", UiTheme.HeadingSize, UiTheme.Experience, FontWeight.Bold);
        info.m_labelValue.Depth = info.m_labelUpgradeValue.Depth = UiTheme.ContentDepth + 2;
        return info;
    }

    public string ValueText => m_labelValue?.Text ?? "";

    /// <summary>What the increase label shows; empty while it is hidden.</summary>
    public string UpgradeText => GameObjectUtility.IsSafeActvie(m_labelUpgradeValue?.SceneObject) ? m_labelUpgradeValue!.Text : "";

    /// <summary>Numbers: the increase shows only when above 0.</summary>
    public void SetUpgradeInfo(float _value, float _upgradeValue)
    {
        // Zero and negative increases both count as no rise; the add text is then empty and its
        // label hidden.
        bool rises = _upgradeValue > 0;
        switch (m_EffectType)
        {
            case Effect.Weight:
                Show(UIUtility.GetWeight(_value, true), rises ? "+" + UIUtility.GetWeight(_upgradeValue, true) : "", rises);
                break;
            case Effect.Chance:
                Show(LureLevelUpRule.ChanceText(_value), rises ? LureLevelUpRule.ChanceIncreaseText(_upgradeValue) : "", rises);
                break;
            case Effect.FurRank:
                Show(CommonDefine.GetFurRankString((int)_value), rises ? CommonDefine.GetFurRankString((int)_upgradeValue) : "", rises);
                break;
            case Effect.Exp:
                // A positive value gets a plus sign and anything else reads "0". The increase text
                // stays empty for this type whatever _upgradeValue is.
                Show(_value > 0 ? "+" + UIUtility.GetNumberChange((int)_value) : "0", "", rises);
                break;
        }
    }

    /// <summary>Texts (fur rank rows only); with the same-check the increase shows only when it names another range.</summary>
    public void SetUpgradeInfo(string _value, string _upgradeValue, bool isSameCheck)
    {
        // Any other type returns before Show, so its labels keep their earlier texts.
        if (m_EffectType != Effect.FurRank)
            return;
        bool shown = isSameCheck ? _upgradeValue.Length > 0 && _upgradeValue != _value : _upgradeValue.Length > 0;
        Show(_value, _upgradeValue, shown);
    }

    /// <summary>
    /// The add text is written even when its label is being hidden, for example when both ranges
    /// are equal under the same-check. That is why UpgradeText looks at the active state and not
    /// only at the text.
    /// </summary>
    private void Show(string value, string add, bool addShown)
    {
        GameObjectUtility.SafeText(m_labelValue, value);
        GameObjectUtility.SafeText(m_labelUpgradeValue, add);
        GameObjectUtility.SafeSetActive(m_labelUpgradeValue, addShown);
    }
}
