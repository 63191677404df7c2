namespace Vendrel.Shared;

/// <summary>Why a gift was put in the gift box.</summary>
public enum EGiftType : byte
{
    None = 0,
    System = 1,
    PurchaseRestore = 2,
    CrossPromotionReward = 3,
    WinPointRankingReward = 4,
    ChampionshipRankingReward = 5,
    EventChampionshipRankingReward = 6,
    UsedConsumableItemRefund = 7,
    EventQuestCampaignRankingReward = 8,
    EventChampionshipFirstKillReward = 9,
    TrophyLeagueRankingLadderReward = 10,
    EventPopupReward = 11,
}
