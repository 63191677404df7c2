/*
 * Reads the arguments strictly as name and value pairs and turns them into a read-only options
 * object. Parse starts its locals from the defaults, lets TryCount and TrySeconds check and
 * overwrite them, and builds the object only once the whole list has passed, so a caller gets
 * complete options or null. When an option is repeated, the last value wins.
 */
using System.Globalization;
using LocalServer.Transport;

namespace LocalServer;

/// <summary>
/// The stand-alone program's options: `--port N`, `--data DIR`, `--level N` (a new player's level), and the caps of <see cref="ConnectionLimits"/>
/// (`--max-connections N`, `--max-connections-per-address N`, `--max-unauthenticated N`, `--auth-deadline SECONDS`, `--large-frame-deadline SECONDS`).
/// </summary>
public sealed class ServerCommandLine
{
    public const string Usage =
        "usage: LocalServer [--port N] [--data DIR] [--level N] [--max-connections N] [--max-connections-per-address N] [--max-unauthenticated N] " +
        "[--auth-deadline SECONDS] [--large-frame-deadline SECONDS]";

    public int Port { get; private init; } = LocalServerOptions.DefaultPort;
    public string? DataFolder { get; private init; }
    public short? NewPlayerLevel { get; private init; }
    public ConnectionLimits Limits { get; private init; } = new();

    /// <summary>The options, or null with <paramref name="error"/> saying which one is wrong.</summary>
    public static ServerCommandLine? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        int port = LocalServerOptions.DefaultPort;
        string? data = null;
        // 0 stands for "not given"; it cannot clash with a real value because `--level` starts at
        // 1.
        int level = 0;
        var defaults = new ConnectionLimits();
        int maxConnections = defaults.MaxConnections;
        int? perAddress = defaults.MaxConnectionsPerAddress;
        int? unauthenticated = defaults.MaxUnauthenticatedConnections;
        var authDeadline = defaults.AuthenticationDeadline;
        var frameDeadline = defaults.LargeFrameDeadline;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Checked before the name is looked up, so a lone unknown word such as `--help` is
            // also reported as needing a value.
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return null;
            }
            // Steps over the value, so the loop's own increment lands on the next name. The value
            // may look like an option: `--data --port` sets the folder to "--port".
            string value = args[++i];
            bool ok = name switch
            {
                "--port" => TryCount(value, 0, 65535, out port),
                "--data" => (data = value).Length > 0,
                "--level" => TryCount(value, 1, short.MaxValue, out level),
                "--max-connections" => TryCount(value, 1, 1_000_000, out maxConnections),
                "--max-connections-per-address" => TryCount(value, 1, 1_000_000, out perAddress),
                "--max-unauthenticated" => TryCount(value, 1, 1_000_000, out unauthenticated),
                "--auth-deadline" => TrySeconds(value, out authDeadline),
                "--large-frame-deadline" => TrySeconds(value, out frameDeadline),
                _ => false,
            };
            if (!ok)
            {
                error = $"{name} {value} is not an option this server knows or not a value it takes";
                return null;
            }
        }

        // The cast of the level cannot overflow, as TryCount capped it at short.MaxValue.
        return new ServerCommandLine
        {
            Port = port,
            DataFolder = data,
            NewPlayerLevel = level > 0 ? (short)level : null,
            Limits = new ConnectionLimits
            {
                MaxConnections = maxConnections,
                MaxConnectionsPerAddress = perAddress,
                MaxUnauthenticatedConnections = unauthenticated,
                AuthenticationDeadline = authDeadline,
                LargeFrameDeadline = frameDeadline,
            },
        };
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+5", " 5" and "1,000" fail. For a port,
    /// "65535" passes, while "70000" parses but fails the range.
    /// </summary>
    private static bool TryCount(string text, int least, int most, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= least && value <= most;

    /// <summary>
    /// Chosen by the type of the out variable, for the caps that may be null.
    /// </summary>
    private static bool TryCount(string text, int least, int most, out int? value)
    {
        bool ok = TryCount(text, least, most, out int count);
        value = ok ? count : null;
        return ok;
    }

    private static bool TrySeconds(string text, out TimeSpan value)
    {
        // Fractions pass with a point in any locale: "2.5" gives 2.5 s. "0", "-1", "1e3" and
        // "3601" are refused, and so is "NaN", which fails both comparisons.
        bool ok = double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
            && seconds > 0 && seconds <= 3600;
        value = ok ? TimeSpan.FromSeconds(seconds) : default;
        return ok;
    }
}
