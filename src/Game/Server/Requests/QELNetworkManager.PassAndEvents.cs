/*
 * Sends the player's claims, resets and refresh requests for timed events and passes, and hands
 * what the server sends back to the quest manager, the account's popup list or a waiting callback.
 * The notify handlers only store data; the ack handlers close a request that was made here.
 * Requests that go out through SendIconAtOnce have acks that call LowerBlocker first, while the
 * popup claim is sent plainly and its ack leaves the blocker alone. Keep the two sides matched
 * when a request changes the way it is sent.
 */
using Game.Quests;
using Game.Server.Account;
using VARN.Engine.NetClient;
using VARN.ReferenceTable;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// The hunting pass, event quest campaigns and milestones, the event board's popups and the event championship's
// first-kill reward.
public sealed partial class QELNetworkManager
{
    public void SendNotifyRefreshHuntingPassTiersInfo() =>
        CNetworkManager.Instance.SendProtocol(C2GSProtocol.NotifyRefreshHuntingPassTiersInfo);

    /// <summary>Claims a pass tier; only this latest caller hears the answer.</summary>
    public void SendCRewardHuntingPassTierReq(byte tierID, bool isProReward, VoidErrorDelegate? callback)
    {
        // Stored before the send so that the answer finds it. A null here also drops a callback
        // left by an earlier claim.
        OnHuntingPassRewardCallback = callback;
        SendIconAtOnce(new CRewardHuntingPassTierReq { TierID = tierID, IsProPassReward = isProReward });
    }

    public void SendRewardEventMilestoneTierReq(int campaign_id, byte tier_id) =>
        SendIconAtOnce(new CRewardEventMilestoneTierReq { CampaignID = campaign_id, TierID = tier_id });

    public void SendResetEventQuestCampaignReq(int campaign_id) =>
        SendIconAtOnce(new CResetEventQuestCampaignReq { CampaignID = campaign_id });

    /// <summary>
    /// Sent without SendIconAtOnce, which is why OnRewardEventPopupAck has no LowerBlocker call.
    /// </summary>
    public void SendRewardEventPopupReq(int eventID, int eventValue) =>
        CNetworkManager.Instance.SendProtocol(new CRewardEventPopupReq { EventID = eventID, EventValue = eventValue });

    public void SendRewardEventChampionshipFirstKillReq(int animal_id) =>
        SendIconAtOnce(new CRewardEventChampionshipFirstKillReq { AnimalID = animal_id });

    public void OnNotifyHuntingPassSeasonInfo(CNotifyHuntingPassSeasonInfo message) => QuestManager.Instance.SetHuntingPassSeasonInfo(message);

    public void OnNotifyHuntingPassTierInfos(CNotifyHuntingPassTierInfos message) => QuestManager.Instance.SetHuntingPassTierInfo(message);

    public void OnNotifyHuntingPassManagingInfo(CNotifyHuntingPassManagingInfo message) =>
        QuestManager.Instance.SetHuntingPassManagingInfo(message.HuntingPassManagingInfo);

    public void OnNotifyEventQuestCampaignInfos(CNotifyEventQuestCampaignInfos message) =>
        QuestManager.Instance.UpdateEventQuestCampaigns(message.EventQuestCampaignInfos);

    /// <summary>
    /// The quests come for one campaign at a time, so its id goes along to tell the quest manager
    /// which campaign they belong to.
    /// </summary>
    public void OnNotifyEventQuestInfos(CNotifyEventQuestInfos message) =>
        QuestManager.Instance.UpdateEventQuestInfos(message.CampaignID, message.EventQuestInfos);

    public void OnNotifyEventMilestoneTierInfos(CNotifyEventMilestoneTierInfos message) =>
        QuestManager.Instance.UpdateEventMilestone(message.CampaignID, message.EventMilestoneTierInfos);

    public void OnRewardHuntingPassTierAck(CRewardHuntingPassTierAck message)
    {
        LowerBlocker();
        // Taken out and cleared before the call: a callback that claims the next tier at once
        // stores a new callback, and clearing afterwards would wipe that one.
        var callback = OnHuntingPassRewardCallback;
        OnHuntingPassRewardCallback = null;
        callback?.Invoke(message.ErrorCode);
        AcknowledgeWithoutBlocker(message.ErrorCode);
    }

    public void OnRewardEventMilestoneTierAck(CRewardEventMilestoneTierAck message)
    {
        LowerBlocker();
        // Runs for every code, before the error is looked at, so the listener also hears a claim
        // that is about to turn into a campaign reset. It is not cleared here, unlike the pass
        // callback.
        OnRewardEventMilestoneTierCallback?.Invoke(message.ErrorCode);
        var code = message.ErrorCode;
        if (code == EErrorCode.SUCCESS)
            return;
        // A campaign that must be reset first is reset quietly instead of showing an error.
        if (code == EErrorCode.QUEST_NEED_TO_RESET_EVENT_QUEST_CAMPAIGN && message.CampaignID > 0)
        {
            // Only the reset is sent; the refused claim is not repeated. The reset goes through
            // SendIconAtOnce as well, and OnResetEventQuestCampaignAck lowers the blocker for it.
            // A campaign id of 0 or less cannot be reset and falls through to the error notice.
            SendResetEventQuestCampaignReq(message.CampaignID);
            return;
        }
        ShowErrorNotice(code, null);
    }

    public void OnResetEventQuestCampaignAck(CResetEventQuestCampaignAck message) => LowerBlocker();

    public void OnRewardEventChampionshipFirstKillAck(CRewardEventChampionshipFirstKillAck message)
    {
        LowerBlocker();
        OnRewardEventChampionshipFirstKillCallback?.Invoke(message.ErrorCode);
    }

    public void OnRewardEventPopupAck(CRewardEventPopupAck message)
    {
        AcknowledgeWithoutBlocker(message.ErrorCode);
        OnRewardEventPopupCallback?.Invoke(message.ErrorCode);
    }

    /// <summary>Merges the event board's popups by event id, drops the removed ones and orders them by their rows.</summary>
    public void OnNotifyEventPopupInfos(CNotifyEventPopupInfos message)
    {
        // Edited in place and never assigned back, so this has to be the account's own list and
        // not a copy.
        var list = AccountManager.Instance.ListEventPopupInfo;
        if (message.EventPopupInfos is not null)
        {
            foreach (var info in message.EventPopupInfos)
            {
                // Keeps null entries out of the list; the lookups and the sort below read EventID
                // from every entry without a check.
                if (info is null)
                    continue;
                int held = list.FindIndex(entry => entry.EventID == info.EventID);
                if (held >= 0)
                    list[held] = info;
                else
                    list.Add(info);
            }
        }
        if (message.RemovedEventPopupIDs is not null)
        {
            // Runs after the merge, so an id that is both sent and removed in one message ends up
            // removed. An id that is not held is passed over.
            foreach (int id in message.RemovedEventPopupIDs)
            {
                int held = list.FindIndex(entry => entry.EventID == id);
                if (held >= 0)
                    list.RemoveAt(held);
            }
        }
        // Entries without a row go last; a stable order keeps them as they came.
        var refs = CReferenceManager.Instance;
        // Entries with OrderID 20, no row and 10 come out as 10, 20, no row, since a missing row
        // counts as int.MaxValue. OrderBy is lazy: without ToList the sort would run only after
        // the Clear below and find nothing.
        var sorted = list.OrderBy(entry => refs.FindRefEventPopup(entry.EventID)?.OrderID ?? int.MaxValue).ToList();
        list.Clear();
        list.AddRange(sorted);
    }
}
