/*
 * Runs the licence screen from opening to closing: it picks a stage, joins the stage's perk rows
 * with the account's records and hands the result to the pooled list items. OnIn fills the strip,
 * selects a stage and subscribes to the server's answers; SelectStage leads through
 * UpdatePerksState to ShowPerkList, which fills the list after the intro animation. A click on a
 * row's button comes back through ShowUpgradePopup, which sends an unlock request or opens a
 * re-roll popup. The answers rebind the listed data to the account's current records before rows
 * are redrawn. OnOut undoes the subscriptions, stops the routines and resets the selection, so the
 * next OnIn starts afresh.
 */
using System.Collections;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using VARN.ReferenceTable;
using static Vendrel.Protocol.GS2CProtocolData;
using Vendrel.Shared;
using Game.Ui.Theme;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Widgets;

namespace Game.Ui.Screens.Equipment.Licence;

/// <summary>
/// The hunting licence screen: a strip of the stages that have licence perks and, for the selected stage, its perks
/// with their values. A perk is unlocked once with licence tokens and then re-rolled in its popup.
/// </summary>
public sealed partial class PanelPopupLicense : UIPopupPanel
{
    /// <summary>
    /// Unlock spends licence tokens through a request to the server; Upgrade opens the popup that
    /// fits the perk's number of values.
    /// </summary>
    public enum BtnEventType { Unlock = 0, Upgrade = 1 }

    /// <summary>
    /// The selected stage's perks in OrderID order; the list's realIndex points straight into it,
    /// so its order and the rows shown must change together.
    /// </summary>
    public readonly List<LicenceData> m_listLicenceData = new();
    /// <summary>
    /// Stage ids in ascending order. The strip's realIndex and the arrows both index into it.
    /// </summary>
    public readonly List<int> m_listLicenceStageData = new();
    /// <summary>
    /// Zero means that no stage is selected, which is the state between OnOut and the next
    /// selection.
    /// </summary>
    public int m_SelectedStageID { get; private set; }
    /// <summary>
    /// Maps a pooled item's scene object, which is what the wrap list passes to its callbacks, to
    /// the component that draws it.
    /// </summary>
    public readonly Dictionary<SceneObject, UIObjectStageData> m_dicStageItems = new();
    public readonly Dictionary<SceneObject, UISlotLicence> m_dicLicenceItems = new();
    /// <summary>
    /// Scratch list shared by UpdatePerksState, RefreshUnlockState and OnUpdateStageItem. Its
    /// content lasts until the next of them runs, so take what is needed from it before refreshing
    /// a list.
    /// </summary>
    private readonly List<CRefLicensePerk> m_listTempPerks = new();
    private Routine? m_perkListRoutine;
    private Routine? m_pointTooltipRoutine;
    private Action? m_onLanguage;

    /// <summary>
    /// Wires clicks and list callbacks once, at the end of Build. Inactive children are included
    /// because pooled items may be switched off at this point and would otherwise be missing from
    /// the maps.
    /// </summary>
    private void Bind()
    {
        GameObjectUtility.SafeSetClickEvent(btnPointTooltip?.SceneObject, OnClickPointToolTip);
        if (btnLeftStageArrow is not null)
            btnLeftStageArrow.OnClick = () => OnClickArrow(btnLeftStageArrow);
        if (btnRightStageArrow is not null)
            btnRightStageArrow.OnClick = () => OnClickArrow(btnRightStageArrow);
        GameObjectUtility.SafeSetActive(btnLeftStageArrow, false);
        GameObjectUtility.SafeSetActive(btnRightStageArrow, false);
        if (wrapContentStage is not null)
        {
            wrapContentStage.onInitializeItem = OnUpdateStageItem;
            wrapContentStage.onMoveItem = OnMoveStageItem;
            foreach (var stage in wrapContentStage.SceneObject.GetComponentsInChildren<UIObjectStageData>(includeInactive: true))
            {
                m_dicStageItems[stage.SceneObject] = stage;
                GameObjectUtility.SafeSetClickEvent(stage.SceneObject, () => OnClickStageItem(stage));
            }
        }
        if (wrapContentLicence is not null)
        {
            wrapContentLicence.onInitializeItem = OnUpdateLicenceItem;
            foreach (var slot in wrapContentLicence.SceneObject.GetComponentsInChildren<UISlotLicence>(includeInactive: true))
                m_dicLicenceItems[slot.SceneObject] = slot;
        }
        // The callback is static and shared by the slots, so the panel bound last receives the
        // button clicks.
        UISlotLicence.SetUpgradeCallback(ShowUpgradePopup);
    }

