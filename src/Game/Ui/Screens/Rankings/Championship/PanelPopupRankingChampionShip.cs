/*
 * Runs the championship board from opening to closing. OnIn picks a tutorial if one is due, shows
 * the loading state and requests the ranking; OnRecvRankData then reads the ranking manager's
 * cache and chooses between the list, the entry-closed notice and the next-season notice. Changes
 * of visible area go through Show, which keeps State in step with the widgets. The tutorial is a
 * small state machine in m_TutorialStep and m_TutorialStepValue, moved on by NextTutorial from
 * taps, pointed targets and the first usable answer. OnOut stops both routines and marks the board
 * closed, so a late answer is ignored.
 */
using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Storage;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Ui.Screens.Rankings.Championship;

/// <summary>
/// The championship board: the season's target animals with the player's points, the time left, the division list
/// with the own row pinned, or why there is no list (entry closed, season at rest); and the two short tutorials of a
/// new player's first visits.
/// </summary>
public sealed partial class PanelPopupRankingChampionShip : UIPopupPanel
{
    /// <summary>
    /// Seconds before the continue button appears.
    /// </summary>
    private const float ContinueDelay = 1f;
    public const string Playerprefs_RankRewardCheck = "Playerprefs_RankRewardCheck";

    /// <summary>
    /// Kept from the last answer because UpdateRankPlayer needs it whenever scrolling brings a row
    /// into use.
    /// </summary>
    private int m_DivisionID;
    private Routine? m_nextSeasonTimer;
    private Routine? m_continueRoutine;
    /// <summary>
    /// -1 means the setting has not been read yet, 0 that the reward table was never opened, and 1
    /// that it was.
    /// </summary>
    private int m_RankRewardCheck = -1;
    private Step m_TutorialStep = Step.None;
    /// <summary>
    /// 255 stands for no tutorial running, which also satisfies IsOutCheck. 0 means one is chosen
    /// but waits for the ranking data.
    /// </summary>
    private int m_TutorialStepValue = 255;
    /// <summary>
    /// Guards OnRecvRankData, since a request can be answered after the board has closed.
    /// </summary>
    private bool m_isShown;

    public enum BoardState { Loading, List, EntryClosed, NextSeason }

    public BoardState State { get; private set; } = BoardState.Loading;
    public int DivisionID => m_DivisionID;
    public Step TutorialStep => m_TutorialStep;
    public int TutorialStepValue => m_TutorialStepValue;
    public int RowCount { get; private set; }
    /// <summary>
    /// The pinned row's position in the list counted from zero, or -1 when there is no list.
    /// </summary>
    public int MyPosition => m_list?.Fixed.TargetIndex ?? -1;

    protected override void OnIn(bool isFirstCall)
    {
        m_isShown = true;
        ResetTutorial();
        var account = AccountManager.Instance;
        if (account.ValidCheckTutorial(Step.Championship, false))
        {
            m_TutorialStep = Step.Championship;
            m_TutorialStepValue = 0;
            // The first tutorial is recorded as soon as the board opens, so leaving halfway does
            // not bring it back. The second is recorded only when its last step runs, in
            // NextSecondTutorial.
            account.SetTutorialStep(Step.Championship, true);
        }
        else if (account.ValidCheckTutorial(Step.Championship2, false))
        {
            m_TutorialStep = Step.Championship2;
            m_TutorialStepValue = 0;
        }
        SendSearchRankingInfo();
    }

    private void ResetTutorial()
    {
        GameObjectUtility.SafeSetActive(m_objTutorialStep1, false);
        GameObjectUtility.SafeSetActive(m_objBtnTutorialStep1, false);
        m_TutorialStep = Step.None;
        m_TutorialStepValue = 255;
        // Stops a pending ShowContinue, which would otherwise show the button again after it was
        // hidden here.
        UtilCoroutine.ClearCoroutine(ref m_continueRoutine, this);
    }

