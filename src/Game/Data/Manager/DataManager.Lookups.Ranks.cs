using VARN.ReferenceTable;

namespace Game.Data.Manager;

// Rank ranges: the first row, in group or table order, whose inclusive range holds the rank.
public sealed partial class DataManager
{
    public CRefWinPointReward? GetWinpointRewardRef(int divisonID, int rank) =>
        FirstInRange(Refs.FindRefWinPointReward(divisonID), rank, static r => r.RankStart, static r => r.RankEnd);

    public CRefChampionshipReward? GetChampionshipRewardRef(int divisonID, int rank) =>
        FirstInRange(Refs.FindRefChampionshipReward(divisonID), rank, static r => r.RankStart, static r => r.RankEnd);

    public CRefLadderReward? GetTrophyLeagueReward(int rank)
    {
        foreach (var row in Refs.GetRefLadderRewards().Values)
            if (row.StartRank <= rank && rank <= row.EndRank)
                return row;
        return null;
    }

    /// <summary>The reward rows of the event quest campaign's ranking reward range that holds the rank.</summary>
    public List<CRefEventQuestRankingRewardGroup>? GetEventQuestRankingRewardGroup(int campaign_id, int rank)
    {
        var campaign = Refs.FindRefEventQuestCampaign(campaign_id);
        if (campaign is null)
            return null;
        var range = FirstInRange(Refs.FindRefEventQuestRankingReward(campaign.EventQuestRankingReward), rank,
            static r => r.RankStart, static r => r.RankEnd);
        if (range is null || range.RewardGroupID == 0)
            return null;
        return Refs.FindRefEventQuestRankingRewardGroup(range.RewardGroupID);
    }

    /// <summary>The last rank that earns an event championship reward; 0 without rewards.</summary>
    public int GetTargetChampionshipLastRankForRewards()
    {
        int last = 0;
        foreach (var row in Refs.GetRefEventChampionshipRewards().Values)
            last = Math.Max(last, row.RankEnd);
        return last;
    }

    private static T? FirstInRange<T>(List<T>? rows, int rank, Func<T, int> start, Func<T, int> end) where T : class
    {
        if (rows is null)
            return null;
        foreach (var row in rows)
            if (row is not null && start(row) <= rank && rank <= end(row))
                return row;
        return null;
    }
}
