namespace VARN.Engine.NetworkCommon;

/// <summary>State of a peer as the server sees it.</summary>
public enum EPeerState : int
{
    None = 0,
    Authorized = 1,
    Connected = 2,
    Offline = 3,
    Rejected = 4,
    Closed = 5,
    Max = 6,
}
