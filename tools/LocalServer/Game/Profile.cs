/*
 * Handles three account messages straight on the session, without a Turn: each handler looks up
 * the player with PlayerOf, and a session without one changes nothing. Tutorial steps and push
 * levels are written to the store at once. The two requests answer a failure with INVALID, while
 * the tutorial notice has no answer and throws instead.
 */
using System.Globalization;
using LocalServer.Sessions;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>The account requests of the login road: tutorial step, push level and the targeted-ad answer (the nickname is in <see cref="NickNames"/>).</summary>
internal static class Profile
{
    public static void Register(LocalGame game)
    {
        game.Core.RegisterHandler<CNotifyCompletedTutorialInfo>(C2GSProtocol.NotifyCompletedTutorialInfo, (session, notice) => OnCompletedTutorial(game, session, notice));
        game.Core.RegisterHandler<CChangePushConfigReq>(C2GSProtocol.ChangePushConfigReq, (session, request) => OnChangePushConfig(game, session, request));
        // The request body is ignored: the answer depends only on whether the session has a
        // player, and no choice is stored.
        game.Core.RegisterHandler<CAllowTargetedAdReq>(C2GSProtocol.AllowTargetedAdReq, (session, _) =>
            game.Send(session, new CAllowTargetedAdAck { ErrorCode = game.PlayerOf(session) is null ? EErrorCode.INVALID : EErrorCode.SUCCESS }));
    }

    /// <summary>A notice without an answer: the step is stored as the client reports it (0 to 14, or 255 for done).</summary>
    private static void OnCompletedTutorial(LocalGame game, ServerSession session, CNotifyCompletedTutorialInfo? notice)
    {
        var step = notice?.TutorialStep ?? ETutorialStep.None;
        if (game.PlayerOf(session) is not { } pid)
            throw new InvalidOperationException("tutorial step before login");
        // Max is let through by name because its 255 lies above the range check; a step of 15
        // throws before anything is stored.
        if (step != ETutorialStep.Max && (byte)step > (byte)ETutorialStep.EventQuest)
            throw new InvalidDataException("tutorial step " + ((byte)step).ToString(CultureInfo.InvariantCulture) + " does not exist");
        game.Store.SetTutorialStep(pid, step);
    }

    private static void OnChangePushConfig(LocalGame game, ServerSession session, CChangePushConfigReq? request)
    {
        var level = request?.PushConfigLevel ?? EPushConfigLevel.None;
        // A missing body is judged as None, and a number outside the enum is refused here, before
        // it can reach the store.
        if (game.PlayerOf(session) is not { } pid || !Enum.IsDefined(level))
        {
            game.Send(session, new CChangePushConfigAck { ErrorCode = EErrorCode.INVALID, PushConfigLevel = level });
            return;
        }
        // The level is stored before the client is told of it, and the notice goes out ahead of
        // the answer.
        game.Store.SetPushConfigLevel(pid, level);
        game.Send(session, new CNotifyPushConfigInfo { PushConfigLevel = level });
        game.Send(session, new CChangePushConfigAck { ErrorCode = EErrorCode.SUCCESS, PushConfigLevel = level });
    }
}
