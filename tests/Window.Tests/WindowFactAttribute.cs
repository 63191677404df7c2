namespace Window.Tests;

/// <summary>
/// A test that needs a real window: without a display (the test script runs these under Xvfb with HUNT_WINDOW_TESTS
/// set), or without xdotool when it must touch the window, it reports itself as skipped, never as passed.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool touches = false)
    {
        if (Environment.GetEnvironmentVariable("HUNT_WINDOW_TESTS") != "1")
        {
            Skip = "needs a display: run under a virtual screen with HUNT_WINDOW_TESTS=1 (the test script does)";
        }
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "needs a display: DISPLAY and WAYLAND_DISPLAY are not set";
        }
        else if (touches && !AppProcess.HasXdotool())
        {
            Skip = "needs xdotool to touch the window";
        }
    }

    private readonly bool m_needsTurningView;

    /// <summary>The test aims by turning the view, which only the field's cameras do (their pitch listener).</summary>
    public bool NeedsTurningView
    {
        get => m_needsTurningView;
        init
        {
            m_needsTurningView = value;
            if (value && Skip is null && typeof(CameraManager).GetMethod("SetCameraRotation") is null)
                Skip = "needs the field's cameras: the view does not turn with the aim until they land";
        }
    }
}

/// <summary>Window tests open one window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}

/// <summary>Where screenshots go: the folder in HUNT_SCREENSHOT_DIR when set, else the system's temporary folder.</summary>
internal static class Screenshots
{
    public static string PathOf(string fileName)
    {
        string? folder = Environment.GetEnvironmentVariable("HUNT_SCREENSHOT_DIR");
        folder = string.IsNullOrWhiteSpace(folder) ? Path.GetTempPath() : folder;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, fileName);
    }
}
