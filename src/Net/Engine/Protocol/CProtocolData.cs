using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>Base of every protocol message class. Options are properties, so they are never serialised.</summary>
public abstract class CProtocolData : IProtocolData
{
    protected CProtocolData()
    {
        var mark = GetType().GetCustomAttribute<ProtocolDataAttribute>(inherit: false);
        if (mark is null)
            return;
        ProtocolID = mark.ProtocolID;
        bool isSystem = (int)mark.ProtocolID < (int)EProtocolID.MaxSystemProtocolID;
        IsEncrypt = !isSystem && mark.IsEncrypt;
        CompressibleSize = isSystem ? 0 : mark.CompressibleSize;
    }

    public EProtocolID ProtocolID { get; }
    public bool IsEncrypt { get; }
    public uint CompressibleSize { get; }
    public bool IsProtoBuf => false;
    public bool IsDataMissing { get; private set; }

    public void DataMissing() => IsDataMissing = true;
}
