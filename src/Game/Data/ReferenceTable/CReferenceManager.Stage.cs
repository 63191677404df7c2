/*
 * Keeps the manager's tables for stages, matches, spawns, rewards and user levels in memory and
 * answers lookups by key. Each table repeats one pattern: a static descriptor that names the table
 * and picks its key, an instance dictionary, and methods that register, find and hand out the
 * whole map. Registration builds a complete new map through the descriptor and swaps it in only on
 * success, so a failed build leaves the earlier contents in place. Lookups read whichever map is
 * current. StageTables passes the descriptors to the static constructor, which enters them in the
 * shared catalogue by name.
 */
namespace VARN.ReferenceTable;

// The stage, match and level tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The last lambda is static and captures nothing, so it is given the manager whose dictionary
    /// it must set. Because it is written inside the class it can assign the private field, which
    /// lets the descriptor's Install fill the table without going through
    /// RegistRefCompeteLureGroup.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefCompeteLureGroup> s_RefCompeteLureGroup =
        new("RefCompeteLureGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefCompeteLureGroup = map);
    /// <summary>
    /// Starts as an empty map and not as null, so a lookup made before registration finds nothing
    /// instead of throwing. Static fields are initialised before the instance ones, so the
    /// descriptor can be used here.
    /// </summary>
    private Dictionary<int, List<CRefCompeteLureGroup>> m_DicRefCompeteLureGroup = s_RefCompeteLureGroup.CreateEmpty();

    /// <summary>
    /// Expects the rows of the whole table, not an addition to it: the new map replaces the old
    /// one, so a group that is missing from objDatas can no longer be found afterwards.
    /// </summary>
    public bool RegistRefCompeteLureGroup(List<object> objDatas)
    {
        // The error is discarded, so the caller learns only that the build failed and not which
        // row or column caused it.
        if (!s_RefCompeteLureGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        // The field is assigned only once the map is complete, so lookups do not meet a
        // half-filled table. The ! is needed because map is declared nullable, for the case where
        // the build fails.
        m_DicRefCompeteLureGroup = map!;
        return true;
    }

    /// <summary>
    /// Returns the list held in the map, not a copy, so a change made by the caller shows in later
    /// lookups until the map is replaced. An unknown key gives null and not an empty list, so check
    /// before iterating.
    /// </summary>
    public List<CRefCompeteLureGroup>? FindRefCompeteLureGroup(int key) => m_DicRefCompeteLureGroup.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Hands out the live dictionary. A caller that keeps it across a new registration goes on
    /// reading the old map, because registration swaps the field and does not refill the
    /// dictionary.
    /// </summary>
    public Dictionary<int, List<CRefCompeteLureGroup>> GetRefCompeteLureGroups() => m_DicRefCompeteLureGroup;

    /// <summary>
    /// A single table: the map holds one record per LeagueID, so its lookup returns the record
    /// itself where a grouped table returns a list.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefCompeteMatchmaking> s_RefCompeteMatchmaking =
        new("RefCompeteMatchmaking", "LeagueID", static r => r.LeagueID, static (m, map) => m.m_DicRefCompeteMatchmaking = map);
    private Dictionary<int, CRefCompeteMatchmaking> m_DicRefCompeteMatchmaking = s_RefCompeteMatchmaking.CreateEmpty();

    public bool RegistRefCompeteMatchmaking(List<object> objDatas)
    {
        if (!s_RefCompeteMatchmaking.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCompeteMatchmaking = map!;
        return true;
    }

    public CRefCompeteMatchmaking? FindRefCompeteMatchmaking(int key) => m_DicRefCompeteMatchmaking.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefCompeteMatchmaking> GetRefCompeteMatchmakings() => m_DicRefCompeteMatchmaking;

    /// <summary>
    /// Kept apart from RefMatchVersion, which is also keyed by ID: the same number can lead to
    /// unrelated records in the two, so an ID must be used with the table it belongs to.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefCompeteMatchVersion> s_RefCompeteMatchVersion =
        new("RefCompeteMatchVersion", "ID", static r => r.ID, static (m, map) => m.m_DicRefCompeteMatchVersion = map);
    private Dictionary<int, CRefCompeteMatchVersion> m_DicRefCompeteMatchVersion = s_RefCompeteMatchVersion.CreateEmpty();

    public bool RegistRefCompeteMatchVersion(List<object> objDatas)
    {
        if (!s_RefCompeteMatchVersion.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCompeteMatchVersion = map!;
        return true;
    }

    public CRefCompeteMatchVersion? FindRefCompeteMatchVersion(int key) => m_DicRefCompeteMatchVersion.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefCompeteMatchVersion> GetRefCompeteMatchVersions() => m_DicRefCompeteMatchVersion;

    /// <summary>
    /// The key is given twice, as the column name and as a selector on the record. The compiler
    /// does not check that they agree, so both must change together.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefCompeteStageGroup> s_RefCompeteStageGroup =
        new("RefCompeteStageGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefCompeteStageGroup = map);
    private Dictionary<int, List<CRefCompeteStageGroup>> m_DicRefCompeteStageGroup = s_RefCompeteStageGroup.CreateEmpty();

    public bool RegistRefCompeteStageGroup(List<object> objDatas)
    {
        if (!s_RefCompeteStageGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCompeteStageGroup = map!;
        return true;
    }

    /// <summary>
    /// With rows whose GroupIDs are 4, 9 and 4, key 4 gives a list of the first and third records
    /// in that order, key 9 a list of one, and key 5 null.
    /// </summary>
    public List<CRefCompeteStageGroup>? FindRefCompeteStageGroup(int key) => m_DicRefCompeteStageGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefCompeteStageGroup>> GetRefCompeteStageGroups() => m_DicRefCompeteStageGroup;

    /// <summary>
    /// Keyed by LeagueID like RefCompeteMatchmaking, so one league number serves both lookups.
    /// Nothing here checks that the two tables cover the same leagues, so either lookup can give
    /// null on its own.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefCompeteTrophyModification> s_RefCompeteTrophyModification =
        new("RefCompeteTrophyModification", "LeagueID", static r => r.LeagueID, static (m, map) => m.m_DicRefCompeteTrophyModification = map);
    private Dictionary<int, CRefCompeteTrophyModification> m_DicRefCompeteTrophyModification = s_RefCompeteTrophyModification.CreateEmpty();

    public bool RegistRefCompeteTrophyModification(List<object> objDatas)
    {
        if (!s_RefCompeteTrophyModification.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCompeteTrophyModification = map!;
        return true;
    }

    public CRefCompeteTrophyModification? FindRefCompeteTrophyModification(int key) => m_DicRefCompeteTrophyModification.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefCompeteTrophyModification> GetRefCompeteTrophyModifications() => m_DicRefCompeteTrophyModification;

    /// <summary>
    /// The key is the numeric CountryID. It cannot be exchanged with the text country code that
    /// keys RefFTUEOpponentProfile.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefCountry> s_RefCountry =
        new("RefCountry", "CountryID", static r => r.CountryID, static (m, map) => m.m_DicRefCountry = map);
    private Dictionary<int, CRefCountry> m_DicRefCountry = s_RefCountry.CreateEmpty();

    public bool RegistRefCountry(List<object> objDatas)
    {
        if (!s_RefCountry.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCountry = map!;
        return true;
    }

    public CRefCountry? FindRefCountry(int key) => m_DicRefCountry.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefCountry> GetRefCountrys() => m_DicRefCountry;

    /// <summary>
    /// Group numbers are local to their table: group 3 here and group 3 in RefCompeteLureGroup sit
    /// in separate dictionaries and are different lists.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefDuelLureGroup> s_RefDuelLureGroup =
        new("RefDuelLureGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefDuelLureGroup = map);
    private Dictionary<int, List<CRefDuelLureGroup>> m_DicRefDuelLureGroup = s_RefDuelLureGroup.CreateEmpty();

    public bool RegistRefDuelLureGroup(List<object> objDatas)
    {
        if (!s_RefDuelLureGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefDuelLureGroup = map!;
        return true;
    }

    public List<CRefDuelLureGroup>? FindRefDuelLureGroup(int key) => m_DicRefDuelLureGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefDuelLureGroup>> GetRefDuelLureGroups() => m_DicRefDuelLureGroup;

    private static readonly CRefGroupedTable<int, CRefDuelStageGroup> s_RefDuelStageGroup =
        new("RefDuelStageGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefDuelStageGroup = map);
    private Dictionary<int, List<CRefDuelStageGroup>> m_DicRefDuelStageGroup = s_RefDuelStageGroup.CreateEmpty();

    /// <summary>
    /// Swaps this table alone. A caller that needs it in step with RefDuelLureGroup must check both
    /// results, since one registration can succeed while the other fails and keeps its old rows.
    /// </summary>
    public bool RegistRefDuelStageGroup(List<object> objDatas)
    {
        if (!s_RefDuelStageGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefDuelStageGroup = map!;
        return true;
    }

    public List<CRefDuelStageGroup>? FindRefDuelStageGroup(int key) => m_DicRefDuelStageGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefDuelStageGroup>> GetRefDuelStageGroups() => m_DicRefDuelStageGroup;

    /// <summary>
    /// The one table here with a text key. The ordinal comparer matches character by character, so
    /// codes that differ only in case, such as KR and kr, are separate keys.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefFTUEOpponentProfile> s_RefFTUEOpponentProfile =
        new("RefFTUEOpponentProfile", "PlayerCountryCode", static r => r.PlayerCountryCode, static (m, map) => m.m_DicRefFTUEOpponentProfile = map, StringComparer.Ordinal);
    private Dictionary<string, CRefFTUEOpponentProfile> m_DicRefFTUEOpponentProfile = s_RefFTUEOpponentProfile.CreateEmpty();

    public bool RegistRefFTUEOpponentProfile(List<object> objDatas)
    {
        if (!s_RefFTUEOpponentProfile.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefFTUEOpponentProfile = map!;
        return true;
    }

    /// <summary>
    /// Dictionary.TryGetValue throws on a null key, so the null test comes first and turns a
    /// missing code into the ordinary not-found result. The int lookups need no such test.
    /// </summary>
    public CRefFTUEOpponentProfile? FindRefFTUEOpponentProfile(string key) => key is not null && m_DicRefFTUEOpponentProfile.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefFTUEOpponentProfile> GetRefFTUEOpponentProfiles() => m_DicRefFTUEOpponentProfile;

    private static readonly CRefGroupedTable<int, CRefGuaranteedGroup> s_RefGuaranteedGroup =
        new("RefGuaranteedGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefGuaranteedGroup = map);
    private Dictionary<int, List<CRefGuaranteedGroup>> m_DicRefGuaranteedGroup = s_RefGuaranteedGroup.CreateEmpty();

    public bool RegistRefGuaranteedGroup(List<object> objDatas)
    {
        if (!s_RefGuaranteedGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefGuaranteedGroup = map!;
        return true;
    }

    public List<CRefGuaranteedGroup>? FindRefGuaranteedGroup(int key) => m_DicRefGuaranteedGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefGuaranteedGroup>> GetRefGuaranteedGroups() => m_DicRefGuaranteedGroup;

    private static readonly CRefSingleTable<int, CRefGuaranteedMinSpawnOverride> s_RefGuaranteedMinSpawnOverride =
        new("RefGuaranteedMinSpawnOverride", "UserLevel", static r => r.UserLevel, static (m, map) => m.m_DicRefGuaranteedMinSpawnOverride = map);
    private Dictionary<int, CRefGuaranteedMinSpawnOverride> m_DicRefGuaranteedMinSpawnOverride = s_RefGuaranteedMinSpawnOverride.CreateEmpty();

    public bool RegistRefGuaranteedMinSpawnOverride(List<object> objDatas)
    {
        if (!s_RefGuaranteedMinSpawnOverride.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefGuaranteedMinSpawnOverride = map!;
        return true;
    }

    /// <summary>
    /// Matches the exact user level, with no fallback to a nearby one: if only levels 1 and 5 have
    /// records, key 3 gives null.
    /// </summary>
    public CRefGuaranteedMinSpawnOverride? FindRefGuaranteedMinSpawnOverride(int key) => m_DicRefGuaranteedMinSpawnOverride.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefGuaranteedMinSpawnOverride> GetRefGuaranteedMinSpawnOverrides() => m_DicRefGuaranteedMinSpawnOverride;

    /// <summary>
    /// Grouped by StageID and not by a GroupID, so one stage can hold several of these records,
    /// while RefStage holds one record for that key.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefHuntCoinReward> s_RefHuntCoinReward =
        new("RefHuntCoinReward", "StageID", static r => r.StageID, static (m, map) => m.m_DicRefHuntCoinReward = map);
    private Dictionary<int, List<CRefHuntCoinReward>> m_DicRefHuntCoinReward = s_RefHuntCoinReward.CreateEmpty();

    public bool RegistRefHuntCoinReward(List<object> objDatas)
    {
        if (!s_RefHuntCoinReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefHuntCoinReward = map!;
        return true;
    }

    /// <summary>
    /// A group is created only when its first record arrives, so a stage without rows gives null,
    /// and a list as built has at least one record.
    /// </summary>
    public List<CRefHuntCoinReward>? FindRefHuntCoinReward(int key) => m_DicRefHuntCoinReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefHuntCoinReward>> GetRefHuntCoinRewards() => m_DicRefHuntCoinReward;

    private static readonly CRefSingleTable<int, CRefMatch> s_RefMatch =
        new("RefMatch", "ID", static r => r.ID, static (m, map) => m.m_DicRefMatch = map);
    private Dictionary<int, CRefMatch> m_DicRefMatch = s_RefMatch.CreateEmpty();

    public bool RegistRefMatch(List<object> objDatas)
    {
        if (!s_RefMatch.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefMatch = map!;
        return true;
    }

    public CRefMatch? FindRefMatch(int key) => m_DicRefMatch.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefMatch> GetRefMatchs() => m_DicRefMatch;

    /// <summary>
    /// Despite its name this is a single table keyed by ID, so FindRefMatchGroup gives one record
    /// and not a list as the GroupID tables do.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefMatchGroup> s_RefMatchGroup =
        new("RefMatchGroup", "ID", static r => r.ID, static (m, map) => m.m_DicRefMatchGroup = map);
    private Dictionary<int, CRefMatchGroup> m_DicRefMatchGroup = s_RefMatchGroup.CreateEmpty();

    public bool RegistRefMatchGroup(List<object> objDatas)
    {
        if (!s_RefMatchGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefMatchGroup = map!;
        return true;
    }

    public CRefMatchGroup? FindRefMatchGroup(int key) => m_DicRefMatchGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefMatchGroup> GetRefMatchGroups() => m_DicRefMatchGroup;

    private static readonly CRefSingleTable<int, CRefMatchVersion> s_RefMatchVersion =
        new("RefMatchVersion", "ID", static r => r.ID, static (m, map) => m.m_DicRefMatchVersion = map);
    private Dictionary<int, CRefMatchVersion> m_DicRefMatchVersion = s_RefMatchVersion.CreateEmpty();

    public bool RegistRefMatchVersion(List<object> objDatas)
    {
        if (!s_RefMatchVersion.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefMatchVersion = map!;
        return true;
    }

    public CRefMatchVersion? FindRefMatchVersion(int key) => m_DicRefMatchVersion.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefMatchVersion> GetRefMatchVersions() => m_DicRefMatchVersion;

    /// <summary>
    /// The key is the stage, not the mode. To reach one particular mode, take the stage's list and
    /// search it.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefMode> s_RefMode =
        new("RefMode", "StageID", static r => r.StageID, static (m, map) => m.m_DicRefMode = map);
    private Dictionary<int, List<CRefMode>> m_DicRefMode = s_RefMode.CreateEmpty();

    public bool RegistRefMode(List<object> objDatas)
    {
        if (!s_RefMode.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefMode = map!;
        return true;
    }

    public List<CRefMode>? FindRefMode(int key) => m_DicRefMode.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefMode>> GetRefModes() => m_DicRefMode;

    private static readonly CRefSingleTable<int, CRefSpawnNormal> s_RefSpawnNormal =
        new("RefSpawnNormal", "SpawnID", static r => r.SpawnID, static (m, map) => m.m_DicRefSpawnNormal = map);
    private Dictionary<int, CRefSpawnNormal> m_DicRefSpawnNormal = s_RefSpawnNormal.CreateEmpty();

    /// <summary>
    /// The rows are typed as plain objects, so the compiler does not stop a caller from passing
    /// another table's rows. The expected record type, CRefSpawnNormal, is fixed by the descriptor.
    /// </summary>
    public bool RegistRefSpawnNormal(List<object> objDatas)
    {
        if (!s_RefSpawnNormal.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefSpawnNormal = map!;
        return true;
    }

    public CRefSpawnNormal? FindRefSpawnNormal(int key) => m_DicRefSpawnNormal.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefSpawnNormal> GetRefSpawnNormals() => m_DicRefSpawnNormal;

    /// <summary>
    /// The first argument is also the catalogue key, compared ordinally, so renaming it changes the
    /// name that catalogue lookups must use.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefStage> s_RefStage =
        new("RefStage", "StageID", static r => r.StageID, static (m, map) => m.m_DicRefStage = map);
    private Dictionary<int, CRefStage> m_DicRefStage = s_RefStage.CreateEmpty();

    public bool RegistRefStage(List<object> objDatas)
    {
        if (!s_RefStage.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefStage = map!;
        return true;
    }

    /// <summary>
    /// Finding a stage does not promise modes or coin rewards for it: FindRefMode and
    /// FindRefHuntCoinReward read separate maps and can give null for the same StageID.
    /// </summary>
    public CRefStage? FindRefStage(int key) => m_DicRefStage.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefStage> GetRefStages() => m_DicRefStage;

    private static readonly CRefSingleTable<int, CRefUserLevel> s_RefUserLevel =
        new("RefUserLevel", "UserLevel", static r => r.UserLevel, static (m, map) => m.m_DicRefUserLevel = map);
    private Dictionary<int, CRefUserLevel> m_DicRefUserLevel = s_RefUserLevel.CreateEmpty();

    public bool RegistRefUserLevel(List<object> objDatas)
    {
        if (!s_RefUserLevel.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefUserLevel = map!;
        return true;
    }

    public CRefUserLevel? FindRefUserLevel(int key) => m_DicRefUserLevel.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Dictionary enumeration order is not defined, so a caller that walks the levels upwards must
    /// sort by key or look up each level in turn.
    /// </summary>
    public Dictionary<int, CRefUserLevel> GetRefUserLevels() => m_DicRefUserLevel;

    /// <summary>
    /// Keyed by GroupID and not by the UserLevel that keys RefUserLevel, so a level number must not
    /// be passed as the key.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefUserLevelUpRewardGroup> s_RefUserLevelUpRewardGroup =
        new("RefUserLevelUpRewardGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefUserLevelUpRewardGroup = map);
    private Dictionary<int, List<CRefUserLevelUpRewardGroup>> m_DicRefUserLevelUpRewardGroup = s_RefUserLevelUpRewardGroup.CreateEmpty();

    public bool RegistRefUserLevelUpRewardGroup(List<object> objDatas)
    {
        if (!s_RefUserLevelUpRewardGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefUserLevelUpRewardGroup = map!;
        return true;
    }

    public List<CRefUserLevelUpRewardGroup>? FindRefUserLevelUpRewardGroup(int key) => m_DicRefUserLevelUpRewardGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefUserLevelUpRewardGroup>> GetRefUserLevelUpRewardGroups() => m_DicRefUserLevelUpRewardGroup;

    /// <summary>
    /// Keyed by GroupID although the name mentions a stage. Passing a StageID compiles, since both
    /// are ints, but returns whatever group has that number.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefVariationPerStageGroup> s_RefVariationPerStageGroup =
        new("RefVariationPerStageGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefVariationPerStageGroup = map);
    private Dictionary<int, List<CRefVariationPerStageGroup>> m_DicRefVariationPerStageGroup = s_RefVariationPerStageGroup.CreateEmpty();

    public bool RegistRefVariationPerStageGroup(List<object> objDatas)
    {
        if (!s_RefVariationPerStageGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefVariationPerStageGroup = map!;
        return true;
    }

    public List<CRefVariationPerStageGroup>? FindRefVariationPerStageGroup(int key) => m_DicRefVariationPerStageGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefVariationPerStageGroup>> GetRefVariationPerStageGroups() => m_DicRefVariationPerStageGroup;

    /// <summary>
    /// A table added above must be listed here too: its own methods would work without it, but the
    /// catalogue would lack it. Names must be unique across the combined lists, because the static
    /// constructor's Add throws on a repeat and that leaves the whole type unusable. The fields are
    /// read when this is called, so it must run after the static initialisers.
    /// </summary>
    private static IEnumerable<CRefTableInfo> StageTables() =>
    [
        s_RefCompeteLureGroup,
        s_RefCompeteMatchmaking,
        s_RefCompeteMatchVersion,
        s_RefCompeteStageGroup,
        s_RefCompeteTrophyModification,
        s_RefCountry,
        s_RefDuelLureGroup,
        s_RefDuelStageGroup,
        s_RefFTUEOpponentProfile,
        s_RefGuaranteedGroup,
        s_RefGuaranteedMinSpawnOverride,
        s_RefHuntCoinReward,
        s_RefMatch,
        s_RefMatchGroup,
        s_RefMatchVersion,
        s_RefMode,
        s_RefSpawnNormal,
        s_RefStage,
        s_RefUserLevel,
        s_RefUserLevelUpRewardGroup,
        s_RefVariationPerStageGroup,
    ];
}
