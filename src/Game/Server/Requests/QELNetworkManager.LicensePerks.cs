using Game.Server.Account;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// Hunting licence perks: unlock, re-roll, and keeping or discarding a re-roll's values. The re-roll popups show
// their own errors from the code they are given; the account changes only on a success.
public sealed partial class QELNetworkManager
{
    public void SendUnlockLicensePerkReq(int id) => SendIconAtOnce(new CUnlockLicensePerkReq { PerkID = id });

    public void SendChangeLicensePerkReq(int id, bool is_multiple) =>
        SendIconAtOnce(new CChangeLicensePerkReq { PerkID = id, IsMultiple = is_multiple });

    public void SendSaveChangedLicensePerkReq(int id) => SendIconAtOnce(new CSaveChangedLicensePerkReq { PerkID = id });

    public void SendDiscardChangedLicensePerkReq(int id) => SendIconAtOnce(new CDiscardChangedLicensePerkReq { PerkID = id });

    public void OnNotifyLicensePerkInfo(CNotifyLicensePerkInfos message) => AccountManager.Instance.SetLicenceData(message.DicLicensePerkInfos);

    public void OnUnlockLicensePerkAck(CUnlockLicensePerkAck message)
    {
        if (!Acknowledge(message.ErrorCode) || message.LicensePerkInfo is not { } perk)
            return;
        AccountManager.Instance.UpdateLicenceData(perk);
        OnUnlockLicensePerkCallback?.Invoke(perk);
    }

    public void OnChangeLicensePerkAck(CChangeLicensePerkAck message)
    {
        LowerBlocker();
        if (message.ErrorCode == EErrorCode.SUCCESS)
            AccountManager.Instance.UpdateLicenceData(message.LicensePerkInfo);
        OnChangeLicensePerkCallback?.Invoke(message);
    }

    public void OnSaveChangedLicensePerkAck(CSaveChangedLicensePerkAck message)
    {
        LowerBlocker();
        if (message.ErrorCode == EErrorCode.SUCCESS)
            AccountManager.Instance.UpdateLicenceData(message.LicensePerkInfo);
        else
            ShowUnheardError(message.ErrorCode, OnSaveChangedLicensePerkCallback);
        OnSaveChangedLicensePerkCallback?.Invoke(message);
    }

    public void OnDiscardChangedLicensePerkAck(CDiscardChangedLicensePerkAck message)
    {
        LowerBlocker();
        if (message.ErrorCode == EErrorCode.SUCCESS)
            AccountManager.Instance.DiscardChangedLicenceData(message.PerkID);
        else
            ShowUnheardError(message.ErrorCode, OnDiscardChangedLicensePerkCallback);
        OnDiscardChangedLicensePerkCallback?.Invoke(message.ErrorCode);
    }

    // With no popup listening, a refused keep or discard would pass in silence and look like it went through.
    private static void ShowUnheardError(EErrorCode code, Delegate? listeners)
    {
        if (listeners is null)
            ShowErrorNotice(code, null);
    }
}
