namespace VARN.Engine.NetworkCommon;

/// <summary>The clocks of ping, resend and reconnection timing; tests give a fake one.</summary>
public interface INetClock
{
    /// <summary>The wall clock (UTC): the instants messages and the log carry. It may be set back or forward.</summary>
    DateTime UtcNow { get; }

    /// <summary>
    /// Time since an arbitrary start that never steps: every wait and interval is measured on it, so setting the wall
    /// clock moves no deadline. A clock that only moves forward may leave it to follow its wall reading.
    /// </summary>
    TimeSpan Elapsed => UtcNow - DateTime.UnixEpoch;
}
