/*
 * Keeps twenty-one lookup tables for bows, parts, perks, lures, characters, costumes, items and
 * licenses, all with int keys. Eight are single tables that map a key to one row; the other
 * thirteen are grouped tables that map a GroupID to a list of rows. Both kinds follow one path: a
 * static descriptor builds a map from loaded objects, the Regist method stores it on the manager
 * if the build succeeds, and Find and Get read the stored map. EquipmentTables returns both kinds
 * through their common CRefTableInfo type.
 */
namespace VARN.ReferenceTable;

// The equipment tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// Rows that share a GroupID end up in one list. Rows with GroupID 7, 7 and 9, for example,
    /// make two entries: a list of two rows under 7 and a list of one under 9.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefAnimalLureLevelGroup> s_RefAnimalLureLevelGroup =
        new("RefAnimalLureLevelGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalLureLevelGroup = map);
    /// <summary>
    /// The value type is a list of rows, so Count on this dictionary gives the number of groups,
    /// not the number of rows.
    /// </summary>
    private Dictionary<int, List<CRefAnimalLureLevelGroup>> m_DicRefAnimalLureLevelGroup = s_RefAnimalLureLevelGroup.CreateEmpty();

    public bool RegistRefAnimalLureLevelGroup(List<object> objDatas)
    {
        // The map is built completely before the field is touched. On false the method returns
        // with the previous groups still in place, so a failed reload does not leave the table
        // empty.
        if (!s_RefAnimalLureLevelGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalLureLevelGroup = map!;
        return true;
    }

    /// <summary>
    /// An unknown group gives null and not an empty list, so callers must check before looping over
    /// the result. The returned list is the stored one, and changing it changes the table for later
    /// callers.
    /// </summary>
    public List<CRefAnimalLureLevelGroup>? FindRefAnimalLureLevelGroup(int key) => m_DicRefAnimalLureLevelGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalLureLevelGroup>> GetRefAnimalLureLevelGroups() => m_DicRefAnimalLureLevelGroup;

    /// <summary>
    /// This uses the same key column name as the level group table, but the two are separate maps.
    /// Group 3 here and group 3 there are unrelated entries as far as this class is concerned.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefAnimalLureStageGroup> s_RefAnimalLureStageGroup =
        new("RefAnimalLureStageGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefAnimalLureStageGroup = map);
    private Dictionary<int, List<CRefAnimalLureStageGroup>> m_DicRefAnimalLureStageGroup = s_RefAnimalLureStageGroup.CreateEmpty();

    public bool RegistRefAnimalLureStageGroup(List<object> objDatas)
    {
        if (!s_RefAnimalLureStageGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefAnimalLureStageGroup = map!;
        return true;
    }

    public List<CRefAnimalLureStageGroup>? FindRefAnimalLureStageGroup(int key) => m_DicRefAnimalLureStageGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefAnimalLureStageGroup>> GetRefAnimalLureStageGroups() => m_DicRefAnimalLureStageGroup;

    /// <summary>
    /// A single table: BowID identifies one row, and the dictionary value is the row itself, not a
    /// list. Choosing between CRefSingleTable and CRefGroupedTable decides the field type and the
    /// return type of the Find method.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefBow> s_RefBow =
        new("RefBow", "BowID", static r => r.BowID, static (m, map) => m.m_DicRefBow = map);
    private Dictionary<int, CRefBow> m_DicRefBow = s_RefBow.CreateEmpty();

    public bool RegistRefBow(List<object> objDatas)
    {
        if (!s_RefBow.TryBuildMap(objDatas, out var map, out _))
            return false;
        // From here on FindRefBow and GetRefBows answer from the new map. A CRefBow or dictionary
        // obtained before this line is not refreshed and may describe the earlier data.
        m_DicRefBow = map!;
        return true;
    }

    public CRefBow? FindRefBow(int key) => m_DicRefBow.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefBow> GetRefBows() => m_DicRefBow;

    /// <summary>
    /// GroupID is not unique per row, which is why this table is grouped. A single table would have
    /// room for only one row under each GroupID.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefBowCardAmountGroup> s_RefBowCardAmountGroup =
        new("RefBowCardAmountGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefBowCardAmountGroup = map);
    private Dictionary<int, List<CRefBowCardAmountGroup>> m_DicRefBowCardAmountGroup = s_RefBowCardAmountGroup.CreateEmpty();

    public bool RegistRefBowCardAmountGroup(List<object> objDatas)
    {
        if (!s_RefBowCardAmountGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowCardAmountGroup = map!;
        return true;
    }

    /// <summary>
    /// The result is the whole group. Picking a particular row out of it is left to the caller,
    /// since the dictionary knows only the GroupID.
    /// </summary>
    public List<CRefBowCardAmountGroup>? FindRefBowCardAmountGroup(int key) => m_DicRefBowCardAmountGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefBowCardAmountGroup>> GetRefBowCardAmountGroups() => m_DicRefBowCardAmountGroup;

    /// <summary>
    /// The setter's map parameter has the grouped shape, a dictionary of lists, and must match the
    /// field declared below or the lambda will not compile.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefBowCardCountryGroup> s_RefBowCardCountryGroup =
        new("RefBowCardCountryGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefBowCardCountryGroup = map);
    private Dictionary<int, List<CRefBowCardCountryGroup>> m_DicRefBowCardCountryGroup = s_RefBowCardCountryGroup.CreateEmpty();

    public bool RegistRefBowCardCountryGroup(List<object> objDatas)
    {
        if (!s_RefBowCardCountryGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowCardCountryGroup = map!;
        return true;
    }

    public List<CRefBowCardCountryGroup>? FindRefBowCardCountryGroup(int key) => m_DicRefBowCardCountryGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefBowCardCountryGroup>> GetRefBowCardCountryGroups() => m_DicRefBowCardCountryGroup;

    /// <summary>
    /// Only GroupID takes part in the key. Any other column that tells the rows of a group apart
    /// has to be compared by the code that reads the list.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefBowLevelGroup> s_RefBowLevelGroup =
        new("RefBowLevelGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefBowLevelGroup = map);
    private Dictionary<int, List<CRefBowLevelGroup>> m_DicRefBowLevelGroup = s_RefBowLevelGroup.CreateEmpty();

    public bool RegistRefBowLevelGroup(List<object> objDatas)
    {
        if (!s_RefBowLevelGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowLevelGroup = map!;
        return true;
    }

    public List<CRefBowLevelGroup>? FindRefBowLevelGroup(int key) => m_DicRefBowLevelGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefBowLevelGroup>> GetRefBowLevelGroups() => m_DicRefBowLevelGroup;

    /// <summary>
    /// Keyed by ID, one row each. RefParts further down also uses an int ID, so the compiler will
    /// not notice a number meant for one table being passed to the other; only the returned row
    /// type differs.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefBowParts> s_RefBowParts =
        new("RefBowParts", "ID", static r => r.ID, static (m, map) => m.m_DicRefBowParts = map);
    private Dictionary<int, CRefBowParts> m_DicRefBowParts = s_RefBowParts.CreateEmpty();

    public bool RegistRefBowParts(List<object> objDatas)
    {
        if (!s_RefBowParts.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowParts = map!;
        return true;
    }

    public CRefBowParts? FindRefBowParts(int key) => m_DicRefBowParts.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefBowParts> GetRefBowPartss() => m_DicRefBowParts;

    /// <summary>
    /// Keyed by GroupID while RefBowParts is keyed by ID. Both are int, so take care to pass a
    /// group number here and not the ID of a row in that table.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefBowPartsLevelGroup> s_RefBowPartsLevelGroup =
        new("RefBowPartsLevelGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefBowPartsLevelGroup = map);
    private Dictionary<int, List<CRefBowPartsLevelGroup>> m_DicRefBowPartsLevelGroup = s_RefBowPartsLevelGroup.CreateEmpty();

    public bool RegistRefBowPartsLevelGroup(List<object> objDatas)
    {
        if (!s_RefBowPartsLevelGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowPartsLevelGroup = map!;
        return true;
    }

    public List<CRefBowPartsLevelGroup>? FindRefBowPartsLevelGroup(int key) => m_DicRefBowPartsLevelGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefBowPartsLevelGroup>> GetRefBowPartsLevelGroups() => m_DicRefBowPartsLevelGroup;

    /// <summary>
    /// Holds individual perk rows by ID. The table after it holds lists by GroupID, so
    /// FindRefBowPerk(5) and FindRefBowPerkGroup(5) ask different questions and one may succeed
    /// while the other returns null.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefBowPerk> s_RefBowPerk =
        new("RefBowPerk", "ID", static r => r.ID, static (m, map) => m.m_DicRefBowPerk = map);
    private Dictionary<int, CRefBowPerk> m_DicRefBowPerk = s_RefBowPerk.CreateEmpty();

    public bool RegistRefBowPerk(List<object> objDatas)
    {
        if (!s_RefBowPerk.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowPerk = map!;
        return true;
    }

    public CRefBowPerk? FindRefBowPerk(int key) => m_DicRefBowPerk.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefBowPerk> GetRefBowPerks() => m_DicRefBowPerk;

    private static readonly CRefGroupedTable<int, CRefBowPerkGroup> s_RefBowPerkGroup =
        new("RefBowPerkGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefBowPerkGroup = map);
    private Dictionary<int, List<CRefBowPerkGroup>> m_DicRefBowPerkGroup = s_RefBowPerkGroup.CreateEmpty();

    public bool RegistRefBowPerkGroup(List<object> objDatas)
    {
        // The discarded third value means the reason for a failed build is not passed on. The
        // caller sees false and can rely only on the old groups being kept.
        if (!s_RefBowPerkGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowPerkGroup = map!;
        return true;
    }

    public List<CRefBowPerkGroup>? FindRefBowPerkGroup(int key) => m_DicRefBowPerkGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefBowPerkGroup>> GetRefBowPerkGroups() => m_DicRefBowPerkGroup;

    /// <summary>
    /// The key column is CharacterID, not the plain ID used by several other single tables, and the
    /// string and the selector both follow that name.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefCharacter> s_RefCharacter =
        new("RefCharacter", "CharacterID", static r => r.CharacterID, static (m, map) => m.m_DicRefCharacter = map);
    private Dictionary<int, CRefCharacter> m_DicRefCharacter = s_RefCharacter.CreateEmpty();

    public bool RegistRefCharacter(List<object> objDatas)
    {
        if (!s_RefCharacter.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCharacter = map!;
        return true;
    }

    public CRefCharacter? FindRefCharacter(int key) => m_DicRefCharacter.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefCharacter> GetRefCharacters() => m_DicRefCharacter;

    /// <summary>
    /// Uses CostumeID as its key. Costumes and characters are registered by separate calls, so
    /// loading one says nothing about whether the other is loaded.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefCostume> s_RefCostume =
        new("RefCostume", "CostumeID", static r => r.CostumeID, static (m, map) => m.m_DicRefCostume = map);
    private Dictionary<int, CRefCostume> m_DicRefCostume = s_RefCostume.CreateEmpty();

    public bool RegistRefCostume(List<object> objDatas)
    {
        if (!s_RefCostume.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCostume = map!;
        return true;
    }

    public CRefCostume? FindRefCostume(int key) => m_DicRefCostume.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefCostume> GetRefCostumes() => m_DicRefCostume;

    /// <summary>
    /// int keys cannot be null, so the lookups here go straight to TryGetValue. Zero and negative
    /// numbers are ordinary keys and give null only when no row has them.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefGameItem> s_RefGameItem =
        new("RefGameItem", "ID", static r => r.ID, static (m, map) => m.m_DicRefGameItem = map);
    private Dictionary<int, CRefGameItem> m_DicRefGameItem = s_RefGameItem.CreateEmpty();

    public bool RegistRefGameItem(List<object> objDatas)
    {
        if (!s_RefGameItem.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefGameItem = map!;
        return true;
    }

    public CRefGameItem? FindRefGameItem(int key) => m_DicRefGameItem.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Use this for going through all items and FindRefGameItem for one. It hands over the live
    /// dictionary, and adding or removing entries while looping over it can make the enumeration
    /// throw.
    /// </summary>
    public Dictionary<int, CRefGameItem> GetRefGameItems() => m_DicRefGameItem;

    /// <summary>
    /// Groups of item rows, stored apart from the single items in RefGameItem. Registering items
    /// does not fill this table; RegistRefItemGroup has to be given its own rows.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefItemGroup> s_RefItemGroup =
        new("RefItemGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefItemGroup = map);
    private Dictionary<int, List<CRefItemGroup>> m_DicRefItemGroup = s_RefItemGroup.CreateEmpty();

    public bool RegistRefItemGroup(List<object> objDatas)
    {
        if (!s_RefItemGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefItemGroup = map!;
        return true;
    }

    public List<CRefItemGroup>? FindRefItemGroup(int key) => m_DicRefItemGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefItemGroup>> GetRefItemGroups() => m_DicRefItemGroup;

    /// <summary>
    /// Keyed by PerkID, whereas RefBowPerk uses ID. The two perk tables are independent, and the
    /// same number can exist in both with different row types.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefLicensePerk> s_RefLicensePerk =
        new("RefLicensePerk", "PerkID", static r => r.PerkID, static (m, map) => m.m_DicRefLicensePerk = map);
    private Dictionary<int, CRefLicensePerk> m_DicRefLicensePerk = s_RefLicensePerk.CreateEmpty();

    public bool RegistRefLicensePerk(List<object> objDatas)
    {
        if (!s_RefLicensePerk.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefLicensePerk = map!;
        return true;
    }

    public CRefLicensePerk? FindRefLicensePerk(int key) => m_DicRefLicensePerk.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefLicensePerk> GetRefLicensePerks() => m_DicRefLicensePerk;

    /// <summary>
    /// The descriptor is generic over key and row, so the map is fully typed and readers need no
    /// casts, even though the registration method accepts a list of plain objects.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefLicensePerkVariableGroup> s_RefLicensePerkVariableGroup =
        new("RefLicensePerkVariableGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefLicensePerkVariableGroup = map);
    private Dictionary<int, List<CRefLicensePerkVariableGroup>> m_DicRefLicensePerkVariableGroup = s_RefLicensePerkVariableGroup.CreateEmpty();

    public bool RegistRefLicensePerkVariableGroup(List<object> objDatas)
    {
        if (!s_RefLicensePerkVariableGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefLicensePerkVariableGroup = map!;
        return true;
    }

    /// <summary>
    /// A group that exists comes back as its stored list. Before the first successful registration
    /// the dictionary is empty, so all keys give null.
    /// </summary>
    public List<CRefLicensePerkVariableGroup>? FindRefLicensePerkVariableGroup(int key) => m_DicRefLicensePerkVariableGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefLicensePerkVariableGroup>> GetRefLicensePerkVariableGroups() => m_DicRefLicensePerkVariableGroup;

    /// <summary>
    /// Registration and the descriptor's setter are two ways to fill the same field, and whichever
    /// assigns last determines what the lookups return.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefLicenseTokenGroup> s_RefLicenseTokenGroup =
        new("RefLicenseTokenGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefLicenseTokenGroup = map);
    private Dictionary<int, List<CRefLicenseTokenGroup>> m_DicRefLicenseTokenGroup = s_RefLicenseTokenGroup.CreateEmpty();

    public bool RegistRefLicenseTokenGroup(List<object> objDatas)
    {
        if (!s_RefLicenseTokenGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefLicenseTokenGroup = map!;
        return true;
    }

    public List<CRefLicenseTokenGroup>? FindRefLicenseTokenGroup(int key) => m_DicRefLicenseTokenGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefLicenseTokenGroup>> GetRefLicenseTokenGroups() => m_DicRefLicenseTokenGroup;

    /// <summary>
    /// Has the same shape as RefBowCardAmountGroup but its own row type and dictionary, so a bow
    /// card group number should not be used here on the assumption that the groups match.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefLureCardAmountGroup> s_RefLureCardAmountGroup =
        new("RefLureCardAmountGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefLureCardAmountGroup = map);
    private Dictionary<int, List<CRefLureCardAmountGroup>> m_DicRefLureCardAmountGroup = s_RefLureCardAmountGroup.CreateEmpty();

    public bool RegistRefLureCardAmountGroup(List<object> objDatas)
    {
        if (!s_RefLureCardAmountGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefLureCardAmountGroup = map!;
        return true;
    }

    public List<CRefLureCardAmountGroup>? FindRefLureCardAmountGroup(int key) => m_DicRefLureCardAmountGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefLureCardAmountGroup>> GetRefLureCardAmountGroups() => m_DicRefLureCardAmountGroup;

    /// <summary>
    /// The key comes from GroupID alone. Two rows with the same GroupID are therefore expected and
    /// kept together, not treated as a clash.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefLureCardStageGroup> s_RefLureCardStageGroup =
        new("RefLureCardStageGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefLureCardStageGroup = map);
    private Dictionary<int, List<CRefLureCardStageGroup>> m_DicRefLureCardStageGroup = s_RefLureCardStageGroup.CreateEmpty();

    public bool RegistRefLureCardStageGroup(List<object> objDatas)
    {
        if (!s_RefLureCardStageGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        // Assigning the field swaps in the entire set of groups at once. Groups missing from the
        // new data disappear, and existing lists are not extended.
        m_DicRefLureCardStageGroup = map!;
        return true;
    }

    public List<CRefLureCardStageGroup>? FindRefLureCardStageGroup(int key) => m_DicRefLureCardStageGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefLureCardStageGroup>> GetRefLureCardStageGroups() => m_DicRefLureCardStageGroup;

    /// <summary>
    /// One row per ID, so FindRefParts gives a row or null, while the level table below gives a
    /// list for a GroupID.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefParts> s_RefParts =
        new("RefParts", "ID", static r => r.ID, static (m, map) => m.m_DicRefParts = map);
    private Dictionary<int, CRefParts> m_DicRefParts = s_RefParts.CreateEmpty();

    public bool RegistRefParts(List<object> objDatas)
    {
        if (!s_RefParts.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefParts = map!;
        return true;
    }

    public CRefParts? FindRefParts(int key) => m_DicRefParts.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefParts> GetRefPartss() => m_DicRefParts;

    /// <summary>
    /// Adding another grouped table takes the same pieces as here: descriptor, field, three public
    /// methods, and an entry in EquipmentTables.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefPartsLevelGroup> s_RefPartsLevelGroup =
        new("RefPartsLevelGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefPartsLevelGroup = map);
    private Dictionary<int, List<CRefPartsLevelGroup>> m_DicRefPartsLevelGroup = s_RefPartsLevelGroup.CreateEmpty();

    public bool RegistRefPartsLevelGroup(List<object> objDatas)
    {
        if (!s_RefPartsLevelGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefPartsLevelGroup = map!;
        return true;
    }

    public List<CRefPartsLevelGroup>? FindRefPartsLevelGroup(int key) => m_DicRefPartsLevelGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefPartsLevelGroup>> GetRefPartsLevelGroups() => m_DicRefPartsLevelGroup;

    /// <summary>
    /// Single and grouped descriptors can share this sequence because both convert to
    /// CRefTableInfo. Code that uses it sees only that common type and not the key or row types. A
    /// table left out still works through its own methods but is skipped by anything that goes
    /// through this list.
    /// </summary>
    private static IEnumerable<CRefTableInfo> EquipmentTables() =>
    [
        s_RefAnimalLureLevelGroup,
        s_RefAnimalLureStageGroup,
        s_RefBow,
        s_RefBowCardAmountGroup,
        s_RefBowCardCountryGroup,
        s_RefBowLevelGroup,
        s_RefBowParts,
        s_RefBowPartsLevelGroup,
        s_RefBowPerk,
        s_RefBowPerkGroup,
        s_RefCharacter,
        s_RefCostume,
        s_RefGameItem,
        s_RefItemGroup,
        s_RefLicensePerk,
        s_RefLicensePerkVariableGroup,
        s_RefLicenseTokenGroup,
        s_RefLureCardAmountGroup,
        s_RefLureCardStageGroup,
        s_RefParts,
        s_RefPartsLevelGroup,
    ];
}
