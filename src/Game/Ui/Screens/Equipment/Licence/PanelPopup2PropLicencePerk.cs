/*
 * Drives the popup in which a weight perk is rolled and the result is then saved or discarded.
 * SetData must run before the panel comes in, as it stores the target and picks the mode that OnIn
 * opens with. A roll goes from OnClickDraw to the server and back through
 * OnCallbackChangeLicensePerk to PlayDrawResult, which ends by offering save and discard. Both of
 * those answers meet in OnSettled, which closes the popup or resets it for another roll, depending
 * on the mode it was opened in.
 */
using System.Collections;
using Game.Core.Utilities;
using Game.Economy;
using Game.Equipment;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using MenuState = Game.Equipment.LicencePerkRules.MenuState;

namespace Game.Ui.Screens.Equipment.Licence;

/// <summary>
/// The re-roll of a weight perk: a roll leaves new values beside the current ones on the server, and the player
/// then saves or discards them. Opened for a result still pending, it offers only that choice and closes after it.
/// </summary>
public sealed partial class PanelPopup2PropLicencePerk : PanelPopupDisplay
{
    public PanelPopupLicense.LicenceData? m_targetData { get; private set; }
    public bool m_isAniEventOn { get; private set; }
    /// <summary>
    /// The mode chosen in SetData; it stays fixed while the popup is open, so OnSettled can tell
    /// why it was opened.
    /// </summary>
    public MenuState m_menuState { get; private set; }
    /// <summary>
    /// The state the buttons show now. It moves from Draw to None to ApplyOrDiscard during a roll
    /// while m_menuState stays at Draw.
    /// </summary>
    private MenuState m_shownState;
    private Routine? m_reveal;
    private Routine? m_rollEvents;
    private Action? m_onLanguage;

    public bool IsRevealing => m_reveal is not null;

    public MenuState ShownState => m_shownState;

    /// <summary>The target, and the mode: save or discard when its record holds rolled values, else a roll.</summary>
    public void SetData(PanelPopupLicense.LicenceData? data)
    {
        m_targetData = data;
        m_menuState = data?.dataGained?.TempValuesInfo is not null ? MenuState.ApplyOrDiscard : MenuState.Draw;
    }

