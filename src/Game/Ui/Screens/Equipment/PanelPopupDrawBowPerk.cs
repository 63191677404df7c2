/*
 * Puts the draw's rules in m_flow and lets the popup turn clicks and server answers into calls on
 * it, then show where it stands. OnClickDraw sends a request; the answer starts the Reveal
 * coroutine, which ends in FinishReveal and the DrawResult state. There the player marks the old
 * or the new perk, OnClickSelectPerk sends the decision, and OnConfirmAnswer closes the popup,
 * returns to slot selection or stays. The target has to be set before the popup opens, because
 * OnIn hands it to the flow and OnOut clears it.
 */
using System.Collections;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Equipment;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using VARN.ReferenceTable;
using Vendrel.Shared;
using DrawnPerk = Vendrel.Shared.CBowPartsInfo.CDrawBowPerkInfo;
using State = Game.Equipment.BowPerkDrawFlow.State;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The perk draw of one bow part: choose a slot, draw one perk or several for cash, watch the reels, then keep the
/// new perk or the old one. A draw left undecided waits on the server and comes back, here, at the next lobby visit.
/// </summary>
public sealed partial class PanelPopupDrawBowPerk : PanelPopupDisplay
{
    /// <summary>The part worked on; the opener sets it.</summary>
    public AccountManager.CBowPartsData? m_targetData;

    public readonly BowPerkDrawFlow m_flow = new();
    /// <summary>
    /// The popup's own state, which the slot, skip, choice and confirm clicks test before they act.
    /// </summary>
    public State m_state { get; private set; }
    /// <summary>
    /// Filled by Reveal with the perks of the target part, from which the reels take their decoys.
    /// </summary>
    public readonly List<CRefBowPerk> m_listPerkInfos = new();
    private bool m_isPlayTwinkle;
    public List<DrawnPerk?> m_listDrawedBowPerk { get; private set; } = new();
    /// <summary>
    /// Kept so that a skip or the closing of the popup can stop a reveal halfway.
    /// </summary>
    private Routine? m_reveal;

    public void SetData(AccountManager.CBowPartsData? data) => m_targetData = data;

    protected override void OnIn(bool isFirstCall)
    {
        var network = QELNetworkManager.Instance;
        // Each handler is removed before it is added, so opening twice without a close still
        // leaves one subscription; with two, one answer would be handled twice.
        network.OnDrawBowPerkCallback -= OnDrawBowPerkCallback;
        network.OnDrawBowPerkCallback += OnDrawBowPerkCallback;
        network.OnSaveBowPerkCallback -= OnSaveBowPerkCallback;
        network.OnSaveBowPerkCallback += OnSaveBowPerkCallback;
        network.OnDiscardBowPerkCallback -= OnDiscardBowPerkCallback;
        network.OnDiscardBowPerkCallback += OnDiscardBowPerkCallback;
        m_state = State.None;
        // Must run before Current is tested below: opening on a part with an undecided draw can
        // put the flow straight into DrawResult.
        m_flow.Open(m_targetData);
        var data = DataManager.Instance;
        GameObjectUtility.SafeText(labelDrawCountx1, "x1");
        scriptBtnDraw?.SetCostButton(ECostType.Cash, data.GetBowPartsPerkConfig<int>("BowPerkSingleDrawCashPrice"), (type, cost) => OnClickDraw(false, type, cost));
        GameObjectUtility.SafeText(labelDrawCountx50, string.Format(UIUtility.CultureInfo, "x{0}", data.GetBowPartsPerkConfig<int>("BowPerkMultiDrawCnt")));
        // Display text only; the cost set on the button below is the reduced price.
        GameObjectUtility.SafeText(labelOriginalCost, UIUtility.GetNumberChange(data.GetBowPartsPerkConfig<int>("BowPerkMultiDrawCashPriceOriginal")));
        scriptBtnDraw50?.SetCostButton(ECostType.Cash, data.GetBowPartsPerkConfig<int>("BowPerkMultiDrawCashPriceReduced"), (type, cost) => OnClickDraw(true, type, cost));
        if (m_flow.Current == State.DrawResult)
        {
            // The slot comes from the flow, not from a click, and passing false leaves the
            // current-perk card to SetState.
            RefreshBowPerks(m_flow.SelectedSlot);
            SelectPerkSlot(m_flow.SelectedSlot, false);
            SetState(State.DrawResult);
            return;
        }
        SetState(State.DrawSelect, 0);
    }

