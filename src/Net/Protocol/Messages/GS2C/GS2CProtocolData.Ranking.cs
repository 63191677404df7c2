using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Server-to-client messages: rankings, passes and event quests.</summary>
public static partial class GS2CProtocolData
{
    /// <summary>Answer to the top-ranker search of a stage's animals.</summary>
    [ProtocolData(GS2CProtocol.SearchAnimalTopRankerAck)]
    public sealed class CSearchAnimalTopRankerAck : CProtocolData<CSearchAnimalTopRankerAck>
    {
        public EErrorCode ErrorCode;
        public int StageID;
        public List<CAnimalTopRankerInfo>? AnimalTopRankerInfos;
    }

    /// <summary>Answer to a ranking search; compressed when its body reaches 4000 bytes.</summary>
    [ProtocolData(GS2CProtocol.SearchRankingRecordAck, compressibleSize: 4000)]
    public sealed class CSearchRankingRecordAck : CProtocolData<CSearchRankingRecordAck>
    {
        public EErrorCode ErrorCode;
        public CRankingRecordSearchResultInfo? RankingRecordSearchResultInfo;
    }

    /// <summary>The player's results of the previous ranking season.</summary>
    [ProtocolData(GS2CProtocol.NotifyRankingPrevSeasonResultInfo)]
    public sealed class CNotifyRankingPrevSeasonResultInfo : CProtocolData<CNotifyRankingPrevSeasonResultInfo>
    {
        public CRankingPrevSeasonResultInfo? RankingPrevSeasonResultInfo;
    }

    /// <summary>Current ranking seasons: each present record gives the season of its own ranking kind.</summary>
    [ProtocolData(GS2CProtocol.NotifyRankingSeasonInfo)]
    public sealed class CNotifyRankingSeasonInfo : CProtocolData<CNotifyRankingSeasonInfo>
    {
        public ERankingType RankingType;
        public CWinPointRankingSeasonInfo? WinPointRankingSeasonInfo;
        public CChampionshipRankingSeasonInfo? ChampionshipRankingSeasonInfo;
        public CEventChampionshipRankingSeasonInfo? EventChampionshipRankingSeasonInfo;
        public CEventQuestCampaignRankingSeasonInfo? EventQuestCampaignRankingSeasonInfo;
        public CTrophyLeagueRankingSeasonInfo? TrophyLeagueRankingSeasonInfo;
    }

    /// <summary>The player has risen in a ranking: its kind, division, league, previous rank and the records around the player.</summary>
    [ProtocolData(GS2CProtocol.NotifyRankingSeasonRankRiseInfo)]
    public sealed class CNotifyRankingSeasonRankRiseInfo : CProtocolData<CNotifyRankingSeasonRankRiseInfo>
    {
        public ERankingType RankingType;
        public byte DivisionID;
        public int LeagueID;
        public int? PrevRank;
        public List<CRankingRecordInfo>? WinPointRankingRecordInfos;
        public List<CChampionshipRankingRecordInfo>? ChampionshipRankingRecordInfos;
        public List<CEventChampionshipRankingRecordInfo>? EventChampionshipRankingRecordInfos;
    }

    /// <summary>Answer to an opponent profile search.</summary>
    [ProtocolData(GS2CProtocol.SearchOpponentProfileAck)]
    public sealed class CSearchOpponentProfileAck : CProtocolData<CSearchOpponentProfileAck>
    {
        public EErrorCode ErrorCode;
        public COpponentProfileInfo? OpponentProfileInfo;
    }

    /// <summary>Answer to the previous trophy league season's top search: the season's number, start and end, and the top records.</summary>
    [ProtocolData(GS2CProtocol.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck)]
    public sealed class CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck : CProtocolData<CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck>
    {
        public EErrorCode ErrorCode;
        public short YearlySeasonNum;
        public DateTime StartTime;
        public DateTime EndTime;
        public List<CTrophyLeagueRankingRecordInfo>? TopLadderRecordInfos;
    }

    /// <summary>The player's trophy league changed (promotion or demotion), with the new league and trophies.</summary>
    [ProtocolData(GS2CProtocol.NotifyChangedTrophyLeagueInfo)]
    public sealed class CNotifyChangedTrophyLeagueInfo : CProtocolData<CNotifyChangedTrophyLeagueInfo>
    {
        public ETrophyLeagueChangeNotifyType ChangeNotifyType;
        public int TrophyLeagueID;
        public int Trophy;
    }

    /// <summary>Answer to claiming the previous trophy league season's reward.</summary>
    [ProtocolData(GS2CProtocol.RewardTrophyLeagueRankingPrevSeasonAck)]
    public sealed class CRewardTrophyLeagueRankingPrevSeasonAck : CProtocolData<CRewardTrophyLeagueRankingPrevSeasonAck>
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>The player's trophy league record: current and best league and trophies.</summary>
    [ProtocolData(GS2CProtocol.NotifyUpdatedTrophyLeagueRecordInfo)]
    public sealed class CNotifyUpdatedTrophyLeagueRecordInfo : CProtocolData<CNotifyUpdatedTrophyLeagueRecordInfo>
    {
        public int TrophyLeagueID;
        public int BestTrophyLeagueID;
        public int Trophy;
        public int BestTrophy;
    }

    /// <summary>The trophy road map rewards already claimed, and road map entries removed.</summary>
    [ProtocolData(GS2CProtocol.NotifyRewardedTrophyRoadmapInfos)]
    public sealed class CNotifyRewardedTrophyRoadmapInfos : CProtocolData<CNotifyRewardedTrophyRoadmapInfos>
    {
        public List<CRewardedTrophyRoadmapInfo>? RewardedTrophyRoadmapInfos;
        public List<int>? RemovedTrophyRoadmapInfos;
    }

    /// <summary>Answer to claiming a trophy road map reward.</summary>
    [ProtocolData(GS2CProtocol.RewardTrophyRoadmapAck)]
    public sealed class CRewardTrophyRoadmapAck : CProtocolData<CRewardTrophyRoadmapAck>
    {
        public EErrorCode ErrorCode;
        public int Trophy;
    }
}
