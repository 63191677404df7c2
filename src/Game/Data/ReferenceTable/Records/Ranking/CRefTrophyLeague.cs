/*
 * Defines a league by its name, subdivision, trophy bounds and reward growth.
 * CRefTrophyLeagueSeasonReward rows refer to it by LeagueID.
 */
namespace VARN.ReferenceTable;

/// <summary>The leagues of the trophy league.</summary>
public sealed class CRefTrophyLeague : IReferenceTable
{
    public int LeagueID { get; private set; }
    public string? LeagueName { get; private set; }
    public int Subdivision { get; private set; }
    public string? LeagueEmblemAssetID { get; private set; }
    public int SeasonScailingTrophyRatio { get; private set; }
    /// <summary>
    /// Counted in thousandths, not percent: 50 means 5%, and 1000 means the whole.
    /// </summary>
    public int RewardGrowthRatioPermil { get; private set; }
    public int LeagueStartTrophy { get; private set; }
    public int DemotionTrophyLowerBound { get; private set; }
    public int AverageUserLevelToleranceRange { get; private set; }
    public float GuaranteedAverageRank { get; private set; }
    public int RewardGrowthRewardPack { get; private set; }
    public int RewardGrowthCoin { get; private set; }
}
