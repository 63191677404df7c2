/*
 * Shows one lure effect as a caption, its value and the gain from the next level. Build fixes the
 * effect type and creates the labels; SetData then picks the figures for that type from two level
 * rows. Numeric effects go through Show, which hides a gain that is not positive, while fur rank
 * handles its labels itself because its change is text.
 */
using System.Globalization;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Shop.Curation;

/// <summary>One lure effect in the curation detail: its current value and what the next level adds (hidden when nothing).</summary>
public sealed class CurationEffectRow : MonoBehaviourObject
{
    /// <summary>
    /// Set once by Build; it chooses both the caption's term and the branch SetData takes.
    /// </summary>
    public CommonDefine.AnimalLureEffectTypes m_type;
    public Label? labelValue;
    public Label? labelAdd;

    public string ValueText => labelValue?.Text ?? "";
    /// <summary>
    /// Reads as empty while the label is hidden.
    /// </summary>
    public string AddText => labelAdd is { } add && add.SceneObject.ActiveSelf ? add.Text : "";

    /// <summary>
    /// The enum member's name becomes part of the localization key: Weight gives
    /// "ShopCuration_EffectWeight". Renaming a member therefore changes the key.
    /// </summary>
    private static string Term(CommonDefine.AnimalLureEffectTypes type) => "ShopCuration_Effect" + type;

    public static CurationEffectRow Build(Runtime.Scene.Transform parent, CommonDefine.AnimalLureEffectTypes type)
    {
        var row = UiFactory.Row(parent, type.ToString(), UiTheme.GapItems);
        row.Widget.StretchWidth(0, 40);
        var effect = row.SceneObject.AddComponent<CurationEffectRow>();
        effect.m_type = type;
        var caption = UiFactory.Line(row.Transform, "Caption", "", UiTheme.BodySize, UiTheme.TextMuted).Localized(Term(type));
        caption.Alignment = Runtime.Rendering.TextAnchor.Left;
        row.Fill = caption;
        effect.labelValue = UiFactory.Line(row.Transform, "Value", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        effect.labelAdd = UiFactory.Line(row.Transform, "Add", "", UiTheme.BodySize, UiTheme.Experience, FontWeight.Bold);
        return effect;
    }

    public void SetData(CRefAnimalLureLevelGroup? current, CRefAnimalLureLevelGroup? next)
    {
        switch (m_type)
        {
            case CommonDefine.AnimalLureEffectTypes.Weight:
                // The table holds hundredths: 1250 now and 1400 next read "12.5kg" and "+1.5kg". A
                // missing row counts as 0, so without a next level the change is not positive and
                // stays hidden.
                Show(Number((current?.AverageWeightShown ?? 0) / 100.0, "kg"), ((next?.AverageWeightShown ?? 0) - (current?.AverageWeightShown ?? 0)) / 100.0, "kg");
                break;
            case CommonDefine.AnimalLureEffectTypes.Chance:
                Show(Number((current?.Probability ?? 0) / 100.0, "%"), ((next?.Probability ?? 0) - (current?.Probability ?? 0)) / 100.0, "%");
                break;
            case CommonDefine.AnimalLureEffectTypes.FurRank:
                string now = current is null ? "" : RankText(current.MinFurRankShown, current.MaxFurRankShown);
                // A next row with either bound at 0 or below counts as having no rank to show.
                string then = next is null || next.MinFurRankShown <= 0 || next.MaxFurRankShown <= 0 ? "" : RankText(next.MinFurRankShown, next.MaxFurRankShown);
                GameObjectUtility.SafeText(labelValue, now);
                // The two texts are compared, so a next level with the same range shows no arrow.
                GameObjectUtility.SafeText(labelAdd, then.Length > 0 && then != now ? "→ " + then : "");
                GameObjectUtility.SafeSetActive(labelAdd, then.Length > 0 && then != now);
                break;
            case CommonDefine.AnimalLureEffectTypes.Exp:
                // Experience shows the next row's full gain as the value, and the change of 0
                // keeps the added part hidden.
                Show((next?.UserEXPGain ?? 0).ToString(UIUtility.CultureInfo), 0, "");
                break;
        }
    }

    /// <summary>The maximum's text, "~", the minimum's; a single rank when both ends match.</summary>
    public static string RankText(int min, int max) =>
        min == max ? CommonDefine.GetFurRankString(min) : Utility.SafeStringFormat("{1}~{0}", CommonDefine.GetFurRankString(min), CommonDefine.GetFurRankString(max));

    /// <summary>Values with at most two decimals, the same format in every row.</summary>
    public static string Number(double value, string unit) => value.ToString("0.##", UIUtility.CultureInfo) + unit;

    private void Show(string value, double change, string unit)
    {
        GameObjectUtility.SafeText(labelValue, value);
        bool shown = change > 0;
        GameObjectUtility.SafeSetActive(labelAdd, shown);
        GameObjectUtility.SafeText(labelAdd, shown ? "+" + Number(change, unit) : "");
    }
}