    protected override void OnIn(bool isFirstCall)
    {
        var network = QELNetworkManager.Instance;
        // Each handler is removed before it is added, so opening again without a close between
        // does not make one answer run twice.
        network.OnChangeLicensePerkCallback -= OnCallbackChangeLicensePerk;
        network.OnChangeLicensePerkCallback += OnCallbackChangeLicensePerk;
        network.OnSaveChangedLicensePerkCallback -= OnCallbackSavePerk;
        network.OnSaveChangedLicensePerkCallback += OnCallbackSavePerk;
        network.OnDiscardChangedLicensePerkCallback -= OnCallbackDiscardPerk;
        network.OnDiscardChangedLicensePerkCallback += OnCallbackDiscardPerk;
        Refresh(true);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onLanguage ??= RefreshTexts);
        if (m_targetData?.infoPerk is { } row)
            scriptBtnDraw?.SetCostButton((ECostType)row.CostType, row.CostPerRoll, (type, price) => OnClickDraw(type, price));
        // Comes after Refresh, so the values are in place when the buttons for the opening mode
        // appear.
        UpdateMenuState(m_menuState);
    }

    private void RefreshTexts()
    {
        GameObjectUtility.SafeText(labelTitle, m_targetData?.GetName() ?? string.Empty);
        GameObjectUtility.SafeText(labelDesc, m_targetData?.GetDesc() ?? string.Empty);
    }

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        var network = QELNetworkManager.Instance;
        network.OnChangeLicensePerkCallback -= OnCallbackChangeLicensePerk;
        network.OnSaveChangedLicensePerkCallback -= OnCallbackSavePerk;
        network.OnDiscardChangedLicensePerkCallback -= OnCallbackDiscardPerk;
        m_targetData = null;
        m_isAniEventOn = false;
        UtilCoroutine.ClearCoroutine(ref m_reveal, this);
        UtilCoroutine.ClearCoroutine(ref m_rollEvents, this);
    }

    /// <summary>Only while the close button shows: a pending result must be saved or discarded.</summary>
    public override void OnBackButton()
    {
        // Also does nothing when there is no close button, since the pattern fails on null.
        if (btnClose is { SceneObject.ActiveSelf: true })
            OutNow(false);
    }

    /// <summary>
    /// Rebuilds both rows from the record and returns without a target. The rolled side is first
    /// reset to a question mark, then filled only if the record holds pending values.
    /// </summary>
    public void Refresh(bool load_init)
    {
        if (m_targetData?.infoPerk is not { } row)
            return;
        GameObjectUtility.SafeText(labelDesc, m_targetData.GetDesc());
        var record = m_targetData.dataGained;
        // Without a gained record, both values stand at the bottom of their ranges.
        int value1 = record?.Value1 ?? row.Variable0Min, value2 = record?.Value2 ?? row.Variable1Min;
        beforeData1.SetData(row.Variable0Min, row.Variable0Max, value1);
        beforeData2.SetData(row.Variable1Min, row.Variable1Max, value2);
        // Sets the baseline to the current value, which the SetData calls below need for their
        // marks. With a current 300 and a pending 450, the row is marked by comparing 450 with
        // 300.
        afterData1.InitData(row.Variable0Min, row.Variable0Max, value1);
        afterData2.InitData(row.Variable1Min, row.Variable1Max, value2);
        if (record?.TempValuesInfo is { } temp)
        {
            afterData1.SetData(row.Variable0Min, row.Variable0Max, temp.Value1);
            afterData2.SetData(row.Variable1Min, row.Variable1Max, temp.Value2);
        }
    }

    public void UpdateMenuState(MenuState state)
    {
        m_shownState = state;
        // The choice depends on the record as well as the state, so a changed record needs a
        // Rebind before this call.
        var shown = LicencePerkRules.Buttons(state, m_targetData?.dataGained);
        GameObjectUtility.SafeSetActive(btnClose, shown.CloseAndDraw);
        GameObjectUtility.SafeSetActive(objRootDraw, shown.CloseAndDraw);
        GameObjectUtility.SafeSetActive(btnSave, shown.Save);
        GameObjectUtility.SafeSetActive(objDisabledSave, shown.SaveGreyed);
        GameObjectUtility.SafeSetActive(btnDiscard, shown.Discard);
        GameObjectUtility.SafeSetActive(objDisabledDiscard, shown.DiscardGreyed);
    }

    /// <summary>One roll; ignored during a reveal; too little coin or cash closes the popup for the shop.</summary>
    public void OnClickDraw(ECostType costType, int price)
    {
        if (m_reveal is not null || m_targetData?.infoPerk is not { } row)
            return;
        if (AccountManager.Instance.CostCheck(costType, price))
        {
            QELNetworkManager.Instance.SendChangeLicensePerkReq(row.PerkID, false);
            return;
        }
        // OnBackButton is handed over as the way to close, so it closes the popup only while the
        // close button shows.
        ShopManager.Instance.ShowShortage(costType, OnBackButton);
    }

    public void OnClickSave()
    {
        if (m_targetData is { } data)
            QELNetworkManager.Instance.SendSaveChangedLicensePerkReq(data.PerkID);
    }

    public void OnClickDiscard()
    {
        if (m_targetData is { } data)
            QELNetworkManager.Instance.SendDiscardChangedLicensePerkReq(data.PerkID);
    }

    public void OnClickClose()
    {
        if (m_targetData is not null)
            OutNow(false);
    }

    private void OnCallbackChangeLicensePerk(CChangeLicensePerkAck ack)
    {
        if (!_activeSelf)
            return;
        if (ack.ErrorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)ack.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        // The acknowledgement's values are not read here: PlayDrawResult takes them from the
        // record, so it has to be rebound first.
        m_targetData?.Rebind();
        UtilCoroutine.PlayCoroutine(ref m_reveal, PlayDrawResult(), this);
    }

    private void OnCallbackSavePerk(CSaveChangedLicensePerkAck ack) => OnSettled((int)ack.ErrorCode);

    private void OnCallbackDiscardPerk(EErrorCode err) => OnSettled((int)err);

    // Opened for a pending result, the popup has done its work once the result is settled.
    private void OnSettled(int code)
    {
        if (!_activeSelf)
            return;
        if (code != 0)
        {
            // After a failed save or discard, a popup opened for a pending result closes once the
            // notice is confirmed; one opened for rolling stays as it was, with its choice still
            // on screen.
            UIPopupPanelManager.Instance.SetNoticeError(code, NoticeButtonType.Ok, () =>
            {
                if (m_menuState != MenuState.Draw)
                    OutNow(false);
            }, null, UIPopupLevel.Top);
            return;
        }
        if (m_menuState != MenuState.Draw)
        {
            OutNow(false);
            return;
        }
        // The order matters: Refresh reads the rebound record. If that now holds 450 and nothing
        // pending, the current side shows it, the rolled side returns to a question mark, and the
        // next roll is compared with 450.
        m_targetData?.Rebind();
        Refresh(false);
        UpdateMenuState(MenuState.Draw);
    }

    public void OnEventAnimation() => m_isAniEventOn = true;

    /// <summary>Shows the rolled values once the roll animation reaches its event, or its end when it has none.</summary>
    public IEnumerator PlayDrawResult()
    {
        // Lowered before the event track starts, or a flag left from an earlier roll would end the
        // wait at once.
        m_isAniEventOn = false;
        // The buttons leave the Draw state for the length of the roll; the state after the wait
        // brings up the choice.
        UpdateMenuState(MenuState.None);
        double start = Time.Now;
        float length = aniDraw?.Length ?? 0f;
        if (objRootRoll is not null)
            aniDraw?.Play(objRootRoll.Transform);
        if (aniDrawEvents is not null)
            UtilCoroutine.PlayCoroutine(ref m_rollEvents, aniDrawEvents.Play(() => false), this);
        // Normally ends at the event at 0.6, in time for the value's fade; the clip's length is
        // the limit if the event does not come, and without a clip there is no wait.
        while (!m_isAniEventOn && Time.Now - start < length)
            yield return null;
        // If the target or its pending values are missing, the rolled rows keep what they showed.
        if (m_targetData is { infoPerk: { } row, dataGained.TempValuesInfo: { } temp })
        {
            afterData1.SetData(row.Variable0Min, row.Variable0Max, temp.Value1);
            afterData2.SetData(row.Variable1Min, row.Variable1Max, temp.Value2);
        }
        UpdateMenuState(MenuState.ApplyOrDiscard);
        // Lifts the lock that OnClickDraw tests, so a new roll can start after this result is
        // settled.
        m_reveal = null;
    }
}
