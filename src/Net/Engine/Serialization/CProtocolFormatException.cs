namespace VARN.Engine.NetworkCommon;

/// <summary>A received frame or body that breaks the wire format in a way the reader refuses to guess around.</summary>
public sealed class CProtocolFormatException : Exception
{
    public CProtocolFormatException(string message)
        : base(message)
    {
    }
}