    private void SendSearchRankingInfo()
    {
        // The old pinned row, header and reward button are taken away first, so nothing from an
        // earlier visit shows while the answer is awaited.
        m_list?.Fixed.Clear();
        Show(BoardState.Loading);
        m_ChampionShipInfo?.SetActive(false);
        GameObjectUtility.SafeSetActive(m_btnRankRewards?.SceneObject, false);
        RankingManager.Instance.SendSearchRankingInfo(ERankingType.Championship, OnRecvRankData);
    }

    private void Show(BoardState state)
    {
        State = state;
        GameObjectUtility.SafeSetActive(m_objLoading, state == BoardState.Loading);
        GameObjectUtility.SafeSetActive(m_objRankPlayers, state == BoardState.List);
        // The container is needed for both notices, so it is on in either state, and the next two
        // lines choose which one is seen.
        GameObjectUtility.SafeSetActive(m_objNoti, state is BoardState.EntryClosed or BoardState.NextSeason);
        GameObjectUtility.SafeSetActive(m_objEntryClosed, state == BoardState.EntryClosed);
        GameObjectUtility.SafeSetActive(m_objNextSeasonStart, state == BoardState.NextSeason);
    }

    /// <summary>Fills the board from the ranking cache; an answer after the board closed changes nothing.</summary>
    public void OnRecvRankData()
    {
        if (!m_isShown)
            return;
        var ranking = RankingManager.Instance;
        // A missing season and a season of another type both fail this test and end in the
        // entry-closed notice. The tutorial does not start on this path.
        if (ranking.GetRankingSeasonInfo(ERankingType.Championship) is not CChampionshipRankingSeasonInfo season)
        {
            SetEntryClosed();
            return;
        }
        bool dormant = ranking.IsDormancyRanking(ERankingType.Championship);
        var result = ranking.GetChampionshipRankingInfo();
        // Without records the cause decides the notice: a season at rest shows its next start,
        // anything else counts as entry closed.
        if (result?.RankingRecordInfos is not { } records)
        {
            if (dormant)
                SetNextStartSeason(season.NextSeasonStartTime);
            else
                SetEntryClosed();
            return;
        }

        GameObjectUtility.SafeSetActive(m_objLoading, false);
        var account = AccountManager.Instance;
        // This is a position in the record list and not a rank; the list and the pinned row both
        // need the position. -1 means the player has no record here.
        int myIndex = records.FindIndex(r => r is not null && account.IsMyPidCheck(r.PID));
        var mine = myIndex >= 0 ? records[myIndex] : null;
        // Set before SetPlayerData, because the rows it lays out read the division from this
        // field.
        m_DivisionID = result.DivisionID;
        m_ChampionShipInfo?.SetActive(true);
        m_ChampionShipInfo?.SetDivisionData(season, result.TargetAnimalIDs, mine, m_DivisionID);
        // A countdown from an earlier answer is stopped here, and only the dormant branch starts a
        // new one.
        UtilCoroutine.ClearCoroutine(ref m_nextSeasonTimer, this);
        if (dormant)
        {
            SetNextStartSeason(season.NextSeasonStartTime);
        }
        else
        {
            ShowRewardButton();
            if (mine is not null)
            {
                SetPlayerData(records.Count, myIndex, mine);
            }
            else
            {
                // The offset moves the cut-off ahead of the season's end: with an end at 12:00 and
                // an offset of 30 minutes, 11:30 is the time checked. A division without a
                // reference row counts as offset 0.
                int offset = CReferenceManager.Instance.FindRefChampionshipDivision(m_DivisionID)?.EndLeagueCreationOffsetMinute ?? 0;
                if (UIUtility.CheckTimeNow(season.EndTime.AddMinutes(-offset)) < 0)
                    SetEntryClosed();
                else
                    SetPlayerData(records.Count, -1, null);
            }
        }
        // The tutorial begins here because its later steps point at animals of the filled header.
        // The value leaves 0 at once, so a second answer does not move it on again.
        if (m_TutorialStepValue == 0)
            NextTutorial();
    }

