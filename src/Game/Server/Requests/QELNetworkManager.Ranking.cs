using static Vendrel.Protocol.GS2CProtocolData;

// Ranking, league, pass and event messages.
public sealed partial class QELNetworkManager
{
    public void OnNotifyHuntingPassManagingInfo(CNotifyHuntingPassManagingInfo message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyHuntingPassTierInfos(CNotifyHuntingPassTierInfos message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnRewardHuntingPassTierAck(CRewardHuntingPassTierAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyHuntingPassSeasonInfo(CNotifyHuntingPassSeasonInfo message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnRewardEventChampionshipFirstKillAck(CRewardEventChampionshipFirstKillAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyEventQuestCampaignInfos(CNotifyEventQuestCampaignInfos message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyEventQuestInfos(CNotifyEventQuestInfos message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyEventMilestoneTierInfos(CNotifyEventMilestoneTierInfos message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnResetEventQuestCampaignAck(CResetEventQuestCampaignAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnRewardEventMilestoneTierAck(CRewardEventMilestoneTierAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnSearchAnimalTopRankerAck(CSearchAnimalTopRankerAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnSearchRankingRecordAck(CSearchRankingRecordAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyRankingPrevSeasonResultInfo(CNotifyRankingPrevSeasonResultInfo message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyRankingSeasonInfo(CNotifyRankingSeasonInfo message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyRankingSeasonRankRiseInfo(CNotifyRankingSeasonRankRiseInfo message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck(CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyChangedTrophyLeagueInfo(CNotifyChangedTrophyLeagueInfo message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnRewardTrophyLeagueRankingPrevSeasonAck(CRewardTrophyLeagueRankingPrevSeasonAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyUpdatedTrophyLeagueRecordInfo(CNotifyUpdatedTrophyLeagueRecordInfo message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyRewardedTrophyRoadmapInfos(CNotifyRewardedTrophyRoadmapInfos message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnRewardTrophyRoadmapAck(CRewardTrophyRoadmapAck message)
    {
        // Filled in with the ranking, pass and event requests.
    }

    public void OnNotifyEventPopupInfos(CNotifyEventPopupInfos message)
    {
        // Filled in with the ranking, pass and event requests.
    }
}
