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

    /// <summary>Starts the server for a new player; without <paramref name="pastTutorial"/> the server keeps its own default, as the app with no options does, and the first launch plays the tutorial hunt; <paramref name="tutorialStep"/> starts the player at that step instead; <paramref name="serverClock"/> runs the server's game rules (a field's end) on another clock than the wall's.</summary>
    public static async Task<LocalPlayerRun> StartAsync(string name, int? randomSeed = null, bool pastTutorial = true, IReadOnlyList<int>? grantChests = null,
        short? newPlayerLevel = null, TimeSpan? competeJoinDelay = null, double competeOpponentPace = 1,
        IReadOnlyDictionary<int, int>? grantBowCards = null, long grantCoins = 0, long grantCash = 0, string? linkedGamesPlayerID = null, bool grantGifts = false,
        IReadOnlyDictionary<int, int>? grantLureCards = null, long grantLicenceTokens = 0, int grantExp = 0,
        bool individualOffers = false, Vendrel.Shared.ETutorialStep? tutorialStep = null, IReadOnlyDictionary<int, int>? grantConsumables = null,
        VARN.Engine.NetworkCommon.INetClock? serverClock = null)
    {
        string folder = Directory.CreateTempSubdirectory($"hunt-{name}-window-").FullName;
        DataFolders.Override(folder);
        Settings.Use(new SettingsStore(Path.Combine(folder, Settings.FileName)));
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(folder, ProtectedStore.FileName)));
        // The game's plain singletons outlive an earlier run in this process: a new player starts as a new process would.
        SingletonReset.ForgetAll();
        var faults = GroundStage.CollectFaults();
        var server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            // The connections keep the wall clock, as the sockets and the pings do.
            GameClock = serverClock,
            NewPlayerTutorialStep = tutorialStep ?? (pastTutorial ? Vendrel.Shared.ETutorialStep.Max : new LocalServerOptions().NewPlayerTutorialStep),
            DataFolder = Path.Combine(folder, "server"),
            RandomSeed = randomSeed,
            GrantChestsAtLogin = grantChests ?? Array.Empty<int>(),
            GrantBowCardsAtLogin = grantBowCards ?? new Dictionary<int, int>(),
            GrantLureCardsAtLogin = grantLureCards ?? new Dictionary<int, int>(),
            GrantConsumablesAtLogin = grantConsumables ?? new Dictionary<int, int>(),
            GrantCoinsAtLogin = grantCoins,
            GrantCashAtLogin = grantCash,
            GrantLicenceTokensAtLogin = grantLicenceTokens,
            GrantGiftsAtLogin = grantGifts,
            GrantExpAfterLogin = grantExp,
            IndividualOffers = individualOffers,
            NewPlayerLevel = newPlayerLevel,
            CompeteJoinAnswerDelay = competeJoinDelay ?? TimeSpan.Zero,
            CompeteOpponentPace = competeOpponentPace,
            LinkedGamesPlayerID = linkedGamesPlayerID,
        });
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
