using VARN.Engine.NetworkCommon;

namespace Net.Tests.LocalServer;

/// <summary>The open-chest request cut short: the slot without the open-at-once flag.</summary>
[ProtocolData(10020)]
public sealed class CShortOpenChestReq : CProtocolData
{
    public byte Slot = 0;
}
