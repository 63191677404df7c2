using System.Collections.Concurrent;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Sessions;

/// <summary>Which class each client-to-server id is read as; the server has no handler methods in the client's registry.</summary>
public sealed class MessageCatalogue
{
    private readonly ConcurrentDictionary<EProtocolID, CPreparedType> m_Types = new();

    public MessageCatalogue()
    {
        Add(C2SSystemProtocol.AuthReq, typeof(C2SSystemProtocolData.CAuthReq));
        Add(C2SSystemProtocol.NotifyRecvedProtocolInfos, typeof(C2SSystemProtocolData.CNotifyRecvedProtocolInfos));
        Add(C2SSystemProtocol.NotifyPingInfo, typeof(C2SSystemProtocolData.CNotifyPingInfo));
        Add(BulkProtocol.NotifyMessages, typeof(CPData_NotifyMessages));
    }

    public void Add(EProtocolID id, Type type) => m_Types[id] = CProtocolMethodManager.GetOrAddPreparedType(type);

    public bool Contains(EProtocolID id) => m_Types.ContainsKey(id);

    /// <summary>The message's data read as its catalogued class; an unknown id fails.</summary>
    public IProtocolData? Open(IMessage message, byte[]? sharedKey)
    {
        if (!m_Types.TryGetValue(message.ProtocolID, out var type))
            throw new InvalidOperationException("no class for protocol " + (int)message.ProtocolID);
        return ((CMessage)message).ToProtocolData(sharedKey, type);
    }
}
