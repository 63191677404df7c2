using System.Collections;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Fx;
using Game.Match;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Protocol;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;
using Condition = Game.Core.CommonDefine.SquadUserCondition;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// The hunting screen of a compete field, on the aim base. Its ready face shows the two targets with their start
/// buttons; its hunting face the aim, the escape warning and the give-up button once the field has run long enough;
/// the field clock and the players' rows show in both; the finish banner ends it.
/// </summary>
public sealed partial class PanelInGameSquad : PanelIngameAim
{
    /// <summary>Design depth: over the animal markers.</summary>
    public const int DesignDepth = 10;

    public GameButton? m_btnStartHunt1;
    public GameButton? m_btnStartHunt2;
    public SceneObject? m_objStartHunting;
    public SceneObject? m_objReady;
    public SceneObject? m_objReadyBooster;
    public PanelMainLobbyConsumItem? m_ReadyConsumItem;
    public UIAnimalLureSelectSlot? m_AnimalLureInfo1;
    public UIAnimalLureSelectSlot? m_AnimalLureInfo2;
    public SceneObject? m_objDuelTime;
    public Label? m_labelDuelTime;
    public GameButton? m_btnGiveUp;
    public SceneObject? m_objGiveUpActiveTime;
    public Label? m_labelGiveUpActiveTime;
    public SceneObject? m_objRoundDuration;
    public Sprite? m_sprGauge;
    public SceneObject? m_objWarning;
    public AudioClip? m_clipWarning;
    public Sprite? m_sprSecondTimeOut;
    public SceneObject? m_objFinish;
    public SceneObject? m_objlabelFisish;
    /// <summary>The finish text itself: why the field finished.</summary>
    public Label? m_labelFinishText;
    public Label? m_labelResult;
    public List<UISquadInGamePlayerInfo> m_listPlayerInfos = new();
    public UIBtnEmoji? m_btnEmoji;
    public UIToolTipAnimation? m_ToolTipConsumItem;

    public int m_AnimalLureTargetA;
    public int m_AnimalLureTargetB;
    public int m_MyScoreA;
    public int m_MyScoreB;
    public bool m_isStartHunting;
    public bool m_isGiveUpActive;

    private Routine? m_bannerRoutine;
    private Routine? m_secondCountdownRoutine;

    public bool IsStartHunting => m_isStartHunting;

    /// <summary>The ready face: the start-hunting buttons show.</summary>
    public bool IsReadyFace => m_objStartHunting?.ActiveSelf == true;

    /// <summary>The titled item tooltip last shown, as (message, title).</summary>
    public (string Message, string Title) ItemToolTip { get; private set; }

