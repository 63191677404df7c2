using Game.Field.Cameras;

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

/// <summary>
/// Where screenshots and logs go: the folder in HUNT_SCREENSHOT_DIR when set, else a folder of this test run's own
/// under the system's temporary folder, so runs side by side never overwrite each other's pictures.
/// </summary>
internal static class Screenshots
{
    private static readonly Lazy<string> s_runFolder = new(() => Directory.CreateTempSubdirectory("hunt-shots-").FullName);

    public static string PathOf(string fileName)
    {
        string folder = FolderFor(Environment.GetEnvironmentVariable("HUNT_SCREENSHOT_DIR"));
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, fileName);
    }

    /// <summary>The folder named, or the run's own when none is.</summary>
    public static string FolderFor(string? configured) =>
        string.IsNullOrWhiteSpace(configured) ? s_runFolder.Value : configured;
}
