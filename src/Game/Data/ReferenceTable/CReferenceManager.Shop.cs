/*
 * Keeps twenty-two lookup tables for shop goods, chests, offers and rewards, each made of a static
 * descriptor and an instance field with the current map. Raw rows enter through a Regist method,
 * which lets the descriptor build a fresh map and replaces the field only if that succeeds; Find
 * and Get then read the field. Single tables hold one row per key and grouped tables hold a list
 * of rows per key, which decides whether Find returns a row or a list. The tables do not depend on
 * each other when they are registered, and ShopTables exposes their descriptors as one sequence.
 */
namespace VARN.ReferenceTable;

// The shop, chest, reward and offer tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The key type is byte here, not int, and it must agree in the descriptor, the field, Find and
    /// Get. The text "CurationType" has to be kept in step with the property read by the lambda, as
    /// nothing ties the two together at compile time.
    /// </summary>
    private static readonly CRefGroupedTable<byte, CRefCardCurationRarity> s_RefCardCurationRarity =
        new("RefCardCurationRarity", "CurationType", static r => r.CurationType, static (m, map) => m.m_DicRefCardCurationRarity = map);
    /// <summary>
    /// Holds an empty map until the first successful load, so a lookup made too early gives null
    /// instead of failing on a null field.
    /// </summary>
    private Dictionary<byte, List<CRefCardCurationRarity>> m_DicRefCardCurationRarity = s_RefCardCurationRarity.CreateEmpty();

    /// <summary>
    /// Replaces the table as a whole or not at all: when the build fails, the rows loaded before
    /// stay available and the caller is told by false.
    /// </summary>
    public bool RegistRefCardCurationRarity(List<object> objDatas)
    {
        if (!s_RefCardCurationRarity.TryBuildMap(objDatas, out var map, out _))
            return false;
        // Only the reference changes, and the old dictionary is not modified, so code still
        // looping over it is not interrupted by the swap.
        m_DicRefCardCurationRarity = map!;
        return true;
    }

    /// <summary>
    /// An int variable needs a cast to be passed here, and an unchecked cast wraps: 256 becomes 0
    /// and would look up the wrong type. Check the range before casting.
    /// </summary>
    public List<CRefCardCurationRarity>? FindRefCardCurationRarity(byte key) => m_DicRefCardCurationRarity.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Returns the stored dictionary with its stored lists. Sorting or trimming one of those lists
    /// changes the table for all later readers, so copy a list before altering it.
    /// </summary>
    public Dictionary<byte, List<CRefCardCurationRarity>> GetRefCardCurationRaritys() => m_DicRefCardCurationRarity;

    /// <summary>
    /// Goes back to int keys, taken from GroupID, so a CurationType value is not a valid key here
    /// although it would convert to int without a cast.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefCardCurationRarityGroup> s_RefCardCurationRarityGroup =
        new("RefCardCurationRarityGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefCardCurationRarityGroup = map);
    private Dictionary<int, List<CRefCardCurationRarityGroup>> m_DicRefCardCurationRarityGroup = s_RefCardCurationRarityGroup.CreateEmpty();

    public bool RegistRefCardCurationRarityGroup(List<object> objDatas)
    {
        if (!s_RefCardCurationRarityGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCardCurationRarityGroup = map!;
        return true;
    }

    public List<CRefCardCurationRarityGroup>? FindRefCardCurationRarityGroup(int key) => m_DicRefCardCurationRarityGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefCardCurationRarityGroup>> GetRefCardCurationRarityGroups() => m_DicRefCardCurationRarityGroup;

    /// <summary>
    /// One row per Slot, with a byte key, so at most 256 slots can be told apart.
    /// </summary>
    private static readonly CRefSingleTable<byte, CRefCardCurationSlot> s_RefCardCurationSlot =
        new("RefCardCurationSlot", "Slot", static r => r.Slot, static (m, map) => m.m_DicRefCardCurationSlot = map);
    private Dictionary<byte, CRefCardCurationSlot> m_DicRefCardCurationSlot = s_RefCardCurationSlot.CreateEmpty();

    public bool RegistRefCardCurationSlot(List<object> objDatas)
    {
        if (!s_RefCardCurationSlot.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCardCurationSlot = map!;
        return true;
    }

    /// <summary>
    /// Returns a single row, unlike the two curation tables above, which return lists. Null means
    /// that no row is loaded for that slot.
    /// </summary>
    public CRefCardCurationSlot? FindRefCardCurationSlot(byte key) => m_DicRefCardCurationSlot.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefCardCurationSlot> GetRefCardCurationSlots() => m_DicRefCardCurationSlot;

    /// <summary>
    /// The rows of one GroupID form the reward list for that group and are reached together by a
    /// single lookup.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefCashConsumptionEventRewardGroup> s_RefCashConsumptionEventRewardGroup =
        new("RefCashConsumptionEventRewardGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefCashConsumptionEventRewardGroup = map);
    private Dictionary<int, List<CRefCashConsumptionEventRewardGroup>> m_DicRefCashConsumptionEventRewardGroup = s_RefCashConsumptionEventRewardGroup.CreateEmpty();

    public bool RegistRefCashConsumptionEventRewardGroup(List<object> objDatas)
    {
        if (!s_RefCashConsumptionEventRewardGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCashConsumptionEventRewardGroup = map!;
        return true;
    }

    /// <summary>
    /// Null means that the group has no rows or that the table is not loaded yet; the result does
    /// not tell the two apart.
    /// </summary>
    public List<CRefCashConsumptionEventRewardGroup>? FindRefCashConsumptionEventRewardGroup(int key) => m_DicRefCashConsumptionEventRewardGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefCashConsumptionEventRewardGroup>> GetRefCashConsumptionEventRewardGroups() => m_DicRefCashConsumptionEventRewardGroup;

    /// <summary>
    /// Several tables here use a column called GroupID, but each has its own map, so the same
    /// number can stand for unrelated groups in RefCashGroup and RefCoinGroup.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefCashGroup> s_RefCashGroup =
        new("RefCashGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefCashGroup = map);
    private Dictionary<int, List<CRefCashGroup>> m_DicRefCashGroup = s_RefCashGroup.CreateEmpty();

    public bool RegistRefCashGroup(List<object> objDatas)
    {
        if (!s_RefCashGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCashGroup = map!;
        return true;
    }

    public List<CRefCashGroup>? FindRefCashGroup(int key) => m_DicRefCashGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefCashGroup>> GetRefCashGroups() => m_DicRefCashGroup;

    /// <summary>
    /// ChestID identifies one chest row, so Find gives the row itself and there is no list to
    /// search.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefChest> s_RefChest =
        new("RefChest", "ChestID", static r => r.ChestID, static (m, map) => m.m_DicRefChest = map);
    private Dictionary<int, CRefChest> m_DicRefChest = s_RefChest.CreateEmpty();

    public bool RegistRefChest(List<object> objDatas)
    {
        if (!s_RefChest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefChest = map!;
        return true;
    }

    public CRefChest? FindRefChest(int key) => m_DicRefChest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefChest> GetRefChests() => m_DicRefChest;

    /// <summary>
    /// Has the same shape as RefCashGroup but its own row type, so the compiler rejects a list from
    /// one table where the other is expected.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefCoinGroup> s_RefCoinGroup =
        new("RefCoinGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefCoinGroup = map);
    private Dictionary<int, List<CRefCoinGroup>> m_DicRefCoinGroup = s_RefCoinGroup.CreateEmpty();

    public bool RegistRefCoinGroup(List<object> objDatas)
    {
        if (!s_RefCoinGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCoinGroup = map!;
        return true;
    }

    public List<CRefCoinGroup>? FindRefCoinGroup(int key) => m_DicRefCoinGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefCoinGroup>> GetRefCoinGroups() => m_DicRefCoinGroup;

    /// <summary>
    /// The key is VictoryChestGrade, not a chest number. A ChestID from RefChest is also an int and
    /// would compile, yet it would fetch an unrelated row or null.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefCompeteChest> s_RefCompeteChest =
        new("RefCompeteChest", "VictoryChestGrade", static r => r.VictoryChestGrade, static (m, map) => m.m_DicRefCompeteChest = map);
    private Dictionary<int, CRefCompeteChest> m_DicRefCompeteChest = s_RefCompeteChest.CreateEmpty();

    public bool RegistRefCompeteChest(List<object> objDatas)
    {
        if (!s_RefCompeteChest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCompeteChest = map!;
        return true;
    }

    public CRefCompeteChest? FindRefCompeteChest(int key) => m_DicRefCompeteChest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefCompeteChest> GetRefCompeteChests() => m_DicRefCompeteChest;

    /// <summary>
    /// Grouped by StageID, so a stage leads to its whole list of order rows and not to one chest.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefCompeteChestOrder> s_RefCompeteChestOrder =
        new("RefCompeteChestOrder", "StageID", static r => r.StageID, static (m, map) => m.m_DicRefCompeteChestOrder = map);
    private Dictionary<int, List<CRefCompeteChestOrder>> m_DicRefCompeteChestOrder = s_RefCompeteChestOrder.CreateEmpty();

    public bool RegistRefCompeteChestOrder(List<object> objDatas)
    {
        if (!s_RefCompeteChestOrder.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCompeteChestOrder = map!;
        return true;
    }

    /// <summary>
    /// The rows come back in the order in which the list holds them, since nothing is sorted here.
    /// A caller that depends on a sequence should sort a copy by the proper column.
    /// </summary>
    public List<CRefCompeteChestOrder>? FindRefCompeteChestOrder(int key) => m_DicRefCompeteChestOrder.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefCompeteChestOrder>> GetRefCompeteChestOrders() => m_DicRefCompeteChestOrder;

    /// <summary>
    /// Holds a list of rows per GroupID, whereas RefDailyOfferOrder below is keyed by ID and holds
    /// one row per key.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefDailyOfferGroup> s_RefDailyOfferGroup =
        new("RefDailyOfferGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefDailyOfferGroup = map);
    private Dictionary<int, List<CRefDailyOfferGroup>> m_DicRefDailyOfferGroup = s_RefDailyOfferGroup.CreateEmpty();

    public bool RegistRefDailyOfferGroup(List<object> objDatas)
    {
        if (!s_RefDailyOfferGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefDailyOfferGroup = map!;
        return true;
    }

    public List<CRefDailyOfferGroup>? FindRefDailyOfferGroup(int key) => m_DicRefDailyOfferGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefDailyOfferGroup>> GetRefDailyOfferGroups() => m_DicRefDailyOfferGroup;

    private static readonly CRefSingleTable<int, CRefDailyOfferOrder> s_RefDailyOfferOrder =
        new("RefDailyOfferOrder", "ID", static r => r.ID, static (m, map) => m.m_DicRefDailyOfferOrder = map);
    private Dictionary<int, CRefDailyOfferOrder> m_DicRefDailyOfferOrder = s_RefDailyOfferOrder.CreateEmpty();

    /// <summary>
    /// Loads only the order rows. The offer groups come in through their own Regist method, so a
    /// failure in one leaves the other as it was.
    /// </summary>
    public bool RegistRefDailyOfferOrder(List<object> objDatas)
    {
        if (!s_RefDailyOfferOrder.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefDailyOfferOrder = map!;
        return true;
    }

    public CRefDailyOfferOrder? FindRefDailyOfferOrder(int key) => m_DicRefDailyOfferOrder.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefDailyOfferOrder> GetRefDailyOfferOrders() => m_DicRefDailyOfferOrder;

    /// <summary>
    /// Single row per ID, so the dictionary's Count equals the number of popups loaded.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefEventPopup> s_RefEventPopup =
        new("RefEventPopup", "ID", static r => r.ID, static (m, map) => m.m_DicRefEventPopup = map);
    private Dictionary<int, CRefEventPopup> m_DicRefEventPopup = s_RefEventPopup.CreateEmpty();

    public bool RegistRefEventPopup(List<object> objDatas)
    {
        if (!s_RefEventPopup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefEventPopup = map!;
        return true;
    }

    public CRefEventPopup? FindRefEventPopup(int key) => m_DicRefEventPopup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefEventPopup> GetRefEventPopups() => m_DicRefEventPopup;

    /// <summary>
    /// Keyed by GroupID like the cash consumption rewards, but stored apart from them, so loading
    /// one table does not touch the other.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefFirstPurchaseEventRewardGroup> s_RefFirstPurchaseEventRewardGroup =
        new("RefFirstPurchaseEventRewardGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefFirstPurchaseEventRewardGroup = map);
    private Dictionary<int, List<CRefFirstPurchaseEventRewardGroup>> m_DicRefFirstPurchaseEventRewardGroup = s_RefFirstPurchaseEventRewardGroup.CreateEmpty();

    public bool RegistRefFirstPurchaseEventRewardGroup(List<object> objDatas)
    {
        if (!s_RefFirstPurchaseEventRewardGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefFirstPurchaseEventRewardGroup = map!;
        return true;
    }

    public List<CRefFirstPurchaseEventRewardGroup>? FindRefFirstPurchaseEventRewardGroup(int key) => m_DicRefFirstPurchaseEventRewardGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefFirstPurchaseEventRewardGroup>> GetRefFirstPurchaseEventRewardGroups() => m_DicRefFirstPurchaseEventRewardGroup;

    /// <summary>
    /// Holds one row per popup ID; its conditions are in the next table, which is keyed by an ID
    /// column too.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefOfferPopup> s_RefOfferPopup =
        new("RefOfferPopup", "ID", static r => r.ID, static (m, map) => m.m_DicRefOfferPopup = map);
    private Dictionary<int, CRefOfferPopup> m_DicRefOfferPopup = s_RefOfferPopup.CreateEmpty();

    public bool RegistRefOfferPopup(List<object> objDatas)
    {
        if (!s_RefOfferPopup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefOfferPopup = map!;
        return true;
    }

    public CRefOfferPopup? FindRefOfferPopup(int key) => m_DicRefOfferPopup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefOfferPopup> GetRefOfferPopups() => m_DicRefOfferPopup;

    /// <summary>
    /// Keeps a list because one ID may have several condition rows. With two rows for ID 7 and one
    /// for ID 8, looking up 7 gives a list of two and 8 a list of one.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefOfferPopupCondition> s_RefOfferPopupCondition =
        new("RefOfferPopupCondition", "ID", static r => r.ID, static (m, map) => m.m_DicRefOfferPopupCondition = map);
    private Dictionary<int, List<CRefOfferPopupCondition>> m_DicRefOfferPopupCondition = s_RefOfferPopupCondition.CreateEmpty();

    public bool RegistRefOfferPopupCondition(List<object> objDatas)
    {
        if (!s_RefOfferPopupCondition.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefOfferPopupCondition = map!;
        return true;
    }

    /// <summary>
    /// Null means that no condition rows are stored under the ID. The caller must decide what that
    /// means for the popup, since nothing here treats it as met or unmet.
    /// </summary>
    public List<CRefOfferPopupCondition>? FindRefOfferPopupCondition(int key) => m_DicRefOfferPopupCondition.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefOfferPopupCondition>> GetRefOfferPopupConditions() => m_DicRefOfferPopupCondition;

    /// <summary>
    /// Despite the word Group in the name, this is a single table: each GroupID has one row, and
    /// Find returns that row and not a list.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefPickRewardGroup> s_RefPickRewardGroup =
        new("RefPickRewardGroup", "GroupID", static r => r.GroupID, static (m, map) => m.m_DicRefPickRewardGroup = map);
    private Dictionary<int, CRefPickRewardGroup> m_DicRefPickRewardGroup = s_RefPickRewardGroup.CreateEmpty();

    public bool RegistRefPickRewardGroup(List<object> objDatas)
    {
        if (!s_RefPickRewardGroup.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefPickRewardGroup = map!;
        return true;
    }

    public CRefPickRewardGroup? FindRefPickRewardGroup(int key) => m_DicRefPickRewardGroup.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefPickRewardGroup> GetRefPickRewardGroups() => m_DicRefPickRewardGroup;

    /// <summary>
    /// Keyed by RewardType, so there is one box row for a type and lookups pass the type's int
    /// value.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefRewardBox> s_RefRewardBox =
        new("RefRewardBox", "RewardType", static r => r.RewardType, static (m, map) => m.m_DicRefRewardBox = map);
    private Dictionary<int, CRefRewardBox> m_DicRefRewardBox = s_RefRewardBox.CreateEmpty();

    public bool RegistRefRewardBox(List<object> objDatas)
    {
        if (!s_RefRewardBox.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefRewardBox = map!;
        return true;
    }

    public CRefRewardBox? FindRefRewardBox(int key) => m_DicRefRewardBox.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefRewardBox> GetRefRewardBoxs() => m_DicRefRewardBox;

    /// <summary>
    /// Has the same key column as RefCompeteChest, VictoryChestGrade, but is a table of its own. A
    /// grade present in one need not be present in the other, so check each result.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefRewardChest> s_RefRewardChest =
        new("RefRewardChest", "VictoryChestGrade", static r => r.VictoryChestGrade, static (m, map) => m.m_DicRefRewardChest = map);
    private Dictionary<int, CRefRewardChest> m_DicRefRewardChest = s_RefRewardChest.CreateEmpty();

    public bool RegistRefRewardChest(List<object> objDatas)
    {
        if (!s_RefRewardChest.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefRewardChest = map!;
        return true;
    }

    public CRefRewardChest? FindRefRewardChest(int key) => m_DicRefRewardChest.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefRewardChest> GetRefRewardChests() => m_DicRefRewardChest;

    /// <summary>
    /// Mirrors RefCompeteChestOrder with StageID as the key and a list per stage, so take care to
    /// query the table that belongs to the chest kind at hand.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefRewardChestOrder> s_RefRewardChestOrder =
        new("RefRewardChestOrder", "StageID", static r => r.StageID, static (m, map) => m.m_DicRefRewardChestOrder = map);
    private Dictionary<int, List<CRefRewardChestOrder>> m_DicRefRewardChestOrder = s_RefRewardChestOrder.CreateEmpty();

    public bool RegistRefRewardChestOrder(List<object> objDatas)
    {
        if (!s_RefRewardChestOrder.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefRewardChestOrder = map!;
        return true;
    }

    public List<CRefRewardChestOrder>? FindRefRewardChestOrder(int key) => m_DicRefRewardChestOrder.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefRewardChestOrder>> GetRefRewardChestOrders() => m_DicRefRewardChestOrder;

    /// <summary>
    /// Grouped by ID, so one ID can carry several items, while RefShopProduct below allows one row
    /// per ID.
    /// </summary>
    private static readonly CRefGroupedTable<int, CRefShopPackageItem> s_RefShopPackageItem =
        new("RefShopPackageItem", "ID", static r => r.ID, static (m, map) => m.m_DicRefShopPackageItem = map);
    private Dictionary<int, List<CRefShopPackageItem>> m_DicRefShopPackageItem = s_RefShopPackageItem.CreateEmpty();

    public bool RegistRefShopPackageItem(List<object> objDatas)
    {
        if (!s_RefShopPackageItem.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefShopPackageItem = map!;
        return true;
    }

    /// <summary>
    /// The list is the stored one, and null stands for an ID without items; handle that case before
    /// looping.
    /// </summary>
    public List<CRefShopPackageItem>? FindRefShopPackageItem(int key) => m_DicRefShopPackageItem.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, List<CRefShopPackageItem>> GetRefShopPackageItems() => m_DicRefShopPackageItem;

    /// <summary>
    /// The products are the rows looked up singly by ID; the key is the row's own ID and not the
    /// number of its section.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefShopProduct> s_RefShopProduct =
        new("RefShopProduct", "ID", static r => r.ID, static (m, map) => m.m_DicRefShopProduct = map);
    private Dictionary<int, CRefShopProduct> m_DicRefShopProduct = s_RefShopProduct.CreateEmpty();

    public bool RegistRefShopProduct(List<object> objDatas)
    {
        if (!s_RefShopProduct.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefShopProduct = map!;
        return true;
    }

    public CRefShopProduct? FindRefShopProduct(int key) => m_DicRefShopProduct.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// Use this to walk the whole catalogue. The enumeration order is not guaranteed by Dictionary,
    /// so sort the rows before showing them in a fixed order.
    /// </summary>
    public Dictionary<int, CRefShopProduct> GetRefShopProducts() => m_DicRefShopProduct;

    /// <summary>
    /// Section IDs and product IDs are both plain int, so passing one for the other compiles and
    /// may even find a row.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefShopSection> s_RefShopSection =
        new("RefShopSection", "ID", static r => r.ID, static (m, map) => m.m_DicRefShopSection = map);
    private Dictionary<int, CRefShopSection> m_DicRefShopSection = s_RefShopSection.CreateEmpty();

    public bool RegistRefShopSection(List<object> objDatas)
    {
        if (!s_RefShopSection.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefShopSection = map!;
        return true;
    }

    public CRefShopSection? FindRefShopSection(int key) => m_DicRefShopSection.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefShopSection> GetRefShopSections() => m_DicRefShopSection;

    /// <summary>
    /// Builds the sequence from the descriptors, not from the loaded rows, so it has the same
    /// entries whether or not any data has been loaded. It is static for that reason: installing a
    /// map through an entry also needs a manager to receive it. Add each new shop table here, or
    /// code that goes through this sequence will not reach it.
    /// </summary>
    private static IEnumerable<CRefTableInfo> ShopTables() =>
    [
        s_RefCardCurationRarity,
        s_RefCardCurationRarityGroup,
        s_RefCardCurationSlot,
        s_RefCashConsumptionEventRewardGroup,
        s_RefCashGroup,
        s_RefChest,
        s_RefCoinGroup,
        s_RefCompeteChest,
        s_RefCompeteChestOrder,
        s_RefDailyOfferGroup,
        s_RefDailyOfferOrder,
        s_RefEventPopup,
        s_RefFirstPurchaseEventRewardGroup,
        s_RefOfferPopup,
        s_RefOfferPopupCondition,
        s_RefPickRewardGroup,
        s_RefRewardBox,
        s_RefRewardChest,
        s_RefRewardChestOrder,
        s_RefShopPackageItem,
        s_RefShopProduct,
        s_RefShopSection,
    ];
}
