using VARN.Engine.NetworkCommon;

namespace Net.Tests.LocalServer;

/// <summary>The switch-all-boosters request whose list count promises far more items than the body holds.</summary>
[ProtocolData(10070)]
public sealed class CBrokenToggleItemsReq : CProtocolData
{
    public int ItemCount = 1_000_000;
    public bool IsToggleOn = true;
}
