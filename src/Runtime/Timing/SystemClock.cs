using System.Diagnostics;

namespace Runtime.Timing;

/// <summary>The machine's monotonic clock, started when the instance is made.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public void WaitUntil(double seconds)
    {
        // Sleep the bulk, then yield for the last millisecond so frames do not drift late.
        while (true)
        {
            double left = seconds - Now;
            if (left <= 0)
            {
                return;
            }

            if (left > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
            }
            else
            {
                Thread.Yield();
            }
        }
    }
}
