using Microsoft.AspNetCore.Http;

namespace LocalServer;

/// <summary>Accepts WebSocket connections on "/ws" and runs each one against the server core.</summary>
internal static class WebSocketEndpoint
{
    public const string Path = "/ws";

    public static async Task HandleAsync(HttpContext context, GameServerCore core, CancellationToken stopping)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var link = new WebSocketLink(socket, core.Faults);
        var peer = core.Accept(link);
        LocalGameServer.Track(core, link);
        try
        {
            await link.RunAsync(peer, stopping);
        }
        finally
        {
            LocalGameServer.Untrack(core, link);
        }
    }
}
