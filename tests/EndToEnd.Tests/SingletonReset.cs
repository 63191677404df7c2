using System.Reflection;
using Game.Core.Singletons;
using Game.Server.Account;

namespace EndToEnd.Tests;

/// <summary>Forgets the game's plain singletons, so each run starts as a fresh process would.</summary>
public static class SingletonReset
{
    public static void ForgetAll()
    {
        foreach (var type in typeof(AccountManager).Assembly.GetTypes())
        {
            var baseType = type.BaseType;
            if (type.IsAbstract || baseType is not { IsGenericType: true } || baseType.GetGenericTypeDefinition() != typeof(Singleton<>))
                continue;
            baseType.GetField("s_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
        }
    }
}
