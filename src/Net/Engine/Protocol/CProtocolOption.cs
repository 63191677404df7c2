namespace VARN.Engine.NetworkCommon;

/// <summary>The message options of a protocol data class, taken from its <see cref="ProtocolDataAttribute"/>.</summary>
public sealed class CProtocolOption
{
    public CProtocolOption(EProtocolID protocolID, bool isEncrypt, uint compressibleSize, bool isProtoBuf)
    {
        ProtocolID = protocolID;
        IsEncrypt = isEncrypt;
        CompressibleSize = compressibleSize;
        IsProtoBuf = isProtoBuf;
    }

    public EProtocolID ProtocolID { get; }
    public bool IsEncrypt { get; }
    public uint CompressibleSize { get; }
    public bool IsProtoBuf { get; }

    internal static CProtocolOption? From(Type type)
    {
        var mark = (ProtocolDataAttribute?)Attribute.GetCustomAttribute(type, typeof(ProtocolDataAttribute), inherit: false);
        if (mark is null)
            return null;
        // System messages are never encrypted or compressed, whatever their mark says.
        bool isSystem = CProtocolMethodManager.IsSystemProtocol(mark.ProtocolID);
        return new CProtocolOption(mark.ProtocolID, !isSystem && mark.IsEncrypt, isSystem ? 0 : mark.CompressibleSize, false);
    }
}
