/*
 * Builds the server records that the owned item tests pass to the account manager, a new one on
 * each call. The defaults describe a plain, unequipped item, so a test names only the fields it is
 * about.
 */
using Vendrel.Shared;

namespace Game.Tests.Server.Account;

/// <summary>Server records of owned items, with the few fields the tests vary.</summary>
public static class Records
{
    public static CBowInfo Bow(int id, short level = 1, int cards = 0, bool attached = false) =>
        new() { BowID = id, Level = level, CardAmount = cards, IsAttached = attached };

    /// <summary>
    /// The stage is the record's own value and need not match the lure's reference row.
    /// </summary>
    public static CAnimalInfo Lure(int id, short level = 1, int cards = 0, bool attached = false, int stage = 1,
        int best = 0, int kills = 0) =>
        new() { AnimalID = id, LureLevel = level, CardAmount = cards, IsAttached = attached, StageID = stage, BestScore = best, KillCnt = kills };

    public static CCharacterInfo Character(int id, bool attached = false) => new() { CharID = id, IsAttached = attached };

    public static CCostumeInfo Costume(int id, bool attached = false) => new() { CostumeID = id, IsAttached = attached };

    public static CConsumableItemInfo Booster(int id, int amount = 1, bool on = false) =>
        new() { ItemID = id, ItemAmount = amount, ToggleOn = on };
}
