namespace VARN.Engine.NetworkCommon;

/// <summary>Registers the bulk message's body class; bulk messages are opened by the receive pump, never here.</summary>
public sealed class CBulkProtocolMethod : IContentsProtocolHandler
{
    [ProtocolMethod(1000000)]
    private void _OnNotifyMessages(CPData_NotifyMessages data)
    {
    }
}
