/*
 * Delivers hunting pass, championship and event quest messages to subscribers. A private handler,
 * marked with its message id, passes the payload to the delegate property for that type and then
 * returns. Pass data comes split over managing, tier and season messages, and quest data over
 * campaign, quest and milestone messages, and these pieces are not joined or ordered here. Code
 * that needs a complete view has to collect them itself.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace VARN.Engine.NetClient;

// Server messages of hunting passes, championship and event quests: one event each, raised by its handler when set.
public sealed partial class CNetworkManager
{
    /// <summary>
    /// += reads the property, combines the delegates and writes the result back without a lock, so
    /// two threads subscribing at once can lose one of the subscribers. Attach from a single
    /// thread.
    /// </summary>
    public Action<CNotifyHuntingPassManagingInfo>? NotifyHuntingPassManagingInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyHuntingPassManagingInfo)]
    private void _OnNotifyHuntingPassManagingInfo(CNotifyHuntingPassManagingInfo protocolData) => NotifyHuntingPassManagingInfoEvent?.Invoke(protocolData);

    public Action<CNotifyHuntingPassTierInfos>? NotifyHuntingPassTierInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyHuntingPassTierInfos)]
    private void _OnNotifyHuntingPassTierInfos(CNotifyHuntingPassTierInfos protocolData) => NotifyHuntingPassTierInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// The reply does not raise NotifyHuntingPassTierInfosEvent, so a tier list kept by a
    /// subscriber changes only if that subscriber updates it or a new list arrives.
    /// </summary>
    public Action<CRewardHuntingPassTierAck>? RewardHuntingPassTierAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardHuntingPassTierAck)]
    private void _OnRewardHuntingPassTierAck(CRewardHuntingPassTierAck protocolData) => RewardHuntingPassTierAckEvent?.Invoke(protocolData);

    public Action<CNotifyHuntingPassSeasonInfo>? NotifyHuntingPassSeasonInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyHuntingPassSeasonInfo)]
    private void _OnNotifyHuntingPassSeasonInfo(CNotifyHuntingPassSeasonInfo protocolData) => NotifyHuntingPassSeasonInfoEvent?.Invoke(protocolData);

    public Action<CRewardEventChampionshipFirstKillAck>? RewardEventChampionshipFirstKillAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardEventChampionshipFirstKillAck)]
    private void _OnRewardEventChampionshipFirstKillAck(CRewardEventChampionshipFirstKillAck protocolData) => RewardEventChampionshipFirstKillAckEvent?.Invoke(protocolData);

    public Action<CNotifyEventQuestCampaignInfos>? NotifyEventQuestCampaignInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEventQuestCampaignInfos)]
    private void _OnNotifyEventQuestCampaignInfos(CNotifyEventQuestCampaignInfos protocolData) => NotifyEventQuestCampaignInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Quests and their campaigns arrive in different messages; a subscriber that looks up a
    /// campaign for a quest must allow for the campaign not having arrived yet.
    /// </summary>
    public Action<CNotifyEventQuestInfos>? NotifyEventQuestInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEventQuestInfos)]
    private void _OnNotifyEventQuestInfos(CNotifyEventQuestInfos protocolData) => NotifyEventQuestInfosEvent?.Invoke(protocolData);

    public Action<CNotifyEventMilestoneTierInfos>? NotifyEventMilestoneTierInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyEventMilestoneTierInfos)]
    private void _OnNotifyEventMilestoneTierInfos(CNotifyEventMilestoneTierInfos protocolData) => NotifyEventMilestoneTierInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Nothing is cleared on a campaign reset, since no quest data is held here. Cached quests and
    /// milestones are for the subscriber to refresh.
    /// </summary>
    public Action<CResetEventQuestCampaignAck>? ResetEventQuestCampaignAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ResetEventQuestCampaignAck)]
    private void _OnResetEventQuestCampaignAck(CResetEventQuestCampaignAck protocolData) => ResetEventQuestCampaignAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Milestone tiers and hunting pass tiers have separate reward replies, so route this one to
    /// the event quest code and not to the pass code.
    /// </summary>
    public Action<CRewardEventMilestoneTierAck>? RewardEventMilestoneTierAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardEventMilestoneTierAck)]
    private void _OnRewardEventMilestoneTierAck(CRewardEventMilestoneTierAck protocolData) => RewardEventMilestoneTierAckEvent?.Invoke(protocolData);
}
