/*
 * Shows a bow's stats at its current level beside the next one, and animates the change after a
 * level-up. Build lays out a line of widgets per Stat and keeps them in m_lines. SetBowUpgradeInfo
 * stores both levels in m_curr and m_next and writes texts and bars from them. StartUpgrade and
 * SkipUpgrade only work from that stored state and from the bar values already shown, so
 * SetBowUpgradeInfo has to run first. Rises decides which stats get a "+" text and which of them
 * move.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Equipment;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The comparison of a bow's stats at two levels: per stat its value, what the next level adds, and a bar with the
/// next level's bar behind it. After a level-up the rising values count up to the new ones.
/// </summary>
public sealed class UIBowUpgradeInfo : MonoBehaviourObject
{
    /// <summary>
    /// The numeric value of a member is its index into both s_terms and m_lines, so the order here
    /// and the order of the terms must change together.
    /// </summary>
    public enum Stat { Damage, Range, HeartShot, LungShot, HeadShot, DrawSpeed, ReloadSpeed, Accuracy, Zoom }

    /// <summary>
    /// Caption keys in the order of Stat. The length of this array also sets how many lines are
    /// created and laid out.
    /// </summary>
    private static readonly string[] s_terms =
    [
        "Equip_StatDamage", "Equip_StatRange", "Equip_StatHeartShot", "Equip_StatLungShot", "Equip_StatHeadShot",
        "Equip_StatDrawSpeed", "Equip_StatReloadSpeed", "Equip_StatAccuracy", "Equip_StatZoom",
    ];

    /// <summary>One stat's widgets: value, "+" text, bar and the next level's bar (none for zoom).</summary>
    public sealed class Line
    {
        public Label? Value;
        public Label? Add;
        public ProgressBar? Bar;
        public ProgressBar? NextBar;
    }

    /// <summary>
    /// The Line objects exist from construction, so Of never meets a missing entry, but their
    /// widgets stay null until Build fills them.
    /// </summary>
    public readonly Line[] m_lines = Enumerable.Range(0, s_terms.Length).Select(_ => new Line()).ToArray();
    public BowStatValues m_curr;
    public BowStatValues m_next;
    /// <summary>
    /// Zoom comes in apart from the level rows and is the same for both levels, which is why it has
    /// no "+" text and no next bar, and never rises.
    /// </summary>
    public float m_zoom;
    /// <summary>
    /// Count-ups begun by StartUpgrade. Finished ones stay in the list until StopRoutines clears
    /// it.
    /// </summary>
    private readonly List<Routine> m_routines = new();

    public Line Of(Stat stat) => m_lines[(int)stat];

    /// <summary>The stat lines in a column filling the parent.</summary>
    public static UIBowUpgradeInfo Build(Transform parent)
    {
        var column = UiFactory.Column(parent, "Compare", UiTheme.GapTight, UiTheme.PadCard);
        var info = column.SceneObject.AddComponent<UIBowUpgradeInfo>();
        for (int i = 0; i < s_terms.Length; i++)
        {
            var line = info.m_lines[i];
            var head = UiFactory.Row(column.Transform, ((Stat)i).ToString(), UiTheme.GapItems);
            head.Widget.StretchWidth(0, 26);
            head.Fill = EquipPieces.Left(head.Transform, "Caption", UiTheme.CaptionSize, UiTheme.TextMuted).Localized(s_terms[i]);
            line.Value = UiFactory.Line(head.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
            if ((Stat)i != Stat.Zoom)
                line.Add = UiFactory.Line(head.Transform, "Add", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold);
            var bars = UiFactory.Add<Widget>(column.Transform, ((Stat)i) + "Bars").StretchWidth(0, 8);
            if ((Stat)i != Stat.Zoom)
            {
                // The next level's bar lies behind the current one, so only the part by which it
                // is longer shows, and that part is the gain.
                line.NextBar = UiFactory.Bar(bars.Transform, "Next", UiTheme.Experience.WithAlpha(0.7f), 8).Stretch();
                line.NextBar.AllowOverlap = true;
            }
            line.Bar = UiFactory.Bar(bars.Transform, "Bar", UiTheme.Accent, 8).Stretch();
            line.Bar.AllowOverlap = true;
            line.Bar.Depth = UiTheme.ContentDepth + 1;
            // The front bar's track has to be transparent, or it would cover the next level's bar
            // behind it. Zoom has no bar behind and keeps its normal track.
            if (line.NextBar is not null)
                line.Bar.TrackColour = Runtime.Rendering.Colour.Clear;
        }
        return info;
    }

    /// <summary>The current level's row against the next's; at the last level both sides are the current one.</summary>
    public void SetBowUpgradeInfo(CRefBowLevelGroup? curr, CRefBowLevelGroup? next, int zoomIn)
    {
        // Without a current row everything stays as it was, including a count-up that is still
        // running.
        if (curr is null)
            return;
        // Running count-ups must end before the values change, or their next step would write
        // interpolated text over what is set below.
        StopRoutines();
        m_curr = BowStatValues.FromLevelRow(curr);
        // With both sides equal, Rises is false for each stat, so the "+" texts come out empty and
        // each pair of bars has the same length.
        m_next = next is null ? m_curr : BowStatValues.FromLevelRow(next);
        m_zoom = BowStatValues.Zoom(zoomIn);
        for (int i = 0; i < m_lines.Length; i++)
        {
            var stat = (Stat)i;
            var line = m_lines[i];
            GameObjectUtility.SafeText(line.Value, ValueText(stat, m_curr, 1));
            string add = AddText(stat);
            GameObjectUtility.SafeText(line.Add, add);
            GameObjectUtility.SafeSetActive(line.Add, add.Length > 0);
            GameObjectUtility.SafeValue(line.Bar, BarOf(stat, m_curr));
            GameObjectUtility.SafeValue(line.NextBar, BarOf(stat, m_next));
        }
    }

    /// <summary>Whether the stat is higher at the next level.</summary>
    public bool Rises(Stat stat) => stat switch
    {
        Stat.Damage => m_next.DamageMax > m_curr.DamageMax || m_next.DamageMin > m_curr.DamageMin,
        Stat.Range => m_next.Range - m_curr.Range > 0,
        Stat.HeartShot => m_next.HeartShot - m_curr.HeartShot > 0,
        Stat.LungShot => m_next.LungShot - m_curr.LungShot > 0,
        Stat.HeadShot => m_next.HeadShot - m_curr.HeadShot > 0,
        Stat.DrawSpeed => m_next.DrawSpeed != 0 && m_next.DrawSpeed > m_curr.DrawSpeed,
        Stat.ReloadSpeed => m_next.ReloadSpeed != 0 && m_next.ReloadSpeed > m_curr.ReloadSpeed,
        Stat.Accuracy => m_next.Accuracy - m_curr.Accuracy > 0,
        _ => false,
    };

    /// <summary>
    /// The gain is worked out only for a stat that rises. Damage rises when either end of its range
    /// does, so one difference can be zero: going from 10~20 to 10~25 passes 0 and 5 on to
    /// DamageText.
    /// </summary>
    private string AddText(Stat stat)
    {
        if (!Rises(stat))
            return "";
        const string f = UIBowDetailInfo.Fraction;
        return stat switch
        {
            Stat.Damage => "+" + UIBowDetailInfo.DamageText(m_next.DamageMin - m_curr.DamageMin, m_next.DamageMax - m_curr.DamageMax, "{0}~{1}"),
            Stat.Range => "+" + UIUtility.GetNumberChange(m_next.Range - m_curr.Range),
            Stat.HeartShot => "+" + UIUtility.GetNumberChange(m_next.HeartShot - m_curr.HeartShot, f),
            Stat.LungShot => "+" + UIUtility.GetNumberChange(m_next.LungShot - m_curr.LungShot, f),
            Stat.HeadShot => "+" + UIUtility.GetNumberChange(m_next.HeadShot - m_curr.HeadShot, f),
            Stat.DrawSpeed => "+" + UIUtility.GetNumberChange(m_next.DrawSpeed - m_curr.DrawSpeed, f),
            Stat.ReloadSpeed => "+" + UIUtility.GetNumberChange(m_next.ReloadSpeed - m_curr.ReloadSpeed, f),
            Stat.Accuracy => "+" + UIUtility.GetNumberChange(m_next.Accuracy - m_curr.Accuracy, f),
            _ => "",
        };
    }

    /// <summary>A stat's value text; <paramref name="t"/> between 0 (these values) and 1 (exactly these) is used by the count-up from <see cref="m_curr"/>.</summary>
    private string ValueText(Stat stat, BowStatValues v, float t)
    {
        const string f = UIBowDetailInfo.Fraction;
        // Zoom falls to the default case and reads m_zoom, not the values passed in.
        return stat switch
        {
            Stat.Damage => UIBowDetailInfo.DamageText(v.DamageMin, v.DamageMax, "{0} ~ {1}"),
            Stat.Range => UIUtility.GetNumberChange(v.Range),
            Stat.HeartShot => "x" + UIUtility.GetNumberChange(v.HeartShot, f),
            Stat.LungShot => "x" + UIUtility.GetNumberChange(v.LungShot, f),
            Stat.HeadShot => "x" + UIUtility.GetNumberChange(v.HeadShot, f),
            Stat.DrawSpeed => UIUtility.GetNumberChange(v.DrawSpeed, f),
            Stat.ReloadSpeed => UIUtility.GetNumberChange(v.ReloadSpeed, f),
            Stat.Accuracy => UIUtility.GetNumberChange(v.Accuracy, f),
            _ => UIUtility.GetNumberChange(m_zoom, f),
        };
    }

    /// <summary>
    /// Each stat is measured against its own maximum from CommonDefine. Damage has a range but only
    /// one bar, which follows the upper end. Zoom ignores the values passed in, as in ValueText.
    /// </summary>
    private float BarOf(Stat stat, BowStatValues v) => stat switch
    {
        Stat.Damage => BowStatValues.Bar(v.DamageMax, CommonDefine.StatMaxDamage),
        Stat.Range => BowStatValues.Bar(v.Range, CommonDefine.StatMaxRange),
        Stat.HeartShot => BowStatValues.Bar(v.HeartShot, CommonDefine.StatMaxHeartShot),
        Stat.LungShot => BowStatValues.Bar(v.LungShot, CommonDefine.StatMaxLungShot),
        Stat.HeadShot => BowStatValues.Bar(v.HeadShot, CommonDefine.StatMaxHeadShot),
        Stat.DrawSpeed => BowStatValues.Bar(v.DrawSpeed, CommonDefine.StatMaxDrawSpeed),
        Stat.ReloadSpeed => BowStatValues.Bar(v.ReloadSpeed, CommonDefine.StatMaxReloadSpeed),
        Stat.Accuracy => BowStatValues.Bar(v.Accuracy, CommonDefine.StatMaxAccuracy),
        _ => BowStatValues.Bar(m_zoom, CommonDefine.StatMaxZoom),
    };

    /// <summary>
    /// Damage and range are whole numbers, so their steps are cut toward zero: from 100 to 110 at t
    /// = 0.25 gives 102.5, shown as 102. The other stats keep their fractions.
    /// </summary>
    private static BowStatValues Lerp(BowStatValues a, BowStatValues b, float t) => new(
        (int)(a.DamageMin + (b.DamageMin - a.DamageMin) * t), (int)(a.DamageMax + (b.DamageMax - a.DamageMax) * t),
        (int)(a.Range + (b.Range - a.Range) * t), a.HeartShot + (b.HeartShot - a.HeartShot) * t, a.LungShot + (b.LungShot - a.LungShot) * t,
        a.HeadShot + (b.HeadShot - a.HeadShot) * t, a.DrawSpeed + (b.DrawSpeed - a.DrawSpeed) * t,
        a.ReloadSpeed + (b.ReloadSpeed - a.ReloadSpeed) * t, a.Accuracy + (b.Accuracy - a.Accuracy) * t);

    /// <summary>Counts every rising stat up from the old value to the new over <paramref name="time"/> seconds.</summary>
    public void StartUpgrade(float time)
    {
        // An earlier count-up is stopped first, so that two routines never write to the same line.
        StopRoutines();
        for (int i = 0; i < m_lines.Length; i++)
            if (Rises((Stat)i))
                m_routines.Add(StartRoutine(CountUp((Stat)i, time)));
    }

    /// <summary>
    /// IsDone has to be asked because the list also holds routines that have already run to their
    /// end.
    /// </summary>
    public bool IsCounting => m_routines.Any(r => !r.IsDone);

    private IEnumerator CountUp(Stat stat, float time)
    {
        var line = Of(stat);
        // The bar's start and goal are read off the two bars as SetBowUpgradeInfo left them.
        // Without a next bar the goal equals the start and the bar does not move.
        float from = line.Bar?.Value ?? 0, to = line.NextBar?.Value ?? from;
        float progress = 0;
        while (progress < 1)
        {
            // Each step adds the share of the total time that has passed: 0.1 seconds out of 0.5
            // adds 0.2. A time of zero or less would make the division meaningless, so it
            // completes in a single step.
            progress += time > 0 ? TimeHelper.CheckDeltaTime / time : 1;
            // The last step usually overshoots 1, and the cap keeps text and bar from running past
            // the next level's values.
            float t = Math.Min(progress, 1);
            GameObjectUtility.SafeText(line.Value, ValueText(stat, Lerp(m_curr, m_next, t), t));
            GameObjectUtility.SafeValue(line.Bar, from + (to - from) * t);
            yield return null;
        }
        // Runs when the routine resumes after its last step and writes the next level's values
        // directly, free of any rounding from the interpolation.
        ShowNext(stat);
    }

    /// <summary>
    /// The end state shared by a finished and a skipped count-up. Only the value text and the front
    /// bar change. m_curr and the "+" text stay, so Rises keeps its answer until SetBowUpgradeInfo
    /// is called again.
    /// </summary>
    private void ShowNext(Stat stat)
    {
        var line = Of(stat);
        GameObjectUtility.SafeText(line.Value, ValueText(stat, m_next, 1));
        GameObjectUtility.SafeValue(line.Bar, line.NextBar?.Value ?? line.Bar?.Value ?? 0);
    }

    /// <summary>Every rising stat jumps to its new value.</summary>
    public void SkipUpgrade()
    {
        // Stopping comes first, or a count-up still running would put an intermediate value back
        // on its next step.
        StopRoutines();
        for (int i = 0; i < m_lines.Length; i++)
            if (Rises((Stat)i))
                ShowNext((Stat)i);
    }

    /// <summary>
    /// Clearing the list as well makes IsCounting false at once, without waiting for the routines
    /// to report that they are done.
    /// </summary>
    private void StopRoutines()
    {
        foreach (var routine in m_routines)
            StopRoutine(routine);
        m_routines.Clear();
    }
}
