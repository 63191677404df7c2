namespace VARN.Engine.NetworkCommon;

/// <summary>Marks the class holding the library's system message handlers.</summary>
public interface ISystemProtocolHandler
{
}
