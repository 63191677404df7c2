using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Server-to-client messages: gifts and chests.</summary>
public static partial class GS2CProtocolData
{
    /// <summary>The player's pending gifts.</summary>
    [ProtocolData(GS2CProtocol.NotifyGiftInfos)]
    public sealed class CNotifyGiftInfos : CProtocolData<CNotifyGiftInfos>
    {
        public List<CGiftInfo>? GiftInfos;
    }

    /// <summary>Answer to claiming a gift.</summary>
    [ProtocolData(GS2CProtocol.RecvGiftAck)]
    public sealed class CRecvGiftAck : CProtocolData<CRecvGiftAck>
    {
        public EErrorCode ErrorCode;
        public long GiftID;
    }

    /// <summary>The compete chest slots.</summary>
    [ProtocolData(GS2CProtocol.NotifyCompeteChestInfos)]
    public sealed class CNotifyCompeteChestInfos : CProtocolData<CNotifyCompeteChestInfos>
    {
        public List<CCompeteChestInfo>? CompeteChestInfos;
    }

    /// <summary>Answer to starting a chest unlock.</summary>
    [ProtocolData(GS2CProtocol.UnlockCompeteChestAck)]
    public sealed class CUnlockCompeteChestAck : CProtocolData<CUnlockCompeteChestAck>
    {
        public EErrorCode ErrorCode;
        public byte Slot;
    }

    /// <summary>Answer to shortening a chest's opening time.</summary>
    [ProtocolData(GS2CProtocol.ReduceCompeteChestOpenTimeAck)]
    public sealed class CReduceCompeteChestOpenTimeAck : CProtocolData<CReduceCompeteChestOpenTimeAck>
    {
        public EErrorCode ErrorCode;
        public byte Slot;
    }

    /// <summary>Answer to opening a chest, with what it contained.</summary>
    [ProtocolData(GS2CProtocol.OpenCompeteChestAck)]
    public sealed class COpenCompeteChestAck : CProtocolData<COpenCompeteChestAck>
    {
        public EErrorCode ErrorCode;
        public byte Slot;
        public CChestRewardInfo? ChestRewardInfo;
    }

    /// <summary>The contents of a chest that was opened, delivered apart from an answer.</summary>
    [ProtocolData(GS2CProtocol.NotifyOpenedChestRewardInfo)]
    public sealed class CNotifyOpenedChestRewardInfo : CProtocolData<CNotifyOpenedChestRewardInfo>
    {
        public CChestRewardInfo? ChestRewardInfo;
    }

    /// <summary>The supply chest state.</summary>
    [ProtocolData(GS2CProtocol.NotifySupplyChestInfo)]
    public sealed class CNotifySupplyChestInfo : CProtocolData<CNotifySupplyChestInfo>
    {
        public CSupplyChestInfo? SupplyChestInfo;
    }

    /// <summary>Answer to opening the supply chest, with what it contained.</summary>
    [ProtocolData(GS2CProtocol.OpenSupplyChestAck)]
    public sealed class COpenSupplyChestAck : CProtocolData<COpenSupplyChestAck>
    {
        public EErrorCode ErrorCode;
        public CChestRewardInfo? ChestRewardInfo;
    }

    /// <summary>Answer to reserving a chest unlock.</summary>
    [ProtocolData(GS2CProtocol.ReserveUnlockCompeteChestAck)]
    public sealed class CReserveUnlockCompeteChestAck : CProtocolData<CReserveUnlockCompeteChestAck>
    {
        public EErrorCode ErrorCode;
        public byte Slot;
    }
}
