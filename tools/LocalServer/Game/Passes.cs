/*
 * Checks a hunting pass tier claim against the tier table, the turn's claims and its pass tokens,
 * then answers with the resulting code. Only a success pays the reward and records the claim, so a
 * refusal changes neither. Refreshes are built by PassNotices and event board claims go to
 * EventBoard.
 */
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Hunting pass tiers claimed once when the pass tokens reach them (the pro reward with the pro pass), event
/// board claims (<see cref="EventBoard"/>).
/// </summary>
internal static class Passes
{
    public static void Register(LocalGame game)
    {
        game.Serve<CRewardHuntingPassTierReq>(C2GSProtocol.RewardHuntingPassTierReq, OnRewardTier);
        game.ServeBodyless(C2GSProtocol.NotifyRefreshHuntingPassTiersInfo, turn => turn.Game.Send(turn.Session, PassNotices.Tiers(turn)));
        game.Serve<CRewardEventPopupReq>(C2GSProtocol.RewardEventPopupReq, EventBoard.OnReward);
    }

    private static void OnRewardTier(Turn turn, CRewardHuntingPassTierReq request)
    {
        var tier = turn.Tables.PassTiers.FirstOrDefault(t => t.Int(0) == request.TierID);
        var kind = request.IsProPassReward ? ClaimKind.ProPassTier : ClaimKind.PassTier;
        // The reward's type and the two values Give takes sit in a row: columns 4 to 6 for the
        // free reward, 7 to 9 for the pro one.
        int column = request.IsProPassReward ? 7 : 4;
        // The first failing test decides the code: a pro claim lacking both the pass and the
        // tokens is told of the pass.
        var code = tier is null || tier.Int(column) <= 0 ? EErrorCode.INVALID
            : request.IsProPassReward && !turn.Claims.Contains((ClaimKind.ProPass, 1)) ? EErrorCode.HUNTING_PASS_NOT_HAVE_PRO_PASS
            : turn.Progress.PassTokens < tier.Int(3) ? EErrorCode.HUNTING_PASS_LOCKED_HUNTING_PASS_TIER
            : turn.Claims.Contains((kind, request.TierID)) ? EErrorCode.HUNTING_PASS_ALREADY_REWARDED_HUNTING_PASS_TIER
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            Rewards.Give(turn, (EItemType)tier!.Int(column), tier.Int(column + 1), tier.Int(column + 2));
            turn.Claims.Add((kind, request.TierID));
            turn.Touch(StateArea.PassTiers);
        }
        turn.Answer(new CRewardHuntingPassTierAck { ErrorCode = code, TierID = request.TierID, IsProPassReward = request.IsProPassReward }, code);
    }
}
