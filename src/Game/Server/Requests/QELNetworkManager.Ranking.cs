/*
 * Passes ranking searches and reward claims to the server and feeds the answers to the ranking
 * manager, which holds the data the screens read. Season results, rank rises and league changes
 * are stored first and then trigger a check for popups due on the home screen. The two
 * previous-season requests and the road map claim block input while they wait, and their acks must
 * release it on success and on error alike.
 */
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Rankings.RoadMap;
using Game.Ui.Screens.Rankings.Trophy;
using VARN.Engine.NetClient;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// Ranking seasons and searches, rank-rise and previous-season notices, the trophy league and its road map.
// Searches raise no blocker: the ranking manager throttles them and answers its screens from a cache.
public sealed partial class QELNetworkManager
{
    /// <summary>
    /// The country code goes along only for a local search, and an account without one sends an
    /// empty string instead of null.
    /// </summary>
    public void SendSearchRankingRecordReq(ERankingType _type, bool _isLocal, int _animalID, int eventQuestID) =>
        CNetworkManager.Instance.SendProtocol(new CSearchRankingRecordReq
        {
            RankingRecordSearchConditionInfo = new CRankingRecordSearchConditionInfo
            {
                RankingType = _type,
                CountryCode = _isLocal ? AccountManager.Instance.CountryCode ?? string.Empty : string.Empty,
                AnimalID = _animalID,
                EventQuestCampaignID = eventQuestID,
            },
        });

    public void SendSearchAnimalTopRankerReq(int stageID) =>
        CNetworkManager.Instance.SendProtocol(new CSearchAnimalTopRankerReq { StageID = stageID });

    public void SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq()
    {
        RaiseBlockerIconAtOnce();
        // Carries no data, only the protocol id, so there is no message object to fill.
        CNetworkManager.Instance.SendProtocol(C2GSProtocol.SearchTrophyLeagueRankingPrevSeasonTopLadderRecordReq);
    }

    public void SendRewardTrophyLeagueRankingPrevSeasonReq()
    {
        RaiseBlockerIconAtOnce();
        CNetworkManager.Instance.SendProtocol(C2GSProtocol.RewardTrophyLeagueRankingPrevSeasonReq);
    }

    /// <summary>
    /// The picks travel with the claim in one message; a refusal leaves them in the popup, from
    /// where the same claim can be sent again.
    /// </summary>
    public void SendRewardTrophyRoadmapReq(int trophyID, Dictionary<byte, byte> dicPickedReward) =>
        SendIconAtOnce(new CRewardTrophyRoadmapReq { Trophy = trophyID, DicPickedReward = dicPickedReward });

    public void OnNotifyRankingSeasonInfo(CNotifyRankingSeasonInfo message)
    {
        RankingManager.Instance.SetRankingSeasonInfo(message);
        // Only event quest campaigns have times that the quest manager checks too; other ranking
        // types end with the ranking manager.
        if (message.RankingType == ERankingType.EventQuestCampaign)
            QuestManager.Instance.CheckEventQuestTimeValues(message.EventQuestCampaignRankingSeasonInfo);
    }

    public void OnNotifyRankingPrevSeasonResultInfo(CNotifyRankingPrevSeasonResultInfo message)
    {
        RankingManager.Instance.OnRankingPrevSeasonResultInfo(message);
        // Must follow the store above: the check can only find a popup due for a result that the
        // ranking manager already holds.
        CheckHomePopups();
    }

    public void OnNotifyRankingSeasonRankRiseInfo(CNotifyRankingSeasonRankRiseInfo message)
    {
        RankingManager.Instance.OnRankingSeasonRankRiseInfo(message);
        CheckHomePopups();
    }

    /// <summary>
    /// Replaces whatever update was held before and, unlike the league change below, starts no
    /// popup check.
    /// </summary>
    public void OnNotifyUpdatedTrophyLeagueRecordInfo(CNotifyUpdatedTrophyLeagueRecordInfo message) =>
        RankingManager.Instance.m_UpdateTrophyLeagueInfo = message;

    public void OnNotifyChangedTrophyLeagueInfo(CNotifyChangedTrophyLeagueInfo message)
    {
        RankingManager.Instance.OnChangedTrophyLeagueInfo(message);
        CheckHomePopups();
    }

    public void OnNotifyRewardedTrophyRoadmapInfos(CNotifyRewardedTrophyRoadmapInfos message) =>
        RankingManager.Instance.SetRewardedTrophyRoadmapInfos(message);

    public void OnSearchRankingRecordAck(CSearchRankingRecordAck message)
    {
        RankingManager.Instance.OnSearchRankingInfo(message.RankingRecordSearchResultInfo, message.ErrorCode);
        // Fires for errors as well and carries no result, so the manager has to take the answer
        // first; a listener then reads it from there.
        OnSearchRankingRecordCallback?.Invoke();
    }

    public void OnSearchAnimalTopRankerAck(CSearchAnimalTopRankerAck message) =>
        RankingManager.Instance.OnSearcAnimalTopRankerInfo(message);

    /// <summary>
    /// Lowers the blocker by itself, then reports the error last, so the ranking manager and its
    /// screen have dealt with the answer before any notice.
    /// </summary>
    public void OnSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck(CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck message)
    {
        LowerBlocker();
        // The ranking manager keeps only a good answer, but its waiting screen must hear either way.
        RankingManager.Instance.OnSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(message);
        AcknowledgeWithoutBlocker(message.ErrorCode);
    }

    public void OnRewardTrophyLeagueRankingPrevSeasonAck(CRewardTrophyLeagueRankingPrevSeasonAck message)
    {
        var prefabs = PrefabManager.Instance;
        // The error action looks the popup up when it runs instead of holding on to it now, so a
        // popup that is gone by then is skipped.
        if (!Acknowledge(message.ErrorCode, () => prefabs.OpenScreen<PanelPopupTrophyReward>()?.OnRewardAckError()))
            return;
        prefabs.OpenScreen<PanelPopupTrophyReward>()?.OnRewardAck();
    }

    public void OnRewardTrophyRoadmapAck(CRewardTrophyRoadmapAck message)
    {
        // A refused claim keeps its popup, picks and stop as they were, so it can be sent again.
        if (!Acknowledge(message.ErrorCode))
        {
            PrefabManager.Instance.OpenScreen<PanelPopupTrophyRoadMapReward>()?.OnClaimError();
            return;
        }
        // Runs only for an accepted claim, with the trophy value the server confirmed and not the
        // one that was sent.
        UIPopupPanelManager.Instance.RefreshRoadMap(message.Trophy, true);
        UIPopupPanelManager.Instance.RefreshRewardBox();
    }

    /// <summary>
    /// Shared by the season result, rank rise and league change handlers, so all three ask for the
    /// same home position and ranking step.
    /// </summary>
    private static void CheckHomePopups() =>
        DisplayPopupManager.Instance.CheckDisplayingPopup(DisplayPopupManager.CheckPosition.Home,
            DisplayPopupManager.CheckPositionSub.RankingCheck, null);
}
