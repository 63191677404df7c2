using System.Reflection;
using LocalServer.Sessions;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>
/// Requests the server cannot serve (no handler, an unreadable body, a failing handler) are answered with their
/// own acknowledgement carrying `INVALID`, so a client never waits in vain. Ids without an acknowledgement class
/// (notices, unknown ids) have nothing to answer with; the core counts them and the session carries on.
/// </summary>
internal static class ErrorAnswers
{
    private static readonly IReadOnlyDictionary<EProtocolID, Type> s_AckOfRequest = MapAcknowledgements();

    public static void Register(LocalGame game) =>
        game.Core.RequestFailed = (session, id, _) => Answer(session, id);

    /// <summary>Whether an id has an acknowledgement to answer a failure with.</summary>
    public static bool HasAnswer(EProtocolID id) => s_AckOfRequest.ContainsKey(id);

    private static void Answer(ServerSession session, EProtocolID id)
    {
        if (!s_AckOfRequest.TryGetValue(id, out var type))
            return;
        var ack = (IProtocolData)Activator.CreateInstance(type)!;
        type.GetField("ErrorCode")!.SetValue(ack, EErrorCode.INVALID);
        session.Send(ack);
    }

    /// <summary>"XxxReq" is answered by "CXxxAck", by the naming rule of the catalogue.</summary>
    private static Dictionary<EProtocolID, Type> MapAcknowledgements()
    {
        var answers = typeof(GS2CProtocolData).GetNestedTypes()
            .Where(t => t.GetField("ErrorCode")?.FieldType == typeof(EErrorCode))
            .ToDictionary(t => t.Name, StringComparer.Ordinal);
        var map = new Dictionary<EProtocolID, Type>();
        foreach (var field in typeof(C2GSProtocol).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.FieldType != typeof(EProtocolID) || !field.Name.EndsWith("Req", StringComparison.Ordinal))
                continue;
            if (answers.TryGetValue("C" + field.Name[..^3] + "Ack", out var ack))
                map[(EProtocolID)field.GetValue(null)!] = ack;
        }
        return map;
    }
}
