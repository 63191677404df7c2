namespace VARN.Engine.NetworkCommon;

/// <summary>The server turned the connection away before the upgrade because it is full (HTTP 503); worth trying again later.</summary>
public sealed class CServerBusyException : Exception
{
    public CServerBusyException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
