namespace VARN.Engine.NetworkCommon;

/// <summary>The source of "now" (UTC) for ping, resend and reconnection timing; tests give a fake one.</summary>
public interface INetClock
{
    DateTime UtcNow { get; }
}
