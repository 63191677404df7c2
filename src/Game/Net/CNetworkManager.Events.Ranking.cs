/*
 * Passes ranking, trophy league, roadmap and opponent profile messages to their subscribers.
 * Search replies answer lookups, while notifications report season and league changes, and both go
 * from an attributed private handler straight to a delegate property. Results are neither cached
 * nor matched with the search that asked for them. A caller that starts several searches must
 * therefore recognise its own reply from the payload.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace VARN.Engine.NetClient;

// Server messages of rankings, trophy league and profiles: one event each, raised by its handler when set.
public sealed partial class CNetworkManager
{
    /// <summary>
    /// A screen closed before the reply comes is still called if it stays subscribed, so detach it
    /// on closing or have the callback check that the screen is still open.
    /// </summary>
    public Action<CSearchAnimalTopRankerAck>? SearchAnimalTopRankerAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchAnimalTopRankerAck)]
    private void _OnSearchAnimalTopRankerAck(CSearchAnimalTopRankerAck protocolData) => SearchAnimalTopRankerAckEvent?.Invoke(protocolData);

    public Action<CSearchRankingRecordAck>? SearchRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchRankingRecordAck)]
    private void _OnSearchRankingRecordAck(CSearchRankingRecordAck protocolData) => SearchRankingRecordAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Covers the previous season, while NotifyRankingSeasonInfoEvent has its own message; no order
    /// between them is guaranteed here, so neither callback should rely on the other having run.
    /// </summary>
    public Action<CNotifyRankingPrevSeasonResultInfo>? NotifyRankingPrevSeasonResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingPrevSeasonResultInfo)]
    private void _OnNotifyRankingPrevSeasonResultInfo(CNotifyRankingPrevSeasonResultInfo protocolData) => NotifyRankingPrevSeasonResultInfoEvent?.Invoke(protocolData);

    public Action<CNotifyRankingSeasonInfo>? NotifyRankingSeasonInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingSeasonInfo)]
    private void _OnNotifyRankingSeasonInfo(CNotifyRankingSeasonInfo protocolData) => NotifyRankingSeasonInfoEvent?.Invoke(protocolData);

    public Action<CNotifyRankingSeasonRankRiseInfo>? NotifyRankingSeasonRankRiseInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRankingSeasonRankRiseInfo)]
    private void _OnNotifyRankingSeasonRankRiseInfo(CNotifyRankingSeasonRankRiseInfo protocolData) => NotifyRankingSeasonRankRiseInfoEvent?.Invoke(protocolData);

    public Action<CSearchOpponentProfileAck>? SearchOpponentProfileAckEvent { get; set; }

    /// <summary>
    /// An async lambda attached here returns to this handler at its first await, and an exception
    /// thrown in it does not come back through Invoke, so such a subscriber must handle its own
    /// errors.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.SearchOpponentProfileAck)]
    private void _OnSearchOpponentProfileAck(CSearchOpponentProfileAck protocolData) => SearchOpponentProfileAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Action is contravariant in its argument, so a subscriber may take a base type of the
    /// payload, which lets one method serve several of these long-named replies.
    /// </summary>
    public Action<CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck>? SearchTrophyLeagueRankingPrevSeasonTopLadderRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck)]
    private void _OnSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck(CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck protocolData) => SearchTrophyLeagueRankingPrevSeasonTopLadderRecordAckEvent?.Invoke(protocolData);

    /// <summary>
    /// Reports a changed league, whereas NotifyUpdatedTrophyLeagueRecordInfoEvent reports an
    /// updated record; one does not raise the other.
    /// </summary>
    public Action<CNotifyChangedTrophyLeagueInfo>? NotifyChangedTrophyLeagueInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyChangedTrophyLeagueInfo)]
    private void _OnNotifyChangedTrophyLeagueInfo(CNotifyChangedTrophyLeagueInfo protocolData) => NotifyChangedTrophyLeagueInfoEvent?.Invoke(protocolData);

    public Action<CRewardTrophyLeagueRankingPrevSeasonAck>? RewardTrophyLeagueRankingPrevSeasonAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardTrophyLeagueRankingPrevSeasonAck)]
    private void _OnRewardTrophyLeagueRankingPrevSeasonAck(CRewardTrophyLeagueRankingPrevSeasonAck protocolData) => RewardTrophyLeagueRankingPrevSeasonAckEvent?.Invoke(protocolData);

    public Action<CNotifyUpdatedTrophyLeagueRecordInfo>? NotifyUpdatedTrophyLeagueRecordInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyUpdatedTrophyLeagueRecordInfo)]
    private void _OnNotifyUpdatedTrophyLeagueRecordInfo(CNotifyUpdatedTrophyLeagueRecordInfo protocolData) => NotifyUpdatedTrophyLeagueRecordInfoEvent?.Invoke(protocolData);

    /// <summary>
    /// Roadmap rewards already given come in this list, and a fresh claim is answered through
    /// RewardTrophyRoadmapAckEvent. The reply is not added to the list here, so a subscriber
    /// tracking claimed steps has to handle both.
    /// </summary>
    public Action<CNotifyRewardedTrophyRoadmapInfos>? NotifyRewardedTrophyRoadmapInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRewardedTrophyRoadmapInfos)]
    private void _OnNotifyRewardedTrophyRoadmapInfos(CNotifyRewardedTrophyRoadmapInfos protocolData) => NotifyRewardedTrophyRoadmapInfosEvent?.Invoke(protocolData);

    public Action<CRewardTrophyRoadmapAck>? RewardTrophyRoadmapAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardTrophyRoadmapAck)]
    private void _OnRewardTrophyRoadmapAck(CRewardTrophyRoadmapAck protocolData) => RewardTrophyRoadmapAckEvent?.Invoke(protocolData);
}
