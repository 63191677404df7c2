using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>Frames of a window test on a fake clock, and the screenshots it saves and checks.</summary>
internal static class WindowFrames
{
    private const double FrameSeconds = 1.0 / 60;

    public static void Run(Host host, FakeClock clock, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(FrameSeconds);
            host.Step();
        }
    }

    /// <summary>Saves the last frame under its name and checks that it is a real picture, not a blank.</summary>
    public static void Save(Host host, string name)
    {
        string path = Screenshots.PathOf(name);
        Assert.True(host.Backend.SaveScreenshot(path), $"{name} could not be saved");
        var picture = ImageInspector.Inspect(path);
        Assert.NotNull(picture);
        Assert.True(picture.Value.DistinctColours > 16, $"{name} holds only {picture.Value.DistinctColours} colours");
    }
}
