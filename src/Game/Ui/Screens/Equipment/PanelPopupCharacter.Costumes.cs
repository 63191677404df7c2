/*
 * Runs the costume half of the screen for the character chosen in the other half.
 * ActiveCostumeSlot picks the starting costume and the last index, and SetArrowButton moves from
 * there; both end in redrawing the texts and buttons and trying the costume on. m_SelectCostume
 * and m_SelectCostumeIndex name the same costume by id and by position, so they must change
 * together. The buy and equip buttons send the id to the server.
 */
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Equipment;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Runtime.Ui;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Equipment;

// The costume state: the selected character's costumes one at a time behind the arrows, tried on the preview, with
// their buy and equip buttons.
public sealed partial class PanelPopupCharacter
{
    /// <summary>
    /// Starts at the costume the character wears, or at the first one when none is worn.
    /// </summary>
    public void ActiveCostumeSlot()
    {
        var data = DataManager.Instance;
        if (CostumeManager.Instance.GetEquippedItem(EquipTypes.Costume, m_SelectCharacterID) is { } worn)
        {
            m_SelectCostume = worn.ItemID;
            m_SelectCostumeIndex = data.GetCostumeIndex(m_SelectCharacterID, worn.ItemID);
        }
        else
        {
            m_SelectCostumeIndex = 0;
            m_SelectCostume = data.GetCostumeIndexToID(m_SelectCharacterID, 0);
        }
        // Must be set before SetArrowButton, whose texts use it. With 4 costumes it is 3.
        m_CostumeLastIndex = data.GetCostumeCount(m_SelectCharacterID) - 1;
        // A direction of 0 moves nothing and just shows the costume picked above.
        SetArrowButton(0);
    }

    /// <summary>Moves through the costumes, wrapping at both ends, and tries the one reached on.</summary>
    public void SetArrowButton(int dir)
    {
        if (dir != 0)
        {
            int index = m_SelectCostumeIndex + dir;
            // With 4 costumes, a step left from 0 gives -1 and lands on 3, and a step right from 3
            // gives 4 and lands on 0.
            if (index < 0)
                index = m_CostumeLastIndex;
            else if (index > m_CostumeLastIndex)
                index = 0;
            m_SelectCostumeIndex = index;
            m_SelectCostume = DataManager.Instance.GetCostumeIndexToID(m_SelectCharacterID, index);
        }
        SetCostumeInfo();
        CostumeManager.Instance.RefreshItem(EquipTypes.Costume, m_SelectCostume, true);
    }

    public void SetCostumeInfo() => LocalizeUtility.ObserveLocalizeEvent(this, true, RefreshCostumeInfo);

    public void RefreshCostumeInfo()
    {
        var owned = AccountManager.Instance.GetCostumeEquipItem(m_SelectCostume);
        // As with characters, an incomplete record counts as not owned.
        bool usable = owned is not null && owned.IsCompletion();
        GameObjectUtility.SafeSetActive(m_btnCostumeEquipped, usable && owned!.IsAttach);
        GameObjectUtility.SafeSetActive(m_btnCostumeEquip, usable && !owned!.IsAttach);
        var character = DataManager.Instance.GetCharacterRef(m_SelectCharacterID);
        GameObjectUtility.SafeText(m_labelCostumeCharacter, character is null ? "" : LocalizeUtility.Localize(character.Name ?? ""));
        var row = owned?.RefData ?? DataManager.Instance.GetCostumeRef(m_SelectCostume);
        // Shown for each costume that isn't usable, on sale or not, since the not-for-sale box
        // lives inside this group. The character's group is hidden outside its sale window
        // instead.
        GameObjectUtility.SafeSetActive(BuyGroup(m_btnCostumeBuy), row is not null && !usable);
        if (row is null)
        {
            // Without a row the labels are emptied, or they would keep the texts of the costume
            // shown before.
            GameObjectUtility.SafeText(m_labelCostumeName, "");
            GameObjectUtility.SafeText(m_labelCostumeRarity, "");
            GameObjectUtility.SafeText(m_labelCostumePosition, "");
            return;
        }
        CommonDefine.SetCostumeRarity(m_labelCostumeRarity, (ECostumeRarity)row.Rarity, true);
        GameObjectUtility.SafeText(m_labelCostumeName, LocalizeUtility.Localize(row.Name ?? ""));
        // Positions are shown counting from 1: index 0 with a last index of 3 gives 1 and 4.
        GameObjectUtility.SafeText(m_labelCostumePosition, Utility.SafeStringFormatCulture(LocalizeUtility.Localize("PanelPopupCharacter_CostumePosition"),
            m_SelectCostumeIndex + 1, m_CostumeLastIndex + 1));
        // Outside its sale window the button shows its own not-for-sale line.
        if (!usable)
            SetBuyButton(m_btnCostumeBuy, OnClickBuyCostumButton, row);
    }

    public void OnClickBuyCostumButton(ECostType type, int cost)
    {
        // Enough funds send the purchase by costume id; otherwise the shortage notice for that
        // currency opens.
        if (AccountManager.Instance.CostCheck(type, cost))
        {
            if (m_SelectCostume > 0)
                QELNetworkManager.Instance.SendPurchaseCostumeReq(m_SelectCostume);
        }
        else
        {
            ShopManager.Instance.ShowShortage(type, null);
        }
    }

    public void OnClickFunctionCostume(object sender)
    {
        // One handler serves the arrows and the equip button, told apart by reference; equipping
        // needs a valid costume id above 0.
        if (ReferenceEquals(sender, m_btnCostimeLeft))
            SetArrowButton(-1);
        else if (ReferenceEquals(sender, m_btnCostumeRight))
            SetArrowButton(1);
        else if (ReferenceEquals(sender, m_btnCostumeEquip) && m_SelectCostume > 0)
            QELNetworkManager.Instance.SendAttachCostumerReq(m_SelectCostume);
    }
}
