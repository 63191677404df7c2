namespace VARN.Engine.NetworkCommon;

/// <summary>One framed message of the wire: header, body length and body.</summary>
public interface IMessage
{
    long SequenceNum { get; }
    EProtocolID ProtocolID { get; }
    void SetSequenceNum(long sequenceNum);
    void FromProtocolData(IProtocolData? protocolData, byte[]? sharedKey);
    IProtocolData? ToProtocolData(byte[]? sharedKey);
    int Size { get; }
    byte[]? ToArray();
}
