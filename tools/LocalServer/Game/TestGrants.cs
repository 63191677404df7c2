namespace LocalServer;

/// <summary>
/// The test switches that stock a new player at the first login: bow cards (a bow not owned comes at level 0, its
/// cards collected but not unlocked), bow-part cards of owned parts, and coins and cash on top of the starting money.
/// </summary>
internal static class TestGrants
{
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
            turn.Put(bow is null ? new OwnedItem(OwnedItemKind.Bow, bowID, Level: 0, Amount: cards) : bow with { Amount = bow.Amount + cards });
        }
        foreach (var (partID, cards) in options.GrantPartCardsAtLogin)
        {
            if (turn.Item(OwnedItemKind.BowPart, partID) is { } part && cards > 0)
                turn.Put(part with { Amount = part.Amount + cards });
        }
        if (options.GrantCoinsAtLogin > 0 || options.GrantCashAtLogin > 0)
        {
            turn.Coin += Math.Max(0, options.GrantCoinsAtLogin);
            turn.Cash += Math.Max(0, options.GrantCashAtLogin);
            turn.Touch(StateArea.Money);
        }
    }
}
