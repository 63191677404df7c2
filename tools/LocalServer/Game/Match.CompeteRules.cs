using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The compete field's rules on a kill and on money: a kill report must name a spawn of the running round with a
/// damage within reason; only targets A and B score (never an event championship animal); hunting coins are paid
/// under the day's cap ("CompeteRewardCoin_DailyLimitAmount"); the double-coin video goes the configured times a day; the
/// league is the trophy league whose start the player's trophies have reached.
/// </summary>
internal static partial class Match
{
    /// <summary>Double-coin videos a UTC day when the compete table names no other number (the client's own default).</summary>
    public const int DefaultDoubleCoinVideosPerDay = 3;

    /// <summary>No arrow does more than this many times an animal's hit points.</summary>
    private const int MaxDamagePerHitPoint = 20;

    private const int DefaultCompeteDailyCoins = 5000;

    private static int Today(Turn turn) => (int)(turn.Now - DateTime.UnixEpoch).TotalDays;

    /// <summary>A damage below 0 or beyond any arrow's reach is refused.</summary>
    private static void CheckCompeteKill(MatchRoom room, CSpawnedAnimalInfo spawn, Vendrel.Protocol.C2GSProtocolData.CNotifyKilledAnimalInfo report)
    {
        long cap = (long)Math.Max(1, spawn.HP) * MaxDamagePerHitPoint;
        if (report.KillDamage < 0 || report.KillDamage > cap)
            throw new InvalidDataException($"kill damage {report.KillDamage} on spawn {spawn.SpawnID} is outside 0..{cap}");
        if (!float.IsFinite(report.Distance) || report.Distance < 0)
            throw new InvalidDataException($"kill distance {report.Distance} on spawn {spawn.SpawnID} is not a distance");
    }

    private static bool IsCompeteScoring(MatchRoom room, CSpawnedAnimalInfo spawn) =>
        !spawn.IsEventChampionshipAnimal && room.Targets.Contains(spawn.AnimalID);

    /// <summary>Pays what the day's cap still allows of <paramref name="coins"/>; returns what was paid.</summary>
    private static int PayCompeteCoins(Turn turn, int coins)
    {
        var today = turn.CompeteCoins.On(Today(turn));
        int cap = turn.Tables.ConfigInt("CompeteRewardCoin_DailyLimitAmount", DefaultCompeteDailyCoins);
        int paid = Math.Clamp(coins, 0, Math.Max(0, cap - today.Coins));
        turn.CompeteCoins = today with { Coins = today.Coins + paid };
        if (paid > 0)
            Rewards.Give(turn, EItemType.Coin, 0, paid);
        return paid;
    }

    /// <summary>Double-coin videos a UTC day: "CompeteDoubleCoinAd_DailyLimitCount", as the result screen reads it.</summary>
    private static int DoubleCoinVideosPerDay(Turn turn) =>
        turn.Tables.ConfigInt("CompeteDoubleCoinAd_DailyLimitCount", DefaultDoubleCoinVideosPerDay);

    /// <summary>The coins compete matches paid today.</summary>
    private static int CompeteCoinsToday(Turn turn) => turn.CompeteCoins.On(Today(turn)).Coins;

    private static CNotifyDailyLimitedVideoAdsInfos DoubleCoinVideos(Turn turn)
    {
        int today = Today(turn);
        return new CNotifyDailyLimitedVideoAdsInfos
        {
            DailyLimitedVideoAdsInfos = new()
            {
                new CDailyLimitedVideoAdsInfo
                {
                    AdsPlace = EAdsPlace.CompeteDoubleCoinReward,
                    RewardedCnt = (byte)Math.Clamp(turn.CompeteCoins.On(today).DoubleCoinVideos, 0, byte.MaxValue),
                    NextResetTime = DateTime.UnixEpoch.AddDays(today + 1),
                },
            },
        };
    }
}
