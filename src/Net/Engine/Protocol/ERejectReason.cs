/*
 * Lists numbered causes for turning a peer away, each value written out so reordering members
 * cannot change them.
 */
namespace VARN.Engine.NetworkCommon;

/// <summary>Why a server rejects a peer.</summary>
public enum ERejectReason : int
{
    None = 0,
    UnHandledException = 1,
    Invalid = 2,
    Unknown = 3,
    ProtocolError = 4,
    Abusing = 5,
    PingTimeOut = 6,
    DuplicateLogin = 7,
    Ban = 8,
    ReconnectTimeOut = 9,
    ForcedReconnect = 10,
}
