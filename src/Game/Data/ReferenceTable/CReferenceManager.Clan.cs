/*
 * Keeps six lookup tables of clan data in memory, with one row per key. Each table pairs a static
 * descriptor, which names the table and its key column and reads the key from a row, with a
 * dictionary field that belongs to one manager and starts empty. A Regist method has the
 * descriptor turn loaded objects into a map and installs it only on success, while the Find and
 * Get methods read whichever map is installed at that moment. ClanTables hands out the same
 * descriptors as one sequence, so the tables can also be handled without naming each one.
 */
namespace VARN.ReferenceTable;

// The clan tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The descriptor is static and so shared by all managers. Its setter lambda is static too and
    /// cannot capture an instance, which is why the target manager arrives as the argument m. The
    /// setter writes the same field as RegistRefClanEmoji.
    /// </summary>
    private static readonly CRefSingleTable<int, CRefClanEmoji> s_RefClanEmoji =
        new("RefClanEmoji", "ID", static r => r.ID, static (m, map) => m.m_DicRefClanEmoji = map);
    private Dictionary<int, CRefClanEmoji> m_DicRefClanEmoji = s_RefClanEmoji.CreateEmpty();

    public bool RegistRefClanEmoji(List<object> objDatas)
    {
        // A false result leaves before the assignment, so the rows installed earlier stay in use.
        if (!s_RefClanEmoji.TryBuildMap(objDatas, out var map, out _))
            return false;
        // The ! only silences the nullable warning. It relies on TryBuildMap giving a non-null map
        // whenever it returns true; a null stored here would make the next lookup throw.
        m_DicRefClanEmoji = map!;
        return true;
    }

    public CRefClanEmoji? FindRefClanEmoji(int key) => m_DicRefClanEmoji.TryGetValue(key, out var found) ? found : null;

    public Dictionary<int, CRefClanEmoji> GetRefClanEmojis() => m_DicRefClanEmoji;

    /// <summary>
    /// A byte key limits this table to 256 distinct IDs, 0 to 255.
    /// </summary>
    private static readonly CRefSingleTable<byte, CRefClanGift> s_RefClanGift =
        new("RefClanGift", "ID", static r => r.ID, static (m, map) => m.m_DicRefClanGift = map);
    private Dictionary<byte, CRefClanGift> m_DicRefClanGift = s_RefClanGift.CreateEmpty();

    public bool RegistRefClanGift(List<object> objDatas)
    {
        if (!s_RefClanGift.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefClanGift = map!;
        return true;
    }

    public CRefClanGift? FindRefClanGift(byte key) => m_DicRefClanGift.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefClanGift> GetRefClanGifts() => m_DicRefClanGift;

    /// <summary>
    /// The key is Rarity, not an ID, so the map holds one reward row per rarity value.
    /// </summary>
    private static readonly CRefSingleTable<byte, CRefClanGiftDonateReward> s_RefClanGiftDonateReward =
        new("RefClanGiftDonateReward", "Rarity", static r => r.Rarity, static (m, map) => m.m_DicRefClanGiftDonateReward = map);
    private Dictionary<byte, CRefClanGiftDonateReward> m_DicRefClanGiftDonateReward = s_RefClanGiftDonateReward.CreateEmpty();

    public bool RegistRefClanGiftDonateReward(List<object> objDatas)
    {
        if (!s_RefClanGiftDonateReward.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefClanGiftDonateReward = map!;
        return true;
    }

    public CRefClanGiftDonateReward? FindRefClanGiftDonateReward(byte key) => m_DicRefClanGiftDonateReward.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefClanGiftDonateReward> GetRefClanGiftDonateRewards() => m_DicRefClanGiftDonateReward;

    /// <summary>
    /// Keyed by Rarity like the donate reward table, so the same byte can be looked up in both. The
    /// two maps are registered separately, and a hit in one does not imply a hit in the other.
    /// </summary>
    private static readonly CRefSingleTable<byte, CRefClanGiftRarityDef> s_RefClanGiftRarityDef =
        new("RefClanGiftRarityDef", "Rarity", static r => r.Rarity, static (m, map) => m.m_DicRefClanGiftRarityDef = map);
    private Dictionary<byte, CRefClanGiftRarityDef> m_DicRefClanGiftRarityDef = s_RefClanGiftRarityDef.CreateEmpty();

    public bool RegistRefClanGiftRarityDef(List<object> objDatas)
    {
        if (!s_RefClanGiftRarityDef.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefClanGiftRarityDef = map!;
        return true;
    }

    public CRefClanGiftRarityDef? FindRefClanGiftRarityDef(byte key) => m_DicRefClanGiftRarityDef.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefClanGiftRarityDef> GetRefClanGiftRarityDefs() => m_DicRefClanGiftRarityDef;

    /// <summary>
    /// The key is a signed short, so codes run from -32768 to 32767, and a caller holding an int
    /// has to cast it before a lookup.
    /// </summary>
    private static readonly CRefSingleTable<short, CRefClanLocation> s_RefClanLocation =
        new("RefClanLocation", "ClanLocationCode", static r => r.ClanLocationCode, static (m, map) => m.m_DicRefClanLocation = map);
    private Dictionary<short, CRefClanLocation> m_DicRefClanLocation = s_RefClanLocation.CreateEmpty();

    public bool RegistRefClanLocation(List<object> objDatas)
    {
        if (!s_RefClanLocation.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefClanLocation = map!;
        return true;
    }

    public CRefClanLocation? FindRefClanLocation(short key) => m_DicRefClanLocation.TryGetValue(key, out var found) ? found : null;

    public Dictionary<short, CRefClanLocation> GetRefClanLocations() => m_DicRefClanLocation;

    private static readonly CRefSingleTable<byte, CRefClanPass> s_RefClanPass =
        new("RefClanPass", "ID", static r => r.ID, static (m, map) => m.m_DicRefClanPass = map);
    private Dictionary<byte, CRefClanPass> m_DicRefClanPass = s_RefClanPass.CreateEmpty();

    public bool RegistRefClanPass(List<object> objDatas)
    {
        if (!s_RefClanPass.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefClanPass = map!;
        return true;
    }

    public CRefClanPass? FindRefClanPass(byte key) => m_DicRefClanPass.TryGetValue(key, out var found) ? found : null;

    public Dictionary<byte, CRefClanPass> GetRefClanPasss() => m_DicRefClanPass;

    /// <summary>
    /// A new clan table must be added here as well as declared above, or code that walks this
    /// sequence will not see it.
    /// </summary>
    private static IEnumerable<CRefTableInfo> ClanTables() =>
    [
        s_RefClanEmoji,
        s_RefClanGift,
        s_RefClanGiftDonateReward,
        s_RefClanGiftRarityDef,
        s_RefClanLocation,
        s_RefClanPass,
    ];
}
