using LocalServer;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;

/// <summary>
/// The whole client on the headless backend, booted to the title, and the local game server in-process on a free
/// loopback port. Game frames run on a fake clock; only the sockets run in real time, waited on with a bound.
/// </summary>
public sealed class LoginLoopbackGame : IAsyncDisposable
{
    private static readonly TimeSpan s_Bound = TimeSpan.FromSeconds(15);
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-login-").FullName;
    private readonly FakeClock m_clock = new();

    private LoginLoopbackGame(LocalGameServer server)
    {
        Server = server;
        DataFolders.Override(m_folder);
        Settings.Use(new SettingsStore(Path.Combine(m_folder, Settings.FileName)));
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(m_folder, ProtectedStore.FileName)));
        Host = new Host(new HeadlessBackend(), m_clock);
        GameEntry.Boot();
        Step(4);
        Requests = QELNetworkManager.Instance;
        // The account outlives a host; start each test as a player never seen on this machine.
        AccountManager.Instance.Logout();
        Step(1);
    }

    public LocalGameServer Server { get; }
    public Host Host { get; }
    public QELNetworkManager Requests { get; }
    public PanelPopupNotice? Notice => UIPopupPanelManager.Instance.OpenNotice;
    public PanelPopupPlayTerms Terms => PrefabManager.Instance.panelPopupPlayTerms!;

    public static async Task<LoginLoopbackGame> StartAsync(int reconnectSeconds = 30)
    {
        var server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, TimeOutReConnectSec = reconnectSeconds });
        return new LoginLoopbackGame(server);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            m_clock.Advance(1.0 / 60);
            Host.Step();
        }
    }

    /// <summary>Runs frames until the condition holds; fails after the bound.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + s_Bound;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Step(1);
            Thread.Sleep(5);
        }
    }

    public static void Press(PopupButton? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.SceneObject.ActiveInHierarchy, "the button is not showing");
        button.Listener.onClick!.Invoke();
    }

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        await Server.DisposeAsync();
        ProtectedStore.UseDefault(null);
        Settings.Use(null);
        DataFolders.Override(null);
        Directory.Delete(m_folder, recursive: true);
    }
}
