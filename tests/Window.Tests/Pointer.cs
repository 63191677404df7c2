using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>The mouse and keyboard over one window, moved and pressed with xdotool as a player's finger and keys would be.</summary>
internal sealed class Pointer
{
    private readonly string _window;

    private Pointer(string window) => _window = window;

    /// <summary>The pointer over the window of that title; none when xdotool cannot find it.</summary>
    public static Pointer? Find(string title)
    {
        string found = Run("search", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        return found.Length > 0 ? new Pointer(found.Trim()) : null;
    }

    public void MoveTo(float x, float y) =>
        Run("mousemove", "--window", _window, ((int)MathF.Round(x)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(y)).ToString(CultureInfo.InvariantCulture));

    public void Down() => Run("mousedown", "1");

    public void Up() => Run("mouseup", "1");

    /// <summary>Taps a key on the window (its X name: "Escape") as a player's keyboard would: down and up at once.</summary>
    public void Key(string name)
    {
        Run("windowfocus", "--sync", _window);
        Run("key", name);
    }

    private static string Run(params string[] words)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string word in words)
            start.ArgumentList.Add(word);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(5000);
        return output;
    }
}
