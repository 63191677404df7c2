using VARN.Engine.NetworkCommon;

namespace Net.Tests.LocalServer;

/// <summary>A login whose body ends inside its record: the player id is cut off.</summary>
[ProtocolData(10000, isEncrypt: true)]
public sealed class CShortLoginReq : CProtocolData
{
    public byte RecordFlag;
    public short HalfAnID = 7;
}
