namespace LocalServer.Storage;

/// <summary>A season's score of one ranking kind (and campaign, else 0); the season is its number.</summary>
public readonly record struct RankingScoreKey(int Kind, int CampaignID, int Season);
