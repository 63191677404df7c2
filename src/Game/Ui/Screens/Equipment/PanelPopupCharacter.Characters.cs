/*
 * Runs the character half of the screen around m_SelectCharacterID, which the costume half reads
 * too. Choosing a row or opening the state goes through SetSelectCharacter, which updates the
 * list, redraws the texts and buttons and refreshes the previewed character. RefreshCharacterInfo
 * picks the buttons from the account's record and the sale window. Presses on equip and buy send a
 * request to the server and change nothing on the screen themselves.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Equipment;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using VARN.ReferenceTable;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Equipment;

// The character state: the list, the selected character's texts and skill, and its buy and equip buttons.
public sealed partial class PanelPopupCharacter
{
    /// <summary>
    /// Keeps an earlier selection, for instance on coming back from the costumes, and falls back to
    /// the equipped character when none has been made.
    /// </summary>
    public void ActiveCharacterSlot()
    {
        int id = m_SelectCharacterID > 0 ? m_SelectCharacterID : AccountManager.Instance.GetEquippedCharacterID();
        SetSelectCharacter(id, true);
    }

    public void SetSelectCharacter(int characterID, bool isRefresh)
    {
        if (m_wrapCharacter is null)
            return;
        if (isRefresh)
        {
            // Stored before the list is reset, because the rows filled by UpdateCharacterSlot
            // compare themselves with this id to show the selection.
            m_SelectCharacterID = characterID;
            var data = DataManager.Instance;
            // A negative index, as for an id that isn't in the list, becomes 0, so the list opens
            // at its first row.
            int index = Math.Max(0, data.GetCharacterListIndex(characterID));
            m_wrapCharacter.ResetContents(data.GetCharacterCount(), index, WrapContentMoveTypes.LeftorTop, null, false, 8, 0.02f);
        }
        else
        {
            // Tapping the selected row again stops here, which spares the redraw and the preview's
            // refresh.
            if (characterID == m_SelectCharacterID)
                return;
            m_SelectCharacterID = characterID;
            // The list keeps its scroll position on a tap: the rows in use just switch their
            // highlight, and inactive pooled rows are passed over.
            foreach (var slot in m_listCharacterSlots)
                if (slot._activeSelf)
                    slot.SelectSlot(slot.CharacterID == m_SelectCharacterID);
        }
        SetCharacterInfo();
        CostumeManager.Instance.RefreshItem(EquipTypes.Character, characterID, true);
        LobbyManager.Instance.ShowCharacter();
    }

    public void SelectCharacterSlot(int characterID) => SetSelectCharacter(characterID, false);

    /// <summary>The selected character's information, now and after every language change.</summary>
    public void SetCharacterInfo() => LocalizeUtility.ObserveLocalizeEvent(this, true, RefreshCharacterInfo);

    public void RefreshCharacterInfo()
    {
        var owned = AccountManager.Instance.GetCharacterEquipItem(m_SelectCharacterID);
        // A record alone isn't enough: until it is complete the character counts as not owned, so
        // the screen offers it for purchase and hides both equip buttons.
        bool usable = owned is not null && owned.IsCompletion();
        GameObjectUtility.SafeSetActive(m_btnCharacterEquipped, usable && owned!.IsAttach);
        GameObjectUtility.SafeSetActive(m_btnCharacterEquip, usable && !owned!.IsAttach);
        bool forPurchase = !usable;
        // An unowned character has no record, so its texts and price come from the reference
        // table.
        var row = owned?.RefData ?? DataManager.Instance.GetCharacterRef(m_SelectCharacterID);
        if (row is not null)
        {
            CommonDefine.SetCharacterRarity(m_labelRarity, (ECharacterRarity)row.Rarity, true);
            GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(row.Name ?? ""));
            GameObjectUtility.SafeText(m_labelDesc, LocalizeUtility.Localize(row.Desc ?? ""));
            string skill = CommonDefine.GetCharacterEffect((ECharacterEffectType)row.EffectType, row.EffectValue);
            GameObjectUtility.SafeSetActive(m_objCharacterNoSkill, skill.Length == 0);
            GameObjectUtility.SafeSetActive(m_labelCharacterDesc, skill.Length > 0);
            GameObjectUtility.SafeText(m_labelCharacterDesc, skill);
        }
        // At most one of price and not-for-sale box is shown. A usable character gets neither; one
        // that isn't usable gets the price inside its sale window and the box outside it; with no
        // row at all both stay hidden.
        bool onSale = row is not null && forPurchase
            && ShopManager.Instance.ValidSale((CommonDefine.SalePolicy)row.SalePolicy, row.SaleStartTime, row.SaleEndTime);
        GameObjectUtility.SafeSetActive(BuyGroup(m_btnCharacterBuy), onSale);
        GameObjectUtility.SafeSetActive(m_objCharacterBuyNot, row is not null && forPurchase && !onSale);
        if (onSale)
            SetBuyButton(m_btnCharacterBuy, OnClickBuyCharacterButton, row!);
        // The button column stacks what is shown, so it closes up over the hidden buttons by itself.
        GameObjectUtility.SafeSetActive(m_objNoHaveCharacter, false);
    }

    // A buy button and its sale strip and not-for-sale line are shown and hidden as one group.
    private static SceneObject? BuyGroup(UIBuyButton? button) => button?.Transform.Parent?.SceneObject;

    // A character's or costume's price with its sale and discount windows.
    private static void SetBuyButton(UIBuyButton? button, Action<ECostType, int> callback, CRefSaleItem row)
        => button?.SetBuyButton(callback, (ECostType)row.CostType, row.CostAmount, (CommonDefine.SalePolicy)row.SalePolicy,
            row.SaleStartTime, row.SaleEndTime, (CommonDefine.SalePolicy)row.DiscountPolicy, row.DiscountRate, row.DiscountStartTime, row.DiscountEndTime);

    /// <summary>
    /// Fills a pooled row by realIndex, the position in the data; the row's own index isn't used.
    /// </summary>
    public void UpdateCharacterSlot(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotCharacterInfo>() is { } slot)
            slot.UpdateData(realIndex, 0, m_SelectCharacterID);
    }

    public void OnClickFunctionCharacter(object sender)
    {
        if (ReferenceEquals(sender, m_btnCharacterEquip))
        {
            if (m_SelectCharacterID > 0)
                QELNetworkManager.Instance.SendAttachCharacterReq(m_SelectCharacterID);
        }
        else if (ReferenceEquals(sender, m_btnChangeCoustum))
        {
            OpenStateInfo(StateType.Costume, 0);
        }
        else if (ReferenceEquals(sender, m_btnCharacterInfo))
        {
            // The lines are filled before the tooltip is switched on, so it doesn't appear with
            // the previous character's skill.
            m_CharacterSkillInfo?.SetUIData();
            // Shown through its own switch, which hides it again after a while.
            m_ToolTipCharacter?.SetActive(true);
        }
    }

    /// <summary>The price the button shows: sent when the player has it, else the notice that opens the shop.</summary>
    public void OnClickBuyCharacterButton(ECostType type, int cost)
    {
        // Type and cost come from the button and serve the check on this side; the request carries
        // the character's id alone.
        if (AccountManager.Instance.CostCheck(type, cost))
        {
            if (m_SelectCharacterID > 0)
                QELNetworkManager.Instance.SendPurchaseCharacterReq(m_SelectCharacterID);
        }
        else
        {
            ShopManager.Instance.ShowShortage(type, null);
        }
    }
}
