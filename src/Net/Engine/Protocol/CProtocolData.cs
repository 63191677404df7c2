namespace VARN.Engine.NetworkCommon;

/// <summary>Base of every protocol message class. Options are properties, so they are never serialised.</summary>
public abstract class CProtocolData : IProtocolData
{
    // The options live in the shared description, so a message object carries one reference for them all.
    [VARN.Engine.Utility.CNotData]
    private readonly CPreparedType m_PreparedType;

    protected CProtocolData()
        : this(null, null)
    {
    }

    /// <summary>Takes the description the generic base found without a lookup, when it is this object's own class.</summary>
    private protected CProtocolData(Type? self, CPreparedType? prepared) =>
        m_PreparedType = prepared is not null && self == GetType() ? prepared : CProtocolMethodManager.GetOrAddPreparedType(GetType());

    public EProtocolID ProtocolID => m_PreparedType.ProtocolOption?.ProtocolID ?? default;
    public bool IsEncrypt => m_PreparedType.ProtocolOption?.IsEncrypt ?? false;
    public uint CompressibleSize => m_PreparedType.ProtocolOption?.CompressibleSize ?? 0;
    public CPreparedType? PreparedType => m_PreparedType;
    public bool IsProtoBuf => m_PreparedType.ProtocolOption?.IsProtoBuf ?? false;
    public bool IsDataMissing { get; private set; }

    public void DataMissing() => IsDataMissing = true;
}

/// <summary>Base of a message class that names itself, so its description comes from a static field instead of a lookup.</summary>
public abstract class CProtocolData<TSelf> : CProtocolData
    where TSelf : CProtocolData<TSelf>
{
    protected CProtocolData()
        : base(typeof(TSelf), CPreparedTypeOf<TSelf>.Get())
    {
    }
}
