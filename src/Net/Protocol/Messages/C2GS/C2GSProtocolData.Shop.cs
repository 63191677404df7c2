using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Client-to-server messages: gifts, chests, shop and rewards.</summary>
public static partial class C2GSProtocolData
{
    /// <summary>Claim a gift.</summary>
    [ProtocolData(C2GSProtocol.RecvGiftReq)]
    public sealed class CRecvGiftReq : CProtocolData<CRecvGiftReq>
    {
        public long GiftID;
    }

    /// <summary>Start unlocking the compete chest in a slot.</summary>
    [ProtocolData(C2GSProtocol.UnlockCompeteChestReq)]
    public sealed class CUnlockCompeteChestReq : CProtocolData<CUnlockCompeteChestReq>
    {
        public byte Slot;
    }

    /// <summary>Shorten the opening time of the chest in a slot.</summary>
    [ProtocolData(C2GSProtocol.ReduceCompeteChestOpenTimeReq)]
    public sealed class CReduceCompeteChestOpenTimeReq : CProtocolData<CReduceCompeteChestOpenTimeReq>
    {
        public byte Slot;
    }

    /// <summary>Open the chest in a slot; IsImmediatelyOpen opens it before its time, paying with cash.</summary>
    [ProtocolData(C2GSProtocol.OpenCompeteChestReq)]
    public sealed class COpenCompeteChestReq : CProtocolData<COpenCompeteChestReq>
    {
        public byte Slot;
        public bool IsImmediatelyOpen;
    }

    /// <summary>Reset the card curation products; IsByCash pays the reset with cash.</summary>
    [ProtocolData(C2GSProtocol.ResetCardCurationReq)]
    public sealed class CResetCardCurationReq : CProtocolData<CResetCardCurationReq>
    {
        public bool IsByCash;
    }

    /// <summary>Buy a shop product with coins or cash.</summary>
    [ProtocolData(C2GSProtocol.PurchaseProductReq)]
    public sealed class CPurchaseProductReq : CProtocolData<CPurchaseProductReq>
    {
        public int ShopSectionID;
        public int ProductID;
        /// <summary>Store receipt of a real-money purchase; always absent for coin and cash purchases.</summary>
        public CInAppPurchaseInfo? InAppPurchaseInfo;
    }

    /// <summary>Buy the card curation product of a slot.</summary>
    [ProtocolData(C2GSProtocol.PurchaseCardCurationProductReq)]
    public sealed class CPurchaseCardCurationProductReq : CProtocolData<CPurchaseCardCurationProductReq>
    {
        public byte Slot;
    }

    /// <summary>Reserve the chest of a slot to be unlocked after the one that is unlocking.</summary>
    [ProtocolData(C2GSProtocol.ReserveUnlockCompeteChestReq)]
    public sealed class CReserveUnlockCompeteChestReq : CProtocolData<CReserveUnlockCompeteChestReq>
    {
        public byte Slot;
    }

    /// <summary>Claim the reward of a video advertisement watched at a placement.</summary>
    [ProtocolData(C2GSProtocol.RewardDailyLimitedVideoAdsReq)]
    public sealed class CRewardDailyLimitedVideoAdsReq : CProtocolData<CRewardDailyLimitedVideoAdsReq>
    {
        public EAdsPlace AdsPlace;
    }

    /// <summary>Claim the reward of an event popup.</summary>
    [ProtocolData(C2GSProtocol.RewardEventPopupReq)]
    public sealed class CRewardEventPopupReq : CProtocolData<CRewardEventPopupReq>
    {
        public int EventID;
        public int EventValue;
    }
}
