namespace VARN.Engine.NetworkCommon;

/// <summary>Marks a class whose public constant <see cref="EProtocolID"/> fields name protocol ids.</summary>
public interface IProtocolDefiner
{
}
