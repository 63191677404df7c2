using Game.Core;
using Game.Core.Boot;
using Game.Platform;
using LocalServer;
using Runtime.Backends.Headless;
using Runtime.Backends.Raylib;
using Runtime.Logging;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;
using VARN.Engine.NetworkCommon;

namespace App;

/// <summary>The executable: reads the options, opens the backend, runs the game's frames.</summary>
public static class Program
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    /// <summary>How long the closing handshake may hold the exit; the whole stop stays within about 2 s.</summary>
    private static readonly TimeSpan CloseHandshakeLimit = TimeSpan.FromSeconds(1);

    /// <summary>What a second copy on the same data folder says before it exits with code 3.</summary>
    public const string AlreadyRunning = "Archery Hunt is already running";

    /// <summary>What the app says of a data folder it cannot write (read-only, full, ...) before it exits with code 4.</summary>
    public const string DataFolderNotWritable = "Archery Hunt cannot write its data folder";

    public static async Task<int> Main(string[] args)
    {
        AppOptions? options = AppOptions.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Help);
            return 0;
        }

        // A second copy on the same data folder would play the same player on the same files: it says so and ends.
        // A folder that cannot be written would fail the run later, deep in a store: it is said here, plainly.
        RunLock? acquired;
        try
        {
            acquired = RunLock.TryAcquire(DataFolders.Data);
        }
        catch (FolderNotWritableException unwritable)
        {
            string reason = (unwritable.InnerException?.Message ?? "").TrimEnd('.', ' ');
            Console.Error.WriteLine($"{DataFolderNotWritable} {unwritable.Folder}: {reason}. " +
                $"Free some space or make it writable, or choose another folder with {DataFolders.DataDirVariable}.");
            return 4;
        }

        using RunLock? runLock = acquired;
        if (runLock is null)
        {
            Console.Error.WriteLine($"{AlreadyRunning} (data folder {DataFolders.Data}); close that copy first.");
            return 3;
        }

        Log.EchoToConsole = true;
        if (options.LogPath is not null)
        {
            Log.OpenFile(options.LogPath);
        }

        if (runLock.Cleared is { } cleared)
        {
            Log.Warning(cleared);
        }

        LogSharedSettings();

        _ = GameEntry.PrepareProtocolAhead();
        Task<LocalGameServer>? localServer = null;
        try
        {
            // With no server given, play against the local one on loopback; its players live in the user's data folder.
            // It starts on a worker while the window opens and the splash shows; the main scene waits for it.
            if (options.ServerCheckUrl is { } given)
            {
                CommonDefine.resource_url = given.ToString();
            }
            else
            {
                localServer = Task.Run(() => StartLocalServerAsync(options.PastTutorial, options.NewPlayerLevel));
            }

            int status = Run(options, localServer);
            if (!GameEntry.WaitForShutdown(CloseHandshakeLimit))
            {
                Log.Warning("quit: the connection's closing handshake did not finish in time");
            }

            return status;
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            Console.Error.WriteLine("the app stopped on an error: " + fault.Message);
            return 1;
        }
        finally
        {
            if (localServer is not null)
            {
                await StopLocalServerAsync(localServer);
                Log.Info("quit: local server stopped");
            }

            Log.CloseFile();
        }
    }

    private static async Task<LocalGameServer> StartLocalServerAsync(bool pastTutorial, short? newPlayerLevel)
    {
        LocalGameServer server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataFolder = Path.Combine(DataFolders.Data, "local-server"),
            NewPlayerTutorialStep = pastTutorial ? Vendrel.Shared.ETutorialStep.Max : Vendrel.Shared.ETutorialStep.None,
            NewPlayerLevel = newPlayerLevel,
        });
        if (server.Game.Store.DamagedFileKeptAs is { } keptAs)
        {
            LocalServerRepair.PlayersFileReplaced(keptAs, server.Game.Store.Damage ?? "");
        }

        CommonDefine.resource_url = server.CheckClientUrl.ToString();
        // Analytics hits go to the local server's sink, which keeps them in memory for the run; it serves the legal pages.
        PlatformSettings.Current = PlatformSettings.Current with
        {
            AnalyticsCollectionUrl = server.AnalyticsSinkBaseUrl.ToString(),
            LegalPageServerUrl = server.LegalPagesBaseUrl.ToString(),
        };
        // The splash waits for the server, not for this.
        _ = WarmUpHttpAsync(server.CheckClientUrl);
        _ = Task.Run(server.RehearseLogin);
        return server;
    }

    /// <summary>
    /// The first request over a fresh HTTP stack, on either side, spends a quarter of a second starting it up; one
    /// asked here while the window opens spares the title's version check that wait. The page refuses a GET at once.
    /// </summary>
    private static async Task WarmUpHttpAsync(Uri checkPage)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
            using var answer = await client.GetAsync(checkPage);
        }
        catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException)
        {
            // Only the head start is lost; the version check says what is wrong with the page.
        }
    }

    private static async Task StopLocalServerAsync(Task<LocalGameServer> starting)
    {
        LocalGameServer server;
        try
        {
            server = await starting;
        }
        catch (Exception)
        {
            // Its fault ended the run and was reported then, unless the window never opened.
            return;
        }

        await server.DisposeAsync();
    }

    /// <summary>Where the shared keys came from and which overrides were refused; never the keys.</summary>
    private static void LogSharedSettings()
    {
        var settings = CSharedSettings.Current;
        Log.Info($"shared settings: version-check key {settings.VersionCheckKeySource}, archive password {settings.ArchivePasswordSource}");
        foreach (string problem in settings.Problems)
        {
            Log.Warning("shared settings: " + problem);
        }
    }

    private static int Run(AppOptions options, Task? startupWork)
    {
        IPlatformBackend backend;
        if (options.Headless)
        {
            backend = new HeadlessBackend(WindowWidth, WindowHeight);
        }
        else
        {
            try
            {
                GameEntry.PrepareFonts();
                backend = RaylibBackend.Open(WindowWidth, WindowHeight, "Archery Hunt");
            }
            catch (BackendUnavailableException unavailable)
            {
                Console.Error.WriteLine(unavailable.Message);
                return 1;
            }
        }

        using var host = new Host(backend, new SystemClock());
        using var signals = QuitSignals.Listen(host);
        GameEntry.Boot(startupWork);
        host.Run(options.Frames);
        // A short run can end before the server is up; a server that failed to start fails the run.
        startupWork?.GetAwaiter().GetResult();

        int status = 0;
        if (options.ScreenshotPath is not null && !backend.SaveScreenshot(options.ScreenshotPath))
        {
            Console.Error.WriteLine($"the screenshot could not be saved to {options.ScreenshotPath} (the {backend.Name} backend)");
            status = 1;
        }

        host.Quit();
        return status;
    }
}
