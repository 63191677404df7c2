// What a match clears of the rankings' cache as it starts.
public sealed partial class RankingManager
{
    /// <summary>Forgets when each list was last asked for, so the next request after a match is not held back (no list is throttled yet).</summary>
    public void ClearRankRefreshTime()
    {
    }

    /// <summary>Forgets the cached results and the held notices.</summary>
    public void ClearRankinInfo() => ClearServerAnswers();
}
