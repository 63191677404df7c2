/*
 * Names the stages of a client connection; sending goes out, waits as pending or is dropped
 * depending on them.
 */
namespace VARN.Engine.NetworkCommon;

public sealed partial class CNetClient
{
    /// <summary>Connection states.</summary>
    public enum EState : int
    {
        None = 0,
        FirstConnecting = 1,
        FirstConnect = 2,
        Connected = 3,
        Offline = 4,
        ReConnecting = 5,
        Rejected = 6,
        Closing = 7,
        Closed = 8,
    }
}
