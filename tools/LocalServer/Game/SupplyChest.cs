using LocalServer.Data;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The supply chest: up to "SupplyChest_MaxRechargedCnt" chests ready (2), each opening takes one, and while fewer are
/// ready one recharges in "SupplyChest_RechargeSec" (4 hours); at most "SupplyChest_DailyRechargeCnt" (3) recharges
/// begin in a UTC day, after which the next waits for the day's reset.
/// </summary>
internal static class SupplyChest
{
    public static int MaxCharges(Turn turn) => Math.Max(1, turn.Tables.ConfigInt("SupplyChest_MaxRechargedCnt", 2));

    public static int RechargeSeconds(Turn turn) => Math.Max(1, turn.Tables.ConfigInt("SupplyChest_RechargeSec", 4 * 3600));

    public static int DailyRecharges(Turn turn) => Math.Max(0, turn.Tables.ConfigInt("SupplyChest_DailyRechargeCnt", 3));

    /// <summary>Brings the charges up to now: finished recharges count, the next begins where the last ended, the day's count resets at midnight.</summary>
    public static void Advance(Turn turn)
    {
        var state = turn.ChestState;
        int max = MaxCharges(turn), seconds = RechargeSeconds(turn), limit = DailyRecharges(turn);
        while (state.SupplyNextRecharge is { } end && end <= turn.Now)
        {
            state = state with { SupplyCharges = Math.Min(max, state.SupplyCharges + 1), SupplyNextRecharge = null };
            int day = Chests.Day(end);
            if (state.SupplyDay != day)
                state = state with { SupplyDay = day, SupplyStarted = 0 };
            if (state.SupplyCharges < max && state.SupplyStarted < limit)
                state = state with { SupplyNextRecharge = end.AddSeconds(seconds), SupplyStarted = state.SupplyStarted + 1 };
        }
        int today = Chests.Day(turn.Now);
        if (state.SupplyDay != today)
            state = state with { SupplyDay = today, SupplyStarted = 0 };
        if (state.SupplyNextRecharge is null && state.SupplyCharges < max && state.SupplyStarted < limit)
            state = state with { SupplyNextRecharge = turn.Now.AddSeconds(seconds), SupplyStarted = state.SupplyStarted + 1 };
        if (state != turn.ChestState)
        {
            turn.ChestState = state;
            turn.Touch(StateArea.SupplyChest);
        }
    }

    public static void OnOpen(Turn turn)
    {
        Advance(turn);
        if (turn.ChestState.SupplyCharges < 1)
        {
            var refusal = EErrorCode.CHEST_NOT_ENOUGH_SUPPLY_CHEST_RECHARGED_CNT;
            turn.Answer(new COpenSupplyChestAck { ErrorCode = refusal }, refusal);
            return;
        }
        turn.ChestState = turn.ChestState with { SupplyCharges = turn.ChestState.SupplyCharges - 1 };
        turn.Touch(StateArea.SupplyChest);
        Advance(turn);
        var reward = ChestContents.Open(turn, StartingState.SupplyChestID, EChestType.Supply);
        turn.Answer(new COpenSupplyChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = reward }, EErrorCode.SUCCESS);
    }

    public static CSupplyChestInfo Info(Turn turn) => new()
    {
        ChestID = StartingState.SupplyChestID,
        UnlockStageID = turn.MaxUnlockStageID,
        RechargedCnt = (byte)Math.Clamp(turn.ChestState.SupplyCharges, 0, byte.MaxValue),
        DailyRechargingStartedCnt = (byte)Math.Clamp(turn.ChestState.SupplyStarted, 0, byte.MaxValue),
        NextRechargingTime = turn.ChestState.SupplyNextRecharge,
        NextResetTime = turn.Now.Date.AddDays(1),
    };
}
