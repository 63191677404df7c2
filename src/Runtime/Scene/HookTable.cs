/*
 * Works out by reflection which per-frame hooks a type overrides and caches the flags, so later
 * behaviours of that type cost a dictionary lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Runtime.Scene;

/// <summary>Finds, once per type, the per-frame hooks a behaviour type overrides.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hooks> s_byType = new();

    public static Hooks For(Type type) => s_byType.GetOrAdd(type, static t =>
    {
        Hooks hooks = Hooks.None;
        if (Overrides(t, "OnFrame"))
        {
            hooks |= Hooks.Frame;
        }

        if (Overrides(t, "OnLateFrame"))
        {
            hooks |= Hooks.LateFrame;
        }

        if (Overrides(t, "OnPhysicsStep"))
        {
            hooks |= Hooks.PhysicsStep;
        }

        return hooks;
    });

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The lookup yields the most derived match, so an override inherited from an intermediate
        // class counts too, while an untouched hook still reports Behaviour as its declarer.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
