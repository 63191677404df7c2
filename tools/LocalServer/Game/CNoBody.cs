using VARN.Engine.NetworkCommon;

namespace LocalServer.Game;

/// <summary>The class body-less requests are read as; they carry nothing.</summary>
internal sealed class CNoBody : CProtocolData<CNoBody>
{
}
