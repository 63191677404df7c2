using Runtime.Backends.Headless;
using Runtime.Logging;
using Runtime.Platform;
using Runtime.Timing;

namespace Runtime.Tests;

/// <summary>A fresh headless run on a fake clock, with the log captured; dispose it at the end of the test.</summary>
internal sealed class TestRun : IDisposable
{
    public TestRun(float frameSeconds = 0.02f)
    {
        FrameSeconds = frameSeconds;
        Log.Reset();
        Log.MessageReceived += (message, trace, kind) => Entries.Add((message, trace, kind));
        Backend = new HeadlessBackend();
        Clock = new FakeClock();
        Host = new Host(Backend, Clock);
    }

    public float FrameSeconds { get; }

    public HeadlessBackend Backend { get; }

    public FakeClock Clock { get; }

    public Host Host { get; }

    public List<(string Message, string Trace, LogKind Kind)> Entries { get; } = new();

    /// <summary>Advances the clock by one frame's time and runs the frame, <paramref name="count"/> times.</summary>
    public void Frames(int count = 1, float? seconds = null)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(seconds ?? FrameSeconds);
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Reset();
        Log.Reset();
    }
}
