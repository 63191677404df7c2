using System.Globalization;
using System.Runtime.InteropServices;

namespace LocalServer;

/// <summary>Entry point of the stand-alone local server: `--port N` (default 47100), `--data DIR` (players), `--level N` (a new player's level), stops on Ctrl+C or SIGTERM.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        int port = LocalServerOptions.DefaultPort;
        int index = Array.IndexOf(args, "--port");
        int dataIndex = Array.IndexOf(args, "--data");
        int levelIndex = Array.IndexOf(args, "--level");
        short level = 0;
        if ((index >= 0 && (index + 1 >= args.Length || !int.TryParse(args[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out port)))
            || (dataIndex >= 0 && dataIndex + 1 >= args.Length)
            || (levelIndex >= 0 && (levelIndex + 1 >= args.Length || !short.TryParse(args[levelIndex + 1], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level < 1)))
        {
            Console.Error.WriteLine("usage: LocalServer [--port N] [--data DIR] [--level N]");
            return 2;
        }
        string dataFolder = dataIndex >= 0 ? args[dataIndex + 1] : DefaultDataFolder();
        await using var server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = port,
            DataFolder = dataFolder,
            NewPlayerLevel = levelIndex >= 0 ? level : null,
        });
        Console.WriteLine($"local server listening on {server.Url}, players in {server.Game.Store.FilePath}");
        if (server.Game.Store.DamagedFileKeptAs is { } keptAs)
            Console.Error.WriteLine($"the player file was damaged ({server.Game.Store.Damage}); it was kept as {keptAs} and a new one started");
        foreach (string problem in VARN.Engine.NetworkCommon.CSharedSettings.Current.Problems)
            Console.Error.WriteLine("shared settings: " + problem);
        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.TrySetResult();
        };
        // A service manager (or `timeout`) stops with SIGTERM; close the database as on Ctrl+C.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop.TrySetResult();
        });
        await stop.Task;
        return 0;
    }

    /// <summary>The user's data folder (XDG_DATA_HOME or ~/.local/share on Linux).</summary>
    private static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "ArcheryHunt", "LocalServer");
}
