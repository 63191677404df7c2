using LocalServer.Sessions;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The login: a new player (id 0) is created from the starting state, a returning one must give the id and key
/// it was handed. The acknowledgement goes first, then every notification the client waits for.
/// </summary>
internal static class Login
{
    public static void Register(LocalGame game) =>
        game.Core.RegisterHandler<CLoginReq>(C2GSProtocol.LoginReq, (session, request) => OnLogin(game, session, request));

    /// <summary>
    /// The login's road for the player who logged in last, read only: the state loaded and its notices built, nothing
    /// kept and nothing sent. Run as the server starts, it spares the run's first login the first calls into the store
    /// and the notices (a tenth of a second). A store that fails here fails the real login too, which reports it.
    /// </summary>
    public static void Rehearse(LocalGame game)
    {
        try
        {
            if (game.Store.LastLoggedIn() is not { } pid)
                return;
            lock (game.LockOf(pid))
            {
                if (game.Store.Load(pid) is not { } player)
                    return;
                // The turn is thrown away unkept, and nothing is sent on its (absent) session.
                _ = AccountState.Notifications(new Turn(game, null!, player)).ToList();
            }
        }
        catch (SqliteException)
        {
        }
    }

    private static void OnLogin(LocalGame game, ServerSession session, CLoginReq? request)
    {
        var info = request?.LoginInfo;
        // A body cut short reads as zeros, and a zero id would make a new player: refuse it instead.
        if (info is null || request!.IsDataMissing)
        {
            game.Send(session, new CLoginAck { ErrorCode = EErrorCode.INVALID });
            return;
        }
        // The login's own bookkeeping (campaigns joined, weeks told) is a change of the player's state like any other.
        lock (game.LockOf(info.PID))
            LogIn(game, session, info);
    }

    private static void LogIn(LocalGame game, ServerSession session, CLoginInfo info)
    {
        var now = game.Core.GameClock.UtcNow;
        PlayerRecord? player;
        string? accessKey = info.AccessKey;
        try
        {
            if (info.PID == 0)
            {
                (player, accessKey) = game.Store.Create(game.Start, now, info);
            }
            else
            {
                player = game.Store.Find(info.PID, info.AccessKey);
                if (player is not null)
                    game.Store.RecordLogin(player.PID, now, info);
            }
        }
        catch (SqliteException e)
        {
            game.Report(e);
            game.Send(session, new CLoginAck { ErrorCode = EErrorCode.DATABASE_ERROR });
            return;
        }
        if (player is null)
        {
            game.Send(session, new CLoginAck { ErrorCode = EErrorCode.COMMON_NOT_EXIST_PLAYER_WITH_PID_AND_ACCESS_KEY });
            return;
        }

        // Built before anything is sent, so a failure is answered once, by the error answer alone.
        var turn = new Turn(game, session, player);
        TestGrants.AtLogin(turn, info.PID == 0);
        BowParts.AtLogin(turn);
        Chests.AtLogin(turn);
        Gifts.AtLogin(turn);
        var notifications = AccountState.Notifications(turn).ToList();
        // Joining campaigns and telling finished weeks are kept, so the next login does not repeat them.
        turn.Keep();
        game.SignIn(session, player.PID);
        game.Send(session, new CLoginAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            PID = player.PID,
            AccessKey = accessKey,
            CountryCode = game.Core.Options.CountryCode,
        });
        foreach (var notification in notifications)
            game.Send(session, notification);
        if (info.PID == 0 && game.Core.Options.GrantExpAfterLogin > 0)
        {
            var grant = new Turn(game, session, game.Store.Load(player.PID) ?? player);
            TestGrants.ExpAfterLogin(grant, game.Core.Options.GrantExpAfterLogin);
        }
    }
}
