/*
 * Builds a popup that lists the facts of one ranked kill beside a rendered bow, and fills it on
 * demand. Build lays out the widgets once and keeps them on the instance. SetAnimalInfo has to run
 * before the popup is played: it writes the lines and looks up the bow, and OnIn closes the popup
 * again when no bow was found. While the popup is open the static KillShowcase draws into its
 * texture widget; OnOut ends that and forgets the bow, so each showing needs a fresh
 * SetAnimalInfo.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Animals;

/// <summary>
/// A ranked kill: weight, damage, shot, score with its stars, fur quality with its stars and distance, beside the
/// turning 3D bow that made it.
/// </summary>
public sealed class PanelPopupRankingAnimalKillSrcoreInfo : UIPopupPanel
{
    /// <summary>
    /// Build adds both widths into the window's width: 380 + 420 = 800, plus three times SpaceL. A
    /// change to either one therefore resizes the window as well.
    /// </summary>
    private const float ViewWidth = 380f;
    private const float StatsWidth = 420f;
    private const float BodyHeight = 400f;
    private const float LineHeight = 56f;

    /// <summary>
    /// Set by SetAnimalInfo and cleared by OnOut; null on entry means there is nothing to show.
    /// </summary>
    private CRefBow? m_refBow;
    /// <summary>
    /// True only from an OnIn that started the showcase until the next OnOut, so an opening refused
    /// for want of a bow does not hide a showcase it never started.
    /// </summary>
    private bool m_isShowing;

    public GameButton? m_btnCancel { get; private set; }
    private TextureWidget? m_texRenderBow;
    public Label? m_lableWeight { get; private set; }
    public Label? m_lableDamage { get; private set; }
    public Label? m_labelShotType { get; private set; }
    public Label? m_labelScore { get; private set; }
    public UIStarPoint? m_spScore { get; private set; }
    public Label? m_labelQuality { get; private set; }
    public UIStarPoint? m_spFurQuality { get; private set; }
    public Label? m_labelDistance { get; private set; }
    public CRefBow? Bow => m_refBow;

    public static PanelPopupRankingAnimalKillSrcoreInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingAnimalKillSrcoreInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ViewWidth + StatsWidth + 3 * UiTheme.SpaceL, BodyHeight + UiTheme.ButtonHeight + 140), "");
        window.Title.Localized("RankingAnimalKill_Title");
        var body = window.Body.Transform;
        Stack line = UiFactory.Row(body, "Line", UiTheme.GapGroups);
        line.Widget.StretchWidth(0, BodyHeight);
        line.MainAlignment = StackAlignment.Centre;
        screen.m_texRenderBow = KillShowcase.BuildView(line.Transform, new Vector2(ViewWidth, BodyHeight));
        Stack stats = UiFactory.Column(line.Transform, "Stats", UiTheme.GapTight);
        stats.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(StatsWidth, BodyHeight));
        stats.CrossAlignment = StackAlignment.Stretch;
        stats.MainAlignment = StackAlignment.Centre;
        screen.m_lableWeight = Stat(stats.Transform, "Weight", "RankingAnimalKill_Weight", out _);
        screen.m_lableDamage = Stat(stats.Transform, "Damage", "RankingAnimalKill_Damage", out _);
        screen.m_labelShotType = Stat(stats.Transform, "ShotType", "RankingAnimalKill_Shot", out _);
        // The row's transform is taken out here so the stars can be added to it; being created
        // after the value label, they follow it in the row.
        screen.m_labelScore = Stat(stats.Transform, "Score", "RankingAnimalKill_Score", out var score);
        screen.m_spScore = UIStarPoint.Build(score, "Stars", 3, 26, false, UiAnchor.Centre, Vector2.Zero);
        screen.m_labelQuality = Stat(stats.Transform, "Quality", "RankingAnimalKill_Quality", out var quality);
        // Fur quality has five stars where the score has three, so the star counts passed in
        // SetAnimalInfo are on different scales.
        screen.m_spFurQuality = UIStarPoint.Build(quality, "Stars", 5, 26, true, UiAnchor.Centre, Vector2.Zero);
        screen.m_labelDistance = Stat(stats.Transform, "Distance", "RankingAnimalKill_Distance", out _);
        screen.m_btnCancel = UiFactory.Button(body, "Cancel", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnCancel.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnCancel.OnClick = () => screen.OutNow(false);
        return screen;
    }

    // One line on a sunken strip: the caption filling the left, then the value (and the stars, added after).
    private static Label Stat(Transform parent, string name, string term, out Transform line)
    {
        var strip = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(StatsWidth, LineHeight));
        strip.Colour = UiTheme.SurfaceSunken;
        strip.CornerRadius = UiTheme.RadiusM;
        strip.Depth = UiTheme.ContentDepth;
        Stack row = UiFactory.Row(strip.Transform, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        var caption = UiFactory.Line(row.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        caption.Alignment = TextAnchor.Left;
        // The caption takes the width the value and stars leave over, which pushes them to the far
        // end of the strip.
        row.Fill = caption;
        // The inner row is handed out rather than the strip, so that whatever a caller adds is
        // placed by the same stack as the caption and value.
        line = row.Transform;
        return UiFactory.Line(row.Transform, "Value", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
    }

    /// <summary>The kill's weight in kilograms: the record holds hundredths of a kilogram, as every other weight does.</summary>
    public static string WeightText(int weight) => UIUtility.GetWeight(weight / 100f, true);

    /// <summary>Fills the lines from the kill; without a record nothing changes.</summary>
    public void SetAnimalInfo(CRankingAnimalDetailInfo? info, int bowID, int score)
    {
        // This returns before the bow lookup too, so m_refBow keeps its earlier value along with
        // the lines.
        if (info is null)
            return;
        // An animal ID without a reference row takes the other branch, which writes zero values
        // over whatever an earlier kill left in the lines.
        if (DataManager.Instance.GetAnimalRef(info.AnimalID) is { } animal)
        {
            // WeightText divides by 100f, so the fraction survives: a stored 1234 is formatted as
            // 12.34, where an integer division would give 12.
            GameObjectUtility.SafeText(m_lableWeight, WeightText(info.Weight));
            GameObjectUtility.SafeText(m_lableDamage, UIUtility.GetNumberChange(info.KilledDamage));
            GameObjectUtility.SafeText(m_labelShotType, LocalizeUtility.Localize(info.KilledShotType.ToString()));
            GameObjectUtility.SafeText(m_labelScore, UIUtility.GetNumberChange(score));
            // The star count depends on the animal's own rating group, so the same score can earn
            // different stars for different animals. The score is the caller's argument, not a
            // field of the kill.
            m_spScore?.SetActiveStarts(DataManager.Instance.GetScroeStarCount(animal.ScoreStarRatingGroupID, score));
            GameObjectUtility.SafeText(m_labelQuality, CommonDefine.GetFurRankString(info.FurRank));
            m_spFurQuality?.SetActiveStarts(CommonDefine.GetFurRankStarCount(info.FurRank));
            // The format keeps at most two decimals and drops trailing zeros: 31.50 is written as
            // 31.5 and 31 as 31.
            GameObjectUtility.SafeText(m_labelDistance, Utility.SafeStringFormatCulture("{0:0.##}", info.Distance));
        }
        else
        {
            // Zero is joined directly to the localized unit here instead of going through
            // WeightText, so no space stands between them unless the translation holds one.
            GameObjectUtility.SafeText(m_lableWeight, Utility.SafeStringFormatCulture("0{0}", LocalizeUtility.Localize("InGameResultKg")));
            GameObjectUtility.SafeText(m_lableDamage, "0");
            GameObjectUtility.SafeText(m_labelShotType, LocalizeUtility.Localize(nameof(EShotType.None)));
            GameObjectUtility.SafeText(m_labelScore, "0");
            m_spScore?.SetActiveStarts(0);
            GameObjectUtility.SafeText(m_labelQuality, CommonDefine.GetFurRankString(0));
            m_spFurQuality?.SetActiveStarts(0f);
            GameObjectUtility.SafeText(m_labelDistance, "0");
        }
        // Runs whether or not the animal was found, because the bow alone decides if the popup may
        // open. An unknown bow ID leaves null here and OnIn then closes the popup.
        m_refBow = DataManager.Instance.GetBowRef(bowID);
    }

    protected override void OnIn(bool isFirstCall)
    {
        // Reached without a bow when SetAnimalInfo was not called since the last close, got a null
        // record or met an unknown bow ID.
        if (m_refBow is null)
        {
            OutNow(false);
            return;
        }
        m_isShowing = true;
        // The render size is 8 smaller than the view each way, 372 by 392. The showcase is bound
        // to this popup's widget before it is told which bow to show.
        KillShowcase.Bind(m_texRenderBow, new Vector2(ViewWidth - 8, BodyHeight - 8));
        KillShowcase.Show(m_refBow.BowID, 1f);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        // Cleared ahead of the early return, so every close forgets the bow, even one where the
        // showcase never started.
        m_refBow = null;
        if (!m_isShowing)
            return;
        m_isShowing = false;
        KillShowcase.Hide();
    }
}
