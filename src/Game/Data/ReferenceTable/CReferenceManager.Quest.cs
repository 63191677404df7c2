/*
 * Keeps seventeen quest, pass and event tables in memory, each as a dictionary, and looks up rows
 * by key. Every table repeats one pattern: a static descriptor holding its name, key column, key
 * reader and setter, an instance map that starts empty, and methods to register, find and fetch.
 * Archive loading works through the descriptors and swaps maps in only after all its tables have
 * parsed, while a registration method builds and swaps one table from row objects. Either way a
 * map is replaced whole, not merged. Descriptors are shared by all managers, whereas the maps
 * belong to one instance.
 */
namespace VARN.ReferenceTable;

// The quest, pass and event tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The setter receives the manager as an argument and captures nothing, so one static
    /// descriptor can serve any instance. Aiming it at another table's field does not compile,
    /// because the row types differ. The name and key column strings get no such check, so keep
    /// them in step with the key reader by hand.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefEventQuestCampaign> s_RefEventQuestCampaign =
        new("RefEventQuestCampaign", "CampaignID", static r => r.CampaignID, static (m, map) => m.m_DicRefEventQuestCampaign = map);
    /// <summary>
    /// Starting from an empty map lets a lookup made before any load return null instead of
    /// throwing. The initializer reads the static descriptor, so that descriptor must already be
    /// set when a manager is constructed.
    /// </summary>
    private Dictionary<int, CRefEventQuestCampaign> m_DicRefEventQuestCampaign = s_RefEventQuestCampaign.CreateEmpty();

    /// <summary>
    /// The new map is built aside and then takes the place of the old one. If the table holds keys
    /// 1 and 2 and the rows given contain only key 3, just key 3 remains after success.
    /// LastLoadResult is not updated on this path.
    /// </summary>
    public bool RegistRefEventQuestCampaign(List<object> objDatas)
    {
        // The last discard drops the build error, so the caller learns only that the rows were
        // refused. Returning before the assignment keeps the previous map in use.
        if (!s_RefEventQuestCampaign.TryBuildMap(objDatas, out var map, out _))
            return false;
        // A single reference write, so a lookup works on the old map or the new one and not on a
        // half-filled one. The null-forgiving mark checks nothing at run time; it relies on a true
        // result coming with a map.
        m_DicRefEventQuestCampaign = map!;
        return true;
    }

    /// <summary>
    /// The field is read on each call, so results follow the latest swap, but a row the caller has
    /// kept still belongs to the map it came from.
    /// </summary>
    public CRefEventQuestCampaign? FindRefEventQuestCampaign(int key) => m_DicRefEventQuestCampaign.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Hands out the live dictionary, not a copy, so an edit made through it shows up in later
    /// lookups. A reference held across a reload still points at the old map and has to be fetched
    /// again.
    /// </summary>
    public Dictionary<int, CRefEventQuestCampaign> GetRefEventQuestCampaigns() => m_DicRefEventQuestCampaign;

    /// <summary>
    /// Rows sharing a GroupID are kept together in a list. Rows with GroupID 7, 7 and 9 give two
    /// entries: a list of two under 7 and a list of one under 9.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefEventQuestGroup> s_RefEventQuestGroup =
        new("RefEventQuestGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefEventQuestGroup = map);
    /// <summary>
    /// Count on this map is the number of groups, not of rows.
    /// </summary>
    private Dictionary<int, List<CRefEventQuestGroup>> m_DicRefEventQuestGroup = s_RefEventQuestGroup.CreateEmpty();

    public bool RegistRefEventQuestGroup(List<object> objDatas)
    {
        if (!s_RefEventQuestGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventQuestGroup = map!;
        return true;
    }

    /// <summary>
    /// An unknown group gives null rather than an empty list, so check it before a foreach, which
    /// throws on null. The list is the one stored in the map, so sorting or editing it changes what
    /// later callers get.
    /// </summary>
    public List<CRefEventQuestGroup>? FindRefEventQuestGroup(int key) => m_DicRefEventQuestGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefEventQuestGroup>> GetRefEventQuestGroups() => m_DicRefEventQuestGroup;

    private static readonly CRefGroupedTable<int, CRefEventQuestPointReward> s_RefEventQuestPointReward =
        new("RefEventQuestPointReward", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefEventQuestPointReward = map);
    private Dictionary<int, List<CRefEventQuestPointReward>> m_DicRefEventQuestPointReward = s_RefEventQuestPointReward.CreateEmpty();

    public bool RegistRefEventQuestPointReward(List<object> objDatas)
    {
        if (!s_RefEventQuestPointReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventQuestPointReward = map!;
        return true;
    }

    public List<CRefEventQuestPointReward>? FindRefEventQuestPointReward(int key) => m_DicRefEventQuestPointReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefEventQuestPointReward>> GetRefEventQuestPointRewards() => m_DicRefEventQuestPointReward;

    /// <summary>
    /// Uses the same key column name and type as the point reward table, yet the maps are separate:
    /// finding group 5 here does not show that group 5 exists there.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefEventQuestPointRewardGroup> s_RefEventQuestPointRewardGroup =
        new("RefEventQuestPointRewardGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefEventQuestPointRewardGroup = map);
    private Dictionary<int, List<CRefEventQuestPointRewardGroup>> m_DicRefEventQuestPointRewardGroup = s_RefEventQuestPointRewardGroup.CreateEmpty();

    /// <summary>
    /// Swaps this table alone. When related tables must change together, load them in one archive,
    /// since between two registration calls one table is new and the other still old.
    /// </summary>
    public bool RegistRefEventQuestPointRewardGroup(List<object> objDatas)
    {
        if (!s_RefEventQuestPointRewardGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventQuestPointRewardGroup = map!;
        return true;
    }

    public List<CRefEventQuestPointRewardGroup>? FindRefEventQuestPointRewardGroup(int key) => m_DicRefEventQuestPointRewardGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefEventQuestPointRewardGroup>> GetRefEventQuestPointRewardGroups() => m_DicRefEventQuestPointRewardGroup;

    /// <summary>
    /// Holds one row per key, and the byte key limits the table to 256 rows with IDs 0 to 255.
    /// </summary>
    private static readonly CRefSingleTable<byte, CRefEventQuestRankingDivision> s_RefEventQuestRankingDivision =
        new("RefEventQuestRankingDivision", "ID", static r => r.ID, static (m, map) => m.m_DicRefEventQuestRankingDivision = map);
    private Dictionary<byte, CRefEventQuestRankingDivision> m_DicRefEventQuestRankingDivision = s_RefEventQuestRankingDivision.CreateEmpty();

    public bool RegistRefEventQuestRankingDivision(List<object> objDatas)
    {
        if (!s_RefEventQuestRankingDivision.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventQuestRankingDivision = map!;
        return true;
    }

    /// <summary>
    /// A wider number must be range-checked before it is cast to the key type. An unchecked cast
    /// turns 257 into 1, which would return the row with ID 1 instead of null.
    /// </summary>
    public CRefEventQuestRankingDivision? FindRefEventQuestRankingDivision(byte key) => m_DicRefEventQuestRankingDivision.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefEventQuestRankingDivision> GetRefEventQuestRankingDivisions() => m_DicRefEventQuestRankingDivision;

    private static readonly CRefGroupedTable<int, CRefEventQuestRankingReward> s_RefEventQuestRankingReward =
        new("RefEventQuestRankingReward", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefEventQuestRankingReward = map);
    private Dictionary<int, List<CRefEventQuestRankingReward>> m_DicRefEventQuestRankingReward = s_RefEventQuestRankingReward.CreateEmpty();

    public bool RegistRefEventQuestRankingReward(List<object> objDatas)
    {
        if (!s_RefEventQuestRankingReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventQuestRankingReward = map!;
        return true;
    }

    /// <summary>
    /// Null stands both for a group with no rows and for a table not loaded yet; the result does
    /// not tell them apart.
    /// </summary>
    public List<CRefEventQuestRankingReward>? FindRefEventQuestRankingReward(int key) => m_DicRefEventQuestRankingReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefEventQuestRankingReward>> GetRefEventQuestRankingRewards() => m_DicRefEventQuestRankingReward;

    private static readonly CRefGroupedTable<int, CRefEventQuestRankingRewardGroup> s_RefEventQuestRankingRewardGroup =
        new("RefEventQuestRankingRewardGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefEventQuestRankingRewardGroup = map);
    private Dictionary<int, List<CRefEventQuestRankingRewardGroup>> m_DicRefEventQuestRankingRewardGroup = s_RefEventQuestRankingRewardGroup.CreateEmpty();

    public bool RegistRefEventQuestRankingRewardGroup(List<object> objDatas)
    {
        if (!s_RefEventQuestRankingRewardGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventQuestRankingRewardGroup = map!;
        return true;
    }

    public List<CRefEventQuestRankingRewardGroup>? FindRefEventQuestRankingRewardGroup(int key) => m_DicRefEventQuestRankingRewardGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefEventQuestRankingRewardGroup>> GetRefEventQuestRankingRewardGroups() => m_DicRefEventQuestRankingRewardGroup;

    /// <summary>
    /// Five tables here are keyed by QuestID, each with its own row type and map. Registering one
    /// does not consult the others, so the same QuestID can appear in more than one.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefGeneralQuest> s_RefGeneralQuest =
        new("RefGeneralQuest", "QuestID", static r => r.QuestID, static (m, map) => m.m_DicRefGeneralQuest = map);
    private Dictionary<int, CRefGeneralQuest> m_DicRefGeneralQuest = s_RefGeneralQuest.CreateEmpty();

    public bool RegistRefGeneralQuest(List<object> objDatas)
    {
        if (!s_RefGeneralQuest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefGeneralQuest = map!;
        return true;
    }

    public CRefGeneralQuest? FindRefGeneralQuest(int key) => m_DicRefGeneralQuest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefGeneralQuest> GetRefGeneralQuests() => m_DicRefGeneralQuest;

    private static readonly CRefSingleTable<int, CRefHighscoreQuest> s_RefHighscoreQuest =
        new("RefHighscoreQuest", "QuestID", static r => r.QuestID, static (m, map) => m.m_DicRefHighscoreQuest = map);
    private Dictionary<int, CRefHighscoreQuest> m_DicRefHighscoreQuest = s_RefHighscoreQuest.CreateEmpty();

    public bool RegistRefHighscoreQuest(List<object> objDatas)
    {
        if (!s_RefHighscoreQuest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefHighscoreQuest = map!;
        return true;
    }

    /// <summary>
    /// Searches this table only, so a QuestID present just in another quest table gives null here.
    /// </summary>
    public CRefHighscoreQuest? FindRefHighscoreQuest(int key) => m_DicRefHighscoreQuest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefHighscoreQuest> GetRefHighscoreQuests() => m_DicRefHighscoreQuest;

    private static readonly CRefSingleTable<byte, CRefHuntingPass> s_RefHuntingPass =
        new("RefHuntingPass", "ID", static r => r.ID, static (m, map) => m.m_DicRefHuntingPass = map);
    private Dictionary<byte, CRefHuntingPass> m_DicRefHuntingPass = s_RefHuntingPass.CreateEmpty();

    public bool RegistRefHuntingPass(List<object> objDatas)
    {
        if (!s_RefHuntingPass.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefHuntingPass = map!;
        return true;
    }

    public CRefHuntingPass? FindRefHuntingPass(byte key) => m_DicRefHuntingPass.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// The name adds an s to a table name already ending in two, so callers must spell it with
    /// three.
    /// </summary>
    public Dictionary<byte, CRefHuntingPass> GetRefHuntingPasss() => m_DicRefHuntingPass;

    /// <summary>
    /// Keyed by its own ID column. Nothing here ties a row to the hunting pass row with the same
    /// number.
    /// </summary>
    private static readonly CRefSingleTable<byte, CRefHuntingPassRewardSubstitute> s_RefHuntingPassRewardSubstitute =
        new("RefHuntingPassRewardSubstitute", "ID", static r => r.ID, static (m, map) => m.m_DicRefHuntingPassRewardSubstitute = map);
    private Dictionary<byte, CRefHuntingPassRewardSubstitute> m_DicRefHuntingPassRewardSubstitute = s_RefHuntingPassRewardSubstitute.CreateEmpty();

    public bool RegistRefHuntingPassRewardSubstitute(List<object> objDatas)
    {
        if (!s_RefHuntingPassRewardSubstitute.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefHuntingPassRewardSubstitute = map!;
        return true;
    }

    public CRefHuntingPassRewardSubstitute? FindRefHuntingPassRewardSubstitute(byte key) => m_DicRefHuntingPassRewardSubstitute.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefHuntingPassRewardSubstitute> GetRefHuntingPassRewardSubstitutes() => m_DicRefHuntingPassRewardSubstitute;

    private static readonly CRefSingleTable<int, CRefKillQuest> s_RefKillQuest =
        new("RefKillQuest", "QuestID", static r => r.QuestID, static (m, map) => m.m_DicRefKillQuest = map);
    private Dictionary<int, CRefKillQuest> m_DicRefKillQuest = s_RefKillQuest.CreateEmpty();

    public bool RegistRefKillQuest(List<object> objDatas)
    {
        if (!s_RefKillQuest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefKillQuest = map!;
        return true;
    }

    public CRefKillQuest? FindRefKillQuest(int key) => m_DicRefKillQuest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefKillQuest> GetRefKillQuests() => m_DicRefKillQuest;

    /// <summary>
    /// PushID is a numbering separate from QuestID, although both are int and the compiler will not
    /// catch one passed for the other.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefPushInfo> s_RefPushInfo =
        new("RefPushInfo", "PushID", static r => r.PushID, static (m, map) => m.m_DicRefPushInfo = map);
    private Dictionary<int, CRefPushInfo> m_DicRefPushInfo = s_RefPushInfo.CreateEmpty();

    public bool RegistRefPushInfo(List<object> objDatas)
    {
        if (!s_RefPushInfo.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefPushInfo = map!;
        return true;
    }

    public CRefPushInfo? FindRefPushInfo(int key) => m_DicRefPushInfo.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefPushInfo> GetRefPushInfos() => m_DicRefPushInfo;

    /// <summary>
    /// Grouped by a byte key, so there can be at most 256 campaigns, while the key type sets no
    /// limit on the rows within one.
    /// </summary>
    private static readonly CRefGroupedTable<byte, CRefQuestCampaign> s_RefQuestCampaign =
        new("RefQuestCampaign", "CampaignID", static r => r.CampaignID, static (m, map) => m.m_DicRefQuestCampaign = map);
    private Dictionary<byte, List<CRefQuestCampaign>> m_DicRefQuestCampaign = s_RefQuestCampaign.CreateEmpty();

    public bool RegistRefQuestCampaign(List<object> objDatas)
    {
        if (!s_RefQuestCampaign.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefQuestCampaign = map!;
        return true;
    }

    public List<CRefQuestCampaign>? FindRefQuestCampaign(byte key) => m_DicRefQuestCampaign.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, List<CRefQuestCampaign>> GetRefQuestCampaigns() => m_DicRefQuestCampaign;

    /// <summary>
    /// Has the same key column as the table above but a single row per campaign: campaign 3 may
    /// give a list of four rows there and gives at most one row here.
    /// </summary>
    private static readonly CRefSingleTable<byte, CRefQuestCampaignAllot> s_RefQuestCampaignAllot =
        new("RefQuestCampaignAllot", "CampaignID", static r => r.CampaignID, static (m, map) => m.m_DicRefQuestCampaignAllot = map);
    private Dictionary<byte, CRefQuestCampaignAllot> m_DicRefQuestCampaignAllot = s_RefQuestCampaignAllot.CreateEmpty();

    public bool RegistRefQuestCampaignAllot(List<object> objDatas)
    {
        if (!s_RefQuestCampaignAllot.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefQuestCampaignAllot = map!;
        return true;
    }

    public CRefQuestCampaignAllot? FindRefQuestCampaignAllot(byte key) => m_DicRefQuestCampaignAllot.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefQuestCampaignAllot> GetRefQuestCampaignAllots() => m_DicRefQuestCampaignAllot;

    private static readonly CRefSingleTable<int, CRefScoreQuest> s_RefScoreQuest =
        new("RefScoreQuest", "QuestID", static r => r.QuestID, static (m, map) => m.m_DicRefScoreQuest = map);
    private Dictionary<int, CRefScoreQuest> m_DicRefScoreQuest = s_RefScoreQuest.CreateEmpty();

    /// <summary>
    /// The last writer wins: a later successful archive load that names this table replaces the
    /// rows registered here, and one that does not name it leaves them in place.
    /// </summary>
    public bool RegistRefScoreQuest(List<object> objDatas)
    {
        if (!s_RefScoreQuest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefScoreQuest = map!;
        return true;
    }

    public CRefScoreQuest? FindRefScoreQuest(int key) => m_DicRefScoreQuest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefScoreQuest> GetRefScoreQuests() => m_DicRefScoreQuest;

    private static readonly CRefSingleTable<int, CRefStackQuest> s_RefStackQuest =
        new("RefStackQuest", "QuestID", static r => r.QuestID, static (m, map) => m.m_DicRefStackQuest = map);
    private Dictionary<int, CRefStackQuest> m_DicRefStackQuest = s_RefStackQuest.CreateEmpty();

    public bool RegistRefStackQuest(List<object> objDatas)
    {
        if (!s_RefStackQuest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefStackQuest = map!;
        return true;
    }

    public CRefStackQuest? FindRefStackQuest(int key) => m_DicRefStackQuest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefStackQuest> GetRefStackQuests() => m_DicRefStackQuest;

    /// <summary>
    /// The common base type lets single and grouped tables with different key types share one
    /// sequence. A new table needs an entry here too; without it, its own register and find methods
    /// still work, but code walking this list does not see it. The static fields are read at the
    /// call, so calling this before their initializers have run would yield null entries.
    /// </summary>
    private static IEnumerable<CRefTableInfo> QuestTables() =>
    [
        s_RefEventQuestCampaign,
        s_RefEventQuestGroup,
        s_RefEventQuestPointReward,
        s_RefEventQuestPointRewardGroup,
        s_RefEventQuestRankingDivision,
        s_RefEventQuestRankingReward,
        s_RefEventQuestRankingRewardGroup,
        s_RefGeneralQuest,
        s_RefHighscoreQuest,
        s_RefHuntingPass,
        s_RefHuntingPassRewardSubstitute,
        s_RefKillQuest,
        s_RefPushInfo,
        s_RefQuestCampaign,
        s_RefQuestCampaignAllot,
        s_RefScoreQuest,
        s_RefStackQuest,
    ];
}
