using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Every ranking season of this server runs for one UTC week, Monday to Monday, numbered from the week of 5 January
/// 2026; a campaign's ranking season is its run's window. All are running: none rests or is being prepared.
/// </summary>
public static class RankingSeasons
{
    private static readonly DateTime s_firstMonday = new(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    public static int Week(DateTime now) => (int)Math.Floor((now - s_firstMonday).TotalDays / 7) + 1;

    public static DateTime WeekStart(int week) => s_firstMonday.AddDays(7 * (week - 1));

    public static DateTime NextMonday(DateTime now) => WeekStart(Week(now) + 1);

    /// <summary>The season notice of every weekly ranking kind.</summary>
    public static CNotifyRankingSeasonInfo Weekly(DateTime now)
    {
        int week = Week(now);
        DateTime start = WeekStart(week), end = WeekStart(week + 1);
        return new CNotifyRankingSeasonInfo
        {
            RankingType = ERankingType.WinPoint,
            WinPointRankingSeasonInfo = new() { SeasonNum = week, StartTime = start, EndTime = end, State = ERankingSeasonState.Running, NextSeasonStartTime = end },
            ChampionshipRankingSeasonInfo = new() { SeasonNum = week, StartTime = start, EndTime = end, State = ERankingSeasonState.Running, NextSeasonStartTime = end },
            EventChampionshipRankingSeasonInfo = new()
            {
                SeasonNum = week, StartTime = start, EndTime = end, State = ERankingSeasonState.Running,
                DicTargetAnimalInfo = new() { [RankingCrowd.EventChampionshipAnimal] = new() { AnimalID = RankingCrowd.EventChampionshipAnimal, EventSpawnProbability = 1000 } },
            },
            TrophyLeagueRankingSeasonInfo = new() { SeasonNum = week, StartTime = start, EndTime = end, State = ERankingSeasonState.Running, YearlySeasonNum = (short)week },
        };
    }

    /// <summary>The ranking season of one campaign run: the run's window.</summary>
    public static CNotifyRankingSeasonInfo Campaign(RefRow campaign, StoredCampaign run) => new()
    {
        RankingType = ERankingType.EventQuestCampaign,
        EventQuestCampaignRankingSeasonInfo = new()
        {
            EventQuestCampaignID = run.CampaignID,
            SeasonNum = run.Week,
            StartTime = EventQuests.RunStart(campaign, run),
            EndTime = run.EndTime,
            State = ERankingSeasonState.Running,
        },
    };
}
