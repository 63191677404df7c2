/*
 * Keeps fourteen lookup tables in memory, all wired the same way. A static descriptor names a
 * table and its key column, reads the key from a row and knows which field receives the finished
 * map; the instance field beside it holds the current map and starts empty. Each Regist method has
 * the descriptor turn raw rows into a new map and swaps it in only on success, while the Find and
 * Get methods read whatever map the field holds at that moment. RankingTables lists the
 * descriptors under their common base type, so other parts of the class can handle them without
 * knowing row types.
 */
namespace VARN.ReferenceTable;

// The ranking, league and championship tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The key column is given twice, as text and as a lambda, and the compiler checks only the
    /// lambda, so rename both together. The last lambda writes the private field of the manager
    /// passed in, which lets code that holds only the descriptor install a map without the Regist
    /// method. Both lambdas are static and capture nothing, so one descriptor serves any manager
    /// instance.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefChampionshipDivision> s_RefChampionshipDivision =
        new("RefChampionshipDivision", "ID", static r => r.ID, static (m, map) => m.m_DicRefChampionshipDivision = map);
    /// <summary>
    /// Starts as an empty map instead of null, so Find and Get can be called before any data has
    /// arrived. Loading replaces the whole dictionary and does not refill this one.
    /// </summary>
    private Dictionary<int, CRefChampionshipDivision> m_DicRefChampionshipDivision = s_RefChampionshipDivision.CreateEmpty();

    /// <summary>
    /// Returns false when the rows cannot be turned into a map. The field is then untouched, so a
    /// failed reload leaves the earlier rows in use.
    /// </summary>
    public bool RegistRefChampionshipDivision(List<object> objDatas)
    {
        // The last out value is discarded, so a caller learns from the result only that the build
        // failed, not why.
        if (!s_RefChampionshipDivision.TryBuildMap(objDatas, out var map, out _))
            return false;
        // The null-forgiving mark relies on TryBuildMap giving a non-null map whenever it returns
        // true. Because the map is complete before this single assignment, a reader gets either
        // the old table or the new one.
        m_DicRefChampionshipDivision = map!;
        return true;
    }

    /// <summary>
    /// A missing key gives null instead of an exception, so callers must test the result before
    /// using the row.
    /// </summary>
    public CRefChampionshipDivision? FindRefChampionshipDivision(int key) => m_DicRefChampionshipDivision.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Hands out the live dictionary, not a copy: a change made by a caller shows up in later Find
    /// calls. A caller that keeps the reference across a successful Regist goes on reading the old
    /// map.
    /// </summary>
    public Dictionary<int, CRefChampionshipDivision> GetRefChampionshipDivisions() => m_DicRefChampionshipDivision;

    /// <summary>
    /// Grouped, because several rows may carry the same ID. Rows with the IDs 1, 1 and 2 give two
    /// entries: a list of two rows under 1 and a list of one row under 2.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefChampionshipReward> s_RefChampionshipReward =
        new("RefChampionshipReward", "ID", static r => r.ID, static (m, map) => m.m_DicRefChampionshipReward = map);
    private Dictionary<int, List<CRefChampionshipReward>> m_DicRefChampionshipReward = s_RefChampionshipReward.CreateEmpty();

    /// <summary>
    /// Groups from an earlier call are not merged with the new ones; an ID missing from the new
    /// rows is gone after a successful call.
    /// </summary>
    public bool RegistRefChampionshipReward(List<object> objDatas)
    {
        if (!s_RefChampionshipReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefChampionshipReward = map!;
        return true;
    }

    /// <summary>
    /// An unknown ID gives null, not an empty list, so a foreach straight over the result would
    /// throw.
    /// </summary>
    public List<CRefChampionshipReward>? FindRefChampionshipReward(int key) => m_DicRefChampionshipReward.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Count here is the number of distinct IDs, not of rows; to count rows, add up the lengths of
    /// the lists.
    /// </summary>
    public Dictionary<int, List<CRefChampionshipReward>> GetRefChampionshipRewards() => m_DicRefChampionshipReward;

    /// <summary>
    /// Keyed by the AnimalID_Event column, so lookups must pass that value and not another animal
    /// number the caller may hold.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefEventChampionship> s_RefEventChampionship =
        new("RefEventChampionship", "AnimalID_Event", static r => r.AnimalID_Event, static (m, map) => m.m_DicRefEventChampionship = map);
    private Dictionary<int, CRefEventChampionship> m_DicRefEventChampionship = s_RefEventChampionship.CreateEmpty();

    public bool RegistRefEventChampionship(List<object> objDatas)
    {
        if (!s_RefEventChampionship.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventChampionship = map!;
        return true;
    }

    public CRefEventChampionship? FindRefEventChampionship(int key) => m_DicRefEventChampionship.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefEventChampionship> GetRefEventChampionships() => m_DicRefEventChampionship;

    /// <summary>
    /// Rows are gathered by GroupID, so one lookup returns the whole group and the caller picks the
    /// row it needs from the list.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefEventChampionship_AnimalChange> s_RefEventChampionship_AnimalChange =
        new("RefEventChampionship_AnimalChange", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefEventChampionship_AnimalChange = map);
    private Dictionary<int, List<CRefEventChampionship_AnimalChange>> m_DicRefEventChampionship_AnimalChange = s_RefEventChampionship_AnimalChange.CreateEmpty();

    public bool RegistRefEventChampionship_AnimalChange(List<object> objDatas)
    {
        if (!s_RefEventChampionship_AnimalChange.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventChampionship_AnimalChange = map!;
        return true;
    }

    public List<CRefEventChampionship_AnimalChange>? FindRefEventChampionship_AnimalChange(int key) => m_DicRefEventChampionship_AnimalChange.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefEventChampionship_AnimalChange>> GetRefEventChampionship_AnimalChanges() => m_DicRefEventChampionship_AnimalChange;

    /// <summary>
    /// The key is the RankStart value alone, which makes this a table of starting points and not a
    /// map from every rank to its reward.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefEventChampionshipReward> s_RefEventChampionshipReward =
        new("RefEventChampionshipReward", "RankStart", static r => r.RankStart, static (m, map) => m.m_DicRefEventChampionshipReward = map);
    private Dictionary<int, CRefEventChampionshipReward> m_DicRefEventChampionshipReward = s_RefEventChampionshipReward.CreateEmpty();

    public bool RegistRefEventChampionshipReward(List<object> objDatas)
    {
        if (!s_RefEventChampionshipReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventChampionshipReward = map!;
        return true;
    }

    /// <summary>
    /// Matches RankStart exactly. With rows starting at 1 and 4, key 4 finds a row but key 3 gives
    /// null; a caller that wants the nearest start at or below a rank has to search the full map.
    /// </summary>
    public CRefEventChampionshipReward? FindRefEventChampionshipReward(int key) => m_DicRefEventChampionshipReward.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Dictionary promises no order of enumeration, so sort by key before walking the rows as a
    /// ladder of ranks.
    /// </summary>
    public Dictionary<int, CRefEventChampionshipReward> GetRefEventChampionshipRewards() => m_DicRefEventChampionshipReward;

    /// <summary>
    /// Unlike the table above, which is keyed by RankStart, this one is keyed by GroupID and holds
    /// a list per key. Both keys are int, so the compiler will not notice if they are mixed up.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefEventChampionshipRewardGroup> s_RefEventChampionshipRewardGroup =
        new("RefEventChampionshipRewardGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefEventChampionshipRewardGroup = map);
    private Dictionary<int, List<CRefEventChampionshipRewardGroup>> m_DicRefEventChampionshipRewardGroup = s_RefEventChampionshipRewardGroup.CreateEmpty();

    public bool RegistRefEventChampionshipRewardGroup(List<object> objDatas)
    {
        if (!s_RefEventChampionshipRewardGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventChampionshipRewardGroup = map!;
        return true;
    }

    public List<CRefEventChampionshipRewardGroup>? FindRefEventChampionshipRewardGroup(int key) => m_DicRefEventChampionshipRewardGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefEventChampionshipRewardGroup>> GetRefEventChampionshipRewardGroups() => m_DicRefEventChampionshipRewardGroup;

    /// <summary>
    /// StartRank is the key, so two rows cannot both be kept under the same starting rank.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefLadderReward> s_RefLadderReward =
        new("RefLadderReward", "StartRank", static r => r.StartRank, static (m, map) => m.m_DicRefLadderReward = map);
    private Dictionary<int, CRefLadderReward> m_DicRefLadderReward = s_RefLadderReward.CreateEmpty();

    public bool RegistRefLadderReward(List<object> objDatas)
    {
        if (!s_RefLadderReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefLadderReward = map!;
        return true;
    }

    /// <summary>
    /// Only a rank equal to some StartRank is found; a rank lying between two starts gives null.
    /// </summary>
    public CRefLadderReward? FindRefLadderReward(int key) => m_DicRefLadderReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefLadderReward> GetRefLadderRewards() => m_DicRefLadderReward;

    /// <summary>
    /// Keyed by SupportNum, with the rows that share a number kept together in one list.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefSupportDivisionTargetAnimal> s_RefSupportDivisionTargetAnimal =
        new("RefSupportDivisionTargetAnimal", "SupportNum", static r => r.SupportNum, static (m, map) => m.m_DicRefSupportDivisionTargetAnimal = map);
    private Dictionary<int, List<CRefSupportDivisionTargetAnimal>> m_DicRefSupportDivisionTargetAnimal = s_RefSupportDivisionTargetAnimal.CreateEmpty();

    public bool RegistRefSupportDivisionTargetAnimal(List<object> objDatas)
    {
        if (!s_RefSupportDivisionTargetAnimal.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefSupportDivisionTargetAnimal = map!;
        return true;
    }

    public List<CRefSupportDivisionTargetAnimal>? FindRefSupportDivisionTargetAnimal(int key) => m_DicRefSupportDivisionTargetAnimal.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefSupportDivisionTargetAnimal>> GetRefSupportDivisionTargetAnimals() => m_DicRefSupportDivisionTargetAnimal;

    private static readonly CRefSingleTable<int, CRefTrophyLeague> s_RefTrophyLeague =
        new("RefTrophyLeague", "LeagueID", static r => r.LeagueID, static (m, map) => m.m_DicRefTrophyLeague = map);
    private Dictionary<int, CRefTrophyLeague> m_DicRefTrophyLeague = s_RefTrophyLeague.CreateEmpty();

    public bool RegistRefTrophyLeague(List<object> objDatas)
    {
        if (!s_RefTrophyLeague.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefTrophyLeague = map!;
        return true;
    }

    public CRefTrophyLeague? FindRefTrophyLeague(int key) => m_DicRefTrophyLeague.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefTrophyLeague> GetRefTrophyLeagues() => m_DicRefTrophyLeague;

    /// <summary>
    /// Uses LeagueID as its key, as the RefTrophyLeague table does, so one league number works in
    /// both Find methods. The two are registered separately, so a league found in one may still be
    /// absent from the other.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefTrophyLeagueSeasonReward> s_RefTrophyLeagueSeasonReward =
        new("RefTrophyLeagueSeasonReward", "LeagueID", static r => r.LeagueID, static (m, map) => m.m_DicRefTrophyLeagueSeasonReward = map);
    private Dictionary<int, CRefTrophyLeagueSeasonReward> m_DicRefTrophyLeagueSeasonReward = s_RefTrophyLeagueSeasonReward.CreateEmpty();

    public bool RegistRefTrophyLeagueSeasonReward(List<object> objDatas)
    {
        if (!s_RefTrophyLeagueSeasonReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefTrophyLeagueSeasonReward = map!;
        return true;
    }

    public CRefTrophyLeagueSeasonReward? FindRefTrophyLeagueSeasonReward(int key) => m_DicRefTrophyLeagueSeasonReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefTrophyLeagueSeasonReward> GetRefTrophyLeagueSeasonRewards() => m_DicRefTrophyLeagueSeasonReward;

    private static readonly CRefSingleTable<int, CRefTrophyRoadmapPickReward> s_RefTrophyRoadmapPickReward =
        new("RefTrophyRoadmapPickReward", "ID", static r => r.ID, static (m, map) => m.m_DicRefTrophyRoadmapPickReward = map);
    private Dictionary<int, CRefTrophyRoadmapPickReward> m_DicRefTrophyRoadmapPickReward = s_RefTrophyRoadmapPickReward.CreateEmpty();

    public bool RegistRefTrophyRoadmapPickReward(List<object> objDatas)
    {
        if (!s_RefTrophyRoadmapPickReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefTrophyRoadmapPickReward = map!;
        return true;
    }

    public CRefTrophyRoadmapPickReward? FindRefTrophyRoadmapPickReward(int key) => m_DicRefTrophyRoadmapPickReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefTrophyRoadmapPickReward> GetRefTrophyRoadmapPickRewards() => m_DicRefTrophyRoadmapPickReward;

    /// <summary>
    /// Keyed by TrophyCount, whereas the pick reward table above is keyed by ID. Find therefore
    /// answers only for a count that has its own row, not for the last one passed.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefTrophyRoadmapReward> s_RefTrophyRoadmapReward =
        new("RefTrophyRoadmapReward", "TrophyCount", static r => r.TrophyCount, static (m, map) => m.m_DicRefTrophyRoadmapReward = map);
    private Dictionary<int, CRefTrophyRoadmapReward> m_DicRefTrophyRoadmapReward = s_RefTrophyRoadmapReward.CreateEmpty();

    public bool RegistRefTrophyRoadmapReward(List<object> objDatas)
    {
        if (!s_RefTrophyRoadmapReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefTrophyRoadmapReward = map!;
        return true;
    }

    public CRefTrophyRoadmapReward? FindRefTrophyRoadmapReward(int key) => m_DicRefTrophyRoadmapReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefTrophyRoadmapReward> GetRefTrophyRoadmapRewards() => m_DicRefTrophyRoadmapReward;

    private static readonly CRefSingleTable<int, CRefWinPointDivision> s_RefWinPointDivision =
        new("RefWinPointDivision", "ID", static r => r.ID, static (m, map) => m.m_DicRefWinPointDivision = map);
    private Dictionary<int, CRefWinPointDivision> m_DicRefWinPointDivision = s_RefWinPointDivision.CreateEmpty();

    public bool RegistRefWinPointDivision(List<object> objDatas)
    {
        if (!s_RefWinPointDivision.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefWinPointDivision = map!;
        return true;
    }

    public CRefWinPointDivision? FindRefWinPointDivision(int key) => m_DicRefWinPointDivision.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefWinPointDivision> GetRefWinPointDivisions() => m_DicRefWinPointDivision;

    /// <summary>
    /// Keeps a list per ID, while RefWinPointDivision, also keyed by ID, keeps one row per ID.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefWinPointReward> s_RefWinPointReward =
        new("RefWinPointReward", "ID", static r => r.ID, static (m, map) => m.m_DicRefWinPointReward = map);
    private Dictionary<int, List<CRefWinPointReward>> m_DicRefWinPointReward = s_RefWinPointReward.CreateEmpty();

    public bool RegistRefWinPointReward(List<object> objDatas)
    {
        if (!s_RefWinPointReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefWinPointReward = map!;
        return true;
    }

    public List<CRefWinPointReward>? FindRefWinPointReward(int key) => m_DicRefWinPointReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefWinPointReward>> GetRefWinPointRewards() => m_DicRefWinPointReward;

    /// <summary>
    /// A new table added to this class must be entered here as well. Without the entry its own
    /// Regist and Find methods still work, but code that walks this list passes it by.
    /// </summary>
    private static IEnumerable<CRefTableInfo> RankingTables() =>
    [
        s_RefChampionshipDivision,
        s_RefChampionshipReward,
        s_RefEventChampionship,
        s_RefEventChampionship_AnimalChange,
        s_RefEventChampionshipReward,
        s_RefEventChampionshipRewardGroup,
        s_RefLadderReward,
        s_RefSupportDivisionTargetAnimal,
        s_RefTrophyLeague,
        s_RefTrophyLeagueSeasonReward,
        s_RefTrophyRoadmapPickReward,
        s_RefTrophyRoadmapReward,
        s_RefWinPointDivision,
        s_RefWinPointReward,
    ];
}
