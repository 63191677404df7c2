using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer;

/// <summary>
/// Compete chests in real time (one unlocking at a time, shortened by watched videos, opened when due or at once
/// for cash), and the daily supply chest.
/// </summary>
internal static class Chests
{
    public const int SlotCount = 4;

    public static void Register(LocalGame game)
    {
        game.Serve<CUnlockCompeteChestReq>(C2GSProtocol.UnlockCompeteChestReq, OnUnlock);
        game.Serve<CReduceCompeteChestOpenTimeReq>(C2GSProtocol.ReduceCompeteChestOpenTimeReq, OnReduce);
        game.Serve<COpenCompeteChestReq>(C2GSProtocol.OpenCompeteChestReq, OnOpen);
        game.Serve<CReserveUnlockCompeteChestReq>(C2GSProtocol.ReserveUnlockCompeteChestReq, OnReserve);
        game.ServeBodyless(C2GSProtocol.OpenSupplyChestReq, OnOpenSupply);
        Gifts.Register(game);
    }

    /// <summary>The UTC day number of a moment, for once-a-day rules.</summary>
    public static int Day(DateTime now) => (int)(now.Date.Ticks / TimeSpan.TicksPerDay);

    /// <summary>Unlock time in seconds and instant-open cash price of a chest, from its grade.</summary>
    public static (int OpenTimeSec, int OpenCost) GradeOf(Turn turn, int chestID)
    {
        var chest = turn.Tables.Chests[chestID];
        return turn.Tables.CompeteChests.TryGetValue(chest.Int(4), out var grade) ? (grade.Int(1), grade.Int(2)) : (0, 0);
    }

    private static void OnUnlock(Turn turn, CUnlockCompeteChestReq request)
    {
        var chest = turn.Chests.FirstOrDefault(c => c.Slot == request.Slot);
        var code = chest is null ? EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT
            : chest.OpenTime is not null ? EErrorCode.CHEST_ALREADY_UNLOCKED_COMPETE_CHEST
            : turn.Chests.Any(c => c.OpenTime > turn.Now) ? EErrorCode.CHEST_EXIST_ANOTHER_UNLOCKED_COMPETE_CHEST
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
            Replace(turn, chest!, chest! with { OpenTime = turn.Now.AddSeconds(GradeOf(turn, chest.ChestID).OpenTimeSec) });
        turn.Answer(new CUnlockCompeteChestAck { ErrorCode = code, Slot = request.Slot }, code);
    }

    /// <summary>One watched video takes "CompeteChestFasterOpenAd_ReducedTimePerAdSec" off an unlocking chest.</summary>
    private static void OnReduce(Turn turn, CReduceCompeteChestOpenTimeReq request)
    {
        var chest = turn.Chests.FirstOrDefault(c => c.Slot == request.Slot);
        int perChest = turn.Tables.ConfigInt("CompeteChestFasterOpenAd_UseLimitPerChest", 2);
        var code = chest is null ? EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT
            : chest.OpenTime is null ? EErrorCode.CHEST_LOCKED_COMPETE_CHEST
            : chest.OpenTime <= turn.Now ? EErrorCode.CHEST_ALREADY_UNLOCKED_COMPETE_CHEST
            : chest.ReducedCount >= perChest ? EErrorCode.CHEST_EXCEED_REDUCIBLE_CNT_PER_CHEST
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            int seconds = turn.Tables.ConfigInt("CompeteChestFasterOpenAd_ReducedTimePerAdSec", 1800);
            var openTime = chest!.OpenTime!.Value.AddSeconds(-seconds);
            Replace(turn, chest, chest with { OpenTime = openTime < turn.Now ? turn.Now : openTime, ReducedCount = (byte)(chest.ReducedCount + 1) });
        }
        turn.Answer(new CReduceCompeteChestOpenTimeAck { ErrorCode = code, Slot = request.Slot }, code);
    }

    /// <summary>A due chest opens free; opened at once it costs its grade's price pro rata of the time left.</summary>
    private static void OnOpen(Turn turn, COpenCompeteChestReq request)
    {
        var chest = turn.Chests.FirstOrDefault(c => c.Slot == request.Slot);
        var code = chest is null ? EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT : EErrorCode.SUCCESS;
        if (chest is not null && !(chest.OpenTime <= turn.Now))
        {
            if (!request.IsImmediatelyOpen)
                code = chest.OpenTime is null ? EErrorCode.CHEST_LOCKED_COMPETE_CHEST : EErrorCode.CHEST_REMAIN_COMPETE_CHEST_OPEN_TIME;
            else if (!turn.TryPay(ECostType.Cash, InstantPrice(turn, chest), out var refusal))
                code = refusal;
        }
        CChestRewardInfo? reward = null;
        if (code == EErrorCode.SUCCESS)
        {
            turn.Chests.Remove(chest!);
            turn.Touch(StateArea.Chests);
            reward = ChestContents.Open(turn, chest!.ChestID, EChestType.Compete);
        }
        turn.Answer(new COpenCompeteChestAck { ErrorCode = code, Slot = request.Slot, ChestRewardInfo = reward }, code);
    }

    public static long InstantPrice(Turn turn, StoredChest chest)
    {
        var (openTimeSec, openCost) = GradeOf(turn, chest.ChestID);
        if (chest.OpenTime is null || openTimeSec <= 0)
            return openCost;
        double secondsLeft = Math.Max(0, (chest.OpenTime.Value - turn.Now).TotalSeconds);
        return (long)Math.Ceiling(openCost * secondsLeft / openTimeSec);
    }

    /// <summary>Answered as a real server would, but not kept: the chest is unlocked when the player asks again.</summary>
    private static void OnReserve(Turn turn, CReserveUnlockCompeteChestReq request)
    {
        var chest = turn.Chests.FirstOrDefault(c => c.Slot == request.Slot);
        var code = chest is null ? EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT
            : chest.OpenTime is not null ? EErrorCode.CHEST_ALREADY_UNLOCKED_COMPETE_CHEST
            : !turn.Chests.Any(c => c.OpenTime > turn.Now) ? EErrorCode.CHEST_NOT_EXIST_ANOTHER_UNLOCKED_COMPETE_CHEST
            : EErrorCode.SUCCESS;
        turn.Answer(new CReserveUnlockCompeteChestAck { ErrorCode = code, Slot = request.Slot }, code);
    }

    /// <summary>One supply chest a UTC day.</summary>
    private static void OnOpenSupply(Turn turn)
    {
        int today = Day(turn.Now);
        if (turn.Progress.SupplyOpenedDay == today)
        {
            var refusal = EErrorCode.CHEST_NOT_ENOUGH_SUPPLY_CHEST_RECHARGED_CNT;
            turn.Answer(new COpenSupplyChestAck { ErrorCode = refusal }, refusal);
            return;
        }
        turn.Progress = turn.Progress with { SupplyOpenedDay = today };
        turn.Touch(StateArea.SupplyChest);
        var reward = ChestContents.Open(turn, StartingState.SupplyChestID, EChestType.Supply);
        turn.Answer(new COpenSupplyChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = reward }, EErrorCode.SUCCESS);
    }

    private static void Replace(Turn turn, StoredChest old, StoredChest updated)
    {
        turn.Chests[turn.Chests.IndexOf(old)] = updated;
        turn.Touch(StateArea.Chests);
    }
}
