using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Equipment;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// A bow's card: icon on its rarity, name, level, rarity and the gauge of cards towards the next level. Filling it
/// tells whether the cards for that level are in hand.
/// </summary>
public class UIBowInfo : MonoBehaviourObject
{
    public const float Height = 112f;

    public Label? m_labelName;
    public TextureWidget? m_texBow;
    public TextureWidget? m_texBowRarityBG;
    public Label? m_labelLevel;
    public Label? m_labelLevelCount;
    public ProgressBar? m_GaugeLevel;
    public SceneObject? m_objGaugeFull;
    public SceneObject? m_objUpgradeEffet;
    public Label? m_labelRarity;
    public Sprite? m_sprRarity;

    protected string m_AssetID = string.Empty;
    protected int m_BowID;
    protected int m_Level;

    public ProgressBar? GaugeLevel => m_GaugeLevel;
    public int BowID => m_BowID;

    /// <summary>
    /// A card of the given size under a parent; the derived row adds its marks, and <paramref name="textsRight"/> keeps
    /// the texts clear of what it puts on the card's right edge.
    /// </summary>
    public static T Build<T>(Transform parent, string name, Vector2 size, float textsRight = UiTheme.SpaceM)
        where T : UIBowInfo, new()
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var info = card.SceneObject.AddComponent<T>();

        float side = size.Y - 2 * UiTheme.SpaceS;
        var tile = UiFactory.Add<Sprite>(card.Transform, "Rarity").Place(UiAnchor.Left, new Vector2(UiTheme.SpaceS, 0), new Vector2(side));
        tile.CornerRadius = UiTheme.RadiusS;
        // Until the bow's rarity tints it, a quiet tile rather than a white block.
        tile.Colour = UiTheme.SurfaceSunken;
        tile.Depth = UiTheme.ContentDepth + 1;
        info.m_sprRarity = tile;
        info.m_texBowRarityBG = UiFactory.Add<TextureWidget>(tile.Transform, "Back").Stretch();
        info.m_texBowRarityBG.Depth = UiTheme.ContentDepth + 1;
        info.m_texBow = UiFactory.Add<TextureWidget>(tile.Transform, "Icon").Stretch(6, 6, 6, 6);
        info.m_texBow.PreserveAspect = true;
        info.m_texBow.Depth = UiTheme.ContentDepth + 2;

        var texts = UiFactory.Column(card.Transform, "Texts", UiTheme.GapTight);
        texts.Widget.Stretch(side + 2 * UiTheme.SpaceS, UiTheme.SpaceS, textsRight, UiTheme.SpaceS);
        texts.MainAlignment = StackAlignment.Centre;
        info.m_labelName = EquipPieces.Left(texts.Transform, "Name", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        var line = UiFactory.Row(texts.Transform, "LevelLine", UiTheme.GapItems);
        line.Widget.StretchWidth(0, 24);
        UiFactory.Line(line.Transform, "LevelCaption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("Equip_Level");
        info.m_labelLevel = UiFactory.Line(line.Transform, "Level", "", UiTheme.CaptionSize, UiTheme.Accent, FontWeight.Bold);
        info.m_labelRarity = UiFactory.Line(line.Transform, "RarityName", "", UiTheme.CaptionSize, UiTheme.TextMuted);

        var gauge = UiFactory.Bar(texts.Transform, "Gauge", UiTheme.Experience, 22).StretchWidth(0, 22);
        info.m_GaugeLevel = gauge;
        info.m_labelLevelCount = UiFactory.Text(gauge.Transform, "Count", "", UiTheme.CaptionSize - 2, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelLevelCount.Depth = UiTheme.ContentDepth + 2;
        info.m_labelLevelCount.ShadowColour = UiTheme.Shadow;
        info.m_objGaugeFull = EquipPieces.Mark(gauge.Transform, "Full", GameIcons.Check, UiTheme.Coin, UiAnchor.Right, new Vector2(-2, 0), 18);
        info.m_objUpgradeEffet = EquipPieces.Mark(card.Transform, "Upgrade", GameIcons.Upgrade, UiTheme.Experience, UiAnchor.BottomLeft,
            new Vector2(UiTheme.SpaceXS, -UiTheme.SpaceXS));
        return info;
    }

    /// <summary>Fills the card for a bow at a level with its cards; true when the next level's cards are reached.</summary>
    public virtual bool SetBowInfo(CRefBow? refBow, int level, int amount)
    {
        if (refBow is null)
            return false;
        m_BowID = refBow.BowID;
        m_Level = level;
        if (m_labelName is not null)
        {
            m_labelName.Text = "";
            m_labelName.Localized(refBow.Name ?? "");
        }
        RequestIcon(refBow.IconID);
        GameObjectUtility.SafeText(m_labelLevel, level.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var next = DataManager.Instance.GetBowLevelGroupRef(refBow.LevelGroupID, level + 1);
        bool result = false;
        if (next is { CardAmount: > 0 })
        {
            result = amount >= next.CardAmount;
            ShowGauge(amount, next.CardAmount);
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_GaugeLevel, false);
        }
        GameObjectUtility.SafeSetActive(m_objUpgradeEffet, result);

        var rarity = (EBowRarity)refBow.Rarity;
        // The rarity's name is a term, so a card bound before a language change reads in the new language after it.
        if (m_labelRarity is not null)
        {
            m_labelRarity.Text = "";
            m_labelRarity.Localized(rarity.ToString());
        }
        CommonDefine.SetBowRarity(m_sprRarity, rarity);
        CommonDefine.SetRarityTexture(m_texBowRarityBG, rarity.ToString(), false);
        return result;
    }

    /// <summary>The gauge and its count for cards of a level's need; the full mark when reached.</summary>
    public void ShowGauge(int amount, int needed)
    {
        GameObjectUtility.SafeSetActive(m_GaugeLevel, true);
        GameObjectUtility.SafeText(m_labelLevelCount, string.Format(UIUtility.CultureInfo, "{0} / {1}", amount, needed));
        GameObjectUtility.SafeValue(m_GaugeLevel, BowStatValues.Bar(amount, needed));
        GameObjectUtility.SafeSetActive(m_objGaugeFull, needed > 0 && amount >= needed);
    }

    private void RequestIcon(string? iconID)
    {
        if (m_texBow is null || string.IsNullOrEmpty(iconID))
            return;
        m_AssetID = iconID;
        RewardManager.Instance.GetRewardIcon(EItemType.BowCard, iconID, (_, name, _, asset) =>
        {
            if (m_texBow is not null && asset is not null && name == m_AssetID)
                m_texBow.Texture = asset as Texture;
        });
    }
}