    protected override void OnIn(bool isFirstCall)
    {
        // Removing before adding keeps one subscription even when OnIn runs again without an OnOut
        // between; otherwise one click or answer would be handled twice.
        UiScreen.Clicked -= OnGlobalClick;
        UiScreen.Clicked += OnGlobalClick;
        // OnOut may have stopped the timer that hides the bubble, so a bubble left open at closing
        // is put away here.
        GameObjectUtility.SafeSetActive(objectPointTooltip, false);
        // SelectStage returns early for the stage already selected, so the selection is cleared to
        // make it load the perks again.
        m_SelectedStageID = 0;
        m_listLicenceData.Clear();
        OnUpdateMoney();
        var account = AccountManager.Instance;
        // The highest unlocked stage is the default, and an equipped lure takes precedence. With
        // stage 5 unlocked and a lure of stage 3 equipped, the screen opens on stage 3.
        int stage = account.MaxUnlockStageID;
        if (account.GetEquippedAnimalLure() is { } lure)
            stage = lure.StageID;
        // The strip is filled before the selection, so that SelectStage finds items with stage ids
        // to highlight.
        LoadStageData(stage);
        SelectStage(stage);
        var network = QELNetworkManager.Instance;
        network.OnNotifyMoneyInfoCallback -= OnUpdateMoney;
        network.OnNotifyMoneyInfoCallback += OnUpdateMoney;
        network.OnUnlockLicensePerkCallback -= OnUnlockLicensePerk;
        network.OnUnlockLicensePerkCallback += OnUnlockLicensePerk;
        network.OnChangeLicensePerkCallback -= OnCallbackChangeLicensePerk;
        network.OnChangeLicensePerkCallback += OnCallbackChangeLicensePerk;
        network.OnSaveChangedLicensePerkCallback -= OnCallbackSavePerk;
        network.OnSaveChangedLicensePerkCallback += OnCallbackSavePerk;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onLanguage ??= RefreshTexts);
    }

    // The texts written from the tables follow a language change: the stage's name, the count and every row.
    private void RefreshTexts()
    {
        var row = DataManager.Instance.GetStageRef(m_SelectedStageID);
        GameObjectUtility.SafeText(labelTargetStage, row is null ? string.Empty : LocalizeUtility.Localize(row.StageName));
        RefreshUnlockState();
        // Slots without data are passed over; they get their texts in the new language when the
        // list next fills them.
        foreach (var slot in m_dicLicenceItems.Values)
            if (slot.IsValid)
                slot.Refresh();
        if (wrapContentStage is not null && m_listLicenceStageData.Count > 0)
            wrapContentStage.RefreshContents(m_listLicenceStageData.Count);
    }

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        UiScreen.Clicked -= OnGlobalClick;
        var network = QELNetworkManager.Instance;
        network.OnNotifyMoneyInfoCallback -= OnUpdateMoney;
        network.OnUnlockLicensePerkCallback -= OnUnlockLicensePerk;
        network.OnChangeLicensePerkCallback -= OnCallbackChangeLicensePerk;
        network.OnSaveChangedLicensePerkCallback -= OnCallbackSavePerk;
        // Stops a list fill still waiting for the intro, and the bubble's timer, so that neither
        // acts on a closed screen.
        UtilCoroutine.ClearCoroutine(ref m_perkListRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_pointTooltipRoutine, this);
        m_listTempPerks.Clear();
        // Clearing the items drops their hold on this visit's data and, for the perk slots, makes
        // IsValid false.
        foreach (var stage in m_dicStageItems.Values)
            stage.Clear();
        foreach (var slot in m_dicLicenceItems.Values)
            slot.Clear();
        m_SelectedStageID = 0;
        m_listLicenceData.Clear();
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    /// <summary>
    /// Fills the strip with every stage that has perks and scrolls it to the stage given. The strip is centred on
    /// that stage's own place in the list: stage ids need not run 1, 2, 3 without gaps.
    /// </summary>
    public void LoadStageData(int stageID)
    {
        DataManager.Instance.GetLIcencePerkStages(m_listLicenceStageData);
        // The arrows step to neighbours in this list and compare the next id with the highest
        // unlocked stage, which relies on ascending order.
        m_listLicenceStageData.Sort();
        int index = LicencePerkRules.StripIndex(m_listLicenceStageData, stageID);
        wrapContentStage?.ResetContents(m_listLicenceStageData.Count, index, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
    }

    /// <summary>
    /// Moves the highlight, writes the stage's name and rebuilds the perk list. Selecting the
    /// current stage again does nothing, so the list neither empties nor replays its entrance.
    /// </summary>
    public void SelectStage(int stage_id)
    {
        if (stage_id == m_SelectedStageID)
            return;
        // A pooled item that is switched off may still carry the id of a stage it showed earlier,
        // so it must be active as well to be highlighted.
        foreach (var stage in m_dicStageItems.Values)
            stage.SetSelected(stage.StageID == stage_id && stage._activeSelf);
        m_SelectedStageID = stage_id;
        var row = DataManager.Instance.GetStageRef(stage_id);
        GameObjectUtility.SafeText(labelTargetStage, row is null ? string.Empty : LocalizeUtility.Localize(row.StageName));
        UpdatePerksState();
    }

    /// <summary>
    /// Joins the table's perks for the stage with the account's records by PerkID. A perk without a
    /// record keeps dataGained null, which is what the rows read as locked.
    /// </summary>
    public void UpdatePerksState()
    {
        m_listLicenceData.Clear();
        DataManager.Instance.GetLicencePerkInfos(m_listTempPerks, m_SelectedStageID);
        var owned = AccountManager.Instance.GetLicencePerk(m_SelectedStageID);
        foreach (var row in m_listTempPerks)
            m_listLicenceData.Add(new LicenceData { infoPerk = row, dataGained = owned?.FirstOrDefault(p => p is not null && p.PerkID == row.PerkID) });
        WriteUnlockState(owned?.Count ?? 0, m_listTempPerks.Count);
        m_listLicenceData.Sort((a, b) => a.infoPerk!.OrderID.CompareTo(b.infoPerk!.OrderID));
        // Empties the list at once, so the previous stage's rows are not left standing while
        // ShowPerkList waits for the intro.
        wrapContentLicence?.ResetContents(0);
        UtilCoroutine.PlayCoroutine(ref m_perkListRoutine, ShowPerkList(), this);
    }

    // The rows come in once the screen has finished growing in.
    private IEnumerator ShowPerkList()
    {
        // Without an intro animation the condition is false and the list is filled without
        // waiting.
        while (IntroAnimation?.IsPlaying(Transform) ?? false)
            yield return null;
        m_perkListRoutine = null;
        wrapContentLicence?.ResetContents(m_listLicenceData.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
    }

    private void WriteUnlockState(int records, int rows) =>
        GameObjectUtility.SafeText(labelTargetStageUnlockState, LocalizeUtility.LocalizeFormat("LicensePerkUnlockedState", records, rows));

    /// <summary>
    /// Recounts after an unlock or a language change, and updates the selected stage's badge if its
    /// item is in view. The badge is the number of perks still locked, never below zero: 6 rows and
    /// 2 records give 4.
    /// </summary>
    public void RefreshUnlockState()
    {
        int rows = 0;
        DataManager.Instance.GetLicencePerkInfos(m_listTempPerks, m_SelectedStageID);
        rows = m_listTempPerks.Count;
        int records = AccountManager.Instance.GetLicencePerk(m_SelectedStageID)?.Count ?? 0;
        WriteUnlockState(records, rows);
        foreach (var stage in m_dicStageItems.Values)
            if (stage._activeSelf && stage.StageID == m_SelectedStageID)
                stage.UpdateBadgeCount(Math.Max(0, rows - records));
    }

    /// <summary>
    /// Redraws the pooled slot showing this perk, if there is one. A perk scrolled out of view
    /// needs nothing, as OnUpdateLicenceItem gives its slot the current data when it comes back.
    /// </summary>
    public void RefreshLicenceItem(int perk_id, bool update_slot = true)
    {
        foreach (var slot in m_dicLicenceItems.Values)
        {
            if (slot.IsValid && slot.PerkID == perk_id)
            {
                slot.Refresh();
                return;
            }
        }
    }

    /// <summary>
    /// Called by the strip to fill a pooled item. realIndex is the place in m_listLicenceStageData,
    /// and an index outside it is ignored.
    /// </summary>
    private void OnUpdateStageItem(SceneObject row, int index, int realIndex)
    {
        if (!m_dicStageItems.TryGetValue(row, out var slot) || realIndex < 0 || realIndex >= m_listLicenceStageData.Count)
            return;
        int stage = m_listLicenceStageData[realIndex];
        DataManager.Instance.GetLicencePerkInfos(m_listTempPerks, stage);
        // An account without records for the stage counts as zero, so the badge then shows the
        // full number of perks.
        int badge = m_listTempPerks.Count - (AccountManager.Instance.GetLicencePerk(stage)?.Count ?? 0);
        slot.SetData(DataManager.Instance.GetStageRef(stage), badge, stage == m_SelectedStageID);
        OnMoveStageItem();
    }

    /// <summary>
    /// Shows or hides the arrows by how far the strip is scrolled, not by which stage is selected.
    /// Filling an item calls it too, so the arrows are right before the first drag.
    /// </summary>
    private void OnMoveStageItem()
    {
        if (wrapContentStage is null)
            return;
        GameObjectUtility.SafeSetActive(btnLeftStageArrow, !wrapContentStage.IsScrollStarted());
        GameObjectUtility.SafeSetActive(btnRightStageArrow, !wrapContentStage.IsScrollCompleted());
    }

    private void OnUpdateLicenceItem(SceneObject row, int index, int realIndex)
    {
        if (m_dicLicenceItems.TryGetValue(row, out var slot) && realIndex >= 0 && realIndex < m_listLicenceData.Count)
            slot.SetData(m_listLicenceData[realIndex], OnRewardClick);
    }

    public void OnClickStageItem(UIObjectStageData stage)
    {
        if (!stage.IsLocked && stage.StageID > 0)
            SelectStage(stage.StageID);
    }

    /// <summary>The arrows move the selection, never past the highest unlocked stage; they leave the strip where it is.</summary>
    public void OnClickArrow(GameButton arrow)
    {
        // With stages 1, 2 and 4 and stage 2 selected, the place is 1: left selects stage 1, and
        // right selects stage 4 if the highest unlocked stage is at least 4. A stage missing from
        // the list gives -1, from which left does nothing and right tries the first stage.
        int at = m_listLicenceStageData.IndexOf(m_SelectedStageID);
        if (arrow == btnLeftStageArrow)
        {
            if (at > 0)
                SelectStage(m_listLicenceStageData[at - 1]);
            return;
        }
        if (at >= m_listLicenceStageData.Count - 1)
            return;
        int next = m_listLicenceStageData[at + 1];
        if (next <= AccountManager.Instance.MaxUnlockStageID)
            SelectStage(next);
    }

    /// <summary>
    /// Takes the button clicks of the slots and is also called by OnUnlockLicensePerk. The perk's
    /// kind decides which of the two re-roll popups opens.
    /// </summary>
    public void ShowUpgradePopup(LicenceData data, BtnEventType type)
    {
        if (data.infoPerk is not { } row)
            return;
        if (type == BtnEventType.Unlock)
        {
            // Nothing changes on screen yet: the row is redrawn in OnUnlockLicensePerk when the
            // server answers. With too few tokens a notice opens instead and no request is sent.
            if (AccountManager.Instance.IsLicenceTokenCheck(row.TokenAmount))
                QELNetworkManager.Instance.SendUnlockLicensePerkReq(row.PerkID);
            else
                UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.CostCaughtShort, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        var prefabs = PrefabManager.Instance;
        if (LicencePerkRules.IsOneValue(data.Kind))
        {
            if (prefabs.panelPopup1PropLicencePerk is { } one)
            {
                // The popup is given its perk before it is played, so the data is there when it
                // opens.
                one.m_targetData = data;
                UIPopupPanelManager.PlayPopup(one, false, UIPopupLevel.Bottom);
            }
            return;
        }
        if (prefabs.panelPopup2PropLicencePerk is { } two)
        {
            two.SetData(data);
            UIPopupPanelManager.PlayPopup(two, false, UIPopupLevel.Bottom);
        }
    }

    private void OnUnlockLicensePerk(CLicensePerkInfo info)
    {
        // An answer for a perk outside the stage now listed is ignored here; its record is read
        // from the account when its stage is selected.
        var data = m_listLicenceData.FirstOrDefault(d => d.PerkID == info.PerkID);
        if (data is null)
            return;
        RebindAll();
        // The account's own record is preferred. The answer's record fills in if the lookup found
        // none, so the row still shows as unlocked.
        data.dataGained ??= info;
        RefreshUnlockState();
        RefreshLicenceItem(info.PerkID);
        // Goes straight on to the re-roll popup for the perk just unlocked.
        ShowUpgradePopup(data, BtnEventType.Upgrade);
    }

    private void OnCallbackChangeLicensePerk(CChangeLicensePerkAck ack)
    {
        if (ack.ErrorCode != EErrorCode.SUCCESS || ack.LicensePerkInfo is not { } info)
            return;
        RebindAll();
        // A one-value perk's row is redrawn as soon as the re-roll is answered. A two-value perk's
        // row is left alone here and redrawn by OnCallbackSavePerk.
        if (m_listLicenceData.FirstOrDefault(d => d.PerkID == info.PerkID) is { } data && LicencePerkRules.IsOneValue(data.Kind))
            RefreshLicenceItem(info.PerkID);
    }

    private void OnCallbackSavePerk(CSaveChangedLicensePerkAck ack)
    {
        if (ack.ErrorCode != EErrorCode.SUCCESS)
            return;
        RebindAll();
        RefreshLicenceItem(ack.PerkID);
    }

    /// <summary>
    /// Renews the record in the whole list rather than just the answered perk, since the other
    /// entries may hold replaced records as well.
    /// </summary>
    private void RebindAll()
    {
        foreach (var data in m_listLicenceData)
            data.Rebind();
    }

    private void OnUpdateMoney() => GameObjectUtility.SafeText(labelToken, UIUtility.GetNumberChange(AccountManager.Instance.LicenceToken));

    // Below the icon for the top row, above it for the others, so the tooltip stays on screen.
    private void OnRewardClick(Widget icon, string message, bool isTop)
    {
        if (transTooltip is null || uiTooltip is null)
            return;
        var centre = icon.Rect.Centre;
        // With y growing downwards, +110 is below the icon and -110 above: an icon centred at y
        // 300 gets its tooltip at 410 or 190.
        transTooltip.Position = centre + new System.Numerics.Vector2(0, isTop ? 110 : -110);
        uiTooltip.SetToolTipMsg(message, string.Empty);
        uiTooltip.SetActive(true);
    }

    /// <summary>
    /// A click on any widget that reports to UiScreen puts the reward tooltip away.
    /// </summary>
    private void OnGlobalClick(Widget clicked) => uiTooltip?.SetActive(false);

    private void OnClickPointToolTip()
    {
        // Clicks are ignored while the bubble is open, so they do not extend its two seconds.
        if (objectPointTooltip is null || objectPointTooltip.ActiveSelf)
            return;
        objectPointTooltip.SetActive(true);
        UtilCoroutine.PlayCoroutine(ref m_pointTooltipRoutine, Utility.CoDelay(2f, () => objectPointTooltip.SetActive(false)), this);
    }
}
