using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Platform links (one player per platform account), and the new-user retention ping counted up to
/// "MaxMinuteOfNRUMinuteRetention". The push level is in <see cref="Profile"/>.
/// </summary>
internal static class Platform
{
    public static void Register(LocalGame game)
    {
        game.Serve<CCheckInterlockedPlatformReq>(C2GSProtocol.CheckInterlockedPlatformReq, OnCheck);
        game.Serve<CInterlockPlatformReq>(C2GSProtocol.InterlockPlatformReq, OnInterlock);
        game.ServeBodyless(C2GSProtocol.NotifyCheckNRUInfo, OnRetentionPing);
    }

    private static bool IsKnown(EPlatformType type, string? id) =>
        type is EPlatformType.GooglePlayGames or EPlatformType.GameCenter or EPlatformType.Facebook && !string.IsNullOrEmpty(id);

    /// <summary>Success names the linked player; 11004 says no player is linked to that account.</summary>
    private static void OnCheck(Turn turn, CCheckInterlockedPlatformReq request)
    {
        var code = EErrorCode.INVALID;
        CInterlockedPlatformPlayerInfo? info = null;
        if (IsKnown(request.PlatformType, request.PlatformID))
        {
            var linked = turn.Game.Store.LinkedPlayer((int)request.PlatformType, request.PlatformID!) is { } pid ? turn.Game.Store.Load(pid) : null;
            code = linked is null ? EErrorCode.PROFILE_NOT_EXIST_INTERLOCKED_PLATFORM : EErrorCode.SUCCESS;
            if (linked is not null)
            {
                info = new CInterlockedPlatformPlayerInfo
                {
                    PlatformType = request.PlatformType,
                    PlatformID = request.PlatformID,
                    PlayerLevel = linked.Level,
                    NickName = linked.NickName,
                    Trophy = linked.Progress.Trophy,
                    MaxUnlockStageID = linked.MaxUnlockStageID,
                    Coin = linked.Coin,
                    Cash = linked.Cash,
                    LicenseToken = linked.LicenseToken,
                };
            }
        }
        turn.Answer(new CCheckInterlockedPlatformAck { ErrorCode = code, PlatformType = request.PlatformType, InterlockedPlatformPlayerInfo = info }, code);
    }

    /// <summary>
    /// An account not linked yet is linked to this player. One linked to another player switches to it: that
    /// player gets a fresh access key, handed out here once, since the store keeps only the keys' hashes.
    /// </summary>
    private static void OnInterlock(Turn turn, CInterlockPlatformReq request)
    {
        if (!IsKnown(request.PlatformType, request.PlatformID))
        {
            turn.Answer(new CInterlockPlatformAck { ErrorCode = EErrorCode.INVALID, PlatformType = request.PlatformType }, EErrorCode.INVALID);
            return;
        }
        long? other = turn.Game.Store.LinkedPlayer((int)request.PlatformType, request.PlatformID!);
        var ack = new CInterlockPlatformAck { ErrorCode = EErrorCode.SUCCESS, PlatformType = request.PlatformType, PlatformID = request.PlatformID, InterlockedPID = turn.PID };
        if (other is { } pid && pid != turn.PID)
        {
            ack.InterlockedPID = pid;
            ack.InterlockedAccessKey = turn.Game.Store.RenewAccessKey(pid);
            turn.Game.Send(turn.Session, ack);
            return;
        }
        turn.Game.Store.Commit(new PlayerChange(turn.PID).LinkPlatform((int)request.PlatformType, request.PlatformID!));
        turn.Notify(new CNotifyInterlockedPlatformInfos
        {
            InterlockedPlatformInfos = new() { new CInterlockedPlatformInfo { PlatformType = request.PlatformType, PlatformID = request.PlatformID } },
        });
        turn.Answer(ack, EErrorCode.SUCCESS);
    }

    private static void OnRetentionPing(Turn turn)
    {
        int max = turn.Tables.ConfigInt("MaxMinuteOfNRUMinuteRetention", 30);
        int count = Math.Min(max, turn.Progress.NRUCount + 1);
        turn.Progress = turn.Progress with { NRUCount = count };
        turn.Notify(new CNotifyNRUCheckedInfo { CheckedCnt = (byte)count });
        turn.Settle();
    }
}
