using System.Diagnostics;

namespace Window.Tests;

/// <summary>The keyboard of the virtual screen, typed on with xdotool into whichever window has the focus.</summary>
internal static class Keyboard
{
    /// <summary>Gives the keyboard focus to the window of that title (there is no window manager to do it on a click).</summary>
    public static void FocusWindow(string title) => Run("search", "--name", title, "windowfocus");

    public static void Type(string text) => Run("type", "--delay", "20", text);

    /// <summary>Presses a key or chord in xdotool's naming ("shift+Left", "BackSpace").</summary>
    public static void Press(string chord) => Run("key", "--delay", "20", chord);

    public static void Down(string key) => Run("keydown", key);

    public static void Up(string key) => Run("keyup", key);

    private static void Run(params string[] words)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string word in words)
            start.ArgumentList.Add(word);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit(5000);
    }
}
