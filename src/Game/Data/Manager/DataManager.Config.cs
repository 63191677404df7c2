using System.Globalization;
using System.Runtime.CompilerServices;
using VARN.ReferenceTable;

namespace Game.Data.Manager;

// Typed configuration getters, one per configuration table; a missing key or unreadable text gives the type's default.
// Each table's texts are converted once per loaded table, so a getter is a lookup.
public sealed partial class DataManager
{
    private readonly ConfigValueCache<CRefCommonConfig> m_CommonConfig = new(static () => Refs.GetRefCommonConfigs(), static r => r.Value);
    private readonly ConfigValueCache<CRefBowConfig> m_BowConfig = new(static () => Refs.GetRefBowConfigs(), static r => r.value);
    private readonly ConfigValueCache<CRefBowPartsPerkConfig> m_BowPartsPerkConfig = new(static () => Refs.GetRefBowPartsPerkConfigs(), static r => r.value);
    private readonly ConfigValueCache<CRefCompeteConfig> m_CompeteConfig = new(static () => Refs.GetRefCompeteConfigs(), static r => r.Value);
    private readonly ConfigValueCache<CRefDuelConfig> m_DuelConfig = new(static () => Refs.GetRefDuelConfigs(), static r => r.Value);
    private readonly ConfigValueCache<CRefHuntingPassConfig> m_HuntingPassConfig = new(static () => Refs.GetRefHuntingPassConfigs(), static r => r.value);
    private readonly ConfigValueCache<CRefQuestConfig> m_QuestConfig = new(static () => Refs.GetRefQuestConfigs(), static r => r.value);
    private readonly ConfigValueCache<CRefRankingConfig> m_RankingConfig = new(static () => Refs.GetRefRankingConfigs(), static r => r.value);
    private readonly ConfigValueCache<CRefShopConfig> m_ShopConfig = new(static () => Refs.GetRefShopConfigs(), static r => r.Value);
    private readonly ConfigValueCache<CRefTrophyLeagueConfig> m_TrophyLeagueConfig = new(static () => Refs.GetRefTrophyLeagueConfigs(), static r => r.Value);
    private readonly ConfigValueCache<CRefFTUEConfig> m_TutorialConfig = new(static () => Refs.GetRefFTUEConfigs(), static r => r.value);

    public T? GetCommonConfig<T>(string key) => m_CommonConfig.Get<T>(key);

    public T? GetBowConfig<T>(string key) => m_BowConfig.Get<T>(key);

    public T? GetBowPartsPerkConfig<T>(string key) => m_BowPartsPerkConfig.Get<T>(key);

    public T? GetCompeteConfig<T>(string key) => m_CompeteConfig.Get<T>(key);

    public T? GetDuelConfig<T>(string key) => m_DuelConfig.Get<T>(key);

    public T? GetHuntingPassConfig<T>(string key) => m_HuntingPassConfig.Get<T>(key);

    public T? GetQuestConfig<T>(string key) => m_QuestConfig.Get<T>(key);

    public T? GetRankingConfig<T>(string key) => m_RankingConfig.Get<T>(key);

    public T? GetShopConfig<T>(string key) => m_ShopConfig.Get<T>(key);

    public T? GetTrophyLeagueConfig<T>(string key) => m_TrophyLeagueConfig.Get<T>(key);

    public T? GetTutorialConfig<T>(string key) => m_TutorialConfig.Get<T>(key);

    /// <summary>
    /// Converts a configuration text with the invariant culture: int and byte take whole decimal numbers only, float
    /// takes "." decimals with "," group separators, string is the text itself. Every failure gives the default.
    /// </summary>
    public static T? ToType<T>(string? value)
    {
        // Each branch is resolved per T by the compiler of the runtime, so numbers are never boxed.
        if (typeof(T) == typeof(int))
        {
            int number = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int read) ? read : 0;
            return Unsafe.As<int, T>(ref number);
        }
        if (typeof(T) == typeof(byte))
        {
            byte number = byte.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out byte read) ? read : (byte)0;
            return Unsafe.As<byte, T>(ref number);
        }
        if (typeof(T) == typeof(float))
        {
            float number = float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float read)
                && float.IsFinite(read) ? read : 0f;
            return Unsafe.As<float, T>(ref number);
        }
        if (typeof(T) == typeof(string))
            return (T?)(object?)value;
        return default;
    }
}
