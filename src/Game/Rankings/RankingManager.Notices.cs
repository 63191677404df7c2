using Vendrel.Shared;

// The notices held for the lobby's popup queue, as the queue asks for them: the previous season's result and the
// season's rank rise of a kind, and the trophy league change. Each is the last one the server sent.
public sealed partial class RankingManager
{
    /// <summary>Whether a previous-season result of the kind is held.</summary>
    public bool IsPrevRankingInfo(ERankingType type)
    {
        var result = PrevSeasonResult?.RankingPrevSeasonResultInfo;
        if (result is null || result.RankingType != type)
            return false;
        return type switch
        {
            ERankingType.Championship => result.ChampionshipResultInfo is not null,
            ERankingType.WinPoint => result.WinPointResultInfo is not null,
            ERankingType.EventChampionship => result.EventChampionshipResultInfo is not null,
            ERankingType.EventQuestCampaign => result.EventQuestCampaignResultInfo is not null,
            ERankingType.TrophyLeague => result.TrophyLeagueResultInfo is not null,
            _ => false,
        };
    }

    /// <summary>Whether a season rank-rise notice of the kind is held.</summary>
    public bool IsRankingSeasonRankUpInfo(ERankingType type) => RankRise is { } rise && rise.RankingType == type;

    public bool IsChangedTrophyLeagueInfo() => m_ChangedTrophyLeagueInfo is not null;

    /// <summary>The held previous-season results of event championships.</summary>
    public List<CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo> GetEventChampionshipPrevRankingInfo() =>
        IsPrevRankingInfo(ERankingType.EventChampionship)
            ? [PrevSeasonResult!.RankingPrevSeasonResultInfo!.EventChampionshipResultInfo!]
            : [];

    /// <summary>The held previous-season results of event quest campaigns whose rewards are still to claim.</summary>
    public List<CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo> GetEventQuestCampaignPrevRankingInfo() =>
        IsPrevRankingInfo(ERankingType.EventQuestCampaign) && PrevSeasonResult!.RankingPrevSeasonResultInfo!.EventQuestCampaignResultInfo is { IsRewarded: false } result
            ? [result]
            : [];
}
