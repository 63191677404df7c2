namespace VARN.Engine.NetworkCommon;

/// <summary>Definer of the id of the bulk message that packs several game messages into one frame.</summary>
public sealed class BulkProtocol : IProtocolDefiner
{
    public const EProtocolID NotifyMessages = (EProtocolID)1000000;
}
