/*
 * Starts a System.Threading.Timer per call and hands it back, so the caller stops the ticks by
 * disposing it.
 */
namespace VARN.Engine.NetworkCommon;

/// <summary>Timers on pool threads.</summary>
public sealed class CThreadPoolTimerFactory : INetTimerFactory
{
    public static readonly CThreadPoolTimerFactory Instance = new();

    public IDisposable StartTimer(Action tick, TimeSpan dueTime, TimeSpan period) =>
        new Timer(_ => tick(), null, dueTime, period);
}
