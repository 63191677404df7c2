using System.Globalization;
using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The nickname change: the first is free, each later one costs "PlayerName_Change_CostStart" plus
/// "PlayerName_Change_CostIncrement" per change before it, never more than "PlayerName_Change_CostMax", paid in cash.
/// The price rule is the one the client shows (<see cref="NickNameRule"/>). The length limits come from the common
/// configuration, counted after the blanks at either end (spaces and the fillers that show as nothing) are trimmed; a
/// name with a control, replacement or hiding character is refused, as is the same name again.
/// </summary>
internal static class NickNames
{
    public static void Register(LocalGame game) => game.Serve<CChangeNickNameReq>(C2GSProtocol.ChangeNickNameReq, OnChangeNickName);

    private static void OnChangeNickName(Turn turn, CChangeNickNameReq request)
    {
        string name = NickNameRule.TrimBlanks(request.NickName);
        var ack = new CChangeNickNameAck { NickName = name };
        var code = Check(turn.Game.Start, turn.Original, name);
        if (code == EErrorCode.SUCCESS)
        {
            // The store counts the change itself; a count that could not take one more refuses it here.
            StoredCount.Add(turn.Original.NickNameChangeCount, 1, "nickname changes");
            var tables = turn.Tables;
            long cost = NickNameRule.Cost(turn.Original.NickNameChangeCount, tables.ConfigInt("PlayerName_Change_CostStart", 100),
                tables.ConfigInt("PlayerName_Change_CostIncrement", 50), tables.ConfigInt("PlayerName_Change_CostMax", 0));
            turn.TryPay(ECostType.Cash, cost, out code);
        }
        ack.ErrorCode = code;
        if (code != EErrorCode.SUCCESS)
        {
            turn.Answer(ack, code);
            return;
        }
        turn.Game.Store.SetNickName(turn.PID, name);
        turn.Notify(AccountState.NickName(turn.Game.Store.Load(turn.PID)!));
        turn.Answer(ack, code);
    }

    private static EErrorCode Check(StartingState start, PlayerRecord player, string name)
    {
        if (NickNameRule.HasInvalidCharacter(name))
            return EErrorCode.INVALID;
        int length = new StringInfo(name).LengthInTextElements;
        if (length < start.NickNameMinLength)
            return EErrorCode.PROFILE_NICK_NAME_IS_TOO_SHORT;
        if (length > start.NickNameMaxLength)
            return EErrorCode.PROFILE_NICK_NAME_IS_TOO_LONG;
        return name == player.NickName ? EErrorCode.PROFILE_NICK_NAME_IS_SAME : EErrorCode.SUCCESS;
    }
}