    protected override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        HideTutorial();
        SetTutorial();
        HideReady();
        EventManager.SetEvent_OpponentRounStartSquad(StartOpponetHuting, true);
    }

    protected override void OnOut(bool isCloseAll)
    {
        ResetTutorial();
        EventManager.SetEvent_OpponentRounStartSquad(StartOpponetHuting, false);
        if (m_clipWarning is not null)
            AudioManager.Instance.StopAudioClip(m_clipWarning, AudioType.Effect);
        base.OnOut(isCloseAll);
    }

    /// <summary>The back key does not leave a compete field.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>The neutral state: neither face, the rows built from the field's players.</summary>
    private void HideReady()
    {
        SetReload(false);
        SetActiveInGame(false);
        HideAimControls();
        ReadyBoosterItem(false, false);
        GameObjectUtility.SafeSetActive(m_objStartHunting, false);
        HideBanner();
        SetVisibleGiveUp(false, false);
        GameObjectUtility.SafeSetActive(m_objGiveUpActiveTime, true);
        HideHuntAids();
        InitPlayerInfo();
    }

    private void HideAimControls()
    {
        SetVisibleAim(false);
        SetVisibleAimAni(false);
        SetVisibleCancel(false, false);
        GameObjectUtility.SafeSetActive(m_objTrigger, false);
        GameObjectUtility.SafeSetActive(m_objCameraRotClickArea, false);
        GameObjectUtility.SafeSetActive(m_objRoundDuration, false);
        GameObjectUtility.SafeSetActive(m_sprSecondTimeOut, false);
    }

    /// <summary>The archer's intro walk has ended, or a round: the ready face, or the tutorial's next step in its place.</summary>
    public override void ShowUI(bool isFirst)
    {
        if (m_isStartHunting)
            return;
        if (CompeteTutorialRules.IsTutorialFirst(m_tutorialStep, m_TutorialStartStep))
        {
            RefreshTutorialReadyStep();
            return;
        }
        ReadyBoosterItem(true, CompeteTutorialRules.IsReadyBooster(AccountManager.Instance.TutorialStep));
        ReadyStartLureInfo(true);
    }

    /// <summary>The ready panel, with or without its boosters.</summary>
    public void ReadyBoosterItem(bool isVisible, bool isBooster)
    {
        GameObjectUtility.SafeSetActive(m_objReady, isVisible);
        GameObjectUtility.SafeSetActive(m_objReadyBooster, isBooster);
    }

    /// <summary>The two targets with their start buttons.</summary>
    public void ReadyStartLureInfo(bool isVisible)
    {
        GameObjectUtility.SafeSetActive(m_objStartHunting, isVisible);
        if (isVisible)
            SetStartButtonsEnabled(true);
    }

    /// <summary>Back to the ready face: before the first round (<paramref name="isOnIn"/>) or after one of the player's rounds.</summary>
    public void ReadyHunting(bool isOnIn)
    {
        m_isStartHunting = false;
        SetReload(false);
        SetActiveInGame(false);
        HideAimControls();
        UtilCoroutine.ClearCoroutine(ref m_secondCountdownRoutine, this);
        HideHuntAids();
        if (isOnIn)
        {
            HideBanner();
            SetVisibleGiveUp(false, false);
            SetInGameMode();
            InitConsumItem();
        }
        else
        {
            ShowUI(false);
            RefreshConsumItem();
        }
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, false);
        RefreshSelectAnimalLure();
        ReadyPlayerInfos();
    }

    /// <summary>The field's targets and its clock.</summary>
    public void SetInGameMode()
    {
        var round = RoundManager.Instance;
        m_AnimalLureTargetA = round.GetSelectAnimalLureID(true);
        m_AnimalLureTargetB = round.GetSelectAnimalLureID(false);
        GameObjectUtility.SafeSetActive(m_objDuelTime, true);
        UpdateTimerDuel(PlayerManager.Instance.PlayerRemainTime);
    }

    /// <summary>The server started the player's round: the hunting face.</summary>
    public void StartHunting()
    {
        m_isStartHunting = true;
        GameObjectUtility.SafeSetActive(m_objReady, false);
        GameObjectUtility.SafeSetActive(m_objStartHunting, false);
        GameObjectUtility.SafeSetActive(m_objRoundDuration, true);
        GameObjectUtility.SafeSetActive(m_sprGauge, false);
        GameObjectUtility.SafeSetActive(m_objWarning, false);
        GameObjectUtility.SafeSetActive(m_sprSecondTimeOut, false);
        UtilCoroutine.ClearCoroutine(ref m_secondCountdownRoutine, this);
        GameObjectUtility.SafeSetActive(m_objTrigger, true);
        GameObjectUtility.SafeSetActive(m_objCameraRotClickArea, true);
        base.ShowUI(true);
        SetActiveInGame(true);
        SetBoosterItem();
        RefreshTutorialMove();
        StartPlayerInfos();
        SetUserCondition(AccountManager.Instance.PID, Condition.Hunting, 0, 0);
    }

    /// <summary>The field clock, and the give-up button once the field has run for the give-up time.</summary>
    public void UpdateTimerDuel(float sec)
    {
        GameObjectUtility.SafeText(m_labelDuelTime, UIUtility.GetTimeString(Math.Ceiling(sec), false));
        var players = PlayerManager.Instance;
        double elapsed = players.PlayStartRunningTime;
        double available = players.GiveUpActiveTime;
        if (elapsed >= available && !m_isGiveUpActive)
        {
            m_isGiveUpActive = true;
            GameObjectUtility.SafeSetActive(m_btnGiveUp, true);
            GameObjectUtility.SafeSetActive(m_objGiveUpActiveTime, false);
        }
        else if (!m_isGiveUpActive)
        {
            GameObjectUtility.SafeText(m_labelGiveUpActiveTime,
                LocalizeUtility.LocalizeFormat("Squad_GiveUpIn", UIUtility.GetTimeString(Math.Ceiling(available - elapsed), false)));
        }
    }

    public void SetVisibleGiveUp(bool isVisible, bool isFinish)
    {
        m_isGiveUpActive = isVisible;
        GameObjectUtility.SafeSetActive(m_btnGiveUp, isVisible && !isFinish);
        GameObjectUtility.SafeSetActive(m_objGiveUpActiveTime, !isVisible && !isFinish);
    }

    /// <summary>Every animal noticed the player and none was killed: the warning and the escape countdown.</summary>
    public void TimeOutWarning()
    {
        GameObjectUtility.SafeSetActive(m_sprGauge, false);
        GameObjectUtility.SafeSetActive(m_objWarning, true);
        if (m_clipWarning is not null)
            AudioManager.Instance.PlayAudioClip(m_clipWarning, AudioType.Effect);
        UtilCoroutine.PlayCoroutine(ref m_secondCountdownRoutine, SecondTimeOut(), this);
    }

    public void HideWarning()
    {
        GameObjectUtility.SafeSetActive(m_sprSecondTimeOut, false);
        GameObjectUtility.SafeSetActive(m_objRoundDuration, false);
        if (m_clipWarning is not null)
            AudioManager.Instance.StopAudioClip(m_clipWarning, AudioType.Effect);
        UtilCoroutine.ClearCoroutine(ref m_secondCountdownRoutine, this);
    }

    /// <summary>The field is over for this player: the finish banner saying why (<paramref name="finishTerm"/>); every control goes.</summary>
    public void SetFinishMode(string finishTerm = CompeteFinish.TimeUpTerm)
    {
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        UtilCoroutine.ClearCoroutine(ref m_bannerRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_secondCountdownRoutine, this);
        GameObjectUtility.SafeSetActive(m_objFinish, false);
        GameObjectUtility.SafeSetActive(m_objFinish, true);
        GameObjectUtility.SafeSetActive(m_labelResult, false);
        GameObjectUtility.SafeSetActive(m_objlabelFisish, true);
        m_labelFinishText?.Localized(finishTerm);
        HideTutorial();
        SetReload(false);
        SetActiveInGame(false);
        HideAimControls();
        HideHuntAids();
        GameObjectUtility.SafeSetActive(m_objWarning, false);
        ReadyBoosterItem(false, true);
        GameObjectUtility.SafeSetActive(m_objStartHunting, false);
        m_isGiveUpActive = false;
        GameObjectUtility.SafeSetActive(m_btnGiveUp, false);
        GameObjectUtility.SafeSetActive(m_objGiveUpActiveTime, false);
    }

    /// <summary>A round ended for a player: that row's badge and score, then the ranking; the own round without a kill shows the miss banner.</summary>
    public void SetResultPacket(GS2CProtocolData.CNotifyHuntingRoundEndInfo? info)
    {
        if (info is null)
            return;
        bool isMine = AccountManager.Instance.IsMyPidCheck(info.PID);
        if (isMine && info.AnimalID <= 0)
        {
            SetUserCondition(info.PID, Condition.Miss, info.AnimalID, info.Score);
            SetResultMode(false);
            return;
        }
        if (!isMine && info.Score <= 0)
        {
            SetUserCondition(info.PID, Condition.Miss, info.AnimalID, info.Score);
            return;
        }
        SetUserCondition(info.PID, Condition.Success, info.AnimalID, info.Score);
        SetHuntingScore(info.PID, info.AnimalID, info.Score, info.SpawnID, info.IsEventChampionshipAnimal);
        RefreshWinningAnimalInfo();
    }

    private void SetResultMode(bool isAnimalKill)
    {
        GameObjectUtility.SafeSetActive(m_objFinish, false);
        GameObjectUtility.SafeSetActive(m_objFinish, true);
        GameObjectUtility.SafeSetActive(m_objlabelFisish, false);
        GameObjectUtility.SafeSetActive(m_labelResult, true);
        m_labelResult?.Localized(isAnimalKill ? "Result_FlawlessHunt" : "Result_TargetRanAway");
        UtilCoroutine.PlayCoroutine(ref m_bannerRoutine, BannerRoutine(), this);
    }

    private IEnumerator BannerRoutine()
    {
        yield return new WaitSeconds(2f);
        HideBanner();
    }

    private void HideBanner()
    {
        UtilCoroutine.ClearCoroutine(ref m_bannerRoutine, this);
        GameObjectUtility.SafeSetActive(m_objFinish, false);
    }

    public void SetPlayerEmoji(long pid, int id)
    {
        RowOf(pid)?.SetPlayerEmoji(id);
        if (AccountManager.Instance.IsMyPidCheck(pid))
            m_btnEmoji?.SetVisibleSlots(false);
    }

    /// <summary>The two target cards with the player's lure of each, their scores and winning marks.</summary>
    public void RefreshSelectAnimalLure()
    {
        m_AnimalLureInfo1?.SetAnimalInfo(m_AnimalLureTargetA, null);
        m_AnimalLureInfo2?.SetAnimalInfo(m_AnimalLureTargetB, null);
        m_AnimalLureInfo1?.SetTargetAorB(1);
        m_AnimalLureInfo2?.SetTargetAorB(2);
        RefreshWinningAnimalInfo();
    }

    private void RefreshWinningAnimalInfo()
    {
        bool winA = m_MyScoreA != 0, winB = m_MyScoreB != 0;
        foreach (var row in m_listPlayerInfos)
        {
            if (row.PID == 0 || AccountManager.Instance.IsMyPidCheck(row.PID))
                continue;
            winA &= row.ScoreA <= m_MyScoreA;
            winB &= row.ScoreB <= m_MyScoreB;
        }
        m_AnimalLureInfo1?.SetVisibleWinning(winA);
        m_AnimalLureInfo1?.SetScore(m_MyScoreA);
        m_AnimalLureInfo2?.SetVisibleWinning(winB);
        m_AnimalLureInfo2?.SetScore(m_MyScoreB);
    }

    /// <summary>The ready face's boosters: one button per booster row of the tables, bound to its row.</summary>
    public void InitConsumItem()
    {
        if (m_ReadyConsumItem is not { } strip)
            return;
        strip.OnInConsumItem();
        // As wide as the buttons shown, so the strip ends at its corner.
        if (strip.SceneObject.GetComponent<Widget>() is { } widget)
            widget.Size = new System.Numerics.Vector2(strip.ShownWidth, PanelMainLobbyConsumItem.CellSize);
    }

    /// <summary>The ready face's boosters take the account's amounts and switches again.</summary>
    public void RefreshConsumItem() => m_ReadyConsumItem?.RefreshConsumItem();

    /// <summary>A booster's name and description on the titled tooltip, for two seconds.</summary>
    public void SetItemToolTip(string msg, string title)
    {
        ItemToolTip = (msg, title);
        if (m_ToolTipConsumItem is null)
            return;
        m_ToolTipConsumItem.SetToolTipMsg(msg, title);
        m_ToolTipConsumItem.SetActive(true);
    }

    private void StartOpponetHuting(long pid) => SetUserCondition(pid, Condition.Hunting, 0, 0);

    /// <summary>Give up opens the leave confirmation; a start button asks for a round on its target.</summary>
    private void OnClickGiveUp() => UIPopupPanelManager.Instance.PlayPopupGameLeave();

    private void OnClickStartHunt(bool isTargetA)
    {
        m_isTutorialAnimalLure = false;
        m_isTutorialStart = false;
        m_TutorialStartStep = CompeteTutorialRules.AfterStart(m_TutorialStartStep);
        RefreshTutorialLureAndStart();
        HideTutorial();
        int target = isTargetA ? m_AnimalLureTargetA : m_AnimalLureTargetB;
        if (target == 0)
            return;
        QELNetworkManager.Instance.StartHuntingRoundReq(target);
    }

    private void SetStartButtonsEnabled(bool enabled)
    {
        if (m_btnStartHunt1 is not null)
            m_btnStartHunt1.IsEnabled = enabled && m_AnimalLureTargetA != 0;
        if (m_btnStartHunt2 is not null)
            m_btnStartHunt2.IsEnabled = enabled && m_AnimalLureTargetB != 0;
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
        while (Time.RealNow <= animals.m_fExcapeEndTime && duration > 0)
        {
            m_sprSecondTimeOut.FillAmount = (float)((animals.m_fExcapeEndTime - Time.RealNow) / duration);
            yield return null;
        }
        m_sprSecondTimeOut.FillAmount = 0f;
        m_secondCountdownRoutine = null;
    }
}
