using VARN.ReferenceTable;

namespace Game.Rankings;

/// <summary>One point of the trophy road map: a league start or a road-map reward, never both.</summary>
public sealed class RoadMapData
{
    public CRefTrophyRoadmapReward? RoadMapReward { get; init; }

    public CRefTrophyLeague? TrophyLeague { get; init; }

    /// <summary>The trophy count of the point: the reward's count, else the league's start, else 0.</summary>
    public int Trophy => RoadMapReward?.TrophyCount ?? TrophyLeague?.LeagueStartTrophy ?? 0;

    public bool IsTrophyLeagueInfo => TrophyLeague is not null;
}
