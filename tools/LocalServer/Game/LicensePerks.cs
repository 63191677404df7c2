using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Hunting licence perks: unlocked with licence tokens on an unlocked stage, at their least values; a re-roll
/// of a one-value perk sets the value, one of a two-value perk leaves temporary values to keep or discard.
/// </summary>
internal static class LicensePerks
{
    private const string MultipleRollCountKey = "LicensePerk_MultipleRollCnt";

    public static void Register(LocalGame game)
    {
        game.Serve<CUnlockLicensePerkReq>(C2GSProtocol.UnlockLicensePerkReq, OnUnlock);
        game.Serve<CChangeLicensePerkReq>(C2GSProtocol.ChangeLicensePerkReq, OnChange);
        game.Serve<CSaveChangedLicensePerkReq>(C2GSProtocol.SaveChangedLicensePerkReq, OnSaveChanged);
        game.Serve<CDiscardChangedLicensePerkReq>(C2GSProtocol.DiscardChangedLicensePerkReq, OnDiscardChanged);
    }

    private static bool HasTwoValues(RefRow row) => row.Int(5) > 2;

    private static void OnUnlock(Turn turn, CUnlockLicensePerkReq request)
    {
        var code = EErrorCode.SUCCESS;
        if (!turn.Tables.LicensePerks.TryGetValue(request.PerkID, out var row))
            code = EErrorCode.INVALID;
        else if (turn.LicensePerks.ContainsKey(request.PerkID))
            code = EErrorCode.LICENSE_ALREADY_UNLOCKED_PERK;
        else if (row.Int(1) > turn.MaxUnlockStageID)
            code = EErrorCode.COMMON_PLAYER_UNLOCK_STAGE_ID_IS_LOW;
        else if (turn.LicenseToken < row.Int(8))
            code = EErrorCode.COMMON_NOT_ENOUGH_LICENSE_TOKEN;
        StoredLicensePerk? perk = null;
        if (code == EErrorCode.SUCCESS)
        {
            turn.LicenseToken -= row!.Int(8);
            perk = new StoredLicensePerk(request.PerkID, row.Int(14), HasTwoValues(row) ? row.Int(16) : null, null, null);
            turn.LicensePerks[perk.PerkID] = perk;
            turn.Touch(StateArea.Money | StateArea.LicensePerks);
        }
        turn.Answer(new CUnlockLicensePerkAck
        {
            ErrorCode = code,
            PerkID = request.PerkID,
            LicensePerkInfo = perk is null ? null : StateNotices.LicensePerk(perk),
        }, code);
    }

    /// <summary>
    /// A re-roll pays its price and rolls each value from its least to its greatest; a one-value perk keeps the best
    /// roll when it beats its value, and a multiple roll ("LicensePerk_MultipleRollCnt" rolls, at its discount) is
    /// for one-value perks only. A two-value perk keeps its roll aside until it is saved or discarded, and rolls
    /// again only after that.
    /// </summary>
    private static void OnChange(Turn turn, CChangeLicensePerkReq request)
    {
        var code = EErrorCode.SUCCESS;
        turn.LicensePerks.TryGetValue(request.PerkID, out var perk);
        RefRow? row = null;
        int rollCount = request.IsMultiple ? turn.Tables.ConfigInt(MultipleRollCountKey, 0) : 1;
        if (perk is null || !turn.Tables.LicensePerks.TryGetValue(request.PerkID, out row))
            code = EErrorCode.LICENSE_NOT_UNLOCKED_PERK;
        else if (perk.Value1 >= row.Int(15) && (!HasTwoValues(row) || perk.Value2 >= row.Int(17)))
            code = EErrorCode.LICENSE_PERK_ALREADY_MAX_VALUES;
        else if (request.IsMultiple && (HasTwoValues(row) || rollCount <= 0))
            code = EErrorCode.LICENSE_CAN_NOT_MULTIPLE_CHANGE;
        else if (perk.Temp1 is not null)
            code = EErrorCode.INVALID;
        else if (!turn.TryPay((ECostType)row.Int(9), request.IsMultiple ? MultiplePrice(row.Int(11), rollCount, row.Int(10)) : row.Int(10), out var refusal))
            code = refusal;
        var rolls = new List<int>();
        if (code == EErrorCode.SUCCESS)
        {
            if (HasTwoValues(row!))
            {
                int v1 = turn.Next(row!.Int(14), row.Int(15) + 1);
                int v2 = turn.Next(row.Int(16), row.Int(17) + 1);
                rolls.Add(v1);
                rolls.Add(v2);
                perk = perk! with { Temp1 = v1, Temp2 = v2 };
            }
            else
            {
                int best = perk!.Value1;
                for (int i = 0; i < rollCount; i++)
                {
                    int v = turn.Next(row!.Int(14), row.Int(15) + 1);
                    rolls.Add(v);
                    best = Math.Max(best, v);
                }
                perk = perk with { Value1 = best };
            }
            turn.LicensePerks[perk.PerkID] = perk;
            turn.Touch(StateArea.LicensePerks);
        }
        turn.Answer(new CChangeLicensePerkAck
        {
            ErrorCode = code,
            PerkID = request.PerkID,
            IsMultiple = request.IsMultiple,
            RandomValues = rolls,
            LicensePerkInfo = code == EErrorCode.SUCCESS ? StateNotices.LicensePerk(perk!) : null,
        }, code);
    }

    /// <summary>
    /// The price of a multiple roll as the client shows it: the discount applied in single precision step by step,
    /// over the rolls' total taken in 64 bits, then truncated.
    /// </summary>
    public static long MultiplePrice(int discountRate, int rollCount, int costPerRoll)
    {
        float factor = discountRate * -0.01f + 1f;
        float price = factor * ((long)rollCount * costPerRoll);
        return price >= long.MaxValue ? long.MaxValue : (long)price;
    }

    private static void OnSaveChanged(Turn turn, CSaveChangedLicensePerkReq request)
    {
        turn.LicensePerks.TryGetValue(request.PerkID, out var perk);
        var code = perk is null ? EErrorCode.LICENSE_NOT_UNLOCKED_PERK
            : perk.Temp1 is null ? EErrorCode.INVALID
            : perk.Temp1 < perk.Value1 && perk.Temp2 < perk.Value2 ? EErrorCode.LICENSE_TEMP_VALUES_IS_SMALLER
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            perk = new StoredLicensePerk(perk!.PerkID, perk.Temp1!.Value, perk.Temp2, null, null);
            turn.LicensePerks[perk.PerkID] = perk;
            turn.Touch(StateArea.LicensePerks);
        }
        turn.Answer(new CSaveChangedLicensePerkAck
        {
            ErrorCode = code,
            PerkID = request.PerkID,
            LicensePerkInfo = code == EErrorCode.SUCCESS ? StateNotices.LicensePerk(perk!) : null,
        }, code);
    }

    private static void OnDiscardChanged(Turn turn, CDiscardChangedLicensePerkReq request)
    {
        turn.LicensePerks.TryGetValue(request.PerkID, out var perk);
        var code = perk is null ? EErrorCode.LICENSE_NOT_UNLOCKED_PERK
            : perk.Temp1 is null ? EErrorCode.INVALID
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            turn.LicensePerks[perk!.PerkID] = perk with { Temp1 = null, Temp2 = null };
            turn.Touch(StateArea.LicensePerks);
        }
        turn.Answer(new CDiscardChangedLicensePerkAck { ErrorCode = code, PerkID = request.PerkID }, code);
    }
}
