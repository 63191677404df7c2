/*
 * Plays back a level-up that the account already holds. SetAnimalLureInfo reads the new state,
 * works out the state before it and poses the card there; OnIn then starts the window clip and the
 * Reveal routine, which drains the gauge and counts the effects up. OnClickOk moves from the lure
 * step to the experience step and then closes. m_playing names the current clip, and input waits
 * on it. OnOut stops the routines, clears the state and settles the account's level display.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Economy;
using Game.Equipment;
using Game.Fx;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui.Layout;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Effect = Game.Core.CommonDefine.AnimalLureEffectTypes;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>
/// The reveal of an accepted lure level-up in two steps. First the card gauge drains from the cards before to the
/// cards left and the effects count up to the new level's; then the experience the level gave flies to the top bar.
/// Each step's button (or the back key) waits for its clip; after the second the reveal closes.
/// </summary>
public sealed class PanelPopupLureUpgradedirect : UIPopupPanel
{
    public enum LureUpgradeStep { Lure = 0, Exp = 1 }

    /// <summary>
    /// Seconds before the gauge starts to drain; they are taken off the clip's length so that both
    /// end together.
    /// </summary>
    private const float GaugeDelay = 0.2f;
    /// <summary>
    /// Seconds for the effect values to run from the old level to the new.
    /// </summary>
    private const float CountUpTime = 0.5f;

    /// <summary>The moment of the experience clip at which the experience leaves for the top bar.</summary>
    public const float ExpEffectTime = 0.25f;

    /// <summary>The window grows in and holds while the gauge drains.</summary>
    public static readonly UiClip UpgradeClip = new UiClip("LureUpgradeReveal")
        .Alpha("", 0, 1, 0.2f)
        .Scale("Window", 0.85f, 1, 0.35f, Easing.OutBack)
        .Alpha("Window/Body", 1, 1, 0.1f, delay: 1.1f);

    /// <summary>The experience gained pops in; its flight starts part-way through.</summary>
    public static readonly UiClip ExpClip = new UiClip("LureUpgradeExp")
        .Scale("Window/Body/ExpStep", 0.6f, 1, 0.3f, Easing.OutBack)
        .Alpha("Window/Body/ExpStep", 0, 1, 0.2f)
        .Alpha("Window/Body", 1, 1, 0.1f, delay: 0.5f);

    /// <summary>
    /// Either clip may be null: Play then shows nothing, IsPlaying reads false and the steps follow
    /// without a wait.
    /// </summary>
    private UiClip? m_clipUpgrade = UpgradeClip;
    private UiClip? m_clipExp = ExpClip;
    public UIAnimalInfo? m_AnimalLureInfo;
    public Label? m_labelNextLevel { get; private set; }
    private Label? m_lableExp;
    private Widget? m_texExp;
    private SceneObject? m_objExpStep;

    internal SceneObject? ExpStep => m_objExpStep;
    public readonly List<UIAnimalLureUpgradeInfo> m_listUpgradeInfo = new();
    public GameButton? m_btnLureOk { get; private set; }
    public GameButton? m_btnExpOk { get; private set; }

    public LureUpgradeStep m_Step { get; private set; }
    public int m_AnimalID { get; private set; }
    /// <summary>
    /// Here the current row is the level before the level-up and the next row is the level just
    /// reached.
    /// </summary>
    private VARN.ReferenceTable.CRefAnimalLureLevelGroup? m_refCurrLevel;
    private VARN.ReferenceTable.CRefAnimalLureLevelGroup? m_refNextLevel;
    public AnimalLureEquipment? m_AnimalInfo { get; private set; }
    /// <summary>
    /// The gauge's two ends: cards and cards needed before the level-up, then cards and cards
    /// needed after it.
    /// </summary>
    public int m_Amount, m_AmountMax, m_NextAmount, m_NextAmountMax;
    /// <summary>
    /// The clip started last; IsPlaying asks it and so decides whether a press counts.
    /// </summary>
    private UiClip? m_playing;
    private Routine? m_reveal;
    private Routine? m_gauge;
    private Routine? m_expEvent;

    public int AnimalID => m_AnimalID;

    /// <summary>True once the count-up reached the new level's values.</summary>
    public bool IsCounted { get; private set; }

    /// <summary>How often the experience flight started, for the checks of the step order.</summary>
    public int ExpEffects { get; private set; }

    public static PanelPopupLureUpgradedirect Build()
    {
        var screen = UiFactory.Popup<PanelPopupLureUpgradedirect>();
        // UpgradeClip already fades and scales the window in, so the popup has no separate intro.
        screen.IntroAnimation = null;
        var window = UiFactory.Window(screen.Transform, new Vector2(860, 520), "");
        window.Title.Localized("LureUpgrade_Done");
        var body = window.Body.Transform;
        PanelPopupLureUpgrade.BuildBody(body, out screen.m_AnimalLureInfo, screen.m_listUpgradeInfo);
        var level = UiFactory.Pill(body, "NextLevel", UiTheme.SurfaceRaised);
        level.Widget.Place(UiAnchor.TopLeft, new Vector2(0, 132 + 2 * UiTheme.SpaceM), Vector2.Zero);
        UiFactory.Line(level.Transform, "Caption", "", UiTheme.HeadingSize, UiTheme.TextMuted, FontWeight.Bold).Localized("Equip_Level");
        screen.m_labelNextLevel = UiFactory.Line(level.Transform, "Level", "", UiTheme.DisplaySize, UiTheme.Accent, FontWeight.Bold);
        screen.m_labelNextLevel.ShadowColour = UiTheme.Shadow;

        var exp = UiFactory.Pill(body, "ExpStep", UiTheme.SurfaceRaised);
        // This offset is 90 + SpaceM more than the NextLevel pill's, which puts the experience
        // below the level in the same column.
        exp.Widget.Place(UiAnchor.TopLeft, new Vector2(0, 132 + 90 + 3 * UiTheme.SpaceM), Vector2.Zero);
        screen.m_texExp = UiFactory.Icon(exp.Transform, "Icon", "experience", 40);
        // The caption over the figure, so the pill keeps to the card's column in every language.
        var texts = UiFactory.Flow(UiFactory.Add<Widget>(exp.Transform, "Texts"), StackAxis.Vertical, 0);
        texts.FitContent = true;
        UiFactory.Line(texts.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("LureUpgrade_ExpGain");
        screen.m_lableExp = UiFactory.Line(texts.Transform, "Value", "", UiTheme.TitleSize, UiTheme.Experience, FontWeight.Bold);
        screen.m_objExpStep = exp.SceneObject;

        screen.m_btnLureOk = UiFactory.Button(body, "LureOk", "", ButtonStyle.Primary).Localized("Button_OK");
        // Both OK buttons share this place; ShowStep shows one at a time.
        screen.m_btnLureOk.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnLureOk.OnClick = screen.OnClickOk;
        screen.m_btnExpOk = UiFactory.Button(body, "ExpOk", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnExpOk.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnExpOk.OnClick = screen.OnClickOk;
        screen.SetActive(false);
        return screen;
    }

    public UIAnimalLureUpgradeInfo? Row(Effect type) => m_listUpgradeInfo.FirstOrDefault(r => r.EffectType == type);

    /// <summary>True while one of the reveal's clips plays.</summary>
    public bool IsPlaying => m_playing?.IsPlaying(Transform) ?? false;

    /// <summary>
    /// True only in the last step with no clip running, which is when the next press closes the
    /// reveal.
    /// </summary>
    public bool IsOutCheck() => !IsPlaying && m_Step == LureUpgradeStep.Exp;

    private void ClearState()
    {
        m_Step = LureUpgradeStep.Lure;
        m_AnimalID = 0;
        m_refCurrLevel = m_refNextLevel = null;
        m_AnimalInfo = null;
        m_Amount = m_AmountMax = m_NextAmount = m_NextAmountMax = 0;
        IsCounted = false;
    }

    /// <summary>Reads the lure's record as it is now (the new level and the cards left); false when it cannot be shown.</summary>
    public bool SetAnimalLureInfo(int _animalID)
    {
        ClearState();
        // Needs both an owned lure and its table row; after a failure the state stays cleared and
        // OnIn starts no Reveal.
        if (LureLevelUpRule.Owned(AccountManager.Instance, _animalID) is not { RefData: { } row } owned)
            return false;
        int level = owned.Level;
        if (LureLevelUpRule.ForReveal(row, level) is not { } rows)
            return false;
        m_refCurrLevel = rows.Current;
        m_refNextLevel = rows.Next;
        m_AnimalInfo = owned;
        // The experience is read from the row of the level reached, which must be present at this
        // point.
        GameObjectUtility.SafeText(m_lableExp, "+" + UIUtility.GetNumberChange(rows.Next!.UserEXPGain));
        GameObjectUtility.SafeText(m_labelNextLevel, UIUtility.GetNumberChange(level));
        // The account holds only the cards left, so the gauge's earlier end is worked out from the
        // rows.
        var gauge = LureLevelUpRule.RevealGauge(row, level, owned.Amount, rows);
        (m_Amount, m_AmountMax, m_NextAmount, m_NextAmountMax) = (gauge.Amount, gauge.AmountMax, gauge.NextAmount, gauge.NextAmountMax);
        // The card starts one level back: after reaching level 5 it reads 4, until ShowNewLevel
        // corrects it.
        m_AnimalLureInfo?.SetAnimalInfo(row, level - 1, m_Amount, owned.IsAttach, true);
        // Sets the rows to their starting values; it needs the two level rows stored above, or it
        // does nothing.
        SetUpgradeDirect(0);
        m_AnimalID = _animalID;
        return true;
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_Step = LureUpgradeStep.Lure;
        ExpEffects = 0;
        // Shows the lure step's button and hides the experience pill before the clip makes the
        // window visible.
        ShowStep();
        Play(m_clipUpgrade);
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.UpgradeSuccess, false);
        // All three are set together by a successful fill; without them there is nothing to count.
        if (m_AnimalInfo is not null && m_refCurrLevel is not null && m_refNextLevel is not null)
            UtilCoroutine.PlayCoroutine(ref m_reveal, Reveal(), this);
    }

    protected override void OnOut(bool isCloseAll)
    {
        // The routines go before ClearState, because they read the levels and amounts it wipes.
        UtilCoroutine.ClearCoroutine(ref m_reveal, this);
        UtilCoroutine.ClearCoroutine(ref m_gauge, this);
        UtilCoroutine.ClearCoroutine(ref m_expEvent, this);
        ClearState();
        m_clipUpgrade?.Stop(Transform);
        // Puts the window back at the clip's first frame, so the next opening does not begin from
        // the final pose.
        m_clipUpgrade?.Pose(Transform, 0);
        m_playing = null;
        var account = AccountManager.Instance;
        // During a PvP match the level display is only refreshed, even after an account level-up.
        // Elsewhere a level-up opens its own popup, and without one the display is refreshed.
        if (PhaseManager.Instance.IsInGamePhasePvP())
            account.RefreshLevel();
        else if (account.IsLevelUp())
            UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupAccountLevelUp, true, UIPopupLevel.Middle);
        else
            account.RefreshLevel();
        DisplayPopupManager.Instance.CheckDisplayingPopup(DisplayPopupManager.CheckPosition.Home, DisplayPopupManager.CheckPositionSub.LureUpgrade, null);
    }

    private void Play(UiClip? clip)
    {
        // Set even for null, so IsPlaying does not go on asking the clip before.
        m_playing = clip;
        if (clip is null)
            return;
        // Stopped first so that the clip starts from its beginning even if it was still running.
        clip.Stop(Transform);
        clip.Play(Transform);
    }

    private void ShowStep()
    {
        bool exp = m_Step == LureUpgradeStep.Exp;
        GameObjectUtility.SafeSetActive(m_objExpStep, exp);
        GameObjectUtility.SafeSetActive(m_btnLureOk, !exp);
        GameObjectUtility.SafeSetActive(m_btnExpOk, exp);
    }

    private IEnumerator Reveal()
    {
        // Without a clip there is no length to time the gauge by, so only the values count up.
        if (m_clipUpgrade is not { } clip)
        {
            yield return CountUp();
            yield break;
        }
        // Runs beside this routine and is not awaited. UpgradeClip's last track ends at 1.1 + 0.1
        // = 1.2 s, which leaves 1.0 s of draining after the 0.2 s delay. The floor of 0.01 keeps
        // the time above zero for a very short clip.
        if (m_AnimalLureInfo is not null)
            m_gauge = StartRoutine(m_AnimalLureInfo.UpgradeDirection(Math.Max(clip.Length - GaugeDelay, 0.01f), GaugeDelay, m_Amount, m_AmountMax, m_NextAmount, m_NextAmountMax));
        while (IsPlaying)
            yield return null;
        yield return CountUp();
    }

    private IEnumerator CountUp()
    {
        float t = 0;
        while (t <= 1)
        {
            SetUpgradeDirect(t);
            yield return null;
            // Frame time over CountUpTime: a 0.02 s frame adds 0.04, so the count takes about 25
            // frames.
            t += TimeHelper.CheckDeltaTime / CountUpTime;
        }
        // The loop ends once t has passed 1 and need not have hit it exactly, so the final values
        // are written here.
        SetUpgradeDirect(1);
        ShowNewLevel();
        IsCounted = true;
    }

    /// <summary>Every effect row at a point of the count-up from the level before (0) to the new level (1).</summary>
    public void SetUpgradeDirect(float t)
    {
        // Without both level rows there is nothing to count between.
        if (m_refCurrLevel is not { } curr || m_refNextLevel is not { } next)
            return;
        foreach (var line in m_listUpgradeInfo)
        {
            switch (line.EffectType)
            {
                case Effect.Weight:
                    CountRow(line, LureLevelUpRule.Shown(curr.AverageWeightShown), LureLevelUpRule.Shown(next.AverageWeightShown), t);
                    break;
                case Effect.Chance:
                    CountRow(line, LureLevelUpRule.Shown(curr.Probability), LureLevelUpRule.Shown(next.Probability), t);
                    break;
                case Effect.FurRank:
                    // The cast cuts off the fraction, so a rank changes only once it is fully
                    // reached: from 1 to 3 it reads 2 at t = 0.5, and from 1 to 2 it stays 1 until
                    // t = 1.
                    int min = (int)(curr.MinFurRankShown + (next.MinFurRankShown - curr.MinFurRankShown) * t);
                    int max = (int)(curr.MaxFurRankShown + (next.MaxFurRankShown - curr.MaxFurRankShown) * t);
                    line.SetUpgradeInfo(LureLevelUpRule.FurRange(min, max), LureLevelUpRule.FurRangeOf(next), false);
                    break;
                case Effect.Exp:
                    // The experience does not count up; it is the full gain at every t.
                    line.SetUpgradeInfo(next.UserEXPGain, 0);
                    break;
            }
        }
    }

    // The card began at the level before; once the values have counted up it reads the level just reached.
    private void ShowNewLevel()
    {
        if (m_AnimalInfo is { } lure)
            m_AnimalLureInfo?.ShowLevel(lure.Level);
    }

    /// <summary>
    /// Only the value moves; the gain beside it stays whole. From 10 to 14 at t = 0.5 the row reads
    /// 12 with a gain of 4. The clamp keeps a t outside 0 to 1 from overshooting either end.
    /// </summary>
    private static void CountRow(UIAnimalLureUpgradeInfo line, float from, float to, float t) =>
        line.SetUpgradeInfo(from + (to - from) * Math.Clamp(t, 0, 1), to - from);

    /// <summary>Both buttons and the back key: nothing while a clip plays; the first press plays the experience step, the next closes.</summary>
    public void OnClickOk()
    {
        // Only clips block a press. The count-up runs after the clip, so OK already works while
        // the values are still rising.
        if (IsPlaying)
            return;
        if (m_Step == LureUpgradeStep.Lure)
        {
            // Set before ShowStep, which chooses the button and pill by it.
            m_Step = LureUpgradeStep.Exp;
            // The gauge routine is stopped and the final amounts are written, so an unfinished
            // drain cannot overwrite them.
            UtilCoroutine.ClearCoroutine(ref m_gauge, this);
            if (m_AnimalLureInfo is not null)
                m_AnimalLureInfo.ShowAmount(m_NextAmount, m_NextAmountMax);
            // Repeated here because the press may come before CountUp has reached its own call.
            ShowNewLevel();
            ShowStep();
            Play(m_clipExp);
            AudioManager.Instance.PlaySound(CommonDefine.UISoundType.UpgradeXP, false);
            // Timed beside the clip: the flight leaves at 0.25 s while ExpClip's last track ends
            // at 0.6 s, so it has started before a press can close the reveal.
            UtilCoroutine.PlayCoroutine(ref m_expEvent, ExpEvent(), this);
            return;
        }
        UIPopupPanelManager.Instance.ClosePopupTopInfo(true);
    }

    public override void OnBackButton() => OnClickOk();

    private IEnumerator ExpEvent()
    {
        yield return new WaitSeconds(ExpEffectTime);
        OnStartExpEffect();
    }

    /// <summary>The experience flies from the reveal's experience icon to the top bar's level, whose count then rises.</summary>
    public void OnStartExpEffect()
    {
        // With no top bar, or a hidden one, there is no target: the flight is left out and not
        // counted.
        if (PrefabManager.Instance.panelPopupMainTopInfo is not { _activeSelf: true } bar)
            return;
        ExpEffects++;
        // Starts at the icon's centre, or at the popup's own position if there is no icon.
        var start = m_texExp is not null ? new Vector3(m_texExp.Rect.Centre, 0) : Transform.Position;
        RewardManager.Instance.StartEffect((int)CommonDefine.EffectDirectionType.Exp, start, bar.LevelExpPos, bar.SceneObject, bar.OnCompleteEffectMoveExp);
    }
}
