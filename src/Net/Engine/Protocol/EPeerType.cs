namespace VARN.Engine.NetworkCommon;

/// <summary>Kind of peer.</summary>
public enum EPeerType : int
{
    None = 0,
    User = 1,
    Server = 2,
    Max = 3,
}
