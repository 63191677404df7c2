namespace VARN.Engine.NetworkCommon;

/// <summary>Result of a version check; <see cref="INVALID"/> is made by the client when the exchange itself failed.</summary>
public enum EResourceErrorCode : int
{
    SUCCESS = 0,
    INVALID = 1,
    UNKNOWN = 2,
    NOT_FOUND_CONNECT_INFO = 100,
    MAINTENANCE_TIME = 101,
}
