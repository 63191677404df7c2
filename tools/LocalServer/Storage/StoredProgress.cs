namespace LocalServer.Storage;

/// <summary>
/// A player's counters of the game rules: trophies, the UTC day number the supply chest was last opened (0 for
/// never), the retention minutes counted, the next field id and the hunting pass tokens.
/// </summary>
public sealed record StoredProgress(int Trophy = 0, int BestTrophy = 0, int SupplyOpenedDay = 0, int NRUCount = 0,
    long NextFieldID = 1, int PassTokens = 0);
