using EndToEnd.Tests;
using Game.Core;
using LocalServer;
using Runtime.Storage;

namespace Window.Tests;

/// <summary>
/// A new player's run of the whole client in this process against the local server: the player's files in a folder
/// of their own, the server past the first hunt unless asked otherwise, and the errors and exceptions logged meanwhile; disposing puts the
/// process-wide settings back.
/// </summary>
internal sealed class LocalPlayerRun : IAsyncDisposable
{
    private readonly string m_resourceUrl = CommonDefine.resource_url;
    private readonly Game.Platform.PlatformSettings m_platform = Game.Platform.PlatformSettings.Current;

    private LocalPlayerRun(LocalGameServer server, List<string> faults)
    {
        Server = server;
        Faults = faults;
    }

    public LocalGameServer Server { get; }

    /// <summary>Errors and exceptions logged since the start.</summary>
    public List<string> Faults { get; }

    /// <summary>A new player past the first hunt, as most window tests want it; a test sets what else it needs with <c>with</c>.</summary>
    public static LocalServerOptions PastTutorial => new() { NewPlayerTutorialStep = Vendrel.Shared.ETutorialStep.Max };

    /// <summary>
    /// Starts the server for a new player on these options (<see cref="PastTutorial"/> when none are given; options of
    /// the server's own defaults play the tutorial hunt at the first launch, as the app with no options does). The
    /// server listens on a free port and keeps its player file in the run's folder; its connections keep the wall
    /// clock, as the sockets and the pings do, and <see cref="LocalServerOptions.GameClock"/> may run its game rules
    /// on another.
    /// </summary>
    public static async Task<LocalPlayerRun> StartAsync(string name, LocalServerOptions? options = null)
    {
        string folder = Directory.CreateTempSubdirectory($"hunt-{name}-window-").FullName;
        DataFolders.Override(folder);
        Settings.Use(new SettingsStore(Path.Combine(folder, Settings.FileName)));
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(folder, ProtectedStore.FileName)));
        // The game's plain singletons outlive an earlier run in this process: a new player starts as a new process would.
        SingletonReset.ForgetAll();
        var faults = GroundStage.CollectFaults();
        var server = await LocalGameServer.StartAsync((options ?? PastTutorial) with { Port = 0, DataFolder = Path.Combine(folder, "server") });
        var run = new LocalPlayerRun(server, faults);
        CommonDefine.resource_url = server.CheckClientUrl.ToString();
        // The legal pages come from the local server, as they do in the app.
        Game.Platform.PlatformSettings.Current = Game.Platform.PlatformSettings.Current with { LegalPageServerUrl = server.LegalPagesBaseUrl.ToString() };
        return run;
    }

    public async ValueTask DisposeAsync()
    {
        CommonDefine.resource_url = m_resourceUrl;
        Game.Platform.PlatformSettings.Current = m_platform;
        ProtectedStore.UseDefault(null);
        Settings.Use(null);
        DataFolders.Override(null);
        await Server.DisposeAsync();
    }
}
