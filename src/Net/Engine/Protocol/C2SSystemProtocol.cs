/*
 * Supplies ids 100 to 102, which registration reads by reflection and names after this class and
 * field.
 */
namespace VARN.Engine.NetworkCommon;

/// <summary>Definer of the client-to-server system ids.</summary>
public sealed class C2SSystemProtocol : IProtocolDefiner
{
    public const EProtocolID AuthReq = (EProtocolID)100;
    public const EProtocolID NotifyRecvedProtocolInfos = (EProtocolID)101;
    [UnReSendable]
    public const EProtocolID NotifyPingInfo = (EProtocolID)102;
}
