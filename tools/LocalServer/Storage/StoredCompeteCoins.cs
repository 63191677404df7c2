namespace LocalServer.Storage;

/// <summary>
/// What compete matches paid on one UTC day (its day number since 1970; 0 for never): the hunting coins, held
/// under the daily cap, and the double-coin videos watched.
/// </summary>
public sealed record StoredCompeteCoins(int Day = 0, int Coins = 0, int DoubleCoinVideos = 0)
{
    /// <summary>Today's record: one of an earlier day counts nothing.</summary>
    public StoredCompeteCoins On(int day) => Day == day ? this : new StoredCompeteCoins(day);
}
