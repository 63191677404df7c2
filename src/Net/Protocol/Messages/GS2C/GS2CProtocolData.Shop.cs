using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Server-to-client messages: gifts, chests, shop and rewards.</summary>
public static partial class GS2CProtocolData
{
    /// <summary>The card curation products, their next reset time and the resets left today.</summary>
    [ProtocolData(GS2CProtocol.NotifyCardCurationProductInfos)]
    public sealed class CNotifyCardCurationProductInfos : CProtocolData<CNotifyCardCurationProductInfos>
    {
        public DateTime ResetTime;
        public List<CCardCurationProductInfo>? CardCurationProductInfos;
        public byte RemainDailyResetCnt;
    }

    /// <summary>How often each limited shop product was bought and when last.</summary>
    [ProtocolData(GS2CProtocol.NotifyPurchasedLimitedProductInfos)]
    public sealed class CNotifyPurchasedLimitedProductInfos : CProtocolData<CNotifyPurchasedLimitedProductInfos>
    {
        public List<CPurchasedLimitedProductInfo>? PurchasedLimitedProductInfos;
    }

    /// <summary>Answer to resetting the card curation.</summary>
    [ProtocolData(GS2CProtocol.ResetCardCurationAck)]
    public sealed class CResetCardCurationAck : CProtocolData<CResetCardCurationAck>
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answer to a shop purchase.</summary>
    [ProtocolData(GS2CProtocol.PurchaseProductAck)]
    public sealed class CPurchaseProductAck : CProtocolData<CPurchaseProductAck>
    {
        public EErrorCode ErrorCode;
        public int ShopSectionID;
        public int ProductID;
    }

    /// <summary>Answer to buying a card curation product.</summary>
    [ProtocolData(GS2CProtocol.PurchaseCardCurationProductAck)]
    public sealed class CPurchaseCardCurationProductAck : CProtocolData<CPurchaseCardCurationProductAck>
    {
        public EErrorCode ErrorCode;
        public byte Slot;
    }

    /// <summary>The player's individual offers with their expiry, and offers removed.</summary>
    [ProtocolData(GS2CProtocol.NotifyIndividualOfferInfos)]
    public sealed class CNotifyIndividualOfferInfos : CProtocolData<CNotifyIndividualOfferInfos>
    {
        public List<CIndividualOfferInfo>? IndividualOfferInfos;
        public List<int>? RemovedOfferIDs;
    }

    /// <summary>Today's daily offer: its order row and stage in the daily offer tables, what was claimed and when it resets.</summary>
    [ProtocolData(GS2CProtocol.NotifyDailyOfferInfo)]
    public sealed class CNotifyDailyOfferInfo : CProtocolData<CNotifyDailyOfferInfo>
    {
        public int OrderID;
        public int StageID;
        public List<CRewardInfo>? RewardedInfos;
        public DateTime NextResetTime;
    }

    /// <summary>Answer to claiming the daily offer.</summary>
    [ProtocolData(GS2CProtocol.RewardDailyOfferAck)]
    public sealed class CRewardDailyOfferAck : CProtocolData<CRewardDailyOfferAck>
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answer to resetting the daily offer.</summary>
    [ProtocolData(GS2CProtocol.ResetDailyOfferAck)]
    public sealed class CResetDailyOfferAck : CProtocolData<CResetDailyOfferAck>
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>The shop products the player has bought with real money.</summary>
    [ProtocolData(GS2CProtocol.NotifyPurchasedIAPProductIDInfos)]
    public sealed class CNotifyPurchasedIAPProductIDInfos : CProtocolData<CNotifyPurchasedIAPProductIDInfos>
    {
        public List<int>? ProductIDs;
    }

    /// <summary>Per video placement, how many rewards were claimed today and when the count resets.</summary>
    [ProtocolData(GS2CProtocol.NotifyDailyLimitedVideoAdsInfos)]
    public sealed class CNotifyDailyLimitedVideoAdsInfos : CProtocolData<CNotifyDailyLimitedVideoAdsInfos>
    {
        public List<CDailyLimitedVideoAdsInfo>? DailyLimitedVideoAdsInfos;
    }

    /// <summary>Answer to claiming a video reward.</summary>
    [ProtocolData(GS2CProtocol.RewardDailyLimitedVideoAdsAck)]
    public sealed class CRewardDailyLimitedVideoAdsAck : CProtocolData<CRewardDailyLimitedVideoAdsAck>
    {
        public EErrorCode ErrorCode;
        public EAdsPlace AdsPlace;
    }

    /// <summary>The live event popups with their rewards, and popups removed.</summary>
    [ProtocolData(GS2CProtocol.NotifyEventPopupInfos)]
    public sealed class CNotifyEventPopupInfos : CProtocolData<CNotifyEventPopupInfos>
    {
        public List<CEventPopupInfo>? EventPopupInfos;
        public List<int>? RemovedEventPopupIDs;
    }

    /// <summary>Answer to claiming an event popup reward.</summary>
    [ProtocolData(GS2CProtocol.RewardEventPopupAck)]
    public sealed class CRewardEventPopupAck : CProtocolData<CRewardEventPopupAck>
    {
        public EErrorCode ErrorCode;
        public int EventID;
        public int EventValue;
    }
}
