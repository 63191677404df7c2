/*
 * Turns the command-line arguments into one immutable record of settings. Parse walks the
 * arguments once from left to right and hands each option that needs a value to TryValue, which
 * also moves the loop's position past that value. The first mistake ends the walk with null and a
 * reason, which Program prints with Usage before it exits with code 2. A successful walk gives a
 * record whose null members mean the option was not given; without a server address, for example,
 * Program starts the local server.
 */
using System.Globalization;

namespace App;

/// <summary>
/// The command line of the app: --frames N, --screenshot PATH, --log PATH, --headless, --server URL, and
/// --past-tutorial (new players of the local server start past the first solo hunt, as runs that want the lobby do),
/// --level N (new players of the local server start at that level, e.g. past the compete level); --help or -h asks
/// for <see cref="Help"/> and nothing else.
/// </summary>
internal sealed record AppOptions(int? Frames, string? ScreenshotPath, string? LogPath, bool Headless, Uri? ServerCheckUrl = null,
    bool PastTutorial = false, short? NewPlayerLevel = null, bool ShowHelp = false)
{
    /// <summary>
    /// Help begins with this text, so a new option in Parse has to be named both here and in the
    /// list in Help.
    /// </summary>
    public const string Usage = "usage: ArcheryHunt [--frames N] [--screenshot PATH] [--log PATH] [--headless] [--server CHECK-PAGE-URL] [--past-tutorial] [--level N] [--help]";

    /// <summary>The usage with what each option does, for --help.</summary>
    public const string Help = Usage + """

          --server URL       play against the version-check page at URL instead of the local server
          --frames N         run N frames, then exit
          --screenshot PATH  save the last frame to PATH
          --log PATH         write the run log to PATH
          --headless         run without a window
          --past-tutorial    new players of the local server start past the first solo hunt, in the lobby
          --level N          new players of the local server start at level N with the stages it opens
          -h, --help         print this and exit
        """;

    /// <summary>Reads the arguments; on a mistake returns null with the reason.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        // The locals hold what an absent option means. An option given twice overwrites the first
        // value, so the last one counts.
        int? frames = null;
        string? screenshot = null;
        string? log = null;
        bool headless = false;
        bool pastTutorial = false;
        short? level = null;
        Uri? server = null;
        error = string.Empty;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Help wins over the options read before it and leaves the rest unread, but a
                    // mistake further left has already ended the walk with an error.
                    return new AppOptions(null, null, null, false, ShowHelp: true);
                case "--headless":
                    headless = true;
                    break;
                case "--past-tutorial":
                    pastTutorial = true;
                    break;
                case "--level":
                    // NumberStyles.None accepts digits only, so "+5", "-5" and " 5" are refused,
                    // and so is 40000, which does not fit a short.
                    if (!TryValue(args, ref i, out string levelText) || !short.TryParse(levelText, NumberStyles.None, CultureInfo.InvariantCulture, out short parsed) || parsed < 1)
                    {
                        error = "--level needs a player level of 1 or more";
                        return null;
                    }

                    level = parsed;
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out string count) || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0";
                        return null;
                    }

                    frames = n;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out string shot))
                    {
                        error = "--screenshot needs a file path";
                        return null;
                    }

                    screenshot = shot;
                    break;
                case "--log":
                    if (!TryValue(args, ref i, out string path))
                    {
                        error = "--log needs a file path";
                        return null;
                    }

                    log = path;
                    break;
                case "--server":
                    if (!TryValue(args, ref i, out string address) || !Uri.TryCreate(address, UriKind.Absolute, out server)
                        || server.Scheme is not ("http" or "https"))
                    {
                        error = "--server needs the http or https address of a version-check page";
                        return null;
                    }

                    break;
                default:
                    error = "unknown option " + arg;
                    return null;
            }
        }

        return new AppOptions(frames, screenshot, log, headless, server, pastTutorial, level);
    }

    /// <summary>
    /// Takes the argument after position i and moves i onto it, so the loop's own increment goes on
    /// behind the value. With "--log --headless" the next argument starts with "--": the result is
    /// false, i stays put and the caller reports the missing path.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 0)
        {
            value = args[++i];
            return true;
        }

        value = string.Empty;
        return false;
    }
}
