using static Vendrel.Protocol.GS2CProtocolData;

// Chest, gift and shop messages.
public sealed partial class QELNetworkManager
{
    public void OnNotifyGiftInfos(CNotifyGiftInfos message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnRecvGiftAck(CRecvGiftAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifyCompeteChestInfos(CNotifyCompeteChestInfos message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnUnlockCompeteChestAck(CUnlockCompeteChestAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnReduceCompeteChestOpenTimeAck(CReduceCompeteChestOpenTimeAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnOpenCompeteChestAck(COpenCompeteChestAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifyOpenedChestRewardInfo(CNotifyOpenedChestRewardInfo message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifySupplyChestInfo(CNotifySupplyChestInfo message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnOpenSupplyChestAck(COpenSupplyChestAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnReserveUnlockCompeteChestAck(CReserveUnlockCompeteChestAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifyCardCurationProductInfos(CNotifyCardCurationProductInfos message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifyPurchasedLimitedProductInfos(CNotifyPurchasedLimitedProductInfos message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnResetCardCurationAck(CResetCardCurationAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnPurchaseProductAck(CPurchaseProductAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnPurchaseCardCurationProductAck(CPurchaseCardCurationProductAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifyIndividualOfferInfos(CNotifyIndividualOfferInfos message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifyDailyOfferInfo(CNotifyDailyOfferInfo message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnRewardDailyOfferAck(CRewardDailyOfferAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnResetDailyOfferAck(CResetDailyOfferAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnNotifyPurchasedIAPProductIDInfos(CNotifyPurchasedIAPProductIDInfos message)
    {
        // Filled in with the chest, gift and shop requests.
    }

    public void OnRewardEventPopupAck(CRewardEventPopupAck message)
    {
        // Filled in with the chest, gift and shop requests.
    }
}
