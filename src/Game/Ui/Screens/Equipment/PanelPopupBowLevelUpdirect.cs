/*
 * Plays the reveal shown after a bow has levelled up. SetBowLevelInfo must succeed before the
 * popup opens: it works out the state before and after from the account's record, and OnIn starts
 * Reveal when it has. Reveal runs the gauge routine beside the opening clip, waits for that clip,
 * then starts the stats counting. Taps reach OnClickReveal, which talks to the running routine
 * through m_StepSkip rather than stopping it. OnOut stops both routines and clears the bow, so
 * each opening needs a new SetBowLevelInfo call.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Fx;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The reveal of an accepted bow level-up: the card gauge drains from the cards before to the cards left while the
/// level turns over, then the stats count up to the new level's. A tap skips to the end; the next tap closes it.
/// </summary>
public sealed class PanelPopupBowLevelUpdirect : UIPopupPanel
{
    /// <summary>
    /// None means the reveal is still playing, Skip that a tap has asked for the end, and Finish
    /// that the next tap closes. Reveal sets it back to None each time it starts.
    /// </summary>
    public enum StepUpgrade { None = 0, Skip = 1, Finish = 2 }

    /// <summary>
    /// Seconds the gauge waits before draining. Reveal also takes it off the drain's length, so
    /// wait and drain together last as long as the opening clip.
    /// </summary>
    private const float GaugeDelay = 0.2f;

    /// <summary>The opening the reveal's timing follows: the window grows in, then holds while the gauge drains.</summary>
    public static readonly UiClip RevealIntro = new UiClip("BowLevelUpReveal")
        .Alpha("", 0, 1, 0.2f)
        .Scale("Window", 0.85f, 1, 0.35f, Easing.OutBack)
        .Alpha("Window/Body", 1, 1, 0.1f, delay: 1.3f);

    public UIBowInfo? m_BowInfo;
    public UIBowUpgradeInfo? m_BowLevelInfo;
    public Label? m_labelLevel { get; private set; }
    public Label? m_labelNextLevel { get; private set; }
    public GameButton? m_btnOk { get; private set; }
    public int m_BowID { get; private set; }
    private bool m_isUpgrade;
    public int m_targetLevel { get; private set; }
    /// <summary>
    /// Cards held against cards needed, before the level-up (Curr) and after it (Next). The gauge
    /// routine moves from the first pair to the second, and SkipUpgrade jumps to the second.
    /// </summary>
    public int m_CurrAmount, m_CurrAmountMax, m_NextAmount, m_NextAmountMax;
    private StepUpgrade m_StepSkip;
    private Routine? m_gauge;
    private Routine? m_reveal;

    public int BowID => m_BowID;

    public static PanelPopupBowLevelUpdirect Build()
    {
        var screen = UiFactory.Popup<PanelPopupBowLevelUpdirect>();
        screen.IntroAnimation = RevealIntro;
        var window = UiFactory.Window(screen.Transform, new Vector2(860, 540), "");
        window.Title.Localized("BowLevelUp_Done");
        PanelPopupBowLevelUp.BuildBody(window.Body.Transform, out screen.m_BowInfo, out screen.m_BowLevelInfo);
        var levels = UiFactory.Row(window.Body.Transform, "Levels", UiTheme.GapItems);
        levels.Widget.Place(UiAnchor.TopLeft, new Vector2(0, UIBowInfo.Height + 2 * UiTheme.SpaceM), new Vector2(300, 90));
        levels.MainAlignment = StackAlignment.Centre;
        UiFactory.Line(levels.Transform, "Caption", "", UiTheme.HeadingSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Equip_Level");
        screen.m_labelLevel = UiFactory.Line(levels.Transform, "Level", "", UiTheme.DisplaySize, UiTheme.TextMuted, FontWeight.Bold);
        screen.m_labelNextLevel = UiFactory.Line(levels.Transform, "NextLevel", "", UiTheme.DisplaySize, UiTheme.Accent, FontWeight.Bold);
        screen.m_labelNextLevel.ShadowColour = UiTheme.Shadow;
        screen.m_btnOk = UiFactory.Button(window.Body.Transform, "Ok", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnOk.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnOk.OnClick = screen.OnClickReveal;
        // The window frame takes the same click as the OK button, so a tap on the window skips or
        // closes too.
        GameObjectUtility.SafeSetClickEvent(window.Frame.SceneObject, screen.OnClickReveal);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>Reads the bow's record as it is now (the new level and the cards left); false when it cannot be shown.</summary>
    public bool SetBowLevelInfo(int _bowID)
    {
        // Cleared first and set again at the very end, so a false return leaves BowID at 0 and
        // m_isUpgrade false, and OnIn then starts no reveal.
        m_BowID = 0;
        m_isUpgrade = false;
        m_targetLevel = 0;
        if (AccountManager.Instance.GetBowEquipment(_bowID) is not { BowInfo: not null, RefData: { } row } owned)
            return false;
        int level = owned.Level, cards = owned.Amount;
        // The record already holds the new level, so the old one is shown as level - 1. The new
        // level's label stays empty until ShowNewLevel runs.
        GameObjectUtility.SafeText(m_labelLevel, UIUtility.GetNumberChange(level - 1));
        m_targetLevel = level;
        GameObjectUtility.SafeText(m_labelNextLevel, "");
        var data = DataManager.Instance;
        // The lookup never goes below level 1: for a bow at level 1, old and new rows are the
        // same.
        var oldRow = data.GetBowLevelGroupRef(row.LevelGroupID, Math.Max(level - 1, 1));
        var newRow = data.GetBowLevelGroupRef(row.LevelGroupID, level);
        if (oldRow is null || newRow is null)
            return false;
        m_BowLevelInfo?.SetBowUpgradeInfo(oldRow, newRow, row.Zoom);
        // The cost of reaching a level is read from that level's own row, and the cards are
        // already spent, so adding it back gives the earlier amount. With 3 cards left and a cost
        // of 10, the gauge starts at 13 of 10.
        int needed = newRow.CardAmount, before = cards + needed;
        m_BowInfo?.SetBowInfo(row, level - 1, before);
        m_CurrAmount = before;
        m_CurrAmountMax = needed;
        m_NextAmount = cards;
        // After the level-up the gauge counts towards the following level. At the maximum level,
        // or with no row for the next one, the cost just paid stays as the gauge's maximum.
        var following = level < row.MaxLevel ? data.GetBowLevelGroupRef(row.LevelGroupID, level + 1) : null;
        m_NextAmountMax = following?.CardAmount ?? newRow.CardAmount;
        m_isUpgrade = true;
        m_BowID = _bowID;
        return true;
    }

    protected override void OnIn(bool isFirstCall)
    {
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.UpgradeSuccess, false);
        if (m_isUpgrade)
            UtilCoroutine.PlayCoroutine(ref m_reveal, Reveal(), this);
    }

    protected override void OnOut(bool isCloseAll)
    {
        // Both routines are stopped, since the gauge runs on its own and stopping the reveal alone
        // would leave it writing to a closed popup.
        UtilCoroutine.ClearCoroutine(ref m_reveal, this);
        UtilCoroutine.ClearCoroutine(ref m_gauge, this);
        m_BowID = 0;
        m_isUpgrade = false;
        m_targetLevel = 0;
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    public bool IsFinished => m_StepSkip == StepUpgrade.Finish;

    private IEnumerator Reveal()
    {
        m_StepSkip = StepUpgrade.None;
        UtilCoroutine.ClearCoroutine(ref m_gauge, this);
        if (m_BowLevelInfo is null)
            yield break;
        // The opening clip sets the pace. Without a clip, or without the bow's widgets, there is
        // no gauge to run: the stats start at once and the next tap closes.
        float length = IntroAnimation?.Length ?? 0;
        if (length <= 0 || m_BowInfo is null)
        {
            m_BowLevelInfo.StartUpgrade(0.5f);
            m_StepSkip = StepUpgrade.Finish;
            yield break;
        }
        // Runs beside this routine, not inside it. The drain lasts the clip's length less the
        // delay, and at least 0.01 so that a very short clip can't give zero or a negative time.
        // ShowNewLevel is handed over as the callback that turns the level.
        m_gauge = StartRoutine(UIUtility.AmountUpgradeDirectCoroutine(m_BowInfo.GaugeLevel, m_BowInfo.m_labelLevelCount, m_CurrAmount, m_CurrAmountMax,
            m_NextAmount, m_NextAmountMax, Math.Max(length - GaugeDelay, 0.01f), GaugeDelay, ShowNewLevel, m_BowInfo.m_objGaugeFull));
        // Looks at the skip request once a frame, so a tap takes effect when the routine next
        // resumes.
        while (IntroAnimation!.IsPlaying(Transform))
        {
            if (m_StepSkip == StepUpgrade.Skip)
                break;
            yield return null;
        }
        if (m_StepSkip == StepUpgrade.Skip)
            SkipUpgrade();
        else
            m_BowLevelInfo.StartUpgrade(0.5f);
        // Set as soon as the count has been started, without waiting for it, so a tap while the
        // stats count up closes the popup.
        m_StepSkip = StepUpgrade.Finish;
    }

    /// <summary>
    /// Reached from the gauge routine or from SkipUpgrade. It writes fixed texts, so running twice
    /// does no harm.
    /// </summary>
    private void ShowNewLevel()
    {
        GameObjectUtility.SafeText(m_labelLevel, "");
        GameObjectUtility.SafeText(m_labelNextLevel, UIUtility.GetNumberChange(m_targetLevel));
    }

    /// <summary>A tap while the reveal plays asks to skip; a tap once it has finished closes it.</summary>
    public void OnClickReveal()
    {
        if (m_StepSkip == StepUpgrade.Finish)
            OnBackButton();
        else if (m_StepSkip == StepUpgrade.None)
            m_StepSkip = StepUpgrade.Skip;
    }

    /// <summary>Everything at its end state at once: the opening, the level, the gauge and the stats.</summary>
    public void SkipUpgrade()
    {
        // The gauge routine has to stop first, or it would go on overwriting the end values set
        // below.
        UtilCoroutine.ClearCoroutine(ref m_gauge, this);
        if (IntroAnimation is { } clip)
            clip.Pose(Transform, clip.Length);
        ShowNewLevel();
        if (m_BowInfo is not null)
        {
            m_BowInfo.ShowGauge(m_NextAmount, m_NextAmountMax);
            // The bar is capped at 1 because more cards can be left than the next level needs; a
            // ratio of 1.5 still shows a full bar.
            GameObjectUtility.SafeValue(m_BowInfo.GaugeLevel, Math.Min(BowStatValues.Ratio(m_NextAmount, m_NextAmountMax), 1));
        }
        m_BowLevelInfo?.SkipUpgrade();
        m_StepSkip = StepUpgrade.Finish;
    }
}
