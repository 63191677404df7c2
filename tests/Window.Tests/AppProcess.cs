using System.Diagnostics;

namespace Window.Tests;

/// <summary>Finds the built app and runs it as a child process with a time limit.</summary>
internal static class AppProcess
{
    public const string AppFileName = "ArcheryHunt.dll";

    /// <summary>The app in its own output folder (with its runtime config), built in the same configuration as this test.</summary>
    public static string FindAppDll()
    {
        // tests/Window.Tests/bin/<Configuration>/<framework>/ -> src/App/bin/<Configuration>/<framework>/
        string here = AppContext.BaseDirectory;
        var testOutput = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testOutput.Name;
        string configuration = testOutput.Parent!.Name;
        DirectoryInfo? repository = testOutput;
        while (repository is not null && !File.Exists(Path.Combine(repository.FullName, "ArcheryHunt.slnx")))
        {
            repository = repository.Parent;
        }

        if (repository is null)
        {
            throw new FileNotFoundException("the repository root (ArcheryHunt.slnx) was not found above " + here);
        }

        string candidate = Path.Combine(repository.FullName, "src", "App", "bin", configuration, framework, AppFileName);
        return File.Exists(candidate) ? candidate : throw new FileNotFoundException("the app is not built", candidate);
    }

    /// <summary>Runs the app; returns its exit code and output, or throws after killing it when it overruns the limit.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan limit, params string[] arguments) => Run(limit, withDisplay: true, arguments);

    /// <summary>As <see cref="Run(TimeSpan, string[])"/>; without a display the child sees no DISPLAY or WAYLAND_DISPLAY.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan limit, bool withDisplay, params string[] arguments) =>
        Run(limit, withDisplay, null, arguments);

    /// <summary>As <see cref="Run(TimeSpan, string[])"/>, on the named X display (and no Wayland one).</summary>
    public static (int ExitCode, string Output) RunOnDisplay(TimeSpan limit, string display, params string[] arguments) =>
        Run(limit, true, null, arguments, display: display);

    /// <summary>A headless run on a given data folder: a later launch of the same user.</summary>
    public static (int ExitCode, string Output) RunIn(string dataFolder, TimeSpan limit, params string[] arguments) =>
        Run(limit, false, null, arguments, dataFolder);

    /// <summary>As <see cref="Run(TimeSpan, string[])"/>, clicking the given window point with xdotool while it runs.</summary>
    /// <summary>In a window on a given data folder, optionally tapping: the same user's launches one after another.</summary>
    public static (int ExitCode, string Output) RunInWindow(string dataFolder, TimeSpan limit, (int X, int Y)? tapAt, params string[] arguments) =>
        Run(limit, true, tapAt, arguments, dataFolder);

    public static (int ExitCode, string Output) RunTapping(TimeSpan limit, (int X, int Y) tapAt, params string[] arguments) =>
        Run(limit, true, tapAt, arguments);

    /// <summary>When the last run's process was started, in UTC.</summary>
    public static DateTime LastStart { get; private set; }

    /// <summary>True when xdotool is on the path.</summary>
    public static bool HasXdotool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, "xdotool")));

    private static void Tap((int X, int Y) point)
    {
        var tap = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // Held for a moment, so the press and the release fall in different frames.
        foreach (string word in new[] { "search", "--name", "Archery Hunt", "mousemove", "--window", "%1",
                     point.X.ToString(System.Globalization.CultureInfo.InvariantCulture),
                     point.Y.ToString(System.Globalization.CultureInfo.InvariantCulture), "mousedown", "1", "sleep", "0.2", "mouseup", "1" })
            tap.ArgumentList.Add(word);
        try
        {
            using var process = Process.Start(tap);
            process?.WaitForExit(5000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No xdotool: the app is simply not touched.
        }
    }

    private static (int ExitCode, string Output) Run(TimeSpan limit, bool withDisplay, (int X, int Y)? tapAt, string[] arguments,
        string? dataFolder = null, string? display = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Each run is a first launch in a folder of its own, so it never meets a developer's saved player.
        start.Environment["ARCHERYHUNT_DATA_DIR"] = dataFolder ?? Directory.CreateTempSubdirectory("hunt-app-").FullName;
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        start.ArgumentList.Add(FindAppDll());
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        LastStart = DateTime.UtcNow;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (tapAt is { } point)
        {
            // Touch the window every half second until the app ends, as a player pressing a button would.
            var deadline = DateTime.UtcNow + limit;
            while (!process.WaitForExit(500) && DateTime.UtcNow < deadline)
                Tap(point);
        }

        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not exit within {limit.TotalSeconds} s");
        }

        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }
}
