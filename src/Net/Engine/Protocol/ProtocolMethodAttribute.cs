namespace VARN.Engine.NetworkCommon;

/// <summary>Marks a handler method of a protocol id.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProtocolMethodAttribute : Attribute
{
    public ProtocolMethodAttribute(EProtocolID protocolID) => ProtocolID = protocolID;

    public ProtocolMethodAttribute(int protocolID) => ProtocolID = (EProtocolID)protocolID;

    public EProtocolID ProtocolID { get; }
}
