using System.Globalization;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer;

/// <summary>The account requests of the login road: nickname, tutorial step, push level and the targeted-ad answer.</summary>
internal static class Profile
{
    public static void Register(LocalGame game)
    {
        game.Core.RegisterHandler<CChangeNickNameReq>(C2GSProtocol.ChangeNickNameReq, (session, request) => OnChangeNickName(game, session, request));
        game.Core.RegisterHandler<CNotifyCompletedTutorialInfo>(C2GSProtocol.NotifyCompletedTutorialInfo, (session, notice) => OnCompletedTutorial(game, session, notice));
        game.Core.RegisterHandler<CChangePushConfigReq>(C2GSProtocol.ChangePushConfigReq, (session, request) => OnChangePushConfig(game, session, request));
        game.Core.RegisterHandler<CAllowTargetedAdReq>(C2GSProtocol.AllowTargetedAdReq, (session, _) =>
            game.Send(session, new CAllowTargetedAdAck { ErrorCode = game.PlayerOf(session) is null ? EErrorCode.INVALID : EErrorCode.SUCCESS }));
    }

    /// <summary>Free and without a waiting time; the length limits come from the common configuration.</summary>
    private static void OnChangeNickName(LocalGame game, ServerSession session, CChangeNickNameReq? request)
    {
        string name = (request?.NickName ?? "").Trim();
        var player = game.PlayerOf(session) is { } pid ? game.Store.Load(pid) : null;
        var code = NickNameCheck(game.Start, player, name);
        if (code == EErrorCode.SUCCESS)
        {
            game.Store.SetNickName(player!.PID, name);
            game.Send(session, AccountState.NickName(game.Store.Load(player.PID)!));
        }
        game.Send(session, new CChangeNickNameAck { ErrorCode = code, NickName = name });
    }

    private static EErrorCode NickNameCheck(StartingState start, PlayerRecord? player, string name)
    {
        if (player is null)
            return EErrorCode.INVALID;
        int length = new StringInfo(name).LengthInTextElements;
        if (length < start.NickNameMinLength)
            return EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT;
        if (length > start.NickNameMaxLength)
            return EErrorCode.PROFILE_NICK_NAME_IS_TOO_LONG;
        return name == player.NickName ? EErrorCode.PROFILE_NICK_NAME_IS_SAME : EErrorCode.SUCCESS;
    }

    /// <summary>A notice without an answer: the step is stored as the client reports it (0 to 14, or 255 for done).</summary>
    private static void OnCompletedTutorial(LocalGame game, ServerSession session, CNotifyCompletedTutorialInfo? notice)
    {
        var step = notice?.TutorialStep ?? ETutorialStep.None;
        if (game.PlayerOf(session) is not { } pid)
            throw new InvalidOperationException("tutorial step before login");
        if (step != ETutorialStep.Max && (byte)step > (byte)ETutorialStep.EventQuest)
            throw new InvalidDataException("tutorial step " + ((byte)step).ToString(CultureInfo.InvariantCulture) + " does not exist");
        game.Store.SetTutorialStep(pid, step);
    }

    private static void OnChangePushConfig(LocalGame game, ServerSession session, CChangePushConfigReq? request)
    {
        var level = request?.PushConfigLevel ?? EPushConfigLevel.None;
        if (game.PlayerOf(session) is not { } pid || !Enum.IsDefined(level))
        {
            game.Send(session, new CChangePushConfigAck { ErrorCode = EErrorCode.INVALID, PushConfigLevel = level });
            return;
        }
        game.Store.SetPushConfigLevel(pid, level);
        game.Send(session, new CNotifyPushConfigInfo { PushConfigLevel = level });
        game.Send(session, new CChangePushConfigAck { ErrorCode = EErrorCode.SUCCESS, PushConfigLevel = level });
    }
}
