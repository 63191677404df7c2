namespace LocalServer.Storage;

/// <summary>How many solo rounds paid coins on one UTC day (its day number since 1970; 0 for never).</summary>
public sealed record StoredSoloCoins(int Day = 0, int Rounds = 0)
{
    /// <summary>Today's paid rounds: a record of an earlier day counts none.</summary>
    public int RoundsOn(int day) => Day == day ? Rounds : 0;
}
