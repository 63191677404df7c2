using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer;

/// <summary>
/// Hunting licence perks: unlocked with licence tokens on an unlocked stage, at their least values; a re-roll
/// of a one-value perk sets the value, one of a two-value perk leaves temporary values to keep or discard.
/// </summary>
internal static class LicensePerks
{
    private const int MultipleRolls = 10;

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

    /// <summary>A multiple re-roll pays for ten rolls and keeps the best of them.</summary>
    private static void OnChange(Turn turn, CChangeLicensePerkReq request)
    {
        var code = EErrorCode.SUCCESS;
        turn.LicensePerks.TryGetValue(request.PerkID, out var perk);
        RefRow? row = null;
        if (perk is null || !turn.Tables.LicensePerks.TryGetValue(request.PerkID, out row))
            code = EErrorCode.LICENSE_NOT_UNLOCKED_PERK;
        else if (perk.Value1 >= row.Int(15) && (!HasTwoValues(row) || perk.Value2 >= row.Int(17)))
            code = EErrorCode.LICENSE_PERK_ALREADY_MAX_VALUES;
        else if (!turn.TryPay((ECostType)row.Int(9), (long)row.Int(10) * (request.IsMultiple ? MultipleRolls : 1), out var refusal))
            code = refusal;
        var rolls = new List<int>();
        if (code == EErrorCode.SUCCESS)
        {
            (int, int) best = (int.MinValue, 0);
            for (int i = 0; i < (request.IsMultiple ? MultipleRolls : 1); i++)
            {
                int v1 = turn.Next(row!.Int(14), row.Int(15) + 1);
                int v2 = HasTwoValues(row) ? turn.Next(row.Int(16), row.Int(17) + 1) : 0;
                rolls.Add(v1);
                if (HasTwoValues(row))
                    rolls.Add(v2);
                if (v1 + v2 > best.Item1 + best.Item2)
                    best = (v1, v2);
            }
            perk = HasTwoValues(row!) ? perk! with { Temp1 = best.Item1, Temp2 = best.Item2 } : perk! with { Value1 = best.Item1 };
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

    private static void OnSaveChanged(Turn turn, CSaveChangedLicensePerkReq request)
    {
        turn.LicensePerks.TryGetValue(request.PerkID, out var perk);
        var code = perk is null ? EErrorCode.LICENSE_NOT_UNLOCKED_PERK
            : perk.Temp1 is null ? EErrorCode.INVALID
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
