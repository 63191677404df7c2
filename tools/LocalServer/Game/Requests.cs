using VARN.Engine.NetworkCommon;

namespace LocalServer;

/// <summary>
/// Registers the rule of one request. A request before login, without its body or cut short fails here, and the
/// error answer sends its acknowledgement with `INVALID`; the rule itself sees a logged-in player's working copy.
/// </summary>
internal static class Requests
{
    public static void Serve<T>(this LocalGame game, EProtocolID id, Action<Turn, T> rule) where T : class, IProtocolData =>
        game.Core.RegisterHandler<T>(id, (session, request) =>
        {
            if (request is null || request.IsDataMissing)
                throw new InvalidDataException($"request {(int)id} without its body or cut short");
            rule(TurnOf(game, session), request);
        });

    public static void ServeBodyless(this LocalGame game, EProtocolID id, Action<Turn> rule) =>
        game.Core.RegisterHandler(id, typeof(CNoBody), (session, _) => rule(TurnOf(game, session)));

    private static Turn TurnOf(LocalGame game, ServerSession session)
    {
        if (game.PlayerOf(session) is not { } pid)
            throw new InvalidOperationException("a game request before login");
        var player = game.Store.Load(pid) ?? throw new InvalidOperationException("the signed-in player is gone");
        return new Turn(game, session, player);
    }
}
