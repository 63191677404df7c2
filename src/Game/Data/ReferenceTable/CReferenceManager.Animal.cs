/*
 * Holds the animal and AI reference tables in memory, each as a dictionary from key to row or from
 * key to a list of rows. Each table has a static descriptor that builds its map from raw rows, an
 * instance field with the current map, a method that replaces the map, and two ways to read it.
 * Rows go through TryBuildMap first and reach the field only when that succeeds, so readers see
 * the old map or the complete new one. AnimalTables hands the descriptors out as one list.
 */
namespace VARN.ReferenceTable;

// The animal and AI tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The descriptor carries the table name, the key column's name, the lambda that reads that
    /// column and the lambda that stores a finished map in a given manager. The column text and the
    /// first lambda must name the same column, so change them together.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefAIItemComboGroup> s_RefAIItemComboGroup =
        new("RefAIItemComboGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAIItemComboGroup = map);
    /// <summary>
    /// Starts with a map from the descriptor, so a lookup before any load misses instead of failing
    /// on null. The static descriptor must therefore be set before a manager is constructed.
    /// </summary>
    private Dictionary<int, List<CRefAIItemComboGroup>> m_DicRefAIItemComboGroup = s_RefAIItemComboGroup.CreateEmpty();

    /// <summary>
    /// Replaces the whole table and does not merge with the rows already held; false means that the
    /// current map was kept.
    /// </summary>
    public bool RegistRefAIItemComboGroup(List<object> objDatas)
    {
        // The error detail is dropped here, so a caller learns only that the build failed.
        if (!s_RefAIItemComboGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        // Changes one reference, so a caller that still holds the former dictionary, or a list out
        // of it, keeps reading the former rows and has to look them up again.
        m_DicRefAIItemComboGroup = map!;
        return true;
    }

    /// <summary>
    /// Returns the stored list itself, so a change made to it would show up for every later reader
    /// of the group. An unknown key gives null, not an empty list, and callers must test for it
    /// before looping.
    /// </summary>
    public List<CRefAIItemComboGroup>? FindRefAIItemComboGroup(int key) => m_DicRefAIItemComboGroup.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// The live dictionary, not a copy; fetch it again after a replacement.
    /// </summary>
    public Dictionary<int, List<CRefAIItemComboGroup>> GetRefAIItemComboGroups() => m_DicRefAIItemComboGroup;

    private static readonly CRefGroupedTable<int, CRefAIKillTypeGroup> s_RefAIKillTypeGroup =
        new("RefAIKillTypeGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAIKillTypeGroup = map);
    private Dictionary<int, List<CRefAIKillTypeGroup>> m_DicRefAIKillTypeGroup = s_RefAIKillTypeGroup.CreateEmpty();

    public bool RegistRefAIKillTypeGroup(List<object> objDatas)
    {
        if (!s_RefAIKillTypeGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAIKillTypeGroup = map!;
        return true;
    }

    public List<CRefAIKillTypeGroup>? FindRefAIKillTypeGroup(int key) => m_DicRefAIKillTypeGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAIKillTypeGroup>> GetRefAIKillTypeGroups() => m_DicRefAIKillTypeGroup;

    /// <summary>
    /// A single table: its map holds one row per key, where the grouped tables above hold a list of
    /// rows per key.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefAIProfileDummy> s_RefAIProfileDummy =
        new("RefAIProfileDummy", "ID", static r => r.ID, static (m, map) => m.m_DicRefAIProfileDummy = map);
    private Dictionary<int, CRefAIProfileDummy> m_DicRefAIProfileDummy = s_RefAIProfileDummy.CreateEmpty();

    public bool RegistRefAIProfileDummy(List<object> objDatas)
    {
        if (!s_RefAIProfileDummy.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAIProfileDummy = map!;
        return true;
    }

    /// <summary>
    /// Gives the one row of the key, or null; there is no list to walk as with the grouped tables.
    /// </summary>
    public CRefAIProfileDummy? FindRefAIProfileDummy(int key) => m_DicRefAIProfileDummy.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefAIProfileDummy> GetRefAIProfileDummys() => m_DicRefAIProfileDummy;

    private static readonly CRefSingleTable<int, CRefAIProfileImage> s_RefAIProfileImage =
        new("RefAIProfileImage", "ID", static r => r.ID, static (m, map) => m.m_DicRefAIProfileImage = map);
    private Dictionary<int, CRefAIProfileImage> m_DicRefAIProfileImage = s_RefAIProfileImage.CreateEmpty();

    public bool RegistRefAIProfileImage(List<object> objDatas)
    {
        if (!s_RefAIProfileImage.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAIProfileImage = map!;
        return true;
    }

    public CRefAIProfileImage? FindRefAIProfileImage(int key) => m_DicRefAIProfileImage.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefAIProfileImage> GetRefAIProfileImages() => m_DicRefAIProfileImage;

    /// <summary>
    /// Keyed by the row's own ID, like the two profile tables above.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefAIType> s_RefAIType =
        new("RefAIType", "ID", static r => r.ID, static (m, map) => m.m_DicRefAIType = map);
    private Dictionary<int, CRefAIType> m_DicRefAIType = s_RefAIType.CreateEmpty();

    public bool RegistRefAIType(List<object> objDatas)
    {
        if (!s_RefAIType.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAIType = map!;
        return true;
    }

    public CRefAIType? FindRefAIType(int key) => m_DicRefAIType.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefAIType> GetRefAITypes() => m_DicRefAIType;

    /// <summary>
    /// The key column is AnimalID here, not ID or GroupID, so the text and the lambda differ from
    /// the neighbouring tables.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefAnimal> s_RefAnimal =
        new("RefAnimal", "AnimalID", static r => r.AnimalID, static (m, map) => m.m_DicRefAnimal = map);
    private Dictionary<int, CRefAnimal> m_DicRefAnimal = s_RefAnimal.CreateEmpty();

    /// <summary>
    /// Replaces only the registry's map. The per-stage animal lists in DataManager are separate and
    /// are not updated by this call.
    /// </summary>
    public bool RegistRefAnimal(List<object> objDatas)
    {
        if (!s_RefAnimal.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimal = map!;
        return true;
    }

    /// <summary>
    /// DataManager's GetAnimalRef passes this result on as it is, while GatAnimalStage turns a null
    /// into stage 0.
    /// </summary>
    public CRefAnimal? FindRefAnimal(int key) => m_DicRefAnimal.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefAnimal> GetRefAnimals() => m_DicRefAnimal;

    /// <summary>
    /// Keyed by GroupID, which rows may share: rows with groups 7, 7 and 9 make two entries, the
    /// one for 7 holding two rows.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefAnimalCountGroup> s_RefAnimalCountGroup =
        new("RefAnimalCountGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalCountGroup = map);
    private Dictionary<int, List<CRefAnimalCountGroup>> m_DicRefAnimalCountGroup = s_RefAnimalCountGroup.CreateEmpty();

    public bool RegistRefAnimalCountGroup(List<object> objDatas)
    {
        if (!s_RefAnimalCountGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalCountGroup = map!;
        return true;
    }

    /// <summary>
    /// Null means that no row carried this group id in the map now held.
    /// </summary>
    public List<CRefAnimalCountGroup>? FindRefAnimalCountGroup(int key) => m_DicRefAnimalCountGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalCountGroup>> GetRefAnimalCountGroups() => m_DicRefAnimalCountGroup;

    private static readonly CRefGroupedTable<int, CRefAnimalFurRankGroup> s_RefAnimalFurRankGroup =
        new("RefAnimalFurRankGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalFurRankGroup = map);
    private Dictionary<int, List<CRefAnimalFurRankGroup>> m_DicRefAnimalFurRankGroup = s_RefAnimalFurRankGroup.CreateEmpty();

    public bool RegistRefAnimalFurRankGroup(List<object> objDatas)
    {
        if (!s_RefAnimalFurRankGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalFurRankGroup = map!;
        return true;
    }

    public List<CRefAnimalFurRankGroup>? FindRefAnimalFurRankGroup(int key) => m_DicRefAnimalFurRankGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalFurRankGroup>> GetRefAnimalFurRankGroups() => m_DicRefAnimalFurRankGroup;

    private static readonly CRefGroupedTable<int, CRefAnimalRarityGroup> s_RefAnimalRarityGroup =
        new("RefAnimalRarityGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalRarityGroup = map);
    private Dictionary<int, List<CRefAnimalRarityGroup>> m_DicRefAnimalRarityGroup = s_RefAnimalRarityGroup.CreateEmpty();

    /// <summary>
    /// As with the other tables, a failed build leaves the earlier groups in use.
    /// </summary>
    public bool RegistRefAnimalRarityGroup(List<object> objDatas)
    {
        if (!s_RefAnimalRarityGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalRarityGroup = map!;
        return true;
    }

    public List<CRefAnimalRarityGroup>? FindRefAnimalRarityGroup(int key) => m_DicRefAnimalRarityGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalRarityGroup>> GetRefAnimalRarityGroups() => m_DicRefAnimalRarityGroup;

    /// <summary>
    /// Score ranges with their star ratings, grouped by the id that GetScroeStarCount is given.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefAnimalScoreStarRatingGroup> s_RefAnimalScoreStarRatingGroup =
        new("RefAnimalScoreStarRatingGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalScoreStarRatingGroup = map);
    private Dictionary<int, List<CRefAnimalScoreStarRatingGroup>> m_DicRefAnimalScoreStarRatingGroup = s_RefAnimalScoreStarRatingGroup.CreateEmpty();

    public bool RegistRefAnimalScoreStarRatingGroup(List<object> objDatas)
    {
        if (!s_RefAnimalScoreStarRatingGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalScoreStarRatingGroup = map!;
        return true;
    }

    /// <summary>
    /// Row order matters to GetScroeStarCount, which returns the first range holding the score,
    /// else the rating of the last row it met that ends below it. With rows 1-100 for 1 star and
    /// 200-300 for 2, a score of 150 gives 1.
    /// </summary>
    public List<CRefAnimalScoreStarRatingGroup>? FindRefAnimalScoreStarRatingGroup(int key) => m_DicRefAnimalScoreStarRatingGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalScoreStarRatingGroup>> GetRefAnimalScoreStarRatingGroups() => m_DicRefAnimalScoreStarRatingGroup;

    private static readonly CRefGroupedTable<int, CRefAnimalSlotCountGroup> s_RefAnimalSlotCountGroup =
        new("RefAnimalSlotCountGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalSlotCountGroup = map);
    private Dictionary<int, List<CRefAnimalSlotCountGroup>> m_DicRefAnimalSlotCountGroup = s_RefAnimalSlotCountGroup.CreateEmpty();

    public bool RegistRefAnimalSlotCountGroup(List<object> objDatas)
    {
        if (!s_RefAnimalSlotCountGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalSlotCountGroup = map!;
        return true;
    }

    public List<CRefAnimalSlotCountGroup>? FindRefAnimalSlotCountGroup(int key) => m_DicRefAnimalSlotCountGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalSlotCountGroup>> GetRefAnimalSlotCountGroups() => m_DicRefAnimalSlotCountGroup;

    /// <summary>
    /// The last lambda must assign this table's own field. Where two tables have the same row type,
    /// the compiler could not catch a mix-up, so check it when copying this block.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefAnimalSpawnGroup> s_RefAnimalSpawnGroup =
        new("RefAnimalSpawnGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalSpawnGroup = map);
    private Dictionary<int, List<CRefAnimalSpawnGroup>> m_DicRefAnimalSpawnGroup = s_RefAnimalSpawnGroup.CreateEmpty();

    public bool RegistRefAnimalSpawnGroup(List<object> objDatas)
    {
        if (!s_RefAnimalSpawnGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalSpawnGroup = map!;
        return true;
    }

    public List<CRefAnimalSpawnGroup>? FindRefAnimalSpawnGroup(int key) => m_DicRefAnimalSpawnGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalSpawnGroup>> GetRefAnimalSpawnGroups() => m_DicRefAnimalSpawnGroup;

    private static readonly CRefGroupedTable<int, CRefAnimalWeightGroup> s_RefAnimalWeightGroup =
        new("RefAnimalWeightGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalWeightGroup = map);
    private Dictionary<int, List<CRefAnimalWeightGroup>> m_DicRefAnimalWeightGroup = s_RefAnimalWeightGroup.CreateEmpty();

    /// <summary>
    /// The map is built completely before the field changes, so a failure partway cannot leave a
    /// half-filled table.
    /// </summary>
    public bool RegistRefAnimalWeightGroup(List<object> objDatas)
    {
        if (!s_RefAnimalWeightGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalWeightGroup = map!;
        return true;
    }

    public List<CRefAnimalWeightGroup>? FindRefAnimalWeightGroup(int key) => m_DicRefAnimalWeightGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalWeightGroup>> GetRefAnimalWeightGroups() => m_DicRefAnimalWeightGroup;

    /// <summary>
    /// The name does not start with RefAnimal, but the table is built, stored and read like the
    /// other grouped ones.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefDefaultAnimalGroup> s_RefDefaultAnimalGroup =
        new("RefDefaultAnimalGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefDefaultAnimalGroup = map);
    private Dictionary<int, List<CRefDefaultAnimalGroup>> m_DicRefDefaultAnimalGroup = s_RefDefaultAnimalGroup.CreateEmpty();

    public bool RegistRefDefaultAnimalGroup(List<object> objDatas)
    {
        if (!s_RefDefaultAnimalGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefDefaultAnimalGroup = map!;
        return true;
    }

    public List<CRefDefaultAnimalGroup>? FindRefDefaultAnimalGroup(int key) => m_DicRefDefaultAnimalGroup.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Meant for walking all groups; for one group, FindRefDefaultAnimalGroup avoids the exception
    /// that the dictionary's indexer throws on a missing key.
    /// </summary>
    public Dictionary<int, List<CRefDefaultAnimalGroup>> GetRefDefaultAnimalGroups() => m_DicRefDefaultAnimalGroup;

    /// <summary>
    /// Lists the descriptors under their common base type, so code that handles tables in general
    /// needs neither row nor key types. A new table must be added here as well as declared above,
    /// or whoever walks this list will not see it. The entries are the shared static descriptors,
    /// not the loaded maps, so calling this needs no manager instance.
    /// </summary>
    private static IEnumerable<CRefTableInfo> AnimalTables() =>
    [
        s_RefAIItemComboGroup,
        s_RefAIKillTypeGroup,
        s_RefAIProfileDummy,
        s_RefAIProfileImage,
        s_RefAIType,
        s_RefAnimal,
        s_RefAnimalCountGroup,
        s_RefAnimalFurRankGroup,
        s_RefAnimalRarityGroup,
        s_RefAnimalScoreStarRatingGroup,
        s_RefAnimalSlotCountGroup,
        s_RefAnimalSpawnGroup,
        s_RefAnimalWeightGroup,
        s_RefDefaultAnimalGroup,
    ];
}
