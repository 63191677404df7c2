using Game.Server.Account;

namespace Game.Match;

/// <summary>
/// The new-best and first-kill badges of a kill, from the run's best-score cache and the player's lure record of
/// the animal; the cache takes the new best. Both result screens decide their badges here.
/// </summary>
public static class BestScoreBadges
{
    public static (bool IsNewRecord, bool IsFirstKill) Decide(int animalID, int score)
    {
        var best = RoundManager.Instance.DicAnimalScoreInfos;
        var lure = AccountManager.Instance.GetAnimalLureEquipItem(animalID);
        bool isCached = best.TryGetValue(animalID, out int cached);
        if (lure is not null)
        {
            int previous = cached;
            if (!isCached)
            {
                previous = lure.PrevBestScore;
                best[animalID] = previous;
                lure.RefreshBestScore();
            }
            if (score > previous)
                best[animalID] = score;
            return (score > previous, previous == 0);
        }
        if (isCached)
        {
            if (score > cached)
                best[animalID] = score;
            return (score > cached, false);
        }
        best[animalID] = score;
        return (true, true);
    }
}
