using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>
/// The ranking lists: the stored players with their score of the list, and a crowd of generated rivals, so every
/// list has a few hundred rows. A rival is the same from one search to the next (its name, country, level and
/// score of each season come from its number and the server's seed), and a third of them share the server's country.
/// </summary>
internal static class RankingCrowd
{
    public const int Size = 300;
    public const int FirstRivalPID = 100_000;

    /// <summary>The event championship hunts the first animal of the tables.</summary>
    public const int EventChampionshipAnimal = 1001;

    /// <summary>The championship's target animals: the two smallest animal ids.</summary>
    public static List<int> ChampionshipTargets(GameTables tables) => tables.Animals.Keys.Order().Take(2).ToList();

    /// <summary>Where a week's championship points of one target animal are kept: the championship's kind with the animal id.</summary>
    public static RankingScoreKey ChampionshipAnimalKey(int animalID, int week) => new((int)ERankingType.Championship, animalID, week);

    public readonly record struct Entry(long PID, string NickName, string Country, short Level, int Score);

    /// <summary>
    /// The list of one kind and season (campaign lists by campaign, animal lists by animal), best first, with the
    /// asking player's own unsaved score in place of the stored one; a country keeps only that country's rows.
    /// </summary>
    public static List<Entry> List(Turn turn, ERankingType type, int season, int animalID = 0, int campaignID = 0, string? country = null)
    {
        var game = turn.Game;
        string own = game.Core.Options.CountryCode ?? "";
        var stored = type switch
        {
            ERankingType.TrophyLeague when season > 0 => game.Store.SeasonScores(new RankingScoreKey((int)type, 0, season)).ToList(),
            ERankingType.TrophyLeague or ERankingType.Duel => game.Store.Ladder().Select(p => (p.PID, p.NickName, p.Level, Score: p.Trophy)).ToList(),
            ERankingType.Animal => game.Store.AnimalScores(animalID).ToList(),
            _ => game.Store.SeasonScores(new RankingScoreKey((int)type, campaignID, season)).ToList(),
        };
        var entries = stored.Where(p => p.PID != turn.PID).Select(p => new Entry(p.PID, p.NickName, own, p.Level, p.Score)).ToList();
        entries.Add(new Entry(turn.PID, turn.Original.NickName, own, turn.Level, OwnScore(turn, type, season, animalID, campaignID)));
        var names = turn.Tables.DummyProfiles;
        for (int i = 0; i < Size; i++)
        {
            var profile = names[i % names.Count];
            int score = RivalScore(game, type, i, season, animalID, campaignID);
            if (score < 0)
                continue;
            string rivalCountry = i % 3 == 0 ? own : profile.Text(2);
            entries.Add(new Entry(-(FirstRivalPID + i), $"{profile.Text(1)} {i + 1}", rivalCountry, (short)(1 + Mix(game, 7, i, 0, 0) % 60), score));
        }
        return entries.Where(e => string.IsNullOrEmpty(country) || e.Country == country)
            .OrderByDescending(e => e.Score).ThenBy(e => Math.Abs(e.PID)).ToList();
    }

    /// <summary>The player's own score of a list, as this turn holds it.</summary>
    public static int OwnScore(Turn turn, ERankingType type, int season, int animalID, int campaignID) => type switch
    {
        ERankingType.TrophyLeague when season > 0 => turn.RankingScores.GetValueOrDefault(new RankingScoreKey((int)type, 0, season)),
        ERankingType.TrophyLeague or ERankingType.Duel => turn.Progress.Trophy,
        ERankingType.Animal => turn.Hunts.GetValueOrDefault(animalID)?.BestScore ?? 0,
        _ => turn.RankingScores.GetValueOrDefault(new RankingScoreKey((int)type, campaignID, season)),
    };

    // A rival's score of a list; negative when the rival has no score there (it has not hunted that animal).
    private static int RivalScore(LocalGame game, ERankingType type, int rival, int season, int animalID, int campaignID)
    {
        uint roll = Mix(game, (int)type, rival, season, animalID * 7919 + campaignID);
        return type switch
        {
            // A past trophy season's rivals ended it a little apart from where they stand now.
            ERankingType.TrophyLeague when season > 0 => (int)(Mix(game, 1, rival, season, 0) % 3000),
            ERankingType.TrophyLeague or ERankingType.Duel => (int)(Mix(game, 1, rival, 0, 0) % 3000),
            ERankingType.Animal => roll % 10 < 3 ? -1 : 500 + (int)(roll % 14_500),
            ERankingType.WinPoint => (int)(roll % 5000),
            ERankingType.EventQuestCampaign => (int)(roll % 600),
            _ => (int)(roll % 20_000),
        };
    }

    internal static uint Mix(LocalGame game, int a, int b, int c, int d)
    {
        ulong x = (ulong)(game.Core.Options.RandomSeed ?? 37);
        foreach (int part in new[] { a, b, c, d })
        {
            x += 0x9E3779B97F4A7C15UL + (uint)part;
            x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
            x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
            x ^= x >> 31;
        }
        return (uint)x;
    }

    /// <summary>The record of a list's row at its place (1 for the first).</summary>
    public static T Record<T>(Entry entry, int rank, ERankingType type) where T : CRankingRecordInfo, new() => new()
    {
        PID = entry.PID,
        RankingType = type,
        Rank = rank,
        Score = entry.Score,
        RankingProfileInfo = new CPlayerRankingProfileInfo { Level = entry.Level, NickName = entry.NickName, CountryCode = entry.Country },
    };

    public static List<T> Records<T>(List<Entry> list, ERankingType type) where T : CRankingRecordInfo, new() =>
        list.Select((e, i) => Record<T>(e, i + 1, type)).ToList();
}