    protected override void OnOut(bool isCloseAll)
    {
        // Comes before the clearing below, because the equip panel refreshes itself from
        // scriptPerk while its rows still hold the perks last shown.
        if (PrefabManager.Instance.panelEquip is { _activeSelf: true } equip)
            equip.RefreshBowPerk(scriptPerk);
        m_isPlayTwinkle = false;
        m_targetData = null;
        // A reveal left running would go on writing to the widgets and reading the lists that are
        // emptied next.
        UtilCoroutine.ClearCoroutine(ref m_reveal, this);
        m_listPerkInfos.Clear();
        foreach (var row in m_dicPerkItems.Values)
            row.Clear();
        m_listDrawedBowPerk.Clear();
        m_flow.Close();
        m_state = State.None;
        var network = QELNetworkManager.Instance;
        network.OnDrawBowPerkCallback -= OnDrawBowPerkCallback;
        network.OnSaveBowPerkCallback -= OnSaveBowPerkCallback;
        network.OnDiscardBowPerkCallback -= OnDiscardBowPerkCallback;
    }

    /// <summary>The close button and the back key work only while choosing; a draw under way must be finished.</summary>
    public override void OnBackButton()
    {
        if (btnClose is { SceneObject.ActiveSelf: true })
            Out(false);
    }

    /// <summary>Shows the part's perk slots; for slot 0 the first slot with a perk is chosen. Returns the slot chosen.</summary>
    public byte RefreshBowPerks(byte target_slot)
    {
        // Without a target or its part info the count is 0, and every row is cleared.
        int slots = m_flow.Target?.infoParts?.MaxPerkSlot ?? 0;
        for (int i = 0; i < scriptPerk.Length; i++)
        {
            if (i >= slots)
            {
                scriptPerk[i].Clear();
                continue;
            }
            // Slots count from 1 and widgets from 0, which leaves slot 0 free to mean none. With a
            // MaxPerkSlot of 3, widgets 0 to 2 become slots 1 to 3 and the rest are cleared.
            byte slot = (byte)(i + 1);
            var perk = m_flow.Target?.GetPerkData(slot);
            // An empty slot and a perk ID without a reference row both end as a null row with
            // value 0. A row is found only through a perk, so perk cannot be null where its value
            // is read.
            var row = perk is null ? null : CReferenceManager.Instance.FindRefBowPerk(perk.PerkID);
            scriptPerk[i].SetData(slot, row, row is null ? 0 : perk!.PerkValue);
        }
        return target_slot == 0 ? BowPerkDrawFlow.FirstPerkSlot(m_flow.Target) : target_slot;
    }

    /// <summary>
    /// Stores the slot in the flow first, since the draw buttons are then refreshed from the flow's
    /// CanDraw. With apply_to_slot the slot's perk is also copied to the current-perk card, or the
    /// card is hidden when no active row matches.
    /// </summary>
    public void SelectPerkSlot(byte slot_index, bool apply_to_slot)
    {
        m_flow.SelectSlot(slot_index);
        // The test against 0 keeps a row that reports slot 0 from lighting up when nothing is
        // chosen.
        foreach (var slot in scriptPerk)
            slot.SetSelect(slot._activeSelf && slot.Slot == slot_index && slot_index != 0);
        if (apply_to_slot)
        {
            var match = scriptPerk.FirstOrDefault(s => s._activeSelf && s.Slot == slot_index && slot_index != 0);
            if (match is not null)
                scriptCurrPerkSelected?.SetValues(match);
            GameObjectUtility.SafeSetActive(scriptCurrPerkSelected, match is not null);
        }
        RefreshDrawButtons();
    }

