/*
 * Carries the requests and answers for compete chests, the supply chest and the gift box. An
 * acknowledgement goes through Acknowledge, which lowers the blocker, shows the notice for an
 * error code and tells the handler whether to go on. Data from the server passes to ChestManager
 * or RewardManager, and the popups are refreshed or opened from here. Where a handler calls
 * EndRequest or EndGiftClaim, it does so before the error check, so a refused request is ended as
 * well.
 */
using Game.Economy;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens;
using VARN.Engine.NetClient;
using Vendrel.Protocol;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Server.Requests;

// Compete chests, the supply chest and the gift box.
public sealed partial class QELNetworkManager
{
    public void SendUnlockCompeteChestReq(byte slot) => SendIconLater(new CUnlockCompeteChestReq { Slot = slot });

    public void SendReduceCompeteChestOpenTimeReq(byte slot) => SendIconLater(new CReduceCompeteChestOpenTimeReq { Slot = slot });

    public void SendOpenCompeteChestReq(byte slot, bool isOpenNow) =>
        SendIconLater(new COpenCompeteChestReq { Slot = slot, IsImmediatelyOpen = isOpenNow });

    public void SendReserveUnlockCompeteChestReq(byte slot) => SendIconLater(new CReserveUnlockCompeteChestReq { Slot = slot });

    public void SendOpenSupplyChestReq()
    {
        // This request has no fields to fill, so just its protocol id is sent. The blocker goes up
        // first, which also starts the wait for the answer.
        RaiseBlockerIconLater();
        CNetworkManager.Instance.SendProtocol(C2GSProtocol.OpenSupplyChestReq);
    }

    public void SendRecvGiftReq(long giftID) => SendIconLater(new CRecvGiftReq { GiftID = giftID });

    /// <summary>The chest manager redraws the lobby itself, from the second notification on.</summary>
    public void OnNotifyCompeteChestInfos(CNotifyCompeteChestInfos message) => ChestManager.Instance.SetCompeteChestInfo(message);

    public void OnNotifySupplyChestInfo(CNotifySupplyChestInfo message) => ChestManager.Instance.SetSupplyChestInfo(message.SupplyChestInfo);

    public void OnNotifyOpenedChestRewardInfo(CNotifyOpenedChestRewardInfo message)
    {
        // No error code is read here, so the blocker is lowered directly. That comes before the
        // null check, because a message without a reward must not leave the player blocked.
        LowerBlocker();
        if (message.ChestRewardInfo is null)
            return;
        UIPopupPanelManager.Instance.RefreshChestInfoPopup(true);
        ChestManager.Instance.OpenChestAck(message.ChestRewardInfo);
    }

    /// <summary>The reward manager redraws the gift box itself, from the second notification on.</summary>
    public void OnNotifyGiftInfos(CNotifyGiftInfos message) => RewardManager.Instance.AddRewardBoxItem(message.GiftInfos);

    public void OnUnlockCompeteChestAck(CUnlockCompeteChestAck message)
    {
        ChestManager.Instance.EndRequest();
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.RefreshChestInfoPopup(true);
    }

    public void OnReduceCompeteChestOpenTimeAck(CReduceCompeteChestOpenTimeAck message)
    {
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.RefreshChestInfoPopup(false);
    }

    public void OnReserveUnlockCompeteChestAck(CReserveUnlockCompeteChestAck message)
    {
        ChestManager.Instance.EndRequest();
        if (Acknowledge(message.ErrorCode))
            UIPopupPanelManager.Instance.RefreshChestInfoPopup(false);
    }

    public void OnOpenCompeteChestAck(COpenCompeteChestAck message)
    {
        ChestManager.Instance.EndRequest();
        if (!Acknowledge(message.ErrorCode))
            return;
        var account = AccountManager.Instance;
        // Steps compare by enum value: a player at CompeteMode or earlier moves to ChestOpen on
        // opening a chest, while one already past CompeteMode keeps the step.
        if (account.TutorialStep <= Step.CompeteMode)
        {
            UIPopupPanelManager.Instance.HideTutorial();
            account.SetTutorialStep(Step.ChestOpen, true);
        }
        UIPopupPanelManager.Instance.RefreshChestInfoPopup(true);
        ChestManager.Instance.OpenChestAck(message.ChestRewardInfo);
    }

    public void OnOpenSupplyChestAck(COpenSupplyChestAck message)
    {
        ChestManager.Instance.EndRequest();
        if (Acknowledge(message.ErrorCode))
            ChestManager.Instance.OpenChestAck(message.ChestRewardInfo);
    }

    public void OnRecvGiftAck(CRecvGiftAck message)
    {
        RewardManager.Instance.EndGiftClaim();
        if (!Acknowledge(message.ErrorCode))
            return;
        // The removed gift is what both popups below show, so a null result ends the handler with
        // nothing displayed.
        var gift = RewardManager.Instance.RemoveGiftInfo(message.GiftID);
        if (gift is null)
            return;
        var prefabs = PrefabManager.Instance;
        var received = prefabs.panelPopupRewardBoxGet;
        // The popup plays when its prefab exists and SetRewardBox accepts the gift; otherwise it
        // alone is skipped.
        if (received is not null && received.SetRewardBox(gift))
            UIPopupPanelManager.PlayPopup(received, false, UIPopupLevel.Bottom);
        // Runs whether or not the popup above was played; without a screen no effect starts.
        prefabs.OpenScreen<PanelPopupRewardBox>()?.StartRequireEffect(gift);
    }
}
