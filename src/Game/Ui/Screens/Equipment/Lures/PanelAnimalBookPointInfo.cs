/*
 * Builds the best-record column and fills it from an owned lure. Build lays out the rows and wires
 * two info buttons to two tooltips; SetAnimalDetailPoint then writes either a full record or the
 * empty look and sets m_isNoInfo to match. That flag decides whether the weapon tooltip may open.
 * The bow icon arrives through a callback, and m_AssetID holds the icon wanted now so that an
 * outdated answer can be told apart.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>The player's best record of an animal: points and their stars, the bow, the shot, distance, damage, weight and fur.</summary>
public sealed class PanelAnimalBookPointInfo : MonoBehaviourObject
{
    /// <summary>
    /// Shown in place of a missing value; the score is the exception and reads 0.
    /// </summary>
    public const string Empty = "-";

    public Label? m_labelBestPoint;
    public UIStarPoint? m_spBestPoint;
    public Sprite? m_texWeapon;
    public Label? m_labelShotType;
    public Label? m_labelDistance;
    public Label? m_lableDamage;
    public Label? m_lableWeight;
    public UIStarPoint? m_spFurQuality;
    public Label? m_labelQuality;
    public GameButton? m_btnPointInfo;
    public UIToolTipButton? m_tipPointInfo;
    public Label? m_labelWeaponName;
    public GameButton? m_btnWeaponInfo;
    public UIToolTipButton? m_tipWeapon;
    /// <summary>
    /// The icon ID last asked for. It saves a repeated request for the same bow and lets the
    /// callback recognise its own answer.
    /// </summary>
    public string m_AssetID = string.Empty;
    /// <summary>
    /// True until a record with damage is shown, so the weapon tooltip stays shut before the first
    /// fill.
    /// </summary>
    public bool m_isNoInfo = true;

    public bool IsNoInfo => m_isNoInfo;

    /// <summary>The record's texts in reading order: points, weapon, shot, distance, damage, weight, quality.</summary>
    public string[] Texts => new[] { m_labelBestPoint, m_labelWeaponName, m_labelShotType, m_labelDistance, m_lableDamage, m_lableWeight, m_labelQuality }
        .Select(l => l?.Text ?? "").ToArray();

    /// <summary>
    /// The star figure given to the fur stars, kept so that it can be read back; 0 while there is
    /// no record.
    /// </summary>
    public float FurStars { get; private set; }

    public static PanelAnimalBookPointInfo Build(Transform parent, float width)
    {
        var column = UiFactory.Column(parent, "BestRecord", UiTheme.GapTight, UiTheme.PadCard);
        var info = column.SceneObject.AddComponent<PanelAnimalBookPointInfo>();
        var head = UiFactory.Row(column.Transform, "Heading", UiTheme.GapItems);
        head.Widget.StretchWidth(0, 32);
        head.Fill = EquipPieces.Left(head.Transform, "Caption", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized("AnimalBook_BestRecord");
        info.m_btnPointInfo = UiFactory.RoundButton(head.Transform, "PointInfo", "info", 30);
        var points = UiFactory.Row(column.Transform, "Points", UiTheme.GapItems);
        points.Widget.StretchWidth(0, 40);
        info.m_labelBestPoint = EquipPieces.Left(points.Transform, "Value", UiTheme.TitleSize, UiTheme.Coin, FontWeight.Bold);
        points.Fill = info.m_labelBestPoint;
        var stars = UiFactory.Add<Widget>(points.Transform, "Stars").Place(UiAnchor.Right, Vector2.Zero, new Vector2(110, 30));
        info.m_spBestPoint = UIStarPoint.Build(stars.Transform, "Stars", 3, 28, false, UiAnchor.Centre, Vector2.Zero);
        var weapon = UiFactory.Row(column.Transform, "Weapon", UiTheme.GapItems);
        weapon.Widget.StretchWidth(0, 40);
        info.m_texWeapon = UiFactory.Icon(weapon.Transform, "Icon", GameIcons.Bow, 36);
        info.m_labelWeaponName = EquipPieces.Left(weapon.Transform, "Name", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        info.m_labelWeaponName.Overflow = TextOverflow.Shrink;
        weapon.Fill = info.m_labelWeaponName;
        info.m_btnWeaponInfo = UiFactory.RoundButton(weapon.Transform, "WeaponInfo", "info", 30);
        info.m_labelShotType = EquipPieces.StatLine(column.Transform, "Shot", "AnimalBook_Shot");
        info.m_labelDistance = EquipPieces.StatLine(column.Transform, "Distance", "AnimalBook_Distance");
        info.m_lableDamage = EquipPieces.StatLine(column.Transform, "Damage", "AnimalBook_Damage");
        info.m_lableWeight = EquipPieces.StatLine(column.Transform, "Weight", "AnimalBook_Weight");
        var fur = UiFactory.Row(column.Transform, "Fur", UiTheme.GapItems);
        fur.Widget.StretchWidth(0, 32);
        fur.Fill = EquipPieces.Left(fur.Transform, "Caption", UiTheme.LabelSize, UiTheme.TextMuted).Localized("AnimalBook_Fur");
        var furStars = UiFactory.Add<Widget>(fur.Transform, "Stars").Place(UiAnchor.Right, Vector2.Zero, new Vector2(140, 28));
        info.m_spFurQuality = UIStarPoint.Build(furStars.Transform, "Stars", 5, 24, true, UiAnchor.Centre, Vector2.Zero);
        info.m_labelQuality = UiFactory.Line(fur.Transform, "Quality", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        // Both tips hang on the parent and not on the column, so the column's stacking leaves no
        // room for them and they lie over the stats.
        info.m_tipPointInfo = Tip(parent, "PointTip", width);
        info.m_tipWeapon = Tip(parent, "WeaponTip", width);
        // This tip opens with or without a record, unlike the weapon tip, whose handler checks
        // m_isNoInfo first. The field is read at the click, not when the button is wired.
        info.m_btnPointInfo.OnClick = () => info.m_tipPointInfo?.OnActive(LocalizeUtility.Localize("AnimalBook_PointTip"), "");
        info.m_btnWeaponInfo.OnClick = info.OnClickWeaponInfo;
        return info;
    }

    private static UIToolTipButton Tip(Transform parent, string name, float width)
    {
        // The sheet is narrower than the given width by SpaceS on either side; with a width of 300
        // and a SpaceS of 8 it would be 284 wide.
        var tip = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, new Vector2(0, 40), new Vector2(width - 2 * UiTheme.SpaceS, 64));
        // Opaque: the stats it lies over do not read through beside its words.
        tip.Colour = UiTheme.Band.WithAlpha(1f);
        tip.CornerRadius = UiTheme.RadiusM;
        tip.Depth = UiTheme.WindowDepth + 4;
        tip.AllowOverlap = true;
        var button = tip.SceneObject.AddComponent<UIToolTipButton>();
        button.m_TargerLabel = UiFactory.Text(tip.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceS, 4, UiTheme.SpaceS, 4);
        button.m_TargerLabel.Overflow = TextOverflow.Wrap;
        // One step above the sheet's own depth, so the words are drawn over its opaque fill.
        button.m_TargerLabel.Depth = UiTheme.WindowDepth + 5;
        button.Init();
        return button;
    }

    public void OnClickWeaponInfo()
    {
        // Without a record the weapon row reads empty, so there is nothing to explain and the
        // click is ignored.
        if (!m_isNoInfo)
            m_tipWeapon?.OnActive(LocalizeUtility.Localize("AnimalBook_WeaponTip"), "");
    }

    public void HideTips()
    {
        m_tipPointInfo?.Clear();
        m_tipWeapon?.Clear();
    }

    /// <summary>The lure's best kill; without one (or with no damage dealt) every field reads empty.</summary>
    public void SetAnimalDetailPoint(CRefAnimal? refAnimal, AnimalLureEquipment? lure)
    {
        // Tips opened for the animal shown before are closed first, whichever way the method ends.
        HideTips();
        // Assume no record until one is proven; both early returns below rely on this.
        m_isNoInfo = true;
        if (refAnimal is null)
            return;
        // Owning the lure is not enough. A lure with a KillDamage of 0 has no kill to show and
        // gets the same empty look as a missing lure.
        if (lure?.AnimalLureInfo is null || lure.KillDamage <= 0)
        {
            SetEmpty();
            return;
        }
        m_isNoInfo = false;
        GameObjectUtility.SafeText(m_lableWeight, UIUtility.GetWeight(lure.Weight, true));
        GameObjectUtility.SafeText(m_labelBestPoint, UIUtility.GetNumberChange(lure.BestScore));
        GameObjectUtility.SafeText(m_lableDamage, UIUtility.GetNumberChange(lure.KillDamage));
        GameObjectUtility.SafeText(m_labelShotType, LocalizeUtility.Localize(lure.HitShotType.ToString()));
        // The stars depend on the animal's own rating group as well as the score, so the same
        // score can earn different stars on two animals.
        m_spBestPoint?.SetActiveStarts(DataManager.Instance.GetScroeStarCount(refAnimal.ScoreStarRatingGroupID, lure.BestScore));
        GameObjectUtility.SafeText(m_labelQuality, CommonDefine.GetFurRankString(lure.FurRank));
        // Computed once and kept in FurStars, so the property and the drawn stars agree.
        FurStars = CommonDefine.GetFurRankStarCount(lure.FurRank);
        m_spFurQuality?.SetActiveStarts(FurStars);
        // The "0.##" pattern shows at most two decimals and drops trailing zeros, so 12.50 reads
        // 12.5; the localized unit follows without a space.
        GameObjectUtility.SafeText(m_labelDistance, Utility.SafeStringFormat("{0}{1}", UIUtility.GetNumberChange(lure.Distance, "0.##"), LocalizeUtility.Localize("AnimalBookMeter")));
        // The weapon is filled last because an unknown bow ID ends the method here, when every
        // other field is already written.
        if (DataManager.Instance.GetBowRef(lure.BowID) is not { } bow)
            return;
        GameObjectUtility.SafeText(m_labelWeaponName, LocalizeUtility.Localize(bow.Name));
        // An icon that was already asked for is not requested again; the name above is still
        // refreshed.
        if (m_texWeapon is null || bow.IconID == m_AssetID)
            return;
        // Set before the request, because the callback compares its name with this field.
        m_AssetID = bow.IconID ?? string.Empty;
        RewardManager.Instance.GetRewardIcon(EItemType.BowCard, m_AssetID, (_, name, _, asset) =>
        {
            // Answers may come late. If bow A is asked for and then bow B, m_AssetID holds B, so
            // A's picture is dropped when it arrives and cannot replace B's.
            if (asset is not null && name == m_AssetID)
                UIUtility.SetPicture(m_texWeapon, asset);
        });
    }

    private void SetEmpty()
    {
        GameObjectUtility.SafeText(m_labelWeaponName, Empty);
        // A score of nothing is a real figure, so it reads 0 and not a dash.
        GameObjectUtility.SafeText(m_labelBestPoint, "0");
        foreach (var label in new[] { m_lableWeight, m_lableDamage, m_labelShotType, m_labelDistance, m_labelQuality })
            GameObjectUtility.SafeText(label, Empty);
        m_spBestPoint?.SetActiveStarts(0);
        FurStars = 0;
        m_spFurQuality?.SetActiveStarts(0f);
        // Forgets the icon asked for, so the next record requests its bow's icon again even when
        // it is the same bow, and an answer still under way no longer matches.
        m_AssetID = string.Empty;
    }
}
