/*
 * Runs the local server from the command line until it is told to stop. Main parses the arguments,
 * starts the server, prints where it listens and what was wrong at start, then waits on one task
 * that both signal handlers complete. Leaving Main disposes the signal registration first and the
 * server after it. The exit code is 2 for a refused command line and 0 after a requested stop.
 */
using System.Runtime.InteropServices;

namespace LocalServer;

/// <summary>Entry point of the stand-alone local server (options in <see cref="ServerCommandLine"/>); stops on Ctrl+C or SIGTERM.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var options = ServerCommandLine.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ServerCommandLine.Usage);
            return 2;
        }
        // Null here only means that `--data` was not given, since Parse refuses an empty value.
        string dataFolder = options.DataFolder ?? DefaultDataFolder();
        await using var server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = options.Port,
            DataFolder = dataFolder,
            NewPlayerLevel = options.NewPlayerLevel,
            Limits = options.Limits,
            IndividualOffers = true,
        });
        Console.WriteLine($"local server listening on {server.Url}, players in {server.Game.Store.FilePath}");
        if (server.Game.Store.DamagedFileKeptAs is { } keptAs)
            Console.Error.WriteLine($"the player file was damaged ({server.Game.Store.Damage}); it was kept as {keptAs} and a new one started");
        foreach (string problem in VARN.Engine.NetworkCommon.CSharedSettings.Current.Problems)
            Console.Error.WriteLine("shared settings: " + problem);
        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the runtime would end the process at once, and the server would not be
            // disposed.
            e.Cancel = true;
            // TrySetResult, as a second signal may find the task already completed and SetResult
            // would then throw.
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
