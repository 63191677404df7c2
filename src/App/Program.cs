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

    public static async Task<int> Main(string[] args)
    {
        AppOptions? options = AppOptions.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        Log.EchoToConsole = true;
        if (options.LogPath is not null)
        {
            Log.OpenFile(options.LogPath);
        }

        LogSharedSettings();

        LocalGameServer? localServer = null;
        try
        {
            // With no server given, play against the local one on loopback; its players live in the user's data folder.
            Uri checkPage;
            if (options.ServerCheckUrl is { } given)
            {
                checkPage = given;
            }
            else
            {
                localServer = await LocalGameServer.StartAsync(new LocalServerOptions
                {
                    Port = 0,
                    DataFolder = Path.Combine(DataFolders.Data, "local-server"),
                    NewPlayerTutorialStep = options.PastTutorial ? Vendrel.Shared.ETutorialStep.Max : Vendrel.Shared.ETutorialStep.None,
                });
                if (localServer.Game.Store.DamagedFileKeptAs is { } keptAs)
                {
                    LocalServerRepair.PlayersFileReplaced(keptAs, localServer.Game.Store.Damage ?? "");
                }
                checkPage = localServer.CheckClientUrl;
            }

            CommonDefine.resource_url = checkPage.ToString();
            return Run(options);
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
                await localServer.DisposeAsync();
            Log.CloseFile();
        }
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

    private static int Run(AppOptions options)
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
                backend = RaylibBackend.Open(WindowWidth, WindowHeight, "Archery Hunt");
            }
            catch (BackendUnavailableException unavailable)
            {
                Console.Error.WriteLine(unavailable.Message);
                return 1;
            }
        }

        using var host = new Host(backend, new SystemClock());
        GameEntry.Boot();
        host.Run(options.Frames);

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
