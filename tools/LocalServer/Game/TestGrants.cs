using LocalServer.Storage;

namespace LocalServer.Game;

/// <summary>
/// The test switches that stock a new player at the first login: bow cards (a bow not owned comes at level 0, its
/// cards collected but not unlocked), bow-part cards of owned parts, lure cards (a lure not owned comes at level 0),
/// consumables, and coins, cash and licence tokens on top of the starting money.
/// </summary>
internal static class TestGrants
{
    /// <summary>Experience after the login's state: stored, and told (level and money) as any later change is.</summary>
    public static void ExpAfterLogin(Turn turn, int exp)
    {
        Levels.AddExp(turn, exp);
        turn.Settle();
    }

    public static void AtLogin(Turn turn, bool isNewPlayer)
    {
        var options = turn.Game.Core.Options;
        if (!isNewPlayer)
            return;
        foreach (var (bowID, cards) in options.GrantBowCardsAtLogin)
        {
            if (!turn.Tables.Bows.ContainsKey(bowID) || cards <= 0)
                continue;
            var bow = turn.Item(OwnedItemKind.Bow, bowID);
            turn.Put(bow is null ? new OwnedItem(OwnedItemKind.Bow, bowID, Level: 0, Amount: cards) : bow with { Amount = StoredCount.Add(bow.Amount, cards, "bow cards") });
        }
        foreach (var (animalID, cards) in options.GrantLureCardsAtLogin)
        {
            if (!turn.Tables.Animals.ContainsKey(animalID) || cards <= 0)
                continue;
            var lure = turn.Item(OwnedItemKind.Animal, animalID);
            turn.Put(lure is null ? new OwnedItem(OwnedItemKind.Animal, animalID, Level: 0, Amount: cards) : lure with { Amount = StoredCount.Add(lure.Amount, cards, "lure cards") });
        }
        foreach (var (partID, cards) in options.GrantPartCardsAtLogin)
        {
            if (turn.Item(OwnedItemKind.BowPart, partID) is { } part && cards > 0)
                turn.Put(part with { Amount = StoredCount.Add(part.Amount, cards, "bow part cards") });
        }
        foreach (var (itemID, amount) in options.GrantConsumablesAtLogin)
        {
            if (amount > 0)
                Rewards.Give(turn, Vendrel.Shared.EItemType.ConsumableItem, itemID, amount);
        }
        if (options.GrantCoinsAtLogin > 0 || options.GrantCashAtLogin > 0)
        {
            turn.Coin = StoredCount.Add(turn.Coin, Math.Max(0, options.GrantCoinsAtLogin), "coins");
            turn.Cash = StoredCount.Add(turn.Cash, Math.Max(0, options.GrantCashAtLogin), "cash");
            turn.Touch(StateArea.Money);
        }
        if (options.GrantLicenceTokensAtLogin > 0)
        {
            turn.LicenseToken = StoredCount.Add(turn.LicenseToken, options.GrantLicenceTokensAtLogin, "licence tokens");
            turn.Touch(StateArea.Money);
        }
    }
}
