using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Fx;
using Game.Match;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

/// <summary>
/// The screen of a solo hunt, around the aim: the booster strip with the radar and the card of the animal looked at,
/// edge indicators of the animals out of view, a pointer to the nearest one for a new player, the time-out warning
/// once the animals noticed the hunter, the give-up button, the first game's hint and the round-end banner.
/// </summary>
public sealed partial class PanelInGame : PanelIngameAim
{
    /// <summary>Design depth: over the animal markers.</summary>
    public const int DesignDepth = 10;

    public GameButton? m_btnGiveup;
    public SceneObject? m_AnchorL;
    public SceneObject? m_AnchorB;
    public bool m_isTutorial;
    public Sprite? m_sprSecondTimeOut;
    public Sprite? m_sprGauge;
    public SceneObject? m_objWarning;
    public UiClip? m_aniWarning;
    public SceneObject? m_objWarningAnimation;
    public AudioClip? m_clipWarning;
    public SceneObject? m_objResult;
    public Label? m_labelResult;
    public SceneObject? m_objTutorial;
    public SceneObject? m_objTutorialNoti;

    /// <summary>The warning's words: the animals noticed the hunter, or the time runs out.</summary>
    public Label? m_labelWarning;

    /// <summary>The first hint ("press and drag to aim"), shown only while the step is to draw.</summary>
    public SceneObject? m_objTutorialDrag;
    public Label? m_labelTutorialNoti;

    private Routine? m_secondCountdownRoutine;
    private Routine? m_warningRoutine;

    public enum TutorialInGameStep
    {
        DragAim = 0,
        ReleaseShot = 1,
        Shot = 2,
    }

    /// <summary>The step the first game's hint shows.</summary>
    public TutorialInGameStep TutorialStep { get; private set; }

