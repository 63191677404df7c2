namespace VARN.Engine.NetworkCommon;

/// <summary>Base of every protocol message class. Options are properties, so they are never serialised.</summary>
public abstract class CProtocolData : IProtocolData
{
    protected CProtocolData()
    {
        var option = PreparedType?.ProtocolOption;
        if (option is null)
            return;
        ProtocolID = option.ProtocolID;
        IsEncrypt = option.IsEncrypt;
        CompressibleSize = option.CompressibleSize;
        IsProtoBuf = option.IsProtoBuf;
    }

    public EProtocolID ProtocolID { get; }
    public bool IsEncrypt { get; }
    public uint CompressibleSize { get; }
    public CPreparedType? PreparedType => CProtocolMethodManager.GetOrAddPreparedType(GetType());
    public bool IsProtoBuf { get; }
    public bool IsDataMissing { get; private set; }

    public void DataMissing() => IsDataMissing = true;
}