    // Without a chosen slot there is nothing to re-roll, so both draw buttons wait.
    private void RefreshDrawButtons()
    {
        bool can = m_flow.CanDraw;
        foreach (var button in new[] { scriptBtnDraw, scriptBtnDraw50 })
            if (button?.SceneObject.GetComponent<GameButton>() is { } look)
                look.IsEnabled = can;
    }

    /// <summary>Whether the draw button of that kind can be pressed now.</summary>
    public bool IsDrawEnabled(bool multiple) =>
        (multiple ? scriptBtnDraw50 : scriptBtnDraw)?.SceneObject.GetComponent<GameButton>() is { IsEnabled: true } button && button.SceneObject.ActiveInHierarchy;

    private void OnClickPerkSlot(UISlotBowPerk slot)
    {
        // Clicks outside DrawSelect are dropped, so the slot cannot change under a running reveal
        // or an open decision.
        if (m_state == State.DrawSelect && !slot.IsLocked)
            SelectPerkSlot(slot.Slot, true);
    }

    /// <summary>Only with a slot chosen; too little cash asks to visit the shop instead.</summary>
    public void OnClickDraw(bool multiple, ECostType costType, int cost)
    {
        if (!m_flow.CanDraw || m_flow.Target is not { } part)
            return;
        if (AccountManager.Instance.CostCheck(costType, cost))
        {
            // Sending changes nothing on screen; the popup moves on when the answer reaches
            // OnDrawBowPerkCallback.
            QELNetworkManager.Instance.SendDrawBowPerkReq(multiple, part.BowPartsID, m_flow.SelectedSlot);
            return;
        }
        ShopManager.Instance.ShowShortage(costType, () =>
        {
            if (btnClose is { SceneObject.ActiveSelf: true })
                Out(false);
        });
    }

    private void OnDrawBowPerkCallback(int bowPartsID, byte slot, List<DrawnPerk> drawn)
    {
        // The active test stands first, so an answer that arrives after closing does not touch the
        // flow. An answer the flow turns down starts no reveal.
        if (!_activeSelf || !m_flow.OnDrawAnswer(bowPartsID, slot, drawn))
            return;
        UtilCoroutine.PlayCoroutine(ref m_reveal, Reveal(drawn), this);
    }

    /// <summary>
    /// Plays one turn of the reels for each drawn perk, then shows the result; FinishReveal can cut
    /// it short at any wait.
    /// </summary>
    private IEnumerator Reveal(List<DrawnPerk> drawn)
    {
        SetState(State.Draw);
        // GetBowPerkList also fills the decoy list here. With nothing drawn, no target or no
        // decoys the reels are left out and the result follows at once; an empty list would also
        // break the random index below.
        if (drawn.Count == 0 || m_flow.Target is not { } part || !DataManager.Instance.GetBowPerkList(m_listPerkInfos, part.BowPartsID) || m_listPerkInfos.Count == 0)
        {
            FinishReveal();
            yield break;
        }
        float reel = aniDraw?.Length ?? 0;
        // Several perks get half a second each to be read. Ten perks on a one-second reel take 10
        // x (1 + 0.5) = 15 seconds unless skipped.
        float pause = m_flow.IsMultiple ? 0.5f : Time.FixedDelta;
        for (int i = 0; i < drawn.Count; i++)
        {
            // The first widget carries this turn's perk, the last one the perk shown before it,
            // and those between carry decoys. With five widgets and i = 2, widget 0 shows
            // drawn[2], widget 4 shows drawn[1] and widgets 1 to 3 are random; at i = 0 the last
            // widget shows the current perk.
            for (int r = 0; r < scriptDrawEffs.Length; r++)
            {
                if (r == 0)
                    ShowDrawn(scriptDrawEffs[r], drawn[i]);
                else if (r == scriptDrawEffs.Length - 1)
                {
                    if (i == 0)
                        scriptDrawEffs[r].SetValues(scriptCurrPerkSelected);
                    else
                        ShowDrawn(scriptDrawEffs[r], drawn[i - 1]);
                }
                else
                {
                    var decoy = m_listPerkInfos[EngineRandom.Range(0, m_listPerkInfos.Count)];
                    // The upper bound is exclusive, as in the index above, so 1 is added to let
                    // MaxAbility itself come up.
                    scriptDrawEffs[r].SetData(0, decoy, EngineRandom.Range(decoy.MinAbility, decoy.MaxAbility + 1));
                }
            }
            GameObjectUtility.SafeSetActive(objRootDrawEffect, true);
            if (objRootDrawEffect is not null)
                aniDraw?.Play(objRootDrawEffect.Transform);
            yield return new WaitSeconds(reel);
            GameObjectUtility.SafeSetActive(objRootDrawEffect, false);
            // Updated after each turn, so a reveal that runs to its end leaves the last drawn perk
            // here.
            scriptNewPerk?.SetValues(scriptDrawEffs.Length > 0 ? scriptDrawEffs[0] : null);
            yield return new WaitSeconds(pause);
        }
        FinishReveal();
    }

