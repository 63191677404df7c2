/*
 * Hands incoming account messages, such as money, experience, nickname, push settings and consent,
 * to whichever code has subscribed. The ProtocolMethod attribute ties a private handler to one
 * message id, and the handler invokes the delegate property of the same payload type on the
 * calling thread. Nothing is stored, queued or replayed here, so a subscriber has to be attached
 * before its message arrives. The handlers do not depend on each other and keep no order between
 * messages.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace VARN.Engine.NetClient;

// Server messages of login, account state and settings: one event each, raised by its handler when set.
public sealed partial class CNetworkManager
{
    /// <summary>
    /// Null until someone assigns it; += works on null and simply stores the first delegate, so no
    /// initial value is needed.
    /// </summary>
    public Action<CLoginAck>? LoginAckEvent { get; set; }

    /// <summary>
    /// A plain delegate property, not a C# event: += adds a subscriber, but = replaces those
    /// already attached, and code that can reach the manager can also invoke or clear it.
    /// </summary>
    public Action<CNotifyMoneyInfo>? NotifyMoneyInfoEvent { get; set; }

    /// <summary>
    /// The ?. operator reads the property once, so clearing it on another thread between the null
    /// check and the call cannot cause a null dereference. With no subscriber the message is
    /// dropped.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.NotifyMoneyInfo)]
    private void _OnNotifyMoneyInfo(CNotifyMoneyInfo protocolData) => NotifyMoneyInfoEvent?.Invoke(protocolData);

    public Action<CNotifyExpInfo>? NotifyExpInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyExpInfo)]
    private void _OnNotifyExpInfo(CNotifyExpInfo protocolData) => NotifyExpInfoEvent?.Invoke(protocolData);

    public Action<CNotifyPushConfigInfo>? NotifyPushConfigInfoEvent { get; set; }

    /// <summary>
    /// The compiler checks the parameter type against the property but not against the id in the
    /// attribute, so change the id and the payload type together.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.NotifyPushConfigInfo)]
    private void _OnNotifyPushConfigInfo(CNotifyPushConfigInfo protocolData) => NotifyPushConfigInfoEvent?.Invoke(protocolData);

    public Action<CChangePushConfigAck>? ChangePushConfigAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangePushConfigAck)]
    private void _OnChangePushConfigAck(CChangePushConfigAck protocolData) => ChangePushConfigAckEvent?.Invoke(protocolData);

    public Action<CNotifyInterlockedPlatformInfos>? NotifyInterlockedPlatformInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyInterlockedPlatformInfos)]
    private void _OnNotifyInterlockedPlatformInfos(CNotifyInterlockedPlatformInfos protocolData) => NotifyInterlockedPlatformInfosEvent?.Invoke(protocolData);

    public Action<CNotifyNickNameInfo>? NotifyNickNameInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyNickNameInfo)]
    private void _OnNotifyNickNameInfo(CNotifyNickNameInfo protocolData) => NotifyNickNameInfoEvent?.Invoke(protocolData);

    public Action<CNotifyProfileRankingCareersInfo>? NotifyProfileRankingCareersInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyProfileRankingCareersInfo)]
    private void _OnNotifyProfileRankingCareersInfo(CNotifyProfileRankingCareersInfo protocolData) => NotifyProfileRankingCareersInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// The check reply, the interlock reply and the platform info notification have separate ids
    /// and properties, so subscribing to one does not deliver the others.
    /// </summary>
    public Action<CCheckInterlockedPlatformAck>? CheckInterlockedPlatformAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CheckInterlockedPlatformAck)]
    private void _OnCheckInterlockedPlatformAck(CCheckInterlockedPlatformAck protocolData) => CheckInterlockedPlatformAckEvent?.Invoke(protocolData);

    public Action<CInterlockPlatformAck>? InterlockPlatformAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.InterlockPlatformAck)]
    private void _OnInterlockPlatformAck(CInterlockPlatformAck protocolData) => InterlockPlatformAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Independent of NotifyNickNameInfoEvent: this reply does not raise that event, so code that
    /// needs both the reply and the notification subscribes to both.
    /// </summary>
    public Action<CChangeNickNameAck>? ChangeNickNameAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeNickNameAck)]
    private void _OnChangeNickNameAck(CChangeNickNameAck protocolData) => ChangeNickNameAckEvent?.Invoke(protocolData);

    public Action<CNotifyTutorialStepInfo>? NotifyTutorialStepInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTutorialStepInfo)]
    private void _OnNotifyTutorialStepInfo(CNotifyTutorialStepInfo protocolData) => NotifyTutorialStepInfoEvent?.Invoke(protocolData);

    public Action<CNotifyGDPRInfo>? NotifyGDPRInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyGDPRInfo)]
    private void _OnNotifyGDPRInfo(CNotifyGDPRInfo protocolData) => NotifyGDPRInfoEvent?.Invoke(protocolData);

    public Action<CAllowTargetedAdAck>? AllowTargetedAdAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AllowTargetedAdAck)]
    private void _OnAllowTargetedAdAck(CAllowTargetedAdAck protocolData) => AllowTargetedAdAckEvent?.Invoke(protocolData);

    public Action<CNotifyBannedInfo>? NotifyBannedInfoEvent { get; set; }

    /// <summary>
    /// Only forwards the notice. It closes no connection and changes no manager state, so the
    /// reaction to a ban rests with the subscriber.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.NotifyBannedInfo)]
    private void _OnNotifyBannedInfo(CNotifyBannedInfo protocolData) => NotifyBannedInfoEvent?.Invoke(protocolData);

    public Action<CNotifyNRUCheckedInfo>? NotifyNRUCheckedInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyNRUCheckedInfo)]
    private void _OnNotifyNRUCheckedInfo(CNotifyNRUCheckedInfo protocolData) => NotifyNRUCheckedInfoEvent?.Invoke(protocolData);
}
