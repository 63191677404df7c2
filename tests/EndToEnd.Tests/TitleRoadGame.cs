using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field;
using Game.Server.Account;
using Game.Tests;
using Game.Ui;
using Game.Ui.Screens;
using Game.Ui.Screens.Notices;
using Game.Ui.Theme;
using LocalServer;
using LocalServer.Http;
using LocalServer.Storage;
using LocalServer.Transport;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>
/// The whole client on the headless backend, booted from its splash screen against the local server in-process on a
/// free loopback port, with its own data folder. Game frames run on a fake clock, and the server's game rules on the
/// same clock (<see cref="SteppedServerClock"/>); only the sockets and downloads run in real time, waited on with a
/// bound. A second run on the same folder is the same player's next launch, its clock going on from the first's.
/// </summary>
public sealed class TitleRoadGame : IAsyncDisposable
{
    private readonly bool m_ownsFolder;
    private bool m_closed;

    private TitleRoadGame(LocalGameServer server, string folder, bool ownsFolder, SteppedServerClock clock,
        Action<LocalGameServer>? beforeBoot = null)
    {
        ServerClock = clock;
        Server = server;
        Folder = folder;
        m_ownsFolder = ownsFolder;
        DataFolders.Override(folder);
        Settings.Use(new SettingsStore(Path.Combine(folder, Settings.FileName)));
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(folder, ProtectedStore.FileName)));
        CommonDefine.resource_url = server.CheckClientUrl.ToString();
        StartupNotices.Clear();
        beforeBoot?.Invoke(server);
        SingletonReset.ForgetAll();
        // The match events' listeners are process-wide too: a field an earlier run left open keeps its phase listening
        // (field start, round and field end), and that phase of a game long gone would take this run's match back to
        // the lobby.
        EventManager.Clear();
        TestTerms.Forget();
        Host = new Host(new HeadlessBackend(), clock.Game);
        GameEntry.Boot();
    }

    public LocalGameServer Server { get; }
    public string Folder { get; }
    public Host Host { get; }
    /// <summary>The server's game clock: the frames' clock, which a test may move on further.</summary>
    public SteppedServerClock ServerClock { get; }
    public FakeClock Clock => ServerClock.Game;
    public VersionCheckPageOptions Page => Server.Core.Options.VersionCheck;
    public PanelPopupCommon? Notice => UIPopupPanelManager.Instance.OpenNotice;
    public PanelPopupNotice? Maintenance => UIPopupPanelManager.Instance.OpenMaintenance;
    public PanelPopupPlayTerms Terms => PrefabManager.Instance.panelPopupPlayTerms!;
    public CommonDefine.Phase Phase => PhaseManager.Instance_noneCreate?.CurrentPhase ?? CommonDefine.Phase.None;
    public PhaseTitle.State TitleState => (PhaseManager.Instance_noneCreate?.GetPhaseBase(CommonDefine.Phase.Title) as PhaseTitle)?.CurrentState ?? PhaseTitle.State.None;

    /// <summary>A first launch: a new server with its own database and a new client folder.</summary>
    public static async Task<TitleRoadGame> StartAsync(Action<VersionCheckPageOptions>? page = null, int reconnectSeconds = 30,
        Vendrel.Shared.ETutorialStep tutorialStep = Vendrel.Shared.ETutorialStep.SoloMode,
        ConnectionLimits? limits = null, short? newPlayerLevel = null, TimeSpan? competeJoinDelay = null, double competeOpponentPace = 1,
        int randomSeed = 1)
    {
        string folder = Directory.CreateTempSubdirectory("hunt-title-").FullName;
        var clock = new SteppedServerClock(new FakeClock());
        var server = await StartServerAsync(folder, reconnectSeconds, tutorialStep, clock, limits, newPlayerLevel, competeJoinDelay, competeOpponentPace, randomSeed);
        page?.Invoke(server.Core.Options.VersionCheck);
        return new TitleRoadGame(server, folder, ownsFolder: true, clock);
    }

    /// <summary>
    /// The next launch of the same player: the same client folder and server database. <paramref name="beforeServer"/>
    /// may change the files first (given the folder); <paramref name="beforeBoot"/> runs where the app reports on the
    /// server it started, before the game boots.
    /// </summary>
    public async Task<TitleRoadGame> RelaunchAsync(Action<string>? beforeServer = null, Action<LocalGameServer>? beforeBoot = null)
    {
        await CloseAsync(deleteFolder: false);
        beforeServer?.Invoke(Folder);
        var server = await StartServerAsync(Folder, 30, Vendrel.Shared.ETutorialStep.SoloMode, ServerClock);
        return new TitleRoadGame(server, Folder, ownsFolder: true, ServerClock, beforeBoot);
    }

    /// <summary>The server's player file of this run.</summary>
    public static string PlayersFile(string folder) => Path.Combine(folder, "server", PlayerStore.FileName);

    /// <summary>The player's state as the server stores it.</summary>
    public PlayerRecord StoredPlayer()
    {
        long pid = AccountManager.Instance.PID;
        Assert.True(pid > 0, "no player is logged in");
        return Server.Game.Store.Load(pid) ?? throw new InvalidOperationException($"the server stores no player {pid}");
    }

    /// <summary>
    /// Changes the logged-in player's stored state on the server, as an operator would, then launches again so the
    /// client learns it at login, and plays to the lobby.
    /// </summary>
    public async Task<TitleRoadGame> SeedAndRelaunchAsync(Func<PlayerChange, PlayerChange> seed)
    {
        Server.Game.Store.Commit(seed(new PlayerChange(StoredPlayer().PID)));
        var next = await RelaunchAsync();
        next.PlayToLobby();
        return next;
    }

    private static Task<LocalGameServer> StartServerAsync(string folder, int reconnectSeconds, Vendrel.Shared.ETutorialStep tutorialStep,
        SteppedServerClock clock, ConnectionLimits? limits = null, short? newPlayerLevel = null, TimeSpan? competeJoinDelay = null,
        double competeOpponentPace = 1, int randomSeed = 1) =>
        LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            Limits = limits ?? new ConnectionLimits(),
            TimeOutReConnectSec = reconnectSeconds,
            NewPlayerTutorialStep = tutorialStep,
            DataFolder = Path.Combine(folder, "server"),
            GameClock = clock,
            // The same spawns and match randoms from the server every run.
            RandomSeed = randomSeed,
            NewPlayerLevel = newPlayerLevel,
            CompeteJoinAnswerDelay = competeJoinDelay ?? TimeSpan.Zero,
            CompeteOpponentPace = competeOpponentPace,
        });

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / 60);
            // The server's game rules at every frame's time, as its own ticker runs them between its ticks (under the
            // rooms' locks): a seat, a vote or a field's end comes at the frame it is due, not up to a tick of real
            // time later, which fast frames would make seconds of the game's.
            LocalServer.Game.Match.CheckClocks(Server.Game);
            LocalServer.Game.Match.CheckCompeteClocks(Server.Game);
            Host.Step();
        }
    }

    /// <summary>Runs frames until the condition holds, bounded as <see cref="FrameWait"/> says.</summary>
    public void StepUntil(Func<bool> condition, string what) =>
        FrameWait.Until(condition, Clock, () => Step(1),
            () => $"timed out waiting for {what} (phase {Phase}, title state {TitleState}, notice {Notice?.NoticeType} {Notice?.BodyText}, open {OpenScreens()})");

    /// <summary>Runs until the hub shows, closing what the home tab announces first (a rank rise after a hunt) as a player would.</summary>
    public void StepUntilHub(string what)
    {
        var lobby = PrefabManager.Instance.panelMainLobby;
        StepUntil(() =>
        {
            if (UIPopupPanelManager.Instance.OpenPopups.FirstOrDefault()?.mainPanel is { } top && top != lobby && Notice is null)
                top.OnBackButton();
            return Phase == CommonDefine.Phase.Main && lobby is { IsMainActive: true };
        }, what);
    }

    private static string OpenScreens() =>
        string.Join(", ", UIPopupPanelManager.Instance.OpenPopups.Select(set => set.mainPanel?.GetType().Name ?? "?"));

    /// <summary>Answers the terms popup when it shows, then runs until the lobby phase.</summary>
    public void PlayToLobby()
    {
        StepUntil(() => Phase == CommonDefine.Phase.Main || Terms.SceneObject.ActiveSelf, "the terms popup or the lobby");
        if (Terms.SceneObject.ActiveSelf)
            Press(Terms.btnConsentAllstart);
        StepUntil(() => Phase == CommonDefine.Phase.Main, "the lobby phase");
    }

    /// <summary>Touches the middle of a button on the screen, as a player does: down one frame, up the next.</summary>
    public void Touch(GameButton? button)
    {
        Assert.NotNull(button);
        TouchAt(button!.Rect);
    }

    /// <summary>Touches the middle of a widget that takes taps (a list row, a price pill), as <see cref="Touch(GameButton?)"/>.</summary>
    public void Touch(Runtime.Ui.Widget? widget)
    {
        Assert.NotNull(widget);
        Assert.True(widget!.SceneObject.ActiveInHierarchy, "the widget is not showing");
        TouchAt(widget.Rect);
    }

    private void TouchAt(Runtime.Rendering.ScreenRect rect)
    {
        var input = ((HeadlessBackend)Host.Backend).Input;
        input.TouchDown(0, new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Step(2);
        input.TouchUp(0);
        Step(2);
    }

    public static void Press(GameButton? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.SceneObject.ActiveInHierarchy, "the button is not showing");
        button.Click();
    }

    public ValueTask DisposeAsync() => CloseAsync(m_ownsFolder);

    private async ValueTask CloseAsync(bool deleteFolder)
    {
        // A relaunch closes the old run first; disposing it afterwards does nothing more.
        if (m_closed)
            return;
        m_closed = true;
        CNetworkManager.Instance.Close(true);
        Host.Dispose();
        await Server.DisposeAsync();
        ProtectedStore.UseDefault(null);
        Settings.Use(null);
        DataFolders.Override(null);
        CommonDefine.resource_url = "";
        if (deleteFolder)
            DeleteFolder(Folder);
    }

    /// <summary>
    /// Deletes a run's temporary folder. A download the closed game had under way may still be writing its file
    /// into the folder's cache for a moment: a few tries, then the folder is left for the system's temporary clean-up.
    /// </summary>
    private static void DeleteFolder(string folder)
    {
        for (int attempt = 1; Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
            catch (IOException)
            {
                return;
            }
        }
    }
}
