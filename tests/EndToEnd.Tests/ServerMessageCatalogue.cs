using System.Reflection;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;

namespace EndToEnd.Tests;

/// <summary>Every server-to-client message class, found by reflection, and the facade event of each.</summary>
public static class ServerMessageCatalogue
{
    public static IReadOnlyList<Type> MessageTypes { get; } = typeof(GS2CProtocolData).GetNestedTypes()
        .Where(t => t.GetCustomAttribute<ProtocolDataAttribute>() is not null)
        .OrderBy(t => (int)t.GetCustomAttribute<ProtocolDataAttribute>()!.ProtocolID)
        .ToList();

    public static EProtocolID IdOf(Type messageType) => messageType.GetCustomAttribute<ProtocolDataAttribute>()!.ProtocolID;

    /// <summary>The event is named after the class without its leading "C".</summary>
    public static PropertyInfo EventOf(Type messageType) =>
        typeof(CNetworkManager).GetProperty(messageType.Name[1..] + "Event")
        ?? throw new InvalidOperationException("no event for " + messageType.Name);

    /// <summary>Sets every event to a recorder that is told which class arrived.</summary>
    public static void RecordEveryEvent(CNetworkManager facade, Action<Type, object> recorder)
    {
        var make = typeof(ServerMessageCatalogue).GetMethod(nameof(Recorder), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var type in MessageTypes)
            EventOf(type).SetValue(facade, make.MakeGenericMethod(type).Invoke(null, new object[] { recorder }));
    }

    private static Action<T> Recorder<T>(Action<Type, object> recorder) where T : class =>
        message => recorder(typeof(T), message);

    public static IProtocolData NewMessage(Type messageType) => (IProtocolData)Activator.CreateInstance(messageType)!;
}
