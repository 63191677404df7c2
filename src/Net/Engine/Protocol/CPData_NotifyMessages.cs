namespace VARN.Engine.NetworkCommon;

/// <summary>Body of a bulk message: the complete frames of the packed messages.</summary>
[ProtocolData(1000000, false, 10000)]
public sealed class CPData_NotifyMessages : CProtocolData<CPData_NotifyMessages>
{
    public List<byte[]> Datas = new();
}
