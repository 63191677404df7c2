/*
 * Numbers push triggers in one byte without grouping them by subject, so a range check cannot pick
 * out one: the championship season starts at 6 but ends at 12.
 */
namespace Vendrel.Shared;

/// <summary>Event that triggers a push notification.</summary>
public enum EPushConditionType : byte
{
    None = 0,
    VictoryChestOpenable = 1,
    VictoryChestUnlockable = 2,
    DailyGift = 3,
    WinPointRankingSeasonStart = 4,
    WinPointRankingSeasonDemotionZoneEntry = 5,
    ChampionshipRankingSeasonStart = 6,
    HutingPassSeasonStart = 7,
    ClanPassSeasonStart = 8,
    DuelChest = 9,
    EventQuestCampaignEnd = 10,
    Return = 11,
    ChampionshipRankingSeasonEnd = 12,
    ChampionshipRelegationWarning = 13,
}
