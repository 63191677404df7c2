using System.Globalization;
using System.Runtime.CompilerServices;

// Typed configuration getters, one per configuration table; a missing key or unreadable text gives the type's default.
public sealed partial class DataManager
{
    public T? GetCommonConfig<T>(string key) => ToType<T>(Refs.FindRefCommonConfig(key)?.Value);

    public T? GetBowConfig<T>(string key) => ToType<T>(Refs.FindRefBowConfig(key)?.value);

    public T? GetBowPartsPerkConfig<T>(string key) => ToType<T>(Refs.FindRefBowPartsPerkConfig(key)?.value);

    public T? GetCompeteConfig<T>(string key) => ToType<T>(Refs.FindRefCompeteConfig(key)?.Value);

    public T? GetDuelConfig<T>(string key) => ToType<T>(Refs.FindRefDuelConfig(key)?.Value);

    public T? GetHuntingPassConfig<T>(string key) => ToType<T>(Refs.FindRefHuntingPassConfig(key)?.value);

    public T? GetQuestConfig<T>(string key) => ToType<T>(Refs.FindRefQuestConfig(key)?.value);

    public T? GetRankingConfig<T>(string key) => ToType<T>(Refs.FindRefRankingConfig(key)?.value);

    public T? GetShopConfig<T>(string key) => ToType<T>(Refs.FindRefShopConfig(key)?.Value);

    public T? GetTrophyLeagueConfig<T>(string key) => ToType<T>(Refs.FindRefTrophyLeagueConfig(key)?.Value);

    public T? GetTutorialConfig<T>(string key) => ToType<T>(Refs.FindRefFTUEConfig(key)?.value);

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
