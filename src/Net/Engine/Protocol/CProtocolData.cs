namespace VARN.Engine.NetworkCommon;

/// <summary>Base of every protocol message class. Options are properties, so they are never serialised.</summary>
public abstract class CProtocolData : IProtocolData
{
    // The options live in the class's shared description, so a message object carries nothing for them.
    public EProtocolID ProtocolID => PreparedType?.ProtocolOption?.ProtocolID ?? default;
    public bool IsEncrypt => PreparedType?.ProtocolOption?.IsEncrypt ?? false;
    public uint CompressibleSize => PreparedType?.ProtocolOption?.CompressibleSize ?? 0;
    public bool IsProtoBuf => PreparedType?.ProtocolOption?.IsProtoBuf ?? false;
    public bool IsDataMissing { get; private set; }

    /// <summary>The class's description, looked up by its type; a class that names itself finds it in a static field.</summary>
    public virtual CPreparedType? PreparedType => CProtocolMethodManager.GetOrAddPreparedType(GetType());

    public void DataMissing() => IsDataMissing = true;
}

/// <summary>Base of a message class that names itself, so its description comes from a static field instead of a lookup.</summary>
public abstract class CProtocolData<TSelf> : CProtocolData
    where TSelf : CProtocolData<TSelf>
{
    // A class derived from the named one is another class, with a description of its own.
    public override CPreparedType? PreparedType => GetType() == typeof(TSelf) ? CPreparedTypeOf<TSelf>.Get() : base.PreparedType;
}
