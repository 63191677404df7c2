/*
 * Runs the animal rankings popup: it follows the tabs, requests the matching ranking and fills the
 * list once the answer comes. A tab leads to SelectStageSlot or OnToggleClickDuel, which put up
 * the loading mark and pass ActiveAnimalSlot or ActiveDuelSlot along as the callback. That
 * callback drops the answer if the popup has closed or the other main tab is up; otherwise it
 * resets the wrapping list, whose item callback fills the rows from RankingManager's records.
 */
using Game.Core.Utilities;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Animals;

/// <summary>
/// The animal rankings: the animal tab lists a stage's best hunter of every animal, each opening that animal's
/// ranking; the compete tab lists the compete ranking worldwide or of the player's country, the own row pinned.
/// </summary>
public sealed partial class PanelPopupRankingAnimal : UIPopupPanel
{
    public enum RankingAnimalTypes { Animal = 0, Duel = 1 }

    /// <summary>
    /// Global and Local equal the sub-tabs' toggle indexes. None means that no sub-tab has been
    /// chosen since the popup opened.
    /// </summary>
    public enum DuelState { None = -1, Global = 0, Local = 1 }

    private RankingAnimalTypes m_MainToggleState = RankingAnimalTypes.Animal;
    private DuelState m_DuelState = DuelState.None;
    private int m_SelectStageID;
    private bool m_isShown;

    public RankingAnimalTypes MainToggleState => m_MainToggleState;
    public DuelState CurrentDuelState => m_DuelState;
    public int SelectStageID => m_SelectStageID;
    public int DuelRowCount { get; private set; }
    public int AnimalRowCount { get; private set; }
    public int MyDuelPosition => m_duelList?.Fixed.TargetIndex ?? -1;

    private void Bind()
    {
        m_ToggleController?.SetCallback(toggle => OnToggle((RankingAnimalTypes)toggle.ToggleIndex));
        m_DuelToggleController?.SetCallback(toggle => OnToggleClickDuel((DuelState)toggle.ToggleIndex));
        if (m_wrapAnimal is not null)
            m_wrapAnimal.onInitializeItem = UpdateAnimalSlot;
        if (m_wrapDuelPlayer is not null)
            m_wrapDuelPlayer.onInitializeItem = UpdateDuelSlot;
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_isShown = true;
        // OnToggleClickDuel ignores a state that is already set, so going back to None is what
        // makes the compete tab send a new request after each opening.
        m_DuelState = DuelState.None;
        m_ToggleController?.ResetToggle(0, true);
    }

    public void OnToggle(RankingAnimalTypes state)
    {
        m_MainToggleState = state;
        // Brings the marks in line when the tab is chosen from code and not by a tap. This method
        // is itself the controller's callback, hence false here where OnIn passes true.
        m_ToggleController?.ResetToggle((int)state, false);
        if (state == RankingAnimalTypes.Animal)
        {
            // Without a chosen lure there is no current stage yet: the first one.
            SelectStageSlot(Math.Max(1, AccountManager.Instance.CurrStageID), true);
            return;
        }
        // From None the first sub-tab is chosen; otherwise the one shown keeps its list.
        if (m_DuelState == DuelState.None)
        {
            m_DuelToggleController?.ResetToggle(-1, true);
            return;
        }
        m_DuelToggleController?.ResetToggle((int)m_DuelState, true);
        // The animal tab may have left the loading mark up, and the unchanged sub-tab sends no
        // request whose answer would take it down.
        ShowLoading(false);
    }

    /// <summary>Shows a stage's top rankers; the same stage again only when forced.</summary>
    public void SelectStageSlot(int stageID, bool force)
    {
        if (stageID == m_SelectStageID && !force)
            return;
        m_SelectStageID = stageID;
        // A forced call comes from the tab, so the picker has to be told the stage. An unforced
        // one comes from OnClickStageSlot with the picker's own stage, which it already shows.
        if (force)
            m_StageSlotInfo?.SetStageSlot(stageID);
        ShowLoading(true);
        RankingManager.Instance.SendSearchAnimalTopRankerInfo(stageID, ActiveAnimalSlot);
    }

