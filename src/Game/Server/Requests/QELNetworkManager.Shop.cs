using Game.Economy;
using Game.Server.Account;
using Runtime.Timing;
using VARN.Engine.NetClient;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// The shop: coin and cash purchases, the card curation offer, the individual offers and the daily offer.
public sealed partial class QELNetworkManager
{
    // The daily-offer claim raises no blocker, so a second tap would claim again before the answer came.
    private double m_dailyOfferClaimSentAt = -1;

    /// <summary>True while a daily-offer claim waits for its answer (for at most the request timeout).</summary>
    public bool IsDailyOfferClaimPending =>
        m_dailyOfferClaimSentAt >= 0 && Time.RealNow - m_dailyOfferClaimSentAt < RequestTimeoutSeconds;

    public void SendResetCardCurationReq(bool req_by_cash) => SendIconAtOnce(new CResetCardCurationReq { IsByCash = req_by_cash });

    public void SendPurchaseCardCurationProductReq(byte slot) => SendIconAtOnce(new CPurchaseCardCurationProductReq { Slot = slot });

    /// <summary>A coin or cash purchase: the balances are remembered first, for the reward effect.</summary>
    public void SendPurchaseProductReq(int productID, int shopSectionID) => SendPurchaseProductReq(productID, shopSectionID, null);

    /// <summary>A purchase with the store's receipt (real money); none for coins and cash.</summary>
    public void SendPurchaseProductReq(int productID, int shopSectionID, Vendrel.Shared.CInAppPurchaseInfo? receipt)
    {
        AccountManager.Instance.SetPrevCurrecny();
        ShopManager.Instance.PendingProductID = productID;
        SendIconAtOnce(new CPurchaseProductReq { ShopSectionID = shopSectionID, ProductID = productID, InAppPurchaseInfo = receipt });
    }

    public void SendRewardDailyOfferReq()
    {
        if (IsDailyOfferClaimPending)
            return;
        m_dailyOfferClaimSentAt = Time.RealNow;
        CNetworkManager.Instance.SendProtocol(C2GSProtocol.RewardDailyOfferReq);
    }

    public void SendResetDailyOfferReq()
    {
        RaiseBlockerIconAtOnce();
        CNetworkManager.Instance.SendProtocol(C2GSProtocol.ResetDailyOfferReq);
    }

    public void OnNotifyCardCurationProductInfos(CNotifyCardCurationProductInfos message) => AccountManager.Instance.UpdateCurationData(message);

    public void OnNotifyPurchasedLimitedProductInfos(CNotifyPurchasedLimitedProductInfos message) =>
        AccountManager.Instance.UpdateLimitedPurchaseRecord(message.PurchasedLimitedProductInfos);

    public void OnNotifyIndividualOfferInfos(CNotifyIndividualOfferInfos message) =>
        AccountManager.Instance.UpdateIndividualOffers(message.IndividualOfferInfos, message.RemovedOfferIDs);

    public void OnNotifyDailyOfferInfo(CNotifyDailyOfferInfo message) => AccountManager.Instance.UpdateDailyOffer(message);

    public void OnNotifyPurchasedIAPProductIDInfos(CNotifyPurchasedIAPProductIDInfos message) =>
        AccountManager.Instance.UpdatePurchasedIAPID(message.ProductIDs);

    public void OnResetCardCurationAck(CResetCardCurationAck message)
    {
        if (Acknowledge(message.ErrorCode))
            OnResetCardCurationCallback?.Invoke();
    }

    public void OnPurchaseCardCurationProductAck(CPurchaseCardCurationProductAck message)
    {
        if (Acknowledge(message.ErrorCode))
            OnPurchaseCardCurationProductCallback?.Invoke();
    }

    /// <summary>The shop manager shows the error itself and tells the shop screen.</summary>
    public void OnPurchaseProductAck(CPurchaseProductAck message)
    {
        LowerBlocker();
        ShopManager.Instance.CompletePurchaseProduct(message);
    }

    public void OnRewardDailyOfferAck(CRewardDailyOfferAck message)
    {
        m_dailyOfferClaimSentAt = -1;
        var code = message.ErrorCode;
        // An offer that must be reset first is reset once the player has read why.
        Action? onOk = code == EErrorCode.SHOP_NEED_TO_RESET_DAILY_OFFER ? SendResetDailyOfferReq : null;
        if (Acknowledge(code, onOk))
            OnRewardDailyOfferCallback?.Invoke();
    }

    public void OnResetDailyOfferAck(CResetDailyOfferAck message)
    {
        if (Acknowledge(message.ErrorCode))
            OnResetDailyOfferCallback?.Invoke();
    }

    private void ForgetDailyOfferClaim() => m_dailyOfferClaimSentAt = -1;
}
