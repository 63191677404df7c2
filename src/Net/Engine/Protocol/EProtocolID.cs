namespace VARN.Engine.NetworkCommon;

/// <summary>32-bit protocol id; below 999 the library's own system messages, from 999 up the game's.</summary>
public enum EProtocolID : int
{
    None = 0,
    MaxSystemProtocolID = 999,
    Max = int.MaxValue,
}