    // Told by the stage picker after either of its buttons.
    public void OnClickStageSlot()
    {
        if (m_StageSlotInfo is not null)
            SelectStageSlot(m_StageSlotInfo.CurrStageID, false);
    }

    private void ShowLoading(bool loading)
    {
        GameObjectUtility.SafeSetActive(m_objLoading, loading);
        GameObjectUtility.SafeSetActive(m_objListObject, !loading);
    }

    private void ActiveAnimalSlot()
    {
        // The answer can come after the popup was closed or the compete tab was chosen, and it
        // must not take down a loading mark that belongs to the other tab's request.
        if (!m_isShown || m_MainToggleState != RankingAnimalTypes.Animal)
            return;
        ShowLoading(false);
        AnimalRowCount = RankingManager.Instance.GetAnimalTopRankInfoCount(m_SelectStageID);
        m_wrapAnimal?.ResetContents(AnimalRowCount, 0, WrapContentMoveTypes.LeftorTop, null, false, 8, 0.02f);
    }

    private void UpdateAnimalSlot(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotRankingAnimal>() is { } slot)
            slot.UpdateData(realIndex, m_SelectStageID);
    }

    public void OnToggleClickDuel(DuelState state)
    {
        if (state == m_DuelState)
            return;
        // The pinned row and the scroll position belong to the board being left, so they go before
        // the new records arrive; otherwise the old own rank would stand over the other board.
        m_duelList?.Fixed.Clear();
        m_duelList?.Scroll.ResetPosition();
        // Set before the request is sent, because ActiveDuelSlot and UpdateDuelSlot read this
        // field to pick the worldwide or the local records.
        m_DuelState = state;
        m_DuelToggleController?.ResetToggle((int)state, false);
        ShowLoading(true);
        RankingManager.Instance.SendSearchRankingInfo(ERankingType.Duel, ActiveDuelSlot, state == DuelState.Local ? 1 : 0);
    }

    private void ActiveDuelSlot()
    {
        if (!m_isShown || m_MainToggleState != RankingAnimalTypes.Duel || m_duelList is null)
            return;
        ShowLoading(false);
        if (RankingManager.Instance.GetDuelRankingInfo(m_DuelState == DuelState.Local)?.RankingRecordInfos is not { } records)
            return;
        DuelRowCount = records.Count;
        var account = AccountManager.Instance;
        // Entries of the record list may be null, so that is checked before the PID is read.
        var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
        if (mine is null)
        {
            m_duelList.Wrap.ResetContents(records.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
            m_duelList.Fixed.Clear();
            return;
        }
        // Keeps the own position inside the list: with 50 records a position of 73 becomes 49. The
        // inner Max holds the upper bound at 0 or more, since Math.Clamp throws when the upper
        // bound is below the lower one.
        int position = Math.Clamp(RankedRows.PositionOf(mine, records.Count), 0, Math.Max(0, records.Count - 1));
        m_duelList.Wrap.ResetContents(records.Count, position, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        m_duelList.Fixed.Activate(position);
        m_SlotMy?.SetRankInfo(mine.PID, mine.RankingProfileInfo, EItemType.None, 0, mine.Rank, 0, mine.Score, false);
    }

    // A row without its rank's record stays empty rather than showing the own record again.
    private void UpdateDuelSlot(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotRankPlayerInfo>() is not { } slot)
            return;
        var record = RankedRows.RecordAt(RankingManager.Instance.GetDuelRankingInfo(m_DuelState == DuelState.Local)?.RankingRecordInfos, realIndex);
        if (record is null)
        {
            row.SetActive(false);
            return;
        }
        slot.SetRankInfo(record.PID, record.RankingProfileInfo, EItemType.None, 0, record.Rank, 0, record.Score, false);
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        // From here on the answers to requests still under way are ignored by both callbacks.
        m_isShown = false;
        m_duelList?.Scroll.ResetPosition();
    }
}
