/*
 * Keeps thirteen lookup tables of settings in memory, with rows found by a text name instead of a
 * number. Each table has a shared static descriptor that knows the key column, the key selector
 * and the string comparison, and a dictionary on the manager that the descriptor creates empty.
 * Registration builds a complete map first and then replaces the field, so a failed build changes
 * nothing. Lookups accept a null name and answer null for it, just as they do for an unknown name.
 * ConfigTables lists the descriptors for code that treats the tables uniformly.
 */
namespace VARN.ReferenceTable;

// The configuration tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// Ordinal comparison matches names character by character without regard to culture, so
    /// "Speed" and "speed" are two different keys. Callers must spell a name exactly as the row
    /// does.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefBowConfig> s_RefBowConfig =
        new("RefBowConfig", "name", static r => r.name, static (m, map) => m.m_DicRefBowConfig = map, StringComparer.Ordinal);
    /// <summary>
    /// The field starts from CreateEmpty, not null, so lookups work before anything has been
    /// registered. Going through the descriptor keeps the choice of key comparison in one place.
    /// </summary>
    private Dictionary<string, CRefBowConfig> m_DicRefBowConfig = s_RefBowConfig.CreateEmpty();

    public bool RegistRefBowConfig(List<object> objDatas)
    {
        // The third out value is discarded, so a caller of this method learns only that the build
        // failed and gets no further detail.
        if (!s_RefBowConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowConfig = map!;
        return true;
    }

    /// <summary>
    /// The null test has to come first because Dictionary.TryGetValue throws ArgumentNullException
    /// on a null key. The &amp;&amp; skips the lookup in that case and the conditional yields null.
    /// </summary>
    public CRefBowConfig? FindRefBowConfig(string key) => key is not null && m_DicRefBowConfig.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// This returns the manager's own dictionary, not a copy, so adding or removing an entry
    /// through it changes what FindRefBowConfig returns.
    /// </summary>
    public Dictionary<string, CRefBowConfig> GetRefBowConfigs() => m_DicRefBowConfig;

    /// <summary>
    /// The key property here is the lower-case name. The column string "name" and the selector
    /// r.name refer to the same member and should be changed together.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefBowPartsPerkConfig> s_RefBowPartsPerkConfig =
        new("RefBowPartsPerkConfig", "name", static r => r.name, static (m, map) => m.m_DicRefBowPartsPerkConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefBowPartsPerkConfig> m_DicRefBowPartsPerkConfig = s_RefBowPartsPerkConfig.CreateEmpty();

    public bool RegistRefBowPartsPerkConfig(List<object> objDatas)
    {
        if (!s_RefBowPartsPerkConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefBowPartsPerkConfig = map!;
        return true;
    }

    public CRefBowPartsPerkConfig? FindRefBowPartsPerkConfig(string key) => key is not null && m_DicRefBowPartsPerkConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefBowPartsPerkConfig> GetRefBowPartsPerkConfigs() => m_DicRefBowPartsPerkConfig;

    /// <summary>
    /// This table is keyed by ConfigName, unlike the others here, which use name or Name. Copying
    /// this declaration for a new table means adjusting both the column string and the selector.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefClanConfig> s_RefClanConfig =
        new("RefClanConfig", "ConfigName", static r => r.ConfigName, static (m, map) => m.m_DicRefClanConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefClanConfig> m_DicRefClanConfig = s_RefClanConfig.CreateEmpty();

    public bool RegistRefClanConfig(List<object> objDatas)
    {
        // When this returns false, the method ends with m_DicRefClanConfig untouched. If an
        // earlier call installed 20 settings, those 20 are still found afterwards.
        if (!s_RefClanConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefClanConfig = map!;
        return true;
    }

    public CRefClanConfig? FindRefClanConfig(string key) => key is not null && m_DicRefClanConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefClanConfig> GetRefClanConfigs() => m_DicRefClanConfig;

    /// <summary>
    /// Here the property is Name with a capital N. The spelling differs between the configuration
    /// row types, and C# member names are case-sensitive, so it cannot be assumed from a
    /// neighbouring table.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefCommonConfig> s_RefCommonConfig =
        new("RefCommonConfig", "Name", static r => r.Name, static (m, map) => m.m_DicRefCommonConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefCommonConfig> m_DicRefCommonConfig = s_RefCommonConfig.CreateEmpty();

    public bool RegistRefCommonConfig(List<object> objDatas)
    {
        if (!s_RefCommonConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        // This replaces the whole table and does not merge. A setting that was in the previous map
        // but is absent from objDatas is no longer found after this line.
        m_DicRefCommonConfig = map!;
        return true;
    }

    public CRefCommonConfig? FindRefCommonConfig(string key) => key is not null && m_DicRefCommonConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefCommonConfig> GetRefCommonConfigs() => m_DicRefCommonConfig;

    /// <summary>
    /// The setter lambda and RegistRefCompeteConfig both assign m_DicRefCompeteConfig. Renaming the
    /// field or changing its type therefore affects two writers as well as the two readers.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefCompeteConfig> s_RefCompeteConfig =
        new("RefCompeteConfig", "Name", static r => r.Name, static (m, map) => m.m_DicRefCompeteConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefCompeteConfig> m_DicRefCompeteConfig = s_RefCompeteConfig.CreateEmpty();

    public bool RegistRefCompeteConfig(List<object> objDatas)
    {
        if (!s_RefCompeteConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefCompeteConfig = map!;
        return true;
    }

    /// <summary>
    /// Null covers two cases, a null key and a name with no row, and the caller cannot tell them
    /// apart from the result.
    /// </summary>
    public CRefCompeteConfig? FindRefCompeteConfig(string key) => key is not null && m_DicRefCompeteConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefCompeteConfig> GetRefCompeteConfigs() => m_DicRefCompeteConfig;

    /// <summary>
    /// Names are unique only within a table. The same text may be a key here and in
    /// RefCompeteConfig, and each lookup searches just its own dictionary.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefDuelConfig> s_RefDuelConfig =
        new("RefDuelConfig", "Name", static r => r.Name, static (m, map) => m.m_DicRefDuelConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefDuelConfig> m_DicRefDuelConfig = s_RefDuelConfig.CreateEmpty();

    public bool RegistRefDuelConfig(List<object> objDatas)
    {
        if (!s_RefDuelConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefDuelConfig = map!;
        return true;
    }

    public CRefDuelConfig? FindRefDuelConfig(string key) => key is not null && m_DicRefDuelConfig.TryGetValue(key, out var found) ? found : null;

    /// <summary>
    /// A caller that keeps this reference holds the dictionary installed at the time of the call. A
    /// later successful registration points the field at the newly built map, so fetch it again to
    /// see the new rows.
    /// </summary>
    public Dictionary<string, CRefDuelConfig> GetRefDuelConfigs() => m_DicRefDuelConfig;

    /// <summary>
    /// The type arguments fix the row type at compile time, so the selector can read r.name
    /// directly although registration receives plain objects.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefFTUEConfig> s_RefFTUEConfig =
        new("RefFTUEConfig", "name", static r => r.name, static (m, map) => m.m_DicRefFTUEConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefFTUEConfig> m_DicRefFTUEConfig = s_RefFTUEConfig.CreateEmpty();

    public bool RegistRefFTUEConfig(List<object> objDatas)
    {
        if (!s_RefFTUEConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefFTUEConfig = map!;
        return true;
    }

    public CRefFTUEConfig? FindRefFTUEConfig(string key) => key is not null && m_DicRefFTUEConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefFTUEConfig> GetRefFTUEConfigs() => m_DicRefFTUEConfig;

    /// <summary>
    /// The first string identifies the table and the second its key column. Both are plain text
    /// that the compiler does not check against the row type, unlike the selector beside them.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefHuntingPassConfig> s_RefHuntingPassConfig =
        new("RefHuntingPassConfig", "name", static r => r.name, static (m, map) => m.m_DicRefHuntingPassConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefHuntingPassConfig> m_DicRefHuntingPassConfig = s_RefHuntingPassConfig.CreateEmpty();

    public bool RegistRefHuntingPassConfig(List<object> objDatas)
    {
        if (!s_RefHuntingPassConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefHuntingPassConfig = map!;
        return true;
    }

    public CRefHuntingPassConfig? FindRefHuntingPassConfig(string key) => key is not null && m_DicRefHuntingPassConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefHuntingPassConfig> GetRefHuntingPassConfigs() => m_DicRefHuntingPassConfig;

    /// <summary>
    /// The lambdas are marked static, so the compiler rejects any use of this or of local variables
    /// inside them. That keeps the shared descriptor from being tied to one manager.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefPushConfig> s_RefPushConfig =
        new("RefPushConfig", "name", static r => r.name, static (m, map) => m.m_DicRefPushConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefPushConfig> m_DicRefPushConfig = s_RefPushConfig.CreateEmpty();

    public bool RegistRefPushConfig(List<object> objDatas)
    {
        if (!s_RefPushConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefPushConfig = map!;
        return true;
    }

    /// <summary>
    /// Testing for null before use is part of this method's contract: a missing name gives null and
    /// no exception.
    /// </summary>
    public CRefPushConfig? FindRefPushConfig(string key) => key is not null && m_DicRefPushConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefPushConfig> GetRefPushConfigs() => m_DicRefPushConfig;

    /// <summary>
    /// One descriptor serves all managers, but the rows do not: each manager has its own
    /// m_DicRefQuestConfig, and registering quest settings on one leaves another unchanged.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefQuestConfig> s_RefQuestConfig =
        new("RefQuestConfig", "name", static r => r.name, static (m, map) => m.m_DicRefQuestConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefQuestConfig> m_DicRefQuestConfig = s_RefQuestConfig.CreateEmpty();

    public bool RegistRefQuestConfig(List<object> objDatas)
    {
        if (!s_RefQuestConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefQuestConfig = map!;
        return true;
    }

    public CRefQuestConfig? FindRefQuestConfig(string key) => key is not null && m_DicRefQuestConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefQuestConfig> GetRefQuestConfigs() => m_DicRefQuestConfig;

    /// <summary>
    /// Keys are compared exactly, including spaces, so a name with a trailing space is a different
    /// key from the same name without it.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefRankingConfig> s_RefRankingConfig =
        new("RefRankingConfig", "name", static r => r.name, static (m, map) => m.m_DicRefRankingConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefRankingConfig> m_DicRefRankingConfig = s_RefRankingConfig.CreateEmpty();

    public bool RegistRefRankingConfig(List<object> objDatas)
    {
        if (!s_RefRankingConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefRankingConfig = map!;
        return true;
    }

    public CRefRankingConfig? FindRefRankingConfig(string key) => key is not null && m_DicRefRankingConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefRankingConfig> GetRefRankingConfigs() => m_DicRefRankingConfig;

    /// <summary>
    /// The generic arguments must agree with the field below: a string key and CRefShopConfig rows.
    /// A mismatch fails to compile in the setter lambda, which assigns the map to that field.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefShopConfig> s_RefShopConfig =
        new("RefShopConfig", "Name", static r => r.Name, static (m, map) => m.m_DicRefShopConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefShopConfig> m_DicRefShopConfig = s_RefShopConfig.CreateEmpty();

    public bool RegistRefShopConfig(List<object> objDatas)
    {
        if (!s_RefShopConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefShopConfig = map!;
        return true;
    }

    public CRefShopConfig? FindRefShopConfig(string key) => key is not null && m_DicRefShopConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefShopConfig> GetRefShopConfigs() => m_DicRefShopConfig;

    /// <summary>
    /// The row itself supplies its key through Name. If code changed Name on a row after
    /// registration, the dictionary would still file that row under the old text.
    /// </summary>
    private static readonly CRefSingleTable<string, CRefTrophyLeagueConfig> s_RefTrophyLeagueConfig =
        new("RefTrophyLeagueConfig", "Name", static r => r.Name, static (m, map) => m.m_DicRefTrophyLeagueConfig = map, StringComparer.Ordinal);
    private Dictionary<string, CRefTrophyLeagueConfig> m_DicRefTrophyLeagueConfig = s_RefTrophyLeagueConfig.CreateEmpty();

    public bool RegistRefTrophyLeagueConfig(List<object> objDatas)
    {
        if (!s_RefTrophyLeagueConfig.TryBuildMap(objDatas, out var map, out _))
            return false;
        m_DicRefTrophyLeagueConfig = map!;
        return true;
    }

    public CRefTrophyLeagueConfig? FindRefTrophyLeagueConfig(string key) => key is not null && m_DicRefTrophyLeagueConfig.TryGetValue(key, out var found) ? found : null;

    public Dictionary<string, CRefTrophyLeagueConfig> GetRefTrophyLeagueConfigs() => m_DicRefTrophyLeagueConfig;

    /// <summary>
    /// The entries are the static descriptors, not the dictionaries, so this method needs no
    /// manager instance. To read or replace rows, the code using the sequence must also know which
    /// manager it is working on.
    /// </summary>
    private static IEnumerable<CRefTableInfo> ConfigTables() =>
    [
        s_RefBowConfig,
        s_RefBowPartsPerkConfig,
        s_RefClanConfig,
        s_RefCommonConfig,
        s_RefCompeteConfig,
        s_RefDuelConfig,
        s_RefFTUEConfig,
        s_RefHuntingPassConfig,
        s_RefPushConfig,
        s_RefQuestConfig,
        s_RefRankingConfig,
        s_RefShopConfig,
        s_RefTrophyLeagueConfig,
    ];
}
