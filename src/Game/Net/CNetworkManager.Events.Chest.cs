/*
 * Passes gift and chest messages from the server to subscribers, one delegate property for each
 * message id. Replies to client actions (Ack) and server notifications (Notify) take the same
 * path: the attributed private handler receives the payload and invokes the property
 * synchronously. No chest or gift state is kept here, so a subscriber that needs the current list
 * must keep it from the payloads it receives.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace VARN.Engine.NetClient;

// Server messages of gifts and chests: one event each, raised by its handler when set.
public sealed partial class CNetworkManager
{
    public Action<CNotifyGiftInfos>? NotifyGiftInfosEvent { get; set; }

    /// <summary>
    /// Subscribers run in the order they were added. With A added before B, one message calls A,
    /// then B; if A throws, B is not called and the exception leaves this handler.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.NotifyGiftInfos)]
    private void _OnNotifyGiftInfos(CNotifyGiftInfos protocolData) => NotifyGiftInfosEvent?.Invoke(protocolData);

    public Action<CRecvGiftAck>? RecvGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RecvGiftAck)]
    private void _OnRecvGiftAck(CRecvGiftAck protocolData) => RecvGiftAckEvent?.Invoke(protocolData);

    public Action<CNotifyCompeteChestInfos>? NotifyCompeteChestInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCompeteChestInfos)]
    private void _OnNotifyCompeteChestInfos(CNotifyCompeteChestInfos protocolData) => NotifyCompeteChestInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// The unlock reply and the reserve-unlock reply are different messages; a reserved unlock is
    /// answered through ReserveUnlockCompeteChestAckEvent, not here.
    /// </summary>
    public Action<CUnlockCompeteChestAck>? UnlockCompeteChestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.UnlockCompeteChestAck)]
    private void _OnUnlockCompeteChestAck(CUnlockCompeteChestAck protocolData) => UnlockCompeteChestAckEvent?.Invoke(protocolData);

    public Action<CReduceCompeteChestOpenTimeAck>? ReduceCompeteChestOpenTimeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReduceCompeteChestOpenTimeAck)]
    private void _OnReduceCompeteChestOpenTimeAck(CReduceCompeteChestOpenTimeAck protocolData) => ReduceCompeteChestOpenTimeAckEvent?.Invoke(protocolData);

    public Action<COpenCompeteChestAck>? OpenCompeteChestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.OpenCompeteChestAck)]
    private void _OnOpenCompeteChestAck(COpenCompeteChestAck protocolData) => OpenCompeteChestAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Raised by its own message, not by the chest open replies, so a reward display must not
    /// assume that an open reply also triggers it.
    /// </summary>
    public Action<CNotifyOpenedChestRewardInfo>? NotifyOpenedChestRewardInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyOpenedChestRewardInfo)]
    private void _OnNotifyOpenedChestRewardInfo(CNotifyOpenedChestRewardInfo protocolData) => NotifyOpenedChestRewardInfoEvent?.Invoke(protocolData);

    public Action<CNotifySupplyChestInfo>? NotifySupplyChestInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifySupplyChestInfo)]
    private void _OnNotifySupplyChestInfo(CNotifySupplyChestInfo protocolData) => NotifySupplyChestInfoEvent?.Invoke(protocolData);

    public Action<COpenSupplyChestAck>? OpenSupplyChestAckEvent { get; set; }

    /// <summary>
    /// Forwards the reply without looking inside it, so a subscriber must check any result the
    /// payload carries before treating the chest as opened.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.OpenSupplyChestAck)]
    private void _OnOpenSupplyChestAck(COpenSupplyChestAck protocolData) => OpenSupplyChestAckEvent?.Invoke(protocolData);

    public Action<CReserveUnlockCompeteChestAck>? ReserveUnlockCompeteChestAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReserveUnlockCompeteChestAck)]
    private void _OnReserveUnlockCompeteChestAck(CReserveUnlockCompeteChestAck protocolData) => ReserveUnlockCompeteChestAckEvent?.Invoke(protocolData);
}
