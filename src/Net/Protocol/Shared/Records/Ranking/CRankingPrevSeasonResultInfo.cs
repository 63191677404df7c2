namespace Vendrel.Shared;

/// <summary>The player's results of the previous ranking season; only the record of its kind is filled.</summary>
public class CRankingPrevSeasonResultInfo
{
    /// <summary>The player.</summary>
    public long PID;
    /// <summary>Kind; only the matching result record is filled.</summary>
    public ERankingType RankingType;
    public CRankingPrevSeasonResultInfo.CWinPointResultInfo? WinPointResultInfo;
    public CRankingPrevSeasonResultInfo.CChampionshipResultInfo? ChampionshipResultInfo;
    public CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo? EventChampionshipResultInfo;
    public CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo? EventQuestCampaignResultInfo;
    public CRankingPrevSeasonResultInfo.CTrophyLeagueResultInfo? TrophyLeagueResultInfo;

    /// <summary>Previous win-point season results.</summary>
    public class CWinPointResultInfo
    {
        public byte DivisionID;
        public int LeagueID;
        public byte NewSeasonDivisionID;
        public List<CPrevSeasonRankingRecordInfo>? PrevSeasonRankingRecordInfos;
        public bool IsRewarded;
    }

    /// <summary>Previous championship season results.</summary>
    public class CChampionshipResultInfo
    {
        public byte DivisionID;
        public int LeagueID;
        public List<CPrevSeasonRankingRecordInfo>? PrevSeasonRankingRecordInfos;
        public bool IsRewarded;
    }

    /// <summary>Previous event championship season results.</summary>
    public class CEventChampionshipResultInfo
    {
        public List<CPrevSeasonRankingRecordInfo>? PrevSeasonRankingRecordInfos;
        public bool IsRewarded;
    }

    /// <summary>Previous event quest campaign season results.</summary>
    public class CEventQuestCampaignResultInfo
    {
        public int EventQuestCampaignID;
        public List<CPrevSeasonRankingRecordInfo>? PrevSeasonRankingRecordInfos;
        public bool IsRewarded;
    }

    /// <summary>Previous trophy league season result.</summary>
    public class CTrophyLeagueResultInfo
    {
        public CTrophyLeagueRankingPrevSeasonRecordInfo? PrevSeasonRecordInfo;
    }
}
