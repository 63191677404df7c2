using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// Runs the app on a small tmpfs of its own, mounted in a private mount namespace that ends with the run, so a test can
/// give it a full or read-only data folder even as root (for whom permissions never refuse a write).
/// </summary>
internal static class PrivateMount
{
    private static readonly Lazy<bool> s_available = new(() =>
    {
        string folder = Directory.CreateTempSubdirectory("hunt-mount-").FullName;
        try
        {
            return Shell(TimeSpan.FromSeconds(20), $"mount -t tmpfs -o size=64k tmpfs '{folder}'", folder, []).ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or TimeoutException)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    /// <summary>True when this machine lets a process mount a tmpfs in a namespace of its own.</summary>
    public static bool IsAvailable => s_available.Value;

    /// <summary>
    /// Mounts a tmpfs of <paramref name="kilobytes"/> on <paramref name="folder"/>, runs <paramref name="prepare"/> in it,
    /// remounts it read-only when asked, runs the app headless on it, and then lists what the folder holds (each name
    /// with its content for small files), as the mount is gone once the run ends.
    /// </summary>
    public static (int ExitCode, string Output, string Listing) RunApp(string folder, int kilobytes, string prepare, bool readOnly,
        TimeSpan limit, params string[] arguments)
    {
        string remount = readOnly ? $" && mount -o remount,ro '{folder}'" : "";
        string script = $"mount -t tmpfs -o size={kilobytes}k tmpfs '{folder}' && cd '{folder}' && {{ {prepare}; }}{remount} || exit 90; " +
            "dotnet \"$@\" 2>&1; code=$?; echo '--- listing'; for f in $(ls -A | sort); do printf '%s=%s\\n' \"$f\" \"$(head -c 32 \"$f\" | tr -d '\\0')\"; done; exit $code";
        var (exitCode, output) = Shell(limit, script, folder, [AppProcess.FindAppDll(), .. arguments]);
        int split = output.IndexOf("--- listing", StringComparison.Ordinal);
        return split < 0 ? (exitCode, output, "") : (exitCode, output[..split], output[(split + "--- listing".Length)..].Trim());
    }

    private static (int ExitCode, string Output) Shell(TimeSpan limit, string script, string dataFolder, string[] arguments)
    {
        var start = new ProcessStartInfo("unshare") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["ARCHERYHUNT_DATA_DIR"] = dataFolder;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (string word in new[] { "--mount", "--propagation", "private", "sh", "-c", script, "sh" })
            start.ArgumentList.Add(word);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("unshare did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the run did not end within {limit.TotalSeconds} s");
        }

        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }
}

/// <summary>Cases that need <see cref="PrivateMount"/>: where this machine allows no mount, they report themselves as skipped.</summary>
public sealed class PrivateMountTheoryAttribute : TheoryAttribute
{
    public PrivateMountTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !PrivateMount.IsAvailable)
            Skip = "needs a tmpfs mounted in a private namespace (unshare --mount, as root or with user namespaces)";
    }
}
