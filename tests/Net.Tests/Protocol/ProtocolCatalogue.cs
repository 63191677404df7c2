using System.Reflection;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Net.Tests.Protocol;

/// <summary>Reflection views of the game protocol assembly that the catalogue tests walk.</summary>
internal static class ProtocolCatalogue
{
    public static readonly Assembly Assembly = typeof(C2GSProtocol).Assembly;

    public static IEnumerable<Type> MessageClasses(Type holder) =>
        holder.GetNestedTypes(BindingFlags.Public).Where(t => typeof(CProtocolData).IsAssignableFrom(t));

    public static IEnumerable<Type> AllMessageClasses() =>
        MessageClasses(typeof(C2GSProtocolData)).Concat(MessageClasses(typeof(GS2CProtocolData)));

    /// <summary>Name to id of every constant a definer declares.</summary>
    public static Dictionary<string, EProtocolID> Constants(Type definer) =>
        definer.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(EProtocolID))
            .ToDictionary(f => f.Name, f => (EProtocolID)f.GetRawConstantValue()!);

    public static ProtocolDataAttribute Mark(Type message) =>
        message.GetCustomAttribute<ProtocolDataAttribute>(inherit: false)
        ?? throw new InvalidOperationException(message.Name + " has no protocol mark");

    /// <summary>The definer constant a message class is named after; one server class carries an older spelling.</summary>
    public static string ConstantNameOf(Type message) =>
        message.Name == "CNotifyCompeteTargetAnimalVotingCompetedInfo"
            ? "NotifyCompeteTargetAnimalVotingCompletedInfo"
            : message.Name[1..];

    /// <summary>Every type of the shared namespace, nested ones included.</summary>
    public static IEnumerable<Type> SharedTypes() =>
        Assembly.GetTypes().Where(t => t.Namespace == typeof(EGameMode).Namespace && t.IsVisible);

    /// <summary>The record classes: every shared class except static helpers.</summary>
    public static IEnumerable<Type> SharedRecords() => SharedTypes().Where(t => t.IsClass && !(t.IsAbstract && t.IsSealed));

    public static IEnumerable<Type> SharedEnums() => SharedTypes().Where(t => t.IsEnum);
}
