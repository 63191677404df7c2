/*
 * Opens, switches and closes the tabs, and keeps the selected country and bow that both of them
 * use. OnIn leads through SetEquipState to OnToggleClick, which leaves the former tab and enters
 * the new one. On the bow tab the selection runs downward from SelectCountrySlot to SelectBowSlot,
 * which ends by invoking m_callbackClickBowSlot; the handler hooked there by the open tab fills
 * the details. SetMoveUIBow has to come before opening to take effect, and OnOut clears the
 * selection again.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Server.Items;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The bow equipment screen. The bow tab lists a country's bows beside the selected bow's texts, stats, parts and
/// turning 3D preview, and attaches or levels it up; the parts tab levels the bow's parts and opens their perks.
/// </summary>
public sealed partial class PanelEquip : UIPopupPanel
{
    /// <summary>
    /// The values double as toggle indexes: they are cast to and from ToggleIndex, so their numbers
    /// must match the order of the toggles.
    /// </summary>
    public enum EquipStateType { Bow = 0, BowPerk = 1 }

    /// <summary>Cards missing for the next level when no level-up applies.</summary>
    public const int NoUpgrade = int.MaxValue;

    public UIObjectToggleController? m_ToggleController { get; private set; }
    public readonly List<PanelEquipInfo> m_listEquipStateInfos = new();
    public Label? m_labelRarity { get; private set; }
    public Label? m_labelName { get; private set; }
    public Label? m_labelDesc { get; private set; }
    public UICountrySlotInfo? m_CountrySlotInfo { get; private set; }
    public TextureWidget? m_texBowRender { get; private set; }
    private CustomUIWrapContent? m_wrapBow;
    public UICostButton? scriptBtnUpgrade { get; private set; }
    public SceneObject? m_objNoUpgrade { get; private set; }
    public UIToolTipButton? m_NoUpgradeToolTip { get; private set; }
    public GameButton? m_btnEquip { get; private set; }
    private UIBowDetailInfo? m_BowDetailInfo;
    public UIObjectBowParts[] scriptBowParts { get; private set; } = Array.Empty<UIObjectBowParts>();

    public EquipStateType m_CurrStateType { get; private set; } = EquipStateType.Bow;
    public bool m_isPressObject { get; private set; }
    public int m_SelectCountryID { get; private set; }
    /// <summary>
    /// Position of m_SelectCountryID in the country list; the two are set together.
    /// </summary>
    private int m_SelectCountryIndex;
    public int m_SelectBowID { get; private set; }
    /// <summary>
    /// Position of m_SelectBowID among the selected country's bows. UpdateBowSlot marks the
    /// selected row by this number, so it must be current before the list is filled.
    /// </summary>
    private int m_SelectBowIndex;
    /// <summary>
    /// Cards still missing for the next level: 0 or less allows the level-up, 1 and above is the
    /// shortage, and NoUpgrade means there is no level to buy.
    /// </summary>
    private int m_UpgradeRequireAmount = NoUpgrade;
    /// <summary>
    /// The row widgets of the wrap list, gathered once in Bind. They are reused for different bows
    /// while scrolling, so a row's bow is read from its BowID and not from its place here.
    /// </summary>
    public readonly List<UISlotBowInfo> m_listBowSlots = new();
    /// <summary>
    /// Runs at the end of SelectBowSlot. Entering a tab adds that tab's handler and leaving removes
    /// it, so a click on a bow feeds the open tab.
    /// </summary>
    private Action? m_callbackClickBowSlot;
    /// <summary>
    /// True once a tab has been entered since the screen opened, so that OnToggleClick does not
    /// leave a tab that was never entered.
    /// </summary>
    private bool m_isOpen;

    /// <summary>Stores the country and bow to show and opens on the bow tab.</summary>
    public void SetMoveUIBow(int countryID, int bowID)
    {
        // OnIn reads these fields, so they must be set before the screen opens. A country of 0
        // falls back to the current one, and a bow of 0 or of another country falls back to the
        // equipped or default bow.
        m_SelectCountryID = countryID;
        m_SelectBowID = bowID;
        m_CurrStateType = EquipStateType.Bow;
    }

    /// <summary>
    /// Connects the widgets to their handlers. It expects to run once, after the widgets exist: a
    /// second run would add the list rows to m_listBowSlots again.
    /// </summary>
    private void Bind()
    {
        m_ToggleController?.SetCallback(toggle => OnToggleClick((EquipStateType)toggle.ToggleIndex, 0));
        if (m_wrapBow is not null)
        {
            m_wrapBow.onInitializeItem = UpdateBowSlot;
            foreach (var slot in m_wrapBow.SceneObject.GetComponentsInChildren<UISlotBowInfo>(includeInactive: true))
                m_listBowSlots.Add(slot);
        }
        if (m_btnEquip is not null)
            m_btnEquip.OnClick = OnClickEquip;
        // Each lambda captures its own slot, and BowPartsType is read at the click, so the slot
        // may show a different part by then.
        foreach (var slot in scriptBowParts)
            GameObjectUtility.SafeSetClickEvent(slot.SceneObject, () => OnClickBowPartsSlot(slot));
        foreach (var slot in scriptParts)
            GameObjectUtility.SafeSetClickEvent(slot.SceneObject, () => OnClickBowParts(slot));
        if (m_texBowRender is not null)
        {
            GameObjectUtility.SafeSetPressEvent(m_texBowRender.SceneObject, OnPressObject);
            GameObjectUtility.SafeSetDragEvent(m_texBowRender.SceneObject, OnDragObject);
        }
        if (m_CountrySlotInfo is not null)
            m_CountrySlotInfo.OnCountryChanged = OnClickCountrySlot;
    }

    protected override void OnIn(bool isFirstCall)
    {
        var lobby = LobbyManager.Instance;
        lobby.SetGameState(CommonDefine.GameStateTypes.EquipItem, false);
        if (m_texBowRender is not null && lobby.m_RenderTexture is { } picture)
        {
            m_texBowRender.Texture = picture.Texture;
            // The largest crop of the picture at the preview's proportions, so it never runs past the picture's edge.
            float scale = m_previewSize.X > 0 && m_previewSize.Y > 0 ? Math.Min(picture.Width / m_previewSize.X, picture.Height / m_previewSize.Y) : 1f;
            // For a picture of 1024 by 1024 and a preview of 256 by 512 the scale is min(4, 2) =
            // 2, which gives a crop of 512 by 1024.
            m_texBowRender.UvRect = lobby.GetRenderTexture((int)(m_previewSize.X * scale), (int)(m_previewSize.Y * scale));
            lobby.SetBowView(m_texBowRender.UvRect);
        }
        m_isPressObject = false;
        m_NoUpgradeToolTip?.Clear();
        // Cleared before the first tab opens, so that OnToggleClick enters it without leaving
        // another one first.
        m_isOpen = false;
        SetEquipState(m_CurrStateType, 0);
    }

    /// <summary>
    /// LeaveTab has to run before the fields are reset, because it needs the open tab to drop the
    /// right handlers and the country to update its new-item state. Resetting the tab to Bow makes
    /// the next opening start there unless something else is set.
    /// </summary>
    protected override void OnOut(bool isCloseAll)
    {
        var lobby = LobbyManager.Instance;
        lobby.ClearLobby(false);
        lobby.ResetGameState();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        LeaveTab(m_CurrStateType);
        m_isOpen = false;
        m_CurrStateType = EquipStateType.Bow;
        m_SelectCountryID = m_SelectCountryIndex = m_SelectBowID = m_SelectBowIndex = 0;
        m_selectedPartsType = 0;
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    /// <summary>Opens a tab; the parts tab takes the part type to select.</summary>
    public void SetEquipState(EquipStateType type, int arg)
    {
        if (m_ToggleController is null)
            return;
        // The toggle callback set in Bind always passes 0 as the argument, which would lose the
        // part type. The parts tab therefore sets the toggle with false and calls OnToggleClick
        // itself, while the bow tab needs no argument and goes through the toggle.
        if (type == EquipStateType.BowPerk)
        {
            m_ToggleController.ResetToggle((int)type, false);
            OnToggleClick(type, arg);
            return;
        }
        m_ToggleController.ResetToggle((int)type, true);
    }

    /// <summary>
    /// Both the toggles and SetEquipState end here. Clicking the open tab again skips LeaveTab but
    /// still enters the tab anew, which the remove-then-add subscriptions allow for.
    /// </summary>
    public void OnToggleClick(EquipStateType type, int arg)
    {
        if (m_isOpen && type != m_CurrStateType)
            LeaveTab(m_CurrStateType);
        m_isOpen = true;
        m_CurrStateType = type;
        // Passes false so that marking the toggle does not lead back into this method through its
        // callback.
        m_ToggleController?.ResetToggle((int)type, false);
        PanelEquipInfo? shown = null;
        foreach (var info in m_listEquipStateInfos)
        {
            if (info.EquipState != type)
                info.SetVisible(false);
            else
                shown = info;
        }
        // Shown after the others are hidden, so an object listed under both tabs ends up visible.
        shown?.SetVisible(true);
        if (type == EquipStateType.Bow)
            EnterBowTab();
        else
            EnterPartsTab(arg);
    }

    /// <summary>
    /// Undoes the subscriptions of the tab's Enter method. For the bow tab it also updates the
    /// new-item state of the country being left, so m_SelectCountryID must still hold that country.
    /// </summary>
    private void LeaveTab(EquipStateType type)
    {
        if (type == EquipStateType.Bow)
        {
            AccountManager.Instance.UpdateCountryBowNewItem(m_SelectCountryID);
            m_callbackClickBowSlot -= OnSelectBowSlot;
        }
        else
        {
            m_callbackClickBowSlot -= OnSelectBowSlotParts;
            QELNetworkManager.Instance.OnLevelUpBowPartsCallback -= OnLevelUpBowParts;
        }
    }

    private void EnterBowTab()
    {
        m_callbackClickBowSlot -= OnSelectBowSlot;
        m_callbackClickBowSlot += OnSelectBowSlot;
        // A country from SetMoveUIBow or from an earlier visit to this tab wins over the account's
        // current one.
        int country = m_SelectCountryID != 0 ? m_SelectCountryID : AccountManager.Instance.CurrCountryID;
        // Before any stage is played there is no current country: the first one is shown.
        if (country <= 0)
            country = DataManager.Instance.GetCountryIndex(0)?.CountryID ?? 0;
        SelectCountrySlot(country, true);
    }

    /// <summary>
    /// With isRefresh the country is set and the list rebuilt even if nothing changed, as when the
    /// tab opens. Without it, the same country returns at once, and a real change first updates the
    /// new-item state of the country being left, before m_SelectCountryID is overwritten.
    /// </summary>
    public void SelectCountrySlot(int countryID, bool isRefresh)
    {
        var data = DataManager.Instance;
        if (isRefresh)
        {
            m_SelectCountryID = countryID;
            m_SelectCountryIndex = data.GetCountryIndexNumber(countryID);
            LobbyManager.Instance.ShowBow();
        }
        else
        {
            if (countryID == m_SelectCountryID)
                return;
            AccountManager.Instance.UpdateCountryBowNewItem(m_SelectCountryID);
            m_SelectCountryID = countryID;
            m_SelectCountryIndex = data.GetCountryIndexNumber(countryID);
        }
        if (m_CountrySlotInfo is not null)
        {
            m_CountrySlotInfo.SetCountrySlot(m_SelectCountryIndex);
            RefreshCountryCount();
        }
        if (m_wrapBow is null)
            return;
        // A bow already selected is kept if it belongs to this country, which is how a preset from
        // SetMoveUIBow or a return from the parts tab keeps its bow.
        if (m_SelectBowID > 0 && data.GetBowRef(m_SelectBowID) is { } preset && preset.CountryID == m_SelectCountryID)
        {
            SelectBowSlot(m_SelectBowID, true);
            return;
        }
        m_SelectBowID = 0;
        // Falls back in order to the country's equipped bow, its default bow and then 0. The
        // refresh flag makes SelectBowSlot rebuild the list for the new country.
        int bowID = AccountManager.Instance.GetEquippedBow(m_SelectCountryID)?.ItemID ?? data.GetCountryRef(m_SelectCountryID)?.DefaultBowID ?? 0;
        SelectBowSlot(bowID, true);
    }

    public void RefreshCountryCount() => m_CountrySlotInfo?.RefreshCount();

    /// <summary>The arrow of the country switcher changed the country.</summary>
    public void OnClickCountrySlot()
    {
        if (m_CountrySlotInfo is not null)
            SelectCountrySlot(m_CountrySlotInfo.CurrCountryID, false);
    }

    /// <summary>
    /// Expects m_SelectCountryID to be set, since the index and the row count are looked up within
    /// that country. Without isRefresh, choosing the selected bow again does nothing.
    /// </summary>
    public void SelectBowSlot(int bowID, bool isRefresh)
    {
        if (m_wrapBow is null || (!isRefresh && bowID == m_SelectBowID))
            return;
        var data = DataManager.Instance;
        m_SelectBowID = bowID;
        m_SelectBowIndex = data.GetBowIndexNumber(m_SelectCountryID, bowID);
        if (isRefresh)
        {
            // Refills the rows and moves the list to the selected bow; Math.Max turns a negative
            // index into the first row.
            m_wrapBow.ResetContents(data.GetBowCount(m_SelectCountryID), Math.Max(0, m_SelectBowIndex), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        }
        else
        {
            // A plain click moves just the selection mark, so the list keeps its scroll position.
            foreach (var slot in m_listBowSlots)
                if (slot._activeSelf)
                    slot.SelectSlot(slot.BowID == m_SelectBowID);
        }
        // Comes last because the handlers read m_SelectBowID.
        m_callbackClickBowSlot?.Invoke();
    }

    public void UpdateBowSlot(SceneObject row, int index, int realIndex) =>
        row.GetComponent<UISlotBowInfo>()?.UpdateData(realIndex, m_SelectCountryID, realIndex == m_SelectBowIndex);

    private void OnSelectBowSlot()
    {
        SetBowInfo();
        LobbyManager.Instance.CreateLobbyBow(m_SelectBowID);
    }

    /// <summary>The selected bow's texts, stats, parts and buttons, now and after every language change.</summary>
    public void SetBowInfo()
    {
        // Set before the lookup, so a bow without a row cannot keep the former bow's card
        // shortage.
        m_UpgradeRequireAmount = NoUpgrade;
        if (DataManager.Instance.GetBowRef(m_SelectBowID) is null)
            return;
        GameObjectUtility.SafeSetActive(m_BowDetailInfo, true);
        LocalizeUtility.ObserveLocalizeEvent(this, true, FillBowInfo);
    }

    /// <summary>
    /// Reads the bow from m_SelectBowID on every run and not from a captured row, so a language
    /// change fills in the bow selected at that moment.
    /// </summary>
    private void FillBowInfo()
    {
        if (DataManager.Instance.GetBowRef(m_SelectBowID) is not { } row)
            return;
        m_UpgradeRequireAmount = NoUpgrade;
        CommonDefine.SetBowRarity(m_labelRarity, (EBowRarity)row.Rarity, true);
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(row.Name));
        GameObjectUtility.SafeText(m_labelDesc, LocalizeUtility.Localize(row.Desc));
        m_BowDetailInfo?.SetDetailBowInfo(row);
        m_BowDetailInfo?.SetDetailPartsInfo(row.BowID);
        var account = AccountManager.Instance;
        if (account.GetEquipment(EquipTypes.Bow, row.BowID) is BowEquipment { BowInfo: not null } owned)
        {
            // The attach button shows for an owned bow that is not attached yet and for which
            // IsCompletion holds.
            GameObjectUtility.SafeSetActive(m_btnEquip, !owned.IsAttach && owned.IsCompletion());
            // At the highest level, or without a row for the next one, the amount stays NoUpgrade
            // and no price is set.
            if (owned.RefData is { } ownedRow && owned.Level < ownedRow.MaxLevel
                && DataManager.Instance.GetBowLevelGroupRef(ownedRow.LevelGroupID, owned.Level + 1) is { } next)
            {
                // With 20 cards needed and 15 owned this is 5; with 25 owned it is -5, which
                // counts as ready.
                m_UpgradeRequireAmount = next.CardAmount - owned.Amount;
                scriptBtnUpgrade?.SetCostButton((ECostType)next.CostType, next.CostAmount, OnClickUpgradeButton);
            }
            for (int i = 0; i < scriptBowParts.Length; i++)
            {
                if (i < row.PartSlotAmount)
                    scriptBowParts[i].SetData(i + 1, account.GetBowPartsData(row.BowID, i + 1));
                else
                    scriptBowParts[i].Clear();
            }
        }
        else
        {
            // A bow not owned still shows its part slots, but without part data, and cannot be
            // attached.
            GameObjectUtility.SafeSetActive(m_btnEquip, false);
            for (int i = 0; i < scriptBowParts.Length; i++)
            {
                if (i < row.PartSlotAmount)
                    scriptBowParts[i].SetData(i + 1, null);
                else
                    scriptBowParts[i].Clear();
            }
        }
        // At most one of the two shows: -5 or 0 gives the button, 5 gives the no-upgrade object,
        // and NoUpgrade hides both.
        GameObjectUtility.SafeSetActive(scriptBtnUpgrade, m_UpgradeRequireAmount <= 0);
        GameObjectUtility.SafeSetActive(m_objNoUpgrade, m_UpgradeRequireAmount >= 1 && m_UpgradeRequireAmount < NoUpgrade);
    }

    /// <summary>Opens the level-up with the cards in hand; else says how many cards are missing.</summary>
    public void OnClickUpgradeButton(ECostType costType, int cost)
    {
        if (m_UpgradeRequireAmount <= 0)
        {
            UIPopupPanelManager.Instance.PlayPopupBowLevelUp(m_SelectBowID, UIPopupLevel.Bottom, true, false);
            return;
        }
        // NoUpgrade is a marker and not a count, so it must not reach the text as a number of
        // cards.
        if (m_NoUpgradeToolTip is null || m_UpgradeRequireAmount == NoUpgrade)
            return;
        // One missing card has its own term without a number; larger counts are formatted into the
        // other.
        string text = m_UpgradeRequireAmount == 1
            ? LocalizeUtility.Localize("Common_UpgradeCard")
            : LocalizeUtility.LocalizeFormat("Common_UpgradeCards", m_UpgradeRequireAmount);
        m_NoUpgradeToolTip.OnActive(text, "");
    }

    private void OnClickEquip()
    {
        if (m_SelectBowID > 0)
            QELNetworkManager.Instance.SendAttachBowReq(m_SelectBowID);
    }

    /// <summary>
    /// Ignored unless the screen is active on its bow tab; the parts tab redraws through its own
    /// callback.
    /// </summary>
    public void RefreshItem(int type, int id)
    {
        if (_activeSelf && type == (int)EquipTypes.Bow && m_CurrStateType == EquipStateType.Bow)
            RefreshBowInfo();
    }

    /// <summary>After an attach or a level-up: the texts and stats, the counts and the visible rows, in place.</summary>
    public void RefreshBowInfo()
    {
        SetBowInfo();
        RefreshCountryCount();
        if (m_wrapBow is null)
            return;
        // Updates the active rows where they stand, without ResetContents, so the list does not
        // jump. Each row's index is looked up again from its bow.
        foreach (var slot in m_listBowSlots)
            if (slot._activeSelf)
                slot.UpdateData(DataManager.Instance.GetBowIndexNumber(m_SelectCountryID, slot.BowID), m_SelectCountryID, slot.BowID == m_SelectBowID);
    }

    public void OnPressObject(bool isPress) => m_isPressObject = isPress;

    /// <summary>A drag over the pressed preview turns the bow against it, on the bow tab only.</summary>
    public void OnDragObject(Vector2 delta)
    {
        // Limits one drag step to 5 either way and flips its sign: a delta of 12 turns by -5, and
        // one of -3 by 3.
        if (m_isPressObject && m_CurrStateType == EquipStateType.Bow)
            LobbyManager.Instance.RotationBow(-Math.Clamp(delta.X, -5f, 5f));
    }

    /// <summary>
    /// A part clicked on the bow tab opens the parts tab with that part selected.
    /// </summary>
    private void OnClickBowPartsSlot(UIObjectBowParts slot) => SetEquipState(EquipStateType.BowPerk, slot.BowPartsType);
}
