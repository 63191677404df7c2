using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Net.Tests.Support;

/// <summary>
/// A WebSocket server that speaks none of the protocol: it accepts, reads whatever comes until the client closes,
/// answers the closing handshake and records how the client ended the connection.
/// </summary>
public sealed class ObservingServer : IAsyncDisposable
{
    private readonly WebApplication m_App;
    private readonly TaskCompletionSource<(WebSocketCloseStatus? Status, string? Reason)> m_Ended =
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ObservingServer(WebApplication app) => m_App = app;

    public Uri Url { get; private set; } = null!;

    /// <summary>How the first connection ended: its close status and reason, or none when it was dropped without one.</summary>
    public Task<(WebSocketCloseStatus? Status, string? Reason)> Ended => m_Ended.Task;

    public static async Task<ObservingServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var server = new ObservingServer(app);
        app.UseWebSockets();
        app.Map("/ws", server.HandleAsync);
        await app.StartAsync();
        string address = app.Urls.First().Replace("http://", "ws://", StringComparison.Ordinal);
        server.Url = new Uri(address + "/ws");
        return server;
    }

    private async Task HandleAsync(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[1 << 16];
        try
        {
            while (true)
            {
                var result = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (result.MessageType != WebSocketMessageType.Close)
                    continue;
                m_Ended.TrySetResult((result.CloseStatus, result.CloseStatusDescription));
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", CancellationToken.None);
                return;
            }
        }
        catch (WebSocketException)
        {
            m_Ended.TrySetResult((null, null));
        }
    }

    public async ValueTask DisposeAsync()
    {
        m_Ended.TrySetResult((null, "the server stopped first"));
        await m_App.StopAsync();
        await m_App.DisposeAsync();
    }
}
