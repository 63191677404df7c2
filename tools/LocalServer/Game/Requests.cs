using LocalServer.Sessions;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Game;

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
            InTurn(game, session, turn => rule(turn, request));
        });

    public static void ServeBodyless(this LocalGame game, EProtocolID id, Action<Turn> rule) =>
        game.Core.RegisterHandler(id, typeof(CNoBody), (session, _) => InTurn(game, session, rule));

    // The working copy is loaded and stored under the player's lock, so another session's turn never overlaps it.
    private static void InTurn(LocalGame game, ServerSession session, Action<Turn> rule)
    {
        if (game.PlayerOf(session) is not { } pid)
            throw new InvalidOperationException("a game request before login");
        lock (game.LockOf(pid))
        {
            var player = game.Store.Load(pid) ?? throw new InvalidOperationException("the signed-in player is gone");
            rule(new Turn(game, session, player));
        }
    }
}
