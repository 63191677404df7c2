namespace VARN.Engine.NetworkCommon;

/// <summary>A protocol message object: its options plus its public fields, which are what travels.</summary>
public interface IProtocolData
{
    EProtocolID ProtocolID { get; }
    bool IsEncrypt { get; }
    uint CompressibleSize { get; }
    CPreparedType? PreparedType { get; }
    bool IsProtoBuf { get; }
    bool IsDataMissing { get; }
    void DataMissing();
}
