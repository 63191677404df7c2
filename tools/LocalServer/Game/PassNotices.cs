using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>The hunting pass as this server runs it: one season a calendar month long (UTC), always running.</summary>
internal static class PassNotices
{
    public static CNotifyHuntingPassSeasonInfo Season(DateTime now)
    {
        var (start, end) = SeasonOf(now);
        return new CNotifyHuntingPassSeasonInfo
        {
            HuntingPassSeasonInfo = new CHuntingPassSeasonInfo
            {
                SeasonNum = 1,
                YearlySeasonNum = 1,
                StartTime = start,
                EndTime = end,
                State = EHuntingPassSeasonState.Running,
                NextSeasonStartTime = end,
            },
            RewardEndTime = end,
            ProPassSaleEndTime = end,
        };
    }

    /// <summary>
    /// The claimed tiers with their rewards, the highest tier the tokens reached, the tokens gathered past it towards
    /// the next tier and what that tier needs more, and whether the player holds the pro pass.
    /// </summary>
    public static CNotifyHuntingPassTierInfos Tiers(Turn turn)
    {
        var tiers = turn.Tables.PassTiers;
        int tokens = turn.Progress.PassTokens;
        var reached = tiers.LastOrDefault(t => t.Int(3) <= tokens);
        var next = tiers.FirstOrDefault(t => t.Int(3) > tokens);
        int reachedNeed = reached?.Int(3) ?? 0;
        var claimed = tiers
            .Where(t => turn.Claims.Contains((ClaimKind.PassTier, t.Int(0))) || turn.Claims.Contains((ClaimKind.ProPassTier, t.Int(0))))
            .Select(t => new CHuntingPassTierInfo
            {
                TierID = (byte)t.Int(0),
                FreePassRewardInfo = turn.Claims.Contains((ClaimKind.PassTier, t.Int(0))) ? Rewards.Info(t, 4) : null,
                ProPassRewardInfo = turn.Claims.Contains((ClaimKind.ProPassTier, t.Int(0))) ? Rewards.Info(t, 7) : null,
            })
            .ToList();
        return new CNotifyHuntingPassTierInfos
        {
            HuntingPassManagingInfo = new CHuntingPassManagingInfo
            {
                SeasonNum = 1,
                UnlockTierID = (byte)(reached?.Int(0) ?? 0),
                HuntingToken = (short)Math.Min(short.MaxValue, tokens - reachedNeed),
                IsHaveProPass = Chests.IsPro(turn),
                NextDailyResetTime = turn.Now.Date.AddDays(1),
            },
            NextTierID = (byte)(next?.Int(0) ?? 0),
            NextHuntingToken = next is null ? 0 : next.Int(3) - reachedNeed,
            HuntingPassTierInfos = claimed,
        };
    }

    private static (DateTime Start, DateTime End) SeasonOf(DateTime now)
    {
        var start = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        return (start, start.AddMonths(1));
    }
}
