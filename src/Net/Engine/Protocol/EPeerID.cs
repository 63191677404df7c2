namespace VARN.Engine.NetworkCommon;

/// <summary>A peer id given by the server; any 32-bit value.</summary>
public enum EPeerID : int
{
    None = 0,
    Max = int.MaxValue,
}
