namespace Vendrel.Shared;

/// <summary>A ranking search result; only the record of the searched kind is filled.</summary>
public class CRankingRecordSearchResultInfo
{
    /// <summary>The searching player.</summary>
    public long PID;
    /// <summary>Kind searched; only the matching result record is filled.</summary>
    public ERankingType RankingType;
    public CRankingRecordSearchResultInfo.CAnimalResultInfo? AnimalResultInfo;
    public CRankingRecordSearchResultInfo.CDuelResultInfo? DuelResultInfo;
    public CRankingRecordSearchResultInfo.CWinPointResultInfo? WinPointResultInfo;
    public CRankingRecordSearchResultInfo.CChampionshipResultInfo? ChampionshipResultInfo;
    public CRankingRecordSearchResultInfo.CEventChampionshipResultInfo? EventChampionshipResultInfo;
    public CRankingRecordSearchResultInfo.CEventQuestCampaignResultInfo? EventQuestCampaignResultInfo;
    public CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo? TrophyLeagueResultInfo;

    /// <summary>Animal ranking entries of one animal.</summary>
    public class CAnimalResultInfo
    {
        public int AnimalID;
        public List<CAnimalRankingRecordInfo>? RankingRecordInfos;
    }

    /// <summary>Duel ranking entries of a country.</summary>
    public class CDuelResultInfo
    {
        public string? CountryCode;
        public List<CRankingRecordInfo>? RankingRecordInfos;
    }

    /// <summary>Win-point ranking entries of a league.</summary>
    public class CWinPointResultInfo
    {
        public byte DivisionID;
        public int LeagueID;
        public List<CRankingRecordInfo>? RankingRecordInfos;
    }

    /// <summary>Championship ranking entries of a league with its target animals.</summary>
    public class CChampionshipResultInfo
    {
        public byte DivisionID;
        public int LeagueID;
        public List<int>? TargetAnimalIDs;
        public List<CChampionshipRankingRecordInfo>? RankingRecordInfos;
    }

    /// <summary>Event championship ranking entries with its target animals.</summary>
    public class CEventChampionshipResultInfo
    {
        public List<int>? TargetAnimalIDs;
        public List<CEventChampionshipRankingRecordInfo>? RankingRecordInfos;
    }

    /// <summary>Event quest campaign ranking entries of a league.</summary>
    public class CEventQuestCampaignResultInfo
    {
        public int EventQuestCampaignID;
        public byte DivisionID;
        public int LeagueID;
        public List<CRankingRecordInfo>? RankingRecordInfos;
    }

    /// <summary>Trophy league ranking entries with the player's league and trophies.</summary>
    public class CTrophyLeagueResultInfo
    {
        public int LeagueID;
        public int BestLeagueID;
        public int Trophy;
        public int BestTrophy;
        public List<CTrophyLeagueRankingRecordInfo>? RankingRecordInfos;
    }
}
