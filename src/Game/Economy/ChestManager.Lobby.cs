using Game.Data.Manager;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Chests;
using Game.Ui.Screens.Lobby;
using Vendrel.Shared;

namespace Game.Economy;

// The chest requests of the lobby and the chest info popup's entry points.
public sealed partial class ChestManager
{
    private readonly OneRequestAtATime m_request = new();

    /// <summary>An unlock, reservation or opening waits for its answer; the chest buttons are disabled meanwhile.</summary>
    public bool IsRequestPending => m_request.IsPending;

    /// <summary>Called by every chest acknowledgement: the chest buttons take taps again.</summary>
    public void EndRequest()
    {
        bool was = m_request.IsPending;
        m_request.End();
        if (was)
            RedrawButtons();
    }

    // A request goes once: the lobby's chest buttons are drawn disabled until its answer.
    private bool BeginRequest()
    {
        if (!m_request.TryBegin())
            return false;
        RedrawButtons();
        return true;
    }

    private static void RedrawButtons()
    {
        UIPopupPanelManager.Instance.RefreshCompeteChest();
        UIPopupPanelManager.Instance.RefreshDuelhest();
    }

    public void SendUnlockCompeteChestReq(byte slot)
    {
        if (BeginRequest())
            QELNetworkManager.Instance.SendUnlockCompeteChestReq(slot);
    }

    /// <summary>Opens a slot's chest; the rewards fly from the slot.</summary>
    public void SendOpenCompeteChest(byte slot, bool isOpenNow)
    {
        if (!BeginRequest())
            return;
        AccountManager.Instance.SetPrevCurrecny();
        if (PrefabManager.Instance.OpenScreen<PanelMainLobby>() is { } lobby)
            RewardManager.Instance.m_EffectStartPos = lobby.GetLobbyChestPos(slot);
        QELNetworkManager.Instance.SendOpenCompeteChestReq(slot, isOpenNow);
    }

    /// <summary>Opens a chest now for its cash price after the client's own check; a shortage offers the cash shop instead.</summary>
    public void OpenNow(CompeteChestInfo? entry)
    {
        if (entry is null)
            return;
        int price = CalculateCash(entry);
        if (!AccountManager.Instance.CostCheck(ECostType.Cash, price))
        {
            ShopManager.Instance.ShowShortage(ECostType.Cash, null);
            return;
        }
        SendOpenCompeteChest(entry.Slot, true);
    }

    public void SendReserveUnlockCompeteChestReq(byte slot)
    {
        if (ValidQueueCompeteChest() && BeginRequest())
            QELNetworkManager.Instance.SendReserveUnlockCompeteChestReq(slot);
    }

    /// <summary>Opens the supply chest; the rewards fly from where it was tapped.</summary>
    public void SendOpenSupplyChestReq(System.Numerics.Vector3 from)
    {
        if (!BeginRequest())
            return;
        AccountManager.Instance.SetPrevCurrecny();
        RewardManager.Instance.m_EffectStartPos = from;
        QELNetworkManager.Instance.SendOpenSupplyChestReq();
    }

    /// <summary>Opens the contents of a chest shown as a reward; nothing for a chest without its rows.</summary>
    public void OpenChestInfoPopup(int chestID)
    {
        if (Contents(DataManager.Instance.GetChestRef(chestID), 0) is not var (chest, variation, popup))
            return;
        if (popup.SetNormalChestInfo(chestID, chest, variation))
            ShowChestInfo(popup);
    }

    /// <summary>The contents popup of a chest sold in the shop, with its buy button.</summary>
    public void OpenShopChestInfoPopup(VARN.ReferenceTable.CRefShopProduct? product)
    {
        if (product is null || (EItemType)product.ItemType != EItemType.Chest)
            return;
        if (Contents(DataManager.Instance.GetChestRef(product.ItemID), 0) is not var (chest, variation, popup))
            return;
        if (popup.SetShopChestInfo(product, chest, variation))
            ShowChestInfo(popup);
    }

    public void OpenVictoryChestInfoPopup(CompeteChestInfo? info)
    {
        if (info is null || Contents(info.RefChest, info.UnlockStage) is not var (_, variation, popup))
            return;
        if (info.IsTutorialChest)
            UIPopupPanelManager.Instance.HideTutorial();
        if (popup.SetCompeteChestInf(info, variation))
            ShowChestInfo(popup);
    }

    public void OpenVictoryChestInfoPopup(byte slot) => OpenVictoryChestInfoPopup(GetSlotVictoryChestInfo(slot));

    public void OpenDuelChestInfoPopup()
    {
        if (m_supplyChestInfo is not { ChestID: > 0 } supply)
            return;
        if (Contents(DataManager.Instance.GetChestRef(supply.ChestID), supply.UnlockStageID) is not var (chest, variation, popup))
            return;
        if (popup.SetSupplyChestInfo(supply, chest, variation))
            ShowChestInfo(popup);
    }

    // The chest row, its content row for the stage, and the popup that fits both card sections when it has both.
    private static (VARN.ReferenceTable.CRefChest, VARN.ReferenceTable.CRefVariationPerStageGroup, PanelPopupChestInfo)? Contents(
        VARN.ReferenceTable.CRefChest? chest, int stage)
    {
        if (chest is null || DataManager.Instance.GetVariationPerStageGroupRef(chest.VariationPerStageGroupID, stage) is not { } variation)
            return null;
        var prefabs = PrefabManager.Instance;
        var popup = variation.LureCardAmountGroupID > 0 && variation.BowCardAmountGroupID > 0 ? prefabs.panelPopupChestInfoAll : prefabs.panelPopupChestInfo;
        return popup is null ? null : (chest, variation, popup);
    }

    private static void ShowChestInfo(PanelPopupChestInfo popup) => UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
}
