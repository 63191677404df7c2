namespace VARN.Engine.NetworkCommon;

/// <summary>Message options of a protocol data class: its id, whether its body is encrypted, and the body size from which it is compressed (0: never).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProtocolDataAttribute : Attribute
{
    public ProtocolDataAttribute(EProtocolID protocolID, bool isEncrypt = false, uint compressibleSize = 0)
    {
        ProtocolID = protocolID;
        IsEncrypt = isEncrypt;
        CompressibleSize = compressibleSize;
    }

    public ProtocolDataAttribute(int protocolID, bool isEncrypt = false, uint compressibleSize = 0)
        : this((EProtocolID)protocolID, isEncrypt, compressibleSize)
    {
    }

    public EProtocolID ProtocolID { get; }
    public bool IsEncrypt { get; }
    public uint CompressibleSize { get; }
}
