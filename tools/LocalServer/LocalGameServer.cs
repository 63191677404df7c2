using System.Collections.Concurrent;
using System.Net;
using LocalServer.Downloads;
using LocalServer.Game;
using LocalServer.Http;
using LocalServer.Sessions;
using LocalServer.Transport;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using VARN.Engine.NetworkCommon;

namespace LocalServer;

/// <summary>The local game server, listening on 127.0.0.1 only; in-process for tests or as its own program.</summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    private static readonly ConcurrentDictionary<GameServerCore, ConcurrentDictionary<IServerLink, byte>> s_Links = new();

    private readonly WebApplication m_App;
    private readonly CancellationTokenSource m_Stopping;
    private readonly Timer m_Ticker;

    private LocalGameServer(WebApplication app, GameServerCore core, LocalGame game, int port, CancellationTokenSource stopping)
    {
        Game = game;
        m_Stopping = stopping;
        m_App = app;
        Core = core;
        Port = port;
        bool secure = core.Options.HttpsCertificate is not null;
        Url = new Uri($"{(secure ? "wss" : "ws")}://127.0.0.1:{port}{WebSocketEndpoint.Path}");
        CheckClientUrl = new Uri($"{(secure ? "https" : "http")}://127.0.0.1:{port}{CheckClientPage.Path}");
        AnalyticsSinkBaseUrl = new Uri($"{(secure ? "https" : "http")}://127.0.0.1:{port}/");
        LegalPagesBaseUrl = AnalyticsSinkBaseUrl;
        m_Ticker = new Timer(_ => Tick(), null, core.Options.TickInterval, core.Options.TickInterval);
    }

    public GameServerCore Core { get; }
    public LocalGame Game { get; }

    /// <summary>
    /// Walks the first login's road once, read only, for the player who logged in last (see the game's login), so
    /// that login does not pay for the server's first calls. For a host whose client logs in just after the start.
    /// </summary>
    public void RehearseLogin() => global::LocalServer.Game.Login.Rehearse(Game);
    public int Port { get; }
    public Uri Url { get; }
    /// <summary>The version-check page, on the same port.</summary>
    public Uri CheckClientUrl { get; }
    /// <summary>The base address of the analytics sink (its path is <see cref="AnalyticsSink.Path"/>), on the same port.</summary>
    public Uri AnalyticsSinkBaseUrl { get; }
    /// <summary>The base address of the legal pages (their paths start with <see cref="LegalPages.Prefix"/>), on the same port.</summary>
    public Uri LegalPagesBaseUrl { get; }
    /// <summary>The analytics hits that arrived.</summary>
    public AnalyticsSink Analytics { get; private init; } = null!;
    public FaultSwitches Faults => Core.Faults;
    /// <summary>How downloads are served, and their test switches.</summary>
    public DownloadSwitches Downloads => Core.Options.Downloads;
    /// <summary>The open connections against their cap.</summary>
    public ConnectionGate Connections { get; private init; } = null!;
    /// <summary>What large frames being read take, all connections together.</summary>
    public CFrameBudget FrameBudget { get; private init; } = null!;

    public static async Task<LocalGameServer> StartAsync(LocalServerOptions options)
    {
        var core = new GameServerCore(options);
        var game = LocalGame.Attach(core);
        // An empty host: no configuration files, so nothing watches the working folder (which may be large) for changes.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port, listen =>
        {
            if (options.HttpsCertificate is { } certificate)
                listen.UseHttps(certificate);
        }));
        var app = builder.Build();
        var stopping = new CancellationTokenSource();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        // Loopback only: every client has the same address, so a per-address cap would only be a smaller server cap.
        var gate = new ConnectionGate(options.Limits.MaxConnections, options.Limits.MaxConnectionsPerAddress ?? int.MaxValue);
        var budget = new CFrameBudget(options.Limits.MaxBufferedBytes, options.Limits.SmallFrameBytes);
        app.Map(WebSocketEndpoint.Path, context => WebSocketEndpoint.HandleAsync(context, core, gate, budget, stopping.Token));
        DownloadEndpoint.Map(app, options.DownloadFolders, options.Downloads);
        PictureEndpoint.Map(app, options.DownloadFolders);
        var analytics = new AnalyticsSink();
        analytics.Map(app);
        LegalPages.Map(app);
        app.Map(CheckClientPage.Path, context => CheckClientPage.HandleAsync(context, options.VersionCheck, WebSocketEndpoint.Path));
        try
        {
            await app.StartAsync();
        }
        catch
        {
            game.Dispose();
            await app.DisposeAsync();
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        int port = new Uri(address).Port;
        return new LocalGameServer(app, core, game, port, stopping) { Connections = gate, FrameBudget = budget, Analytics = analytics };
    }

    public void RegisterHandler<T>(EProtocolID protocolID, Action<ServerSession, T?> handler)
        where T : class, IProtocolData => Core.RegisterHandler(protocolID, handler);

    public void RegisterHandler(EProtocolID protocolID, Type messageType, Action<ServerSession, IProtocolData?> handler) =>
        Core.RegisterHandler(protocolID, messageType, handler);

    /// <summary>Completes when the host is told to stop (the server never takes signals itself).</summary>
    public Task WaitForShutdownAsync() => m_App.WaitForShutdownAsync();

    /// <summary>Drops every open connection at once (sessions stay resumable).</summary>
    public void DropAllConnections()
    {
        if (s_Links.TryGetValue(Core, out var links))
        {
            foreach (var link in links.Keys)
                link.Close();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await m_Ticker.DisposeAsync();
        m_Stopping.Cancel();
        DropAllConnections();
        using (var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
            await m_App.StopAsync(limit.Token);
        await m_App.DisposeAsync();
        s_Links.TryRemove(Core, out _);
        Game.Dispose();
    }

    internal static void Track(GameServerCore core, IServerLink link) =>
        s_Links.GetOrAdd(core, _ => new()).TryAdd(link, 0);

    internal static void Untrack(GameServerCore core, IServerLink link)
    {
        if (s_Links.TryGetValue(core, out var links))
            links.TryRemove(link, out _);
    }

    private void Tick()
    {
        try
        {
            Core.Tick();
        }
        catch (Exception e)
        {
            Core.ReportError(e);
        }
    }
}
