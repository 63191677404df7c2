/*
 * Shows one bow's stats in a column of labels that Build creates empty. Both SetDetailBowInfo
 * overloads choose a source, the server's stats or a level row, turn it into BowStatValues and
 * pass it to Fill, which writes the labels. The perks' extra damage is separate:
 * SetDetailPartsInfo computes it through AddedDamage and writes its own label. Fill leaves that
 * label alone, so a caller that switches bows must also call SetDetailPartsInfo, or the previous
 * bow's bonus stays on screen.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The stat panel of a bow: rarity, name and level, then damage (with what the parts' perks add), range, the shot
/// multipliers, draw and reload speed, accuracy and zoom.
/// </summary>
public sealed class UIBowDetailInfo : MonoBehaviourObject
{
    /// <summary>
    /// At most two decimals, without trailing zeros: 1.50 reads 1.5 and 2.00 reads 2.
    /// </summary>
    public const string Fraction = "0.##";

    public Label? m_labelName;
    public Label? m_labelRarity;
    public Label? m_labelLevel;
    public Label? m_labelDamage;
    public Label? m_labelAddDamage;
    public Label? m_labelRange;
    public Label? m_labelHeartShot;
    public Label? m_labelAddHeartShot;
    public Label? m_labelLungShot;
    public Label? m_labelAddLungShot;
    public Label? m_labelHeadShot;
    public Label? m_labelDrawTime;
    public Label? m_labelReloadTime;
    public Label? m_labelAccuracy;
    public Label? m_labelZoomIn;
    /// <summary>
    /// Set at the end of Fill, so it names the bow last shown and is 0 before the first one.
    /// </summary>
    private int m_BowID;

    public int BowID => m_BowID;

    /// <summary>The panel's lines in a column filling the parent.</summary>
    public static UIBowDetailInfo Build(Transform parent)
    {
        var column = UiFactory.Column(parent, "Stats", UiTheme.GapTight, UiTheme.PadCard);
        // The component sits on the column's own object, so removing that object removes the panel
        // with its lines.
        var panel = column.SceneObject.AddComponent<UIBowDetailInfo>();
        var head = UiFactory.Row(column.Transform, "Head", UiTheme.GapItems);
        head.Widget.StretchWidth(0, 30);
        panel.m_labelRarity = UiFactory.Line(head.Transform, "Rarity", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        UiFactory.Line(head.Transform, "LevelCaption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("Equip_Level");
        panel.m_labelLevel = UiFactory.Line(head.Transform, "Level", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        panel.m_labelName = EquipPieces.Left(column.Transform, "Name", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);

        // Built by hand because damage needs two labels side by side, the value and the perks'
        // bonus, while StatLine returns one.
        var damage = UiFactory.Row(column.Transform, "DamageLine", UiTheme.GapItems);
        damage.Widget.StretchWidth(0, 30);
        damage.Fill = EquipPieces.Left(damage.Transform, "Caption", UiTheme.LabelSize, UiTheme.TextMuted).Localized("Equip_StatDamage");
        panel.m_labelDamage = UiFactory.Line(damage.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        panel.m_labelAddDamage = UiFactory.Line(damage.Transform, "Add", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold);
        panel.m_labelRange = EquipPieces.StatLine(column.Transform, "Range", "Equip_StatRange");
        panel.m_labelHeartShot = EquipPieces.StatLine(column.Transform, "HeartShot", "Equip_StatHeartShot");
        panel.m_labelLungShot = EquipPieces.StatLine(column.Transform, "LungShot", "Equip_StatLungShot");
        panel.m_labelHeadShot = EquipPieces.StatLine(column.Transform, "HeadShot", "Equip_StatHeadShot");
        panel.m_labelDrawTime = EquipPieces.StatLine(column.Transform, "DrawSpeed", "Equip_StatDrawSpeed");
        panel.m_labelReloadTime = EquipPieces.StatLine(column.Transform, "ReloadSpeed", "Equip_StatReloadSpeed");
        panel.m_labelAccuracy = EquipPieces.StatLine(column.Transform, "Accuracy", "Equip_StatAccuracy");
        panel.m_labelZoomIn = EquipPieces.StatLine(column.Transform, "Zoom", "Equip_StatZoom");
        return panel;
    }

    /// <summary>The bow as the player has it: the server's stats of an owned bow, else level 1's row shown as level 0.</summary>
    public void SetDetailBowInfo(CRefBow? refBow)
    {
        // A null bow leaves the panel showing what it showed before.
        if (refBow is null)
            return;
        // Both the bow and its stats must be present; an owned bow without stats also falls
        // through to level 1's row, shown as level 0.
        if (AccountManager.Instance.GetBowEquipment(refBow.BowID) is { BowStat: { } stat } owned)
            Fill(refBow, owned.Level, BowStatValues.FromServer(stat));
        else
            Fill(refBow, 0, BowStatValues.FromLevelRow(DataManager.Instance.GetBowLevelGroupRef(refBow.LevelGroupID, 1)));
    }

    /// <summary>
    /// Shows the bow at a given level from the level table, whether or not the player owns it; the
    /// server's stats are not consulted.
    /// </summary>
    public void SetDetailBowInfo(CRefBow? refBow, int level)
    {
        if (refBow is not null)
            Fill(refBow, level, BowStatValues.FromLevelRow(DataManager.Instance.GetBowLevelGroupRef(refBow.LevelGroupID, level)));
    }

    /// <summary>
    /// Writes the labels from either source. Rarity, name and zoom come from the bow's row and so
    /// do not depend on the level; the other stats come from the converted values.
    /// </summary>
    private void Fill(CRefBow row, int level, BowStatValues stats)
    {
        CommonDefine.SetBowRarity(m_labelRarity, (EBowRarity)row.Rarity, false);
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(row.Name));
        GameObjectUtility.SafeText(m_labelLevel, UIUtility.GetNumberChange(level));
        GameObjectUtility.SafeText(m_labelDamage, DamageText(stats.DamageMin, stats.DamageMax, "{0}~{1}"));
        GameObjectUtility.SafeText(m_labelRange, UIUtility.GetNumberChange(stats.Range));
        GameObjectUtility.SafeText(m_labelHeartShot, "x" + UIUtility.GetNumberChange(stats.HeartShot, Fraction));
        GameObjectUtility.SafeText(m_labelLungShot, "x" + UIUtility.GetNumberChange(stats.LungShot, Fraction));
        GameObjectUtility.SafeText(m_labelHeadShot, "x" + UIUtility.GetNumberChange(stats.HeadShot, Fraction));
        GameObjectUtility.SafeText(m_labelDrawTime, UIUtility.GetNumberChange(stats.DrawSpeed, Fraction));
        GameObjectUtility.SafeText(m_labelReloadTime, UIUtility.GetNumberChange(stats.ReloadSpeed, Fraction));
        GameObjectUtility.SafeText(m_labelAccuracy, UIUtility.GetNumberChange(stats.Accuracy, Fraction));
        GameObjectUtility.SafeText(m_labelZoomIn, UIUtility.GetNumberChange(BowStatValues.Zoom(row.Zoom), Fraction));
        m_BowID = row.BowID;
    }

    /// <summary>"40" for equal ends, else both ends in the given form.</summary>
    public static string DamageText(int min, int max, string range) =>
        min == max ? UIUtility.GetNumberChange(min) : string.Format(UIUtility.CultureInfo, range, min, max);

    /// <summary>The extra damage the damage perks of the bow's parts add to the server's damage.</summary>
    public void SetDetailPartsInfo(int bowID)
    {
        GameObjectUtility.SafeText(m_labelAddHeartShot, "");
        GameObjectUtility.SafeText(m_labelAddLungShot, "");
        // The pattern fails on null, so a bow without stats or perks and a bonus of 0 to 0 both
        // blank the label. A bonus of 6 to 9 reads +6~9, and 6 to 6 reads +6.
        GameObjectUtility.SafeText(m_labelAddDamage, AddedDamage(bowID) is var (min, max) && (min != 0 || max != 0)
            ? "+" + DamageText(min, max, "{0}~{1}") : "");
    }

    /// <summary>The perks' damage bonus on the server's minimum and maximum, each perk's share truncated; none without stats or perks.</summary>
    public static (int Min, int Max)? AddedDamage(int bowID)
    {
        var account = AccountManager.Instance;
        // The bonus is a share of the server's damage, so without the bow's info or stats there is
        // nothing to compute from.
        if (account.GetBowEquipment(bowID) is not { BowInfo: { } info } owned || owned.BowStat is not { } stat)
            return null;
        int min = 0, max = 0;
        // Tells perks that add no damage, which give (0, 0), from no known perks at all, which
        // give null.
        bool any = false;
        foreach (int partID in info.BowPartsIDs ?? new List<int>())
        {
            // The part's row supplies the type under which the account keeps this bow's part data;
            // a part with no row, data or perk list is passed over.
            if (CReferenceManager.Instance.FindRefBowParts(partID) is not { } row
                || account.GetBowPartsData(bowID, row.Type)?.dataParts?.BowPerkInfos is not { } perks)
                continue;
            foreach (var perk in perks)
            {
                if (perk is null || CReferenceManager.Instance.FindRefBowPerk(perk.PerkID) is not { } perkRow)
                    continue;
                // Set before the type test, so a perk of another kind counts as found though it
                // adds nothing.
                any = true;
                if ((EBowPerkType)perkRow.Type != EBowPerkType.DamageIncrease)
                    continue;
                // PerkValue is in ten-thousandths: 500 is a share of 0.05. On damage 130 to 190
                // that is 6.5 and 9.5, cut to 6 and 9. Since each perk is cut by itself, two such
                // perks add 12 to the minimum, not 13; summing the shares first would change the
                // figure.
                float share = perk.PerkValue * 0.0001f;
                min += (int)(share * stat.MinDamage);
                max += (int)(share * stat.MaxDamage);
            }
        }
        return any ? (min, max) : null;
    }
}
