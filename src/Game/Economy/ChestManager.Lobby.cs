using Vendrel.Shared;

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
        if (entry is null || CalculateCash(entry) is not { } price)
            return;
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

    /// <summary>Opens the contents popup of a chest at Bottom; nothing for a chest without its row.</summary>
    public void OpenChestInfoPopup(int chestID)
    {
        if (DataManager.Instance.GetChestRef(chestID) is null)
            return;
        UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupChestInfo, false, UIPopupLevel.Bottom);
    }

    /// <summary>The contents popup of a chest sold in the shop.</summary>
    public void OpenShopChestInfoPopup(VARN.ReferenceTable.CRefShopProduct? product)
    {
        if (product is not null && (EItemType)product.ItemType == EItemType.Chest)
            OpenChestInfoPopup(product.ItemID);
    }

    public void OpenVictoryChestInfoPopup(CompeteChestInfo? info)
    {
        if (info?.RefChest is null)
            return;
        if (info.IsTutorialChest)
            UIPopupPanelManager.Instance.HideTutorial();
        OpenChestInfoPopup(info.ChestID);
    }

    public void OpenVictoryChestInfoPopup(byte slot) => OpenVictoryChestInfoPopup(GetSlotVictoryChestInfo(slot));

    public void OpenDuelChestInfoPopup()
    {
        if (m_supplyChestInfo is { ChestID: > 0 } supply)
            OpenChestInfoPopup(supply.ChestID);
    }
}
