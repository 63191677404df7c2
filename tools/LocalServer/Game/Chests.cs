using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Compete chests in real time, in slots 1 to 4: one unlocking at a time (the pro pass shortens it and lets the next
/// one be reserved), shortened by watched videos, opened when due for free or at once for cash; and the supply chest.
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
        game.ServeBodyless(C2GSProtocol.OpenSupplyChestReq, SupplyChest.OnOpen);
        Gifts.Register(game);
    }

    /// <summary>The UTC day number of a moment, for once-a-day rules.</summary>
    public static int Day(DateTime now) => (int)(now.Date.Ticks / TimeSpan.TicksPerDay);

    /// <summary>The first slot without a chest; 0 when every slot holds one.</summary>
    public static byte FreeSlot(Turn turn) =>
        (byte)Enumerable.Range(1, SlotCount).FirstOrDefault(s => turn.Chests.All(c => c.Slot != s));

    public static bool IsPro(Turn turn) => turn.Claims.Contains((ClaimKind.ProPass, 1));

    public static bool IsTutorialChest(Turn turn, int chestID) => chestID == turn.Tables.ConfigInt("ChestTutorial_ChestID", 0);

    /// <summary>Unlock time in seconds and open-now price of a chest's grade: the compete grades, else the reward grades.</summary>
    public static (int OpenTimeSec, int OpenCost) GradeOf(Turn turn, int chestID)
    {
        if (!turn.Tables.Chests.TryGetValue(chestID, out var chest))
            return (0, 0);
        int grade = chest.Int(4);
        var row = turn.Tables.CompeteChests.GetValueOrDefault(grade) ?? turn.Tables.RewardChests.GetValueOrDefault(grade);
        return row is null ? (0, 0) : (row.Int(1), row.Int(2));
    }

    /// <summary>How long an unlock takes: the tutorial chest's own time, else its grade's, a pro pass cutting its share (halves away from zero).</summary>
    public static int UnlockSeconds(Turn turn, int chestID)
    {
        if (IsTutorialChest(turn, chestID))
            return turn.Tables.ConfigInt("ChestTutorial_OpenTimeSec", 5);
        float seconds = GradeOf(turn, chestID).OpenTimeSec;
        if (IsPro(turn))
            seconds = MathF.Round((1f - turn.Tables.ConfigInt("ProPass_ReduceCompeteChestUnlockTime_Permil", 0) / 10000f) * seconds, MidpointRounding.AwayFromZero);
        return (int)seconds;
    }

    /// <summary>
    /// The open-now price, as the client shows it: the grade's price per second of its full unlock time, times the
    /// time left while unlocking, or times the (pass-cut) duration for a pass holder, else the full price; rounded up.
    /// The tutorial chest is free, and a grade without an unlock time has no rate to divide by.
    /// </summary>
    public static long InstantPrice(Turn turn, StoredChest chest)
    {
        if (IsTutorialChest(turn, chest.ChestID))
            return 0;
        var (openTimeSec, openCost) = GradeOf(turn, chest.ChestID);
        float rate = openTimeSec > 0 ? (float)openCost / openTimeSec : 0f;
        int total = UnlockSeconds(turn, chest.ChestID);
        if (chest.OpenTime is { } end && end > turn.Now)
        {
            float left = (float)(end - turn.Now).TotalSeconds;
            if (total > 0 && left > 0)
                return (long)MathF.Ceiling(rate * left);
        }
        else if (IsPro(turn) && total > 0)
        {
            return (long)MathF.Ceiling(rate * total);
        }
        return openCost;
    }

    /// <summary>
    /// Starts the reserved chest once no chest unlocks: from the moment the last unlock ended (or now, when it was
    /// opened before its end), so a reservation runs on while the player is away.
    /// </summary>
    public static void Advance(Turn turn)
    {
        byte reserved = turn.ChestState.ReservedSlot;
        if (reserved == 0 || turn.Chests.Any(c => c.OpenTime > turn.Now))
            return;
        var chest = turn.Chests.FirstOrDefault(c => c.Slot == reserved);
        turn.ChestState = turn.ChestState with { ReservedSlot = 0 };
        turn.Touch(StateArea.Chests);
        if (chest is null || chest.OpenTime is not null)
            return;
        var ended = turn.Chests.Where(c => c.OpenTime is not null).Select(c => c.OpenTime!.Value).DefaultIfEmpty(turn.Now).Max();
        Replace(turn, chest, chest with { OpenTime = ended.AddSeconds(UnlockSeconds(turn, chest.ChestID)) });
    }

    /// <summary>The login's bookkeeping: reservations and supply charges brought up to now, and the test switch's chests.</summary>
    public static void AtLogin(Turn turn)
    {
        Advance(turn);
        SupplyChest.Advance(turn);
        var grant = turn.Game.Core.Options.GrantChestsAtLogin;
        if (grant.Count > 0 && turn.Chests.Count == 0)
        {
            for (int i = 0; i < grant.Count && FreeSlot(turn) is var slot and > 0; i++)
            {
                if (turn.Tables.Chests.ContainsKey(grant[i]))
                    turn.Chests.Add(new StoredChest(slot, grant[i], turn.MaxUnlockStageID, i == 0 ? turn.Now : null, 0));
            }
            turn.Touch(StateArea.Chests);
        }
        turn.Keep();
    }

    private static void OnUnlock(Turn turn, CUnlockCompeteChestReq request)
    {
        Advance(turn);
        var chest = turn.Chests.FirstOrDefault(c => c.Slot == request.Slot);
        var code = chest is null ? EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT
            : chest.OpenTime is not null ? EErrorCode.CHEST_ALREADY_UNLOCKED_COMPETE_CHEST
            : turn.Chests.Any(c => c.OpenTime > turn.Now) ? EErrorCode.CHEST_EXIST_ANOTHER_UNLOCKED_COMPETE_CHEST
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            if (turn.ChestState.ReservedSlot == request.Slot)
                turn.ChestState = turn.ChestState with { ReservedSlot = 0 };
            Replace(turn, chest!, chest! with { OpenTime = turn.Now.AddSeconds(UnlockSeconds(turn, chest.ChestID)) });
        }
        turn.Answer(new CUnlockCompeteChestAck { ErrorCode = code, Slot = request.Slot }, code);
    }

    /// <summary>One watched video takes "CompeteChestFasterOpenAd_ReducedTimePerAdSec" off an unlocking chest.</summary>
    private static void OnReduce(Turn turn, CReduceCompeteChestOpenTimeReq request)
    {
        Advance(turn);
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
            Replace(turn, chest, chest with { OpenTime = openTime < turn.Now ? turn.Now : openTime, ReducedCount = StoredCount.Add(chest.ReducedCount, (byte)1, "videos on the chest") });
        }
        turn.Answer(new CReduceCompeteChestOpenTimeAck { ErrorCode = code, Slot = request.Slot }, code);
    }

    /// <summary>A due chest opens free; opened at once it costs its open-now price.</summary>
    private static void OnOpen(Turn turn, COpenCompeteChestReq request)
    {
        Advance(turn);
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
            if (turn.ChestState.ReservedSlot == request.Slot)
                turn.ChestState = turn.ChestState with { ReservedSlot = 0 };
            turn.Touch(StateArea.Chests);
            reward = ChestContents.Open(turn, chest!.ChestID, EChestType.Compete);
            // An unlocking chest opened at once hands its turn to the reserved one.
            Advance(turn);
        }
        turn.Answer(new COpenCompeteChestAck { ErrorCode = code, Slot = request.Slot, ChestRewardInfo = reward }, code);
    }

    /// <summary>A pro-pass holder may reserve the next unlock of a locked chest while another unlocks; the reservation is kept.</summary>
    private static void OnReserve(Turn turn, CReserveUnlockCompeteChestReq request)
    {
        Advance(turn);
        var chest = turn.Chests.FirstOrDefault(c => c.Slot == request.Slot);
        var code = chest is null ? EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT
            : chest.OpenTime is not null ? EErrorCode.CHEST_ALREADY_UNLOCKED_COMPETE_CHEST
            : !IsPro(turn) ? EErrorCode.HUNTING_PASS_NOT_HAVE_PRO_PASS
            : turn.ChestState.ReservedSlot != 0 ? EErrorCode.CHEST_ALREADY_RESERVED_COMPETE_CHEST_FOR_OPEN
            : !turn.Chests.Any(c => c.OpenTime > turn.Now) ? EErrorCode.CHEST_NOT_EXIST_ANOTHER_UNLOCKED_COMPETE_CHEST
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            turn.ChestState = turn.ChestState with { ReservedSlot = request.Slot };
            turn.Touch(StateArea.Chests);
        }
        turn.Answer(new CReserveUnlockCompeteChestAck { ErrorCode = code, Slot = request.Slot }, code);
    }

    private static void Replace(Turn turn, StoredChest old, StoredChest updated)
    {
        turn.Chests[turn.Chests.IndexOf(old)] = updated;
        turn.Touch(StateArea.Chests);
    }
}
