using LocalServer.Sessions;
using Microsoft.AspNetCore.Http;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Transport;

/// <summary>Accepts WebSocket connections on "/ws" and runs each one against the server core.</summary>
internal static class WebSocketEndpoint
{
    public const string Path = "/ws";

    public static async Task HandleAsync(HttpContext context, GameServerCore core, ConnectionGate gate, CFrameBudget budget,
        CancellationToken stopping)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        // Refused before the upgrade, so a full server spends nothing on the newcomer, unless a silent connection
        // gives its place up for it.
        var address = context.Connection.RemoteIpAddress;
        var place = gate.TryTakePlace(address);
        if (place is null && core.MakeRoomForNewcomer(address, gate.IsFullFrom(address), gate.IsFull, out bool besideAddressCap))
            place = gate.TryTakePlace(address, besideAddressCap);
        if (place is null)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        try
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var link = new WebSocketLink(socket, core.Faults, core.Options.Limits, budget);
            var peer = core.Accept(link, address, place);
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
        finally
        {
            place.Leave();
        }
    }
}
