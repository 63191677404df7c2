using VARN.Engine.NetworkCommon;

namespace Net.Tests.LocalServer;

/// <summary>The retention ping, which has no body.</summary>
[ProtocolData(10071)]
public sealed class NoBodyNotice : CProtocolData
{
}
