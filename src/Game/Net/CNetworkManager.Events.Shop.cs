/*
 * Forwards shop messages to subscribers: products, card curation, offers, purchases, video ads and
 * event popups. A private handler is tied to its message id by attribute and hands the payload to
 * one delegate property without reading it. It grants no goods, records no purchase and updates no
 * offer list, so those effects depend on the subscribers. A reply that arrives while its property
 * is null is lost to the client code, which matters most for purchases.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace VARN.Engine.NetClient;

// Server messages of shop, offers, video ads and event popups: one event each, raised by its handler when set.
public sealed partial class CNetworkManager
{
    public Action<CNotifyCardCurationProductInfos>? NotifyCardCurationProductInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCardCurationProductInfos)]
    private void _OnNotifyCardCurationProductInfos(CNotifyCardCurationProductInfos protocolData) => NotifyCardCurationProductInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Limited products have their own purchased list, apart from the in-app product ids in
    /// NotifyPurchasedIAPProductIDInfosEvent, so check both when deciding what has been bought.
    /// </summary>
    public Action<CNotifyPurchasedLimitedProductInfos>? NotifyPurchasedLimitedProductInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPurchasedLimitedProductInfos)]
    private void _OnNotifyPurchasedLimitedProductInfos(CNotifyPurchasedLimitedProductInfos protocolData) => NotifyPurchasedLimitedProductInfosEvent?.Invoke(protocolData);

    public Action<CResetCardCurationAck>? ResetCardCurationAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ResetCardCurationAck)]
    private void _OnResetCardCurationAck(CResetCardCurationAck protocolData) => ResetCardCurationAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Attach before sending a purchase request: a reply that finds this null is not kept for a
    /// later subscriber.
    /// </summary>
    public Action<CPurchaseProductAck>? PurchaseProductAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PurchaseProductAck)]
    private void _OnPurchaseProductAck(CPurchaseProductAck protocolData) => PurchaseProductAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Card curation purchases are answered here and not through PurchaseProductAckEvent, so a
    /// shared purchase flow, such as one that closes a waiting dialog, must subscribe to both.
    /// </summary>
    public Action<CPurchaseCardCurationProductAck>? PurchaseCardCurationProductAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PurchaseCardCurationProductAck)]
    private void _OnPurchaseCardCurationProductAck(CPurchaseCardCurationProductAck protocolData) => PurchaseCardCurationProductAckEvent?.Invoke(protocolData);

    public Action<CNotifyIndividualOfferInfos>? NotifyIndividualOfferInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyIndividualOfferInfos)]
    private void _OnNotifyIndividualOfferInfos(CNotifyIndividualOfferInfos protocolData) => NotifyIndividualOfferInfosEvent?.Invoke(protocolData);

    public Action<CNotifyDailyOfferInfo>? NotifyDailyOfferInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyDailyOfferInfo)]
    private void _OnNotifyDailyOfferInfo(CNotifyDailyOfferInfo protocolData) => NotifyDailyOfferInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// Claiming and resetting the daily offer are answered by separate messages, and neither raises
    /// NotifyDailyOfferInfoEvent; a displayed offer needs its own update after either reply.
    /// </summary>
    public Action<CRewardDailyOfferAck>? RewardDailyOfferAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardDailyOfferAck)]
    private void _OnRewardDailyOfferAck(CRewardDailyOfferAck protocolData) => RewardDailyOfferAckEvent?.Invoke(protocolData);

    public Action<CResetDailyOfferAck>? ResetDailyOfferAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ResetDailyOfferAck)]
    private void _OnResetDailyOfferAck(CResetDailyOfferAck protocolData) => ResetDailyOfferAckEvent?.Invoke(protocolData);

    public Action<CNotifyPurchasedIAPProductIDInfos>? NotifyPurchasedIAPProductIDInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPurchasedIAPProductIDInfos)]
    private void _OnNotifyPurchasedIAPProductIDInfos(CNotifyPurchasedIAPProductIDInfos protocolData) => NotifyPurchasedIAPProductIDInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Removing the last subscriber sets the property back to null, after which messages are
    /// dropped again just as before the first subscription.
    /// </summary>
    public Action<CNotifyDailyLimitedVideoAdsInfos>? NotifyDailyLimitedVideoAdsInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyDailyLimitedVideoAdsInfos)]
    private void _OnNotifyDailyLimitedVideoAdsInfos(CNotifyDailyLimitedVideoAdsInfos protocolData) => NotifyDailyLimitedVideoAdsInfosEvent?.Invoke(protocolData);

    public Action<CRewardDailyLimitedVideoAdsAck>? RewardDailyLimitedVideoAdsAckEvent { get; set; }

    /// <summary>
    /// Forwards each reply it is called with and filters no duplicates, so a subscriber that adds a
    /// reward to a total must make sure it does not count the same one twice.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.RewardDailyLimitedVideoAdsAck)]
    private void _OnRewardDailyLimitedVideoAdsAck(CRewardDailyLimitedVideoAdsAck protocolData) => RewardDailyLimitedVideoAdsAckEvent?.Invoke(protocolData);

    public Action<CNotifyEventPopupInfos>? NotifyEventPopupInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEventPopupInfos)]
    private void _OnNotifyEventPopupInfos(CNotifyEventPopupInfos protocolData) => NotifyEventPopupInfosEvent?.Invoke(protocolData);

    public Action<CRewardEventPopupAck>? RewardEventPopupAckEvent { get; set; }

    /// <summary>
    /// To add another message, declare a delegate property and a handler with the same payload type
    /// and put the new id in the attribute. Member names must be unique across the whole partial
    /// class, not just this group.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.RewardEventPopupAck)]
    private void _OnRewardEventPopupAck(CRewardEventPopupAck protocolData) => RewardEventPopupAckEvent?.Invoke(protocolData);
}
