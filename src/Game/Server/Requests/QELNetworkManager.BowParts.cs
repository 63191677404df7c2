using Game.Server.Account;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// Bow parts and their perk draws. The server sends no notification for a drawn perk that waits for a decision, so
// the draw and a discard update the account here; a kept perk arrives with the next parts notification.
public sealed partial class QELNetworkManager
{
    public void SendLevelUpBowPartsReq(int bowparts_id) => SendIconAtOnce(new CLevelUpBowPartsReq { BowPartsID = bowparts_id });

    public void SendDrawBowPerkReq(bool is_multi, int bowparts_id, byte slot) =>
        SendIconAtOnce(new CDrawBowPerkReq { IsMultiDraw = is_multi, BowPartsID = bowparts_id, Slot = slot });

    public void SendSaveBowPerkReq(int bowparts_id, byte index) =>
        SendIconAtOnce(new CSaveBowPerkReq { BowPartsID = bowparts_id, Index = index });

    public void SendDiscardBowPerkReq(int bowparts_id) => SendIconAtOnce(new CDiscardBowPerkReq { BowPartsID = bowparts_id });

    public void OnNotifyBowPartsInfo(CNotifyBowPartsInfos message) => AccountManager.Instance.UpdateBowParts(message.BowPartsInfos);

    public void OnLevelUpBowPartsAck(CLevelUpBowPartsAck message)
    {
        if (Acknowledge(message.ErrorCode))
            OnLevelUpBowPartsCallback?.Invoke();
    }

    public void OnDrawBowPerkAck(CDrawBowPerkAck message)
    {
        if (!Acknowledge(message.ErrorCode))
            return;
        var drawn = message.DrawBowPerkInfos ?? new List<CBowPartsInfo.CDrawBowPerkInfo>();
        AccountManager.Instance.UpdateDrawResult(message.BowPartsID, message.Slot, drawn);
        OnDrawBowPerkCallback?.Invoke(message.BowPartsID, message.Slot, drawn);
    }

    /// <summary>A refused keep leaves the draw pending; the screen hears the real code once the notice is confirmed.</summary>
    public void OnSaveBowPerkAck(CSaveBowPerkAck message)
    {
        var code = message.ErrorCode;
        if (!Acknowledge(code, () => OnSaveBowPerkCallback?.Invoke(code)))
            return;
        OnSaveBowPerkCallback?.Invoke(EErrorCode.SUCCESS);
    }

    /// <summary>Only a discard the server made clears the pending draw; a refused one keeps it for another try.</summary>
    public void OnDiscardBowPerkAck(CDiscardBowPerkAck message)
    {
        var code = message.ErrorCode;
        if (!Acknowledge(code, () => OnDiscardBowPerkCallback?.Invoke(code)))
            return;
        AccountManager.Instance.ClearDrawResult(message.BowPartsID);
        OnDiscardBowPerkCallback?.Invoke(EErrorCode.SUCCESS);
    }

    private void SendIconAtOnce(VARN.Engine.NetworkCommon.IProtocolData message)
    {
        RaiseBlockerIconAtOnce();
        CNetworkManager.Instance.SendProtocol(message);
    }
}
