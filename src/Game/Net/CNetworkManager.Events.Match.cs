/*
 * Forwards messages of a match, from matching and stage join through rounds, target voting and the
 * waiting room, to the code that plays them out. Most take the short path from an attributed
 * private handler to a delegate property. Stage join is split over two properties, depending on
 * whether the client was moved to another server. The manager keeps no match phase here and does
 * not check that messages come in a sensible order, so subscribers must hold that state.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace VARN.Engine.NetClient;

// Server messages of matching, stages, rounds and the compete waiting room: one event each, raised by its handler when set.
public sealed partial class CNetworkManager
{
    public Action<CCancelMatchingAck>? CancelMatchingAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelMatchingAck)]
    private void _OnCancelMatchingAck(CCancelMatchingAck protocolData) => CancelMatchingAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Not the whole set of join results: a successful join that moves the client to another server
    /// goes to JoinStageMovedHandler instead. Code that must react to each join outcome has to
    /// cover both.
    /// </summary>
    public Action<CJoinStageAck>? JoinStageAckEvent { get; set; }

    /// <summary>A successful join that moved the client to another server (the join event is not raised for it); an engine handler, not a message event.</summary>
    public Action<CJoinStageAck>? JoinStageMovedHandler { get; set; }

    /// <summary>
    /// Named Req yet received from the server, as its GS2CProtocol id shows. Raising the event
    /// sends no answer, so any response has to come from the subscriber.
    /// </summary>
    public Action<CReadyToStartFieldReq>? ReadyToStartFieldReqEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReadyToStartFieldReq)]
    private void _OnReadyToStartFieldReq(CReadyToStartFieldReq protocolData) => ReadyToStartFieldReqEvent?.Invoke(protocolData);

    /// <summary>
    /// Field start and end are independent events with no pairing enforced. A subscriber that sets
    /// something up on start should tolerate an end without a start that it saw, for instance when
    /// it attached late.
    /// </summary>
    public Action<CNotifyFieldStartInfo>? NotifyFieldStartInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFieldStartInfo)]
    private void _OnNotifyFieldStartInfo(CNotifyFieldStartInfo protocolData) => NotifyFieldStartInfoEvent?.Invoke(protocolData);

    public Action<CNotifyFieldEndInfo>? NotifyFieldEndInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFieldEndInfo)]
    private void _OnNotifyFieldEndInfo(CNotifyFieldEndInfo protocolData) => NotifyFieldEndInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// Subscribing inside a callback is allowed, since delegates are immutable: the invocation in
    /// progress keeps its old list, and the new subscriber is first called for the next message.
    /// </summary>
    public Action<CStartHuntingRoundAck>? StartHuntingRoundAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.StartHuntingRoundAck)]
    private void _OnStartHuntingRoundAck(CStartHuntingRoundAck protocolData) => StartHuntingRoundAckEvent?.Invoke(protocolData);

    public Action<CNotifyHuntingRoundEndInfo>? NotifyHuntingRoundEndInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyHuntingRoundEndInfo)]
    private void _OnNotifyHuntingRoundEndInfo(CNotifyHuntingRoundEndInfo protocolData) => NotifyHuntingRoundEndInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// Concerns the opponent's round; the client's own start is answered through
    /// StartHuntingRoundAckEvent, so the two must not share a callback that assumes whose round
    /// began.
    /// </summary>
    public Action<CNotifyOpponentHuntingRoundStartInfo>? NotifyOpponentHuntingRoundStartInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyOpponentHuntingRoundStartInfo)]
    private void _OnNotifyOpponentHuntingRoundStartInfo(CNotifyOpponentHuntingRoundStartInfo protocolData) => NotifyOpponentHuntingRoundStartInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// Votable and Voted differ by a few letters but are separate messages with separate payload
    /// types: this one lists animals that can be voted for, the other those that have been.
    /// </summary>
    public Action<CNotifyVotableCompeteTargetAnimalInfos>? NotifyVotableCompeteTargetAnimalInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyVotableCompeteTargetAnimalInfos)]
    private void _OnNotifyVotableCompeteTargetAnimalInfos(CNotifyVotableCompeteTargetAnimalInfos protocolData) => NotifyVotableCompeteTargetAnimalInfosEvent?.Invoke(protocolData);

    /// <summary>
    /// Reply to the client's vote only; the voted list and the end of voting come as notifications
    /// of their own.
    /// </summary>
    public Action<CVoteCompeteTargetAnimalAck>? VoteCompeteTargetAnimalAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.VoteCompeteTargetAnimalAck)]
    private void _OnVoteCompeteTargetAnimalAck(CVoteCompeteTargetAnimalAck protocolData) => VoteCompeteTargetAnimalAckEvent?.Invoke(protocolData);

    public Action<CNotifyVotedCompeteTargetAnimalInfos>? NotifyVotedCompeteTargetAnimalInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyVotedCompeteTargetAnimalInfos)]
    private void _OnNotifyVotedCompeteTargetAnimalInfos(CNotifyVotedCompeteTargetAnimalInfos protocolData) => NotifyVotedCompeteTargetAnimalInfosEvent?.Invoke(protocolData);

    public Action<CNotifyCompeteMatchRecordInfo>? NotifyCompeteMatchRecordInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCompeteMatchRecordInfo)]
    private void _OnNotifyCompeteMatchRecordInfo(CNotifyCompeteMatchRecordInfo protocolData) => NotifyCompeteMatchRecordInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// Sended is the spelling used alike in the id, payload type and property, so keep it when
    /// searching or adding related code.
    /// </summary>
    public Action<CNotifySendedEmojiInfo>? NotifySendedEmojiInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifySendedEmojiInfo)]
    private void _OnNotifySendedEmojiInfo(CNotifySendedEmojiInfo protocolData) => NotifySendedEmojiInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// Forwarding this does not end the match or raise NotifyFieldEndInfoEvent; what follows from
    /// an opponent leaving is for the subscriber to decide.
    /// </summary>
    public Action<CNotifyCompeteLeftOpponentInfo>? NotifyCompeteLeftOpponentInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCompeteLeftOpponentInfo)]
    private void _OnNotifyCompeteLeftOpponentInfo(CNotifyCompeteLeftOpponentInfo protocolData) => NotifyCompeteLeftOpponentInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// The room info and the enter and leave messages arrive separately and are not combined here,
    /// so a subscriber showing the room must apply enters and leaves to its own copy.
    /// </summary>
    public Action<CNotifyCompeteWaitingRoomInfo>? NotifyCompeteWaitingRoomInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCompeteWaitingRoomInfo)]
    private void _OnNotifyCompeteWaitingRoomInfo(CNotifyCompeteWaitingRoomInfo protocolData) => NotifyCompeteWaitingRoomInfoEvent?.Invoke(protocolData);

    public Action<CNotifyCompeteWaitingRoomEnterInfo>? NotifyCompeteWaitingRoomEnterInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCompeteWaitingRoomEnterInfo)]
    private void _OnNotifyCompeteWaitingRoomEnterInfo(CNotifyCompeteWaitingRoomEnterInfo protocolData) => NotifyCompeteWaitingRoomEnterInfoEvent?.Invoke(protocolData);

    public Action<CNotifyCompeteWaitingRoomLeaveInfo>? NotifyCompeteWaitingRoomLeaveInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyCompeteWaitingRoomLeaveInfo)]
    private void _OnNotifyCompeteWaitingRoomLeaveInfo(CNotifyCompeteWaitingRoomLeaveInfo protocolData) => NotifyCompeteWaitingRoomLeaveInfoEvent?.Invoke(protocolData);

    public Action<CNotifyCompeteTargetAnimalVotingCompetedInfo>? NotifyCompeteTargetAnimalVotingCompetedInfoEvent { get; set; }

    /// <summary>
    /// The id and method name say Completed, while the payload type and property say Competed. Both
    /// spellings belong to the same message, so a search for one misses part of the chain.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.NotifyCompeteTargetAnimalVotingCompletedInfo)]
    private void _OnNotifyCompeteTargetAnimalVotingCompletedInfo(CNotifyCompeteTargetAnimalVotingCompetedInfo protocolData) => NotifyCompeteTargetAnimalVotingCompetedInfoEvent?.Invoke(protocolData);
}
