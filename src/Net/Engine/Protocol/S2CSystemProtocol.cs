/*
 * Names ids 200 to 203; the first three match the ids on S2CSystemProtocolData's classes, so both
 * must change together.
 */
namespace VARN.Engine.NetworkCommon;

/// <summary>Definer of the server-to-client system ids.</summary>
public sealed class S2CSystemProtocol : IProtocolDefiner
{
    public const EProtocolID AuthAck = (EProtocolID)200;
    public const EProtocolID NotifyRecvedProtocolInfos = (EProtocolID)201;
    [UnReSendable]
    public const EProtocolID NotifyPongInfo = (EProtocolID)202;
    public const EProtocolID NotifyReject = (EProtocolID)203;
}