    protected override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_isTutorial = AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.Championship2, false);
        StopFinder();
        SetInGameMode();
        SetClickState(false);
        SetVisibleArrow(false);
        SetVisibleGiveUp(false);
        SetTutorial();
        SetBoosterItem();
    }

    protected override void OnOut(bool isCloseAll)
    {
        if (m_clipWarning is not null)
            AudioManager.Instance.StopAudioClip(m_clipWarning, AudioType.Effect);
        base.OnOut(isCloseAll);
    }

    /// <summary>The device's back key is ignored during a solo hunt.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>The hunting faces: the HUD shown, the banner, warning and countdown hidden.</summary>
    public void SetInGameMode()
    {
        GameObjectUtility.SafeSetActive(m_AnchorL, true);
        GameObjectUtility.SafeSetActive(m_AnchorB, true);
        GameObjectUtility.SafeSetActive(m_objResult, false);
        GameObjectUtility.SafeSetActive(m_objWarningAnimation, true);
        if (m_objWarningAnimation is not null)
            m_aniWarning?.Pose(m_objWarningAnimation.Transform, -1);
        GameObjectUtility.SafeSetActive(m_sprGauge, false);
        GameObjectUtility.SafeSetActive(m_objWarning, false);
        GameObjectUtility.SafeSetActive(m_sprSecondTimeOut, false);
        UtilCoroutine.ClearCoroutine(ref m_warningRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_secondCountdownRoutine, this);
    }

    /// <summary>Shows or hides the give-up button; always hidden before the second championship tutorial.</summary>
    public void SetVisibleGiveUp(bool visible) => GameObjectUtility.SafeSetActive(m_btnGiveup, visible && !m_isTutorial);

    /// <summary>The animals noticed the hunter: the warning, its sound once and the escape countdown.</summary>
    public void TimeOutWarning()
    {
        GameObjectUtility.SafeText(m_labelWarning, LocalizeUtility.Localize("InGame_Warning"));
        GameObjectUtility.SafeSetActive(m_sprGauge, false);
        GameObjectUtility.SafeSetActive(m_objWarning, true);
        GameObjectUtility.SafeSetActive(m_objWarningAnimation, true);
        UtilCoroutine.PlayCoroutine(ref m_warningRoutine, PlayWarning(), this);
        if (m_clipWarning is not null)
            AudioManager.Instance.PlayAudioClip(m_clipWarning, AudioType.Effect);
        UtilCoroutine.PlayCoroutine(ref m_secondCountdownRoutine, SecondTimeOut(), this);
    }

    /// <summary>The field's time runs out: the same warning with its own words, its ring emptying towards the field's end.</summary>
    public void TimeUpWarning(float lead)
    {
        GameObjectUtility.SafeText(m_labelWarning, LocalizeUtility.Localize("InGame_TimeRunningOut"));
        GameObjectUtility.SafeSetActive(m_sprGauge, false);
        GameObjectUtility.SafeSetActive(m_objWarning, true);
        GameObjectUtility.SafeSetActive(m_objWarningAnimation, true);
        UtilCoroutine.PlayCoroutine(ref m_warningRoutine, PlayWarning(), this);
        if (m_clipWarning is not null)
            AudioManager.Instance.PlayAudioClip(m_clipWarning, AudioType.Effect);
        UtilCoroutine.PlayCoroutine(ref m_secondCountdownRoutine, TimeLeftCountdown(lead), this);
    }

    public void HideWarning()
    {
        GameObjectUtility.SafeSetActive(m_sprSecondTimeOut, false);
        GameObjectUtility.SafeSetActive(m_objWarningAnimation, false);
        if (m_clipWarning is not null)
            AudioManager.Instance.StopAudioClip(m_clipWarning, AudioType.Effect);
        UtilCoroutine.ClearCoroutine(ref m_warningRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_secondCountdownRoutine, this);
    }

    /// <summary>The round ended without a kill: the HUD goes and the banner says what happened.</summary>
    public void SetResultMode() =>
        SetResultMode(AnimalManager.Instance.CheckAnimalDie() ? "Result_FlawlessHunt" : "Result_TargetRanAway");

    /// <summary>As <see cref="SetResultMode()"/> with the banner's term chosen by the phase (which knows whether the time ran out).</summary>
    public void SetResultMode(string term)
    {
        GameObjectUtility.SafeSetActive(m_AnchorL, false);
        GameObjectUtility.SafeSetActive(m_AnchorB, false);
        GameObjectUtility.SafeSetActive(m_objResult, true);
        GameObjectUtility.SafeSetActive(m_objTutorial, false);
        if (AnimalManager.Instance.CheckAnimalDie())
            term = "Result_FlawlessHunt";
        GameObjectUtility.SafeText(m_labelResult, LocalizeUtility.Localize(term));
    }

    /// <summary>The trigger button, and with the first showing the trigger area too.</summary>
    public override void ShowUI(bool isFirst)
    {
        base.ShowUI(isFirst);
        if (isFirst)
            GameObjectUtility.SafeSetActive(m_objTrigger, true);
    }

    /// <summary>The give-up button: leaves the field while its round has not ended.</summary>
    public void OnClickGiveUp()
    {
        if (!PlayerManager.Instance.m_isRoundEnd)
            QELNetworkManager.Instance.SendNotifyLeaveFieldInfo(false);
    }

    public void UpdateTimer(float gauge)
    {
        if (m_sprGauge is not null)
            m_sprGauge.FillAmount = gauge;
    }

    public void SetVisibleHPBar(bool visible) => UIPopupPanelManager.Instance.SetVisibleHP(visible);

    private IEnumerator PlayWarning()
    {
        if (m_objWarningAnimation is not null && m_aniWarning is not null)
        {
            m_aniWarning.Play(m_objWarningAnimation.Transform);
            yield return null;
            while (m_aniWarning.IsPlaying(m_objWarningAnimation.Transform))
                yield return null;
        }
        m_warningRoutine = null;
    }

    // Empties the ring over what is left of the field's time.
    private IEnumerator TimeLeftCountdown(float lead)
    {
        if (m_sprSecondTimeOut is null)
            yield break;
        var players = PlayerManager.Instance;
        m_sprSecondTimeOut.SceneObject.SetActive(true);
        while (players.PlayerRemainTime > 0 && lead > 0)
        {
            m_sprSecondTimeOut.FillAmount = Math.Clamp(players.PlayerRemainTime / lead, 0f, 1f);
            yield return null;
        }
        m_sprSecondTimeOut.FillAmount = 0f;
        m_secondCountdownRoutine = null;
    }

    // Waits for the animals' escape deadline, then empties the ring towards it.
    private IEnumerator SecondTimeOut()
    {
        if (m_sprSecondTimeOut is null)
            yield break;
        var animals = AnimalManager.Instance;
        while (animals.m_fExcapeEndTime <= 0)
            yield return null;
        m_sprSecondTimeOut.SceneObject.SetActive(true);
        m_sprSecondTimeOut.FillAmount = 1f;
        float duration = RoundManager.Instance.TimeOutDuration;
        while (Time.RealNow < animals.m_fExcapeEndTime && duration > 0)
        {
            m_sprSecondTimeOut.FillAmount = (float)((animals.m_fExcapeEndTime - Time.RealNow) / duration);
            yield return null;
        }
        m_sprSecondTimeOut.FillAmount = 0f;
        m_secondCountdownRoutine = null;
    }
}
