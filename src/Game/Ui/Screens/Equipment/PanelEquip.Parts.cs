/*
 * Fills and drives the parts tab for the bow in m_SelectBowID, which the rest of the class owns.
 * EnterPartsTab hooks the tab's callbacks and calls SelectBowInBowParts, which fills the slot row
 * and picks a slot, then hands over to SelectPartsSlot for the name, perks, level-up button and
 * detail panel. A level-up request leaves through OnClickPartsLevelUp, and OnLevelUpBowParts
 * redraws the tab when the network callback fires. m_selectedPartsType ties these steps together:
 * it is set to 0 whenever the next SelectPartsSlot must redraw even for an unchanged slot.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment;

// The parts tab: the selected bow's part slots, the selected part's perks and level-up, and the perk popups.
public sealed partial class PanelEquip
{
    private Label? labelTargetBowName;
    private Label? labelTargetBowRarity;
    private Label? labelSelectedPartsName;
    private Label? labelBowNoUpgrade;
    /// <summary>
    /// Index i holds part type i + 1, so types run from 1.
    /// </summary>
    public UIObjectBowParts[] scriptParts { get; private set; } = Array.Empty<UIObjectBowParts>();
    public UIObjectBowParts? scriptSelected { get; private set; }
    public GameButton? btnShowAllPerks { get; private set; }
    public GameButton? btnDrawBowPerk { get; private set; }
    private SceneObject? objBowNoDraw;
    public SceneObject? objBowNoUpgrade { get; private set; }
    public UICostButton? scriptBtnBowUpgrade { get; private set; }
    private UIObjectBowPerk[] scriptBowPerks = Array.Empty<UIObjectBowPerk>();
    /// <summary>
    /// Part type of the selected slot, counted from 1; 0 means no slot is selected yet.
    /// </summary>
    public int m_selectedPartsType { get; private set; }

    /// <summary>
    /// Each handler is removed before it is added, so entering the tab twice in a row still leaves
    /// one subscription and one call per event. LeaveTab undoes both. An arg of 0 leaves the choice
    /// of slot to SelectBowInBowParts.
    /// </summary>
    private void EnterPartsTab(int arg)
    {
        m_callbackClickBowSlot -= OnSelectBowSlotParts;
        m_callbackClickBowSlot += OnSelectBowSlotParts;
        var network = QELNetworkManager.Instance;
        network.OnLevelUpBowPartsCallback -= OnLevelUpBowParts;
        network.OnLevelUpBowPartsCallback += OnLevelUpBowParts;
        m_selectedPartsType = 0;
        SelectBowInBowParts(m_SelectBowID, arg);
    }

    private void OnSelectBowSlotParts() => SelectBowInBowParts(m_SelectBowID, 0);

    /// <summary>
    /// Fills a slot widget for each part slot the bow has and clears the widgets beyond
    /// PartSlotAmount. A selected_partsslot of 0 asks for a default slot. With no row for the bow
    /// it returns before touching the slots or the selection. SelectPartsSlot reads m_SelectBowID
    /// and not bow_id, so the two must name the same bow.
    /// </summary>
    public void SelectBowInBowParts(int bow_id, int selected_partsslot)
    {
        if (DataManager.Instance.GetBowRef(bow_id) is not { } row)
            return;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            CommonDefine.SetBowRarity(labelTargetBowRarity, (EBowRarity)row.Rarity, true);
            GameObjectUtility.SafeText(labelTargetBowName, LocalizeUtility.Localize(row.Name));
        });
        var account = AccountManager.Instance;
        int highest = 0;
        for (int i = 0; i < scriptParts.Length; i++)
        {
            if (i >= row.PartSlotAmount)
            {
                scriptParts[i].Clear();
                continue;
            }
            var data = account.GetBowPartsData(bow_id, i + 1);
            scriptParts[i].SetData(i + 1, data);
            // Ends as the highest slot with an owned part: with parts in slots 1 and 3 it is 3,
            // and with none it stays 0, which Math.Max below turns into slot 1.
            if (data is not null)
                highest = i + 1;
        }
        // Without this reset, moving to another bow with the same slot number would hit the early
        // return in SelectPartsSlot and leave the former bow's part on show.
        m_selectedPartsType = 0;
        SelectPartsSlot(selected_partsslot != 0 ? selected_partsslot : Math.Max(highest, 1));
    }

    /// <summary>
    /// Selecting the current type again does nothing, so a caller that needs a redraw sets
    /// m_selectedPartsType to 0 first.
    /// </summary>
    public void SelectPartsSlot(int type)
    {
        if (type == m_selectedPartsType)
            return;
        m_selectedPartsType = type;
        foreach (var slot in scriptParts)
            if (slot._activeSelf)
                slot.SetSelect(type);
        var data = AccountManager.Instance.GetBowPartsData(m_SelectBowID, type);
        scriptSelected?.SetData(type, data);
        // A part not owned has no data, so its name and perk slot count come from the reference
        // table instead.
        var row = data?.infoParts ?? DataManager.Instance.GetBowPartsInfo(m_SelectBowID, type);
        if (row is not null)
        {
            GameObjectUtility.SafeText(labelSelectedPartsName, LocalizeUtility.Localize(row.Name));
            for (int i = 0; i < scriptBowPerks.Length; i++)
            {
                // Perk slots count from 1: with MaxPerkSlot 3, indexes 0 to 2 show slots 1 to 3
                // and the widgets from index 3 on are cleared.
                if (i >= row.MaxPerkSlot)
                {
                    scriptBowPerks[i].Clear();
                    continue;
                }
                byte slot = (byte)(i + 1);
                var perk = data?.GetPerkData(slot);
                // An empty slot and a perk without a reference row both give a null row, shown
                // with the value 0.
                var perkRow = perk is null ? null : CReferenceManager.Instance.FindRefBowPerk(perk.PerkID);
                scriptBowPerks[i].SetData(slot, perkRow, perkRow is null ? 0 : perk!.PerkValue);
            }
        }
        // Drawing perks and levelling up need both an owned part and its reference row; otherwise
        // the else branch shows the not-owned state.
        if (data?.dataParts is { } part && row is not null)
        {
            GameObjectUtility.SafeSetActive(btnDrawBowPerk, true);
            GameObjectUtility.SafeSetActive(objBowNoDraw, false);
            if (part.Level < row.MaxLevel)
            {
                bool found = DataManager.Instance.GetBowPartsLevelupCost(part.BowPartsID, part.Level + 1, out var costType, out int cost, out int cards);
                // Needs a cost row for the next level and enough cards: with 10 cards required, 10
                // in hand pass and 9 do not. Currency plays no part here; OnClickPartsLevelUp
                // checks it on the click.
                bool upgradable = found && part.CardAmount >= cards;
                GameObjectUtility.SafeSetActive(objBowNoUpgrade, !upgradable);
                GameObjectUtility.SafeSetActive(scriptBtnBowUpgrade, upgradable);
                scriptBtnBowUpgrade?.SetCostButton(found ? costType : 0, found ? cost : 0, OnClickPartsLevelUp);
                ShowNoUpgrade("UpgradeNotPossible");
            }
            else
            {
                GameObjectUtility.SafeSetActive(objBowNoUpgrade, true);
                GameObjectUtility.SafeSetActive(scriptBtnBowUpgrade, false);
                ShowNoUpgrade("FullyUpgrade");
            }
        }
        else
        {
            GameObjectUtility.SafeSetActive(btnDrawBowPerk, false);
            GameObjectUtility.SafeSetActive(objBowNoDraw, true);
            GameObjectUtility.SafeSetActive(objBowNoUpgrade, true);
            GameObjectUtility.SafeSetActive(scriptBtnBowUpgrade, false);
            ShowNoUpgrade("UpgradeNotPossible");
        }
        m_BowDetailInfo?.SetDetailPartsInfo(m_SelectBowID);
    }

    private void ShowNoUpgrade(string term)
    {
        if (labelBowNoUpgrade is null)
            return;
        labelBowNoUpgrade.Text = "";
        labelBowNoUpgrade.Localized(term);
    }

    /// <summary>The selected part's owned data; none for a part not owned.</summary>
    public AccountManager.CBowPartsData? SelectedPart => AccountManager.Instance.GetBowPartsData(m_SelectBowID, m_selectedPartsType);

    /// <summary>
    /// The request goes out only if CostCheck accepts the price; otherwise a notice opens. Nothing
    /// on screen changes here, since the redraw waits for OnLevelUpBowParts.
    /// </summary>
    private void OnClickPartsLevelUp(ECostType costType, int cost)
    {
        if (SelectedPart is not { } part)
            return;
        if (AccountManager.Instance.CostCheck(costType, cost))
            QELNetworkManager.Instance.SendLevelUpBowPartsReq(part.BowPartsID);
        else
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.CostCaughtShort, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>The part's new level and cards came in its notification; the slots read them again.</summary>
    public void OnLevelUpBowParts()
    {
        foreach (var slot in scriptParts)
            slot.Refresh();
        // The type is kept aside and the field set to 0 so that SelectPartsSlot runs in full for
        // the same slot, with the new level, card count and price.
        int type = m_selectedPartsType;
        m_selectedPartsType = 0;
        SelectPartsSlot(type);
    }

    private void OnClickBowParts(UIObjectBowParts slot) => SelectPartsSlot(slot.BowPartsType);

    private void OnClickShowAllPerks()
    {
        if (DataManager.Instance.GetBowPartsInfo(m_SelectBowID, m_selectedPartsType) is not { } row || PrefabManager.Instance.panelPopupAllPerksType is not { } popup)
            return;
        // The data goes in before the popup plays, because its OnIn reads the stored part and lock
        // flag.
        popup.SetData(row, SelectedPart is null);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>
    /// Does nothing for a part the player does not own, as there is no data to hand to the popup.
    /// </summary>
    private void OnClickDrawBowPerk()
    {
        if (SelectedPart is not { } part || PrefabManager.Instance.panelPopupDrawBowPerk is not { } popup)
            return;
        popup.m_targetData = part;
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>The draw popup's perk slots as they read when it closed.</summary>
    public void RefreshBowPerk(IReadOnlyList<UIObjectBowPerk> infos)
    {
        // Copies by position. A source slot that is inactive leaves the matching slot here as it
        // was, while slots beyond the end of the list are cleared: with 2 infos, index 2 and up
        // are emptied.
        for (int i = 0; i < scriptBowPerks.Length; i++)
        {
            if (i < infos.Count)
            {
                if (infos[i]._activeSelf)
                    scriptBowPerks[i].SetValues(infos[i]);
            }
            else
            {
                scriptBowPerks[i].Clear();
            }
        }
        m_BowDetailInfo?.SetDetailPartsInfo(m_SelectBowID);
    }
}
