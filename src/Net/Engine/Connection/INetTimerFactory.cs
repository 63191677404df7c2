namespace VARN.Engine.NetworkCommon;

/// <summary>Starts periodic timers (ping, acknowledgement lists); disposing the result stops one.</summary>
public interface INetTimerFactory
{
    IDisposable StartTimer(Action tick, TimeSpan dueTime, TimeSpan period);
}
