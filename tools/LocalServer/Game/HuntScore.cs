using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>
/// What a kill earns. Score, the same for every hunter (solo, compete, computer opponents): the animal's base score,
/// plus its weight ratio (per ten thousand) times the kill's weight over the lightest weight of its group, plus its
/// fur ratio (per ten thousand) times the fur rank, plus the kill damage times "DamageScoreModifier" (per ten
/// thousand), rounded half away from zero; the damage counted is at most the animal's hit points. Solo coins: the
/// stage's hunting coins of the animal's rarity, raised by the percent of the owned characters' coin effect, for the
/// first rounds of a UTC day only.
/// </summary>
internal static class HuntScore
{
    public static int Of(GameTables tables, RefRow animal, CSpawnedAnimalInfo spawn, int damage)
    {
        // The smallest minimum of the group, as the client's estimate takes it: the file's rows come in any order.
        int lightest = tables.WeightGroups[animal.Int(21)].Select(r => r.Int(3)).DefaultIfEmpty(0).Min();
        float weightRatio = lightest > 0 ? (float)spawn.Weight / lightest : 0f;
        float modifier = tables.ConfigInt("DamageScoreModifier", 2000) / 10000f;
        float score = animal.Int(14) + animal.Int(15) / 10000f * weightRatio + animal.Int(16) / 10000f * spawn.FurRank
            + Math.Clamp(damage, 0, Math.Max(0, spawn.HP)) * modifier;
        return (int)MathF.Round(score, MidpointRounding.AwayFromZero);
    }

    /// <summary>Pays the round's coins when today's paid rounds allow it, and says what the result screen shows of it.</summary>
    public static CDailyFieldCoinRewardInfo PayCoins(Turn turn, int stageID, RefRow animal)
    {
        int today = (int)(turn.Now - DateTime.UnixEpoch).TotalDays;
        int paid = turn.SoloCoins.RoundsOn(today);
        int most = turn.Game.Core.Options.SoloCoinRoundsPerDay + CharacterEffect(turn, ECharacterEffectType.HuntCoinRewardCntIncrease);
        int coins = 0;
        if (paid < most)
        {
            int base_ = turn.Tables.HuntCoins.GetValueOrDefault((stageID, animal.Int(10)));
            coins = (int)MathF.Round(base_ * (100 + CharacterEffect(turn, ECharacterEffectType.HuntCoinAmountIncrease)) / 100f, MidpointRounding.AwayFromZero);
            paid++;
            turn.SoloCoins = new StoredSoloCoins(today, paid);
            Rewards.Give(turn, EItemType.Coin, 0, coins);
        }
        return new CDailyFieldCoinRewardInfo
        {
            MaxRewardCnt = (byte)Math.Clamp(most, 0, byte.MaxValue),
            RewardedCnt = (byte)Math.Clamp(paid, 0, byte.MaxValue),
            CoinAmount = coins,
        };
    }

    /// <summary>Keeps the kill in the player's record of the animal: one more kill, and the best one's details when it beat the best.</summary>
    public static void Record(Turn turn, int stageID, CSpawnedAnimalInfo spawn, int score, KillReport kill)
    {
        var held = turn.Hunts.GetValueOrDefault(spawn.AnimalID);
        int kills = StoredCount.Add(held?.KillCount ?? 0, 1, "kills");
        var best = held is not null && held.BestScore >= score
            ? held with { KillCount = kills }
            : new StoredHunt(spawn.AnimalID, score, kills, turn.AttachedBow(stageID)?.ItemID ?? 0, (byte)kill.ShotType,
                Math.Max(0, kill.Damage), Math.Max(0, kill.Distance), spawn.WeightRank, spawn.Weight, spawn.FurRank);
        turn.Hunts[spawn.AnimalID] = best;
        turn.Touch(StateArea.Animals);
    }

    private static int CharacterEffect(Turn turn, ECharacterEffectType type) =>
        turn.ItemsOf(OwnedItemKind.Character)
            .Select(c => turn.Tables.Characters.GetValueOrDefault(c.ItemID))
            .Where(row => row is not null && row.Int(11) == (int)type)
            .Sum(row => row!.Int(12));
}

/// <summary>The parts of a kill report the record keeps.</summary>
internal readonly record struct KillReport(EShotType ShotType, int Damage, float Distance);
