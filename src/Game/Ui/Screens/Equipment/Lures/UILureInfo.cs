/*
 * Shows a lure's weight, chance and fur rank range as three pills in a centred row. Build creates
 * the pills through Entry with empty texts and keeps each pill's object and label. SetLureInfo
 * looks up the level row for the animal's lure group and writes the formatted values, which Texts
 * then reads back.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>A lure's effects at one level in three short texts: average weight, chance and fur rank range.</summary>
public sealed class UILureInfo : MonoBehaviourObject
{
    public SceneObject? m_objWeight;
    public Label? m_labelWeight;
    public SceneObject? m_objDice;
    public Label? m_labelDice;
    public SceneObject? m_objFur;
    public Label? m_labelFur;

    public (string Weight, string Chance, string Fur) Texts => (m_labelWeight?.Text ?? "", m_labelDice?.Text ?? "", m_labelFur?.Text ?? "");

    public static UILureInfo Build(Transform parent, float width)
    {
        var row = UiFactory.Row(parent, "LureInfo", UiTheme.GapGroups);
        row.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, 40));
        row.MainAlignment = StackAlignment.Centre;
        var info = row.SceneObject.AddComponent<UILureInfo>();
        (info.m_objWeight, info.m_labelWeight) = Entry(row.Transform, "Weight", "weight");
        (info.m_objDice, info.m_labelDice) = Entry(row.Transform, "Dice", "sparkles");
        (info.m_objFur, info.m_labelFur) = Entry(row.Transform, "Fur", "paw");
        return info;
    }

    /// <summary>
    /// Gives back the pill's scene object together with its label, so Build can store both in one
    /// assignment. The icon is created before the label, which puts it first in the pill.
    /// </summary>
    private static (SceneObject, Label) Entry(Transform parent, string name, string icon)
    {
        var pill = UiFactory.Pill(parent, name, UiTheme.SurfaceRaised);
        UiFactory.Icon(pill.Transform, "Icon", icon, 26);
        var label = UiFactory.Line(pill.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        return (pill.SceneObject, label);
    }

    /// <summary>Nothing without the animal's row or a row for the level.</summary>
    public void SetLureInfo(CRefAnimal? _refAnimal, int _level)
    {
        // On a missing animal or level row the labels are left untouched: empty after Build,
        // otherwise still holding the texts of the last successful call.
        if (_refAnimal is null || DataManager.Instance.GetAnimalLureLevelRef(_refAnimal.LureLevelGroupID, _level) is not { } row)
            return;
        // Weight and probability pass through LureLevelUpRule.Shown before they are formatted; the
        // two fur ranks go to FurRange as the row stores them.
        GameObjectUtility.SafeText(m_labelWeight, UIUtility.GetWeight(LureLevelUpRule.Shown(row.AverageWeightShown), true));
        GameObjectUtility.SafeText(m_labelDice, LureLevelUpRule.ChanceText(LureLevelUpRule.Shown(row.Probability)));
        GameObjectUtility.SafeText(m_labelFur, LureLevelUpRule.FurRange(row.MinFurRankShown, row.MaxFurRankShown));
    }
}