    /// <summary>
    /// Passes on the drawn perk's own index, where decoys are given 0.
    /// </summary>
    private static void ShowDrawn(UIObjectBowPerk widget, DrawnPerk perk) =>
        widget.SetData(perk.Index, CReferenceManager.Instance.FindRefBowPerk(perk.PerkID), perk.PerkValue);

    /// <summary>
    /// Shared end of a full reveal, an empty one and a skip. The coroutine is stopped first so that
    /// no later turn overwrites the result, and the flow advances before SetState shows it.
    /// </summary>
    private void FinishReveal()
    {
        UtilCoroutine.ClearCoroutine(ref m_reveal, this);
        m_flow.FinishReveal();
        SetState(State.DrawResult);
    }

    public void OnClickSkip()
    {
        if (m_state == State.Draw)
            FinishReveal();
    }

    /// <summary>Marks the old or the new perk to keep; the confirm button comes on.</summary>
    private void OnClickChoice(BowPerkDrawFlow.Choice choice)
    {
        if (m_state != State.DrawResult)
            return;
        m_flow.Pick(choice);
        // The flow may refuse the pick; the marks and the confirm button then stay as they were.
        if (m_flow.Picked != choice)
            return;
        scriptCurrPerk?.SetSelect(choice == BowPerkDrawFlow.Choice.Old);
        scriptNewPerk?.SetSelect(choice == BowPerkDrawFlow.Choice.New);
        ShowConfirm(true);
    }

    private void ShowConfirm(bool on)
    {
        GameObjectUtility.SafeSetActive(btnSelectPerk, on);
        GameObjectUtility.SafeSetActive(objOffSelectPerk, !on);
    }

    /// <summary>Sends the keep or the discard once; the button stays off until the answer.</summary>
    public void OnClickSelectPerk()
    {
        // Confirm is called last, once the state and the target have passed, because its result is
        // what gets sent; null means there is nothing to send.
        if (m_state != State.DrawResult || m_flow.Target is not { } part || m_flow.Confirm() is not var (isDiscard, index))
            return;
        ShowConfirm(false);
        if (isDiscard)
            QELNetworkManager.Instance.SendDiscardBowPerkReq(part.BowPartsID);
        else
            QELNetworkManager.Instance.SendSaveBowPerkReq(part.BowPartsID, index);
    }

    // Refused or not, the answer moves the popup on; a refused draw stays pending for the next opening.
    private void OnSaveBowPerkCallback(EErrorCode code) => OnConfirmAnswer(false);

    private void OnDiscardBowPerkCallback(EErrorCode code) => OnConfirmAnswer(true);

    private void OnConfirmAnswer(bool wasDiscard)
    {
        if (!_activeSelf)
            return;
        // Read before the flow handles the answer, so a later change of its selection cannot alter
        // the slot passed on.
        byte slot = m_flow.SelectedSlot;
        switch (m_flow.OnConfirmAnswer())
        {
            case BowPerkDrawFlow.After.Close:
                Out(false);
                break;
            case BowPerkDrawFlow.After.BackToSelect:
                SetState(State.DrawSelect, wasDiscard ? UISlotBowPerkDrawResult.HeaderIndex : slot);
                break;
            default:
                // The flow neither closed nor went back, so the button hidden on sending returns
                // if a confirm is allowed again.
                ShowConfirm(m_flow.CanConfirm);
                break;
        }
    }
}