    private void SetEntryClosed()
    {
        m_list?.Fixed.Clear();
        Show(BoardState.EntryClosed);
    }

    private void SetNextStartSeason(DateTime? time)
    {
        Show(BoardState.NextSeason);
        GameObjectUtility.SafeSetActive(m_labelNextSeasonStartTime?.SceneObject, time is not null);
        // An unknown start time leaves the notice without a countdown, its time line having been
        // hidden just above.
        if (time is { } start)
            UtilCoroutine.PlayCoroutine(ref m_nextSeasonTimer, SeasonCountdown.Run(m_labelNextSeasonStartTime, start), this);
        m_ChampionShipInfo?.SetActive(true);
        // Empties the header of season, animals and player, replacing what OnRecvRankData may just
        // have filled in.
        m_ChampionShipInfo?.SetDivisionData(null, null, null, 0);
    }

    private void SetPlayerData(int count, int myIndex, CChampionshipRankingRecordInfo? mine)
    {
        Show(BoardState.List);
        RowCount = count;
        if (m_list is null)
            return;
        // Starts the list centred on the own row. A missing record gives -1, which is raised to 0
        // so the list opens at its top.
        m_list.Wrap.ResetContents(count, Math.Max(0, myIndex), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        if (myIndex < 0 || mine is null)
        {
            m_list.Fixed.Clear();
            return;
        }
        // Takes the list position, which MyPosition then reports; the pinned slot itself is filled
        // on the next line.
        m_list.Fixed.Activate(myIndex);
        m_SlotMy?.SetRankChampionshipInfo(m_DivisionID, mine);
    }

    private void UpdateRankPlayer(SceneObject row, int index, int realIndex)
    {
        // realIndex selects the record and index goes unused. The record is read from the ranking
        // manager at call time; without one the row keeps its previous content.
        if (row.GetComponent<UISlotRankPlayerInfo>() is { } slot && RankingManager.Instance.GetChampionshipRankingRecordInfoIndex(realIndex) is { } record)
            slot.SetRankChampionshipInfo(m_DivisionID, record);
    }

    // The attention effect shows until the reward table has been opened once on this device.
    private void ShowRewardButton()
    {
        GameObjectUtility.SafeSetActive(m_btnRankRewards?.SceneObject, true);
        // The setting is read once per instance; after that the field answers, and
        // OnClickRankRewards keeps it up to date.
        if (m_RankRewardCheck < 0)
            m_RankRewardCheck = Settings.GetInt(Playerprefs_RankRewardCheck, 0);
        GameObjectUtility.SafeSetActive(m_objRankRewardsEffect, m_RankRewardCheck <= 0);
    }

    /// <summary>Whether the attention effect of the reward-table button shows.</summary>
    public bool IsRewardEffectShown => m_objRankRewardsEffect?.ActiveInHierarchy ?? false;

    private void OnClickRankRewards()
    {
        // Only the first opening writes the setting and removes the effect; later clicks go
        // straight to the reward table.
        if (m_RankRewardCheck == 0)
        {
            m_RankRewardCheck = 1;
            Settings.SetInt(Playerprefs_RankRewardCheck, 1);
            GameObjectUtility.SafeSetActive(m_objRankRewardsEffect, false);
        }
        UIPopupPanelManager.Instance.PlayPopupRankingRewardInfo(ERankingType.Championship);
    }

    /// <summary>False while the first tutorial still has steps before its back-button guide: a back press moves it on instead.</summary>
    public bool IsOutCheck() => m_TutorialStepValue > 2;

    /// <summary>Moves the board's tutorial on by one step.</summary>
    public void NextTutorial()
    {
        switch (m_TutorialStep)
        {
            case Step.Championship:
                NextFirstTutorial();
                break;
            case Step.Championship2:
                NextSecondTutorial();
                break;
            default:
                ResetTutorial();
                break;
        }
    }

    private void NextFirstTutorial()
    {
        // Steps run 0, 1, 2, 3 and then reset: explanation panel, target animal, back-button
        // guide, end. Each case stores the next value for the following call.
        switch (m_TutorialStepValue)
        {
            case 0:
                GameObjectUtility.SafeSetActive(m_objTutorialStep1, true);
                UtilCoroutine.PlayCoroutine(ref m_continueRoutine, ShowContinue(), this);
                m_TutorialStepValue = 1;
                break;
            case 1:
                GameObjectUtility.SafeSetActive(m_objTutorialStep1, false);
                // Stored before pointing at the animal, since the direct NextTutorial call below
                // relies on it; with the value still 1 it would run this case again without end.
                m_TutorialStepValue = 2;
                if (!PointAtAnimal("1stChampionship_Example1AnimalID", CommonDefine.TutorialSubStep.ChampionshipAnimal))
                    NextTutorial();
                break;
            case 2:
                PrefabManager.Instance.panelPopupMainTopInfo?.SetTutorialBackButton();
                // At 3 IsOutCheck turns true, so from here on a back press may leave the board.
                m_TutorialStepValue = 3;
                break;
            default:
                ResetTutorial();
                break;
        }
    }

    private void NextSecondTutorial()
    {
        // There are only two steps: the first call points at the animal, the next one records the
        // tutorial and ends it. If the animal cannot be pointed at, both run in one go.
        if (m_TutorialStepValue == 0)
        {
            // Changed before the nested NextTutorial call, which would otherwise find 0 again and
            // recurse without end.
            m_TutorialStepValue = 1;
            if (!PointAtAnimal("1stChampionship_Example2AnimalID", CommonDefine.TutorialSubStep.ChampionshipAnimal2))
                NextTutorial();
            return;
        }
        AccountManager.Instance.SetTutorialStep(Step.Championship2, true);
        UIPopupPanelManager.Instance.HideTutorial();
        ResetTutorial();
        PrefabManager.Instance.panelPopupMainTopInfo?.SetTutorialBackButton();
    }

    private bool PointAtAnimal(string configKey, CommonDefine.TutorialSubStep step)
    {
        int animalID = DataManager.Instance.GetTutorialConfig<int>(configKey);
        // Fails when the configured ID is zero or negative, or when the header has no slot for
        // that animal, as in a season with other targets. The caller then skips the step.
        if (animalID <= 0 || m_ChampionShipInfo?.GetRankAnimalInfo(animalID) is not { } slot)
            return false;
        // NextTutorial is handed over as the callback, so the tutorial goes on from the target
        // without the board polling for it.
        UIPopupPanelManager.Instance.PlayTutorialTarget(slot.SceneObject, (int)step, NextTutorial);
        return true;
    }

    private IEnumerator ShowContinue()
    {
        GameObjectUtility.SafeSetActive(m_objBtnTutorialStep1, false);
        yield return new WaitSeconds(ContinueDelay);
        GameObjectUtility.SafeSetActive(m_objBtnTutorialStep1, true);
        // The routine has reached its end, so the handle is dropped and no later clear acts on a
        // finished one.
        m_continueRoutine = null;
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        // Set first, so an answer arriving from now on is ignored by OnRecvRankData.
        m_isShown = false;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        if (m_ChampionShipInfo is not null)
            LocalizeUtility.ObserveLocalizeEvent(m_ChampionShipInfo, false, null);
        m_list?.Fixed.Clear();
        // The next visit then starts with the list at its initial scroll position.
        m_list?.Scroll.ResetPosition();
        // Both routines write to this board's widgets, so neither may outlive the visit.
        UtilCoroutine.ClearCoroutine(ref m_nextSeasonTimer, this);
        UtilCoroutine.ClearCoroutine(ref m_continueRoutine, this);
    }
}
