namespace VARN.Engine.NetworkCommon;

/// <summary>Result of a system exchange such as the authentication.</summary>
public enum ESystemErrorCode : int
{
    SUCCESS = 0,
    INVALID = 1,
    UNKNOWN = 2,
    FAILED_RECONNECT = 3,
}
