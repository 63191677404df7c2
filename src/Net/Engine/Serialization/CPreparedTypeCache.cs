using System.Collections.Concurrent;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// The type-description cache by full type name. Descriptions under construction stay visible only to the
/// preparing thread (so a class can contain itself) and are published together once complete. Published ones are
/// also found by the type itself, so the hot path hashes no names.
/// </summary>
internal static class CPreparedTypeCache
{
    private static readonly ConcurrentDictionary<string, CPreparedType> s_Ready = new();
    private static readonly ConcurrentDictionary<Type, CPreparedType> s_ByType = new();
    private static readonly Dictionary<string, CPreparedType> s_Building = new();
    private static int s_Depth;

    internal static readonly object Lock = new();

    public static string KeyOf(Type type) => type.FullName ?? type.Name;

    public static CPreparedType? Find(string fullName)
    {
        if (string.IsNullOrEmpty(fullName))
            return null;
        if (s_Ready.TryGetValue(fullName, out var ready))
            return ready;
        if (!Monitor.IsEntered(Lock))
            return null;
        return s_Building.GetValueOrDefault(fullName);
    }

    public static CPreparedType GetOrPrepare(Type type)
    {
        if (s_ByType.TryGetValue(type, out var known))
            return known;
        var prepared = GetOrPrepareByName(type);
        // Only a published description is remembered: one still being built may yet be dropped.
        if (s_Ready.TryGetValue(KeyOf(type), out var ready) && ReferenceEquals(ready, prepared))
            s_ByType.TryAdd(type, ready);
        return prepared;
    }

    /// <summary>True when the description is the one published under its name.</summary>
    public static bool IsPublished(CPreparedType prepared) =>
        s_Ready.TryGetValue(prepared.FullName, out var ready) && ReferenceEquals(ready, prepared);

    private static CPreparedType GetOrPrepareByName(Type type)
    {
        if (s_Ready.TryGetValue(KeyOf(type), out var ready))
            return ready;
        lock (Lock)
        {
            var found = Find(KeyOf(type));
            if (found is not null)
                return found;
            var made = new CPreparedType(type);
            return Find(KeyOf(type)) ?? made;
        }
    }

    /// <summary>Adds a finished description unless its name is taken; false for an absent one.</summary>
    public static bool Add(CPreparedType? preparedType)
    {
        if (preparedType is null)
            return false;
        s_Ready.TryAdd(preparedType.FullName, preparedType);
        return true;
    }

    internal static void Begin() => s_Depth++;

    internal static void Enter(CPreparedType preparedType)
    {
        if (!s_Ready.ContainsKey(preparedType.FullName))
            s_Building.TryAdd(preparedType.FullName, preparedType);
    }

    internal static void End(bool succeeded)
    {
        if (--s_Depth > 0)
            return;
        if (succeeded)
        {
            foreach (var pair in s_Building)
                s_Ready.TryAdd(pair.Key, pair.Value);
        }
        s_Building.Clear();
    }
}
