namespace VARN.Engine.NetworkCommon;

/// <summary>Marks a class holding handlers of the game's (contents) messages.</summary>
public interface IContentsProtocolHandler
{
}
